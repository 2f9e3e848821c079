/*
 * Lays out the notice that follows a raised holding limit: the same figures block as the question
 * uses, with a close button as its only control.
 */
namespace Velmar.Dialogs;

public sealed partial class UnitListExpansionResultDialogPresenter
{
    readonly UnitListExpansionFigures figures;
    readonly ButtonComponent closeButton;

    public UnitListExpansionResultDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<UnitsText>("HoldingLimit"),
                body: Embed(out figures),
                footer: CloseFooter(out closeButton)
            )
        );
}
