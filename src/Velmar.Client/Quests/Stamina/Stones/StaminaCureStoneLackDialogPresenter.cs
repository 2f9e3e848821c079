namespace Velmar.Dialogs;

/// <summary>Also tells what the cure would have brought.</summary>
public sealed class StaminaCureStoneLackDialogPresenter
    : LackDialogPresenter<StaminaCureStoneLackDialogPresenter, StaminaCureStoneLackDialogModel>
{
    readonly Label cureValue;

    public StaminaCureStoneLackDialogPresenter() =>
        rows.AddChild(StatRow(TextOf<StaminaCureText>("Recovers"), out cureValue)).SiblingIndex = 0;

    protected override void Run()
    {
        base.Run();
        cureValue.Text = Formats.Count(model.CureValue);
    }
}
