/*
 * Drives the middle screen from the match results: R, the count of finished battles, decides which
 * start buttons, result buttons, marks and covers show. Initialize comes first and sets up what
 * depends on PreviousBattleType; Run then binds the model's values and taps to the nodes. On entry
 * after a battle the buttons stay locked while the performer plays: its finish-flash event puts up
 * the latest mark and the new coins, and its complete-flash event unlocks the buttons. The deck
 * presenters are only held and locked here; their owner initializes and runs them.
 */
using System.Globalization;

namespace Velmar.Pvps;

/// <summary>
/// Binds the middle screen: each battle's start button, WIN or LOSE mark and covers, the coins and the score, and the
/// presentations of the four ways in which the screen is entered.
/// </summary>
public sealed partial class PvpMiddlePresenter : ScenePresenterBase<PvpMiddleModel>
{
    /// <summary>
    /// At this class WriteClassLine shows the score needed to stay; at any other class it shows the
    /// score needed for promotion.
    /// </summary>
    const int TopClass = 7;

    /// <summary>
    /// The arrays in this group are indexed by battle from zero, in step with Results. Indexes 1
    /// and 2 are addressed directly below, so the start buttons, both deck rows and BattleButton
    /// need three entries even when the match has fewer battles.
    /// </summary>
    readonly ButtonComponent[] startBattleBtn;
    readonly RectNode[] BattleBtnIcon;
    readonly RectNode[] BattleWin;
    readonly RectNode[] BattleLose;
    readonly RectNode[] OpponentDeckHide;
    readonly RectNode[] UserDeckHide;
    readonly RectNode[] winLoseEffectButtons;
    readonly RectNode[] Decks;
    readonly RectNode[] OpponentDecks;
    readonly RectNode[] BattleButton;
    readonly ResultDialogButtons resultDialogButtons;
    readonly ButtonComponent retireButton;
    readonly ButtonComponent endBattleButton;
    readonly ButtonComponent closeBattleStart;
    readonly RectNode hideDeck;
    readonly RectNode battleColumn;
    readonly Label username;
    readonly Label userTotalCombatPower;
    readonly Label opponentUsername;
    readonly Label opponentTotalCombatPower;
    readonly AtlasImage userRank;
    readonly AtlasImage opponentUserRank;
    readonly Label PvpCoinAmount;
    readonly Label GameCoinAmount;
    readonly Image BackPvp1;
    readonly Image BackPvp2;
    readonly Image background;
    readonly Label highScoreText;
    readonly RectNode highScoreLabel;
    readonly RectNode classPromotionGroup;
    readonly Label classPromotionText;
    /// <summary>
    /// The left unit carries the player's rank and the right one the opponent's, as
    /// BattleStartAnimation binds them.
    /// </summary>
    readonly BattleStartAnimationUnit unitLeft;
    readonly BattleStartAnimationUnit unitRight;
    readonly PvpBattlePresenter userDeckPresenter;
    readonly PvpBattlePresenter opponentDeckPresenter;
    readonly PvpMiddlePerformer performer;
    /// <summary>
    /// Holds the bindings that Run renews. Clear empties it and leaves it usable, whereas Dispose
    /// ends it, so only OnDestroy may call Dispose.
    /// </summary>
    readonly CompositeDisposable compositeDisposable = [];
    /// <summary>
    /// The localized texts become part of the format string, so a brace in either would be parsed
    /// as a placeholder. With the invariant culture, {0:N0} turns 12345 into 12,345.
    /// </summary>
    readonly string classPromotionFormat =
        GetText<PvpText>(PvpText.CurrentPromotionLineTitle) + " {0:N0} " + GetText<PulvoText>("Pt");
    readonly string classStayFormat =
        GetText<PvpText>(PvpText.CurrentStayLineTitle) + " {0:N0} " + GetText<PulvoText>("Pt");
    readonly string pointFormat = "{0:N0}" + GetText<PulvoText>("Pt");

    /// <summary>Whether the versus splash that opens a match stands over the screen.</summary>
    public bool IsVersusShown => performer.battleStart.battleStartRoot.Node.IsActiveInHierarchy;

    readonly string emptyPoint = GetText<PvpText>(PvpText.PvpEmptyRankTwo);

    /// <summary>
    /// Initialize reads this to decide whether hideDeck covers the third deck. It starts false, so
    /// an entry that does not set it there begins with the cover on if the match has a third deck.
    /// </summary>
    bool hasReleasedThirdDeck;

    public sealed record ResultDialogButtons(
        ButtonComponent battleOneResults,
        ButtonComponent battleTwoResults,
        ButtonComponent battleThreeResults
    );

    public sealed record BattleStartAnimationUnit(
        Image unitIcon,
        Image titleIcon,
        Label userName,
        Label totalScore,
        AtlasImage rank
    );

    public PvpBattlePresenter UserDeckPresenter => userDeckPresenter;

    public PvpBattlePresenter OpponentDeckPresenter => opponentDeckPresenter;

    Velmar.Apis.Pvp.PvpBattleResult[] Results => model.BattleResultScoreData.CurrentValue ?? [];

    /// <summary>
    /// The number of finished battles, read anew from the model on each use; a null result list
    /// counts as zero. The latest battle is therefore at R - 1, which is a valid index only once a
    /// battle has finished.
    /// </summary>
    int R => Results.Length;

    /// <summary>
    /// True for the two entries on which the latest mark, the coins and the buttons wait for the
    /// performer's flash.
    /// </summary>
    bool IsAfterBattle =>
        model.PreviousBattleType.CurrentValue
            is PvpMiddleModel.battleType.coreBattle
                or PvpMiddleModel.battleType.finalBattle;

    /// <summary>
    /// Must run before Run, which relies on the state set here. A coreBattle entry has no case of
    /// its own: its score and class line are written by AfterBattleAnimations, as they are for
    /// finalBattle.
    /// </summary>
    public override void Initialize(PvpMiddleModel sceneModel)
    {
        base.Initialize(sceneModel);
        switch (model.PreviousBattleType.CurrentValue)
        {
            case PvpMiddleModel.battleType.finalBattle:
                performer.InitializeFinalBattle();
                break;
            case PvpMiddleModel.battleType.noBattle:
                // A score of zero shows the emptyPoint text in place of a number. Being a string,
                // it ignores the N0 specifier and is inserted as it stands, followed by the unit.
                highScoreText.Text =
                    model.PvpCumulativeScore.CurrentValue == 0
                        ? string.Format(CultureInfo.InvariantCulture, pointFormat, emptyPoint)
                        : string.Format(
                            CultureInfo.InvariantCulture,
                            pointFormat,
                            model.PvpCumulativeScore.CurrentValue
                        );
                WriteClassLine();
                highScoreLabel.IsActive = false;
                // No animation uncovers the third deck on this entry, so it has to start uncovered
                // once two battles are done: R = 2 gives true, R = 1 gives false.
                hasReleasedThirdDeck = R > 1;
                break;
            case PvpMiddleModel.battleType.battleStart:
                closeBattleStart.Node.IsActive = true;
                highScoreText.Text = string.Format(CultureInfo.InvariantCulture, pointFormat, emptyPoint);
                WriteClassLine();
                highScoreLabel.IsActive = false;
                // The names, scores and icons of the splash are bound before the performer
                // initializes and starts it.
                BattleStartAnimation();
                performer.InitializeBattleStart();
                performer.RunOnBattleStart();
                break;
        }
        // After a battle everything starts locked, so that no tap can leave or open a dialog
        // during the presentation; OnCompleteFlash unlocks it. Other entries are usable at once.
        SetButtonInteractable(
            model.PreviousBattleType.CurrentValue
                is not (PvpMiddleModel.battleType.coreBattle or PvpMiddleModel.battleType.finalBattle)
        );
        retireButton.Node.IsActive = model.PreviousBattleType.CurrentValue != PvpMiddleModel.battleType.finalBattle;
        // Covers the third deck only in a match that has one. After the second battle of three the
        // flag is still false here, so the cover is on when ReleaseThirdDeck starts; after the
        // third, SetWinLoss takes it off.
        hideDeck.IsActive = !hasReleasedThirdDeck && model.Active3Deck.CurrentValue;
        endBattleButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.GoBackToPvpTop()));
        performer
            .OnFinishFlash.Subscribe(_ =>
            {
                // Marks just the battle that has ended: with R = 2 the bounds are 1 and 2, so only
                // index 1 is touched. SetWinLossFlash left this one out when the results were
                // bound.
                SetWinLossFlash(R - 1, R, isAfterBattle: true);
                PvpCoinAmount.Text = model.PvpCoinUpdated.CurrentValue;
                GameCoinAmount.Text = model.UpdatedGameCoin.CurrentValue;
            })
            .AddTo(this);
        performer
            .OnCompleteFlash.Subscribe(_ =>
            {
                // The start buttons are released separately because SetButtonInteractable does not
                // cover them; how many open depends on R.
                ReleaseStartButtons();
                SetButtonInteractable(true);
            })
            .AddTo(this);
    }

    void WriteClassLine() =>
        classPromotionText.Text =
            PvpMiddleModel.CurrentClass == TopClass
                ? string.Format(CultureInfo.InvariantCulture, classStayFormat, model.ClassStayScore.CurrentValue)
                : string.Format(
                    CultureInfo.InvariantCulture,
                    classPromotionFormat,
                    model.ClassPromotionScore.CurrentValue
                );

    /// <summary>
    /// Locks or unlocks the ways out, the result dialogs and the player's decks together. The
    /// header is a shared instance rather than a part of this screen, so each lock needs a matching
    /// unlock.
    /// </summary>
    public void SetButtonInteractable(bool isInteractable)
    {
        endBattleButton.SetInteractable(isInteractable);
        retireButton.SetInteractable(isInteractable);
        CommonHeaderModel.Instance.SetInteractable(isInteractable);
        resultDialogButtons.battleOneResults.SetInteractable(isInteractable);
        resultDialogButtons.battleTwoResults.SetInteractable(isInteractable);
        resultDialogButtons.battleThreeResults.SetInteractable(isInteractable);
        userDeckPresenter.SetInteractable(isInteractable);
    }

    public override void Run()
    {
        // Drops the bindings of an earlier run, so that running again does not make one tap start
        // a battle twice.
        compositeDisposable.Clear();
        background.Sprite = model.Background;
        BindTaps();
        BindPlayers();
        model
            .StartAfterBattleAnimations.Subscribe(start =>
                AfterBattleAnimations(
                    start,
                    model.PvpPreviousCumulativeScore.CurrentValue,
                    model.PvpCumulativeScore.CurrentValue
                )
            )
            .AddTo(compositeDisposable);
        model.StartAfterToastAnimations.Subscribe(AfterToastAnimations).AddTo(compositeDisposable);
        BindDecks();
        model.FavoriteArvSprite.Subscribe(sprite => Show(BackPvp1, sprite)).AddTo(this);
        model.OpponentFavoriteArvSprite.Subscribe(sprite => Show(BackPvp2, sprite)).AddTo(this);
        model.BattleEnded.Subscribe(BattleEndLayout).AddTo(this);
        closeBattleStart.OnClick.Subscribe(_ => performer.DestroyBattleStartAnimation()).AddTo(compositeDisposable);
        model.OnBack.Subscribe(_ => performer.StopCountUpSound()).AddTo(compositeDisposable);
        model
            .ClassPromotionScore.Subscribe(score => classPromotionGroup.IsActive = score > 0)
            .AddTo(compositeDisposable);
    }

    void BindTaps()
    {
        for (var index = 0; index < startBattleBtn.Length; index++)
        {
            // Each handler needs its own copy. Capturing the loop variable would make all of them
            // share it, and after the loop every tap would pass startBattleBtn.Length as the
            // battle.
            var battle = index;
            startBattleBtn[index]
                .OnClick.Subscribe(_ => Scope.Current.Start(() => model.StartBattle(battle)))
                .AddTo(compositeDisposable);
        }
        retireButton.OnClick.Subscribe(_ => model.RetireBattle()).AddTo(compositeDisposable);
        resultDialogButtons
            .battleOneResults.OnClick.Subscribe(_ =>
                Scope.Current.Start(() => model.OpenResultDialog(PvpMiddleModel.battleSequenceNumber.battle_1))
            )
            .AddTo(compositeDisposable);
        resultDialogButtons
            .battleTwoResults.OnClick.Subscribe(_ =>
                Scope.Current.Start(() => model.OpenResultDialog(PvpMiddleModel.battleSequenceNumber.battle_2))
            )
            .AddTo(compositeDisposable);
        resultDialogButtons
            .battleThreeResults.OnClick.Subscribe(_ =>
                Scope.Current.Start(() => model.OpenResultDialog(PvpMiddleModel.battleSequenceNumber.battle_3))
            )
            .AddTo(compositeDisposable);
    }

    /// <summary>Both sides' names, coins, powers and ranks.</summary>
    void BindPlayers()
    {
        model.OpponentName.Subscribe(name => opponentUsername.Text = name ?? "").AddTo(compositeDisposable);
        model.Username.Subscribe(name => username.Text = name ?? "").AddTo(compositeDisposable);
        // After a battle the tally holds what the match had before it: the battle's pay comes in with its flash, which
        // after the match's last battle waits for the result band to be dismissed.
        model.PvpCoin.Subscribe(coins => PvpCoinAmount.Text = coins ?? "").AddTo(compositeDisposable);
        model.GameCoin.Subscribe(coins => GameCoinAmount.Text = coins ?? "").AddTo(compositeDisposable);
        model
            .UserTotalPower.Subscribe(power => userTotalCombatPower.Text = Formats.Count(power))
            .AddTo(compositeDisposable);
        model
            .OpponentTotalPower.Subscribe(power => opponentTotalCombatPower.Text = Formats.Count(power))
            .AddTo(compositeDisposable);
        model.UserRankSpriteName.Subscribe(name => userRank.SetSprite(name ?? "")).AddTo(compositeDisposable);
        model
            .OpponentUserRankSpriteName.Subscribe(name => opponentUserRank.SetSprite(name ?? ""))
            .AddTo(compositeDisposable);
    }

    /// <summary>The rows of the decks that the match has, and the buttons and lamps of its battles.</summary>
    void BindDecks()
    {
        model
            .Active2Deck.Subscribe(isActive =>
            {
                foreach (var group in new[] { Decks, OpponentDecks, BattleButton })
                    group[1].IsActive = isActive;
                // With one party a side, its one battle stands between the two parties, level with them, rather than
                // high over an empty middle.
                battleColumn.AnchoredPosition = battleColumn.AnchoredPosition with
                {
                    Y = isActive ? BattleColumnY : BattleColumnY - FirstBattleRest,
                };
            })
            .AddTo(compositeDisposable);
        model
            .Active3Deck.Subscribe(isActive =>
            {
                foreach (var group in new[] { Decks, OpponentDecks, BattleButton })
                    group[2].IsActive = isActive;
            })
            .AddTo(compositeDisposable);
        // The handler ignores the value passed and reads Results and R instead, so all four steps
        // work from the same current list. The minus ones ask SetWinLossFlash for its default
        // range.
        model
            .BattleResultScoreData.Subscribe(_ =>
            {
                SetBattleButtons();
                SetStartBattleButtons();
                SetWinLossFlash(-1, -1, IsAfterBattle);
                SetWinLoss();
            })
            .AddTo(compositeDisposable);
    }

    /// <summary>
    /// A null sprite hides the node, so no empty image is drawn while there is no picture.
    /// </summary>
    static void Show(Image image, Sprite? sprite)
    {
        image.Sprite = sprite;
        image.Node.IsActive = sprite is not null;
    }

    /// <summary>
    /// Fills both units of the versus splash, with null names shown as empty text. These bindings
    /// share the disposable that Run clears, so they last until then.
    /// </summary>
    void BattleStartAnimation()
    {
        model.UnitLeftUserName.Subscribe(name => unitLeft.userName.Text = name ?? "").AddTo(compositeDisposable);
        model.UnitRightUserName.Subscribe(name => unitRight.userName.Text = name ?? "").AddTo(compositeDisposable);
        model
            .UnitLeftTotalScore.Subscribe(score => unitLeft.totalScore.Text = Formats.Count(score))
            .AddTo(compositeDisposable);
        model
            .UnitRightTotalScore.Subscribe(score => unitRight.totalScore.Text = Formats.Count(score))
            .AddTo(compositeDisposable);
        model.UnitLeftIconImage.Subscribe(sprite => unitLeft.unitIcon.Sprite = sprite).AddTo(compositeDisposable);
        model.UnitRightIconImage.Subscribe(sprite => unitRight.unitIcon.Sprite = sprite).AddTo(compositeDisposable);
        model.UnitLeftTitleIconImage.Subscribe(sprite => unitLeft.titleIcon.Sprite = sprite).AddTo(compositeDisposable);
        model
            .UnitRightTitleIconImage.Subscribe(sprite => unitRight.titleIcon.Sprite = sprite)
            .AddTo(compositeDisposable);
        model
            .OpponentUserRankSpriteName.Subscribe(name => unitRight.rank.SetSprite(name ?? ""))
            .AddTo(compositeDisposable);
        model.UserRankSpriteName.Subscribe(name => unitLeft.rank.SetSprite(name ?? "")).AddTo(compositeDisposable);
    }

    /// <summary>
    /// Plays the return from a battle; needs at least one result, since it reads the one at R - 1.
    /// The score counts from the old total to the new, while the mark and coins follow later
    /// through OnFinishFlash.
    /// </summary>
    void AfterBattleAnimations(bool isStart, int oldPvpScore, int newPvpScore)
    {
        if (!isStart)
            return;
        WriteClassLine();
        highScoreLabel.IsActive = model.IsHighScore.CurrentValue;
        performer.StartCountUp(highScoreText, newPvpScore, "#,0pt", 1.4f, 0.25f, oldPvpScore, shouldPlaySound: true);
        MarkLatest();
        // A result without score data counts as a loss, as it does for the marks and covers.
        performer.RunAfterBattle(Results[R - 1].BattleResultScoreData?.WinFlg == true);
        // Two results mean that the third battle is next, so its deck is uncovered now, as part of
        // this presentation.
        if (R == 2)
        {
            hasReleasedThirdDeck = true;
            performer.ReleaseThirdDeck(1.6f);
        }
    }

    /// <summary>
    /// Shows the state after a battle without the count-up: the final score is written straight
    /// away. Like AfterBattleAnimations, it needs at least one result because of MarkLatest.
    /// </summary>
    void AfterToastAnimations(bool isStart)
    {
        if (!isStart)
            return;
        MarkLatest();
        highScoreText.Text = Formats.Points(model.PvpCumulativeScore.CurrentValue);
        WriteClassLine();
        highScoreLabel.IsActive = model.IsHighScore.CurrentValue;
        performer.RunAfterToast();
    }

    /// <summary>
    /// Turns off the start button of the battle just finished and leaves its effect node as the
    /// only active one, so the performer's effect shows on that row. With R = 2 that is index 1.
    /// </summary>
    void MarkLatest()
    {
        var latest = R - 1;
        startBattleBtn[latest].Enabled = false;
        for (var index = 0; index < winLoseEffectButtons.Length; index++)
            winLoseEffectButtons[index].IsActive = index == latest;
    }

    void SetBattleButtons()
    {
        resultDialogButtons.battleOneResults.Node.IsActive = R >= 1;
        resultDialogButtons.battleTwoResults.Node.IsActive = R >= 2;
        resultDialogButtons.battleThreeResults.Node.IsActive = R >= 3;
    }

    /// <summary>
    /// Battles open in order: the second needs one result and the third needs two. After a battle
    /// both stay shut, whatever R is, until ReleaseStartButtons applies the same thresholds without
    /// that condition.
    /// </summary>
    void SetStartBattleButtons()
    {
        startBattleBtn[1].SetInteractable(R >= 1 && !IsAfterBattle);
        startBattleBtn[2].SetInteractable(R >= 2 && !IsAfterBattle);
    }

    void ReleaseStartButtons()
    {
        startBattleBtn[1].SetInteractable(R >= 1);
        startBattleBtn[2].SetInteractable(R >= 2);
    }

    /// <summary>A max of -1 is every finished battle, less the latest after a battle, whose mark waits for its flash.</summary>
    void SetWinLossFlash(int min, int max, bool isAfterBattle)
    {
        // With R = 2 after a battle, max becomes 1 and only the first battle is marked; on other
        // entries max is 2 and both are. With no results the loop does not run.
        if (max == -1)
            max = isAfterBattle ? R - 1 : R;
        if (min == -1)
            min = 0;
        for (var index = min; index < max; index++)
        {
            var won = Results[index].BattleResultScoreData?.WinFlg == true;
            startBattleBtn[index].Enabled = false;
            BattleBtnIcon[index].IsActive = false;
            BattleWin[index].IsActive = won;
            BattleLose[index].IsActive = !won;
        }
    }

    /// <summary>
    /// Covers and greys the losing side's deck for each finished battle. Unlike the marks, this
    /// includes the latest battle at once, without waiting for the flash.
    /// </summary>
    void SetWinLoss()
    {
        for (var index = 0; index < R; index++)
        {
            var won = Results[index].BattleResultScoreData?.WinFlg == true;
            OpponentDeckHide[index].IsActive = won;
            model.SetOpponentIconGraycale(index, won);
            UserDeckHide[index].IsActive = !won;
            model.SetUserIconGraycale(index, !won);
            // A third result proves that the third deck has been played, so the cover over it must
            // go.
            if (index == 2)
                hideDeck.IsActive = false;
        }
    }

    /// <summary>
    /// Once the match is over, retiring gives way to the end button, which leads back to the PvP
    /// top.
    /// </summary>
    void BattleEndLayout(bool start)
    {
        if (!start)
            return;
        performer.AfterBattleLayout();
        retireButton.Node.IsActive = false;
        endBattleButton.Node.IsActive = true;
    }

    protected override void OnDestroy() => compositeDisposable.Dispose();
}
