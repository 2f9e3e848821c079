using Stowmere;

namespace Velmar.Client.Tests.Assets;

public sealed class ScreenAssetsAheadTests : AssetLibraryTest
{
    /// <summary>
    /// The stored files are spoiled once fetched ahead: a screen's load that read them again would notice, and fetch
    /// them once more.
    /// </summary>
    [Fact]
    public void A_screen_finds_what_it_names_in_memory_and_the_rest_is_let_go_once_it_has_prepared()
    {
        var (panel, banner) = (Server.AddText("panel"), Server.AddText("banner"));
        var manager = Connect();

        var ahead = ScreenAssetsAhead.Fetch(["panel", "banner", "panel", "not in the catalog"], manager);
        Game.Run(manager.Wait());
        Assert.Equal((1, 1), (References.Counter["panel"], References.Counter["banner"]));
        foreach (var item in (CatalogItem[])[panel, banner])
            File.WriteAllBytes(manager.GetStorePath(item.FileName), new byte[item.Size]);

        Assert.Equal("panel", Game.Run(manager.LoadImmediatelyAsync<TextAsset>("panel"))!.Text);
        ahead.Dispose();
        ahead.Dispose();

        Assert.Equal(1, References.Counter["panel"]);
        Assert.False(References.Counter.ContainsKey("banner"));
        // Let go, the banner is kept for a later screen, which finds it in memory too.
        Assert.Equal("banner", Game.Run(manager.LoadImmediatelyAsync<TextAsset>("banner"))!.Text);
        Assert.Equal((1, 1), (Server.RequestsFor(panel), Server.RequestsFor(banner)));
        Assert.Empty(Game.TakeErrors());
    }

    [Fact]
    public void What_comes_after_the_screen_has_prepared_is_let_go_as_it_comes()
    {
        Server.AddText("panel");
        var manager = Connect();

        ScreenAssetsAhead.Fetch(["panel"], manager).Dispose();
        Game.Run(manager.Wait());

        Assert.Empty(References.Counter);
        Assert.Empty(Game.TakeErrors());
    }
}
