/*
 * Lays out the caution as a large dialog whose text scrolls within a fixed height. The constructor
 * can use contentRectTransform because field initialisers run before its body.
 */
namespace Velmar.Transfer;

public sealed partial class TransferRegisterCautionDialogPresenter
{
    readonly ButtonComponent executeButton;
    readonly ButtonComponent cancelButton;

    public TransferRegisterCautionDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<TransferText>("TransferRegisterCautionDialogTitle"),
                body: Scrolling(out _, contentRectTransform, "caution").Size(height: 300),
                footer: CancelOrGo(out cancelButton, out executeButton, TextOf<TransferText>("Continue"))
            )
        );
}
