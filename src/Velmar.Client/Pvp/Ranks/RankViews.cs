/*
 * Registers the rank reward list dialog, this set's only view.
 */
using Velmar.Dialogs;

namespace Velmar.Pvps;

sealed class RankViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views => [UserRankRewardListDialogPresenter.View("Pvps/UserRankRewardListDialog")];
}
