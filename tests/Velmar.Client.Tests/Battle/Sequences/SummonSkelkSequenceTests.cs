using Velmar.Battles;
using Velmar.Client.Tests.Battle.Rules;
using Velmar.Database.Battles;
using Velmar.Database.QORV;
using static Velmar.Battles.EUnitPosition;

namespace Velmar.Client.Tests.Battle.Sequences;

public sealed class SummonSkelkSequenceTests
{
    const int Group = 60;
    const int SkillId = 7001;

    /// <summary>The group's two kinds of drone, 600 and 601, which share their parameters.</summary>
    static readonly object[] drones =
    [
        .. Drone(no: 1, enemyId: 3, qorvId: 600),
        .. Drone(no: 2, enemyId: 4, qorvId: 601),
        new QorvVariableParamMaster { ParamId = 71, EnemyParamId = 12 },
        new EnemyParamMaster
        {
            ParamId = 12,
            Hp = 500,
            UnitCategory = 303,
            UnitNo = 2,
        },
        Summon(1, EActiveSkillType.VariableSummonSkelk),
        Summon(1, EActiveSkillType.FixedSummonSkelk),
    ];

    static object[] Drone(int no, int enemyId, int qorvId) =>
        [
            new QorvSkelkGroupMaster
            {
                SkelkGroupId = Group,
                No = no,
                EnemyId = enemyId,
            },
            new EnemyMaster
            {
                EnemyId = enemyId,
                EnemyType = (int)EEnemyType.Skelk,
                AttributeOverride = 1,
                QorvId = qorvId,
                QorvVariableParamId = 71,
            },
            new QorvParamMaster { QorvId = qorvId, SkelkGroupId = 0 },
        ];

    static EnemyActiveSkillEffectMaster Summon(
        int count,
        EActiveSkillType kind = EActiveSkillType.VariableSummonSkelk
    ) =>
        new()
        {
            SkillEffectId = kind == EActiveSkillType.FixedSummonSkelk ? 951 : 950,
            ActiveSkillEffectId = (int)kind,
            CustomizeValue_1 = Group,
            CustomizeValue_2 = count,
        };

    /// <summary>
    /// The Qorv meant to call three drones but aimed at only two free positions: the two that came are logged, so the
    /// step ends as every summon does rather than leaving the battle with its HUD hidden and no record of them.
    /// </summary>
    [Fact]
    public void WithTooFewFreePositionsTheDronesThatCameFinishTheStep()
    {
        using var bench = new RulesBench(drones);
        bench.Place(Enemy1, RulesBench.Unit());
        bench.Context.TargetArv = [Enemy2, Player1, Enemy3];

        var summon = new SummonSkelkSequence(
            Enemy1,
            new(ECommandSkillType.Skill3, SkillId, default, default),
            Summon(3)
        );
        bench.Run(summon.Play(bench.Locator));

        foreach (var position in new[] { Enemy2, Enemy3 })
            Assert.True(
                bench.Locator.CharacterManager.GetArvAtPosition(position)?.Data is QorvBattleUnit { IsSkelk: true }
            );
        var log = Assert.Single(bench.Context.GetBattleLogs().OfType<BattleActionLog>());
        Assert.Equal((EBattleLogType.Skill, Enemy1, SkillId), (log.LogType, log.ActiveUnit, log.SkillId));
        Assert.Equal(2, log.LogData.Length);
    }

    [Theory]
    [InlineData(EActiveSkillType.VariableSummonSkelk, 1)]
    [InlineData(EActiveSkillType.FixedSummonSkelk, 2)]
    public void DronesOnTheFieldCountAgainstTheSummonUnlessItIsFixed(EActiveSkillType kind, int expected)
    {
        using var bench = new RulesBench(drones);
        bench.Place(Enemy1, RulesBench.Unit());
        bench.Context.TargetArv = [Enemy2];
        bench.Run(
            new SummonSkelkSequence(
                Enemy1,
                new(ECommandSkillType.Skill3, SkillId, default, default),
                Summon(1, kind)
            ).Play(bench.Locator)
        );
        bench.Context.TargetArv = [Enemy3];

        bench.Run(
            new SummonSkelkSequence(
                Enemy1,
                new(ECommandSkillType.Skill3, SkillId, default, default),
                Summon(1, kind)
            ).Play(bench.Locator)
        );

        Assert.Equal(
            expected,
            bench.Locator.CharacterManager.AllValidArv().Count(unit => unit.Data is QorvBattleUnit { IsSkelk: true })
        );
    }

    /// <summary>
    /// Which kind lands where is part of how the battle goes, so the looks drawn before it (a camera shake, sparks) must
    /// not move it: the same seed calls the same drones to the same places however much was shown first.
    /// </summary>
    [Fact]
    public void The_drones_called_do_not_hang_on_how_much_chance_the_looks_drew_first()
    {
        var kinds = Enumerable
            .Range(0, 6)
            .Select(looks =>
            {
                using var bench = new RulesBench(drones);
                bench.Place(Enemy1, RulesBench.Unit());
                bench.Context.TargetArv = [Enemy2, Enemy3];
                Chance.Seed(7);
                for (var look = 0; look < looks; look++)
                    _ = Chance.InsideUnitSphere;
                bench.Run(
                    new SummonSkelkSequence(
                        Enemy1,
                        new(ECommandSkillType.Skill3, SkillId, default, default),
                        Summon(2, EActiveSkillType.FixedSummonSkelk)
                    ).Play(bench.Locator)
                );
                return bench.Locator.CharacterManager.GetArvAtPosition(Enemy2)!.Data.Resource2dAssetId;
            })
            .ToList();

        Assert.Single(kinds.Distinct());
    }
}
