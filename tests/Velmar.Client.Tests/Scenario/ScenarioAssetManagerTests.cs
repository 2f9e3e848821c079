using Velmar.Scenarios;
using AssetType = Velmar.Defines.ScenarioDefine.AssetType;

namespace Velmar.Client.Tests.Scenarios;

public sealed class ScenarioAssetManagerTests
{
    [Fact]
    public async Task Assets_go_by_kind_in_the_order_first_asked_for_once_each_and_only_when_asked_for()
    {
        var files = new StubAssetManager();
        using var picture = Velmar.Engine.Picture.Generate("a", 2, 2, (_, _) => Color.White);
        files.Provided["b"] = new Sprite("b", picture, new(0, 0, 2, 2));
        var assets = new ScenarioAssetManager(files);
        assets.RegisterLoadInfo(AssetType.Bg, "c");
        assets.RegisterLoadInfo(AssetType.Sprite, "a");
        assets.RegisterLoadInfo(AssetType.Sprite, "b");
        assets.RegisterLoadInfo(AssetType.Sprite, "a");
        // One path under two kinds is two assets.
        assets.RegisterLoadInfo(AssetType.LogIcon, "a");

        await assets.Download();
        Assert.Equal(["download c", "download a", "download b", "download a"], files.Requests);

        // A path that no line asked for is not fetched on demand; one that was is loaded once and kept.
        files.Requests.Clear();
        Assert.Null(await assets.GetResource(AssetType.Sprite, "z"));
        var first = await assets.GetResource(AssetType.Sprite, "b");
        Assert.Same(files.Provided["b"], first);
        Assert.Same(first, await assets.GetResource(AssetType.Sprite, "b"));
        Assert.Equal(["load b"], files.Requests);

        files.Requests.Clear();
        assets.AllRelease();
        Assert.Equal(["unload c", "unload a", "unload b", "unload a"], files.Requests);
        Assert.Empty(assets.GetResourceInfoPaths(AssetType.Sprite));
    }
}
