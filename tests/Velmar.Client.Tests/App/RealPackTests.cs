/*
 * Downloads the whole pack from a local game server, then stops that server, builds a new asset
 * manager and loads each catalogue item from what was stored. The server's address and the network
 * are set up before the URL request, which comes before the first manager.
 */
using Morvik;
using Stowmere;
using Velmar.Auth;
using Velmar.LocalServer;
using Velmar.Networks;

namespace Velmar.Client.Tests.App;

public sealed class RealPackTests : AppTest
{
    [Fact]
    public void Every_asset_of_the_pack_arrives_from_the_local_server_once_and_loads()
    {
        using var server = GameServer.Start(new(Path.Combine(AppPaths.Persistent, "server"), TestContent.Pack));
        RequestServerInfo.Instance.SetServerUrl(server.Url);
        Initializer.NetworkInitialize();
        game.Run(new LoginRepository(RequestFactory.Instance).GetUrlInfo());
        var manager = AssetManagerUtility.CreateAssetManager();
        game.Run(manager.DownloadCatalogItemsAsync(manager.GetAllCatalogItems()), limitSeconds: 600);

        // A second start needs no server for any of it.
        server.Stop();
        AssetManagerUtility.Dispose();
        game.Run(AssetManagerUtility.UpdateVersion(TestContent.Pack.ReadVersion()));
        manager = AssetManagerUtility.CreateAssetManager();
        foreach (var item in manager.GetAllCatalogItems())
        {
            // Bundles are loaded as objects, other items as raw files whose data must not be
            // empty.
            if (item.IsAssetBundle)
                Assert.NotNull(game.Run(manager.LoadImmediatelyAsync<object>(item.LoadPath)));
            else
                Assert.False(
                    game.Run(manager.LoadRawImmediatelyAsync(item.LoadPath, withData: true))!.Data!.Value.IsEmpty
                );
            // Pairs each load with an unload, so a count left over at the end points to a leaked
            // reference.
            manager.Unload(item.LoadPath);
        }

        Assert.Empty(AssetReferenceCounter.Instance.Counter);
    }
}
