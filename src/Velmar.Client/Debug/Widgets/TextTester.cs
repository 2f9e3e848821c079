namespace Velmar.Test;

/// <summary>Types four lines a character at a time; the button shows the rest at once.</summary>
public sealed class TextTester : RectComponent
{
    const string Sample =
        "あいうえおかきくけこさしすせそ\nあいうえおかきくけこ\nあいうえお\nあいうえおかきくけこさしすせそ";

    readonly TextViewController controller;
    readonly Button button;

    public TextTester() =>
        Build(
            TesterFrame.Screen(
                "Typed text",
                "Kana, which the fallback font draws, appear a character at a time",
                Column(
                        Card(
                            Paragraph(out Label _, TextLook.Body)
                                .With(controller = new TextViewController())
                                .Size(640, 160)
                        ),
                        Row(PositiveButton(out button, "Show all"))
                    )
                    .Gap(24)
            )
        );

    // Texts are looked up in the scene from its creation on.
    protected override void OnCreate()
    {
        if (PairCount == 0)
            ExternalTextLoader.Initialize();
    }

    protected override void OnStart()
    {
        controller.Begin(Sample);
        button.Clicked.Subscribe(_ => controller.Complete()).AddTo(this);
    }
}
