using Stowmere;
using Velmar.Apis.Info;
using Velmar.Infos;
using Velmar.Saves;

namespace Velmar.Dialogs;

/// <summary>The news, in three tabs. It closes to show a page.</summary>
public sealed class InfoListDialogModel : DialogModelBase
{
    const string LinksPath = "Bundles/Infos/DirectBrowserLinkData";

    readonly IAssetManager assetManager;
    readonly SaveInfoVersion saved = new(SaveData.Instance);
    readonly ReactiveProperty<bool> isNotShowToday;
    readonly Subject<Unit> onReopen = new();
    DirectBrowserLinkData? links;

    public InfoListDialogModel(IAssetManager assetManager, InfoListData news, int infoVersion)
        : base(shouldBackgroundClose: true)
    {
        (this.assetManager, isNotShowToday) = (assetManager, new(saved.Data.isNotShowToday));
        var list = InfoIconListModel = new(
            new IconRepository(new InfoIconFactory(infoVersion, news.InfoData ?? [], news.InfoBannerData ?? []))
        );
        list.OnIconClick.Merge(list.OnBannerIconClick.Cast<InfoBannerIconData, IconDataBase>())
            .Select(touched => list.GetInfoIconData(touched.Id))
            .WhereNotNull()
            .Take(1)
            .Subscribe(row => Scope.Current.Start(() => OpenInfoDetailDialog(row.GetHtml())));
    }

    public TabListModel TabListModel { get; } = new(ChoiceModels.Tabs(Enum.GetValues<InfoListType>().Length));

    public InfoIconListModel InfoIconListModel { get; }

    /// <summary>Whether the news is not to open by itself again today.</summary>
    public ReadOnlyReactiveProperty<bool> IsNotShowToday => isNotShowToday;

    /// <summary>The player has come back from a page, and the caller opens a new list.</summary>
    public Observable<Unit> OnReopen => onReopen;

    public async Task Prepare()
    {
        assetManager.Load<DirectBrowserLinkData>(LinksPath, data => links = data);
        await OnTab(0);
        await assetManager.Wait();
    }

    public Task OnTab(int index)
    {
        InfoIconListModel.CurrentInfoListType = (InfoListType)index;
        return InfoIconListModel.Refresh(assetManager);
    }

    public void UpdateIsNotShowToday() => isNotShowToday.Value = !isNotShowToday.Value;

    public void SaveInfo()
    {
        if (saved.Data.isNotShowToday == isNotShowToday.Value)
            return;
        saved.Data.isNotShowToday = isNotShowToday.Value;
        saved.Save();
    }

    public override void Close()
    {
        SaveInfo();
        base.Close();
    }

    public async Task OpenInfoDetailDialog(string path)
    {
        var closed = OnCloseEnd.FirstOrDefaultAsync();
        Close();
        await closed;
        if (await InfoRepository.OpenInfoDetailDialog(path, links?.Links ?? []))
            onReopen.OnNext(Unit.Default);
    }
}
