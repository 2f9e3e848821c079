using Velmar.Contents;
using Velmar.Dialogs;
using Velmar.ItemList;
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

    public string ItemName { get; } = itemIconModel.ItemIconData.CurrentValue.Name;

    /// <summary>Where it is found, by the first place that the tables name: "Main quest 1-1, and 2 more".</summary>
    public string RouteText { get; } = RouteOf(itemIconModel.ItemIconData.CurrentValue);

    static string RouteOf(ItemIconDataBase item)
    {
        var category = item switch
        {
            ContentItemModel content => content.Content.ContentCategory,
            MaterialItemIconData => ContentCategory.Material,
            LimitedItemIconData => ContentCategory.LimitedItem,
            _ => ContentCategory.Item,
        };
        var routes = ObtainingQuestRepository.RoutesByTables(category, (int)item.Id);
        return routes.Length switch
        {
            0 => GetText<ItemListText>("NoRoutes"),
            1 => routes[0].GetRouteName(),
            _ => string.Format(
                GetText<ItemListText>("RouteAndMore"),
                routes[0].GetRouteName(),
                Formats.Count(routes.Length - 1)
            ),
        };
    }
}

public sealed class ItemRoutePresenter : RectComponent
{
    readonly ItemIconPresenter presenter;
    readonly Label name;
    readonly Label route;

    public ItemRoutePresenter() =>
        Build(
            Row(
                    Embed(out presenter),
                    Column(Line(out name, TextLook.Strong), Line(out route, TextLook.Caption))
                        .Gap(4)
                        .Aligned(Anchor.Left)
                        .Grow()
                )
                .Gap(20)
                .Padded(Theme.Unit)
                .On(Surface.Well)
        );

    public void UpdateContent(ItemRouteModel model)
    {
        (name.Text, route.Text) = (model.ItemName, model.RouteText);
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
        if (model is ItemRouteScrollModel row)
            itemRoutePresenter.UpdateContent(row.ItemRouteModel);
    }
}

/// <summary>Several such items, in the order given.</summary>
public sealed class ItemRouteScrollDialogModel(IEnumerable<ItemIconModel> itemIconModels) : DialogModelBase
{
    public IReadOnlyList<ScrollItemModelBase> ScrollItemModelBases { get; } =
    [.. itemIconModels.Select(icon => new ItemRouteScrollModel(new(icon)))];
}
