namespace Velmar;

// Where each screen's scene comes from. The ids that neither table holds have no scene yet.
public sealed partial class TransitionManager
{
    static readonly Dictionary<SceneDefine, string> buildInScenePathDictionary = new[]
    {
        SceneDefine.Startup,
        SceneDefine.System,
        SceneDefine.Dialog,
        SceneDefine.Header,
        SceneDefine.Loading,
        SceneDefine.Toast,
        SceneDefine.Splash,
        SceneDefine.Top,
        SceneDefine.BlankLoad,
    }.ToDictionary(id => id, id => id.ToString());

    /// <summary>The screens that come as bundles, each by its load path, as their features declare them.</summary>
    static IReadOnlyDictionary<SceneDefine, string> scenePathDictionary
    {
        get
        {
            var declared = SceneDeclaration.All;
            if (declared != scenePathSource)
                (scenePaths, scenePathSource) = (
                    declared
                        .Values.Where(screen => !buildInScenePathDictionary.ContainsKey(screen.Id))
                        .OrderBy(screen => screen.Id)
                        .ToDictionary(screen => screen.Id, screen => screen.Path),
                    declared
                );
            return scenePaths;
        }
    }

    static IReadOnlyDictionary<SceneDefine, SceneDeclaration>? scenePathSource;
    static Dictionary<SceneDefine, string> scenePaths = [];

    /// <summary>The load paths of the scenes that are downloaded.</summary>
    public static string[] GetScenePaths() => [.. scenePathDictionary.Values];

    /// <summary>What a feature lists in its <see cref="IViewSet"/> for a screen that is downloaded.</summary>
    /// <param name="path">The bundle's load path, whose last segment is the id's name.</param>
    public static SceneDeclaration SceneOf<T>(SceneDefine id, string path, Func<T> build)
        where T : Destructible =>
        buildInScenePathDictionary.ContainsKey(id) || System.IO.Path.GetFileName(path) != $"{id}"
            ? throw new ArgumentException($"{id} cannot be loaded from '{path}'.", nameof(path))
            : new(id, ViewBuilder.Scene(path, build));

    /// <summary>What a feature lists in its <see cref="IViewSet"/> for a scene that comes with the game.</summary>
    public static SceneDeclaration SceneOf<T>(SceneDefine id, Func<T> build)
        where T : Destructible => new(id, ViewBuilder.Scene(buildInScenePathDictionary[id], build).Packaged());

    /// <summary>Whether the id's scene comes with the game, or is in the catalog.</summary>
    public static bool HasScene(SceneDefine id) =>
        buildInScenePathDictionary.ContainsKey(id)
        || (
            scenePathDictionary.TryGetValue(id, out var path)
            && AssetManagerUtility.CreateAssetManager().ExistsInCatalog(path)
        );
}
