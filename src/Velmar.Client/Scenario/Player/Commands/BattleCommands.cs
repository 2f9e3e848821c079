using System.Collections;
using Scenario.Scripts;
using Scenario.Scripts.Commands;
using Velmar.Battles;
using Velmar.Timelines;
using Velmar.Tutorials;

namespace Velmar.Scenarios.Commands;

/// <summary>Shows the battle's cameras.</summary>
sealed class BattleCameraShowCommand() : GameCommand("battleCameraShow")
{
    public override IEnumerator? Execute(CommandData command)
    {
        if (BattleAccessor.Running(CommandName) is { } locator)
            ShowHideCameraAction.SetActiveCamera(locator, true);
        return null;
    }
}

/// <summary>Hides the battle's cameras, which also resets the timeline state.</summary>
sealed class BattleCameraHideCommand() : GameCommand("battleCameraHide")
{
    public override IEnumerator? Execute(CommandData command)
    {
        if (BattleAccessor.Running(CommandName) is { } locator)
            ShowHideCameraAction.SetActiveCamera(locator, false);
        return null;
    }
}

/// <summary>Ends the stage with a victory or a defeat, and releases the battle's scripts.</summary>
sealed class BattleEndStageCommand() : GameCommand("battleEndStage")
{
    public override IEnumerator? Execute(CommandData command) =>
        !command.HasLabel() || BattleAccessor.Running(CommandName) is not { } locator ? null : End(command, locator);

    static IEnumerator End(CommandData command, BattleLocator locator)
    {
        var ending = command.GetLabel() switch
        {
            nameof(EndStageAction.Type.Victory) => EndStageAction.OnVictory(
                locator,
                command.HasGamePosition() ? command.GetGamePosition() : EUnitPosition.Player1
            ),
            nameof(EndStageAction.Type.Lose) => EndStageAction.OnLose(locator),
            _ => null,
        };
        if (ending is not null)
        {
            Scope.Current.Start(() => ending);
            yield return null;
        }
        Scope.Current.Start(() => locator.ScenarioModel?.ForceRelease());
    }
}

/// <summary>Shows or hides the battle unit at "sourceArv".</summary>
abstract class ArvVisibilityCommand(ArvModel model, string name, bool show) : GameCommand(name)
{
    public override IEnumerator? Execute(CommandData command)
    {
        if (!command.HasSourceArv())
            return null;
        var position = command.GetSourceArv();
        if ((show ? model.UnitShowFunc : model.UnitHideFunc) is { } act)
            Scope.Current.Start(() => act(position));
        return Steps.One();
    }
}

/// <inheritdoc/>
sealed class ArvShowCommand(ArvModel model) : ArvVisibilityCommand(model, "arvShow", show: true);

/// <inheritdoc/>
sealed class ArvHideCommand(ArvModel model) : ArvVisibilityCommand(model, "arvHide", show: false);

/// <summary>Plays a battle timeline; the battle loads it when it plays it.</summary>
sealed class TimelineCommand(TimelineModel model, IScenarioAssetManager assets)
    : GameCommand("timeline"),
        ICommandLoadRegister
{
    public void RegisterLoadInfo(CommandData command) =>
        assets.RegisterLoadInfo(ScenarioDefine.AssetType.Timeline, PathOf(command));

    public override IEnumerator? Execute(CommandData command) => model.Execute(PathOf(command));

    string PathOf(CommandData command)
    {
        Require(command, command.HasPath(), " command: be sure to specify path.");
        return command.GetPath();
    }
}

/// <summary>Binds a unit position of the battle to one of the next timeline.</summary>
sealed class TimelinePositionCommand(TimelineModel model) : GameCommand("timelinePosition")
{
    public override IEnumerator? Execute(CommandData command)
    {
        var game = command.HasGamePosition()
            ? command.GetGamePosition()
            : throw Missing(command, " command: be sure to specify gamePosition.");
        var timeline = command.HasTimelinePosition()
            ? command.GetTimelinePosition()
            : throw Missing(command, " command: be sure to specify timelinePosition.");
        model.RegisterPositionBinding(game, timeline);
        return null;
    }
}

/// <summary>Sets the state that battle timelines read.</summary>
sealed class TimelineStateCommand() : GameCommand("timelineState")
{
    public override IEnumerator? Execute(CommandData command)
    {
        TimelineContext.Instance.State = command.HasState()
            ? command.GetState()
            : throw Missing(command, " command: be sure to specify state.");
        return null;
    }
}

/// <summary>Runs a tutorial command and holds the script until it has finished.</summary>
sealed class TutorialCommand() : GameCommand("tutorial")
{
    public override IEnumerator? Execute(CommandData command)
    {
        Require(command, command.HasName(), " command: be sure to specify name.");
        var name = command.GetName();
        // Split at every comma and not trimmed: a message cannot hold a comma.
        string[] parameters = command.HasParameters() ? command.GetParameters() : [];
        return TutorialManager.IsNotNull && TutorialManager.Instance.HasCommand(name)
            ? Await(TutorialManager.Instance.ExecuteScriptCommand(name, parameters))
            : null;
    }
}

/// <summary>Starts or stops a stopwatch, for measuring a script; what it measures is kept to itself.</summary>
sealed class StopwatchCommand() : GameCommand("stopwatch")
{
    readonly System.Diagnostics.Stopwatch stopwatch = new();

    public override IEnumerator? Execute(CommandData command)
    {
        Require(command, command.HasLabel(), " command: be sure to specify label.");
        var label = command.GetLabel();
        if (label.Contains("start", StringComparison.Ordinal))
            stopwatch.Restart();
        else if (label.Contains("end", StringComparison.Ordinal))
            stopwatch.Stop();
        return null;
    }
}
