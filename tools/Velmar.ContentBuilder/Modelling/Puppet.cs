namespace Velmar.ContentBuilder.Modelling;

/// <summary>Where a bone is and how it is turned, from its parent or from the model's origin.</summary>
readonly record struct Placement(Vector3 Position, Quaternion Rotation)
{
    public Vector3 Carry(Vector3 offset) => Position + Rotation.Rotate(offset);
}

/// <summary>
/// Poses a rig. Hands and feet are put where the pose wants them and the limbs follow, so one motion fits every frame
/// of machine, and keeps its feet on the ground.
/// </summary>
sealed class Puppet(IReadOnlyList<Bone> rig)
{
    const float FrameRate = 30;

    /// <summary>Motions are written for hips of this height, and their distances scaled to the rig's.</summary>
    const float StandardHipHeight = 11;

    /// <summary>How much of the arm's swing a shoulder plate takes part in.</summary>
    const float ShoulderShare = 0.25f;

    readonly Dictionary<string, Bone> bones = rig.ToDictionary(bone => bone.Name);

    bool IsHumanoid => bones.ContainsKey("R_Hand") && bones.ContainsKey("R_Foot");

    float Scale => IsHumanoid ? bones["Hips"].Position.Y / StandardHipHeight : 1;

    public bool Has(string channel) =>
        channel.Split('.') is [var name, .. var aspect]
        && bones.TryGetValue(name, out var bone)
        && bone.IsJoint
        && aspect switch
        {
            [] => true,
            ["shift"] => bone.CanShift,
            ["reach" or "hold"] => IsHumanoid,
            _ => false,
        };

    /// <summary>
    /// Every clip moves the same bones, so that none keeps a pose from the clip before it. A clip for the body names its
    /// bones from the top bone, which it is played on, and not from the model above it.
    /// </summary>
    public AnimationClip Perform(Choreography motion, string name, bool isForBody = false)
    {
        string PathOf(Bone bone) =>
            !isForBody ? bone.Path
            : bone.Path.IndexOf('/', StringComparison.Ordinal) is >= 0 and var slash ? bone.Path[(slash + 1)..]
            : "";

        var steps = Math.Max(1, Maths.RoundToInt(motion.Length * FrameRate));
        var frames = Enumerable
            .Range(0, steps + 1)
            .Select(step => motion.Length * step / steps)
            .Select(time => (Time: time, Pose: Pose(channel => motion.ValueAt(channel, time))))
            .ToList();
        var clip = new AnimationClip(name, motion.Length) { Loops = motion.Loops };
        foreach (var bone in rig.Where(bone => bone.IsJoint))
        {
            clip.Animate(
                PathOf(bone),
                Property.Rotation,
                Thinned([.. frames.Select(frame => (frame.Time, frame.Pose[bone].Rotation))])
            );
            if (bone.CanShift)
                clip.Animate(
                    PathOf(bone),
                    Property.Position,
                    Thinned([.. frames.Select(frame => (frame.Time, frame.Pose[bone].Position))])
                );
        }
        foreach (var (time, raised) in motion.Events)
            clip.Raise(time, raised);
        return clip;
    }

    /// <summary>Leaves out the frames in the middle of a stretch where nothing changes.</summary>
    static IEnumerable<Key<T>> Thinned<T>((float Time, T Value)[] frames)
        where T : IEquatable<T> =>
        frames
            .Where(
                (frame, index) =>
                    index == 0
                    || index == frames.Length - 1
                    || !frame.Value.Equals(frames[index - 1].Value)
                    || !frame.Value.Equals(frames[index + 1].Value)
            )
            .Select(frame => new Key<T>(frame.Time, frame.Value));

    static Placement InModel(Bone? bone, Dictionary<Bone, Placement> pose)
    {
        if (bone is null)
            return new(Vector3.Zero, Quaternion.Identity);
        var parent = InModel(bone.Parent, pose);
        return new(parent.Carry(pose[bone].Position), parent.Rotation * pose[bone].Rotation);
    }

    static void TurnInModel(Bone bone, Quaternion rotation, Dictionary<Bone, Placement> pose) =>
        pose[bone] = pose[bone] with
        {
            Rotation = Quaternion.Normalize(Quaternion.Conjugate(InModel(bone.Parent, pose).Rotation) * rotation),
        };

    /// <summary>Bends the two bones above a tip, which hang straight down at rest, to bring it to a target or near it.</summary>
    /// <param name="front">Where the limb's front faces.</param>
    /// <param name="bend">1 for a joint that juts forwards, as a knee does; -1 for an elbow.</param>
    static void Reach(Bone tip, Placement target, Vector3 front, float bend, Dictionary<Bone, Placement> pose)
    {
        var (lower, upper) = (tip.Parent!, tip.Parent!.Parent!);
        var (first, second) = (lower.Offset.Length(), tip.Offset.Length());
        var way = target.Position - InModel(upper, pose).Position;
        var distance = Math.Clamp(way.Length(), MathF.Abs(first - second) + 0.1f, (first + second) * 0.999f);
        var along = (first * first - second * second + distance * distance) / (2 * distance);
        var hinge = Vector3.Cross(front, way).Normalized;
        var joint =
            way.Normalized * along
            + Vector3.Cross(way, hinge).Normalized * (bend * MathF.Sqrt(MathF.Max(0, first * first - along * along)));

        Quaternion Hanging(Vector3 direction) => Quaternion.Look(Vector3.Cross(direction, hinge), -direction);
        TurnInModel(upper, Hanging(joint), pose);
        TurnInModel(lower, Hanging(way.Normalized * distance - joint), pose);
        TurnInModel(tip, target.Rotation, pose);
    }

    Dictionary<Bone, Placement> Pose(Func<string, Vector3> channel)
    {
        var pose = rig.ToDictionary(
            bone => bone,
            bone => new Placement(
                bone.Offset + channel($"{bone.Name}.shift") * Scale,
                Quaternion.Euler(channel(bone.Name))
            )
        );
        if (!IsHumanoid)
            return pose;
        foreach (var (side, outwards) in new[] { ("R_", 1), ("L_", -1) })
        {
            PlaceFoot(bones[side + "Foot"], channel, pose);
            PlaceHand(side, outwards, channel, pose);
        }
        return pose;
    }

    void PlaceFoot(Bone foot, Func<string, Vector3> channel, Dictionary<Bone, Placement> pose)
    {
        var (root, angles) = (InModel(bones["Root"], pose), channel(foot.Name));
        var target = new Placement(
            root.Carry(foot.Position + channel($"{foot.Name}.reach") * Scale),
            root.Rotation * Quaternion.Euler(angles)
        );
        Reach(foot, target, (root.Rotation * Quaternion.Euler(0, angles.Y, 0)).Rotate(Vector3.UnitZ), bend: 1, pose);
    }

    void PlaceHand(string side, int outwards, Func<string, Vector3> channel, Dictionary<Bone, Placement> pose)
    {
        var (hand, arm, shoulder) = (bones[side + "Hand"], bones[side + "Arm"], bones[side + "Shoulder"]);
        var (facing, socket) = (InModel(bones["Root"], pose).Rotation, InModel(arm, pose).Position);
        var wanted =
            socket + facing.Rotate(channel($"{hand.Name}.reach")) * Vector3.Distance(hand.Position, arm.Position);
        var hold = channel($"{hand.Name}.hold");
        var position = Vector3.Lerp(wanted, InModel(bones["R_Hand"], pose).Carry(hold with { X = 0 }), hold.X);

        var across = InModel(arm.Parent, pose).Rotation.Rotate(Vector3.UnitX);
        var front = Vector3.Cross((position - socket).Normalized, across) - across * (0.45f * outwards);
        Reach(hand, new(position, facing * Quaternion.Euler(channel(hand.Name))), front, bend: -1, pose);
        var swing = Quaternion.FromTo(-Vector3.UnitY, pose[arm].Rotation.Rotate(-Vector3.UnitY));
        pose[shoulder] = pose[shoulder] with { Rotation = Quaternion.Slerp(Quaternion.Identity, swing, ShoulderShare) };
    }
}
