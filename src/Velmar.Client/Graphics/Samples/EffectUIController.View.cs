/*
 * Builds the effect screen once, in the constructor: a heading chosen by mode, a panel of four
 * shadow sliders, and the Stop and Play buttons. The layout calls hand the buttons and tuners back
 * through out arguments into readonly fields, which C# allows only while the constructor runs.
 * OnStart then subscribes to those buttons and fills the sliders, and OnUpdate reads them every
 * frame.
 */
namespace ShaderLib.Sample;

public sealed partial class EffectUIController
{
    /// <summary>What each mode shows, said at the top of the screen as a tool's title is.</summary>
    static readonly Dictionary<DebugMode, (string Title, string Summary)> headings = new()
    {
        [DebugMode.ArmarBreak] = (
            "Armour break",
            "A felled enemy's armour breaks as it goes down, with lightning over it, until Stop mends it"
        ),
        [DebugMode.AbnormalState] = ("Status effects", "Each machine pulses with the colour of the status it suffers"),
        [DebugMode.Wire] = ("Wires", "Kestrel's wires shoot out to every enemy's head"),
    };

    public EffectUIController(DebugMode mode)
    {
        debugMode = mode;
        // The indexer throws KeyNotFoundException for a mode without an entry in headings, before
        // anything is built.
        var (title, summary) = headings[mode];
        Build(
            Column(
                    Velmar.Test.TesterFrame.Heading(title, summary, overWorld: true),
                    Spacer(),
                    Column(
                            Line("Shadows", TextLook.Caption),
                            Row(
                                    TunerOf("Bias", 4, out bias),
                                    TunerOf("Threshold", 1, out threshold),
                                    TunerOf("Spread", 4, out pcf),
                                    TunerOf("Blur", 2, out blurDistance)
                                )
                                .Gap(Theme.Margin)
                        )
                        .Gap(4)
                        .Padded(new(20, 8))
                        .On(Surface.Hud)
                        .Size(width: TunersWidth)
                        .Aligned(Anchor.Left)
                        .Aligned(Anchor.Left),
                    Row(
                            Spacer(),
                            NegativeButton(out stopButton, "Stop").Size(width: 160),
                            PositiveButton(out playButton, "Play").Size(width: 160)
                        )
                        .Gap(16)
                )
                .Gap(16)
                .Fill(new Insets(Theme.Margin, Theme.Margin))
        );
    }

    /// <summary>
    /// The four tuners grow to share this width, so another tuner would narrow them all.
    /// </summary>
    const float TunersWidth = 880;

    /// <summary>
    /// The slider runs from 0 to max, so max must cover what the shadow controller may hold: its
    /// defaults of 0.98, 1.3 and 0.3 fit under the 1, 4 and 2 given for threshold, spread and blur.
    /// </summary>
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
