/*
 * Checks the battle HUD by driving it through simulated time: gauges, the percent readout, target
 * cards, unit panels and plates, the target marker, danger marks and the command keys. The gauge
 * and percent tests build a bare TestGame, while the rest build a Fixture, which joins a battle,
 * its locator and context, and a HUD in one running game. A test usually sets up units and
 * context, calls HUD.Initialize and CreateArvUi or opens a command, then steps a chosen number of
 * seconds and reads the state. Because animations are sampled partway, the step lengths are part
 * of what is being checked. BattleRandom's usage count is static, so tests compare it with a
 * reading taken just before the draws.
 */
using Velmar.Battles;
using Velmar.Client.Tests.Battle.Rules;
using Velmar.Database.ARV;
using Velmar.Database.Skill;
using Velmar.Database.Texts.Battles;
using Velmar.Database.Weapon;
using Velmar.Defines;
using static Velmar.Battles.EUnitPosition;

namespace Velmar.Client.Tests.Battle.Hud;

public sealed class GaugeTests
{
    /// <summary>
    /// Builds the smallest scene in which a gauge animates: a root that carries BattleTime and the
    /// gauge, with the fill put straight at 0.5. All expected numbers in this class are worked from
    /// that 0.5. The caller owns the returned game and has to dispose it.
    /// </summary>
    static (TestGame Game, ShaderGaugePerformer Gauge) Bar()
    {
        var game = new TestGame();
        var root = new Node("Battle");
        root.Add(new BattleTime());
        var gauge = root.Add(new ShaderGaugePerformer());
        game.Add(root);
        gauge.SetImmediately(0.5f, 0);
        return (game, gauge);
    }

    /// <summary>
    /// The heal of 0.3 from 0.5 is still pending after 0.3 s, so the hit has to settle it first:
    /// 0.5 + 0.3 = 0.8, less 0.2 gives a fill of 0.6. The band then covers the lost 0.2 and is a
    /// damage band, so isRecovery is false. If the hit simply cancelled the heal, the fill would be
    /// 0.3.
    /// </summary>
    [Fact]
    public void AHitDuringAHealKeepsTheHealAndTakesTheDamageFromIt()
    {
        var (game, gauge) = Bar();
        using var _ = game;
        gauge.AnimateChange(0.3f).Forget();
        game.StepSeconds(0.3f);

        gauge.AnimateChange(-0.2f).Forget();

        Assert.Equal(
            (0.6f, 0.2f, false),
            (MathF.Round(gauge.fillAmount, 4), MathF.Round(gauge.highlightAmount, 4), gauge.isRecovery)
        );
        // Two seconds outlast the band, and the fill must still be 0.6, which shows that the
        // interrupted heal does not add its 0.3 a second time when its own end would have come.
        game.StepSeconds(2);
        Assert.Equal((0.6f, 0f), (MathF.Round(gauge.fillAmount, 4), gauge.highlightAmount));
    }

    /// <summary>
    /// The band holds what really left the fill, not the size of the hit. From 0.5, a change of
    /// -0.2 leaves 0.3 and a band of 0.2, while -0.9 empties the fill at 0 and gives a band of 0.5,
    /// not 0.9.
    /// </summary>
    [Theory]
    [InlineData(-0.2f, 0.3f, 0.2f)]
    [InlineData(-0.9f, 0f, 0.5f)]
    public void DamageMovesFromTheFillIntoABandThatShrinksAfterADelay(float change, float fill, float band)
    {
        var (game, gauge) = Bar();
        using var _ = game;
        gauge.AnimateChange(change).Forget();

        Assert.Equal((fill, band), (MathF.Round(gauge.fillAmount, 4), MathF.Round(gauge.highlightAmount, 4)));
        // At 0.1 s the band still has its full width, which pins the delay; by 1.6 s in all it has
        // to be exactly 0, so this last comparison is made without rounding.
        game.StepSeconds(0.1f);
        Assert.Equal(band, MathF.Round(gauge.highlightAmount, 4));
        game.StepSeconds(1.5f);
        Assert.Equal(0, gauge.highlightAmount);
    }

    /// <summary>A second hit while the first one's band is still shrinking adds to what is left of that band.</summary>
    [Fact]
    public void ASecondHitAddsToTheBandStillShrinking()
    {
        var (game, gauge) = Bar();
        using var _ = game;
        gauge.AnimateChange(-0.2f).Forget();
        // After 0.1 s the first band is still whole, so the sums come out even: the fill goes 0.5,
        // 0.3, 0.2 and the band 0.2 + 0.1 = 0.3.
        game.StepSeconds(0.1f);

        gauge.AnimateChange(-0.1f).Forget();

        Assert.Equal((0.2f, 0.3f), (MathF.Round(gauge.fillAmount, 4), MathF.Round(gauge.highlightAmount, 4)));
        game.StepSeconds(1.5f);
        Assert.Equal((0.2f, 0f), (MathF.Round(gauge.fillAmount, 4), gauge.highlightAmount));
    }

    /// <summary>A change of nothing turns the band to a recovery band and lets it shrink, rather than dropping it.</summary>
    [Fact]
    public void AChangeOfNothingShrinksTheBandOverTheDuration()
    {
        var (game, gauge) = Bar();
        using var _ = game;
        gauge.AnimateChange(-0.2f).Forget();
        game.StepSeconds(0.1f);

        // The second argument is the duration in seconds. Halfway through it about half of the 0.2
        // band should be left, and the accepted range of 0.05 to 0.15 does not fix the exact
        // curve. After 1.2 s the band has to be gone, with the fill still at 0.3.
        gauge.AnimateChange(0, 1).Forget();

        Assert.Equal(
            (0.3f, 0.2f, true),
            (MathF.Round(gauge.fillAmount, 4), MathF.Round(gauge.highlightAmount, 4), gauge.isRecovery)
        );
        game.StepSeconds(0.5f);
        Assert.InRange(gauge.highlightAmount, 0.05f, 0.15f);
        game.StepSeconds(0.7f);
        Assert.Equal((0.3f, 0f), (MathF.Round(gauge.fillAmount, 4), gauge.highlightAmount));
    }

    /// <summary>
    /// A heal leaves the fill alone while it plays and applies it at the end, so 0.5 s in the fill
    /// still reads 0.5. The sum 0.5 + 0.8 = 1.3 is capped at 1, and the end event must carry that
    /// capped value, once.
    /// </summary>
    [Fact]
    public void ARecoveryFillsInOneStepAtItsEndAndSaysSo()
    {
        var (game, gauge) = Bar();
        using var _ = game;
        List<float> ends = [];
        // The subscription has to be in place before the heal starts, and the list records each
        // value published, so a second or an early event would fail the comparison with a single
        // 1.
        gauge.OnEndAnimationAmount.Subscribe(ends.Add);
        var heal = gauge.AnimateChange(0.8f);

        game.StepSeconds(0.5f);
        Assert.Equal(0.5f, gauge.fillAmount);
        game.Run(heal);
        Assert.Equal((1f, 0f), (gauge.fillAmount, gauge.highlightAmount));
        Assert.Equal([1f], ends);
    }
}

public sealed class PercentRiseTests
{
    /// <summary>
    /// "25 %" rises character by character after its wait, each character where the rise so far ended: 0.5 s, then
    /// four rises of 0.2 s, each after a stagger step of its index where that is longer, 1.3 s in all.
    /// </summary>
    [Fact]
    public void EachCharacterRisesWhereTheRiseBeforeItEnded()
    {
        // There are five labels for the four characters of "25 %", so the last one must stay
        // inactive. With a delay of 0.05 the largest stagger step is 3 × 0.05 = 0.15 s, shorter
        // than one 0.2 s rise, so it adds nothing to the 1.3 s. Steps to 1.2 s and then to 1.35 s
        // enclose that end.
        using var game = new TestGame();
        var root = game.Add(new RectNode("Percent"));
        // Each label gets a node of its own because a character is shown by activating its node,
        // which is what the last assertion reads.
        var presenter = root.Add(
            new PlayerStatusPresenter
            {
                counts = [.. Enumerable.Range(0, 5).Select(_ => root.AddChild(new RectNode()).Add(new Label()))],
                delay = 0.05f,
            }
        );

        var rise = presenter.Perform(0.25f);
        game.StepSeconds(1.2f);
        Assert.False(rise.IsCompleted);
        game.StepSeconds(0.15f);

        Assert.True(rise.IsCompleted);
        Assert.Equal([true, true, true, true, false], presenter.counts.Select(label => label.Node.IsActive));
    }
}

public sealed class TargetSelectionTests
{
    /// <summary>
    /// With Enemy1 and Enemy2 down, Enemy3 is the sole valid answer. A draw that lands on a dead
    /// enemy must be replaced without drawing again, so each selection uses exactly one random
    /// number whatever it hits; a second draw would shift the random stream for everything after
    /// it.
    /// </summary>
    [Fact]
    public void ARandomSkillWhoseDrawsAllFallOnTheDeadTakesTheFirstLivingEnemy()
    {
        using var fixture = new Fixture();
        var select = new TargetUnitSelect();
        List<EUnitPosition[]> published = [];
        // RandomSelect returns nothing that is read here: its result arrives through
        // ConfirmedPosition, so the subscription must come before the first selection.
        select.ConfirmedPosition.Subscribe(published.Add);
        // A loss of 100000 is far above a test unit's HP, so it fells the unit whatever its exact
        // HP is.
        fixture[Enemy1].State.AffectHp(-100000, fixture.Locator, false);
        fixture[Enemy2].State.AffectHp(-100000, fixture.Locator, false);

        for (var draw = 0; draw < 12; draw++)
        {
            var before = BattleRandom.RandomUsageCount;
            select.RandomSelect(fixture.Locator, fixture[Player1], default, ESkillTargetType.RandomEnemy);
            Assert.Equal(before + 1, BattleRandom.RandomUsageCount);
        }

        Assert.All(published, targets => Assert.Equal([Enemy3], targets));
    }

    /// <summary>
    /// Enemy1 is down, which makes Enemy2 the first living enemy and the replacement for a draw
    /// that falls on Enemy1. Seeing Enemy3 as well shows that a draw of a living enemy is kept and
    /// not replaced by that first one.
    /// </summary>
    [Fact]
    public void ARandomSkillDrawsAmongTheDeadAndKeepsALivingDraw()
    {
        using var fixture = new Fixture();
        var select = new TargetUnitSelect();
        List<EUnitPosition[]> published = [];
        select.ConfirmedPosition.Subscribe(published.Add);
        fixture[Enemy1].State.AffectHp(-100000, fixture.Locator, false);

        for (var draw = 0; draw < 20; draw++)
            select.RandomSelect(fixture.Locator, fixture[Player1], default, ESkillTargetType.RandomEnemy);

        // The dead enemy is still drawn, as the stream says; a draw of a living one stands as it fell.
        Assert.Contains(published, targets => targets[0] == Enemy2);
        Assert.Contains(published, targets => targets[0] == Enemy3);
        Assert.DoesNotContain(published, targets => targets[0] == Enemy1);
    }

    /// <summary>A unit cleared of every status empties its row at once: no icon, no page, and the pages stop turning.</summary>
    [Fact]
    public void AUnitClearedOfItsStatusesEmptiesItsRowAtOnce()
    {
        using var fixture = new Fixture(players: 1);
        var hud = fixture.Hud;
        fixture.Run(hud.Initialize(false));
        var row = hud.GetUiPresenter(Player1).SceneObject.FindInChildren<BattleStatusEffectPresenter>()!;
        for (var status = 0; status < 12; status++)
            fixture[Player1].State.AddStatus(RulesBench.Status(ESkillType.Attack, 100 + status, target: Player1));
        // Guards the premise: twelve statuses must make more than two pages with the performer
        // turning them, otherwise the checks after the clearing would pass without proving
        // anything.
        Assert.True(row.PageCount > 2 && row.Performer.IsPlaying);

        fixture[Player1].State.RemoveAllStatuses();

        Assert.Equal((0, 0, false), (row.Icons.Count, row.PageCount, row.Performer.IsPlaying));
        // The row was already read as empty without any step. A further second shows that no page
        // turn left over from before brings icons or pages back.
        fixture.Step(1);
        Assert.Equal((0, 0), (row.Icons.Count, row.PageCount));
    }

    [Fact]
    public void TwoBarriersTakeTheHpsPlaceInTurnsOnATargetPanelUntilTheyGo()
    {
        using var fixture = new Fixture();
        // The attack barrier is good for three hits and one of them is used up below, so the
        // panel's count must read 3 - 1 = "2".
        var attack = RulesBench.Status(ESkillType.AttackBarrier, 1000, cv1: 3, target: Enemy2);
        attack.UseCount.Value = 1;
        var damage = RulesBench.Status(ESkillType.DamageBarrier, 100, target: Enemy2);
        (damage.SaveValue_1.Value, damage.SaveValue_2.Value) = (40, 100);
        fixture[Enemy2].State.AddStatus(attack);
        fixture[Enemy2].State.AddStatus(damage);
        var panel = fixture.Spawn(new TargetUnitSelectPresenter());
        fixture.Run(panel.Setup(fixture.Locator, Enemy2, ESkillTargetType.SingleEnemy));

        // The samples fall at 0.3, 1.8, 3.5 and 6.7 s. The four alphas are the barrier display as
        // a whole, the attack barrier, the damage barrier and the HP. The turns go attack barrier,
        // damage barrier, HP and back to the attack barrier, and each sample must land where a
        // turn has fully faded in, since the alphas are compared exactly.
        fixture.Step(0.3f);
        Assert.Equal((1f, 1f, 0f, 0f), panel.BarrierAlphas);
        Assert.Equal("2", panel.AttackBarrierCount);
        fixture.Step(1.5f);
        Assert.Equal((1f, 0f, 1f, 0f), panel.BarrierAlphas);
        fixture.Step(1.7f);
        Assert.Equal((0f, 0f, 0f, 1f), panel.BarrierAlphas);
        fixture.Step(3.2f);
        Assert.Equal((1f, 1f, 0f, 0f), panel.BarrierAlphas);

        // The panel is set up again on the same position after the statuses are gone. One second
        // later the HP must stand alone, so the cycle from the first Setup must not run on.
        fixture[Enemy2].State.RemoveAllStatuses();
        fixture.Run(panel.Setup(fixture.Locator, Enemy2, ESkillTargetType.SingleEnemy));
        fixture.Step(1);
        Assert.Equal((0f, 0f, 0f, 1f), panel.BarrierAlphas);
    }

    /// <summary>A target's card shows its pictures and numbers, and no line of its name.</summary>
    [Theory]
    [InlineData(Player1, ESkillTargetType.SinglePlayer)]
    [InlineData(Enemy2, ESkillTargetType.SingleEnemy)]
    public void ATargetsCardNamesNothing(EUnitPosition position, ESkillTargetType targets)
    {
        var (player, enemy) = (TestUnit.With(), TestUnit.With());
        (player.name, enemy.name) = ("Picket", "Raider");
        // Enemy2 is the second entry of the enemies, so the named enemy has to come second in the
        // list to be the one on the card.
        using var fixture = new Fixture(playerUnits: [player], enemies: [TestUnit.With(), enemy]);
        var panel = fixture.Spawn(new TargetUnitSelectPresenter());

        fixture.Run(panel.Setup(fixture.Locator, position, targets));
        fixture.Step(0.5f);

        // Looks through the texts that are active up to the root, since an inactive label may hold
        // any text without being seen. The name is read back from the unit's own data, so the same
        // check serves the player and the enemy.
        Assert.DoesNotContain(
            fixture[position].Data.Name,
            panel
                .Node.FindAllInChildren<TextGraphic>()
                .Where(text => text.Node.IsActiveInHierarchy)
                .Select(text => text.Text)
        );
    }

    /// <summary>
    /// For a maximum of 1000 each half stands for 500 HP, and the upper one empties first. At 600
    /// the upper half is (600 - 500) / 500 = 0.2 and the lower is full; at 500 the upper is just
    /// empty; at 200 the lower is 200 / 500 = 0.4.
    /// </summary>
    [Theory]
    [InlineData(1000, 1f, 1f)]
    [InlineData(600, 0.2f, 1f)]
    [InlineData(500, 0f, 1f)]
    [InlineData(200, 0f, 0.4f)]
    [InlineData(0, 0f, 0f)]
    public void AStrongBossesTargetPanelSplitsItsHpIntoTwoHalves(int hp, float upper, float lower)
    {
        var boss = TestUnit.With(hp: 1000);
        boss.battleGaugeType = EBattleGaugeType.BossStrong;
        using var fixture = new Fixture(enemies: [boss, TestUnit.With()]);
        // AffectHp takes a change, not a new value, so hp - 1000 brings a unit of 1000 HP to hp.
        // For the first case the change is 0.
        fixture[Enemy1].State.AffectHp(hp - 1000, fixture.Locator, false);
        var (strong, plain) = (
            fixture.Spawn(new TargetUnitSelectPresenter()),
            fixture.Spawn(new TargetUnitSelectPresenter())
        );

        fixture.Run(strong.Setup(fixture.Locator, Enemy1, ESkillTargetType.SingleEnemy));
        fixture.Run(plain.Setup(fixture.Locator, Enemy2, ESkillTargetType.SingleEnemy));

        var fills = strong.StrongFills;
        Assert.Equal(upper, fills.Upper, 3);
        Assert.Equal(lower, fills.Lower, 3);
        // The ordinary enemy beside the boss keeps both halves at 0, so the split follows the
        // unit's gauge type and not the panel.
        Assert.Equal((0f, 0f), plain.StrongFills);
    }

    /// <summary>An enemy's HP bars, both halves of a strong boss's among them, wear the look of its gauge type.</summary>
    [Theory]
    [InlineData(EBattleGaugeType.Normal, "hpGauge")]
    [InlineData(EBattleGaugeType.Boss, "hpGauge")]
    [InlineData(EBattleGaugeType.BossStrong, "upperHalf")]
    [InlineData(EBattleGaugeType.BossStrong, "lowerHalf")]
    public void AnEnemysHpBarsWearTheLookOfItsGaugeType(EBattleGaugeType type, string bar)
    {
        var enemy = TestUnit.With();
        enemy.battleGaugeType = type;
        using var fixture = new Fixture(enemies: [enemy]);
        var panel = fixture.Spawn(new TargetUnitSelectPresenter());

        fixture.Run(panel.Setup(fixture.Locator, Enemy1, ESkillTargetType.SingleEnemy));

        // A strong boss's two halves are found under names of their own, while the other types use
        // "hpGauge". Single makes the test fail when a bar of that name is missing or occurs
        // twice, so renaming these nodes breaks the test.
        var shown = panel.Node.FindAllInChildren<ShaderGaugePerformer>().Single(gauge => gauge.Node.Name == bar);
        Assert.True(shown.Node.IsActiveInHierarchy);
        // The expected style is looked up in the same bundle that holds the looks by type, so a
        // restyled gauge needs no change here.
        Assert.Equal(BattleGaugeTypeBundle.Default.GetBundleData(type)!.Gauge, shown.Fill!.Style);
    }

    /// <summary>
    /// A player's bar wears the normal gauge type's look, which is not the alert's, until the unit's HP falls to a
    /// quarter; then the alert look.
    /// </summary>
    [Theory]
    [InlineData(1000, false)]
    [InlineData(251, false)]
    [InlineData(250, true)]
    public void APlayersHpBarWearsTheNormalLookUntilItsUnitRunsLow(int hp, bool alerted)
    {
        // The border case counts as low: 250 of 1000 is exactly a quarter and takes the alert
        // look, while 251 does not.
        using var fixture = new Fixture(playerUnits: [TestUnit.With(hp: 1000)], enemies: [TestUnit.With()]);
        fixture[Player1].State.AffectHp(hp - 1000, fixture.Locator, false);
        var panel = fixture.Spawn(new TargetUnitSelectPresenter());

        fixture.Run(panel.Setup(fixture.Locator, Player1, ESkillTargetType.SinglePlayer));

        var bar = panel.Node.FindAllInChildren<ShaderGaugePerformer>().Single(gauge => gauge.Node.Name == "hpGauge");
        var normal = BattleGaugeTypeBundle.Default.GetBundleData(EBattleGaugeType.Normal)!.Gauge;
        // If the two looks were ever the same, the comparison below could not tell alerted from
        // normal, so their difference is checked first.
        Assert.NotEqual(HudSprites.AlertGauge, normal);
        Assert.Equal(alerted ? HudSprites.AlertGauge : normal, bar.Fill!.Style);
    }

    /// <summary>
    /// The mark of a strong action to come is an enemy's, as its AI plans it; a player's card, even one whose unit
    /// plays by an AI, and the same card after an enemy showed it, does not carry it.
    /// </summary>
    [Fact]
    public void OnlyAnEnemysCardWarnsOfItsStrongActionToCome()
    {
        // Builds an AI with a single trigger whose single turn is a strong action, set up for the
        // given position. The player and the enemy get the same plan, so a difference in the mark
        // can come from the side alone.
        static BattleAi Strong(EUnitPosition position)
        {
            var ai = new BattleAi
            {
                aiTriggers = [new() { Turns = [new BattleAiActionSet { name = "Strong", IsStrongAction = true }] }],
            };
            ai.SetUp(position);
            return ai;
        }
        using var fixture = new Fixture(
            playerUnits: [new TestUnit { TestAi = Strong(Player1) }],
            enemies: [new TestUnit { TestAi = Strong(Enemy1) }]
        );
        var panel = fixture.Spawn(new TargetUnitSelectPresenter());
        // The mark may be inactive before the first Setup, so inactive graphics are searched too.
        // The node is looked up once and then watched through both setups.
        var mark = panel
            .Node.FindAllInChildren<Graphic>(includeInactive: true)
            .Select(graphic => graphic.Node)
            .First(node => node.Name == "alertLabel");

        fixture.Run(panel.Setup(fixture.Locator, Enemy1, ESkillTargetType.SingleEnemy));
        // The value is copied out here because the next Setup changes the same node. The enemy
        // goes first on purpose of the check: a mark left on from its card would show on the
        // player's.
        var enemyWarns = mark.IsActive;
        fixture.Run(panel.Setup(fixture.Locator, Player1, ESkillTargetType.SinglePlayer));

        Assert.Equal((true, false), (enemyWarns, mark.IsActive));
    }

    /// <summary>
    /// Names the expected edge in the test cases, because attribute arguments must be constants and
    /// the HudLook materials are not; the test maps each value to its material. It has to be public
    /// since a public test method takes it as a parameter.
    /// </summary>
    public enum HpEdge
    {
        Base,
        Max,
        Alert,
    }

    /// <summary>
    /// A valid card's HP figure is white with the edge of its state (full, in danger, or neither); a fallen unit's is
    /// grey with the usual edge, and an enemy's percent sign stays white beside it.
    /// </summary>
    [Theory]
    [InlineData(Player1, 1000, "1,000", HpEdge.Max, false)]
    [InlineData(Player1, 250, "250", HpEdge.Alert, false)]
    [InlineData(Player1, 600, "600", HpEdge.Base, false)]
    [InlineData(Enemy1, 1000, "100", HpEdge.Max, false)]
    [InlineData(Enemy1, 250, "25", HpEdge.Base, false)]
    [InlineData(Enemy1, 0, "0", HpEdge.Base, true)]
    public void ATargetCardsHpFigureTakesTheStyleOfItsState(
        EUnitPosition position,
        int hp,
        string figure,
        HpEdge edge,
        bool fallen
    )
    {
        // The figure differs by side: a player's card shows HP with a thousands separator,
        // "1,000", and an enemy's shows the percentage, so 250 of 1000 reads "25". The alert edge
        // is the player's: at the same quarter an enemy keeps the base edge.
        using var fixture = new Fixture(
            playerUnits: [TestUnit.With(hp: 1000)],
            enemies: [TestUnit.With(hp: 1000), TestUnit.With()]
        );
        fixture[position].State.AffectHp(hp - 1000, fixture.Locator, false);
        var panel = fixture.Spawn(new TargetUnitSelectPresenter());

        fixture.Run(panel.Setup(fixture.Locator, position, ESkillTargetType.SingleEnemy));

        var texts = panel.Node.FindAllInChildren<TextGraphic>().Where(text => text.Node.IsActiveInHierarchy).ToList();
        // Single demands that exactly one visible text reads as the figure, so a second label with
        // the same text would fail the test before any colour is compared.
        var shown = texts.Single(text => text.Text == figure);
        var material = edge switch
        {
            HpEdge.Max => HudLook.HpMaxMaterial,
            HpEdge.Alert => HudLook.HpAlertMaterial,
            _ => HudLook.HpBaseMaterial,
        };
        Assert.Equal(
            (fallen ? new Color(0.5f, 0.5f, 0.5f) : Color.White, material.OutlineColor, material.OutlineWidth),
            (shown.Color, shown.OutlineColor, shown.OutlineWidth)
        );
        // The percent sign is a text of its own and is absent from a player's card. On an enemy's
        // it shares the full edge at 100, has the base edge at 25, and at 0 stays white although
        // the figure beside it turns grey.
        var sign = texts.SingleOrDefault(text => text.Text == "%");
        if (position == Player1)
            Assert.Null(sign);
        else
            Assert.Equal(
                (
                    Color.White,
                    fallen || edge != HpEdge.Max ? HudLook.HpBaseMaterial.OutlineColor : material.OutlineColor
                ),
                (sign!.Color, sign.OutlineColor)
            );
    }

    /// <summary>
    /// Enemy2 is down, which leaves three candidates. A maximum of 0 still gives one target, 2
    /// gives two, and 5 is cut to the three that live. Each target taken costs exactly one random
    /// number, so the usage count grows by the number drawn and not by the maximum.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    [InlineData(5, 3)]
    public void ARandomSampleDrawsAtLeastOneAndEachLivingTargetAtMostOnce(int maxUnits, int drawn)
    {
        using var fixture = new Fixture(enemies: [TestUnit.With(), TestUnit.With(), TestUnit.With(), TestUnit.With()]);
        fixture[Enemy2].State.AffectHp(-100000, fixture.Locator, false);
        var before = BattleRandom.RandomUsageCount;

        var targets = CommandSelect.RandomSample(fixture.Locator, [Enemy1, Enemy2, Enemy3, Enemy4], maxUnits);

        Assert.Equal(drawn, targets.Length);
        Assert.Equal(drawn, targets.Distinct().Count());
        Assert.DoesNotContain(Enemy2, targets);
        Assert.Equal(before + drawn, BattleRandom.RandomUsageCount);
    }

    /// <summary>
    /// Enemy1 is down and Enemy3 is not occupied, since the battle has two enemies, so neither
    /// candidate counts as living. Enemy2 lives but is not offered and must not be brought in. With
    /// no candidates, no random number may be used, not even for the minimum of one.
    /// </summary>
    [Fact]
    public void ARandomSampleAmongTheDeadIsEmptyAndDrawsNothing()
    {
        using var fixture = new Fixture(enemies: [TestUnit.With(), TestUnit.With()]);
        fixture[Enemy1].State.AffectHp(-100000, fixture.Locator, false);
        var before = BattleRandom.RandomUsageCount;

        Assert.Empty(CommandSelect.RandomSample(fixture.Locator, [Enemy1, Enemy3], 2));
        Assert.Equal(before, BattleRandom.RandomUsageCount);
    }

    /// <summary>
    /// RandomSelect has no rule for a target type that the player picks by hand, and refuses it
    /// with an exception instead of guessing a target. Assert.Throws accepts this exact exception
    /// type and no derived one.
    /// </summary>
    [Fact]
    public void ASkillThatIsNeitherForAllNorRandomHasNoDraw() =>
        Assert.Throws<ArgumentOutOfRangeException>(() =>
        {
            using var fixture = new Fixture();
            new TargetUnitSelect().RandomSelect(
                fixture.Locator,
                fixture[Player1],
                default,
                ESkillTargetType.SingleEnemy
            );
        });
}

public sealed class HudPresenterTests
{
    [Fact]
    public void PanelsStandForTheOccupiedPositionsAndEnemiesAsTheyStandLeftToRight()
    {
        // Four enemies occupy their positions from the start, though their plates are created one
        // at a time below.
        using var fixture = new Fixture(players: 2, enemies: [.. Enumerable.Range(0, 4).Select(_ => TestUnit.With())]);
        var hud = fixture.Hud;
        fixture.Run(hud.Initialize(false));
        // Reads the positions in the order of the container's children, which is the order of the
        // plates from left to right.
        EUnitPosition[] Plates() =>
            [
                .. fixture.Locator.EnemyArvUiContainer!.Children.Select(node =>
                    ((IUnitUiPresenter)node.Get<UnitUiPresenterBase>()!).Position
                ),
            ];
        fixture.Run(hud.CreateArvUi(Enemy1));
        fixture.Run(hud.CreateArvUi(Enemy3));

        // Initialize made the players' panels, while the enemies' came from the CreateArvUi calls,
        // so Enemy2 and Enemy4 are missing although they are occupied. Sorting the keys keeps the
        // dictionary's own order out of the comparison.
        Assert.Equal([Player1, Player2, Enemy1, Enemy3], hud.ArvUiPresenters.Keys.Order());
        // Enemy1's plate was created first but stands last: the order follows the place on the
        // field, and the full row reads Enemy3, Enemy4, Enemy2, Enemy1.
        Assert.Equal([Enemy3, Enemy1], Plates());
        // A plate that comes later, as a summoned drone's, takes its place among them.
        fixture.Run(hud.CreateArvUi(Enemy2));
        fixture.Run(hud.CreateArvUi(Enemy4));
        Assert.Equal([Enemy3, Enemy4, Enemy2, Enemy1], Plates());
        hud.RemoveEnemyUi(Enemy3);
        Assert.False(hud.ArvUiPresenters.ContainsKey(Enemy3));
    }

    [Fact]
    public void AReplacedPanelIsDisposedBeforeTheNewOneStands()
    {
        using var fixture = new Fixture(players: 1);
        var hud = fixture.Hud;
        fixture.Run(hud.Initialize(false));
        // The old panel has to be fetched before CreateArvUi runs, because afterwards the HUD
        // gives out the new one for this position.
        var old = hud.GetUiPresenter(Player1);

        fixture.Run(hud.CreateArvUi(Player1));
        fixture.Step(0.05f);

        Assert.NotSame(old, hud.GetUiPresenter(Player1));
        Assert.True(old.SceneObject.IsDestroyed);
    }

    [Fact]
    public void WithNoAutomaticTargetNoEnemyIsFramed()
    {
        using var fixture = new Fixture(players: 1);
        var hud = fixture.Hud;
        fixture.Run(hud.Initialize(false));
        fixture.Run(hud.CreateArvUi(Enemy1));
        fixture.Run(hud.CreateArvUi(Enemy2));
        // The frame depends on both the acting unit and that unit's automatic target, so both are
        // set in the context before UpdateAutoTarget reads them.
        fixture.Context.ActingArv = Player1;
        fixture.Context.SetPlayerAutoTargetEnemy(fixture.Locator, Player1, Enemy1);
        hud.UpdateAutoTarget(false);
        var plate = (EnemyUnitUiPresenter)hud.GetUiPresenter(Enemy1);
        var frame = plate.Node.Subtree().First(node => node.Name == "autoTargetFrame");
        fixture.Step(0.05f);
        // Copied as values, because the frame keeps moving. After 0.05 s it must be active and
        // larger than its final size; after 0.25 s it has settled with full alpha.
        var closing = (frame.IsActive, frame.LocalScale.X);
        fixture.Step(0.2f);
        Assert.True(closing.IsActive);
        Assert.True(closing.X > 1, $"The frame was at {closing.X} while it closed in.");
        Assert.True(plate.IsAutoTargetFrameEnabled);
        Assert.Equal(1, frame.Get<CanvasGroup>()!.Alpha);

        // The fade is caught the same way: at 0.05 s the frame is still active with an alpha
        // strictly between 0 and 1, and the frame counts as disabled once a further 0.2 s have
        // passed.
        hud.HideAutoTargetFrame();
        fixture.Step(0.05f);
        var fading = (frame.IsActive, frame.Get<CanvasGroup>()!.Alpha);
        // A frame that was not shown does not flash as the others fade.
        var other = hud.GetUiPresenter(Enemy2).SceneObject.Subtree().First(node => node.Name == "autoTargetFrame");
        Assert.False(other.IsActive);
        fixture.Step(0.2f);

        Assert.True(fading.IsActive);
        Assert.InRange(fading.Alpha, 0.01f, 0.99f);
        Assert.False(plate.IsAutoTargetFrameEnabled);
    }

    [Fact]
    public void AWavesPanelsComeInWithTheirRowsWithoutACommandChoice()
    {
        using var fixture = new Fixture(players: 1);
        var hud = fixture.Hud;
        fixture.Run(hud.Initialize(false));
        fixture.Run(hud.CreateArvUi(Enemy1));
        var (players, enemies) = (fixture.Locator.ArvUiCanvasGroup!, fixture.Locator.EnemyArvUiCanvasGroup!);
        // Initialize and CreateArvUi leave both rows at alpha 0. AnimateAppearArvPresenters brings
        // in the players' and the enemies' row together, and no command has to be opened for it.
        Assert.Equal((0f, 0f), (players.Alpha, enemies.Alpha));

        fixture.Run(hud.AnimateAppearArvPresenters());
        fixture.Step(0.5f);

        Assert.Equal((1f, 1f), (players.Alpha, enemies.Alpha));
        Assert.True(players.Node.IsActive && enemies.Node.IsActive);
    }

    /// <summary>
    /// The marker needs both conditions: input is awaited and automatic mode is off. The automatic
    /// target is set in every case, so it is not a missing target that hides the marker, and a
    /// hidden marker must report no target at all.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void TheTargetMarkerShowsOnlyWhileThePlayerChoosesByHand(bool isInputStandby, bool isAuto, bool isShown)
    {
        using var fixture = new Fixture(players: 1);
        var hud = fixture.Hud;
        fixture.Run(hud.Initialize(false));
        fixture.Run(hud.CreateArvUi(Enemy1));
        var context = fixture.Context;
        (context.ActingArv, context.IsCurrentAutoMode) = (Player1, isAuto);
        context.SetInputStandby(isInputStandby);
        context.SetPlayerAutoTargetEnemy(fixture.Locator, Player1, Enemy1);

        hud.UpdateAutoTarget(true);
        fixture.Step(0.05f);

        var marker = fixture.Locator.BattleUiTarget!;
        Assert.Equal(isShown, marker.Node.IsActive);
        Assert.Equal(isShown ? Enemy1 : null, marker.Target);
    }

    [Fact]
    public void TheTargetMarkerStandsCentredUnderItsTargetsPlate()
    {
        using var fixture = new Fixture(players: 1);
        var hud = fixture.Hud;
        // The tests that tap a node or read its screen rectangle put a Canvas on the HUD's node
        // first.
        hud.Node.Add(new Canvas());
        fixture.Run(hud.Initialize(false));
        fixture.Run(hud.CreateArvUi(Enemy1));
        fixture.Context.ActingArv = Player1;
        fixture.Context.SetInputStandby(true);
        fixture.Context.SetPlayerAutoTargetEnemy(fixture.Locator, Player1, Enemy1);
        hud.UpdateAutoTarget(true);
        fixture.Step(0.05f);

        var marker = fixture.Locator.BattleUiTarget!.Node.ScreenRect;
        var plate = ((EnemyUnitUiPresenter)hud.GetUiPresenter(Enemy1)).Node.ScreenRect;
        // The centres may differ by half a unit, which allows for rounding in the layout; the
        // rectangles themselves must not touch each other's area.
        Assert.Equal(plate.Center.X, marker.Center.X, 0.5f);
        Assert.False(marker.Overlaps(plate), $"The marker at {marker} overlaps its plate at {plate}.");
    }

    /// <summary>The marker's turning starts over each time it is put on a target, and stops while it is hidden.</summary>
    [Fact]
    public void TheTargetMarkersTurningStartsOverOnEachShowing()
    {
        using var fixture = new Fixture(players: 1);
        var hud = fixture.Hud;
        fixture.Run(hud.Initialize(false));
        fixture.Run(hud.CreateArvUi(Enemy1));
        fixture.Context.ActingArv = Player1;
        fixture.Context.SetInputStandby(true);
        var marker = fixture.Locator.BattleUiTarget!;
        // The turning part is found as the marker's first child, so the order of the marker's
        // children matters to this test.
        var ring = marker.Node.Children[0];

        marker.DisplayOnTarget(fixture.Locator, Enemy1);
        fixture.Step(1);
        Assert.True(marker.Node.IsActive);
        Assert.NotEqual(0, ring.LocalEulerAngles.Z, 1);
        // The angle is noted at the moment of hiding and must be the same half a second later, so
        // the turning really stops instead of running on unseen.
        marker.Hide();
        var hiddenAt = ring.LocalEulerAngles.Z;
        fixture.Step(0.5f);
        Assert.Equal(hiddenAt, ring.LocalEulerAngles.Z, 3);
        marker.DisplayOnTarget(fixture.Locator, Enemy1);

        // Read without a step in between: DisplayOnTarget itself has to put the angle back to 0,
        // not the next frame of the animation.
        Assert.Equal(0, ring.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void TheTargetMarkerGoesWithAFallenTarget()
    {
        using var fixture = new Fixture(players: 1);
        var hud = fixture.Hud;
        fixture.Run(hud.Initialize(false));
        fixture.Run(hud.CreateArvUi(Enemy1));
        fixture.Context.ActingArv = Player1;
        fixture.Context.SetInputStandby(true);
        fixture.Context.SetPlayerAutoTargetEnemy(fixture.Locator, Player1, Enemy1);
        hud.UpdateAutoTarget(true);
        var marker = fixture.Locator.BattleUiTarget!;
        fixture.Step(0.05f);
        Assert.Equal(Enemy1, marker.Target);
        Assert.True(marker.Node.IsActive);

        // Validity is switched off directly, and UpdateAutoTarget is not called again. The marker
        // has to notice the fall by itself within the next step, and both hide and let go of its
        // target.
        fixture[Enemy1].State.IsValid = false;
        fixture.Step(0.05f);

        Assert.Null(marker.Target);
        Assert.False(marker.Node.IsActive);
    }

    [Fact]
    public void TheWaitButtonComesWithItsCaptionAndGoesAtItsFirstPress()
    {
        using var fixture = new Fixture(players: 1);
        fixture.Hud.Node.Add(new Canvas());
        var button = fixture.Locator.WaitButton!;

        // NextClick shows the button and returns a task that waits for the press. It is kept and
        // not run here, since it could not finish before the tap below.
        var wait = button.NextClick("Go on");
        fixture.Step(0.1f);
        Assert.True(button.Node.IsActive);
        Assert.Equal("Go on", button.Node.FindInChildren<TextGraphic>()!.Text);
        fixture.Tap(button.Node);
        fixture.Run(wait);

        Assert.False(button.Node.IsActive);
        // A press with nothing waiting for it changes nothing.
        button.OnButton();
        Assert.False(button.Node.IsActive);
    }

    /// <summary>
    /// A hit that reaches a stage of the attacker's consecutive hits puts the passive's counter in the attacker's row
    /// once its delay has passed, on an enemy's panel as on a player's: in PvP enemies have passives too.
    /// </summary>
    [Theory]
    [InlineData(Player1)]
    [InlineData(Enemy1)]
    public void AComboStepThatReachesAStageAddsItsCounterToTheAttackersRowAfterItsDelay(EUnitPosition attacker)
    {
        // The passive with ID 1 points through cv1 to status 31, whose rows are added beside it;
        // both numbers must match or no counter can be made. Give then puts passive 1 on the
        // attacker alone.
        using var fixture = new Fixture(
            players: 1,
            enemies: [TestUnit.With()],
            rows:
            [
                RulesBench.Passive(
                    1,
                    EPassiveSkillEffectType.AddStatusConsecutiveHits,
                    EPassiveSkillTargetType.SelfArv,
                    cv1: 31,
                    cv2: 3,
                    cv3: 2
                ),
                .. RulesBench.PassiveStatusRows(31, ESkillType.Attack, 500),
            ],
            sceneType: EBattleSceneType.Pvp
        );
        RulesBench.Give(fixture[attacker], 1);
        var hud = fixture.Hud;
        fixture.Run(hud.Initialize(false));
        fixture.Run(hud.CreateArvUi(Enemy1));
        var panel = hud.GetUiPresenter(attacker);
        var row = panel.SceneObject.FindInChildren<BattleStatusEffectPresenter>()!;

        // The step's delay is 0.5 s. The row is read at 0.3 s, when it must still be empty, and at
        // 0.7 s, when it must hold one icon.
        panel.PlayComboText([new(0.5f, true, 1)]);
        fixture.Step(0.3f);
        var early = row.Icons.Count;
        fixture.Step(0.4f);

        Assert.Equal((0, 1), (early, row.Icons.Count));
    }

    /// <summary>
    /// The 3D danger mark is drawn in the command camera's view, twenty units from it, whatever other camera runs and
    /// draws before it.
    /// </summary>
    [Fact]
    public void TheDangerMarkStandsTwentyFromTheCommandCamera()
    {
        using var fixture = new Fixture(players: 1);
        // This extra camera is spawned before the command camera and has a lower depth, so a mark
        // placed by whichever camera comes first would be measured from the wrong one. The camera
        // that counts is the one set on the locator.
        fixture.Spawn(new Camera { Depth = -1 });
        var command = fixture.Spawn(new Camera());
        command.Node.Position = new(0, 2, -30);
        fixture.Locator.CommandCamera = command;
        var icon = fixture.Spawn(new DangerIcon { unitPosition = Enemy1 });

        icon.Show(fixture.Locator);
        fixture.Step(0.05f);

        Assert.Equal(20, Vector3.Distance(command.Node.Position, icon.Node.Position), 3);
    }

    /// <summary>
    /// Each enemy's place on the field carries the mark of its coming strong attack, hidden; shown, the mark faces the
    /// command camera with its own picture.
    /// </summary>
    [Fact]
    public void EachEnemysPlaceCarriesItsDangerMarkWhichFacesTheCamera()
    {
        using var fixture = new Fixture(players: 1);
        var layout = fixture.Spawn(BattleScene.BuildLayout().Get<Battle3dLayout>()!);
        var command = fixture.Spawn(new Camera());
        (command.Node.Position, command.Node.Rotation) = (
            new(0, 2, -30),
            Quaternion.CreateFromYawPitchRoll(0.3f, 0.1f, 0)
        );
        fixture.Locator.CommandCamera = command;
        // The order of the layout's enemy positions is fixed by this test: entry i belongs to
        // Enemy1 + i, so entry 0 is Enemy1 and entry 1 is Enemy2.
        DangerIcon[] marks = [.. layout.enemyPositions.Select(pose => pose.DangerIcon!.Get<DangerIcon>()!)];

        Assert.Equal(
            Enumerable.Range(0, marks.Length).Select(i => Enemy1 + i),
            marks.Select(mark => mark.unitPosition)
        );
        Assert.All(marks, mark => Assert.False(mark.IsShown));
        marks[0].Show(fixture.Locator);
        fixture.Step(0.05f);

        Assert.True(marks[0].IsShown);
        Assert.Equal(DangerIcon.SpriteName, marks[0].iconSprite!.Sprite!.Name);
        // A quaternion and its negative describe the same rotation, so the dot product of two
        // equal rotations is 1 or -1; taking its absolute value accepts both.
        Assert.Equal(1, MathF.Abs(Quaternion.Dot(command.Node.Rotation, marks[0].Node.Rotation)), 4);
    }

    /// <summary>
    /// The portrait's jolt as a skill's HP cost is paid turns each time by at most 90 degrees from heading straight
    /// back, so every jolt keeps the shake's full strength until it fades: the first is 20 from where it stood.
    /// </summary>
    [Fact]
    public void TheHpCostShakeJoltsAtItsFullStrengthFirst()
    {
        using var fixture = new Fixture(players: 1);
        var hud = fixture.Hud;
        fixture.Run(hud.Initialize(false));
        var panel = (UnitUiPresenter)hud.GetUiPresenter(Player1);
        var portrait = panel.Node.Subtree().First(node => node.Name == "pilotThumbnail");
        var rest = portrait.LocalPosition;

        // The task is not awaited, because by its end the shake has faded. Reading at 0.1 s
        // catches the first jolt, and comparing its length alone keeps the varying direction out
        // of the result.
        _ = panel.AnimateConsumeCost();
        fixture.Step(0.1f);

        Assert.Equal(20, (portrait.LocalPosition - rest).Length(), 2);
    }

    /// <summary>
    /// A rise of the special gauge starts from the value it had before the rise, wherever the gauge stood, and ends
    /// at the value after it.
    /// </summary>
    [Fact]
    public void ARiseOfTheSpecialGaugeGoesFromItsPreviousValueToTheNew()
    {
        using var fixture = new Fixture(players: 1);
        var hud = fixture.Hud;
        fixture.Run(hud.Initialize(false));
        var panel = (UnitUiPresenter)hud.GetUiPresenter(Player1);
        // The special gauge is taken as the last gauge in the panel's tree, so a gauge added after
        // it would be picked here instead.
        var gauge = panel.Node.FindAllInChildren<ShaderGaugePerformer>().Last();

        panel.UpdateRage((0.2f, 0.6f));
        // Read before any step, so UpdateRage itself must put the gauge on 0.2 at once; the way to
        // 0.6 is left to the animation, which has two seconds to finish.
        var start = gauge.fillAmount;
        fixture.Step(2);

        Assert.Equal((0.2f, 0.6f), (start, gauge.fillAmount));
    }

    /// <summary>Once the unit has fallen, its full-gauge glow stays off, even when it stands again with a full gauge.</summary>
    [Fact]
    public void TheFullGaugeGlowEndsForGoodWhenTheUnitFalls()
    {
        using var fixture = new Fixture(players: 1);
        var hud = fixture.Hud;
        fixture.Run(hud.Initialize(false));
        var panel = (UnitUiPresenter)hud.GetUiPresenter(Player1);
        var glow = panel.Node.Subtree().First(node => node.Name == "RageMax");
        var unit = fixture[Player1];
        unit.RageState.AffectDirectRageValue(BattleUnitRageState.MaxRage, fixture.Locator);
        fixture.Step(0.1f);
        var full = glow.IsActive;

        // A loss equal to the current HP brings the unit to exactly 0 without the test having to
        // know its maximum.
        unit.State.AffectHp(-unit.State.CurrentHp.CurrentValue, fixture.Locator, false);
        fixture.Step(0.1f);
        var fallen = glow.IsActive;
        // Gaining 100 HP puts the unit back on its feet. The glow is then read once more and must
        // still be off, so the fall has to end it and not merely hide it while HP is 0.
        unit.State.AffectHp(100, fixture.Locator, false);
        fixture.Step(0.1f);

        Assert.Equal((true, false, false), (full, fallen, glow.IsActive));
    }

    [Fact]
    public void AHudShownRightAfterItWasHiddenEndsShown()
    {
        using var fixture = new Fixture(players: 1);
        var hud = fixture.Hud;
        fixture.Run(hud.Initialize(false));
        Assert.False(hud.IsHudShown);

        // The hide gets 0.1 s and the show follows at once. Half a second later the HUD must be
        // shown, so whatever the hide still had to do must not take effect after the later call.
        hud.HideHud();
        fixture.Step(0.1f);
        hud.ShowHud();
        fixture.Step(0.5f);

        Assert.True(hud.IsHudShown);
    }
}

public sealed class SkillButtonTests
{
    /// <summary>
    /// The last two columns are compared in the rows where the button is shown, which are Enabled
    /// and Seal. A sealed button stays usable but does not catch touches, and Seal is the one state
    /// that marks it as sealed.
    /// </summary>
    [Theory]
    [InlineData(ECommandAvailabilityState.Normal, false, false, false)]
    [InlineData(ECommandAvailabilityState.Enabled, true, true, true)]
    [InlineData(ECommandAvailabilityState.Seal, true, true, false)]
    [InlineData(ECommandAvailabilityState.Hidden, false, false, true)]
    public void AButtonWithoutASkillFollowsItsOverride(
        ECommandAvailabilityState state,
        bool shown,
        bool usable,
        bool catchesTouches
    )
    {
        using var fixture = new Fixture(players: 1);
        fixture.Context.ActingArv = Player1;
        var button = new CommandSelectSkillButton(ECommandSkillType.SkillFirst);

        button.PrepareForDisplay(fixture.Locator, state);

        Assert.Equal(shown, button.Node.IsActive);
        if (shown)
            Assert.Equal(
                (usable, catchesTouches, state == ECommandAvailabilityState.Seal),
                (button.IsIntaractable, button.IsCatchingTouches, button.IsSealed)
            );
    }

    /// <summary>An Arv of the tables whose plain attack aims as given, with the rows that its command reads.</summary>
    static (TestUnit Arv, object[] Rows) ArvWithAttack(ESkillTargetType targets, int targetCount = 1)
    {
        var arv = TestUnit.With();
        (arv.Id, arv.NormalSkillId, arv.NormalSkillWeaponType) = (1, 10, (int)WeaponType.Mace);
        // The rows hang together by their IDs: the unit's ID 1 finds its parameter row, its normal
        // skill 10 finds the skill row, that row's level 0 link 10 finds the link row, and effect
        // 100 there finds the effect that carries the aim and the target count. Changing one
        // number means changing its partner, or the command cannot read the attack.
        object[] rows =
        [
            new ArvParamMaster
            {
                ArvId = 1,
                NormalSkillWeaponType = (int)WeaponType.Mace,
                ExtraSkillWeaponType = (int)WeaponType.Mace,
            },
            new WeaponCategoryMaster { WeaponCategory = (int)WeaponType.Mace, Attribute = (int)EWeaponAttribute.Blow },
            // What the target screen says over its panels.
            new BattleTextMaster { Key = "TargetSelect", Value = "Choose a target" },
            new BattleTextMaster { Key = "TargetRandom", Value = "Random targets" },
            // The skill buttons without a skill still weigh their weapon against the target.
            new WeaponParamMaster
            {
                NameKey = "",
                DescriptionKey = "",
                WeaponType = (int)WeaponType.Mace,
            },
            // Every unit here is of no attribute, which is neither strong nor weak against itself.
            new ArvAttributeMaster { NameKey = "" },
            new CommandSkillMaster
            {
                SkillId = 10,
                SkillNameKey = "",
                HitCount = 1,
                SkillIdLinkLevel_0 = 10,
            },
            new CommandSkillLinkSystemParamMaster
            {
                LinkSystemSkillId = 10,
                SkillCommentKey = "",
                SkillEffectId_1 = 100,
            },
            new CommandSkillEffectMaster
            {
                SkillEffectId = 100,
                TargetSelectType = (int)targets,
                TargetSelectValue = targetCount,
                ActiveSkillEffectId = (int)EActiveSkillType.Damage,
            },
        ];
        return (arv, rows);
    }

    /// <summary>The keys speak by their glyphs: only the first and second skills carry a word, the kind of skill.</summary>
    [Theory]
    [InlineData(ECommandSkillType.SkillNormal)]
    [InlineData(ECommandSkillType.SkillExtra)]
    public void OnlyTheSkillKeysCarryAWord(ECommandSkillType type)
    {
        var (arv, rows) = ArvWithAttack(ESkillTargetType.SingleEnemy);
        // The extra key gets the same skill 10, so both tested keys have a skill behind them and
        // do not stay wordless merely for lack of one.
        arv.ExtraSkillId = 10;
        using var fixture = new Fixture(playerUnits: [arv], rows: rows);
        fixture.Context.ActingArv = Player1;
        var button = fixture.Spawn(new CommandSelectSkillButton(type));

        button.PrepareForDisplay(fixture.Locator, ECommandAvailabilityState.Enabled);

        Assert.Empty(
            button
                .Node.FindAllInChildren<TextGraphic>()
                .Where(text => text.Node.IsActiveInHierarchy && text.Text.Length > 0)
                .Select(text => text.Text)
        );
    }

    [Fact]
    public async Task ARandomSkillConfirmedOnTheTargetScreenDrawsEachTargetAndTheCommandKeepsEachOnce()
    {
        var (arv, rows) = ArvWithAttack(ESkillTargetType.RandomEnemy, targetCount: 3);
        using var fixture = new Fixture(playerUnits: [arv], enemies: [TestUnit.With()], rows: rows);
        fixture.Hud.Node.Add(new Canvas());
        var (context, panel) = (fixture.Context, fixture.Locator.CommandSelect!);
        (context.ActingArv, context.ActionInTurn) = (Player1, 2);
        var command = panel.GetNextCommand(fixture.Locator);
        fixture.Step(0.5f);

        // A long press on a key opens the target screen, where a plain tap would confirm the
        // command directly. The half second after it lets the screen appear before it is tapped.
        fixture.Run(panel.LongTapHandler(panel.ButtonOf(ECommandSkillType.SkillNormal)));
        fixture.Step(0.5f);
        var select = fixture.Locator.TargetUnitSelect!;
        Assert.True(select.IsShown);
        // Read after the screen has opened, so the difference covers the confirmation alone.
        var before = BattleRandom.RandomUsageCount;
        fixture.Tap(select.AllTargetButton.Node);
        fixture.Run(command);

        // Three draws of the one enemy, which the command holds once.
        Assert.Equal(before + 3, BattleRandom.RandomUsageCount);
        Assert.Equal([Enemy1], (await command).TargetPositions);
        Assert.False(panel.ShowReady);
    }

    [Fact]
    public async Task AForcedCommandWhileTheTargetScreenIsOpenClosesItAndALateConfirmationIsDropped()
    {
        var (arv, rows) = ArvWithAttack(ESkillTargetType.SingleEnemy);
        using var fixture = new Fixture(playerUnits: [arv], rows: rows);
        fixture.Hud.Node.Add(new Canvas());
        var (context, panel) = (fixture.Context, fixture.Locator.CommandSelect!);
        (context.ActingArv, context.ActionInTurn) = (Player1, 2);
        var command = panel.GetNextCommand(fixture.Locator);
        fixture.Step(0.5f);
        fixture.Run(panel.LongTapHandler(panel.ButtonOf(ECommandSkillType.SkillNormal)));
        fixture.Step(0.5f);
        var select = fixture.Locator.TargetUnitSelect!;
        Assert.True(select.IsShown);
        // The panel is picked while the screen is still open, so that the tap after the forced
        // command has a definite node to land on.
        var chosen = select.Panels.First(target => target.Position == Enemy2);

        // The forced command names Enemy3 and the tap after it names Enemy2, so the resulting
        // target tells which of the two was accepted.
        panel.AttemptForceInput(new([Enemy3], ECommandSkillType.SkillNormal, 0, EWeaponAttribute.None));
        fixture.Tap(chosen.Node);
        fixture.Run(command);
        fixture.Step(0.5f);

        // Automatic play's command stands; the screen went with it, and the tap came too late to count.
        Assert.Equal([Enemy3], (await command).TargetPositions);
        Assert.Equal(Enemy2, context.GetPlayerAutoTargetEnemy(fixture.Locator, Player1));
        Assert.False(select.IsShown);
        Assert.False(panel.IsShown);
        Assert.False(panel.ShowReady);
    }

    /// <summary>
    /// Back answers once the target screen has fully appeared and shows the keys again with the command still waiting;
    /// the back action itself is refused only once a target has been confirmed.
    /// </summary>
    [Fact]
    public async Task BackingOutOfTheTargetScreenShowsTheKeysAgainAndTheCommandStillWaits()
    {
        var (arv, rows) = ArvWithAttack(ESkillTargetType.SingleEnemy);
        using var fixture = new Fixture(playerUnits: [arv], rows: rows);
        fixture.Hud.Node.Add(new Canvas());
        var (context, panel) = (fixture.Context, fixture.Locator.CommandSelect!);
        (context.ActingArv, context.ActionInTurn) = (Player1, 2);
        var normal = panel.ButtonOf(ECommandSkillType.SkillNormal);
        var select = fixture.Locator.TargetUnitSelect!;
        var command = panel.GetNextCommand(fixture.Locator);
        fixture.Step(0.5f);
        fixture.Run(panel.LongTapHandler(normal));
        // Right after opening, the screen is shown but Back is not ready yet, so the tap that
        // follows must leave it open. The same tap half a second later closes it.
        var appearing = (select.IsBackReady, select.IsShown);
        fixture.Tap(select.BackButton.Node);
        var afterEarlyTap = select.IsShown;
        fixture.Step(0.5f);

        fixture.Tap(select.BackButton.Node);
        fixture.Step(0.5f);

        Assert.Equal(((false, true), true), (appearing, afterEarlyTap));
        Assert.False(select.IsShown);
        Assert.True(panel.IsShown);
        Assert.False(command.IsCompleted);
        fixture.Run(panel.LongTapHandler(normal));
        // Called straight after opening, without the wait that the button needs: the readiness
        // rule belongs to the button, and the action itself works at once.
        select.BackCommandSelect(fixture.Locator);
        fixture.Step(0.5f);
        Assert.Equal((false, true), (select.IsShown, panel.IsShown));
        fixture.Run(panel.LongTapHandler(normal));
        fixture.Step(0.5f);
        fixture.Tap(select.Panels.First(target => target.Position == Enemy1).Node);
        // The target was tapped just before, so this call must be refused. If it went through, the
        // command would be left waiting and the run below could not finish.
        select.BackCommandSelect(fixture.Locator);
        fixture.Run(command);
        Assert.Equal([Enemy1], (await command).TargetPositions);
        Assert.False(panel.ShowReady);
    }

    [Fact]
    public async Task TheConsolesArrivalPlaysWithEachCommandAndADirectTapEndsIt()
    {
        var (arv, rows) = ArvWithAttack(ESkillTargetType.SingleEnemy);
        using var fixture = new Fixture(playerUnits: [arv], rows: rows);
        var (context, panel) = (fixture.Context, fixture.Locator.CommandSelect!);
        (context.ActingArv, context.ActionInTurn) = (Player1, 2);
        // A plain tap opens no target screen, so the command takes its target from this automatic
        // one; the final assertion expects Enemy1 for that reason.
        context.SetPlayerAutoTargetEnemy(fixture.Locator, Player1, Enemy1);
        var normal = panel.ButtonOf(ECommandSkillType.SkillNormal);

        var command = panel.GetNextCommand(fixture.Locator);
        Assert.True(panel.IsAppearing);
        fixture.Step(1);
        Assert.False(panel.IsAppearing);

        // Asks for a second command without answering the first. The arrival has to play again,
        // and from here on the variable holds the new command, the one that the tap completes.
        command = panel.GetNextCommand(fixture.Locator);
        Assert.True(panel.IsAppearing);
        // The tap comes while the arrival is still playing, and the panel must stop appearing by
        // the time the tap is handled, with no further second of waiting.
        fixture.Run(panel.OnSkillButton(normal));

        Assert.False(panel.IsAppearing);
        fixture.Run(command);
        Assert.Equal([Enemy1], (await command).TargetPositions);
    }

    /// <summary>
    /// A scripted override prepares the keys again as a new selection does, re-action marks included: a key that it
    /// disables drops the mark that it showed while usable.
    /// </summary>
    [Fact]
    public void AScriptedOverrideDecidesTheReActionMarksAgain()
    {
        var (_, rows) = ArvWithAttack(ESkillTargetType.SingleEnemy);
        // A very agile unit takes the place of the helper's, with the same ID and skill numbers,
        // so the helper's rows still apply to it. Its agility and the passive below together bring
        // out the re-action mark.
        var fast = TestUnit.With(agility: 2000);
        (fast.Id, fast.NormalSkillId, fast.NormalSkillWeaponType) = (1, 10, (int)WeaponType.Mace);
        var reAction = RulesBench.Passive(
            1,
            EPassiveSkillEffectType.ReActionByAgility,
            EPassiveSkillTargetType.SelfArv,
            cv2: 12000,
            trigger: ESkillTriggerType.AttackDamage
        );
        using var fixture = new Fixture(playerUnits: [fast], enemies: [TestUnit.With()], rows: [.. rows, reAction]);
        RulesBench.Give(fixture[Player1], 1);
        var (context, panel) = (fixture.Context, fixture.Locator.CommandSelect!);
        (context.ActingArv, context.ActionInTurn) = (Player1, 2);
        context.SetPlayerAutoTargetEnemy(fixture.Locator, Player1, Enemy1);
        var normal = panel.ButtonOf(ECommandSkillType.SkillNormal);
        var mark = normal
            .Node.FindAllInChildren<Graphic>(includeInactive: true)
            .Select(graphic => graphic.Node)
            .First(node => node.Name == "reAction");
        _ = panel.GetNextCommand(fixture.Locator);
        fixture.Step(0.5f);
        var marked = mark.IsActive;

        // The first override belongs to the normal skill's key. It is set while the command is
        // still waiting, and no new command is asked for, so the keys must be prepared again by
        // this call itself.
        panel.SetNextCommandOverrides(
            ECommandAvailabilityState.Disabled,
            ECommandAvailabilityState.Normal,
            ECommandAvailabilityState.Normal,
            ECommandAvailabilityState.Normal
        );

        Assert.Equal((true, false, false), (marked, normal.IsIntaractable, mark.IsActive));
    }

    /// <summary>Short of full, the special gauge reads as its plain value on the extra skill's key; full, it is gone.</summary>
    [Fact]
    public void TheSpecialGaugeReadsAsItsPlainValueUntilItIsFull()
    {
        var (arv, rows) = ArvWithAttack(ESkillTargetType.SingleEnemy);
        using var fixture = new Fixture(playerUnits: [arv], rows: rows);
        var (context, panel) = (fixture.Context, fixture.Locator.CommandSelect!);
        (context.ActingArv, context.ActionInTurn) = (Player1, 2);
        var rage = fixture[Player1].RageState;
        rage.AffectDirectRageValue(40, fixture.Locator);
        _ = panel.GetNextCommand(fixture.Locator);
        fixture.Step(0.5f);
        // Joins the texts under the gauge's root, so the reading is the same whether the digits
        // sit in one text or in several.
        string Reading() => string.Concat(panel.RageRoot.FindAllInChildren<TextGraphic>().Select(text => text.Text));

        // Taken before the gauge is filled, since both parts change with it. Filling it must then
        // switch the root off at once, without a step.
        var charging = (panel.RageRoot.IsActive, Reading());
        rage.AffectDirectRageValue(BattleUnitRageState.MaxRage, fixture.Locator);

        Assert.Equal((true, "40"), charging);
        Assert.False(panel.RageRoot.IsActive);
    }

    /// <summary>The special key is amber only when its gauge is full: dimmed amber read as a key that was ready.</summary>
    [Fact]
    public void TheSpecialKeyIsAmberOnlyWithAFullGauge()
    {
        using var fixture = new Fixture(players: 1);
        fixture.Context.ActingArv = Player1;
        var unit = fixture[Player1];
        var button = new CommandSelectSkillButton(ECommandSkillType.SkillExtra);
        // The key's face is the first shape in the button's tree; a shape placed before it would
        // have its colour tested instead.
        var face = button.Node.FindAllInChildren<Shape>().First();

        button.UpdateIntractable(unit);
        // Keeps the state from before the gauge is full. The red part of the fill tells the two
        // looks apart: below 0.5 while charging, above 0.9 when full.
        var charging = (button.IsIntaractable, face.Style.Fill);
        unit.RageState.AffectDirectRageValue(BattleUnitRageState.MaxRage, fixture.Locator);
        // The button is brought up to date by this call, so it is made again after the gauge has
        // changed.
        button.UpdateIntractable(unit);

        Assert.Equal((false, true), (charging.IsIntaractable, charging.Fill.R < 0.5f));
        Assert.Equal((true, true), (button.IsIntaractable, face.Style.Fill.R > 0.9f));
    }

    [Fact]
    public void AnOverrideOutsideTheStatesIsRefused()
    {
        using var fixture = new Fixture(players: 1);
        fixture.Context.ActingArv = Player1;
        var button = new CommandSelectSkillButton(ECommandSkillType.SkillFirst);

        // C# lets a number be cast to an enum that does not define it, so PrepareForDisplay has to
        // check the value itself. The parameter name is compared too, so that an exception about
        // some other argument does not pass.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() =>
            button.PrepareForDisplay(fixture.Locator, (ECommandAvailabilityState)5)
        );
        Assert.Equal("availabilityOverride", error.ParamName);
    }
}

/// <summary>Three enemies and some players, with the HUD attached to the locator and a running game with the pack's art.</summary>
sealed class Fixture : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the game has started by the time
    /// the battle is built there.
    /// </summary>
    readonly TestGame game = TestContent.StartGame();
    readonly BattleFixture battle;

    /// <summary>
    /// The player count matters when no player units are given; a given list replaces it
    /// altogether. Without a list of enemies there are three, at Enemy1 to Enemy3. The rows are
    /// handed to the battle as its table data.
    /// </summary>
    public Fixture(
        int players = 4,
        IBattleUnit?[]? playerUnits = null,
        IBattleUnit[]? enemies = null,
        IEnumerable<object>? rows = null,
        EBattleSceneType sceneType = EBattleSceneType.Normal
    )
    {
        battle = new(
            playerUnits ?? [.. Enumerable.Range(0, players).Select(_ => (IBattleUnit?)TestUnit.With())],
            enemies ?? [TestUnit.With(), TestUnit.With(), TestUnit.With()],
            sceneType,
            rows
        );
        // The HUD is attached to the locator before its node joins the game, and one frame runs
        // before a test gets hold of it. Initialize is left to the tests, so panels do not exist
        // until a test asks for them.
        Hud = new Battle2dPresenter();
        Hud.Attach(Locator);
        var root = new Node("Battle");
        root.AddChild(Hud.Node);
        root.Add(new BattleTime());
        game.Add(root);
        game.Step();
    }

    public Battle2dPresenter Hud { get; }

    public BattleLocator Locator => battle.Locator;

    public BattleLoopManager.ManagedBattleContext Context => battle.Context;

    /// <summary>
    /// Gives the unit's battle state by position, which the tests change directly to stand in for
    /// what a fight would do.
    /// </summary>
    public ArvInstanceData this[EUnitPosition position] => battle[position];

    /// <summary>
    /// Drives the game for the given task, within a limit counted in game-side seconds that a
    /// caller may change. Tests use it for HUD calls that have to finish, and Step where a state
    /// partway through matters.
    /// </summary>
    public void Run(Task task, float limitSeconds = 120) => game.Run(task, limitSeconds);

    public void Step(float seconds) => game.StepSeconds(seconds);

    /// <summary>The errors logged so far, which then no longer fail the test.</summary>
    public LogEntry[] TakeErrors() => game.TakeErrors();

    public void Tap(Node node) => game.Tap(node);

    public T Spawn<T>(T component)
        where T : Component => game.Spawn(component);

    public void Dispose() => game.Dispose();
}
