using System.Runtime.CompilerServices;

namespace Velmar.Engine;

/// <summary>Single-precision helpers that <see cref="MathF"/> lacks. Angles are in degrees.</summary>
public static class Maths
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    public static float Lerp(float from, float to, float t) => LerpUnclamped(from, to, Clamp01(t));

    public static float LerpUnclamped(float from, float to, float t) => from + (to - from) * t;

    /// <summary>
    /// The runtime's own blend of two vectors, kept out of line: it calls on with its vectors in a register form that
    /// code compiled ahead may not assume, and inlined it left each caller to be compiled on its first call.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static Vector2 LerpUnclamped(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, t);

    /// <inheritdoc cref="LerpUnclamped(Vector2, Vector2, float)"/>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static Vector3 LerpUnclamped(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, t);

    /// <summary>Where the value lies between the two, from 0 to 1; 0 when they are equal.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        return LerpUnclamped(from, to, t * t * (3 - 2 * t));
    }

    public static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + MathF.Sign(target - current) * maxStep;

    /// <summary>One step of a critically damped spring, which reaches its target in about the smoothing time.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float seconds)
    {
        var stiffness = 2 / MathF.Max(smoothTime, 1e-4f);
        var (offset, decay) = (current - target, MathF.Exp(-stiffness * seconds));
        var push = (velocity + stiffness * offset) * seconds;
        velocity = (velocity - stiffness * push) * decay;
        return target + (offset + push) * decay;
    }

    /// <summary>The value wrapped into 0 to length, also when it is negative.</summary>
    public static float Repeat(float value, float length) =>
        Math.Clamp(value - MathF.Floor(value / length) * length, 0, length);

    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2) - length);

    /// <summary>The shortest turn from one angle to another, from -180 to 180.</summary>
    public static float DeltaAngle(float from, float to) => Repeat(to - from + 180, 360) - 180;

    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) <= 1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b));

    /// <summary>Rounds halves to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    public static float SrgbToLinear(float value) =>
        value <= 0.04045f ? value / 12.92f : MathF.Pow((value + 0.055f) / 1.055f, 2.4f);

    public static float LinearToSrgb(float value) =>
        value <= 0.0031308f ? value * 12.92f : 1.055f * MathF.Pow(value, 1 / 2.4f) - 0.055f;
}
