/*
 * Applies a motion or a radial blur from timeline clips to a bound BlurCompositeController. The
 * mixer looks up once the nodes that radial clips name as their centres, then on each frame
 * applies the first clip with enough weight and ignores the rest, so overlapping clips do not
 * blend. A radial clip may be tied to a hit, and TimelineContext then tells whether that hit
 * missed and how strong the blur is.
 */
using Velmar.Battles;

namespace Velmar.Timelines;

public enum EBlurType
{
    Radial = 1,
    Motion = 2,
}

/// <summary>Drives the motion or the radial blur of the bound blur composite.</summary>
public sealed class BlurTrack : TimelineTrack
{
    public override TrackMixer CreateTrackMixer(Director director) => new BlurMixerBehaviour();
}

public sealed class BlurClip : ClipAsset
{
    public BlurBehaviour template = new();

    public override ClipBehaviour CreatePlayable(Director director) => template.Copy();
}

public sealed class BlurBehaviour : ClipBehaviour
{
    public EBlurType type = EBlurType.Radial;

    /// <summary>Name pattern of the object whose place is the centre of a radial blur.</summary>
    public string referenceTransformName = "";
    public float radialRange = 0.5f;
    public float radialDegree = 1;
    /// <summary>
    /// Target and hit are counted from 1. With either at 0, the radial blur is not tied to a hit
    /// and keeps a multiplier of 1.
    /// </summary>
    public int targetNumber;
    public int hitNumber;
    public float motionShutterAngle = 270;
    public int motionSampleCount = 10;
}

/// <summary>The first clip that plays wins; with none, both blurs are off.</summary>
public sealed class BlurMixerBehaviour : TrackMixer<BlurCompositeController, BlurBehaviour>
{
    /// <summary>
    /// A name that was not found is stored with null, so the key alone shows that the search was
    /// done and clips sharing a name search once.
    /// </summary>
    readonly Dictionary<string, Node?> referenceTransforms = [];
    bool didInit;

    public override void OnDestroy() => referenceTransforms.Clear();

    protected override void Mix(BlurCompositeController target)
    {
        if (!didInit)
            FindReferences(target);
        foreach (var input in Inputs)
        {
            if (TrackWeights.IsBelowMinimum(input.Weight))
                continue;
            Apply(target, input, input.Weight);
            return;
        }
        target.DisableBlur();
    }

    void FindReferences(BlurCompositeController target)
    {
        foreach (var input in Inputs)
        {
            var name = input.referenceTransformName;
            if (input.type == EBlurType.Radial && !referenceTransforms.ContainsKey(name))
                referenceTransforms[name] = target.Node.Parent?.DeepFind(name);
        }
        didInit = true;
    }

    void Apply(BlurCompositeController target, BlurBehaviour clip, float weight)
    {
        switch (clip.type)
        {
            case EBlurType.Motion:
                // The weight scales the shutter angle but not the sample count: 270 at weight 0.5
                // gives 135.
                target.SetMotionBlur(clip.motionShutterAngle * weight, clip.motionSampleCount);
                break;
            case EBlurType.Radial:
                // Without a node there is no centre to blur around, so nothing is set.
                if (referenceTransforms.GetValueOrDefault(clip.referenceTransformName) is not { } reference)
                    return;
                var center = reference.Position;
                var multiplier = 1f;
                if (clip.hitNumber >= 1 && clip.targetNumber >= 1)
                {
                    var context = TimelineContext.Instance;
                    if (context.IsMiss(clip.targetNumber, clip.hitNumber))
                    {
                        // A miss sets zero strength instead of skipping the call, which replaces
                        // whatever radial values an earlier frame set.
                        target.SetRadialBlur(0, 0, center);
                        return;
                    }
                    // GetVariation gives null when the context has no locator; the clip's own
                    // values then apply unscaled.
                    multiplier = context.GetVariation(clip.targetNumber, clip.hitNumber)?.RadialBlurMultiplier ?? 1;
                }
                // The weight fades the range only. With multiplier 1.5, degree 1, range 0.5 and
                // weight 0.5, the degree of 1.5 is cut to 1 and the range becomes 0.375.
                target.SetRadialBlur(
                    Math.Clamp(multiplier * clip.radialDegree, 0, 1),
                    Math.Clamp(multiplier * clip.radialRange * weight, 0, 1),
                    center
                );
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(clip), clip.type, null);
        }
    }
}
