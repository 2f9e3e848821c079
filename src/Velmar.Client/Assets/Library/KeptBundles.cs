namespace Stowmere;

/// <summary>
/// Bundles that nobody holds any more, kept decoded and out of sight, so that the next screen to ask for one takes it
/// up as it was: home's model, stage and pictures, read and decoded again on every visit, made home the slowest screen
/// to reach. The bytes kept are bounded; the oldest go first. A battle needs the memory more: everything kept goes on
/// the way to one, and while it lasts a bundle let go is kept only for a few seconds, enough to cover a screen change.
/// The favoured screen's go only with the battle itself, not on the way to its preparation, which a player leaves for
/// home as often as not; its result reads them again for the way home, once it has let go of the battle's.
/// The screens left for a battle keep nothing but the battle's own files fetched ahead, which the battle takes up as it
/// loads: their pictures would only swell its peak. When the battle is given up instead, those files go at once: no
/// menu screen draws them, and kept they stood among the menus' largest (the stage and the units' models, some 20 MB).
/// Those let go once a battle is over, as it is left for the menus, are kept only for the change, but for the favoured
/// screen's.
/// Only the favoured screen's bundles keep the textures of their pictures: any screen is a tap from it, and it from any.
/// The others keep their pictures' stored form in their place, which their next visit decodes on the workers as its
/// loads take them up, before its first frame; kept whole they held some 19 MB more late in a walk of the menus,
/// through screens that did not draw them.
/// </summary>
/// <remarks>
/// The bound is planned for the screen that players come back to between all others: the bundles that it held when it
/// was last shown (see <see cref="Favour"/>) are kept within the whole bound, the rest within a smaller one of their
/// own. At 24 MB that one sent some 40 more pictures a walk of the menus to be read and decoded again, and slowed their
/// changes by 10 to 20 ms. Filled by the many screens reached once from home, the whole bound held 85 MB of theirs
/// while home was shown.
/// </remarks>
public sealed class KeptBundles(
    double seconds = KeptBundles.Seconds,
    long mostBytes = KeptBundles.MostBytes,
    long mostOthersBytes = KeptBundles.MostOthersBytes
)
{
    /// <summary>How long a bundle let go is kept while keeping is held off: long enough to cover a screen change.</summary>
    public const double Seconds = 2;

    /// <summary>Of what the bundles hold in memory (see <see cref="AssetBundle.Bytes"/>).</summary>
    public const long MostBytes = 96L << 20;

    /// <summary>
    /// Of what the bundles not favoured hold: room for the few screens reached from the favoured one that players open
    /// again. At 48 MB these stood at their bound through the second half of a walk of the menus, the largest part of
    /// what the menus held; at 36 MB the walk reads 4 bundles more, of 0.1 MB, and holds some 12 MB less.
    /// </summary>
    public const long MostOthersBytes = 36L << 20;

    /// <summary>In the order they were let go.</summary>
    readonly LinkedList<Entry> entries = [];
    readonly Dictionary<string, LinkedListNode<Entry>> byPath = [];
    long bytes;
    long othersBytes;
    bool isSweeping;
    bool isBrief;

    /// <summary>The load paths of the battle fetched ahead last.</summary>
    HashSet<string> expected = [];

    /// <summary>
    /// The load paths of the battle fetched ahead last and given up since (see <see cref="Forgo"/>), unloaded once they
    /// are let go.
    /// </summary>
    HashSet<string> forgone = [];

    /// <summary>The load paths that the screen most returned to held when it was last shown.</summary>
    HashSet<string> favoured = [];

    /// <summary>How many screens are being left for a battle.</summary>
    int leavingForBattle;

    public int Count => entries.Count;

    /// <summary>What the bundles kept hold in memory (see <see cref="AssetBundle.Bytes"/>).</summary>
    public long Bytes => bytes;

    /// <summary>The bundles kept, by load path, with what each held in memory when it was let go.</summary>
    public IEnumerable<(string LoadPath, long Bytes)> Entries => entries.Select(entry => (entry.LoadPath, entry.Size));

    /// <summary>Sets the bundle aside, in place of one let go under the same path before.</summary>
    public void Add(CatalogItem item, AssetBundle bundle)
    {
        Drop(item.LoadPath)?.Unload();
        if (leavingForBattle > 0 ? !expected.Contains(item.LoadPath) : forgone.Remove(item.LoadPath))
        {
            bundle.Unload();
            return;
        }
        var isFavoured = favoured.Contains(item.LoadPath);
        bundle.SetAside(withTextures: isFavoured);
        // Once the battle is over, its files are kept only for the change: every way to a battle unloads what is kept
        // (see HoldOff), so none would ever be taken up by one again, and the menus draw none but the favoured screen's.
        var isBriefHere = isBrief || !isFavoured && expected.Contains(item.LoadPath);
        var (until, size) = (isBriefHere ? Time.UnscaledNow + seconds : double.PositiveInfinity, bundle.Bytes);
        byPath[item.LoadPath] = entries.AddLast(new Entry(item.LoadPath, item.Hash, size, bundle, until, isFavoured));
        bytes += size;
        othersBytes += isFavoured ? 0 : size;
        for (var oldest = entries.First; othersBytes > mostOthersBytes && oldest is not null; )
        {
            var next = oldest.Next;
            if (!oldest.Value.IsFavoured)
                Drop(oldest.Value.LoadPath)?.Unload();
            oldest = next;
        }
        while (bytes > mostBytes && entries.First is { } first)
            Drop(first.Value.LoadPath)?.Unload();
        if (isBriefHere && !isSweeping)
            Scope.App.Start(Sweep);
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

    /// <summary>
    /// Unloads everything kept, and from now on keeps a bundle let go only for <see cref="Seconds"/>, until
    /// <see cref="KeepAcrossScreens"/>. Sparing the favoured screen's files keeps those that are kept already: the
    /// battle's preparation, which a player leaves for home as often as not, spares them, and the battle does not.
    /// </summary>
    /// <returns>Whether anything was unloaded.</returns>
    public bool HoldOff(bool sparesFavoured = false)
    {
        isBrief = true;
        if (!sparesFavoured)
        {
            var hadAny = entries.Count > 0;
            Clear();
            return hadAny;
        }
        var others = entries.Where(entry => !entry.IsFavoured).Select(entry => entry.LoadPath).ToArray();
        foreach (var path in others)
            Drop(path)?.Unload();
        return others.Length > 0;
    }

    /// <summary>
    /// Unloads what is kept only for a screen change (see <see cref="HoldOff"/>), once the screen reached has taken up
    /// what it needs of it, rather than when its seconds are up.
    /// </summary>
    public void LetGoOfBrief()
    {
        var brief = entries.Where(entry => entry.Until < double.PositiveInfinity).Select(entry => entry.LoadPath);
        foreach (var path in brief.ToArray())
            Drop(path)?.Unload();
    }

    /// <summary>The favoured screen's files that are not kept: those to fetch again ahead of its next visit.</summary>
    public IEnumerable<string> FavouredMissing => favoured.Where(path => !byPath.ContainsKey(path));

    /// <summary>
    /// Names the files of the screen that players come back to most, as it holds them while shown, in place of the ones
    /// named before: once let go, these are kept ahead of all others.
    /// </summary>
    public void Favour(IEnumerable<string> loadPaths) => favoured = [.. loadPaths];

    /// <summary>Names the files of a battle fetched ahead, in place of the ones named before.</summary>
    public void Expect(IEnumerable<string> loadPaths) => (expected, forgone) = ([.. loadPaths], []);

    /// <summary>
    /// The battle named by <see cref="Expect"/> is given up: its files kept are unloaded, and so is each let go from
    /// now on, once, but for those of the favoured screen, which are kept as ever. Should the battle come after all,
    /// as it does when the player steps back to its stage and sets out again, the screens left for it still keep its
    /// files.
    /// </summary>
    public void Forgo()
    {
        forgone = [.. expected.Except(favoured)];
        foreach (var path in forgone.Where(byPath.ContainsKey).ToArray())
        {
            Drop(path)?.Unload();
            forgone.Remove(path);
        }
    }

    /// <summary>
    /// Until the scope ends, keeps of what is let go only the files named by <see cref="Expect"/>, and unloads the rest at
    /// once.
    /// </summary>
    public IDisposable LeaveForBattle()
    {
        leavingForBattle++;
        return new Leaving(this);
    }

    /// <summary>Keeps the bundles let go from now on until they are taken up again or crowded out.</summary>
    public void KeepAcrossScreens() => isBrief = false;

    public void Clear()
    {
        foreach (var entry in entries)
            entry.Bundle.Unload();
        entries.Clear();
        byPath.Clear();
        (bytes, othersBytes) = (0, 0);
    }

    AssetBundle? Drop(string loadPath) => Drop(loadPath, out _);

    AssetBundle? Drop(string loadPath, out string hash)
    {
        hash = "";
        if (!byPath.Remove(loadPath, out var node))
            return null;
        entries.Remove(node);
        bytes -= node.Value.Size;
        othersBytes -= node.Value.IsFavoured ? 0 : node.Value.Size;
        hash = node.Value.Hash;
        return node.Value.Bundle;
    }

    /// <summary>Unloads each bundle once its time is up, on the real clock: a paused game lets go of them too.</summary>
    async Task Sweep()
    {
        isSweeping = true;
        try
        {
            while (Soonest() is { } due)
            {
                var left = due.Until - Time.UnscaledNow;
                if (left > 0)
                    await Wait.RealSeconds(left);
                else
                    Drop(due.LoadPath)?.Unload();
            }
        }
        finally
        {
            isSweeping = false;
        }
    }

    Entry? Soonest()
    {
        Entry? soonest = null;
        foreach (var entry in entries)
            if (entry.Until < (soonest?.Until ?? double.PositiveInfinity))
                soonest = entry;
        return soonest;
    }

    sealed class Leaving(KeptBundles kept) : IDisposable
    {
        bool isDisposed;

        public void Dispose()
        {
            if (!isDisposed)
                kept.leavingForBattle--;
            isDisposed = true;
        }
    }

    sealed record Entry(string LoadPath, string Hash, long Size, AssetBundle Bundle, double Until, bool IsFavoured);
}
