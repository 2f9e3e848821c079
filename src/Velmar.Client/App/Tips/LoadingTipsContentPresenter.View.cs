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
                    Row(SpriteImage(out tipsImage).Size(320, 180), Paragraph(out messageText, TextLook.Body).Grow())
                        .Gap(Theme.Margin)
                        .Aligned(Anchor.Center)
                        .Grow()
                )
                .Gap(2 * Theme.Unit)
                .Padded(Theme.Margin)
                .On(Surface.Card)
        );
}
