using System.Collections;
using Scenario.Scripts.Commands;
using Velmar.Battles;

namespace Velmar.Scenarios;

/// <summary>The unit positions that the next battle timeline binds, and the playing of it.</summary>
class TimelineModel : ScriptCommandModel<TimelineModel>
{
    readonly OrderedDictionary<EUnitPosition, EUnitPosition> positionBindings = new(4);

    /// <summary>The first binding of a position holds until the next play.</summary>
    public void RegisterPositionBinding(EUnitPosition gamePosition, EUnitPosition timelinePosition) =>
        positionBindings.TryAdd(gamePosition, timelinePosition);

    /// <summary>Starts the timeline in the battle and ends at once; the timeline plays on by itself.</summary>
    public IEnumerator? Execute(string timelinePath)
    {
        var sequence = new CustomTimelineSequence { AllowRepose = true };
        foreach (var (game, timeline) in positionBindings)
            sequence.RegisterPositionBinding(game, timeline);
        positionBindings.Clear();
        sequence.SetTimelinePath(timelinePath);
        if (BattleAccessor.Running("timeline") is { } locator)
            Scope.Current.Start(() => sequence.Play(locator));
        return null;
    }
}

/// <summary>How a script shows and hides the battle unit at a position; the battle gives the two functions.</summary>
class ArvModel : ScriptCommandModel<ArvModel>
{
    public Func<EUnitPosition, Task>? UnitShowFunc { get; set; }
    public Func<EUnitPosition, Task>? UnitHideFunc { get; set; }
}

/// <summary>
/// The story battle that is running, if any: the battle's manipulator sets it once the battle's scripts are ready,
/// and the battle scene clears it when it goes.
/// </summary>
static class BattleAccessor
{
    static BattleAccessor() => GameLoop.Resetting += () => BattleLocator = null;

    public static BattleLocator? BattleLocator { get; set; }

    /// <summary>The battle a battle command acts on; a script that uses one outside a story battle is told so.</summary>
    public static BattleLocator? Running(string commandName)
    {
        if (BattleLocator is null)
            Log.Warning($"\"{commandName}\" acts on a story battle, and none is running.");
        return BattleLocator;
    }
}
