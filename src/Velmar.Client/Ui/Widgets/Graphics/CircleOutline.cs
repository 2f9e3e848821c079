namespace Velmar;

/// <summary>Outlines its node's graphic with copies of it, spaced around a circle.</summary>
public sealed class CircleOutline : GraphicEcho
{
    public Color EffectColor => Color;

    /// <summary>The circle's radius.</summary>
    public float EffectDistance { get; init; } = 1;

    public int EffectNumber { get; init; } = 4;

    public override int Count => EffectNumber;

    public void SetColor(Color color) => Color = color;

    public override Vector2 OffsetOf(int index)
    {
        var (sin, cos) = MathF.SinCos(index * MathF.Tau / EffectNumber);
        return new Vector2(cos, sin) * EffectDistance;
    }
}
