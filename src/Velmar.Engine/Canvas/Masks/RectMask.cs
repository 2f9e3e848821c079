using SkiaSharp;

namespace Velmar.Engine;

/// <summary>Clips its node's children, and touches on them, to its rectangle, less its padding.</summary>
public sealed class RectMask : RectComponent, IHitFilter
{
    static readonly CanvasShader fadeShader = CanvasShader.BuiltIn("EdgeFade");

    (Vector2 Size, Insets Softness, SKPaint Paint)? fade;

    /// <summary>How far in from each edge the children fade out; an edge of 0 cuts them sharp.</summary>
    public Insets Softness { get; set; }

    /// <summary>
    /// How far in from each side the clip stands. The children keep their places and sizes, so a wipe that moves the
    /// clip's edges shows less of them without laying them out again.
    /// </summary>
    public Insets Padding { get; set; }

    internal SKRect Bounds =>
        new(
            Padding.Left,
            Padding.Top,
            MathF.Max(Padding.Left, Node.Rect.Width - Padding.Right),
            MathF.Max(Padding.Top, Node.Rect.Height - Padding.Bottom)
        );

    internal SKPaint? EdgeFade
    {
        get
        {
            if (Softness == default)
                return null;
            if ((fade?.Size, fade?.Softness) != (Node.Rect.Size, Softness))
            {
                fade?.Paint.Dispose();
                fade = (Node.Rect.Size, Softness, CreateEdgeFade(Node.Rect.Size, Softness));
            }
            return fade!.Value.Paint;
        }
    }

    /// <summary>The paint that fades what a mask of the size has drawn in its layer out towards its edges.</summary>
    internal static SKPaint CreateEdgeFade(Vector2 size, Insets softness)
    {
        var material = new CanvasMaterial(fadeShader);
        material.Set("_Softness", new Vector4(softness.Left, softness.Top, softness.Right, softness.Bottom));
        using var shader = material.CreateShader(source: null, size, Color.White);
        return new() { Shader = shader, BlendMode = SKBlendMode.DstIn };
    }

    public bool TakesHitAt(Vector2 screenPoint)
    {
        var rect = Node.Rect;
        var inner = new Rect(rect.Min + Padding.Min, Vector2.Max(rect.Size - Padding.Total, Vector2.Zero));
        return inner.Contains(Node.ScreenToLocal(screenPoint));
    }

    protected override void OnDestroy() => fade?.Paint.Dispose();
}
