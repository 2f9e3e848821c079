using Stowmere;
using Velmar.Apis.Info;
using Velmar.Infos;
using Velmar.Saves;

namespace Velmar.Dialogs;

/// <summary>The news, in three tabs. It closes to show a page.</summary>
public sealed class InfoListDialogModel : DialogModelBase, IDisposable
{
    const string LinksPath = "Bundles/Infos/DirectBrowserLinkData";

    readonly IAssetManager assetManager;
    readonly SaveInfoVersion saved = new(SaveData.Instance);
    readonly ReactiveProperty<bool> isNotShowToday;
    readonly Subject<Unit> onReopen = new();
    readonly CompositeDisposable disposable = [];
    DirectBrowserLinkData? links;

    public InfoListDialogModel(IAssetManager assetManager, InfoListData news, int infoVersion)
        : base(shouldBackgroundClose: true)
    {
        (this.assetManager, isNotShowToday) = (assetManager, new(saved.Data.isNotShowToday));
        InfoIconListModel = new(
            new IconRepository(new InfoIconFactory(infoVersion, news.InfoData ?? [], news.InfoBannerData ?? []))
        );
    }

    public TabListModel TabListModel { get; } = new(ChoiceModels.Tabs(Enum.GetValues<InfoListType>().Length));

    public InfoIconListModel InfoIconListModel { get; }

    /// <summary>Whether the news is not to open by itself again today.</summary>
    public ReadOnlyReactiveProperty<bool> IsNotShowToday => isNotShowToday;

    /// <summary>The player has come back from a page, and the caller opens a new list.</summary>
    public Observable<Unit> OnReopen => onReopen;

    public async Task Prepare()
    {
        disposable.Clear();
        InfoIconListModel
            .OnIconClick.OfType<IconDataBase, InfoIconData>()
            .Subscribe(row => Scope.Current.Start(() => OnIconClick(row)))
            .AddTo(disposable);
        InfoIconListModel
            .OnBannerIconClick.Subscribe(banner => Scope.Current.Start(() => OnBannerIconClick(banner)))
            .AddTo(disposable);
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

    /// <summary>Ends the model's subscriptions, with the view.</summary>
    public void Dispose() => disposable.Dispose();

    public Task OnIconClick(InfoIconData row) => OpenInfoDetailDialog(row.GetHtml());

    /// <summary>A banner opens the page of its news entry; one without an entry does nothing.</summary>
    public Task OnBannerIconClick(InfoBannerIconData banner) =>
        InfoIconListModel.GetInfoIconData(banner.Id) is { } row
            ? OpenInfoDetailDialog(row.GetHtml())
            : Task.CompletedTask;

    /// <summary>Closes the list, and shows the page once the list has gone; it does not wait for that.</summary>
    public Task OpenInfoDetailDialog(string path)
    {
        var closed = OnCloseEnd.FirstOrDefaultAsync();
        SaveInfo();
        base.Close();
        Scope.Current.Start(async () =>
        {
            await closed;
            if (await InfoRepository.OpenInfoDetailDialog(path, links?.Links ?? []))
                onReopen.OnNext(Unit.Default);
        });
        return Task.CompletedTask;
    }
}
