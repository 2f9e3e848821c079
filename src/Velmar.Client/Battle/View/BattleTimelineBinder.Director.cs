using Velmar.Timelines;

namespace Velmar.Battles;

public partial class BattleTimelineBinder
{
    /// <summary>Binds each output of the director's timeline to what was registered under its stream name.</summary>
    public void BindAll(Director director)
    {
        if (director.Timeline is not { } timeline)
            return;
        foreach (var track in timeline.Outputs)
            if (Bindings.TryGetValue(track.Name, out var target))
                director.Bind(track, target);
    }
}
