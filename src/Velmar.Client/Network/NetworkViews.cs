using Velmar.Dialogs;
using Velmar.Tops;
using Velmar.Transfer;

namespace Velmar.Networks;

/// <summary>These come with the game: the title screen needs them even when it has no asset server.</summary>
sealed class NetworkViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        new[]
        {
            AccountBanDialogPresenter.View,
            ForumConfirmDialogPresenter.View,
            TransferRegisterCautionDialogPresenter.View,
            TransferRegisterCompleteDialogPresenter.View,
            TransferReleaseConfirmDialogPresenter.View,
            TransferReleaseCompleteDialogPresenter.View,
            TransferConfirmDialogPresenter.View,
            TransferCompleteDialogPresenter.View,
        }.Select(view => view.Packaged());
}
