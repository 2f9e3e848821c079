using static ShaderLib.Cameras.ShaderProps;

namespace ShaderLib.Cameras;

/// <summary>
/// A tone curve of three pieces that meet smoothly: a toe that deepens the shadows, a straight middle, and a shoulder that
/// rolls off to white. Each piece is a power curve, <c>y = y0 + sy * e^(lnA + B * ln(sx * (x - x0)))</c>.
/// </summary>
public sealed record FilmicCurve(
    float ToeStrength = 0,
    float ToeLength = 0.5f,
    float ShoulderStrength = 0,
    float ShoulderLength = 0.5f,
    float ShoulderAngle = 0,
    float Gamma = 1
)
{
    const float Tiny = 1e-5f;

    /// <summary>Sets the seven uniforms: for each piece (x0, y0, sx, sy) and (lnA, B), and where the pieces meet.</summary>
    public void WriteTo(Material material)
    {
        var toeX = MathF.Max(Tiny, MathF.Pow(Maths.Clamp01(ToeLength), 2.2f) / 2);
        var toe = new Vector2(toeX, MathF.Max(Tiny, (1 - Maths.Clamp01(ToeStrength)) * toeX));
        var shoulder = toe + new Vector2((1 - toe.Y) * Math.Clamp(1 - ShoulderStrength, Tiny, 1 - 0.001f));
        var white = toe.X + (1 - toe.Y) + MathF.Pow(2, MathF.Max(0, ShoulderLength)) - 1;
        // An angled shoulder aims past white, and so is still rising when it gets there.
        var summit =
            new Vector2(white, 1)
            * (Vector2.One + new Vector2(2, 0.5f) * Maths.Clamp01(ShoulderAngle) * ShoulderLength);

        var gamma = MathF.Max(Tiny, Gamma);
        var (toeY, shoulderY, summitY) = (
            MathF.Pow(toe.Y, gamma),
            MathF.Pow(shoulder.Y, gamma),
            MathF.Pow(summit.Y, gamma)
        );
        var toePower = Meeting(toe.X, toeY, gamma * toeY / toe.Y);
        var shoulderPower = Meeting(summit.X - shoulder.X, summitY - shoulderY, gamma * shoulderY / shoulder.Y);
        var atWhite =
            summitY - MathF.Exp(shoulderPower.X + shoulderPower.Y * MathF.Log(MathF.Max(Tiny, summit.X - white)));

        material.Set(IDCustomToneCurve, new Vector4(white, toe.X, shoulder.X, 1 / atWhite));
        material.Set(IDToeSegmentA, new Vector4(0, 0, 1, 1));
        material.Set(IDToeSegmentB, toePower);
        material.Set(IDMidSegmentA, new Vector4(toe.X - toe.Y, 0, 1, 1));
        material.Set(IDMidSegmentB, new Vector2(0, gamma));
        material.Set(IDShoSegmentA, new Vector4(summit.X, summitY, -1, -1));
        material.Set(IDShoSegmentB, shoulderPower);
    }

    /// <summary>The (lnA, B) of the power curve from the origin that passes a point at a slope.</summary>
    static Vector2 Meeting(float x, float y, float slope)
    {
        var power = slope * x / y;
        return new(MathF.Log(y) - power * MathF.Log(x), power);
    }
}
