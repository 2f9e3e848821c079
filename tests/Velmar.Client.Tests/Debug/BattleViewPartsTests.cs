/*
 * Checks two parts of the battle viewer without opening a battle screen. The hook is called
 * directly with a bare locator and must answer every question of the battle loop in the way that
 * lets it go on. The swaps change a battle unit in place, so those tests read the same unit before
 * and after, and compare it with the table row it was swapped to.
 */
using Velmar.Battles;
using Velmar.Database;
using Velmar.Debugging;
using Velmar.Tests;

namespace Velmar.Client.Tests.Debug;

/// <summary>The pieces of the battle viewer that need no scene: its script hook and the unit swaps it asks for.</summary>
public sealed class BattleViewPartsTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_viewers_hook_lets_the_battle_carry_on_everywhere_and_never_asks_for_a_step()
    {
        var hook = new BattleViewEmptyManipulator();
        var locator = new BattleLocator();
        var steps = 0;
        // The subscription covers just these three steps of the game and is dropped before the
        // count is read.
        using (hook.OnAdvanceBattle.Subscribe(_ => steps++))
            game.Step(3);
        Assert.Equal(0, steps);
        Assert.False(hook.IsAwait);
        Assert.Null(game.Run(hook.OnArvTurn(locator)));
        Assert.Null(hook.NextCommandTargets());
        // These hooks share one signature, so one assertion can run them all; a hook of this kind
        // added later has to be listed here to be covered.
        Func<BattleLocator, Task<bool>>[] flags =
        [
            hook.OnBeforeStart,
            hook.OnAfterBattleLoop,
            hook.OnChangeActiveArv,
            hook.OnBeforeCommandSelect,
            hook.OnAfterCommandSelect,
            hook.OnNewTurn,
            hook.OnClearedWave,
            hook.OnBeforeBattleWin,
            hook.OnBeforeBattleLose,
            hook.OnBeforeArvDefeated,
            hook.OnBeforeDamagePerformer,
            hook.OnBeforeFinishEffect,
        ];
        Assert.All(flags, flag => Assert.False(game.Run(flag(locator))));
        Assert.False(hook.ShouldSkipAnimation(ESkippableAnimation.Start, locator));
        Assert.False(hook.Check(EStoryEventTiming.OnArvTurn, locator));
        // Neither an empty nor an unreadable state may throw; getting past these two calls is the
        // whole check.
        hook.Restore(locator, "");
        hook.Restore(locator, "not a saved state");
        Assert.True(hook.RestoreSummonedUnits(locator).IsCompleted);
    }

    [Fact]
    public void A_player_unit_swapped_for_another_arv_takes_its_model_skills_and_stats_and_keeps_its_pilot()
    {
        var unit = (ArvBattleUnit)SampleBattles.Deck(seed: 2, level: 10)[0]!;
        // The row must have another id than the unit, or the swap would change nothing and the
        // assertions would pass anyway.
        var other = DatabaseManager.Instance.ArvParamMasterTable.All.First(row => row.ArvId != unit.Id);
        // Read before the swap, since the unit itself is changed and the old value could not be
        // had afterwards.
        var pilot = unit.Pilot.characterId;

        unit.SwapPlayerArv(other.ArvId);

        Assert.Equal(other.ArvId, unit.Id);
        Assert.Equal(other.AssetId, unit.Resource2dAssetId);
        Assert.Equal((other.ArvCategory, other.ArvNo), (unit.Category, unit.Number));
        Assert.Equal(other.NormalSkillId, unit.NormalSkillId);
        Assert.Equal(pilot, unit.Pilot.characterId);
    }

    [Fact]
    public void An_enemy_swaps_only_for_an_enemy_of_its_own_kind()
    {
        var tables = DatabaseManager.Instance.EnemyMasterTable.All;
        // Distinct asset ids make sure that the two enemies look different, so the asset assertion
        // below cannot pass without a swap.
        var regulars = tables.Where(row => row.ArvAssetId != 0).DistinctBy(row => row.ArvAssetId).Take(2).ToArray();
        var unit = (ArvBattleUnit)EnemyUnits.Of(regulars[0]);

        unit.SwapEnemyArv(regulars[1].EnemyId);
        Assert.Equal(regulars[1].EnemyId, unit.EnemyId);
        Assert.Equal(regulars[1].ArvAssetId, unit.Resource2dAssetId);

        // A row with a Qorv id is the other kind of enemy. The refused swap must leave the unit as
        // the earlier, accepted one made it.
        var qorv = tables.First(row => row.QorvId != 0);
        Assert.Throws<InvalidOperationException>(() => unit.SwapEnemyQorv(qorv.EnemyId, qorv.QorvVariableParamId));
        Assert.Equal(regulars[1].EnemyId, unit.EnemyId);
    }
}
