/*
 * Runs two independent animations on nodes that a view must assign first. FadeIn and FadeOut both
 * build their motion through Fade and keep it in FadeSequence; FadeOut also waits for its end and
 * then calls Kill. PlayAllTarget builds a one-shot sequence whose completion starts an endless
 * loop on the same canvas group. Kill stops both of those and writes the start values back, which
 * PlayAllTarget itself does not do, so a replay needs Kill first: its slides have fixed ends and
 * its corner moves are relative.
 */
namespace Velmar.Battles;

/// <summary>
/// The target selection's own motion: the screen rises as it fades in and sinks as it fades out, and a skill that
/// strikes every target, or targets at random, draws a frame around them all that then breathes.
/// </summary>
public sealed class TargetUnitSelectPerformer : Component
{
    /// <summary>
    /// The faintest point of the frame's breathing; the screen's own fade runs between 0 and 1
    /// instead.
    /// </summary>
    public const float FadeInOutAlpha = 0.3f;
    public const float RootFadeInTime = 0.2f;
    public const float StartInterval = 0.2f;
    public const float CircleAnimationTime = 0.8f;
    public const float PerimeterAnimationTime = 0.15f;
    public const float LineAnimationTime = 0.2f;
    public const float TapFadeTime = 0.15f;
    public const float CornerFadeTime = 0.2f;
    public const float CornerAnimationTime = 0.2f;
    /// <summary>
    /// One leg of the breathing, from 1 down to 0.3 or back, so a full breath takes 3 seconds.
    /// </summary>
    public const float FadeInOutTime = 1.5f;
    /// <summary>
    /// Widens the brackets while their lines close in: the right bracket goes from 28 to 35 and its
    /// line from 50 to 43, and the left side mirrors this.
    /// </summary>
    public const float PerimeterOutsideMove = 7;
    public const float PerimeterInsideMove = 7;
    public const float RightPerimeterStartX = 28;
    public const float LeftPerimeterStartX = -28;
    public const float RightPerimeterLineStartX = 50;
    public const float LeftPerimeterLineStartX = -50;
    /// <summary>
    /// Added to the bottom corner and subtracted from the upper one, so both close in: (-292, -81)
    /// ends at (-284, -73) and (286, 83) at (278, 75).
    /// </summary>
    public static readonly Vector3 CornerInsideMove = new(8, 8, 0);
    public static readonly Vector3 UpCornerStartPosition = new(286, 83, 0);
    public static readonly Vector3 BottomCornerStartPosition = new(-292, -81, 0);

    public CanvasGroup canvasGroup = null!;
    public RectNode root = null!;

    // The all-target frame, laid out by the view.
    public CanvasGroup allTargetCanvasGroup = null!;
    public Shape circle = null!;
    public Graphic tap = null!;
    public RectNode rightPerimeter = null!;
    public RectNode rightPerimeterLine = null!;
    public RectNode leftPerimeter = null!;
    public RectNode leftPerimeterLine = null!;
    public Graphic cornerUp = null!;
    public Graphic cornerBottom = null!;
    public RectNode rightLine = null!;
    public RectNode leftLine = null!;
    readonly Subject<Unit> onFadeIn = new();
    readonly Subject<Unit> onFadeOut = new();
    /// <summary>
    /// Stays set after it ends or is killed; null tells Kill that the frame was never played and
    /// has nothing to reset.
    /// </summary>
    Sequence? allTargetSequence;
    /// <summary>
    /// Kept apart from the sequence because an endless loop never completes, so Kill needs its own
    /// handle to stop it.
    /// </summary>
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
        // Awaits the local, so a FadeSequence replaced meanwhile does not change which fade is
        // waited for.
        await fade;
        Kill();
    }

    public void PlayAllTarget()
    {
        allTargetSequence?.Kill();
        allTargetSequence = new Sequence()
            .AppendInterval(StartInterval)
            .AppendCallback(() => allTargetCanvasGroup.Alpha = 1)
            .Join(circle.FillTo(1, CircleAnimationTime))
            .Join(tap.FadeTo(1, TapFadeTime))
            .Join(rightPerimeter.SlideXTo(RightPerimeterStartX + PerimeterOutsideMove, PerimeterAnimationTime))
            .Join(leftPerimeter.SlideXTo(LeftPerimeterStartX - PerimeterOutsideMove, PerimeterAnimationTime))
            .Join(rightPerimeterLine.SlideXTo(RightPerimeterLineStartX - PerimeterInsideMove, PerimeterAnimationTime))
            .Join(leftPerimeterLine.SlideXTo(LeftPerimeterLineStartX + PerimeterInsideMove, PerimeterAnimationTime))
            .Join(cornerBottom.FadeTo(1, CornerFadeTime).OnComplete(() => MoveCorner(cornerBottom, CornerInsideMove)))
            .Join(cornerUp.FadeTo(1, CornerFadeTime).OnComplete(() => MoveCorner(cornerUp, -CornerInsideMove)))
            .Join(rightLine.TweenOf(Property.Scale, Vector3.One, LineAnimationTime))
            .Join(leftLine.TweenOf(Property.Scale, Vector3.One, LineAnimationTime))
            .OnComplete(() =>
                allTargetLoopSequence = allTargetCanvasGroup
                    .FadeTo(FadeInOutAlpha, FadeInOutTime)
                    .SetEase(Ease.Linear)
                    .SetLoops(Tween.Forever, LoopKind.Yoyo)
                    .SetLink(this)
            )
            .SetLink(this);
    }

    /// <summary>Puts the screen and its frame back as they start, at once.</summary>
    public void Kill()
    {
        // Only an unfinished fade is snapped to the hidden pose; a completed one keeps the values
        // it reached.
        if (IsRunning(FadeSequence))
        {
            canvasGroup.Alpha = 0;
            root.AnchoredPosition = root.AnchoredPosition with { Y = -20 };
        }
        if (allTargetLoopSequence is { IsActive: true } loop)
        {
            loop.Kill();
            allTargetCanvasGroup.Alpha = 0;
        }
        if (allTargetSequence is null)
            return;
        allTargetSequence.Kill();
        allTargetCanvasGroup.Alpha = 0;
        circle.FillAmount = 0;
        tap.Alpha = 0;
        rightPerimeter.AnchoredPosition = rightPerimeter.AnchoredPosition with { X = RightPerimeterStartX };
        leftPerimeter.AnchoredPosition = leftPerimeter.AnchoredPosition with { X = LeftPerimeterStartX };
        rightPerimeterLine.AnchoredPosition = rightPerimeterLine.AnchoredPosition with { X = RightPerimeterLineStartX };
        leftPerimeterLine.AnchoredPosition = leftPerimeterLine.AnchoredPosition with { X = LeftPerimeterLineStartX };
        (cornerUp.Alpha, cornerBottom.Alpha) = (0, 0);
        cornerBottom.Node.LocalPosition = BottomCornerStartPosition;
        cornerUp.Node.LocalPosition = UpCornerStartPosition;
        // Zero width at full height, so the lines grow sideways when PlayAllTarget scales them to
        // one.
        rightLine.LocalScale = leftLine.LocalScale = new(0, 1, 1);
    }

    /// <summary>
    /// Only end values are given: -10 shown and -20 hidden, which makes the rise and the sink 10
    /// units.
    /// </summary>
    Sequence Fade(float alpha, float y) =>
        new Sequence().Join(canvasGroup.FadeTo(alpha, RootFadeInTime)).Join(root.SlideYTo(y, RootFadeInTime));

    /// <summary>A corner moves in once it shows; the move is its own, so that a kill does not stop it.</summary>
    void MoveCorner(Graphic corner, Vector3 by) =>
        corner.Node.MoveLocallyTo(corner.Node.LocalPosition + by, CornerAnimationTime).SetLink(this);

    /// <summary>
    /// Null counts as not running, and so does a tween that has completed but is still active.
    /// </summary>
    static bool IsRunning(Tween? tween) => tween is { IsActive: true, IsComplete: false };
}
