using Velmar.Contents;
using Velmar.Items;
using Velmar.Units;

namespace Velmar.ItemList;

/// <summary>One row of the item list.</summary>
public sealed class ItemListIconData : IconDataBase, ISellable
{
    readonly int id;
    readonly ItemIconDataBase iconData;
    readonly ContentFactory contentFactory;
    readonly int salePrice;
    readonly bool isSale;

    /// <param name="id">Its running number, which starts again with each refresh.</param>
    public ItemListIconData(
        int id,
        ItemIconDataBase iconData,
        ContentCategory contentCategory,
        int salePrice = 0,
        bool isSale = false
    )
        : base(IconType.Item)
    {
        (this.id, this.iconData, this.salePrice, this.isSale) = (id, iconData, salePrice, isSale);
        contentFactory = new();
        Content = contentFactory.GetContent(contentCategory, (int)iconData.Id, iconData.Quantity);
        Possession = iconData.Quantity;
        ExpireAt = iconData is LimitedItemIconData { ExpireAt: { Length: > 0 } text } ? Timestamps.Parse(text) : null;
    }

    public override long Id => id;
    public override string? IconSpritePath => iconData.IconSpritePath;
    public override string? IconBackgroundSpriteName => iconData.IconBackgroundSpriteName;

    public ItemIconDataBase IconData => iconData;
    public Content Content { get; private set; }
    public int Possession { get; }
    public string ItemName => iconData.Name;
    public string EffectText => iconData.EffectText;
    public int SalePrice => salePrice;
    public bool IsSale => isSale;

    /// <summary>A counted thing has no identity.</summary>
    public long UniqueId => 1;

    /// <summary>0 for a material or a limited item.</summary>
    public int ItemCategory => (iconData as ConsumptionItemIconData)?.ItemCategory ?? 0;

    public DateTime? ExpireAt { get; }

    public bool IsLimited => ExpireAt is not null;

    /// <summary>Makes the content stand for as many as are to be sold.</summary>
    public void SetSellQuantity(int quantity) =>
        Content = contentFactory.GetContent(Content.ContentCategory, Content.Id, quantity);
}
