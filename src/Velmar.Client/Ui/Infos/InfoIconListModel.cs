namespace Velmar.Infos;

/// <summary>The tabs of the news list.</summary>
public enum InfoListType
{
    All,
    Bug,
    Event,
}

/// <summary>Goes by rising priority, so that the banners, which have none, stand at the top.</summary>
public abstract class InfoListModelBase(IIconRepository repository) : IconListModel(repository)
{
    public override int Compare(IconModelBase a, IconModelBase b) => RankOf(a).CompareTo(RankOf(b));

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
