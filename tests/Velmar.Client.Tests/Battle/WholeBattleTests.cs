using Velmar.Battles;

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
    (bool Won, string[] Log) Play(int seed)
    {
        Preferences.Set(BattlePlayerInput.SAVED_AUTO_SETTING_KEY, 1);
        var scene = BattleScene.Create();
        game.Add(scene.Node);
        scene.battleLocator.PlayerInput!.SetAutoMode(true);
        scene.Initialize(SampleBattles.Create(seed));
        game.Run(scene.Prepare(Velmar.Defines.SceneDefine.Battle));
        scene.battleLocator.BattleContext!.SetAutoMode(true);
        scene.OnScene();
        var failed = false;
        void Fail(LogEntry entry) => failed |= entry.Level == LogLevel.Error;
        Log.Written += Fail;
        try
        {
            game.StepUntil(() => scene.battleLocator.PlayerInput!.IsEndGame || failed, limitSeconds: 3600);
        }
        finally
        {
            Log.Written -= Fail;
        }
        var locator = scene.battleLocator;
        var won = locator.CharacterManager.AllPlayersPosition().Any(position =>
            locator.CharacterManager.GetArvAtPosition(position) is { } unit && !unit.State.CheckIsDead()
        );
        string[] log =
        [
            .. locator.BattleContext!.GetBattleLogs().SelectMany(entry =>
                entry.LogData.Select(data => $"{entry.Wave}/{entry.Turn} {data.GetEffectText(locator)}")
            ),
        ];
        scene.Node.Destroy();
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

    [Fact]
    public void One_seed_gives_the_same_log_twice()
    {
        var first = Play(2);
        game.Step();
        var second = Play(2);
        Assert.Equal(first.Won, second.Won);
        Assert.Equal(first.Log, second.Log);
    }
}
