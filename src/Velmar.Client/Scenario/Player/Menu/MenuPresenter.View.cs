using ScenarioText = Velmar.Defines.ExternalTextLoader.ScenarioText;

namespace Velmar.Scenarios;

sealed partial class MenuPresenter
{
    const float IconStep = 72;

    public MenuPresenter()
    {
        RectNode[] icons =
        [
            Icon(out autoButton, "Auto"),
            Icon(out logButton, TextOf<ScenarioText>(ScenarioText.Log)),
            Icon(out fullScreenButton, "Hide text"),
            Icon(out optionButton, TextOf<ScenarioText>(ScenarioText.Option)),
            Icon(out skipButton, "Skip"),
        ];
        var autoMark = Glyph(Glyphs.Star, Theme.Amber, 28);
        performer = new MenuPerformer(icons, autoMark, IconStep);
        Build(
            Box(
                    Box().Fill().Touchable().With(out screenButton),
                    Box(icons)
                        .Size(160, 64)
                        .At(Anchor.TopRight, -Theme.Margin, -Theme.Margin - IconStep)
                        .With(out menuCanvasGroup),
                    MenuPerformer
                        .MenuKey(out menuViewButton, out menuViewIcon)
                        .At(Anchor.TopRight, -Theme.Margin, -Theme.Margin),
                    SmallButton(out backButton, "Back").At(Anchor.TopLeft, Theme.Margin, -Theme.Margin),
                    Row(autoMark, Line("Auto", TextLook.Caption))
                        .Gap(8)
                        .Pressable(out autoPlayIconButton)
                        .At(Anchor.TopRight, -Theme.Margin - 150, -Theme.Margin - 10)
                        .With(out autoPlayIcon)
                )
                .Fill()
                .With(performer)
        );
    }

    static RectNode Icon(
        out ButtonComponent button,
        Wording caption,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(button))] string name = ""
    ) => SmallButton(out button, caption, name).Size(160).At(Anchor.Top);
}
