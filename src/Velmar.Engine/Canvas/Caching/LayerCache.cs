using SkiaSharp;

namespace Velmar.Engine;

/// <summary>
/// Keeps a picture of its node and everything under it, and shows that picture in their place for as long as none of
/// them changes: a still cell of a list then costs one image a frame, however many layers it has, while the list
/// scrolls it along. Each frame it takes a stamp of all that decides the look (what is shown, where, at what size and
/// alpha, every graphic's look, colour and material) and draws the subtree afresh when the stamp differs, so it needs
/// no telling. Moving the node, by whole pixels of the screen, changes nothing; the picture is put down on whole pixels.
/// A subtree with something that changes by itself (a movie, particles, a figure, a camera's texture, a shader on the
/// clock), an additive graphic or a mask hole is drawn directly, as is a node that is turned or skewed on the screen.
/// </summary>
public sealed class LayerCache : RectComponent
{
    static readonly List<LayerCache> shown = [];
    static readonly SKSamplingOptions wholePixels = new(SKFilterMode.Nearest);

    LayerAtlas.Slot? slot;
    SKSizeI size;
    ulong stamp;
    bool isDrawn;

    /// <summary>Those that are shown, for the painter to bring up to date before it draws.</summary>
    internal static ReadOnlyList<LayerCache> Shown => new(shown);

    /// <summary>How many times the subtree has been drawn afresh into the picture.</summary>
    public int Redraws { get; private set; }

    /// <summary>When the painter last looked at the layer, and whether it could show the picture then.</summary>
    internal ((int Pass, SKMatrix Place, float Alpha) Check, bool IsReady)? LastCheck { get; set; }

    /// <summary>Where the picture's top-left corner lies from the node's, in pixels.</summary>
    (int X, int Y) offset;

    internal bool Holds(ulong look) => isDrawn && stamp == look;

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

    /// <summary>Ends the drawing that <see cref="Begin"/> started; the picture holds the look only if it was drawn whole.</summary>
    internal void End(int saved, ulong look, (int X, int Y) at, bool isWhole)
    {
        slot!.End(saved);
        if (!isWhole)
            return;
        (stamp, offset, isDrawn) = (look, at, true);
        Redraws++;
    }

    /// <summary>Puts the picture down with the node's top-left corner on a pixel of the surface.</summary>
    internal void Show(SKCanvas surface, (int X, int Y) corner)
    {
        var from = SKRect.Create(slot!.Corner, size);
        var to = SKRect.Create(corner.X + offset.X, corner.Y + offset.Y, size.Width, size.Height);
        surface.Save();
        surface.ResetMatrix();
        surface.DrawImage(slot.Page.Image, from, to, wholePixels);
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
        (slot, isDrawn, LastCheck) = (null, false, null);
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
                    look.Add(clip.Softness);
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
