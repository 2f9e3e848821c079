using Scenario.Scripts.Commands;

namespace Velmar.Scenarios;

/// <summary>Where a skip lands: the next movie, choice or "skip" line, looking into the blocks that the script defines.</summary>
sealed class MenuSkipModel(
    ICommandController controller,
    string[] stopNames,
    string[] bgmStopCommandNames,
    string gotoCommandName,
    string gotoLabelCommandName,
    string subRoutineStartCommandName,
    string subRoutineEndCommandName,
    string subRoutineCommandName,
    string asyncStartCommandName,
    string asyncEndCommandName,
    string asyncCommandName,
    ScenarioModel scenarioModel,
    SoundModel soundModel
)
{
    public const string SkipCommand = "skip";

    readonly string[] skipCommandNames = [.. stopNames, SkipCommand];

    // The call lines: the search passes them by, and looks into the blocks that they call.
    internal readonly string subRoutineCommandName = subRoutineCommandName;
    internal readonly string asyncCommandName = asyncCommandName;

    /// <summary>
    /// (0, null) when there is none. A goto sends the search to its label; meeting the same goto a second time means
    /// the search is going round, and has found no stop point.
    /// </summary>
    public (int Index, string? Name) GetSkipData()
    {
        var commands = controller.GetCommands();
        HashSet<int> gotosSeen = [];
        for (var i = controller.CurrentIndex + 1; i < commands.Count; i++)
        {
            var name = commands[i].Name;
            if (name == gotoCommandName)
            {
                if (!gotosSeen.Add(i))
                    return (0, null);
                var label = commands[i].HasLabel() ? commands[i].GetLabel() : null;
                var target = -1;
                for (var j = i; j < commands.Count; j++)
                    if (
                        commands[j].Name == gotoLabelCommandName
                        && commands[j].HasLabel()
                        && commands[j].GetLabel() == label
                    )
                    {
                        target = j;
                        break;
                    }
                i = target;
                continue;
            }
            var blockEnd =
                name == subRoutineStartCommandName ? subRoutineEndCommandName
                : name == asyncStartCommandName ? asyncEndCommandName
                : null;
            if (blockEnd is not null)
            {
                for (var j = i; j < commands.Count && commands[j].Name != blockEnd; j++)
                    if (skipCommandNames.Contains(commands[j].Name))
                        return (i, commands[j].Name);
                continue;
            }
            if (skipCommandNames.Contains(name))
                return (i, name);
        }
        return (0, null);
    }

    public bool IsSkipForSkipCommand() => GetSkipData().Index > 0;

    public void Skip()
    {
        var (index, name) = GetSkipData();
        if (index > 0)
        {
            StopMusic(name);
            Skip(index);
        }
        else
            scenarioModel.ScriptEnd(null, isContinueStoryFlow: true);
    }

    public void Skip(int index) => scenarioModel.Skip(index);

    public void StopMusic(string? name)
    {
        if (name is { Length: > 0 } && bgmStopCommandNames.Contains(name))
            soundModel.StopMusic();
    }
}
