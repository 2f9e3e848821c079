namespace Velmar.Toast;

/// <summary>
/// What the performers share whose toast is a band across the screen: it opens from a thin strip while two lines shoot
/// along its edges, and leaves by fading.
/// </summary>
public abstract partial class BandToastPerformer : ToastPerformerBase
{
    /// <summary>The size delta across at which the lines end.</summary>
    const float LineEnd = -955;

    const float FoldedHeight = 10;

    /// <summary>As large as the open band.</summary>
    protected RectNode root = null!;
    protected RectNode window = null!;

    /// <summary>The title and the line under it.</summary>
    protected CanvasGroup heading = null!;
    protected CanvasGroup contents = null!;

    RectNode leftTopLine = null!;
    RectNode rightBottomLine = null!;

    /// <summary>The height at which the band shows its title alone.</summary>
    protected virtual float StripHeight => 130;

    protected Vector2 StripSize => new(root.Rect.Width, StripHeight);

    public override void Initialize()
    {
        Fold();
        base.Initialize();
    }

    protected sealed override Task InAnimation(float duration, Ease ease)
    {
        Fold();
        return Unfold(duration);
    }

    protected sealed override Task OutAnimation(float duration, Ease ease) =>
        ToastCanvasGroup.FadeTo(0, duration).Ended;

    protected abstract Task Unfold(float duration);

    /// <summary>Closes the band to a strip, and hides what it holds.</summary>
    protected virtual void Fold()
    {
        root.Height = StripHeight + contents.Node.Rect.Height;
        window.SizeDelta = new(0, FoldedHeight);
        leftTopLine.Width = rightBottomLine.Width = -window.Rect.Width / 2;
        heading.Alpha = contents.Alpha = 0;
    }

    /// <summary>A sequence that begins by showing the toast and opening the window; more can be joined to that step.</summary>
    protected Sequence OpenTo(Vector2 windowSize, float duration) =>
        JoinOpening(new Sequence().Append(ToastCanvasGroup.FadeTo(1, 0)), windowSize, duration);

    protected Sequence JoinOpening(Sequence sequence, Vector2 windowSize, float duration) =>
        sequence
            .Join(Resize(window, windowSize, duration))
            .Join(Resize(leftTopLine, new(LineEnd, leftTopLine.Rect.Height), duration))
            .Join(Resize(rightBottomLine, new(LineEnd, rightBottomLine.Rect.Height), duration));

    protected Tween GrowToFullSize(float duration) => Resize(window, root.Rect.Size, duration);

    /// <summary>Opens to the title, rests, and grows to the full size: a duration for each.</summary>
    protected Sequence OpenInTwoSteps(float duration) =>
        OpenTo(StripSize, duration)
            .Join(heading.FadeTo(1, duration))
            .AppendInterval(duration)
            .Append(GrowToFullSize(duration));

    /// <summary>Opens straight to the full height while everything fades in.</summary>
    protected Sequence OpenAtOnce(float duration) =>
        OpenTo(new(0, root.Rect.Height), duration).Join(heading.FadeTo(1, duration)).Join(contents.FadeTo(1, duration));

    static Tween Resize(RectNode node, Vector2 sizeDelta, float duration) =>
        node.ResizeTo(sizeDelta, duration).SetEase(Ease.OutSine);
}
