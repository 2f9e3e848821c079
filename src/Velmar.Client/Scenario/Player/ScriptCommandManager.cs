/*
 * Joins a script's commands to the models and views that carry them out, and offers a second
 * command manager that only fetches assets. On the stage, Initialize creates the models first,
 * then the command table over them, then binds each presenter, and last builds the menu from both;
 * until it has run, most members answer with null, an empty result or no action. The downloader
 * needs no stage: it gathers script texts in rounds, prepares each script against empty models,
 * and downloads what the commands registered.
 */
using System.Collections;
using Scenario.Scripts;
using Scenario.Scripts.Commands;
using Stowmere;
using Velmar.Battles;
using Velmar.Sounds;
using Velmar.Stories;

namespace Velmar.Scenarios;

/// <summary>
/// The stage of a scenario as one piece, which the scenario screen, battles and tutorials embed: its views, the
/// command models and table for the script, the menu, and the steps to clear, skip, go back and release.
/// </summary>
sealed partial class ScriptCommandManager : ParallelRoutine, IScriptCommandManager
{
    CommandModelStacker? commandModelStacker;
    CommandStacker? commandStacker;
    MenuModel? menuModel;

    public IReadOnlyDictionary<int, IScriptCommand> Commands =>
        commandStacker?.Commands ?? new Dictionary<int, IScriptCommand>();

    /// <summary>
    /// Stored in the ArvModel, not here. Before Initialize, or without that model, reading gives
    /// null and an assignment is dropped without an error, so set it after Initialize.
    /// </summary>
    public Func<EUnitPosition, Task>? UnitShowFunc
    {
        get => commandModelStacker?.ArvModel?.UnitShowFunc;
        set => commandModelStacker?.ArvModel?.UnitShowFunc = value;
    }

    public Func<EUnitPosition, Task>? UnitHideFunc
    {
        get => commandModelStacker?.ArvModel?.UnitHideFunc;
        set => commandModelStacker?.ArvModel?.UnitHideFunc = value;
    }

    public IScriptCommand? GetCommand(string? name) => commandStacker?.GetCommand(name);

    public void Initialize(
        ICommandController controller,
        TextAreaController textAreaController,
        ScenarioModel scenarioModel,
        IScenarioAssetManager scenarioAssetManager,
        ICharacterAssetManager characterAssetManager,
        IAssetManager assetManager
    )
    {
        commandModelStacker = new(
            this,
            this,
            controller,
            textAreaController,
            shakeTarget,
            scenarioModel,
            characterAssetManager,
            assetManager
        );
        // The command table and the presenters below take these models, many through the
        // null-forgiving operator, so this must come before them.
        commandModelStacker.Initialize();
        DebugScenario.CommandModelStacker = commandModelStacker;
        commandStacker = new(
            commandModelStacker,
            controller,
            scenarioAssetManager,
            characterAssetManager,
            scenarioModel.IsCharacterHighQuality
        );
        commandStacker.Initialize();
        var m = commandModelStacker;
        CharacterInfoLogger.Initialize(characterAssetManager, m.GraphicObjectModel!);

        textAreaPresenter.Initialize(m.TextAreaModel!);
        graphicObjectPresenter.Initialize(m.GraphicObjectModel!);
        fade.Initialize(m.FadeModel!);
        redFlashPresenter.Initialize(m.RedFlashModel);
        moviePresenter.Initialize(m.MovieModel!);
        selectionPresenter.Initialize(m.SelectionModel!);
        locationChangePresenter.Initialize(m.LocationChangeModel!);

        menuModel = CreateMenu(controller, textAreaController, scenarioModel, characterAssetManager, assetManager);
        menuPresenter.Initialize(menuModel);
        // Unlike the other presenters, this one also needs the node of the graphics, besides its
        // model.
        filterPresenter.Initialize(m.FilterModel, graphicObjectPresenter.Node);
        vignettePresenter.Initialize(m.VignetteModel);
    }

    /// <summary>The skip search over the command table's role names, and the menu with its auto-play and back.</summary>
    MenuModel CreateMenu(
        ICommandController controller,
        TextAreaController textAreaController,
        ScenarioModel scenarioModel,
        ICharacterAssetManager characterAssetManager,
        IAssetManager assetManager
    )
    {
        // Both fields are set by now because Initialize calls this only after it has created the
        // two stackers.
        var (m, stacker) = (commandModelStacker!, commandStacker!);
        // The command names are read from the table rather than written out, so the skip search
        // follows the table if a name changes there. The first list holds movies and choices, the
        // second movies only.
        var skip = new MenuSkipModel(
            controller,
            [stacker.MovieCommand.CommandName, stacker.SelectionCommand.CommandName],
            [stacker.MovieCommand.CommandName],
            stacker.GotoCommand.CommandName,
            stacker.GotoLabelCommand.CommandName,
            stacker.SubRoutineStartCommand.CommandName,
            stacker.SubRoutineEndCommand.CommandName,
            stacker.SubRoutineCommand.CommandName,
            stacker.AsyncStartCommand.CommandName,
            stacker.AsyncEndCommand.CommandName,
            stacker.AsyncCommand.CommandName,
            scenarioModel,
            m.SoundModel!
        );
        var menu = new MenuModel(
            skip,
            m.LogIconModel!,
            m.TextAreaModel!,
            textAreaController,
            m.SoundModel!,
            characterAssetManager,
            assetManager,
            scenarioModel.IsAutoPlaying,
            scenarioModel.EnableMenu,
            scenarioModel.EnableSkip,
            scenarioModel.EnableBack
        );
        // The choice is written back to the scenario model, which also supplies the start value
        // above, so a menu built later from the same model begins with the last setting. The
        // screen stays awake just while auto-play is on, since nobody needs to touch it then.
        menu.IsAutoPlaying.Subscribe(on =>
            {
                scenarioModel.IsAutoPlaying = on;
                Application.KeepsScreenAwake = on;
            })
            .AddTo(menuPresenter);
        // The menu's back leaves through Exit, while the back key of the scenario screen calls the
        // model's Back. Both subscriptions here end with the menu presenter.
        menu.OnBack.Subscribe(_ => Scope.Current.Start(() => scenarioModel.Exit())).AddTo(menuPresenter);
        return menu;
    }

    /// <summary>A script played again on this stage starts without the sound of the last.</summary>
    public void ResetInitialize() => commandModelStacker?.SoundModel?.Initialize();

    public void Run() => moviePresenter.Run();

    /// <summary>Empties the stage and the windows, silences everything and forgets the backlog.</summary>
    public void Clear(Action? callback)
    {
        var m = commandModelStacker;
        // The steps of both models go into one list and run side by side. Before Initialize the
        // list is empty, and the callback is still handed on with it.
        List<IEnumerator> routines =
        [
            .. m?.GraphicObjectModel?.ClearModel() ?? [],
            .. m?.TextAreaModel?.ResetTextArea() ?? [],
        ];
        m?.SoundModel?.ResumeAll();
        m?.SoundModel?.StopAllSound();
        ScenarioLogger.Clear();
        CharacterInfoLogger.Clear();
        StartParallelRoutine(routines, callback);
    }

    /// <summary>Hides the stage and the windows and silences everything, as one group.</summary>
    public void Skip(Action? callback)
    {
        // Differs from Clear in three ways: the graphics are hidden rather than cleared, paused
        // sounds are not resumed before the stop, and the scenario and character logs are kept.
        var m = commandModelStacker;
        List<IEnumerator> routines =
        [
            .. m?.GraphicObjectModel?.HideModel() ?? [],
            .. m?.TextAreaModel?.ResetTextArea() ?? [],
        ];
        m?.SoundModel?.StopAllSound();
        StartParallelRoutine(routines, callback);
    }

    /// <summary>A playing movie takes the back key; otherwise the menu does.</summary>
    public void Back()
    {
        if (commandModelStacker?.MovieModel is { IsPlaying: true } movie)
            movie.Back();
        else
            menuModel?.Back();
    }

    public IEnumerator Release(Action? callback)
    {
        if (commandModelStacker is null)
        {
            yield return null;
            yield break;
        }
        yield return commandModelStacker.Release(callback);
    }
}

/// <summary>Reads every script of a story part ahead of time and fetches all that they name, without showing anything.</summary>
sealed class ScriptDownloadCommandManager : IScriptCommandManager
{
    /// <summary>
    /// Replaced for each script during the last round of LoadScriptFile, so Commands and GetCommand
    /// answer for the script being prepared at that moment.
    /// </summary>
    CommandStacker? commandStacker;

    public IReadOnlyDictionary<int, IScriptCommand> Commands =>
        commandStacker?.Commands ?? new Dictionary<int, IScriptCommand>();

    public IScriptCommand? GetCommand(string? name) => commandStacker?.GetCommand(name);

    /// <summary>
    /// Works in rounds, because each one reads what the callbacks of the one before have collected:
    /// first the scripts and battle stories, then the assets that the battles name, then the
    /// imports, and last the preparation. Each Wait between them is needed, or the next loop would
    /// walk a list that is still being filled.
    /// </summary>
    public async Task LoadScriptFile(IAssetManager assetManager, IStoryConstitutionData storyData)
    {
        // Keyed by the script's text, not its path, so two files with the same text are prepared
        // once. The value maps each import path to the imported text.
        OrderedDictionary<string, Dictionary<string, string>> scripts = [];
        var scenarioAssets = new ScenarioAssetManager(assetManager);
        var characters = new CharacterAssetManager(scenarioAssets);
        List<StoryBase> battleScripts = [];
        foreach (var part in storyData.GetAllStoryInfo())
        foreach (var item in part.StoryInfos)
        {
            // A battle item whose BattleId is 0, or which has no battle info, fails this pattern
            // and is loaded as a plain script in the else branch.
            if (item is { StoryConstitutionType: StoryConstitutionType.Battle, StoryBattleInfo.BattleId: > 0 })
            {
                // A battle without a script of its own is fought unscripted.
                var path = StoryBase.StoryFullAssetPath(item.ScriptPath);
                if (assetManager.ExistsInCatalog(path))
                    assetManager.Load<StoryBase>(
                        path,
                        story =>
                        {
                            if (story is not null)
                                battleScripts.Add(story);
                        }
                    );
            }
            else
                assetManager.LoadScript(item.ScriptPath, script => scripts.TryAdd(script, []));
        }
        await assetManager.Wait();
        storyData.ResetInfoIndex();
        // Distinct compares the path and the flag together, so a path named by several battles is
        // ordered once for each kind of use.
        foreach (var (path, isScript) in battleScripts.SelectMany(story => story.GetAssetPaths()).Distinct())
        {
            if (isScript)
                assetManager.LoadScript(path, script => scripts.TryAdd(script, []));
            else
                assetManager.Download(path);
        }
        await assetManager.Wait();
        // The prefix is added for loading only: an import of "a/b" is loaded from "Scripts/a/b"
        // but stored under "a/b". The callbacks change the inner dictionaries and not the one
        // being enumerated.
        foreach (var (script, imports) in scripts)
        foreach (var path in new TextParser().GetImportPaths(script).Distinct())
            assetManager.LoadScript("Scripts/" + path, imported => imports.TryAdd(path, imported));
        await assetManager.Wait();
        foreach (var (script, imports) in scripts)
        {
            var controller = new CommandController(new TextParser().Parse(script, imports));
            // The runner gets this object as its command manager, so the field must hold the new
            // table before Prepare is called. The asset registries are shared by all passes, so
            // that one download at the end covers every script.
            commandStacker = new(
                new EmptyCommandModelStacker(this, controller),
                controller,
                scenarioAssets,
                characters,
                true
            );
            commandStacker.Initialize();
            new ScriptCommandRunner(this, controller, null, null).Prepare();
        }
        assetManager.Download(ScenarioDefine.ScenarioSettingPath);
        if (SoundManager.IsNotNull)
            SoundManager.Instance.GetAdvSoundBundle().Download(assetManager);
        // The sound bundle is given up only after this await, since its own files were ordered
        // through the same asset manager just before.
        await scenarioAssets.Download();
        if (SoundManager.IsNotNull)
            SoundManager.Instance.RemoveAdvSoundBundle();
    }
}
