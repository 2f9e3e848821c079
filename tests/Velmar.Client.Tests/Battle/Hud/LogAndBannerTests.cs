using Velmar.Battles;
using static Velmar.Battles.EUnitPosition;

namespace Velmar.Client.Tests.Battle.Hud;

public sealed class LogAndBannerTests
{
    sealed record Line(string Text, bool Fails = false) : IBattleActionLogData
    {
        public EUnitPosition TargetUnit => Player1;

        public EUnitPosition DisplayUnit => Player1;

        public string GetEffectText(BattleLocator locator) =>
            Fails ? throw new InvalidOperationException("No text.") : Text;

        public bool IsNoticeLog() => true;
    }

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
        Assert.True(log.Queued <= 1);
        fixture.Step(0.4f);
        fixture.Step(0.4f);

        Assert.Equal(0, log.Queued);
        Assert.Equal(
            ["Ilse attacks", "Raider A loses 120 HP", "Raider A is down"],
            log.Lines.Select(line => line.Text)
        );
        fixture.Step(3.5f);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void ALineThatFailsDoesNotHoldBackTheLogsAfterIt()
    {
        using var fixture = new Fixture(players: 1);
        var log = fixture.Locator.LogController!;

        Assert.Throws<InvalidOperationException>(() =>
            fixture.Run(log.Instantiate(fixture.Locator, new Log(new Line("", Fails: true))))
        );
        fixture.Run(log.Instantiate(fixture.Locator, new Log(new Line("Raider B attacks"))));

        Assert.False(log.Queued > 0);
        Assert.Equal(["Raider B attacks"], log.Lines.Select(line => line.Text));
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

        Assert.Equal(("1", "2", "3"), banner.Numbers);
    }

    /// <summary>Between the two, the overlay takes the picture that the way to the result shows.</summary>
    [Fact]
    public void VictoryBeginsWhenItsAnimationSettlesAndEndsWhenItComesToRest()
    {
        using var fixture = new Fixture(players: 1);
        var win = new WinEffectPerformer();
        fixture.Hud.UiCanvas.AddChild(win.Node);
        win.Init();

        var begun = win.Begin(0);
        fixture.Step(0.2f);
        Assert.False(begun.IsCompleted);
        fixture.Run(begun, 3);
        Texture? picture = null;
        fixture.Run(Take(), 3);
        Assert.Equal((Screen.Width, Screen.Height), (picture?.Width, picture?.Height));
        var ended = win.End();
        fixture.Run(ended, 3);

        Assert.False(win.Node.Children[0].IsActive);

        async Task Take() => picture = await win.GetScreenTextureAsync(null);
    }

    [Fact]
    public void TheSideBandKeepsOneSideInAtATime()
    {
        using var fixture = new Fixture(players: 1);
        var band = fixture.Locator.EffectBand!;

        band.Run(isPlayer: true);
        band.Run(isPlayer: false);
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
        var rank = drops.Ranks.ToDictionary(entry => entry.DropItemRankType);

        drops.Run(2, 0, 1, 0);
        fixture.Step(0.5f);
        Assert.Equal(
            (1, 0, 1),
            (
                rank[EBattleDropRarity.Bronze].DropItemIcon.Running,
                rank[EBattleDropRarity.Silver].DropItemIcon.Running,
                rank[EBattleDropRarity.Gold].DropItemIcon.Running
            )
        );
        Assert.Equal("+2", rank[EBattleDropRarity.Bronze].DropItemIcon.ShownCount);
        fixture.Step(2.2f);

        Assert.All(drops.Ranks, entry => Assert.True(entry.DropItemCountBand.IsDisplayed));
        Assert.Equal(
            [2, 0, 1, 0],
            drops.Ranks.OrderBy(entry => entry.DropItemRankType).Select(entry => entry.DropItemCountBand.Count)
        );
        Assert.All(drops.Ranks, entry => Assert.Equal(0, entry.DropItemIcon.Running));
        fixture.Step(1.5f);
        Assert.All(drops.Ranks, entry => Assert.False(entry.DropItemCountBand.IsDisplayed));
    }
}
