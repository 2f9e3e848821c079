using System.Text.RegularExpressions;

namespace Velmar.Battles;

/// <summary>
/// Collects which object each track of a timeline drives, by the track's name or by a pattern of names, and binds
/// them on the director in one pass. A name binds the first track that carries it; patterns are tried in order.
/// </summary>
public sealed class TimelineBinder(Director director)
{
    public const int DefaultDictionarySize = 50;

    readonly Dictionary<string, object?> stringBindings = new(DefaultDictionarySize);
    readonly List<(Regex Pattern, object? Target)> patternBindings = new(DefaultDictionarySize);

    public Director Director => director;

    /// <summary>A name registered twice is an error.</summary>
    public TimelineBinder RegisterBindingUsingStreamName(string streamName, object? target)
    {
        stringBindings.Add(streamName, target);
        return this;
    }

    /// <summary>
    /// The pattern, a regular expression, matches anywhere in a track's name; a text that is no expression is refused
    /// here.
    /// </summary>
    public TimelineBinder RegisterBindingUsingPattern(string pattern, object? target)
    {
        patternBindings.Add((new Regex(pattern), target));
        return this;
    }

    /// <summary>Tracks that match nothing keep their binding. The registrations are spent afterwards.</summary>
    public void BindAll()
    {
        foreach (var track in director.Timeline?.Outputs ?? [])
        {
            if (stringBindings.Remove(track.Name, out var named))
            {
                director.Bind(track, named);
                continue;
            }
            foreach (var (pattern, target) in patternBindings)
                if (pattern.IsMatch(track.Name))
                {
                    director.Bind(track, target);
                    break;
                }
        }
        stringBindings.Clear();
        patternBindings.Clear();
    }

    /// <summary>Clears the binding of the first track of that name.</summary>
    public void Unbind(string streamName)
    {
        if (director.Timeline?.Outputs.FirstOrDefault(track => track.Name == streamName) is not { } track)
            return;
        director.Bind(track, null);
        director.RebuildGraph();
    }
}
