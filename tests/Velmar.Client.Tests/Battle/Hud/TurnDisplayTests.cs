/*
 * Checks the bar that lists the units of a turn in order of action. DisplayNextTurn must come
 * first, as it makes the icons; AdvanceUnit then moves the turn on and DestroyAtPosition takes a
 * unit out. Icons keep their index in bar.Icons for the whole turn and only their places change,
 * so the tests compare an icon's index with the place it now holds. Long moves are stepped to just
 * before their end, checked, and then run out under a short limit, which pins their duration from
 * both sides.
 */
using Velmar.Battles;
using static Velmar.Battles.EUnitPosition;

namespace Velmar.Client.Tests.Battle.Hud;

public sealed class TurnDisplayTests
{
    /// <summary>
    /// Enemy1 stands in it twice, at index 1 and index 7, which the defeat tests rely on.
    /// </summary>
    static readonly EUnitPosition[] eight = [Player1, Enemy1, Player2, Enemy2, Player3, Enemy3, Player4, Enemy1];

    /// <summary>
    /// The top place is the origin; the others go down by 41 and odd ones stand 43 to the left.
    /// Place 1 is (-43, -76), place 2 is (0, -117) and place 7 is (-43, -322).
    /// </summary>
    static Vector2 Place(int index) => index == 0 ? Vector2.Zero : new(index % 2 == 1 ? -43 : 0, -(41 * index + 35));

    [Fact]
    public void ATurnOfEightComesInIconByIconAndTheEndMarkArrivesAfterTheLast()
    {
        using var fixture = new Fixture();
        var bar = fixture.Locator.TurnDisplay!;

        // Not awaited, so that the icons can be looked at on their way in; they exist as soon as
        // the call returns.
        var appearing = bar.DisplayNextTurn(eight, fixture.Locator);
        var last = bar.Icons[7];
        // At 2.98 s the last icon still waits at its starting x of -600, and by 3.17 s it has
        // arrived.
        fixture.Step(2.98f);
        Assert.Equal(-600, last.Node.AnchoredPosition.X);
        fixture.Step(0.19f);
        Assert.Equal(Place(7), last.Node.AnchoredPosition);
        // The end mark is still to come, so the call may not finish with the last icon.
        Assert.False(appearing.IsCompleted);
        fixture.Run(appearing, limitSeconds: 0.1f);

        // Eight icons put the mark at y = -405. The index stays at -1 until the first advance,
        // although the first icon already looks like the acting one.
        Assert.Equal(
            (new Vector2(-51, -(41 * 8 + 35 + 42)), -1),
            (bar.EndTurnIcon.AnchoredPosition, bar.currentArvIndex)
        );
        Assert.Equal([.. Enumerable.Range(0, 8).Select(Place)], bar.Icons.Select(icon => icon.Node.AnchoredPosition));
        Assert.Equal(
            (1f, 0.7f, true, false),
            (
                bar.Icons[0].Node.LocalScale.X,
                bar.Icons[1].Node.LocalScale.X,
                bar.Icons[0].IsActing,
                bar.Icons[1].IsActing
            )
        );
    }

    [Fact]
    public void TheFirstAdvanceIsInPlaceAndTheNextBringsTheSecondIconUpToAct()
    {
        using var fixture = new Fixture();
        var bar = fixture.Locator.TurnDisplay!;
        fixture.Run(bar.DisplayNextTurn(eight, fixture.Locator));

        // The index goes from -1 to 0 and nothing has to move, so the call must be complete when
        // it returns.
        var first = bar.AdvanceUnit(fixture.Locator);
        Assert.True(first.IsCompleted);
        Assert.Equal(0, bar.currentArvIndex);
        var second = bar.AdvanceUnit(fixture.Locator);
        // The second advance does move the icons, and takes between 0.35 and 0.45 s.
        fixture.Step(0.35f);
        Assert.False(second.IsCompleted);
        fixture.Run(second, limitSeconds: 0.1f);

        var (acting, next) = (bar.Icons[1], bar.Icons[2]);
        Assert.Equal(
            (Vector2.Zero, 1f, true),
            (acting.Node.AnchoredPosition, acting.Node.LocalScale.X, acting.IsActing)
        );
        Assert.Equal(Place(1), next.Node.AnchoredPosition);
        Assert.Equal(0, CanvasGroup.AlphaAt(bar.Icons[0].Node));
        // One icon fewer below the top brings the mark up by 41, from -405 to -364.
        Assert.Equal(-(41 * 7 + 35 + 42), bar.EndTurnIcon.AnchoredPosition.Y);
    }

    /// <summary>
    /// A resumed turn comes in as any turn does, its first unit already acting; an advance arriving while it comes in
    /// finishes it first, so that no icon is moved by both.
    /// </summary>
    [Fact]
    public void AResumedTurnComesInWithItsFirstUnitActingAndAnAdvanceFinishesItFirst()
    {
        using var fixture = new Fixture();
        var bar = fixture.Locator.TurnDisplay!;

        // A resumed turn comes in as any turn does while its first unit already acts.
        _ = bar.DisplayNextTurn(eight, fixture.Locator);
        // With the index already at 0, the next advance is one that moves icons, not the one that
        // stays in place.
        bar.OverrideIndex(0);
        fixture.Step(0.5f);

        // Half a second in, the last icon has not started, so the advance below really does meet
        // an unfinished entrance.
        Assert.Equal((0, -600f), (bar.currentArvIndex, bar.Icons[7].Node.AnchoredPosition.X));
        // Icon 7 must end at place 6: first brought to its own place, then moved up by one.
        fixture.Run(bar.AdvanceUnit(fixture.Locator));
        Assert.Equal(
            (Vector2.Zero, Place(1), Place(6)),
            (bar.Icons[1].Node.AnchoredPosition, bar.Icons[2].Node.AnchoredPosition, bar.Icons[7].Node.AnchoredPosition)
        );
    }

    [Fact]
    public void ADefeatedEnemyFadesAndThoseBelowCloseUpOnlyItsFirstEntryCounting()
    {
        using var fixture = new Fixture();
        var bar = fixture.Locator.TurnDisplay!;
        fixture.Run(bar.DisplayNextTurn(eight, fixture.Locator));
        // Puts the index at 0, so Player1 acts and Enemy1 is the next below.
        fixture.Run(bar.AdvanceUnit(fixture.Locator));

        var removing = bar.DestroyAtPosition(Enemy1);
        fixture.Step(0.25f);
        Assert.False(removing.IsCompleted);
        fixture.Run(removing, limitSeconds: 0.3f);

        // Enemy1 also has index 7, but only index 1 is skipped. The later entry moves up to place
        // 6 with the rest, and the end mark goes up by one step, not two.
        Assert.Equal([1], bar.SkipIndices);
        Assert.Equal(0, CanvasGroup.AlphaAt(bar.Icons[1].Node));
        Assert.Equal(Place(1), bar.Icons[2].Node.AnchoredPosition);
        Assert.Equal(Place(6), bar.Icons[7].Node.AnchoredPosition);
        Assert.Equal(-(41 * 7 + 35 + 42), bar.EndTurnIcon.AnchoredPosition.Y);
    }

    [Fact]
    public void OnlyTheEnemyTargetedWearsTheFrameAndHidingTheFramesTakesItOff()
    {
        using var fixture = new Fixture();
        var bar = fixture.Locator.TurnDisplay!;
        fixture.Run(bar.DisplayNextTurn(eight, fixture.Locator));

        bar.UpdateAutoTargetFrame(Enemy2);
        fixture.Step(0.05f);
        // Targeting the same enemy again while its frame is still coming in must neither stop the
        // frame nor take it off.
        bar.UpdateAutoTargetFrame(Enemy2);
        fixture.Step(0.3f);
        Assert.Equal(
            [false, false, false, true, false, false, false, false],
            bar.Icons.Select(icon => icon.IsAutoTargetFrameShown)
        );
        // Turns the frames off without naming a new target; the step after it leaves time for the
        // fade.
        bar.EnabledAutoTargetFrame(false);
        fixture.Step(0.3f);
        Assert.DoesNotContain(bar.Icons, icon => icon.IsAutoTargetFrameShown);
    }

    /// <summary>
    /// The acting unit dies during its own action: its icon fades onto the top place without the acting frame, and
    /// the next icon takes the top place with it.
    /// </summary>
    [Fact]
    public void TheActingUnitKilledInItsOwnActionLeavesTheTopToTheNext()
    {
        using var fixture = new Fixture();
        var bar = fixture.Locator.TurnDisplay!;
        fixture.Run(bar.DisplayNextTurn(eight, fixture.Locator));
        fixture.Run(bar.AdvanceUnit(fixture.Locator));
        // The first advance stays in place and this one brings Enemy1, at index 1, to the top.
        fixture.Run(bar.AdvanceUnit(fixture.Locator));

        // No advance follows: the removal itself must bring the next icon up and make it the
        // acting one.
        fixture.Run(bar.DestroyAtPosition(Enemy1));

        var (dead, next) = (bar.Icons[1], bar.Icons[2]);
        Assert.Equal((Vector2.Zero, false), (dead.Node.AnchoredPosition, dead.IsActing));
        Assert.Equal((Vector2.Zero, true), (next.Node.AnchoredPosition, next.IsActing));
        Assert.Equal(0, CanvasGroup.AlphaAt(dead.Node));
    }

    [Fact]
    public void AnEnemyIconTakesTapsOnlyWhileTheCommandIsAwaitedAndAPlayersNever()
    {
        using var fixture = new Fixture();
        var bar = fixture.Locator.TurnDisplay!;
        fixture.Run(bar.DisplayNextTurn(eight, fixture.Locator));
        // The enemy's icon is judged by its button, which is switched on and off, and the player's
        // by its CanvasGroup, which must let touches through.
        var (enemy, player) = (bar.Icons[1].Node.Get<ButtonComponent>()!, bar.Icons[0].Node);

        fixture.Context.SetInputStandby(true);
        Assert.True(enemy.Enabled);
        fixture.Context.SetInputStandby(false);
        Assert.False(enemy.Enabled);
        Assert.False(player.Get<CanvasGroup>()!.BlocksTouches);
    }

    /// <summary>
    /// The strings of a row arrive together as the one params array, so rows may differ in length.
    /// </summary>
    [Theory]
    [InlineData("timeline_bg_white", "timeline_bg_black", "timeline_frame_white", "timeline_frame_black")]
    [InlineData("battle_timeline_frame_blue", "battle_timeline_frame_red", "timeline_enemy_number_bg_black")]
    [InlineData("timeline_turn_end", "turn_agility_first", "turn_agility_second", "formation_number_4")]
    [InlineData("select_target_bg_blue", "select_target_bg_red", "select_target_blue", "select_target_black")]
    [InlineData("log_blue", "log_red", "enemy_icon_a", "enemy_icon_d")]
    public void TheHudsPlatesAndMarksAreInTheAtlas(params string[] sprites)
    {
        using var game = TestContent.StartGame();
        Assert.All(sprites, sprite => Assert.NotNull(Velmar.Ui.Atlases.Common.Find(sprite)));
        // The bundle gives only a name, and that name is among the sprites looked up in the third
        // row.
        Assert.Equal("turn_agility_second", BattleTurnBundle.Default.GetSprite(EBossBattleTurnAgility.Second));
    }
}
