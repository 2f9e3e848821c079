using System.Globalization;
using Scenario.Scripts;
using Stowmere;

namespace Velmar.Scenarios;

/// <summary>The assets of a script: asked for while it is checked, fetched before it plays, handed out as it plays.</summary>
public interface IScenarioAssetManager
{
    string[] GetResourceInfoPaths(ScenarioDefine.AssetType assetType);
    void RegisterLoadInfo(ScenarioDefine.AssetType assetType, string path);
    Task Download();
    Task Load();
    Task<object?> GetResource(ScenarioDefine.AssetType assetType, string path);
    void AllRelease();
    bool ExistsInCatalog(string path);
    CatalogItem[] GetAllCatalogItems();
    CatalogItem[] GetLogIconCatalogItems();
}

/// <inheritdoc/>
public sealed class ScenarioAssetManager : IScenarioAssetManager
{
    public const string LogIconHeadPath = "2D/Scenarios/Log/character_face_";

    readonly IAssetManager assetManager;
    readonly OrderedDictionary<ScenarioDefine.AssetType, List<ResourceInfo>> resourceInfoDictionary = [];
    readonly CatalogItem[] logIconCatalogItems;

    public ScenarioAssetManager(IAssetManager assetManager)
    {
        this.assetManager = assetManager;
        logIconCatalogItems =
        [
            .. assetManager.EnumerateCatalogItems().Where(item => item.LoadPath.Contains(LogIconHeadPath)),
        ];
    }

    public static string GetLogIconBasePath(int characterId, string costumeId) =>
        string.Format(CultureInfo.InvariantCulture, "{0}{1}{2}", LogIconHeadPath, characterId, costumeId);

    public string[] GetResourceInfoPaths(ScenarioDefine.AssetType assetType) =>
        [.. ListOf(assetType).Select(info => info.Path)];

    public void RegisterLoadInfo(ScenarioDefine.AssetType assetType, string path)
    {
        var list = ListOf(assetType);
        if (!list.Exists(info => info.Path == path))
            list.Add(new(assetType, path));
    }

    public Task Download()
    {
        foreach (var info in All())
            assetManager.Download(info.Path);
        return assetManager.Wait();
    }

    public Task Load()
    {
        foreach (var info in All())
            Load(info);
        return assetManager.Wait();
    }

    /// <summary>An asset that was never registered is not loaded on demand.</summary>
    public async Task<object?> GetResource(ScenarioDefine.AssetType assetType, string path)
    {
        if (ListOf(assetType).Find(info => info.Path == path) is not { } info)
            return null;
        if (info.Object is null)
        {
            Load(info);
            await assetManager.Wait();
        }
        return info.Object;
    }

    public void AllRelease()
    {
        foreach (var info in All())
            assetManager.Unload(info.Path);
        resourceInfoDictionary.Clear();
    }

    public bool ExistsInCatalog(string path) => assetManager.ExistsInCatalog(path);

    public CatalogItem[] GetAllCatalogItems() => assetManager.GetAllCatalogItems();

    public CatalogItem[] GetLogIconCatalogItems() => logIconCatalogItems;

    List<ResourceInfo> ListOf(ScenarioDefine.AssetType assetType)
    {
        if (!resourceInfoDictionary.TryGetValue(assetType, out var list))
            resourceInfoDictionary[assetType] = list = [];
        return list;
    }

    IEnumerable<ResourceInfo> All() => resourceInfoDictionary.Values.SelectMany(list => list).ToArray();

    void Load(ResourceInfo info)
    {
        if (info.Object is not null)
            return;
        var path = info.Path;
        switch (info.AssetType)
        {
            case ScenarioDefine.AssetType.Movie:
                assetManager.LoadRaw(path, withData: true, raw => info.Object = raw);
                break;
            case ScenarioDefine.AssetType.Bg or ScenarioDefine.AssetType.Sprite or ScenarioDefine.AssetType.LogIcon:
                assetManager.Load<Sprite>(path, sprite => info.Object = sprite);
                break;
            case ScenarioDefine.AssetType.AnimationBackground
            or ScenarioDefine.AssetType.Particle
            or ScenarioDefine.AssetType.Effect:
                assetManager.Load<Template>(path, template => info.Object = template);
                break;
            case ScenarioDefine.AssetType.CharacterFace:
                assetManager.Load<CharacterFaceData>(path, face => info.Object = face);
                break;
            case ScenarioDefine.AssetType.CharacterCostume:
                assetManager.Load<CharacterCostumeData>(path, costume => info.Object = costume);
                break;
            case ScenarioDefine.AssetType.Material:
                assetManager.Load<CanvasMaterial>(path, material => info.Object = material);
                break;
            case ScenarioDefine.AssetType.Skeleton:
                assetManager.Load<Skeleton>(path, skeleton => info.Object = skeleton);
                break;
            case ScenarioDefine.AssetType.SkeletonSetting:
                assetManager.Load<SkeletonSettingData>(path, setting => info.Object = setting);
                break;
            case ScenarioDefine.AssetType.Timeline:
                assetManager.Load<Timeline>(path, timeline => info.Object = timeline);
                break;
            default:
                throw new ArgumentOutOfRangeException("AssetType", info.AssetType, null);
        }
    }

    /// <summary>One registered asset, and what was loaded for it.</summary>
    public sealed class ResourceInfo(ScenarioDefine.AssetType assetType, string path)
    {
        public ScenarioDefine.AssetType AssetType => assetType;
        public string Path => path;
        public object? Object { get; set; }
    }
}

/// <summary>Lets the engine's own picture commands load through the asset manager.</summary>
sealed class ScenarioAssetLoader(IAssetManager assetManager) : Scenario.Scripts.IAssetLoader
{
    public void Load<T>(string path, LoadCompleteDelegate<T> onLoaded)
        where T : class => assetManager.Load<T>(path, asset => onLoaded?.Invoke(path, asset));
}
