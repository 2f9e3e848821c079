/*
 * Checks which status effects stay on a unit when a new one is given, and how the effects of one
 * action are ordered and logged. Most tests place units on a RulesBench, hand single effects to
 * BattleStatusApplier.IsApplyStatuses, and read both its answer and the unit's CurrentStatuses.
 * The last one passes a whole BattleStatus to GetApplyStatuses, which orders the groups, applies
 * them and writes their logs to the battle context.
 */
using Velmar.Battles;
using static Velmar.Battles.EUnitPosition;

namespace Velmar.Client.Tests.Battle.Rules;

public sealed class StatusApplierTests
{
    /// <summary>
    /// Short names for the rules, declared as constants because attribute arguments must be
    /// constant.
    /// </summary>
    const EStatusEffectDuplicate Overwrite = EStatusEffectDuplicate.Overwrite;
    const EStatusEffectDuplicate Refuse = EStatusEffectDuplicate.CanNotDuplicated;
    const EStatusEffectDuplicate Both = EStatusEffectDuplicate.CanDuplicated;

    [Theory]
    // An overwriting buff replaces one of its lineage that is no stronger; a debuff one that is no weaker.
    [InlineData(ESkillType.Attack, 1500, true, Overwrite, ESkillType.Attack, 1000, false, 1500)]
    [InlineData(ESkillType.Attack, 1500, true, Overwrite, ESkillType.Attack, 1500, true, 1500)]
    [InlineData(ESkillType.Attack, -1500, false, Overwrite, ESkillType.Attack, -2000, true, -2000)]
    [InlineData(ESkillType.Attack, -1500, false, Overwrite, ESkillType.Attack, -1000, false, -1500)]
    // Any effect of the lineage refuses one that cannot be duplicated, whatever its kind.
    [InlineData(ESkillType.Defense, 100, true, Refuse, ESkillType.Attack, 9000, false, 100)]
    // Duplicates of another kind stay side by side; of the same kind the stronger stays.
    [InlineData(ESkillType.Defense, 100, true, Both, ESkillType.Attack, 50, true, 100, 50)]
    [InlineData(ESkillType.Attack, 100, true, Both, ESkillType.Attack, 50, false, 100)]
    // A new sleep always replaces a sleep.
    [InlineData(ESkillType.Sleep, 3000, false, Both, ESkillType.Sleep, 1000, true, 1000)]
    public void TheDuplicateRuleDecidesWhichEffectStays(
        ESkillType heldKind,
        int heldAmount,
        bool heldIsBuff,
        EStatusEffectDuplicate rule,
        ESkillType newKind,
        int newAmount,
        bool tookHold,
        params int[] amounts
    )
    {
        using var bench = new RulesBench();
        bench.Place(Player1, RulesBench.Unit());
        var enemy = bench.Place(Enemy1, RulesBench.Unit());
        // The held effect is put straight into the state, not through the applier, so the
        // duplicate rule is met for the first time by the new one. Both share lineage 5 and the
        // same rule.
        enemy.State.AddStatus(RulesBench.Status(heldKind, heldAmount, heldIsBuff, lineage: 5, duplicate: rule));
        // The sign of the amount decides the side: 1500 makes a buff and -2000 a debuff.
        var added = RulesBench.Status(
            newKind,
            newAmount,
            newAmount > 0 || newKind == ESkillType.Sleep,
            lineage: 5,
            duplicate: rule,
            masterId: 2
        );

        // The answer and the list are checked together. A refused -1000 leaves the held -1500
        // alone, an accepted -2000 takes its place, and effects that stay side by side keep the
        // order in which they came.
        Assert.Equal(tookHold, BattleStatusApplier.IsApplyStatuses(bench.Locator, Enemy1, added));
        Assert.Equal(amounts, enemy.State.CurrentStatuses.Select(status => status.Amount));
    }

    [Fact]
    public void CooperationStacksToItsLimitAndEveryGivingRestartsItsTime()
    {
        using var bench = new RulesBench();
        bench.Place(Player1, RulesBench.Unit());
        var enemy = bench.Place(Enemy1, RulesBench.Unit());
        // Builds a new effect for each giving, so the count grows on the held one and not on a
        // shared object. The limit of stacks is cv1, here 3.
        StatusEffect Stack() => RulesBench.Status(ESkillType.Cooperation, 1000, cv1: 3);

        var results = new List<bool>();
        for (var i = 0; i < 4; i++)
        {
            results.Add(BattleStatusApplier.IsApplyStatuses(bench.Locator, Enemy1, Stack()));
            // Moves the held effect on in time, so the next giving meets one that is already under
            // way.
            enemy.State.CurrentStatuses[0].ProgressTurn.Value = 2;
        }

        // Four givings leave one effect with a count of 3, and only the fourth reports false. Each
        // stack is worth 1000 ten-thousandths, so the power is 1 + 3 x 0.1 = 1.3, compared to five
        // decimals.
        var held = Assert.Single(enemy.State.CurrentStatuses);
        Assert.Equal([true, true, true, false], results);
        Assert.Equal(3, held.SaveValue_1.Value);
        Assert.Equal(1.3f, StatusEffectCalculator.GetPowerUpByCooperation(enemy.State), 5);
    }

    /// <summary>
    /// The unit holds nothing that could refuse the effect, so the refusal comes from its length of
    /// 0 turns alone.
    /// </summary>
    [Fact]
    public void AnEffectOfNoTurnsDoesNotTakeHold()
    {
        using var bench = new RulesBench();
        bench.Place(Enemy1, RulesBench.Unit());
        Assert.False(
            BattleStatusApplier.IsApplyStatuses(
                bench.Locator,
                Enemy1,
                RulesBench.Status(ESkillType.Attack, 100, turn: 0)
            )
        );
    }

    [Fact]
    public void GroupsAreShownSameSideFirstAndALogIsWrittenOnlyForAGroupThatTookHold()
    {
        using var bench = new RulesBench();
        bench.Place(Player1, RulesBench.Unit());
        bench.Place(Player2, RulesBench.Unit());
        bench.Place(Enemy1, RulesBench.Unit());
        // Two debuffs of one lineage that refuses a second: the one shown first holds.
        var attack = RulesBench.Status(ESkillType.Attack, -100, isBuff: false, duplicate: Refuse);
        var defence = RulesBench.Status(ESkillType.Defense, -100, isBuff: false, duplicate: Refuse, masterId: 2);
        // Its own lineage keeps this effect clear of the rule that sets the other two against each
        // other.
        var onAlly = RulesBench.Status(ESkillType.Attack, 100, target: Player2, lineage: 9);
        // Each group brings its own log, which differs from the others only in the target it
        // names. That target is what the last assertion reads.
        IBattleCommonLog Log(EUnitPosition unit) =>
            new BattleActionLog(
                EBattleLogType.Skill,
                1,
                1,
                Player1,
                [new BattleStatusEffectSkillLog(unit, attack, 0, null)],
                0,
                0
            );
        // The groups go in as attack, defence, ally, so the expected result is not simply the
        // order given.
        var status = new BattleStatus(
            [([attack], Log(Enemy1)), ([defence], Log(Enemy1)), ([onAlly], Log(Player2))],
            [],
            []
        );

        var shown = BattleStatusApplier.GetApplyStatuses(status, bench.Locator);

        // Three groups sort by three pairwise swaps; of two cross-side effects on one target the later comes first.
        Assert.Equal([onAlly, defence, attack], shown);
        // Defence is applied before attack and holds the lineage, so attack is refused and marked
        // as having no effect. Its log is dropped with it, which leaves one log for Enemy1
        // although two were handed in.
        Assert.Equal([false, false, true], shown.Select(effect => effect.IsNoEffect));
        Assert.Equal(
            [Player2, Enemy1],
            bench
                .Locator.BattleContext!.GetBattleLogs()
                .Select(log => ((IBattleActionLogData)log.LogData[0]).TargetUnit)
        );
    }
}
