/*
 * Offers the campaign list dialog as a sample, opened for every kind with the campaigns that the
 * tables hold.
 */
using Velmar.Campaigns;
using Velmar.Dialogs;

namespace Velmar.Debugging;

sealed class CampaignSamples : ISampleSet
{
    public IEnumerable<Sample> Samples =>
        [
            Sample.OfDialog<CampaignListDialogPresenter, CampaignListDialogModel>(() =>
                new(CampaignType.All, new CampaignRepository(), isTouchBackgroundClose: true)
            ),
        ];
}
