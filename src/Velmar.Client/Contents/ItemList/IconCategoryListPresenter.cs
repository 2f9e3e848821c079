/*
 * Rebuilds the whole column whenever the model's category list changes. Initialize must come
 * before Run, which subscribes to that model for as long as this component lives.
 */
using Velmar.ItemList;
using Velmar.ItemLists;

namespace Velmar;

/// <summary>Items under the names of their categories, in one scrolling column.</summary>
public sealed partial class IconCategoryListPresenter : RectComponent
{
    ItemCategoryListModel model = null!;

    public void Initialize(ItemCategoryListModel list) => model = list;

    public void Run() => model.CategoryList.Subscribe(UpdateContent).AddTo(this);

    void UpdateContent(List<ItemCategoryScrollItemModel> categories)
    {
        // Old cells go first, or categories would pile up.
        categoryCells.DestroyChildren();
        foreach (var category in categories)
        {
            categoryCells.AddChild(Embed(out ItemCategoryScrollItemPresenter cell));
            cell.UpdateContent(category);
        }
    }
}
