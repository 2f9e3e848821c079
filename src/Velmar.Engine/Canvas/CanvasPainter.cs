using SkiaSharp;

namespace Velmar.Engine;

/// <summary>Walks a canvas and draws it, with its groups, masks and cached layers.</summary>
sealed class CanvasPainter
{
    // Layers are put down by the program that draws faded pictures (Graphic.WholeAlpha), as pictures are.
    static readonly SKPaint keepCovered = new() { BlendMode = SKBlendMode.DstIn, ColorF = Graphic.WholePicture.ColorF };
    static readonly SKPaint eraseCovered = new()
    {
        BlendMode = SKBlendMode.DstOut,
        ColorF = Graphic.WholePicture.ColorF,
    };

    readonly List<Graphic> holes = [];
    SKCanvas surface = null!;
    Matrix4x4 worldToSurface;
    Canvas? painting;

    /// <summary>The cached layer whose picture is being drawn, which must not show itself.</summary>
    LayerCache? filling;

    /// <summary>Counts the canvases painted, so that a cached layer is looked at once in each.</summary>
    static int pass;

    public void Paint(Canvas canvas, RenderTexture target)
    {
        (painting, surface) = (canvas, target.Canvas);
        var scale = canvas.Camera?.ScaleOnto(target) ?? Vector2.One;
        worldToSurface = canvas.WorldToPixels * Matrix4x4.CreateScale(scale.X, scale.Y, 1) * FlipY(0, target.Height);
        pass++;
        RefreshCaches(canvas);
        var saved = surface.Save();
        try
        {
            if (canvas.Camera is { } camera)
                ClipToPixels(
                    surface,
                    new Rect(camera.PixelRect.Min * scale, camera.PixelRect.Size * scale).ToSkia(target.Height)
                );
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
        LayerCache? cache = null;
        var (isHole, inherited) = (false, alpha);
        foreach (var component in node.Components)
        {
            if (component is Canvas canvas && canvas != painting)
                return;
            if (!component.Enabled)
                continue;
            alpha *= (component as CanvasGroup)?.Alpha ?? 1;
            mask ??= component as Mask;
            clip ??= component as RectMask;
            cache ??= component as LayerCache;
            isHole |= component is MaskHole;
        }
        if (alpha <= 0)
            return;
        if (cache is not null && cache != filling && PaintCached(cache, inherited))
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
        ClipToPixels(Enter(clip.Node), clip.Bounds);
        var fade = clip.EdgeFade;
        if (fade is not null)
            surface.SaveLayer(Graphic.WholePicture);
        PaintChildren(clip.Node, alpha);
        if (fade is not null)
            Enter(clip.Node).DrawPaint(fade);
        surface.RestoreToCount(saved);
    }

    void PaintMasked(Graphic shape, float alpha)
    {
        var (saved, firstHole) = (surface.Save(), holes.Count);
        ClipToPixels(Enter(shape.Node), shape.Bounds);
        surface.SaveLayer(Graphic.WholePicture);
        PaintChildren(shape.Node, alpha);
        Combine(shape, keepCovered);
        for (var index = firstHole; index < holes.Count; index++)
            Combine(holes[index], EraseOf(holes[index].Node.Get<MaskHole>()?.AlphaClip));
        holes.RemoveRange(firstHole, holes.Count - firstHole);
        surface.RestoreToCount(saved);
    }

    /// <summary>The erasing paint of a hole, cut whole above its clip: one for each clip met.</summary>
    static SKPaint EraseOf(float? clip)
    {
        if (clip is not { } above)
            return eraseCovered;
        if (clippedErasers.TryGetValue(above, out var paint))
            return paint;
        var (alphas, same) = (new byte[256], new byte[256]);
        for (var level = 0; level < alphas.Length; level++)
            (alphas[level], same[level]) = (level / 255f > above ? byte.MaxValue : byte.MinValue, (byte)level);
        return clippedErasers[above] = new()
        {
            BlendMode = SKBlendMode.DstOut,
            ColorF = Graphic.WholePicture.ColorF,
            ColorFilter = SKColorFilter.CreateTable(alphas, same, same, same),
        };
    }

    static readonly Dictionary<float, SKPaint> clippedErasers = [];

    void Combine(Graphic graphic, SKPaint how)
    {
        surface.SaveLayer(how);
        graphic.PaintCoverage(Enter(graphic.Node));
        surface.Restore();
    }

    /// <summary>
    /// Draws afresh, before the canvas itself, the pictures of the canvas's cached layers that have changed: going from
    /// one target to another and back in the midst of the canvas would cost the GPU more than the drawing does.
    /// </summary>
    void RefreshCaches(Canvas canvas)
    {
        var caches = LayerCache.Shown;
        for (var index = 0; index < caches.Count; index++)
            if (AlphaAbove(caches[index], canvas) is > 0 and var alpha)
                Refresh(caches[index], alpha, ToSurface(caches[index].Node));
    }

    /// <summary>
    /// The alpha that painting the canvas brings to a cached layer; null if it does not reach the layer itself, which
    /// lies on another canvas or inside another cached layer.
    /// </summary>
    static float? AlphaAbove(LayerCache cache, Canvas canvas)
    {
        if (cache.Node.Get<Canvas>() is { } own && own != canvas)
            return null;
        var alpha = CanvasGroup.AlphaAt(canvas.Node.Parent);
        for (var node = cache.Node.Parent; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (component is Canvas other && other != canvas)
                    return null;
                if (!component.Enabled)
                    continue;
                if (component is LayerCache)
                    return null;
                alpha *= (component as CanvasGroup)?.Alpha ?? 1;
            }
            if (node == canvas.Node)
                return alpha;
        }
        return null;
    }

    /// <summary>
    /// Shows the cached layer's picture in place of its subtree, drawing the picture afresh first if the subtree has
    /// changed since. False when the subtree must be drawn as it is.
    /// </summary>
    bool PaintCached(LayerCache cache, float alpha)
    {
        var place = ToSurface(cache.Node);
        if (!Refresh(cache, alpha, place))
            return false;
        cache.Show(surface, new(place.TransX, place.TransY));
        return true;
    }

    /// <summary>Makes the cached layer's picture show its subtree as it is now; false when it cannot.</summary>
    bool Refresh(LayerCache cache, float alpha, SKMatrix place)
    {
        if (cache.LastCheck is { } last && last.Check == (pass, place, alpha))
            return last.IsReady;
        var isReady = false;
        if (place is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, ScaleX: > 0, ScaleY: > 0 })
        {
            var at = new Vector2(place.TransX, place.TransY);
            if (LayerCache.StampOf(cache.Node, alpha, new(place.ScaleX, place.ScaleY)) is { } look)
                isReady = cache.Holds(look, at) || Fill(cache, alpha, look, at);
            else
                cache.Release();
        }
        cache.LastCheck = ((pass, place, alpha), isReady);
        return isReady;
    }

    /// <summary>Draws a cached layer's subtree into its picture, where its node's corner lies on the surface now.</summary>
    bool Fill(LayerCache cache, float alpha, ulong look, Vector2 at)
    {
        // Slot corners are even, and so is the box's corner: what the subtree rounds to whole pixels (the pictures of
        // glyphs, halves to even) then lands where it would on the surface.
        var box = Reach(cache.Node);
        box.Left -= box.Left & 1;
        box.Top -= box.Top & 1;
        if (cache.Begin(box) is not var (picture, slotCorner, saved))
            return false;
        var (outerSurface, outerMatrix, outerFilling) = (surface, worldToSurface, filling);
        (surface, filling) = (picture, cache);
        worldToSurface *= Matrix4x4.CreateTranslation(slotCorner.X - box.Left, slotCorner.Y - box.Top, 0);
        var isWhole = false;
        try
        {
            Paint(cache.Node, alpha);
            isWhole = true;
        }
        finally
        {
            (surface, worldToSurface, filling) = (outerSurface, outerMatrix, outerFilling);
            cache.End(saved, look, box.Location, at, isWhole);
        }
        return true;
    }

    /// <summary>The whole pixels of the surface that the graphics of a subtree may touch.</summary>
    SKRectI Reach(Node node)
    {
        var box = SKRect.Empty;
        AddReach(node, ref box);
        return box.IsEmpty ? SKRectI.Empty : SKRectI.Inflate(SKRectI.Round(box), 1, 1);
    }

    void AddReach(Node node, ref SKRect box)
    {
        foreach (var component in node.Components)
        {
            if (component is Canvas canvas && canvas != painting)
                return;
            if (component is not Graphic { Enabled: true } graphic)
                continue;
            var (reach, own) = (graphic.Bounds, graphic.Bounds);
            own.Inflate(graphic.Overhang, graphic.Overhang);
            reach = own;
            foreach (var other in node.Components)
                if (other is GraphicEcho { Enabled: true } echo)
                    for (var index = 0; index < echo.Count; index++)
                    {
                        var (echoed, offset) = (own, echo.OffsetOf(index));
                        echoed.Offset(offset.X, -offset.Y);
                        reach.Union(echoed);
                    }
            var onSurface = ToSurface(graphic.Node).MapRect(reach);
            box = box.IsEmpty ? onSurface : SKRect.Union(box, onSurface);
        }
        foreach (var child in node.Children)
            if (child.IsActive)
                AddReach(child, ref box);
    }

    /// <summary>
    /// Clips to a rectangle with hard edges, as the surface's matrix places it. Upright, it keeps the very pixels it
    /// would, those whose centres lie inside, but on whole pixels: a clip's edge at a half pixel cannot be left to the
    /// scissor, and would cost every kind of draw inside it another GPU program.
    /// </summary>
    internal static void ClipToPixels(SKCanvas surface, SKRect rect)
    {
        var matrix = surface.TotalMatrix;
        if (matrix is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 })
        {
            surface.ClipRect(rect);
            return;
        }
        var onSurface = matrix.MapRect(rect);
        surface.ResetMatrix();
        var (left, top) = (MathF.Floor(onSurface.Left + 0.5f), MathF.Floor(onSurface.Top + 0.5f));
        surface.ClipRect(
            new(
                left,
                top,
                MathF.Max(left, MathF.Ceiling(onSurface.Right - 0.5f)),
                MathF.Max(top, MathF.Ceiling(onSurface.Bottom - 0.5f))
            )
        );
        surface.SetMatrix(matrix);
    }

    /// <summary>Sets the surface up for drawing a node: the origin at its top-left corner, and Y pointing down.</summary>
    SKCanvas Enter(RectNode node)
    {
        surface.SetMatrix(ToSurface(node));
        return surface;
    }

    SKMatrix ToSurface(RectNode node) =>
        (FlipY(node.Rect.Left, node.Rect.Top) * node.WorldMatrix * worldToSurface).Flatten();
}
