namespace Velmar.Toast;

/// <summary>A short message.</summary>
public sealed class TextToastModel(string text, float viewTime = 2) : ToastModelBase(viewTime)
{
    public string Text => text;
}

/// <summary>Shows a short message in the middle of the screen. Touches pass through it.</summary>
public sealed class TextToastPresenter : ToastPresenterBase<TextToastPresenter, TextToastModel>
{
    const float WidestText = 880;

    readonly Label text;

    public TextToastPresenter() =>
        Build(
            Column(Paragraph(out text, TextLook.Body))
                .Padded(new(48, 20))
                .On(Surface.Toast)
                .At(Anchor.Center, y: -20)
                .With(new CustomToastPerformer(inAnimation: new(new(0, 0)), outAnimation: new(new(0, 20))))
        );

    protected override void Run()
    {
        text.Text = model.Text;
        text.Node.Width = MathF.Min(text.PreferredWidth + 1, WidestText);
    }
}
