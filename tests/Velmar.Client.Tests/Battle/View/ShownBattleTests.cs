using Velmar.Battles;
using Velmar.Debugging;
using Velmar.Defines;

namespace Velmar.Client.Tests.Battle.View;

/// <summary>
/// Whole battles on auto on the battle screen as a player sees it, with its 3D view, timelines and HUD, undrawn and at a
/// fixed step. One seed runs here; set VELMAR_SHOWN_BATTLE_SEEDS to run that many, from seed 1 on, over all the sample
/// enemies.
/// </summary>
public sealed class ShownBattleTests : IDisposable
{
    const int Battlefield = 101;

    readonly TestGame game = TestContent.StartGame();

    public ShownBattleTests()
    {
        game.Spawn(new LoadingManager());
        game.Spawn(new Toast.ToastManager());
        game.Run(AssetManagerUtility.ServeFrom(TestContent.Pack));
    }

    public void Dispose() => game.Dispose();

    public static TheoryData<int> Seeds
    {
        get
        {
            var count = int.TryParse(Environment.GetEnvironmentVariable("VELMAR_SHOWN_BATTLE_SEEDS"), out var asked)
                ? asked
                : 1;
            return [.. Enumerable.Range(1, Math.Max(1, count))];
        }
    }

    /// <summary>The battle is played to its end whatever it logs, so that a seed reports all its errors at once.</summary>
    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_shown_battle_on_auto_ends_and_logs_no_error(int seed)
    {
        Chance.Seed(seed);
        Preferences.Set(BattlePlayerInput.SAVED_AUTO_SETTING_KEY, 1);
        var scene = BattleScene.CreateShown();
        game.Add(scene.Node);
        scene.battleLocator.PlayerInput!.SetAutoMode(true);
        var data = SampleBattles.Create(seed);
        data.BackgroundId = Battlefield;
        scene.Initialize(data);
        game.Run(scene.Prepare(SceneDefine.Battle));
        scene.Node.IsActive = true;
        scene.battleLocator.BattleContext!.SetAutoMode(true);
        scene.OnScene();
        var ended = false;
        try
        {
            game.StepUntil(() => scene.battleLocator.PlayerInput!.IsEndGame, limitSeconds: 20 * 60);
            ended = true;
        }
        catch (TimeoutException) { }
        scene.Node.Destroy();
        game.Step();

        var errors = game.TakeErrors().Select(entry => entry.Message).Distinct().ToArray();
        Assert.True(
            ended && errors.Length == 0,
            $"Seed {seed} against {SampleBattles.Featured[seed % SampleBattles.Featured.Length].EnemyId}{(ended ? "" : " stalled")}:\n{string.Join("\n", errors)}"
        );
    }
}
