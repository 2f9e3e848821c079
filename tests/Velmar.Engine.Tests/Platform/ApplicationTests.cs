using R3;

namespace Velmar.Engine.Tests;

/// <summary>Some of these count the bytes of the drawing caches, which every test that draws changes.</summary>
[Collection(nameof(DriverCounts))]
public sealed class ApplicationTests
{
    [Fact]
    public void The_low_memory_notice_reaches_its_listeners_until_the_game_is_reset()
    {
        using var game = new TestGame();
        var heard = 0;
        using var listening = Application.LowMemory.Subscribe(_ => heard++);
        Application.ReportLowMemory();
        GameLoop.Reset();
        Application.ReportLowMemory();
        Assert.Equal(1, heard);
    }

    [Fact]
    public void A_collection_left_by_a_change_waits_for_its_end_and_then_for_the_game_to_stand_still()
    {
        using var game = new TestGame();
        Application.ReleaseUnusedMemory(withDrawingCaches: false, inBackground: true);
        game.Step(Application.StillFramesBeforeCollection * 2);
        Assert.False(Application.IsCollectionWaiting);

        Application.CollectReleased();
        Assert.True(Application.IsCollectionWaiting);
        // A screen still being built is no moment to collect in.
        for (var frame = 0; frame < Application.StillFramesBeforeCollection * 2; frame++)
        {
            game.Add(new Node($"row {frame}"));
            game.Step();
        }
        Assert.True(Application.IsCollectionWaiting);
        game.Step(Application.StillFramesBeforeCollection + 1);
        Assert.False(Application.IsCollectionWaiting);
    }

    [Fact]
    public void A_collection_left_by_a_change_is_not_put_off_for_ever_by_a_screen_that_never_stands_still()
    {
        using var game = new TestGame();
        Application.ReleaseUnusedMemory(withDrawingCaches: false, inBackground: true);
        Application.CollectReleased();
        var frame = 0;
        for (; Application.IsCollectionWaiting && frame <= Application.MostFramesBeforeCollection; frame++)
        {
            game.Add(new Node($"row {frame}"));
            game.Step();
        }
        Assert.Equal(Application.MostFramesBeforeCollection, frame);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_release_before_a_battle_leaves_no_collection_waiting_and_the_heap_collected_on_this_thread(
        bool isBesideFirstFrames
    )
    {
        using var game = new TestGame();
        Application.ReleaseUnusedMemory(withDrawingCaches: false, inBackground: true);
        Application.CollectReleased();
        if (isBesideFirstFrames)
            Application.ReleaseUnusedMemoryBesideFirstFrames();
        else
            Application.ReleaseUnusedMemory(withDrawingCaches: true);
        Application.CollectReleased();
        Assert.False(Application.IsCollectionWaiting);
        // The collection started in the background leaves the battle's own to this thread.
        Assert.Equal(System.Runtime.GCLatencyMode.Batch, System.Runtime.GCSettings.LatencyMode);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_packing_left_for_a_still_moment_waits_for_it_unless_a_battle_brings_it_forward(bool isBroughtForward)
    {
        using var game = new TestGame();
        var packed = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
        Application.PackWhenStill();
        game.Add(new Node("panel"));
        game.Step(Application.StillFramesBeforeCollection - 1);
        Assert.Equal(packed, GC.GetGCMemoryInfo(GCKind.FullBlocking).Index);
        if (isBroughtForward)
            Application.CollectBeforeBattle();
        else
            game.Step(2);

        var collection = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        Assert.True(collection.Index > packed && collection.Compacted);
        Assert.False(Application.IsCollectionWaiting);
        Assert.Equal(System.Runtime.GCLatencyMode.Batch, System.Runtime.GCSettings.LatencyMode);
        // Once packed, nothing is left to bring forward: only the young generation is collected before the battle.
        var young = GC.CollectionCount(0);
        Application.CollectBeforeBattle();
        Assert.Equal(collection.Index, GC.GetGCMemoryInfo(GCKind.FullBlocking).Index);
        Assert.Equal(young + 1, GC.CollectionCount(0));
    }

    [Fact]
    public void A_release_supersedes_a_packing_still_to_come()
    {
        using var game = new TestGame();
        Application.PackWhenStill();
        Application.ReleaseUnusedMemory(withDrawingCaches: false, inBackground: true);
        var collections = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
        Application.CollectBeforeBattle();
        Assert.Equal(collections, GC.GetGCMemoryInfo(GCKind.FullBlocking).Index);
        // What is left waits for the change to end, as between menu screens.
        Assert.False(Application.IsCollectionWaiting);
    }

    /// <summary>
    /// What a dialog drew over a screen stays in Skia's cache for as long as the screen is shown, unless the cut after
    /// it has gone takes it, a few frames on; what the screen itself draws stays. The pages of atlases that only the
    /// dialog drew go too once it was the last, and not while others may be waiting to show theirs. Frames stepped
    /// and not drawn count, once one has been drawn.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void What_a_dialog_drew_leaves_the_drawing_caches_a_few_frames_after_it_has_gone(bool isLast, bool isStepped)
    {
        using var game = new TestGame();
        using var source = Picture.Generate("paged", 8, 8, (_, _) => Color.Blue);
        using var page = Picture.Page("atlas 1", source.ToPng());
        var screen = Of(new Shape(new(Contour.Rectangle, Color.Red)) { Blur = 2 }).Square(40).At(Anchor.BottomLeft);
        var dialog = Box(
                Of(new Shape(new(Contour.Rectangle, Color.Blue)) { Blur = 4 }).Fill(),
                Of(new Image { Sprite = new(page) }).Square(20)
            )
            .Square(300)
            .At(Anchor.TopRight);
        // From an empty cache, with no bound that a change before left on it.
        Application.ReleaseUnusedNativeMemory(withDrawingCaches: true);
        game.Show(screen);
        Frames(3);
        var screenAlone = SkiaCacheBytes();
        game.Show(dialog);
        Frames(1);
        var withDialog = SkiaCacheBytes();
        Assert.True(withDialog > screenAlone);
        dialog.Destroy();
        game.Step();
        Frames(6);
        Assert.Equal(withDialog, SkiaCacheBytes());

        Application.TrimDrawingCachesAfterDialog(isLast);
        if (isStepped)
        {
            // Stepped alone, the screen has drawn nothing that the cut could keep.
            game.Step(3);
            Assert.Equal(withDialog, SkiaCacheBytes());
            Frames(1);
            game.Step();
        }
        else
            Frames(3);
        Assert.Equal(screenAlone, SkiaCacheBytes());
        Assert.Equal(isLast, page.DriverBytes == 0);

        static void Frames(int count)
        {
            for (var frame = 0; frame < count; frame++)
                Screen.Capture().Dispose();
        }

        static long SkiaCacheBytes()
        {
            Gpu.Skia.GetResourceCacheUsage(out _, out var bytes);
            return bytes;
        }
    }
}
