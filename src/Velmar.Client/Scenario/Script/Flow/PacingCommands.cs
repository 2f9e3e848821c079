using System.Collections;

namespace Scenario.Scripts.Commands;

/// <summary>Waits for "time" seconds.</summary>
sealed class WaitCommand() : ScriptCommand("wait")
{
    public override IEnumerator Execute(CommandData command)
    {
        var remaining = command.HasTime() ? command.GetTime() : 0;
        while (remaining > 0)
        {
            remaining -= Time.Delta;
            yield return null;
        }
    }
}

/// <summary>Waits for a new press anywhere, but no longer than "time" if that is given.</summary>
sealed class WaitInputCommand() : ScriptCommand("waitInput")
{
    public override IEnumerator Execute(CommandData command)
    {
        var (limit, elapsed) = (command.HasTime() ? command.GetTime() : 0, 0f);
        while (!Input.WasPointerPressed && (limit <= 0 || elapsed < limit))
        {
            elapsed += Time.Delta;
            yield return null;
        }
        yield return null;
    }
}

/// <summary>Lets the screen sleep as the system sees fit.</summary>
sealed class SleepOnCommand() : InstantCommand("sleepOn", _ => Application.KeepsScreenAwake = false);

/// <summary>Keeps the screen awake.</summary>
sealed class SleepOffCommand() : InstantCommand("sleepOff", _ => Application.KeepsScreenAwake = true);

/// <summary>Records messages in the backlog again.</summary>
sealed class LogOnCommand() : InstantCommand("logOn", _ => ScenarioLogger.StartLog());

/// <summary>Keeps the following messages out of the backlog.</summary>
sealed class LogOffCommand() : InstantCommand("logOff", _ => ScenarioLogger.StopLog());

/// <summary>The model of <see cref="PerformanceCommand"/>, for hosts to give a meaning.</summary>
class PerformanceModel : ScriptCommandModel<PerformanceModel>;

/// <summary>Takes one frame.</summary>
sealed class PerformanceCommand(PerformanceModel model) : RoutineCommand("performance", _ => Steps.One())
{
    readonly PerformanceModel model = model;
}
