/*
 * Checks how status effects are built from their table rows, how two of them compare, and when a
 * passive status is active. StatusRows supplies row 21 and StatusEffect.Create turns it into an
 * effect with a sign and a duration. The passive tests hand a status to a placed unit, then change
 * that unit's HP or buffs and read IsActive, which follows without any further call. The last test
 * calls the sign rule in StatusEffectCalculator directly.
 */
using Velmar.Battles;
using static Velmar.Battles.EUnitPosition;

namespace Velmar.Client.Tests.Battle.Rules;

public sealed class StatusEffectModelTests
{
    [Theory]
    // A debuff that lowers something stores its amount negated; one that does not keeps it.
    [InlineData(ESkillType.Attack, false, 0, -500, true)]
    [InlineData(ESkillType.Sleep, false, 3, 500, false)]
    [InlineData(ESkillType.Attack, true, 3, 500, false)]
    public void AnEffectIsBuiltFromItsRowWithTheSignAndTurnsOfItsKind(
        ESkillType kind,
        bool isBuff,
        int turns,
        int amount,
        bool isInfinite
    )
    {
        using var bench = new RulesBench(RulesBench.StatusRows(21, kind, 500, isBuff));
        // The arguments are row id, turns, giver and target. Zero turns make the effect infinite,
        // while 3 do not.
        var effect = StatusEffect.Create(21, turns, Player1, Enemy1)!;
        Assert.Equal((amount, isInfinite), (effect.Amount, effect.IsInfinite));
        // Row id 0 means no effect, so the result is null and callers have to allow for it.
        Assert.Null(StatusEffect.Create(0, 3, Player1, Enemy1));
    }

    [Fact]
    public void EffectsOfOneRowAreEqualAndOneGivenToTwoAlliesPlaysTogether()
    {
        using var bench = new RulesBench(RulesBench.StatusRows(21, ESkillType.Attack, 500, isBuff: true));
        var first = StatusEffect.Create(21, 3, Player1, Player2)!;

        // Equality compares contents, not references: two separately made effects match, and
        // another target is enough to part them.
        Assert.True(first == StatusEffect.Create(21, 3, Player1, Player2));
        Assert.False(first == StatusEffect.Create(21, 3, Player1, Player3));
        // Playing together needs a different target on the same side: Player3 passes, while Enemy1
        // and the same Player2 do not.
        Assert.True(first.IsParallelPerformance(StatusEffect.Create(21, 3, Player1, Player3)!));
        Assert.False(first.IsParallelPerformance(StatusEffect.Create(21, 3, Player1, Enemy1)!));
        Assert.False(first.IsParallelPerformance(StatusEffect.Create(21, 3, Player1, Player2)!));
    }

    /// <summary>
    /// The share is 5000 ten-thousandths of 1000 HP, or 500. Exactly 500 still counts; 499 does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(500, true)]
    [InlineData(800, true)]
    [InlineData(499, false)]
    public void APassiveStatusIsActiveWhileTheHpMeetsItsShare(int hp, bool isActive)
    {
        using var bench = new RulesBench();
        var unit = bench.Place(Player1, RulesBench.Unit(stats => stats.With(s => s.hp = 1000)));
        var status = Passive(1, 5000);
        unit.State.AddPassiveStatus(status, Player1, "key", isForced: false);

        // AffectHp takes a change, not a new value: for 499 it is 499 - 1000 = -501.
        unit.State.AffectHp(hp - 1000, bench.Locator, false);

        Assert.Equal(isActive, status.IsActive.CurrentValue);
    }

    [Theory]
    // Kind 3 follows the buffs the unit holds; an unknown kind never holds.
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void APassiveStatusOnTheBuffConditionFollowsTheUnitsBuffs(int conditionKind, bool activeWithBuff)
    {
        using var bench = new RulesBench(RulesBench.StatusRows(21, ESkillType.Attack, 500, isBuff: true));
        var unit = bench.Place(Player1, RulesBench.Unit(stats => stats.With(s => s.hp = 1000)));
        var status = Passive(conditionKind, 0);
        unit.State.AddPassiveStatus(status, Player1, "key", isForced: true);
        // The unit holds no buff yet, so the condition fails even though the status is already
        // attached.
        Assert.False(status.IsActive.CurrentValue);

        var buff = StatusEffect.Create(21, 3, Player2, Player1)!;
        unit.State.AddStatus(buff);
        Assert.Equal(activeWithBuff, status.IsActive.CurrentValue);

        // Losing the buff must switch the status off again, not leave it on once it has been met.
        unit.State.RemoveStatusesOfType(bench.Locator, buff, isShowLog: false);
        Assert.False(status.IsActive.CurrentValue);
    }

    [Fact]
    public void TheSignRuleRefusesAKindOutsideItsLists()
    {
        // True means that the amount is stored negated. The Attack buff and the Beacon debuff keep
        // their sign; the Avoidance debuff does not.
        Assert.False(StatusEffectCalculator.IsMinusValue(ESkillType.Attack, isBuff: true));
        Assert.True(StatusEffectCalculator.IsMinusValue(ESkillType.Avoidance, isBuff: false));
        Assert.False(StatusEffectCalculator.IsMinusValue(ESkillType.Beacon, isBuff: false));
        // C# lets any int be cast to an enum, so an unlisted kind can reach the rule; it throws
        // instead of guessing a sign.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() =>
            StatusEffectCalculator.IsMinusValue((ESkillType)148, isBuff: false)
        );
        Assert.Equal("skillType", error.ParamName);
    }

    /// <summary>
    /// Builds an infinite Attack status whose first condition alone varies. The arguments go by
    /// position and many neighbours share a type, so a swapped pair would still compile. Giver and
    /// target are both Player1, and the key is the one the tests pass to AddPassiveStatus.
    /// </summary>
    static PassiveStatusEffect Passive(int conditionType_1, int conditionValue_1) =>
        new(
            1,
            1,
            ESkillType.Attack,
            1,
            100,
            false,
            true,
            StatusEffect.Infinite,
            EStatusEffectDuplicate.CanDuplicated,
            "",
            "",
            true,
            conditionType_1,
            conditionValue_1,
            0,
            0,
            0,
            0,
            0,
            Player1,
            Player1,
            EPassiveSkillEffectType.PassiveStatus,
            false,
            "key"
        );
}
