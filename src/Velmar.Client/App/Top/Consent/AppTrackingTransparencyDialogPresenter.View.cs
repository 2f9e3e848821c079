/*
 * Lays out the tracking question as a medium dialog: a body text, a well holding the allowing and
 * the refusing answer, and a row with the two buttons. The answers are only explained here, not
 * chosen, since neither takes a click. The constructor builds the tree and fills both button
 * fields, which Run then wires to the model.
 */
namespace Velmar.Tops;

/// <summary>The question itself: what the advertising ID is asked for, and what each answer means.</summary>
public sealed partial class AppTrackingTransparencyDialogPresenter
{
    /// <summary>
    /// Assigned through the out arguments inside Build's argument list, which a readonly field
    /// permits only in the constructor.
    /// </summary>
    readonly ButtonComponent nextButton;
    readonly ButtonComponent detailsButton;

    public AppTrackingTransparencyDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<TopText>("AppTrackingAskTitle"),
                Message(
                    Paragraph(TextOf<TopText>("AppTrackingAskBody"), TextLook.Body),
                    Column(
                            Answer(Glyphs.Check, Theme.Green, "AppTrackingAllow", "AppTrackingAllowDetail"),
                            Divider(),
                            Answer(Glyphs.Shield, Theme.Cyan, "AppTrackingRefuse", "AppTrackingRefuseDetail")
                        )
                        .Gap(14)
                        .Padded(new Insets(24, 16))
                        .On(Surface.Well)
                ),
                Row(
                    NegativeButton(out detailsButton, TextOf<TopText>("Details")),
                    PositiveButton(out nextButton, TextOf<TopText>("AppTrackingAnswer"))
                )
            )
        );

    /// <summary>One of the two answers, its sign beside its name and what it means.</summary>
    static RectNode Answer(Contour glyph, Color color, string name, string meaning) =>
        Row(
                Glyph(glyph, color, 32),
                Column(Line(TextOf<TopText>(name), TextLook.Strong), Line(TextOf<TopText>(meaning), TextLook.Caption))
                    .Gap(4)
                    .Grow()
            )
            .Gap(20);
}
