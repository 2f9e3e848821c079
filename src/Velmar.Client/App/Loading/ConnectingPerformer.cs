namespace Velmar;

/// <summary>The indicator that pulses while the server is being asked.</summary>
public sealed partial class ConnectingPerformer : RectComponent
{
    const float duration = 1;

    Tween? tween;

    protected override void OnEnable() =>
        tween = canvasGroup.FadeTo(0, duration).From(1).SetEase(Ease.Linear).SetLoops(Tween.Forever, LoopKind.Yoyo);

    protected override void OnDisable() => tween?.Kill();
}
