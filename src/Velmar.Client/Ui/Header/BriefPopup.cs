namespace Velmar;

/// <summary>What the header's popups share: each goes away by itself, fading in and out, and never takes a touch.</summary>
public static class BriefPopup
{
    public const float FadeSeconds = 0.5f;

    static readonly TimeSpan viewTime = TimeSpan.FromSeconds(3);

    /// <summary>Each time the popup turns shown, it is hidden again 3 seconds of game time later.</summary>
    public static IDisposable HideInTime(ReactiveProperty<bool> isView) =>
        isView.Where(isShown => isShown).Delay(viewTime).Subscribe(_ => isView.Value = false);

    public static IDisposable Fade(ReadOnlyReactiveProperty<bool> isView, CanvasGroup canvasGroup) =>
        isView.Subscribe(isShown => canvasGroup.FadeTo(isShown ? 1 : 0, FadeSeconds));

    public static RectNode Fraction(Wording caption, out Label value, out Label max) =>
        Row(
                Line(caption, TextLook.Caption).Grow(),
                Line(out value, TextLook.Strong),
                Line("/", TextLook.Quiet),
                Line(out max, TextLook.Quiet)
            )
            .Gap(6);

    public static RectNode Layout(CanvasGroup canvasGroup, params ReadOnlySpan<RectNode> lines) =>
        Column(lines).Gap(Theme.Unit).Padded(16).On(Surface.Toast).Size(width: 224).With(canvasGroup);
}
