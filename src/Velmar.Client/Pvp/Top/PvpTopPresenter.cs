/*
 * Shows the PvP top by copying the model's values into the views and sending button presses back
 * to the model. PvpTopScene hands the model over through Initialize and only then calls Run, and
 * it calls Run again when the player comes back to the screen. Each Run drops the former value
 * subscriptions and makes new ones, while the buttons are bound on the first Run alone.
 * ShowRanking and ShowClassLabel redraw their parts whenever the model sends a new state.
 */
using System.Globalization;

namespace Velmar.Pvps;

/// <summary>Binds the PvP top: the season, the class and places, the points, and the ways out.</summary>
public sealed partial class PvpTopPresenter : ScenePresenterBase<PvpTopModel>
{
    readonly string rankFormat = GetText<UserProfileText>("RankingFormat");
    /// <summary>
    /// N0 groups the digits and drops decimals, so under the invariant culture 12345 becomes
    /// "12,345" followed by the unit text.
    /// </summary>
    readonly string pointFormat = "{0:N0}" + GetText<PulvoText>("Pt");
    readonly string emptyPoint = GetText<PvpText>(PvpText.PvpEmptyPoint);
    readonly CompositeDisposable disposable = [];
    /// <summary>
    /// Button handlers are not held in disposable, so Clear does not remove them; this flag keeps a
    /// second Run from binding them again.
    /// </summary>
    bool buttonsBound;

    public ButtonComponent PartyButton => partyButton;

    public override void Run()
    {
        // Clear rather than Dispose, since a disposed container would at once dispose whatever is
        // added to it later.
        disposable.Clear();
        // Must come before the plain reads below, such as Background and the class, which are
        // taken once per Run and not followed.
        model.RefreshValues();
        background.Sprite = model.Background;
        model.IsRaycastBlock.Subscribe(block => raycastBlock.TakesTouches = block).AddTo(disposable);
        model.PvpCoin.Subscribe(coins => coinAmount.Text = Formats.Count(coins)).AddTo(disposable);
        model.DailyBattlePoint.Subscribe(points => pvpPointsText.Text = Formats.Count(points)).AddTo(disposable);
        model.DailyBattlePointColor.Subscribe(color => pvpPointsText.Color = color).AddTo(disposable);
        // Class 7 has nothing above it, so the target becomes the score and rank that keep the
        // class; classes below show those for promotion. The choice holds until the next Run.
        var isTopClass = model.CurrentSeasonPvpClass.CurrentValue == 7;
        (isTopClass ? model.ClassKeepScore : model.ClassPromoteScore)
            .Subscribe(score => promotionPointsText.Text = Points(score))
            .AddTo(disposable);
        (isTopClass ? model.ClassKeepRanking : model.ClassPromoteRanking)
            .Subscribe(rank => promotionPositionText.Text = string.Format(rankFormat, rank))
            .AddTo(disposable);
        model.NextRewardScore.Subscribe(score => rewardPointsText.Text = Points(score)).AddTo(disposable);
        model.Timer.Subscribe(time => remainingTime.Text = time ?? "").AddTo(disposable);
        model.ClassTextKey.Subscribe(key => classText.SetFromKey(key ?? "")).AddTo(disposable);
        model.PointsLabelText.Subscribe(text => pointsLabelText.Text = text ?? "").AddTo(disposable);
        model.ClassLabelState.Subscribe(ShowClassLabel).AddTo(disposable);
        model
            .IsAggregate.Subscribe(totalling =>
            {
                // While results are being totalled, the table, timer and badge give way to the
                // calculating notices, and the match button cannot be pressed.
                promotionTable.IsActive = timerRoot.IsActive = pvpPointsBadge.IsActive = !totalling;
                calculatingNotice.IsActive = calculating.IsActive = totalling;
                pvpButton.SetInteractable(!totalling);
            })
            .AddTo(disposable);
        model.IsInBattle.Subscribe(inBattleBadge.SetActive).AddTo(disposable);
        model.IsTotalRanking.Subscribe(ShowRanking).AddTo(disposable);
        classBg.SetSprite(model.GetCurrentSeasonClassBgSpriteName());
        pointsLabelBg.SetSprite(model.GetPointsLabelBg());
        if (!buttonsBound)
        {
            buttonsBound = true;
            rewardsButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.OnRewards()));
            rankingButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.OnRanking()));
            rankingsToggleButton.OnClick.Subscribe(this, model.OnToggleRanking);
            helpButton.OnClick.Subscribe(this, model.OnHelp);
            shopButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Shop()));
            pvpButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.GoToPvp()));
            partyButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.GoToPartyEdit()));
        }
        Start(() => model.Run(DestroyToken));
    }

    protected override void OnDestroy() => disposable.Dispose();

    string Points(int score) => string.Format(CultureInfo.InvariantCulture, pointFormat, score);

    void ShowClassLabel(PvpTopModel.classLabelStateEnum state)
    {
        switch (state)
        {
            case PvpTopModel.classLabelStateEnum.animate:
                classCanvasGroup.FadeTo(1, 0.5f);
                break;
            case PvpTopModel.classLabelStateEnum.show:
                classCanvasGroup.Alpha = 1;
                break;
            default:
                classCanvasGroup.Alpha = 0;
                break;
        }
    }

    /// <summary>
    /// Scores, ranks and class are read as they stand when the flag arrives, so a change in them
    /// alone does not redraw this panel.
    /// </summary>
    void ShowRanking(bool isTotal)
    {
        var highScore = model.CurrentSeasonHighScore.CurrentValue;
        totalTitle.IsActive = isTotal;
        rankingTitle.IsActive = pointsLabelBg.Node.IsActive = !isTotal;
        // In the class's standing the line to reach waits for a first score; until then the notice stands alone.
        promotionTarget.IsActive = !isTotal && highScore > 0;
        rewardPointsText.Node.IsActive = isTotal && highScore > 0;
        var rank = isTotal ? model.CurrentSeasonRanking.CurrentValue : model.CurrentSeasonClassRanking.CurrentValue;
        rankingText.Text = rank < 1 ? GetText<PvpText>(PvpText.UnplayedTitle) : string.Format(rankFormat, rank);
        // With no score the placeholder is a string, which N0 leaves untouched, so it appears as
        // it is before the unit.
        pointsText.Text = highScore < 1 ? string.Format(pointFormat, emptyPoint) : Points(highScore);
        notStartedNotice.IsActive = highScore < 1;
        promotionTargetTitleText.SetFromKey(
            isTotal ? "NextRewardLineTitle"
            : model.CurrentSeasonPvpClass.CurrentValue == 7 ? "CurrentStayLineTitle"
            : "CurrentPromotionLineTitle"
        );
    }
}
