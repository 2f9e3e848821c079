namespace Velmar.Engine;

/// <summary>Chance that depends only on where it is asked.</summary>
public static class Noise
{
    /// <summary>Smooth gradient noise from 0 to 1, which is 0.5 at whole coordinates.</summary>
    public static float Perlin(float x, float y)
    {
        var (column, row) = (Maths.FloorToInt(x), Maths.FloorToInt(y));
        var within = new Vector2(x - column, y - row);
        var fade = within * within * within * (within * (within * 6 - new Vector2(15)) + new Vector2(10));
        var value = Maths.Lerp(
            Maths.Lerp(Slope(0, 0), Slope(1, 0), fade.X),
            Maths.Lerp(Slope(0, 1), Slope(1, 1), fade.X),
            fade.Y
        );
        return Maths.Clamp01(0.5f + value / MathF.Sqrt(2));

        float Slope(int right, int up)
        {
            var (sine, cosine) = float.SinCosPi(2 * Value(column + right, row + up));
            return Vector2.Dot(new(cosine, sine), within - new Vector2(right, up));
        }
    }

    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value(int x, int y) => ((uint)Hash(x, y) >> 8) / (float)(1 << 24);

    public static int Hash(int x, int y)
    {
        var bits = (((ulong)(uint)x << 32) | (uint)y) * 0x9E3779B97F4A7C15 + 1;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return (int)(bits >> 32);
    }
}
