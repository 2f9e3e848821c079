namespace Velmar.Engine;

/// <summary>Lends render textures. What a borrowed one holds at first is undefined.</summary>
public static class RenderTexturePool
{
    const int KeptFrames = 120;

    static readonly List<(RenderTexture Texture, long Since)> free = [];

    static RenderTexturePool() =>
        GameLoop.Resetting += static () =>
        {
            free.ForEach(static spare => spare.Texture.Dispose());
            free.Clear();
            LentCount = 0;
        };

    /// <summary>The targets given back and kept for a taker, for a reckoning of where memory goes.</summary>
    internal static bool IsUnlent(RenderTexture texture) => free.Exists(spare => spare.Texture == texture);

    /// <summary>How many have been taken and not given back.</summary>
    public static int LentCount { get; private set; }

    public static RenderTexture Take(
        int width,
        int height,
        TextureFormat format = TextureFormat.Rgba8,
        bool hasDepth = false,
        bool isSmooth = true
    ) => Take(width, height, format, hasDepth, isSmooth, samples: 1);

    public static void Return(RenderTexture texture)
    {
        LentCount--;
        free.Add((texture, Time.FrameCount));
    }

    internal static RenderTexture Take(
        int width,
        int height,
        TextureFormat format,
        bool hasDepth,
        bool isSmooth,
        int samples
    )
    {
        LentCount++;
        var wanted = (Math.Max(1, width), Math.Max(1, height), format, hasDepth, samples);
        for (var index = free.Count - 1; index >= 0; index--)
        {
            var spare = free[index].Texture;
            if ((spare.Width, spare.Height, spare.Format, spare.HasDepth, spare.Samples) != wanted)
                continue;
            free.RemoveAt(index);
            spare.IsSmooth = isSmooth;
            return spare;
        }
        return new(width, height, "Pooled")
        {
            Format = format,
            HasDepth = hasDepth,
            IsSmooth = isSmooth,
            Samples = samples,
        };
    }

    /// <summary>
    /// Frees what nobody has asked for lately, such as the sizes from before a resize. Nobody wants one of its kind
    /// then, so it is not kept among the spares either, where a battle's targets, let go so in the first frame drawn of
    /// the screen after it, stood through that screen.
    /// </summary>
    internal static void DropUnused()
    {
        if (free is not [var first, ..] || Time.FrameCount - first.Since <= KeptFrames)
            return;
        var isKeeping = SpareTextures.IsKeeping;
        SpareTextures.IsKeeping = false;
        while (free is [var oldest, ..] && Time.FrameCount - oldest.Since > KeptFrames)
        {
            oldest.Texture.Dispose();
            free.RemoveAt(0);
        }
        SpareTextures.IsKeeping = isKeeping;
    }
}
