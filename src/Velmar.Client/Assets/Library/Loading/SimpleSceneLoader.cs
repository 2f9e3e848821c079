namespace Stowmere;

public sealed record SceneLoadData(string LoadPath, LoadSceneMode LoadSceneMode, CatalogItem CatalogItem);

/// <summary>Loads scenes out of bundles that are already loaded.</summary>
public interface ISceneLoader
{
    Task<Scene[]> LoadSceneAsync(IReadOnlyList<SceneLoadData> loadData);
}

/// <summary>Loads one scene a frame. When one fails, those before it are unloaded again.</summary>
public sealed class SimpleSceneLoader : ISceneLoader
{
    public async Task<Scene[]> LoadSceneAsync(IReadOnlyList<SceneLoadData> loadData)
    {
        List<Scene> scenes = [];
        try
        {
            foreach (var data in loadData)
            {
                await Wait.NextFrame();
                scenes.Add(SceneTemplate.Load(Path.GetFileNameWithoutExtension(data.LoadPath), data.LoadSceneMode));
            }
            return [.. scenes];
        }
        catch
        {
            scenes.ForEach(Scenes.Unload);
            throw;
        }
    }
}
