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

    /// <summary>Starts the timeline in the battle and ends at once; it plays on by itself.</summary>
    public IEnumerator? Execute(string timelinePath)
    {
        var bindings = positionBindings.ToArray();
        positionBindings.Clear();
        if (BattleAccessor.Battle is { } battle)
            battle.PlayTimeline(timelinePath, bindings).Forget();
        else
            BattleAccessor.NotInBattle();
        return null;
    }
}

/// <summary>How a script shows and hides the battle unit at a position; the battle gives the two functions.</summary>
class ArvModel : ScriptCommandModel<ArvModel>
{
    public Func<EUnitPosition, Task>? UnitShowFunc { get; set; }
    public Func<EUnitPosition, Task>? UnitHideFunc { get; set; }
}

/// <summary>What a script may ask of the story battle it plays in.</summary>
interface IScriptBattle
{
    /// <summary>The timeline state that battle timelines read.</summary>
    int TimelineState { set; }

    void SetActiveCamera(bool isShow);
    Task OnVictory(EUnitPosition winner);
    Task OnLose();
    Task PlayTimeline(string path, IReadOnlyList<KeyValuePair<EUnitPosition, EUnitPosition>> positionBindings);

    /// <summary>The scenario model of the battle's scripts.</summary>
    ScenarioModel ScenarioModel { get; }
}

/// <summary>The story battle that is running, if any; the battle sets it when its scripts are ready.</summary>
static class BattleAccessor
{
    static BattleAccessor() => GameLoop.Resetting += () => Battle = null;

    public static IScriptBattle? Battle { get; set; }

    /// <summary>A battle command in a script that plays outside a battle.</summary>
    public static void NotInBattle() => Ui.NotBuilt.Show("Story battles");
}
