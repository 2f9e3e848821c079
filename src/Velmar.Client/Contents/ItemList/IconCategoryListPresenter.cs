using Velmar.ItemList;
using Velmar.ItemLists;

namespace Velmar;

/// <summary>Items under the names of their categories, in one scrolling column.</summary>
public sealed class IconCategoryListPresenter : RectComponent
{
    readonly RectNode categoryCells;
    ItemCategoryListModel model = null!;

    public IconCategoryListPresenter() => Build(Scrolling(out _, Column().Gap(20).As(out categoryCells), "scrollView"));

    public void Initialize(ItemCategoryListModel list) => model = list;

    public void Run() => model.CategoryList.Subscribe(UpdateContent).AddTo(this);

    void UpdateContent(List<ItemCategoryScrollItemModel> categories)
    {
        categoryCells.DestroyChildren();
        foreach (var category in categories)
        {
            categoryCells.AddChild(Embed(out ItemCategoryScrollItemPresenter cell));
            cell.UpdateContent(category);
        }
    }
}
