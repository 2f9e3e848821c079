namespace Velmar.Engine;

/// <summary>
/// Assets by path, each decoded when it is first asked for and kept until the bundle is unloaded. Once decoded, an
/// asset's stored bytes are let go: nothing decodes it again, and a battle's bundles held their pictures and models
/// twice, decoded and as they came. The pictures of an asset decoded for the screen being opened go on the GPU at once,
/// off the main thread; those of one decoded for a later screen wait for their first draw, since a texture with its
/// smaller levels outweighs the pixels, and the screen in use would carry it beside its own.
/// </summary>
/// <remarks>
/// A large model's stored bytes are kept in the C heap (<see cref="StoredAsset.Outside"/>), which takes them back whole
/// as soon as the model is decoded: among the managed large objects, the stage's and units' files that battle
/// preparation reads ahead lay as garbage until the heap was next collected whole.
/// </remarks>
public sealed class AssetBundle
{
    static readonly List<AssetBundle> loaded = [];

    readonly Dictionary<string, StoredAsset> stored;
    readonly Dictionary<string, object> decoded = [];

    /// <summary>
    /// How many decodings on the background's workers read each of the assets kept outside the managed heap, whose
    /// bytes stay until the last of them is done.
    /// </summary>
    readonly Dictionary<string, int> readers = [];

    /// <summary>
    /// The stored form of the pictures decoded for the screen being opened and not drawn yet, by path, so that those
    /// that it never draws can go back to it when the bundle is set aside (<see cref="LetGoOfUndrawnPictures"/>).
    /// </summary>
    readonly Dictionary<string, StoredAsset> sourcesOfUndrawn = [];

    /// <summary>
    /// The stored form of the single pictures that have been drawn, or were decoded for a later screen, by path, held
    /// while bundles are kept across screens (<see cref="KeepsSources"/>): a bundle set aside for a screen that players
    /// seldom come back to gives their pixels and textures back and keeps this in their place, a fraction of what they
    /// take, which its next visit decodes again on the workers without reading the file (<see cref="SetAside"/>).
    /// </summary>
    readonly Dictionary<string, StoredAsset> sourcesHeld = [];

    /// <summary>Whether <see cref="sourcesHeld"/> are held; not on the way to a battle, nor through one.</summary>
    static bool isKeepingSources = true;

    static AssetBundle() => GameLoop.Resetting += () => loaded.ToList().ForEach(bundle => bundle.Unload());

    AssetBundle(Dictionary<string, StoredAsset> stored) => this.stored = stored;

    public bool IsUnloaded { get; private set; }

    static ReadOnlySpan<byte> Signature => "VLMB\x01"u8;

    /// <summary>
    /// Above this size, a model's stored bytes are kept in the C heap: as the runtime's threshold for large objects
    /// is set, those below it go with the small objects, whose collections pack them away.
    /// </summary>
    internal const int LargestKeptInside = 256 << 10;

    public static byte[] Pack(params IReadOnlyCollection<StoredAsset> assets) =>
        BinaryBlocks.Collect(writer =>
        {
            writer.Write(Signature);
            writer.WriteList(
                assets,
                asset =>
                {
                    writer.Write(asset.Path);
                    writer.Write(asset.Kind);
                    writer.WriteBlock(asset.Bytes);
                }
            );
        });

    /// <exception cref="InvalidDataException">The bytes are not a whole bundle.</exception>
    public static AssetBundle FromBytes(byte[] bytes) => FromBytes(bytes, bytes.Length);

    /// <summary>The bundle in the first so many of the bytes, whose assets take copies of their own.</summary>
    /// <inheritdoc cref="FromBytes(byte[])"/>
    public static AssetBundle FromBytes(byte[] bytes, int length)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(length, bytes.Length);
        if (!bytes.AsSpan(0, length).StartsWith(Signature))
            throw new InvalidDataException("The bytes are not an asset bundle.");
        return Read(new MemoryStream(bytes, Signature.Length, length - Signature.Length));
    }

    /// <summary>
    /// The bundle in bytes that may lie outside the managed heap, such as the scratch that a file is read into: its
    /// assets take copies of their own, and the bytes may go as soon as this returns.
    /// </summary>
    /// <inheritdoc cref="FromBytes(byte[])"/>
    public static unsafe AssetBundle FromBytes(ReadOnlySpan<byte> bytes)
    {
        if (!bytes.StartsWith(Signature))
            throw new InvalidDataException("The bytes are not an asset bundle.");
        fixed (byte* start = bytes)
            return Read(new UnmanagedMemoryStream(start + Signature.Length, bytes.Length - Signature.Length));
    }

    static AssetBundle Read(Stream bytes)
    {
        using var reader = new BinaryReader(bytes);
        try
        {
            var assets = reader.ReadList(() => ReadAsset(reader));
            loaded.Add(new(assets.ToDictionary(asset => asset.Path)));
            return loaded[^1];
        }
        catch (Exception error) when (error is IOException or FormatException or ArgumentException)
        {
            throw new InvalidDataException($"The asset bundle is damaged: {error.Message}", error);
        }
    }

    static StoredAsset ReadAsset(BinaryReader reader)
    {
        var (path, kind, length) = (reader.ReadString(), reader.ReadString(), reader.ReadCount());
        if (kind != AssetKinds.Model || length <= LargestKeptInside)
            return new(path, kind, reader.ReadBytes(length));
        var outside = new NativeArray<byte>(length);
        try
        {
            reader.BaseStream.ReadExactly(outside.Span);
        }
        catch
        {
            outside.Dispose();
            throw;
        }
        return new(path, kind, []) { Outside = outside };
    }

    /// <summary>
    /// Gives the C heap back the bytes of an asset kept outside the managed heap once nothing needs them: the bundle
    /// holds another form of it, or is unloaded, and no worker decodes it.
    /// </summary>
    void LetGoOfOutside(StoredAsset asset)
    {
        if (
            asset.Outside is { } outside
            && !readers.ContainsKey(asset.Path)
            && (IsUnloaded || !ReferenceEquals(stored.GetValueOrDefault(asset.Path), asset))
        )
            outside.Dispose();
    }

    /// <summary>An asset of any loaded bundle: how a decoder or a view reaches what its own bundle depends on.</summary>
    public static T? FindLoaded<T>(string path)
        where T : class => loaded.FindLast(bundle => bundle.stored.ContainsKey(path))?.Load<T>(path);

    /// <inheritdoc cref="Load(string, Type)"/>
    public T? Load<T>(string path)
        where T : class => (T?)Load(path, typeof(T));

    /// <summary>Null when there is no such asset, or it is of another type.</summary>
    /// <exception cref="InvalidDataException">The asset is damaged.</exception>
    public object? Load(string path, Type type)
    {
        ObjectDisposedException.ThrowIf(IsUnloaded, this);
        if (!decoded.TryGetValue(path, out var asset) && stored.TryGetValue(path, out var source))
        {
            asset = AssetKinds.Decode(source);
            UploadAhead(asset);
            Keep(source, asset, isForLater: false);
        }
        return asset switch
        {
            _ when type.IsInstanceOfType(asset) => asset,
            Sprite sprite when type.IsInstanceOfType(sprite.Texture) => sprite.Texture,
            IAssetFacets facets => facets.Facet(type),
            _ => null,
        };
    }

    /// <summary>
    /// Decodes the assets on the background's workers, all but those of kinds that only the main thread may decode, so
    /// that loading them later takes no time. One that fails to decode is left for its load to report.
    /// </summary>
    /// <param name="forLater">Those of the paths that a later screen shows, whose pictures wait for their first draw.</param>
    public async Task DecodeAhead(IEnumerable<string> paths, IReadOnlySet<string>? forLater = null)
    {
        ObjectDisposedException.ThrowIf(IsUnloaded, this);
        StoredAsset[] due =
        [
            .. paths
                .Distinct()
                .Where(path => !decoded.ContainsKey(path))
                .Select(stored.GetValueOrDefault)
                .OfType<StoredAsset>()
                .Where(asset => AssetKinds.DecodesAnywhere(asset.Kind)),
        ];
        foreach (var asset in due.Where(asset => asset.Outside is not null))
            readers[asset.Path] = readers.GetValueOrDefault(asset.Path) + 1;
        object?[] results;
        try
        {
            results = await Task.WhenAll(
                due.Select(asset =>
                    Background.RunOnWorkers(() => TryDecode(asset, isForLater: forLater?.Contains(asset.Path) == true))
                )
            );
        }
        finally
        {
            foreach (var asset in due.Where(asset => asset.Outside is not null))
                if (--readers[asset.Path] == 0)
                    readers.Remove(asset.Path);
        }
        foreach (var (asset, result) in due.Zip(results))
        {
            // A load on the main thread may have come first, or the bundle gone meanwhile.
            if (IsUnloaded || decoded.ContainsKey(asset.Path))
                ResourcesOf(result)?.Dispose();
            else if (result is not null)
                Keep(asset, result, isForLater: forLater?.Contains(asset.Path) == true);
            LetGoOfOutside(asset);
        }
    }

    /// <summary>
    /// Keeps what was decoded in place of the stored bytes. The entry is overwritten, not removed, so that a search of
    /// the stored assets that decodes one as it goes still may go on.
    /// </summary>
    /// <remarks>
    /// The stored form of pictures decoded for the screen being opened is held beside them until they are drawn; those
    /// of a later screen wait for their first draw anyway, and a battle's, fetched ahead, are many.
    /// </remarks>
    void Keep(StoredAsset source, object result, bool isForLater)
    {
        decoded[source.Path] = result;
        stored[source.Path] = source with { Bytes = [], Outside = null };
        LetGoOfOutside(source);
        if (!isForLater && PicturesOf(result).Any())
            sourcesOfUndrawn[source.Path] = source;
        else if (isKeepingSources && result is Sprite { Texture: Picture })
            sourcesHeld[source.Path] = source;
    }

    /// <summary>
    /// As the bundle is set aside to be kept for a later visit: the pictures decoded for the screen that used it and
    /// never drawn, such as the backgrounds of states it did not reach, go back to their stored form, and their textures
    /// uploaded ahead go, so that they are not carried through the screens that follow. A visit that asks for one
    /// decodes it again.
    /// </summary>
    void LetGoOfUndrawnPictures()
    {
        foreach (var (path, source) in sourcesOfUndrawn)
        {
            if (!decoded.TryGetValue(path, out var asset) || !PicturesOf(asset).All(picture => picture.IsUndrawn))
                continue;
            ResourcesOf(asset)?.Dispose();
            decoded.Remove(path);
            stored[path] = source;
        }
        sourcesOfUndrawn.Clear();
    }

    /// <summary>
    /// Lets go of the stored form held for pictures that have been drawn since: after the first frames of a screen,
    /// which draw what it shows at once.
    /// </summary>
    internal static void ForgetSourcesOfDrawn()
    {
        foreach (var bundle in loaded)
        foreach (var (path, source) in bundle.sourcesOfUndrawn)
        {
            if (!bundle.decoded.TryGetValue(path, out var asset))
                bundle.sourcesOfUndrawn.Remove(path);
            else if (PicturesOf(asset).Any(picture => !picture.IsUndrawn))
            {
                bundle.sourcesOfUndrawn.Remove(path);
                if (isKeepingSources && asset is Sprite { Texture: Picture })
                    bundle.sourcesHeld[path] = source;
            }
        }
    }

    /// <summary>
    /// Whether the stored form of pictures drawn or decoded for later is held from now on, for bundles set aside to give
    /// their pictures back (<see cref="SetAside"/>). Turned off, as before a battle, what is held goes, so that the
    /// battle's peak does not carry it: the bundles kept across screens go then too.
    /// </summary>
    public static bool KeepsSources
    {
        get => isKeepingSources;
        set
        {
            isKeepingSources = value;
            if (!value)
                foreach (var bundle in loaded)
                    bundle.sourcesHeld.Clear();
        }
    }

    /// <summary>
    /// The single pictures whose stored form is held go back to it, pixels and textures and all: a visit that asks for
    /// one decodes it again, on the workers when it is asked for ahead of the screen's first frame, as it was on the
    /// first visit.
    /// </summary>
    void GiveBackPictures()
    {
        foreach (var (path, source) in sourcesHeld)
        {
            if (!decoded.TryGetValue(path, out var asset) || asset is not Sprite { Texture: Picture })
                continue;
            ResourcesOf(asset)?.Dispose();
            decoded.Remove(path);
            stored[path] = source;
        }
    }

    static IEnumerable<Picture> PicturesOf(object asset) =>
        asset switch
        {
            Sprite { Texture: Picture picture } => [picture],
            SpriteAtlas atlas => atlas.Pages.OfType<Picture>(),
            _ => [],
        };

    static object? TryDecode(StoredAsset asset, bool isForLater)
    {
        try
        {
            var result = AssetKinds.Decode(asset);
            if (!isForLater)
                UploadAhead(result);
            return result;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>Asks for the pictures of an asset just decoded, before anyone else has it, to go on the GPU.</summary>
    static void UploadAhead(object asset)
    {
        switch (asset)
        {
            case Sprite { Texture: Picture picture }:
                picture.UploadAhead();
                break;
            case SpriteAtlas atlas:
                foreach (var page in atlas.Pages.OfType<Picture>())
                    page.UploadAhead();
                break;
            case Model model:
                model.UploadAhead();
                break;
            case Skeleton skeleton:
                skeleton.UploadAhead();
                break;
        }
    }

    /// <summary>
    /// Hides the bundle from <see cref="FindLoaded"/> and the scene look-ups, as if it were unloaded, but keeps what
    /// was decoded from it, so that <see cref="TakeUp"/> can bring it back as it was.
    /// </summary>
    /// <param name="withTextures">
    /// Whether the pictures that were drawn or decoded for a later screen are kept as they are too, for a screen that
    /// is likely to be shown again soon; otherwise those whose stored form is held go back to it.
    /// </param>
    public void SetAside(bool withTextures = true)
    {
        ObjectDisposedException.ThrowIf(IsUnloaded, this);
        loaded.Remove(this);
        LetGoOfUndrawnPictures();
        if (!withTextures)
            GiveBackPictures();
        sourcesHeld.Clear();
    }

    /// <summary>Brings back a bundle that was set aside.</summary>
    public void TakeUp()
    {
        ObjectDisposedException.ThrowIf(IsUnloaded, this);
        if (!loaded.Contains(this))
            loaded.Add(this);
    }

    /// <summary>
    /// About how much memory the bundle holds: its stored assets, and what was decoded from them, the pictures and
    /// meshes counted at their full size and anything else at the size of what it was decoded from.
    /// </summary>
    public long Bytes =>
        stored.Values.Sum(asset => (long)asset.Length)
        + decoded.Sum(pair =>
            pair.Value switch
            {
                Texture texture => texture.Bytes,
                Sprite sprite => sprite.Texture.Bytes,
                SpriteAtlas atlas => atlas.Pages.Sum(page => page.Bytes),
                Model model => model.Bytes,
                _ => stored[pair.Key].Length,
            }
        );

    /// <summary>The assets of every loaded bundle whose stored bytes lie in the C heap, not decoded yet.</summary>
    internal static StoredAsset[] StoredOutside =>
        [.. loaded.SelectMany(bundle => bundle.stored.Values).Where(asset => asset.Outside is not null)];

    /// <summary>Disposes everything that was loaded from this bundle.</summary>
    public void Unload()
    {
        IsUnloaded = true;
        loaded.Remove(this);
        foreach (var asset in decoded.Values)
            ResourcesOf(asset)?.Dispose();
        decoded.Clear();
        foreach (var asset in stored.Values)
            LetGoOfOutside(asset);
        sourcesOfUndrawn.Clear();
        sourcesHeld.Clear();
    }

    internal static SceneTemplate? FindScene(string name) =>
        (
            from bundle in loaded
            from asset in bundle.stored.Values
            where asset.Kind == AssetKinds.View && asset.Name == name
            select bundle.Load<SceneTemplate>(asset.Path)
        ).LastOrDefault(scene => scene is not null);

    static IDisposable? ResourcesOf(object? asset) =>
        asset switch
        {
            Sprite sprite => sprite.Texture,
            _ => asset as IDisposable,
        };
}
