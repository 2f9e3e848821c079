using Stowmere;
using Velmar.Lock;

namespace Velmar.Units;

/// <summary>
/// The model of a unit's details screen: a screen of pages, of which one is current. It tells its presenter when the
/// screen prepares, enters, returns and shows, when a mode's first page is to be shown and when a page is to be bound;
/// going back from a page that set a back action stays on the screen, and leaving tells the screen underneath to read
/// its units again once anything here changed one.
/// </summary>
public abstract class DetailsSceneModelBase<TPage> : SceneModelBase
    where TPage : struct, Enum
{
    readonly Subject<IAssetManager> prepareSubject = new();
    readonly Subject<Unit> fromPreviousSubject = new();
    readonly Subject<Unit> fromNextSubject = new();
    readonly Subject<Unit> showSubject = new();
    readonly Dictionary<TPage, Subject<Unit>> showPageSubjects = [];
    readonly Dictionary<TPage, Subject<Unit>> pageRunSubjects = [];
    readonly string titleKey;
    Action? backCallBack;
    string sceneNameKey;
    bool isViewMainMenu = true;
    bool isViewBackButton = true;

    /// <param name="firstPages">The pages with which a mode begins, each with a show event of its own.</param>
    protected DetailsSceneModelBase(TPage currentPage, string titleKey, IEnumerable<TPage> firstPages)
    {
        CurrentPage = currentPage;
        this.titleKey = sceneNameKey = titleKey;
        foreach (var page in Enum.GetValues<TPage>())
            pageRunSubjects[page] = new();
        foreach (var page in firstPages)
            showPageSubjects[page] = new();
    }

    public TPage CurrentPage { get; private set; }

    /// <summary>As the lock of growth stood when the screen opened.</summary>
    public LockPopupModel StrengthenLockPopupModel { get; } =
        UnlockUtility.CreateLockPopupModel(MainContentsUnlockIds.UnitEnhance);

    /// <summary>True once the unit changed here, and never false again.</summary>
    public bool NeedBackSceneRefresh { get; private set; }

    public IAssetManager AssetManager { get; private set; } = null!;

    public Observable<IAssetManager> PrepareSubject => prepareSubject;

    public Observable<Unit> FromPreviousSubject => fromPreviousSubject;

    public Observable<Unit> FromNextSubject => fromNextSubject;

    public Observable<Unit> ShowSubject => showSubject;

    public override bool IsViewMainMenu => isViewMainMenu;

    public override bool IsViewBackButton => isViewBackButton;

    public override bool IsViewUserParams => false;

    public override string SceneNameKey => sceneNameKey;

    public Observable<Unit> ShowPageSubjectOf(TPage page) => showPageSubjects[page];

    public Observable<Unit> PageRunSubjectOf(TPage page) => pageRunSubjects[page];

    public void Prepare(IAssetManager assetManager)
    {
        AssetManager = assetManager;
        PrepareData();
        prepareSubject.OnNext(assetManager);
        prepareSubject.OnCompleted();
    }

    public virtual void FromPrevious()
    {
        fromPreviousSubject.OnNext(Unit.Default);
        fromPreviousSubject.OnCompleted();
    }

    /// <summary>Reads the unit again when the screen returned from says it changed it.</summary>
    public void FromNext(object? fromSceneData)
    {
        if (IsChangedBy(fromSceneData))
        {
            RefreshData();
            MarkBackSceneRefresh();
        }
        fromNextSubject.OnNext(Unit.Default);
    }

    public void Show() => showSubject.OnNext(Unit.Default);

    /// <summary>Shows the current page when a mode begins with it; other pages have no show of their own.</summary>
    public void ShowPage()
    {
        if (showPageSubjects.TryGetValue(CurrentPage, out var show))
            show.OnNext(Unit.Default);
    }

    public void PageRun() => pageRunSubjects[CurrentPage].OnNext(Unit.Default);

    protected void SwitchTo(TPage page) => CurrentPage = page;

    public void SetBackCallBack(Action? onBack) => backCallBack = onBack;

    public void SetEnableMainMenu(bool enable) => isViewMainMenu = enable;

    public void SetEnableBackButton(bool enable) => isViewBackButton = enable;

    public void SetEnableSceneTitle(bool enable) => sceneNameKey = enable ? titleKey : "";

    public void RefreshHeader() => CommonHeaderModel.Instance.UpdateCurrentSceneModel(this);

    protected void MarkBackSceneRefresh() => NeedBackSceneRefresh = true;

    public override Task Back()
    {
        if (backCallBack is { } onBack)
        {
            onBack();
            return Task.CompletedTask;
        }
        return NeedBackSceneRefresh ? base.Back(BackSceneData()) : base.Back();
    }

    /// <summary>Builds what the screen shows, for the first time.</summary>
    protected abstract void PrepareData();

    /// <summary>Builds it again from the player's data as it is now.</summary>
    protected abstract void RefreshData();

    /// <summary>Whether a later screen's back data says that the unit changed there.</summary>
    protected abstract bool IsChangedBy(object? fromSceneData);

    /// <summary>What the screen underneath is told when the unit changed.</summary>
    protected abstract object BackSceneData();
}
