namespace Velmar.Engine;

/// <summary>
/// What the player sees, in pixels from the bottom left. With a window it is drawn every frame; without one, only when
/// a picture is asked for.
/// </summary>
public static class Screen
{
    static readonly (int, int) defaultSize = (1334, 750);

    // The cameras draw into the view; the canvases that have none draw over its copy on the window, or in the picture.
    static RenderTexture? view,
        picture,
        window;

    static Screen()
    {
        GameLoop.Register(FramePhase.Input, Gpu.TrimIfOverdue);
        GameLoop.Register(FramePhase.EndOfFrame, DriverCompiler.LetGoNowAndThen);
        GameLoop.Register(FramePhase.Drawing, static () => GameWindow.Current?.Draw());
        GameLoop.Resetting += static () =>
            (NativeSize, RenderScale, FrameRateLimit, VSync, Dpi) = (defaultSize, 1, 60, true, DefaultDpi);
    }

    /// <summary>Raised before the cameras draw the screen: the time for work that only a picture needs.</summary>
    public static event Action? Drawing;

    /// <summary>The window's size in pixels. Without a window, whatever is set here.</summary>
    public static (int Width, int Height) NativeSize { get; set; } = defaultSize;

    /// <summary>
    /// Below 1, the 3D view is drawn smaller and stretched over the window, while canvases stay sharp at the window's
    /// size. Cameras still measure their views in the screen's pixels, so what points at the 3D view keeps lining up.
    /// </summary>
    public static float RenderScale { get; set; } = 1;

    /// <summary>Frames a second; 0 for no limit.</summary>
    public static int FrameRateLimit { get; set; } = 60;

    public static bool VSync { get; set; } = true;

    /// <summary>The density of a display at a scale of 1, and of the screen without a window.</summary>
    public const float DefaultDpi = 96;

    /// <summary>Dots per inch of the display the window is on; 0 where it reports none.</summary>
    public static float Dpi { get; set; } = DefaultDpi;

    public static int Width => Math.Max(1, NativeSize.Width);

    public static int Height => Math.Max(1, NativeSize.Height);

    public static Vector2 Size => new(Width, Height);

    /// <summary>The pixels that the 3D view is drawn in.</summary>
    internal static Vector2 ViewSize => Vector2.Max(Vector2.One, Vector2.Round(Size * Math.Min(RenderScale, 1)));

    /// <summary>
    /// Whether the screen is drawn: with a window it always is, and without one once something has been drawn, as for
    /// a shot or a measurement, since the GL context is made only then.
    /// </summary>
    public static bool IsDrawn => Gpu.IsMade;

    /// <summary>Draws the scenes as they stand now, and returns the pixels.</summary>
    public static Picture Capture()
    {
        Canvas.UpdateLayout();
        return Render().Read();
    }

    /// <summary>
    /// Like <see cref="Capture"/>, but the screen is copied on the GPU into a target of its own that holds colours
    /// alone, which the caller disposes of.
    /// </summary>
    public static RenderTexture CaptureOnGpu(string name)
    {
        Canvas.UpdateLayout();
        return Render().CopyColours(name);
    }

    /// <summary>Draws the screen into a texture of its size, which a capture reads.</summary>
    internal static RenderTexture Render() => Render(picture = Fitted(picture, Size, "Screen"));

    /// <summary>Draws the screen on the window.</summary>
    internal static void RenderOnWindow()
    {
        if (window?.Size != Size)
        {
            window?.Dispose();
            window = RenderTexture.OfWindow(NativeSize);
        }
        Render(window);
    }

    /// <summary>
    /// Draws every camera by depth into the 3D view, copies the view out, stretched to the screen's size, and draws the
    /// canvases that have no camera over the copy. On software GL that copy is nearly free, where a shader pass over the
    /// screen is not, so the view's glow is added where the view lies rather than in the copy. A picture as large as the
    /// view takes the cameras itself: only the window, which cannot be read back, and a smaller view need the copy.
    /// </summary>
    static RenderTexture Render(RenderTexture output)
    {
        Gpu.BeginFrame();
        var scene = output;
        if (output.IsWindow || output.Size != ViewSize)
            scene = view = Fitted(view, ViewSize, "Screen 3D");
        else if (window is null)
        {
            // Without a window nothing else draws through the view, so its memory goes back.
            view?.Dispose();
            view = null;
        }
        SkinnedMeshRenderer.PlaceAhead();
        Log.Guard(Drawing);
        Camera.RenderAll(scene);
        if (scene != output)
            Gpu.Copy(scene, output);
        Canvas.DrawAll(camera: null, output);
        Gpu.Skia.Flush();
        Gpu.AfterFrame();
        RenderTexturePool.DropUnused();
        return output;
    }

    static RenderTexture Fitted(RenderTexture? texture, Vector2 size, string name)
    {
        if (texture?.Size == size)
            return texture;
        texture?.Dispose();
        return new(Maths.RoundToInt(size.X), Maths.RoundToInt(size.Y), name);
    }
}
