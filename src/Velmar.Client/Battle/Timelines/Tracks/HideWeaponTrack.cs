/*
 * Toggles the weapon attach nodes of a unit model by clip weight. On its first Mix the mixer finds
 * the named attach nodes and gives each clip the ones that its AttachPoint selects; from then on
 * each frame sets those nodes from the clip's weight. Graph stop activates the nodes that were
 * found.
 */
using System.Text.Json.Serialization;

namespace Velmar.Timelines;

/// <summary>
/// All is zero, not the union of the bits, so it needs a case of its own. A combination such as L1
/// | R1 (5) is no key of the name table and makes Initialize throw.
/// </summary>
[Flags]
public enum EAttachPoint
{
    All = 0,
    L1 = 1,
    L2 = 2,
    R1 = 4,
    R2 = 8,
}

/// <summary>Hides the weapons of the bound unit model while its clips play, and shows them all at the end.</summary>
public sealed class HideWeaponTrack : TimelineTrack
{
    public override TrackMixer CreateTrackMixer(Director director) => new HideWeaponMixerBehaviour();
}

public sealed class HideWeaponClip : ClipAsset
{
    public HideWeaponBehaviour template = new();

    public override ClipBehaviour CreatePlayable(Director director) => template.Copy();
}

public sealed class HideWeaponBehaviour : ClipBehaviour
{
    public EAttachPoint AttachPoint;

    /// <summary>The weapons that it shows and hides, found when its mixer first has a model.</summary>
    [JsonIgnore]
    public List<Node> toggleTransforms = [];

    /// <summary>
    /// Initialize appends to this list, so a copy that shared it would also toggle the nodes of
    /// other clips.
    /// </summary>
    protected override void OnCopied() => toggleTransforms = [];
}

public sealed class HideWeaponMixerBehaviour : TrackMixer<Node, HideWeaponBehaviour>
{
    public static readonly IReadOnlyDictionary<EAttachPoint, string> AttachPointTransformNames = new Dictionary<
        EAttachPoint,
        string
    >
    {
        [EAttachPoint.L1] = "L_Weapon_Attach_01",
        [EAttachPoint.L2] = "L_Weapon_Attach_02",
        [EAttachPoint.R1] = "R_Weapon_Attach_01",
        [EAttachPoint.R2] = "R_Weapon_Attach_02",
    };

    readonly Dictionary<EAttachPoint, Node> attachPoints = [];
    bool didInit;

    public override void OnGraphStop()
    {
        // Covers each node found, including those that no clip selected; earlier active states are
        // not kept.
        foreach (var attach in attachPoints.Values)
            attach.IsActive = true;
    }

    protected override void Mix(Node target)
    {
        // Done once per mixer, because a second run would append the same nodes again.
        if (!didInit)
            Initialize(target);
        foreach (var input in Inputs)
        {
            // A weight of 0.01 already hides the weapons; 0.005 still shows them.
            var shown = input.Weight < TrackWeights.Active;
            foreach (var weapon in input.toggleTransforms)
                weapon.IsActive = shown;
        }
    }

    void Initialize(Node model)
    {
        foreach (var (point, name) in AttachPointTransformNames)
            if (model.DeepFind(name) is { } attach)
                attachPoints[point] = attach;
        foreach (var input in Inputs)
        {
            if (input.AttachPoint == EAttachPoint.All)
                input.toggleTransforms.AddRange(attachPoints.Values);
            else if (attachPoints.TryGetValue(input.AttachPoint, out var attach))
                input.toggleTransforms.Add(attach);
            else if (!AttachPointTransformNames.ContainsKey(input.AttachPoint))
                throw new InvalidOperationException($"{input.AttachPoint} names no single attach point.");
        }
        didInit = true;
    }
}
