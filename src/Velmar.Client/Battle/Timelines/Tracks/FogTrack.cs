/*
 * Switches a fog controller on while a clip has weight, and carries colour grading data beside it.
 * The fog mixer decides from its inputs' weights alone, so its clips hold no settings, and it
 * remembers the controller to switch it off on destruction. The colour grade types pass a texture
 * link from clip to behaviour.
 */
using ShaderLib.Cameras;

namespace Velmar.Timelines;

/// <summary>Lets the bound fog show while one of its clips plays.</summary>
public sealed class FogTrack : TimelineTrack
{
    public override TrackMixer CreateTrackMixer(Director director) => new FogMixerBehaviour();
}

public sealed class FogClip : ClipAsset
{
    public override ClipBehaviour CreatePlayable(Director director) => new FogBehaviour();

    public sealed class FogBehaviour : ClipBehaviour;
}

public sealed class FogMixerBehaviour : TrackMixer<FogController, ClipBehaviour>
{
    FogController? fog;

    /// <summary>
    /// Null if Mix never ran, in which case the fog is left untouched.
    /// </summary>
    public override void OnDestroy() => fog?.ToggleEnabled(false);

    protected override void Mix(FogController target)
    {
        fog = target;
        // The test is strict: a weight of exactly 0.01 leaves the fog off.
        target.ToggleEnabled(Array.Exists(Inputs, input => TrackWeights.IsActive(input.Weight)));
    }
}

/// <summary>Carries a look-up table with the timeline; nothing applies it.</summary>
public sealed class ColorGradeTrack : TimelineTrack
{
    public override TrackMixer CreateTrackMixer(Director director) => new ColorGradeMixerBehaviour();
}

public sealed class ColorGradeClip : ClipAsset
{
    public ColorGradeBehaviour template = new();

    public override ClipBehaviour CreatePlayable(Director director) => template.Copy();
}

public sealed class ColorGradeBehaviour : ClipBehaviour
{
    public AssetLink<Texture>? colorLut;
}

public sealed class ColorGradeMixerBehaviour : TrackMixer;
