namespace Velmar.Campaigns;

/// <summary>A campaign mark on a button: shown while a campaign of the button's kind is running.</summary>
public sealed class CampaignBadgeModel(CampaignType campaignType, CampaignRepository repository)
{
    readonly ReactiveProperty<bool> isVisible = new();

    public ReadOnlyReactiveProperty<bool> IsVisible => isVisible;

    public void Update() =>
        isVisible.Value = repository.IsRunning(campaignType, ServerInfo.Instance.NowTime.CurrentValue);

    public void Hide() => isVisible.Value = false;
}
