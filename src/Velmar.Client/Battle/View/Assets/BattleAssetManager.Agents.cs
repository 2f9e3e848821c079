using Stowmere;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// Asks the battle's asset agents what they need when the scene starts, loads each path once, remembers which agent
/// fetched what, and lets everything go on a reset or at the end of the battle.
/// </summary>
public partial class BattleAssetManager
{
    /// <summary>Downloads, then loads together, what every agent needs; the scene's own agents come last.</summary>
    public async Task OnSceneStart(BattleLocator locator)
    {
        var agents = SceneAgents(locator).ToList();
        var downloads = new CatalogCheckedDownloads(baseAssetManager);
        foreach (var agent in agents)
            if (locator.BattleData is { } data)
                agent.PreDownload(downloads, data);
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
        // The scene's own manager goes first when the scene is unloaded, and lets everything go with it.
        if (baseAssetManager is SceneAssetManager { IsDisposed: true })
            return;
        AssetAgent.Release(locator);
        ViewAssetAgent.Release(locator);
        TimelineAssetAgent.Release(locator);
        foreach (var agent in SceneAgents(locator).Except([AssetAgent, TimelineAssetAgent, ViewAssetAgent]))
            agent.Release(locator);
        foreach (var path in LoadedAssets.Keys)
            baseAssetManager.Unload(path);
        LoadedAssets.Clear();
    }

    /// <summary>
    /// The agents of the battle's objects that exist in this scene, then the manager's own. The cut-ins hold the
    /// pilots' pictures, so that a cut-in shows at once. The unit panels hold nothing of their own from the start; their
    /// thumbnails are let go through their agent when the scene exits.
    /// </summary>
    IEnumerable<IBattleAssetAgent> SceneAgents(BattleLocator locator)
    {
        if (locator.CharacterManager?.AssetAgent is { } characters)
            yield return characters;
        // The turn order's icons are held from the start, so that the bar never waits on one of them.
        if (locator.TurnDisplay is { } turnOrder)
            yield return turnOrder.AssetAgent;
        yield return locator.UnitUiAssetAgent;
        if (locator.ExSkillPerformer is { } extraSkill)
            yield return extraSkill.AssetAgent;
        if (locator.StartEffect is { } start)
            yield return start.AssetAgent;
        if (locator.ReActionPerformer is { } reAction)
            yield return reAction.AssetAgent;
        if (locator.CounterAttackPerformer is { } counterAttack)
            yield return counterAttack.AssetAgent;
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
        assetManager = new CatalogCheckedDownloads(assetManager);
        IBattleAssetAgent[] agents =
        [
            new BattleAssetManagerAssetAgent(),
            new BattleCharacterAssetAgent(),
            new BattleViewAssetAgent(),
            new CutInAssetAgent(),
            new ArvUiAssetAgent(),
            new StartEffectAssetAgent(),
            new TimelineAssetAgent(),
            new TurnDisplayAssetAgent(),
            new UnitHudAssetAgent(),
        ];
        foreach (var agent in agents)
            agent.PreDownload(assetManager, battleData);
        var bgm =
            await BattleSounds.LoadBgmSet(battleData, assetManager)
            ?? throw new InvalidOperationException("The battle's music could not be loaded.");
        var bundle = await BattleSounds.CreateBundle(battleData, bgm, assetManager);
        bundle.Download(assetManager);
    }
}

/// <summary>The background: its data, held for the battle, and its scene, which the 3D view loads.</summary>
public sealed class BattleAssetManagerAssetAgent : IBattleAssetAgent
{
    public string UniqueId => nameof(BattleAssetManagerAssetAgent);

    static string[] Paths(IBattleData data) =>
        [
            BattleAssetPathResolver.GetBackgroundDataPath(data.BackgroundId),
            BattleAssetPathResolver.GetBackgroundScenePath(data.BackgroundId),
        ];

    public void PreDownload(IAssetManager assetManager, IBattleData battleData)
    {
        foreach (var path in Paths(battleData))
            assetManager.Download(path);
    }

    public string[] LoadAssetPathsOnSceneStart(BattleLocator battleLocator) =>
        battleLocator.BattleData is { } data ? [BattleAssetPathResolver.GetBackgroundDataPath(data.BackgroundId)] : [];

    public void OnAssetsUnloaded() { }

    public void Release(BattleLocator locator)
    {
        if (locator is { BattleData: { } data, AssetManager: { } assets })
            foreach (var path in Paths(data))
                assets.Unload(path);
    }
}

/// <summary>
/// The battle's timelines and the motions that they swap in: the shared ones, the custom folder, the ranged ones of
/// the camera, and every timeline of every unit, each read for the clips that its unit needs.
/// </summary>
public sealed class TimelineAssetAgent : IBattleAssetAgent
{
    const string CustomFolder = "3D/Timelines/Custom";

    static readonly WeaponType[] rangedWeapons = [WeaponType.Rifle, WeaponType.MachineGun, WeaponType.Bazooka];

    /// <summary>The motions that have a ranged timeline; the others have none.</summary>
    static readonly int[] rangedMotions = [101, 102, 103, 104, 201, 202, 203, 204, 301, 401, 701];

    static readonly TimelineType[] rangedKinds = [TimelineType.FreeCameraCommand, TimelineType.CommandSkillRanged];

    readonly List<string> pathList = [];

    public string UniqueId => nameof(TimelineAssetAgent);

    public IReadOnlyList<string> PathList => pathList;

    public static string[] SharedTimelinePaths =>
        [
            TimelineStrings.StartTimelinePath,
            TimelineStrings.WaveTimelinePath,
            .. Enumerable
                .Range(1, 4)
                .SelectMany(n =>
                    new[] { TimelineStrings.BossTimelinePath(n), TimelineStrings.NextTurnTimelinePath(n) }
                ),
        ];

    public void PreDownload(IAssetManager assetManager, IBattleData battleData)
    {
        pathList.Clear();
        pathList.AddRange(SharedTimelinePaths);
        foreach (var item in assetManager.EnumerateCatalogItems())
            if (item.LoadPath.StartsWith(CustomFolder, StringComparison.Ordinal))
                pathList.Add(item.LoadPath);
        foreach (var weapon in rangedWeapons)
        foreach (var motion in rangedMotions)
        foreach (var kind in rangedKinds)
        {
            var path =
                "3D/Timelines/000/00/"
                + string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    "timeline_{0}{1:D3}_{2:D2}_{3:D3}_t{4:D4}_{5:D3}",
                    "arv",
                    0,
                    0,
                    (int)weapon,
                    (int)kind,
                    motion
                );
            if (assetManager.ExistsInCatalog(path) && !pathList.Contains(path))
                pathList.Add(path);
        }
        foreach (var unit in battleData.PlayerUnits.OfType<IBattleUnit>())
        {
            foreach (var path in BattleAssetPathResolver.GetTimelinePaths(unit, isEnemy: false))
                LoadTimelineAsset(assetManager, path, unit);
            // A unit not yet placed reports the first position, so at a first start every player adds its sorties.
            if (unit.Position == EUnitPosition.Player1)
                for (var i = 1; i <= 3; i++)
                    pathList.Add(
                        unit.AnimationPrefix
                            + string.Format(
                                System.Globalization.CultureInfo.InvariantCulture,
                                "sortie_{0:D4}_{1:D2}",
                                (unit as BattleUnitBase)?.OriginalWeaponId ?? 0,
                                i
                            )
                    );
        }
        // The support unit plays its own command-skill timelines; it never sorties.
        if (battleData.SupportUnit is { } support)
            foreach (var path in BattleAssetPathResolver.GetTimelinePaths(support, isEnemy: false))
                LoadTimelineAsset(assetManager, path, support);
        foreach (var unit in battleData.EnemyWaves.SelectMany(wave => wave.EnemyUnits))
        foreach (var path in BattleAssetPathResolver.GetTimelinePaths(unit, isEnemy: true))
            LoadTimelineAsset(assetManager, path, unit);
    }

    /// <summary>The timeline is loaded, not only downloaded, because its tracks tell which of the unit's clips it needs.</summary>
    void LoadTimelineAsset(IAssetManager assetManager, string timelinePath, IBattleUnit unit)
    {
        if (!assetManager.ExistsInCatalog(timelinePath))
            return;
        pathList.Add(timelinePath);
        assetManager.Load<Timeline>(
            timelinePath,
            timeline =>
            {
                if (timeline is null)
                    return;
                foreach (var name in BattleAssetPathResolver.GetSwapAnimationPaths(timeline, unit))
                {
                    pathList.Add(name);
                    assetManager.Download(name);
                }
            }
        );
    }

    public string[] LoadAssetPathsOnSceneStart(BattleLocator battleLocator) => [.. pathList];

    public void OnAssetsUnloaded() { }

    public void Release(BattleLocator locator)
    {
        if (locator.AssetManager is { } assets)
            foreach (var path in pathList)
                assets.Unload(path);
        pathList.Clear();
    }
}

/// <summary>The performer views of the battle, one live instance per view.</summary>
public sealed class BattleViewAssetAgent : IBattleAssetAgent
{
    readonly List<string> loadedViews = [];
    readonly Dictionary<Node, string> instances = [];

    public string UniqueId => nameof(BattleViewAssetAgent);

    /// <summary>The views that the battle's big moments load when they come, in the order that they are fetched.</summary>
    public static string[] ViewPaths =>
        [
            BossIntroPerformerPath,
            BossMainPerformerPath,
            QorvIntroPerformerPath,
            QorvMainPerformerPath,
            WinEffectPath,
            LoseEffectPath,
        ];

    public void PreDownload(IAssetManager assetManager, IBattleData battleData)
    {
        foreach (var path in ViewPaths)
            assetManager.Download(path);
    }

    public string[] LoadAssetPathsOnSceneStart(BattleLocator battleLocator) => [];

    public const string WinEffectPath = "Views/Battles/Setpieces/WinEffectPerformer";
    public const string LoseEffectPath = "Views/Battles/Setpieces/LoseEffectPerformer";

    /// <summary>The victory overlay, made for this battle; none while one made before still lives.</summary>
    public Task<WinEffectPerformer?> LoadWinEffect(BattleLocator locator) =>
        GetUiEffectInstance<WinEffectPerformer>(locator, WinEffectPath);

    /// <summary>The defeat overlay, made for this battle; none while one made before still lives.</summary>
    public Task<LoseEffectPerformer?> LoadLoseEffect(BattleLocator locator) =>
        GetUiEffectInstance<LoseEffectPerformer>(locator, LoseEffectPath);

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

    public const string BossIntroPerformerPath = "Views/Battles/Setpieces/BossAppearIntroPerformer";
    public const string BossMainPerformerPath = "Views/Battles/Setpieces/BossAppearMainPerformer";
    public const string QorvIntroPerformerPath = "Views/Battles/Setpieces/QorvAppearIntroPerformer";
    public const string QorvMainPerformerPath = "Views/Battles/Setpieces/QorvAppearMainPerformer";

    public Task<BossAppearIntroPerformer?> LoadBossIntroPerformer(BattleLocator locator) =>
        GetUiEffectInstance<BossAppearIntroPerformer>(locator, BossIntroPerformerPath);

    public Task<BossAppearMainPerformer?> LoadBossMainPerformer(BattleLocator locator) =>
        GetUiEffectInstance<BossAppearMainPerformer>(locator, BossMainPerformerPath);

    public Task<QorvAppearIntroPerformer?> LoadQorvIntroPerformer(BattleLocator locator) =>
        GetUiEffectInstance<QorvAppearIntroPerformer>(locator, QorvIntroPerformerPath);

    public Task<QorvAppearMainPerformer?> LoadQorvMainPerformer(BattleLocator locator) =>
        GetUiEffectInstance<QorvAppearMainPerformer>(locator, QorvMainPerformerPath);

    /// <summary>
    /// Destroys the view that holds the instance, which may sit deep in it, so that the view can be made again. Leaves
    /// alone an instance that this agent did not make.
    /// </summary>
    public void DisposeEffectInstance(BattleLocator locator, Component? instance)
    {
        for (var node = instance?.Node; node is not null; node = node.Parent)
        {
            if (!instances.Remove(node, out var path))
                continue;
            node.Destroy();
            locator.AssetManager?.Unload(path);
            loadedViews.Remove(path);
            return;
        }
    }

    public void OnAssetsUnloaded() => loadedViews.Clear();

    public void Release(BattleLocator locator)
    {
        foreach (var path in loadedViews)
            locator.AssetManager?.Unload(path);
    }
}
