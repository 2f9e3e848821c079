using Stowmere;

namespace Velmar.Ui;

/// <summary>Where a host gets its views: from the prototypes that are at hand, or else through an asset manager.</summary>
sealed class ViewSource<TView>
    where TView : Component
{
    /// <summary>The views that come with the game, which open with no server and in the middle of a download.</summary>
    readonly ViewBuilder[] offline =
    [
        .. ViewRegistry.All.Where(view => view.IsPackaged && view.Type.IsAssignableTo(typeof(TView))),
    ];

    readonly List<TView> cache = [];

    public IAssetManager? AssetManager { get; set; }

    public void Add(IEnumerable<TView> prototypes)
    {
        cache.AddRange(prototypes);
        cache.RemoveAll(prototype => !prototype.IsAlive);
    }

    public void Remove(IEnumerable<TView> prototypes)
    {
        foreach (var prototype in prototypes)
            cache.Remove(prototype);
    }

    public async Task<T> Instantiate<T>(string? path, Node parent)
        where T : TView
    {
        if (path is null)
            throw new KeyNotFoundException($"{typeof(T).Name} has no view path.");
        var prototype = FindAtHand(path) as T ?? await Load<T>(path);
        return prototype.Instantiate(parent);
    }

    TView? FindAtHand(string path) =>
        Array.Exists(offline, view => view.Path == path)
            ? PackagedResources.Require<TView>(path)
            : cache.Find(prototype => prototype.IsAlive && Template.Of(prototype).Name == Path.GetFileName(path));

    async Task<T> Load<T>(string path)
        where T : TView =>
        (AssetManager is null ? null : await AssetManager.LoadImmediatelyAsync<T>(path))
        ?? throw new KeyNotFoundException($"The view '{path}' could not be loaded.");
}
