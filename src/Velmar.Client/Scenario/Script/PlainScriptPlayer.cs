/*
 * Puts together what a script needs to run: views and their models, a table of commands by name, a
 * cursor over the script and a runner that walks it. The constructor wires these up once; Load
 * then gives the cursor a parsed script and has the runner check it, and Play starts the runner as
 * a coroutine. While it plays, the runner asks GetCommand for the object behind each name, and its
 * callback sets IsComplete at the end. Call Load before Play, since the cursor starts with an
 * empty list.
 */
using System.Collections;
using Scenario.Scripts.Commands;

namespace Scenario.Scripts;

/// <summary>The least host of a script: the plain views, and every command that needs nothing of the game.</summary>
sealed class PlainScriptPlayer : RectComponent, IScriptCommandManager
{
    /// <summary>
    /// The runner shares this one cursor with the models and commands that receive it below. Load
    /// swaps the list inside it, so they need not be built again.
    /// </summary>
    readonly CommandController controller = new([]);
    readonly Dictionary<string, IScriptCommand> commandsByName;
    readonly IScriptCommandModel[] models;

    /// <param name="commands">More commands, or others in place of the plain ones.</param>
    public PlainScriptPlayer(IAssetLoader loader, string userName, params IScriptCommand[] commands)
    {
        // The views are created here, and ShakeModel below already needs stageView.Node.
        Build(
            Box(
                    Embed(out GraphicObjectPresenter stageView),
                    Embed(out FadePresenter fadeView),
                    Embed(out TextAreaPresenter textView),
                    Embed(out SelectionPresenter selectionView)
                )
                .Fill()
        );
        (Stage, Areas, Selection) = (new(Reading), new(userName, Reading), new(controller));
        var (blocks, shake) = (new SubRoutineModel(this, controller), new ShakeModel(stageView.Node));
        var (fade, sound) = (new FadeModel(), new SoundModel());
        models = [Stage, Areas, Selection, blocks];
        stageView.Initialize(Stage);
        fadeView.Initialize(fade);
        textView.Initialize(Areas);
        selectionView.Initialize(Selection);

        var label = new GotoLabelCommand();
        IScriptCommand[] plain =
        [
            label,
            new GotoCommand(controller, label.CommandName),
            new SubRoutineStartCommand(blocks),
            new SubRoutineEndCommand(),
            new SubRoutineCommand(blocks),
            new SelectionCommand(Selection),
            new SelectionStartCommand(Selection),
            new SelectionEndCommand(Selection),
            new WaitCommand(),
            new WaitInputCommand(),
            new SleepOnCommand(),
            new SleepOffCommand(),
            new LogOnCommand(),
            new LogOffCommand(),
            new PerformanceCommand(new()),
            new TextCommand(Areas),
            new NameCommand(Areas),
            new TextIntervalCommand(Areas),
            new TextAreaCommand(Areas),
            new TextAreaFocusCommand(Areas),
            new TextAreaClearCommand(Areas),
            new TextAreaShowCommand(Areas),
            new TextAreaHideCommand(Areas),
            new TwoCommand(Stage, loader),
            new TwoBackgroundCommand(Stage, loader),
            new TwoCharacterCommand(Stage, loader),
            new TwoFaceCommand(Stage, loader),
            new TwoEmoticonCommand(Stage, loader),
            new TwoUpdateCommand(Stage, loader),
            new TwoLayerCommand(Stage),
            new TwoShowCommand(Stage),
            new TwoHideCommand(Stage),
            new TwoPositionCommand(Stage),
            new TwoScaleCommand(Stage),
            new ShakeCommand(shake),
            new ShakeStopCommand(shake),
            new TwoShakeCommand(Stage, shake),
            new TwoShakeStopCommand(Stage, shake),
            new FadeCommand(fade),
            new ImageEffectCommand(),
            new ImageEffectOffCommand(),
            new MusicCommand(sound),
            new MusicStopCommand(sound),
            new SeCommand(sound),
            new SeStopCommand(sound),
            new VoiceCommand(sound),
            new VoiceStopCommand(sound),
        ];
        // UnionBy keeps the first of equal names and the caller's commands come first, so they
        // replace plain ones, and no name reaches ToDictionary twice.
        commandsByName = commands
            .UnionBy(plain, command => command.CommandName)
            .ToDictionary(command => command.CommandName);
        // The runner gets this player both as manager, for GetCommand, and as host for the
        // routines of NoWait commands. Its constructor also makes it the runner that
        // RuntimeScriptCommandRunner reaches, so a player built later takes over.
        Runner = new(this, controller, () => IsComplete = true, this);
    }

    public TextAreaController Reading { get; } = new();
    public GraphicObjectModel Stage { get; }
    public TextAreaModel Areas { get; }
    public SelectionModel Selection { get; }
    public ScriptCommandRunner Runner { get; }
    public bool IsComplete { get; private set; }

    /// <summary>
    /// Builds a new dictionary at each read. String hashes differ from one process to the next, so
    /// the keys must not be stored.
    /// </summary>
    public IReadOnlyDictionary<int, IScriptCommand> Commands =>
        commandsByName.ToDictionary(entry => entry.Key.GetHashCode(), entry => entry.Value);

    public IScriptCommand? GetCommand(string? name) => commandsByName.GetValueOrDefault(name ?? "");

    /// <summary>Validates a script, which asks the loader for its pictures.</summary>
    public void Load(IReadOnlyList<CommandData> script)
    {
        // The list must be set before Prepare, which walks it and then puts the cursor back at the
        // start.
        controller.SetCommands(script);
        IsComplete = false;
        Runner.Prepare();
    }

    /// <summary>
    /// An index of 2 or more, within the script, is hurried to; any other plays from where the
    /// cursor stands, which after Load is the first command.
    /// </summary>
    public void Play(int index = 0) => StartCoroutine(Runner.Run(index, onStart: null));

    /// <summary>Empties the stage and the windows.</summary>
    public IEnumerator Release() => models.Select(model => model.Release()).GetEnumerator();
}
