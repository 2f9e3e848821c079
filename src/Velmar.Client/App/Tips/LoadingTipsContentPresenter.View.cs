namespace Velmar.Tips;

public sealed partial class LoadingTipsContentPresenter
{
    readonly Label[] titleTexts;
    readonly Label[] messageTexts;
    readonly Image[] tipsImages;
    readonly RectNode objImageOnlyTips;
    readonly RectNode objImageAndTextTips;
    readonly RectNode objTextOnlyTips;

    public LoadingTipsContentPresenter()
    {
        Build(
            Column(
                    // The title heads the card as a plate row does, from its left end.
                    Row(Line(out Label titleText, TextLook.Title with { Color = Theme.Ink }).Grow())
                        .Padded(new(24, 0))
                        .On(Surface.Plate)
                        .Size(height: 56),
                    // A tip of words alone stands from the left edge under its title, as the title does, its lines
                    // evened so that no last word stands alone.
                    Row(LeftParagraph(out Label onlyMessageText, TextLook.Body).Grow())
                        .Padded(new(ArrowRoom, 0))
                        .Aligned(Anchor.Left)
                        .Grow()
                        .As(out objTextOnlyTips),
                    // A picture alone stands in the middle of the card, at the size that it has beside a text.
                    Row(SpriteImage(out Image onlyImage).Size(160, 90))
                        .Aligned(Anchor.Center)
                        .Grow()
                        .As(out objImageOnlyTips),
                    // A picture at 16:9, no taller than a few lines of text, so that a tip of words alone does not
                    // stand apart from its title by a band of nothing, and the card holds it under its title whole.
                    // Set from the left edge as the title is, clear of the arrows that stand inside the card's sides.
                    Row(
                            SpriteImage(out Image tipsImage).Size(160, 90),
                            LeftParagraph(out Label messageText, TextLook.Body).Grow()
                        )
                        .Gap(Theme.Margin)
                        .Padded(new(ArrowRoom, 0))
                        .Aligned(Anchor.Left)
                        .Grow()
                        .As(out objImageAndTextTips)
                )
                .Gap(2 * Theme.Unit)
                .Padded(Theme.Margin)
                .On(Surface.Card)
        );
        titleTexts = [titleText];
        messageTexts = [onlyMessageText, messageText];
        tipsImages = [onlyImage, tipsImage];
    }

    /// <summary>The room beside the text that the list's arrows stand in.</summary>
    const float ArrowRoom = 32;
}
