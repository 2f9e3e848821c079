/*
 * Lays out the dialog for choosing how many times to draw with tickets, as one nested expression
 * that creates the controls and captures the changeable ones in fields. The body runs from the
 * item and its holding, through the count stepper and the tickets used, to two notices; cancel and
 * execute sit in the footer. Only fixed captions get their text here: the name and the three
 * numbers are left as bare labels, and no button is given a click handler.
 */
using Velmar.Items;

namespace Velmar.Pulvo;

public sealed partial class TicketCountSelectExecuteDialogPresenter
{
    readonly ItemIconPresenter itemIconPresenter;
    readonly Label itemNamText;
    readonly Label haveCount;
    /// <summary>
    /// Kept apart from useCount, so the number chosen and the tickets it costs can be shown as
    /// different figures.
    /// </summary>
    readonly Label executeCount;
    readonly Label useCount;
    /// <summary>
    /// Holds the whole alert pane and not just its paragraph, so switching it off takes the
    /// coloured band away with the words.
    /// </summary>
    readonly RectNode canNotText;
    readonly RectNode presentBoxWarning;
    readonly ButtonComponent minus;
    readonly ButtonComponent plus;
    readonly ButtonComponent max;
    readonly ButtonComponent close;
    readonly ButtonComponent execute;
    /// <summary>
    /// The caption inside the execute button, which starts with the same text as the dialog's title
    /// and can be changed without rebuilding the button.
    /// </summary>
    readonly DefinedRichText executeText;

    /// <summary>
    /// The out arguments assign the readonly fields, which C# allows only in a constructor, so this
    /// layout can't move to an ordinary method as it stands.
    /// </summary>
    public TicketCountSelectExecuteDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<PulvoText>("UseTicket"),
                body: Column(
                        Row(
                                Embed(out itemIconPresenter).Square(96),
                                Column(
                                        Line(out itemNamText, TextLook.Title),
                                        Row(
                                                Line(TextOf<PulvoText>("Holding"), TextLook.Caption),
                                                Line(out haveCount, TextLook.Title)
                                            )
                                            .Gap(8)
                                    )
                                    .Gap(6)
                            )
                            .Gap(16),
                        Row(
                                IconButton(out minus, Glyphs.Minus),
                                Line(out executeCount, TextLook.Headline).Size(width: 176).Aligned(Anchor.Center),
                                IconButton(out plus, Glyphs.Plus),
                                SmallButton(out max, TextOf<PulvoText>("Max"))
                            )
                            .Gap(12)
                            .Aligned(Anchor.Center),
                        Row(
                                Line(TextOf<PulvoText>("TicketsUsed"), TextLook.Caption),
                                Line(out useCount, TextLook.Title)
                            )
                            .Gap(8)
                            .Aligned(Anchor.Center),
                        Pane(
                                Surface.Alert,
                                Box(Paragraph(TextOf<PulvoText>("TicketWarning"), TextLook.Caption)).Fill(new(10, 2))
                            )
                            .Size(height: 40)
                            .As(out canNotText),
                        // Where the draws go is a note, not a refusal: it stands in a plain well, not on the alert band.
                        Pane(
                                Surface.Well,
                                Box(Paragraph(TextOf<PulvoText>("PresentBoxWarning"), TextLook.Caption))
                                    .Fill(new(10, 2))
                            )
                            .Size(height: 40)
                            .As(out presentBoxWarning)
                    )
                    .Gap(14),
                footer: Row(
                    NegativeButton(out close, TextOf<CommonText>(CommonText.Cancel)),
                    CaptionButton(ButtonLook.Positive, out execute, out executeText, TextOf<PulvoText>("UseTicket"))
                )
            )
        );
}
