/*
 * Lists items with their icon, their name and a fixed hint on where such things are found. The
 * dialog model wraps each icon model in an ItemRouteModel and that in a scroll row; the scroll
 * presenter unwraps the row and passes it to ItemRoutePresenter, which draws it.
 */
using Velmar.Dialogs;
using Velmar.Scroll;

namespace Velmar.Items;

/// <summary>An item that the player is told where to find.</summary>
public sealed class ItemRouteModel(ItemIconModel itemIconModel)
{
    public enum ItemType
    {
        Consumption,
        Material,
    }

    public ItemIconModel ItemIconModel => itemIconModel;

    /// <summary>
    /// Read once, when the model is made; a later change of ItemIconData does not alter this name.
    /// </summary>
    public string ItemName { get; } = itemIconModel.ItemIconData.CurrentValue.Name;
}

public sealed class ItemRoutePresenter : RectComponent
{
    readonly ItemIconPresenter presenter;
    readonly Label name;
    readonly DefinedText route;

    public ItemRoutePresenter() =>
        Build(
            Row(
                    Embed(out presenter),
                    Column(
                            Line(out name, TextLook.Strong),
                            // Set here once: the row tells where such things are looked for, not where this one is.
                            Line(out route, TextOf<ItemListText>("RouteHint"), TextLook.Caption)
                        )
                        .Gap(4)
                        .Aligned(Anchor.Left)
                        .Grow()
                )
                .Gap(20)
                .Padded(Theme.Unit)
                .On(Surface.Well)
        );

    /// <summary>
    /// Sets only the name and the icon, since the hint is the same for each row.
    /// </summary>
    public void UpdateContent(ItemRouteModel model)
    {
        name.Text = model.ItemName;
        presenter.UpdateContent(model.ItemIconModel);
    }
}

public sealed class ItemRouteScrollModel(ItemRouteModel itemRouteModel) : ScrollItemModelBase
{
    public ItemRouteModel ItemRouteModel => itemRouteModel;
}

public sealed class ItemRouteScrollPresenter : ScrollItemPresenterBase
{
    readonly ItemRoutePresenter itemRoutePresenter;

    public ItemRouteScrollPresenter() => Build(Box(Embed(out itemRoutePresenter).Fill()));

    public override void UpdateContent(ScrollItemModelBase model)
    {
        // A row of another type is ignored, and the view keeps what it showed before.
        if (model is ItemRouteScrollModel row)
            itemRoutePresenter.UpdateContent(row.ItemRouteModel);
    }
}

/// <summary>Several such items, in the order given.</summary>
public sealed class ItemRouteScrollDialogModel(IEnumerable<ItemIconModel> itemIconModels)
    : DialogModelBase(shouldBackgroundClose: true)
{
    /// <summary>
    /// The sequence is run through once, at construction. Order and repeats are kept, so the same
    /// icon given twice makes two rows.
    /// </summary>
    public IReadOnlyList<ScrollItemModelBase> ScrollItemModelBases { get; } =
    [.. itemIconModels.Select(icon => new ItemRouteScrollModel(new(icon)))];
}
