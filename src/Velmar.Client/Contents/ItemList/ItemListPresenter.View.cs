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
                        // The panel is as tall as the rows of its tab, up to the room there is.
                        Box(
                                Pane(
                                        Surface.Hud,
                                        Page(out consumptionItemScrollView, "NoItems").As(out var items),
                                        Page(out enhanceMaterialScrollView, "NoMaterials").As(out var materials)
                                    )
                                    .Along(Anchor.Top)
                                    .With(
                                        new FitsRows(
                                            items,
                                            () => ShownRows,
                                            ItemListScrollItemIconPresenter.CellSize.Y,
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
                ItemListScrollItemIconPresenter.CellSize with
                {
                    X = 0,
                },
                columns: 8,
                empty: TextOf<ItemListText>(emptyKey),
                cachesCells: true
            )
            .Fill(new(24, 20));
}
