namespace Velmar.Tips;

public sealed partial class LoadingTipsContentPresenter
{
    readonly Label titleText;
    readonly Label messageText;
    readonly Image tipsImage;

    public LoadingTipsContentPresenter() =>
        Build(
            Column(
                    Row(Line(out titleText, TextLook.Title with { Color = Theme.Ink }))
                        .Padded(new(24, 0))
                        .On(Surface.Plate)
                        .Size(height: 56),
                    // A picture at 16:9, no taller than a few lines of text, so that a tip of words alone does not
                    // stand apart from its title by a band of nothing.
                    Row(SpriteImage(out tipsImage).Size(256, 144), Paragraph(out messageText, TextLook.Body).Grow())
                        .Gap(Theme.Margin)
                        .Aligned(Anchor.Center)
                        .Grow()
                )
                .Gap(2 * Theme.Unit)
                .Padded(Theme.Margin)
                .On(Surface.Card)
        );
}
