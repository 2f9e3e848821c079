namespace Stowmere;

/// <summary>
/// Bundles that nobody holds any more, kept decoded and out of sight for a few seconds before they are unloaded. A
/// screen change lets go of much that the next screen loads again at once: the battle's timelines, read on the
/// preparation screen, are let go with it just before the battle asks for them. The bytes kept are bounded; the oldest
/// go first.
/// </summary>
public sealed class LingeringBundles(
    double seconds = LingeringBundles.Seconds,
    long mostBytes = LingeringBundles.MostBytes
)
{
    /// <summary>Long enough to cover a screen change, short enough that a later visit decodes afresh.</summary>
    public const double Seconds = 2;

    /// <summary>Of the files as they are stored.</summary>
    public const long MostBytes = 128L << 20;

    /// <summary>In the order they were let go.</summary>
    readonly LinkedList<Entry> entries = [];
    readonly Dictionary<string, LinkedListNode<Entry>> byPath = [];
    long bytes;
    bool isSweeping;

    public int Count => entries.Count;

    /// <summary>Sets the bundle aside, in place of one let go under the same path before.</summary>
    public void Add(CatalogItem item, AssetBundle bundle)
    {
        Drop(item.LoadPath)?.Unload();
        bundle.SetAside();
        byPath[item.LoadPath] = entries.AddLast(
            new Entry(item.LoadPath, item.Hash, item.Size, bundle, Time.UnscaledNow)
        );
        bytes += item.Size;
        while (bytes > mostBytes && entries.First is { } oldest)
            Drop(oldest.Value.LoadPath)?.Unload();
        if (!isSweeping)
            Sweep().Forget();
    }

    /// <summary>The bundle let go under the item's path, brought back, when it holds the file that the item names.</summary>
    public AssetBundle? TakeUp(CatalogItem item)
    {
        var bundle = Drop(item.LoadPath, out var hash);
        if (bundle is null)
            return null;
        if (hash != item.Hash)
        {
            bundle.Unload();
            return null;
        }
        bundle.TakeUp();
        return bundle;
    }

    public void Clear()
    {
        foreach (var entry in entries)
            entry.Bundle.Unload();
        entries.Clear();
        byPath.Clear();
        bytes = 0;
    }

    AssetBundle? Drop(string loadPath) => Drop(loadPath, out _);

    AssetBundle? Drop(string loadPath, out string hash)
    {
        hash = "";
        if (!byPath.Remove(loadPath, out var node))
            return null;
        entries.Remove(node);
        bytes -= node.Value.Size;
        hash = node.Value.Hash;
        return node.Value.Bundle;
    }

    /// <summary>Unloads each bundle once its time is up, on the real clock: a paused game lets go of them too.</summary>
    async Task Sweep()
    {
        isSweeping = true;
        try
        {
            while (entries.First is { } oldest)
            {
                var left = oldest.Value.Since + seconds - Time.UnscaledNow;
                if (left > 0)
                    await Wait.RealSeconds(left);
                else
                    Drop(oldest.Value.LoadPath)?.Unload();
            }
        }
        finally
        {
            isSweeping = false;
        }
    }

    sealed record Entry(string LoadPath, string Hash, long Size, AssetBundle Bundle, double Since);
}
