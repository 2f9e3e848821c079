using Velmar.Battles;
using Velmar.Timelines;

namespace Velmar.ContentBuilder;

/// <summary>
/// The camera track of a battle timeline: one clip that moves the camera from shot to shot and sets the anchors of the
/// slots on the stage, both by their names under the timeline's view. A mirrored stage swaps the sides, so that the
/// same staging serves an enemy that acts on the players.
/// </summary>
sealed class BattleStaging(bool mirror)
{
    /// <summary>Where the command camera stands and looks, so that a timeline can begin or end on its view.</summary>
    public static readonly (Vector3 Eye, Vector3 Target) CommandView = (new(0, 24, -78), new(0, 13, 0));

    readonly Dictionary<string, (List<Key<Vector3>> Places, List<Key<Quaternion>> Turns)> paths = [];

    public bool IsMirrored => mirror;

    /// <summary>Where the units of a side stand between actions, and which way they face.</summary>
    public static (Vector3 At, float Heading) Home(EUnitPosition position)
    {
        var place = position switch
        {
            >= EUnitPosition.Player1 and <= EUnitPosition.Player4 => BattleScene.PlayerPlaces[
                position - EUnitPosition.Player1
            ],
            >= EUnitPosition.Enemy1 and <= EUnitPosition.Enemy4 => BattleScene.EnemyPlaces[
                position - EUnitPosition.Enemy1
            ],
            _ => BattleScene.SupportPlace,
        };
        return (new(place.X, 0, place.Z), place.Heading);
    }

    /// <summary>The direction a heading faces: a model looks along its +Z.</summary>
    public static Vector3 Facing(float heading) =>
        new(MathF.Sin(heading * MathF.PI / 180), 0, MathF.Cos(heading * MathF.PI / 180));

    /// <summary>The camera at a time: where it is and the point it looks at, reached from the shot before.</summary>
    public BattleStaging Shot(double time, Vector3 eye, Vector3 target, Ease ease = Ease.InOutSine)
    {
        var (from, at) = (Side(eye), Side(target));
        var keys = Keys(TimelineStrings.TimelineCameraObjectName);
        keys.Places.Add(new((float)time, from, ease));
        keys.Turns.Add(new((float)time, Quaternion.Look(at - from), ease));
        return this;
    }

    /// <summary>A slot's anchor at a time, on the stage and turned to a heading.</summary>
    public BattleStaging Place(EUnitPosition slot, double time, Vector3 at, float heading, Ease ease = Ease.InOutSine)
    {
        var keys = Keys(TimelineStrings.PositionObjectName(slot));
        keys.Places.Add(new((float)time, Side(at), ease));
        keys.Turns.Add(new((float)time, Quaternion.Euler(0, mirror ? -heading : heading, 0), ease));
        return this;
    }

    /// <summary>A slot standing on its own place for the whole timeline.</summary>
    public BattleStaging Stand(EUnitPosition slot, EUnitPosition home)
    {
        var (at, heading) = Home(home);
        return Place(slot, 0, at, heading);
    }

    public TimelineTrack Track(double length)
    {
        var clip = new AnimationClip("Staging", (float)length);
        foreach (var (path, (places, turns)) in paths)
            clip.Animate(path, Property.Position, places).Animate(path, Property.Rotation, turns);
        return new AnimationTrack
        {
            Name = TimelineStrings.CameraStreamName,
            Clips = [new(0, length, new AnimationClipAsset { Embedded = clip })],
        };
    }

    Vector3 Side(Vector3 point) => mirror ? point with { X = -point.X } : point;

    (List<Key<Vector3>> Places, List<Key<Quaternion>> Turns) Keys(string path)
    {
        if (!paths.TryGetValue(path, out var keys))
            paths[path] = keys = ([], []);
        return keys;
    }
}
