namespace Velmar.Engine;

/// <summary>How values of one type are mixed. A type that is not listed here cannot be, and jumps at the end.</summary>
static class Blend<T>
{
    static readonly (Delegate Lerp, Delegate? Add) operations = default(T) switch
    {
        float => Of<float>(Maths.LerpUnclamped, static (a, b) => a + b),
        int => Of<int>(static (a, b, t) => (int)Math.Round(a + ((double)b - a) * t), static (a, b) => a + b),
        long => Of<long>(static (a, b, t) => a + (long)Math.Round((b - a) * (double)t), static (a, b) => a + b),
        Vector2 => Of<Vector2>(Vector2.Lerp, Vector2.Add),
        Vector3 => Of<Vector3>(Vector3.Lerp, Vector3.Add),
        Vector4 => Of<Vector4>(Vector4.Lerp, Vector4.Add),
        Quaternion => Of<Quaternion>(Quaternion.Slerp, Quaternion.Multiply),
        Color => Of<Color>(Color.LerpUnclamped, static (a, b) => a + b),
        _ => Of<T>(static (a, b, t) => t < 1 ? a : b, null),
    };

    /// <summary>Not clamped, so that easings can overshoot.</summary>
    public static readonly Func<T, T, float, T> Lerp = (Func<T, T, float, T>)operations.Lerp;

    public static T Add(T a, T b) =>
        operations.Add is Func<T, T, T> add
            ? add(a, b)
            : throw new NotSupportedException($"{typeof(T).Name} cannot be added.");

    static (Delegate, Delegate?) Of<TValue>(
        Func<TValue, TValue, float, TValue> lerp,
        Func<TValue, TValue, TValue>? add
    ) => (lerp, add);
}
