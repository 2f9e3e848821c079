namespace Velmar.Tips;

public sealed partial class LoadingTipsContentPresenter
{
    readonly Label titleText;
    readonly Label messageText;
    readonly Label onlyMessageText;
    readonly Image tipsImage;
    readonly RectNode imageAndText;

    public LoadingTipsContentPresenter() =>
        Build(
            Column(
                    Row(Line(out titleText, TextLook.Title with { Color = Theme.Ink }))
                        .Aligned(Anchor.Center)
                        .Padded(new(24, 0))
                        .On(Surface.Plate)
                        .Size(height: 56),
                    // A tip of words alone stands in the middle of the card under its title, its lines evened: set
                    // from the left edge, two short lines left the card's right half bare.
                    Row(Paragraph(out onlyMessageText, TextLook.Body).Grow()).Padded(new(ArrowRoom, 0)).Grow(),
                    // A picture at 16:9, no taller than a few lines of text, so that a tip of words alone does not
                    // stand apart from its title by a band of nothing.
                    // Set from the left edge as the title is, clear of the arrows that stand inside the card's sides.
                    Row(SpriteImage(out tipsImage).Size(256, 144), LeftParagraph(out messageText, TextLook.Body).Grow())
                        .Gap(Theme.Margin)
                        .Padded(new(ArrowRoom, 0))
                        .Aligned(Anchor.Left)
                        .Grow()
                        .As(out imageAndText)
                )
                .Gap(2 * Theme.Unit)
                .Padded(Theme.Margin)
                .On(Surface.Card)
        );

    /// <summary>The room beside the text that the list's arrows stand in.</summary>
    const float ArrowRoom = 32;
}
