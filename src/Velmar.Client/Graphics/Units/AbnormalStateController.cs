/*
 * Fades a status colour in and out over a body by setting overrides on its renderer, with the
 * shared material supplying the look to start from and return to. Play hands Pulse to RunEffect
 * together with RestoreOwnValues; Pulse sets the fixed uniforms, then drives Show through both
 * fades. SetParameters uses isPlaying, which Pulse raises, to stop a pulse before the look is
 * swapped.
 */
using System.Collections;

namespace ShaderLib.Graphic;

/// <summary>What a status effect's pulse looks like.</summary>
public sealed record AbnormalStateControllerParameters
{
    public Color StateColor { get; init; }

    /// <summary>Seconds of the fade in, and again of the fade out.</summary>
    public float StateInterval { get; init; } = 0.5f;

    public float StateOffset { get; init; } = 500;

    public float StateFraction { get; init; } = 0.03f;

    public float StateWaveAmount { get; init; } = 4.5f;
}

/// <summary>Pulses a status effect's colour over a unit's body.</summary>
[ModelComponent]
public sealed class AbnormalStateController : UnitEffect
{
    const string STATE_COLOR_ID = "_StateColor";
    const string OFFSET_ID = "_StateOffset";
    const string FRACTION_ID = "_StateFraction";
    const string WAVEAMOUNT_ID = "_StateWaveAmount";
    const string ANIMATION_SPEED_ID = "_StateAnimationSpeed";

    AbnormalStateControllerParameters parameters = new();
    bool isPlaying;

    /// <summary>The body; found by name at the start, if it is not given.</summary>
    public Renderer? Renderer { get; set; }

    public void SetupRenderers() => Renderer = FindRenderer("body");

    public void SetParameters(AbnormalStateControllerParameters look)
    {
        // Show reads parameters anew at each step, so a pulse left running would jump to the new
        // colour while keeping the old offset and fraction.
        if (isPlaying)
            Stop();
        parameters = look;
    }

    public override void Play() => RunEffect(Pulse(), RestoreOwnValues);

    public override void Stop()
    {
        // The overrides are cleared last, so that nothing the pulse wrote before remains.
        CheckDispose();
        Renderer?.Overrides.Clear();
    }

    public void UpdateColor(Color color) => Renderer?.Overrides.Set(STATE_COLOR_ID, color);

    public void UpdateAnimationSpeed(float value) => Renderer?.Overrides.Set(ANIMATION_SPEED_ID, value);

    public void UpdateWaveAmount(float value) => Renderer?.Overrides.Set(WAVEAMOUNT_ID, value);

    public void UpdateFraction(float value) => Renderer?.Overrides.Set(FRACTION_ID, value);

    public void UpdateOffset(float value) => Renderer?.Overrides.Set(OFFSET_ID, value);

    protected override void OnStart() => Renderer ??= FindRenderer("body");

    /// <summary>
    /// Reads the material and not the overrides, so a running pulse does not shift its own starting
    /// point. A missing renderer or material gives zeros.
    /// </summary>
    Vector4 Own(string uniform) => Renderer?.SharedMaterial?.GetVector(uniform) ?? default;

    IEnumerator Pulse()
    {
        isPlaying = true;
        UpdateFraction(parameters.StateFraction);
        UpdateOffset(parameters.StateOffset);
        yield return null;
        // Strength rises here and falls in the next fade, while progress, and with it the
        // animation speed, runs upwards in both. The default look takes about a second in all.
        yield return Over(parameters.StateInterval, progress => Show(progress, strength: progress));
        yield return Over(parameters.StateInterval, progress => Show(progress, strength: 1 - progress));
        yield return null;
        isPlaying = false;
    }

    void Show(float progress, float strength)
    {
        UpdateAnimationSpeed(progress);
        UpdateColor(Color.Lerp(Color.FromVector(Own(STATE_COLOR_ID)), parameters.StateColor, strength));
        // With an own value of 0.5 and a target of 4.5, a strength of 0.25 gives 1.5.
        UpdateWaveAmount(Maths.Lerp(Own(WAVEAMOUNT_ID).X, parameters.StateWaveAmount, strength));
    }

    /// <summary>
    /// Writes the material's values as overrides, where Stop removes the overrides altogether.
    /// </summary>
    void RestoreOwnValues()
    {
        foreach (var uniform in (string[])[ANIMATION_SPEED_ID, OFFSET_ID, FRACTION_ID, WAVEAMOUNT_ID, STATE_COLOR_ID])
            Renderer?.Overrides.Set(uniform, Own(uniform));
    }
}
