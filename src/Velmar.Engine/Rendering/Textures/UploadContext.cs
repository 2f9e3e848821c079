using System.Diagnostics;
using System.Runtime.CompilerServices;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Velmar.Engine;

/// <summary>
/// A second GL context, shared with the main one, on a thread of its own, that puts pictures on the GPU as soon as
/// they are decoded. Making a texture is the software driver's dearest call, since it takes fresh memory, clears it and
/// faults it in: on the main thread it was about a quarter of a change of screen's work. Here a screen's pictures are
/// made while its other assets are still being read, and its first frame finds them there.
/// </summary>
/// <remarks>
/// A texture made here is the main thread's from the moment it adopts it, on the picture's first use, after waiting on
/// the fence that follows its upload: only the main thread ever deletes it, or wraps it for Skia. A picture the main
/// thread needs before its turn here is taken back and uploaded there as before; one whose upload is under way is
/// waited for.
/// </remarks>
static unsafe class UploadContext
{
    static readonly Queue<Picture> queue = [];

    /// <summary>Render targets' textures asked ahead (<see cref="TargetsAhead"/>), made once no picture waits.</summary>
    static readonly Queue<TargetsAhead.Blank> blanks = [];

    /// <summary>The pictures asked for, held weakly, for a reckoning of the textures made here and not yet adopted.</summary>
    static readonly ConditionalWeakTable<Picture, object?> asked = [];
    static readonly object gate = new();
    static volatile bool isOpen;
    static bool isClosing;

    /// <summary>The picture being uploaded, or the target's texture being made, now; if any.</summary>
    static object? current;

    /// <summary>Whether there is a context to upload on.</summary>
    internal static bool IsOpen => isOpen;

    internal enum State
    {
        None,
        Asked,
        Uploading,
        Done,
    }

    /// <summary>
    /// Makes the context, shared with the one current on this thread, and starts its thread. It gets a hidden window of
    /// its own, since drivers may not let one surface be current on two threads at once. Where the driver will not share,
    /// pictures are uploaded on the main thread as before.
    /// </summary>
    internal static void Open(SDL_Window* mainWindow, SDL_GLContextState* mainContext)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 1);
        var window = SDL_CreateWindow("", 1, 1, SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        var context = window is null ? null : SDL_GL_CreateContext(window);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 0);
        var error = context is null ? SDL_GetError() : null;
        // Making a context makes it current.
        if (!SDL_GL_MakeCurrent(mainWindow, mainContext))
            throw new PlatformException($"The game's OpenGL context was lost: {SDL_GetError()}");
        if (context is null)
        {
            if (window is not null)
                SDL_DestroyWindow(window);
            Log.Info($"Pictures are uploaded on the main thread: this driver shares no context ({error}).");
            return;
        }
        isOpen = true;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Close();
        var (surface, shared) = ((nint)window, (nint)context);
        new Thread(() => Run((SDL_Window*)surface, (SDL_GLContextState*)shared))
        {
            IsBackground = true,
            Name = "Uploads",
        }.Start();
    }

    /// <summary>Queues a picture just decoded, on any thread, before it is handed to anyone.</summary>
    internal static void Ask(Picture picture)
    {
        if (!isOpen)
            return;
        lock (gate)
        {
            picture.Ahead = State.Asked;
            queue.Enqueue(picture);
            asked.AddOrUpdate(picture, null);
            // The main thread may wait on the same gate, for an upload under way.
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Queues a render target's texture to be made, on the main thread.</summary>
    internal static void Ask(TargetsAhead.Blank blank)
    {
        if (!isOpen)
            return;
        lock (gate)
        {
            blank.Ahead = State.Asked;
            blanks.Enqueue(blank);
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>
    /// The pictures whose texture is made here and waits for the main thread to adopt it at their first use: the
    /// driver holds it, but no count of the main thread's does yet.
    /// </summary>
    internal static Picture[] Unadopted
    {
        get
        {
            lock (gate)
                return [.. asked.Select(entry => entry.Key).Where(picture => picture.Ahead == State.Done)];
        }
    }

    /// <summary>What this thread makes for the main thread: a picture's texture, or a render target's.</summary>
    internal interface IMadeAhead
    {
        string Name { get; }

        /// <summary>Where it stands here, guarded by the gate with what follows.</summary>
        State Ahead { get; set; }

        uint AheadTexture { get; }
        nint AheadFence { get; }
    }

    /// <summary>
    /// On the main thread, before it touches the picture's pixels or texture, or as a target is made: takes back what
    /// is not yet begun, waits for what is under way, and adopts the texture of what is done.
    /// </summary>
    /// <returns>The texture adopted, or 0.</returns>
    internal static uint Settle(IMadeAhead made)
    {
        // Once none, it stays so until asked again, which happens before it reaches this thread.
        if (made.Ahead == State.None)
            return 0;
        uint texture;
        nint fence;
        lock (gate)
        {
            while (made.Ahead == State.Uploading)
                Monitor.Wait(gate);
            var state = made.Ahead;
            made.Ahead = State.None;
            if (state != State.Done)
                return 0;
            (texture, fence) = (made.AheadTexture, made.AheadFence);
        }
        // Pictures are mostly adopted as Skia first draws them. The wait touches nothing that Skia keeps, so what Skia
        // has begun of the frame goes on with the rest, and is not put through GL there and then, in a pass of its own
        // for each picture that the frame adopts.
        var gl = Gpu.GlBesideSkia;
        var outcome = gl.ClientWaitSync(fence, SyncObjectMask.Bit, ulong.MaxValue);
        gl.DeleteSync(fence);
        if (outcome is GLEnum.WaitFailed)
            throw new InvalidOperationException($"The upload of '{made.Name}' could not be waited for.");
        return texture;
    }

    /// <summary>
    /// Lets an upload under way end, and starts no other, as the process ends: the driver's own clean-up at exit must
    /// not find this thread inside it.
    /// </summary>
    static void Close()
    {
        lock (gate)
        {
            (isOpen, isClosing) = (false, true);
            while (current is not null)
                Monitor.Wait(gate);
        }
    }

    static void Run(SDL_Window* window, SDL_GLContextState* context)
    {
        if (!SDL_GL_MakeCurrent(window, context))
        {
            isOpen = false;
            Log.Info(
                $"Pictures are uploaded on the main thread: the upload context cannot be used ({SDL_GetError()})."
            );
            return;
        }
        var gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        while (true)
        {
            Picture? picture = null;
            TargetsAhead.Blank? blank = null;
            lock (gate)
            {
                while (picture is null && blank is null)
                {
                    while (queue.Count == 0 && blanks.Count == 0 || isClosing)
                        Monitor.Wait(gate);
                    if (queue.Count > 0)
                        picture = queue.Dequeue() is { Ahead: State.Asked } asked ? asked : null;
                    else
                        blank = blanks.Dequeue() is { Ahead: State.Asked } wanted ? wanted : null;
                }
                if (picture is not null)
                    picture.Ahead = State.Uploading;
                else
                    blank!.Ahead = State.Uploading;
                current = (object?)picture ?? blank;
            }
            if (blank is not null)
            {
                Make(gl, blank);
                continue;
            }
            Debug.Assert(picture is not null);
            var start = Stopwatch.GetTimestamp();
            var (texture, done) = (0u, false);
            try
            {
                texture = picture.UploadOn(gl);
                picture.AheadFence = gl.FenceSync(SyncCondition.SyncGpuCommandsComplete, SyncBehaviorFlags.None);
                gl.Flush();
                done = true;
            }
            catch (Exception error)
            {
                Log.Error(error, $"Uploading '{picture.Name}'");
            }
            lock (gate)
            {
                (picture.AheadTexture, picture.AheadTicks) = (texture, Stopwatch.GetTimestamp() - start);
                picture.Ahead = done ? State.Done : State.None;
                current = null;
                Monitor.PulseAll(gate);
            }
        }
    }

    /// <summary>A render target's texture of the kind asked, its level made and cleared by the driver, and unbound.</summary>
    static void Make(GL gl, TargetsAhead.Blank blank)
    {
        var (texture, done) = (0u, false);
        try
        {
            var kind = blank.Kind;
            texture = gl.GenTexture();
            Gpu.CountObjects(1);
            gl.BindTexture(TextureTarget.Texture2D, texture);
            gl.TexImage2D(
                TextureTarget.Texture2D,
                0,
                kind.Format,
                (uint)kind.Width,
                (uint)kind.Height,
                0,
                kind.Channels,
                kind.Type,
                null
            );
            gl.BindTexture(TextureTarget.Texture2D, 0);
            blank.AheadFence = gl.FenceSync(SyncCondition.SyncGpuCommandsComplete, SyncBehaviorFlags.None);
            gl.Flush();
            done = true;
        }
        catch (Exception error)
        {
            Log.Error(error, $"Making a target's texture, {blank.Kind}");
            if (texture != 0)
            {
                gl.DeleteTexture(texture);
                Gpu.CountObjects(-1);
                texture = 0;
            }
        }
        lock (gate)
        {
            blank.AheadTexture = texture;
            blank.Ahead = done ? State.Done : State.None;
            current = null;
            Monitor.PulseAll(gate);
        }
    }
}
