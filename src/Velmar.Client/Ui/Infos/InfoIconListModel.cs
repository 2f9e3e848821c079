using Stowmere;

namespace Velmar.Infos;

/// <summary>The tabs of the news list.</summary>
public enum InfoListType
{
    All,
    Bug,
    Event,
}

/// <summary>
/// Goes by rising priority, so that the banners, which have none, stand at the top. It disposes the rows it makes, and
/// with them their pictures: those of a refresh that the filter leaves out at once, those that a refresh replaces once
/// the view has been handed the new rows, and the rest with the list.
/// </summary>
public abstract class InfoListModelBase(IIconRepository repository) : IconListModel(repository)
{
    List<InfoIconModelBase> made = [];

    public override async Task RefreshCore(IEnumerable<IconDataBase> iconData, IAssetManager assetManager)
    {
        var replaced = made;
        made = [];
        await base.RefreshCore(iconData, assetManager);
        var shown = ItemModels.CurrentValue.Select(row => row.IconModel).ToHashSet();
        foreach (var left in made.Where(model => !shown.Contains(model)))
            left.Dispose();
        made.RemoveAll(model => !shown.Contains(model));
        foreach (var model in replaced)
            model.Dispose();
    }

    public override void Dispose()
    {
        base.Dispose();
        foreach (var model in made)
            model.Dispose();
        made.Clear();
    }

    public override int Compare(IconModelBase a, IconModelBase b) => RankOf(a).CompareTo(RankOf(b));

    protected override void ScrollItemInitialize(IconScrollItemModel row)
    {
        base.ScrollItemInitialize(row);
        made.Add((InfoIconModelBase)row.IconModel);
    }

    static (int Priority, long Id) RankOf(IconModelBase icon) =>
        icon.IconData.CurrentValue is InfoIconDataBase data ? (data.Priority, data.Id) : default;
}

/// <summary>The pages of the carousel.</summary>
public sealed class InfoBannerIconListModel(IIconRepository repository) : InfoListModelBase(repository);

/// <summary>The rows of one tab of the news.</summary>
public sealed class InfoIconListModel(IIconRepository repository) : InfoListModelBase(repository)
{
    readonly Subject<InfoBannerIconData> onBannerIconClick = new();

    public InfoListType CurrentInfoListType { get; set; }

    public Observable<InfoBannerIconData> OnBannerIconClick => onBannerIconClick;

    IEnumerable<InfoIconData> Entries =>
        IconRepository.GetAllIconData().OfType<InfoIconData>().Where(row => row.InfoData is not null);

    /// <summary>Whether that tab holds something new, whichever is shown.</summary>
    public bool IsNew(InfoListType tab) => Entries.Any(row => row.IsNew && Belongs(row, tab));

    public InfoIconData? GetInfoIconData(long infoId) => Entries.FirstOrDefault(row => row.Id == infoId);

    public override bool Contents(IconModelBase model) =>
        Belongs(((InfoIconModel)model).InfoIconData, CurrentInfoListType);

    protected override void ScrollItemInitialize(IconScrollItemModel row)
    {
        base.ScrollItemInitialize(row);
        ((InfoIconModel)row.IconModel).OnBannerClick.Subscribe(onBannerIconClick.OnNext).AddTo(disposable);
    }

    static bool Belongs(InfoIconData row, InfoListType tab) =>
        tab == InfoListType.All || row.InfoData?.InfoType == (int)tab;
}
