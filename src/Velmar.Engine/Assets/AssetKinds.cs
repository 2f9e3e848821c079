using System.Collections.Concurrent;

namespace Velmar.Engine;

/// <summary>
/// The kinds of asset that a bundle can hold, each with its decoder. A decoded asset that is disposable is disposed
/// when its bundle is unloaded.
/// </summary>
public static class AssetKinds
{
    public const string Text = "text";
    public const string Data = "data";
    public const string View = "view";
    public const string Sprite = "sprite";

    /// <summary>A sprite that fills the screen, drawn at about its own size: it needs no levels of detail.</summary>
    public const string Backdrop = "backdrop";
    public const string Atlas = "atlas";
    public const string Clip = "clip";
    public const string Overrides = "overrides";
    public const string Timeline = "timeline";
    public const string Effect = "effect";
    public const string Skeleton = "skeleton";
    public const string Model = "model";

    /// <summary>A material of a built-in shader: its JSON names the shader and may set its values.</summary>
    public const string Material = "material";

    static readonly ConcurrentDictionary<string, Func<StoredAsset, object>> decoders = new()
    {
        [Text] = stored => new TextAsset(stored.Name, stored.ReadText()),
        [Data] = stored => DataAssets.Read(stored.ReadText()),
        [View] = stored => ViewRegistry.Require(stored.ReadText()).CreateAsset(),
        [Sprite] = stored => SpriteSheet.Decode(stored, canBeLetGo: true).Single(),
        [Backdrop] = stored => SpriteSheet.Decode(stored, isMipmapped: false, canBeLetGo: true).Single(),
        [Model] = stored => GltfReader.Read(stored.Name, stored.Contents),
        [Atlas] = SpriteSheet.DecodeAtlas,
        [Clip] = stored => AnimationClip.Decode(stored.Bytes),
        [Overrides] = stored => AssetJson.Read<ControllerOverrides>(stored.Bytes).Resolve(),
        [Timeline] = stored => AssetJson.Read<Timeline>(stored.Bytes),
        [Effect] = EffectTemplate.Decode,
        [Skeleton] = Engine.Skeleton.Decode,
        [Material] = stored => ReadMaterial(stored.ReadText()),
    };

    /// <summary>
    /// The kinds whose decoders touch no engine state, so that any thread may run them: their pictures and meshes reach
    /// GL only when they are first drawn, and their links to other assets are followed only when they are used.
    /// </summary>
    /// <remarks>Replaced whole when a kind is registered, so that a reader on any thread needs no lock.</remarks>
    static HashSet<string> decodedAnywhere =
    [
        Text,
        Data,
        Sprite,
        Backdrop,
        Model,
        Atlas,
        Clip,
        Timeline,
        Effect,
        Skeleton,
    ];

    static readonly Lock registering = new();

    /// <summary>
    /// <c>{"shader": "Grayscale", "values": {"_Amount": [0.5]}}</c>: each value is one to four numbers.
    /// </summary>
    static CanvasMaterial ReadMaterial(string json)
    {
        var stored = System.Text.Json.JsonDocument.Parse(json).RootElement;
        var material = new CanvasMaterial(CanvasShader.BuiltIn(stored.GetProperty("shader").GetString() ?? ""));
        if (stored.TryGetProperty("values", out var values))
            foreach (var value in values.EnumerateObject())
            {
                float[] parts = [.. value.Value.EnumerateArray().Select(part => part.GetSingle()), 0, 0, 0];
                material.Set(value.Name, new Vector4(parts[0], parts[1], parts[2], parts[3]));
            }
        return material;
    }

    /// <summary>Adds a kind that the engine does not know by itself, which is decoded on the main thread.</summary>
    public static void Register(string kind, Func<StoredAsset, object> decode)
    {
        decoders[kind] = decode;
        lock (registering)
            Volatile.Write(ref decodedAnywhere, [.. decodedAnywhere.Where(each => each != kind)]);
    }

    /// <summary>Whether the kind of asset may be decoded off the main thread.</summary>
    public static bool DecodesAnywhere(string kind) => Volatile.Read(ref decodedAnywhere).Contains(kind);

    /// <summary>
    /// Works out on a worker how the stored forms of timelines, effects and data are read. Each first read of a kind
    /// would otherwise do it, on the main thread, on its way into a screen; done once here it is kept. Timelines come
    /// first, as the first screens read them first.
    /// </summary>
    public static void PrepareAhead() =>
        Workers
            .Run(() =>
            {
                AssetJson.Prepare();
                DataAssets.Prepare();
                return true;
            })
            .Forget();

    /// <exception cref="InvalidDataException">The asset is damaged, or of no known kind.</exception>
    public static object Decode(StoredAsset stored)
    {
        if (!decoders.TryGetValue(stored.Kind, out var decode))
            throw new InvalidDataException($"The asset '{stored.Path}' is of the unknown kind '{stored.Kind}'.");
        try
        {
            return decode(stored);
        }
        catch (Exception error)
        {
            throw new InvalidDataException($"The asset '{stored.Path}' is damaged: {error.Message}", error);
        }
    }
}
