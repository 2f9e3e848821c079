using R3;
using SkiaSharp;

namespace Velmar.Engine;

/// <summary>One playing of an animation on a track. When it ends without looping, it holds its last pose.</summary>
public sealed class TrackEntry(int track, SkeletonAnimation animation, bool loops)
{
    public int Track => track;

    public SkeletonAnimation Animation => animation;

    public bool Loops => loops;

    /// <summary>Seconds since it was set.</summary>
    public double Elapsed { get; private set; }

    public int Completions { get; private set; }

    /// <summary>The entry that this one is still being mixed with.</summary>
    internal TrackEntry? Previous { get; set; }

    internal float Time => (float)(loops && animation.Duration > 0 ? Elapsed % animation.Duration : Elapsed);

    /// <summary>Whether this step passed the end of the animation.</summary>
    internal bool Advance(float seconds)
    {
        Elapsed += seconds;
        Previous?.Advance(seconds);
        var repeats = loops && animation.Duration > 0;
        if ((Completions > 0 && !repeats) || !Engine.Time.HasReached(Elapsed, (Completions + 1) * animation.Duration))
            return false;
        Completions = repeats ? Math.Max(Completions + 1, (int)(Elapsed / animation.Duration)) : 1;
        return true;
    }
}

/// <summary>
/// Shows a skeleton, stretched over its node, and plays animations on numbered tracks; higher tracks are applied over
/// lower ones. While it is hidden it stands still and keeps its state.
/// </summary>
public sealed class SkeletonGraphic : Graphic
{
    readonly List<TrackEntry?> tracks = [];
    readonly Subject<TrackEntry> completed = new();
    readonly Func<Color, SKPaint> brushOf;
    (SkeletonPose Shown, SkeletonPose Outgoing) poses;

    public SkeletonGraphic() => brushOf = tint => TintingBrush(tint);

    /// <summary>Setting it clears the tracks and loops the skeleton's starting animation.</summary>
    public Skeleton? Skeleton
    {
        get;
        set
        {
            field = value;
            tracks.Clear();
            InvalidateLook();
            poses = value is null ? default : (new(value), new(value));
            if (value?.Data.StartingAnimation is { } starting)
                SetAnimation(0, starting, loops: true);
        }
    }

    public float Speed { get; set; } = 1;

    /// <summary>An entry has reached the end of its animation, or of one of its loops.</summary>
    public Observable<TrackEntry> Completed => completed;

    public TrackEntry? GetCurrent(int track) => track < tracks.Count ? tracks[track] : null;

    /// <exception cref="KeyNotFoundException">The skeleton has no such animation.</exception>
    public TrackEntry SetAnimation(int track, string name, bool loops)
    {
        var animation =
            Skeleton?.FindAnimation(name)
            ?? throw new KeyNotFoundException($"The skeleton '{Skeleton?.Name}' has no animation '{name}'.");
        while (tracks.Count <= track)
            tracks.Add(null);
        // An entry that has never been shown has no pose to leave.
        var previous = tracks[track] is { Elapsed: 0 } unseen ? unseen.Previous : tracks[track];
        previous?.Previous = null;
        InvalidateLook();
        return tracks[track] = new(track, animation, loops) { Previous = previous };
    }

    /// <summary>Moves every track on, hidden or not. Each frame does this while the graphic is shown.</summary>
    public void Advance(float seconds)
    {
        InvalidateLook();
        for (var index = 0; index < tracks.Count; index++)
            if (tracks[index] is { } entry && entry.Advance(seconds * Speed))
                completed.OnNext(entry);
    }

    /// <summary>The name of the attachment that a slot shows now.</summary>
    public string? AttachmentOf(string slot) => Pose().AttachmentOf(slot);

    /// <summary>Where a bone has now carried a point of the figure at rest.</summary>
    public Vector2 Carry(string bone, Vector2 point) => Vector2.Transform(point, Pose().TransformOf(bone));

    protected override void OnLateUpdate() => Advance(Time.Delta);

    /// <summary>The pose shown now, for another graphic to draw the same figure.</summary>
    internal SkeletonPose CurrentPose() => Pose();

    /// <summary>It moves from frame to frame.</summary>
    internal override bool AddLook(ref LookStamp stamp) => false;

    private protected override void Draw(SKCanvas surface, Color tint)
    {
        if (Skeleton is null)
            return;
        // The figure fades as one picture; otherwise its layers would show through each other.
        var saved = tint == Color.White ? surface.Save() : surface.SaveLayer(TintingBrush(tint));
        surface.Scale((Size / Skeleton.Data.Size).ToSkia());
        Pose().Draw(surface, brushOf);
        surface.RestoreToCount(saved);
    }

    SkeletonPose Pose()
    {
        var mixSeconds = (Skeleton ?? throw new InvalidOperationException($"{this} has no skeleton.")).Data.MixSeconds;
        var (shown, outgoing) = poses;
        shown.Rest();
        foreach (var entry in tracks)
        {
            if (entry is null)
                continue;
            var previous = entry.Elapsed < mixSeconds ? entry.Previous : null;
            if (previous is not null)
            {
                outgoing.CopyFrom(shown);
                outgoing.Apply(previous.Animation, previous.Time);
            }
            shown.Apply(entry.Animation, entry.Time);
            if (previous is not null)
                shown.MixTowards(outgoing, Maths.SmoothStep(1, 0, (float)entry.Elapsed / mixSeconds));
        }
        return shown;
    }
}
