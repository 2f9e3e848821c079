namespace Velmar.Toast;

/// <summary>Opens an empty band in two quick steps, and then shows all that it holds at once.</summary>
public sealed class UserRankToastPerformer : BandToastPerformer
{
    protected override Task Unfold(float duration) =>
        OpenTo(StripSize, duration / 3)
            .AppendInterval(duration / 3)
            .Append(GrowToFullSize(duration))
            .Append(heading.FadeTo(1, 0))
            .Join(contents.FadeTo(1, 0))
            .Ended;
}

/// <summary>Announces the rise, and then shows the new rank in a halo that turns without end.</summary>
public sealed class UserRankUpResultToastPerformer(RectNode haloRectTransform) : ResultToastPerformer
{
    const float SecondsPerTurn = 5;

    protected override bool HidesContentsUntilOpen => true;

    public override void Initialize()
    {
        haloRectTransform.SpinTo(new(0, 0, -360), SecondsPerTurn).SetEase(Ease.Linear).SetLoops(Tween.Forever);
        base.Initialize();
    }

    protected override void AppendCallback() => contents.Alpha = 1;
}
