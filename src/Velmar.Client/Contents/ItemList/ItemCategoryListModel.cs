using Stowmere;
using Velmar.ItemLists;

namespace Velmar.ItemList;

/// <summary>A list's rows in groups of one item category, in the order in which each first appears.</summary>
public sealed class ItemCategoryListModel(ItemListIconListModel iconListModel)
{
    public ReadOnlyReactiveProperty<List<ItemCategoryScrollItemModel>> CategoryList { get; } =
        iconListModel.ItemModels.Select(Group).ToReadOnlyReactiveProperty([]);

    public int Count() => iconListModel.Count;

    public Task Refresh(IAssetManager assetManager) => iconListModel.Refresh(assetManager);

    static List<ItemCategoryScrollItemModel> Group(List<IconScrollItemModel> rows) =>
        [
            .. rows.Cast<ItemListIconScrollItemModel>()
                .GroupBy(row => row.ItemCategory)
                .Select(group => new ItemCategoryScrollItemModel(group.Key, [.. group])),
        ];
}
