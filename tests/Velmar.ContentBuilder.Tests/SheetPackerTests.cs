namespace Velmar.ContentBuilder.Tests;

public class SheetPackerTests
{
    /// <summary>
    /// A few tall sprites among many small ones, which shelves packed worst, leaving the room above the small ones on
    /// the tall ones' shelf empty: each sprite must come out whole in its own colour, with a gutter that repeats its
    /// edge, and little of the sheet is left empty.
    /// </summary>
    [Fact]
    public void Sprites_of_every_shape_pack_closely_and_none_covers_another()
    {
        var sizes = Enumerable
            .Repeat((Width: 12, Height: 200), 3)
            .Concat(Enumerable.Range(0, 80).Select(index => (Width: 8 + index * 13 % 40, Height: 8 + index * 7 % 30)));
        var sprites = sizes
            .Select(
                (size, index) =>
                {
                    var color = Color.FromRgb((uint)(0x102030 + index * 0x020305));
                    var picture = Picture.Generate($"s{index}", size.Width, size.Height, (_, _) => color);
                    return new Sprite($"s{index}", picture, new(0, 0, size.Width, size.Height));
                }
            )
            .ToArray();

        var packed = SheetPacker.Pack(sprites);
        using var sheet = Picture.Decode("sheet", packed.Image, isMipmapped: false);

        foreach (var part in packed.Parts)
        {
            var sprite = sprites.Single(sprite => sprite.Name == part.Name);
            var color = ((Picture)sprite.Texture)[0, 0];
            var (left, bottom) = ((int)part.Rect.Left, (int)part.Rect.Bottom);
            Assert.Equal(sprite.Rect.Size, part.Rect.Size);
            for (var y = bottom - SheetPacker.Gutter; y < bottom + (int)part.Rect.Height + SheetPacker.Gutter; y++)
            for (var x = left - SheetPacker.Gutter; x < left + (int)part.Rect.Width + SheetPacker.Gutter; x++)
                Assert.True(sheet[x, y] == color, $"{part.Name} at {x}, {y} is {sheet[x, y]}, not {color}.");
        }
        var cells = sprites.Sum(sprite =>
            (sprite.Rect.Width + 2 * SheetPacker.Gutter) * (sprite.Rect.Height + 2 * SheetPacker.Gutter)
        );
        Assert.InRange(sheet.Width * sheet.Height, cells, cells * 1.25f);
    }

    /// <summary>
    /// A large opaque picture is stored compressed, with its levels of detail only where the game draws it with them;
    /// one with any transparency, or an icon's size, stays a picture of four bytes a pixel, unless it is a drawn figure,
    /// which is stored compressed with its alpha. Each loads with its colour, the compressed ones within a step of their
    /// 16-bit colours' blend.
    /// </summary>
    [Theory]
    [InlineData(400, 300, true, false, false, 1)]
    [InlineData(400, 300, true, true, false, 9)]
    [InlineData(400, 300, false, true, false, 0)]
    [InlineData(256, 256, true, true, false, 0)]
    [InlineData(400, 300, false, true, true, 9)]
    [InlineData(400, 300, true, false, true, 1)]
    [InlineData(256, 256, false, true, true, 0)]
    public void A_large_opaque_picture_or_figure_alone_is_stored_compressed(
        int width,
        int height,
        bool isOpaque,
        bool withLevels,
        bool isFigure,
        int storedLevels
    )
    {
        var color = isOpaque ? Color.FromRgb(0x3060C0) : Color.FromRgb(0x3060C0).WithAlpha(0.5f);
        using var picture = Picture.Generate("scene", width, height, (_, _) => color);

        var image = SheetPacker
            .Single(new Sprite("scene", picture, new(0, 0, width, height)), withLevels, isFigure)
            .Image;
        using var loaded = Picture.Decode("scene", image);

        var blocks = BlockPixels.IsIn(image) ? BlockPixels.Read(image) : null;
        Assert.Equal(storedLevels, blocks?.Levels.Count ?? 0);
        Assert.Equal(blocks is not null && !isOpaque, blocks?.HasAlpha ?? false);
        var (expected, actual) = (picture[width / 2, height / 2].ToBytes(), loaded[width / 2, height / 2].ToBytes());
        Assert.InRange(Math.Abs(expected.R - actual.R) + Math.Abs(expected.G - actual.G), 0, 2);
        Assert.InRange(Math.Abs(expected.B - actual.B) + Math.Abs(expected.A - actual.A), 0, 2);
    }
}
