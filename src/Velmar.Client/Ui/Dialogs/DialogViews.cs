/*
 * Lists the views of the general dialogs, pairing each presenter with the path its view loads from
 * and marking every entry as packaged. DialogViewPathResolver searches ViewRegistry.All for an
 * entry whose type is the presenter and whose path starts with ViewPath.DialogRoot, and keeps the
 * first match.
 */
using Velmar.Common;

namespace Velmar.Dialogs;

/// <summary>The general dialogs. They all come with the game: errors and start-up need them before any download.</summary>
sealed class DialogViews : IViewSet
{
    /// <summary>
    /// The array is rebuilt on each read, and Packaged runs only as the sequence is enumerated, so
    /// two enumerations make two passes over the builders. A new general dialog needs its entry
    /// inside the array, before the Select, to be marked too.
    /// </summary>
    public IEnumerable<ViewBuilder> Views =>
        new[]
        {
            ViewBuilder.View<DialogPerformer>(ViewPath.DialogPerformer),
            OneButtonDialogPresenter.View("Common/OneButtonDialog"),
            MediumOneButtonDialogPresenter.View("Common/MediumOneButtonDialog"),
            OneButtonAlertDialogPresenter.View("Common/OneButtonAlertDialog"),
            TwoButtonDialogPresenter.View("Common/TwoButtonDialog"),
            MediumTwoButtonDialogPresenter.View("Common/MediumTwoButtonDialog"),
            TwoButtonAlertDialogPresenter.View("Common/TwoButtonAlertDialog"),
            ThreeButtonDialogPresenter.View("Common/ThreeButtonDialog"),
            CheckBoxDialogPresenter.View("Common/CheckBoxDialog"),
            LongTextDialogPresenter.View("Common/LongTextDialog"),
            ApplicationQuitDialogPresenter.View("Common/ApplicationQuitDialog"),
            BackToTitleDialogPresenter.View("Common/BackToTitleDialog"),
            DownloadConfirmDialogPresenter.View("Common/DownloadConfirmDialog"),
            UpdateDialogPresenter.View("Updates/UpdateDialog"),
            LaunchBrowserDialogPresenter.View("Common/LaunchBrowserDialog"),
            MediumWebViewDialogPresenter.View("WebViews/MediumWebViewDialog"),
            BigWebViewDialogPresenter.View("WebViews/BigWebViewDialog"),
            NoButtonBigWebViewDialogPresenter.View("WebViews/NoButtonBigWebViewDialog"),
            NoTitleExtraBigWebViewDialogPresenter.View("WebViews/NoTitleExtraBigWebViewDialog"),
            NoTitleAndButtonExtraBigWebViewDialogPresenter.View("WebViews/NoTitleAndButtonExtraBigWebViewDialog"),
            PrivacyOptionDialogPresenter.View("Tops/PrivacyOptionDialog"),
        }.Select(view => view.Packaged());
}
