using Silk.NET.OpenGL;

namespace Velmar.Engine;

/// <summary>
/// The textures of the render targets that a scene makes in its first frames, made again on the upload context as the
/// scene is next loaded, while the rest of its change goes on: the software driver takes fresh memory for each, clears
/// it and faults it in, which was some two fifths of home's first frame on each return to it. A scene's targets go
/// with the change that leaves it (see <see cref="SpareTextures"/>), so that they hold no memory through the screens
/// between; made ahead, they take it back a little earlier in the change that needs them, and what the first frames did
/// not take is deleted as those frames' caches are cut.
/// </summary>
/// <remarks>
/// What a scene made on its last visit is what it is given on the next; what it was given and did not take is no
/// longer given. Nothing is made ahead while spare textures are not kept, as on the way into a battle, whose peak must
/// not carry them.
/// </remarks>
static class TargetsAhead
{
    /// <summary>The most that one scene is given ahead.</summary>
    const long MostBytes = 32 << 20;

    /// <summary>What a texture is made as: its size and the formats of its one level.</summary>
    internal readonly record struct Kind(
        int Width,
        int Height,
        InternalFormat Format,
        PixelFormat Channels,
        PixelType Type
    )
    {
        public long Bytes => (long)Width * Height * RenderTexture.BytesPerPixel(Format);
    }

    /// <summary>A texture asked of the upload context, and what became of it there.</summary>
    internal sealed class Blank(Kind kind) : UploadContext.IMadeAhead
    {
        volatile UploadContext.State ahead;

        public Kind Kind => kind;

        public string Name => $"a target's texture, {kind}";

        public UploadContext.State Ahead
        {
            get => ahead;
            set => ahead = value;
        }

        public uint AheadTexture { get; set; }
        public nint AheadFence { get; set; }
    }

    /// <summary>By scene, how many textures of each kind it made in its first frames.</summary>
    static readonly Dictionary<string, Dictionary<Kind, int>> byScene = [];

    /// <summary>The textures asked ahead for the scene last loaded, and not taken yet.</summary>
    static readonly List<Blank> asked = [];

    /// <summary>What <see cref="asked"/> holds, for whoever waits for the upload context to make it.</summary>
    internal static IReadOnlyList<Blank> Asked => asked;

    /// <summary>What the scene last loaded has made since, until its first frames' caches are cut.</summary>
    static readonly Dictionary<Kind, int> made = [];

    /// <summary>The scene whose first frames these are; null once they are over.</summary>
    static string? scene;

    static TargetsAhead() =>
        GameLoop.Resetting += static () =>
        {
            DeleteUntaken();
            scene = null;
            made.Clear();
            byScene.Clear();
        };

    /// <summary>How many targets' textures made ahead have been taken, for a reckoning of what was made where.</summary>
    internal static int Taken { get; private set; }

    /// <summary>As a scene is loaded: asks the upload context for the textures it made on its last visit.</summary>
    internal static void SceneLoaded(string name)
    {
        EndFirstFrames();
        scene = name;
        if (!SpareTextures.IsKeeping || !UploadContext.IsOpen || !byScene.TryGetValue(name, out var wanted))
            return;
        foreach (var (kind, count) in wanted)
            for (var index = 0; index < count; index++)
            {
                var blank = new Blank(kind);
                UploadContext.Ask(blank);
                asked.Add(blank);
            }
    }

    /// <summary>On the main thread, as a target is made: a texture of the kind made ahead, bound to nothing; else 0.</summary>
    internal static uint Take(Kind kind)
    {
        if (scene is not null)
            made[kind] = made.GetValueOrDefault(kind) + 1;
        var found = asked.FindIndex(blank => blank.Kind == kind);
        if (found < 0)
            return 0;
        var taken = asked[found];
        asked.RemoveAt(found);
        var texture = UploadContext.Settle(taken);
        Taken += texture == 0 ? 0 : 1;
        return texture;
    }

    /// <summary>
    /// As the caches are cut after a change's first frames, or before a battle: what the scene made is remembered for
    /// its next visit, less what it was given and left, which is deleted.
    /// </summary>
    internal static void EndFirstFrames()
    {
        if (scene is not null)
        {
            var wanted = byScene.TryGetValue(scene, out var kept) ? kept : byScene[scene] = [];
            foreach (var (kind, count) in made)
                wanted[kind] = Math.Max(wanted.GetValueOrDefault(kind), count);
            foreach (var blank in asked)
                if (wanted.GetValueOrDefault(blank.Kind) is var count and > 0)
                    wanted[blank.Kind] = count - 1;
            foreach (var kind in wanted.Where(pair => pair.Value == 0).Select(pair => pair.Key).ToList())
                wanted.Remove(kind);
            if (wanted.Sum(pair => pair.Key.Bytes * pair.Value) > MostBytes)
                wanted.Clear();
        }
        scene = null;
        made.Clear();
        DeleteUntaken();
    }

    static void DeleteUntaken()
    {
        foreach (var blank in asked)
            if (UploadContext.Settle(blank) is var texture and not 0)
            {
                Gpu.Gl.DeleteTexture(texture);
                Gpu.CountObjects(-1);
            }
        asked.Clear();
    }
}
