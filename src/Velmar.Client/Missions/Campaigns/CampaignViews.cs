/*
 * Supplies the view builder of the campaign list dialog under its path.
 */
using Velmar.Dialogs;

namespace Velmar.Campaigns;

sealed class CampaignViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views => [CampaignListDialogPresenter.View("Campaigns/CampaignListDialog")];
}
