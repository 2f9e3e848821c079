namespace Velmar.Engine;

public abstract partial class Tween
{
    /// <summary>Works for numbers, vectors, rotations and colours.</summary>
    public static ValueTween<T> To<T>(Func<T> read, Action<T> write, T end, float duration) =>
        new(read, write, end, duration);

    public static ValueTween<T> Between<T>(T start, T end, float duration, Action<T> write) =>
        new(() => start, write, end, duration);

    public static Tween After(float seconds, Action callback) =>
        Between(0f, 1f, seconds, static _ => { }).OnComplete(callback);

    /// <summary>Jolts a value about where it stands, less and less, and leaves it there.</summary>
    /// <param name="strength">The largest offset on each axis.</param>
    /// <param name="rate">Jolts a second.</param>
    /// <param name="randomness">
    /// How many degrees each jolt may turn away from heading straight back along the one before, about the z axis when
    /// the shake is flat. Without it, each jolt takes a fresh direction back across the rest position.
    /// </param>
    public static Tween Shake(
        Func<Vector3> read,
        Action<Vector3> write,
        float duration,
        Vector3 strength,
        int rate = 10,
        bool fadesOut = true,
        float? randomness = null
    )
    {
        var stops = new Vector3[Math.Max(2, (int)(rate * duration)) + 1];
        var isFlat = strength.Z == 0;
        var heading = Vector3.Zero;
        for (var index = 1; index < stops.Length - 1; index++)
        {
            heading = randomness is { } degrees ? Turned(heading, degrees) : Fresh(index);
            stops[index] = heading * strength;
            if (fadesOut)
                stops[index] *= 1 - (index - 1f) / (stops.Length - 1);
        }

        Vector3 Fresh(int index)
        {
            var direction = Chance.InsideUnitSphere.Normalized;
            // Each jolt heads back across the rest position, or the shake would look like a drift.
            return Vector3.Dot(direction * strength, stops[index - 1]) > 0 ? -direction : direction;
        }

        Vector3 Turned(Vector3 before, float degrees)
        {
            if (before == Vector3.Zero)
            {
                if (!isFlat)
                    return Chance.InsideUnitSphere.Normalized;
                var angle = Chance.Range(0, 2 * MathF.PI);
                return new(MathF.Cos(angle), MathF.Sin(angle), 0);
            }
            var axis = isFlat ? Vector3.UnitZ : Chance.InsideUnitSphere.Normalized;
            var turn = Chance.Range(-degrees, degrees) * (MathF.PI / 180);
            return Vector3.Transform(-before, Quaternion.CreateFromAxisAngle(axis, turn));
        }

        Vector3 rest = default;
        return To(Begin, Jolt, stops.Length - 1f, duration).SetEase(Ease.Linear);

        float Begin()
        {
            rest = read();
            return 0;
        }

        void Jolt(float place)
        {
            var stop = Math.Clamp((int)place, 0, stops.Length - 2);
            write(rest + Maths.LerpUnclamped(stops[stop], stops[stop + 1], Ease.OutQuad.Apply(place - stop)));
        }
    }
}
