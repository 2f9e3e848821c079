using Stowmere;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// Asks the battle's asset agents what they need when the scene starts, loads each path once, remembers which agent
/// fetched what, and lets everything go on a reset or at the end of the battle.
/// </summary>
public partial class BattleAssetManager
{
    public const int DefaultAgentsDictionarySize = 50;
    public const int DefaultAssetPathsCount = 150;
    public const int DefaultAgentsPerAssetPath = 2;
    public const int DefaultAssetsCount = 200;

    public TimelineAssetAgent TimelineAssetAgent { get; } = new();

    public BattleAssetManagerAssetAgent AssetAgent { get; } = new();

    public BattleViewAssetAgent ViewAssetAgent { get; } = new();

    public Dictionary<string, IBattleAssetAgent> Agents { get; } = new(DefaultAgentsDictionarySize);

    /// <summary>Downloads, then loads together, what every agent needs; the scene's own agents come last.</summary>
    public async Task OnSceneStart(BattleLocator locator)
    {
        var agents = SceneAgents(locator).ToList();
        foreach (var agent in agents)
            if (locator.BattleData is { } data)
                agent.PreDownload(baseAssetManager, data);
        await baseAssetManager.Wait();
        foreach (var agent in agents)
            AddSceneStartAssets(agent, locator);
        await baseAssetManager.Wait();
    }

    public void AfterSceneAssetsDownloaded(BattleLocator locator)
    {
        if (locator.BattleData is { } data)
            BackgroundData = GetLoaded<BackgroundData>(
                BattleAssetPathResolver.GetBackgroundDataPath(data.BackgroundId),
                AssetAgent
            );
        locator.SceneReset?.RegisterPreResetHandler(HandleReset);
    }

    public void AddSceneStartAssets(IBattleAssetAgent assetAgent, BattleLocator locator) =>
        AddAssets(assetAgent, assetAgent.LoadAssetPathsOnSceneStart(locator), locator);

    /// <summary>Paths outside the catalog are skipped, and a path already ordered is ordered once.</summary>
    public void AddAssets(IBattleAssetAgent assetAgent, string[] assetPaths, BattleLocator locator)
    {
        var id = assetAgent.UniqueId;
        foreach (var path in assetPaths)
        {
            if (!baseAssetManager.ExistsInCatalog(path) || UsedAssets.ContainsKey(path))
                continue;
            UsedAssets[path] = new(DefaultAgentsPerAssetPath);
            baseAssetManager.Load<object>(path, asset => LoadedAssets[path] = asset!);
        }
        Agents.TryAdd(id, assetAgent);
    }

    /// <summary>A texture comes as a new sprite of all of it, pivoted at its lower left.</summary>
    public Sprite? GetLoadedSprite(string assetPath, IBattleAssetAgent agent) =>
        GetLoaded<object>(assetPath, agent) switch
        {
            Texture texture => new Sprite(assetPath, texture, new Rect(0, 0, texture.Width, texture.Height)),
            Sprite sprite => sprite,
            _ => null,
        };

    public void Unload(string loadPath) => baseAssetManager.Unload(loadPath);

    public Task HandleReset()
    {
        foreach (var path in LoadedAssets.Keys)
            baseAssetManager.Unload(path);
        foreach (var agent in Agents.Values)
            agent.OnAssetsUnloaded();
        Agents.Clear();
        LoadedAssets.Clear();
        UsedAssets.Clear();
        return Task.CompletedTask;
    }

    public void OnBattleSceneExit(BattleLocator locator)
    {
        AssetAgent.Release(locator);
        ViewAssetAgent.Release(locator);
        TimelineAssetAgent.Release(locator);
        if (locator.CharacterManager?.AssetAgent is { } characters)
            characters.Release(locator);
        foreach (var path in LoadedAssets.Keys)
            baseAssetManager.Unload(path);
        LoadedAssets.Clear();
    }

    /// <summary>The agents of the battle's objects that exist in this scene, then the manager's own.</summary>
    IEnumerable<IBattleAssetAgent> SceneAgents(BattleLocator locator)
    {
        if (locator.CharacterManager?.AssetAgent is { } characters)
            yield return characters;
        yield return AssetAgent;
        yield return TimelineAssetAgent;
        yield return ViewAssetAgent;
    }
}

/// <summary>Orders, ahead of the battle scene, the downloads of everything the battle will need.</summary>
public static class BattleAssetDownloader
{
    public static async Task PreDownload(IAssetManager assetManager, IBattleData battleData)
    {
        IBattleAssetAgent[] agents =
        [
            new BattleAssetManagerAssetAgent(),
            new BattleCharacterAssetAgent(),
            new BattleViewAssetAgent(),
            new TimelineAssetAgent(),
        ];
        foreach (var agent in agents)
            agent.PreDownload(assetManager, battleData);
        var bgm =
            await assetManager.LoadImmediatelyAsync<BattleBgmData>(
                BattleAssetPathResolver.BgmDataAssetPath(battleData.BgmDataId)
            ) ?? throw new InvalidOperationException("The battle's music could not be loaded.");
        var frames =
            await assetManager.LoadImmediatelyAsync<MachineFrameIdList>(MachineFrameIdList.LoadPath)
            ?? throw new InvalidOperationException("The frame list of the battle sounds could not be loaded.");
        var units = battleData
            .PlayerUnits.OfType<IBattleUnit>()
            .Concat(battleData.EnemyWaves.SelectMany(wave => wave.EnemyUnits));
        var cast = new Sounds.BattleCast(
            [.. units.Select(unit => unit.Resource2dAssetId).Distinct()],
            [.. units.Select(unit => unit.PilotAssetId).Distinct()]
        );
        var bundle = await Sounds.SoundManager.Instance.CreateBattleSoundBundle(
            cast,
            bgm.GetAllBgmPaths,
            frames,
            assetManager
        );
        bundle.Download(assetManager);
    }
}

/// <summary>The background's data.</summary>
public sealed class BattleAssetManagerAssetAgent : IBattleAssetAgent
{
    public string UniqueId => nameof(BattleAssetManagerAssetAgent);

    public void PreDownload(IAssetManager assetManager, IBattleData battleData) =>
        assetManager.Download(BattleAssetPathResolver.GetBackgroundDataPath(battleData.BackgroundId));

    public string[] LoadAssetPathsOnSceneStart(BattleLocator battleLocator) =>
        battleLocator.BattleData is { } data ? [BattleAssetPathResolver.GetBackgroundDataPath(data.BackgroundId)] : [];

    public void OnAssetsUnloaded() { }

    public void Release(BattleLocator locator) { }
}

/// <summary>The battle's shared timelines: the start, the wave move, the boss entrances and the turn changes.</summary>
public sealed class TimelineAssetAgent : IBattleAssetAgent
{
    public string UniqueId => nameof(TimelineAssetAgent);

    public static string[] SharedTimelinePaths =>
        [
            TimelineStrings.StartTimelinePath,
            TimelineStrings.WaveTimelinePath,
            .. Enumerable.Range(1, 4).Select(TimelineStrings.BossTimelinePath),
            .. Enumerable.Range(1, 4).Select(TimelineStrings.NextTurnTimelinePath),
        ];

    /// <summary>Names that the catalog does not hold are passed over by the downloads.</summary>
    public void PreDownload(IAssetManager assetManager, IBattleData battleData)
    {
        foreach (var path in SharedTimelinePaths)
            if (assetManager.ExistsInCatalog(path))
                assetManager.Download(path);
    }

    public string[] LoadAssetPathsOnSceneStart(BattleLocator battleLocator) => SharedTimelinePaths;

    public void OnAssetsUnloaded() { }

    public void Release(BattleLocator locator) { }
}

/// <summary>The performer views of the battle, one live instance per view.</summary>
public sealed class BattleViewAssetAgent : IBattleAssetAgent
{
    readonly List<string> loadedViews = [];
    readonly Dictionary<Node, string> instances = [];

    public string UniqueId => nameof(BattleViewAssetAgent);

    public void PreDownload(IAssetManager assetManager, IBattleData battleData) { }

    public string[] LoadAssetPathsOnSceneStart(BattleLocator battleLocator) => [];

    /// <summary>Nothing when the view has a live instance already, or the catalog lacks it.</summary>
    public async Task<T?> GetUiEffectInstance<T>(BattleLocator locator, string loadPath)
        where T : Component
    {
        if (
            loadedViews.Contains(loadPath)
            || locator.AssetManager is not { } assets
            || !assets.ExistsInCatalog(loadPath)
        )
            return null;
        var template = await assets.LoadImmediatelyAsync<Template>(loadPath);
        var instance = template.Instantiate(locator.UiRoot ?? locator.Node);
        instance.Name = template.Name;
        loadedViews.Add(loadPath);
        instances[instance] = loadPath;
        return instance.FindInChildren<T>(includeInactive: true);
    }

    /// <summary>Leaves alone an instance that this agent did not make.</summary>
    public void DisposeEffectInstance(BattleLocator locator, Component? instance)
    {
        var root = instance?.Node.Root;
        if (root is null || !instances.Remove(root, out var path))
            return;
        root.Destroy();
        locator.AssetManager?.Unload(path);
        loadedViews.Remove(path);
    }

    public void OnAssetsUnloaded() => loadedViews.Clear();

    public void Release(BattleLocator locator)
    {
        foreach (var path in loadedViews)
            locator.AssetManager?.Unload(path);
    }
}
