using Velmar.Campaigns;

namespace Velmar.Quests.BattlePrepares;

/// <summary>
/// Rewrites a battle's cost with the first effect of the running stamina campaigns of the quest's mode that is aimed at
/// every quest or at this one. The server charges by the same rule.
/// </summary>
public sealed class CampaignConsumePointCalculator(QuestType questType, int questId)
{
    readonly CampaignRepository campaignRepository = new();

    public QuestType QuestType => questType;

    public int QuestId => questId;

    /// <summary>The given entry, or a plain one with the changed cost, truncated toward zero.</summary>
    public ConsumeBattlePointData Calculate(ConsumeBattlePointData entry) =>
        GetTargetCampaignEffects().FirstOrDefault() is { } effect
            ? new ConsumeBattlePointData((int)effect.Calculate(entry.LostPoint))
            : entry;

    /// <summary>None for a mode whose costs no campaign changes, such as the boss-battle event quest.</summary>
    public IEnumerable<CampaignEffect> GetTargetCampaignEffects() =>
        QuestModeClient.Find(questType)?.Campaign is { } campaignType and not CampaignType.None
            ? from campaign in campaignRepository.GetCampaigns(ServerInfo.Instance.NowTime.CurrentValue)
            where campaign.CampaignType == campaignType && campaign.FeatureType == CampaignTargetType.Stamina
            from effect in campaign.EffectDataList
            where effect.TargetId == 0 || effect.TargetId == questId
            select effect
            : [];
}
