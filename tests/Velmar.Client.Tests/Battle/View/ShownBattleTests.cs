using Velmar.Battles;
using Velmar.Debugging;

namespace Velmar.Client.Tests.Battle.View;

/// <summary>
/// Whole battles on auto on the battle screen as a player sees it, with its 3D view, timelines and HUD, undrawn and at a
/// fixed step. One seed runs here; set VELMAR_SHOWN_BATTLE_SEEDS to run that many, from seed 1 on, over all the sample
/// enemies.
/// </summary>
public sealed class ShownBattleTests : IDisposable
{
    readonly ShownBattleGame shown = new();

    TestGame game => shown.Game;

    public void Dispose() => shown.Dispose();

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
        var data = SampleBattles.Create(seed);
        data.BackgroundId = ShownBattleGame.Battlefield;
        var scene = shown.Start(data, auto: true);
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
