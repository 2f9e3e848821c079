using Velmar.Battles;
using Velmar.Database.Battles;

namespace Velmar.Client.Tests.Battle;

/// <summary>How an enemy's action set picks among its options, and how many counted draws each choice takes.</summary>
public sealed class AiActionTests
{
    internal const int Strike = 1;

    /// <summary>An enemy, 9, with one skill, <see cref="Strike"/>: a blow of its normal weapon on one player.</summary>
    internal static readonly object[] Rows =
    [
        new EnemyActiveSkillMaster
        {
            EnemySkillId = Strike,
            EnemySkillMotionType = 101,
            HitCount = 1,
            EnemySkillMotion = 1,
            EnemySkillEffectId_1 = 11,
        },
        new EnemyActiveSkillEffectMaster
        {
            SkillEffectId = 11,
            TargetSelectType = (int)ESkillTargetType.SingleEnemy,
            ActiveSkillEffectId = 1,
        },
        new EnemyMaster
        {
            EnemyId = 9,
            ParamId = 9,
            ArvAssetId = 1,
        },
        new EnemyParamMaster { ParamId = 9, NormalSkillWeaponType = 3 },
        new Velmar.Database.Weapon.WeaponCategoryMaster { WeaponCategory = 3, Attribute = 1 },
        new Velmar.Database.ARV.ArvParamMaster { ArvId = 0, NormalSkillWeaponType = 3 },
    ];

    static BattleFixture Battle(IEnumerable<object>? rows = null)
    {
        var enemy = TestUnit.With();
        enemy.EnemyId = 9;
        enemy.EnemySkillMasterIds = [Strike];
        var fixture = new BattleFixture([TestUnit.With(), TestUnit.With()], [enemy], rows: rows ?? Rows);
        fixture.Context.ActingArv = EUnitPosition.Enemy1;
        return fixture;
    }

    static BattleAiActionSet.BattleAiActionSetOption Option(BattleAiAction.EnemySkillType slot, int weight) =>
        new()
        {
            weight = weight,
            action = new()
            {
                skillType = slot,
                targets =
                [
                    new()
                    {
                        weight = 1,
                        targetSearchDetails = [new() { targetSearchType = EBattleAiTargetSearchType.Random }],
                    },
                ],
            },
        };

    /// <summary>
    /// A search takes two draws: the sample among the two players, and the weighted pick among the searches that found
    /// someone. Each usable option searches, the choice draws when the weights allow one (with none it checks the
    /// first option again), and the chosen action searches once more.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 7)]
    [InlineData(3, 5, 7)]
    [InlineData(0, 0, 8)]
    public void A_random_set_draws_for_each_usable_option_then_the_choice_then_the_targets(
        int first,
        int second,
        int draws
    )
    {
        var battle = Battle();
        var set = new BattleAiActionSet
        {
            SelectMethod = BattleAiActionSet.EBattleTurnSelectMethod.Random,
            Actions =
            [
                Option(BattleAiAction.EnemySkillType.EnemySkill1, first),
                Option(BattleAiAction.EnemySkillType.EnemySkill1, second),
            ],
        };
        var before = BattleRandom.RandomUsageCount;

        var command = set.GetSkillData(battle.Locator, EUnitPosition.Enemy1);

        Assert.Equal(draws, BattleRandom.RandomUsageCount - before);
        Assert.Equal(ECommandSkillType.SkillFirst, command.SkillType);
        Assert.Single(command.TargetPositions);
    }

    [Fact]
    public void A_set_with_no_usable_option_counts_one_draw_and_strikes_the_first_valid_player()
    {
        var battle = Battle();
        battle[EUnitPosition.Player1].State.AffectHp(-20000, battle.Locator, isAlreadyApplyDamageHp: false);
        battle[EUnitPosition.Player1].State.CheckDidDie();
        var set = new BattleAiActionSet
        {
            SelectMethod = BattleAiActionSet.EBattleTurnSelectMethod.Random,
            Actions = [Option(BattleAiAction.EnemySkillType.EnemySkill2, 5)],
        };
        var before = BattleRandom.RandomUsageCount;

        var command = set.GetSkillData(battle.Locator, EUnitPosition.Enemy1);

        Assert.Equal(1, BattleRandom.RandomUsageCount - before);
        Assert.Equal([EUnitPosition.Player2], command.TargetPositions);
        Assert.Equal(ECommandSkillType.SkillFirst, command.SkillType);
    }

    /// <summary>
    /// An Arv-shaped enemy takes its attack's weapon category from its parameter row by the skill's motion: the normal
    /// weapon for 1, the extra skill's for 3. Its AI refuses any other motion but the weapon's, the Qorv's 4 too.
    /// </summary>
    [Theory]
    [InlineData(1, EWeaponAttribute.Blow)]
    [InlineData(3, EWeaponAttribute.Slash)]
    [InlineData(4, null)]
    [InlineData(7, null)]
    public void The_ai_takes_the_attack_attribute_by_the_skills_motion(int motion, EWeaponAttribute? attribute)
    {
        object[] rows =
        [
            .. Rows.Where(row => row is not EnemyActiveSkillMaster and not EnemyParamMaster),
            new EnemyActiveSkillMaster
            {
                EnemySkillId = Strike,
                EnemySkillMotionType = 101,
                HitCount = 1,
                EnemySkillMotion = motion,
                EnemySkillEffectId_1 = 11,
            },
            new EnemyParamMaster
            {
                ParamId = 9,
                NormalSkillWeaponType = 3,
                ExtraSkillWeaponType = 5,
            },
            new Velmar.Database.Weapon.WeaponCategoryMaster { WeaponCategory = 5, Attribute = 2 },
        ];
        var battle = Battle(rows);
        var action = Option(BattleAiAction.EnemySkillType.EnemySkill1, 1).action;

        if (attribute is { } expected)
            Assert.Equal(expected, action.GetCommandInput(battle.Locator).AttackWeaponAttribute);
        else
            Assert.Throws<ArgumentOutOfRangeException>(() => action.GetCommandInput(battle.Locator));
    }
}
