/*
 * Drives the details screen of one card: it feeds a set of small models from the repository's
 * card, and child presenters draw what those models hold. InitializeModels hands out the models,
 * BindViews subscribes to them and starts the child presenters, and OnPrepare supplies the values.
 * A page's run method binds its buttons. The switch methods go between a main page and the viewer
 * by clearing the shared disposable, swapping the page objects, setting the new page on the model
 * and calling PageRun. Clearing comes first because subscriptions left in the disposable would
 * answer a click twice after the page ran again.
 */
using Stowmere;
using Velmar.ArvDetails;
using Velmar.Dialogs;
using Velmar.Units;
using static Velmar.ScenecardDetails.ScenecardDetailsSceneModel;

namespace Velmar.ScenecardDetails;

/// <summary>Shows and hides the groups of the card details screen's pages; the three viewer pages share one.</summary>
[PageGroups]
public sealed partial class ScenecardDetailsPerformer(
    Node[] mainPageObjects,
    Node[] mainWithoutEnhanceObjects,
    Node[] mainWithoutEnhanceLockObjects,
    Node[] viewerPageObjects,
    Node[] rewardPageObjects,
    Node[] fixedInitialStatusMainPageObjects,
    Node[] fixedMaxStatusMainPageObjects
) : DetailsPerformerBase;

/// <summary>Fills the card details screen and runs its pages: a main page of the mode, and the viewer of its art.</summary>
public sealed partial class ScenecardDetailsScenePresenter
    : DetailsScenePresenterBase<ScenecardDetailsSceneModel, PageType>
{
    readonly UnitDetailsLevelModel scenecardLevelModel = new();
    readonly UnitDetailsStatusModel scenecardStatusModel = new();
    readonly ArvDetailsLockButtonModel arvDetailsLockButtonModel = new();
    readonly UnitDetailsSkillsModel passiveSkillModel = new();
    readonly ScenecardDetailsSetSkillModel setSkillModel = new();
    readonly ScenecardDetailsViewerModel viewerModel = new();
    readonly UnitDetailsBattleTypeModel battleTypeModel = new();
    readonly ScenecardDetailsImageModel imageModel = new();
    readonly ScenecardDetailsNameModel nameModel = new();
    readonly ScenecardDetailsEvaluationRankModel evaluationRankModel = new();
    /// <summary>
    /// Read once from the model and kept, because opening the viewer hides the button and the way
    /// back has to restore it only where it was shown before.
    /// </summary>
    bool isShowObtainingRoot;

    /// <summary>
    /// The viewer pages have no entry here, since the switch methods show the viewer themselves
    /// through the performer.
    /// </summary>
    protected override IReadOnlyDictionary<PageType, Func<Task>> PageShows =>
        new Dictionary<PageType, Func<Task>>
        {
            [PageType.Main] = () => ShowNormal(performer.ShowMainPage),
            [PageType.MainWithoutEnhance] = () => ShowNormal(performer.ShowMainWithoutEnhancePage),
            [PageType.MainWithoutEnhanceLock] = () => ShowNormal(performer.ShowMainWithoutEnhanceLockPage),
            [PageType.Reward] = ShowReward,
            [PageType.FixedInitialStatusMain] = () => ShowFixedCard(performer.ShowFixedInitialStatusMainPage),
            [PageType.FixedMaxStatusMain] = () => ShowFixedCard(performer.ShowFixedMaxStatusMainPage),
        };

    /// <summary>
    /// The three viewer pages run the same code and differ only in the switch that leads back to
    /// their own main page.
    /// </summary>
    protected override IReadOnlyDictionary<PageType, Action> PageRuns =>
        new Dictionary<PageType, Action>
        {
            [PageType.Main] = MainPageRun,
            [PageType.MainWithoutEnhance] = MainWithoutEnhancePageRun,
            [PageType.MainWithoutEnhanceLock] = MainWithoutEnhanceLockPageRun,
            [PageType.Viewer] = () => ViewerPageRun(SwitchViewerToMain),
            [PageType.Reward] = RewardPageRun,
            [PageType.FixedInitialStatusMain] = () => FixedMainPageRun(SwitchFixedInitialStatusMainToViewer),
            [PageType.FixedInitialStatusViewer] = () => ViewerPageRun(SwitchFixedInitialStatusViewerToMain),
            [PageType.FixedMaxStatusMain] = () => FixedMainPageRun(SwitchFixedMaxStatusMainToViewer),
            [PageType.FixedMaxStatusViewer] = () => ViewerPageRun(SwitchFixedMaxStatusViewerToMain),
        };

    /// <summary>
    /// Has to come before BindViews, whose Run calls on the child presenters use the models handed
    /// over here.
    /// </summary>
    protected override void InitializeModels()
    {
        scenecardLevelPresenter.Initialize(scenecardLevelModel);
        scenecardStatusPresenter.Initialize(scenecardStatusModel);
        arvDetailsLockButtonPresenter.Initialize(arvDetailsLockButtonModel);
        viewerPresenter.Initialize(viewerModel);
        battleTypePresenter.Initialize(battleTypeModel);
        passiveSkillPresenter.Initialize(passiveSkillModel);
        setSkillPresenter.Initialize(setSkillModel);
        isShowObtainingRoot = model.ShowObtainingRoot;
        obtainingRootButton.Node.IsActive = isShowObtainingRoot;
        obtainingRootButton.OnClick.Subscribe(_ => model.OpenObtainingRootListDialog()).AddTo(this);
    }

    protected override void BindViews()
    {
        // One loaded sprite serves the card, the background behind it and the viewer, so the
        // viewer needs no image load of its own.
        imageModel
            .ChangeSpriteSubject.Subscribe(sprite =>
            {
                scenecardImage.Sprite = scenecardBackGroundImage.Sprite = sprite;
                viewerModel.SetSprite(sprite);
            })
            .AddTo(this);
        nameModel.MainName.Where(NotEmpty).Subscribe(text => nameText.Text = text).AddTo(this);
        // Hidden until a rank name arrives. UpdateVariableParams sends none for rank 0, so an
        // unranked card opens without the badge.
        evaluationRoot.IsActive = false;
        evaluationRankModel
            .EvaluationRank.Where(NotEmpty)
            .Subscribe(name =>
            {
                evaluationRoot.IsActive = true;
                evaluationImage.SetSprite(name);
            })
            .AddTo(this);
        scenecardLevelPresenter.Run();
        scenecardStatusPresenter.Run();
        arvDetailsLockButtonPresenter.Run();
        passiveSkillPresenter.Run();
        setSkillPresenter.Run();
        viewerPresenter.Run();
        battleTypePresenter.Run();
        // The viewer model knows nothing of the header. Its wish to show or hide the way back is
        // carried out here, and the header is refreshed after the flag is set.
        viewerModel
            .RequestChangeEnableBackButton.Subscribe(enable =>
            {
                model.SetEnableBackButton(enable);
                model.RefreshHeader();
            })
            .AddTo(this);
    }

    /// <summary>
    /// Sets what stays the same while the screen is open, apart from the lock, which ToggleLock
    /// changes later. Level, stats, rank, passive skills and combat power are left to
    /// UpdateVariableParams, so that they can be refreshed without loading the image again.
    /// </summary>
    protected override void OnPrepare(IAssetManager assetManager)
    {
        var card = model.ScenecardDetailsRepository.GetScenecardDetailsParameter();
        var parameter = card.ScenecardParameter;
        imageModel.LoadScenecardImage(assetManager, parameter.ScenecardId);
        nameModel.SetData(parameter.Name);
        arvDetailsLockButtonModel.SetLockInfo(card.IsLock);
        setSkillModel.SetData(parameter.SeriesId1, parameter.SeriesId2, parameter.SeriesId3, parameter.SeriesId4);
        viewerModel.SetData(parameter.ScenecardId, parameter.Rarity);
        battleTypeModel.SetData(parameter.BattleType);
        UpdateVariableParams();
    }

    /// <summary>
    /// Reads the card from the repository again on each call rather than keeping it, so a caller
    /// that has changed the card there gets the new figures on screen.
    /// </summary>
    public override void UpdateVariableParams()
    {
        var card = model.ScenecardDetailsRepository.GetScenecardDetailsParameter();
        var parameter = card.ScenecardParameter;
        rarityModel.SetRarity(parameter.Rarity, 0);
        // Rank 0 is passed over, which leaves the badge as it stands.
        if (parameter.EvaluationRank != 0)
            evaluationRankModel.SetData(parameter.EvaluationRank);
        scenecardLevelModel.SetData(
            parameter.Level,
            parameter.MaxLevel,
            card.NextLevelRequireExp,
            card.CurrentLevelRequireExp,
            card.CurrentExp,
            0
        );
        scenecardStatusModel.SetData(
            ScenecardDetailsStatusParam.Create(
                parameter.MainParameter,
                parameter.SubParameter1,
                parameter.SubParameter2,
                parameter.SubParameter3,
                parameter.SubParameter4
            )
        );
        // Each skill is paired with its position, 1 to 3, in the order the card holds them.
        passiveSkillModel.SetData(
            CharacteristicSkillDetailsDialogArgs.Create(
                "PassiveSkillDetails",
                GetText<UnitsText>("ScenecardPassiveSkillFormat"),
                [(parameter.PassiveSkill1, 1), (parameter.PassiveSkill2, 2), (parameter.PassiveSkill3, 3)]
            )
        );
        scenecardCombatPowerText.Text = Formats.Count(parameter.Combat);
    }

    /// <summary>
    /// The menu follows the model's flag here, unlike on the fixed pages, which hide it outright.
    /// </summary>
    Task ShowNormal(Func<Task> show)
    {
        model.SetEnableMainMenu(model.IsViewMainPageMenuButton);
        return show();
    }

    /// <summary>A reward card whose bonuses and skills are drawn on receipt says so, and offers the skills it may draw.</summary>
    async Task ShowReward()
    {
        // The switches below wait for the page to be shown, so that their choice is the one that
        // stands. With random parameters the notice and the lottery button appear and the passive
        // skills are hidden; without them it is the other way round.
        await performer.ShowRewardPage();
        var random = model.IsRandomParameter;
        rewardRandomTextRoot.IsActive = random;
        lotPassiveSkillConfirmationButton.Node.IsActive = random;
        passiveSkillModel.SetVisible(!random);
    }

    /// <summary>
    /// Title and menu go before the page appears. The fixed switch methods rely on this and leave
    /// both alone.
    /// </summary>
    async Task ShowFixedCard(Func<Task> show)
    {
        HideTitleAndMenu();
        await show();
    }

    /// <summary>
    /// The fullest of the main pages: lock, viewer, skill dialogs and strengthening. The next two
    /// drop strengthening, then the lock as well, and each passes the hide method that matches its
    /// own page objects.
    /// </summary>
    public void MainPageRun()
    {
        BindLock();
        Bind(viewerButton, () => SwitchMainToViewer(performer.HideMainPage));
        BindDialogs();
        BindStrengthen(strengthenButton, model.LoadScenecardStrengthenScene);
        EndPage(onBack: null);
    }

    public void MainWithoutEnhancePageRun()
    {
        BindLock();
        Bind(viewerButton, () => SwitchMainToViewer(performer.HideMainWithoutEnhancePage));
        BindDialogs();
        EndPage(onBack: null);
    }

    public void MainWithoutEnhanceLockPageRun()
    {
        Bind(viewerButton, () => SwitchMainToViewer(performer.HideMainWithoutEnhanceLockPage));
        BindDialogs();
        EndPage(onBack: null);
    }

    /// <summary>
    /// Offers the skill dialogs and the lottery button, but binds neither the lock nor the viewer.
    /// </summary>
    public void RewardPageRun()
    {
        Bind(lotPassiveSkillConfirmationButton, OpenScenecardPassiveSkillLotteryDialog);
        BindDialogs();
    }

    void FixedMainPageRun(Func<Task> toViewer)
    {
        Bind(viewerButton, toViewer);
        BindDialogs();
        EndPage(onBack: null);
    }

    /// <summary>
    /// Clicks make a round trip: the viewer's presenter reports them to the model, the model
    /// publishes them, and only these subscriptions turn them into a change of status. They sit in
    /// the disposable, so taps change nothing once the page has been left.
    /// </summary>
    void ViewerPageRun(Func<Task> toMain)
    {
        viewerModel.ClickPlaySubject.Subscribe(_ => viewerModel.OnClickPlay()).AddTo(disposable);
        viewerModel.ClickOtherPlaySubject.Subscribe(_ => viewerModel.OnClickOtherPlay()).AddTo(disposable);
        EndPage(() =>
        {
            // Must come before toMain, which clears the disposable and with it the subscription
            // that handles this click. Going back from a paused movie thus takes the status from
            // Pause to Moment, and then OnBackPage sets Stop. For a card without a movie the call
            // does nothing.
            viewerModel.ClickOtherPlayButton();
            Start(() => toMain());
        });
    }

    void BindLock() =>
        arvDetailsLockButtonModel.ClickLockButtonSubject.Subscribe(_ => Start(() => ToggleLock())).AddTo(disposable);

    async Task ToggleLock()
    {
        // The icon changes only after the call has completed; if it throws, the button keeps
        // showing the old state.
        await model.ToggleLockAsync();
        arvDetailsLockButtonModel.ToggleLockButtonImage();
    }

    void BindDialogs()
    {
        BindSkills(passiveSkillModel, OpenPassiveSkillsDialog);
        BindSkills(setSkillModel, OpenSetSkillsDialog);
    }

    public static Task OpenPassiveSkillsDialog(IOpenInfoDetailsArgs args) =>
        OpenSkillDialog<CharacteristicSkillDetailsDialogPresenter>(args);

    public static Task OpenSetSkillsDialog(IOpenInfoDetailsArgs args) =>
        OpenSkillDialog<SetEffectSkillDetailsDialogPresenter>(args);

    /// <summary>
    /// Looks the card up when the button is pressed, and passes only its id to the dialog.
    /// </summary>
    public Task OpenScenecardPassiveSkillLotteryDialog() =>
        ScenecardLotPassiveSkillConfirmDialogPresenter.Create(
            new ScenecardLotPassiveSkillConfirmDialogModel(
                model.ScenecardDetailsRepository.GetScenecardDetailsParameter().ScenecardParameter.ScenecardId
            )
        );

    /// <summary>From any main page of an owned card to the viewer; the way back returns to that page.</summary>
    async Task SwitchMainToViewer(Func<Task> hideMain)
    {
        // Unbinds the main page and blocks the header first, so that neither can start a second
        // switch during the awaits below.
        disposable.Clear();
        model.SetInteractableHeader(false);
        // Awaited while the main page is still showing, so a first movie load happens before
        // anything is swapped.
        await viewerModel.SetupViewer(model.AssetManager);
        await hideMain();
        await performer.ShowViewerPage();
        model.SetEnableMainMenu(false);
        model.SetEnableSceneTitle(false);
        model.SetEnableHelpButton(false);
        model.SetInteractableHeader(true);
        // Switched by hand in both directions, apart from the page objects that the performer
        // shows and hides.
        obtainingRootButton.Node.IsActive = false;
        // The page has to be set before PageRun, which would otherwise bind the page just left.
        model.SwitchToViewerPage();
        model.PageRun();
    }

    public Task SwitchMainToViewer() => SwitchMainToViewer(performer.HideMainPage);

    public Task SwitchMainWithoutEnhanceToViewer() => SwitchMainToViewer(performer.HideMainWithoutEnhancePage);

    public Task SwitchMainWithoutEnhanceLockToViewer() => SwitchMainToViewer(performer.HideMainWithoutEnhanceLockPage);

    /// <summary>
    /// Does not know which main page it returns to: the model goes back to the previous page, and
    /// ShowPage and PageRun then work on that one.
    /// </summary>
    public async Task SwitchViewerToMain()
    {
        disposable.Clear();
        model.SetInteractableHeader(false);
        // Stops the movie while the viewer is still on screen, before its objects are hidden.
        viewerModel.OnBackPage();
        await performer.HideViewerPage();
        model.SetEnableMainMenu(true);
        model.SetEnableSceneTitle(true);
        model.SetEnableHelpButton(true);
        model.SetInteractableHeader(true);
        obtainingRootButton.Node.IsActive = isShowObtainingRoot;
        model.SwitchToPreviousPage();
        model.ShowPage();
        model.PageRun();
    }

    public Task SwitchFixedInitialStatusMainToViewer() =>
        SwitchFixedToViewer(performer.HideFixedInitialStatusMainPage, model.SwitchToFixedInitialStatusViewerPage);

    public Task SwitchFixedMaxStatusMainToViewer() =>
        SwitchFixedToViewer(performer.HideFixedMaxStatusMainPage, model.SwitchToFixedMaxStatusViewerPage);

    public Task SwitchFixedInitialStatusViewerToMain() =>
        SwitchFixedToMain(performer.ShowFixedInitialStatusMainPage, model.SwitchToFixedInitialStatusMainPage);

    public Task SwitchFixedMaxStatusViewerToMain() =>
        SwitchFixedToMain(performer.ShowFixedMaxStatusMainPage, model.SwitchToFixedMaxStatusMainPage);

    /// <summary>
    /// Differs from SwitchMainToViewer in leaving menu, title and help button untouched. The page
    /// to set is passed in, because each fixed status has a viewer page of its own.
    /// </summary>
    async Task SwitchFixedToViewer(Func<Task> hideMain, Action setPage)
    {
        disposable.Clear();
        model.SetInteractableHeader(false);
        await viewerModel.SetupViewer(model.AssetManager);
        await hideMain();
        await performer.ShowViewerPage();
        model.SetInteractableHeader(true);
        obtainingRootButton.Node.IsActive = false;
        setPage();
        model.PageRun();
    }

    /// <summary>
    /// The caller names the main page to show, so neither the previous page nor ShowPage is needed.
    /// The page is again set before PageRun.
    /// </summary>
    async Task SwitchFixedToMain(Func<Task> showMain, Action setPage)
    {
        disposable.Clear();
        model.SetInteractableHeader(false);
        viewerModel.OnBackPage();
        await performer.HideViewerPage();
        await showMain();
        model.SetInteractableHeader(true);
        obtainingRootButton.Node.IsActive = isShowObtainingRoot;
        setPage();
        model.PageRun();
    }
}
