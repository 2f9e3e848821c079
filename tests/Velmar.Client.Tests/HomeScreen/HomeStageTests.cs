using Stowmere;
using Velmar.Battles;
using Velmar.Database;
using Velmar.Homes;

namespace Velmar.Client.Tests.HomeScreen;

/// <summary>The home stage's data as the pack serves it.</summary>
public sealed class HomeStageTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();
    readonly IAssetManager assets;

    public HomeStageTests()
    {
        game.Spawn(new LoadingManager());
        game.Run(AssetManagerUtility.ServeFrom(TestContent.Pack));
        assets = AssetManagerUtility.CreateAssetManager();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The home screen opens on a view of the stage taken under the stage's own light, and then lights the live stage
    /// from the background's data: the two must agree, or the light jumps as the view dissolves.
    /// </summary>
    [Fact]
    public void Every_home_background_lights_its_stage_as_the_stage_was_modelled()
    {
        foreach (var row in DatabaseManager.Instance.BackgroundParamMasterTable.All)
        {
            var data = game.Run(
                assets.LoadImmediatelyAsync<BackgroundData>(BackgroundData.AssetPath(row.BackgroundId))
            );
            var stage = game.Run(assets.LoadImmediatelyAsync<Template>(HomeModel.StagePathOf(row.BackgroundId)));
            Assert.NotNull(data);
            var light = stage!.Build().FindInChildren<Light>();
            Assert.NotNull(light);
            Assert.Equal(light.Color, data.MainLightColor);
            var modelled = light.Node.LocalRotation;
            var lit = Quaternion.Euler(data.MainLightRotation);
            Assert.True(MathF.Abs(Quaternion.Dot(modelled, lit)) > 0.9999f, $"Background {row.BackgroundId}");
            Assert.Equal(1, data.MainLightIntensity);
        }
    }

    [Fact]
    public void Every_home_background_with_effects_finds_both_where_the_home_looks_for_them()
    {
        var home = new HomeRepository(new FakeServer(), HomeSceneData.Create(false));
        var rows = DatabaseManager.Instance.HomeBackgroundMasterTable.All;
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        foreach (var isFront in new[] { true, false })
        {
            var path = home.GetEffectName(HomeModel.EffectRootPath, row.BackgroundId, isFront);
            Assert.IsType<EffectTemplate>(game.Run(assets.LoadImmediatelyAsync<Template>(path)));
        }
    }
}
