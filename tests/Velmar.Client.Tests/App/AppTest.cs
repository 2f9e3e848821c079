/*
 * Gives the app tests a spawned loading overlay and a private asset server, which Connect makes
 * the source of the assets before it fetches version 1.
 */
using Velmar.Client.Tests.Assets;
using Velmar.Client.Tests.Ui;

namespace Velmar.Client.Tests.App;

/// <summary>A game with its overlays, whose own asset manager talks to a server that the test fills.</summary>
public abstract class AppTest : OverlayTest, IDisposable
{
    protected AppTest() => Overlay = game.Spawn(new LoadingManager());

    protected LoadingManager Overlay { get; }

    private protected TestAssetServer Server { get; } = new();

    /// <summary>
    /// Naming IDisposable again on this class routes disposal through the interface to this method,
    /// which runs the inherited cleanup before it stops the server.
    /// </summary>
    void IDisposable.Dispose()
    {
        Dispose();
        Server.Dispose();
    }

    protected Stowmere.IAssetManager Connect()
    {
        // The address has to be set before the update, which fetches from it.
        AssetManagerUtility.ResourceUrl = Server.Url;
        game.Run(AssetManagerUtility.UpdateVersion("1"));
        return AssetManagerUtility.CreateAssetManager();
    }

    protected void AssertOverlayIsDown()
    {
        game.Step(2);
        Assert.False(Overlay.IsLoading);
        Assert.DoesNotContain(Canvas.ShownNodes(), node => node.Name == "blockBackground");
    }
}
