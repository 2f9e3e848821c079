/*
 * Lists the view builders of the ban, forum and account-transfer dialogs, each made by its
 * presenter from a path and then passed through Packaged.
 */
using Velmar.Dialogs;
using Velmar.Tops;
using Velmar.Transfer;

namespace Velmar.Networks;

/// <summary>These come with the game: the title screen needs them even when it has no asset server.</summary>
sealed class NetworkViews : IViewSet
{
    /// <summary>
    /// The array is rebuilt on each read of the property. Select is lazy, so Packaged runs only as
    /// the result is enumerated, and again on a second enumeration.
    /// </summary>
    public IEnumerable<ViewBuilder> Views =>
        new[]
        {
            AccountBanDialogPresenter.View("Tops/AccountBanDialog"),
            ForumConfirmDialogPresenter.View("Tops/ForumConfirmDialog"),
            TransferRegisterCautionDialogPresenter.View("Transfers/TransferRegisterCautionDialog"),
            TransferRegisterCompleteDialogPresenter.View("Transfers/TransferRegisterCompleteDialog"),
            TransferReleaseConfirmDialogPresenter.View("Transfers/TransferReleaseConfirmDialog"),
            TransferReleaseCompleteDialogPresenter.View("Transfers/TransferReleaseCompleteDialog"),
            TransferConfirmDialogPresenter.View("Transfers/TransferConfirmDialog"),
            TransferCompleteDialogPresenter.View("Transfers/TransferCompleteDialog"),
        }.Select(view => view.Packaged());
}
