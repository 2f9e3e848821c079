/*
 * Works out which assets the battle's units need and gives some of them back afterwards. Download
 * and scene start walk the same units through the same catalogue filter, so both arrive at the
 * same paths for the same data. The agent only lists paths at scene start and leaves the loading
 * to its caller. Release does not reuse that list; it rebuilds paths from the ids of the player
 * side's units.
 */
using Stowmere;

namespace Velmar.Battles;

/// <summary>The assets of the battle's units: their models, weapons, AIs, voices and animation overrides.</summary>
public sealed class BattleCharacterAssetAgent : IBattleAssetAgent
{
    /// <summary>
    /// GetLoaded records users by this string, so all instances of the agent count as one user.
    /// </summary>
    public string UniqueId => nameof(BattleCharacterAssetAgent);

    /// <summary>The player units in order, the support unit, then each wave's enemies in order.</summary>
    static IEnumerable<IBattleUnit> EveryUnit(IBattleData battleData) =>
        battleData.PlayerSideUnits().Concat(battleData.EnemyWaves.SelectMany(wave => wave.EnemyUnits));

    /// <summary>A model is asked for as it is; the other assets only when the catalogue lists them.</summary>
    static IEnumerable<string> PathsOf(IBattleUnit unit, Func<string, bool> inCatalog) =>
        unit.SubAssetPaths().Where(inCatalog).Prepend(unit.AssetPath);

    public void PreDownload(IAssetManager assetManager, IBattleData battleData)
    {
        foreach (var unit in EveryUnit(battleData))
            LoadUnitAssets(assetManager, unit);
    }

    /// <summary>
    /// Repeats stay in the list: two units sharing a weapon name its path twice. Without battle
    /// data or an asset manager the list is empty.
    /// </summary>
    public string[] LoadAssetPathsOnSceneStart(BattleLocator battleLocator)
    {
        if (battleLocator is not { BattleData: { } data, AssetManager: { } assets })
            return [];
        var paths = new List<string>();
        foreach (var unit in EveryUnit(data))
            PopulateLoadPathsForBattleUnitData(paths, unit, assets.ExistsInCatalog);
        return [.. paths];
    }

    static void LoadUnitAssets(IAssetManager assetManager, IBattleUnit unit)
    {
        foreach (var path in PathsOf(unit, assetManager.ExistsInCatalog))
            assetManager.Download(path);
    }

    /// <summary>
    /// PathsOf is lazy; AddRange runs it here, so the catalogue is consulted during this call.
    /// </summary>
    static void PopulateLoadPathsForBattleUnitData(
        List<string> paths,
        IBattleUnit unit,
        Func<string, bool> inCatalog
    ) => paths.AddRange(PathsOf(unit, inCatalog));

    public void OnAssetsUnloaded() { }

    /// <summary>Gives back the player side's weapons, AIs, voices and animation overrides.</summary>
    public void Release(BattleLocator locator)
    {
        if (locator is not { BattleData: { } data, AssetManager: { } assets })
            return;
        // The ids read below belong to BattleUnitBase, so units of other kinds are skipped.
        foreach (var unit in data.PlayerSideUnits().OfType<BattleUnitBase>())
        {
            // Tries pieces 1 to 4 and unloads those the catalogue lists; the var pattern always
            // matches and only names the path.
            for (var n = 1; n <= 4; n++)
                if (
                    BattleAssetPathResolver.OriginalWeaponLoadPath(unit.OriginalWeaponId, n) is var path
                    && assets.ExistsInCatalog(path)
                )
                    assets.BaseAssetManager.Unload(path);
            // An id of 0 is an empty slot and is dropped before the table lookup. Main 101, sub 0
            // and enemy weapon 205 unload 101 and 205.
            foreach (
                var weapon in new[] { unit.MainWeaponId, unit.SubWeaponId }
                    .Where(id => id != 0)
                    .Concat(unit.EnemyWeaponIds)
            )
                assets.BaseAssetManager.Unload(BattleAssetPathResolver.CustomWeaponLoadPath(weapon));
            // A unit whose Ai is 0 gives back BattleAi_0001, the fallback the resolver chooses.
            assets.BaseAssetManager.Unload(BattleAssetPathResolver.AiAssetPath(unit.Ai));
            assets.BaseAssetManager.Unload(BattleAssetPathResolver.VoiceDataAssetPath(unit.Pilot.characterId));
            assets.BaseAssetManager.Unload(
                BattleAssetPathResolver.OverrideControllerArvAssetName(
                    unit.Category,
                    unit.Number,
                    unit.OriginalWeaponId
                )
            );
        }
    }
}
