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
                        // The panel is as tall as the rows of its tab and as wide as their columns, up to the room
                        // there is: a few items stand in a tray of their own size under the tabs.
                        Box(
                                Pane(
                                        Surface.Hud,
                                        Page(out consumptionItemScrollView, "NoItems").As(out var items),
                                        Page(out enhanceMaterialScrollView, "NoMaterials").As(out var materials)
                                    )
                                    .At(Anchor.TopLeft)
                                    .With(
                                        new FitsRows(
                                            items,
                                            () => ShownRows,
                                            ItemListScrollItemIconPresenter.CellSize.Y,
                                            Theme.Unit
                                        )
                                    )
                                    .With(
                                        new FitsColumns(
                                            items,
                                            () => ShownList.DataCount,
                                            ItemListScrollItemIconPresenter.CellSize.X,
                                            Theme.Unit
                                        )
                                    )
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
