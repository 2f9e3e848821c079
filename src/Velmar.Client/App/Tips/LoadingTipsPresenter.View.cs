/*
 * Builds the tip card: a centred title over two rows, one with text alone and one with a picture
 * beside its text. Both rows are built once, and the presenter's Run switches between them as the
 * model's flags change. The whole card is the button, and one canvas group covers it, so a single
 * alpha shows or hides everything.
 */
namespace Velmar.Tips;

public sealed partial class LoadingTipsPresenter
{
    readonly CanvasGroup canvasGroup;
    readonly ButtonComponent button;
    readonly Label title;
    readonly RectNode onlyTextObject;
    readonly RectNode imageAndTextObject;
    readonly Label onlyText;
    readonly Label imageAndText;
    readonly Image image;

    public LoadingTipsPresenter() =>
        Build(
            Column(
                    Line(out title, TextLook.Title).Aligned(Anchor.Center),
                    Row(Paragraph(out onlyText, TextLook.Body).Grow()).As(out onlyTextObject),
                    Row(
                            SpriteImage(out image).Size(320, 180),
                            Paragraph(out imageAndText, TextLook.Body).Aligned(Anchor.Left).Grow()
                        )
                        .Gap(Theme.Margin)
                        .As(out imageAndTextObject)
                )
                .Gap(24)
                .Padded(Theme.Margin)
                .On(Surface.Card)
                .Size(width: 760)
                .With(out canvasGroup)
                .Pressable(out button)
        );
}
