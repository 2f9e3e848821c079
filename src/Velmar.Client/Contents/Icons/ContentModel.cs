/*
 * Wraps the icon model of a content's own category and adds what belongs to the content: a count,
 * a sub count, a select frame and the details. Taps, notices, images and lifetime calls are passed
 * to the inner model, so its state is the one that views see. Details go through a replaceable
 * proxy, whose closing is relayed as OnCloseDetail.
 */
using Stowmere;

namespace Velmar.Contents;

/// <summary>The icon of any content: the icon of its own category inside, with a quantity and a way to its details.</summary>
[ReadOnlyViews]
public partial class ContentModel : IconModelBase
{
    readonly ReactiveProperty<bool> isShowCount;
    readonly ReactiveProperty<bool> isShowSelectFrame = new();
    readonly ReactiveProperty<int> subCount = new();
    readonly Subject<Unit> onOpenDetail = new();
    readonly Subject<Unit> onCloseDetail = new();
    /// <summary>
    /// Holds the subscription to the current proxy's OnClose; setting a new one disposes the last.
    /// </summary>
    readonly SerialDisposable detailDisposable = new();
    /// <summary>
    /// Set by the constructor through SetDetailFactoryByType, so ShowDetail has a proxy from the
    /// start.
    /// </summary>
    IContentDetailProxy detailProxy = null!;

    public ContentModel(
        ContentData contentData,
        IconModelBase iconModel,
        bool disableContentDetail,
        UnitDetailType unitDetailType
    )
        : base(contentData)
    {
        (ContentData, IconModel, IsShowContentDetailDialog) = (contentData, iconModel, !disableContentDetail);
        // A quantity of 0 starts with the count hidden, 1 or more with it shown. This is read
        // once: a later change of quantity does not touch it, and SetShowCount must be called.
        isShowCount = new(contentData.Content.Quantity > 0);
        SetDetailFactoryByType(unitDetailType);
    }

    public ContentData ContentData { get; }

    public Content Content => ContentData.Content;

    public IconModelBase IconModel { get; }

    public bool IsUnit => Content.IsUnit;

    /// <summary>
    /// Whatever is not a unit counts as an item here, materials and coins included.
    /// </summary>
    public bool IsItem => !IsUnit;

    /// <summary>Whether a long tap opens the details.</summary>
    public bool IsShowContentDetailDialog { get; private set; }

    public Observable<Unit> OnOpenDetail => onOpenDetail;
    public Observable<Unit> OnCloseDetail => onCloseDetail;

    public override Observable<IconDataBase> OnClick => IconModel.OnClick;
    public override Observable<IconDataBase> OnLongTap => IconModel.OnLongTap;
    public override ReadOnlyReactiveProperty<bool> CanSelect => IconModel.CanSelect;
    public override ReadOnlyReactiveProperty<string> Notice => IconModel.Notice;
    public override ReadOnlyReactiveProperty<NoticeType> NoticeTextColor => IconModel.NoticeTextColor;
    public override ReadOnlyReactiveProperty<Color> NoticeColor => IconModel.NoticeColor;
    public override ReadOnlyReactiveProperty<bool> IsActiveNotice => IconModel.IsActiveNotice;
    public override ReadOnlyReactiveProperty<bool> IsActiveNoticeFrame => IconModel.IsActiveNoticeFrame;
    public override ReadOnlyReactiveProperty<bool> IsShowFilterImage => IconModel.IsShowFilterImage;
    public override Observable<Unit> OnDestroy => IconModel.OnDestroy;
    public override ReadOnlyReactiveProperty<Sprite?> IconImage => IconModel.IconImage;
    public override string? IconBackgroundSpriteName => IconModel.IconBackgroundSpriteName;
    public override ReadOnlyReactiveProperty<float> ImageOffset => IconModel.ImageOffset;

    /// <summary>
    /// Setting the type also empties the notice's text, since the inner model takes both together.
    /// Use SetNotice to keep or give a text.
    /// </summary>
    public override NoticeType Type
    {
        get => IconModel.Type;
        set => IconModel.SetNotice(value, "");
    }

    public void SetShowCount(bool isShown) => isShowCount.Value = isShown;

    public void SetShowSelectFrame(bool isShown) => isShowSelectFrame.Value = isShown;

    public void SetSubCount(int count) => subCount.Value = count;

    /// <summary>
    /// A plain flag, not a reactive one: ContentPresenter reads it when it binds the model, so a
    /// change made afterwards shows only at the next UpdateContent.
    /// </summary>
    public void SetShowContentDetailDialog(bool isShown) => IsShowContentDetailDialog = isShown;

    /// <summary>
    /// Replaces the way the details open. From then on only the new proxy's closing reaches
    /// OnCloseDetail, even if the old one's details are still open.
    /// </summary>
    public void SetDetailFactory(IContentDetailProxy proxy)
    {
        detailProxy = proxy;
        detailDisposable.Disposable = proxy.OnClose.Subscribe(onCloseDetail.OnNext);
    }

    public void SetDetailFactoryByType(UnitDetailType unitDetailType) =>
        SetDetailFactory(new RewardContentDetail(unitDetailType));

    /// <summary>Opens the details whatever <see cref="IsShowContentDetailDialog"/> says, and waits until they are left.</summary>
    public Task ShowDetail()
    {
        // Listeners hear of the opening before the proxy begins it. The matching close signal
        // comes from the proxy's OnClose, not from the end of this task.
        onOpenDetail.OnNext(Unit.Default);
        return detailProxy.OpenDetail(ContentData);
    }

    public override void Prepare(IAssetManager loader) => IconModel.Prepare(loader);

    public override void Click() => IconModel.Click();

    public override void LongTap() => IconModel.LongTap();

    public override void SetNotice(NoticeType type, string text) => IconModel.SetNotice(type, text);

    public override void SetCanSelect(bool can) => IconModel.SetCanSelect(can);

    public override void SetShowFilterImage(bool isShown) => IconModel.SetShowFilterImage(isShown);

    public override void Destroy() => IconModel.Destroy();

    public override void Clear() => IconModel.Clear();
}
