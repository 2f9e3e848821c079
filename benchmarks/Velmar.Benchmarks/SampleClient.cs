using Velmar.ContentBuilder;
using Velmar.Database;
using Velmar.Defines;
using Velmar.Toast;

namespace Velmar.Benchmarks;

/// <summary>
/// The client without the rest of the game, for the figures that measure one part of it: the sample pack built, its
/// master data and texts loaded, and a fresh data folder, which the caller deletes at the end.
/// </summary>
static class SampleClient
{
    public static (PackLayout Pack, DirectoryInfo Saves) Load()
    {
        var pack = ContentBuild.OfWorkingCopy().Run().Pack;
        var saves = Directory.CreateTempSubdirectory("velmar-bench-");
        (AppPaths.Persistent, AppPaths.Streaming) = (saves.FullName, pack.Streaming);
        GameLoop.Reset();
        DatabaseManager.Instance.Preload(File.ReadAllBytes(pack.MasterFile), Velmar.Records.RecordCodec.Resolver);
        ExternalTextLoader.Initialize();
        return (pack, saves);
    }

    /// <summary>As <see cref="Load"/>, with the loading overlay and the toasts, and the pack served as the asset server would.</summary>
    public static DirectoryInfo LoadServed()
    {
        var (pack, saves) = Load();
        Spawn(new LoadingManager());
        Spawn(new ToastManager());
        Sample.Finish(AssetManagerUtility.ServeFrom(pack));
        return saves;
    }

    static void Spawn(Component component)
    {
        if (!component.IsAttached)
            new Node(component.GetType().Name).Add(component);
        Scenes.Add(component.Node.Root);
    }
}
