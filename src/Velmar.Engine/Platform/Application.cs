using System.Runtime;
using R3;

namespace Velmar.Engine;

/// <summary>The running program, with or without a window.</summary>
public static class Application
{
    static Subject<bool> paused = new();
    static Subject<Unit> quitting = new();
    static Subject<Unit> lowMemory = new();

    /// <summary>
    /// How long the game must stand still before the collection that a change between menu screens left is started: a
    /// tenth of a second at 60 frames a second, by which the screen reached has come in whole. A third of a second was
    /// longer than a quick walk of the menus stays on a screen, and the collections it put off lifted the walk's peak
    /// by some 20 MB.
    /// </summary>
    internal const int StillFramesBeforeCollection = 6;

    /// <summary>
    /// How many frames a collection left for a still moment waits at most: a screen that never stands still, with a
    /// tween or motion that is always under way, still gives its garbage back.
    /// </summary>
    internal const int MostFramesBeforeCollection = 600;

    /// <summary>Whether a release between menu screens has left the heap to be collected once its change is over.</summary>
    static bool isCollectionDue;

    /// <summary>Whether the change is over, so that the collection waits only for the game to stand still.</summary>
    static bool isCollectionReleased;

    /// <summary>Whether the collection that waits for a still moment packs the heap, as before a battle.</summary>
    static bool isPackingDue;

    static (int Still, int Waited, int TreeVersion) collectionWait;

    static Application()
    {
        GameLoop.Resetting += () =>
        {
            (paused, quitting, lowMemory, IsQuitting, isCollectionDue, isCollectionReleased, isPackingDue) = (
                new(),
                new(),
                new(),
                false,
                false,
                false,
                false
            );
            collectionAfterFrame = default;
        };
        GameLoop.Register(FramePhase.EndOfFrame, CollectWhenStill);
        GameLoop.Register(FramePhase.EndOfFrame, CollectAfterFirstFrame);
    }

    /// <summary>Raised with each address that <see cref="OpenUrl"/> lets through.</summary>
    public static event Action<string>? UrlOpened;

    public static string Version { get; } = typeof(Application).Assembly.GetName().Version!.ToString(3);

    /// <summary>
    /// Gives back what nothing uses any more, native and on the GPU, and the pages that freed memory leaves behind. Meant
    /// for a pause in which nothing is shown, such as a change of screen. The drawing caches that nothing holds go too
    /// only when <paramref name="withDrawingCaches"/> is set, as before a battle: the next screen would otherwise make
    /// its glyphs and textures again in its first frame.
    /// </summary>
    /// <param name="inBackground">
    /// Whether the managed heap may be collected in the background once the change is over (<see
    /// cref="CollectReleased"/>), as between menu screens; otherwise it is collected at once, as on the way into a battle.
    /// </param>
    public static void ReleaseUnusedMemory(bool withDrawingCaches = true, bool inBackground = false)
    {
        // Between menu screens the whole heap is collected in the background: on this thread it held each change up by
        // 10 to 25 ms, a mark of the master data and of every screen kept. On the way into a battle, and through it,
        // it is collected on this thread, which keeps less memory committed than a background collector that lets the
        // heap run ahead of it; and before the battle it is packed too, and what that frees handed back to the system:
        // some 25 MB off the battle's peak, which otherwise kept the regions that the menu screens had filled.
        (isCollectionDue, isCollectionReleased, isPackingDue) = (inBackground && !withDrawingCaches, false, false);
        collectionAfterFrame = default;
        GCSettings.LatencyMode = isCollectionDue ? GCLatencyMode.Interactive : GCLatencyMode.Batch;
        if (withDrawingCaches)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        else if (!inBackground)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: false);
        if (Gpu.IsMade)
            Picture.LetGoOfPagesAskedAndUndrawnBefore(Gpu.ChangeEndedAt);
        ReleaseUnusedNativeMemory(withDrawingCaches);
    }

    /// <summary>
    /// What <see cref="ReleaseUnusedMemory"/> gives back before a battle, once the screen has loaded and is about to
    /// show: the drawing caches and native memory at once, and the managed heap in a collection started beside the
    /// screen's next frames, once its first has been drawn. The garbage that is left then is the loading's and that of
    /// the screens unloaded for it, after a release before the loading has packed the heap: collected on this thread it
    /// held the screen's first frame up by some 25 to 45 ms, and started in the background before that frame it still
    /// paused the change, a full collection of its own. Collections go on as before on this thread.
    /// </summary>
    public static void ReleaseUnusedMemoryBesideFirstFrames()
    {
        (isCollectionDue, isCollectionReleased, isPackingDue) = (false, false, false);
        collectionAfterFrame = (true, Gpu.FramesDrawn, 0);
        GCSettings.LatencyMode = GCLatencyMode.Batch;
        ReleaseUnusedNativeMemory(withDrawingCaches: true);
    }

    /// <summary>
    /// Whether the collection of <see cref="ReleaseUnusedMemoryBesideFirstFrames"/> waits for a frame to be drawn, the
    /// frames drawn when it began to wait, and the frames it has waited.
    /// </summary>
    static (bool IsDue, long Drawn, int Waited) collectionAfterFrame;

    /// <summary>
    /// Starts the collection of <see cref="ReleaseUnusedMemoryBesideFirstFrames"/> once a frame has been drawn since,
    /// or at once where nothing draws; it waits no longer than a collection left for a still moment does.
    /// </summary>
    static void CollectAfterFirstFrame()
    {
        if (!collectionAfterFrame.IsDue)
            return;
        var waited = collectionAfterFrame.Waited + 1;
        if (Gpu.IsMade && Gpu.FramesDrawn == collectionAfterFrame.Drawn && waited < MostFramesBeforeCollection)
        {
            collectionAfterFrame.Waited = waited;
            return;
        }
        collectionAfterFrame = default;
        // A collection in the background is one that the latency mode allows; those that follow are this thread's.
        GCSettings.LatencyMode = GCLatencyMode.Interactive;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false, compacting: false);
        GCSettings.LatencyMode = GCLatencyMode.Batch;
    }

    /// <summary>
    /// What <see cref="ReleaseUnusedMemory"/> gives back but the managed heap, which it leaves to a collection soon to
    /// come: the spare textures, the drawing caches when <paramref name="withDrawingCaches"/> is set, and the pages
    /// that freed native blocks leave behind. These take a millisecond or so, where collecting the heap takes tens.
    /// </summary>
    public static void ReleaseUnusedNativeMemory(bool withDrawingCaches = true)
    {
        SpareTextures.IsKeeping = !withDrawingCaches;
        SpareTextures.Age();
        if (Gpu.IsMade && withDrawingCaches)
        {
            SpareTextures.Drop();
            Gpu.Skia.PurgeUnlockedResources(scratchResourcesOnly: false);
            Gpu.UnboundSkiaCache();
        }
        else if (Gpu.IsMade)
            Gpu.BoundSkiaCacheForChange();
        NativeHeap.ReturnFreePages();
    }

    /// <summary>
    /// Lets go of the pages of atlases that views asked for and that nothing has drawn since, for a step forward that
    /// hides the screen left: those of its hidden views, and all of a screen left before it drew.
    /// </summary>
    public static void LetGoOfPagesAskedAndUndrawn()
    {
        if (Gpu.IsMade)
            Picture.LetGoOfPagesAskedAndUndrawn();
    }

    /// <summary>
    /// Lets go of the pages of atlases that the last frame did not draw, for a change whose cover hides every screen,
    /// and at the end of that change of the shared sheets that the screen reached does not draw, as on the way into a
    /// battle (<see cref="Gpu.LetGoOfPagesUndrawnByLastFrame"/>).
    /// </summary>
    public static void LetGoOfPagesUndrawnByLastFrame() => Gpu.LetGoOfPagesUndrawnByLastFrame();

    /// <summary>
    /// Once a dialog over a screen has gone, and no change is under way (whose end does the same): a few frames on, the
    /// drawing caches let go of what those frames did not draw in them; after the last dialog
    /// (<paramref name="isLast"/>), so do the pages of atlases.
    /// </summary>
    public static void TrimDrawingCachesAfterDialog(bool isLast)
    {
        if (Gpu.IsMade)
            Gpu.TrimSkiaCacheAfterDialog(isLast);
    }

    /// <summary>
    /// Lets the background collection that a release between menu screens left go, once the next screen has loaded,
    /// and it starts when the game next stands still (see <see cref="StillFramesBeforeCollection"/>): the large objects
    /// of a screen that loads while a background collection runs wait for it to end, which once held a change to home
    /// up by some 150 ms, and started as the change ended it took cores from the screen's first frames, which drew
    /// 20 to 60 ms slower beside it. A few frames on, Skia's cache is cut to what the screen reached has drawn, after
    /// every change.
    /// </summary>
    public static void CollectReleased()
    {
        Gpu.TrimSkiaCacheSoon();
        if (!isCollectionDue)
            return;
        (isCollectionReleased, collectionWait) = (true, (0, 0, Node.TreeVersion));
    }

    /// <summary>
    /// Leaves the packing of the heap that <see cref="ReleaseUnusedMemory"/> does before a battle to the game's next
    /// still moment (see <see cref="StillFramesBeforeCollection"/>), for memory let go while a battle is being chosen:
    /// packed in the change to the battle's preparation, it held that change up by 25 to 40 ms. A release that comes
    /// first supersedes it; <see cref="CollectBeforeBattle"/> brings it forward.
    /// </summary>
    public static void PackWhenStill() =>
        (isCollectionDue, isCollectionReleased, isPackingDue, collectionWait) = (
            true,
            true,
            true,
            (0, 0, Node.TreeVersion)
        );

    /// <summary>
    /// Before a battle loads: packs the heap now if a packing left for a still moment has not come yet, as a battle
    /// about to load must not carry what it frees, and otherwise collects the young generation. The battle's loading
    /// allocates some 6 to 8 MB, about the young generation's whole budget, and the young collection that came in its
    /// middle, whose survivors were all that the loading had built so far, paused it by 12 to 15 ms; collected before,
    /// the young generation holds what the battle's preparation left, and the loading then fits in the budget.
    /// </summary>
    public static void CollectBeforeBattle()
    {
        if (isPackingDue)
            Pack();
        else
            GC.Collect(0, GCCollectionMode.Forced, blocking: true, compacting: false);
    }

    /// <summary>
    /// Collected on this thread, packed, and what that frees handed back to the system, as before a battle; the
    /// collections that follow are this thread's too.
    /// </summary>
    static void Pack()
    {
        (isCollectionDue, isCollectionReleased, isPackingDue) = (false, false, false);
        collectionAfterFrame = default;
        GCSettings.LatencyMode = GCLatencyMode.Batch;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.ReturnFreePages();
    }

    /// <summary>Whether a collection left by a change waits for the game to stand still.</summary>
    internal static bool IsCollectionWaiting => isCollectionDue && isCollectionReleased;

    /// <summary>
    /// Still is what a player who waits for nothing sees: no work in the background, no tween or motion about to end,
    /// and no node made, moved or destroyed.
    /// </summary>
    static void CollectWhenStill()
    {
        if (!IsCollectionWaiting)
            return;
        var isStill =
            !Background.IsBusy
            && !Tween.IsAnyUnderWay
            && !Animator.IsAnyUnderWay
            && collectionWait.TreeVersion == Node.TreeVersion;
        collectionWait = (isStill ? collectionWait.Still + 1 : 0, collectionWait.Waited + 1, Node.TreeVersion);
        if (collectionWait.Still < StillFramesBeforeCollection && collectionWait.Waited < MostFramesBeforeCollection)
            return;
        if (isPackingDue)
        {
            Pack();
            return;
        }
        (isCollectionDue, isCollectionReleased) = (false, false);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false, compacting: false);
    }

    public static bool HasWindow => GameWindow.Current is not null;

    public static bool IsQuitting { get; private set; }

    /// <summary>True when the window is minimised, false when it comes back.</summary>
    public static Observable<bool> Paused => paused;

    public static Observable<Unit> Quitting => quitting;

    /// <summary>The system runs short of memory: caches that can be filled again should let go.</summary>
    public static Observable<Unit> LowMemory => lowMemory;

    /// <summary>The system's clipboard; without a window, one of the program's own.</summary>
    public static string Clipboard
    {
        get => GameWindow.Current?.ClipboardText ?? field;
        set
        {
            field = value;
            GameWindow.Current?.ClipboardText = value;
        }
    } = "";

    /// <summary>Holds off the system's screen saver, as while a story plays by itself.</summary>
    public static bool KeepsScreenAwake
    {
        get;
        set
        {
            field = value;
            if (HasWindow)
                GameWindow.KeepScreenAwake(value);
        }
    }

    /// <summary>
    /// Hands a web address to the system's browser; without a window it is only logged. Anything else is refused, since
    /// the system would just as readily open a file or start a program.
    /// </summary>
    public static bool OpenUrl(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            Log.Warning("A link was not opened, because it is not a web address.");
            return false;
        }
        // A query can identify the player, so it stays out of the log.
        Log.Info($"Opening {address.GetLeftPart(UriPartial.Path)} in the browser.");
        UrlOpened?.Invoke(address.AbsoluteUri);
        return GameWindow.Current is null || SDL.SDL3.SDL_OpenURL(address.AbsoluteUri);
    }

    /// <summary>Ends the program after this frame.</summary>
    public static void Quit()
    {
        if (IsQuitting)
            return;
        IsQuitting = true;
        quitting.OnNext(Unit.Default);
    }

    /// <summary>Ends the process at once, as a fatal error would, with no clean-up: the developer tools' crash test.</summary>
    public static void Crash(string reason)
    {
        Log.Error($"Fatal error: {reason}");
        Environment.FailFast(reason);
    }

    internal static void ReportPause(bool isPaused) => paused.OnNext(isPaused);

    /// <summary>Passes the system's notice on; a test may raise it too.</summary>
    public static void ReportLowMemory() => lowMemory.OnNext(Unit.Default);
}
