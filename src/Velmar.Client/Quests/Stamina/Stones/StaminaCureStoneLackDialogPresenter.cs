/*
 * Puts one more row on top of the stone-lack dialog, and fills it on each run with the caption and
 * amount of the cure.
 */
namespace Velmar.Dialogs;

/// <summary>Also tells what the cure would have brought.</summary>
public sealed class StaminaCureStoneLackDialogPresenter
    : LackDialogPresenter<StaminaCureStoneLackDialogPresenter, StaminaCureStoneLackDialogModel>
{
    readonly Label cured;
    readonly Label cureValue;

    /// <summary>
    /// Sibling index 0 places the row before the others.
    /// </summary>
    public StaminaCureStoneLackDialogPresenter() => rows.AddChild(StatRow(out cured, out cureValue)).SiblingIndex = 0;

    protected override void Run()
    {
        base.Run();
        cured.Text = model.Cured;
        cureValue.Text = Formats.Count(model.CureValue);
    }
}
