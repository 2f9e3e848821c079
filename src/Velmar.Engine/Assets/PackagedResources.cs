namespace Velmar.Engine;

/// <summary>The assets that come with the game. They load at once, need no server, and stay loaded unless released.</summary>
public static class PackagedResources
{
    static readonly Dictionary<string, AssetBundle> opened = [];

    static PackagedResources() => GameLoop.Resetting += opened.Clear;

    /// <summary>Where the bundle of a resource lies below <see cref="AppPaths.Streaming"/>.</summary>
    public static string FileOf(string path) => $"Resources/{path}.bundle";

    /// <summary>Null when there is no such resource, or it is of another type.</summary>
    public static T? Load<T>(string path)
        where T : class => Open(path)?.Load<T>(path);

    public static T Require<T>(string path)
        where T : class =>
        Load<T>(path) ?? throw new KeyNotFoundException($"No {typeof(T).Name} is packaged as '{path}'.");

    /// <summary>
    /// Unloads a resource that nothing will show again for a long while, such as a logo of the start-up; it is read
    /// again from its file if it is asked for after all.
    /// </summary>
    public static void Release(string path)
    {
        if (opened.Remove(path, out var bundle))
            bundle.Unload();
    }

    static AssetBundle? Open(string path)
    {
        if (!opened.TryGetValue(path, out var bundle) && Read(path) is { } bytes)
            opened[path] = bundle = AssetBundle.FromBytes(bytes);
        return bundle;
    }

    static byte[]? Read(string path)
    {
        if (ViewRegistry.Find(path) is { IsPackaged: true } builder)
            return AssetBundle.Pack(builder.Describe());
        var file = Path.Combine(AppPaths.Streaming, FileOf(path));
        return File.Exists(file) ? File.ReadAllBytes(file) : null;
    }
}
