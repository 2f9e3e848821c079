using System.Collections;
using Scenario.Scripts;
using Scenario.Scripts.Commands;
using Stowmere;
using Velmar.ContentBuilder;
using Velmar.Defines;
using Velmar.Scenarios;
using Velmar.Scenarios.Commands;

namespace Velmar.Client.Tests.Scenarios;

public sealed class ScenarioPlayerTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    // Each line is a name, or a name and its label. The search starts after line 0.
    [Theory]
    [InlineData("text|movie|text", 1, "movie")]
    [InlineData("text|text|selection|movie", 2, "selection")]
    [InlineData("text|goto a|selection|gotoLabel a|text|skip", 5, "skip")]
    [InlineData("text|subroutineStart s|text|movie|subroutineEnd|selection", 1, "movie")]
    [InlineData("text|asyncStart b|text|asyncEnd|text|movie", 5, "movie")]
    [InlineData("text|text", 0, null)]
    // A goto back to a label before it sends the search round again; meeting it twice means there is no stop point.
    [InlineData("gotoLabel a|text|goto a|text", 0, null)]
    [InlineData("text|goto nowhere|text", 0, null)]
    public void A_skip_lands_on_the_next_movie_choice_or_skip_mark_and_ends_on_a_loop(
        string lines,
        int index,
        string? name
    )
    {
        var controller = new CommandController([.. lines.Split('|').Select(Line)]);
        var skip = new MenuSkipModel(
            controller,
            ["movie", "selection"],
            ["movie"],
            "goto",
            "gotoLabel",
            "subroutineStart",
            "subroutineEnd",
            "subroutine",
            "asyncStart",
            "asyncEnd",
            "async",
            null!,
            null!
        );

        Assert.Equal((index, name), skip.GetSkipData());
    }

    [Fact]
    public void A_group_ends_with_its_longest_routine_and_a_new_group_completes_the_old_one_first()
    {
        var routines = game.Spawn(new ParallelRoutine());
        var finished = new List<string>();
        routines.StartParallelRoutine([Frames(3), Frames(10)], () => finished.Add("first"));
        game.Step(6);
        Assert.Empty(finished);

        routines.StartParallelRoutine([Frames(2)], () => finished.Add("second"));
        Assert.Equal(["first"], finished);
        game.Step(4);
        Assert.Equal(["first", "second"], finished);

        routines.StartParallelRoutine([], () => finished.Add("empty"));
        game.Step();
        Assert.Equal("empty", finished[^1]);
    }

    [Fact]
    public void A_stopped_group_counts_as_finished_and_a_suspended_one_goes_on_where_it_stood()
    {
        var routines = game.Spawn(new ParallelRoutine());
        var (steps, ended) = (0, 0);
        routines.StartParallelRoutine([Counting(() => steps++, 5)], () => ended++);
        game.Step(2);
        routines.Suspend();
        game.Step(5);
        var held = steps;
        routines.Resume();
        game.Step(10);
        Assert.Equal((3, 5, 1), (held, steps, ended));

        routines.StartParallelRoutine([Frames(100)], () => ended++);
        routines.Stop();
        Assert.Equal(2, ended);
    }

    [Fact]
    public void A_tap_during_a_block_reaches_the_lines_that_run_in_it()
    {
        var manager = new BlockManager();
        game.Spawn(manager);
        var controller = new CommandController([
            Line("asyncStart a"),
            Line("waitTap"),
            Line("waitTap"),
            Line("asyncEnd"),
            Line("async a"),
        ]);
        var model = new ASyncModel(manager, controller);
        manager.Add(new ASyncStartCommand(model), new ASyncCommand(model), manager.Tap);
        new ScriptCommandRunner(manager, controller, null, manager).Prepare();
        // As in the scene, the script runs on a component of its own, and the block on the command manager.
        var done = false;
        game.Spawn(new ParallelRoutine())
            .StartCoroutine(Then(model.Process(controller.GetCommands()[4]), () => done = true));
        game.Step(5);
        Assert.False(done);

        model.OnInput();
        game.Step(3);
        Assert.True(done);
    }

    [Fact]
    public void Leaving_before_the_script_has_started_still_runs_the_continuation()
    {
        var manager = new ScriptCommandManager();
        game.Spawn(manager);
        var routines = game.Spawn(new ParallelRoutine());
        var model = new ScenarioModel(ScenarioSceneData.Create("Scripts/none", null), routines, manager, "Jo");
        var continued = false;

        model.ScriptEnd(() => continued = true, isContinueStoryFlow: true);
        game.StepUntil(() => continued, limitSeconds: 5);

        Assert.True(model.IsScriptEnd && model.IsRelease);
    }

    [Fact]
    public void A_scenario_screen_that_goes_takes_only_its_own_back_action_with_it()
    {
        var keys = AndroidBackKeyManager.IsNotNull
            ? AndroidBackKeyManager.Instance
            : game.Spawn(new AndroidBackKeyManager());
        var scene = game.Spawn(new ScenarioScene());
        scene.Initialize(ScenarioSceneData.Create("Scripts/none", null));
        var own = keys.BackKeyAction;
        Func<Task<bool>> next = () => Task.FromResult(false);

        keys.SetBackKeyAction(next);
        scene.Node.Destroy();
        game.Step();
        Assert.Same(next, keys.BackKeyAction);

        var other = game.Spawn(new ScenarioScene());
        other.Initialize(ScenarioSceneData.Create("Scripts/none", null));
        other.Node.Destroy();
        game.Step();
        Assert.NotNull(own);
        Assert.Null(keys.BackKeyAction);
    }

    [Fact]
    public void The_table_has_ninety_two_commands_by_a_fixed_hash_and_the_test_script_uses_every_one()
    {
        var table = Table();
        string[] names = [.. table.Commands.Values.Select(command => command.CommandName)];

        Assert.Equal(92, names.Distinct().Count());
        Assert.All(names, name => Assert.Same(table.GetCommand(name), table.Commands[CommandStacker.HashOf(name)]));
        Assert.All(new[] { "Text", "bg", "character", "logOn", "skip" }, name => Assert.Null(table.GetCommand(name)));
        Assert.IsType<Velmar.Scenarios.Commands.VoiceStopCommand>(table.GetCommand("voiceStop"));

        var script = ScenarioScripts.Escape(
            File.ReadAllText(Path.Combine(ContentBuild.WorkingCopy, "content/scripts/tests/every_command.script"))
        );
        var used = new TextParser().Parse(script).Select(command => command.Name).ToHashSet();
        Assert.Empty(names.Except(used));
    }

    [Fact]
    public void A_script_error_while_a_command_runs_waits_for_a_press_and_goes_on()
    {
        var marks = new List<string>();
        var player = new PlainScriptPlayer(new NoAssets(), "Jo", new Failing(), new Marking(marks));
        game.Add(ViewLanguage.Box(player.Node).With(new Canvas()));
        player.Load(new TextParser().Parse("[mark id=a][fail][mark id=b]"));
        player.Play();
        game.Step(10);
        Assert.Equal(["a"], marks);

        Input.PressPointer();
        game.Step(3);
        Assert.Equal(["a", "b"], marks);
    }

    static CommandStacker Table()
    {
        var controller = new CommandController([]);
        var manager = new BlockManager();
        var assets = new RecordingAssets();
        var table = new CommandStacker(
            new EmptyCommandModelStacker(manager, controller),
            controller,
            assets,
            new CharacterAssetManager(assets),
            isCharacterHighQuality: true
        );
        table.Initialize();
        return table;
    }

    static CommandData Line(string line) =>
        line.Split(' ') is [var name, var label]
            ? new(name, line, new() { ["label"] = label })
            : new(line, line, new());

    static IEnumerator Frames(int count)
    {
        for (var frame = 0; frame < count; frame++)
            yield return null;
    }

    static IEnumerator Counting(Action step, int count)
    {
        for (var frame = 0; frame < count; frame++)
        {
            step();
            yield return null;
        }
    }

    static IEnumerator Then(IEnumerator routine, Action done)
    {
        yield return routine;
        done();
    }

    /// <summary>Finds its line wrong only once it has started.</summary>
    sealed class Failing() : ScriptCommand("fail")
    {
        public override IEnumerator Execute(CommandData command)
        {
            yield return null;
            yield return Broken(command);
        }

        static IEnumerator Broken(CommandData command)
        {
            yield return null;
            throw command.Error("fail: the line is wrong.");
        }
    }

    sealed class Marking(List<string> marks) : ScriptCommand("mark")
    {
        public override IEnumerator? Execute(CommandData command)
        {
            marks.Add(command.GetId());
            return null;
        }
    }

    sealed class NoAssets : Scenario.Scripts.IAssetLoader
    {
        public void Load<T>(string path, LoadCompleteDelegate<T> onLoaded)
            where T : class { }
    }

    sealed class Named(string name) : ScriptCommand(name)
    {
        public override IEnumerator? Execute(CommandData command) => null;
    }

    /// <summary>Runs blocks as the scene's command manager does; its "waitTap" lines end at a tap.</summary>
    sealed class BlockManager : ParallelRoutine, IScriptCommandManager
    {
        readonly Dictionary<string, IScriptCommand> commands = [];

        public TapCommand Tap { get; } = new();

        public IReadOnlyDictionary<int, IScriptCommand> Commands =>
            commands.ToDictionary(entry => CommandStacker.HashOf(entry.Key), entry => entry.Value);

        public IScriptCommand? GetCommand(string? name) => commands.GetValueOrDefault(name ?? "");

        public void Add(params IScriptCommand[] added)
        {
            foreach (var command in added)
                commands[command.CommandName] = command;
        }
    }

    sealed class TapCommand() : ScriptCommand("waitTap")
    {
        bool tapped;

        public override IEnumerator Execute(CommandData command)
        {
            tapped = false;
            while (!tapped)
                yield return null;
        }

        public override void OnInput() => tapped = true;
    }

    sealed class RecordingAssets : IScenarioAssetManager
    {
        public List<(ScenarioDefine.AssetType, string)> Registered { get; } = [];

        public string[] GetResourceInfoPaths(ScenarioDefine.AssetType assetType) =>
            [.. Registered.Where(entry => entry.Item1 == assetType).Select(entry => entry.Item2)];

        public void RegisterLoadInfo(ScenarioDefine.AssetType assetType, string path) =>
            Registered.Add((assetType, path));

        public Task Download() => Task.CompletedTask;

        public Task Load() => Task.CompletedTask;

        public Task<object?> GetResource(ScenarioDefine.AssetType assetType, string path) =>
            Task.FromResult<object?>(null);

        public void AllRelease() => Registered.Clear();

        public bool ExistsInCatalog(string path) => true;

        public CatalogItem[] GetAllCatalogItems() => [];

        public CatalogItem[] GetLogIconCatalogItems() => [];
    }
}
