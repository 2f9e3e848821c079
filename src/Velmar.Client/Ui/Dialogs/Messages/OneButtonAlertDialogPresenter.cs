namespace Velmar.Dialogs;

/// <summary>Shows a notice with a warning under it.</summary>
public sealed class OneButtonAlertDialogPresenter
    : SingleButtonDialogPresenter<OneButtonAlertDialogPresenter, OneButtonAlertDialogModel>
{
    readonly Label alertText;

    public OneButtonAlertDialogPresenter()
        : base(DialogSize.Medium) => message.AddChild(AlertLine(out alertText));

    protected override void Run()
    {
        base.Run();
        alertText.Text = model.AlertText;
    }
}
