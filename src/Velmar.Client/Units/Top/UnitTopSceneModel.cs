/*
 * Holds the unit hub's state and reports changes through subjects that the views subscribe to.
 * Prepare requests the pictures, the movie and the spark effect, and updates the campaign badges.
 * StartScene opens the page that the caller asked for, while Show and Resume signal whichever page
 * is current. The two switch methods change the current page and announce it, and Back runs a
 * replaceable callback or falls through to the base class. The page signals are plain subjects
 * that keep nothing, so a view has to subscribe before they are raised.
 */
using Stowmere;
using Velmar.Campaigns;
using Velmar.Lock;
using Velmar.UnitGrowingList;
using Velmar.UnitList;

namespace Velmar.UnitTop;

/// <summary>
/// The unit hub: a unit page (decks, the owned-unit list, and the way to growth) and a strengthen page (the three
/// growing lists), switched with animations inside one screen. Back on the strengthen page returns to the unit page.
/// </summary>
public sealed class UnitTopSceneModel : SceneModelBase
{
    public enum PageType
    {
        UnitTop = 0,
        StrengthenTop = 1,
    }

    const string SparkEffectPath = "3D/Effects/Homes/1/HomeFrontSparkEffect001";

    /// <summary>The spark's start colour, an ember orange.</summary>
    static readonly Color sparkColor = new(1.0f, 92 / 255f, 0.0f, 1.0f);

    /// <summary>
    /// The page requested at construction. StartScene applies it, so currentPage begins on the unit
    /// page even when the strengthen page was requested.
    /// </summary>
    readonly PageType firstPage;
    PageType currentPage = PageType.UnitTop;
    string sceneNameKey = "";
    readonly Subject<Unit> startSceneSubject = new();
    readonly Subject<Unit> showUnitTopPageSubject = new();
    readonly Subject<Unit> showStrengthenTopPageSubject = new();
    readonly Subject<Unit> resumeUnitTopSubject = new();
    readonly Subject<Unit> resumeStrengthenTopPageSubject = new();
    readonly Subject<Unit> switchUnitTopPageSubject = new();
    /// <summary>
    /// Carries isSkip, which StartScene sends as true when the screen opens straight on the
    /// strengthen page.
    /// </summary>
    readonly Subject<bool> switchStrengthenTopPageSubject = new();

    public UnitTopSceneModel(PageType firstPage)
    {
        this.firstPage = firstPage;
        var campaigns = new CampaignRepository();
        StrengthenCampaign = new(CampaignType.UnitGrowing, campaigns);
        ArvStrengthenCampaign = new(CampaignType.ArvEnhance, campaigns);
        PilotStrengthenCampaign = new(CampaignType.PilotEnhance, campaigns);
        ScenecardStrengthenCampaign = new(CampaignType.ScenecardEnhance, campaigns);
    }

    public PageType CurrentPage => currentPage;

    public string UnitTopKey => "UnitTop";

    /// <summary>The key is spelt as the text tables have it.</summary>
    public string StrengthenKey => "StrengtenTop";

    public CampaignBadgeModel StrengthenCampaign { get; }

    public CampaignBadgeModel ArvStrengthenCampaign { get; }

    public CampaignBadgeModel PilotStrengthenCampaign { get; }

    public CampaignBadgeModel ScenecardStrengthenCampaign { get; }

    /// <summary>
    /// A single slot for what Back does; null leaves it to the base class. Blocking and
    /// SetBackCallback write the same slot, so ending a block also drops a callback set earlier,
    /// which must then be set again.
    /// </summary>
    Action? backCallback;

    public UnitTopModel UnitTopModel { get; } = new();

    public StrengthenTopModel StrengthenTopModel { get; } = new();

    readonly ReactiveProperty<Template?> particle = new();

    public ReadOnlyReactiveProperty<Template?> Particle => particle;

    /// <summary>
    /// Null until Prepare has run.
    /// </summary>
    public LockPopupModel StrengthenLockPopupModel { get; private set; } = null!;

    /// <summary>The colour that the spark effect starts with.</summary>
    public static Color SparkColor => sparkColor;

    public Observable<Unit> StartSceneSubject => startSceneSubject;

    public Observable<Unit> ShowUnitTopPageSubject => showUnitTopPageSubject;

    public Observable<Unit> ShowStrengthenTopPageSubject => showStrengthenTopPageSubject;

    public Observable<Unit> ResumeUnitTopSubject => resumeUnitTopSubject;

    public Observable<Unit> ResumeStrengthenTopPageSubject => resumeStrengthenTopPageSubject;

    public Observable<Unit> SwitchUnitTopPageSubject => switchUnitTopPageSubject;

    public Observable<bool> SwitchStrengthenTopPageSubject => switchStrengthenTopPageSubject;

    public override CampaignType CampaignType => CampaignType.UnitGrowing;

    public override string SceneNameKey => sceneNameKey;

    public void Prepare(IAssetManager assetManager)
    {
        foreach (
            var badge in new[]
            {
                StrengthenCampaign,
                ArvStrengthenCampaign,
                PilotStrengthenCampaign,
                ScenecardStrengthenCampaign,
            }
        )
            badge.Update();
        UnitTopModel.Prepare(assetManager);
        StrengthenTopModel.Prepare(assetManager);
        // Particle stays null when the catalogue lacks the effect, and also until the load calls
        // back, so a subscriber must accept null.
        if (assetManager.ExistsInCatalog(SparkEffectPath))
            assetManager.Load<Template>(SparkEffectPath, effect => particle.Value = effect);
        StrengthenLockPopupModel = UnlockUtility.CreateLockPopupModel(MainContentsUnlockIds.UnitEnhance);
    }

    public void StartScene()
    {
        // Completing the subject makes this a one-time signal: a second call no longer reaches its
        // subscribers, though the page check below still runs.
        startSceneSubject.OnNext(Unit.Default);
        startSceneSubject.OnCompleted();
        // A request for UnitTop on a new model returns here, since currentPage already is UnitTop.
        // A request for StrengthenTop differs from it and goes on to the switch.
        if (firstPage == currentPage)
            return;
        if (firstPage == PageType.StrengthenTop)
            SwitchStrengthenTopPage(isSkip: true);
        else
            SwitchUnitTopPage();
    }

    public void SwitchUnitTopPage()
    {
        // Set before the signal, so that a subscriber that reads CurrentPage already sees the new
        // page.
        currentPage = PageType.UnitTop;
        switchUnitTopPageSubject.OnNext(Unit.Default);
    }

    public void SwitchStrengthenTopPage(bool isSkip)
    {
        currentPage = PageType.StrengthenTop;
        switchStrengthenTopPageSubject.OnNext(isSkip);
    }

    /// <summary>
    /// Goes by the page at the moment of the call, so a switch has to come first to decide which
    /// page is shown.
    /// </summary>
    public void Show() =>
        (currentPage == PageType.UnitTop ? showUnitTopPageSubject : showStrengthenTopPageSubject).OnNext(Unit.Default);

    public void Resume() =>
        (currentPage == PageType.UnitTop ? resumeUnitTopSubject : resumeStrengthenTopPageSubject).OnNext(Unit.Default);

    public override Task Back()
    {
        if (backCallback is null)
            return base.Back();
        backCallback();
        return Task.CompletedTask;
    }

    /// <summary>
    /// An empty action, not null: Back then finds a callback, does nothing and returns a completed
    /// task, so the base class is not reached.
    /// </summary>
    public void StartBlockBackButton() => backCallback = () => { };

    public void EndBlockBackButton() => backCallback = null;

    public void SetBackCallback(Action callback) => backCallback = callback;

    /// <summary>
    /// Changing the key raises no signal. Call RefreshHeader afterwards to hand this model to the
    /// header again.
    /// </summary>
    public void SetTitleKey(string key) => sceneNameKey = key;

    public void RefreshHeader() => CommonHeaderModel.Instance.UpdateCurrentSceneModel(this);

    public Task LoadArvStrengthenScene() => Growing(UnitGrowingListSceneData.ListType.ARV);

    public Task LoadPilotStrengthenScene() => Growing(UnitGrowingListSceneData.ListType.Pilot);

    public Task LoadSceneCardStrengthenScene() => Growing(UnitGrowingListSceneData.ListType.SceneCard);

    public Task LoadDeckEditScene() => TransitionInstructor.Instance.LoadScene(SceneDefine.DeckTop);

    public Task LoadUnitListScene() =>
        TransitionInstructor.Instance.LoadScene(
            SceneDefine.UnitList,
            new UnitListSceneData(UnitListSceneData.ListType.ARV)
        );

    static Task Growing(UnitGrowingListSceneData.ListType type) =>
        TransitionInstructor.Instance.LoadScene(SceneDefine.UnitGrowingList, new UnitGrowingListSceneData(type));
}

/// <summary>The unit page's data: its background picture, once it has arrived.</summary>
public sealed class UnitTopModel
{
    /// <summary>
    /// Replays the picture and the completion, so a view that subscribes after the load still
    /// receives both.
    /// </summary>
    readonly ReplaySubject<Sprite> backGroundChangeSubject = new();

    public Observable<Sprite> BackGroundChangeSubject => backGroundChangeSubject;

    public void Prepare(IAssetManager assetManager) =>
        assetManager.Load<Sprite>(
            BackgroundPathResolver.GetBackgroundPath(SceneDefine.UnitTop),
            picture =>
            {
                // A null picture sends no value, yet the subject completes either way, so a
                // subscriber can tell that the load is over.
                if (picture is not null)
                    backGroundChangeSubject.OnNext(picture);
                backGroundChangeSubject.OnCompleted();
            }
        );
}

/// <summary>The strengthen page's data: the movie that plays behind it.</summary>
public sealed class StrengthenTopModel
{
    const string MoviePath = "Movies/Stories/story_ui_movie_series_02";

    readonly Subject<ReadOnlyMemory<byte>> movieSetSubject = new();
    ReadOnlyMemory<byte>? movieRawData;

    public Observable<ReadOnlyMemory<byte>> MovieSetSubject => movieSetSubject;

    public void Prepare(IAssetManager assetManager) =>
        assetManager.LoadRaw(MoviePath, withData: true, movie => movieRawData = movie.Data);

    /// <summary>
    /// Sends nothing while the movie's bytes have not arrived. The subject does not replay, so
    /// subscribe first; each later call sends the same bytes again.
    /// </summary>
    public void Show()
    {
        if (movieRawData is { } movie)
            movieSetSubject.OnNext(movie);
    }
}
