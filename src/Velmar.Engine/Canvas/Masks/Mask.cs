namespace Velmar.Engine;

/// <summary>Shows its node's children only where the node's own graphic is opaque.</summary>
public sealed class Mask : RectComponent, IHitFilter
{
    public bool ShowsGraphic { get; set; } = true;

    public bool TakesHitAt(Vector2 screenPoint) => Node.ContainsScreenPoint(screenPoint);
}

/// <summary>Turns its node's graphic into a hole in the <see cref="Mask"/> around it.</summary>
public class MaskHole : RectComponent
{
    /// <summary>
    /// Without a clip, the hole is as deep as its graphic is opaque. With one, it is whole wherever the graphic's alpha
    /// is above the clip, and none elsewhere.
    /// </summary>
    public float? AlphaClip { get; set; }
}
