/*
 * Mixes bloom values from timeline clips into a bound BloomController. On its first frame the
 * mixer stores the controller's own four values; on each frame it sums what the clips override,
 * with their weights, and writes a blend of base and sums to the controller. Blending starts from
 * the stored base and not from the controller's current values, so frames do not build on one
 * another. When the graph stops, the stored values are written back.
 */
using ShaderLib.Cameras;

namespace Velmar.Timelines;

/// <summary>Blends the bound bloom toward the values that its clips override, and gives its own back at the end.</summary>
public sealed class BloomTrack : TimelineTrack
{
    public override TrackMixer CreateTrackMixer(Director director) => new BloomMixerBehaviour();
}

public sealed class BloomClip : ClipAsset
{
    public BloomBehaviour template = new();

    public override bool Blends => true;

    public override ClipBehaviour CreatePlayable(Director director) => template.Copy();
}

public sealed class BloomBehaviour : ClipBehaviour
{
    /// <summary>
    /// Each flag guards the value below it. With the flag off, the clip adds neither value nor
    /// weight for that setting.
    /// </summary>
    public bool overrideColor;
    public Color color = new(8 / 255f, 15 / 255f, 17 / 255f, 1);
    public bool overrideIntensity;
    public float intensity = 0.4f;
    public bool overrideThreshold;
    public float threshold = 1.25f;
    public bool overrideSoftThreshold;
    public float softThreshold = 0.32f;
}

public sealed class BloomMixerBehaviour : TrackMixer<BloomController, BloomBehaviour>
{
    static readonly float minimumWeight = TrackWeights.Active;

    BloomController? bound;
    float baseIntensity;
    float baseThreshold;
    float baseSoftThreshold;
    Color baseColor;

    public override void OnGraphStop()
    {
        // Null means that Mix never ran, so there are no base values to give back.
        if (bound is null)
            return;
        (bound.Intensity, bound.Threshold, bound.SoftThreshold, bound.Color) = (
            baseIntensity,
            baseThreshold,
            baseSoftThreshold,
            baseColor
        );
    }

    protected override void Mix(BloomController target)
    {
        if (bound is null)
        {
            bound = target;
            (baseIntensity, baseThreshold, baseSoftThreshold, baseColor) = (
                target.Intensity,
                target.Threshold,
                target.SoftThreshold,
                target.Color
            );
        }
        else if (bound != target)
        {
            // The stored base values belong to the first controller, so a different one is left
            // alone rather than blended from values that are not its own.
            return;
        }
        // Each pair holds a weighted sum and the weight behind it, kept apart for each setting
        // because clips may override different ones. An intensity of 0.4 at weight 0.5 adds (0.2,
        // 0.5).
        var (intensity, threshold, soft, color) = (Vector2.Zero, Vector2.Zero, Vector2.Zero, (Vector4.Zero, 0f));
        foreach (var input in Inputs)
        {
            var (weight, clip) = (input.Weight, input);
            if (TrackWeights.IsNearZero(weight))
                continue;
            if (clip.overrideIntensity)
                intensity += new Vector2(weight * clip.intensity, weight);
            if (clip.overrideThreshold)
                threshold += new Vector2(weight * clip.threshold, weight);
            if (clip.overrideSoftThreshold)
                soft += new Vector2(weight * clip.softThreshold, weight);
            if (clip.overrideColor)
                color = (color.Item1 + weight * clip.color.ToVector(), color.Item2 + weight);
        }
        target.Intensity = Blend(baseIntensity, intensity);
        target.Threshold = Blend(baseThreshold, threshold);
        target.SoftThreshold = Blend(baseSoftThreshold, soft);
        target.Color = Color.FromVector(TrackWeights.Blend(baseColor.ToVector(), color.Item1, color.Item2));
    }

    /// <summary>
    /// With too little weight behind the sum, the base value is returned unchanged.
    /// </summary>
    static float Blend(float baseValue, Vector2 sumAndWeight) =>
        sumAndWeight.Y > minimumWeight ? TrackWeights.Blend(baseValue, sumAndWeight.X, sumAndWeight.Y) : baseValue;
}
