using System.Diagnostics;
using SkiaSharp;

namespace Velmar.Engine;

/// <summary>
/// Draws ahead, a few pixels at a time in frames that wait anyway, what the canvases draw pictures with: each form that a
/// picture takes on the GPU, with and without its levels of detail, through each paint that a graphic gives a picture,
/// into the screen's kind of target and into a page of the cached layers. Software GL compiles the code of a program
/// afresh for each form of texture that it samples and each kind of target that it draws into, at the first draw of
/// that way; a player's first start, whose driver has kept nothing, met those compiles in the first frame of each
/// screen that showed a compressed picture or cached a layer, some 40 to 100 ms each. Drawn here, they are ready
/// for every screen. Only the paints that the graphics use are drawn, so that Skia links no program that the game
/// would not: it keeps few, and the least lately used go. So are the few draws of the screens' own that take Skia a
/// program that nothing at launch links, a mesh, turned shapes and a mask's faded edges: each first linked in the first
/// frame of the screen that shows it, as the stage select showed three, they cost it the driver's compile.
/// </summary>
public static class CanvasProgramsAhead
{
    /// <summary>What a frame may spend on it, past its first draw: a compile alone can take longer.</summary>
    const double FrameBudgetMs = 4;

    /// <summary>The side, in pixels, of the targets drawn into.</summary>
    const int TargetSide = 8;

    static Queue<Action>? due;
    static readonly List<IDisposable> held = [];
    static RenderTexture? screenLike;
    static SKSurface? layerLike;
    static bool isRegistered;

    /// <summary>A reset loses the GL context, and what was made on it.</summary>
    static CanvasProgramsAhead() => GameLoop.Resetting += LetGo;

    /// <summary>Whether draws are still due.</summary>
    public static bool IsWarming => due is not null;

    /// <summary>
    /// Starts drawing ahead from the next frame in which the screen is drawn, a little a frame. Asked again while it
    /// runs, or after it is done, it does nothing until the next reset.
    /// </summary>
    public static void Begin()
    {
        if (due is not null || held.Count > 0)
            return;
        if (!isRegistered)
        {
            GameLoop.Register(FramePhase.EndOfFrame, Step);
            isRegistered = true;
        }
        due = new();
    }

    static void Step()
    {
        if (due is null || !Screen.IsDrawn)
            return;
        if (held.Count == 0)
            Prepare(due);
        var start = Stopwatch.GetTimestamp();
        var skia = Gpu.Skia;
        do
        {
            if (!due.TryDequeue(out var draw))
            {
                Finish();
                return;
            }
            draw();
            skia.Flush();
        } while (Stopwatch.GetElapsedTime(start).TotalMilliseconds < FrameBudgetMs);
    }

    /// <summary>The pictures, targets and draws, made at the first frame that draws.</summary>
    static void Prepare(Queue<Action> draws)
    {
        screenLike = new RenderTexture(TargetSide, TargetSide, "Canvas programs ahead");
        layerLike = SKSurface.Create(
            Gpu.Skia,
            budgeted: true,
            new SKImageInfo(TargetSide, TargetSide, SKColorType.Rgba8888, SKAlphaType.Premul)
        );
        held.Add(screenLike);
        if (layerLike is not null)
            held.Add(layerLike);
        SKCanvas[] targets = layerLike is null ? [screenLike.Canvas] : [screenLike.Canvas, layerLike.Canvas];
        foreach (var picture in Forms())
        {
            held.Add(picture);
            foreach (var target in targets)
            foreach (var draw in DrawsOf(picture))
                draws.Enqueue(() => draw(target));
        }
        // Shapes too take a program of their own in a layer's page, a kind of target that the screen is not.
        if (layerLike is not null)
            foreach (var color in ShapeTints)
                draws.Enqueue(() => Fill(layerLike.Canvas, color, filter: color == SKColors.White ? null : color));
        var screen = screenLike.Canvas;
        draws.Enqueue(() => Mesh(screen));
        draws.Enqueue(() => TurnedShape(screen, isClipped: false));
        draws.Enqueue(() => TurnedShape(screen, isClipped: true));
        draws.Enqueue(() => FadedEdges(screen));
    }

    /// <summary>A mask whose children fade out towards its edges, as a list's do: they are drawn in a layer, faded.</summary>
    static void FadedEdges(SKCanvas target)
    {
        var saved = target.Save();
        target.ClipRect(new SKRect(0, 0, TargetSide, TargetSide));
        target.SaveLayer(Graphic.WholePicture);
        Fill(target, SKColors.White, filter: null);
        using var fade = RectMask.CreateEdgeFade(new(TargetSide), new Insets(0, 2, 0, 2));
        target.DrawPaint(fade);
        target.RestoreToCount(saved);
    }

    /// <summary>
    /// A tinted mesh of coloured triangles without a picture, as a river on the stage map is drawn: with the corners'
    /// texture points that every mesh carries, through the white that stands for its missing picture, and away from
    /// the target's corner, as a mesh lies within a screen.
    /// </summary>
    static void Mesh(SKCanvas target)
    {
        using var vertices = SKVertices.CreateCopy(
            SKVertexMode.Triangles,
            [new(0, 0), new(TargetSide / 2f, 0), new(0, TargetSide / 2f)],
            [new(0, 0), new(1, 0), new(0, 1)],
            [SKColors.White, SKColors.Gray, SKColors.White]
        );
        using var paint = Paint(Graphic.WholeAlpha, ShapeTints[1]);
        using var white = SKShader.CreateColor(SKColors.White);
        paint.Shader = white;
        target.Save();
        target.Translate(1, 1);
        target.DrawVertices(vertices, SKBlendMode.Modulate, paint);
        target.Restore();
    }

    /// <summary>
    /// A plain shape turned on the screen, whose edges are smoothed, alone and inside a turned clip, whose edges are
    /// not, as the stage map's markers lie askew inside its turned frames.
    /// </summary>
    static void TurnedShape(SKCanvas target, bool isClipped)
    {
        target.Save();
        target.RotateDegrees(30, TargetSide / 2f, TargetSide / 2f);
        if (isClipped)
            target.ClipRect(new SKRect(1, 1, TargetSide - 1, TargetSide - 1));
        using var paint = new SKPaint { Color = new SKColor(0x80, 0xC0, 0xFF, 0xC0), IsAntialias = true };
        target.DrawRect(new SKRect(2, 2, TargetSide - 2, TargetSide - 2), paint);
        target.Restore();
    }

    static readonly SKColor[] ShapeTints = [SKColors.White, new(0x80, 0xC0, 0xFF)];

    /// <summary>
    /// A picture of each form that the content gives one: four bytes a pixel, the compressed opaque blocks and the
    /// compressed blocks with alpha, each with its levels of detail and without. The driver compiles apart for each side
    /// that is a power of two and each that is not: an atlas's pages have both sides so, the large pictures that are
    /// compressed neither or, as the figures that stand 512 pixels wide, one.
    /// </summary>
    static IEnumerable<Picture> Forms()
    {
        foreach (var isMipmapped in (bool[])[true, false])
        {
            var levels = isMipmapped ? ", levels" : "";
            yield return new Picture($"ahead, page{levels}", Bitmap(PowerOfTwoSide, PowerOfTwoSide), isMipmapped);
            yield return new Picture($"ahead, plain{levels}", Bitmap(OtherSide, OtherSide), isMipmapped);
            foreach (var width in (int[])[OtherSide, PowerOfTwoSide])
            {
                using var source = new Picture("ahead, source", Bitmap(width, OtherSide), isMipmapped: false);
                if (source.ToOpaqueBlocks(isMipmapped) is { } opaque)
                    yield return Picture.Decode($"ahead, opaque blocks {width}{levels}", opaque);
                yield return Picture.Decode(
                    $"ahead, blocks with alpha {width}{levels}",
                    source.ToBlocksWithAlpha(isMipmapped)
                );
            }
        }
    }

    const int PowerOfTwoSide = 8;

    /// <summary>Not a power of two, and of whole blocks.</summary>
    const int OtherSide = 12;

    /// <summary>Opaque grey: every form takes it.</summary>
    static SKBitmap Bitmap(int width, int height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(new SKColor(0x80, 0x80, 0x80));
        return bitmap;
    }

    /// <summary>
    /// The ways a graphic draws a picture: opaque and faded, tinted or not, from its own sampling or from a slice's,
    /// and as the shader that a stretched image fills with.
    /// </summary>
    static IEnumerable<Action<SKCanvas>> DrawsOf(Picture picture)
    {
        var isOpaque = picture.Drawn.AlphaType == SKAlphaType.Opaque;
        float[] alphas = isOpaque ? [1, Graphic.WholeAlpha, 0.5f] : [Graphic.WholeAlpha, 0.5f];
        foreach (var alpha in alphas)
        foreach (var tint in (SKColor?[])[null, new SKColor(0xFF, 0xC0, 0x80)])
        {
            yield return target => Image(target, picture, picture.Sampling, alpha, tint);
            yield return target =>
                Fill(
                    target,
                    SKColors.White.WithAlpha((byte)(alpha * 255)),
                    tint,
                    picture.Stretched(new Rect(0, 0, picture.Width, picture.Height), Size)
                );
        }
        yield return target => Image(target, picture, new SKSamplingOptions(SKFilterMode.Linear), Graphic.WholeAlpha);
    }

    static readonly Vector2 Size = new(TargetSide / 2f);

    static void Image(SKCanvas target, Picture picture, SKSamplingOptions sampling, float alpha, SKColor? tint = null)
    {
        using var paint = Paint(alpha, tint);
        target.DrawImage(picture.Drawn, new SKRect(0, 0, picture.Width, picture.Height), Drawn, sampling, paint);
    }

    static void Fill(SKCanvas target, SKColor color, SKColor? filter, SKShader? shader = null)
    {
        using var paint = Paint(color.Alpha / 255f, filter);
        paint.Color = paint.Color.WithRed(color.Red).WithGreen(color.Green).WithBlue(color.Blue);
        paint.Shader = shader;
        target.DrawRect(Drawn, paint);
        shader?.Dispose();
    }

    /// <summary>Where each draw lands: a few pixels, upright, as a graphic that is not turned draws.</summary>
    static readonly SKRect Drawn = new(0, 0, TargetSide / 2f, TargetSide / 2f);

    /// <summary>A paint as a graphic's tinting brush makes it, upright and so without smoothed edges.</summary>
    static SKPaint Paint(float alpha, SKColor? tint)
    {
        var paint = new SKPaint { ColorF = new SKColorF(1, 1, 1, alpha), IsAntialias = false };
        if (tint is { } colour)
            paint.ColorFilter = SKColorFilter.CreateBlendMode(colour, SKBlendMode.Modulate);
        return paint;
    }

    static void Finish()
    {
        due = null;
        screenLike?.DisposeForGood();
        foreach (var made in held.Where(made => made != screenLike))
            made.Dispose();
        (screenLike, layerLike) = (null, null);
        // Kept non-empty so that a later begin before a reset does nothing: every draw was done.
        held.Clear();
        held.Add(Done.Instance);
    }

    static void LetGo()
    {
        due = null;
        if (Gpu.IsMade)
            foreach (var made in held)
                made.Dispose();
        held.Clear();
        (screenLike, layerLike) = (null, null);
    }

    sealed class Done : IDisposable
    {
        public static readonly Done Instance = new();

        public void Dispose() { }
    }
}
