namespace Velmar.Engine;

/// <summary>Shows its node's children only where the node's own graphic is opaque.</summary>
public sealed class Mask : RectComponent, IHitFilter
{
    public bool ShowsGraphic { get; set; } = true;

    public bool TakesHitAt(Vector2 screenPoint) => Node.ContainsScreenPoint(screenPoint);
}

/// <summary>Turns its node's graphic into a hole in the <see cref="Mask"/> around it.</summary>
public class MaskHole : RectComponent;
