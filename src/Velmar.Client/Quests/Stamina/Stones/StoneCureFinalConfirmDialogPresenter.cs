/*
 * Fills the final confirmation from its model and turns its buttons into answers. Accept and the
 * purchase notice set Result and then close; cancel only closes, which leaves Result at the enum's
 * zero value, Cancel.
 */
namespace Velmar.Dialogs;

/// <summary>Asks one last time before stones are spent.</summary>
public sealed partial class StoneCureFinalConfirmDialogPresenter
    : DialogPresenterBase<StoneCureFinalConfirmDialogPresenter, StoneCureFinalConfirmDialogModel>
{
    readonly StoneCureFigures figures;
    readonly RectNode cautionText;
    readonly ButtonComponent specifiedCommercialTransactionsLawButton;
    readonly ButtonComponent closeButton;
    readonly ButtonComponent acceptButton;

    protected override void Run()
    {
        figures.Show(model);
        // The caption speaks of free stones, which do not count when only paid ones do.
        cautionText.IsActive = !model.IsOnlyPaid;
        specifiedCommercialTransactionsLawButton.OnClick.Subscribe(this, model.OnClickSpecifiedCommercialCode);
        closeButton.OnClick.Subscribe(this, model.Close);
        acceptButton.OnClick.Subscribe(this, model.OnClickAccept);
    }
}
