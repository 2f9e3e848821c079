namespace Stowmere;

/// <summary>An order for an asset, whatever its type.</summary>
interface IAssetBundleOrder
{
    string LoadPath { get; }

    Type AssetType { get; }

    /// <summary>Whether a later screen shows it, so that its pictures wait for their first draw to go on the GPU.</summary>
    bool IsForLater { get; }

    void OnAssetLoaded(object? asset);
}

sealed record AssetBundleOrder<T>(string LoadPath, Action<T?> Callback, bool IsForLater = false) : IAssetBundleOrder
    where T : class
{
    public Type AssetType => typeof(T);

    public void OnAssetLoaded(object? asset) => Callback(asset as T);
}

sealed record RawAssetOrder(string LoadPath, bool WithData, Action<RawAsset> OnAssetLoaded);

sealed record SceneOrder(string LoadPath, LoadSceneMode LoadSceneMode, Action<Scene> OnSceneLoaded);

/// <summary>Orders that are served together. A kind that is not given is the manager's shared empty list.</summary>
sealed class OrderBatch
{
    public List<string> Downloads { get; init; } = RuntimeAssetManager.NullDownloadList;

    public List<IAssetBundleOrder> Assets { get; init; } = RuntimeAssetManager.NullAssetBundleOrder;

    public List<RawAssetOrder> RawAssets { get; init; } = RuntimeAssetManager.NullRawOrder;

    public List<SceneOrder> Scenes { get; init; } = RuntimeAssetManager.NullSceneOrder;

    public bool HasLoads => Assets.Count + RawAssets.Count + Scenes.Count > 0;

    public IEnumerable<string> BundlePaths =>
        Assets.Select(order => order.LoadPath).Concat(Scenes.Select(order => order.LoadPath));

    public IEnumerable<string> RawPaths(bool withData) =>
        RawAssets.Where(order => order.WithData == withData).Select(order => order.LoadPath);
}
