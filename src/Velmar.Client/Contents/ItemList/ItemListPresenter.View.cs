using Velmar.Scroll;

namespace Velmar.ItemList;

sealed partial class ItemListPresenter
{
    public ItemListPresenter()
    {
        Build(
            Box(
                SpriteImage(out bg, ImageFit.Cover).Fill(),
                Column(
                        Row(
                            TabBar(
                                    out tabListPresenter,
                                    [TextOf<ItemListText>("ItemsTab"), TextOf<ItemListText>("MaterialsTab")]
                                )
                                .Size(width: 480)
                        ),
                        // Both tabs share one frame that fills the room under the tabs, few items or many.
                        Pane(
                                Surface.Hud,
                                Page(out consumptionItemScrollView, "NoItems").As(out var items),
                                Page(out enhanceMaterialScrollView, "NoMaterials").As(out var materials)
                            )
                            .Grow()
                    )
                    .Gap(2 * Theme.Unit)
                    .BelowHeader()
            )
        );
        (tabListPresenter.Presenters[0].ActiveObjects, tabListPresenter.Presenters[1].ActiveObjects) = (
            [items],
            [materials]
        );
    }

    static RectNode Page(out ScrollView grid, string emptyKey) =>
        ScrollGrid(
                out grid,
                () => new ItemListScrollItemIconPresenter(),
                ItemListScrollItemIconPresenter.CellSize,
                columns: 1,
                empty: TextOf<ItemListText>(emptyKey),
                widens: true,
                cachesCells: true
            )
            .Fill(new(24, 20));
}
