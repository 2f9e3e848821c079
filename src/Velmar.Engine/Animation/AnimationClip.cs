namespace Velmar.Engine;

/// <summary>A moment of a clip that the game reacts to.</summary>
public sealed record AnimationEvent(float Time, string Name, object? Argument = null);

/// <summary>What a state plays: a clip, or a blend of clips.</summary>
public abstract class Motion
{
    private protected Motion() { }

    /// <summary>Adds the clips that are playing now, with their shares of the weight.</summary>
    internal abstract void Collect(Animator animator, float weight, List<(AnimationClip Clip, float Weight)> clips);
}

/// <summary>Tracks of keys, and events. A property that a clip has no track for is left as it is.</summary>
public sealed class AnimationClip(string name, float length = 0) : Motion
{
    readonly List<ClipTrack> tracks = [];
    readonly List<AnimationEvent> events = [];

    public string Name => name;

    /// <summary>In seconds: as given, or up to the last key or event if that is later.</summary>
    public float Length { get; private set; } = length;

    public bool Loops { get; init; }

    public ReadOnlyList<AnimationEvent> Events => new(events);

    /// <summary>Animates a node of the view that declares the clip.</summary>
    public AnimationClip Animate<T>(Node target, Property<T> property, params IEnumerable<Key<T>> keys) =>
        Add(new ClipTrack<T>(property, new(keys)) { Target = target });

    /// <summary>Animates the node at a path under the animator, so that many animators can share the clip.</summary>
    public AnimationClip Animate<T>(string path, Property<T> property, params IEnumerable<Key<T>> keys) =>
        Add(new ClipTrack<T>(property, new(keys)) { Path = path });

    /// <summary>Adds an event. See <see cref="Animator.Events"/> for who receives it.</summary>
    public AnimationClip Raise(float time, string eventName, object? argument = null)
    {
        events.Insert(events.FindLastIndex(earlier => earlier.Time <= time) + 1, new(time, eventName, argument));
        Length = MathF.Max(Length, time);
        return this;
    }

    /// <summary>A clip of no length and no events, which shows this one's pose at a time.</summary>
    public AnimationClip Still(string stillName, float time) =>
        tracks.Aggregate(new AnimationClip(stillName), (still, track) => still.Add(track.HeldAt(time)));

    /// <summary>The target of each track under a root; null where there is none, and that track is then skipped.</summary>
    public Node?[] Bind(Node root) => [.. tracks.Select(track => track.Target ?? root.Find(track.Path))];

    /// <summary>Moves the bound targets towards the clip's pose at a time; all the way, with a weight of 1.</summary>
    public void Sample(Node?[] targets, float time, float weight = 1)
    {
        for (var index = 0; index < targets.Length; index++)
            if (targets[index] is { IsDestroyed: false } target)
                tracks[index].Apply(target, time, weight);
    }

    /// <summary>The stored form. Tracks must go by path and listed properties, and event arguments be texts.</summary>
    public byte[] Encode() =>
        BinaryBlocks.Collect(writer =>
        {
            writer.Write(name);
            writer.Write(Length);
            writer.Write(Loops);
            writer.WriteList(tracks, track => track.Write(writer));
            writer.WriteList(
                events,
                stored =>
                {
                    writer.Write(stored.Time);
                    writer.Write(stored.Name);
                    writer.Write((string?)stored.Argument ?? "");
                }
            );
        });

    public static AnimationClip Decode(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes, writable: false));
        var clip = new AnimationClip(reader.ReadString(), reader.ReadSingle()) { Loops = reader.ReadBoolean() };
        reader.ReadList(() => clip.Add(ClipTrack.Read(reader)));
        reader.ReadList(() =>
            clip.Raise(reader.ReadSingle(), reader.ReadString(), reader.ReadString() is [_, ..] text ? text : null)
        );
        return clip;
    }

    internal override void Collect(Animator animator, float weight, List<(AnimationClip, float)> clips) =>
        clips.Add((animator.Controller.Overrides.GetValueOrDefault(name, this), weight));

    AnimationClip Add(ClipTrack track)
    {
        tracks.Add(track);
        Length = MathF.Max(Length, track.Length);
        return this;
    }
}

/// <summary>Mixes the two motions whose thresholds lie either side of a parameter.</summary>
public sealed class MotionBlend(string parameter, params IEnumerable<(float Threshold, Motion Motion)> motions) : Motion
{
    readonly (float Threshold, Motion Motion)[] stops = [.. motions.OrderBy(stop => stop.Threshold)];

    internal override void Collect(Animator animator, float weight, List<(AnimationClip, float)> clips)
    {
        var (value, upper) = (animator.GetFloat(parameter), 0);
        while (upper < stops.Length - 1 && stops[upper].Threshold < value)
            upper++;
        var lower = Math.Max(0, upper - 1);
        var share = Maths.InverseLerp(stops[lower].Threshold, stops[upper].Threshold, value);
        if (share < 1)
            stops[lower].Motion.Collect(animator, weight * (1 - share), clips);
        if (share > 0)
            stops[upper].Motion.Collect(animator, weight * share, clips);
    }
}
