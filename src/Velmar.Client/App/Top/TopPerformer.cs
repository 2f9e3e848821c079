namespace Velmar.Tops;

/// <summary>
/// The title's entrance: the picture and the logo, and then the controls from above and below. The controls, and the tap
/// that starts the game, come only with the slide.
/// </summary>
public sealed partial class TopPerformer : RectComponent
{
    const string PlayIn = "PlayIn";
    const string EndAnimation = "EndAnimation";
    const float SlideDistance = 200;
    const float SlideSeconds = 0.5f;

    readonly Animator topPerformerAnimatorController;
    readonly RectNode uiGroup;
    readonly RectNode headerGroup;
    readonly RectNode footerGroup;
    readonly RectNode footerNotSafeAreaGroup;
    readonly RectNode tapStartTextImage;
    readonly Image backgroundImage;

    /// <summary>The controls wait hidden, above and below the screen.</summary>
    public void Initialize()
    {
        headerGroup.AnchoredPosition = new(headerGroup.AnchoredPosition.X, SlideDistance);
        footerGroup.AnchoredPosition = new(footerGroup.AnchoredPosition.X, -SlideDistance);
        footerNotSafeAreaGroup.AnchoredPosition = new(footerNotSafeAreaGroup.AnchoredPosition.X, -SlideDistance);
        uiGroup.IsActive = false;
    }

    public void SetBgSprite(Sprite? sprite) => backgroundImage.Sprite = sprite;

    public async Task RunAsync()
    {
        await Wait.Until(() => topPerformerAnimatorController.Node.IsActiveInHierarchy, DestroyToken);
        topPerformerAnimatorController.SetTrigger(PlayIn);
        await topPerformerAnimatorController.Events.FirstAsync(raised => raised.Name == EndAnimation, DestroyToken);
        await OpenMenuAsync();
        _ = tapStartTextImage
            .TweenOf(Property.Opacity, 0.3f, 1.5f)
            .SetEase(Ease.InOutSine)
            .SetLoops(Tween.Forever, LoopKind.Yoyo)
            .SetLink(this);
    }

    public Task OpenMenuAsync()
    {
        uiGroup.IsActive = true;
        return new Sequence()
            .Join(headerGroup.SlideYTo(0, SlideSeconds).SetEase(Ease.OutCubic))
            .Join(footerGroup.SlideYTo(0, SlideSeconds).SetEase(Ease.OutCubic))
            .Join(footerNotSafeAreaGroup.SlideYTo(0, SlideSeconds).SetEase(Ease.OutCubic))
            .SetLink(this)
            .Ended;
    }

    /// <summary>The title's logo is shown only here, and is read again if the player comes back to the title.</summary>
    protected override void OnDestroy() => PackagedResources.Release(Logos.Path(Logos.Title));
}
