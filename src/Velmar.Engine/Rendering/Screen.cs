using SkiaSharp;

namespace Velmar.Engine;

/// <summary>
/// What the player sees, in pixels from the bottom left. With a window it is drawn every frame; without one, only when
/// a picture is asked for.
/// </summary>
public static class Screen
{
    static readonly (int, int) defaultSize = (1334, 750);
    static RenderTexture? target;

    static Screen()
    {
        GameLoop.Register(FramePhase.Drawing, static () => GameWindow.Current?.Draw());
        GameLoop.Resetting += static () =>
            (NativeSize, RenderScale, FrameRateLimit, VSync, Dpi) = (defaultSize, 1, 60, true, DefaultDpi);
    }

    /// <summary>Raised before the cameras draw the screen: the time for work that only a picture needs.</summary>
    public static event Action? Drawing;

    /// <summary>The window's size in pixels. Without a window, whatever is set here.</summary>
    public static (int Width, int Height) NativeSize { get; set; } = defaultSize;

    /// <summary>Below 1, the screen is drawn smaller and stretched over the window.</summary>
    public static float RenderScale { get; set; } = 1;

    /// <summary>Frames a second; 0 for no limit.</summary>
    public static int FrameRateLimit { get; set; } = 60;

    public static bool VSync { get; set; } = true;

    /// <summary>The density of a display at a scale of 1, and of the screen without a window.</summary>
    public const float DefaultDpi = 96;

    /// <summary>Dots per inch of the display the window is on; 0 where it reports none.</summary>
    public static float Dpi { get; set; } = DefaultDpi;

    public static int Width => Math.Max(1, Maths.RoundToInt(NativeSize.Width * RenderScale));

    public static int Height => Math.Max(1, Maths.RoundToInt(NativeSize.Height * RenderScale));

    public static Vector2 Size => new(Width, Height);

    /// <summary>Draws the scenes as they stand now, and returns the pixels.</summary>
    public static Picture Capture()
    {
        Canvas.UpdateLayout();
        return Render().Read();
    }

    /// <summary>Draws every camera by depth, then the canvases that have none.</summary>
    internal static RenderTexture Render()
    {
        if (target?.Size != Size)
        {
            target?.Dispose();
            target = new(Width, Height, "Screen");
        }
        Log.Guard(Drawing);
        target.Canvas.Clear(SKColors.Black);
        Camera.RenderAll(target);
        Canvas.DrawAll(camera: null, target);
        Gpu.Skia.Flush();
        RenderTexturePool.DropUnused();
        return target;
    }
}
