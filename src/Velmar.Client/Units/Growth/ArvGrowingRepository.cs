using Velmar.Apis.Arv.Enhance;
using Velmar.Database;
using Velmar.Database.ARV;
using Velmar.Items;
using Velmar.Networks;
using Velmar.Units;
using ArvLevel = Velmar.Apis.Arv.Enhance.Parameter;
using ArvLink = Velmar.Apis.Arv.Enhance.LinkSystem;
using ArvOverlimit = Velmar.Apis.Arv.Overlimit;

namespace Velmar.Enhance;

/// <summary>
/// The growth rules of Arvs as the cache and the tables answer them, and the three growth requests. Prices and steps come
/// from <see cref="ArvGrowthRules"/>, which the server charges by.
/// </summary>
public partial class ArvGrowingRepository(IRequestFactory? requestFactory = null) : IArvGrowingRepository
{
    static DatabaseManager Tables => DatabaseManager.Instance;

    static ArvGrowthRules Rules => new(Tables);

    IRequest Request => (requestFactory ?? RequestFactory.Instance).Create();

    static Apis.CommonResponse.UserData User => UserDataCache.Instance.UserData;

    /// <summary>What a level takes in all, from level 1; each row says what its next level takes.</summary>
    public static int TotalFor(int level) =>
        level <= 1 ? 0 : Tables.ArvLevelMasterTable.FindByLevel(level - 1).NextLevelExpTotal;

    public List<int> GetExpList(int maxLevel) =>
        [0, .. Enumerable.Range(2, Math.Max(maxLevel - 1, 0)).Select(TotalFor)];

    public int GetNextExp(int level) => TotalFor(level + 1) - TotalFor(level);

    public int GetCurrentNextExp(int level, int totalExp) => totalExp - TotalFor(level);

    public int GetGameCoin() => User.ShardUserParameter?.Gamecoin ?? 0;

    public int GetCurrentExp(long uniqueId) => Owned(uniqueId).ExpTotal;

    public int GetMaxExp(long uniqueId) => TotalFor(new ArvParameterFactory().Create(Owned(uniqueId)).MaxLevel);

    /// <summary>
    /// The Arv at the level that the total reaches, up to the top of the table: callers hold the total at
    /// <see cref="GetMaxExp"/>, so the Arv's own cap is theirs.
    /// </summary>
    public ArvParameter GetArvParamDataOfExp(ArvParameter before, int exp) =>
        new ArvParameterFactory().CreateGrown(
            before.ArvId,
            UnitGrowth.Of(before) with
            {
                Level = Rules.Curve.LevelOf(exp),
            }
        );

    public int GetMaxOverLimit(int rarity) =>
        Tables
            .ArvOverlimitMasterTable.FindRangeByRarityAndOverlimitLevel((rarity, 0), (rarity, int.MaxValue))
            .Max(step => step.OverlimitLevel);

    /// <summary>The coin ratio of enhancement times the experience that the item gives.</summary>
    public int GetEnhanceItemCost(ConsumptionItemIconData data) =>
        Tables.ArvDefineMasterTable.FindByDefineKey(EnhanceCoinRatioKey).Value * data.EffectValue;

    const string EnhanceCoinRatioKey = "enhance_gamecoin_spend_ratio";

    static Apis.Users.UserArvParameter Owned(long uniqueId) =>
        (User.UserArvParameters ?? []).First(arv => arv.ArvUniqueId == uniqueId);

    public ArvParameter GetTargetArvParameter(
        ArvParameter arv,
        int passiveSkillLevel1,
        int passiveSkillLevel2,
        int linkLevel
    ) =>
        new ArvParameterFactory().CreateGrown(
            arv.ArvId,
            UnitGrowth.Of(arv) with
            {
                PassiveSkillLevel_1 = passiveSkillLevel1,
                PassiveSkillLevel_2 = passiveSkillLevel2,
                LinkSystemLevel = linkLevel,
                CreatedAt = null,
            }
        );

    /// <summary>
    /// What the steps of a cost group after <paramref name="current"/> up to <paramref name="target"/> consume, copies
    /// standing as the Arv given; none for no step.
    /// </summary>
    public OverLimitMaterialData[]? GetOverLimitMaterials(int costGroupId, int current, int target, int arvId) =>
        Rules.OverLimitMaterials(costGroupId, current, target, arvId);

    public int GetOverLimitCost(int rarity, int current, int target) =>
        checked((int)Rules.OverLimitCoins(rarity, current, target));

    public bool IsOverCost(int rarity, int current, int target) =>
        GetGameCoin() < GetOverLimitCost(rarity, current, target);

    /// <summary>Every material in stock, and enough other copies of the Arv; locks and decks are the copy dialog's.</summary>
    public bool IsEnoughMaterial(long uniqueId, int arvId, int costGroupId, int current, int target) =>
        GetOverLimitMaterials(costGroupId, current, target, arvId) is { } materials
        && materials.All(entry =>
            OverLimitCosts.IsHeld(
                entry,
                material =>
                    User.UserMaterialParameters?.FirstOrDefault(stack => stack.MaterialId == material)?.Quantity ?? 0,
                kind => (User.UserArvParameters ?? []).Count(arv => arv.ArvId == kind && arv.ArvUniqueId != uniqueId)
            )
        );

    /// <summary>The other owned copies of the Arv, in the cache's order.</summary>
    public long[] GetOverLimitUseSelectArvIds(long uniqueId, int arvId) =>
        [
            .. (User.UserArvParameters ?? [])
                .Where(arv => arv.ArvId == arvId && arv.ArvUniqueId != uniqueId)
                .Select(arv => arv.ArvUniqueId),
        ];

    /// <summary>Once for each place in a quest deck.</summary>
    public long[] GetDeckArvIds() =>
        [
            .. (User.UserDecks ?? [])
                .SelectMany(deck => deck.GetSlots())
                .Select(slot => slot.ArvUniqueId)
                .Where(id => id > 0),
        ];

    public long[] GetPvpDeckArvIds() =>
        [
            .. (User.UserPvpDecks ?? [])
                .SelectMany(deck => new[] { deck.UnitData_1, deck.UnitData_2, deck.UnitData_3, deck.UnitData_4 })
                .Where(unit => unit is { ArvUniqueId: > 0 })
                .Select(unit => unit!.ArvUniqueId),
        ];

    public bool IsPassiveLevelUp(int rarity, int overLimit) => Rules.IsPassiveLevelUp(rarity, overLimit);

    public (bool IsUp, int Level) GetPassiveSkill1Up(int rarity, int overLimit) =>
        overLimit < 1 ? (false, 0) : PassiveUp(rarity, overLimit, levels => levels.First);

    public (bool IsUp, int Level) GetPassiveSkill2Up(int rarity, int overLimit) =>
        overLimit < 1 ? (false, 0) : PassiveUp(rarity, overLimit, levels => levels.Second);

    public (int Level1, int Level2) GetTargetLevelPassiveSkillLevel(int rarity, int overLimit) =>
        Rules.PassiveLevels(rarity, overLimit);

    public int GetTargetOverLimitMaxLevel(int rarity, int overLimit) => Rules.MaxLevel(rarity, overLimit);

    public List<ArvOverlimitMaster> GetArvOverLimitMasters(int rarity) =>
        [.. Tables.ArvOverlimitMasterTable.FindRangeByRarityAndOverlimitLevel((rarity, 0), (rarity, int.MaxValue))];

    /// <summary>Whether any of them has been levelled, taken over its limit, linked or given an option effect.</summary>
    public bool HasEnhancedArv(long[]? uniqueIds) =>
        uniqueIds is { Length: > 0 }
        && (User.UserArvParameters ?? []).Any(arv =>
            uniqueIds.Contains(arv.ArvUniqueId)
            && (arv.Level > 1 || arv.OverlimitLevel > 0 || arv.LinkSystemLevel > 0 || arv.OptionEffectSlot_1 > 0)
        );

    public int GetLinkLevelMax() => Rules.LinkLevelMax;

    public int GetLinkLevelCost(bool isLinkLevelMax) => isLinkLevelMax ? 0 : Rules.LinkCoins;

    public int GetLinkLevelUseItemNum() => Rules.LinkMaterialQuantity;

    public virtual Task<ArvLevel.ByItemResponse> EnhanceByItem(long uniqueId, ArvEnhanceItem[] items) =>
        Request.Send(new ArvLevel.ByItemRequest(uniqueId, items));

    public virtual async Task OverLimit(long uniqueId, int count, long[] consumedUniqueIds) =>
        await Request.Send(new ArvOverlimit.ByMaterialRequest(uniqueId, count, consumedUniqueIds));

    /// <param name="materialItemId">The server knows the material from its own tables; it is not sent.</param>
    public async Task LinkLevelEnhance(long uniqueId, int materialItemId) =>
        await Request.Send(new ArvLink.ByItemRequest(uniqueId));

    static (bool IsUp, int Level) PassiveUp(int rarity, int overLimit, Func<(int First, int Second), int> skill)
    {
        var (before, after) = (
            skill(Rules.PassiveLevels(rarity, overLimit - 1)),
            skill(Rules.PassiveLevels(rarity, overLimit))
        );
        return (before != after, after);
    }
}
