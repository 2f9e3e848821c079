namespace Velmar.Engine;

/// <summary>A joint. Its pivot is a point of the figure at rest, not an offset from its parent.</summary>
public sealed record SkeletonBone(string Name, string? Parent, Vector2 Pivot);

/// <summary>A layer of the figure, which follows a bone and shows one attachment or none.</summary>
public sealed record SkeletonSlot(string Name, string Bone, string? Attachment = null);

/// <summary>
/// A 2D figure made of pictures on bones. Points are canvas units from the figure's bottom-left corner, with Y up.
/// </summary>
/// <param name="Bones">Each after its parent.</param>
/// <param name="Slots">From back to front.</param>
public sealed record SkeletonData(
    Vector2 Size,
    IReadOnlyList<SkeletonBone> Bones,
    IReadOnlyList<SkeletonSlot> Slots,
    IReadOnlyList<SkeletonAnimation> Animations
)
{
    /// <summary>The point of the figure, from 0 to 1, that stands at its view's position.</summary>
    public Vector2 Pivot { get; set; } = Anchor.Center;

    /// <summary>What a new view loops until it is told otherwise.</summary>
    public string? StartingAnimation { get; init; }

    /// <summary>How long bones and tints take to pass from one animation of a track to the next.</summary>
    public float MixSeconds { get; set; } = 0.2f;
}

/// <summary>One bone's keys: offsets from its rest pose, the turn in degrees anticlockwise.</summary>
public sealed record BoneKeys(string Bone, Keys<Vector2>? Move, Keys<float>? Turn, Keys<Vector2>? Scale);

/// <summary>One slot's keys. A null attachment empties the slot.</summary>
public sealed record SlotKeys(string Slot, Keys<string?>? Attachment, Keys<Color>? Tint);

/// <summary>Keys for some bones and slots. The rest are left to lower tracks, or at rest.</summary>
public sealed record SkeletonAnimation(string Name, float Duration = 0)
{
    public IReadOnlyList<BoneKeys> Bones { get; set; } = [];

    public IReadOnlyList<SlotKeys> Slots { get; set; } = [];

    public SkeletonAnimation Move(string bone, params IEnumerable<Key<Vector2>> keys) =>
        With(new BoneKeys(bone, new(keys), null, null), keys);

    public SkeletonAnimation Turn(string bone, params IEnumerable<Key<float>> keys) =>
        With(new BoneKeys(bone, null, new(keys), null), keys);

    public SkeletonAnimation Scale(string bone, params IEnumerable<Key<Vector2>> keys) =>
        With(new BoneKeys(bone, null, null, new(keys)), keys);

    public SkeletonAnimation Show(string slot, string? attachment) => Show(slot, (0, attachment));

    public SkeletonAnimation Show(string slot, params IEnumerable<Key<string?>> keys) =>
        With(new SlotKeys(slot, new(keys), null), keys);

    public SkeletonAnimation Tint(string slot, params IEnumerable<Key<Color>> keys) =>
        With(new SlotKeys(slot, null, new(keys)), keys);

    SkeletonAnimation With<T>(BoneKeys added, IEnumerable<Key<T>> keys) =>
        this with
        {
            Bones = [.. Bones, added],
            Duration = DurationWith(keys),
        };

    SkeletonAnimation With<T>(SlotKeys added, IEnumerable<Key<T>> keys) =>
        this with
        {
            Slots = [.. Slots, added],
            Duration = DurationWith(keys),
        };

    float DurationWith<T>(IEnumerable<Key<T>> keys) => MathF.Max(Duration, keys.Max(key => key.Time));
}
