namespace Velmar.Dialogs.SerialCodes;

/// <inheritdoc cref="DisclaimerDialogModel"/>
public sealed partial class DisclaimerDialogPresenter
    : ClosableDialogPresenter<DisclaimerDialogPresenter, DisclaimerDialogModel>
{
    /// <summary>The rules stay at their top while the dialog unfolds.</summary>
    protected override void Run()
    {
        base.Run();
        scrollRect.Enabled = false;
        Performer.OnStartComplete.Subscribe(this, () => scrollRect.Enabled = true);
    }
}
