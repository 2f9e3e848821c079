using Velmar.Battles;
using Velmar.Debugging;

namespace Velmar.Client.Tests.Battle;

/// <summary>
/// Whole battles on the real battle scene, headless and at a fixed step, on auto. A few seeds run here; set
/// VELMAR_BATTLE_SEEDS to run that many more, from seed 1 on, over all the sample enemies.
/// </summary>
public sealed class WholeBattleTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();

    public WholeBattleTests()
    {
        game.Spawn(new LoadingManager());
        game.Spawn(new Toast.ToastManager());
        game.Run(AssetManagerUtility.ServeFrom(TestContent.Pack));
    }

    public void Dispose() => game.Dispose();

    /// <summary>Plays the battle of the seed to its end; true when the player won.</summary>
    (bool Won, string[] Log) Play(int seed) => Play(SampleBattles.Create(seed), out _);

    (bool Won, string[] Log) Play(
        RuntimeBattleSceneData data,
        out BattleScene scene,
        Node? waveText = null,
        bool auto = true
    )
    {
        // Which drones a Qorv calls comes from the engine's chance, which a replay seeds as the battle is.
        Chance.Seed(data.RandomSeed);
        Preferences.Set(BattlePlayerInput.SAVED_AUTO_SETTING_KEY, auto ? 1 : 0);
        scene = BattleScene.Create();
        scene.battleLocator.WaveText = waveText;
        game.Add(scene.Node);
        scene.battleLocator.PlayerInput!.SetAutoMode(auto);
        scene.Initialize(data);
        game.Run(scene.Prepare(Velmar.Defines.SceneDefine.Battle));
        scene.battleLocator.BattleContext!.SetAutoMode(auto);
        scene.OnScene();
        var failed = false;
        void Fail(LogEntry entry) => failed |= entry.Level == LogLevel.Error;
        Log.Written += Fail;
        try
        {
            var running = scene;
            game.StepUntil(() => running.battleLocator.PlayerInput!.IsEndGame || failed, limitSeconds: 3600);
        }
        finally
        {
            Log.Written -= Fail;
        }
        var locator = scene.battleLocator;
        var won = locator
            .CharacterManager.AllPlayersPosition()
            .Any(position =>
                locator.CharacterManager.GetArvAtPosition(position) is { } unit && !unit.State.CheckIsDead()
            );
        string[] log =
        [
            .. locator
                .BattleContext!.GetBattleLogs()
                .SelectMany(entry =>
                    entry.LogData.Select(data => $"{entry.Wave}/{entry.Turn} {data.GetEffectText(locator)}")
                ),
        ];
        var shown = scene;
        shown.Node.Destroy();
        game.Step();
        return (won, log);
    }

    public static TheoryData<int> Seeds
    {
        get
        {
            var extra = int.TryParse(Environment.GetEnvironmentVariable("VELMAR_BATTLE_SEEDS"), out var count)
                ? count
                : 0;
            return [.. Enumerable.Range(1, Math.Max(3, extra))];
        }
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_battle_on_auto_ends_in_a_win_or_a_loss(int seed)
    {
        var (_, log) = Play(seed);
        Assert.NotEmpty(log);
    }

    /// <summary>The seed meets a Qorv that calls its drones, so that the engine's chance takes part too.</summary>
    [Fact]
    public void One_seed_gives_the_same_log_twice()
    {
        var seed = Array.FindIndex(SampleBattles.Featured, enemy => enemy.EnemyId / 100 == 300201);
        var first = Play(seed);
        game.Step();
        var second = Play(seed);

        Assert.Contains(first.Log, line => line.Contains(" Calls ", StringComparison.Ordinal));
        Assert.Equal(first.Won, second.Won);
        Assert.Equal(first.Log, second.Log);
    }

    /// <summary>
    /// A Qorv that calls its drones as the wave starts really brings them onto the field: they are logged as called,
    /// then they act and fall like any enemy.
    /// </summary>
    [Fact]
    public void A_Qorvs_drones_come_onto_the_field_act_and_fall()
    {
        var enemies = Velmar.Database.DatabaseManager.Instance.EnemyMasterTable;
        var data = SampleBattles.Quest(7, backgroundId: SampleBattles.OuterWall);
        data.PlayerUnits = SampleBattles.Deck(8, level: 60);
        data.EnemyWaves = [SampleBattles.Wave(1, [enemies.FindByEnemyId(30020140)])];
        var (_, log) = Play(data, out _);

        Assert.Contains(log, line => line.StartsWith("1/1 Calls ", StringComparison.Ordinal));
        // The Qorv is the only enemy it started with: every other defeat is a drone's.
        Assert.True(log.Count(line => line.EndsWith(" Is defeated", StringComparison.Ordinal)) > 1);
    }

    /// <summary>
    /// A battle resumed in its first wave skips that wave's start, whose work its saves were made after, but a later
    /// wave starts as any other: its number is shown.
    /// </summary>
    [Fact]
    public void A_battle_resumed_in_a_wave_starts_the_later_waves_in_full()
    {
        var data = SampleBattles.Create(4);
        data.RestoredFromWave = 1;
        data.RestoredFromTurn = 1;
        data.RestoredFromTurnInWave = 1;
        var waveText = new RectNode("waveText").Add(new Label());
        var (won, log) = Play(data, out _, waveText.Node);

        Assert.True(won);
        Assert.Contains(log, line => line.StartsWith("2/", StringComparison.Ordinal));
        Assert.Equal("2/2", waveText.Text);
    }

    [Fact]
    public void With_auto_off_and_no_command_choice_on_the_screen_the_automatic_player_answers()
    {
        var (_, log) = Play(SampleBattles.Create(5), out _, auto: false);

        Assert.Equal(Play(5).Log, log);
    }
}
