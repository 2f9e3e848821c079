namespace Velmar.Pulvo;

public sealed partial class PulvoExecuteDialogPresenter
{
    readonly Label explainText;
    readonly RectNode defaultRoot;
    readonly RectNode lackHaveRoot;
    readonly Label haveText;
    readonly RectNode paidHaveText;
    readonly Label haveCount;
    readonly Label nextCount;
    readonly Label stoneCountDetail;
    readonly RectNode storeCoin;
    readonly Label lackHaveCount;
    readonly Label lackStoneCountDetail;
    readonly ButtonComponent specialCommercialButton;
    readonly RectNode specialCommercialRoot;
    readonly RectNode presentBoxWarning;
    readonly RectNode priorityUseWarning;
    readonly RectNode ticketWarning;
    readonly RectNode storeCoinWarning;
    readonly ButtonComponent cancel;
    readonly ButtonComponent execute;
    readonly DefinedRichText executeText;
    readonly ButtonComponent buyStoreCoin;

    public PulvoExecuteDialogPresenter() =>
        Build(
            RowsDialog(
                DialogSize.Medium,
                TextOf<PulvoText>("ExecutionConfirmation"),
                Paragraph(out explainText, TextLook.Body),
                [ // What is held, before the draw and after it, in one row as every other spend shows it.
                    Column(
                            BeforeAfterRow(
                                Row(
                                    Line(out haveText, TextLook.PlateCaption),
                                    Line(TextOf<PulvoText>("PaidHolding"), TextLook.PlateCaption).As(out paidHaveText)
                                ),
                                out haveCount,
                                out nextCount
                            ),
                            Line(out stoneCountDetail, TextLook.Caption).Aligned(Anchor.Right).As(out storeCoin)
                        )
                        .Gap(Theme.Unit)
                        .As(out defaultRoot),
                    // On a plate, as every other dialog that finds the stones too few shows what is held.
                    Column(
                            StatRow(TextOf<PulvoText>("Holding"), out lackHaveCount),
                            Line(out lackStoneCountDetail, TextLook.Caption).Aligned(Anchor.Right)
                        )
                        .Gap(Theme.Unit)
                        .As(out lackHaveRoot),
                    NoteLine(TextOf<PulvoText>("PresentBoxWarning")).As(out presentBoxWarning),
                    NoteLine(TextOf<PulvoText>("PriorityUseWarning")).As(out priorityUseWarning),
                    AlertLine(TextOf<PulvoText>("TicketWarning")).As(out ticketWarning),
                    AlertLine(TextOf<PulvoText>("StoreCoinWarning")).As(out storeCoinWarning),
                    Row(Spacer(), SmallButton(out specialCommercialButton, TextOf<PulvoText>("PurchaseNotice")))
                        .As(out specialCommercialRoot),
                ],
                Row(
                    NegativeButton(out cancel, TextOf<CommonText>(CommonText.Cancel)),
                    CaptionButton(ButtonLook.Positive, out execute, out executeText, TextOf<PulvoText>("UseTicket")),
                    PositiveButton(out buyStoreCoin, TextOf<PulvoText>("BuyStones"))
                )
            )
        );

    /// <summary>A plain note of how a draw goes; the red bands are for what stops it.</summary>
    static RectNode NoteLine(Wording text) => Paragraph(text, TextLook.Caption);

    /// <summary>What stops a draw, in white on its red band: the band's own pink on it was too faint to read.</summary>
    static RectNode AlertLine(Wording text) =>
        Column(Paragraph(text, TextLook.Strong)).Padded(new(20, 10)).On(Surface.Alert);
}
