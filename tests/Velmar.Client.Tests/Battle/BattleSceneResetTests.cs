/*
 * Checks that one BattleSceneReset can be reused across battle scenes. Handlers append to a shared
 * list of calls, and the whole list is compared at the end, so order, overlap and repetition show
 * up together. Two resets run one after the other with different scene types.
 */
using Velmar.Battles;
using Velmar.Debugging;

namespace Velmar.Client.Tests.Battle;

public sealed class BattleSceneResetTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();

    public BattleSceneResetTests() => game.Spawn(new Sounds.SoundManager());

    public void Dispose() => game.Dispose();

    /// <summary>Every pre-reset handler, each awaited in turn, runs before the rebuild; none is ever dropped.</summary>
    [Fact]
    public void A_reset_clears_in_registration_order_then_rebuilds_and_keeps_every_handler()
    {
        var reset = new BattleSceneReset();
        var calls = new List<string>();
        // The frame awaited between the two entries makes overlap visible: handlers started
        // together would log both "begins" lines before the first "ends".
        Func<Task> Clearing(string name) =>
            async () =>
            {
                calls.Add($"{name} begins");
                await Wait.NextFrame();
                calls.Add($"{name} ends");
            };
        reset.RegisterPreResetHandler(Clearing("loop"));
        reset.RegisterPreResetHandler(Clearing("roster"));
        reset.RegisterPostResetHandler(data =>
        {
            calls.Add($"rebuild {data.SceneType}");
            // Registering during the first rebuild must not disturb the reset in progress. The
            // second reset therefore runs "new loop" once, after the two older handlers; the one
            // registered by the second rebuild never runs here.
            reset.RegisterPreResetHandler(Clearing("new loop"));
            return Task.CompletedTask;
        });

        game.Run(reset.Reset(new HandMadeBattleData(), new NullAssetManager(), LoadingType.None));
        game.Run(
            reset.Reset(
                new HandMadeBattleData { SceneType = EBattleSceneType.Story },
                new NullAssetManager(),
                LoadingType.None
            )
        );

        Assert.Equal(
            [
                "loop begins",
                "loop ends",
                "roster begins",
                "roster ends",
                "rebuild Normal",
                "loop begins",
                "loop ends",
                "roster begins",
                "roster ends",
                "new loop begins",
                "new loop ends",
                "rebuild Story",
            ],
            calls
        );
    }
}
