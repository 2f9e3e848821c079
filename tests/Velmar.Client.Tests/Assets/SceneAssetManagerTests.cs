/*
 * Checks that a screen's asset manager gives back the references it took through the shared
 * manager, and leaves those of other holders alone. The constructor has the shared manager load
 * "common" once, so a count of 1 there, with no other key counted, is the state to return to.
 * Tests then order, wait, unload or clear on the screen and call Leave to end it. Most compare the
 * counts with that starting state afterwards; the last two check disposal instead.
 */
using Stowmere;

namespace Velmar.Client.Tests.Assets;

public sealed class SceneAssetManagerTests : AssetLibraryTest
{
    readonly IAssetManager shared;
    readonly SceneAssetManager screen;

    public SceneAssetManagerTests()
    {
        Server.AddText("common");
        Server.AddText("own");
        shared = Connect();
        // This load is the holder outside the screen: without it, a release too many by the screen
        // could not show up as a lost count.
        Game.Run(shared.LoadImmediatelyAsync<TextAsset>("common"));
        screen = Game.Spawn(new SceneAssetManager());
        screen.Initialize(shared);
    }

    [Fact]
    public void Leaving_a_screen_returns_the_counts_to_what_they_were()
    {
        screen.Load<TextAsset>("common", _ => { });
        screen.Load<TextAsset>("common", _ => { });
        screen.Download("own");
        Game.Run(screen.Wait());
        Game.Run(screen.LoadImmediatelyAsync<TextAsset>("own"));
        screen.Unload("common");
        // One from the shared manager plus two loads by the screen, less one unload, leaves 2.
        Assert.Equal(2, References.Counter["common"]);

        // An order unloaded before its wait is still delivered, and let go once it is in.
        TextAsset? late = null;
        screen.Load<TextAsset>("common", asset => late = asset);
        screen.Unload("common");
        Game.Run(screen.Wait());
        Assert.NotNull(late);
        Assert.Equal(2, References.Counter["common"]);

        Leave();

        AssertOnlyOthersHold();
        // After the screen has gone a load is refused as cancelled, while an unload is accepted
        // and must not touch the count that others hold.
        Assert.Throws<OperationCanceledException>(() => screen.Load<TextAsset>("own", _ => { }));
        screen.Unload("common");
        AssertOnlyOthersHold();
    }

    [Fact]
    public void Orders_that_failed_or_were_cleared_and_what_others_hold_release_nothing_of_others()
    {
        // A sound that one screen loaded may be released by the next: only the screen that holds it lets it go.
        screen.Unload("common");
        AssertOnlyOthersHold();
        screen.Load<TextAsset>("common", _ => { });
        screen.Download("unknown");
        Assert.Throws<NullAssetException>(() => Game.Run(screen.Wait()));
        screen.Load<TextAsset>("common", _ => { });
        screen.ClearOrder();
        Game.Run(screen.Wait());

        // Another screen clearing the orders clears this one's too, which then holds nothing.
        var other = Game.Spawn(new SceneAssetManager());
        other.Initialize(shared);
        screen.Load<TextAsset>("common", _ => { });
        other.ClearOrder();
        Game.Run(screen.Wait());

        Leave();

        AssertOnlyOthersHold();
    }

    [Fact]
    public void Loads_that_end_after_the_screen_are_released_too_and_end_as_cancelled()
    {
        var blocker = Server.AddText("blocker");
        // The server builds its catalog anew for each request, so one fetched for the new version
        // lists the blocker added just above.
        Game.Run(shared.UpdateVersion("2"));
        shared.DownloadCatalogItemsAsync([blocker]).Forget();
        screen.Load<TextAsset>("own", _ => { });
        var loads = Task.WhenAll(screen.Wait(), screen.LoadImmediatelyAsync<TextAsset>("own"));

        Leave();
        // The loads must still be running here, or the test would not cover references that arrive
        // after the screen's end.
        Assert.False(loads.IsCompleted);
        Assert.ThrowsAny<OperationCanceledException>(() => Game.Run(loads));

        AssertOnlyOthersHold();
    }

    [Fact]
    public void Orders_unloaded_while_their_batch_is_in_flight_are_let_go_once_it_is_in_also_after_the_screen_has_gone()
    {
        var blocker = Server.AddText("blocker");
        Game.Run(shared.UpdateVersion("2"));
        shared.DownloadCatalogItemsAsync([blocker]).Forget();
        TextAsset? late = null;
        var heldOnDelivery = false;
        screen.Load<TextAsset>("common", asset => late = asset);
        // Records whether the reference still exists during the callback, since the unload ordered
        // earlier may only take effect after delivery.
        screen.Load<TextAsset>("own", _ => heldOnDelivery = References.Has("own"));
        screen.Unload("common");
        screen.Unload("own");
        var wait = screen.Wait();

        Leave();
        Assert.False(wait.IsCompleted);
        // Neither the pending order nor its early unload has moved the count yet.
        Assert.Equal(1, References.Counter["common"]);
        Assert.ThrowsAny<OperationCanceledException>(() => Game.Run(wait));

        Assert.NotNull(late);
        Assert.True(heldOnDelivery);
        AssertOnlyOthersHold();
    }

    [Fact]
    public void A_screen_being_unloaded_takes_the_orders_of_its_clean_up_but_none_of_its_flows_and_no_wait()
    {
        var scene = Scenes.Load("Screen", screen.Node);
        Scenes.Unload(scene);

        // Inside a flow of the closing scene the order is refused; the same call made outside one,
        // just below, is accepted until the step completes the unload.
        Assert.Throws<OperationCanceledException>(() =>
            SceneFlow.Run(scene, () => screen.Load<TextAsset>("other", _ => { }))
        );
        screen.Load<TextAsset>("own", _ => { });
        Assert.ThrowsAny<OperationCanceledException>(() => Game.Run(screen.Wait()));
        Game.Step();

        Assert.True(screen.IsDisposed);
        Assert.Throws<OperationCanceledException>(() => screen.Load<TextAsset>("own", _ => { }));
    }

    [Fact]
    public void A_screen_may_outlive_the_shared_manager()
    {
        // Leaves the screen holding a reference when the shared manager is disposed, so that
        // leaving has something to release.
        Game.Run(screen.LoadImmediatelyAsync<TextAsset>("own"));
        shared.Dispose();

        Leave();

        Assert.True(screen.IsDisposed);
    }

    /// <summary>
    /// Destroys the screen's node and runs one step, so that the checks that follow see the state
    /// after its clean-up.
    /// </summary>
    void Leave()
    {
        screen.Node.Destroy();
        Game.Step();
    }

    /// <summary>
    /// Single also fails on a leftover key whose count is 0, so a released asset must vanish from
    /// the counter.
    /// </summary>
    void AssertOnlyOthersHold() => Assert.Equal(new("common", 1), Assert.Single(References.Counter));
}
