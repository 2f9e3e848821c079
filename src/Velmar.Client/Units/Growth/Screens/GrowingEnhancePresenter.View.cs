using Velmar.Units;

namespace Velmar.Enhance;

public abstract partial class GrowingEnhancePresenter
{
    readonly RectNode itemRows;
    readonly RectNode itemsView;

    /// <summary>The kinds of material, where the tab offers more than items.</summary>
    protected readonly TabListPresenter subTabs;

    /// <summary>Other units as material, where the tab offers them.</summary>
    protected readonly IconListPresenter unitList;
    protected readonly RectNode unitListView;
    readonly RectNode chooseHint;
    readonly RectNode materialColumn;
    readonly RectNode finishedPanel;
    readonly RectNode finishedNext;
    readonly ButtonComponent autoSelect;
    readonly ButtonComponent clear;
    readonly ButtonComponent enhance;
    readonly RectNode costRow;
    readonly Label cost;

    /// <param name="offersUnits">Whether a second kind of material, other units, stands beside the items.</param>
    protected GrowingEnhancePresenter(EnhanceParameterPresenter parameterPresenter, bool offersUnits = false)
    {
        ParameterPresenter = parameterPresenter;
        Build(
            Row(
                    Column(
                            TabBar(
                                    out subTabs,
                                    [TextOf<UnitsText>("GrowMaterialItems"), TextOf<UnitsText>("GrowMaterialArvs")]
                                )
                                .Size(height: Theme.SmallestTarget)
                                .As(out var subTabBar),
                            // Under the rows, while none is chosen, what the grey key waits for.
                            Scrolling(
                                    out _,
                                    Column(
                                            Column().Gap(RowGap).As(out itemRows),
                                            Paragraph(TextOf<UnitsText>("GrowChooseItems"), TextLook.Caption)
                                                .As(out chooseHint)
                                        )
                                        .Gap(Theme.Unit * 1.5f),
                                    name: "items"
                                )
                                .Grow()
                                .As(out itemsView),
                            ScrollGrid(
                                    out _,
                                    () => new ArvMaterialIconScrollItemPresenter(),
                                    new(UnitCellSide),
                                    UnitColumns,
                                    // A wide screen's room holds more of the Arvs in a row, not wider gaps around three.
                                    widens: true
                                )
                                .With(out unitList)
                                .Grow()
                                .Hidden()
                                .As(out unitListView),
                            Row(
                                    SmallButton(out autoSelect, TextOf<UnitsText>("GrowAutoSelect")).Grow(),
                                    SmallButton(out clear, TextOf<UnitsText>("GrowClear")).Grow()
                                )
                                .Gap(Theme.Unit)
                        )
                        .Gap(Theme.Unit)
                        .Grow()
                        .As(out materialColumn),
                    // Its mark large, over the line that says so: two small lines alone in the well read as a
                    // panel whose contents had not come.
                    Column(
                            Spacer().Grow(),
                            Row(
                                Spacer().Grow(),
                                Pane(Surface.Lamp(Theme.Amber), Glyph(Glyphs.Check, Theme.Ink, 64).At(Anchor.Center))
                                    .Square(112),
                                Spacer().Grow()
                            ),
                            Line(TextOf<UnitsText>("GrowFinishLevel"), TextLook.Title).Aligned(Anchor.Center),
                            // While steps of its limit are left, the cap is not the end of its growth.
                            Paragraph(
                                    TextOf<UnitsText>("GrowFinishLevelBreakLimit"),
                                    TextLook.Body with
                                    {
                                        Color = Theme.Dim,
                                    }
                                )
                                .Aligned(Anchor.Center)
                                .As(out finishedNext),
                            Spacer().Grow()
                        )
                        .Gap(Theme.Unit * 2.5f)
                        .Padded(new(20, 16))
                        .On(Surface.Well)
                        .Grow()
                        .Named("finishedLevel")
                        .Hidden()
                        .As(out finishedPanel),
                    Column(
                            // The figures on a well as tall as they are, level with the item rows beside them, and
                            // the main action at the foot: a well stretched down to the key stood half empty.
                            Column(parameterPresenter.Node).Padded(new(8, 16)).On(Surface.Well),
                            Spacer().Grow(),
                            // The main action keeps to the bottom right, as on every screen, at every width, with
                            // the price of the choice as a bare number over it: beside it, a price of four figures
                            // pushed the key out past the panel's edge.
                            Column(
                                    Row(
                                        Spacer().Grow(),
                                        Row(
                                                Line(TextOf<UnitsText>("GrowCost"), TextLook.Caption),
                                                Line(out cost, TextLook.Title)
                                            )
                                            .Gap(Theme.Unit)
                                            .As(out costRow)
                                    ),
                                    Row(Spacer().Grow(), PositiveButton(out enhance, TextOf<UnitsText>("Enhance")))
                                )
                                .Gap(Theme.Unit)
                        )
                        .Gap(FiguresGap)
                        // Half of a wider screen's room, so that the item rows do not take it all and leave their
                        // steppers far from their names.
                        .WiderOnWideScreens(340, share: 0.5f)
                )
                .Gap(Theme.Margin)
                .Fill(new(Theme.Margin / 2, Theme.Margin / 2))
        );
        subTabBar.IsActive = offersUnits;
        if (offersUnits)
            (subTabs.Presenters[0].ActiveObjects, subTabs.Presenters[1].ActiveObjects) = ([itemsView], [unitListView]);
    }
}
