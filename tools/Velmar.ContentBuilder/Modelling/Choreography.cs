/*
 * Reads motions from a script and samples them one channel at a time. Read goes through the
 * statements in order, since a line can use only the poses defined above it, and keys and events
 * belong to the latest motion. ValueAt then blends the two keys around a time and adds the
 * motion's sways.
 */
using Pose = System.Collections.Immutable.ImmutableDictionary<string, System.Numerics.Vector3>;

namespace Velmar.ContentBuilder.Modelling;

/// <summary>A motion as its script gives it: poses in time, for whatever rig has the bones that they name.</summary>
sealed class Choreography(string name, bool loops)
{
    static readonly Dictionary<string, Ease> eases = new()
    {
        ["smooth"] = Ease.InOutSine,
        ["snap"] = Ease.InCubic,
        ["settle"] = Ease.OutCubic,
        ["steady"] = Ease.Linear,
    };

    /// <summary>
    /// In strictly rising time, from a key at 0 that Read adds with the motion, so there is at
    /// least one. An ease shapes the way to its own key from the one before.
    /// </summary>
    readonly List<(float Time, Ease Ease, Pose Pose)> keys = [];
    readonly List<Sway> sways = [];

    public string Name => name;

    public bool Loops => loops;

    /// <summary>
    /// Grows while the script is read, as each key is added; zero for a motion with only its
    /// opening pose.
    /// </summary>
    public float Length => keys[^1].Time;

    public List<(float Time, string Name)> Events { get; } = [];

    /// <summary>The motions of a script, by name. content/models/README.md describes the language.</summary>
    /// <exception cref="ContentException">A line is wrong, or names a bone that the rig lacks.</exception>
    public static OrderedDictionary<string, Choreography> Read(Script script, Puppet puppet)
    {
        Dictionary<string, Pose> poses = new() { ["-"] = [] };
        OrderedDictionary<string, Choreography> motions = [];
        // Sways given before the first motion, which are copied into every motion. A later sway
        // goes to the current motion alone.
        List<Sway> constant = [];
        Choreography? motion = null;
        foreach (var line in script.Statements)
        {
            switch (line.Word())
            {
                case "pose":
                    poses[line.Word()] = ReadPose(line);
                    break;
                case "motion":
                    motion = new(line.Word(), line.Takes("loops"));
                    motion.keys.Add((0, Ease.Linear, ReadPose(line)));
                    motion.sways.AddRange(constant);
                    motions[motion.Name] = motion;
                    break;
                case "key" when motion is not null:
                    motion.keys.Add((line.Number(), line.OneOf(eases, "ease"), ReadPose(line)));
                    // The opening key at 0 means that there is always a key before this one, and
                    // that the first written key must come after 0.
                    if (motion.Length <= motion.keys[^2].Time)
                        throw line.Fault("A key must come later than the one before it.");
                    break;
                case "event" when motion is not null:
                    // An event takes the time of the latest key: after a key at 0.5 it falls at
                    // 0.5, and before any key at 0.
                    motion.Events.Add((motion.Length, line.Word()));
                    break;
                case "sway":
                    (motion?.sways ?? constant).Add(
                        new(ReadChannel(line), line.Vector(), line.Option("times", 1), line.Option("late", 0))
                    );
                    break;
                // A key or an event ahead of the first motion also ends here, because its guard
                // fails.
                case var verb:
                    throw line.Fault($"'{verb}' means nothing here.");
            }
            line.End();
        }
        return motions;

        string ReadChannel(Statement line) =>
            line.Word() is var channel && puppet.Has(channel)
                ? channel
                : throw line.Fault($"The rig has no '{channel}'.");

        Pose ReadPose(Statement line)
        {
            // Starts from a named pose and applies the changes from left to right, so the last
            // value for a channel wins. The maps are immutable, so the named pose stays as it was.
            var pose = line.OneOf(poses, "pose");
            while (line.HasMore)
            {
                if (line.Takes("with"))
                    pose = pose.SetItems(line.OneOf(poses, "pose"));
                else
                    pose = pose.SetItem(ReadChannel(line), line.Vector());
            }
            return pose;
        }
    }

    /// <summary>A channel that a pose does not give is zero there.</summary>
    public Vector3 ValueAt(string channel, float time)
    {
        // With keys at 0, 0.5 and 1, time 0.6 finds the key at 1 and blends from the one at 0.5.
        // At time 0 both ends are the first key; past the end, the last pair is used.
        var next = keys.FindIndex(key => key.Time >= time) is >= 0 and var found ? found : keys.Count - 1;
        var (from, to) = (keys[Math.Max(0, next - 1)], keys[next]);
        var value = Vector3.Lerp(
            from.Pose.GetValueOrDefault(channel),
            to.Pose.GetValueOrDefault(channel),
            to.Ease.Apply(Maths.InverseLerp(from.Time, to.Time, time))
        );
        // With 2 cycles in a length of 4, time 0.5 is a quarter of a cycle, where the full reach
        // is added; a phase of 0.25 makes that zero. The length check avoids dividing by zero.
        foreach (var sway in sways)
            if (sway.Channel == channel && Length > 0)
                value += sway.Reach * float.SinPi(2 * (sway.Cycles * time / Length - sway.Phase));
        return value;
    }

    /// <summary>A wave on top of the keys, which runs whole cycles in the length of the motion.</summary>
    sealed record Sway(string Channel, Vector3 Reach, float Cycles, float Phase);
}
