using System.Text.Json.Serialization;

namespace Velmar.Engine;

/// <summary>
/// The state of a clip or a track during one playing of a timeline. A clip asset may store one as the template of its
/// playings: then its public fields are the authored values, and what belongs to a playing is kept out of the store.
/// </summary>
public abstract class TimelineBehaviour
{
    private protected TimelineBehaviour() { }

    [JsonIgnore]
    public Director Director { get; internal set; } = null!;

    /// <summary>Before the first evaluation, and again when a paused timeline resumes.</summary>
    public virtual void OnGraphStart() { }

    /// <param name="binding">What the track is bound to: null if nothing, or if that has been destroyed.</param>
    public virtual void ProcessFrame(object? binding) { }

    /// <summary>When the timeline is paused, stopped, rebuilt or replaced.</summary>
    public virtual void OnGraphStop() { }

    /// <summary>Once, when this playing is over.</summary>
    public virtual void OnDestroy() { }
}

/// <summary>
/// One clip as it plays. It is processed in each evaluation that lies within it, and a last time, at its very end, when
/// playback leaves it. Playback never steps over a clip, however short.
/// </summary>
public class ClipBehaviour : TimelineBehaviour
{
    [JsonIgnore]
    public TimelineClip Clip { get; internal set; } = null!;

    /// <summary>The clip's own time, in seconds.</summary>
    [JsonIgnore]
    public double Time { get; internal set; }

    /// <summary>The clip's own time at its end.</summary>
    [JsonIgnore]
    public double Duration => Clip.ClipIn + Clip.Duration * Clip.Speed;

    /// <summary>0 outside the clip, 1 inside it, and in between while it eases or blends.</summary>
    [JsonIgnore]
    public float Weight { get; internal set; }

    internal bool IsPlaying { get; set; }

    /// <summary>Each time that the clip is entered or resumed.</summary>
    public virtual void OnPlay() { }

    /// <summary>Each time that the clip is left or paused. It still has the weight of its last frame.</summary>
    public virtual void OnPause() { }

    /// <summary>
    /// A new behaviour with this one's field values, for a clip asset that keeps them in a template: a playing of the
    /// clip starts from it. The copy belongs to no playing yet, and <see cref="OnCopied"/> gives it state of its own.
    /// </summary>
    public ClipBehaviour Copy()
    {
        var copy = (ClipBehaviour)MemberwiseClone();
        (copy.Director, copy.Clip, copy.Time, copy.Weight, copy.IsPlaying) = (null!, null!, 0, 0, false);
        copy.OnCopied();
        return copy;
    }

    /// <summary>
    /// Replaces, in a new copy, what a playing fills in (a list it gathers, say), which would otherwise be shared with
    /// the template and every other copy.
    /// </summary>
    protected virtual void OnCopied() { }
}

/// <summary>One track as it plays. It is processed in every evaluation, after its clips.</summary>
public class TrackMixer : TimelineBehaviour
{
    /// <summary>One for each clip, in the track's order.</summary>
    public ClipBehaviour[] Inputs { get; internal set; } = [];
}

/// <summary>A mixer whose clips are of one kind, and that skips any frame in which it is not bound to its kind of target.</summary>
public abstract class TrackMixer<TTarget, TBehaviour> : TrackMixer
    where TTarget : class
    where TBehaviour : ClipBehaviour
{
    public new TBehaviour[] Inputs => field ??= [.. base.Inputs.Cast<TBehaviour>()];

    public sealed override void ProcessFrame(object? binding)
    {
        if (binding is TTarget target)
            Mix(target);
    }

    protected abstract void Mix(TTarget target);
}
