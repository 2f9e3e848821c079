using System.Collections;

namespace ShaderLib.Graphic;

/// <summary>Flashes a unit's eye towards another look, and then lets it snap back.</summary>
[ModelComponent]
public sealed class ARVEyeEffectController : UnitEffect
{
    /// <summary>The eye; found by name at the start, if it is not given.</summary>
    public Renderer? Renderer { get; set; }

    public float DelayedInterval { get; set; } = 0.5f;

    public Color EyeChangeColor { get; set; }

    public float Intensity { get; set; }

    public float Weights { get; set; }

    public void SetupRenderers() => Renderer = FindRenderer("eye");

    public override void Play() => RunEffect(Flash(), () => Renderer?.Overrides.Clear());

    /// <summary>A flash always runs to its end.</summary>
    public override void Stop() { }

    public void UpdateColor(Color color) => Renderer?.Overrides.Set(ARVShaderHashes.Color, color);

    public void UpdateIntensity(float value) => Renderer?.Overrides.Set(ARVShaderHashes.Intensity, value);

    public void UpdateWeight(float value) => Renderer?.Overrides.Set(ARVShaderHashes.Weights, value);

    protected override void OnStart() => Renderer ??= FindRenderer("eye");

    IEnumerator Flash()
    {
        yield return Over(DelayedInterval, Show);
        yield return null;
    }

    void Show(float progress)
    {
        if (Renderer?.SharedMaterial is not { } own)
            return;
        UpdateColor(Color.Lerp(own.GetColor(ARVShaderHashes.Color), EyeChangeColor, progress));
        UpdateIntensity(Maths.Lerp(own.GetFloat(ARVShaderHashes.Intensity), Intensity, progress));
        UpdateWeight(Maths.Lerp(own.GetFloat(ARVShaderHashes.Weights), Weights, progress));
    }
}
