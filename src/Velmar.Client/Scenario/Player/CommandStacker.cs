/*
 * Builds the table that maps a script line's command name to the object that runs it. Initialize
 * first creates the commands that the skip search asks for by role, then collects groups of
 * commands over the shared models and registers them in order. GetCommand hashes a name and looks
 * it up in that table. The model stacker must have made its models before Initialize runs, because
 * the commands take them in their constructors.
 */
using Scenario.Scripts;
using Scenario.Scripts.Commands;
using Velmar.Scenarios.Commands;

namespace Velmar.Scenarios;

/// <summary>The commands that the skip search needs by role.</summary>
interface ICommandStacker
{
    /// <summary>
    /// The search can compare a line's command with these by reference, because the table is filled
    /// from the same instances.
    /// </summary>
    IScriptCommand MovieCommand { get; }
    IScriptCommand SelectionCommand { get; }
    IScriptCommand GotoCommand { get; }
    IScriptCommand GotoLabelCommand { get; }
    IScriptCommand SubRoutineCommand { get; }
    IScriptCommand SubRoutineStartCommand { get; }
    IScriptCommand SubRoutineEndCommand { get; }
    IScriptCommand AsyncCommand { get; }
    IScriptCommand AsyncStartCommand { get; }
    IScriptCommand AsyncEndCommand { get; }
}

/// <summary>The game's table of script commands, by a fixed hash of their names; the first of a name stays.</summary>
sealed class CommandStacker(
    ICommandModelStacker commandModelStacker,
    ICommandController commandController,
    IScenarioAssetManager scenarioAssetManager,
    ICharacterAssetManager characterAssetManager,
    bool isCharacterHighQuality
) : IScriptCommandManager, ICommandStacker
{
    /// <summary>
    /// Keyed by the hash alone; the name itself is not stored as a key. Initialize puts a new
    /// dictionary here, so a table taken from Commands earlier does not change with it.
    /// </summary>
    Dictionary<int, IScriptCommand> commands = [];

    public IReadOnlyDictionary<int, IScriptCommand> Commands => commands;
    /// <summary>
    /// This and the other role properties hold null until Initialize has run, in spite of their
    /// types.
    /// </summary>
    public IScriptCommand MovieCommand { get; private set; } = null!;
    public IScriptCommand SelectionCommand { get; private set; } = null!;
    public IScriptCommand GotoCommand { get; private set; } = null!;
    public IScriptCommand GotoLabelCommand { get; private set; } = null!;
    public IScriptCommand SubRoutineCommand { get; private set; } = null!;
    public IScriptCommand SubRoutineStartCommand { get; private set; } = null!;
    public IScriptCommand SubRoutineEndCommand { get; private set; } = null!;
    public IScriptCommand AsyncCommand { get; private set; } = null!;
    public IScriptCommand AsyncStartCommand { get; private set; } = null!;
    public IScriptCommand AsyncEndCommand { get; private set; } = null!;

    /// <summary>The same in every process, unlike the platform's string hash.</summary>
    public static int HashOf(string name)
    {
        // This is 32-bit FNV-1a taken over UTF-16 units instead of bytes: each unit is mixed in by
        // XOR, then the product wraps round at 32 bits. The order of the two steps matters, since
        // swapping them gives other keys.
        var hash = 2166136261;
        foreach (var unit in name)
            hash = (hash ^ unit) * 16777619;
        // Values in the upper half become negative keys: "a" hashes to 3826002220, which is
        // returned as -468965076.
        return unchecked((int)hash);
    }

    /// <summary>
    /// A null name and an unknown one both give null, and the caller decides what that means;
    /// ASyncModel passes over such a line. Upper and lower case count as different names.
    /// </summary>
    public IScriptCommand? GetCommand(string? name) => name is null ? null : commands.GetValueOrDefault(HashOf(name));

    /// <summary>
    /// Registers every command, over the models that the model stacker holds now. The order is the table's: where two
    /// commands share a name, the first stays.
    /// </summary>
    public void Initialize()
    {
        // Drops the commands of an earlier call, which still hold that call's models. Since
        // Register keeps the first of a name, they would otherwise block the new ones.
        commands = [];
        // Has to come before the table is built: FlowCommands and SceneCommands read the role
        // properties, and a null among the commands would make Register fail.
        CreateRoleCommands();
        var stage = commandModelStacker.GraphicObjectModel!;
        // The whole list is built before anything is registered. Moving a group changes which
        // command wins where two share a name.
        IScriptCommand[] table =
        [
            .. TextCommands(commandModelStacker.TextAreaModel!, stage),
            .. PictureCommands(stage),
            .. CharacterCommands(stage),
            .. ScreenAndSoundCommands(),
            .. FlowCommands(),
            .. ShakeAndImageEffectCommands(stage),
            .. SceneCommands(stage),
        ];
        // Goes from the top of the table down, so an earlier command beats a later one of the same
        // name.
        foreach (var command in table)
            Register(command);
    }

    /// <summary>The commands that the skip search asks for by role, each one instance for table and search alike.</summary>
    void CreateRoleCommands()
    {
        // Commands that belong together get the same model. For async this is essential: the start
        // command stores a block in the model, and the async command finds it there by its label.
        var m = commandModelStacker;
        var label = new GotoLabelCommand();
        (MovieCommand, SelectionCommand, GotoLabelCommand) = (
            new MovieCommand(m.MovieModel!, scenarioAssetManager, m.GraphicObjectModel!),
            new SelectionCommand(m.SelectionModel!),
            label
        );
        // Takes the name from the label command itself, so the jump looks for the name under which
        // labels are registered, even if that name changes.
        GotoCommand = new GotoCommand(commandController, label.CommandName);
        (SubRoutineCommand, SubRoutineStartCommand, SubRoutineEndCommand) = (
            new SubRoutineCommand(m.SubroutineModel!),
            new SubRoutineStartCommand(m.SubroutineModel!),
            new SubRoutineEndCommand()
        );
        (AsyncCommand, AsyncStartCommand, AsyncEndCommand) = (
            new ASyncCommand(m.AsyncModel!),
            new ASyncStartCommand(m.AsyncModel!),
            new ASyncEndCommand()
        );
    }

    /// <summary>
    /// All of these act on the one text area model, so what one command sets is there for the next.
    /// The Commands prefix picks the type from Velmar.Scenarios.Commands, as both command
    /// namespaces are imported.
    /// </summary>
    static IScriptCommand[] TextCommands(TextAreaModel areas, GraphicObjectModel stage) =>
        [
            new Commands.TextCommand(areas, stage),
            new TextIntervalCommand(areas),
            new TextAreaCommand(areas),
            new TextAreaFocusCommand(areas),
            new TextAreaClearCommand(areas),
            new TextAreaShowCommand(areas),
            new TextAreaHideCommand(areas),
            new TextFontSizeCommand(areas),
            new TextAreaBackgroundAlphaCommand(areas),
            new TextAutoPlayingIntervalCommand(areas),
        ];

    /// <summary>The stage's sprites and characters: their layers, places, looks, emoticons and masks.</summary>
    IScriptCommand[] PictureCommands(GraphicObjectModel stage)
    {
        // The log icon model is the one that NameCommand and LogIconCommand receive too, so
        // pictures, names and icons work on the same icon state.
        var (assets, characters, icons) = (
            scenarioAssetManager,
            characterAssetManager,
            commandModelStacker.LogIconModel!
        );
        // Made ahead of the list because TwoUpdateCommand takes it as well: an update uses the
        // very instance that stands in the table.
        var costume = new CostumeCommand(stage, assets, characters, icons);
        // Of these commands only TwoCharacterCommand receives the high-quality choice.
        return
        [
            new Commands.SpriteCommand(stage, assets),
            new Commands.TwoCommand(stage, assets),
            costume,
            new Commands.TwoUpdateCommand(stage, assets, costume),
            new TwoLayerCommand(stage),
            new TwoShowCommand(stage),
            new Commands.TwoHideCommand(stage),
            new Commands.TwoBackgroundCommand(stage, assets),
            new Commands.TwoCharacterCommand(stage, assets, characters, icons, isCharacterHighQuality),
            new TwoScaleCommand(stage),
            new TwoPositionCommand(stage),
            new TwoMaterialCommand(stage, assets),
            new TwoAttachCommand(stage),
            new Commands.TwoEmoticonCommand(stage, assets),
            new TwoEmoticonChangeCommand(stage),
            new TwoEmoticonAnimationCommand(stage),
            new TwoSiblingCommand(stage),
            new TwoAnimationBackgroundCommand(stage, assets),
            new TwoCharacterWipeCommand(characters, stage, icons),
            new TwoMaskCommand(stage),
            new SpeakerDarknessResetCommand(stage),
        ];
    }

    /// <summary>How the characters speak and move: mouths, eyes, poses and faces, and the particles about them.</summary>
    IScriptCommand[] CharacterCommands(GraphicObjectModel stage)
    {
        // The stage was built with this same speech model, so the thresholds and the interval set
        // by these commands reach the characters on it.
        var speak = commandModelStacker.SpeakModel!;
        return
        [
            new SpeakOpenAnimationThresholdCommand(speak),
            new SpeakCloseAnimationThresholdCommand(speak),
            new SpeakIntervalTimeCommand(speak),
            new ParticleCommand(stage, scenarioAssetManager),
            new ParticleDurationCommand(stage),
            new ParticleIsLoopCommand(stage),
            new PoseCommand(stage, characterAssetManager),
            new Commands.FaceCommand(stage, characterAssetManager),
            new EyeSpeedChangeCommand(stage),
            new MouthSpeedChangeCommand(stage),
        ];
    }

    /// <summary>The speaker's name, the fades and flashes over the whole screen, and the music, sounds and voices.</summary>
    IScriptCommand[] ScreenAndSoundCommands()
    {
        // A local short name for the models. The null-forgiving marks below only quiet the
        // compiler: a model that is absent is passed on as null.
        var m = commandModelStacker;
        // Each start command shares its model with the matching stop command, which is how a stop
        // can reach what an earlier line began.
        return
        [
            new Commands.NameCommand(m.TextAreaModel!, m.LogIconModel!),
            new FadeSlideShowCommand(m.FadeModel!),
            new FadeSlideHideCommand(m.FadeModel!),
            new FadeCommand(m.FadeModel!),
            new RedFlashCommand(m.RedFlashModel!),
            new VignetteCommand(m.VignetteModel!),
            new Commands.MusicCommand(m.SoundModel!),
            new Commands.MusicStopCommand(m.SoundModel!),
            new Commands.SeCommand(m.SoundModel!),
            new Commands.SeStopCommand(m.SoundModel!),
            new Commands.VoiceCommand(m.SoundModel!),
            new Commands.VoiceStopCommand(m.SoundModel!),
        ];
    }

    /// <summary>What steers the script: parallel blocks, the movie, waits, jumps and choices.</summary>
    IScriptCommand[] FlowCommands() =>
        [
            AsyncCommand,
            AsyncStartCommand,
            AsyncEndCommand,
            MovieCommand,
            new WaitCommand(),
            new WaitInputCommand(),
            GotoLabelCommand,
            GotoCommand,
            SelectionCommand,
            new SelectionStartCommand(commandModelStacker.SelectionModel!),
            new SelectionEndCommand(commandModelStacker.SelectionModel!),
        ];

    IScriptCommand[] ShakeAndImageEffectCommands(GraphicObjectModel stage)
    {
        // One model serves all four shake commands. The two that also take the stage can aim at a
        // picture on it.
        var shake = commandModelStacker.ShakeModel!;
        return
        [
            new ShakeCommand(shake),
            new ShakeStopCommand(shake),
            new TwoShakeCommand(stage, shake),
            new TwoShakeStopCommand(stage, shake),
            new ImageEffectCommand(),
            new ImageEffectOffCommand(),
        ];
    }

    /// <summary>
    /// Subroutines, and what a story shows beside its stage: places, log icons, timelines, the Arvs, filters, effects,
    /// the movie's callbacks and subtitles, the tutorial and the battle's camera.
    /// </summary>
    IScriptCommand[] SceneCommands(GraphicObjectModel stage)
    {
        // Read when the table is built, so the commands keep the models of this moment. If the
        // stacker makes new models, Initialize has to run again.
        var m = commandModelStacker;
        var assets = scenarioAssetManager;
        // MovieCallbackCommand takes the async and subroutine models besides the movie's, so it
        // works with the blocks that the script's own start commands have stored.
        return
        [
            SubRoutineCommand,
            SubRoutineStartCommand,
            SubRoutineEndCommand,
            new LocationChangeCommand(m.LocationChangeModel!),
            new LogIconCommand(m.LogIconModel!, assets),
            new TimelineCommand(m.TimelineModel!, assets),
            new TimelinePositionCommand(m.TimelineModel!),
            new TimelineStateCommand(),
            new ArvShowCommand(m.ArvModel!),
            new ArvHideCommand(m.ArvModel!),
            new FilterShowCommand(m.FilterModel!),
            new FilterHideCommand(m.FilterModel!),
            new TwoEffectCommand(stage, assets),
            new TwoEffectAnimationCommand(stage),
            new TwoEffectSpeedCommand(stage),
            new MovieCallbackCommand(m.MovieModel!, m.AsyncModel!, m.SubroutineModel!),
            new MovieSubTitleCommand(m.MovieModel!),
            new TutorialCommand(),
            new StopwatchCommand(),
            new BattleEndStageCommand(),
            new BattleCameraShowCommand(),
            new BattleCameraHideCommand(),
        ];
    }

    /// <summary>
    /// A command whose key is taken is dropped without an error or a log line. When a new command
    /// seems to do nothing, look for an earlier one of the same name in the table.
    /// </summary>
    void Register(IScriptCommand command) => commands.TryAdd(HashOf(command.CommandName), command);
}
