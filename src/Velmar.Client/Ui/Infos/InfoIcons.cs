using Stowmere;
using Velmar.Apis.Info;

namespace Velmar.Infos;

/// <summary>An entry or a banner. Its picture comes from the news root, and not from the assets.</summary>
public abstract class InfoIconDataBase() : IconDataBase(IconType.Item)
{
    public override string? IconSpritePath => null;

    public override string? IconBackgroundSpriteName => null;

    public abstract int Priority { get; }

    public abstract string? Image { get; }
}

/// <summary>A row of the news list: one entry, or all the banners.</summary>
public sealed class InfoIconData : InfoIconDataBase
{
    readonly int infoVersion;

    public InfoIconData(InfoData infoData, int infoVersion) => (InfoData, this.infoVersion) = (infoData, infoVersion);

    public InfoIconData(InfoBannerData[] banners) => InfoBannerData = banners;

    public InfoData? InfoData { get; }

    public InfoBannerData[] InfoBannerData { get; } = [];

    public override long Id => InfoData?.InfoId ?? 0;

    public override int Priority => InfoData?.Priority ?? 0;

    public override string? Image => InfoData?.Image;

    public bool IsNew => InfoData is { } entry && ServerInfo.Instance.ValidTime(entry.NewOpenAt, entry.NewCloseAt);

    public string GetHtml() => $"{InfoData?.Html}?version={infoVersion}";
}

/// <summary>One banner, which opens the entry of its id.</summary>
public sealed class InfoBannerIconData(InfoBannerData banner) : InfoIconDataBase
{
    public override long Id => banner.InfoId;

    public override int Priority => banner.Priority;

    public override string Image => banner.Image;
}

/// <summary>Makes the rows of the news list. Of entries that share an id, the first counts.</summary>
public sealed class InfoIconFactory(int infoVersion, InfoData[] entries, InfoBannerData[] banners)
    : KeyedIconFactory<InfoIconData>
{
    public override IconModelBase CreateIconModel(IconDataBase data) => new InfoIconModel((InfoIconData)data);

    protected override IEnumerable<InfoIconData> Load()
    {
        var rows = entries.Select(entry => new InfoIconData(entry, infoVersion));
        return (banners.Length > 0 ? rows.Prepend(new(banners)) : rows).DistinctBy(row => row.Id);
    }
}

/// <summary>Makes the pages of the carousel.</summary>
public sealed class InfoBannerIconFactory(InfoBannerData[] banners) : KeyedIconFactory<InfoBannerIconData>
{
    public override IconModelBase CreateIconModel(IconDataBase data) =>
        new InfoBannerIconModel((InfoBannerIconData)data);

    protected override IEnumerable<InfoBannerIconData> Load() =>
        banners.DistinctBy(banner => banner.InfoId).Select(banner => new InfoBannerIconData(banner));
}

/// <summary>
/// Downloads its picture when it is prepared. The picture comes from no asset bundle, so nothing else would free it:
/// the model owns it until it is disposed, which the list that made the model does.
/// </summary>
public abstract class InfoIconModelBase(InfoIconDataBase data) : IconModelBase(data), IDisposable
{
    readonly ReactiveProperty<Texture?> banner = new();
    bool isDisposed;

    public ReadOnlyReactiveProperty<Texture?> Banner => banner;

    public override void Prepare(IAssetManager loader)
    {
        if (IconData.CurrentValue is InfoIconDataBase { Image: { Length: > 0 } image })
            Scope.Current.Start(() => Download(image));
    }

    /// <summary>A view that still shows the picture is first handed none.</summary>
    public virtual void Dispose()
    {
        if (isDisposed)
            return;
        isDisposed = true;
        var picture = banner.Value;
        banner.Value = null;
        picture?.Dispose();
    }

    async Task Download(string image)
    {
        var picture = await InfoRepository.GetTexture(image);
        // The news may have closed while the picture was on its way.
        if (isDisposed)
        {
            picture?.Dispose();
            return;
        }
        var replaced = banner.Value;
        banner.Value = picture;
        replaced?.Dispose();
    }
}

/// <summary>The state of a row of the news list.</summary>
public sealed class InfoIconModel(InfoIconData data) : InfoIconModelBase(data)
{
    readonly ReactiveProperty<InfoBannerIconListModel?> iconListModel = new();

    public InfoIconData InfoIconData => (InfoIconData)IconData.CurrentValue;

    /// <summary>The carousel of the row of banners, once it is prepared.</summary>
    public ReadOnlyReactiveProperty<InfoBannerIconListModel?> IconListModel => iconListModel;

    public Observable<InfoBannerIconData> OnBannerClick =>
        iconListModel.WhereNotNull().Select(list => list.OnIconClick).Switch().Cast<IconDataBase, InfoBannerIconData>();

    public override void Prepare(IAssetManager loader)
    {
        base.Prepare(loader);
        if (InfoIconData.InfoBannerData is not { Length: > 0 } banners)
            return;
        var replaced = iconListModel.Value;
        iconListModel.Value = new(new IconRepository(new InfoBannerIconFactory(banners)));
        replaced?.Dispose();
        Scope.Current.Start(() => iconListModel.Value.Refresh(loader));
    }

    /// <summary>Also lets go of the carousel's pages.</summary>
    public override void Dispose()
    {
        base.Dispose();
        iconListModel.Value?.Dispose();
    }
}

/// <summary>The state of a page of the carousel.</summary>
public sealed class InfoBannerIconModel(InfoBannerIconData data) : InfoIconModelBase(data);
