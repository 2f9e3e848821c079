/*
 * Drives BattleBgmData through a battle's waves and reads which track is current and which
 * condition chose it. The constructor prepares a locator that holds a shared battle context; a
 * test sets the wave on that context and then calls CheckBgm, which reads it through the locator.
 * The number kept beside the track is the index of the condition last met, or -1 while the default
 * plays. Initialize comes before the first check.
 */
using Velmar.Battles;
using Velmar.Debugging;

namespace Velmar.Client.Tests.Battle.View;

public sealed class BattleBgmDataTests : IDisposable
{
    readonly TestGame game = new();
    readonly BattleLocator locator;
    readonly BattleLoopManager.ManagedBattleContext context = new();

    public BattleBgmDataTests()
    {
        locator = game.Spawn(new BattleLocator());
        locator.Inject(new HandMadeBattleData(), null, null);
        // The tests keep this same context object and change its Wave, so the locator sees each
        // new wave without another injection.
        locator.Inject(context, null, null!);
        game.Run(locator.PrepareAfterInject(isReset: true));
    }

    public void Dispose() => game.Dispose();

    static BattleBgmWaveTurnCondition Wave(int wave, string bgm) =>
        new()
        {
            conditionType = BattleBgmWaveTurnCondition.ConditionType.Wave,
            value = wave,
            comparisonType = ComparisonType.Equal,
            bgmName = bgm,
        };

    [Fact]
    public void The_music_moves_only_forward_through_its_conditions()
    {
        var bgm = new BattleBgmData
        {
            defaultBgmName = "Calm",
            conditions = [Wave(2, "Rising"), Wave(3, "Rising"), Wave(4, "Climax"), Wave(2, "Again")],
        };
        bgm.Initialize();
        // Each name is listed once, in the order of the conditions, with the default last: the
        // second "Rising" adds nothing.
        Assert.Equal(["Rising", "Climax", "Again", "Calm"], bgm.GetAllBgmPaths);

        var heard = new List<(string, int)>();
        // Wave 1 meets no condition, so "Calm" stays at -1. Waves 2, 3 and 4 meet conditions 0, 1
        // and 2, and the second wave 2 goes on to condition 3 rather than back to 0. The last wave
        // 3 matches only condition 1, which is already behind, so "Again" stays.
        foreach (var wave in new[] { 1, 2, 3, 4, 2, 3 })
        {
            context.Wave = wave;
            bgm.CheckBgm(locator, null, beforeAction: false);
            heard.Add((bgm.playBgm, bgm.playNumber));
        }
        Assert.Equal([("Calm", -1), ("Rising", 0), ("Rising", 1), ("Climax", 2), ("Again", 3), ("Again", 3)], heard);

        // A group with no conditions of its own counts as met, so its track is chosen at the first
        // check.
        var group = new BattleBgmData { conditions = [new BattleBgmConditionGroup { bgmName = "Boss" }] };
        group.Initialize();
        group.CheckBgm(locator, null, false);
        Assert.Equal("Boss", group.playBgm);
    }

    [Fact]
    public void A_silent_default_becomes_current_without_a_check_of_the_conditions_and_the_state_is_saved()
    {
        var bgm = new BattleBgmData
        {
            isPlayDefaultBgm = false,
            defaultBgmName = "Quiet",
            conditions = [Wave(1, "Opening")],
        };
        bgm.Initialize();
        Assert.Equal("""{"PlayNumber":-1,"PlayBgm":""}""", bgm.SerializeState());
        context.Wave = 1;
        // Wave 1 already meets the condition, yet this first check only makes the silent default
        // current; the next check is the one that moves to "Opening".
        bgm.CheckBgm(locator, null, false);
        Assert.Equal((-1, "Quiet"), (bgm.playNumber, bgm.playBgm));
        bgm.CheckBgm(locator, null, false);
        Assert.Equal((0, "Opening"), (bgm.playNumber, bgm.playBgm));

        // The restored object has no conditions, so both the number and the name must come from
        // the saved text.
        var restored = new BattleBgmData();
        restored.RestoreSerializedState(bgm.SerializeState(), locator);
        Assert.Equal((0, "Opening"), (restored.playNumber, restored.playBgm));
    }
}
