using Velmar.Contents;
using Velmar.Items;
using Velmar.Units;

namespace Velmar.ItemList;

/// <summary>One row of the item list.</summary>
public sealed class ItemListIconData : IconDataBase, ISellable
{
    readonly int id;
    public int Possession { get; }
    Content content;
    public long UniqueId => 1;
    public bool IsLimited { get; }
    readonly string expireAt;
    public string ItemName { get; }
    public string EffectText { get; }

    /// <summary>0 for a material or a limited item.</summary>
    public int ItemCategory { get; }
    public int SalePrice { get; }
    public bool IsSale { get; }
    public IconDataBase IconData { get; }
    readonly ContentFactory contentFactory;

    /// <param name="id">Its running number, which starts again with each refresh.</param>
    /// <param name="expireAt">When a limited item runs out; empty for every other row.</param>
    public ItemListIconData(
        int id,
        IconDataBase iconData,
        string itemName,
        string effectText,
        int contentId,
        ContentCategory contentCategory,
        int contentQuantity,
        int salePrice,
        bool isSale,
        string expireAt,
        int itemCategory
    )
        : base(IconType.Item)
    {
        this.id = id;
        Possession = contentQuantity;
        contentFactory = new();
        content = contentFactory.GetContent(contentCategory, contentId, contentQuantity);
        IsLimited = !string.IsNullOrEmpty(expireAt);
        this.expireAt = expireAt ?? "";
        (ItemName, EffectText, ItemCategory, SalePrice, IsSale, IconData) = (
            itemName,
            effectText,
            itemCategory,
            salePrice,
            isSale,
            iconData
        );
    }

    /// <summary>The row of a held item icon, named, described and dated as its icon is.</summary>
    public static ItemListIconData Of(
        int id,
        ItemIconDataBase held,
        ContentCategory contentCategory,
        int salePrice,
        bool isSale
    ) =>
        new(
            id,
            held,
            held.Name,
            held.EffectText,
            (int)held.Id,
            contentCategory,
            held.Quantity,
            salePrice,
            isSale,
            (held as LimitedItemIconData)?.ExpireAt ?? "",
            (held as ConsumptionItemIconData)?.ItemCategory ?? 0
        );

    public override long Id => id;
    public override string? IconSpritePath => IconData.IconSpritePath;
    public override string? IconBackgroundSpriteName => IconData.IconBackgroundSpriteName;

    public Content Content => content;

    public DateTime? ExpireAt => string.IsNullOrEmpty(expireAt) ? null : Timestamps.Parse(expireAt);

    /// <summary>Makes the content stand for as many as are to be sold.</summary>
    public void SetSellQuantity(int quantity) =>
        content = contentFactory.GetContent(content.ContentCategory, content.Id, quantity);
}
