using SkiaSharp;

namespace Velmar.Engine;

/// <summary>Clips its node's children, and touches on them, to its rectangle.</summary>
public sealed class RectMask : RectComponent, IHitFilter
{
    static readonly CanvasShader fadeShader = CanvasShader.BuiltIn("EdgeFade");

    (Vector2 Size, Vector2 Softness, SKPaint Paint)? fade;

    /// <summary>How far in from the side edges, and from the top and bottom, the children fade out.</summary>
    public Vector2 Softness { get; set; }

    internal SKRect Bounds => SKRect.Create(Node.Rect.Width, Node.Rect.Height);

    internal SKPaint? EdgeFade
    {
        get
        {
            if (Softness == Vector2.Zero)
                return null;
            if ((fade?.Size, fade?.Softness) != (Node.Rect.Size, Softness))
            {
                fade?.Paint.Dispose();
                var material = new CanvasMaterial(fadeShader);
                material.Set("_Softness", new Vector4(Softness, 0, 0));
                using var shader = material.CreateShader(source: null, Node.Rect.Size, Color.White);
                fade = (Node.Rect.Size, Softness, new() { Shader = shader, BlendMode = SKBlendMode.DstIn });
            }
            return fade!.Value.Paint;
        }
    }

    public bool TakesHitAt(Vector2 screenPoint) => Node.ContainsScreenPoint(screenPoint);

    protected override void OnDestroy() => fade?.Paint.Dispose();
}
