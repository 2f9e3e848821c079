using Velmar.Database;
using Velmar.Items;
using static Velmar.Defines.ItemListDefine;

namespace Velmar.ItemList;

/// <summary>The rows of one tab: what the player holds, is allowed to see, and has not lost to time.</summary>
public sealed class ItemListIconFactory(IItemListRepository listRepository, TabType tabType)
    : KeyedIconFactory<ItemListIconData>
{
    readonly OrderedDictionary<ContentCategory, IIconFactory> sources = new()
    {
        [ContentCategory.Item] = new ItemIconFactory(ReferenceType.User, isDisplay: true),
        [ContentCategory.Material] = new MaterialIconFactory(
            ReferenceType.User,
            MaterialCategory.None,
            isDisplay: true
        ),
        [ContentCategory.LimitedItem] = new LimitedItemIconFactory(ReferenceType.User),
    };

    public override IconModelBase CreateIconModel(IconDataBase data)
    {
        var row = (ItemListIconData)data;
        return new ItemListIconModel(
            row,
            (ItemIconModel)sources[row.Content.ContentCategory].CreateIconModel(row.IconData)
        );
    }

    public override IconScrollItemModel CreateScrollItemModel(IconDataBase data) =>
        new ItemListIconScrollItemModel((ItemListIconModel)CreateIconModel(data));

    protected override IEnumerable<ItemListIconData> Load()
    {
        var id = 0;
        foreach (var (category, source) in sources)
        {
            source.Refresh();
            foreach (var held in source.GetAllIconData().Cast<ItemIconDataBase>().Where(IsListed))
                yield return new(
                    id++,
                    held,
                    category,
                    listRepository.GetSellAmount(category, (int)held.Id),
                    listRepository.CanSell(category, (int)held.Id)
                );
        }
    }

    static TabType? TabOfItems(int category) =>
        DatabaseManager.Instance.ItemCategoryMasterTable.TryFindByItemCategory(category, out var row)
            ? (TabType)row.TabCategory
            : null;

    /// <summary>Materials have a third tab in their table, which is shown with the second.</summary>
    static TabType? TabOfMaterials(int category) =>
        !DatabaseManager.Instance.MaterialCategoryMasterTable.TryFindByMaterialCategory(category, out var row) ? null
        : row.TabCategory == 2 ? TabType.EnhanceMaterial
        : (TabType)row.TabCategory;

    bool IsListed(ItemIconDataBase held) =>
        held.Quantity > 0
        && held switch
        {
            ConsumptionItemIconData item => !item.IsHide && TabOfItems(item.Category) == tabType,
            LimitedItemIconData item => !item.IsHide
                && TabOfItems(item.Category) == tabType
                && (item.ExpireAt.IsNullOrEmpty() || ServerInfo.Instance.ValidOverTime(item.ExpireAt)),
            _ => tabType is TabType.Item or TabType.EnhanceMaterial
                ? TabOfMaterials(held.Category) == tabType
                : throw new ArgumentOutOfRangeException(nameof(tabType), tabType, null),
        };
}
