/*
 * Builds the rows of one tab of the item list from what the player holds. Refresh reloads three
 * icon repositories (items, materials, limited items), filters each by tab and quantity, and hands
 * what passes to Add, which numbers the rows and asks the list repository for their sale terms.
 * The getters serve what the last Refresh left in icons, so they have nothing to give before it.
 * CreateIconModel goes back to the repository a row came from, so that the inner icon is made by
 * its own kind of factory.
 */
using Velmar.Database;
using Velmar.Items;
using static Velmar.Defines.ItemListDefine;

namespace Velmar.ItemList;

/// <summary>The rows of one tab: what the player holds, is allowed to see, and has not lost to time.</summary>
public sealed class ItemListIconFactory(IItemListRepository listRepository, TabType tabType) : IIconFactory
{
    /// <summary>
    /// Keyed by row number, counted from 0 in the order the rows were added, not by the id of the
    /// content.
    /// </summary>
    readonly OrderedDictionary<long, ItemListIconData> icons = [];
    readonly IItemListRepository listRepository = listRepository;
    readonly IconRepository itemIconRepository = new(new ItemIconFactory(ReferenceType.User, isDisplay: true));
    readonly IconRepository materialIconRepository = new(
        new MaterialIconFactory(ReferenceType.User, MaterialCategory.None, isDisplay: true)
    );
    readonly IconRepository limitedItemIconRepository = new(new LimitedItemIconFactory(ReferenceType.User));
    readonly TabType tabType = tabType;

    public void Refresh()
    {
        // The numbering restarts at 0 below, so rows left from an earlier call would make Add
        // throw on a duplicate key.
        icons.Clear();
        itemIconRepository.Refresh();
        materialIconRepository.Refresh();
        limitedItemIconRepository.Refresh();
        // One count runs through all three loops: with two items and one material listed, the
        // material is row 2 and the first limited item row 3.
        var id = 0;
        foreach (var item in itemIconRepository.GetAllIconData().Cast<ConsumptionItemIconData>())
            if (TabOfItems(item.Category) == tabType && item.Quantity > 0 && !item.IsHide)
                Add(ref id, item, ContentCategory.Item, "", item.ItemCategory);
        foreach (var material in materialIconRepository.GetAllIconData().Cast<MaterialItemIconData>())
            if (TabOfMaterials(material.Category) == tabType && material.Quantity > 0)
                Add(ref id, material, ContentCategory.Material, "", 0);
        foreach (var limited in limitedItemIconRepository.GetAllIconData().Cast<LimitedItemIconData>())
            if (
                TabOfItems(limited.Category) == tabType
                && limited.Quantity > 0
                && !limited.IsHide
                && IsInTime(limited.ExpireAt)
            )
                Add(ref id, limited, ContentCategory.LimitedItem, limited.ExpireAt ?? "", 0);
    }

    /// <summary>
    /// Copies the rows into an array, which a later Refresh does not empty.
    /// </summary>
    public IconDataBase[] GetAllIconData() => [.. icons.Values];

    /// <summary>
    /// Throws for a number that has no row. A number kept across a Refresh may stand for other
    /// content.
    /// </summary>
    public IconDataBase GetIconData(long id) => icons[id];

    public IconScrollItemModel CreateScrollItemModel(IconDataBase data) =>
        new ItemListIconScrollItemModel((ItemListIconModel)CreateIconModel(data));

    public IconModelBase CreateIconModel(IconDataBase data)
    {
        var row = (ItemListIconData)data;
        var source = row.Content.ContentCategory switch
        {
            ContentCategory.LimitedItem => limitedItemIconRepository,
            ContentCategory.Material => materialIconRepository,
            ContentCategory.Item => itemIconRepository,
            var other => throw new KeyNotFoundException($"No icons of {other} in the item list."),
        };
        return new ItemListIconModel(row, (ItemIconModel)source.CreateIconModel(row.IconData));
    }

    void Add(ref int id, ItemIconDataBase held, ContentCategory category, string expireAt, int itemCategory)
    {
        // The id from the master table, which sale terms are looked up by, as against the row
        // number in id.
        var contentId = (int)held.Id;
        var row = new ItemListIconData(
            id,
            held,
            held.Name,
            held.EffectText,
            contentId,
            category,
            held.Quantity,
            listRepository.GetSellAmount(category, contentId),
            listRepository.CanSell(category, contentId),
            expireAt,
            itemCategory
        );
        icons.Add(id++, row);
    }

    /// <summary>One that runs out this very moment still lists. One with no time at all never runs out.</summary>
    static bool IsInTime(string? expireAt) =>
        string.IsNullOrEmpty(expireAt) || ServerInfo.Instance.ValidOverTime(expireAt);

    /// <summary>
    /// Gives null for a category that is missing from the table. Null equals no tab, so such items
    /// are left out of both.
    /// </summary>
    static TabType? TabOfItems(int category) =>
        DatabaseManager.Instance.ItemCategoryMasterTable.TryFindByItemCategory(category, out var row)
            ? (TabType)row.TabCategory
            : null;

    /// <summary>Materials have a third tab in their table, which is shown with the second.</summary>
    TabType? TabOfMaterials(int category) =>
        tabType is not (TabType.Item or TabType.EnhanceMaterial)
            ? throw new ArgumentOutOfRangeException(nameof(tabType), tabType, null)
        : !DatabaseManager.Instance.MaterialCategoryMasterTable.TryFindByMaterialCategory(category, out var row) ? null
        : row.TabCategory == 2 ? TabType.EnhanceMaterial
        : (TabType)row.TabCategory;
}
