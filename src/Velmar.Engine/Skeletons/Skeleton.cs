namespace Velmar.Engine;

/// <summary>A picture that a slot can show, and where its bottom-left corner lies on the figure at rest.</summary>
public sealed record Attachment(Sprite Sprite, Vector2 Corner);

/// <summary>A figure with its pictures. As a template, it builds a <see cref="SkeletonGraphic"/> of its own size.</summary>
public sealed class Skeleton : Template, IDisposable
{
    readonly Dictionary<string, int> boneIndices = [];
    readonly Dictionary<string, int> slotIndices = [];
    readonly Dictionary<string, Attachment> attachments;
    readonly Dictionary<string, SkeletonAnimation> animations;

    /// <exception cref="InvalidDataException">The data names a bone, slot or attachment that is not there.</exception>
    public Skeleton(string name, SkeletonData data, IEnumerable<Attachment> pictures)
        : base(name)
    {
        Data = data;
        attachments = pictures.ToDictionary(attachment => attachment.Sprite.Name);
        animations = data.Animations.ToDictionary(animation => animation.Name);
        foreach (var bone in data.Bones)
        {
            Expect(boneIndices, "earlier bone", bone.Parent);
            boneIndices.Add(bone.Name, boneIndices.Count);
        }
        foreach (var slot in data.Slots)
        {
            Expect(boneIndices, "bone", slot.Bone);
            Expect(attachments, "attachment", slot.Attachment);
            slotIndices.Add(slot.Name, slotIndices.Count);
        }
        foreach (var keys in data.Animations.SelectMany(animation => animation.Bones))
            Expect(boneIndices, "bone", keys.Bone);
        foreach (var keys in data.Animations.SelectMany(animation => animation.Slots))
        {
            Expect(slotIndices, "slot", keys.Slot);
            foreach (var key in keys.Attachment?.All ?? [])
                Expect(attachments, "attachment", key.Value);
        }
    }

    public SkeletonData Data { get; }

    /// <summary>The stored form: the data, the corner of each attachment, and the sheet that holds their pictures.</summary>
    public static byte[] Encode(SkeletonData data, SpriteSheet sheet, Func<string, Vector2> cornerOf) =>
        BinaryBlocks.Collect(writer =>
        {
            writer.WriteBlock(AssetJson.Write(data));
            writer.WriteBlock(sheet.Encode());
            writer.WriteList(sheet.Parts, part => writer.WriteValue(cornerOf(part.Name)));
        });

    public static Skeleton Decode(StoredAsset stored)
    {
        using var reader = stored.OpenReader();
        var data = AssetJson.Read<SkeletonData>(reader.ReadBlock());
        // A figure is drawn at about the size of its pictures, which levels of detail would only make a third larger.
        var sprites = SpriteSheet.Decode(stored with { Bytes = reader.ReadBlock() }, isMipmapped: false);
        var corners = reader.ReadList(reader.ReadValue<Vector2>);
        return new(stored.Name, data, sprites.Zip(corners, (sprite, corner) => new Attachment(sprite, corner)));
    }

    public SkeletonAnimation? FindAnimation(string name) => animations.GetValueOrDefault(name);

    public override Node Build()
    {
        var node = new RectNode(Name) { SizeDelta = Data.Size, Pivot = Data.Pivot };
        node.Add(new SkeletonGraphic { Skeleton = this });
        return node;
    }

    /// <summary>Asks for its pictures to be put on the GPU ahead of their first draw.</summary>
    internal void UploadAhead()
    {
        foreach (
            var picture in attachments
                .Values.Select(attachment => attachment.Sprite.Texture)
                .OfType<Picture>()
                .Distinct()
        )
            picture.UploadAhead();
    }

    public void Dispose()
    {
        foreach (var attachment in attachments.Values)
            attachment.Sprite.Texture.Dispose();
    }

    internal int IndexOfBone(string name) => boneIndices[name];

    internal int IndexOfSlot(string name) => slotIndices[name];

    internal Attachment AttachmentNamed(string name) => attachments[name];

    void Expect<T>(Dictionary<string, T> known, string what, string? name)
    {
        if (name is not null && !known.ContainsKey(name))
            throw new InvalidDataException($"The skeleton '{Name}' has no {what} '{name}'.");
    }
}
