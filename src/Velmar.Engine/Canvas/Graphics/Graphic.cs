using SkiaSharp;

namespace Velmar.Engine;

/// <summary>Something that a canvas draws in its node's rectangle, and that can take touches there.</summary>
public abstract class Graphic : RectComponent
{
    static readonly Dictionary<Color, SKColorFilter> tints = [];
    static readonly SKPaint brush = new() { IsAntialias = true };

    readonly Cached<(CanvasMaterial, int, int, Vector2, Color, double, SKImage?), SKShader> shaded = new();
    readonly Cached<float, SKPaint> blurring = new();
    int version;

    /// <summary>Multiplied into whatever the graphic shows.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether it stops touches, seen or not. Most graphics are decoration, and do not.</summary>
    public bool TakesTouches { get; set; }

    /// <summary>Null draws it plainly.</summary>
    public CanvasMaterial? Material { get; set; }

    /// <summary>Adds its light to what lies behind, in place of covering it.</summary>
    public bool IsAdditive { get; set; }

    /// <summary>The spread of a Gaussian blur, in canvas units.</summary>
    public float Blur { get; set; }

    /// <summary>
    /// A graphic drawn over this one, on the same canvas and clip, that may cover it wholly: while it does, this one is
    /// not drawn, since nothing of it would show.
    /// </summary>
    public Graphic? CoveredBy { get; set; }

    internal SKRect Bounds => SKRect.Create(Size.X, Size.Y);

    private protected Vector2 Size => Node.Rect.Size;

    /// <summary>Changes whenever what the graphic shows does, its colour aside.</summary>
    private protected int Version => version;

    internal void Paint(SKCanvas surface, float groupAlpha)
    {
        var tint = Color.WithAlpha(Color.A * groupAlpha);
        if (tint.A <= 0 || CoveredBy?.Hides(Node.ScreenRect) == true)
            return;
        if (Blur > 0)
            surface.SaveLayer(
                blurring.Get(
                    Blur,
                    static spread =>
                        new() { ImageFilter = SKImageFilter.CreateBlur(spread, spread), ColorF = WholePicture.ColorF }
                )
            );
        foreach (var component in Node.Components)
            if (component is GraphicEcho { Enabled: true } echo)
                PaintEchoes(surface, echo, tint.A);
        if (Material is null)
            Draw(surface, tint);
        else
            DrawShaded(surface, Material, tint.A);
        if (Blur > 0)
            surface.Restore();
    }

    /// <summary>
    /// Adds to the stamp all that decides how the graphic looks in its rectangle. False for one that changes by itself
    /// from frame to frame, or that must be drawn straight onto what lies behind it, so that no picture of it can be
    /// kept.
    /// </summary>
    internal virtual bool AddLook(ref LookStamp stamp)
    {
        if (IsAdditive || Material is { IsLive: true })
            return false;
        stamp.Add(version);
        stamp.Add(Color);
        stamp.Add(Blur);
        stamp.AddIdentity(Material);
        stamp.Add(Material?.Version ?? 0);
        return true;
    }

    /// <summary>Whether, as it will be drawn this frame, it leaves nothing of that part of the screen showing.</summary>
    internal virtual bool Hides(Rect screenRect) => false;

    /// <summary>How far beyond its rectangle, at most, the graphic draws, in canvas units: the reach of its blur.</summary>
    internal virtual float Overhang => 3 * Blur;

    /// <summary>Draws only the graphic's own shape, for a mask.</summary>
    internal void PaintCoverage(SKCanvas surface) => Draw(surface, Color.White);

    /// <summary>Draws from the top-left corner of the node's rectangle, with Y pointing down.</summary>
    private protected abstract void Draw(SKCanvas surface, Color tint);

    /// <summary>What a material sees as <c>_MainTex</c>; null when there is nothing to show.</summary>
    private protected virtual SKShader? CreateSource()
    {
        using var recorder = new SKPictureRecorder();
        Draw(recorder.BeginRecording(Bounds), Color.White);
        using var picture = recorder.EndRecording();
        return picture.ToShader(SKShaderTileMode.Decal, SKShaderTileMode.Decal, SKFilterMode.Linear);
    }

    /// <summary>
    /// The picture that <see cref="CreateSource"/> reads, as the GPU holds it now, read at every draw: a material's
    /// shader keeps the source that it was made from, so it is made again once the picture is held anew, as a page of
    /// an atlas is when it was let go while hidden; and the read marks the picture drawn, which keeps the page of one
    /// shown through a material from being let go under it.
    /// </summary>
    private protected virtual SKImage? SourcePicture => null;

    /// <summary>Sets a property that changes what is drawn.</summary>
    private protected void SetLook<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        InvalidateLook();
    }

    private protected void InvalidateLook() => version++;

    /// <summary>The shared paint, set to a plain colour. It is good until the next call.</summary>
    private protected SKPaint Brush(Color color)
    {
        brush.Reset();
        brush.IsAntialias = true;
        brush.ColorF = color.ToSkia();
        if (IsAdditive)
            brush.BlendMode = SKBlendMode.Plus;
        return brush;
    }

    /// <summary>
    /// Whether a rectangle drawn now keeps its sides along the pixels' rows and columns. Such a rectangle is filled
    /// without smoothing its edges, which then fall where pixels' centres do: pictures carry soft edges of their own,
    /// and a smoothed edge costs the GPU a second program for every kind of fill, which the driver holds for good.
    /// </summary>
    private protected static bool IsUpright(SKCanvas surface) =>
        surface.TotalMatrix is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 };

    /// <summary>
    /// The shared paint, set to multiply a picture or a shader by a colour, for filling a rectangle: its edges are
    /// smoothed only when it is turned on the screen.
    /// </summary>
    private protected SKPaint RectBrush(SKCanvas surface, Color tint, SKShader? shader = null, bool ofOpaque = false)
    {
        var paint = TintingBrush(tint, shader, ofOpaque);
        paint.IsAntialias = !IsUpright(surface);
        return paint;
    }

    /// <summary>
    /// The alpha that a picture shows as opaque with, a hair under 1, which the GPU takes as a whole 255: a paint of
    /// exactly opaque white carries no colour to the GPU, and one of any other alpha does, each in a program of its own;
    /// drawn so, a picture that fades in or out, as a battle's do, draws with the very program that it draws with
    /// opaque, where its first fade linked another, and the driver held that for good.
    /// </summary>
    internal const float WholeAlpha = 0.99999994f;

    /// <summary>Whether a picture has no alpha, so that drawn opaque it needs no blending (<see cref="TintingBrush"/>).</summary>
    private protected static bool IsOpaque(SKImage picture) => picture.AlphaType == SKAlphaType.Opaque;

    /// <summary>A paint that draws a picture as it is, opaque, by the program that faded pictures draw with (<see cref="WholeAlpha"/>).</summary>
    internal static readonly SKPaint WholePicture = new() { ColorF = new SKColorF(1, 1, 1, WholeAlpha) };

    /// <summary>
    /// The shared paint, set to multiply a picture or a shader by a colour. One of a picture without alpha keeps the
    /// paint's own alpha (<see cref="WholeAlpha"/>): drawn opaque, such a picture is laid over what lies behind it with no
    /// blending, which the GPU does only for a paint of exactly opaque white, and which saves the software driver a read
    /// of every pixel that it covers.
    /// </summary>
    private protected SKPaint TintingBrush(Color tint, SKShader? shader = null, bool ofOpaque = false)
    {
        var paint = Brush(Color.White.WithAlpha(ofOpaque ? tint.A : MathF.Min(tint.A, WholeAlpha)));
        if (shader is not null)
            paint.Shader = shader;
        if (tint.WithAlpha(1) != Color.White)
            paint.ColorFilter = TintFilter(tint.WithAlpha(1));
        return paint;
    }

    protected override void OnDestroy()
    {
        shaded.Dispose();
        blurring.Dispose();
    }

    static SKColorFilter TintFilter(Color tint)
    {
        if (tints.TryGetValue(tint, out var filter))
            return filter;
        // A colour tween passes through many tints that are never seen again.
        if (tints.Count > 512)
        {
            foreach (var old in tints.Values)
                old.Dispose();
            tints.Clear();
        }
        return tints[tint] = SKColorFilter.CreateBlendMode((SKColor)tint.ToSkia(), SKBlendMode.Modulate);
    }

    void DrawShaded(SKCanvas surface, CanvasMaterial material, float alpha)
    {
        var key = (
            material,
            material.Version,
            version,
            Size,
            Color,
            material.Shader.IsAnimated ? Time.Now : 0,
            SourcePicture
        );
        var shader = shaded.Get(
            key,
            this,
            static graphic =>
            {
                using var source = graphic.CreateSource();
                return source is null
                    ? SKShader.CreateEmpty()
                    : graphic.Material!.CreateShader(source, graphic.Size, graphic.Color);
            }
        );
        surface.DrawRect(Bounds, RectBrush(surface, Color.White.WithAlpha(alpha), shader));
    }

    void PaintEchoes(SKCanvas surface, GraphicEcho echo, float alpha)
    {
        for (var index = 0; index < echo.Count; index++)
        {
            var offset = echo.OffsetOf(index);
            surface.Translate(offset.X, -offset.Y);
            Draw(surface, echo.Color.WithAlpha(echo.Color.A * alpha));
            surface.Translate(-offset.X, offset.Y);
        }
    }
}

/// <summary>Shows nothing, but takes the touches on its node.</summary>
public class TouchArea : Graphic
{
    public TouchArea() => TakesTouches = true;

    private protected override void Draw(SKCanvas surface, Color tint) { }
}
