using Stowmere;
using Velmar.Contents;
using Velmar.SortAndFilters.Comparer;

namespace Velmar.Dialogs;

/// <summary>What a conversion gave, with the caution of the question before it when something reached its limit.</summary>
public sealed class UnitListConvertResultDialogModel : DialogModelBase
{
    readonly ContentIconFactory contentIconFactory;
    readonly Action? onCloseDetail;
    readonly CompositeDisposable disposable = [];

    /// <param name="onCloseDetail">Runs when the details of a content, which took this dialog's place, have closed.</param>
    public UnitListConvertResultDialogModel(bool isShowCaution, IReadOnlyList<Content> contents, Action? onCloseDetail)
        : base(shouldBackgroundClose: true)
    {
        (IsShowCaution, Contents, this.onCloseDetail) = (isShowCaution, contents, onCloseDetail);
        contentIconFactory = new(contents, ReferenceType.Master);
        var rows = new ContentModelFactory(UnitDetailType.InitialStatus, ReferenceType.Master);
        IconListModel = new(new IconRepository(contentIconFactory), data => Row(rows, (ContentData)data))
        {
            SortComparer = new ContentIdCompare(),
        };
    }

    public bool IsShowCaution { get; }

    public IReadOnlyList<Content> Contents { get; }

    public IconListModel IconListModel { get; }

    public async Task Prepare(IAssetManager assetManager)
    {
        await IconListModel.Refresh(assetManager);
        await assetManager.Wait();
    }

    public override void Close()
    {
        base.Close();
        disposable.Dispose();
    }

    /// <summary>A tap reports the icon's own data, so the row keeps the content it was made for.</summary>
    IconScrollItemModel Row(ContentModelFactory rows, ContentData data)
    {
        var row = rows.Create(data, disableContentDetail: true);
        row.OnClick.Subscribe(_ => Scope.Current.Start(() => ShowDetail(data))).AddTo(disposable);
        return new(row);
    }

    async Task ShowDetail(ContentData data)
    {
        Close();
        await new RewardContentDetail(UnitDetailType.InitialStatus).OpenDetail(new(data.Content));
        onCloseDetail?.Invoke();
    }
}
