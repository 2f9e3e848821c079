/*
 * Lays out the long text dialog: a scrolling paragraph in a box that shrinks for short texts,
 * above both faces of its one button.
 */
namespace Velmar.Common;

public sealed partial class LongTextDialogPresenter
{
    /// <summary>
    /// The box takes its height from the column captured as text, within 96 and 420. That capture
    /// must stay inside the Box expression, which is evaluated before the sizing call that uses it.
    /// </summary>
    public LongTextDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                out title,
                body: Box(
                        Scrolling(
                                out scrollRect,
                                Column(Paragraph(out body, TextLook.Body).Aligned(Anchor.TopLeft))
                                    .Padded(new(0, 12))
                                    .As(out var text)
                            )
                            .Fill(new(28, 8))
                    )
                    .On(Surface.Well)
                    .ShorterForShortContent(out _, around: 16, least: 96, most: 420, text),
                footer: Row(
                    ModelButton(ButtonLook.Positive, out positiveButton, TextOf<CommonText>(CommonText.Ok)),
                    ModelButton(ButtonLook.Negative, out negativeButton, TextOf<CommonText>(CommonText.Close))
                )
            )
        );
}
