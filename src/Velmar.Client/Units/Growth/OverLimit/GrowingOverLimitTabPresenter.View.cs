namespace Velmar.ArvGrowing;

public abstract partial class GrowingOverLimitTabPresenter
{
    readonly OverLimitProgressPresenter overLimitProgressPresenter;
    readonly OverLimitNodeDescriptionPresenter overLimitNodeDescriptionPresenter;
    readonly IconListPresenter overLimitNeedItemsIconListPresenter;
    readonly RectNode needItemsList;
    readonly Label tapDescription;
    readonly RectNode tapHint;
    readonly RectNode tapMark;
    readonly Label cost;
    readonly RectNode costRow;
    readonly ButtonComponent decision;
    readonly ButtonComponent selectMaxOverLimit;
    readonly ButtonComponent needItemListButton;
    readonly RectNode overLimitOverlay;

    const float MaterialRowHeight = 76;

    protected GrowingOverLimitTabPresenter(OverLimitParameterPresenter parameterPresenter)
    {
        ParameterPresenter = parameterPresenter;
        Build(
            Box(
                Row(
                        Column(
                                // The well reaches down to the decision, as tall as the page at every shape, and
                                // the strip keeps its own height in the middle of it, cut at the well's edges.
                                Box(overLimitGroupPresenter.Node.At(Anchor.Center))
                                    .On(Surface.Well)
                                    .Clipped()
                                    .Size(width: StripWidth)
                                    .Grow(),
                                Embed(out overLimitProgressPresenter).Size(width: StripWidth)
                            )
                            .Gap(Theme.Unit),
                        Column(
                                parameterPresenter.Node,
                                Row(
                                        Heading(TextOf<UnitsText>("MaterialList")).Grow(),
                                        SmallButton(
                                            out needItemListButton,
                                            TextOf<UnitsText>("GrowNeedItems"),
                                            "needItems"
                                        ),
                                        SmallButton(
                                            out selectMaxOverLimit,
                                            TextOf<UnitsText>("GrowSelectMax"),
                                            "selectMax"
                                        )
                                    )
                                    .Gap(Theme.Unit),
                                Box(
                                        ScrollList(
                                                out var stepCosts,
                                                () => new OverLimitMaterialScrollItemIconPresenter(),
                                                MaterialRowHeight,
                                                name: "stepCosts"
                                            )
                                            .With(out overLimitNeedItemsIconListPresenter)
                                            // A step's two or three materials stand taller on a tall screen, over
                                            // the band that they left bare above the key.
                                            .RowsTallerOnTallScreens(
                                                stepCosts,
                                                MaterialRowHeight,
                                                share: 0.3f,
                                                most: 150
                                            )
                                            .Fill()
                                            .As(out needItemsList),
                                        // With no step chosen the list is empty, and says in its middle what fills it,
                                        // under a mark that points at the steps: the line alone in the panel read as
                                        // materials that had not come.
                                        Column(
                                                Row(
                                                    Spacer().Grow(),
                                                    Pane(
                                                            Surface.Socket,
                                                            Glyph(Glyphs.ChevronLeft, Theme.Dim, 36).At(Anchor.Center)
                                                        )
                                                        .Square(80)
                                                        .As(out tapMark),
                                                    Spacer().Grow()
                                                ),
                                                Line(out tapDescription, TextLook.Quiet).Aligned(Anchor.Center)
                                            )
                                            .Gap(Theme.Unit * 2)
                                            .At(Anchor.Center)
                                            .As(out tapHint)
                                    )
                                    .Grow(),
                                Row(
                                        Embed(out overLimitNodeDescriptionPresenter),
                                        Spacer().Grow(),
                                        StatRow(TextOf<UnitsText>("GrowCost"), out cost).As(out costRow),
                                        PositiveButton(out decision, TextOf<UnitsText>("Overlimit"), "breakLimit")
                                            .Size(width: 250)
                                    )
                                    .Gap(Theme.Unit)
                            )
                            .Gap(Theme.Unit * 1.5f)
                            .Grow()
                    )
                    .Gap(Theme.Margin / 2)
                    .Set<LinearLayout>(row => row.Stretches = true)
                    .Fill(new(Theme.Margin / 2, Theme.Margin / 2)),
                Box().Fill().Touchable().Hidden().As(out overLimitOverlay, "overLimitOverlay")
            )
        );
    }
}
