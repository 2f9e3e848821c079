namespace Velmar;

/// <param name="OffsetPx">Of the corner that lies nearest the atlas's origin.</param>
public sealed record ManualSpriteAtlasEntry(string Key, Vector2 OffsetPx, Vector2 SizePx);

/// <summary>The parts of a texture, listed by hand: the letters of a text that is drawn from pictures.</summary>
public sealed class ManualSpriteAtlas
{
    readonly Dictionary<char, Vector4> charIndexedUvData = [];
    readonly Dictionary<string, Vector4> stringIndexedUvData = [];

    /// <param name="charKeys">Whether entries go by the first character of their key, or by all of it.</param>
    public ManualSpriteAtlas(
        Vector2 textureSize,
        ETextureOrigin origin,
        bool charKeys,
        params IEnumerable<ManualSpriteAtlasEntry> entries
    )
    {
        foreach (var (key, offset, size) in entries)
        {
            var bottom = origin switch
            {
                ETextureOrigin.BottomLeft => offset.Y,
                ETextureOrigin.TopLeft => textureSize.Y - offset.Y - size.Y,
                _ => throw new ArgumentOutOfRangeException(nameof(origin), origin, null),
            };
            var uv =
                new Vector4(offset.X, bottom, size.X, size.Y) / new Vector4(textureSize, textureSize.X, textureSize.Y);
            if (charKeys)
                charIndexedUvData.Add(key[0], uv);
            else
                stringIndexedUvData.Add(key, uv);
        }
    }

    public enum ETextureOrigin
    {
        BottomLeft,
        TopLeft,
    }

    /// <summary>Left, bottom, width and height, as shares of the texture; all zero for an unknown key.</summary>
    public Vector4 GetUv(char key) => charIndexedUvData.GetValueOrDefault(key);

    /// <inheritdoc cref="GetUv(char)"/>
    public Vector4 GetUv(string key) => stringIndexedUvData.GetValueOrDefault(key);
}
