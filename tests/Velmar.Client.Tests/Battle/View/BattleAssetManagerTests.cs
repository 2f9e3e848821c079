/*
 * Checks how the battle's asset manager collects the paths its agents ask for, hands out what was
 * loaded and forgets it all on a reset. The tests work through `assets`, taken from a locator that
 * the constructor injects with hand-made battle data. One test registers small agents of its own,
 * while the others let OnSceneStart register the scene's. Loading is asked for first and finished
 * by running the game, so results are read only after that run.
 */
using Stowmere;
using Velmar.Battles;
using Velmar.Debugging;

namespace Velmar.Client.Tests.Battle.View;

/// <summary>The battle's own view of the asset manager, on the real pack.</summary>
public sealed class BattleAssetManagerTests : IDisposable
{
    const string Stage = "3D/Backgrounds/0101/BackgroundData_0101";

    readonly TestGame game = TestContent.StartGame();
    readonly BattleLocator locator;
    readonly BattleAssetManager assets;

    public BattleAssetManagerTests()
    {
        // The pack has to be served before the asset manager is created over it, and
        // `AssetManager` is read from the locator only once Inject has been given that manager.
        game.Spawn(new LoadingManager());
        game.Run(AssetManagerUtility.ServeFrom(TestContent.Pack));
        locator = game.Spawn(new BattleLocator());
        locator.Inject(new HandMadeBattleData(), AssetManagerUtility.CreateAssetManager(), null);
        assets = locator.AssetManager!;
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_path_that_two_agents_ask_for_is_loaded_once_and_a_reset_lets_everything_go()
    {
        // Both agents share one path, and the first also asks for one that does not exist, so a
        // single wait covers a shared, a normal and a failed load.
        var (first, second) = (new Agent("first", Stage, "3D/Nowhere/none"), new Agent("second", Stage));
        assets.AddAssets(first, first.Paths, locator);
        assets.AddAssets(second, second.Paths, locator);
        // Repeats an id already registered, with no paths; the agent registered first has to keep
        // its place.
        assets.AddAssets(new Agent("first"), [], locator);
        game.Run(assets.BaseAssetManager.Wait());

        // One key stands for both requests, and the path that failed to load leaves no entry at
        // all.
        Assert.Equal([Stage], assets.LoadedAssets.Keys);
        Assert.Equal(["first", "second"], assets.Agents.Keys);
        Assert.Same(first, assets.Agents["first"]);
        Assert.NotNull(assets.GetLoaded<BackgroundData>(Stage, second));
        Assert.NotNull(assets.GetLoaded<BackgroundData>(Stage, second));
        // The second agent fetched the asset twice and is listed once; the first asked for the
        // path but never fetched it, so it is not listed.
        Assert.Equal(["second"], assets.UsedAssets[Stage]);
        // A failed load stays quiet through the wait and surfaces only when the asset is fetched.
        var missing = Assert.Throws<InvalidOperationException>(() =>
            assets.GetLoaded<BackgroundData>("3D/Nowhere/none", first)
        );
        Assert.Equal("Asset is not loaded: 3D/Nowhere/none", missing.Message);

        game.Run(assets.HandleReset());
        Assert.False(assets.ExistsInLoadedAssets(Stage));
        Assert.Empty(assets.Agents);
        // The agent is told once per reset, not once for each of its two paths.
        Assert.Equal(1, first.Unloaded);
    }

    /// <summary>The background's data is taken once the scene's assets are there; a background without data is an error.</summary>
    [Theory]
    [InlineData(101, null)]
    [InlineData(9999, "Asset is not loaded: 3D/Backgrounds/9999/BackgroundData_9999")]
    public void The_scene_takes_its_backgrounds_data_and_fails_without_it(int background, string? error)
    {
        ((HandMadeBattleData)locator.BattleData!).BackgroundId = background;
        game.Run(assets.OnSceneStart(locator));

        // Record.Exception gives null when nothing is thrown, so the same comparison serves the
        // row that succeeds and the row that fails.
        var failure = Record.Exception(() => assets.AfterSceneAssetsDownloaded(locator));

        Assert.Equal(error, failure?.Message);
        Assert.Equal(error is null, assets.BackgroundData is not null);
    }

    /// <summary>The player panels' agent stands among the scene's, after the character manager's and the turn order's.</summary>
    [Fact]
    public void The_scene_start_registers_the_player_panels_agent_among_the_scenes()
    {
        game.Run(assets.OnSceneStart(locator));

        // The keys are compared in order, so registering the same agents in another order fails as
        // well.
        Assert.Equal(
            [
                nameof(BattleCharacterAssetAgent),
                nameof(ArvUiAssetAgent),
                nameof(BattleAssetManagerAssetAgent),
                nameof(TimelineAssetAgent),
                nameof(BattleViewAssetAgent),
            ],
            assets.Agents.Keys
        );
        // The agent must be the locator's own instance, not another one under the same id.
        Assert.Same(locator.UnitUiAssetAgent, assets.Agents[nameof(ArvUiAssetAgent)]);
    }

    sealed class Agent(string id, params string[] paths) : IBattleAssetAgent
    {
        public string[] Paths => paths;

        /// <summary>
        /// A count instead of a flag, so that being told twice would show.
        /// </summary>
        public int Unloaded { get; private set; }

        public string UniqueId => id;

        public void PreDownload(IAssetManager assetManager, IBattleData battleData) { }

        public string[] LoadAssetPathsOnSceneStart(BattleLocator battleLocator) => paths;

        public void OnAssetsUnloaded() => Unloaded++;

        public void Release(BattleLocator locator) { }
    }
}
