/*
 * Overrides the depth of field of a bound controller while clips play. On the first frame with a
 * controller the mixer keeps its settings, then on each frame averages the clips by weight into a
 * settings object of its own and hands that over if a clip enables the effect. The kept settings
 * go back when no clip plays and again when the mixer is destroyed.
 */
using ShaderLib.Cameras;

namespace Velmar.Timelines;

/// <summary>Sets the bound controller's depth of field to the weighted mean of the playing clips.</summary>
public sealed class DofTrack : TimelineTrack
{
    public override TrackMixer CreateTrackMixer(Director director) => new DofMixerBehaviour();
}

public sealed class DofClip : ClipAsset
{
    public DofBehaviour template = new();

    public override ClipBehaviour CreatePlayable(Director director) => template.Copy();
}

public sealed class DofBehaviour : ClipBehaviour
{
    public bool enableDof = true;
    public float focusDistance = 10;
    public float aperture = 5.6f;
    public float focalLength = 50;
}

public sealed class DofMixerBehaviour : TrackMixer
{
    /// <summary>
    /// Stays null when the controller had no such settings; the hand-back in ProcessFrame is then
    /// skipped.
    /// </summary>
    DepthOfFieldSettings? initialDofSettings;
    DofColorGradingController? boundController;
    /// <summary>
    /// Reused from frame to frame and separate from the initial settings, so that blending does not
    /// write over the values to be given back.
    /// </summary>
    DepthOfFieldSettings? blendedDofSettings;
    float totalBlendWeight;
    bool didTakeInitial;

    public override void ProcessFrame(object? binding)
    {
        boundController = binding as DofColorGradingController;
        if (boundController is null)
            return;
        if (!didTakeInitial)
        {
            (initialDofSettings, blendedDofSettings, didTakeInitial) = (
                boundController.FindSettings<DepthOfFieldSettings>(),
                new(),
                true
            );
        }
        var blended = blendedDofSettings!;
        (totalBlendWeight, blended.Enabled) = (0, false);
        var (focus, aperture, focal) = (0f, 0f, 0f);
        foreach (var input in Inputs)
        {
            if (TrackWeights.IsBelowMinimum(input.Weight) || input is not DofBehaviour clip)
                continue;
            // Skipped clips add nothing, so the total is exactly 0 when no clip plays; the
            // equality test further down relies on this.
            totalBlendWeight += input.Weight;
            // One enabling clip is enough to turn the effect on, and clips that leave it off still
            // count in the averages.
            blended.Enabled |= clip.enableDof;
            focus += clip.focusDistance * input.Weight;
            aperture += clip.aperture * input.Weight;
            focal += clip.focalLength * input.Weight;
        }
        // Dividing by the total weight makes a true mean: focus distances 10 and 20 at weight 0.25
        // each give 7.5 / 0.5 = 15. A single clip at weight 0.5 therefore applies its full values
        // and does not fade toward the initial ones.
        if (blended.Enabled && !TrackWeights.IsBelowMinimum(totalBlendWeight))
        {
            (blended.FocusDistance, blended.Aperture, blended.FocalLength) = (
                focus / totalBlendWeight,
                aperture / totalBlendWeight,
                focal / totalBlendWeight
            );
            boundController.EnableDof = true;
            boundController.SetPostProcessEffectSettings(blended);
            return;
        }
        blended.Enabled = false;
        // With no clip playing the controller gets its own settings back; with clips that all leave the depth of field
        // off, it keeps what the last frame gave it.
        if (totalBlendWeight == 0 && initialDofSettings is { } initial)
        {
            boundController.EnableDof = initial.Enabled;
            boundController.SetPostProcessEffectSettings(initial);
        }
    }

    public override void OnDestroy()
    {
        // Does nothing when the last frame had no fitting controller bound, since the field is
        // then null.
        boundController?.SetPostProcessEffectSettings(initialDofSettings);
        (boundController, initialDofSettings) = (null, null);
    }
}
