/*
 * Covers the rage gauge, the link level and the item drops of a battle. Every test gets its own
 * BattleFixture, because xUnit creates the class anew for each one, so gauges, logs and drop
 * counts start fresh. Gauge tests change a unit's RageState through the locator and read the value
 * or the logs back. Drop tests first announce what enemies carry through the start data, then
 * report defeated positions to CheckDrop and look at the counts and the log.
 */
using Velmar.Apis.Quest.Battle;
using Velmar.Battles;
using static Velmar.Client.Tests.Battle.BattleFixture;

namespace Velmar.Client.Tests.Battle;

public class GaugeAndDropTests
{
    /// <summary>
    /// The player's ratio of 12000 differs from 10000 so that scaled and direct gains can be told
    /// apart. Three enemies are needed for the drop tests.
    /// </summary>
    readonly BattleFixture battle = new(
        [TestUnit.With(rageRatio: 12000)],
        [TestUnit.With(), TestUnit.With(), TestUnit.With()]
    );

    BattleUnitRageState Gauge(EUnitPosition position) => battle[position].RageState;

    /// <summary>
    /// The first call raises the empty gauge to the start value. Then 50 + 0.2 = 50.2 rounds up to
    /// 51 and 50 - 10.5 = 39.5 to 40, while 120 and -20 are cut to 100 and 0.
    /// </summary>
    [Theory]
    [InlineData(50, 0.2f, 51)]
    [InlineData(50, -10.5f, 40)]
    [InlineData(90, 30f, 100)]
    [InlineData(10, -30f, 0)]
    public void The_gauge_rounds_up_and_stays_within_0_and_100(int start, float amount, int expected)
    {
        Gauge(EUnitPosition.Player1).AffectDirectRageValue(start, battle.Locator);
        Gauge(EUnitPosition.Player1).AffectDirectRageValue(amount, battle.Locator);
        Assert.Equal(expected, Gauge(EUnitPosition.Player1).CurrentRage.CurrentValue);
    }

    [Fact]
    public void Filling_the_gauge_marks_the_first_turn_once()
    {
        var gauge = Gauge(EUnitPosition.Player1);
        gauge.AffectDirectRageValue(120, battle.Locator);
        Assert.True(gauge.IsMaxFirstTurn);
        // Selecting a command ends the first full turn. The gain of 5 afterwards meets a gauge
        // that is already full and must not set the mark again.
        gauge.CommandSelected();
        gauge.AffectDirectRageValue(5, battle.Locator);
        Assert.False(gauge.IsMaxFirstTurn);
    }

    [Fact]
    public void A_sealed_gauge_refuses_gains_with_a_log_and_takes_losses()
    {
        var gauge = Gauge(EUnitPosition.Player1);
        gauge.AffectDirectRageValue(50, battle.Locator);
        gauge.SetSealed(Status(ESkillType.RageSeal), battle.Locator);

        // The gain of 30 is refused and the loss of 30 is taken, so 50 ends at 20. The one log is
        // for the refusal; neither the sealing nor the loss adds another.
        gauge.AffectDirectRageValue(30, battle.Locator);
        gauge.AffectDirectRageValue(-30, battle.Locator);

        Assert.Equal(20, gauge.CurrentRage.CurrentValue);
        Assert.Single(battle.Context.GetBattleLogs());
    }

    [Fact]
    public void Gains_from_skills_scale_by_the_units_ratio_and_pass_enemies_by_outside_pvp()
    {
        // The player gains 10 × 12000 / 10000 = 12. The same call leaves Enemy1 at 0, while the
        // direct call skips both the ratio and the enemy check and gives Enemy2 its full 10.
        Gauge(EUnitPosition.Player1).AffectRageValue(10, 10000, battle.Locator);
        Gauge(EUnitPosition.Enemy1).AffectRageValue(10, 10000, battle.Locator);
        Gauge(EUnitPosition.Enemy2).AffectDirectRageValue(10, battle.Locator);

        Assert.Equal(12, Gauge(EUnitPosition.Player1).CurrentRage.CurrentValue);
        Assert.Equal(0, Gauge(EUnitPosition.Enemy1).CurrentRage.CurrentValue);
        Assert.Equal(10, Gauge(EUnitPosition.Enemy2).CurrentRage.CurrentValue);
    }

    [Fact]
    public void A_dead_owner_keeps_its_gauge_and_seal()
    {
        var gauge = Gauge(EUnitPosition.Player1);
        // The owner has to die before the gauge is touched: from then on both the gain and the
        // seal are ignored, so the gauge stays at 0 and unsealed.
        battle[EUnitPosition.Player1].State.AffectHp(-20000, battle.Locator, false);
        gauge.AffectDirectRageValue(40, battle.Locator);
        gauge.SetSealed(Status(ESkillType.RageSeal), battle.Locator);
        Assert.Equal(0, gauge.CurrentRage.CurrentValue);
        Assert.Null(gauge.RageSealed);
    }

    /// <summary>
    /// With a maximum of 2, the step after level 2 leads back to 0, which is the inactive level.
    /// </summary>
    [Fact]
    public void The_link_level_wraps_past_its_maximum()
    {
        var link = new BattleUnitLinkSystemState(2);
        Assert.Equal([1, 2, 0], new[] { link.Next(), link.Next(), link.Next() });
        Assert.False(link.IsActive.CurrentValue);
        link.SetLinkSystemLevel(1);
        Assert.True(link.IsActive.CurrentValue);
    }

    /// <summary>
    /// Replaces the start data as a whole, so a later call drops earlier announcements. It has to
    /// run before CheckDrop, which reads the drops from there.
    /// </summary>
    void Announce(params (int Wave, int No, EBattleDropRarity Rarity)[] drops) =>
        battle.Data.StartData = new(
            new BattleStartResponse(
                new([.. drops.Select(drop => new EnemyDropContentData(drop.Wave, drop.No, (int)drop.Rarity))], [])
            )
        );

    [Fact]
    public void Drops_of_one_call_are_logged_together_gold_first()
    {
        Announce(
            (101, 1, EBattleDropRarity.Bronze),
            (101, 2, EBattleDropRarity.Gold),
            (101, 3, EBattleDropRarity.Gold),
            (999, 1, EBattleDropRarity.Rainbow)
        );
        var drop = battle.Context.BattleDrop;

        // Enemy2 is reported twice but its gold counts once; with Enemy3's that makes two. The
        // drop of wave 999 belongs to no enemy of this wave, and the player's position is passed
        // over.
        drop.CheckDrop(
            battle.Locator,
            [
                EUnitPosition.Enemy1,
                EUnitPosition.Enemy2,
                EUnitPosition.Enemy2,
                EUnitPosition.Enemy3,
                EUnitPosition.Player1,
            ]
        );

        Assert.Equal([1, 0, 2, 0], drop.DroppedItems.Values);
        var log = Assert.IsType<BattleDropLog>(Assert.Single(battle.Context.GetBattleLogs()));
        // Rarities with a count of zero get no entry, and gold comes before bronze although
        // DroppedItems holds bronze first.
        Assert.Equal(
            [(EBattleDropRarity.Gold, 2), (EBattleDropRarity.Bronze, 1)],
            log.LogData.Cast<BattleDropItemLog>().Select(entry => (entry.Rarity, entry.Count))
        );
    }

    [Fact]
    public void Defeats_without_announcements_log_nothing()
    {
        // The announced drop belongs to enemy number 4, so the defeat of Enemy1 finds nothing and
        // not even an empty log may be written.
        Announce((101, 4, EBattleDropRarity.Silver));
        battle.Context.BattleDrop.CheckDrop(battle.Locator, [EUnitPosition.Enemy1]);
        battle.Context.BattleDrop.CheckDrop(battle.Locator, [EUnitPosition.Player1]);
        Assert.Empty(battle.Context.GetBattleLogs());
    }

    [Fact]
    public void Two_announcements_for_one_enemy_count_twice_and_without_start_data_nothing_counts()
    {
        battle.Context.BattleDrop.CheckDrop(battle.Locator, [EUnitPosition.Enemy1]);
        Assert.All(battle.Context.BattleDrop.DroppedItems.Values, count => Assert.Equal(0, count));

        // Enemy1 was already reported once while there was no start data. That call must not use
        // up its drops, so both silver items still count now.
        Announce((101, 1, EBattleDropRarity.Silver), (101, 1, EBattleDropRarity.Silver));
        battle.Context.BattleDrop.CheckDrop(battle.Locator, [EUnitPosition.Enemy1]);
        Assert.Equal(2, battle.Context.BattleDrop.DroppedItems[EBattleDropRarity.Silver]);
    }
}
