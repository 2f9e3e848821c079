using Stowmere;

namespace Velmar;

/// <summary>
/// The bundles that a screen's declaration names (<see cref="SceneDeclaration.Needs"/>), fetched, read and decoded, their
/// pictures on the GPU too, as soon as the change to the screen begins, beside the building of its scene and its own
/// requests, while the screen before is still shown. They are held until the screen has prepared itself, by which its
/// own loads hold them: so a screen's loading finds them in memory, and one that goes back to the screen before it
/// finds them kept.
/// </summary>
public sealed class ScreenAssetsAhead : IDisposable
{
    readonly IAssetManager assets;
    readonly List<string> held = [];
    bool isReleased;

    ScreenAssetsAhead(IAssetManager assets) => this.assets = assets;

    /// <summary>Starts fetching what the screen names that the catalog has; nothing before the asset server is known.</summary>
    public static ScreenAssetsAhead Fetch(SceneDefine screen, IAssetManager assets) =>
        Fetch(SceneDeclaration.Find(screen)?.Needs ?? [], assets);

    /// <summary>Starts fetching those of the bundles that the catalog has.</summary>
    public static ScreenAssetsAhead Fetch(IEnumerable<string> needs, IAssetManager assets)
    {
        var ahead = new ScreenAssetsAhead(assets);
        if (assets is NullAssetManager)
            return ahead;
        var ordered = false;
        foreach (var path in needs.Distinct().Where(assets.ExistsInCatalog))
        {
            assets.Load<object>(path, _ => ahead.Take(path));
            ordered = true;
        }
        if (ordered)
            Scope.App.Start(ahead.Serve);
        return ahead;
    }

    /// <summary>Lets go of what was fetched, and of what is still to come as it comes.</summary>
    public void Dispose()
    {
        if (isReleased)
            return;
        isReleased = true;
        foreach (var path in held)
            Release(path);
        held.Clear();
    }

    /// <summary>
    /// A fetch that fails fails the screen's own wait too, which shares the batch, or its own loads of the same files:
    /// it is the screen that tells the player.
    /// </summary>
    async Task Serve()
    {
        try
        {
            await assets.Wait();
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Log.Warning("The assets of the next screen could not be fetched ahead: " + error.Message);
        }
    }

    void Take(string path)
    {
        if (isReleased)
            Release(path);
        else
            held.Add(path);
    }

    void Release(string path)
    {
        try
        {
            assets.Unload(path);
        }
        catch (ObjectDisposedException)
        {
            // The game started over, and its manager has released everything with it.
        }
    }
}
