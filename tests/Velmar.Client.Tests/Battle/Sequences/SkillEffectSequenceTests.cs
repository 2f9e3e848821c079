using Velmar.Battles;
using Velmar.Client.Tests.Battle.Rules;
using Velmar.Database.Battles;
using static Velmar.Battles.EUnitPosition;

namespace Velmar.Client.Tests.Battle.Sequences;

public sealed class SkillEffectSequenceTests
{
    /// <summary>The step's own entry, which each presented group of added effects writes to the battle log.</summary>
    const int StepLogSkill = 99;

    static BattleActionLog StepLog() => new(EBattleLogType.Skill, 1, 1, Enemy1, [], StepLogSkill, 0);

    static IBattleCommonLog Applied(StatusEffect effect) =>
        new BattleActionLog(
            EBattleLogType.Skill,
            1,
            1,
            effect.GivePosition,
            [new BattleStatusEffectSkillLog(effect.TargetPosition, effect, 0, null)],
            0,
            0
        );

    static SkillEffectSequence Sequence(BattleStatus status, BattleRecovery? recovery = null) =>
        new(status, recovery ?? new BattleRecovery([], [], []), [], [], 0);

    static RulesBench EnemyActs()
    {
        var bench = new RulesBench();
        bench.Place(Player1, RulesBench.Unit());
        bench.Place(Player2, RulesBench.Unit());
        bench.Place(Enemy1, RulesBench.Unit());
        bench.Command(Enemy1, Player1);
        bench.Step(0);
        return bench;
    }

    /// <summary>
    /// Two effects on one target are shown one after the other. Each group writes the step's entries again, and a group
    /// that weakens a player draws once from the battle's stream for who speaks; a group of buffs draws nothing.
    /// </summary>
    [Fact]
    public void EachGroupLogsTheStepAndAWeakenedPlayerDrawsOnce()
    {
        using var bench = EnemyActs();
        var slowed = RulesBench.Status(ESkillType.Attack, -100, isBuff: false, give: Enemy1, target: Player1);
        var shaken = RulesBench.Status(
            ESkillType.Defense,
            -100,
            isBuff: false,
            lineage: 2,
            give: Enemy1,
            target: Player1,
            masterId: 2
        );
        var guarded = RulesBench.Status(ESkillType.Defense, 100, lineage: 3, give: Enemy1, target: Enemy1, masterId: 3);
        var status = new BattleStatus(
            [([slowed], Applied(slowed)), ([shaken], Applied(shaken)), ([guarded], Applied(guarded))],
            [],
            [StepLog()]
        );
        var draws = RulesBench.Draws;

        bench.Run(Sequence(status).Play(bench.Locator));

        Assert.Equal(2, RulesBench.Draws - draws);
        Assert.Equal(
            3,
            bench.Context.GetBattleLogs().OfType<BattleActionLog>().Count(log => log.SkillId == StepLogSkill)
        );
    }

    /// <summary>
    /// Each phase holds the view for its time: a recovery 2 s, an effect that did not take 1 s; the step without
    /// entries takes no time at all.
    /// </summary>
    [Fact]
    public void ARecoveryHoldsTwoSecondsAndAnEffectThatDidNotTakeOne()
    {
        using var bench = EnemyActs();
        var first = RulesBench.Status(
            ESkillType.Attack,
            -100,
            isBuff: false,
            duplicate: EStatusEffectDuplicate.CanNotDuplicated,
            give: Enemy1,
            target: Player1
        );
        var refused = RulesBench.Status(
            ESkillType.Defense,
            -100,
            isBuff: false,
            duplicate: EStatusEffectDuplicate.CanNotDuplicated,
            give: Enemy1,
            target: Player1,
            masterId: 2
        );
        var status = new BattleStatus([([first], Applied(first)), ([refused], Applied(refused))], [], []);
        var healed = new BattleRecovery([new(Enemy1, Enemy1, 100, null, false)], [], []);

        var empty = Sequence(new BattleStatus([], [], [])).Play(bench.Locator);
        Assert.True(empty.IsCompleted);
        var playing = Sequence(status, healed).Play(bench.Locator);
        bench.Step(2.9f);
        Assert.False(playing.IsCompleted);
        bench.Step(0.2f);
        Assert.True(playing.IsCompleted);
        bench.Run(playing);
    }
}

public sealed class SkillRageTests
{
    /// <summary>
    /// The camera frames the side the first gauge change lands on: one player alone, all the players, or the enemies,
    /// whatever follows; the gauges change at once and the view then holds for two seconds of battle time.
    /// </summary>
    [Theory]
    [InlineData(new[] { Player1 }, ECameraState.PlayerSingleBuff)]
    [InlineData(new[] { Player1, Player2 }, ECameraState.PlayersBuff)]
    [InlineData(new[] { Enemy1, Player1 }, ECameraState.EnemyBuff)]
    public void TheFirstChangedGaugeChoosesTheShot(EUnitPosition[] targets, ECameraState shot)
    {
        using var bench = new RulesBench();
        foreach (var position in new[] { Player1, Player2, Enemy1 })
            bench.Place(position, RulesBench.Unit());
        var driver = bench.InstallCameras();
        var rage = targets.ToDictionary(target => target, target => new SkillRageData(target, 30, null!));

        var playing = BattleSequence.ApplyRage(rage, bench.Locator);

        Assert.Equal(shot, driver.CurrentState);
        Assert.All(targets, target => Assert.Equal(30, Rage(bench, target)));
        bench.Step(1.9f);
        Assert.False(playing.IsCompleted);
        bench.Step(0.2f);
        Assert.True(playing.IsCompleted);
    }

    static int Rage(RulesBench bench, EUnitPosition position) =>
        bench.Locator.CharacterManager.GetArvAtPosition(position)!.RageState.CurrentRage.CurrentValue;
}

public sealed class AutoRecoveryTests
{
    /// <summary>
    /// At the end of its turn a unit recovers its share of its maximum HP, rounded down, in the free camera's view,
    /// whatever shot the turn ended on.
    /// </summary>
    [Fact]
    public void AUnitRecoversItsShareOfItsMaximumHpInTheFreeCameraView()
    {
        using var bench = new RulesBench();
        var unit = bench.Place(Player1, RulesBench.Unit(stats => stats.With(s => s.hp = 12345)));
        unit.State.AffectHp(-5000, bench.Locator, isAlreadyApplyDamageHp: false);
        bench.Context.ActingArv = Player1;
        var driver = bench.InstallCameras();
        driver.ChangeState(ECameraState.EnemyBuff);
        var recovery = RulesBench.Status(ESkillType.ContinueHpRecovery, 500, give: Player1, target: Player1);

        bench.Run(new AutoRecoverySequence(unit, [recovery]).Play(bench.Locator));

        Assert.Equal(
            (ECameraState.FreeCamera, 12345 - 5000 + 617),
            (driver.CurrentState, unit.State.CurrentHp.CurrentValue)
        );
    }
}

public sealed class QorvSpecialSkillEffectTests
{
    const int Special = 500;
    const int LaunchEffect = 501;
    const int DroneArt = 77;

    /// <summary>
    /// The drones a special skill launches are the enemies whose 2D art its effects name; the list only grows, so a
    /// second added effect lists each drone again.
    /// </summary>
    [Fact]
    public void TheSkillsDronesAreListedByTheirArtAndListedAgainForEachEffect()
    {
        using var bench = new RulesBench([
            new EnemyActiveSkillMaster(Special, "", 101, false, 1, 4, 1, 0, LaunchEffect, 0, LaunchEffect, 0, 0),
            new EnemyActiveSkillEffectMaster(LaunchEffect, 9, 0, new() { TriggerValue_1 = DroneArt }, 100, 0, 0, 0),
        ]);
        ArvBattleUnit Unit(int art)
        {
            var unit = RulesBench.Unit();
            unit.resource2dAssetId = art;
            return unit;
        }
        bench.Place(Player1, Unit(DroneArt));
        bench.Place(Enemy1, Unit(5));
        bench.Place(Enemy2, Unit(DroneArt));
        bench.Place(Enemy3, Unit(DroneArt));
        var sequence = new QorvSpecialSkillEffectSequence(
            bench.Locator,
            new BattleStatus([], [], []),
            new BattleRecovery([], [], []),
            [],
            [],
            new SkillData(ECommandSkillType.SkillQorv, Special, default, default),
            0
        );
        bench.Step(0);

        sequence.AddSkelkController(0);
        Assert.Empty(sequence.SkelkInstance);
        bench.Run(sequence.SkelkStatusAnimationTogether());
        Assert.Equal([Enemy2, Enemy3, Enemy2, Enemy3], sequence.SkelkInstance.Select(unit => unit.Position));
        bench.Run(sequence.SkelkStatusAnimationTogether());
        Assert.Equal(8, sequence.SkelkInstance.Count);
    }
}
