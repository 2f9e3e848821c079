namespace Velmar.Battles;

public partial class BattleTimelineBinder
{
    /// <summary>Whether the battle's own objects are bound for the free camera or for the timeline camera.</summary>
    public bool IsFreeCamera { get; init; }

    /// <summary>
    /// Binds the battle's own objects to the director's timeline, then each output to the unit registered under its
    /// stream name.
    /// </summary>
    public void BindAll(Director director)
    {
        if (director.Timeline is not { } timeline)
            return;
        if (Locator.Presenter3d?.Layout is not null)
            CreateBinderBase(IsFreeCamera).BindAll();
        foreach (var track in timeline.Outputs)
            if (Bindings.TryGetValue(track.Name, out var target))
                director.Bind(track, target);
    }

    /// <summary>Lets the track of that name go unbound.</summary>
    public void Unbind(Director director, string streamName)
    {
        Bindings.Remove(streamName);
        if (director.Timeline is { } timeline)
            foreach (var track in timeline.Outputs.Where(track => track.Name == streamName))
                director.Bind(track, null);
    }
}
