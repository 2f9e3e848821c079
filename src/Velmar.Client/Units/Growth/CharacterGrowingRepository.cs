using Velmar.Apis.Character;
using Velmar.Apis.Character.LinkSystem;
using Velmar.Database;
using Velmar.Database.Character;
using Velmar.Networks;
using Velmar.Units;

namespace Velmar.CharacterGrowing;

/// <summary>
/// The growth rules of pilots as the cache and the tables answer them, and the three growth requests. Steps and their
/// materials come from <see cref="PilotGrowthRules"/>, which the server charges by.
/// </summary>
public class CharacterGrowingRepository(IRequestFactory? requestFactory = null) : ICharacterGrowingRepository
{
    static DatabaseManager Tables => DatabaseManager.Instance;

    static PilotGrowthRules Rules => new(Tables);

    static Apis.CommonResponse.UserData User => UserDataCache.Instance.UserData;

    IRequest? request;

    /// <summary>Every preview pilot is built by this one factory.</summary>
    readonly PilotParameterFactory pilotParameterFactory = new();

    /// <summary>
    /// The one request that all three growths go through, obtained at the first of them: the screen is built, in the
    /// gallery too, before any server is known, where the factory can give none.
    /// </summary>
    IRequest Request => request ??= (requestFactory ?? RequestFactory.Instance).Create();

    public List<int> GetExpList(int maxLevel) =>
        [0, .. Enumerable.Range(2, Math.Max(maxLevel - 1, 0)).Select(Rules.Curve.ExpFor)];

    public int GetNextExp(int level) => Rules.Curve.ExpFor(level + 1) - Rules.Curve.ExpFor(level);

    public int GetCurrentNextExp(int level, int totalExp) => totalExp - Rules.Curve.ExpFor(level);

    public int GetGameCoin() => User.ShardUserParameter?.Gamecoin ?? 0;

    public int GetCurrentExp(long characterId) => Owned(characterId).ExpTotal;

    public int GetMaxExp(long characterId)
    {
        var owned = Owned(characterId);
        return Rules.Curve.ExpFor(Rules.MaxLevel(Rules.Rarity(owned.CharacterId), owned.OverlimitLevel));
    }

    public long GetUserMaterialQuantity(int materialId) =>
        User.UserMaterialParameters?.FirstOrDefault(stack => stack.MaterialId == materialId)?.Quantity ?? 0;

    /// <summary>The pilot at the level that the total reaches, up to the top of the table; callers hold the total at its cap.</summary>
    public PilotParameter GetPilotParamDataOfExp(PilotParameter before, int exp) =>
        pilotParameterFactory.Create(
            before.CharacterId,
            before.Growth with
            {
                Level = Rules.Curve.LevelOf(exp),
            },
            before.EquippedSceneCards
        );

    public PilotParameter GetTargetPilotParameter(
        PilotParameter parameter,
        int passiveSkill1,
        int passiveSkill2,
        int linkLevel
    ) =>
        pilotParameterFactory.Create(
            parameter.CharacterId,
            parameter.Growth with
            {
                PassiveSkillLevel_1 = passiveSkill1,
                PassiveSkillLevel_2 = passiveSkill2,
                LinkSystemLevel = linkLevel,
            },
            parameter.EquippedSceneCards
        );

    /// <summary>
    /// The materials of the steps of a cost group after <paramref name="currentOverLimit"/> up to
    /// <paramref name="targetOverLimit"/>, summed; none for an empty range.
    /// </summary>
    /// <param name="pilotId">The pilot's own piece material, which a slot of pieces names.</param>
    public OverLimitMaterialData[]? GetOverLimitMaterials(
        int groupId,
        int currentOverLimit,
        int targetOverLimit,
        int pilotId
    )
    {
        if (currentOverLimit >= targetOverLimit)
            return null;
        List<OverLimitMaterialData> data = [];
        var steps = Tables.CharacterOverlimitCostsMasterTable.FindRangeByGroupIdAndOverlimitLevel(
            (groupId, currentOverLimit + 1),
            (groupId, targetOverLimit)
        );
        foreach (var slot in steps.SelectMany(step => step.Slots))
            SetOverLimitMaterial(
                data,
                slot.ContentId,
                slot.ContentQuantity,
                slot.ContentType,
                slot.MaterialCategory,
                pilotId
            );
        return [.. data];
    }

    /// <summary>
    /// Adds one cost slot: a slot of the pilot's pieces names <paramref name="pilotId"/>, an empty one nothing, and a
    /// material already listed is summed and moves to the end.
    /// </summary>
    public static void SetOverLimitMaterial(
        List<OverLimitMaterialData> data,
        int id,
        int quantity,
        int category,
        int materialType,
        int pilotId
    )
    {
        var materialId = materialType == (int)Items.MaterialCategory.CharacterPiece ? pilotId : id;
        OverLimitMaterialData[] merged = OverLimitCosts.Merge([.. data, new(materialId, quantity, category)]);
        data.Clear();
        data.AddRange(merged);
    }

    public int GetMaxOverLimit(int rarity) => Rules.MaxOverLimit(rarity);

    /// <summary>Whether the player holds every material of the steps; every cost of a pilot is a material.</summary>
    public bool IsEnoughMaterial(int groupId, int currentOverLimit, int targetOverLimit, int pilotId) =>
        GetOverLimitMaterials(groupId, currentOverLimit, targetOverLimit, pilotId) is { } materials
        && materials.All(entry => IsEnoughOverLimitMaterial(entry.Id, entry.Quantity));

    /// <summary>Whether the player holds that many of a material; an empty slot, below 1, always is.</summary>
    public bool IsEnoughOverLimitMaterial(int id, int quantity) =>
        id < 1
        || User.UserMaterialParameters?.FirstOrDefault(stack => stack.MaterialId == id) is { } stack
            && stack.Quantity >= quantity;

    /// <summary>The owned pilot one limit step higher, at the same level and with no cards worn; none at the top.</summary>
    public PilotParameter? GetNextPilotData(int characterId)
    {
        var owned = Owned(characterId);
        if (owned.OverlimitLevel >= GetMaxOverLimit(Rules.Rarity(characterId)))
            return null;
        return pilotParameterFactory.Create(
            characterId,
            UnitGrowth.Of(owned) with
            {
                OverLimitLevel = owned.OverlimitLevel + 1,
                AwakeningLevel = 0,
            },
            [null, null, null, null]
        );
    }

    /// <summary>The scale of a pilot's resistances: they are stored in hundredths.</summary>
    public float GetResistParameterRatio() => 100f;

    /// <summary>The highest level of a pilot's skills, the same for every pilot.</summary>
    public int GetSkillLevelMax(int arvId) => 5;

    public bool IsPassiveLevelUp(int rarity, int targetLevel) => Rules.IsPassiveLevelUp(rarity, targetLevel);

    /// <summary>Whether the first passive skill rises on reaching the step, and its level there; below step 1, no rise.</summary>
    public (bool IsUp, int Level) GetPassiveSkill1Up(int rarity, int targetLevel) =>
        PassiveSkillUp(rarity, targetLevel, levels => levels.First);

    /// <summary>The same for the second passive skill.</summary>
    public (bool IsUp, int Level) GetPassiveSkill2Up(int rarity, int targetLevel) =>
        PassiveSkillUp(rarity, targetLevel, levels => levels.Second);

    static (bool IsUp, int Level) PassiveSkillUp(int rarity, int targetLevel, Func<(int First, int Second), int> skill)
    {
        if (targetLevel < 1)
            return (false, 0);
        var rules = Rules;
        var level = skill(rules.PassiveLevels(rarity, targetLevel));
        return (level != skill(rules.PassiveLevels(rarity, targetLevel - 1)), level);
    }

    public (int Level1, int Level2) GetTargetLevelPassiveSkillLevel(int rarity, int targetLevel) =>
        Rules.PassiveLevels(rarity, targetLevel);

    public int GetTargetOverLimitMaxLevel(int rarity, int targetLevel) => Rules.MaxLevel(rarity, targetLevel);

    public List<CharacterOverlimitMaster> GetCharacterOverLimitMaster(int rarity) =>
        [
            .. Tables.CharacterOverlimitMasterTable.FindRangeByRarityAndOverlimitLevel(
                (rarity, 0),
                (rarity, int.MaxValue)
            ),
        ];

    public int GetLinkLevelMax() => Rules.LinkLevelMax;

    /// <summary>The highest rarity that a pilot's talent can be awakened to.</summary>
    public int GetRankMax() => HighestRarity;

    /// <summary>The stars of a pilot's talent, all earned: every view that draws a pilot's stars counts to it.</summary>
    public static int HighestRarity =>
        Tables.CharacterRarityMasterTable.FindRangeByRarity(0, int.MaxValue).Max(row => row.Rarity);

    /// <summary>The pieces that awakening a talent to the rarity takes: none, in this world.</summary>
    public int GetNeedTalentAwakeningPieceQuantity(int rarity) => 0;

    // A pilot's talent awakening reads no awakening data: these answer as for a pilot with none to spend or gain.
    public bool GetIsLastAwakeningPoint(int awakeningEffectId, int lastAwakeningEffectId) => false;

    public int[] GetAwakeningEffectIds(int awakeningEffectId) => [0];

    public int GetAwakeningUseMaterialCount() => 1;

    /// <summary>The owned copies of the Arv beyond the first.</summary>
    public int GetAwakeningHaveMaterialCount(int arvId) =>
        (User.UserArvParameters?.Count(arv => arv.ArvId == arvId) ?? 0) - 1;

    public bool GetIsActiveAwakeningParameter_2(ArvParameter arvParameter) => false;

    public bool GetHaveAwakeningItem(int arvId, int materialId) => GetAwakeningHaveMaterialCount(arvId) > 0;

    public int GetAwakeningPriceCost(int awakeningLevel) => 0;

    /// <summary>The pilot a star higher, grown as it is, with no cards worn.</summary>
    public PilotParameter GetNextRankPilotParameter(PilotParameter pilot) =>
        pilotParameterFactory.Create(pilot.CharacterId, pilot.Growth, rarity: pilot.Rarity + 1);

    public int GetLinkLevelEnhanceNeedItemNum() => Rules.LinkMaterialQuantity;

    public virtual Task<CharacterEnhanceResponse> Enhance(int characterId, EnhanceItem[] items) =>
        Request.Send(new CharacterEnhanceRequest(characterId, items));

    public virtual async Task OverLimit(long characterId, int count) =>
        await Request.Send(new CharacterOverlimitRequest((int)characterId, count));

    /// <param name="characterId">The pilot shown now, which may not be the one that the tab was made for.</param>
    public virtual async Task LinkLevelEnhance(int characterId) =>
        await Request.Send(new LinkSystemEnhanceRequest(characterId));

    static Apis.Users.UserPilotParameter Owned(long characterId) =>
        User.UserPilotParameters?.FirstOrDefault(pilot => pilot.CharacterId == characterId)
        ?? throw new KeyNotFoundException($"The player has no pilot {characterId}.");
}
