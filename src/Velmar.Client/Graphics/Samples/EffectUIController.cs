/*
 * Connects the Play and Stop buttons to the scenes' effects of one mode, and ties four sliders to
 * the shadow map's settings. OnStart looks everything up once, so effects that appear later do not
 * answer the buttons. It also copies the settings into the sliders before OnUpdate starts writing
 * the sliders back; without that copy the first update would overwrite them with the sliders'
 * initial values.
 */
using ShaderLib.Graphic;
using ShaderLib.ShadowMapping;

namespace ShaderLib.Sample;

/// <summary>
/// A new mode needs an entry in headings and an arm in OnStart's switch, whose default would
/// otherwise play the wires.
/// </summary>
public enum DebugMode
{
    ArmarBreak,
    AbnormalState,
    Wire,
}

/// <summary>
/// A panel that plays one kind of effect on every unit of the scenes, and tunes their shadows under a key of its own.
/// </summary>
public sealed partial class EffectUIController : RectComponent
{
    readonly DebugMode debugMode;
    readonly Button playButton;
    readonly Button stopButton;
    readonly Tuner bias;
    readonly Tuner threshold;
    readonly Tuner pcf;
    readonly Tuner blurDistance;

    protected override void OnStart()
    {
        var (breaks, states, wires) = (
            Scenes.FindAll<ARVArmorBreakController>(),
            Scenes.FindAll<AbnormalStateController>(),
            Scenes.FindAll<WireController>()
        );
        if ((shadowMapController = Scenes.Find<ShadowMapController>()) is { } shadows)
        {
            // Until this has collected the receivers' renderers, the controller's Render finds
            // none and draws no map.
            shadows.Initialize();
            (bias.Slider.Value, threshold.Slider.Value, pcf.Slider.Value, blurDistance.Slider.Value) = (
                shadows.ShadowBias,
                shadows.ShadowThreshold,
                shadows.PCFSpread,
                shadows.BlurDistance
            );
        }
        // Runs in every mode, not just for armour breaks.
        breaks.ForEach(effect => effect.Initialize());

        // Pairs of delegates give three unrelated component types one shape for the loop below.
        IEnumerable<(Action Play, Action Stop)> effects = debugMode switch
        {
            DebugMode.ArmarBreak => breaks.Select(effect => ((Action)effect.Play, (Action)effect.Stop)),
            DebugMode.AbnormalState => states.Select(effect => ((Action)effect.Play, (Action)effect.Stop)),
            _ => wires.Select(effect => ((Action)effect.Play, (Action)effect.Stop)),
        };
        foreach (var (play, stop) in effects)
        {
            playButton.Clicked.Subscribe(_ => play());
            stopButton.Clicked.Subscribe(_ => stop());
        }
    }

    ShadowMapController? shadowMapController;

    /// <summary>The shadows take the sliders' values every frame, and the labels say what the shadows then hold.</summary>
    protected override void OnUpdate()
    {
        // Also covers scenes that had no shadow controller, where the field is null.
        if (!shadowMapController.IsAlive)
            return;
        var shadows = shadowMapController;
        (shadows.ShadowBias, shadows.ShadowThreshold, shadows.PCFSpread, shadows.BlurDistance) = (
            bias.Slider.Value,
            threshold.Slider.Value,
            pcf.Slider.Value,
            blurDistance.Slider.Value
        );
        bias.Show(shadows.ShadowBias);
        threshold.Show(shadows.ShadowThreshold);
        pcf.Show(shadows.PCFSpread);
        blurDistance.Show(shadows.BlurDistance);
    }

    sealed record Tuner(Slider Slider, Label Text)
    {
        /// <summary>
        /// Invariant culture keeps the decimal point in every locale: 1.3f shows as 1.3, never 1,3.
        /// </summary>
        public void Show(float value) =>
            Text.Text = value.ToString("G7", System.Globalization.CultureInfo.InvariantCulture);
    }
}
