/*
 * Drives the card details screen: the scene type picks the first page, and the page then decides
 * which show and run signals the presenter reacts to. The constructor settles the card id, the
 * campaign and the help topic, after which the base class calls PrepareData and RefreshData to
 * have the repository build the card. Moves to a viewer page remember the page they came from, so
 * that the way back needs no knowledge of the mode. Locking goes through the repository and marks
 * the previous screen for a refresh.
 */
using Velmar.Campaigns;
using Velmar.Database;
using Velmar.Networks;
using Velmar.ObtainableRoot;
using Velmar.SceneCardGrowing;
using Velmar.SubTutorials;
using Velmar.Units;
using static Velmar.ScenecardDetails.ScenecardDetailsSceneData;

namespace Velmar.ScenecardDetails;

/// <summary>
/// The card details screen, in one of eight modes. An owned card has a main page with its lock and, in the normal mode,
/// its growth; a card named by its id shows as a reward or at a fixed status. Each main page leads to a viewer page.
/// </summary>
public sealed class ScenecardDetailsSceneModel : DetailsSceneModelBase<ScenecardDetailsSceneModel.PageType>
{
    public const string ScenecardDetailsSceneNameKey = "ScenecardDetails";

    public enum PageType
    {
        Main,
        Viewer,
        Reward,
        MainWithoutEnhance,
        MainWithoutEnhanceLock,
        FixedInitialStatusMain,
        FixedInitialStatusViewer,
        FixedMaxStatusMain,
        FixedMaxStatusViewer,
    }

    readonly ScenecardDetailsSceneType sceneType;
    readonly long uniqueId;
    readonly CampaignType campaignType = CampaignType.None;
    /// <summary>
    /// Not readonly, unlike the campaign, since SetEnableHelpButton switches it while the screen is
    /// open; SubtutorialId reads it afresh each time.
    /// </summary>
    SubTutorialType subTutorialType = SubTutorialType.None;
    /// <summary>
    /// Holds a single page, not a history; Remember is what writes it.
    /// </summary>
    PageType previousPage;

    public ScenecardDetailsSceneModel(
        ScenecardDetailsSceneType sceneType,
        IScenecardDetailsRepository repository,
        int scenecardId,
        long uniqueId,
        bool isPulvoResult
    )
        : base(
            FirstPageOf(sceneType),
            ScenecardDetailsSceneNameKey,
            [
                PageType.Main,
                PageType.Reward,
                PageType.MainWithoutEnhance,
                PageType.MainWithoutEnhanceLock,
                PageType.FixedInitialStatusMain,
                PageType.FixedMaxStatusMain,
            ]
        )
    {
        (this.sceneType, ScenecardDetailsRepository, this.uniqueId) = (sceneType, repository, uniqueId);
        // The list can be null, which counts here as owning no cards.
        var owned = UserDataCache.Instance.UserData.UserScenecardParameters ?? [];
        // A card id in the scene data wins. With an id of 0 the card is found by its unique id,
        // and First throws if the player does not own it.
        ScenecardId =
            scenecardId != 0 ? scenecardId : owned.First(card => card.ScenecardUniqueId == uniqueId).ScenecardId;
        // Asks whether the player owns any copy of this card, not whether this very copy is owned,
        // so a reward or fixed-status view can carry the campaign too. ScenecardId must be set by
        // now.
        if (!isPulvoResult && owned.Any(card => card.ScenecardId == ScenecardId))
            campaignType = CampaignType.ScenecardEnhance;
        ObtainingRootService = new();
        // Rests on the order in which the scene types are declared: adding or moving a value there
        // can change which modes offer help.
        if (sceneType <= ScenecardDetailsSceneType.NormalWithoutTransition)
            subTutorialType = SubTutorialType.SceneCard;
        IsViewMainPageMenuButton = sceneType != ScenecardDetailsSceneType.NormalWithoutTransition;
        // Comes last, when the campaign, help topic and menu flag are set for this mode; the base
        // constructor has run before any of them were.
        RefreshHeader();
    }

    public IScenecardDetailsRepository ScenecardDetailsRepository { get; }

    public int ScenecardId { get; }

    public ObtainingRootService ObtainingRootService { get; }

    /// <summary>Whether the main menu shows on the main pages of the owned modes.</summary>
    public bool IsViewMainPageMenuButton { get; }

    public override CampaignType CampaignType => campaignType;

    public override SubtutorialId SubtutorialId => subTutorialType;

    /// <summary>Where a card can be had is offered unless a draw's result or its pick-up opened the screen.</summary>
    public bool ShowObtainingRoot =>
        sceneType
            is not (
                ScenecardDetailsSceneType.NormalWithoutTransition
                or ScenecardDetailsSceneType.FixedMaxStatusHideObtainingRoot
            )
        && ObtainingRootService.Exists(ContentCategory.SceneCard, ScenecardId);

    /// <summary>A reward whose bonuses and skills are drawn only when it is received.</summary>
    public bool IsRandomParameter =>
        sceneType == ScenecardDetailsSceneType.Reward
        && DatabaseManager.Instance.ScenecardParamMasterTable.FindByScenecardId(ScenecardId).DecidedParamId == 0;

    public Observable<Unit> ShowNormalSubject => ShowPageSubjectOf(PageType.Main);

    public Observable<Unit> ShowNormalWithoutEnhanceSubject => ShowPageSubjectOf(PageType.MainWithoutEnhance);

    public Observable<Unit> ShowNormalWithoutEnhanceLockSubject => ShowPageSubjectOf(PageType.MainWithoutEnhanceLock);

    public Observable<Unit> ShowRewardsSubject => ShowPageSubjectOf(PageType.Reward);

    public Observable<Unit> ShowFixedInitialStatusSubject => ShowPageSubjectOf(PageType.FixedInitialStatusMain);

    public Observable<Unit> ShowFixedMaxStatusSubject => ShowPageSubjectOf(PageType.FixedMaxStatusMain);

    public Observable<Unit> MainPageRunSubject => PageRunSubjectOf(PageType.Main);

    public Observable<Unit> ViewerPageRunSubject => PageRunSubjectOf(PageType.Viewer);

    public Observable<Unit> RewardPageRunSubject => PageRunSubjectOf(PageType.Reward);

    public Observable<Unit> MainWithoutEnhancePageRunSubject => PageRunSubjectOf(PageType.MainWithoutEnhance);

    public Observable<Unit> MainWithoutEnhanceLockPageRunSubject => PageRunSubjectOf(PageType.MainWithoutEnhanceLock);

    public Observable<Unit> FixedInitialStatusMainPageRunSubject => PageRunSubjectOf(PageType.FixedInitialStatusMain);

    public Observable<Unit> FixedInitialStatusViewerPageRunSubject =>
        PageRunSubjectOf(PageType.FixedInitialStatusViewer);

    public Observable<Unit> FixedMaxStatusMainPageRunSubject => PageRunSubjectOf(PageType.FixedMaxStatusMain);

    public Observable<Unit> FixedMaxStatusViewerPageRunSubject => PageRunSubjectOf(PageType.FixedMaxStatusViewer);

    /// <summary>
    /// Static, because its result is an argument to the base constructor, where the instance cannot
    /// be used yet. NormalWithoutTransition shares its page with NormalWithoutEnhance, so the page
    /// alone does not tell these two apart and such checks must use sceneType. Both top-status
    /// types take the default.
    /// </summary>
    static PageType FirstPageOf(ScenecardDetailsSceneType type) =>
        type switch
        {
            ScenecardDetailsSceneType.Normal => PageType.Main,
            ScenecardDetailsSceneType.NormalWithoutEnhance => PageType.MainWithoutEnhance,
            ScenecardDetailsSceneType.NormalWithoutEnhanceLock => PageType.MainWithoutEnhanceLock,
            ScenecardDetailsSceneType.NormalWithoutTransition => PageType.MainWithoutEnhance,
            ScenecardDetailsSceneType.Reward => PageType.Reward,
            ScenecardDetailsSceneType.FixedInitialStatus => PageType.FixedInitialStatusMain,
            _ => PageType.FixedMaxStatusMain,
        };

    /// <summary>The help pages open by themselves on the first visit to an owned card in the normal mode.</summary>
    public override void FromPrevious()
    {
        // PageType.Main is the first page of the Normal type alone, so the other owned modes do
        // not open the help by themselves, even where they have a help topic.
        if (CurrentPage == PageType.Main)
            Scope.Current.Start(() =>
                SubTutorialUtility.TryFirstOpen(
                    AssetManager,
                    new SubTutorialRepository(RequestFactory.Instance),
                    SubtutorialId
                )
            );
        base.FromPrevious();
    }

    public void SwitchToViewerPage() => Remember(PageType.Viewer);

    public void SwitchToFixedInitialStatusMainPage() => Remember(PageType.FixedInitialStatusMain);

    public void SwitchToFixedInitialStatusViewerPage() => Remember(PageType.FixedInitialStatusViewer);

    public void SwitchToFixedMaxStatusMainPage() => Remember(PageType.FixedMaxStatusMain);

    public void SwitchToFixedMaxStatusViewerPage() => Remember(PageType.FixedMaxStatusViewer);

    /// <summary>
    /// Does not record the page it leaves, so a second call in a row asks for the same page again
    /// and does not toggle back.
    /// </summary>
    public void SwitchToPreviousPage() => SwitchTo(previousPage);

    /// <summary>
    /// The current page must be saved before the switch, which changes it. Going from
    /// MainWithoutEnhance to Viewer stores MainWithoutEnhance, and so one viewer page serves all
    /// three owned main pages.
    /// </summary>
    void Remember(PageType page)
    {
        previousPage = CurrentPage;
        SwitchTo(page);
    }

    /// <summary>
    /// Turning help on sets the card topic whatever the scene type is; the header is not refreshed
    /// here.
    /// </summary>
    public void SetEnableHelpButton(bool enable) =>
        subTutorialType = enable ? SubTutorialType.SceneCard : SubTutorialType.None;

    public void SetInteractableHeader(bool interactable) => CommonHeaderModel.Instance.SetInteractable(interactable);

    public void OpenObtainingRootListDialog() =>
        Scope.Current.Start(() => ObtainingRootService.OpenRootListDialog(ContentCategory.SceneCard, ScenecardId));

    /// <summary>Flips the lock on the server; a request that fails leaves everything as it was.</summary>
    public async Task ToggleLockAsync()
    {
        await ScenecardDetailsRepository.ScenecardLock();
        // Reached only if the request did not throw, so a failed lock does not make the previous
        // screen refresh. The card shown here is not rebuilt by this method.
        MarkBackSceneRefresh();
    }

    /// <summary>
    /// Growth works on one owned copy, so it is named by its unique id and not by ScenecardId,
    /// which several copies can share.
    /// </summary>
    public Task LoadScenecardStrengthenScene() =>
        TransitionInstructor.Instance.LoadScene(
            SceneDefine.SceneCardGrowing,
            SceneCardGrowingSceneData.Create(uniqueId, SceneCardGrowingSceneData.TabType.Enhance)
        );

    protected override void PrepareData() => ScenecardDetailsRepository.Prepare();

    protected override void RefreshData() => ScenecardDetailsRepository.Refresh();

    /// <summary>
    /// Only a return from the growth screen that asks for a refresh counts as a change; null or the
    /// data of another screen does not.
    /// </summary>
    protected override bool IsChangedBy(object? fromSceneData) =>
        fromSceneData is ScenecardGrowingBackSceneData { NeedRefresh: true };

    protected override object BackSceneData() => ScenecardDetailsBackSceneData.Create(true);
}
