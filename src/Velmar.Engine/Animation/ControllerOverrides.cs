namespace Velmar.Engine;

/// <summary>
/// How an override controller is stored. It loads as its base, a controller that code builds, with these clips in place
/// of those of the same names.
/// </summary>
public sealed record ControllerOverrides(
    AssetLink<AnimatorController> Base,
    IReadOnlyDictionary<string, AssetLink<AnimationClip>> Clips
)
{
    internal AnimatorController Resolve() =>
        Base.Value with
        {
            Overrides = Clips.ToDictionary(clip => clip.Key, clip => clip.Value.Value),
        };
}
