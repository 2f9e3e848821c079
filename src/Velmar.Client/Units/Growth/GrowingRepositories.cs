using Velmar.Items;
using Velmar.Units;

namespace Velmar.Enhance;

/// <summary>The experience tables of one kind of unit, as its growth screens read them.</summary>
public interface IGrowingExpTable
{
    /// <summary>0, then the total that each level from 2 up to <paramref name="maxLevel"/> needs, rising.</summary>
    List<int> GetExpList(int maxLevel);

    /// <summary>How much experience takes a unit from the start of the level to the next.</summary>
    int GetNextExp(int level);

    /// <summary>How far into its level a unit with that total is.</summary>
    int GetCurrentNextExp(int level, int totalExp);

    /// <summary>The player's coins.</summary>
    int GetGameCoin();
}

public interface IArvGrowingRepository : IGrowingExpTable
{
    /// <summary>The owned Arv's stored total.</summary>
    int GetCurrentExp(long uniqueId);

    /// <summary>The total that the Arv's highest level needs.</summary>
    int GetMaxExp(long uniqueId);

    /// <summary>The Arv as it would be at the level that the total reaches.</summary>
    ArvParameter GetArvParamDataOfExp(ArvParameter before, int exp);

    /// <summary>The last overlimit step of the rarity.</summary>
    int GetMaxOverLimit(int rarity);

    /// <summary>The coins that feeding one such item to an Arv takes.</summary>
    int GetEnhanceItemCost(ConsumptionItemIconData data);
}

/// <summary>What the pilot growth tabs ask of a pilot, by its character id, and its three growth requests.</summary>
public interface ICharacterGrowingRepository : IGrowingExpTable
{
    float GetResistParameterRatio();

    long GetUserMaterialQuantity(int materialId);

    PilotParameter GetTargetPilotParameter(
        PilotParameter parameter,
        int passiveSkill1,
        int passiveSkill2,
        int linkLevel
    );

    /// <param name="characterId">An owned pilot's.</param>
    int GetCurrentExp(long characterId);

    int GetMaxExp(long characterId);

    int GetSkillLevelMax(int arvId);

    PilotParameter GetPilotParamDataOfExp(PilotParameter before, int exp);

    Task<Apis.Character.CharacterEnhanceResponse> Enhance(int characterId, Apis.Character.EnhanceItem[] items);

    OverLimitMaterialData[]? GetOverLimitMaterials(int current, int target, int pilotId);

    int GetMaxOverLimit(int rarity);

    PilotParameter? GetNextPilotData(int characterId);

    Task OverLimit(long characterId, int count);

    bool IsPassiveLevelUp(int rarity, int targetLevel);

    (bool IsUp, int Level) GetPassiveSkill1Up(int rarity, int targetLevel);

    (bool IsUp, int Level) GetPassiveSkill2Up(int rarity, int targetLevel);

    (int Level1, int Level2) GetTargetLevelPassiveSkillLevel(int rarity, int targetLevel);

    int GetTargetOverLimitMaxLevel(int rarity, int targetLevel);

    bool IsEnoughMaterial(int current, int target, int pilotId);

    List<Database.Character.CharacterOverlimitMaster> GetCharacterOverLimitMaster(int rarity);

    PilotParameter GetNextRankPilotParameter(PilotParameter pilot);

    int GetNeedTalentAwakeningPieceQuantity(int rarity);

    int GetRankMax();

    bool GetIsLastAwakeningPoint(int awakeningEffectId, int lastAwakeningEffectId);

    int[] GetAwakeningEffectIds(int awakeningEffectId);

    int GetAwakeningUseMaterialCount();

    int GetAwakeningHaveMaterialCount(int arvId);

    bool GetIsActiveAwakeningParameter_2(ArvParameter arvParameter);

    bool GetHaveAwakeningItem(int arvId, int materialId);

    int GetAwakeningPriceCost(int awakeningLevel);

    int GetLinkLevelMax();

    int GetLinkLevelEnhanceNeedItemNum();

    Task LinkLevelEnhance(int characterId);
}

public partial interface ISceneCardGrowingRepository : IGrowingExpTable
{
    int GetCurrentExp(long uniqueId);

    int GetMaxExp(long uniqueId);

    /// <summary>The card as it would be at the level that the total reaches.</summary>
    ScenecardParameter GetSceneCardParamDataOfExp(ScenecardParameter before, int exp, int rarity);
}
