/*
 * Holds the state behind the present box and behind the log of received presents. The opener
 * creates a model, awaits Prepare, which builds the lists from the repository, and then hands it
 * to a presenter. One field points at the list of the active tab, and paging, bulk receiving and
 * the page indicator go through it. The models fetch nothing: they raise an event or call a
 * delegate, and the opener does the work and decides what opens next.
 */
using Stowmere;
using Velmar.Dialogs;
using Velmar.SortAndFilters;
using static Velmar.Defines.PresentBoxDefine;

namespace Velmar.Presents;

/// <summary>
/// The box: two tabs of paged lists. It sends nothing itself: each request goes to its opener, and it closes first.
/// </summary>
[ReadOnlyViews]
public sealed partial class PresentBoxDialogModel : DialogModelBase
{
    readonly Subject<PresentBoxFilterDialogModel> showFilterDialog = new();
    readonly Subject<Unit> showReceiveLogDialog = new();
    readonly Subject<PresentIconData[]> onLimitedReceive = new();
    readonly Subject<PresentIconData[]> onUnlimitedReceive = new();
    readonly Subject<string> displayPage = new();
    readonly ReactiveProperty<bool> isPageNextActive = new(true);
    /// <summary>
    /// Both flags are placeholders until the first UpdatePage, which derives them from the current
    /// list.
    /// </summary>
    readonly ReactiveProperty<bool> isPagePrevActive = new(true);
    readonly SortAndFilterPanelModel sortAndFilterPanelModel = new();
    readonly IPresentBoxRepository presentBoxRepository;
    readonly Func<IconModelBase, bool>? contentFilter;
    readonly bool isFiltering;
    readonly CompositeDisposable disposable = [];
    IAssetManager assetManager = new NullAssetManager();
    /// <summary>
    /// Null until Prepare, then one of the two lists below. ChangeTab moves it, so paging and
    /// receiving follow the visible tab.
    /// </summary>
    PresentBoxItemListModel currentPresentBoxItemListModel = null!;

    public PresentBoxDialogModel(
        IPresentBoxRepository repository,
        Func<IconModelBase, bool>? contentFilter,
        bool isFiltering
    )
        : base(shouldBackgroundClose: true)
    {
        (presentBoxRepository, this.contentFilter, this.isFiltering) = (repository, contentFilter, isFiltering);
        // Set before Prepare runs, because ListOf copies the panel's direction into each list it
        // builds.
        sortAndFilterPanelModel.SetDescending(true);
        // The order counts: index 0 is the limited tab, which Prepare also takes as the current
        // list, and the view builds its tabs in the same order.
        TabListModel = new([LimitedPresentTabModel, UnlimitedPresentTabModel], firstViewIndex: 0);
    }

    public Observable<PresentBoxFilterDialogModel> ShowFilterDialog => showFilterDialog;

    public Observable<Unit> ShowReceiveLogDialog => showReceiveLogDialog;

    public Observable<PresentIconData[]> OnLimitedReceive => onLimitedReceive;

    public Observable<PresentIconData[]> OnUnlimitedReceive => onUnlimitedReceive;

    public Observable<string> DisplayPage => displayPage;

    public Action<PresentIconData>? OnOpenDetail { get; set; }

    public Action? OnCloseDetail { get; set; }

    public SortAndFilterPanelModel SortAndFilterPanelModel => sortAndFilterPanelModel;

    public PresentBoxItemListModel LimitedPresentItemListModel { get; private set; } = null!;

    public PresentBoxItemListModel UnlimitedPresentItemListModel { get; private set; } = null!;

    public TabListModel TabListModel { get; }

    public TabModel LimitedPresentTabModel { get; } = new();

    public TabModel UnlimitedPresentTabModel { get; } = new();

    /// <summary>
    /// Must finish before a presenter runs or a page, tab or sort method is called, since both
    /// lists are null until then.
    /// </summary>
    public async Task Prepare(IAssetManager assets)
    {
        assetManager = assets;
        sortAndFilterPanelModel.SetSortButtonText(GetText<CommonText>(CommonText.Filter));
        sortAndFilterPanelModel.OnClickSortButton.Subscribe(_ => OnClickFilter()).AddTo(disposable);
        // Sort is asynchronous, so the click starts it in the current scope instead of awaiting
        // it.
        sortAndFilterPanelModel.OnClickOrderButton.Subscribe(_ => Scope.Current.Start(() => Sort())).AddTo(disposable);
        LimitedPresentItemListModel = ListOf(presentBoxRepository.LimitedPresentIconRepository, PresentType.Limited);
        UnlimitedPresentItemListModel = ListOf(
            presentBoxRepository.UnlimitedPresentIconRepository,
            PresentType.UnLimited
        );
        currentPresentBoxItemListModel = LimitedPresentItemListModel;
        // Both lists are refreshed, not just the visible one, because a refresh also sets the
        // count that the badge on the list's tab shows.
        await UnlimitedPresentItemListModel.Refresh(assetManager);
        await LimitedPresentItemListModel.Refresh(assetManager);
        sortAndFilterPanelModel.SetFilterText(sortAndFilterPanelModel.GetFilterCaption(isFiltering));
        sortAndFilterPanelModel.SetSortText(
            sortAndFilterPanelModel.GetSortCaption(GetText<SortAndFilterText>(SortAndFilterText.ObtainedDate))
        );
    }

    /// <summary>Past 99 pages, the indicator says "99+".</summary>
    public void UpdatePage()
    {
        // The page count is at least 1, so an empty list reads "1/1". Page 2 of 3 gives "2/3",
        // page 5 of 120 gives "5/99+", and page 100 of 120 gives "99+/99+".
        var (pages, page) = (
            currentPresentBoxItemListModel.PageMaxNumber,
            currentPresentBoxItemListModel.CurrentPageNumber
        );
        // A Subject keeps no last value, so a text sent before anyone subscribes is lost; the
        // presenter calls this method once it has subscribed.
        displayPage.OnNext(
            pages < 100 ? string.Format("{0}/{1}", page, pages)
            : page <= MaxPageNumber ? string.Format("{0}/{1}+", page, MaxPageNumber)
            : string.Format("{0}+/{1}+", MaxPageNumber, MaxPageNumber)
        );
        isPageNextActive.Value = currentPresentBoxItemListModel.CanPageNext;
        isPagePrevActive.Value = currentPresentBoxItemListModel.CanPagePrev;
    }

    public PresentBoxItemListModel CurrentList => currentPresentBoxItemListModel;

    /// <summary>
    /// Needs Prepare first. Each list keeps its own page number, so coming back to a tab finds the
    /// page it was left on.
    /// </summary>
    public void ChangeTab(PresentType type)
    {
        currentPresentBoxItemListModel =
            type == PresentType.Limited ? LimitedPresentItemListModel : UnlimitedPresentItemListModel;
        UpdatePage();
    }

    public async Task OnClickPage(int step)
    {
        // The list clamps the number to its pages, so a step of 1 on the last page just shows that
        // page again.
        currentPresentBoxItemListModel.ChangePage(step);
        await currentPresentBoxItemListModel.PageRefresh(assetManager);
        await assetManager.Wait();
        UpdatePage();
    }

    public async Task Sort()
    {
        var descends = !sortAndFilterPanelModel.IsDescending.CurrentValue;
        // Set before the refreshes, because the lists' Compare reads this direction. Both lists
        // get it, so the tabs stay in step.
        LimitedPresentItemListModel.IsDescending = UnlimitedPresentItemListModel.IsDescending = descends;
        await LimitedPresentItemListModel.Refresh(assetManager);
        await UnlimitedPresentItemListModel.Refresh(assetManager);
        await assetManager.Wait();
        // The panel turns only after the rows are rebuilt and their assets loaded. Until then
        // IsDescending still holds the old direction.
        sortAndFilterPanelModel.SetDescending(descends);
        UpdatePage();
    }

    public void OnClickFilter()
    {
        // The opener is told before this dialog closes, and gets the filter dialog's model to show
        // next.
        showFilterDialog.OnNext(new());
        Close();
    }

    public void OnClickReceiveLog()
    {
        showReceiveLogDialog.OnNext(Unit.Default);
        Close();
    }

    /// <summary>Takes what the current page shows, after its filter.</summary>
    public void OnClickBulkReceive()
    {
        PresentIconData[] shown =
        [
            .. currentPresentBoxItemListModel.ItemModels.CurrentValue.Select(row =>
                ((PresentIconModel)row.IconModel).PresentIconData.CurrentValue
            ),
        ];
        // With an empty page nothing is sent and the box stays open. Otherwise at most one page,
        // 100 presents, goes out in one request.
        if (shown.Length > 0)
            OnClickReceive(shown);
    }

    /// <summary>
    /// Serves the bulk key and the button on a single row, which arrives as an array of one through
    /// ListOf. The current list's type picks the event, since the opener has a separate request for
    /// each kind.
    /// </summary>
    public void OnClickReceive(PresentIconData[] presents)
    {
        if (currentPresentBoxItemListModel.PresentType == PresentType.UnLimited)
            onUnlimitedReceive.OnNext(presents);
        else if (currentPresentBoxItemListModel.PresentType == PresentType.Limited)
            onLimitedReceive.OnNext(presents);
        Close();
    }

    public void OnLongTapOpenDetail(PresentIconData present)
    {
        OnOpenDetail?.Invoke(present);
        Close();
    }

    public void OnLongTapCloseDetail() => OnCloseDetail?.Invoke();

    public void OnDispose() => disposable.Dispose();

    /// <summary>
    /// A repository that has not been filled yet gives an empty list instead of a failure.
    /// </summary>
    PresentBoxItemListModel ListOf(IIconRepository? icons, PresentType type)
    {
        var list = new PresentBoxItemListModel(icons ?? new IconRepository(new PresentIconFactory([], false)), type)
        {
            // The list gets this model's own methods, not the opener's delegates. The opener sets
            // those only after Prepare, and the methods look them up when called.
            ContentFilter = contentFilter,
            OnOpenDetail = OnLongTapOpenDetail,
            OnCloseDetail = OnLongTapCloseDetail,
        };
        list.SetDescending(sortAndFilterPanelModel.IsDescending.CurrentValue);
        list.OnReceive.Subscribe(OnClickReceive).AddTo(disposable);
        return list;
    }
}

/// <summary>The latest presents received, newest first. Any way of closing it leads back to the box.</summary>
public sealed class PresentReceiveLogDialogModel(IPresentBoxRepository presentBoxRepository)
    : DialogModelBase(shouldBackgroundClose: true)
{
    readonly Subject<Unit> onClose = new();

    public Observable<Unit> OnClose => onClose;

    public Action<PresentIconData>? OnOpenDetail { get; set; }

    public Action? OnCloseDetail { get; set; }

    public PresentBoxItemListModel PresentBoxItemListModel { get; private set; } = null!;

    /// <summary>
    /// Reads the log that the repository holds at this moment, so the opener has to fetch it
    /// beforehand. Without one the list is empty.
    /// </summary>
    public async Task Prepare()
    {
        PresentBoxItemListModel = new(
            presentBoxRepository.ReceiveLogPresentIconRepository
                ?? new IconRepository(new PresentIconFactory([], false)),
            PresentType.ReceiveLog
        )
        {
            OnOpenDetail = OnLongTapOpenDetail,
            OnCloseDetail = OnLongTapCloseDetail,
        };
        await PresentBoxItemListModel.Refresh(AssetManager);
    }

    /// <summary>
    /// Raises OnClose before closing, and the opener answers it by opening the box again.
    /// </summary>
    public override void Close()
    {
        onClose.OnNext(Unit.Default);
        base.Close();
    }

    /// <summary>
    /// Goes through the override above, so the back key also leads back to the box.
    /// </summary>
    public override void AndroidBackKeyCore() => Close();

    /// <summary>Closes without leading back to the box: the details' closing does that.</summary>
    public void OnLongTapOpenDetail(PresentIconData present)
    {
        OnOpenDetail?.Invoke(present);
        base.Close();
    }

    public void OnLongTapCloseDetail() => OnCloseDetail?.Invoke();
}
