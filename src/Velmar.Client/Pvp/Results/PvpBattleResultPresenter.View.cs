namespace Velmar.Pvps;

public sealed partial class PvpBattleResultPresenter
{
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
        var earnings = Row(
                Line(TextOf<PvpText>("MatchCoins"), TextLook.Caption),
                Spacer(),
                Line(out earningsAmount, TextLook.KeyNumber)
            )
            .Aligned(Anchor.Center);
        var coins = Row(
                Line(TextOf<PvpText>("MatchMedals"), TextLook.Caption),
                Spacer(),
                Line(out coinsAmount, TextLook.KeyNumber)
            )
            .Aligned(Anchor.Center);
        var scoreLine = Row(
                Line(TextOf<PvpText>("ScoreBattle"), TextLook.Caption),
                Spacer(),
                Line(out score, TextLook.KeyNumber)
            )
            .Aligned(Anchor.Center);
        var unitsButton = Row(
                Row(Line(out unitResultsText, TextLook.SmallButton))
                    .Aligned(Anchor.Center)
                    .Padded(new(20, 0))
                    .On(Surface.SmallButton)
                    .Size(height: Theme.SmallestTarget)
                    .Pressable(out unitResults)
            )
            .Aligned(Anchor.Center);
        unitResultsText.Text = GetText<PvpText>("UnitResults");
        var streak = Row(
                Line(out wins, TextLook.KeyNumber),
                Line(TextOf<PvpText>("BattleStreakWins"), TextLook.Caption),
                Line(out battleStreakBonus, TextLook.Strong)
            )
            .Gap(Theme.Unit)
            .Aligned(Anchor.Center)
            .Padded(new(16, 8))
            .On(Surface.Chip)
            .As(out winsGroup)
            .With(out CanvasGroup slideRightWins);
        var panel = Column(
                title,
                earnings,
                coins,
                scoreLine,
                unitsButton,
                ScrollList(out resultsScrollView, () => new PvpResultScrollItemPresenter(), 240)
                    .Size(560, 250)
                    .As(out resultsScroll)
            )
            .Gap(12)
            .Padded(24)
            .On(Surface.Dialog)
            .Size(width: 620)
            .At(Anchor.Left, Theme.Margin, 0);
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
        Build(Box(panel, streak.At(Anchor.TopRight, -Theme.Margin, -Theme.Margin), ok).Fill().With(performer));
    }
}
