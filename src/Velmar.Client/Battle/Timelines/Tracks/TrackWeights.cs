namespace Velmar.Timelines;

/// <summary>The tests that the custom tracks put a clip's weight to.</summary>
static class TrackWeights
{
    /// <summary>The weight above which a clip counts as playing.</summary>
    public const float Active = 0.01f;

    public static bool IsNearZero(float weight) => MathF.Abs(weight) < 8 * float.Epsilon;

    public static bool IsBelowMinimum(float weight) => weight < float.Epsilon;

    public static bool IsActive(float weight) => weight > Active;

    /// <summary>The blend of a base value toward the weighted mean of the clips' values.</summary>
    public static float Blend(float baseValue, float sum, float weight) =>
        weight > Active ? baseValue + Math.Clamp(weight, 0, 1) * (sum / weight - baseValue) : baseValue;

    public static Vector4 Blend(Vector4 baseValue, Vector4 sum, float weight) =>
        weight > Active ? baseValue + Math.Clamp(weight, 0, 1) * (sum / weight - baseValue) : baseValue;

    /// <summary>The clip's own time as a share of its length.</summary>
    public static float Normalized(ClipBehaviour clip) =>
        clip.Clip.Duration > 0 ? (float)((clip.Time - clip.Clip.ClipIn) / (clip.Clip.Duration * clip.Clip.Speed)) : 0;
}
