using Velmar.Items;

namespace Velmar.Contents;

/// <summary>A content as icon data. Its picture comes from the inner model of its <see cref="ContentModel"/>.</summary>
/// <param name="id">Its place in a list, or whatever its maker wants to know it by.</param>
public class ContentData(long id, Content content) : IconDataBase(IconType.Item)
{
    public ContentData(Content content)
        : this(0, content) { }

    public Content Content => content;
    public override long Id => id;
    public override string? IconSpritePath => null;
    public override string IconBackgroundSpriteName => ContentIconBackground.GetSpriteName(content);
}

/// <summary>The icon data of a content whose category has no icons of its own.</summary>
public sealed class ContentItemModel(Content content) : ItemIconDataBase(content.Quantity)
{
    public Content Content => content;
    public override long Id => content.Id;
    public override string IconSpritePath => content.ImagePath;
    public override string IconBackgroundSpriteName => ContentIconBackground.GetSpriteName(content);
    public override string Name => content.Name;
    public override int Rarity => content.Rarity;
    public override string EffectText => content.Description;
    public override int Category => (int)content.ContentCategory;

    public override int Quantity
    {
        get => content.Quantity;
        set => content.Quantity = value;
    }
}
