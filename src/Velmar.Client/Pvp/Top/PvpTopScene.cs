using Velmar.Movies;
using Velmar.Networks;
using Velmar.Notices;
using Velmar.Saves;
using Velmar.SubTutorials;
using Velmar.Tutorials;

namespace Velmar.Pvps;

/// <summary>The PvP top: the season, the player's class and places, and the ways into a match and to the parties.</summary>
public sealed class PvpTopScene : SceneBase
{
    readonly PvpTopPresenter presenter;
    TutorialPvpTop? tutorialPvpTop;
    IPvpTopRepository pvpTopRepository = null!;
    IPvpRankingDialogRepository pvpRankingRepository = null!;
    PvpTopModel model = null!;

    public PvpTopScene() => BuildScreen(Embed(out presenter));

    public override ISceneModelBase SceneModel => model;

    public override void FromPrevious()
    {
        // The tutorial first, so that the help pages it shows do not also open by themselves on this first visit.
        if (pvpTopRepository is TutorialPvpTopRepository)
            TutorialManager.Instance.PlayPvPSubTutorialADV(isTransitionScene: false).Forget();
        presenter.Run();
        NoticeQueue.Instance.ShowNotice(assetManager, NoticeType.LimitedExchangeRelease).Forget();
    }

    public override async Task FromNext()
    {
        await base.FromNext();
        await pvpTopRepository.PvpTop();
        presenter.Run();
    }

    public override Task FromNext(object fromData) => FromNext();

    protected override void InitializeCore(object? sceneData)
    {
        var isTutorial = TutorialManager.Instance.IsContentsUnlockTutorial(
            SubTutorialType.PvP,
            MainContentsUnlockIds.PvPBattle
        );
        pvpTopRepository = isTutorial
            ? new TutorialPvpTopRepository(RequestFactory.Instance)
            : new PvpTopRepository(RequestFactory.Instance);
        pvpRankingRepository = new PvpRankingDialogRepository(assetManager, RequestFactory.Instance);
        model = new(pvpTopRepository, pvpRankingRepository, SaveData.Instance);
        presenter.Initialize(model);
        if (isTutorial)
            (tutorialPvpTop = new(presenter.PartyButton)).Initialize(this);
    }

    /// <summary>The movie behind the screen is read while the server answers.</summary>
    protected override async Task PrepareCore()
    {
        presenter.MoviePlayer.Prepare(assetManager, MovieDefine.PvpTop, 0);
        await LoadBeside(async () =>
        {
            await pvpTopRepository.PvpTop();
            model.Prepare(assetManager);
        });
        model.ShowDialogsAndToasts().Forget();
    }
}

/// <summary>The commands with which the PvP tutorial walks the PvP top.</summary>
public sealed class TutorialPvpTop(ButtonComponent deckButton)
{
    public void Initialize(Destructible owner)
    {
        TutorialManager.Instance.AddCommand(owner, TutorialCommandKey.PvPDeck, PvPDeckCommand);
        TutorialManager.Instance.AddCommand(owner, TutorialCommandKey.PvPSubTutorial, PvPSubTutorialCommand);
        TutorialManager.Instance.AddCommand(owner, TutorialCommandKey.PvPRankSubTutorial, PvPRankSubTutorialCommand);
    }

    /// <summary>Points at the party button, and ends once party edit is the screen.</summary>
    public async Task PvPDeckCommand()
    {
        var done = false;
        using var clicks = deckButton.OnClick.Subscribe(_ => done = true);
        await TutorialManager.Instance.Spotlight(
            (RectNode)deckButton.Node,
            () => Observable.EveryUpdate().FirstAsync(_ => done)
        );
        await Observable
            .EveryUpdate()
            .FirstAsync(_ => TransitionInstructor.Instance.CurrentSceneDefine == SceneDefine.PvpPartyEdit);
    }

    public Task PvPSubTutorialCommand() => TutorialManager.Instance.OpenSubTutorialDialog(SubTutorialType.PvP, false);

    public Task PvPRankSubTutorialCommand() =>
        TutorialManager.Instance.OpenSubTutorialDialog(SubTutorialType.PvP, false);
}

public sealed partial class PvpTopPresenter : ScenePresenterBase<PvpTopModel>
{
    readonly string rankFormat = GetText<UserProfileText>("RankingFormat");
    readonly string pointFormat = GetText<PulvoText>("Pt");
    readonly string emptyPoint = GetText<PvpText>(PvpText.PvpEmptyPoint);
    readonly CompositeDisposable disposable = [];
    bool buttonsBound;

    public ButtonComponent PartyButton => partyButton;

    public override void Run()
    {
        disposable.Clear();
        model.RefreshValues();
        background.Sprite = model.Background;
        model.IsRaycastBlock.Subscribe(block => raycastBlock.TakesTouches = block).AddTo(disposable);
        model.PvpCoin.Subscribe(coins => coinAmount.Text = Formats.Count(coins)).AddTo(disposable);
        model.DailyBattlePoint.Subscribe(points => pvpPointsText.Text = Formats.Count(points)).AddTo(disposable);
        model.DailyBattlePointColor.Subscribe(color => pvpPointsText.Color = color).AddTo(disposable);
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
            rewardsButton.OnClick.Subscribe(this, () => model.OnRewards().Forget());
            rankingButton.OnClick.Subscribe(this, () => model.OnRanking().Forget());
            rankingsToggleButton.OnClick.Subscribe(this, model.OnToggleRanking);
            helpButton.OnClick.Subscribe(this, model.OnHelp);
            shopButton.OnClick.Subscribe(this, () => model.Shop().Forget());
            pvpButton.OnClick.Subscribe(this, () => model.GoToPvp().Forget());
            partyButton.OnClick.Subscribe(this, () => model.GoToPartyEdit().Forget());
        }
        model.Run(DestroyToken).Forget();
    }

    protected override void OnDestroy()
    {
        disposable.Dispose();
        model?.Dispose();
    }

    string Points(int score) => string.Format(pointFormat, Formats.Count(score));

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

    void ShowRanking(bool isTotal)
    {
        var highScore = model.CurrentSeasonHighScore.CurrentValue;
        totalTitle.IsActive = isTotal;
        rankingTitle.IsActive = promotionTarget.IsActive = pointsLabelBg.Node.IsActive = !isTotal;
        rewardPointsText.Node.IsActive = isTotal && highScore > 0;
        var rank = isTotal ? model.CurrentSeasonRanking.CurrentValue : model.CurrentSeasonClassRanking.CurrentValue;
        rankingText.Text = rank < 1 ? GetText<PvpText>(PvpText.UnplayedTitle) : string.Format(rankFormat, rank);
        pointsText.Text = highScore < 1 ? string.Format(pointFormat, emptyPoint) : Points(highScore);
        if (isTotal)
            promotionTargetTitleText.SetFromKey("NextRewardLineTitle");
        else
        {
            promotionTargetTitleText.SetFromKey(
                model.CurrentSeasonPvpClass.CurrentValue == 7 ? "CurrentStayLineTitle" : "CurrentPromotionLineTitle"
            );
            notStartedNotice.IsActive = highScore < 1;
            promotionTarget.IsActive = highScore > 0;
        }
        if (isTotal)
            notStartedNotice.IsActive = false;
    }
}
