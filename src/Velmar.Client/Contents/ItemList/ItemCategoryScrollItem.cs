using Velmar.ItemList;
using Velmar.Scroll;

namespace Velmar.ItemLists;

/// <summary>The rows of one item category.</summary>
public sealed class ItemCategoryScrollItemModel(int category, IReadOnlyList<ItemListIconScrollItemModel> models)
{
    /// <summary>The category's name; the limited items, which have none of their own, go under the 0th.</summary>
    public string CategoryName => GetText<ItemCategoryText>(string.Format("CategoryName_{0:00}", category));

    public IReadOnlyList<ItemListIconScrollItemModel> Models => models;
}

/// <summary>Shows a category's name over its rows.</summary>
public sealed class ItemCategoryScrollItemPresenter : RectComponent
{
    readonly Label categoryName;
    readonly RectNode content;
    readonly List<ScrollItemCell> cells = [];

    public ItemCategoryScrollItemPresenter() =>
        Build(
            Column(
                    Row(Line(out categoryName, TextLook.SmallButton), Divider().Grow()).Gap(12),
                    Grid(ItemListScrollItemIconPresenter.CellSize, columns: null).Gap(Theme.Unit).As(out content)
                )
                .Gap(12)
        );

    public void UpdateContent(ItemCategoryScrollItemModel model)
    {
        categoryName.Text = model.CategoryName;
        foreach (var made in cells)
            made.Node.Destroy();
        cells.Clear();
        foreach (var row in model.Models)
        {
            var cell = new ScrollItemCell(new ItemListScrollItemIconPresenter());
            content.AddChild(cell.Node);
            cell.UpdateContent(row);
            cells.Add(cell);
        }
    }
}
