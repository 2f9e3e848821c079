using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;
using Svg.Skia.TypefaceProviders;

namespace Velmar.ContentBuilder;

/// <summary>Turns vector art into sprites, in software and on any thread.</summary>
static class Art
{
    /// <summary>Art up to this size, in canvas units, is drawn at twice the density unless it says otherwise.</summary>
    const float LargestDenseSide = 768;

    /// <summary>Draws in canvas units, from the top left.</summary>
    public static Sprite Paint(string name, Vector2 size, float density, Action<SKCanvas> draw)
    {
        var bitmap = Picture.Allocate(Maths.RoundToInt(size.X * density), Maths.RoundToInt(size.Y * density));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(density);
            draw(canvas);
        }
        return new(new Picture(name, bitmap), density);
    }

    /// <summary>The root may carry <c>data-density</c>, and <c>data-border</c>: one width, or left, bottom, right, top.</summary>
    public static Sprite FromSvg(string name, string markup)
    {
        var root = XElement.Parse(markup);
        using var svg = new SKSvg();
        svg.Settings.TypefaceProviders = [new GameFonts()];
        if (svg.FromSvg(markup) is not { CullRect: { Width: >= 1, Height: >= 1 } bounds } picture)
            throw new FormatException("The picture has no size: give it a viewBox.");

        var density =
            Numbers(root, "data-density") is [var stated] ? stated
            : Math.Max(bounds.Width, bounds.Height) <= LargestDenseSide ? 2
            : 1;
        var border = Array.ConvertAll(Numbers(root, "data-border"), width => width * density) switch
        {
            [] => default,
            [var all] => new Insets(all, all),
            [var left, var bottom, var right, var top] => new Insets(left, top, right, bottom),
            _ => throw new FormatException("data-border takes one number or four."),
        };
        return Paint(name, new(bounds.Width, bounds.Height), density, canvas => canvas.DrawPicture(picture)) with
        {
            Border = border,
        };
    }

    /// <inheritdoc cref="FromSvg(string, string)"/>
    public static Sprite FromSvg(SourceFile file)
    {
        try
        {
            return FromSvg(file.Name, file.Text);
        }
        catch (Exception error) when (error is FormatException or System.Xml.XmlException)
        {
            throw new ContentException([new(file.Location, error.Message)]);
        }
    }

    /// <summary>A window on a picture, in its pixels from the top left, at a new size. It may reach past the edges.</summary>
    public static Sprite Crop(Texture picture, SKRect window, Vector2 size, float density) =>
        Paint(
            picture.Name,
            size,
            density,
            canvas =>
            {
                canvas.Scale(size.X / window.Width, size.Y / window.Height);
                canvas.DrawImage(picture.Image, -window.Left, -window.Top, picture.Sampling);
            }
        );

    /// <summary>The pixels that are not clear lie within this, counted from the top left.</summary>
    public static SKRectI UsedArea(Texture picture) => UsedArea(picture.Image);

    /// <inheritdoc cref="UsedArea(Texture)"/>
    public static SKRectI UsedArea(SKImage picture)
    {
        using var pixels = picture.PeekPixels();
        var used = SKRectI.Empty;
        for (var y = 0; y < pixels.Height; y++)
        {
            var row = pixels.GetPixelSpan<uint>().Slice(y * pixels.Width, pixels.Width);
            if (row.IndexOfAnyExcept(0u) is not (>= 0 and var first))
                continue;
            var line = new SKRectI(first, y, row.LastIndexOfAnyExcept(0u) + 1, y + 1);
            used = used.IsEmpty ? line : SKRectI.Union(used, line);
        }
        return used;
    }

    static float[] Numbers(XElement element, string attribute) =>
        Array.ConvertAll(
            element.Attribute(attribute)?.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [],
            number => float.Parse(number, CultureInfo.InvariantCulture)
        );

    /// <summary>How wide a line of lettering is in the game's own face, at a size in the picture's units.</summary>
    public static float LetteringWidth(string text, float size, bool isBold)
    {
        using var font = new SKFont(isBold ? GameFonts.Bold : GameFonts.Regular, size);
        return font.MeasureText(text);
    }

    /// <summary>Lettering is always in the game's own face, so that every machine draws the same picture.</summary>
    sealed class GameFonts : ITypefaceProvider
    {
        public static readonly SKTypeface Regular = Open("Play-Regular.ttf");
        public static readonly SKTypeface Bold = Open("Play-Bold.ttf");

        public SKTypeface FromFamilyName(
            string fontFamily,
            SKFontStyleWeight fontWeight,
            SKFontStyleWidth fontWidth,
            SKFontStyleSlant fontStyle
        ) => fontWeight >= SKFontStyleWeight.SemiBold ? Bold : Regular;

        static SKTypeface Open(string file) =>
            SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "fonts", file));
    }
}
