/*
 * Animates the tint, intensity and weights properties of an eye renderer through overrides, so the
 * shared material itself is not written. The mixer reads the base values from that material on its
 * first Mix, then each frame sums the clips' values by weight and blends the base toward their
 * mean. Graph stop clears the overrides and forgets the renderer, so the next run reads its base
 * afresh.
 */
namespace Velmar.Timelines;

/// <summary>Blends the glow of the bound eye renderer toward its clips' values; the material's own return at the end.</summary>
public sealed class EyeTrack : TimelineTrack
{
    public override TrackMixer CreateTrackMixer(Director director) => new EyeMixerBehaviour();
}

public sealed class EyeClip : ClipAsset
{
    public EyeBehaviour template = new();

    public override bool Blends => true;

    public override ClipBehaviour CreatePlayable(Director director) => template.Copy();
}

public sealed class EyeBehaviour : ClipBehaviour
{
    public bool doTint;
    public Color overrideTint = Color.White;
    public bool doIntensity;

    /// <summary>Over the clip's normalised time.</summary>
    public Curve intensityCurve = new(new Keyframe(0, 0.7f), new Keyframe(1, 0.7f));
    public bool doWeights;

    /// <summary>Mapped to 1 + 9 × the value.</summary>
    public Curve weightsCurve = new(new Keyframe(0, 0), new Keyframe(1, 0));
}

public sealed class EyeMixerBehaviour : TrackMixer<Renderer, EyeBehaviour>
{
    static readonly string ColorId = "_Color";
    static readonly string IntensityId = "_Intensity";
    static readonly string WeightsId = "_Weights";

    Renderer? renderer;
    Color baseTint;
    float baseIntensity;
    float baseWeights;

    public override void OnGraphStop()
    {
        if (renderer is null)
            return;
        renderer.Overrides.Clear();
        renderer = null;
    }

    protected override void Mix(Renderer target)
    {
        if (renderer is null)
        {
            renderer = target;
            var material = target.SharedMaterial;
            // Without a material the base is white with zero intensity and weights.
            baseTint = material?.GetColor(ColorId) ?? Color.White;
            baseIntensity = material?.GetFloat(IntensityId) ?? 0;
            baseWeights = material?.GetFloat(WeightsId) ?? 0;
        }
        else if (renderer != target)
        {
            // The base values belong to the first renderer, so another one is ignored until graph
            // stop.
            return;
        }
        // Each property keeps its own weight total, so a clip that leaves a property off does not
        // dilute it. With a base intensity of 1 and one clip giving 0.7 at weight 0.5, the sum is
        // 0.35, the mean 0.7 and the result 0.85.
        var (tint, tintWeight) = (Vector4.Zero, 0f);
        var (intensity, intensityWeight) = (0f, 0f);
        var (weights, weightsWeight) = (0f, 0f);
        foreach (var input in Inputs)
        {
            var (weight, clip) = (input.Weight, input);
            if (TrackWeights.IsNearZero(weight))
                continue;
            var normalized = TrackWeights.Normalized(input);
            if (clip.doTint)
                (tint, tintWeight) = (tint + clip.overrideTint.ToVector() * weight, tintWeight + weight);
            if (clip.doIntensity)
                (intensity, intensityWeight) = (
                    intensity + clip.intensityCurve.Evaluate(normalized) * weight,
                    intensityWeight + weight
                );
            // A curve value of 0.5 adds 5.5 times the clip's weight; a flat zero curve still pulls
            // toward 1, not toward the base.
            if (clip.doWeights)
                (weights, weightsWeight) = (
                    weights + (1 + 9 * clip.weightsCurve.Evaluate(normalized)) * weight,
                    weightsWeight + weight
                );
        }
        // All three are written each frame, driven or not, so a property returns to its base once
        // its clips' total weight falls to 0.01 or below.
        var overrides = target.Overrides;
        overrides.Set(ColorId, Color.FromVector(TrackWeights.Blend(baseTint.ToVector(), tint, tintWeight)));
        overrides.Set(IntensityId, TrackWeights.Blend(baseIntensity, intensity, intensityWeight));
        overrides.Set(WeightsId, TrackWeights.Blend(baseWeights, weights, weightsWeight));
    }
}
