using Velmar.Apis.Scenecard.Enhance;
using Velmar.Items;
using Velmar.Units;
using Level = Velmar.Apis.Scenecard.Enhance.Parameter;
using Passive = Velmar.Apis.Scenecard.Enhance.PassiveSkill;

namespace Velmar.Enhance;

public partial interface ISceneCardGrowingRepository
{
    /// <summary>The coins of one such item, by the price that it is used at.</summary>
    int GetEnhanceItemCost(int itemId);

    /// <summary>The coins of one such item, by the experience that it gives.</summary>
    int GetEnhanceItemCost(ConsumptionItemIconData data);

    Task<Level.ByItemResponse> EnhanceByItem(long uniqueId, SecenecardEnhanceItem[] items);

    Task<Level.ByScenecardResponse> EnhanceBySceneCard(long uniqueId, long[] uniqueIds);

    /// <summary>The card and every other owned copy of its kind, in the order of the player's data.</summary>
    long[] GetContainIds(long uniqueId);

    Task<Passive.ByScenecardResponse> PassiveSkillEnhanceBySceneCard(
        long targetScenecardUniqueId,
        long useScenecardUniqueId
    );

    Task<Passive.ByItemResponse> PassiveSkillEnhanceByItem(long targetScenecardUniqueId, int useItemId);

    int GetPassiveSkillEnhanceItemId(int rarity);

    int GetPassiveSkillMaxLevel(int rarity);

    /// <summary>The card with its three passive skills at that level.</summary>
    ScenecardParameter GetTargetPassiveSkillParameter(ScenecardParameter parameter, int passiveSkillLevel);
}
