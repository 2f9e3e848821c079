using Velmar.Contents;
using Velmar.Items;
using Velmar.Units;

namespace Velmar.ItemList;

/// <summary>One row of the item list.</summary>
/// <param name="id">Its running number, which starts again with each refresh.</param>
public sealed class ItemListIconData(
    int id,
    ItemIconDataBase iconData,
    ContentCategory contentCategory,
    int salePrice = 0,
    bool isSale = false
) : IconDataBase(IconType.Item), ISellable
{
    public override long Id => id;
    public override string? IconSpritePath => iconData.IconSpritePath;
    public override string? IconBackgroundSpriteName => iconData.IconBackgroundSpriteName;

    public ItemIconDataBase IconData => iconData;
    public Content Content { get; private set; } =
        ContentFactory.GetContent(contentCategory, (int)iconData.Id, iconData.Quantity);
    public int Possession { get; } = iconData.Quantity;
    public string ItemName => iconData.Name;
    public string EffectText => iconData.EffectText;
    public int SalePrice => salePrice;
    public bool IsSale => isSale;

    /// <summary>A counted thing has no identity.</summary>
    public long UniqueId => 1;

    /// <summary>0 for a material or a limited item.</summary>
    public int ItemCategory => (iconData as ConsumptionItemIconData)?.ItemCategory ?? 0;

    public DateTime? ExpireAt { get; } =
        iconData is LimitedItemIconData { ExpireAt: { Length: > 0 } text } ? Timestamps.Parse(text) : null;

    public bool IsLimited => ExpireAt is not null;

    /// <summary>Makes the content stand for as many as are to be sold.</summary>
    public void SetSellQuantity(int quantity) => Content = Content with { Quantity = quantity };
}
