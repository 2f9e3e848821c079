namespace Velmar.Pvps;

public sealed partial class PvpBattleResultPresenter
{
    /// <summary>How far down the battle's result band reaches, from the top of the canvas.</summary>
    const float BandBottom = 176;

    internal const float ListRowHeight = 216;

    /// <summary>
    /// The list's height at first: the unit-results key doubles it, down to just above the OK key, which the panel
    /// stands over.
    /// </summary>
    const float ListHeight = 136;

    public PvpBattleResultPresenter()
    {
        battles = new RectNode[3];
        var title = Row(
                Box(
                        Line(TextOf<PvpText>("BattleNumber1"), TextLook.Headline).As(out battles[0]).Hidden(),
                        Line(TextOf<PvpText>("BattleNumber2"), TextLook.Headline).As(out battles[1]).Hidden(),
                        Line(TextOf<PvpText>("BattleNumber3"), TextLook.Headline).As(out battles[2]).Hidden()
                    )
                    .Size(width: 150),
                Line(TextOf<PvpText>("BattleResultTitle"), TextLook.Title)
            )
            .Gap(16)
            .Aligned(Anchor.Center);
        // The three figures share one line, a caption over each number, so that the list below has the room to
        // double its height under the result band.
        var earnings = Column(
                Line(TextOf<PvpText>("MatchCoins"), TextLook.Caption),
                Line(out earningsAmount, TextLook.KeyNumber)
            )
            .Aligned(Anchor.TopRight)
            .Grow();
        var coins = Column(
                Line(TextOf<PvpText>("MatchMedals"), TextLook.Caption),
                Line(out coinsAmount, TextLook.KeyNumber)
            )
            .Aligned(Anchor.TopRight)
            .Grow();
        var scoreLine = Column(
                Line(TextOf<PvpText>("ScoreBattle"), TextLook.Caption),
                Line(out score, TextLook.KeyNumber)
            )
            .Aligned(Anchor.TopRight)
            .Grow();
        var unitsButton = Row(Line(out unitResultsText, TextLook.SmallButton))
            .Aligned(Anchor.Center)
            .Padded(new(20, 0))
            .On(Surface.SmallButton)
            .Size(height: Theme.SmallestTarget)
            .Pressable(out unitResults);
        unitResultsText.Text = "Unit scores";
        var streak = Row(
                Line(out wins, TextLook.KeyNumber),
                Line(TextOf<PvpText>("BattleStreakWins"), TextLook.Caption),
                Line(TextOf<PvpText>("BattleStreakBonusCaption"), TextLook.Caption),
                Line(out battleStreakBonus, TextLook.Strong)
            )
            .Gap(Theme.Unit)
            .Aligned(Anchor.Center)
            .Padded(new(16, 8))
            .On(Surface.Chip)
            .As(out winsGroup)
            .With(out CanvasGroup slideRightWins);
        // The panel hangs from below the result band at the right, clear of the winner whom the camera frames left of
        // the middle, so that the list grows downwards, to the OK key under it.
        var panel = Column(
                Row(title, Spacer(), unitsButton).Aligned(Anchor.Center),
                Row(earnings, coins, scoreLine).Gap(3 * Theme.Unit),
                ScrollList(out resultsScrollView, () => new PvpResultScrollItemPresenter(), ListRowHeight)
                    .Size(height: ListHeight)
                    .As(out resultsScroll)
            )
            .Gap(12)
            .Padded(24)
            .On(Surface.Dialog)
            .Size(width: 620);
        var okGroup = new CanvasGroup();
        var ok = PositiveButton(out OKButton, TextOf<CommonText>("Ok"))
            .Size(width: 240)
            .At(Anchor.BottomRight, -Theme.Margin, Theme.Margin)
            .With(okGroup);
        performer = new()
        {
            slideInGroup = [title, earnings, coins, scoreLine, unitsButton],
            slideRightWins = slideRightWins,
            OKButton = okGroup,
        };
        // The result band takes a share of a taller screen's height: the panel goes down with the band's
        // foot, which its top would otherwise touch.
        var hung = Column(Box().TallerOnTallScreens(BandBottom, share: 0.2f), panel)
            .At(Anchor.TopRight, -Theme.Margin, 0);
        Build(Box(hung, streak.At(Anchor.TopRight, -Theme.Margin, -Theme.Margin), ok).Fill().With(performer));
    }
}
