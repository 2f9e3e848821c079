namespace Velmar;

/// <summary>Moves, turns and scales its node by the clock, from the moment that it starts.</summary>
public sealed class TransformAnimation : Component
{
    double startTime;

    /// <summary>A clock, in seconds, to use in place of the engine's.</summary>
    public static Func<double>? GetTimeDelegateFunction { get; set; }

    public AnimationData PositionAnimation { get; init; } = new();

    /// <summary>In degrees.</summary>
    public AnimationData RotateAnimation { get; init; } = new();

    public AnimationData ScaleAnimation { get; init; } = new() { StartValue = Vector3.One, EndValue = Vector3.One };

    public static double GetTime() => GetTimeDelegateFunction?.Invoke() ?? Time.Now;

    protected override void OnCreate() => startTime = GetTime();

    protected override void OnStart() => startTime = Time.Now;

    protected override void OnUpdate()
    {
        var seconds = (float)(GetTime() - startTime);
        if (PositionAnimation.Enable)
            Node.LocalPosition = PositionAnimation.ValueAt(seconds);
        if (RotateAnimation.Enable)
            Node.LocalEulerAngles = RotateAnimation.ValueAt(seconds);
        if (ScaleAnimation.Enable)
            Node.LocalScale = ScaleAnimation.ValueAt(seconds);
    }

    public sealed record AnimationData
    {
        public bool Enable { get; init; }

        /// <summary>Otherwise the end value is held.</summary>
        public bool IsLoop { get; init; }

        /// <summary>The seconds that one pass takes.</summary>
        public float UnitTime { get; init; } = 1;

        public Vector3 StartValue { get; init; }

        public Vector3 EndValue { get; init; }

        public Curve AnimationCurve { get; init; } = Curve.Smooth();

        public Vector3 ValueAt(float seconds) =>
            Maths.LerpUnclamped(
                StartValue,
                EndValue,
                Maths.Clamp01(AnimationCurve.Evaluate(CommonAnimation.ProgressAt(seconds, IsLoop, UnitTime)))
            );
    }
}
