/*
 * Holds what one icon shows as reactive values and reports its taps as events, so that a view only
 * subscribes and draws. The constructor takes the record, Prepare orders its picture, and the
 * setters change the rest. Reactive values hand a new subscriber their current state, so a reused
 * list cell catches up at once, while taps, sound changes and the destroy request reach only those
 * subscribed at that moment. SetNotice and SetCanSelect share Type, canSelect and the two notice
 * flags, of which at most one is true once either returns.
 */
using Stowmere;
using Velmar.Sounds;

namespace Velmar;

/// <summary>The state of one icon.</summary>
public class IconModelBase(IconDataBase data)
{
    public static readonly Color IconStatusRed = new(0.66f, 0.20f, 0.20f);
    public static readonly Color IconStatusGray = new(0.47f, 0.47f, 0.47f);
    public static readonly Color IconStatusBlue = new(0.20f, 0.57f, 0.66f);
    public static readonly Color IconStatusYellow = new(0.76f, 0.69f, 0.23f);
    public static readonly Color IconStatusPurple = new(0.60f, 0.20f, 0.66f);
    public static readonly Color IconStatusOrange = new(0.83f, 0.48f, 0.08f);

    readonly ReactiveProperty<IconDataBase> iconData = new(data);
    readonly Subject<IconDataBase> onClick = new();
    readonly Subject<IconDataBase> onLongTap = new();
    readonly ReactiveProperty<bool> canSelect = new(true);
    readonly ReactiveProperty<string> notice = new("");
    readonly ReactiveProperty<NoticeType> noticeTextColor = new();
    readonly ReactiveProperty<Color> noticeColor = new(Color.Clear);
    readonly ReactiveProperty<bool> isActiveNotice = new();
    readonly ReactiveProperty<bool> isActiveNoticeFrame = new();
    readonly ReactiveProperty<bool> isShowFileterImage = new();
    readonly Subject<Unit> onDestroy = new();
    protected readonly ReactiveProperty<Sprite?> iconImage = new();
    protected readonly ReactiveProperty<float> imageOffset = new();
    readonly ReactiveProperty<bool> isGrayscale = new();
    readonly Subject<SoundComponent> changeSound = new();

    /// <summary>The colour of a notice across an icon.</summary>
    public enum NoticeType
    {
        None,
        Red,
        Blue,
        Yellow,
        Purple,
        Orange,
        Gray,
    }

    public virtual ReadOnlyReactiveProperty<IconDataBase> IconData => iconData;

    public virtual Observable<IconDataBase> OnClick => onClick;

    public virtual Observable<IconDataBase> OnLongTap => onLongTap;

    public virtual ReadOnlyReactiveProperty<bool> CanSelect => canSelect;

    public virtual ReadOnlyReactiveProperty<string> Notice => notice;

    public virtual ReadOnlyReactiveProperty<NoticeType> NoticeTextColor => noticeTextColor;

    public virtual ReadOnlyReactiveProperty<Color> NoticeColor => noticeColor;

    /// <summary>Whether the notice stands on a filled plate.</summary>
    public virtual ReadOnlyReactiveProperty<bool> IsActiveNotice => isActiveNotice;

    /// <summary>Whether it stands in a hollow frame, as on an icon that cannot be selected.</summary>
    public virtual ReadOnlyReactiveProperty<bool> IsActiveNoticeFrame => isActiveNoticeFrame;

    public virtual ReadOnlyReactiveProperty<bool> IsShowFilterImage => isShowFileterImage;

    /// <summary>Asks the view to destroy itself.</summary>
    public virtual Observable<Unit> OnDestroy => onDestroy;

    public virtual ReadOnlyReactiveProperty<Sprite?> IconImage => iconImage;

    /// <summary>
    /// Read from the record at each call and not a stream: after SetData, a view takes the new
    /// background only when its UpdateContent runs again.
    /// </summary>
    public virtual string? IconBackgroundSpriteName => iconData.Value.IconBackgroundSpriteName;

    /// <summary>How far the picture is raised.</summary>
    public virtual ReadOnlyReactiveProperty<float> ImageOffset => imageOffset;

    public virtual ReadOnlyReactiveProperty<bool> IsGrayscale => isGrayscale;

    /// <summary>
    /// Kept beside the streams so that SetCanSelect can tell whether a notice is up.
    /// </summary>
    public virtual NoticeType Type { get; set; }

    public Observable<SoundComponent> ChangeSound => changeSound;

    /// <summary>Orders the picture, which arrives with the loader's next wait.</summary>
    public virtual void Prepare(IAssetManager loader)
    {
        // A record without a sprite path loads nothing and leaves the picture as it was, which is
        // null on a new model.
        if (iconData.Value.IconSpritePath is { Length: > 0 } path)
            loader.Load<Sprite>(path, sprite => iconImage.Value = sprite);
    }

    public virtual void Click() => Report(onClick);

    public virtual void LongTap() => Report(onLongTap);

    public virtual void SetNotice(NoticeType type, string text)
    {
        (Type, notice.Value, noticeTextColor.Value) = (type, text, type);
        // None has no colour, so the last one stays, on a plate and frame that are both hidden
        // just below.
        noticeColor.Value = ColorOf(type) ?? noticeColor.Value;
        // Purple and Orange are filled even where the icon cannot be selected: with canSelect
        // false, Red gives (false, true), the frame, but Purple gives (true, false), the plate.
        var isFilled = canSelect.Value || type is NoticeType.Purple or NoticeType.Orange;
        (isActiveNotice.Value, isActiveNoticeFrame.Value) =
            type == NoticeType.None ? (false, false) : (isFilled, !isFilled);
    }

    /// <summary>
    /// Loads no picture: the old sprite stays until Prepare is called again and the new one
    /// arrives.
    /// </summary>
    public virtual void SetData(IconDataBase data) => iconData.Value = data;

    public virtual void SetCanSelect(bool can)
    {
        canSelect.Value = can;
        // A Red notice moves from plate to frame as the icon becomes unselectable, and back again;
        // with no notice both stay hidden.
        if (Type != NoticeType.None)
            (isActiveNotice.Value, isActiveNoticeFrame.Value) = (can, !can);
    }

    public virtual void SetShowFilterImage(bool isShown) => isShowFileterImage.Value = isShown;

    public virtual void SetGrayscale(bool isGray) => isGrayscale.Value = isGray;

    public void SetSoundComponent(SoundComponent sound) => changeSound.OnNext(sound);

    public virtual void Destroy() => onDestroy.OnNext(Unit.Default);

    /// <summary>Where a derived model forgets its selection.</summary>
    public virtual void Clear() { }

    /// <summary>
    /// A new NoticeType needs its own arm here, or SetNotice throws for it.
    /// </summary>
    internal static Color? ColorOf(NoticeType type) =>
        type switch
        {
            NoticeType.None => null,
            NoticeType.Red => IconStatusRed,
            NoticeType.Blue => IconStatusBlue,
            NoticeType.Yellow => IconStatusYellow,
            NoticeType.Purple => IconStatusPurple,
            NoticeType.Orange => IconStatusOrange,
            NoticeType.Gray => IconStatusGray,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };

    void Report(Subject<IconDataBase> touch)
    {
        // Drops the tap of an icon that cannot be selected, also when code calls Click without the
        // button. Listeners get the record held at that moment.
        if (canSelect.Value)
            touch.OnNext(iconData.Value);
    }
}
