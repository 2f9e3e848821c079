using Stowmere;
using static Velmar.Defines.PresentBoxDefine;

namespace Velmar.Presents;

/// <summary>
/// One list of presents, in pages of a hundred: the waiting ones newest first by id, the received ones by date. Only
/// the waiting ones have a receive button on each row.
/// </summary>
public sealed class PresentBoxItemListModel(IIconRepository iconRepository, PresentType presentType)
    : IconListModel(iconRepository)
{
    readonly Subject<PresentIconData[]> onReceive = new();
    readonly CompositeDisposable rows = [];
    Dictionary<int, List<PresentIconData>> pagePresentListData = [];

    public PresentType PresentType => presentType;

    public int CurrentPageNumber { get; private set; } = 1;

    public new bool IsDescending { get; set; } = true;

    /// <summary>How many presents the list holds after its filter.</summary>
    public CountBadgeModel CountBadgeModel { get; } = new(0);

    public Observable<PresentIconData[]> OnReceive => onReceive;

    public Action<PresentIconData>? OnOpenDetail { get; set; }

    public Action? OnCloseDetail { get; set; }

    public int PageMaxNumber => Math.Max(1, pagePresentListData.Count);

    public bool CanPageNext => CurrentPageNumber < pagePresentListData.Count;

    public bool CanPagePrev => CurrentPageNumber > 1;

    bool IsWaiting => presentType is PresentType.Limited or PresentType.UnLimited;

    /// <summary>Rebuilds every page, then shows the first.</summary>
    public override async Task Refresh(IAssetManager assetManager)
    {
        await base.Refresh(assetManager);
        CreatePagePresentListData();
        CurrentPageNumber = 1;
        await RefreshCore(GetCurrentPageIcons(), assetManager);
    }

    /// <summary>Shows the current page; the page map keeps the presents of the last refresh.</summary>
    public async Task PageRefresh(IAssetManager assetManager)
    {
        IconRepository.Refresh();
        await RefreshCore(GetCurrentPageIcons(), assetManager);
    }

    /// <summary>Stays within the pages there are.</summary>
    public void ChangePage(int step) => CurrentPageNumber = Math.Clamp(CurrentPageNumber + step, 1, PageMaxNumber);

    public IReadOnlyList<PresentIconData> GetCurrentPageIcons() =>
        pagePresentListData.GetValueOrDefault(CurrentPageNumber) ?? [];

    public void CreatePagePresentListData()
    {
        PresentIconData[] all = [.. ItemModels.CurrentValue.Select(row => Present(row.IconModel))];
        // With no present left the pages and the count are emptied too: kept, the count went on naming the presents
        // of the last refresh.
        pagePresentListData = all.Chunk(MaxDisplayPresentItem)
            .Select((page, index) => (Number: index + 1, Page: page.ToList()))
            .ToDictionary(page => page.Number, page => page.Page);
        if (IsWaiting)
            CountBadgeModel.SetBadgeCount(all.Length);
    }

    public override int Compare(IconModelBase a, IconModelBase b)
    {
        var (first, second) = (Present(a), Present(b));
        var order = IsWaiting ? first.Id.CompareTo(second.Id) : first.CreatedAt.CompareTo(second.CreatedAt);
        return IsDescending ? -order : order;
    }

    public override void Dispose()
    {
        base.Dispose();
        rows.Clear();
    }

    /// <summary>Icon taps are not list events here: a row receives, or opens its content's details.</summary>
    protected override void ScrollItemInitialize(IconScrollItemModel row)
    {
        if (row is not PresentScrollItemIconModel present)
            return;
        (present.OnOpenDetail, present.OnCloseDetail) = (OnOpenDetail, OnCloseDetail);
        if (IsWaiting)
        {
            present.OnReceive.Subscribe(data => onReceive.OnNext([data])).AddTo(disposable);
            present.SetReceiveButtonActive(true);
            present.SetReceiveButtonText(GetText<PresentText>(PresentText.Receive));
        }
        else
            present.SetReceiveButtonActive(false);
    }

    static PresentIconData Present(IconModelBase model) => ((PresentIconModel)model).PresentIconData.CurrentValue;
}
