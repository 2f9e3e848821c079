using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Velmar.Engine;

/// <summary>The desktop window: it shows the screen, and turns the system's events into input.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    /// <summary>A frame that took longer stands for this much, so that a hitch does not skip animations.</summary>
    const float LongestStep = 0.1f;

    static readonly Dictionary<SDL_Keycode, Key> keys = new()
    {
        [SDL_Keycode.SDLK_ESCAPE] = Key.Back,
        [SDL_Keycode.SDLK_RETURN] = Key.Enter,
        [SDL_Keycode.SDLK_KP_ENTER] = Key.Enter,
        [SDL_Keycode.SDLK_BACKSPACE] = Key.Backspace,
        [SDL_Keycode.SDLK_DELETE] = Key.Delete,
        [SDL_Keycode.SDLK_LEFT] = Key.Left,
        [SDL_Keycode.SDLK_RIGHT] = Key.Right,
        [SDL_Keycode.SDLK_HOME] = Key.Home,
        [SDL_Keycode.SDLK_END] = Key.End,
        [SDL_Keycode.SDLK_F12] = Key.Tools,
    };

    static readonly Dictionary<SDL_Keycode, Key> shortcuts = new()
    {
        [SDL_Keycode.SDLK_A] = Key.SelectAll,
        [SDL_Keycode.SDLK_C] = Key.Copy,
        [SDL_Keycode.SDLK_X] = Key.Cut,
        [SDL_Keycode.SDLK_V] = Key.Paste,
    };

    readonly SDL_Window* window;
    readonly AudioDevice? audio;
    long lastFrame = Stopwatch.GetTimestamp();
    bool? appliedVSync;
    Rect? appliedTextArea;
    bool isMinimized;

    /// <param name="fillsScreen">Whether the window covers the whole display, with no frame.</param>
    /// <exception cref="PlatformException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow(string title, bool fillsScreen = false)
    {
        // Left to itself, SDL falls back to a driver that shows nothing.
        if (OperatingSystem.IsLinux())
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "x11,wayland", SDL_HintPriority.SDL_HINT_DEFAULT);
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new PlatformException("There is no display to open a window on.");
        window = Gpu.OpenWindow(
            title,
            fillsScreen ? DisplaySize() ?? Screen.NativeSize : FitToDisplay(Screen.NativeSize),
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE
                | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
                | (fillsScreen ? SDL_WindowFlags.SDL_WINDOW_FULLSCREEN | SDL_WindowFlags.SDL_WINDOW_BORDERLESS : 0)
        );
        SDL_SetWindowMinimumSize(window, 480, 270);
        audio = AudioDevice.Open();
        Current = this;
        ReadSize();
    }

    internal static GameWindow? Current { get; private set; }

    /// <summary>False where the system has no sound output, and the game plays in silence.</summary>
    public bool HasSound => audio is not null;

    /// <summary>Raised when the window takes another size in pixels, after <see cref="Screen.NativeSize"/> has it.</summary>
    public static event Action? Resized;

    internal string ClipboardText
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>Screen pixels to one of the window's own units, in which the system reports positions.</summary>
    float PixelsPerPoint => SDL_GetWindowPixelDensity(window);

    internal static void KeepScreenAwake(bool isAwake) =>
        _ = isAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();

    /// <summary>Runs one frame and shows it. It stands for the real time that has passed, unless a step is given.</summary>
    public void RunFrame(float? step = null)
    {
        var elapsed = WaitForTurn();
        for (SDL_Event next; SDL_PollEvent(&next); )
            Handle(next);
        GameLoop.Step(step ?? MathF.Min(elapsed, LongestStep));
        ApplyTextArea();
        if (!isMinimized)
            SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        Current = null;
        audio?.Dispose();
        SDL_HideWindow(window);
    }

    internal void Draw()
    {
        if (isMinimized)
            return;
        if (appliedVSync != Screen.VSync)
            SDL_GL_SetSwapInterval((appliedVSync = Screen.VSync) is true ? 1 : 0);
        Screen.RenderOnWindow();
    }

    float WaitForTurn()
    {
        var limit = isMinimized ? 10 : Screen.FrameRateLimit;
        if (limit > 0 && TimeSpan.FromSeconds(1.0 / limit) - Stopwatch.GetElapsedTime(lastFrame) is { Ticks: > 0 } left)
            SDL_DelayPrecise((ulong)left.TotalNanoseconds);
        var previous = lastFrame;
        lastFrame = Stopwatch.GetTimestamp();
        return (float)Stopwatch.GetElapsedTime(previous, lastFrame).TotalSeconds;
    }

    void Handle(SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EventType.SDL_EVENT_LOW_MEMORY:
                Application.ReportLowMemory();
                break;
            case SDL_EventType.SDL_EVENT_QUIT:
                Application.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                ReadSize();
                Log.Guard(Resized);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                Application.ReportPause(isMinimized = true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED when isMinimized:
                Application.ReportPause(isMinimized = false);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Input.MovePointer(ToScreen(next.motion.x, next.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Input.MovePointer(ToScreen(next.button.x, next.button.y));
                Input.PressPointer();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Input.ReleasePointer();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when next.button.Button == SDLButton.SDL_BUTTON_RIGHT:
                Input.PressSecondary();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when next.button.Button == SDLButton.SDL_BUTTON_RIGHT:
                Input.ReleaseSecondary();
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN
            or SDL_EventType.SDL_EVENT_KEY_UP when next.key.key is SDL_Keycode.SDLK_LCTRL:
                Input.HoldControl(next.Type == SDL_EventType.SDL_EVENT_KEY_DOWN);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Input.TurnWheel(next.wheel.y != 0 ? next.wheel.y : -next.wheel.x);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                HandleKey(next.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Input.EnterText(next.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                Input.Compose(next.edit.GetText() ?? "");
                break;
        }
    }

    static void HandleKey(SDL_KeyboardEvent press)
    {
        var table = (press.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 ? shortcuts : keys;
        if (table.TryGetValue(press.key, out var key) && !(press.repeat && key == Key.Back))
            Input.PressKey(key, withShift: (press.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0);
    }

    /// <summary>Turns the system's text input on for the focused field, and tells the IME where that is.</summary>
    void ApplyTextArea()
    {
        var area = Input.Focus?.Node is RectNode field ? field.ScreenRect : (Rect?)null;
        if (area == appliedTextArea)
            return;
        if ((appliedTextArea = area) is not { } pixels)
        {
            SDL_StopTextInput(window);
            return;
        }
        var points = new SDL_Rect
        {
            x = (int)(pixels.Left / PixelsPerPoint),
            y = (int)((Screen.Height - pixels.Top) / PixelsPerPoint),
            w = (int)(pixels.Width / PixelsPerPoint),
            h = (int)(pixels.Height / PixelsPerPoint),
        };
        SDL_SetTextInputArea(window, &points, 0);
        SDL_StartTextInput(window);
    }

    Vector2 ToScreen(float x, float y) => new(x * PixelsPerPoint, Screen.Height - y * PixelsPerPoint);

    /// <summary>A display with no room for the whole size gets a smaller window of the same shape, and not one cut off.</summary>
    static (int Width, int Height) FitToDisplay((int Width, int Height) size)
    {
        SDL_Rect usable;
        if (SDL_GetPrimaryDisplay() is var display && (display == 0 || !SDL_GetDisplayUsableBounds(display, &usable)))
            return size;
        var scale = MathF.Min(1, MathF.Min((float)usable.w / size.Width, (float)usable.h / size.Height));
        return scale > 0 ? ((int)(size.Width * scale), (int)(size.Height * scale)) : size;
    }

    /// <summary>Asked for too, since a desktop with no window manager leaves a full-screen window at the size it opened.</summary>
    static (int Width, int Height)? DisplaySize()
    {
        SDL_Rect bounds;
        return SDL_GetPrimaryDisplay() is var display && display != 0 && SDL_GetDisplayBounds(display, &bounds)
            ? (bounds.w, bounds.h)
            : null;
    }

    void ReadSize()
    {
        int width,
            height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        Screen.NativeSize = (width, height);
        Screen.Dpi = SDL_GetWindowDisplayScale(window) * Screen.DefaultDpi;
    }
}
