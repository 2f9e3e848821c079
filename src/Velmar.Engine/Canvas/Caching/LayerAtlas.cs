using SkiaSharp;

namespace Velmar.Engine;

/// <summary>
/// Textures that the cached layers share, pages for each size of picture cut into equal slots. The pictures that change
/// in a frame are then drawn in one pass, and shown from one texture, which the GPU draws in one go.
/// </summary>
/// <remarks>
/// The first page of a size holds one slot, and each page after it as many as all before it together, up to a page of
/// <see cref="PageSide"/> square: a screen caches a few pictures of each size, and a whole page for each, 4 MB with its
/// room for dozens, took some 8 MB at home for two pictures.
/// </remarks>
static class LayerAtlas
{
    /// <summary>In pixels. A larger picture is not kept.</summary>
    public const int PageSide = 1024;

    /// <summary>Slot sizes are rounded up to this, so that pictures of nearly one size share pages.</summary>
    const int Step = 16;

    static readonly List<Page> pages = [];

    /// <summary>Pages in use, for a test to see that they are given back.</summary>
    internal static int PageCount => pages.Count;

    /// <summary>A slot that holds at least this many pixels; null if none could be made.</summary>
    public static Slot? Take(SKSizeI size)
    {
        if (size.Width <= 0 || size.Height <= 0 || size.Width > PageSide || size.Height > PageSide)
            return null;
        var slotSize = new SKSizeI(RoundUp(size.Width), RoundUp(size.Height));
        var page =
            pages.Find(page => page.SlotSize == slotSize && page.HasRoom)
            ?? Page.Create(
                slotSize,
                Math.Max(1, pages.Where(page => page.SlotSize == slotSize).Sum(page => page.Capacity))
            );
        if (page is null)
            return null;
        if (!pages.Contains(page))
            pages.Add(page);
        return page.Take();
    }

    static int RoundUp(int pixels) => (pixels + Step - 1) / Step * Step;

    /// <summary>A place for one picture on a page.</summary>
    public sealed class Slot(Page page, int index)
    {
        public Page Page => page;

        public SKPointI Corner => page.CornerOf(index);

        public bool Holds(SKSizeI size) => size.Width <= page.SlotSize.Width && size.Height <= page.SlotSize.Height;

        /// <summary>
        /// The slot's canvas, cleared, with only the slot to draw in; its device pixels are the page's. Give
        /// <see cref="End"/> the count that comes with it.
        /// </summary>
        public (SKCanvas Canvas, int Saved) Begin()
        {
            var canvas = page.Write();
            var saved = canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(SKRect.Create(Corner, page.SlotSize));
            canvas.Clear(SKColors.Transparent);
            return (canvas, saved);
        }

        public void End(int saved) => page.Write().RestoreToCount(saved);

        public void Give()
        {
            page.Give(index);
            if (page.IsEmpty)
            {
                pages.Remove(page);
                page.Dispose();
            }
        }
    }

    public sealed class Page : IDisposable
    {
        readonly SKSurface surface;
        readonly Stack<int> free;
        readonly int columns;
        SKImage? image;

        Page(SKSurface surface, SKSizeI slotSize, int columns, int rows)
        {
            (this.surface, SlotSize, this.columns, Capacity) = (surface, slotSize, columns, columns * rows);
            free = new(Enumerable.Range(0, Capacity).Reverse());
        }

        public SKSizeI SlotSize { get; }

        public bool HasRoom => free.Count > 0;

        public bool IsEmpty => free.Count == Capacity;

        /// <summary>What the page holds now, to draw from.</summary>
        public SKImage Image => image ??= surface.Snapshot();

        public int Capacity { get; }

        /// <summary>A page with room for about that many slots, in rows as wide as they can be.</summary>
        public static Page? Create(SKSizeI slotSize, int slots)
        {
            var columns = Math.Min(slots, PageSide / slotSize.Width);
            var rows = Math.Min((slots + columns - 1) / columns, PageSide / slotSize.Height);
            var info = new SKImageInfo(
                columns * slotSize.Width,
                rows * slotSize.Height,
                SKColorType.Rgba8888,
                SKAlphaType.Premul
            );
            return SKSurface.Create(Gpu.Skia, budgeted: true, info) is { } surface
                ? new(surface, slotSize, columns, rows)
                : null;
        }

        public Slot Take() => new(this, free.Pop());

        public SKPointI CornerOf(int index) => new(index % columns * SlotSize.Width, index / columns * SlotSize.Height);

        public void Give(int index) => free.Push(index);

        /// <summary>
        /// The page's canvas. The last image of it is let go first: draws that were given it already still show what
        /// they were given, and nothing is copied.
        /// </summary>
        public SKCanvas Write()
        {
            image?.Dispose();
            image = null;
            return surface.Canvas;
        }

        public void Dispose()
        {
            image?.Dispose();
            surface.Dispose();
        }
    }
}
