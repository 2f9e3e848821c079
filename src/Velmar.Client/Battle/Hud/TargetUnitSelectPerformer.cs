namespace Velmar.Battles;

/// <summary>
/// The target selection's own motion: the screen rises as it fades in and sinks as it fades out, and a skill that
/// strikes every target, or targets at random, draws a frame around them all that then breathes.
/// </summary>
public sealed class TargetUnitSelectPerformer : Component
{
    public const float FadeInOutAlpha = 0.3f;
    public const float RootFadeInTime = 0.2f;
    public const float StartInterval = 0.2f;
    public const float CircleAnimationTime = 0.8f;
    public const float PerimeterAnimationTime = 0.15f;
    public const float LineAnimationTime = 0.2f;
    public const float TapFadeTime = 0.15f;
    public const float CornerFadeTime = 0.2f;
    public const float CornerAnimationTime = 0.2f;
    public const float FadeInOutTime = 1.5f;
    public const float PerimeterOutsideMove = 7;
    public const float PerimeterInsideMove = 7;
    public const float RightPerimeterStartX = 28;
    public const float LeftPerimeterStartX = -28;
    public const float RightPerimeterLineStartX = 50;
    public const float LeftPerimeterLineStartX = -50;
    public static readonly Vector3 CornerInsideMove = new(8, 8, 0);
    public static readonly Vector3 UpCornerStartPosition = new(286, 83, 0);
    public static readonly Vector3 BottomCornerStartPosition = new(-292, -81, 0);

    /// <summary>The images of the all-target frame, laid out by the view.</summary>
    public sealed record AllTargetFrame(
        CanvasGroup Group,
        Shape Circle,
        Graphic Tap,
        RectNode RightPerimeter,
        RectNode RightPerimeterLine,
        RectNode LeftPerimeter,
        RectNode LeftPerimeterLine,
        Graphic CornerUp,
        Graphic CornerBottom,
        RectNode RightLine,
        RectNode LeftLine
    );

    public CanvasGroup canvasGroup = null!;
    public RectNode root = null!;
    public AllTargetFrame frame = null!;
    readonly Subject<Unit> onFadeIn = new();
    readonly Subject<Unit> onFadeOut = new();
    Sequence? allTargetSequence;
    Tween? allTargetLoopSequence;

    public Sequence? FadeSequence { get; private set; }

    public Observable<Unit> OnFadeIn => onFadeIn;

    public Observable<Unit> OnFadeOut => onFadeOut;

    /// <summary>While the frame draws itself or the screen fades; the breathing that follows does not count.</summary>
    public bool IsPlaying => IsRunning(allTargetSequence) || IsRunning(FadeSequence);

    public void FadeIn() => FadeSequence = Fade(1, -10).OnComplete(() => onFadeIn.OnNext(Unit.Default)).SetLink(this);

    public async Task FadeOut()
    {
        var fade = FadeSequence = Fade(0, -20).OnComplete(() => onFadeOut.OnNext(Unit.Default)).SetLink(this);
        await fade;
        Kill();
    }

    public void PlayAllTarget()
    {
        var f = frame;
        allTargetSequence?.Kill();
        allTargetSequence = new Sequence()
            .AppendInterval(StartInterval)
            .AppendCallback(() => f.Group.Alpha = 1)
            .Join(f.Circle.FillTo(1, CircleAnimationTime))
            .Join(f.Tap.FadeTo(1, TapFadeTime))
            .Join(f.RightPerimeter.SlideXTo(RightPerimeterStartX + PerimeterOutsideMove, PerimeterAnimationTime))
            .Join(f.LeftPerimeter.SlideXTo(LeftPerimeterStartX - PerimeterOutsideMove, PerimeterAnimationTime))
            .Join(f.RightPerimeterLine.SlideXTo(RightPerimeterLineStartX - PerimeterInsideMove, PerimeterAnimationTime))
            .Join(f.LeftPerimeterLine.SlideXTo(LeftPerimeterLineStartX + PerimeterInsideMove, PerimeterAnimationTime))
            .Join(
                f.CornerBottom.FadeTo(1, CornerFadeTime).OnComplete(() => MoveCorner(f.CornerBottom, CornerInsideMove))
            )
            .Join(f.CornerUp.FadeTo(1, CornerFadeTime).OnComplete(() => MoveCorner(f.CornerUp, -CornerInsideMove)))
            .Join(f.RightLine.TweenOf(Property.Scale, Vector3.One, LineAnimationTime))
            .Join(f.LeftLine.TweenOf(Property.Scale, Vector3.One, LineAnimationTime))
            .OnComplete(() =>
                allTargetLoopSequence = f
                    .Group.FadeTo(FadeInOutAlpha, FadeInOutTime)
                    .SetEase(Ease.Linear)
                    .SetLoops(Tween.Forever, LoopKind.Yoyo)
                    .SetLink(this)
            )
            .SetLink(this);
    }

    /// <summary>Puts the screen and its frame back as they start, at once.</summary>
    public void Kill()
    {
        if (IsRunning(FadeSequence))
        {
            canvasGroup.Alpha = 0;
            root.AnchoredPosition = root.AnchoredPosition with { Y = -20 };
        }
        if (allTargetLoopSequence is { IsActive: true } loop)
        {
            loop.Kill();
            frame.Group.Alpha = 0;
        }
        if (allTargetSequence is null)
            return;
        allTargetSequence.Kill();
        var f = frame;
        f.Group.Alpha = 0;
        f.Circle.FillAmount = 0;
        f.Tap.Alpha = 0;
        f.RightPerimeter.AnchoredPosition = f.RightPerimeter.AnchoredPosition with { X = RightPerimeterStartX };
        f.LeftPerimeter.AnchoredPosition = f.LeftPerimeter.AnchoredPosition with { X = LeftPerimeterStartX };
        f.RightPerimeterLine.AnchoredPosition = f.RightPerimeterLine.AnchoredPosition with
        {
            X = RightPerimeterLineStartX,
        };
        f.LeftPerimeterLine.AnchoredPosition = f.LeftPerimeterLine.AnchoredPosition with
        {
            X = LeftPerimeterLineStartX,
        };
        (f.CornerUp.Alpha, f.CornerBottom.Alpha) = (0, 0);
        f.CornerBottom.Node.LocalPosition = BottomCornerStartPosition;
        f.CornerUp.Node.LocalPosition = UpCornerStartPosition;
        f.RightLine.LocalScale = f.LeftLine.LocalScale = new(0, 1, 1);
    }

    Sequence Fade(float alpha, float y) =>
        new Sequence().Join(canvasGroup.FadeTo(alpha, RootFadeInTime)).Join(root.SlideYTo(y, RootFadeInTime));

    /// <summary>A corner moves in once it shows; the move is its own, so that a kill does not stop it.</summary>
    void MoveCorner(Graphic corner, Vector3 by) =>
        corner.Node.MoveLocallyTo(corner.Node.LocalPosition + by, CornerAnimationTime).SetLink(this);

    static bool IsRunning(Tween? tween) => tween is { IsActive: true, IsComplete: false };
}
