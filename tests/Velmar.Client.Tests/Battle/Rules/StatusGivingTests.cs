using Velmar.Battles;
using static Velmar.Battles.EUnitPosition;

namespace Velmar.Client.Tests.Battle.Rules;

/// <summary>
/// The normal skill's second row gives status 21 to the enemy it strikes, three hits long. Seed 2 draws 7711, 4042,
/// 1660, 9851 from 0 to 10000, and a draw succeeds when the chance is above it.
/// </summary>
public sealed class StatusGivingTests
{
    public enum Target
    {
        Plain,
        Resistant,
        Immune,
        Resisting,
        Blocking,
    }

    [Theory]
    // Chance 10000 beats the first draw; the others are not made.
    [InlineData(ESkillType.Attack, false, false, 10000, Target.Plain, 1, 1)]
    [InlineData(ESkillType.Attack, false, false, 5000, Target.Plain, 1, 2)]
    // Half resistance: 2500 beats only the third draw.
    [InlineData(ESkillType.Attack, false, false, 5000, Target.Resistant, 1, 3)]
    [InlineData(ESkillType.Attack, false, false, 1000, Target.Plain, 0, 3)]
    [InlineData(ESkillType.Attack, false, false, 10000, Target.Immune, 0, 0)]
    // Resists of 6000 and, ranked, 5000 take the chance below nothing, yet every hit draws.
    [InlineData(ESkillType.Attack, false, false, 10000, Target.Resisting, 0, 3)]
    [InlineData(ESkillType.Attack, false, true, 1, Target.Plain, 1, 0)]
    // Cooperation is recorded once for each success, every hit drawing.
    [InlineData(ESkillType.Cooperation, true, false, 10000, Target.Plain, 3, 3)]
    [InlineData(ESkillType.Attack, true, false, 10000, Target.Blocking, 0, 0)]
    [InlineData(ESkillType.Attack, true, false, 10000, Target.Resistant, 1, 1)]
    public void EachTargetDrawsHitByHitUntilTheStatusLands(
        ESkillType kind,
        bool isBuff,
        bool canSuccessful,
        int ratio,
        Target target,
        int recorded,
        int draws
    )
    {
        using var bench = new RulesBench(
            RulesBench.StatusRows(21, kind, 500, isBuff, canSuccessful),
            second: RulesBench.StatusEffectRow(21, ratio)
        );
        bench.Place(Player1, RulesBench.Unit());
        var unit = RulesBench.Unit();
        if (target is Target.Resistant or Target.Immune)
            unit.StatusEffectResistanceData = [new(21, target == Target.Immune, 50)];
        var enemy = bench.Place(Enemy1, unit);
        var held = target switch
        {
            Target.Resisting =>
            [
                RulesBench.Status(ESkillType.StatusEffectDebuffResist, 6000, cv1: 2),
                RulesBench.Status(ESkillType.StatusEffectDebuffResist, 5000, cv1: 2, cv2: 1, masterId: 2),
            ],
            Target.Blocking =>
            [
                RulesBench.Status(ESkillType.EnhanceStatusEffectInvalid, 0, isBuff: false),
                RulesBench.Status(ESkillType.EnhanceStatusEffectInvalid, 0, isBuff: false, masterId: 2),
            ],
            _ => Array.Empty<StatusEffect>(),
        };
        foreach (var status in held)
            enemy.State.AddStatus(status);
        bench.Command(Player1, Enemy1);

        var result = BattleStatusCalculator.Calculate(bench.Locator, hitCount: 3);

        Assert.Equal(5, result.AddedStatuses.Count);
        Assert.Equal(recorded, result.AddedStatuses[1].Statuses.Count);
        Assert.Equal(draws, RulesBench.Draws);
        // The refused buff leaves one log of both blocks; used resists count a use and stay for a second.
        Assert.Equal(target == Target.Blocking ? [2] : [], result.Logs.Select(log => log.LogData.Length));
        Assert.All(held.Where(_ => target == Target.Resisting), status => Assert.Equal(1, status.UseCount.Value));
        if (recorded > 0)
            Assert.Equal(3, result.AddedStatuses[1].Statuses[0].Turn);
    }

    [Fact]
    public void NoHitGivesNoStatusAndDrawsNothing()
    {
        using var bench = new RulesBench(
            RulesBench.StatusRows(21, ESkillType.Attack, 500),
            second: RulesBench.StatusEffectRow(21, 10000)
        );
        bench.Place(Player1, RulesBench.Unit());
        bench.Place(Enemy1, RulesBench.Unit());
        bench.Command(Player1, Enemy1);

        var result = BattleStatusCalculator.Calculate(bench.Locator, hitCount: 0);

        Assert.Equal([0, 0, 0, 0, 0], result.AddedStatuses.Select(entry => entry.Statuses.Count));
        Assert.Equal(0, RulesBench.Draws);
    }

    [Fact]
    public void AUnitThatHasFallenTakesNoStatusAndDrawsNothing()
    {
        using var bench = new RulesBench(
            RulesBench.StatusRows(21, ESkillType.Attack, 500),
            second: RulesBench.StatusEffectRow(21, 10000)
        );
        bench.Place(Player1, RulesBench.Unit());
        var enemy = bench.Place(Enemy1, RulesBench.Unit());
        bench.Command(Player1, Enemy1);
        enemy.State.AffectHp(-enemy.State.CurrentHp.CurrentValue, bench.Locator, isAlreadyApplyDamageHp: false);

        var result = BattleStatusCalculator.Calculate(bench.Locator, hitCount: 3);

        Assert.Empty(result.AddedStatuses[1].Statuses);
        Assert.Equal(0, RulesBench.Draws);
    }

    [Fact]
    public void AKillingBlowStillRollsItsStatusSoThatTheDrawsStayInStep()
    {
        // The action's own damage is worked out first, but the unit falls only when the hit is shown: until then it
        // takes its rolls like any other target, and the applier later gives nothing to the fallen.
        using var bench = new RulesBench(
            RulesBench.StatusRows(21, ESkillType.Attack, 500),
            second: RulesBench.StatusEffectRow(21, 10000)
        );
        bench.Place(Player1, RulesBench.Unit());
        var enemy = bench.Place(Enemy1, RulesBench.Unit());
        bench.Command(Player1, Enemy1);
        enemy.State.ReduceApplyDamageHp(enemy.State.CurrentHp.CurrentValue);

        var result = BattleStatusCalculator.Calculate(bench.Locator, hitCount: 3);

        Assert.Single(result.AddedStatuses[1].Statuses);
        Assert.Equal(1, RulesBench.Draws);
    }

    [Fact]
    public void AnAddedStatusFollowsEveryActionOfItsHolderUntilItsUsesAreSpent()
    {
        using var bench = new RulesBench(RulesBench.StatusRows(21, ESkillType.Attack, 500));
        var player = bench.Place(Player1, RulesBench.Unit());
        bench.Place(Enemy1, RulesBench.Unit());
        var adder = RulesBench.Status(ESkillType.AddStatusEffect, 21, target: Player1, cv1: 2, cv2: 10000, cv3: 2);
        player.State.AddStatus(adder);
        bench.Command(Player1, Enemy1);

        var first = BattleStatusCalculator.Calculate(bench.Locator, hitCount: 1);
        var second = BattleStatusCalculator.Calculate(bench.Locator, hitCount: 1);

        // After the five rows comes the added status, for two turns; its log names the status it gave.
        var (given, log) = first.AddedStatuses[5];
        Assert.Equal((21, 2), (Assert.Single(given).StatusEffectMasterId, given[0].Turn));
        Assert.Equal(21, ((BattleStatusEffectSkillLog)log.LogData[0]).Value);
        // Two uses: it goes with the second action, and the third has only the five rows.
        Assert.Equal(6, second.AddedStatuses.Count);
        Assert.Empty(player.State.CurrentStatuses);
        Assert.Equal(5, BattleStatusCalculator.Calculate(bench.Locator, hitCount: 1).AddedStatuses.Count);
    }

    [Theory]
    [InlineData(1, 1000, 1)]
    [InlineData(0, 1000, 0)]
    [InlineData(999, 1000, 99)]
    [InlineData(1000, 1000, 100)]
    public void APanelShowsALivingUnitAtOnePercentAtLeast(int hp, int maxHp, int percent) =>
        Assert.Equal(percent, BattleStatusCalculator.UnitHpRatioTrim(hp, maxHp));
}
