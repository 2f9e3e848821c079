using Scenario.Scripts;
using Scenario.Scripts.Commands;
using Stowmere;
using Velmar.Scenarios.Commands;
using Engine = Scenario.Scripts.Commands;

namespace Velmar.Scenarios;

/// <summary>The commands that the skip search needs by role.</summary>
interface ICommandStacker
{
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
    Dictionary<int, IScriptCommand> commands = [];

    public IReadOnlyDictionary<int, IScriptCommand> Commands => commands;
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
        var hash = 2166136261;
        foreach (var unit in name)
            hash = (hash ^ unit) * 16777619;
        return unchecked((int)hash);
    }

    public IScriptCommand? GetCommand(string? name) => name is null ? null : commands.GetValueOrDefault(HashOf(name));

    /// <summary>Registers every command, over the models that the model stacker holds now.</summary>
    public void Initialize()
    {
        commands = [];
        var m = commandModelStacker;
        var (stage, areas, assets, characters) = (
            m.GraphicObjectModel!,
            m.TextAreaModel!,
            scenarioAssetManager,
            characterAssetManager
        );
        var costume = new CostumeCommand(stage, assets, characters, m.LogIconModel!);
        var label = new GotoLabelCommand();
        (MovieCommand, SelectionCommand, GotoLabelCommand) = (
            new MovieCommand(m.MovieModel!, assets, stage),
            new SelectionCommand(m.SelectionModel!),
            label
        );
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
        IScriptCommand[] table =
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
            new Commands.SpriteCommand(stage, assets),
            new Commands.TwoCommand(stage, assets),
            costume,
            new Commands.TwoUpdateCommand(stage, assets, costume),
            new TwoLayerCommand(stage),
            new TwoShowCommand(stage),
            new Commands.TwoHideCommand(stage),
            new Commands.TwoBackgroundCommand(stage, assets),
            new Commands.TwoCharacterCommand(stage, assets, characters, m.LogIconModel!, isCharacterHighQuality),
            new TwoScaleCommand(stage),
            new TwoPositionCommand(stage),
            new TwoMaterialCommand(stage, assets),
            new TwoAttachCommand(stage),
            new Commands.TwoEmoticonCommand(stage, assets),
            new TwoEmoticonChangeCommand(stage, assets),
            new TwoEmoticonAnimationCommand(stage),
            new TwoSiblingCommand(stage),
            new TwoAnimationBackgroundCommand(stage, assets),
            new TwoCharacterWipeCommand(characters, stage, m.LogIconModel!),
            new TwoMaskCommand(stage),
            new SpeakerDarknessResetCommand(stage),
            new SpeakOpenAnimationThresholdCommand(m.SpeakModel!),
            new SpeakCloseAnimationThresholdCommand(m.SpeakModel!),
            new SpeakIntervalTimeCommand(m.SpeakModel!),
            new ParticleCommand(stage, assets),
            new ParticleDurationCommand(stage),
            new ParticleIsLoopCommand(stage),
            new PoseCommand(stage, characters),
            new Commands.FaceCommand(stage, characters),
            new EyeSpeedChangeCommand(stage),
            new MouthSpeedChangeCommand(stage),
            new Commands.NameCommand(areas, m.LogIconModel!),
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
            AsyncCommand,
            AsyncStartCommand,
            AsyncEndCommand,
            MovieCommand,
            new WaitCommand(),
            new WaitInputCommand(),
            GotoLabelCommand,
            GotoCommand,
            SelectionCommand,
            new SelectionStartCommand(m.SelectionModel!),
            new SelectionEndCommand(m.SelectionModel!),
            new ShakeCommand(m.ShakeModel!),
            new ShakeStopCommand(m.ShakeModel!),
            new TwoShakeCommand(stage, m.ShakeModel!),
            new TwoShakeStopCommand(m.ShakeModel!),
            new ImageEffectCommand(),
            new ImageEffectOffCommand(),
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
        foreach (var command in table)
            Register(command);
    }

    void Register(IScriptCommand command) => commands.TryAdd(HashOf(command.CommandName), command);
}
