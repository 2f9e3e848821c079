namespace Velmar;

/// <summary>Fades its node in each time it is shown, and late enough that a wait of a few frames does not flash.</summary>
sealed class SlowToAppear(float delay = 0.3f) : Component
{
    Tween? fade;

    protected override void OnEnable() =>
        fade = Node.TweenOf(Property.Opacity, 1, Theme.ArriveSeconds).From(0).SetDelay(delay);

    protected override void OnDisable() => fade?.Kill();
}
