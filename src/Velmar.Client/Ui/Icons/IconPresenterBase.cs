namespace Velmar;

/// <summary>The view of one icon. A derived view builds on <see cref="IconView"/>, or sets the widgets itself.</summary>
public abstract partial class IconPresenterBase : RectComponent
{
    protected Image iconImage = null!;

    /// <summary>Keeps the picture's rectangle, in place of sizing it to each picture.</summary>
    protected bool isIgnoreImageSize;

    protected ButtonComponent button = null!;
    protected AtlasImage? iconTypeBackground;
    protected RichLabel? noticeText;
    protected UnitNoticeOutlineBundle? unitNoticeOutlineBundle = SpriteTables.UnitNoticeOutline;
    protected Graphic? noticeImage;
    protected Graphic? noticeFrameImage;
    IconModelBase? model;

    /// <summary>The subscriptions to the model that is shown.</summary>
    protected readonly CompositeDisposable compositeDisposable = [];

    RectNode? noticePlate;
    bool isInitialized;

    public ButtonComponent Button => button;

    public virtual void Initialize()
    {
        if (isInitialized)
            return;
        isInitialized = true;
        button.OnClick.Subscribe(this, () => model?.Click());
        button.OnLongTap.Subscribe(this, () => model?.LongTap());
    }

    public virtual void UpdateContent(IconModelBase icon)
    {
        // A reused cell would otherwise show the last item's picture until this one's arrives.
        if (model is not null && model != icon)
            iconImage.Sprite = null;
        model = icon;
        compositeDisposable.Clear();

        Follow(icon.IconImage.WhereNotNull(), ShowPicture);
        Follow(
            icon.ImageOffset,
            offset => iconImage.Node.AnchoredPosition = iconImage.Node.AnchoredPosition with { Y = offset }
        );
        if (icon.IconBackgroundSpriteName is { Length: > 0 } background)
            iconTypeBackground!.SetSprite(background);
        if (noticeText is { } label)
            Follow(
                icon.Notice,
                text =>
                {
                    label.Text = text;
                    FitNotice(label);
                }
            );
        Follow(icon.CanSelect, canSelect => button.SetInteractable(canSelect));
        if (noticeImage is { } plate && noticeFrameImage is { } frame)
            Follow(icon.NoticeColor, color => plate.Color = frame.Color = color);
        if (noticeImage is not null)
            Follow(icon.IsActiveNotice, isShown => noticeImage.Node.IsActive = isShown);
        if (noticeFrameImage is not null)
            Follow(icon.IsActiveNoticeFrame, isShown => noticeFrameImage.Node.IsActive = isShown);
        if (unitNoticeOutlineBundle is { } outlines && noticeText is { } outlined)
            Follow(
                icon.NoticeTextColor,
                type =>
                {
                    outlines.GetBundleData(type)?.OutlineMaterial.ApplyTo(outlined);
                    // The outline widens the word, so its tag is fitted again.
                    FitNotice(outlined);
                }
            );
        Follow(icon.ChangeSound, button.SetSoundComponent);
        Follow(
            icon.OnDestroy,
            _ =>
            {
                compositeDisposable.Clear();
                Node.Destroy();
            }
        );
    }

    public void SetGrayscale(CanvasMaterial? material) => iconTypeBackground?.Material = material?.Copy();

    /// <summary>Follows a stream until another model is shown.</summary>
    protected void Follow<T>(Observable<T> source, Action<T> show) => source.Subscribe(show).AddTo(compositeDisposable);

    protected override void OnDestroy() => compositeDisposable.Dispose();

    void ShowPicture(Sprite sprite)
    {
        iconImage.Sprite = sprite;
        if (!isIgnoreImageSize)
            iconImage.Node.SizeDelta = sprite.Texture.Size / sprite.Density;
    }

    void FitNotice(TextGraphic word)
    {
        if (noticePlate is { } plate)
            FitNotice(plate, word);
    }
}

/// <summary>An icon with a picture and a background, and no marks of its own.</summary>
public sealed class PlainIconPresenter : IconPresenterBase
{
    public PlainIconPresenter() => Build(IconView());
}
