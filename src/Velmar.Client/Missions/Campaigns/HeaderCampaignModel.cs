using Velmar.Database;

namespace Velmar.Campaigns;

/// <summary>Which campaigns are running.</summary>
public sealed class CampaignRepository
{
    static readonly Dictionary<int, CampaignType> typesByFeature = new()
    {
        [1001] = CampaignType.MainQuest,
        [1002] = CampaignType.EnhanceQuest,
        [1003] = CampaignType.BossQuest,
        [2001] = CampaignType.ArvEnhance,
        [3001] = CampaignType.PilotEnhance,
        [4001] = CampaignType.ScenecardEnhance,
    };

    /// <summary>One that lacks either of its times never runs.</summary>
    public bool IsRunning(CampaignType types, DateTime now) =>
        DatabaseManager.Instance.CampaignParamMasterTable.All.Any(campaign =>
            campaign is { OpenAt.Length: > 0, CloseAt.Length: > 0 }
            && now.IsWithin(campaign.OpenAt, campaign.CloseAt)
            && (typesByFeature.GetValueOrDefault(campaign.FeatureId) & types) != 0
        );
}

/// <summary>The header's campaign badge.</summary>
public sealed class HeaderCampaignModel(CampaignRepository repository)
{
    readonly ReactiveProperty<bool> available = new();
    CampaignType type = CampaignType.None;

    public ReadOnlyReactiveProperty<bool> Available => available;

    public void Update(CampaignType campaignType)
    {
        type = campaignType;
        Update();
    }

    public void Update() =>
        available.Value =
            type != CampaignType.None && repository.IsRunning(type, ServerInfo.Instance.NowTime.CurrentValue);

    public void OpenListDialog() => NotBuilt.Show("The campaign list");
}
