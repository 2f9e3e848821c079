using ShaderLib.Graphic;
using ShaderLib.ShadowMapping;

namespace ShaderLib.Sample;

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
    readonly Button shadowsButton;
    readonly RectNode tuners;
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
        if (Scenes.Find<ShadowMapController>() is { } shadows)
        {
            shadows.Initialize();
            bias.Bind(shadows.ShadowBias, value => shadows.ShadowBias = value);
            threshold.Bind(shadows.ShadowThreshold, value => shadows.ShadowThreshold = value);
            pcf.Bind(shadows.PCFSpread, value => shadows.PCFSpread = value);
            blurDistance.Bind(shadows.BlurDistance, value => shadows.BlurDistance = value);
        }
        breaks.ForEach(effect => effect.Initialize());
        shadowsButton
            .Clicked.Subscribe(_ =>
            {
                tuners.IsActive = !tuners.IsActive;
                shadowsButton.ShowChosen(tuners.IsActive);
            })
            .AddTo(this);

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

    sealed record Tuner(Slider Slider, Label Text)
    {
        public void Bind(float initial, Action<float> apply)
        {
            Slider.Value = initial;
            Slider.Shown.Subscribe(value =>
            {
                apply(value);
                Text.Text = $"{value:G7}";
            });
        }
    }
}
