using Velmar.Battles;
using Velmar.Client.Tests.Battle.Rules;
using Velmar.Database.Tables;
using Velmar.Sounds;
using static Velmar.Battles.EUnitPosition;
using TestView = Velmar.Client.Tests.Battle.Rules.StatusEffectLooperTests.View;

namespace Velmar.Client.Tests.Battle.Sequences;

public sealed class MultiDamagePerformanceTests
{
    internal static BattleDamage Shot(
        EUnitPosition target,
        int damage,
        DamageHitType hit = DamageHitType.Hit,
        bool critical = false
    ) =>
        new(
            target,
            damage,
            critical,
            hit,
            null,
            0,
            ECompatibilityType.Normal,
            ECompatibilityType.Normal,
            EBarrierActivity.NoBarrier,
            [],
            BattleRandom.CreateNonce(),
            0
        );

    static int Hp(RulesBench bench, EUnitPosition position) =>
        bench.Locator.CharacterManager.GetArvAtPosition(position)!.State.CurrentHp.CurrentValue;

    static (RulesBench Bench, AttackSkillSequence Attack) Volley(
        BattleDamage[] shots,
        SystemMultiHitBundle multiHits,
        ArvBattleUnit? firstTarget = null
    )
    {
        var bench = new RulesBench([
            RulesBench.Define(BattleDefineMasterTableKey.DamageRageRatio, 100),
            RulesBench.Define(BattleDefineMasterTableKey.NormalAttackRageRatio, 10),
        ]);
        var view = TestView.Install(bench.Locator);
        bench.Locator.Node.AddChild(view.Node);
        bench.Locator.Inject(bench.Context, new EmptyManipulator(), bench.Turns);
        bench.Locator.SystemMultiHit = multiHits;
        bench.Place(Player1, RulesBench.Unit());
        bench.Place(Enemy1, firstTarget ?? RulesBench.Unit());
        bench.Place(Enemy2, RulesBench.Unit());
        bench.Command(Player1, Enemy1, Enemy2);
        var attack = new AttackSkillSequence(
            Player1,
            ECommandSkillType.SkillNormal,
            ECommandSkillType.SkillNormal,
            shots,
            new BattleStatus([], [], []),
            new BattleRecovery([], [], []),
            [],
            isCounterAttack: false
        );
        bench.Step(0);
        return (bench, attack);
    }

    /// <summary>The normal attack's weapon; the shots show no effects, which the test does not look at.</summary>
    internal static SystemMultiHitBundle MaceVolley(float fullDuration, params float[] hitTimings) =>
        new()
        {
            data =
            [
                new()
                {
                    weaponType = Velmar.Defines.WeaponType.Mace,
                    fullDuration = fullDuration,
                    hitTimings = [.. hitTimings],
                    offsets = [new(1, 2, 0)],
                },
            ],
        };

    /// <summary>
    /// Six shots over two targets: the k-th hit of the attack lands at the k-th shot's time, whichever target it is
    /// on, late only by the frames in which each earlier hit let a script hold it; a dodged shot takes nothing; the
    /// volley lasts its full time, by which every hit has landed.
    /// </summary>
    [Fact]
    public void EachHitLandsOnItsShotsTimeAndTheVolleyLastsItsFullTime()
    {
        var (bench, attack) = Volley(
            [
                Shot(Enemy1, 1000),
                Shot(Enemy2, 1000),
                Shot(Enemy1, 0, DamageHitType.Avoidance),
                Shot(Enemy2, 1000, critical: true),
                Shot(Enemy1, 1000),
                Shot(Enemy2, 1000),
            ],
            MaceVolley(1.6f, 0.1f, 0.3f, 0.5f, 0.7f, 0.9f, 1.1f)
        );
        using var _ = bench;

        var playing = attack.MultiDamagePerformance(bench.Locator);
        bench.Step(0.25f);
        var first = (Hp(bench, Enemy1), Hp(bench, Enemy2));
        bench.Step(0.6f);
        var fourth = (Hp(bench, Enemy1), Hp(bench, Enemy2));
        bench.Step(0.6f);
        var running = !playing.IsCompleted;
        bench.Run(playing);

        Assert.Equal((9000, 10000), first);
        Assert.Equal((9000, 8000), fourth);
        Assert.True(running);
        Assert.Equal((8000, 7000), (Hp(bench, Enemy1), Hp(bench, Enemy2)));
    }

    /// <summary>
    /// Each hit starts a frame or more after the one before, so a volley whose full time ends on its last shot would
    /// end before its last hits land, and the attack would count its kills and drops without them: the volley ends
    /// with every hit landed.
    /// </summary>
    [Fact]
    public void AVolleyWithNoTimeAfterItsLastShotEndsWithEveryHitLanded()
    {
        var (bench, attack) = Volley(
            [Shot(Enemy2, 100), Shot(Enemy2, 100), Shot(Enemy2, 100), Shot(Enemy2, 100)],
            MaceVolley(0.4f, 0.1f, 0.2f, 0.3f, 0.4f)
        );
        using var _ = bench;

        bench.Run(attack.MultiDamagePerformance(bench.Locator));

        Assert.Equal(9600, Hp(bench, Enemy2));
    }

    /// <summary>
    /// The volley ends on its full time once its hits have landed, not on their presentations: a felled target's fall,
    /// a second long, plays on beside the steps that follow.
    /// </summary>
    [Fact]
    public void TheVolleyEndsOnItsFullTimeWhileAFelledTargetStillFalls()
    {
        var (bench, attack) = Volley([Shot(Enemy1, 20000), Shot(Enemy2, 100)], MaceVolley(0.5f, 0.1f, 0.2f));
        using var _ = bench;

        var playing = attack.MultiDamagePerformance(bench.Locator);
        bench.Step(0.6f);

        Assert.True(playing.IsCompleted);
        Assert.Equal((0, 9900), (Hp(bench, Enemy1), Hp(bench, Enemy2)));
        bench.Step(1.0f);
    }

    /// <summary>More shots than times: the last time serves the rest, which land together at it.</summary>
    [Fact]
    public void ShotsPastTheLastTimeLandTogetherAtIt()
    {
        var (bench, attack) = Volley(
            [Shot(Enemy1, 100), Shot(Enemy2, 100), Shot(Enemy1, 100), Shot(Enemy2, 100)],
            MaceVolley(0.5f, 0.1f, 0.3f)
        );
        using var _ = bench;

        var playing = attack.MultiDamagePerformance(bench.Locator);
        bench.Step(0.2f);
        var early = (Hp(bench, Enemy1), Hp(bench, Enemy2));
        bench.Step(0.3f);

        Assert.Equal((9900, 10000), early);
        Assert.Equal((9800, 9800), (Hp(bench, Enemy1), Hp(bench, Enemy2)));
        bench.Run(playing);
    }

    /// <summary>
    /// The struck unit's line follows the first shot's time on the game's clock, not the battle's: at the highest
    /// battle speed the shot of the first second lands after 0.625 s, and the line comes after the whole second.
    /// </summary>
    [Fact]
    public void TheStruckUnitsLineKeepsTheGamesClockAtAnyBattleSpeed()
    {
        var (bench, attack) = Volley(
            [Shot(Enemy1, 100)],
            MaceVolley(1.5f, 1.0f),
            VoicedUnit.Like(RulesBench.Unit(), "Ouch")
        );
        using var _ = bench;
        var sounds = new SoundManager();
        if (!sounds.IsAttached)
            new Node("Sounds").Add(sounds);
        Scenes.Add(sounds.Node.Root);
        var line = sounds.GetVoiceSound();
        Scenes.Find<BattleTime>()!.ChangeSpeedSetting(EBattleSpeedSetting.VeryFast, updatePreferences: false);

        var playing = attack.MultiDamagePerformance(bench.Locator);
        bench.Step(0.8f);
        var (hitEarly, saidEarly) = (Hp(bench, Enemy1), line.CueName);
        bench.Step(0.3f);
        var said = line.CueName;
        bench.Run(playing);

        Assert.Equal((9900, ""), (hitEarly, saidEarly));
        Assert.Equal("Ouch", said);
    }

    /// <summary>
    /// A blow that fells the last enemy brings its fast attacker no re-action, whether or not the friend's support
    /// unit stands by: that unit is no enemy left standing. A blow that leaves the enemy standing brings one.
    /// </summary>
    [Theory]
    [InlineData(20000, false, false)]
    [InlineData(20000, true, false)]
    [InlineData(100, true, true)]
    public void OnlyABlowThatLeavesAnEnemyStandingBringsAReAction(int damage, bool withSupport, bool reAction)
    {
        using var bench = new RulesBench([
            RulesBench.Define(BattleDefineMasterTableKey.DamageRageRatio, 100),
            RulesBench.Define(BattleDefineMasterTableKey.NormalAttackRageRatio, 10),
            RulesBench.Passive(
                1,
                EPassiveSkillEffectType.ReActionByAgility,
                EPassiveSkillTargetType.SelfArv,
                cv1: 0,
                cv2: 12000,
                trigger: ESkillTriggerType.AttackDamage
            ),
        ]);
        bench.Locator.Node.AddChild(TestView.Install(bench.Locator).Node);
        bench.Locator.Inject(bench.Context, new EmptyManipulator(), bench.Turns);
        bench.Locator.SystemMultiHit = MaceVolley(0.5f, 0.1f);
        var player = bench.Place(Player1, RulesBench.Unit(stats => stats.With(s => s.agility = 120)));
        RulesBench.Give(player, 1);
        bench.Place(Enemy1, RulesBench.Unit());
        if (withSupport)
            bench.Place(Support, RulesBench.Unit());
        bench.Command(Player1, Enemy1);
        var attack = new AttackSkillSequence(
            Player1,
            ECommandSkillType.SkillNormal,
            ECommandSkillType.SkillNormal,
            [Shot(Enemy1, damage)],
            new BattleStatus([], [], []),
            new BattleRecovery([], [], []),
            [],
            isCounterAttack: false
        );
        bench.Step(0);

        bench.Run(attack.MultiDamagePerformance(bench.Locator));
        bench.Step(1);

        Assert.Equal(
            reAction,
            bench
                .Context.GetBattleLogs()
                .OfType<BattleActionLog>()
                .Any(log => log.LogData.OfType<BattleSkillPassiveSkillLog>().Any())
        );
    }

    /// <summary>A unit whose pilot has a line for the blows it takes.</summary>
    sealed class VoicedUnit(string damageLine) : ArvBattleUnit
    {
        public static VoicedUnit Like(ArvBattleUnit unit, string damageLine) =>
            new(damageLine)
            {
                Id = unit.Id,
                NormalSkillId = unit.NormalSkillId,
                NormalSkillWeaponType = unit.NormalSkillWeaponType,
                AttributeType = unit.AttributeType,
                parameters = unit.parameters,
            };

        public override ArvInstanceData Instantiate(
            BattleLocator locator,
            EUnitPosition position,
            Node? parent,
            IBattleAssetAgent? assetAgent
        )
        {
            var plain = base.Instantiate(locator, position, parent, assetAgent);
            var voices = new BattleVoiceData { damageVoice = damageLine };
            return new ArvInstanceData(position, this, plain.InstanceObject, plain.Ai, voices, null);
        }
    }

    [Fact]
    public void AWeaponWithoutAMultiHitFailsTheAttack()
    {
        var (bench, attack) = Volley([Shot(Enemy1, 100)], new SystemMultiHitBundle());
        using var _ = bench;

        var failure = Assert.Throws<InvalidOperationException>(() =>
            bench.Run(attack.MultiDamagePerformance(bench.Locator))
        );
        Assert.Contains("Mace", failure.Message, StringComparison.Ordinal);
    }
}
