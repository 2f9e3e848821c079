using Stowmere;
using Velmar.Scenarios;

namespace Velmar.Tutorials;

/// <summary>Plays one tutorial script over whatever screen is current, on the tutorial's own canvas.</summary>
public sealed class TutorialScenario : RectComponent
{
    const string SkipStartMark = "tutorialSkip";

    readonly ScenarioPresenter scenarioPresenter;
    readonly ParallelRoutine parallelRoutine = new();
    ScenarioModel? scenarioModel;

    public TutorialScenario()
    {
        Build(Box(Embed(out scenarioPresenter)).Fill());
        scenarioPresenter.Node.Add(parallelRoutine);
    }

    ScriptCommandManager scriptCommandManager => scenarioPresenter.CommandManager;

    bool isForceEnded;

    /// <summary>Whether the script has been played to its end and let go of what it held.</summary>
    public bool IsEnd => scenarioModel?.IsRelease ?? false;

    /// <summary>Whether there is a script to end: one ended before it began has nothing to let go of.</summary>
    public bool IsStarted => scenarioModel is not null;

    /// <summary>
    /// Plays the script to its end. With <paramref name="isSkipStart"/> it begins at its first skip mark, when it has one.
    /// </summary>
    public async Task Play(
        IAssetManager assetManager,
        string scriptPath,
        bool enableMenu,
        bool enableSkip,
        bool isSkipStart
    )
    {
        var sceneData = new ScenarioSceneData
        {
            StoryConstitutionData = new TutorialStoryConstitutionData
            {
                EnableMenu = enableMenu,
                EnableSkip = enableSkip,
                EnableBack = false,
            },
        };
        var name = UserDataCache.Instance.UserData.CommonUserParameter?.Name ?? "";
        scenarioModel = new(sceneData, parallelRoutine, scriptCommandManager, name);
        scenarioPresenter.Initialize(scenarioModel);
        scenarioPresenter.Run();
        await scenarioModel.Load(scriptPath, assetManager);
        if (isForceEnded)
            return;
        var start = isSkipStart && scenarioModel.SearchCommandData(SkipStartMark) is [var (index, _), ..] ? index : 0;
        await scenarioModel.ScriptPlay(scriptPath, assetManager, start);
        await Wait.Until(() => scenarioModel.IsRelease);
    }

    /// <summary>Ends the script at once; before it has started there is nothing to end.</summary>
    public void ForceEnd()
    {
        isForceEnded = true;
        scenarioModel?.ScriptEnd(null, isContinueStoryFlow: false);
    }
}
