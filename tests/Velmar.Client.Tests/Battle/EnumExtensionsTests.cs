/*
 * Pins the answers of the extension methods on the battle enums: which status icon, speed,
 * compatibility, comparison or group a value leads to. The methods keep no state, so each test is
 * a small table of inputs and results. Many of the cases sit on a boundary or name a value the
 * method refuses, because that is where a change to a mapping shows first. The Helpers alias lets
 * Speed and IsCommandSkill be handed to LINQ as method groups.
 */
using Velmar.Battles;
using Velmar.Timelines;
using Helpers = Velmar.Battles.EnumExtensions;

namespace Velmar.Client.Tests.Battle;

public class EnumExtensionsTests
{
    /// <summary>
    /// For kinds with an up and a down status the sign decides, and for Attack zero counts as up.
    /// Debuff resistance has a further step: 9999 is still a raised resistance, while 10000 turns
    /// into invalidation. FixedAttack keeps its one status even at -500.
    /// </summary>
    [Theory]
    [InlineData(ESkillType.Attack, 0, EUnitStatus.AttackUp)]
    [InlineData(ESkillType.Attack, -1, EUnitStatus.AttackDown)]
    [InlineData(ESkillType.FixedAttack, -500, EUnitStatus.FixedAttack)]
    [InlineData(ESkillType.StatusEffectDebuffResist, 9999, EUnitStatus.StatusEffectDebuffResistUp)]
    [InlineData(ESkillType.StatusEffectDebuffResist, 10000, EUnitStatus.WeakStatusEffectInvalid)]
    [InlineData(ESkillType.StatusEffectDebuffResist, -1, EUnitStatus.StatusEffectDebuffResistDown)]
    [InlineData(ESkillType.CriticalDamageRatio, 5, EUnitStatus.CriticalDamageUp)]
    [InlineData(ESkillType.NormalSKillPower, -5, EUnitStatus.NormalSkillPowerDown)]
    [InlineData(ESkillType.ActionStartRage, -5, EUnitStatus.RageDecrease)]
    [InlineData(ESkillType.AttackBarrier, 5, EUnitStatus.DamageInvalid)]
    [InlineData(ESkillType.LowHpPowerUp, 5, EUnitStatus.RowHpPowerUp)]
    [InlineData(ESkillType.HpFixedDamage, 5, EUnitStatus.FixedDamageHp)]
    [InlineData(ESkillType.CounterAttack, 5, EUnitStatus.Counterattack)]
    [InlineData(ESkillType.Avoidance, -5, EUnitStatus.AvoidanceDown)]
    [InlineData(ESkillType.None, 5, EUnitStatus.None)]
    public void A_status_shows_by_its_kind_and_sign(ESkillType type, int amount, EUnitStatus expected) =>
        Assert.Equal(expected, type.ToStatus(amount));

    /// <summary>
    /// An enum value without a name formats as its number, so the message for 6 reads
    /// "ESkillType.6".
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(9)]
    public void A_kind_outside_the_enum_has_no_status(int value)
    {
        var error = Assert.ThrowsAny<Exception>(() => ((ESkillType)value).ToStatus(0));
        Assert.Equal($"Cannot convert ESkillType.{value} to ECharacterStatus", error.Message);
    }

    [Fact]
    public void Speeds_cycle_through_three_settings()
    {
        // VeryFast wraps round to Default, which closes the cycle.
        Assert.Equal(EBattleSpeedSetting.Default, EBattleSpeedSetting.VeryFast.NextSpeedSetting());
        Assert.Equal(EBattleSpeedSetting.VeryFast, EBattleSpeedSetting.Fast.NextSpeedSetting());
        // GetValues returns the settings in ascending numeric order, so the three speeds are
        // listed in that order. Zero is not a setting and throws instead of falling back to normal
        // speed.
        Assert.Equal([1.0f, 1.3f, 1.6f], Enum.GetValues<EBattleSpeedSetting>().Select(Helpers.Speed));
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => ((EBattleSpeedSetting)0).Speed());
        Assert.Equal("speedSetting", error.ParamName);
    }

    /// <summary>
    /// The weapon matters here only when the attribute is already weak: Weak with Weak gives
    /// SuperWeak, but Resist or Normal with a weak weapon stays as it was.
    /// </summary>
    [Theory]
    [InlineData(ECompatibilityType.Resist, ECompatibilityType.Weak, ECombinedCompatibilityType.Resist)]
    [InlineData(ECompatibilityType.Weak, ECompatibilityType.Normal, ECombinedCompatibilityType.Weak)]
    [InlineData(ECompatibilityType.Weak, ECompatibilityType.Weak, ECombinedCompatibilityType.SuperWeak)]
    [InlineData(ECompatibilityType.Normal, ECompatibilityType.Weak, ECombinedCompatibilityType.Normal)]
    public void Weak_weapons_make_weak_attributes_super_weak(
        ECompatibilityType arv,
        ECompatibilityType weapon,
        ECombinedCompatibilityType expected
    ) => Assert.Equal(expected, arv.CombineWithWeaponCompatibility(weapon));

    /// <summary>
    /// The target comes first and the value second, and the value is the left side of the
    /// comparison: target 5 with value 4 holds for LessThan. Equal allows a tiny difference, so
    /// 1.0000001 matches 1, but 1000.01 does not match 1000. MoreThan is strict, as 5 against 5
    /// fails.
    /// </summary>
    [Theory]
    [InlineData(ComparisonType.Equal, 1f, 1.0000001f, true)]
    [InlineData(ComparisonType.Equal, 1000f, 1000.01f, false)]
    [InlineData(ComparisonType.LessThan, 5f, 4f, true)]
    [InlineData(ComparisonType.MoreThan, 5f, 5f, false)]
    public void Comparisons_are_of_the_value_with_the_target(
        ComparisonType type,
        float target,
        float value,
        bool holds
    ) => Assert.Equal(holds, type.Calculation(target, value));

    /// <summary>
    /// Support belongs to neither side here, so even the group of players and enemies leaves it
    /// out, and None holds not even Player1.
    /// </summary>
    [Fact]
    public void Groups_never_hold_the_support_position()
    {
        Assert.False(EBattleAiTargetSearchGroup.PlayerAndEnemy.IsInGroup(EUnitPosition.Support));
        Assert.True(EBattleAiTargetSearchGroup.PlayerAndEnemy.IsInGroup(EUnitPosition.Enemy4));
        Assert.False(EBattleAiTargetSearchGroup.Player.IsInGroup(EUnitPosition.Enemy1));
        Assert.False(EBattleAiTargetSearchGroup.None.IsInGroup(EUnitPosition.Player1));
    }

    /// <summary>
    /// A search type with no meaningful comparison throws with its own name in the message, so a
    /// wrongly set up AI condition is not silently compared with a default.
    /// </summary>
    [Fact]
    public void Search_types_without_a_comparison_name_themselves()
    {
        Assert.Equal(EBattleAiActionCompareType.Percent, EBattleAiTargetSearchType.HP_LessThanPercent.GetCompareType());
        Assert.Equal(
            EBattleAiActionCompareMethod.LessThan,
            EBattleAiTargetSearchType.HasDefenseDebuff.GetCompareMethod()
        );
        var error = Assert.ThrowsAny<Exception>(() => EBattleAiTargetSearchType.Random.GetCompareBase());
        Assert.Equal("Undefined for compare base: Random", error.Message);
    }

    /// <summary>
    /// The two questions are not opposites: DEPRECATED_Attack has no timeline and is not a skill
    /// effect motion either. The unnamed value 0 counts as having a timeline.
    /// </summary>
    [Fact]
    public void Motions_without_a_timeline_are_the_buffs_and_debuffs()
    {
        Assert.True(((ESkillMotionType)0).HasTimelineAsset());
        Assert.False(ESkillMotionType.DEPRECATED_Attack.HasTimelineAsset());
        Assert.False(ESkillMotionType.AllTargetDebuff.HasTimelineAsset());
        Assert.True(ESkillMotionType.DEPRECATED_BuffDebuff.IsSkillEffectMotion());
        Assert.False(ESkillMotionType.DEPRECATED_Attack.IsSkillEffectMotion());
    }

    [Fact]
    public void Command_skills_are_the_numbered_and_support_skills()
    {
        // The expected list has to be in ascending numeric order, as GetValues returns it. The
        // range stands for the values 13 to 20.
        Assert.Equal(
            [
                ECommandSkillType.SkillFirst,
                ECommandSkillType.SkillSecond,
                ECommandSkillType.SkillSupport,
                .. Enumerable.Range(13, 8).Select(value => (ECommandSkillType)value),
            ],
            Enum.GetValues<ECommandSkillType>().Where(Helpers.IsCommandSkill)
        );
    }

    /// <summary>
    /// The value 5 is not an enemy type and is refused under the name of the extension's own
    /// parameter, self. The key is the prefix's text, an underscore and the id.
    /// </summary>
    [Fact]
    public void Boss_kinds_and_stage_keys()
    {
        Assert.True(EEnemyType.QORVBoss.IsBoss());
        Assert.False(EEnemyType.QORVParts.IsBoss());
        Assert.Equal("self", Assert.Throws<ArgumentOutOfRangeException>(() => ((EEnemyType)5).IsBoss()).ParamName);
        Assert.Equal("StoryStageDetail_101101", EStageDetailPrefix.StoryQuest.GetKey(101101));
    }

    [Fact]
    public void Attack_skills_and_the_rest()
    {
        Assert.True(EActiveSkillType.Damage.IsAttackSkill());
        Assert.False(EActiveSkillType.VariableSummonSkelk.IsAttackSkill());
        // Penetration is neither an attack nor a plain no: the question itself throws for it, so
        // callers cannot ask it of every skill type.
        Assert.ThrowsAny<Exception>(() => EActiveSkillType.Penetration.IsAttackSkill());
        Assert.True(EActiveSkillType.FixedSummonSkelk.IsSummonSkill());
    }

    /// <summary>
    /// The number counts from the start of a side and is not the enum value; Enemy2 and Enemy4, for
    /// instance, are stored as 5 and 7. Support has no number and throws, and it passes
    /// IsPlayerAndSupport but not IsPlayer.
    /// </summary>
    [Fact]
    public void Positions_number_within_their_side()
    {
        Assert.Equal(3, EUnitPosition.Enemy3.PositionNumber());
        Assert.True(EUnitPosition.Support.IsPlayerAndSupport());
        Assert.False(EUnitPosition.Support.IsPlayer());
        Assert.Equal(
            "position",
            Assert.Throws<ArgumentOutOfRangeException>(() => EUnitPosition.Support.PositionNumber()).ParamName
        );
    }
}
