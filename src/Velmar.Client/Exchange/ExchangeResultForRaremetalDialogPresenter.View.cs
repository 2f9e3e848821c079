/*
 * Builds the layout of the result dialog for a purchase with stones, stacking the received
 * content, its holdings, the stones' holdings and a caption. The constructor fills the fields
 * through `out` arguments, and Run later writes the model's values into them. With a single
 * content there is no strip and no root to switch.
 */
namespace Velmar.Exchange;

public sealed partial class ExchangeResultForRaremetalDialogPresenter
{
    readonly ExchangeIconPresenter iconPresenter;
    readonly Label contentName;
    /// <summary>
    /// Heads the holdings row; it is a label rather than fixed text, so that Run can put the
    /// content's name there.
    /// </summary>
    readonly Label contentPossessionName;
    readonly Label contentPossessionBefore;
    readonly Label contentPossessionAfter;
    readonly Image needContentIcon;
    readonly Label needContentPossessionBefore;
    readonly Label needContentPossessionAfter;
    readonly Label stoneCountDetail;
    readonly ButtonComponent closeButton;

    public ExchangeResultForRaremetalDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<ExchangeText>("ResultTitle"),
                body: Column(
                        ExchangeDialogParts.Received(out iconPresenter, out contentName),
                        BeforeAfterRow(
                            out contentPossessionName,
                            out contentPossessionBefore,
                            out contentPossessionAfter
                        ),
                        ExchangeDialogParts.StonesBeforeAfter(
                            out needContentIcon,
                            out needContentPossessionBefore,
                            out needContentPossessionAfter
                        ),
                        Line(out stoneCountDetail, TextLook.Caption).Aligned(Anchor.Center)
                    )
                    .Gap(12),
                footer: CloseFooter(out closeButton)
            )
        );
}
