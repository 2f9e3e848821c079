/*
 * Evaluates curves by repeated linear interpolation, with the cubic forms built on the quadratic
 * ones.
 */
namespace ShaderLib;

/// <summary>Quadratic and cubic Bezier curves.</summary>
public static class Bezier
{
    public static Vector3 GetPoint(Vector3 p0, Vector3 p1, Vector3 p2, float t)
    {
        t = Maths.Clamp01(t);
        return Maths.LerpUnclamped(Maths.LerpUnclamped(p0, p1, t), Maths.LerpUnclamped(p1, p2, t), t);
    }

    /// <summary>
    /// Blends the curves through the first three and the last three points; at t = 0.5 the four
    /// points weigh 1/8, 3/8, 3/8 and 1/8.
    /// </summary>
    public static Vector3 GetPoint(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        Maths.LerpUnclamped(GetPoint(p0, p1, p2, t), GetPoint(p1, p2, p3, t), Maths.Clamp01(t));

    /// <summary>The only one of these that does not clamp its parameter.</summary>
    public static Vector3 GetFirstDerivative(Vector3 p0, Vector3 p1, Vector3 p2, float t) =>
        2 * Maths.LerpUnclamped(p1 - p0, p2 - p1, t);

    public static Vector3 GetFirstDerivative(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        3 * GetPoint(p1 - p0, p2 - p1, p3 - p2, t);
}
