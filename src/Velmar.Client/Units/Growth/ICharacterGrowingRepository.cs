using Velmar.Units;

namespace Velmar.CharacterGrowing;

/// <summary>What the pilot growth tabs ask of a pilot, by its character id, and its three growth requests.</summary>
public interface ICharacterGrowingRepository
{
    float GetResistParameterRatio();

    /// <summary>The player's coins.</summary>
    int GetGameCoin();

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

    /// <summary>0, then the total that each level from 2 up to <paramref name="maxLevel"/> needs, rising.</summary>
    List<int> GetExpList(int maxLevel);

    /// <summary>How much experience takes a pilot from the start of the level to the next.</summary>
    int GetNextExp(int level);

    /// <summary>How far into its level a pilot with that total is.</summary>
    int GetCurrentNextExp(int level, int totalExp);

    PilotParameter GetPilotParamDataOfExp(PilotParameter before, int exp);

    Task<Apis.Character.CharacterEnhanceResponse> Enhance(int characterId, Apis.Character.EnhanceItem[] items);

    OverLimitMaterialData[]? GetOverLimitMaterials(int groupId, int currentOverLimit, int targetOverLimit, int pilotId);

    int GetMaxOverLimit(int rarity);

    PilotParameter? GetNextPilotData(int characterId);

    Task OverLimit(long characterId, int count);

    bool IsPassiveLevelUp(int rarity, int targetLevel);

    (bool IsUp, int Level) GetPassiveSkill1Up(int rarity, int targetLevel);

    (bool IsUp, int Level) GetPassiveSkill2Up(int rarity, int targetLevel);

    (int Level1, int Level2) GetTargetLevelPassiveSkillLevel(int rarity, int targetLevel);

    int GetTargetOverLimitMaxLevel(int rarity, int targetLevel);

    bool IsEnoughMaterial(int groupId, int currentOverLimit, int targetOverLimit, int pilotId);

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
