namespace Velmar.Battles;

public partial class BattleLocator
{
    /// <summary>
    /// The AI of every enemy the battle can meet, its drones' included, each loaded once before the units are placed.
    /// </summary>
    async Task LoadAis()
    {
        if (AssetManager is not { } assets || BattleData is not { } data)
            return;
        IEnumerable<IBattleUnit> units =
        [
            .. data.PlayerUnits.OfType<IBattleUnit>(),
            .. data.EnemyWaves.SelectMany(wave => wave.EnemyUnits),
        ];
        var paths = units
            .SelectMany(unit => unit.SubAssetPaths())
            .Where(path => path.StartsWith(AiFolder, StringComparison.Ordinal))
            .Distinct();
        foreach (var path in paths)
            if (!assets.ExistsInLoadedAssets(path))
                assets.LoadedAssets[path] = await assets.LoadImmediatelyAsync<BattleAi>(path);
    }

    static readonly string AiFolder = BattleAssetPathResolver.AiAssetPath(1)[..^"BattleAi_0001".Length];
}
