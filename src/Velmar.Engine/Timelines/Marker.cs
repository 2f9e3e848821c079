namespace Velmar.Engine;

/// <summary>A moment of a timeline that the game is told about.</summary>
[StoredFamily]
public abstract record Marker(double Time);

/// <summary>A component that hears the markers of the tracks bound to its node; the director's node hears the unbound.</summary>
public interface IMarkerReceiver
{
    void OnNotify(Director origin, Marker marker);
}

/// <summary>A marker that asks a <see cref="SignalReceiver"/> for the reaction of that name.</summary>
public sealed record Signal(double Time, string Name, int Argument = 0) : Marker(Time);

/// <summary>Reacts to signals by name, and ignores those that it has no reaction for.</summary>
public class SignalReceiver : Component, IMarkerReceiver
{
    public Dictionary<string, Action<int>> Reactions { get; } = [];

    public void OnNotify(Director origin, Marker marker)
    {
        if (marker is Signal signal && Reactions.TryGetValue(signal.Name, out var react))
            react(signal.Argument);
    }
}
