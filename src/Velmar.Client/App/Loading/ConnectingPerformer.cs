namespace Velmar;

/// <summary>The indicator that pulses while the server is being asked.</summary>
public sealed class ConnectingPerformer : RectComponent
{
    const float duration = 1;

    readonly CanvasGroup canvasGroup;
    Tween? tween;

    public ConnectingPerformer() =>
        Build(
            Row(
                    Row(
                            Glyph(Glyphs.Diamond, Theme.Cyan, 14),
                            Line(TextOf<CommonText>(CommonText.Connecting), TextLook.Strong)
                        )
                        .Gap(12)
                        .With(out canvasGroup)
                )
                .Padded(new(20, 10))
                .On(Surface.Hud)
                .With(new SlowToAppear())
        );

    protected override void OnEnable() =>
        tween = canvasGroup.FadeTo(0, duration).From(1).SetEase(Ease.Linear).SetLoops(Tween.Forever, LoopKind.Yoyo);

    protected override void OnDisable() => tween?.Kill();
}
