using System.Text.Json.Serialization;

namespace Velmar.Engine;

/// <summary>A cinematic as data: tracks of clips and markers, which a <see cref="Director"/> plays.</summary>
public sealed class Timeline(string name)
{
    public string Name { get; set; } = name;

    /// <summary>The root tracks, in the order they are evaluated.</summary>
    public List<TimelineTrack> Tracks { get; set; } = [];

    /// <summary>Null ends it with its last clip or marker.</summary>
    public double? FixedDuration { get; init; }

    public double Duration => FixedDuration ?? TimelineTrack.EndOf(Tracks);

    /// <summary>Every track that can be bound to something, depth first; groups are left out.</summary>
    [JsonIgnore]
    public IEnumerable<TimelineTrack> Outputs => Flatten(Tracks).Where(track => track is not GroupTrack);

    /// <summary>A copy with a list of its own, which holds the same tracks.</summary>
    public Timeline Copy() => new(Name) { Tracks = [.. Tracks], FixedDuration = FixedDuration };

    static IEnumerable<TimelineTrack> Flatten(List<TimelineTrack> tracks) =>
        tracks.SelectMany(track => Flatten(track.Children).Prepend(track));
}
