namespace Velmar.Toast;

/// <summary>Slides the toast from where its view puts it to one place as it fades in, and to another as it fades out.</summary>
public sealed class CustomToastPerformer(
    CustomToastPerformer.AnimationSettings inAnimation,
    CustomToastPerformer.AnimationSettings outAnimation
) : ToastPerformerBase
{
    protected override Task InAnimation(float duration, Ease ease) => Slide(inAnimation, 1, duration, ease);

    protected override Task OutAnimation(float duration, Ease ease) => Slide(outAnimation, 0, duration, ease);

    Task Slide(AnimationSettings target, float alpha, float duration, Ease ease) =>
        new Sequence()
            .Append(Node.SlideTo(target.ToAnchoredPosition, duration).SetEase(ease))
            .Join(ToastCanvasGroup.FadeTo(alpha, duration))
            .Ended;

    /// <summary>
    /// Where a slide ends. A view also notes a length and a curve here, but a slide takes both from the toast host, so
    /// that every toast comes and goes at the same pace.
    /// </summary>
    public sealed record AnimationSettings(
        Vector2 ToAnchoredPosition,
        float Duration = 0.5f,
        Ease EaseType = Ease.Linear
    )
    {
        public AnimationSettings()
            : this(new Vector2(0, 20)) { }
    }
}
