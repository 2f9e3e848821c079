/*
 * Chooses the page the Arv details screen opens on and carries out its lock, growth and viewer
 * actions. The page subjects and switch methods just pass a page to the base class, which holds
 * the paging itself. Arv data comes from the repository: PrepareData and RefreshData have it
 * built, and LoadArvViewerScene reads the result, so the data must have been prepared before the
 * viewer is opened.
 */
using Velmar.ArvGrowing;
using Velmar.Database;
using Velmar.Units;
using static Velmar.ArvDetails.ArvDetailsSceneData;

namespace Velmar.ArvDetails;

/// <summary>
/// The Arv details screen: four modes of two pages each, a main page and a profile page. Only an owned Arv in the
/// normal mode may be locked and grown; the fixed modes show no title and no main menu.
/// </summary>
public sealed class ArvDetailsSceneModel : DetailsSceneModelBase<ArvDetailsSceneModel.PageType>
{
    public const string ArvDetailsSceneNameKey = "ArvDetail";

    /// <summary>Even pages are main pages; each profile page follows its own.</summary>
    public enum PageType
    {
        /// <summary>
        /// The pairs stand in the order of ArvDetailsSceneType, because the constructor computes
        /// the first page from the scene type's number. A mode added or moved in one enum has to
        /// change in the other as well.
        /// </summary>
        Main,
        Profile,
        MainWithoutEnhanceLock,
        WithoutEnhanceLockProfile,
        FixedInitialStatusMain,
        FixedInitialStatusProfile,
        FixedMaxStatusMain,
        FixedMaxStatusProfile,
    }

    /// <summary>
    /// Only the growth screen is opened with this id; the lock request uses the one the repository
    /// was made with.
    /// </summary>
    readonly long uniqueId;

    /// <summary>
    /// The first page is twice the scene type: NormalWithoutEnhanceLock is 1 and gives page 2,
    /// MainWithoutEnhanceLock, while FixedMaxStatus is 3 and gives page 6, FixedMaxStatusMain. A
    /// value outside the enum falls back to Main. The list names the main page of each mode.
    /// </summary>
    public ArvDetailsSceneModel(long uniqueId, ArvDetailsSceneType sceneType, IArvDetailRepository repository)
        : base(
            sceneType is >= ArvDetailsSceneType.Normal and <= ArvDetailsSceneType.FixedMaxStatus
                ? (PageType)(2 * (int)sceneType)
                : PageType.Main,
            ArvDetailsSceneNameKey,
            [
                PageType.Main,
                PageType.MainWithoutEnhanceLock,
                PageType.FixedInitialStatusMain,
                PageType.FixedMaxStatusMain,
            ]
        ) => (this.uniqueId, ArvDetailsRepository) = (uniqueId, repository);

    public IArvDetailRepository ArvDetailsRepository { get; }

    public Observable<Unit> ShowNormalSubject => ShowPageSubjectOf(PageType.Main);

    public Observable<Unit> ShowNormalWithoutEnhanceLockSubject => ShowPageSubjectOf(PageType.MainWithoutEnhanceLock);

    public Observable<Unit> ShowFixedInitialStatusSubject => ShowPageSubjectOf(PageType.FixedInitialStatusMain);

    public Observable<Unit> ShowFixedMaxStatusSubject => ShowPageSubjectOf(PageType.FixedMaxStatusMain);

    public Observable<Unit> MainPageRunSubject => PageRunSubjectOf(PageType.Main);

    public Observable<Unit> ProfilePageRunSubject => PageRunSubjectOf(PageType.Profile);

    public Observable<Unit> MainWithoutEnhanceLockPageRunSubject => PageRunSubjectOf(PageType.MainWithoutEnhanceLock);

    public Observable<Unit> WithoutEnhanceLockProfilePageRunSubject =>
        PageRunSubjectOf(PageType.WithoutEnhanceLockProfile);

    public Observable<Unit> FixedInitialStatusMainPageRunSubject => PageRunSubjectOf(PageType.FixedInitialStatusMain);

    public Observable<Unit> FixedInitialStatusProfilePageRunSubject =>
        PageRunSubjectOf(PageType.FixedInitialStatusProfile);

    public Observable<Unit> FixedMaxStatusMainPageRunSubject => PageRunSubjectOf(PageType.FixedMaxStatusMain);

    public Observable<Unit> FixedMaxStatusProfilePageRunSubject => PageRunSubjectOf(PageType.FixedMaxStatusProfile);

    public void SwitchToMainPage() => SwitchTo(PageType.Main);

    public void SwitchToProfilePage() => SwitchTo(PageType.Profile);

    public void SwitchToMainWithoutEnhanceLockPage() => SwitchTo(PageType.MainWithoutEnhanceLock);

    public void SwitchToWithoutEnhanceLockProfilePage() => SwitchTo(PageType.WithoutEnhanceLockProfile);

    public void SwitchToFixedInitialStatusMainPage() => SwitchTo(PageType.FixedInitialStatusMain);

    public void SwitchToFixedInitialStatusProfilePage() => SwitchTo(PageType.FixedInitialStatusProfile);

    public void SwitchToFixedMaxStatusMainPage() => SwitchTo(PageType.FixedMaxStatusMain);

    public void SwitchToFixedMaxStatusProfilePage() => SwitchTo(PageType.FixedMaxStatusProfile);

    /// <summary>Flips the lock on the server; a request that fails leaves everything as it was.</summary>
    public async Task ToggleLockAsync()
    {
        await ArvDetailsRepository.ArvLock();
        // Skipped when the await throws. ArvLock itself only sends the request, so the
        // ArvDetailData already built keeps its old IsLock until Refresh replaces it.
        MarkBackSceneRefresh();
    }

    public Task LoadArvStrengthenScene() =>
        TransitionInstructor.Instance.LoadScene(
            SceneDefine.ArvGrowing,
            ArvGrowingSceneData.Create(uniqueId, ArvGrowingSceneData.TabType.Enhance)
        );

    /// <summary>The viewer shows the eye effect of the Arv's rarity at its overlimit step.</summary>
    public Task LoadArvViewerScene()
    {
        // The repository hands out the data built last, which is null until Prepare or Refresh has
        // run.
        var arv = ArvDetailsRepository.GetArvDetailData().ArvParameter;
        // Rarity and step together form the key: an Arv at its fixed initial status has step 0 and
        // so uses the first row of its rarity.
        var step = DatabaseManager.Instance.ArvOverlimitMasterTable.FindByRarityAndOverlimitLevel(
            (arv.Rarity, arv.OverLimitLevel)
        );
        return TransitionInstructor.Instance.LoadScene(
            SceneDefine.ArvViewer,
            ArvViewerSceneData.Create(arv.ArvId, step.DrennacoreEffectLevel)
        );
    }

    protected override void PrepareData() => ArvDetailsRepository.Prepare();

    /// <summary>
    /// Builds a new ArvDetailData instead of changing the old one, so whoever holds the earlier
    /// object must fetch it again to see new values.
    /// </summary>
    protected override void RefreshData() => ArvDetailsRepository.Refresh();

    /// <summary>
    /// Null, data from another scene, and growing data with NeedRefresh unset all give false.
    /// </summary>
    protected override bool IsChangedBy(object? fromSceneData) =>
        fromSceneData is ArvGrowingBackSceneData { NeedRefresh: true };

    protected override object BackSceneData() => ArvDetailsBackSceneData.Create(true);
}
