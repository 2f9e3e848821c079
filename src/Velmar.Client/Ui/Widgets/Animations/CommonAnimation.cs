namespace Velmar;

/// <summary>A component that animates its own node by the clock, from the moment that it starts.</summary>
public abstract class CommonAnimation : Component
{
    double startTime;

    /// <summary>A clock, in seconds, to use in place of the engine's.</summary>
    public static Func<double>? GetTimeDelegateFunction { get; set; }

    public static double GetTime() => GetTimeDelegateFunction?.Invoke() ?? Time.Now;

    protected abstract void Pose(float seconds);

    protected override void OnCreate() => startTime = GetTime();

    protected override void OnStart() => startTime = Time.Now;

    protected override void OnUpdate() => Pose((float)(GetTime() - startTime));

    /// <summary>The share of a pass that has run after so many seconds: past 1 when a pass that does not loop is over.</summary>
    internal static float ProgressAt(float seconds, bool isLoop, float unitTime) =>
        (isLoop ? Maths.Repeat(seconds, unitTime) : seconds) / unitTime;

    /// <summary>The timing of one animated value.</summary>
    public abstract record CommonAnimationData
    {
        public bool Enable { get; init; } = true;

        /// <summary>Otherwise the end value is held.</summary>
        public bool IsLoop { get; init; }

        /// <summary>The seconds that one pass takes.</summary>
        public float UnitTime { get; init; } = 1;

        protected float ProgressAt(float seconds) => CommonAnimation.ProgressAt(seconds, IsLoop, UnitTime);
    }
}
