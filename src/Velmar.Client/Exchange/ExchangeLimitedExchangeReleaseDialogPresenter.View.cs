/*
 * Lays out the notice's frame with a fixed title and message, and two centred lines for the time
 * and the count. Those lines get no text here: the constructor only assigns them and the two
 * buttons through out arguments, so it has to finish before Run fills and wires them.
 */
namespace Velmar.Exchange;

public sealed partial class ExchangeLimitedExchangeReleaseDialogPresenter
{
    readonly Label remainingTime;
    readonly Label remainingCount;
    readonly ButtonComponent exchangeButton;
    readonly ButtonComponent closeButton;

    public ExchangeLimitedExchangeReleaseDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Small,
                TextOf<ExchangeText>("ReleaseTitle"),
                body: Column(
                        Paragraph(TextOf<ExchangeText>("ReleaseMessage"), TextLook.Body),
                        Line(out remainingTime, TextLook.KeyNumber).Aligned(Anchor.Center),
                        Line(out remainingCount, TextLook.Caption).Aligned(Anchor.Center)
                    )
                    .Gap(16),
                footer: Row(
                    NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)),
                    PositiveButton(out exchangeButton, TextOf<ExchangeText>("ToExchange"))
                )
            )
        );
}
