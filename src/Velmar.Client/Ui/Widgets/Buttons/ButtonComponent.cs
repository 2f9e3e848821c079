using Velmar.Sounds;

namespace Velmar;

/// <summary>
/// The game's button: it shrinks and darkens under a press, makes a sound, and dims when it is refused: each of its
/// graphics then shows its own colour times <see cref="DisableColor"/>.
/// </summary>
public class ButtonComponent : RectComponent, IPressHandler
{
    /// <summary>The pivot that the first press gives the button, so that it shrinks towards its middle.</summary>
    public static readonly Vector2 TweenPivot = new(0.5f, 0.5f);

    /// <summary>A pivot within a hair of this one is taken as centred already.</summary>
    public static readonly Vector2 PivotCenter = new(0.5f, 0.5f);

    public const float PressColorRate = 0.8f;

    public static readonly Color EnableColor = Color.White;
    public static readonly Color DisableColor = new(0.6f, 0.6f, 0.6f);

    readonly Subject<Unit> onClick = new();
    readonly Subject<Unit> onClickNoInteractable = new();
    readonly Subject<Unit> onLongTap = new();
    readonly ReactiveProperty<bool> isPress = new();
    readonly Dictionary<Graphic, (Color Own, Color Shown)> graphicColors = [];
    Graphic[]? shaded;
    Dictionary<CircleOutline, Color> originalCircleOutlineColorDic = [];
    Color enableColor = EnableColor;
    Color disabledColor = DisableColor;
    SoundComponent? soundComponent;
    SoundComponent? disableSoundComponent;
    Vector3? defaultScale;
    Tween? colorChangeSequence;
    IDisposable? longTapDisposable;
    bool isLongTap;
    bool isClickEnabled = true;
    bool isColorChange = true;

    public Observable<Unit> OnClick => onClick;

    /// <summary>A click that was refused.</summary>
    public Observable<Unit> OnClickNoInteractable => onClickNoInteractable;

    public Observable<Unit> OnLongTap => onLongTap;

    public ReadOnlyReactiveProperty<bool> IsPress => isPress;

    public bool IsInteractable { get; private set; } = true;

    public bool IsEnabledLongTap { get; private set; }

    /// <summary>The button's face.</summary>
    public Graphic? ButtonImage { get; private set; }

    public TextGraphic? ButtonText { get; set; }

    public RichLabel? ButtonRichText { get; set; }

    public bool IsScaleChange { get; set; } = true;

    /// <summary>Whether the first press centres the pivot, so that the button shrinks towards its middle.</summary>
    public bool IsScaleForcePivotCenter { get; set; } = true;

    public float LongTapDuration { get; set; } = 0.8f;

    public float TweenScale { get; set; } = 0.95f;

    public float TweenDuration { get; set; } = 0.3f;

    public Ease TweenEase { get; set; }

    /// <param name="isUseEnableColor">Refuses clicks without greying out.</param>
    public void SetInteractable(bool interactable, bool isUseEnableColor = false)
    {
        if (interactable == IsInteractable)
            return;
        EndPress();
        colorChangeSequence?.Kill();
        SetGraphicColor(interactable || isUseEnableColor ? enableColor : disabledColor);
        IsInteractable = interactable;
    }

    public void SetLongTapEnabled(bool enabled)
    {
        IsEnabledLongTap = enabled;
        longTapDisposable?.Dispose();
    }

    /// <summary>When false, the button still moves under a press, but its clicks count as refused.</summary>
    public void SetClickEnabled(bool enabled) => isClickEnabled = enabled;

    public void SetColorChange(bool isChange) => isColorChange = isChange;

    public void SetEnabledColor(Color color)
    {
        enableColor = color;
        ShowBrightness(1);
    }

    public void SetDisabledColor(Color color) => disabledColor = color;

    /// <summary>Multiplies the colours that the shown graphics had at the first call.</summary>
    public void SetGraphicColor(Color color) => Shade(color);

    /// <summary>Has the colours captured afresh, after graphics were added, shown or recoloured.</summary>
    public void ResetButton() => shaded = null;

    public void SetButtonText(string? name)
    {
        ButtonText?.Text = name;
        ButtonRichText?.Text = name;
    }

    public void AttachButtonImage(Graphic? image) => ButtonImage = image;

    public void SetSoundComponent(SoundComponent? sound) => soundComponent = sound;

    public void SetDisableSoundComponent(SoundComponent? sound) => disableSoundComponent = sound;

    public void PlaySe() => soundComponent?.Play();

    public void PlayDisableSe() => disableSoundComponent?.Play();

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (isLongTap)
            return;
        var (sound, click) =
            IsInteractable && isClickEnabled
                ? (soundComponent, onClick)
                : (disableSoundComponent, onClickNoInteractable);
        sound?.Play();
        click.OnNext(Unit.Default);
    }

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        isLongTap = false;
        if (!IsInteractable)
            return;
        isPress.Value = true;
        Animate(isPressed: true);
        longTapDisposable?.Dispose();
        if (IsEnabledLongTap)
            longTapDisposable = Observable.Timer(TimeSpan.FromSeconds(LongTapDuration)).Subscribe(_ => LongTap());
    }

    public virtual void OnPointerUp(PointerEvent pointer) => EndPress();

    void IPressHandler.OnPress(PointerEvent pointer) => OnPointerDown(pointer);

    void IPressHandler.OnRelease(PointerEvent pointer) => OnPointerUp(pointer);

    void IPressHandler.OnClick(PointerEvent pointer) => OnPointerClick(pointer);

    protected override void OnDisable() => EndPress();

    void LongTap()
    {
        isLongTap = true;
        onLongTap.OnNext(Unit.Default);
        PlaySe();
    }

    void EndPress()
    {
        if (!isPress.Value)
            return;
        isPress.Value = false;
        longTapDisposable?.Dispose();
        Animate(isPressed: false);
    }

    void Animate(bool isPressed)
    {
        if (IsScaleChange)
        {
            if (defaultScale is null && IsScaleForcePivotCenter)
            {
                var off = Vector2.Abs(Node.Pivot - PivotCenter);
                if (off.X > 0.0001f || off.Y > 0.0001f)
                    Node.SetPivot(TweenPivot);
                else
                    Node.Pivot = TweenPivot;
            }
            defaultScale ??= Node.LocalScale;
            Node.ScaleTo(defaultScale.Value * (isPressed ? TweenScale : 1), TweenDuration).SetEase(TweenEase);
        }
        if (isColorChange)
        {
            colorChangeSequence?.Kill();
            var (from, to) = isPressed ? (1, PressColorRate) : (PressColorRate, 1f);
            colorChangeSequence = Tween.Between(from, to, TweenDuration, ShowBrightness).SetLink(this);
        }
    }

    /// <summary>A press darkens the enabled colour's red, green and blue, and leaves its alpha.</summary>
    void ShowBrightness(float brightness) =>
        Shade(IsInteractable ? (enableColor * brightness).WithAlpha(enableColor.A) : disabledColor);

    /// <summary>
    /// Gives each graphic its own colour times this one, keeping the graphic's alpha, and each outline its own times it,
    /// alpha included.
    /// </summary>
    void Shade(Color color)
    {
        foreach (var graphic in shaded ?? Capture())
        {
            var original = graphicColors[graphic].Own;
            graphic.SetColorKeepAlpha(original * color);
            graphicColors[graphic] = (original, graphic.Color);
        }
        foreach (var (outline, original) in originalCircleOutlineColorDic)
            outline.SetColor(original * color);
    }

    /// <summary>
    /// Takes each graphic's colour as its own, except where it is still what this button last gave it, so that colours
    /// taken afresh while the button is dimmed come back whole.
    /// </summary>
    Graphic[] Capture()
    {
        originalCircleOutlineColorDic = Node.FindAllInChildren<CircleOutline>()
            .ToDictionary(outline => outline, outline => outline.EffectColor);
        shaded = [.. Node.FindAllInChildren<Graphic>()];
        foreach (var graphic in shaded)
        {
            if (!graphicColors.TryGetValue(graphic, out var colors) || !SameShade(colors.Shown, graphic.Color))
                graphicColors[graphic] = (graphic.Color, graphic.Color);
        }
        return shaded;
    }

    static bool SameShade(Color a, Color b) => a.WithAlpha(1) == b.WithAlpha(1);
}
