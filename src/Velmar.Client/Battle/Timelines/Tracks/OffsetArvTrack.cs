/*
 * Moves units to a stored offset pose and back as clips gain and lose weight. The track owns a
 * table keyed by unit position and shares that same dictionary with its mixers, so a mixer made
 * before GatherProperties still sees the entries. Each frame the mixer looks up each clip's
 * position and tells the entry whether to use its offset.
 */
using Velmar.Battles;

namespace Velmar.Timelines;

/// <summary>
/// Offsets unit models inside their slots while its clips play. Its table is filled when the timeline's properties are
/// gathered for a director, which playing does not do: battle timelines offset units through their offset data.
/// </summary>
public sealed class OffsetArvTrack : TimelineTrack
{
    /// <summary>
    /// A starting capacity, not a limit.
    /// </summary>
    public const int DefaultOffsetDictionarySize = 2;

    readonly Dictionary<EUnitPosition, OffsetArvBehaviour.OffsetArvData> offsetData = new(DefaultOffsetDictionarySize);

    public override TrackMixer CreateTrackMixer(Director director) => new OffsetArvMixerBehaviour(offsetData);

    /// <summary>Reads the offsets of the units that the director's slots hold.</summary>
    public void GatherProperties(Director director)
    {
        offsetData.Clear();
        foreach (var clip in Clips)
        {
            if (clip.Asset is not OffsetArvClip offset)
                break;
            var slot = director.Node.DeepFind(TimelineStrings.PositionObjectName(offset.position));
            // The slot must hold exactly one child, which becomes the target; an empty or crowded
            // slot gets no entry.
            if (slot is not { Children.Count: 1 } || slot.FindInChildren<ArvBattleData>() is not { } data)
                continue;
            // Add throws on a key already present, so a position may be given by one clip at most.
            offsetData.Add(
                offset.position,
                new()
                {
                    target = slot.Children[0],
                    offsetPosition = data.offsetPosition,
                    offsetRotation = Quaternion.Euler(data.offsetRotation),
                    offsetScale = data.offsetScale,
                }
            );
        }
    }
}

public sealed class OffsetArvClip : ClipAsset
{
    public EUnitPosition position;

    public override ClipBehaviour CreatePlayable(Director director) => new OffsetArvBehaviour { position = position };
}

public sealed class OffsetArvBehaviour : ClipBehaviour
{
    public EUnitPosition position;

    public sealed class OffsetArvData
    {
        public Node target = null!;
        public Vector3 offsetPosition;
        public Quaternion offsetRotation = Quaternion.Identity;
        public Vector3 offsetScale = Vector3.One;
        public bool isUsingOffset;

        public void SetUsing(bool isUsing)
        {
            // Writes the pose on a change alone. A new entry starts unused, so the unit is left as
            // it stands until a clip first gains weight.
            if (isUsingOffset == isUsing)
                return;
            // Release sets the neutral local pose, not the one the unit had before.
            isUsingOffset = isUsing;
            (target.LocalPosition, target.LocalRotation, target.LocalScale) = isUsing
                ? (offsetPosition, offsetRotation, offsetScale)
                : (Vector3.Zero, Quaternion.Identity, Vector3.One);
        }
    }
}

public sealed class OffsetArvMixerBehaviour(Dictionary<EUnitPosition, OffsetArvBehaviour.OffsetArvData> offsets)
    : TrackMixer
{
    public override void ProcessFrame(object? binding)
    {
        // There is no blending: a weight of 0.3 applies the full offset. Positions without an
        // entry are passed over.
        foreach (var clip in Inputs)
            if (clip is OffsetArvBehaviour input && offsets.TryGetValue(input.position, out var data))
                data.SetUsing(input.Weight > float.Epsilon);
    }
}
