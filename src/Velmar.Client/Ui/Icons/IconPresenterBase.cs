namespace Velmar;

/// <summary>The view of one icon. A derived view builds on <see cref="IconView"/>, or sets the widgets itself.</summary>
public abstract partial class IconPresenterBase : RectComponent
{
    /// <summary>The subscriptions to the model that is shown.</summary>
    protected readonly CompositeDisposable compositeDisposable = [];

    protected ButtonComponent button = null!;
    protected Image iconImage = null!;
    protected AtlasImage? iconTypeBackground;
    protected RichLabel? noticeText;
    protected Graphic? noticeImage;
    protected Graphic? noticeFrameImage;
    RectNode? noticePlate;

    IconModelBase? model;
    bool isInitialized;

    public ButtonComponent Button => button;

    /// <summary>Keeps the picture's rectangle, in place of sizing it to each picture.</summary>
    protected bool IsIgnoreImageSize { get; set; }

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
        Follow(icon.CanSelect, canSelect => button.SetInteractable(canSelect));
        FollowNotice(icon);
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
        if (!IsIgnoreImageSize)
            iconImage.Node.SizeDelta = sprite.Texture.Size / sprite.Density;
    }

    void FollowNotice(IconModelBase icon)
    {
        if (noticeText is { } label)
        {
            Follow(
                icon.Notice,
                text =>
                {
                    label.Text = text;
                    if (noticePlate is { } plate)
                        FitNotice(plate, label);
                }
            );
            // The outline widens the word, so its tag is fitted again.
            Follow(
                icon.NoticeTextColor,
                type =>
                {
                    SpriteTables.UnitNoticeOutline.GetBundleData(type)?.OutlineMaterial.ApplyTo(label);
                    if (noticePlate is { } plate)
                        FitNotice(plate, label);
                }
            );
        }
        if (noticeImage is { } plate && noticeFrameImage is { } frame)
            Follow(icon.NoticeColor, color => plate.Color = frame.Color = color);
        Follow(icon.IsActiveNotice, isShown => noticeImage?.Node.IsActive = isShown);
        Follow(icon.IsActiveNoticeFrame, isShown => noticeFrameImage?.Node.IsActive = isShown);
    }
}

/// <summary>An icon with a picture and a background, and no marks of its own.</summary>
public sealed class PlainIconPresenter : IconPresenterBase
{
    public PlainIconPresenter() => Build(IconView());
}
