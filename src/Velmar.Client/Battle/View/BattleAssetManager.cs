using Stowmere;

namespace Velmar.Battles;

/// <summary>The battle scene's view of its asset manager: assets loaded once and handed out by path.</summary>
public partial class BattleAssetManager(IAssetManager baseAssetManager)
{
    public const int DefaultAgentsDictionarySize = 50;
    public const int DefaultAssetPathsCount = 150;
    public const int DefaultAgentsPerAssetPath = 2;
    public const int DefaultAssetsCount = 200;

    public IAssetManager BaseAssetManager => baseAssetManager;

    public IBattleAssetAgent TimelineAssetAgent { get; } = new TimelineAssetAgent();

    /// <summary>The background's data and scene.</summary>
    public IBattleAssetAgent AssetAgent { get; } = new BattleAssetManagerAssetAgent();

    public BattleViewAssetAgent ViewAssetAgent { get; } = new();

    /// <summary>The background's data, once the scene's assets are there.</summary>
    public BackgroundData? BackgroundData { get; set; }

    public Dictionary<string, IBattleAssetAgent> Agents { get; } = new(DefaultAgentsDictionarySize);

    /// <summary>For each loaded path, the agents that fetched it.</summary>
    public Dictionary<string, List<string>> UsedAssets { get; } = new(DefaultAssetPathsCount);

    public Dictionary<string, object> LoadedAssets { get; } = new(DefaultAssetsCount);

    public bool ExistsInCatalog(string path) => baseAssetManager.ExistsInCatalog(path);

    public bool ExistsInLoadedAssets(string path) => LoadedAssets.ContainsKey(path);

    /// <summary>The asset loaded under the path, or none when it is of another type; the agent becomes one of its users.</summary>
    public T? GetLoaded<T>(string path, IBattleAssetAgent? agent)
        where T : class
    {
        if (!LoadedAssets.TryGetValue(path, out var asset))
            throw new InvalidOperationException("Asset is not loaded: " + path);
        if (agent is not null)
        {
            var users = UsedAssets.TryGetValue(path, out var found) ? found : UsedAssets[path] = new(2);
            if (!users.Contains(agent.UniqueId))
                users.Add(agent.UniqueId);
        }
        return asset as T;
    }

    /// <summary>Loads an asset now, failing when it cannot be loaded. It is not kept among the loaded assets.</summary>
    public async Task<T> LoadImmediatelyAsync<T>(string path)
        where T : class =>
        await baseAssetManager.LoadImmediatelyAsync<T>(path)
        ?? throw new InvalidOperationException("Asset could not be loaded: " + path);
}
