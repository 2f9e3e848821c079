namespace Velmar.Dialogs;

/// <summary>Asks a question with a warning under it.</summary>
public sealed class TwoButtonAlertDialogPresenter
    : QuestionDialogPresenter<TwoButtonAlertDialogPresenter, TwoButtonAlertDialogModel>
{
    readonly Label alertText;

    public TwoButtonAlertDialogPresenter()
        : base(DialogSize.Medium) => message.AddChild(AlertLine(out alertText));

    protected override void Run()
    {
        base.Run();
        alertText.Text = model.AlertText;
    }
}
