using Velmar.Battles;
using Velmar.Client.Tests.Battle.Rules;
using Velmar.Database.Tables;
using Velmar.Database.Weapon;
using Velmar.Defines;
using Velmar.Timelines;
using static Velmar.Battles.EUnitPosition;
using TestView = Velmar.Client.Tests.Battle.Rules.StatusEffectLooperTests.View;

namespace Velmar.Client.Tests.Battle.Sequences;

public sealed class AttackSkillSequenceTests
{
    [Fact]
    public void TimingsComeFromTheMarksOrFallBackToTheDefaults()
    {
        var marked = new Timeline("Attack")
        {
            FixedDuration = 2,
            Tracks =
            [
                new NotificationTrack
                {
                    Markers =
                    [
                        new NotificationMarker(0.2, NotificationType.FreeCameraAttackForwardStart),
                        new NotificationMarker(0.7, NotificationType.HitDamage),
                        new NotificationMarker(0.9, NotificationType.HitDamage),
                        new NotificationMarker(1.1, NotificationType.HitDamage2),
                        new NotificationMarker(1.8, NotificationType.FreeCameraAttackRetreatStop),
                    ],
                },
            ],
        };

        var (attack, damage) = AttackSkillSequence.GetTimings(marked);
        var (plainAttack, plainDamage) = AttackSkillSequence.GetTimings(new Timeline("Plain") { FixedDuration = 2 });

        Assert.Equal(new BattleFreeCameraAttackTiming(0.2f, 0.5f, 1.0f, 1.8f, 2), attack);
        Assert.Equal(
            (0.9f, 1.1f, 1.1f),
            (damage.GetHitTime(Enemy1, 1), damage.GetHitTime(Enemy2, 0), damage.FinalDamageTime)
        );
        Assert.Equal(new BattleFreeCameraAttackTiming(0.1f, 0.5f, 1.0f, 1.9f, 2), plainAttack);
        Assert.Equal(2, plainDamage.GetHitTime(Enemy3, 0));
    }

    /// <summary>
    /// In the 3D view each hit is applied when its mark comes; the step ends with every one applied and logged.
    /// </summary>
    [Fact]
    public void AnAttackInTheViewEndsWithEveryHitAppliedAndLogged()
    {
        var (bench, target, hits, attack) = ThreeHitAttackInTheView();
        using var _ = bench;
        bench.Run(attack.Play(bench.Locator));

        Assert.Equal(10000 - hits.Sum(hit => hit.HpDamageAmount), target.State.CurrentHp.CurrentValue);
        var log = bench
            .Context.GetBattleLogs()
            .OfType<BattleActionLog>()
            .First(entry => entry.LogType == EBattleLogType.Damage);
        Assert.Equal(3, log.LogData.OfType<BattleDamageLog>().Count());
        // The bench's pack has no timelines: the unit asked for its own attack and was told it is missing.
        Assert.Equal(
            [
                "Missing timeline: "
                    + ArvBattleUnit.TimelineAssetName(0, 0, 0, TimelineType.FreeCameraNormal, false, default),
            ],
            bench.TakeErrors().Select(entry => entry.Message)
        );
    }

    /// <summary>
    /// The bench's attack has no timeline, so no hit of its three has a mark of its own: each falls at the end of the
    /// half-second stand-in that plays instead, counted from its start, and the hits are started two frames apart.
    /// </summary>
    [Fact]
    public void HitsThatTheTimelineGivesNoMarksOfTheirOwnFallAtItsEnd()
    {
        var (bench, target, hits, attack) = ThreeHitAttackInTheView();
        using var _ = bench;
        var (landings, hp, frame) = (new List<int>(), target.State.CurrentHp.CurrentValue, 0);
        var play = attack.Play(bench.Locator);
        while (true)
        {
            if (target.State.CurrentHp.CurrentValue != hp)
                (hp, landings) = (target.State.CurrentHp.CurrentValue, [.. landings, frame]);
            if (play.IsCompleted || frame++ == 600)
                break;
            bench.Step(1 / 60f);
        }
        bench.Run(play);
        bench.TakeErrors();

        Assert.Equal(3, landings.Count);
        Assert.InRange(landings[0], 29, 33);
        Assert.Equal([2, 2], landings.Zip(landings.Skip(1), (first, second) => second - first));
        Assert.Equal(10000 - hits.Sum(hit => hit.HpDamageAmount), hp);
    }

    /// <summary>
    /// A hit that fails (here in the script's defeat hook of the blow that fells the target) ends that hit alone: the
    /// attack step still ends, its other work done, and the failure is in the log.
    /// </summary>
    [Fact]
    public void AFailingHitEndsAloneAndTheAttackStepCarriesOn()
    {
        var (bench, target, _, attack) = ThreeHitAttackInTheView();
        using var _ = bench;
        bench.Locator.Inject(bench.Context, new FailingDefeatHook(), bench.Turns);
        target.State.AffectHp(-9999, bench.Locator, false);

        var failure = Record.Exception(() => bench.Run(attack.Play(bench.Locator)));
        var errors = bench.TakeErrors();

        Assert.Null(failure);
        Assert.True(target.State.CheckIsDead());
        Assert.Contains(errors, entry => entry.Message.Contains(FailingDefeatHook.Failure));
    }

    /// <summary>
    /// A command skill's own timeline hides the looping status visuals of every unit; they are shown again once the
    /// skill's other results are in. A normal attack leaves them as its timeline did.
    /// </summary>
    [Theory]
    [InlineData(ECommandSkillType.SkillFirst, true)]
    [InlineData(ECommandSkillType.SkillNormal, false)]
    public void ACommandSkillShowsTheLoopingStatusVisualsAgain(ECommandSkillType motion, bool shownAfter)
    {
        using var bench = new RulesBench([
            RulesBench.Define(BattleDefineMasterTableKey.DamageRageRatio, 100),
            RulesBench.Define(BattleDefineMasterTableKey.NormalAttackRageRatio, 10),
            RulesBench.Define(BattleDefineMasterTableKey.CommandSkillRageRatio, 10),
            new WeaponParamMaster { WeaponId = 0, WeaponType = (int)WeaponType.Mace },
        ]);
        var view = TestView.Install(bench.Locator, ESkillType.Attack);
        bench.Locator.Node.AddChild(view.Node);
        var attacker = bench.Place(Player1, RulesBench.Unit());
        attacker.State.AddStatus(RulesBench.Status(ESkillType.Attack, 100, target: Player1));
        bench.Place(Enemy1, RulesBench.Unit());
        bench.Command(Player1, Enemy1);
        view.Effects.PlayLoopStatusEffectsForPosition(Player1);
        var loop = view.Effects.Instances.Single(effect => effect.Name == "loop");
        var attack = new AttackSkillSequence(
            Player1,
            ECommandSkillType.SkillNormal,
            motion,
            BattleDamageCalculator.Calculate(bench.Locator, hitCount: 1, isCounterAttack: false),
            new BattleStatus([], [], []),
            new BattleRecovery([], [], []),
            [],
            isCounterAttack: false
        );
        bench.Step(0);

        bench.Run(attack.Play(bench.Locator));

        Assert.NotEmpty(bench.TakeErrors());
        Assert.Equal(shownAfter, loop.IsActive);
    }

    /// <summary>An enemy's blow flares the sign on the panel of the player it is aimed at, and on no other panel.</summary>
    [Fact]
    public void AnEnemysBlowMarksThePanelOfThePlayerItIsAimedAt()
    {
        var enemy = TestUnit.With();
        (enemy.EnemyId, enemy.EnemySkillMasterIds) = (9, [AiActionTests.Strike]);
        using var fixture = new Hud.Fixture(
            players: 2,
            enemies: [enemy],
            rows: [.. AiActionTests.Rows, RulesBench.Define(BattleDefineMasterTableKey.DamageRageRatio, 100)]
        );
        fixture.Hud.Node.Parent!.AddChild(TestView.Install(fixture.Locator).Node);
        fixture.Run(fixture.Hud.CreateArvUi(Player1));
        fixture.Run(fixture.Hud.CreateArvUi(Player2));
        fixture.Context.ActingArv = Enemy1;
        fixture.Context.CurrentCommand = new CommandInput(
            [Player2],
            ECommandSkillType.SkillFirst,
            0,
            EWeaponAttribute.Blow
        );
        var attack = new AttackSkillSequence(
            Enemy1,
            ECommandSkillType.SkillFirst,
            ECommandSkillType.SkillNormal,
            [MultiDamagePerformanceTests.Shot(Player2, 100)],
            new BattleStatus([], [], []),
            new BattleRecovery([], [], []),
            [],
            isCounterAttack: false
        );
        float Sign(EUnitPosition position) =>
            ((UnitUiPresenter)fixture.Hud.GetUiPresenter(position)).Indicator.canvasGroup.Alpha;

        var play = attack.Play(fixture.Locator);
        fixture.Step(0.5f);
        var (aimedAt, other) = (Sign(Player2), Sign(Player1));
        fixture.Run(play);
        // The fixture has no timelines.
        fixture.TakeErrors();

        Assert.Equal(1, aimedAt, 0.01f);
        Assert.Equal(0, other);
    }

    /// <summary>A kill is one kill, however many of the attack's hits were aimed at the felled enemy.</summary>
    [Fact]
    public void AnEnemyFelledByAMultiHitAttackGivesTheKillBonusOnce()
    {
        var (bench, target, hits, attack) = ThreeHitAttackInTheView();
        // The third hit fells it; another enemy stands, so the battle goes on.
        target.State.AffectHp(hits.Sum(hit => hit.HpDamageAmount) - 10000, bench.Locator, false);
        bench.Place(Enemy2, RulesBench.Unit());
        bench.Locator.Inject(bench.Context, new EmptyManipulator(), bench.Turns);

        bench.Run(attack.Play(bench.Locator));
        var attacker = bench.Locator.CharacterManager.GetArvAtPosition(Player1)!;
        var (dead, gauge, bonuses) = (
            target.State.CheckIsDead(),
            attacker.RageState.CurrentRage.CurrentValue,
            bench
                .Context.GetBattleLogs()
                .OfType<BattleActionLog>()
                .SelectMany(entry => entry.LogData.OfType<BattleRageUpLog>())
                .Select(bonus => (bonus.TargetUnit, bonus.RageUpAmount))
                .ToArray()
        );
        // The bench has no timelines, of the attack or of the fall.
        bench.TakeErrors();
        bench.Dispose();

        Assert.True(dead);
        // 10 for a normal attack, and 10 for the kill.
        Assert.Equal(20, gauge);
        Assert.Equal([(Player1, 10)], bonuses);
    }

    /// <summary>
    /// A counter-attack logs its hits as a counter-attack of no skill; the gauge it earns by a kill still goes into a
    /// damage entry of the attacker's skill.
    /// </summary>
    [Fact]
    public void ACounterAttacksKillBonusIsLoggedAsDamageOfItsSkill()
    {
        var (bench, target, hits, attack) = ThreeHitAttackInTheView(isCounterAttack: true);
        target.State.AffectHp(hits.Sum(hit => hit.HpDamageAmount) - 10000, bench.Locator, false);
        bench.Place(Enemy2, RulesBench.Unit());
        bench.Locator.Inject(bench.Context, new EmptyManipulator(), bench.Turns);

        bench.Run(attack.Play(bench.Locator));
        var skillId = bench
            .Locator.CharacterManager.GetArvAtPosition(Player1)!
            .Data.GetSkillData(bench.Locator, ECommandSkillType.SkillNormal)
            .SkillId;
        var entries = bench
            .Context.GetBattleLogs()
            .OfType<BattleActionLog>()
            .Where(entry => entry.LogData.Any(data => data is BattleDamageLog or BattleRageUpLog))
            .Select(entry => (entry.LogType, entry.SkillId, entry.LogData.OfType<BattleRageUpLog>().Count()))
            .ToArray();
        bench.TakeErrors();
        bench.Dispose();

        Assert.Equal([(EBattleLogType.CounterAttack, 0, 0), (EBattleLogType.Damage, skillId, 1)], entries);
    }

    /// <summary>
    /// The blow that wins the battle begins the win when its performance ends, before the attack writes its log. A
    /// timeline's win then goes on by itself while the attack ends; a volley's is played out before the attack goes on.
    /// </summary>
    [Theory]
    [InlineData(ESkillMotionType.Default, true)]
    [InlineData(ESkillMotionType.RangedMultiTargetMultiAttack, false)]
    public void TheWinningBlowsPerformanceBeginsTheWin(ESkillMotionType motion, bool attackEndsDuringTheWin)
    {
        var (bench, target, hits, attack) = ThreeHitAttackInTheView(motion);
        using var _ = bench;
        target.State.AffectHp(hits.Sum(hit => hit.HpDamageAmount) - 10000, bench.Locator, false);
        bench.Data.EnemyWaves = [new TestWave(1, 1, RulesBench.Unit())];
        bench.Locator.SystemMultiHit = MultiDamagePerformanceTests.MaceVolley(0.5f, 0.1f, 0.2f, 0.3f);
        var win = new HeldWin();
        bench.Locator.Inject(bench.Context, win, bench.Turns);
        bench.Locator.PlayerInput = bench.Locator.Node.Add<BattlePlayerInput>();

        var play = attack.Play(bench.Locator);
        for (var frame = 0; frame < 900 && win.LoggedAtTheWin is null; frame++)
            bench.Step(1 / 60f);
        bench.Step(0.5f);
        var ended = play.IsCompleted;
        win.Release();
        bench.Run(play);
        bench.TakeErrors();

        Assert.Equal(EAttackResultState.PlayerVictory, attack.AttackResult);
        Assert.False(win.LoggedAtTheWin);
        Assert.Equal(attackEndsDuringTheWin, ended);
    }

    /// <summary>
    /// A player's counter-attack that fells the last enemy, struck back at an enemy's command skill, is the battle's
    /// last blow: the win, which plays on beside the loop, reports a battle finished by neither a command skill nor an
    /// extra skill.
    /// </summary>
    [Fact]
    public void ACounterAttackThatWinsTheBattleIsItsLastBlow()
    {
        using var bench = new RulesBench(
            [
                RulesBench.Define(BattleDefineMasterTableKey.DamageRageRatio, 100),
                RulesBench.Define(BattleDefineMasterTableKey.NormalAttackRageRatio, 10),
                RulesBench.Define(BattleDefineMasterTableKey.CommandSkillRageRatio, 10),
                RulesBench.Define(BattleDefineMasterTableKey.KillUpRage, 10),
                new WeaponParamMaster { WeaponId = 0, WeaponType = (int)WeaponType.Mace },
                new WeaponParamMaster { WeaponId = 1, WeaponType = (int)WeaponType.Mace },
            ],
            scene: EBattleSceneType.Pvp,
            alwaysHit: true
        );
        bench.Locator.Node.AddChild(TestView.Install(bench.Locator).Node);
        bench.Locator.Inject(bench.Data, null, new BattleSceneReset());
        bench.Locator.PlayerInput = bench.Locator.Node.Add<BattlePlayerInput>();
        var win = new HeldWin();
        using var loop = new BattleLoopManager(bench.Locator, bench.Data, win);
        var player = bench.Place(Player1, RulesBench.Unit());
        player.State.AddStatus(RulesBench.Status(ESkillType.CounterAttack, 0, target: Player1));
        var enemy = RulesBench.Unit();
        (enemy.MainWeaponId, enemy.MainWeaponSkillId) = (1, RulesBench.NormalSkill);
        bench.Place(Enemy1, enemy).State.AffectHp(-9990, bench.Locator, false);
        bench.Data.EnemyWaves = [new TestWave(1, 1, enemy)];
        var context = (BattleLoopManager.ManagedBattleContext)bench.Locator.BattleContext!;
        context.SetToFirstWave();
        (context.ActingArv, context.TargetArv) = (Enemy1, [Player1]);
        context.SetSkill(new CommandInput([Player1], ECommandSkillType.SkillFirst, 0, EWeaponAttribute.Blow));
        bench.Step(0);

        bench.Run(loop.ExecuteContext(shouldTurnEnd: false));
        var result = BattleResultSceneData.FromBattle(bench.Locator, isWin: true);
        win.Release();
        bench.Step(0);
        bench.TakeErrors();

        Assert.Equal(EAttackResultState.PlayerVictory, context.AttackResult);
        Assert.NotNull(win.LoggedAtTheWin);
        Assert.Equal((false, false), (result.CommandSkillFinishFlg, result.ExtraSkillFinishFlg));
    }

    /// <summary>
    /// A fear whose chance beats the draw freezes the unit, and its turn is lost before anything of its attack is
    /// computed; one that the draw beats lets the unit attack. Chance 10000 freezes at every draw, chance -1 at none.
    /// </summary>
    [Theory]
    [InlineData(10000, true)]
    [InlineData(-1, false)]
    public void AFrozenUnitLosesItsTurnAndAnEscapedOneAttacks(int chance, bool losesTurn)
    {
        using var bench = new RulesBench(
            [
                RulesBench.Define(BattleDefineMasterTableKey.DamageRageRatio, 100),
                RulesBench.Define(BattleDefineMasterTableKey.NormalAttackRageRatio, 10),
                new WeaponParamMaster { WeaponId = 0, WeaponType = (int)WeaponType.Mace },
                new WeaponParamMaster { WeaponId = 1, WeaponType = (int)WeaponType.Mace },
            ],
            alwaysHit: true
        );
        bench.Locator.Node.AddChild(TestView.Install(bench.Locator).Node);
        bench.Locator.Inject(bench.Data, null, new BattleSceneReset());
        bench.Locator.PlayerInput = bench.Locator.Node.Add<BattlePlayerInput>();
        var loop = new BattleLoopManager(bench.Locator, bench.Data, new HeldWin());
        var player = bench.Place(Player1, RulesBench.Unit());
        player.State.AddStatus(
            RulesBench.Status(ESkillType.Fear, chance, isBuff: false, give: Enemy1, target: Player1)
        );
        var enemy = bench.Place(Enemy1, RulesBench.Unit());
        var context = (BattleLoopManager.ManagedBattleContext)bench.Locator.BattleContext!;
        context.SetToFirstWave();
        (context.ActingArv, context.TargetArv) = (Player1, [Enemy1]);
        context.SetSkill(new CommandInput([Enemy1], ECommandSkillType.SkillNormal, 0, EWeaponAttribute.Blow));
        bench.Step(0);

        bench.Run(loop.ExecuteContext(shouldTurnEnd: false));
        loop.Dispose();
        // The bench's pack has no timelines, which an attack reports.
        bench.TakeErrors();

        Assert.Equal(losesTurn, context.IsNoAction);
        Assert.Equal(losesTurn, enemy.State.CurrentHp.CurrentValue == enemy.State.CurrentMaxHp.CurrentValue);
    }

    /// <summary>Holds the win at its first hook until the test lets it go; whether the attack had logged its hits by then.</summary>
    sealed class HeldWin : NeutralBattleManipulator, IBattleManipulator
    {
        readonly TaskCompletionSource<bool> held = new();

        public bool? LoggedAtTheWin { get; private set; }

        Task<bool> IBattleManipulator.OnBeforeBattleWin(BattleLocator locator)
        {
            LoggedAtTheWin = locator
                .BattleContext!.GetBattleLogs()
                .OfType<BattleActionLog>()
                .Any(entry => entry.LogType == EBattleLogType.Damage);
            return held.Task;
        }

        public void Release() => held.SetResult(true);
    }

    sealed class FailingDefeatHook : NeutralBattleManipulator, IBattleManipulator
    {
        public const string Failure = "The defeat hook broke.";

        Task<bool> IBattleManipulator.OnBeforeArvDefeated(BattleLocator locator) =>
            throw new InvalidOperationException(Failure);
    }

    /// <summary>A player's three-hit normal attack on one enemy, with the 3D view in place, ready to play.</summary>
    static (
        RulesBench Bench,
        ArvInstanceData Target,
        BattleDamage[] Hits,
        AttackSkillSequence Attack
    ) ThreeHitAttackInTheView(ESkillMotionType motion = default, bool isCounterAttack = false)
    {
        var bench = new RulesBench(
            [
                RulesBench.Define(BattleDefineMasterTableKey.DamageRageRatio, 100),
                RulesBench.Define(BattleDefineMasterTableKey.NormalAttackRageRatio, 10),
                RulesBench.Define(BattleDefineMasterTableKey.KillUpRage, 10),
            ],
            normalMotion: motion
        );
        var view = TestView.Install(bench.Locator);
        bench.Locator.Node.AddChild(view.Node);
        bench.Place(Player1, RulesBench.Unit());
        var target = bench.Place(Enemy1, RulesBench.Unit());
        bench.Command(Player1, Enemy1);
        var hits = BattleDamageCalculator.Calculate(bench.Locator, hitCount: 3, isCounterAttack);
        var attack = new AttackSkillSequence(
            Player1,
            ECommandSkillType.SkillNormal,
            ECommandSkillType.SkillNormal,
            hits,
            new BattleStatus([], [], []),
            new BattleRecovery([], [], []),
            [],
            isCounterAttack
        );
        bench.Step(0);
        return (bench, target, hits, attack);
    }
}

public sealed class ExtraSkillSkipTests
{
    /// <param name="skipMark">The time of the skip mark, or a negative number for none.</param>
    [Theory]
    [InlineData(1.0, new[] { 0.5, 3.0 }, 1.0)]
    [InlineData(-1.0, new[] { 3.0, 2.5 }, 1.5)]
    [InlineData(-1.0, new[] { 0.5 }, 0.0)]
    [InlineData(-1.0, new[] { 6.0 }, 0.0)]
    [InlineData(-1.0, new double[0], 0.0)]
    public void TheSkipPointIsItsMarkElseASecondBeforeTheFirstHit(double skipMark, double[] hits, double expected)
    {
        List<Marker> markers = [.. hits.Select(time => new NotificationMarker(time, NotificationType.HitDamage2))];
        if (skipMark >= 0)
            markers.Add(new NotificationMarker(skipMark, NotificationType.ExSkillSkipStart));
        var timeline = new Timeline("Extra")
        {
            FixedDuration = 5,
            Tracks = [new NotificationTrack { Markers = markers }],
        };

        Assert.Equal(expected, BattleSequence.GetSkipTime(timeline));
    }
}

public sealed class QorvAttackTimelineTests
{
    [Theory]
    [InlineData(7002, new[] { 7001, 7002, 7003 }, TimelineType.QorvSkill_2)]
    [InlineData(7009, new[] { 7001, 7002, 7003 }, TimelineType.QorvSkill_4)]
    [InlineData(7005, new[] { 7001, 7002, 7003, 7004, 7005 }, TimelineType.QorvSkill_5)]
    [InlineData(7001, new int[0], TimelineType.QorvSkill_1)]
    public void ASkillsPlaceAmongTheQorvsSkillsNamesItsTimeline(int skill, int[] skills, TimelineType expected)
    {
        using var bench = new RulesBench();
        var qorv = RulesBench.Unit();
        bench.Place(EUnitPosition.Enemy1, qorv);
        qorv.EnemySkillMasterIds = skills;
        var attack = new QorvAttackSkillSequence(
            EUnitPosition.Enemy1,
            ECommandSkillType.SkillQorv,
            ECommandSkillType.SkillQorv,
            [],
            new BattleStatus([], [], []),
            new BattleRecovery([], [], []),
            []
        );

        Assert.Equal(
            expected,
            attack.GetTimelineType(bench.Locator, new(ECommandSkillType.SkillQorv, skill, default, default))
        );
    }
}
