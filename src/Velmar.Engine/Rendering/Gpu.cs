using System.Diagnostics;
using System.Runtime.CompilerServices;
using SDL;
using Silk.NET.OpenGL;
using SkiaSharp;
using static SDL.SDL3;

namespace Velmar.Engine;

/// <summary>
/// The one GL context, which Skia shares. It is the window's; without a window an offscreen one is made when a picture
/// is first asked for.
/// </summary>
static unsafe class Gpu
{
    const long SkiaCacheBytes = 192 << 20;

    /// <summary>
    /// The GL programs that Skia keeps linked, the least lately used going first. Each costs the software driver some
    /// 0.9 MB however small, and unbounded Skia kept all it ever linked. A walk through the menus, the battle and back
    /// draws with 30 apart, all of them drawn ahead at launch (<see cref="CanvasProgramsAhead"/>): within 20 the
    /// launch's own draws pushed out ones that screens came to later, and the first frames of the quests, the stage
    /// select and the dress-up linked them again, in the driver's time of a first link, some 100 ms for the quests
    /// alone. Within 40 the walk links none twice, with room for the few that other screens add.
    /// </summary>
    const int SkiaPrograms = 40;

    /// <summary>
    /// What Skia's atlas of glyph masks may take for a page. By default a page of a byte a pixel was 2048 x 2048, 4.2 MB
    /// held from the first text drawn to the end, for the few hundred glyphs that a screen shows at a few sizes; a page
    /// of 1024 x 1024 holds them, and Skia adds pages, up to four, only on a screen that shows more.
    /// </summary>
    const int GlyphAtlasBytes = 1 << 20;

    /// <summary>
    /// What Skia's cache may take during a change of screen beyond what it held as the change began, for the next
    /// screen's first frames: its masks, paths and scratch targets then push out those of the screen left, least lately
    /// used first, where they were piled on top of them until the cache was cut a few frames on.
    /// </summary>
    const long SkiaRoomInChanges = 8 << 20;

    /// <summary>The frames that a screen just reached draws before Skia's cache is cut to what they drew.</summary>
    const int FramesBeforeTrim = 3;

    static SDL_Window* window;
    static SDL_GLContextState* context;
    static GL? gl;
    static GRContext? skia;
    static int? boundThread;
    static bool isOutsideSkia;

    static Gpu() =>
        GameLoop.Resetting += () =>
        {
            Unbind();
            IsTrimmingSheets = false;
        };

    /// <summary>
    /// Given each GL function's name and address as Skia looks it up, answers the address Skia is to call instead: a
    /// diagnostic's way to watch what Skia asks of GL. Set before the context is made; unset in the game.
    /// </summary>
    internal static Func<string, nint, nint>? SkiaFunctionHook { get; set; }

    /// <summary>
    /// The same for the engine's own GL functions, looked up as each is first called. Set before the context is made;
    /// unset in the game.
    /// </summary>
    internal static Func<string, nint, nint>? GlFunctionHook { get; set; }

    /// <summary>Whether the context exists, so that asking for it would not make one.</summary>
    internal static bool IsMade => context is not null;

    static int liveObjects;

    /// <summary>
    /// The textures, buffers, framebuffers, programs and samplers made here, or on the upload context, and not yet
    /// deleted.
    /// </summary>
    internal static int LiveObjects => Volatile.Read(ref liveObjects);

    /// <summary>Counts objects made, or deleted if negative, on either context.</summary>
    internal static void CountObjects(int change) => Interlocked.Add(ref liveObjects, change);

    /// <summary>
    /// The textures and targets that hold memory in the driver now, for a reckoning of where memory goes. Held weakly:
    /// one that is dropped undisposed is not kept alive by being counted.
    /// </summary>
    static readonly ConditionalWeakTable<Texture, object?> heldTextures = [];

    internal static Texture[] HeldTextures => [.. heldTextures.Select(entry => entry.Key)];

    internal static void Hold(Texture texture) => heldTextures.AddOrUpdate(texture, null);

    internal static void LetGo(Texture texture) => heldTextures.Remove(texture);

    /// <summary>
    /// Whether a texture's levels can be made at once, at their final size, before they are filled: without that, the
    /// driver keeps each level apart until the first draw, and then copies them into one texture.
    /// </summary>
    internal static bool HasTextureStorage { get; private set; }

    /// <summary>GL itself. Asking for it first has Skia finish what it has begun.</summary>
    public static GL Gl
    {
        get
        {
            Bind();
            if (!isOutsideSkia)
                LeaveSkia();
            return gl!;
        }
    }

    /// <summary>
    /// GL for calls that leave alone all the state that Skia keeps, such as waiting on a fence: Skia goes on with what it
    /// has begun, where <see cref="Gl"/> would have it draw all that first.
    /// </summary>
    internal static GL GlBesideSkia
    {
        get
        {
            Bind();
            return gl!;
        }
    }

    /// <summary>Skia, which is told to forget GL's state if someone else has used GL since.</summary>
    public static GRContext Skia
    {
        get
        {
            Bind();
            if (isOutsideSkia)
                skia!.ResetContext();
            isOutsideSkia = false;
            return skia!;
        }
    }

    /// <summary>
    /// When the last change of screen, or the last dialog over a screen, ended, the frames left to draw before the
    /// cache is cut, and the frames drawn and stepped by then.
    /// </summary>
    static (long At, int Frames, long Drawn, long Stepped) trim;

    /// <summary>A mark for the cut to come after the frames of <see cref="FramesBeforeTrim"/>.</summary>
    static (long, int, long, long) TrimMark() =>
        (Stopwatch.GetTimestamp(), FramesBeforeTrim, FramesDrawn, Time.FrameCount);

    /// <summary>
    /// Marks the end of a change of screen: a few frames on, Skia's cache lets go of all that those frames did not
    /// draw, so that it holds what the screen shown draws, and not what every screen before it drew, up to its bound;
    /// so do the pages of atlases; and the spare textures of pictures that the change let go, and the screen did not
    /// take, go too.
    /// </summary>
    internal static void TrimSkiaCacheSoon()
    {
        (trim, isTrimmingSkiaOnly) = (TrimMark(), false);
        ChangeEndedAt = trim.At;
    }

    /// <summary>
    /// Marks the moment a dialog over a screen has gone: the cut of <see cref="TrimSkiaCacheSoon"/> then comes as after
    /// a change, of Skia's cache alone while other dialogs are still open or wait their turn (<paramref name="isLast"/>
    /// unset), whose pages, asked for while they wait out of sight, are not to be let go before they are shown. What
    /// dialogs draw (their dimmed and blurred backdrops, their pictures) otherwise stays in the cache beside the screen
    /// until the next change: the greetings at home after the title, one after another, left some 40 MB there that the
    /// screen did not draw.
    /// </summary>
    internal static void TrimSkiaCacheAfterDialog(bool isLast)
    {
        // A cut still to come, after a change or the last dialog, stays whole.
        isTrimmingSkiaOnly = (trim.Frames == 0 || isTrimmingSkiaOnly) && !isLast;
        trim = TrimMark();
    }

    /// <summary>Whether the cut to come leaves the pages of atlases, the spares and the bundles' sources alone.</summary>
    static bool isTrimmingSkiaOnly;

    /// <summary>When the last change of screen ended, on the system's monotonic clock (<see cref="TrimSkiaCacheSoon"/>).</summary>
    internal static long ChangeEndedAt { get; private set; }

    /// <summary>
    /// Whether the next trim (<see cref="TrimSkiaCacheSoon"/>) lets go of the shared sheets of atlases that the screen
    /// reached does not draw too, as a battle asks: a menu screen that a change reveals finds its sprites set, so a
    /// sheet let go under it would be decoded again in its first frame, on the thread that draws.
    /// </summary>
    internal static bool IsTrimmingSheets;

    /// <summary>
    /// After each frame drawn: cuts Skia's cache when <see cref="TrimSkiaCacheSoon"/> asked for it, and deletes the
    /// spare textures that the screen reached did not take.
    /// </summary>
    internal static void AfterFrame()
    {
        FramesDrawn++;
        if (trim.Frames == 0 || --trim.Frames > 0 || skia is null)
            return;
        Trim();
    }

    /// <summary>
    /// As a frame begins: makes the cut that <see cref="AfterFrame"/> makes once the frames since the mark have been
    /// stepped, where fewer of them were drawn, as when frames are stepped without a picture between some of them.
    /// The cut waits for one frame of the screen reached to be drawn, so that it keeps what the screen draws.
    /// </summary>
    internal static void TrimIfOverdue()
    {
        if (
            trim.Frames == 0
            || skia is null
            || FramesDrawn == trim.Drawn
            || Time.FrameCount - trim.Stepped < FramesBeforeTrim
        )
            return;
        trim.Frames = 0;
        Trim();
    }

    static void Trim()
    {
        var since = (long)Stopwatch.GetElapsedTime(trim.At).TotalMilliseconds;
        skia!.PurgeUnusedResources(Math.Max(since, 1));
        skia.SetResourceCacheLimit(SkiaCacheBytes);
        if (isTrimmingSkiaOnly)
        {
            isTrimmingSkiaOnly = false;
            return;
        }
        ResidentCode.LetGoAfterChange();
        Picture.LetGoOfPagesUndrawnSince(trim.At, IsTrimmingSheets);
        IsTrimmingSheets = false;
        AssetBundle.ForgetSourcesOfDrawn();
        SpareTextures.DropPictures();
        TargetsAhead.EndFirstFrames();
    }

    /// <summary>How many frames have been drawn since the program started.</summary>
    internal static long FramesDrawn { get; private set; }

    /// <summary>When the last frame began to be drawn, on the system's monotonic clock.</summary>
    static long frameBegunAt;

    internal static void BeginFrame() => frameBegunAt = Stopwatch.GetTimestamp();

    /// <summary>
    /// Lets go now of the pages of atlases that the last frame drawn did not draw, and that nothing keeps: for a change
    /// whose cover hides every screen, before the next loads on top of what the screens left behind decoded. Shared
    /// sheets stay until the trim at the end of the change, which then lets go of those that the screen reached does not
    /// draw (<see cref="IsTrimmingSheets"/>): the screen would decode one that it draws on the thread that draws.
    /// </summary>
    internal static void LetGoOfPagesUndrawnByLastFrame()
    {
        Picture.LetGoOfPagesUndrawnSince(frameBegunAt, sheets: false);
        IsTrimmingSheets = true;
    }

    /// <summary>
    /// As a change between screens begins: bounds Skia's cache by what it holds now, what the screen left draws, and
    /// room for the next one (<see cref="SkiaRoomInChanges"/>), until the cut after the next screen's first frames
    /// lifts the bound again. A screen's own drawing is never bounded so: a bound below what it draws in a frame
    /// would have Skia make its scratch targets again in every frame.
    /// </summary>
    internal static void BoundSkiaCacheForChange()
    {
        if (skia is null)
            return;
        Skia.GetResourceCacheUsage(out _, out var bytes);
        skia.SetResourceCacheLimit(Math.Min(bytes + SkiaRoomInChanges, SkiaCacheBytes));
    }

    /// <summary>Lifts the bound of <see cref="BoundSkiaCacheForChange"/>, as the cache is emptied before a battle.</summary>
    internal static void UnboundSkiaCache() => skia?.SetResourceCacheLimit(SkiaCacheBytes);

    /// <summary>Waits until everything asked of the GPU has been drawn.</summary>
    public static void Finish() => Gl.Finish();

    public static SDL_Window* OpenWindow(string title, (int Width, int Height) size, SDL_WindowFlags flags)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        // Canvases draw straight on the window, and Skia clips and fills paths through the stencil.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        window = SDL_CreateWindow(title, size.Width, size.Height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null)
            throw new PlatformException(
                $"The game needs OpenGL 3.3, which this machine does not offer ({SDL_GetError()})."
            );

        boundThread = Environment.CurrentManagedThreadId;
        gl = GL.GetApi(name =>
            GlFunctionHook is { } ours ? ours(name, SDL_GL_GetProcAddress(name)) : SDL_GL_GetProcAddress(name)
        );
        // Given any EGL function, Skia asks EGL for extensions, which crashes when the context is not EGL's.
        var functions = GRGlInterface.CreateOpenGl(name =>
            name.StartsWith("egl", StringComparison.Ordinal)
                ? 0
                : SkiaShaders.Answer(
                    name,
                    SkiaFunctionHook is { } hook
                        ? hook(name, SDL_GL_GetProcAddress(name))
                        : SDL_GL_GetProcAddress(name),
                    wanted => SDL_GL_GetProcAddress(wanted)
                )
        );
        skia =
            GRContext.CreateGl(
                functions,
                new GRContextOptions
                {
                    RuntimeProgramCacheSize = SkiaPrograms,
                    GlyphCacheTextureMaximumBytes = GlyphAtlasBytes,
                }
            ) ?? throw new PlatformException("This machine's OpenGL cannot draw the game.");
        skia.SetResourceCacheLimit(SkiaCacheBytes);
        HasTextureStorage = HasExtension(gl, "GL_ARB_texture_storage");
        UploadContext.Open(window, context);
        DriverCompiler.Find();
        return window;
    }

    static bool HasExtension(GL gl, string name)
    {
        var count = gl.GetInteger(GetPName.NumExtensions);
        for (var index = 0u; index < count; index++)
            if (gl.GetStringS(StringName.Extensions, index) == name)
                return true;
        return false;
    }

    /// <summary>Copies a picture over the whole of another, stretched if need be: the cheapest full-screen copy there is.</summary>
    internal static void Copy(RenderTexture picture, RenderTexture destination)
    {
        var size = (destination.Width, destination.Height);
        var filter =
            size == (picture.Width, picture.Height) ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear;
        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, picture.Framebuffer);
        Gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, destination.Framebuffer);
        Gl.BlitFramebuffer(
            0,
            0,
            picture.Width,
            picture.Height,
            0,
            0,
            destination.Width,
            destination.Height,
            ClearBufferMask.ColorBufferBit,
            filter
        );
    }

    static void LeaveSkia()
    {
        skia!.Flush();
        isOutsideSkia = true;
        gl!.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.StencilTest);
        gl.Enable(EnableCap.Multisample);
        gl.ColorMask(true, true, true, true);
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
    }

    /// <summary>Makes the context this thread's, creating it if need be.</summary>
    static void Bind()
    {
        if (boundThread == Environment.CurrentManagedThreadId)
            return;
        if (context is null)
        {
            if (OperatingSystem.IsLinux())
                SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
            SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
            SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
            OpenWindow("", (16, 16), SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        }
        else if (SDL_GL_MakeCurrent(window, context))
        {
            boundThread = Environment.CurrentManagedThreadId;
        }
        else
        {
            throw new InvalidOperationException($"Another thread is drawing: {SDL_GetError()}");
        }
    }

    /// <summary>
    /// Lets go of the context if this thread holds it, so that another thread may draw: a worker that touched a picture
    /// would otherwise keep it for as long as the worker lives.
    /// </summary>
    public static void LetGo() => Unbind();

    /// <summary>Lets go of the context, so that the next run may be on another thread.</summary>
    static void Unbind()
    {
        if (boundThread != Environment.CurrentManagedThreadId)
            return;
        SDL_GL_MakeCurrent(window, null);
        boundThread = null;
    }
}
