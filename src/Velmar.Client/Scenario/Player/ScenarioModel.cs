using System.Collections;
using Scenario.Scripts;
using Scenario.Scripts.Commands;
using Stowmere;
using Velmar.Battles;
using Velmar.Dialogs;
using Velmar.Sounds;
using StoryText = Velmar.Defines.ExternalTextLoader.StoryText;

namespace Velmar.Scenarios;

/// <summary>What a scenario plays: the script, where to begin, and the story it belongs to.</summary>
public sealed class ScenarioSceneData
{
    public IStoryConstitutionData? StoryConstitutionData { get; set; }
    public int SkipIndex { get; set; }
    public string ScriptPath { get; set; } = "";

    public static ScenarioSceneData Create(string scriptPath, IStoryConstitutionData? storyConstitutionData) =>
        new() { ScriptPath = scriptPath, StoryConstitutionData = storyConstitutionData };

    public Task Prepare(IAssetManager assetManager) => Task.CompletedTask;
}

/// <summary>The scenario's settings: the pace of text and auto-play, and the speaking thresholds.</summary>
[DataAsset]
public sealed class ScenarioSettingData
{
    public float AutoPlayingInterval = 1;
    public float[] TextSpeeds = [0.25f, 0.5f, 0.75f, 1, 1.25f, 1.5f, 1.75f, 2, 2.5f, 3];
    public int TextFontSize = 34;
    public float TextInterval = 0.05f;
    public float TextAreaBackgroundAlpha = 1;
    public float SpeakOpenAnimationThreshold = 0.01f;
    public float SpeakCloseAnimationThreshold = 0.01f;
    public float SpeakIntervalTime = 0.1f;
}

/// <summary>For the debug tools: the scenario that plays.</summary>
static class DebugScenario
{
    public static ScenarioModel? ScenarioModel { get; set; }
    public static ICommandModelStacker? CommandModelStacker { get; set; }
    public static ICommandController? CommandController { get; set; }
}

/// <summary>
/// Plays one script: reads it and its imports, builds the stage and the commands, fetches what they name, runs them,
/// lets the reader skip or leave, and at the end releases everything and hands control back to the story.
/// </summary>
public sealed class ScenarioModel : SceneModelBase
{
    public bool IsScriptEnd { get; private set; }
    public string PlayerName { get; }
    public bool IsAutoRelease { get; set; } = true;
    public bool IsRelease { get; private set; }
    public bool IsBack { get; private set; }
    readonly ReactiveProperty<bool> isView = new(false);
    readonly Dictionary<string, string> importScriptAssets = [];
    readonly ScenarioSceneData? scenarioSceneData;
    readonly ParallelRoutine routineCreator;
    readonly ScriptCommandManager scriptCommandManager;
    string scriptAsset = "";
    ScriptCommandRunner? runner;
    CommandController? commandController;
    Coroutine? scriptCommandRunRoutine;
    ScenarioAssetManager? scenarioAssetManager;
    CharacterAssetManager? characterAssetManager;
    TextAreaController? textAreaController;
    IAssetManager? assetManager;
    ScenarioSettingData? scenarioSettingData;

    internal ScenarioModel(
        ScenarioSceneData? sceneData,
        ParallelRoutine routines,
        ScriptCommandManager commandManager,
        string playerName
    )
    {
        (scenarioSceneData, routineCreator, scriptCommandManager, PlayerName) = (
            sceneData,
            routines,
            commandManager,
            playerName
        );
        DebugScenario.ScenarioModel = this;
    }

    public override bool IsViewCommonHeader => false;
    public override bool IsViewMainMenu => false;

    public ReadOnlyReactiveProperty<bool> IsView => isView;
    public ScenarioSettingData ScenarioSettingData => scenarioSettingData ?? new();

    IStoryConstitutionData? Flow => scenarioSceneData?.StoryConstitutionData;

    public bool IsCharacterHighQuality
    {
        get => Flow?.IsCharacterHighQuality ?? false;
        set => Flow?.IsCharacterHighQuality = value;
    }

    public bool IsAutoPlaying
    {
        get => Flow?.IsAutoPlaying ?? false;
        set => Flow?.IsAutoPlaying = value;
    }

    public bool IsMovieSubtitle
    {
        get => Flow?.IsMovieSubtitle ?? false;
        set => Flow?.IsMovieSubtitle = value;
    }

    public bool EnableMenu => Flow?.EnableMenu ?? true;
    public bool EnableSkip => Flow?.EnableSkip ?? true;
    public bool EnableBack => Flow?.EnableBack ?? true;

    /// <summary>On the scenario screen: the story's before-read step, then the script, its assets and its sounds.</summary>
    public async Task Prepare(IAssetManager assets)
    {
        if (scenarioSceneData is null)
            return;
        assetManager = assets;
        if (Flow is { } flow)
            await (flow.IsFirst ? flow.BeforeFirstStoryRead() : flow.BeforeStoryRead());
        await LoadScriptFile(assets);
        await AnalysisScriptFile(assets);
        if (SoundManager.IsNotNull)
            SoundManager.Instance.GetAdvSoundBundle().LoadAndRegister(assets);
        await assets.Wait();
    }

    /// <summary>The view is shown once the runner has hurried to the skip index.</summary>
    public void ScriptPlay()
    {
        if (scenarioSceneData is null || runner is null)
            return;
        StartRun(scenarioSceneData.SkipIndex, () => isView.Value = true);
    }

    /// <summary>Reads and analyses a script without the screen and without the story, as a battle does.</summary>
    public async Task Load(string scriptPath, IAssetManager assets)
    {
        scenarioSceneData!.ScriptPath = scriptPath;
        await LoadScriptFile(assets);
        await AnalysisScriptFile(assets);
    }

    /// <summary>Reads, analyses and plays a script without the screen, and ends when the script has ended.</summary>
    public async Task ScriptPlay(string scriptPath, IAssetManager assets, int skipIndex)
    {
        (scenarioSceneData!.ScriptPath, scenarioSceneData.SkipIndex) = (scriptPath, skipIndex);
        await LoadScriptFile(assets);
        await AnalysisScriptFile(assets);
        if (SoundManager.IsNotNull)
            SoundManager.Instance.GetAdvSoundBundle().LoadAndRegister(assets);
        await assets.Wait();
        isView.Value = true;
        StartRun(skipIndex, null);
        await Wait.Until(() => IsScriptEnd);
        isView.Value = false;
    }

    /// <summary>Hides the stage as one group, completes the running command, then goes on at the index.</summary>
    public void Skip(int index)
    {
        runner!.WaitStep = () => false;
        scriptCommandManager.Skip(() =>
            StartExitCurrentCommand(() =>
            {
                runner.WaitStep = null;
                commandController!.Jump(index);
            })
        );
    }

    public async Task SkipCommand(int index, bool isContinueStoryFlow)
    {
        var done = false;
        ScriptEnd(() => done = true, isContinueStoryFlow);
        await Wait.Until(() => done);
        var data = new ScenarioSceneData
        {
            StoryConstitutionData = Flow,
            ScriptPath = scenarioSceneData!.ScriptPath,
            SkipIndex = index,
        };
        await TransitionInstructor.Instance.LoadScene(SceneDefine.Scenario, data, isHistoryReset: true);
    }

    public void StartExitCurrentCommand(Action? callback) =>
        _ = routineCreator.StartCoroutine(ExitCurrentCommand(callback));

    /// <summary>Feeds the current command input, once a frame, until the script has moved past it.</summary>
    public IEnumerator ExitCurrentCommand(Action? callback)
    {
        var index = commandController!.CurrentIndex;
        var command = scriptCommandManager.GetCommand(commandController.Current.Name);
        while (commandController.CurrentIndex == index && !IsScriptEnd)
        {
            command?.OnInput();
            yield return null;
        }
        callback?.Invoke();
    }

    /// <summary>Ends the script. It runs on its own; a caller that needs its end passes a callback.</summary>
    public void ScriptEnd(Action? callback, bool isContinueStoryFlow) =>
        Scope.Current.Start(() => End(callback, isContinueStoryFlow));

    public async Task ForceRelease()
    {
        // Awaits the release routine to its end: it calls back only when there were models to release. A stage that
        // is hidden (a battle without a story) has run nothing and cannot run the routine, so it has nothing to wait on.
        if (routineCreator.IsAlive && routineCreator.Node.IsActiveInHierarchy)
        {
            var released = false;
            var release = routineCreator.StartCoroutine(
                Then(scriptCommandManager.Release(null), () => released = true)
            );
            await Wait.Until(() => released || !release.IsRunning || !routineCreator.IsAlive);
        }
        if (characterAssetManager is not null)
            await characterAssetManager.AllRelease();
        scenarioAssetManager?.AllRelease();
    }

    public async Task ExecuteStoryConstitutionData()
    {
        if (Flow is { } flow)
            await flow.AfterFinalStoryRead(assetManager);
    }

    /// <summary>Asks whether to leave; on yes the script ends and the story returns to where it came from.</summary>
    public async Task Exit()
    {
        if (DialogManager.IsNotNull && DialogManager.Instance.IsShow)
            return;
        runner?.IsPause = true;
        IsBack = false;
        var question = new TwoButtonDialogModel(
            ExternalTextLoader.GetText<StoryText>(StoryText.BackConfirmDialogTitle),
            ExternalTextLoader.GetText<StoryText>(StoryText.BackConfirmDialogBody)
        );
        question.OnExecute.Subscribe(_ => IsBack = true);
        await TwoButtonDialogPresenter.Create(question);
        await question.OnCloseEnd.FirstAsync();
        if (!IsBack)
        {
            runner?.IsPause = false;
            return;
        }
        // Leaving from a battle's script: the field goes dark before the story is left.
        if (BattleAccessor.BattleLocator is { } battle)
            ShowHideCameraAction.SetActiveCamera(battle, false);
        IsAutoRelease = true;
        var done = false;
        ScriptEnd(() => done = true, isContinueStoryFlow: false);
        await Wait.Until(() => done);
        if (Flow is { } flow)
            await flow.ToAfterStoryScene(assetManager);
        else
            await TransitionInstructor.Instance.LoadScene(SceneDefine.Home, isHistoryReset: true);
    }

    public override Task Back()
    {
        if (!EnableMenu)
            return Task.CompletedTask;
        if (isView.Value)
        {
            scriptCommandManager.Back();
            return Task.CompletedTask;
        }
        return Exit();
    }

    internal (int Index, CommandData Command)[] SearchCommandData(string text) =>
        [
            .. (commandController?.GetCommands() ?? [])
                .Select((command, index) => (index, command))
                .Where(pair => pair.command.OriginalParameters.Contains(text, StringComparison.Ordinal)),
        ];

    /// <summary>Stops the commands, and empties the stage, the windows and the backlog; a script that never started has none.</summary>
    async Task CommandRoutineStopped()
    {
        if (scriptCommandRunRoutine is null)
            return;
        scriptCommandRunRoutine.Stop();
        scriptCommandRunRoutine = null;
        var cleared = false;
        scriptCommandManager.Clear(() => cleared = true);
        await Wait.Until(() => cleared || !scriptCommandManager.IsAlive);
    }

    static IEnumerator Then(IEnumerator routine, Action done)
    {
        yield return routine;
        done();
    }

    void StartRun(int skipIndex, Action? onStart)
    {
        (IsScriptEnd, IsRelease, IsBack) = (false, false, false);
        commandController!.Jump(0);
        scriptCommandManager.Run();
        scriptCommandRunRoutine = routineCreator.StartCoroutine(runner!.Run(skipIndex, onStart));
    }

    async Task LoadScriptFile(IAssetManager assets)
    {
        assets.LoadScript(scenarioSceneData!.ScriptPath, script => scriptAsset = script);
        await assets.Wait();
        foreach (var path in new TextParser().GetImportPaths(scriptAsset).Distinct())
            assets.LoadScript("Scripts/" + path, script => importScriptAssets.TryAdd(path, script));
        await assets.Wait();
        scenarioSettingData ??=
            await assets.LoadImmediatelyAsync<ScenarioSettingData>(ScenarioDefine.ScenarioSettingPath) ?? new();
        await assets.Wait();
    }

    async Task AnalysisScriptFile(IAssetManager assets)
    {
        var commands = new TextParser().Parse(scriptAsset, importScriptAssets);
        if (commandController is not null)
        {
            scriptCommandManager.ResetInitialize();
            commandController.SetCommands(commands);
        }
        else
        {
            DebugScenario.CommandController = commandController = new(commands);
            scenarioAssetManager = new(assets);
            characterAssetManager = new(scenarioAssetManager);
            textAreaController = new(ScenarioSettingData);
            scriptCommandManager.Initialize(
                commandController,
                textAreaController,
                this,
                scenarioAssetManager,
                characterAssetManager,
                assets
            );
        }
        runner = new(
            scriptCommandManager,
            commandController,
            () => ScriptEnd(null, isContinueStoryFlow: true),
            routineCreator
        );
        runner.Prepare();
        await scenarioAssetManager!.Download();
        await scenarioAssetManager.Load();
    }

    /// <summary>
    /// Closes what dialogs are open, hides and stops, then releases and goes on in the story. A script that never
    /// started has nothing to stop, but its continuation still runs, so that nobody waits for ever.
    /// </summary>
    async Task End(Action? callback, bool isContinueStoryFlow)
    {
        while (DialogManager.IsNotNull && DialogManager.Instance.Back())
            await Wait.NextFrame();
        (IsScriptEnd, isView.Value) = (true, false);
        await CommandRoutineStopped();
        if (!IsAutoRelease)
            return;
        await ForceRelease();
        if (isContinueStoryFlow)
            await ExecuteStoryConstitutionData();
        IsRelease = true;
        callback?.Invoke();
    }
}
