using System.Collections;
using Scenario.Scripts;
using Scenario.Scripts.Commands;
using Stowmere;
using Velmar.Battles;

namespace Velmar.Scenarios;

/// <summary>The unit positions that the next battle timeline binds, and the playing of it.</summary>
class TimelineModel : ScriptCommandModel<TimelineModel>
{
    readonly OrderedDictionary<EUnitPosition, EUnitPosition> positionBindings = new(4);

    /// <summary>The first binding of a position holds until the next play.</summary>
    public void RegisterPositionBinding(EUnitPosition gamePosition, EUnitPosition timelinePosition) =>
        positionBindings.TryAdd(gamePosition, timelinePosition);

    /// <summary>Would start the timeline in the battle and end at once, the timeline playing on by itself.</summary>
    public IEnumerator? Execute(string timelinePath)
    {
        positionBindings.Clear();
        BattleAccessor.NotBuilt();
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

    /// <summary>
    /// A battle command of a script. Outside a battle there is nothing to act on; inside one, the camera, ending and
    /// timeline actions that story battles need are not there yet.
    /// </summary>
    public static void NotBuilt() => Ui.NotBuilt.Show("Story battles");
}
