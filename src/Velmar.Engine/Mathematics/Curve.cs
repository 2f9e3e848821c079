namespace Velmar.Engine;

/// <summary>A point of a curve, with its slope on either side. An infinite slope makes a step.</summary>
public readonly record struct Keyframe(
    [field: Stored("time")] float Time,
    [field: Stored("value")] float Value,
    [field: Stored("inSlope")] float InSlope = 0,
    [field: Stored("outSlope")] float OutSlope = 0
);

/// <summary>A Hermite curve through its keys, level before the first and after the last. Data assets can hold one.</summary>
public sealed class Curve(params IEnumerable<Keyframe> keyframes)
{
    [Stored]
    readonly Keyframe[] keys = [.. keyframes.OrderBy(key => key.Time)];

    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>The time of the last key.</summary>
    public float Length => keys.Length == 0 ? 0 : keys[^1].Time;

    public static Curve Linear(float from = 0, float to = 1) => new(new(0, from, 0, to - from), new(1, to, to - from));

    public static Curve Smooth(float from = 0, float to = 1) => new(new Keyframe(0, from), new Keyframe(1, to));

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0;
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(0, next - 1)].Value;

        var (a, b) = (keys[next - 1], keys[next]);
        if (float.IsInfinity(a.OutSlope) || float.IsInfinity(b.InSlope))
            return a.Value;
        var span = b.Time - a.Time;
        var t = (time - a.Time) / span;
        return Maths.SmoothStep(a.Value, b.Value, t) + span * t * (1 - t) * (a.OutSlope * (1 - t) - b.InSlope * t);
    }
}
