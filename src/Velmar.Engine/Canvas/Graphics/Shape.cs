using SkiaSharp;

namespace Velmar.Engine;

/// <summary>The outline of a shape, for a rectangle of any size.</summary>
public abstract record Contour
{
    public static readonly Contour Rectangle = new CutCorners(0, 0, 0, 0);
    public static readonly Contour Ellipse = new Oval();

    private Contour() { }

    /// <summary>The outline inside the box, whose Y points down.</summary>
    internal abstract SKPath Trace(SKRect box);

    /// <summary>A rectangle with each corner cut off by a length.</summary>
    public sealed record CutCorners(float TopLeft, float TopRight, float BottomRight, float BottomLeft) : Contour
    {
        internal override SKPath Trace(SKRect box)
        {
            var most = MathF.Min(box.Width, box.Height) / 2;
            var cut = Vector4.Min(new(TopLeft, TopRight, BottomRight, BottomLeft), new(most));
            using var path = new SKPathBuilder();
            path.AddPoly([
                new(box.Left, box.Top + cut.X),
                new(box.Left + cut.X, box.Top),
                new(box.Right - cut.Y, box.Top),
                new(box.Right, box.Top + cut.Y),
                new(box.Right, box.Bottom - cut.Z),
                new(box.Right - cut.Z, box.Bottom),
                new(box.Left + cut.W, box.Bottom),
                new(box.Left, box.Bottom - cut.W),
            ]);
            return path.Detach();
        }
    }

    /// <summary>SVG path data, drawn in a square of the given side and stretched over the rectangle.</summary>
    public sealed record Path(string Data, float Side = 24) : Contour
    {
        internal override SKPath Trace(SKRect box)
        {
            var path = SKPath.ParseSvgPathData(Data) ?? throw new FormatException($"'{Data}' is not path data.");
            path.FillType = SKPathFillType.EvenOdd;
            path.Transform(SKMatrix.CreateScaleTranslation(box.Width / Side, box.Height / Side, box.Left, box.Top));
            return path;
        }
    }

    sealed record Oval : Contour
    {
        internal override SKPath Trace(SKRect box)
        {
            using var path = new SKPathBuilder();
            path.AddOval(box);
            return path.Detach();
        }
    }
}

/// <summary>How a shape is painted. With <paramref name="FillBottom"/>, the fill runs from the top down to that colour.</summary>
public sealed record ShapeStyle(
    Contour Contour,
    Color Fill,
    Color? FillBottom = null,
    Color Border = default,
    float BorderWidth = 0
);

/// <summary>A vector shape with a fill and a border, sharp at any size.</summary>
public class Shape(ShapeStyle style) : FillableGraphic
{
    readonly Cached<(ShapeStyle, Vector2), SKPath> outline = new();
    readonly Cached<(ShapeStyle, float, Color), SKShader> gradient = new();
    readonly Cached<(ShapeStyle, Vector2, Color), SKVertices> shaded = new();
    readonly Cached<(ShapeStyle, Vector2, Vector2, Color), SKImage> picture = new();

    /// <summary>In pixels: a larger outline is cheaper to fill than to keep.</summary>
    const float LargestPicture = 256 * 256;

    /// <summary>A plain rectangle in the graphic's colour.</summary>
    public Shape()
        : this(new(Contour.Rectangle, Color.White)) { }

    public ShapeStyle Style
    {
        get;
        set => SetLook(ref field, value);
    } = style;

    private protected override void DrawWhole(SKCanvas surface, Color tint)
    {
        if (Node.Rect.IsEmpty)
            return;
        if (Style.Contour is not Contour.Path || IsAdditive || !DrawAsPicture(surface, tint))
            DrawOutline(surface, tint);
    }

    void DrawOutline(SKCanvas surface, Color tint)
    {
        var path = outline.Get((Style, Size), Trace);
        var isSharp = Style.Contour == Contour.Rectangle && IsUpright(surface);
        if (Style.FillBottom is { } bottom && isSharp && IsShadedAlike(Style.Fill, bottom))
            DrawShadedRectangle(surface, path.Bounds, tint);
        else if (Style.FillBottom is not null)
        {
            // The tint's colour goes into the gradient's own, as a plain fill's does: a colour filter over a gradient
            // would take the GPU another program.
            var paint = Brush(Color.White.WithAlpha(MathF.Min(tint.A, WholeAlpha)));
            paint.Shader = gradient.Get((Style, Size.Y, tint.WithAlpha(1)), CreateGradient);
            paint.IsAntialias = !isSharp;
            surface.DrawPath(path, paint);
        }
        else if (Style.Fill.A > 0)
        {
            var paint = Brush(Style.Fill * tint);
            paint.IsAntialias = !isSharp;
            surface.DrawPath(path, paint);
        }
        if (Style.BorderWidth > 0)
        {
            var pen = Brush(Style.Border * tint);
            (pen.Style, pen.StrokeWidth) = (SKPaintStyle.Stroke, Style.BorderWidth);
            surface.DrawPath(path, pen);
        }
    }

    /// <summary>
    /// Whether the GPU, which blends the corners' colours multiplied by their alpha, shades a rectangle from one end's
    /// colour to the other as the gradient does, which blends them before that: the two agree where the ends differ in
    /// their colour or in their alpha alone, as a fading band's do.
    /// </summary>
    static bool IsShadedAlike(Color top, Color bottom) => top.WithAlpha(1) == bottom.WithAlpha(1) || top.A == bottom.A;

    /// <summary>
    /// An upright rectangle whose fill runs from the top down is drawn as two triangles with their corners' colours,
    /// which the GPU blends from one to the other as it fills them: the HUD lays such bands the whole width of the
    /// screen, and software GL fills them for a tenth less than with a gradient that it samples from a strip.
    /// </summary>
    void DrawShadedRectangle(SKCanvas surface, SKRect box, Color tint)
    {
        var corners = shaded.Get(
            (Style, Size, tint.WithAlpha(1)),
            (Style, Box: box, Tint: tint.WithAlpha(1)),
            static of =>
            {
                var (top, bottom) = (
                    (SKColor)(of.Style.Fill * of.Tint).ToSkia(),
                    (SKColor)(of.Style.FillBottom!.Value * of.Tint).ToSkia()
                );
                return SKVertices.CreateCopy(
                    SKVertexMode.TriangleStrip,
                    [
                        new(of.Box.Left, of.Box.Top),
                        new(of.Box.Right, of.Box.Top),
                        new(of.Box.Left, of.Box.Bottom),
                        new(of.Box.Right, of.Box.Bottom),
                    ],
                    [top, top, bottom, bottom]
                );
            }
        );
        var paint = Brush(Color.White.WithAlpha(MathF.Min(tint.A, WholeAlpha)));
        paint.IsAntialias = false;
        surface.DrawVertices(corners, SKBlendMode.Modulate, paint);
    }

    /// <summary>
    /// Traced outlines, the glyphs, cost the GPU a great deal to fill anew each frame, so one that is upright on the
    /// screen is drawn once at its size there, kept as a picture, and put down on whole pixels.
    /// </summary>
    bool DrawAsPicture(SKCanvas surface, Color tint)
    {
        var matrix = surface.TotalMatrix;
        if (matrix is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, ScaleX: > 0, ScaleY: > 0 })
            return false;
        var scale = new Vector2(matrix.ScaleX, matrix.ScaleY);
        var pixels = Size * scale;
        if (pixels.X < 1 || pixels.Y < 1 || pixels.X * pixels.Y > LargestPicture)
            return false;
        var image = picture.Get(
            (Style, Size, scale, tint),
            (Shape: this, Scale: scale, Tint: tint),
            static of => of.Shape.Rasterize(of.Scale, of.Tint)
        );
        surface.Save();
        surface.SetMatrix(SKMatrix.CreateTranslation(MathF.Round(matrix.TransX), MathF.Round(matrix.TransY)));
        surface.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), WholePicture);
        surface.Restore();
        return true;
    }

    SKImage Rasterize(Vector2 scale, Color tint)
    {
        var (width, height) = ((int)MathF.Ceiling(Size.X * scale.X), (int)MathF.Ceiling(Size.Y * scale.Y));
        using var raster = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888))!;
        raster.Canvas.Scale(scale.X, scale.Y);
        DrawOutline(raster.Canvas, tint);
        return raster.Snapshot();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        outline.Dispose();
        gradient.Dispose();
        shaded.Dispose();
        picture.Dispose();
    }

    /// <summary>Inset by half the border, so that the border stays inside the rectangle.</summary>
    static SKPath Trace((ShapeStyle Style, Vector2 Size) of)
    {
        var inset = of.Style.BorderWidth / 2;
        return of.Style.Contour.Trace(new(inset, inset, of.Size.X - inset, of.Size.Y - inset));
    }

    /// <summary>
    /// Picks the fill from a strip where the gradient is drawn once, rather than working it out for every pixel: a
    /// picture is drawn by programs the GPU holds already, where a gradient takes programs of its own for each kind
    /// of draw it is put in, and more for colours that are not opaque.
    /// </summary>
    static SKShader CreateGradient((ShapeStyle Style, float Height, Color Tint) of) =>
        GradientStrip(of.Style.Fill * of.Tint, of.Style.FillBottom!.Value * of.Tint)
            .ToShader(
                SKShaderTileMode.Clamp,
                SKShaderTileMode.Clamp,
                new SKSamplingOptions(SKFilterMode.Linear),
                SKMatrix.CreateScale(1, of.Height / StripLength)
            );

    /// <summary>Long enough that the steps between its pixels stay under a level of 8-bit colour.</summary>
    const int StripLength = 256;

    static readonly Dictionary<(Color Top, Color Bottom), SKImage> strips = [];

    static SKImage GradientStrip(Color top, Color bottom)
    {
        if (strips.TryGetValue((top, bottom), out var strip))
            return strip;
        // A colour tween passes through many gradients that are never seen again; shaders keep their own strips.
        if (strips.Count > 256)
        {
            foreach (var old in strips.Values)
                old.Dispose();
            strips.Clear();
        }
        using var raster = SKSurface.Create(new SKImageInfo(1, StripLength, SKColorType.Rgba8888, SKAlphaType.Premul))!;
        using var gradient = SKShader.CreateLinearGradient(
            new(0, 0),
            new(0, StripLength),
            [(SKColor)top.ToSkia(), (SKColor)bottom.ToSkia()],
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { Shader = gradient };
        raster.Canvas.DrawPaint(paint);
        return strips[(top, bottom)] = raster.Snapshot();
    }
}
