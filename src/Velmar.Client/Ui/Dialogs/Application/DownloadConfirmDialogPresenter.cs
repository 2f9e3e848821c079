/*
 * Shows the model's message and connects the buttons; either one makes the model send its answer
 * and then close, so nothing here has to report the result.
 */
namespace Velmar.Dialogs;

/// <summary>Asks whether to start a download.</summary>
public sealed partial class DownloadConfirmDialogPresenter
    : DialogPresenterBase<DownloadConfirmDialogPresenter, DownloadConfirmDialogModel>
{
    readonly RichLabel messageText;
    readonly ButtonComponent downloadButton;
    readonly ButtonComponent closeButton;

    protected override void Run()
    {
        messageText.Text = model.Message;
        downloadButton.OnClick.Subscribe(this, model.Download);
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
