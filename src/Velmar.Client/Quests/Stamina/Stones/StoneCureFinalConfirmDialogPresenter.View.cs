/*
 * Lays out the last question before a cure by stones: the question, the figures, a caption on free
 * stones, a button to the purchase notice, and a footer to cancel or accept. The constructor only
 * builds the controls; Run then fills them and ties them to the model.
 */
namespace Velmar.Dialogs;

public sealed partial class StoneCureFinalConfirmDialogPresenter
{
    /// <summary>
    /// The out arguments assign readonly fields, which the language allows only during
    /// construction. The caution is kept as a node, not a label, because Run only switches it on or
    /// off.
    /// </summary>
    public StoneCureFinalConfirmDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<StaminaCureText>("FinalConfirmTitle"),
                body: Column(
                        Paragraph(TextOf<StaminaCureText>(StaminaCureText.FinalConfrimDialogBody), TextLook.Body),
                        Embed(out figures),
                        Paragraph(TextOf<StaminaCureText>("FreeStonesFirst"), TextLook.Caption).As(out cautionText),
                        Row(
                                SmallButton(
                                    out specifiedCommercialTransactionsLawButton,
                                    TextOf<StaminaCureText>("PurchaseNotice")
                                )
                            )
                            .Aligned(Anchor.Center)
                    )
                    .Gap(16),
                footer: Row(
                    NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Cancel)),
                    PositiveButton(
                        out acceptButton,
                        TextOf<StaminaCureText>(StaminaCureText.FinalConfrimDialogAcceptButton)
                    )
                )
            )
        );
}
