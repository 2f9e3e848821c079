/*
 * Drives the battle HUD's log, banners, overlays and drop counters through simulated time and
 * checks what they show at chosen moments. Each test builds its own Fixture, takes a performer
 * from the fixture's Locator or adds a new one to the UI canvas, and starts it. Time then moves on
 * through Step, or through Run, which is handed a task to see through. Many tests assert on both
 * sides of a change, so the step lengths encode how long the animations last. Changing a duration
 * in the HUD means revisiting those steps.
 */
using Velmar.Battles;
using Velmar.Extensions;
using Velmar.Records;
using static Velmar.Battles.EUnitPosition;

namespace Velmar.Client.Tests.Battle.Hud;

public sealed class LogAndBannerTests
{
    sealed record Line(string Text, bool Fails = false) : IBattleActionLogData
    {
        public EUnitPosition TargetUnit => Player1;

        public EUnitPosition DisplayUnit => Player1;

        /// <summary>
        /// The throw happens when the text is asked for, not when the record is built, so a failing
        /// line can be put into a log and only breaks while that log is being shown.
        /// </summary>
        public string GetEffectText(BattleLocator locator) =>
            Fails ? throw new InvalidOperationException("No text.") : Text;

        public bool IsNoticeLog() => true;
    }

    /// <summary>
    /// The positional parameter doubles as the LogData property, and params lets a log be written
    /// with one line or several. The other properties are constants, so logs differ only in their
    /// lines.
    /// </summary>
    sealed record Log(params IBattleCommonLogData[] LogData) : IBattleActionLog
    {
        public EBattleLogType LogType => EBattleLogType.Skill;

        public int Wave => 1;

        public int Turn => 1;

        public EUnitPosition ActiveUnit => Player1;
    }

    [Fact]
    public void LogsThatComeWhileOneEntersWaitAndFollowInOrder()
    {
        using var fixture = new Fixture(players: 1);
        var log = fixture.Locator.LogController!;

        fixture.Run(
            log.Instantiate(fixture.Locator, new Log(new Line("Ilse attacks"), new Line("Raider A loses 120 HP")))
        );
        fixture.Run(log.Instantiate(fixture.Locator, new Log(new Line("Raider A is down"))));
        // The bound is loose on purpose of timing: the second log may still be waiting or may
        // already have been taken up, and both pass.
        Assert.True(log.Queued <= 1);
        fixture.Step(0.4f);
        fixture.Step(0.4f);

        Assert.Equal(0, log.Queued);
        Assert.Equal(
            ["Ilse attacks", "Raider A loses 120 HP", "Raider A is down"],
            log.Lines.Select(line => line.Text)
        );
        // Together with the two steps of 0.4 this makes 4.3 seconds after the second log was
        // handed over, by which time the lines must have left.
        fixture.Step(3.5f);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void ALineThatFailsDoesNotHoldBackTheLogsAfterIt()
    {
        using var fixture = new Fixture(players: 1);
        var log = fixture.Locator.LogController!;

        // The exception has to come out through the task given to Run. Swallowing it inside the
        // log controller would fail here, even if the next log still appeared.
        Assert.Throws<InvalidOperationException>(() =>
            fixture.Run(log.Instantiate(fixture.Locator, new Log(new Line("", Fails: true))))
        );
        fixture.Run(log.Instantiate(fixture.Locator, new Log(new Line("Raider B attacks"))));

        Assert.False(log.Queued > 0);
        // The comparison covers the whole list, so the failed line must not leave an empty entry
        // behind either.
        Assert.Equal(["Raider B attacks"], log.Lines.Select(line => line.Text));
    }

    /// <summary>A line about a unit at a position, with its own text.</summary>
    sealed record About(EUnitPosition TargetUnit) : IBattleActionLogData
    {
        /// <summary>
        /// Both positions are the same, so the expected picture does not depend on which of the two
        /// the presenter reads.
        /// </summary>
        public EUnitPosition DisplayUnit => TargetUnit;

        public string GetEffectText(BattleLocator locator) => $"{TargetUnit} takes effect";

        public bool IsNoticeLog() => true;
    }

    /// <summary>The second part of the first big enemy, placed without a model.</summary>
    internal sealed class TestQorvPart : QorvPartsBattleUnit
    {
        public TestQorvPart()
        {
            // This id and the part number below come back in the expected sprite name,
            // qorv_300101_02_battle_thumbnail, where the part number is padded to two digits.
            resource2dAssetId = 300101;
            PartsNo = 2;
            Parameters = new() { Hp = 10000, EnemyType = EEnemyType.QORVParts };
        }

        public override ArvInstanceData Instantiate(
            BattleLocator locator,
            EUnitPosition position,
            Node? parent,
            IBattleAssetAgent? assetAgent
        )
        {
            // This override replaces the base method without calling it, so it records the
            // position and takes the restore data itself. The parent and asset agent are ignored.
            instantiatedPosition = position;
            TakeRestoreData(locator, position);
            return new(position, this, null, null, null, null);
        }
    }

    /// <summary>
    /// Each line shows whom it is about: the machine with its pilot, or a big enemy's own picture of its part with no
    /// pilot; an enemy's letter, or a boss's mark on its gauge type's plate; and its side's colour.
    /// </summary>
    [Fact]
    public void ALineShowsTheMachineAndPilotItConcernsWithTheEnemysLetterOrBossMark()
    {
        var machine = TestUnit.With();
        machine.resource2dAssetId = 10102;
        machine.Pilot = new() { characterId = 1001001 };
        var boss = TestUnit.With();
        boss.Parameters = boss.Parameters.With(s => s.enemyType = EEnemyType.Boss1);
        boss.battleGaugeType = EBattleGaugeType.Boss;
        // The enemies fill Enemy1 to Enemy3 in list order: a plain unit, the boss, then the part.
        // The About lines below rely on that order.
        using var fixture = new Fixture(playerUnits: [machine], enemies: [TestUnit.With(), boss, new TestQorvPart()]);
        // The pictures come from the pack, under the loading overlay, which speaks the pack's own texts.
        Velmar.Database.DatabaseManager.Instance.Preload(
            File.ReadAllBytes(TestContent.Pack.MasterFile),
            RecordCodec.Resolver
        );
        Velmar.Defines.ExternalTextLoader.Reset();
        Velmar.Defines.ExternalTextLoader.Initialize();
        fixture.Spawn(new LoadingManager());
        fixture.Run(AssetManagerUtility.ServeFrom(TestContent.Pack));
        var log = fixture.Locator.LogController!;

        fixture.Run(
            log.Instantiate(
                fixture.Locator,
                new Log(new About(Player1), new About(Enemy1), new About(Enemy2), new About(Enemy3))
            )
        );
        fixture.Step(1.5f);

        // Gives three kinds of answer: null when the node is missing or hidden, an empty string
        // when it is visible without a sprite, and otherwise the sprite's name. A null in the
        // table below therefore means that nothing is shown. The anchors in the pattern keep
        // longer names that merely contain this one from matching.
        string? Shown(BattleLogPresenter line, string name) =>
            line.Node.DeepFind($"^{name}$") is { IsActiveInHierarchy: true } node
                ? node.Get<Image>()?.Sprite?.Name ?? node.Get<AtlasImage>()?.Sprite?.Name ?? ""
                : null;
        // Rows follow the About lines, and columns follow the Shown calls below. The part at
        // Enemy3 carries the letter d, so the letter cannot be read off by counting places in the
        // enemy list.
        Assert.Equal(
            [
                ("log_blue", "arv_10102_battle_thumbnail", "character_1001001_thumbnail", null, null),
                // The pack has no picture of a machine 0: the frame stays empty.
                ("log_red", null, null, "enemy_icon_a", null),
                ("log_red", null, null, null, "enemy_icon"),
                ("log_red", "qorv_300101_02_battle_thumbnail", null, "enemy_icon_d", null),
            ],
            log.Lines.Select(line =>
                (
                    Shown(line, "baseImage"),
                    Shown(line, "unitThumbnail"),
                    Shown(line, "pilotThumbnail"),
                    Shown(line, "positionText"),
                    Shown(line, "bossIconLabel")
                )
            )
        );
    }

    /// <summary>The turn banner lasts its timeline's length in battle time, so a faster battle shortens it.</summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void TheTurnBannerLastsItsTimelineInBattleTime(float speed)
    {
        using var fixture = new Fixture(players: 1);
        var clock = fixture.Hud.Node.Parent!.Get<BattleTime>()!;
        clock.SpeedMultiplier = speed;
        fixture.Step(0);
        try
        {
            var playing = fixture.Locator.NextTurnPerformer!.Play(fixture.Locator, 3);
            // Dividing by the speed keeps battle time equal in both cases: at speed 2 the steps
            // are 0.5 and 0.1 seconds, which still make 1 and then 1.2 in battle time. The
            // banner's length must lie between those two.
            fixture.Step(1f / speed);
            Assert.False(playing.IsCompleted);
            fixture.Step(0.2f / speed);
            Assert.True(playing.IsCompletedSuccessfully);
            Assert.Equal("3", fixture.Locator.TurnText?.Components.OfType<TextGraphic>().First().Text);
        }
        finally
        {
            // Put back in a finally block so that a failed assertion cannot leave the clock fast.
            // It runs before the fixture is disposed, so the last step still has a battle to act
            // on.
            clock.SpeedMultiplier = 1;
            fixture.Step(0);
        }
    }

    [Fact]
    public void TheWaveBannerShowsTheWavesAndEndsWithItsAnimation()
    {
        using var fixture = new Fixture(players: 1);
        var banner = fixture.Locator.NextWavePerformer!;

        var playing = banner.PlayAnimationAsync(2, 3);
        fixture.Step(0.5f);
        Assert.False(playing.IsCompleted);
        fixture.Run(playing, 5);

        // Only 2 and 3 were passed in. The leading "1" is the wave before the new one, worked out
        // by the banner.
        Assert.Equal(("1", "2", "3"), banner.Numbers);
    }

    /// <summary>Between the two, the overlay takes the picture that the way to the result shows.</summary>
    [Fact]
    public void VictoryBeginsWhenItsAnimationSettlesAndEndsWhenItComesToRest()
    {
        using var fixture = new Fixture(players: 1);
        var win = new WinEffectPerformer();
        fixture.Hud.UiCanvas.AddChild(win.Node);
        // This overlay is made here instead of coming from the Locator, so the test attaches it to
        // the canvas and calls Init itself before Begin.
        win.Init();

        var begun = win.Begin(0);
        fixture.Step(0.2f);
        Assert.False(begun.IsCompleted);
        fixture.Run(begun, 3);
        Texture? picture = null;
        // Take stores the texture in the captured variable, because its task carries no result. If
        // no picture arrives, the size pair holds nulls and the next check fails.
        fixture.Run(Take(), 3);
        Assert.Equal((Screen.Width, Screen.Height), (picture?.Width, picture?.Height));
        var ended = win.End();
        fixture.Run(ended, 3);

        Assert.False(win.Node.Children[0].IsActive);

        async Task Take() => picture = await win.GetScreenTextureAsync(null);
    }

    /// <summary>The overlays jolt by their full strength on the blow and come to rest at their origin.</summary>
    [Fact]
    public void AnOverlaysShakeUsesItsStrengthAndEndsAtTheOrigin()
    {
        using var fixture = new Fixture(players: 1);
        RectComponent[] overlays = [new CrushEffectPerformer(), new WinEffectPerformer()];
        foreach (var overlay in overlays)
        {
            fixture.Hud.UiCanvas.AddChild(overlay.Node);
            // The overlay starts off the origin so that the final check can tell coming to rest at
            // zero from returning to where it began.
            overlay.Node.LocalPosition = new(4, 0, 0);
            var farthest = 0f;
            Action shake = overlay is CrushEffectPerformer crush
                ? crush.OnRootShake
                : ((WinEffectPerformer)overlay).OnRootShake;
            shake();
            for (var frame = 0; frame < 30; frame++)
            {
                fixture.Step(1 / 60f);
                // Keeps the greatest distance over 30 frames, half a second, since the jolt may
                // peak in any of them. Going from the start to the origin accounts for only 4
                // units, so passing 20 takes a real shake.
                farthest = MathF.Max(farthest, (overlay.Node.LocalPosition - new Vector3(4, 0, 0)).Length());
            }

            Assert.True(farthest > 20, $"{overlay.GetType().Name} moved {farthest}");
            Assert.Equal(Vector3.Zero, overlay.Node.LocalPosition);
        }
    }

    [Fact]
    public void TheSideBandKeepsOneSideInAtATime()
    {
        using var fixture = new Fixture(players: 1);
        var band = fixture.Locator.EffectBand!;

        band.Run(isPlayer: true);
        band.Run(isPlayer: false);
        // No time is stepped between the calls, so starting one side must clear the other side's
        // flag within the call itself.
        Assert.Equal((false, true), (band.IsPlayingPlayer, band.IsPlayingEnemy));
        band.PlayEndAnimation();
        Assert.Equal((false, false), (band.IsPlayingPlayer, band.IsPlayingEnemy));
    }
}

public sealed class DropCounterTests
{
    [Fact]
    public void ADropPopsAChestPerRankAndRollsTheTotalsUpWhileTheBandsAreIn()
    {
        using var fixture = new Fixture(players: 1);
        var drops = fixture.Locator.DropItemCountPerformer!;
        drops.Initialize(fixture.Locator);
        // ToDictionary throws on a repeated key, so this also requires that no two entries share a
        // rank.
        var rank = drops.Ranks.ToDictionary(entry => entry.DropItemRankType);

        drops.Run(2, 0, 1, 0);
        fixture.Step(0.5f);
        // Bronze gets two items but one chest, and silver with none gets no chest: chests go by
        // rank, while the number is shown as text.
        Assert.Equal(
            (1, 0, 1),
            (
                rank[EBattleDropRarity.Bronze].DropItemIcon.Running,
                rank[EBattleDropRarity.Silver].DropItemIcon.Running,
                rank[EBattleDropRarity.Gold].DropItemIcon.Running
            )
        );
        Assert.Equal("2", rank[EBattleDropRarity.Bronze].DropItemIcon.ShownCount);
        fixture.Step(2.2f);

        // At 2.7 seconds the bands are in for all ranks, including those that gained nothing.
        Assert.All(drops.Ranks, entry => Assert.True(entry.DropItemCountBand.IsDisplayed));
        // Sorting by rank makes the counts line up with the arguments of Run, whatever order Ranks
        // is kept in.
        Assert.Equal(
            [2, 0, 1, 0],
            drops.Ranks.OrderBy(entry => entry.DropItemRankType).Select(entry => entry.DropItemCountBand.Count)
        );
        Assert.All(drops.Ranks, entry => Assert.Equal(0, entry.DropItemIcon.Running));
        fixture.Step(1.5f);
        Assert.All(drops.Ranks, entry => Assert.False(entry.DropItemCountBand.IsDisplayed));
    }

    /// <summary>A one-digit number stands further left than a longer one, beside the arrow.</summary>
    [Theory]
    [InlineData(7, -18)]
    [InlineData(12, -4)]
    [InlineData(305, -4)]
    public void TheDroppedNumberStandsWhereItsLengthPutsIt(int number, float x)
    {
        using var fixture = new Fixture(players: 1);
        var drops = fixture.Locator.DropItemCountPerformer!;
        drops.Initialize(fixture.Locator);
        var icon = drops.GetDropItemIcon(EBattleDropRarity.Bronze)!;

        // A number of the other length goes first, so the label already stands in the wrong place.
        // For 7 it is 12, which puts it at -4, and the second call must move it to -18.
        icon.PlayAddCountAnimation(number == 7 ? 12 : 7);
        icon.PlayAddCountAnimation(number);

        // Hidden labels are searched too, and Single fails unless exactly one is named countText.
        var label = icon
            .Node.FindAllInChildren<Label>(includeInactive: true)
            .Single(label => label.Node.Name == "countText");
        Assert.Equal(x, label.Node.AnchoredPosition.X);
    }

    /// <summary>A new number takes the flare of the one before off at once, so only one number flares.</summary>
    [Fact]
    public void ANewNumberTakesTheLastFlareAway()
    {
        using var fixture = new Fixture(players: 1);
        var drops = fixture.Locator.DropItemCountPerformer!;
        drops.Initialize(fixture.Locator);
        var icon = drops.GetDropItemIcon(EBattleDropRarity.Bronze)!;

        icon.PlayAddCountAnimation(7);
        fixture.Step(0.1f);
        icon.PlayAddCountAnimation(12);

        // Checked without a step after the second number, when only 0.1 seconds of the first flare
        // have passed. The old flare must therefore be removed by the call, not by running out.
        Assert.Equal((1, "12"), (icon.Flaring, icon.ShownCount));
        icon.Reset();
        fixture.Step(1);
        Assert.Equal(0, icon.Flaring);
    }
}
