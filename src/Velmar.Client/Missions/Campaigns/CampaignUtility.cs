using Velmar.Quests;
using static Velmar.Campaigns.CampaignDefine;

namespace Velmar.Campaigns;

/// <summary>Between the codes of the campaign tables and the game's own kinds.</summary>
public static class CampaignUtility
{
    static readonly Dictionary<int, CampaignType> campaignTypeMap = new()
    {
        [FeatureId.MAIN_QUEST] = CampaignType.MainQuest,
        [FeatureId.ENHANCE_QUEST] = CampaignType.EnhanceQuest,
        [FeatureId.BOSS_BATTLE] = CampaignType.BossQuest,
        [FeatureId.ARV_ENHANCE] = CampaignType.ArvEnhance,
        [FeatureId.PILOT_ENHANCE] = CampaignType.PilotEnhance,
        [FeatureId.SCENECARD_ENHANCE] = CampaignType.ScenecardEnhance,
    };

    static readonly Dictionary<int, CampaignTargetType> targetTypeMap = new()
    {
        [TargetId.REWARD_GAMECOIN_QUANTITY] = CampaignTargetType.RewardCoin,
        [TargetId.REWARD_RATE] = CampaignTargetType.RewardRate,
        [TargetId.STAMINA] = CampaignTargetType.Stamina,
        [TargetId.REWARD_QUANTITY] = CampaignTargetType.RewardRate,
        [TargetId.ARV_EXP] = CampaignTargetType.ArvExp,
        [TargetId.ARV_ENHANCE_SUCCESS] = CampaignTargetType.ArvEnhance,
        [TargetId.PILOT_EXP] = CampaignTargetType.PilotExp,
        [TargetId.PILOT_ENHANCE_SUCCESS] = CampaignTargetType.PilotEnhance,
        [TargetId.SCENECARD_ENHANCE_SUCCESS] = CampaignTargetType.ScenecardEnhance,
        [TargetId.DROP_LOTTERY_COUNT] = CampaignTargetType.RewardRate,
        [TargetId.ENHANCE_QUEST_LIMIT_COUNT] = CampaignTargetType.EnhanceQuestLimitCount,
    };

    public static CampaignType ConvertToCampaignType(int featureId) =>
        campaignTypeMap.GetValueOrDefault(featureId, CampaignType.None);

    public static CampaignTargetType ConvertToFeatureTargetType(int targetType) =>
        targetTypeMap.GetValueOrDefault(targetType, CampaignTargetType.None);

    /// <summary>
    /// As the quest's mode declares it: none for a boss-battle event quest, whose costs no campaign changes, for a
    /// quest of no mode and for no quest.
    /// </summary>
    public static CampaignType QuestToCampaignType(IQuestEntity? quest) =>
        QuestModeClient.OfEntity(quest)?.Campaign ?? CampaignType.None;

    /// <summary>Whether a campaign of this type is covered by the mask: <see cref="CampaignType.All"/> covers every one.</summary>
    public static bool Matches(CampaignType mask, CampaignType type) => mask == CampaignType.All || (type & ~mask) == 0;
}
