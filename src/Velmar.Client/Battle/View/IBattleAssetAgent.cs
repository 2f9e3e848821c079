using Stowmere;

namespace Velmar.Battles;

/// <summary>Knows the assets of one area of the battle: what to download ahead, and what to load when the scene starts.</summary>
public interface IBattleAssetAgent
{
    /// <summary>The agent's key in the battle's asset manager; one per kind of agent.</summary>
    string UniqueId { get; }

    void PreDownload(IAssetManager assetManager, IBattleData battleData);

    string[] LoadAssetPathsOnSceneStart(BattleLocator battleLocator);

    void OnAssetsUnloaded();

    void Release(BattleLocator locator);
}
