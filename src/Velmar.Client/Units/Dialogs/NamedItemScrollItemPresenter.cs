using Velmar.Contents;
using Velmar.Items;
using Velmar.Scroll;

namespace Velmar.Dialogs;

/// <summary>
/// An item's icon with its name under it, the size of a named content's cell: a dialog that says which items are used
/// up names them, as those that spend other things do.
/// </summary>
public sealed class NamedItemScrollItemPresenter : IconScrollItemPresenter
{
    public static readonly Vector2 Size = new(
        NamedContentScrollItemPresenter.Width,
        NamedContentScrollItemPresenter.Height
    );

    readonly Label itemName;

    public NamedItemScrollItemPresenter() =>
        Build(
            Column(
                    Selectable(new ItemIconPresenter()).Size(Theme.IconSize, Theme.IconSize),
                    CellCaption(out itemName, TextLook.Caption)
                )
                .Gap(NamedContentScrollItemPresenter.NameGap)
        );

    public override void UpdateContent(ScrollItemModelBase model)
    {
        base.UpdateContent(model);
        itemName.Text = model is IconScrollItemModel { IconModel: ItemIconModel item }
            ? item.ItemIconData.CurrentValue.Name
            : "";
    }
}
