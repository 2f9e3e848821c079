using SkiaSharp;

namespace Velmar.ContentBuilder;

/// <summary>Lays sprites out on one sheet. Each sprite must be the whole of its picture.</summary>
static class SheetPacker
{
    /// <summary>
    /// Each sprite's edge pixels are repeated this far, so that filtering never reaches a neighbour. Atlases have no
    /// smaller levels, so a linear sample reaches one pixel past the point it is taken at, and a smoothed edge takes its
    /// point half a pixel of the screen outside the sprite: two pixels hold for a sprite drawn down to half its size.
    /// Four made the common atlas 2780 x 2716 pixels in place of 2680 x 2648.
    /// </summary>
    internal const int Gutter = 2;

    const int LargestSide = 4096;

    /// <summary>
    /// The least pixels of an opaque picture stored compressed, four bits a pixel as the driver keeps it, in place of
    /// four bytes: scenes, backdrops, portraits and scene cards. Smaller ones, icons and thumbnails among them, are
    /// drawn near their size, where a block's smear of a hard edge would show; they take little memory anyway.
    /// </summary>
    internal const int LeastCompressedPixels = 300 * 300;

    /// <param name="withLevels">Whether the game draws it with its levels of detail, which are then stored too.</param>
    /// <param name="isFigure">
    /// Whether it is a drawn figure, a portrait, bust, cut-in or machine, which is stored compressed with its
    /// transparency too, a byte a pixel: its soft outline holds within a block, where an interface's lettering and rims
    /// would not.
    /// </param>
    public static SpriteSheet Single(Sprite sprite, bool withLevels, bool isFigure = false)
    {
        var picture = (Picture)sprite.Texture;
        var blocks =
            picture.Width * picture.Height < LeastCompressedPixels
                ? null
                : picture.ToOpaqueBlocks(withLevels) ?? (isFigure ? picture.ToBlocksWithAlpha(withLevels) : null);
        return new(blocks ?? picture.ToPng(), [PartOf(sprite, sprite.Rect)]);
    }

    /// <summary>
    /// Tallest first, each where its top ends lowest on the skyline of those before it, and of such places the
    /// leftmost. Shelves, one row of sprites at a time, left the room above each shorter one empty: an eighth of the
    /// common atlas.
    /// </summary>
    /// <param name="isFigure">
    /// Whether its sprites are the pieces of a drawn figure, each with a clear margin, whose large sheet is stored
    /// compressed with its transparency as <see cref="Single"/> stores a figure: a block that spans two pieces holds
    /// only their clear margins between them.
    /// </param>
    public static SpriteSheet Pack(Sprite[] sprites, bool isFigure = false)
    {
        if (sprites.CountBy(sprite => sprite.Name).FirstOrDefault(name => name.Value > 1).Key is { } repeated)
            throw new InvalidOperationException($"Two sprites are named '{repeated}'.");

        var cells = sprites
            .OrderByDescending(sprite => sprite.Texture.Height)
            .ThenByDescending(sprite => sprite.Texture.Width)
            .Select(sprite =>
                (
                    Sprite: sprite,
                    Area: SKRectI.Create(sprite.Texture.Width + 2 * Gutter, sprite.Texture.Height + 2 * Gutter)
                )
            )
            .ToArray();
        var width = Math.Max(
            cells.Max(cell => cell.Area.Width),
            (int)Math.Sqrt(cells.Sum(cell => 1.1 * cell.Area.Width * cell.Area.Height))
        );
        var (skyline, height) = (new List<Stretch>([new(0, 0, width)]), 0);
        foreach (ref var cell in cells.AsSpan())
        {
            var (left, top) = (0, int.MaxValue);
            for (var index = 0; index < skyline.Count && skyline[index].Left + cell.Area.Width <= width; index++)
                if (TopOver(skyline, index, cell.Area.Width) is var under && under < top)
                    (left, top) = (skyline[index].Left, under);
            cell.Area.Offset(left, top);
            Raise(skyline, new(left, cell.Area.Bottom, cell.Area.Width));
            height = Math.Max(height, cell.Area.Bottom);
        }
        if (Math.Max(width, height) > LargestSide)
            throw new InvalidOperationException($"The atlas would be {width} x {height} pixels. Split it.");

        using var sheet = (Picture)
            Art.Paint(
                "",
                new(width, height),
                density: 1,
                canvas => Array.ForEach(cells, cell => Draw(canvas, cell.Sprite, cell.Area))
            ).Texture;
        return new(
            isFigure && width * height >= LeastCompressedPixels
                ? sheet.ToBlocksWithAlpha(withLevels: false)
                : sheet.ToPng(),
            Array.ConvertAll(
                cells,
                cell =>
                    PartOf(
                        cell.Sprite,
                        new(new(cell.Area.Left + Gutter, height - cell.Area.Bottom + Gutter), cell.Sprite.Texture.Size)
                    )
            )
        );
    }

    /// <summary>A piece of the skyline: the sprites' lowest edge, counted down from the sheet's top, over its width.</summary>
    readonly record struct Stretch(int Left, int Top, int Width)
    {
        public int Right => Left + Width;
    }

    /// <summary>The highest part of the skyline under a sprite of that width whose left edge is that stretch's.</summary>
    static int TopOver(List<Stretch> skyline, int first, int width)
    {
        var (top, right) = (0, skyline[first].Left + width);
        for (var index = first; index < skyline.Count && skyline[index].Left < right; index++)
            top = Math.Max(top, skyline[index].Top);
        return top;
    }

    /// <summary>Lays the sprite's lower edge over the stretches it covers, and joins neighbours that end level.</summary>
    static void Raise(List<Stretch> skyline, Stretch placed)
    {
        var (raised, isIn) = (new List<Stretch>(skyline.Count + 2), false);
        foreach (var stretch in skyline)
        {
            if (stretch.Left < placed.Left)
                raised.Add(stretch with { Width = Math.Min(stretch.Right, placed.Left) - stretch.Left });
            if (stretch.Right > placed.Left && !isIn)
            {
                raised.Add(placed);
                isIn = true;
            }
            if (stretch.Right > placed.Right)
            {
                var left = Math.Max(stretch.Left, placed.Right);
                raised.Add(new(left, stretch.Top, stretch.Right - left));
            }
        }
        skyline.Clear();
        foreach (var stretch in raised)
            if (skyline.Count > 0 && skyline[^1].Top == stretch.Top)
                skyline[^1] = skyline[^1] with { Width = skyline[^1].Width + stretch.Width };
            else
                skyline.Add(stretch);
    }

    static void Draw(SKCanvas canvas, Sprite sprite, SKRectI area)
    {
        var placement = SKMatrix.CreateTranslation(area.Left + Gutter, area.Top + Gutter);
        using var shader = sprite.Texture.Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, placement);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(area, paint);
    }

    static SpriteSheet.Part PartOf(Sprite sprite, Rect place) => new(sprite.Name, place, sprite.Border, sprite.Density);
}
