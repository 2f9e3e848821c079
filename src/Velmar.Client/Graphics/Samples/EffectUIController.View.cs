namespace ShaderLib.Sample;

public sealed partial class EffectUIController
{
    public EffectUIController(DebugMode mode)
    {
        debugMode = mode;
        Build(
            Row(
                    Row(
                            TunerOf("Bias", 4, out bias),
                            TunerOf("Threshold", 1, out threshold),
                            TunerOf("Spread", 4, out pcf),
                            TunerOf("Blur", 2, out blurDistance)
                        )
                        .Gap(Theme.Margin)
                        .Padded(new(20, 8))
                        .On(Surface.Hud)
                        .Grow(),
                    NegativeButton(out stopButton, "Stop").Size(width: 160),
                    PositiveButton(out playButton, "Play").Size(width: 160)
                )
                .Gap(16)
                .Padded(Theme.Margin)
                .Along(Anchor.Bottom)
        );
    }

    static RectNode TunerOf(string caption, float max, out Tuner tuner)
    {
        var view = Column(
                Row(Line(caption, TextLook.Caption).Grow(), Line(out Label text, TextLook.Overlaid)),
                SliderBar(out var slider, 0, max).Named(caption)
            )
            .Grow();
        tuner = new(slider, text);
        return view;
    }
}
