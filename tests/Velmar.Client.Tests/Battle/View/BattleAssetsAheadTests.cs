/*
 * Fetches two quests one after the other and looks at which of their assets are downloaded and
 * which are loaded in memory. The quests differ in background, music and enemy wave, so the assets
 * of one can be told from those of the other. The base class supplies the asset manager and the
 * game that runs the fetches, and Loaded looks into memory without starting a load.
 */
using Velmar.Battles;
using Velmar.Debugging;

namespace Velmar.Client.Tests.Battle.View;

/// <summary>A battle's files fetched and decoded on the screen before it, on the real pack.</summary>
public sealed class BattleAssetsAheadTests : PackServingTests
{
    [Fact]
    public void The_battle_fetched_last_is_held_decoded_and_its_big_moments_only_fetched()
    {
        var ahead = new BattleAssetsAhead(assets);
        var (first, second) = (
            Quest(backgroundId: 101, bgmDataId: 10, 101),
            Quest(backgroundId: 102, bgmDataId: 11, 104)
        );
        var (firstGround, secondGround) = (Background(first), Background(second));
        // One enemy of the first wave stands for the units' models.
        var enemy = first.EnemyWaves[0].EnemyUnits[0].AssetPath;

        game.Run(ahead.Fetch(first));

        Assert.NotNull(Loaded(firstGround));
        Assert.NotNull(Loaded(enemy));
        Assert.NotNull(Loaded(TimelineAssetAgent.SharedTimelinePaths[0]));
        // Downloaded and loaded are separate states: the win effect must be on hand after the
        // fetch but must not take up memory yet.
        Assert.True(assets.HasDownloaded(BattleViewAssetAgent.WinEffectPath));
        Assert.Null(Loaded(BattleViewAssetAgent.WinEffectPath));
        var decoded = Loaded(firstGround);

        game.Run(ahead.Fetch(second));

        // Fetching the second quest lets go of the first one's background, so only one battle's
        // background is held at a time.
        Assert.Null(Loaded(firstGround));
        Assert.NotNull(Loaded(secondGround));
        // What the battle then loads itself is what was decoded ahead, not a copy read again.
        Assert.Same(decoded, game.Run(assets.LoadImmediatelyAsync<BackgroundData>(firstGround)));
        Assert.Empty(game.TakeErrors());
    }

    static HandMadeBattleData Quest(int backgroundId, int bgmDataId, int waveGroupId) =>
        new()
        {
            BackgroundId = backgroundId,
            BgmDataId = bgmDataId,
            WaveGroupId = waveGroupId,
            PlayerUnits = SampleBattles.Deck(1, level: 1),
            EnemyWaves = BattleSceneDataFactory.EnemyWaveDataFromWaveGroupId(waveGroupId),
        };

    static string Background(IBattleData data) => BattleAssetPathResolver.GetBackgroundDataPath(data.BackgroundId);

    /// <summary>
    /// Translates a load path into the asset path that AssetBundle knows, then returns the object
    /// in memory or null. Single makes a path that is missing from the catalog, or listed twice,
    /// throw instead of passing as not loaded.
    /// </summary>
    object? Loaded(string loadPath) =>
        assets.EnumerateCatalogItems().Single(item => item.LoadPath == loadPath).AssetPath is var path
            ? AssetBundle.FindLoaded<object>(path)
            : null;
}
