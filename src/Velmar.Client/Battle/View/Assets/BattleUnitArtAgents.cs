using Stowmere;

namespace Velmar.Battles;

/// <summary>What the agents of the battle's 2D art share: the units in order, and the art of each by its kind.</summary>
static class BattleUnitArt
{
    /// <summary>The player units in order, the support unit, then each wave's enemies, wave by wave.</summary>
    public static IEnumerable<IBattleUnit> EveryUnit(IBattleData data) =>
        data.PlayerSideUnits().Concat(data.EnemyWaves.SelectMany(wave => wave.EnemyUnits));

    public static IEnumerable<IBattleUnit> Players(IBattleData data) => data.PlayerUnits.OfType<IBattleUnit>();

    public static IEnumerable<IBattleUnit> Enemies(IBattleData data) =>
        data.EnemyWaves.SelectMany(wave => wave.EnemyUnits);

    /// <summary>A Qorv's thumbnail or an Arv's, by the unit's 2D asset id.</summary>
    public static string Thumbnail(IBattleUnit unit) =>
        (unit.IsQorv ? EBattleSprite.UnitStatusQorvThumbnail : EBattleSprite.UnitStatusArvThumbnail).GetSpritePath(
            unit.Resource2dAssetId
        );

    public static string ArvThumbnail(IBattleUnit unit) =>
        EBattleSprite.UnitStatusArvThumbnail.GetSpritePath(unit.Resource2dAssetId);

    public static string PilotThumbnail(IBattleUnit unit) =>
        EBattleSprite.UnitStatusPilotThumbnail.GetSpritePath(unit.PilotAssetId);

    public static void DownloadListed(IAssetManager assets, IEnumerable<string> paths)
    {
        foreach (var path in paths)
            if (assets.ExistsInCatalog(path))
                assets.Download(path);
    }

    public static void Unload(BattleLocator locator, IEnumerable<string> paths)
    {
        if (locator.AssetManager is not { } assets)
            return;
        foreach (var path in paths)
            assets.Unload(path);
    }
}

/// <summary>The cut-in art of the pilots: each pilot's picture, its mouth and its thumbnail.</summary>
public sealed class CutInAssetAgent(string uniqueId) : IBattleAssetAgent
{
    public CutInAssetAgent()
        : this(nameof(CutInAssetAgent)) { }

    public string UniqueId => uniqueId;

    static IEnumerable<IBattleUnit> Piloted(IBattleData data) =>
        BattleUnitArt.EveryUnit(data).Where(unit => unit.PilotAssetId >= 1);

    public void PreDownload(IAssetManager assetManager, IBattleData battleData)
    {
        foreach (var unit in Piloted(battleData))
            LoadUnitAssets(assetManager, unit);
    }

    /// <summary>A pilot's cut-in picture, then its mouth, each if the catalog lists it.</summary>
    static void LoadUnitAssets(IAssetManager assetManager, IBattleUnit unit) =>
        BattleUnitArt.DownloadListed(
            assetManager,
            new[] { EBattleSprite.CutInCharacter, EBattleSprite.CutInCharacterMouth }.Select(kind =>
                kind.GetSpritePath(unit.PilotAssetId)
            )
        );

    public string[] LoadAssetPathsOnSceneStart(BattleLocator battleLocator) =>
        battleLocator is { BattleData: { } data, AssetManager: { } assets }
            ? [.. GetAllPaths(data).Where(assets.ExistsInCatalog)]
            : [];

    public static IEnumerable<string> GetAllPaths(IBattleData data) =>
        Piloted(data)
            .SelectMany(unit =>
                new[]
                {
                    EBattleSprite.CutInCharacter,
                    EBattleSprite.CutInCharacterMouth,
                    EBattleSprite.UnitStatusPilotThumbnail,
                }.Select(kind => kind.GetSpritePath(unit.PilotAssetId))
            );

    public void OnAssetsUnloaded() { }

    public void Release(BattleLocator locator)
    {
        if (locator.BattleData is { } data)
            BattleUnitArt.Unload(locator, GetAllPaths(data));
    }
}

/// <summary>The thumbnails of a unit panel: the unit's, and its pilot's where it has one.</summary>
public sealed class ArvUiAssetAgent : IBattleAssetAgent
{
    public string UniqueId => nameof(ArvUiAssetAgent);

    public void PreDownload(IAssetManager assetManager, IBattleData battleData)
    {
        foreach (var unit in BattleUnitArt.EveryUnit(battleData))
            DownloadThumbnailSprite(assetManager, unit);
    }

    /// <summary>The unit's thumbnail of its kind, and its pilot's where it has one.</summary>
    static void DownloadThumbnailSprite(IAssetManager assetManager, IBattleUnit unit) =>
        BattleUnitArt.DownloadListed(
            assetManager,
            unit.PilotAssetId != 0
                ? [BattleUnitArt.Thumbnail(unit), BattleUnitArt.PilotThumbnail(unit)]
                : [BattleUnitArt.Thumbnail(unit)]
        );

    public string[] LoadAssetPathsOnSceneStart(BattleLocator battleLocator) => [];

    public void OnAssetsUnloaded() { }

    public void Release(BattleLocator locator)
    {
        if (locator.BattleData is { } data)
            BattleUnitArt.Unload(
                locator,
                BattleUnitArt
                    .Players(data)
                    .Select(BattleUnitArt.ArvThumbnail)
                    .Concat(BattleUnitArt.Enemies(data).Select(BattleUnitArt.PilotThumbnail))
            );
    }
}

/// <summary>The first player's pilot as the battle's opening shows it.</summary>
public sealed class StartEffectAssetAgent : IBattleAssetAgent
{
    public string UniqueId => nameof(StartEffectAssetAgent);

    /// <summary>A battle always has a first player unit.</summary>
    static string PathOf(IBattleData data) =>
        EBattleSprite.BattleStartPilot.GetSpritePath(BattleUnitArt.Players(data).First().PilotAssetId);

    public void PreDownload(IAssetManager assetManager, IBattleData battleData) =>
        BattleUnitArt.DownloadListed(assetManager, [PathOf(battleData)]);

    public string[] LoadAssetPathsOnSceneStart(BattleLocator battleLocator) =>
        battleLocator.BattleData is { } data ? [PathOf(data)] : [];

    public void OnAssetsUnloaded() { }

    public void Release(BattleLocator locator)
    {
        if (locator.BattleData is { } data)
            BattleUnitArt.Unload(locator, [PathOf(data)]);
    }
}

/// <summary>The icons of the turn order: the players' pilots and the enemies' units.</summary>
public sealed class TurnDisplayAssetAgent : IBattleAssetAgent
{
    public string UniqueId => nameof(TurnDisplayAssetAgent);

    static IEnumerable<string> Paths(IBattleData data) =>
        BattleUnitArt
            .Players(data)
            .Select(BattleUnitArt.PilotThumbnail)
            .Concat(BattleUnitArt.Enemies(data).Select(BattleUnitArt.Thumbnail));

    public void PreDownload(IAssetManager assetManager, IBattleData battleData) =>
        BattleUnitArt.DownloadListed(assetManager, Paths(battleData));

    public string[] LoadAssetPathsOnSceneStart(BattleLocator battleLocator) =>
        battleLocator is { BattleData: { } data, AssetManager: { } assets }
            ? [.. Paths(data).Where(assets.ExistsInCatalog)]
            : [];

    public void OnAssetsUnloaded() { }

    public void Release(BattleLocator locator)
    {
        if (locator.BattleData is { } data)
            BattleUnitArt.Unload(locator, Paths(data));
    }
}

/// <summary>The thumbnails of the small panels over the units: the players' units and the enemies'.</summary>
public sealed class UnitHudAssetAgent : IBattleAssetAgent
{
    public string UniqueId => nameof(UnitHudAssetAgent);

    static IEnumerable<string> Paths(IBattleData data) =>
        BattleUnitArt
            .Players(data)
            .Select(BattleUnitArt.ArvThumbnail)
            .Concat(BattleUnitArt.Enemies(data).Select(BattleUnitArt.Thumbnail));

    public void PreDownload(IAssetManager assetManager, IBattleData battleData) =>
        BattleUnitArt.DownloadListed(assetManager, Paths(battleData));

    public string[] LoadAssetPathsOnSceneStart(BattleLocator battleLocator) => [];

    public void OnAssetsUnloaded() { }

    public void Release(BattleLocator locator)
    {
        if (locator.BattleData is { } data)
            BattleUnitArt.Unload(locator, Paths(data));
    }
}
