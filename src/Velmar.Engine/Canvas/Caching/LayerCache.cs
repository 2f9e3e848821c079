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
    /// <summary>In pixels: a larger picture is not worth its memory.</summary>
    const int LargestSide = 2048;

    static readonly List<LayerCache> shown = [];

    SKSurface? target;
    SKImage? picture;
    ulong stamp;

    /// <summary>Those that are shown, for the painter to bring up to date before it draws.</summary>
    internal static ReadOnlyList<LayerCache> Shown => new(shown);

    /// <summary>When the painter last looked at the layer, and whether it could show the picture then.</summary>
    internal ((int Pass, SKMatrix Place, float Alpha) Check, bool IsReady)? LastCheck { get; set; }

    /// <summary>How many times the subtree has been drawn afresh into the picture.</summary>
    public int Redraws { get; private set; }

    /// <summary>Where the picture's top-left corner lies from the node's, in pixels.</summary>
    internal (int X, int Y) Offset { get; private set; }

    internal SKImage? Picture => picture;

    internal bool Holds(ulong look) => picture is not null && stamp == look;

    /// <summary>A clear canvas of the given size in pixels to draw the subtree on; null if it would be too large.</summary>
    internal SKCanvas? Begin(SKRectI box)
    {
        if (box.Width <= 0 || box.Height <= 0 || box.Width > LargestSide || box.Height > LargestSide)
            return null;
        picture?.Dispose();
        picture = null;
        if (target is null || target.Canvas.DeviceClipBounds.Size != box.Size)
        {
            target?.Dispose();
            var info = new SKImageInfo(box.Width, box.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            target = SKSurface.Create(Gpu.Skia, budgeted: true, info);
            if (target is null)
                return null;
        }
        target.Canvas.RestoreToCount(1);
        target.Canvas.ResetMatrix();
        target.Canvas.Clear(SKColors.Transparent);
        return target.Canvas;
    }

    internal void End(ulong look, (int X, int Y) offset)
    {
        (picture, stamp, Offset) = (target!.Snapshot(), look, offset);
        Redraws++;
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
        picture?.Dispose();
        target?.Dispose();
        (picture, target, LastCheck) = (null, null, null);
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
