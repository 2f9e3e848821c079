/*
 * Checks how held statuses change numbers and outcomes: parameter and recovery changes, guts,
 * drain, fear, damage barriers and counter-attacks. A test opens a RulesBench, builds the statuses
 * it needs, places a unit to hold them where the rule reads one, and calls StatusEffectCalculator
 * directly. Ratios and chances are in ten-thousandths, so 3000 means 30%. Some rules also write to
 * the status, through its use count or save values, and the tests check those as well as the
 * returned value.
 */
using Velmar.Battles;
using static Velmar.Battles.EUnitPosition;

namespace Velmar.Client.Tests.Battle.Rules;

public sealed class StatusEffectCalculatorTests
{
    [Fact]
    public void FlatChangesComeFirstAndPercentagesApplyToTheRaisedBase()
    {
        using var bench = new RulesBench();
        var unit = bench.Place(Player1, RulesBench.Unit());
        unit.State.AddStatus(RulesBench.Status(ESkillType.Attack, 100, target: Player1));
        unit.State.AddStatus(RulesBench.Status(ESkillType.Attack, -30, isBuff: false, target: Player1, masterId: 2));
        unit.State.AddStatus(
            RulesBench.Status(ESkillType.Attack, 2000, isMultiplier: true, target: Player1, masterId: 3)
        );
        unit.State.AddStatus(
            RulesBench.Status(ESkillType.GetHpRecovery, 1500, isMultiplier: true, target: Player1, masterId: 4)
        );

        // 70 + 2000 x 1070 / 10000; 15.15 rounds up.
        Assert.Equal(284, StatusEffectCalculator.StatusEffectParameterRatio(unit, ESkillType.Attack, 1000), 3);
        // No held status is of kind Defense, so the result is 0: the method returns the change
        // alone, without the base of 1000.
        Assert.Equal(0, StatusEffectCalculator.StatusEffectParameterRatio(unit, ESkillType.Defense, 1000));
        Assert.Equal(16, StatusEffectCalculator.GetHpRecovery(unit, 101));
    }

    /// <summary>
    /// The unit shows 50 HP, so 49 damage leaves 1 without help and guts stays unused. At 50 or 80
    /// the hit would kill, so the damage is cut to 49, a use is counted and the status is removed.
    /// </summary>
    [Theory]
    [InlineData(49, 49, 0, 1)]
    [InlineData(80, 49, 1, 0)]
    [InlineData(50, 49, 1, 0)]
    public void GutsLeavesOneDisplayedHpAndWearsOut(int damage, int dealt, int uses, int left)
    {
        using var bench = new RulesBench();
        var unit = bench.Place(Player1, RulesBench.Unit(stats => stats.With(s => s.hp = 50)));
        var guts = RulesBench.Status(ESkillType.HpGuts, 1, target: Player1);
        unit.State.AddStatus(guts);
        // The calculation HP has already been lowered by earlier hits; guts goes by what is shown.
        unit.State.ReduceApplyDamageHp(40);

        // Going by the calculation HP, 50 - 40 = 10, would set guts off in the 49 row too.
        Assert.Equal(dealt, StatusEffectCalculator.CheckHpGuts(bench.Locator, damage, unit));
        Assert.Equal((uses, left), (guts.UseCount.Value, unit.State.CurrentStatuses.Count));
    }

    /// <summary>
    /// 1001 x 3000 / 10000 = 300.3 becomes 300, which fits under a cap of 500; a cap of 200 cuts it
    /// to 200.
    /// </summary>
    [Theory]
    [InlineData(3000, 1001, 500, 300)]
    [InlineData(3000, 1001, 200, 200)]
    public void DrainTakesAShareOfTheDamageRoundedDownUpToItsCap(int share, int damage, int cap, int drained)
    {
        using var bench = new RulesBench([
            RulesBench.Define(Database.Tables.BattleDefineMasterTableKey.SuctionHpRecoveryLimit, cap),
        ]);
        var unit = bench.Place(Player1, RulesBench.Unit());
        // Without a drain status the answer is null, not 0, and no log is written: the one log
        // counted at the end belongs to the second call.
        Assert.Null(StatusEffectCalculator.CheckDrain(unit, damage, bench.Locator));
        unit.State.AddStatus(RulesBench.Status(ESkillType.Drain, share, target: Player1));

        Assert.Equal(drained, StatusEffectCalculator.CheckDrain(unit, damage, bench.Locator));
        Assert.Single(bench.Locator.BattleContext!.GetBattleLogs());
    }

    [Fact]
    public void FearFreezesAtItsChanceAndEachEscapeRaisesTheNextOne()
    {
        using var bench = new RulesBench(seed: 2);
        // The amount, 8000, is the first chance; cv1 is the chance after a freeze, and cv2 is what
        // an escape adds.
        var fear = RulesBench.Status(ESkillType.Fear, 8000, isBuff: false, cv1: 3000, cv2: 2000);
        List<(bool MayAct, int NextChance)> checks = [];
        // A tuple is evaluated left to right, so the saved chance is read after the check has
        // updated it.
        for (var i = 0; i < 4; i++)
            checks.Add((StatusEffectCalculator.CheckFear(fear), fear.SaveValue_1.Value));

        // Draws 7711, 4042, 1660, 9851: 8000 freezes; 3000 escapes to 5000; 5000 freezes; 3000 escapes to 5000.
        Assert.Equal([(false, 3000), (true, 5000), (false, 3000), (true, 5000)], checks);
        Assert.Equal(4, RulesBench.Draws);
    }

    [Fact]
    public void EscapesRaiseTheChanceToTheAmountAtMost()
    {
        using var bench = new RulesBench(seed: 2);
        var fear = RulesBench.Status(ESkillType.Fear, 8000, isBuff: false, cv1: 100, cv2: 2000);
        // The first draw, 7711, is not below 7000, so the unit escapes; 7000 + 2000 = 9000 is then
        // held down to the amount, 8000.
        fear.SaveValue_1.Value = 7000;
        Assert.True(StatusEffectCalculator.CheckFear(fear));
        Assert.Equal(8000, fear.SaveValue_1.Value);
    }

    [Fact]
    public void ADamageBarrierOfARatioIsFixedOnceFromTheMaximumHp()
    {
        using var bench = new RulesBench();
        bench.Place(Player1, RulesBench.Unit());
        var barrier = RulesBench.Status(ESkillType.DamageBarrier, 3000, isMultiplier: true, target: Player1);

        StatusEffectCalculator.DamageBarrierInitialize(bench.Locator, 12345, barrier);
        // The first call stores 12345 x 3000 / 10000 = 3703.5, rounded down, in both save values.
        // This one would give 29999 and must change nothing.
        StatusEffectCalculator.DamageBarrierInitialize(bench.Locator, 99999, barrier);

        Assert.Equal((3703, 3703), (barrier.SaveValue_1.Value, barrier.SaveValue_2.Value));
    }

    [Theory]
    [InlineData(4, DamageHitType.Barrier, true)]
    [InlineData(4, DamageHitType.Hit, false)]
    [InlineData(3, DamageHitType.Avoidance, true)]
    [InlineData(3, DamageHitType.Barrier, false)]
    [InlineData(0, DamageHitType.Hit, true)]
    [InlineData(5, DamageHitType.Hit, false)]
    public void ACounterAttackAnswersTheHitResultsItsStanceNames(int stance, DamageHitType hit, bool counters)
    {
        using var bench = new RulesBench();
        var unit = bench.Place(Enemy1, RulesBench.Unit());
        unit.State.AddStatus(RulesBench.Status(ESkillType.CounterAttack, 0, cv1: stance));
        Assert.Equal(counters, StatusEffectCalculator.WillCounterAttack(unit, hit));
        // Sleep stops the counter whatever the stance, which shows in the rows that countered a
        // moment before.
        unit.State.AddStatus(RulesBench.Status(ESkillType.Sleep, 0, isBuff: false, masterId: 2));
        Assert.False(StatusEffectCalculator.WillCounterAttack(unit, hit));
    }
}
