namespace Velmar.Engine;

/// <summary>Draws its node's graphic again behind itself, shifted and in another colour: shadows and outlines.</summary>
public abstract class GraphicEcho : RectComponent
{
    public Color Color { get; set; } = Color.Black.WithAlpha(0.5f);

    public abstract int Count { get; }

    public abstract Vector2 OffsetOf(int index);
}

public sealed class Shadow : GraphicEcho
{
    public Vector2 Distance { get; set; } = new(1, -1);

    public override int Count => 1;

    public override Vector2 OffsetOf(int index) => Distance;
}
