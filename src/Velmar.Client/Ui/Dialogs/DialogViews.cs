using Velmar.Common;

namespace Velmar.Dialogs;

/// <summary>The general dialogs. They all come with the game: errors and start-up need them before any download.</summary>
sealed class DialogViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        new[]
        {
            ViewBuilder.View<DialogPerformer>(ViewPath.DialogPerformer),
            OneButtonDialogPresenter.View,
            MediumOneButtonDialogPresenter.View,
            OneButtonAlertDialogPresenter.View,
            TwoButtonDialogPresenter.View,
            MediumTwoButtonDialogPresenter.View,
            TwoButtonAlertDialogPresenter.View,
            ThreeButtonDialogPresenter.View,
            CheckBoxDialogPresenter.View,
            LongTextDialogPresenter.View,
            ApplicationQuitDialogPresenter.View,
            BackToTitleDialogPresenter.View,
            DownloadConfirmDialogPresenter.View,
            UpdateDialogPresenter.View,
            LaunchBrowserDialogPresenter.View,
            MediumWebViewDialogPresenter.View,
            BigWebViewDialogPresenter.View,
            NoButtonBigWebViewDialogPresenter.View,
            NoTitleExtraBigWebViewDialogPresenter.View,
            NoTitleAndButtonExtraBigWebViewDialogPresenter.View,
            PrivacyOptionDialogPresenter.View,
        }.Select(view => view.Packaged());
}
