/*
 * Lays out the question whether to spend stones on stamina: a message, the stamina gained, the
 * price, a block of figures, and a button for the purchase notice. Run sets the values from the
 * model afterwards.
 */
namespace Velmar.Dialogs;

public sealed partial class StaminaCureStoneConfirmDialogPresenter
{
    /// <summary>
    /// Texts known in advance are set here by key; those that depend on the price or the gain go
    /// out to fields.
    /// </summary>
    public StaminaCureStoneConfirmDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<StaminaCureText>("CureTitle"),
                body: Column(
                        Paragraph(out confirmMessage, TextLook.Body),
                        Column(
                                StatRow(TextOf<StaminaCureText>("Recovers"), out cureValue),
                                StatRow(TextOf<StaminaCureText>(StaminaCureText.StoneConsumption), out consumeCount),
                                Embed(out figures)
                            )
                            .Gap(Theme.Unit),
                        Row(
                                SmallButton(
                                    out specifiedCommercialTransactionsLawButton,
                                    TextOf<StaminaCureText>("PurchaseNotice")
                                )
                            )
                            .Aligned(Anchor.Center)
                    )
                    .Gap(20),
                footer: CancelOrGo(out closeButton, out recoverButton, TextOf<StaminaCureText>("Recover"))
            )
        );
}
