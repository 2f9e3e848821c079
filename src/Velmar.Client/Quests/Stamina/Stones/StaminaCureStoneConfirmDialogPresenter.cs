/*
 * Fills the labels from the model once and hands the clicks back to it. No request is sent from
 * here: Recover either reports OnRecover and leaves the dialog open, or, when the cure would pass
 * the limit, reports OnError and closes it.
 */
namespace Velmar.Dialogs;

/// <summary>Asks whether to spend stones on stamina.</summary>
public sealed partial class StaminaCureStoneConfirmDialogPresenter
    : DialogPresenterBase<StaminaCureStoneConfirmDialogPresenter, StaminaCureStoneConfirmDialogModel>
{
    readonly Label confirmMessage;
    readonly Label cureValue;
    readonly Label consumeCount;
    readonly StoneCureFigures figures;
    readonly ButtonComponent specifiedCommercialTransactionsLawButton;
    readonly ButtonComponent closeButton;
    readonly ButtonComponent recoverButton;

    protected override void Run()
    {
        confirmMessage.Text = model.ConfirmMessage;
        (cureValue.Text, consumeCount.Text) = (Formats.Count(model.CureValue), Formats.Count(model.ConsumeStoneCount));
        // The model also carries the stones before and after: 890 held at a price of 50 leave 840.
        figures.Show(model);
        specifiedCommercialTransactionsLawButton.OnClick.Subscribe(this, model.OnClickSpecifiedCommercialCode);
        closeButton.OnClick.Subscribe(this, model.Close);
        recoverButton.OnClick.Subscribe(this, model.Recover);
    }
}
