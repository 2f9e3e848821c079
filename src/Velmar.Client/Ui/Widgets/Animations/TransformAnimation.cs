namespace Velmar;

/// <summary>Moves, turns and scales its node by the clock.</summary>
public sealed class TransformAnimation : CommonAnimation
{
    public AnimationData? PositionAnimation { get; init; }

    /// <summary>In degrees.</summary>
    public AnimationData? RotateAnimation { get; init; }

    public AnimationData? ScaleAnimation { get; init; }

    protected override void Pose(float seconds)
    {
        if (PositionAnimation is { Enable: true })
            Node.LocalPosition = PositionAnimation.ValueAt(seconds);
        if (RotateAnimation is { Enable: true })
            Node.LocalEulerAngles = RotateAnimation.ValueAt(seconds);
        if (ScaleAnimation is { Enable: true })
            Node.LocalScale = ScaleAnimation.ValueAt(seconds);
    }

    public sealed record AnimationData(Vector3 StartValue, Vector3 EndValue) : CurvedAnimationData
    {
        public Vector3 ValueAt(float seconds) => Maths.LerpUnclamped(StartValue, EndValue, ShareAt(seconds));
    }
}
