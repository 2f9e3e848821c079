namespace Velmar.Campaigns;

/// <summary>A mark on a button, shown while a campaign of the button's kind runs. Hidden until first evaluated.</summary>
public sealed class CampaignBadgeModel(CampaignType campaignType, CampaignRepository repository) : BadgeModelBase(false)
{
    public CampaignType CampaignType => campaignType;

    public void Evaluate(DateTime now) => SetActive(repository.IsRunning(campaignType, now));
}
