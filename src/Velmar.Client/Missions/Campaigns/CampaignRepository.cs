using Velmar.Database;
using Velmar.Lock;
using Velmar.Rules;

namespace Velmar.Campaigns;

/// <summary>The campaigns of the tables. It keeps nothing, so that it follows a reload of the tables.</summary>
public sealed class CampaignRepository
{
    static DatabaseManager Master => DatabaseManager.Instance;

    /// <summary>The campaigns running at that time, lowest id first, which is also the order in which they take effect.</summary>
    public IReadOnlyList<CampaignData> GetCampaigns(DateTime now) =>
        [
            .. from row in Master.CampaignParamMasterTable.All
            let effects = CampaignRules
                .EffectsOf(Master, row)
                .Select(effect => new CampaignEffect(
                    row.CampaignId,
                    effect.CampaignEffectId,
                    effect.TargetType,
                    effect.TargetId,
                    (CalcType)effect.CalcType,
                    effect.Value
                ))
            let campaign = new CampaignData(row, [.. effects])
            where FilterOnGoingCampaign(campaign, now)
            select campaign,
        ];

    /// <summary>Both ends count; a campaign without either time never runs.</summary>
    static bool FilterOnGoingCampaign(CampaignData campaign, DateTime now) => campaign.IsOnGoing(now);

    public bool ExistsCampaign(CampaignType mask, DateTime now) =>
        GetCampaigns(now).Any(campaign => CampaignUtility.Matches(mask, campaign.CampaignType));

    /// <summary>Whether the feature to which a campaign of this type leads is open to the player.</summary>
    public LockPopupModel CreateLockModel(CampaignType type) =>
        type switch
        {
            CampaignType.MainQuest or CampaignType.Quest or CampaignType.All => new(true, ""),
            CampaignType.EnhanceQuest => Feature(MainContentsUnlockIds.EnhanceItemQuest),
            CampaignType.BossQuest => Feature(MainContentsUnlockIds.BossBattleQuest),
            CampaignType.ArvEnhance
            or CampaignType.PilotEnhance
            or CampaignType.ScenecardEnhance
            or CampaignType.UnitGrowing => Feature(MainContentsUnlockIds.UnitEnhance),
            CampaignType.Dungeon => Feature(MainContentsUnlockIds.Dungeon),
            CampaignType.Pvp => Feature(MainContentsUnlockIds.PvPBattle),
            _ => new(false, ""),
        };

    static LockPopupModel Feature(MainContentsUnlockIds id) => UnlockUtility.CreateLockPopupModel(id);
}
