namespace Velmar;

/// <summary>The indicator that pulses while the server is being asked.</summary>
public sealed partial class ConnectingPerformer : RectComponent
{
    readonly float duration = 1;

    Tween? tween;

    /// <summary>
    /// The indicator outlives whichever screen's request shows it, so its pulse is its own, made in no screen's flow and
    /// linked to the indicator: made in the flow of the screen that asked, it stopped when that screen was left, and the
    /// indicator stood still at whatever opacity it had reached.
    /// </summary>
    protected override void OnEnable() =>
        tween = SceneFlow.Run(
            null,
            () =>
                canvasGroup
                    .FadeTo(0, duration)
                    .From(1)
                    .SetEase(Ease.Linear)
                    .SetLoops(Tween.Forever, LoopKind.Yoyo)
                    .SetLink(this)
        );

    protected override void OnDisable()
    {
        tween?.Kill();
        tween = null;
    }
}
