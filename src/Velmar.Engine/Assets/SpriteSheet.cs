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
        var parts = reader.ReadList(() =>
            new Part(reader.ReadString(), reader.ReadValue<Rect>(), reader.ReadValue<Insets>(), reader.ReadSingle())
        );
        var image = reader.ReadBlock();
        var picture = canBeLetGo
            ? Picture.DecodeToLetGoWhileHidden(stored.Name, image, isMipmapped)
            : Picture.Decode(stored.Name, image, isMipmapped);
        return Array.ConvertAll(parts, part => new Sprite(part.Name, picture, part.Rect, part.Border, part.Density));
    }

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
