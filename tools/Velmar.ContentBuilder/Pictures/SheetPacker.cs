using SkiaSharp;

namespace Velmar.ContentBuilder;

/// <summary>Lays sprites out on one sheet. Each sprite must be the whole of its picture.</summary>
static class SheetPacker
{
    /// <summary>Each sprite's edge pixels are repeated this far, so that filtering never reaches a neighbour.</summary>
    const int Gutter = 4;

    const int LargestSide = 4096;

    public static SpriteSheet Single(Sprite sprite) =>
        new(((Picture)sprite.Texture).ToPng(), [PartOf(sprite, sprite.Rect)]);

    /// <summary>In shelves, tallest first.</summary>
    public static SpriteSheet Pack(Sprite[] sprites)
    {
        if (sprites.CountBy(sprite => sprite.Name).FirstOrDefault(name => name.Value > 1).Key is { } repeated)
            throw new InvalidOperationException($"Two sprites are named '{repeated}'.");

        var cells = sprites
            .OrderByDescending(sprite => sprite.Texture.Height)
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
        var (x, shelfTop, height) = (0, 0, 0);
        foreach (ref var cell in cells.AsSpan())
        {
            if (x + cell.Area.Width > width)
                (x, shelfTop) = (0, height);
            cell.Area.Offset(x, shelfTop);
            (x, height) = (cell.Area.Right, Math.Max(height, cell.Area.Bottom));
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
            sheet.ToPng(),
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

    static void Draw(SKCanvas canvas, Sprite sprite, SKRectI area)
    {
        var placement = SKMatrix.CreateTranslation(area.Left + Gutter, area.Top + Gutter);
        using var shader = sprite.Texture.Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, placement);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(area, paint);
    }

    static SpriteSheet.Part PartOf(Sprite sprite, Rect place) => new(sprite.Name, place, sprite.Border, sprite.Density);
}
