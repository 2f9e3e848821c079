using Velmar.Database;
using Velmar.Items;
using Velmar.Units;

namespace Velmar.Enhance;

/// <summary>The experience table of Arvs, and the player's Arvs and coins as the cache holds them.</summary>
public sealed class ArvGrowingRepository : IArvGrowingRepository
{
    static DatabaseManager Tables => DatabaseManager.Instance;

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

    /// <summary>The Arv at the highest level, up to its cap, that the total reaches.</summary>
    public ArvParameter GetArvParamDataOfExp(ArvParameter before, int exp)
    {
        var level = before.Level;
        while (level < before.MaxLevel && TotalFor(level + 1) <= exp)
            level++;
        return new ArvParameterFactory().Create(before.ArvId, before.Growth with { Level = level });
    }

    public int GetMaxOverLimit(int rarity) =>
        Tables
            .ArvOverlimitMasterTable.FindRangeByRarityAndOverlimitLevel((rarity, 0), (rarity, int.MaxValue))
            .Max(step => step.OverlimitLevel);

    /// <summary>The coin ratio of enhancement times the experience that the item gives.</summary>
    public int GetEnhanceItemCost(ConsumptionItemIconData data) =>
        Tables.ArvDefineMasterTable.FindByDefineKey(EnhanceCoinRatioKey).Value * data.EffectValue;

    const string EnhanceCoinRatioKey = "enhance_gamecoin_spend_ratio";

    static Apis.Users.UserArvParameter Owned(long uniqueId) =>
        User.UserArvParameters?.FirstOrDefault(arv => arv.ArvUniqueId == uniqueId)
        ?? throw new KeyNotFoundException($"The player has no Arv {uniqueId}.");
}
