namespace Velmar.Engine;

/// <summary>How sprites and atlases are stored: an encoded picture, and the named parts of it.</summary>
public sealed record SpriteSheet(byte[] Image, IReadOnlyList<SpriteSheet.Part> Parts)
{
    /// <param name="isMipmapped">Whether the picture carries levels of detail, as the 3D surfaces that it covers need.</param>
    /// <param name="canBeLetGo">
    /// Whether a large picture keeps its encoded bytes, to let go of its pixels while the screen that shows it is hidden.
    /// </param>
    public static Sprite[] Decode(StoredAsset stored, bool isMipmapped = true, bool canBeLetGo = false)
    {
        using var reader = stored.OpenReader();
        return Read(
            reader,
            stored.Bytes,
            stored.Name,
            image =>
                canBeLetGo
                    ? Picture.DecodeToLetGoWhileHidden(stored.Name, image, isMipmapped)
                    : Picture.Decode(stored.Name, image, isMipmapped)
        );
    }

    /// <summary>
    /// An atlas: the sheet of the sprites that every screen draws, then the sheets of pages that only some screens draw.
    /// A page is decoded when it is first drawn, and let go again once a change of screen reaches one that does not
    /// draw it (<see cref="Picture.LetGoOfPagesUndrawnSince"/>), so that the pieces a screen does not draw take no
    /// memory while it is shown. The shared sheet goes so too, once drawn, at a change into a battle that draws none of
    /// the atlas (<see cref="Picture.Sheet"/>).
    /// </summary>
    public static SpriteAtlas DecodeAtlas(StoredAsset stored)
    {
        using var reader = stored.OpenReader();
        var sprites = Read(reader, stored.Bytes, stored.Name, image => Picture.Sheet(stored.Name, image));
        for (var page = 1; reader.BaseStream.Position < reader.BaseStream.Length; page++)
        {
            var name = $"{stored.Name} {page}";
            var block = reader.ReadBlockInPlace(stored.Bytes);
            using var pageReader = new BinaryReader(new MemoryStream(block.Array!, block.Offset, block.Count, false));
            // A page keeps its encoded bytes to decode them when it is drawn, so they are its own.
            sprites = [.. sprites, .. Read(pageReader, block, name, image => Picture.Page(name, image.ToArray()))];
        }
        return new(stored.Name, sprites);
    }

    /// <param name="source">The bytes that the reader reads, from their start: the picture is decoded where it lies.</param>
    static Sprite[] Read(
        BinaryReader reader,
        ArraySegment<byte> source,
        string name,
        Func<ArraySegment<byte>, Picture> decode
    )
    {
        var parts = reader.ReadList(() =>
            new Part(reader.ReadString(), reader.ReadValue<Rect>(), reader.ReadValue<Insets>(), reader.ReadSingle())
        );
        var picture = decode(reader.ReadBlockInPlace(source));
        return Array.ConvertAll(parts, part => new Sprite(part.Name, picture, part.Rect, part.Border, part.Density));
    }

    /// <summary>The form that <see cref="DecodeAtlas"/> reads: the shared sheet, and each page's after it.</summary>
    public static byte[] EncodeAtlas(SpriteSheet shared, IEnumerable<SpriteSheet> pages) =>
        BinaryBlocks.Collect(writer =>
        {
            writer.Write(shared.Encode());
            foreach (var page in pages)
                writer.WriteBlock(page.Encode());
        });

    public byte[] Encode() =>
        BinaryBlocks.Collect(writer =>
        {
            writer.WriteList(
                Parts,
                part =>
                {
                    writer.Write(part.Name);
                    writer.WriteValue(part.Rect);
                    writer.WriteValue(part.Border);
                    writer.Write(part.Density);
                }
            );
            writer.WriteBlock(Image);
        });

    /// <inheritdoc cref="Sprite"/>
    public sealed record Part(string Name, Rect Rect, Insets Border, float Density);
}
