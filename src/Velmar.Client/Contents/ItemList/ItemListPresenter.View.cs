/*
 * Lays out the item screen: a tab bar above one pane that holds a grid page per tab and the notes
 * for an empty list. The constructor fills the readonly fields that the rest of the class binds to
 * the model.
 */
using Velmar.Scroll;

namespace Velmar.ItemList;

sealed partial class ItemListPresenter
{
    public ItemListPresenter()
    {
        // Two switches decide which note shows: each tab has its own page and note among its
        // ActiveObjects, while emptyObject, the hidden box around both notes, is turned on only
        // when the shown list is empty. Captions, ActiveObjects and buttons all go by position,
        // items first, so a reordering must touch all three.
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
                                Page(out consumptionItemScrollView).As(out var items),
                                Page(out enhanceMaterialScrollView).As(out var materials),
                                Box(
                                        Paragraph(TextOf<ItemListText>("NoItems")).As(out var noItems),
                                        Paragraph(TextOf<ItemListText>("NoMaterials")).As(out var noMaterials)
                                    )
                                    .Fill(Theme.Unit)
                                    .Hidden()
                                    .As(out emptyObject)
                            )
                            .Grow()
                    )
                    .Gap(2 * Theme.Unit)
                    .BelowHeader()
            )
        );
        (tabListPresenter.Presenters[0].ActiveObjects, tabListPresenter.Presenters[1].ActiveObjects) = (
            [items, noItems],
            [materials, noMaterials]
        );
        (itemTab, enhanceMaterialTab) = (
            tabListPresenter.Presenters[0].TabButton,
            tabListPresenter.Presenters[1].TabButton
        );
    }

    /// <summary>
    /// Returns the node, which the tab switches, and gives out the scroll view, which takes the
    /// rows.
    /// </summary>
    static RectNode Page(out ScrollView grid) =>
        ScrollGrid(
                out grid,
                () => new ItemListScrollItemIconPresenter(),
                ItemListScrollItemIconPresenter.CellSize,
                columns: 1,
                widens: true,
                cachesCells: true,
                noticesEmpty: false
            )
            .Fill(new(24, 20));
}
