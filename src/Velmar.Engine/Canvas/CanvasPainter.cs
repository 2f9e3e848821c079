using SkiaSharp;

namespace Velmar.Engine;

/// <summary>Walks a canvas and draws it, with its groups and masks.</summary>
sealed class CanvasPainter
{
    static readonly SKPaint keepCovered = new() { BlendMode = SKBlendMode.DstIn };
    static readonly SKPaint eraseCovered = new() { BlendMode = SKBlendMode.DstOut };

    readonly List<Graphic> holes = [];
    SKCanvas surface = null!;
    Matrix4x4 worldToSurface;
    Canvas? painting;

    public void Paint(Canvas canvas, RenderTexture target)
    {
        (painting, surface) = (canvas, target.Canvas);
        worldToSurface = canvas.WorldToPixels * FlipY(0, target.Height);
        var saved = surface.Save();
        try
        {
            if (canvas.Camera is { } camera)
                surface.ClipRect(camera.PixelRect.ToSkia(target.Height));
            Paint(canvas.Node, CanvasGroup.AlphaAt(canvas.Node.Parent));
        }
        finally
        {
            surface.RestoreToCount(saved);
            holes.Clear();
        }
    }

    static Matrix4x4 FlipY(float left, float top) => Matrix4x4.Identity with { M22 = -1, M41 = left, M42 = top };

    void Paint(Node node, float alpha)
    {
        Mask? mask = null;
        RectMask? clip = null;
        var isHole = false;
        foreach (var component in node.Components)
        {
            if (component is Canvas canvas && canvas != painting)
                return;
            if (!component.Enabled)
                continue;
            alpha *= (component as CanvasGroup)?.Alpha ?? 1;
            mask ??= component as Mask;
            clip ??= component as RectMask;
            isHole |= component is MaskHole;
        }
        if (alpha <= 0)
            return;

        foreach (var component in node.Components)
            if (component is Graphic { Enabled: true } graphic)
            {
                if (isHole)
                    holes.Add(graphic);
                else if (mask is not { ShowsGraphic: false })
                    graphic.Paint(Enter(graphic.Node), alpha);
            }

        if (clip is not null)
            PaintClipped(clip, alpha);
        else if (mask is not null && node.Get<Graphic>() is { } shape)
            PaintMasked(shape, alpha);
        else
            PaintChildren(node, alpha);
    }

    void PaintChildren(Node node, float alpha)
    {
        foreach (var child in node.Children)
            if (child.IsActive)
                Paint(child, alpha);
    }

    void PaintClipped(RectMask clip, float alpha)
    {
        var saved = surface.Save();
        Enter(clip.Node).ClipRect(clip.Bounds);
        var fade = clip.EdgeFade;
        if (fade is not null)
            surface.SaveLayer();
        PaintChildren(clip.Node, alpha);
        if (fade is not null)
            Enter(clip.Node).DrawPaint(fade);
        surface.RestoreToCount(saved);
    }

    void PaintMasked(Graphic shape, float alpha)
    {
        var (saved, firstHole) = (surface.Save(), holes.Count);
        Enter(shape.Node).ClipRect(shape.Bounds);
        surface.SaveLayer();
        PaintChildren(shape.Node, alpha);
        Combine(shape, keepCovered);
        for (var index = firstHole; index < holes.Count; index++)
            Combine(holes[index], eraseCovered);
        holes.RemoveRange(firstHole, holes.Count - firstHole);
        surface.RestoreToCount(saved);
    }

    void Combine(Graphic graphic, SKPaint how)
    {
        surface.SaveLayer(how);
        graphic.PaintCoverage(Enter(graphic.Node));
        surface.Restore();
    }

    /// <summary>Sets the surface up for drawing a node: the origin at its top-left corner, and Y pointing down.</summary>
    SKCanvas Enter(RectNode node)
    {
        surface.SetMatrix((FlipY(node.Rect.Left, node.Rect.Top) * node.WorldMatrix * worldToSurface).Flatten());
        return surface;
    }
}
