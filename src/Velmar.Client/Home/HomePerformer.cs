namespace Velmar.Homes;

/// <summary>
/// Covers the home screen until it is ready, then plays it in: the cover fades, and the header, the buttons, the
/// banners and the pilot slide and fade in. It also frames the three views of the pilot and the machine.
/// </summary>
public sealed class HomePerformer : RectComponent
{
    public static readonly Color InitializeImageColor = new(0, 0, 0, 1);
    public const float MoveTime = 0.25f;
    public const float FadeTime = 0.5f;
    public const float GaussianValueMax = 15;
    public const string BlurShaderProperty = "_Blur";

    readonly Subject<Unit> onStartFadeOut = new();
    readonly Subject<Unit> onFadeOut = new();
    readonly Subject<Unit> onComplete = new();
    Parts parts = null!;
    float voiceRootPositionX;

    public Observable<Unit> OnStartFadeOut => onStartFadeOut;

    public Observable<Unit> OnFadeOut => onFadeOut;

    public Observable<Unit> OnComplete => onComplete;

    public void Bind(Parts screen)
    {
        parts = screen;
        voiceRootPositionX = screen.CharacterVoiceGroup.Node.AnchoredPosition.X;
    }

    /// <summary>The covered state, from which the play-in starts; it may be entered again on each return.</summary>
    public void Initialize()
    {
        parts.Fade.Color = InitializeImageColor;
        parts.Fade.Alpha = 1;
        foreach (var group in Groups())
            group.Alpha = 0;
        // Hidden, it lets touches through, so that nothing unseen can be opened over the login bonus sheets.
        if (MainMenuRoot is { } menu)
            (menu.Alpha, menu.BlocksTouches) = (0, false);
        parts.HeaderBg.FillAmount = parts.BottomStain.FillAmount = 0;
        parts.ArvImage.Blur = 0;
        parts.TouchSafeObject.IsActive = true;
    }

    public void StartAnimation()
    {
        var sequence = new Sequence()
            .InsertCallback(0.5f, () => onStartFadeOut.OnNext(Unit.Default))
            .Insert(0.5f, parts.Fade.FadeTo(0, FadeTime))
            .Insert(0.5f, parts.BgStainCanvasGroup.FadeTo(1, FadeTime))
            .InsertCallback(1, () => onFadeOut.OnNext(Unit.Default))
            .Insert(1, parts.HeaderBg.FillTo(1, MoveTime))
            .Insert(1, From(parts.CharacterRoot, new(-100, 0), MoveTime, Ease.Unset))
            .Insert(1, parts.LeftTopItems.FadeTo(1, FadeTime).SetEase(Ease.Linear))
            .Insert(1, From(parts.LeftTopItems.Node, new(-80, 80), MoveTime, Ease.Unset))
            .Insert(1, parts.RightTop.FadeTo(1, FadeTime).SetEase(Ease.Linear))
            .Insert(1, parts.RightButtonGroup.FadeTo(1, FadeTime).SetEase(Ease.Linear))
            .Insert(1, From(parts.RightButtonGroup.Node, new(50, 0), MoveTime, Ease.OutSine))
            .Insert(1, parts.BannerGroup.FadeTo(1, FadeTime).SetEase(Ease.Linear))
            .Insert(1, From(parts.BannerGroup.Node, new(-50, 0), MoveTime, Ease.OutSine))
            .Insert(1, parts.CharacterVoiceGroup.FadeTo(1, FadeTime).SetEase(Ease.Linear))
            .Insert(1, From(parts.CharacterVoiceGroup.Node, new(-50, 0), MoveTime, Ease.Linear))
            .Insert(1, parts.TopItems.FadeTo(1, FadeTime))
            .Insert(1.1f, parts.BottomStain.FillTo(1, 0.15f).SetEase(Ease.InSine));
        if (MainMenuRoot is { } menu)
            sequence.InsertCallback(1, () => menu.BlocksTouches = true).Insert(1, menu.FadeTo(1, FadeTime));
        foreach (var (index, button) in parts.MenuButtons.Index())
        {
            var at = 1 + (0.1f - 0.008f * index) * index;
            sequence
                .Insert(at, From(button.Node, new(50, -30), 0.12f, Ease.OutCubic))
                .Insert(at, button.FadeTo(1, 0.12f).SetEase(Ease.OutCubic));
        }
        sequence.OnComplete(() =>
        {
            parts.TouchSafeObject.IsActive = false;
            onComplete.OnNext(Unit.Default);
        });
        sequence.SetLink(this);
    }

    public void StartDefaultAnimation()
    {
        parts.CharacterVoiceGroup.Node.SlideXTo(voiceRootPositionX, MoveTime);
        parts.CharacterVoiceGroup.FadeTo(1, FadeTime);
    }

    /// <summary>The machine shrinks and blurs behind the pilot.</summary>
    public void StartCharacterFocusAnimation()
    {
        parts.ArvImage.Node.ScaleTo(0.9f, MoveTime);
        Tween
            .To(() => parts.ArvImage.Blur, value => parts.ArvImage.Blur = value, GaussianValueMax, FadeTime)
            .SetLink(parts.ArvImage);
    }

    /// <summary>The pilot steps aside and the machine returns, sharp and whole.</summary>
    public void StartArvOnlyAnimation()
    {
        Tween.To(() => parts.ArvImage.Blur, value => parts.ArvImage.Blur = value, 0, FadeTime).SetLink(parts.ArvImage);
        From(parts.CharacterRoot, new(-50, 0), MoveTime, Ease.Unset);
        From(parts.CharacterVoiceGroup.Node, new(-50, 0), MoveTime, Ease.Unset);
        parts.CharacterVoiceGroup.FadeTo(0, FadeTime);
        parts.ArvImage.Node.ScaleTo(1, MoveTime);
    }

    /// <summary>Covers the screen at once.</summary>
    public void FadeIn() => parts.Fade.Alpha = 1;

    public Tween FadeOut() => parts.Fade.FadeTo(0, FadeTime);

    /// <summary>
    /// The main menu outlives the screen, so a play-in cut short by leaving gives it back whole, for the next screen.
    /// </summary>
    protected override void OnDisable() => ShowMainMenu();

    protected override void OnDestroy() => ShowMainMenu();

    static void ShowMainMenu()
    {
        if (MainMenuRoot is { } menu)
            (menu.Alpha, menu.BlocksTouches) = (1, true);
    }

    /// <summary>The main menu's handle, which stays hidden with the header until the play-in.</summary>
    static CanvasGroup? MainMenuRoot => MainMenuPresenter.IsNotNull ? MainMenuPresenter.Instance.Root : null;

    IEnumerable<CanvasGroup> Groups() =>
        [
            parts.BgStainCanvasGroup,
            parts.CharacterVoiceGroup,
            parts.LeftTopItems,
            parts.TopItems,
            parts.RightTop,
            .. parts.MenuButtons,
            parts.RightButtonGroup,
            parts.BannerGroup,
        ];

    /// <summary>Moves back to where it was laid out, from an offset.</summary>
    static Tween From(RectNode node, Vector2 offset, float duration, Ease ease)
    {
        var home = node.AnchoredPosition;
        return node.SlideTo(home, duration).From(home + offset).SetEase(ease);
    }

    /// <summary>The parts of the home screen that the play-in moves.</summary>
    public sealed record Parts(
        Shape Fade,
        FillableGraphic BottomStain,
        CanvasGroup BgStainCanvasGroup,
        FillableGraphic HeaderBg,
        RawImage ArvImage,
        RectNode CharacterRoot,
        CanvasGroup CharacterVoiceGroup,
        CanvasGroup LeftTopItems,
        CanvasGroup TopItems,
        CanvasGroup RightTop,
        IReadOnlyList<CanvasGroup> MenuButtons,
        CanvasGroup RightButtonGroup,
        CanvasGroup BannerGroup,
        Node TouchSafeObject
    );
}
