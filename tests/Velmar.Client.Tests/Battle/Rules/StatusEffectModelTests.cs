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
        var effect = StatusEffect.Create(21, turns, Player1, Enemy1)!;
        Assert.Equal((amount, isInfinite), (effect.Amount, effect.IsInfinite));
        Assert.Null(StatusEffect.Create(0, 3, Player1, Enemy1));
    }

    [Fact]
    public void EffectsOfOneRowAreEqualAndOneGivenToTwoAlliesPlaysTogether()
    {
        using var bench = new RulesBench(RulesBench.StatusRows(21, ESkillType.Attack, 500, isBuff: true));
        var first = StatusEffect.Create(21, 3, Player1, Player2)!;

        Assert.True(first == StatusEffect.Create(21, 3, Player1, Player2));
        Assert.False(first == StatusEffect.Create(21, 3, Player1, Player3));
        Assert.True(first.IsParallelPerformance(StatusEffect.Create(21, 3, Player1, Player3)!));
        Assert.False(first.IsParallelPerformance(StatusEffect.Create(21, 3, Player1, Enemy1)!));
        Assert.False(first.IsParallelPerformance(StatusEffect.Create(21, 3, Player1, Player2)!));
    }

    [Theory]
    [InlineData(500, true)]
    [InlineData(800, true)]
    [InlineData(499, false)]
    public void APassiveStatusIsActiveWhileTheHpMeetsItsShare(int hp, bool isActive)
    {
        using var bench = new RulesBench();
        var unit = bench.Place(Player1, RulesBench.Unit(stats => stats with { Hp = 1000 }));
        var status = new PassiveStatusEffect(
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
            1,
            5000,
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
        unit.State.AddPassiveStatus(status, Player1, "key", isForced: false);

        unit.State.AffectHp(hp - 1000, bench.Locator, false);

        Assert.Equal(isActive, status.IsActive.CurrentValue);
    }
}
