namespace Velmar.Engine;

/// <summary>
/// A row of a timeline, which drives whatever the director has bound to it. A new kind needs only to derive from this:
/// its public fields and settable properties are then stored with the timeline.
/// </summary>
[StoredFamily]
public abstract class TimelineTrack
{
    /// <summary>The stream name, by which the track is bound.</summary>
    public string Name { get; set; } = "";

    public List<TimelineClip> Clips { get; set; } = [];

    public List<Marker> Markers { get; set; } = [];

    public List<TimelineTrack> Children { get; set; } = [];

    /// <summary>Called once for each playing. By default the clips act alone.</summary>
    public virtual TrackMixer CreateTrackMixer(Director director) => new();

    /// <summary>A copy with lists of its own, which hold the same clips, markers and children.</summary>
    public TimelineTrack Copy()
    {
        var copy = (TimelineTrack)MemberwiseClone();
        (copy.Clips, copy.Markers, copy.Children) = ([.. Clips], [.. Markers], [.. Children]);
        return copy;
    }

    internal static double EndOf(List<TimelineTrack> tracks)
    {
        var end = 0.0;
        foreach (var track in tracks)
        {
            foreach (var clip in track.Clips)
                end = Math.Max(end, clip.End);
            foreach (var marker in track.Markers)
                end = Math.Max(end, marker.Time);
            end = Math.Max(end, EndOf(track.Children));
        }
        return end;
    }
}

/// <summary>Only holds other tracks.</summary>
public sealed class GroupTrack : TimelineTrack;

/// <summary>Only holds markers.</summary>
public sealed class MarkerTrack : TimelineTrack;

/// <summary>A stretch of a track, in seconds, and what happens during it.</summary>
public sealed record TimelineClip(double Start, double Duration, ClipAsset Asset)
{
    public string DisplayName { get; set; } = "";

    /// <summary>The seconds over which its weight rises from 0.</summary>
    public double EaseIn { get; init; }

    /// <summary>The seconds over which its weight falls to 0.</summary>
    public double EaseOut { get; init; }

    /// <summary>The clip's own time at its start.</summary>
    public double ClipIn { get; init; }

    /// <summary>How fast the clip's own time runs.</summary>
    public double Speed { get; set; } = 1;

    public double End => Start + Duration;
}

/// <summary>The authored values of a clip. A new kind is stored as a new kind of <see cref="TimelineTrack"/> is.</summary>
[StoredFamily]
public abstract class ClipAsset
{
    /// <summary>Whether it cross-fades with the clips that it overlaps, in place of playing beside them.</summary>
    public virtual bool Blends => false;

    /// <summary>Called once for each playing.</summary>
    public abstract ClipBehaviour CreatePlayable(Director director);
}
