namespace Velmar.Toast;

public sealed partial class TextToastPresenter
{
    readonly Label text;

    public TextToastPresenter() =>
        Build(
            Column(Paragraph(out text, TextLook.Body))
                .Padded(new(48, 20))
                .On(Surface.Toast)
                .At(Anchor.Center, y: -20)
                .With(new CustomToastPerformer(inAnimation: new(new(0, 0)), outAnimation: new(new(0, 20))))
        );
}
