using SkiaSharp;

namespace Velmar.Engine;

/// <summary>
/// Keeps a picture of its node and everything under it, and shows that picture in their place for as long as none of
/// them changes: a still cell of a list then costs one image a frame, however many layers it has, while the list
/// scrolls it along. Each frame it takes a stamp of all that decides the look (what is shown, where, at what size and
/// alpha, every graphic's look, colour and material) and draws the subtree afresh when the stamp differs, so it needs
/// no telling. Moving the node draws nothing afresh: while it moves, the picture is put down on the nearest whole
/// pixels, and once it comes to rest between pixels it is drawn there afresh, so that a still layer looks exactly as
/// its subtree would.
/// A subtree with something that changes by itself (a movie, particles, a figure, a camera's texture, a shader on the
/// clock), an additive graphic or a mask hole is drawn directly, as is a node that is turned or skewed on the screen.
/// </summary>
public sealed class LayerCache : RectComponent
{
    /// <summary>In pixels: a picture this far off its place looks the same.</summary>
    const float Unseen = 1 / 64f;

    static readonly List<LayerCache> shown = [];
    static readonly SKSamplingOptions wholePixels = new(SKFilterMode.Nearest);

    LayerAtlas.Slot? slot;
    SKSizeI size;
    ulong stamp;
    bool isDrawn;

    /// <summary>Those that are shown, for the painter to bring up to date before it draws.</summary>
    internal static ReadOnlyList<LayerCache> Shown => new(shown);

    /// <summary>How many times the subtree has been drawn afresh into the picture.</summary>
    internal int Redraws { get; private set; }

    /// <summary>When the painter last looked at the layer, and whether it could show the picture then.</summary>
    internal ((int Pass, SKMatrix Place, float Alpha) Check, bool IsReady)? LastCheck { get; set; }

    /// <summary>The surface's pixel where the picture's top-left corner went, and where the node's corner lay then.</summary>
    (SKPointI Box, Vector2 Node) drawnAt;

    /// <summary>Where the node's corner lay on the surface when the painter last looked.</summary>
    Vector2? seenAt;

    /// <summary>
    /// Whether the picture shows the look, drawn where the node now lies. One drawn before the node moved is put down
    /// on the nearest whole pixel while it goes on moving, and drawn afresh once it comes to rest between pixels.
    /// </summary>
    internal bool Holds(ulong look, Vector2 at)
    {
        var isMoving = seenAt != at;
        seenAt = at;
        var off = Vector2.Abs(Fraction(at - drawnAt.Node));
        return isDrawn && stamp == look && (isMoving || MathF.Max(off.X, off.Y) < Unseen);
    }

    /// <summary>How far each coordinate lies from the nearest whole number.</summary>
    static Vector2 Fraction(Vector2 point) => point - new Vector2(MathF.Round(point.X), MathF.Round(point.Y));

    /// <summary>
    /// A clear canvas to draw the subtree on, and the device pixel where the box's top-left corner goes; null if the box
    /// is too large to keep.
    /// </summary>
    internal (SKCanvas Canvas, SKPointI Corner, int Saved)? Begin(SKRectI box)
    {
        isDrawn = false;
        if (slot is not null && !slot.Holds(box.Size))
        {
            slot.Give();
            slot = null;
        }
        slot ??= LayerAtlas.Take(box.Size);
        if (slot is null)
            return null;
        size = box.Size;
        var (canvas, saved) = slot.Begin();
        return (canvas, slot.Corner, saved);
    }

    /// <summary>
    /// Ends the drawing that <see cref="Begin"/> started, of a box whose top-left pixel was there, with the node's
    /// corner at that point of the surface. The picture holds the look only if it was drawn whole.
    /// </summary>
    internal void End(int saved, ulong look, SKPointI box, Vector2 at, bool isWhole)
    {
        slot!.End(saved);
        if (!isWhole)
            return;
        (stamp, drawnAt, isDrawn) = (look, (box, at), true);
        Redraws++;
    }

    /// <summary>Puts the picture down on the whole pixels nearest to where the node's corner lies.</summary>
    internal void Show(SKCanvas surface, Vector2 at)
    {
        var shift = at - drawnAt.Node;
        var corner = new Vector2(drawnAt.Box.X + MathF.Round(shift.X), drawnAt.Box.Y + MathF.Round(shift.Y));
        var from = SKRect.Create(slot!.Corner, size);
        var to = SKRect.Create(corner.X, corner.Y, size.Width, size.Height);
        surface.Save();
        surface.ResetMatrix();
        surface.DrawImage(slot.Page.Image, from, to, wholePixels, Graphic.WholePicture);
        surface.Restore();
    }

    /// <summary>The stamp of all that decides how the subtree looks; null when it cannot be kept as a picture.</summary>
    internal static ulong? StampOf(RectNode node, float alpha, Vector2 scale)
    {
        var look = new LookStamp();
        look.Add(alpha);
        look.Add(scale);
        look.Add(node.Rect);
        return AddSubtree(ref look, node, isRoot: true) ? look.Value : null;
    }

    /// <summary>Frees the picture; the next frame draws the subtree again.</summary>
    internal void Release()
    {
        slot?.Give();
        (slot, isDrawn, LastCheck, seenAt) = (null, false, null, null);
    }

    protected override void OnEnable() => shown.Add(this);

    protected override void OnDisable()
    {
        shown.Remove(this);
        Release();
    }

    protected override void OnDestroy() => Release();

    /// <summary>What the painter reads of a node and all under it, in the order it draws them.</summary>
    static bool AddSubtree(ref LookStamp look, Node node, bool isRoot)
    {
        foreach (var component in node.Components)
        {
            // A canvas within draws itself, in its own order.
            if (component is Canvas && !isRoot)
                return true;
            look.Add(component.Enabled);
            if (!component.Enabled)
                continue;
            switch (component)
            {
                case Graphic graphic when !graphic.AddLook(ref look):
                case MaskHole:
                    return false;
                case CanvasGroup group:
                    look.Add(group.Alpha);
                    break;
                case Mask mask:
                    look.Add(mask.ShowsGraphic);
                    break;
                case RectMask clip:
                    look.Add(new Vector2(clip.Softness.Left, clip.Softness.Top));
                    look.Add(new Vector2(clip.Softness.Right, clip.Softness.Bottom));
                    look.Add(new Vector2(clip.Padding.Left, clip.Padding.Top));
                    look.Add(new Vector2(clip.Padding.Right, clip.Padding.Bottom));
                    break;
                case GraphicEcho echo:
                    look.Add(echo.Color);
                    for (var index = 0; index < echo.Count; index++)
                        look.Add(echo.OffsetOf(index));
                    break;
            }
        }
        foreach (var child in node.Children)
        {
            look.Add(child.IsActive);
            if (!child.IsActive)
                continue;
            look.Add(child.LocalPosition);
            look.Add(child.LocalRotation);
            look.Add(child.LocalScale);
            if (child is RectNode rect)
                look.Add(rect.Rect);
            if (!AddSubtree(ref look, child, isRoot: false))
                return false;
        }
        return true;
    }
}
