namespace Velmar.Campaigns;

/// <summary>The mark on a button whose feature has a campaign running.</summary>
public sealed class CampaignBadgeModel(CampaignType campaignType, CampaignRepository repository) : IDisposable
{
    readonly ReactiveProperty<bool> isVisible = new();

    public CampaignType CampaignType => campaignType;

    public ReadOnlyReactiveProperty<bool> IsVisible => isVisible;

    public void Update() =>
        isVisible.Value = repository.ExistsCampaign(campaignType, ServerInfo.Instance.NowTime.CurrentValue);

    /// <summary>For a button on which another mark goes first.</summary>
    public void SetVisible(bool visible) => isVisible.Value = visible;

    public void Dispose() => isVisible.Dispose();
}
