/*
 * Keeps the message and the download button in step with the model while it measures what is
 * missing. A null size shows the calculating text.
 */
using Velmar.Dialogs;

namespace Velmar.Tops;

/// <summary>Says how much is left to download, once that is known.</summary>
public sealed partial class BatchDownloadConfirmationDialogPresenter
    : DialogPresenterBase<BatchDownloadConfirmationDialogPresenter, BatchDownloadConfirmationDialogModel>
{
    readonly Label message;
    readonly ButtonComponent downloadButton;
    readonly ButtonComponent cancelButton;

    public override void OnTouchBackground() => model.Cancel();

    protected override void Run()
    {
        model
            .DownloadSize.Subscribe(size =>
                message.Text =
                    $"{GetText<TopText>(TopText.AllAssetDownloadDialogMessage)}\n{size ?? GetText<TopText>(TopText.Calculating)}"
            )
            .AddTo(this);
        model.IsInteractableButton.Subscribe(hasWork => downloadButton.SetInteractable(hasWork)).AddTo(this);
        // Skips the initial false, delivered on subscribing, which would otherwise report nothing
        // to download before measuring. Calculation publishes through OnNext, so a second false
        // still arrives here.
        model
            .IsInteractableButton.Skip(1)
            .Where(hasWork => !hasWork)
            .AsUnitObservable()
            .Subscribe(this, model.CreateUnnecessaryDownloadDialog);
        downloadButton.OnClick.Subscribe(this, model.CheckDownload);
        cancelButton.OnClick.Subscribe(this, model.Cancel);
        // Subscribed last, so measuring starts with the handlers above in place.
        Performer.OnStartComplete.Subscribe(this, () => Scope.Current.Start(() => model.Calculation()));
    }
}
