using Velmar.Debugging;

namespace Velmar;

public sealed partial class TransitionManager
{
    /// <summary>What a feature lists in its <see cref="IViewSet"/> for a scene of the developer tools.</summary>
    /// <param name="name">Its name, unique among test scenes, and the last segment of its path.</param>
    /// <param name="path">Where it is registered, under "Scenes/Debug/".</param>
    public static TestSceneDeclaration TestSceneOf<T>(string name, string path, Func<T> build)
        where T : Destructible =>
        System.IO.Path.GetFileName(path) != name || !path.StartsWith(TestScenes.PathRoot, StringComparison.Ordinal)
            ? throw new ArgumentException($"The test scene {name} cannot be registered as '{path}'.", nameof(path))
            : new(name, ViewBuilder.Scene(path, build).Packaged());
}
