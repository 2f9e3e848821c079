using Velmar.ArvGrowing;
using Velmar.Enhance;
using Velmar.Units;

namespace Velmar.SceneCardGrowing;

public sealed partial class SceneCardEnhancePresenter
{
    readonly IconListPresenter itemIconListPresenter;
    readonly IconListPresenter sceneCardItemIconListPresenter;
    readonly RectNode emptySceneCardText;
    readonly ButtonComponent auto;
    readonly ButtonComponent decision;
    readonly Label cost;
    readonly RectNode expRoot;
    readonly TabListPresenter tabListPresenter;
    readonly RectNode finishLevelup;
    readonly RectNode itemScrollViewRoot;
    readonly RectNode arvScrollViewRoot;

    /// <param name="performer">Drawn over the whole screen, which is why the screen holds it.</param>
    public SceneCardEnhancePresenter(LvEnhancementPerformer performer)
    {
        enhancePerformer = performer;
        var items = ScrollList(
                out var itemList,
                () => new MaterialScrollItemIconPresenter(),
                MaterialCounterPresenter.Height,
                name: "items"
            )
            .With(out itemIconListPresenter)
            // The three films stand taller on a tall screen, over the band that they left bare above the key.
            .RowsTallerOnTallScreens(itemList, MaterialCounterPresenter.Height, share: 0.3f, most: 180)
            .Grow();
        var cards = Column(
                sortAndFilterPanelPresenter.Node,
                Box(
                        ScrollGrid(
                                out _,
                                () => new SceneCardMaterialIconScrollItemPresenter(),
                                new(Theme.IconSize),
                                columns: 4,
                                // Columns as the panel has room for, as the cards to equip fill theirs: four in the
                                // middle of a wider panel stood off both of its sides.
                                widens: true,
                                name: "cards"
                            )
                            .With(out sceneCardItemIconListPresenter)
                            .Fill(),
                        Line(TextOf<UnitsText>("NoScenecards"), TextLook.Caption)
                            .Aligned(Anchor.Center)
                            .Fill()
                            .As(out emptySceneCardText)
                    )
                    .Grow()
            )
            .Gap(Theme.Unit)
            .Grow();
        Build(
            Row(
                    // The figures' panel runs to the foot as the plan's panel beside it does: one stopping short
                    // left a block of the scene under it, level with the plan's list.
                    Column(parameterPresenter.Node.Grow())
                        .Padded(new(12, 12))
                        .On(Surface.Hud)
                        // Half of a wider screen's room, as the growth screens' figures take, so that the item rows
                        // keep their steppers beside their names.
                        .WiderOnWideScreens(336, share: 0.5f),
                    Column(
                            TabBar(out tabListPresenter, [Text("ByItems"), Text("ByCards")]),
                            Box(
                                    Box(items.Fill()).Fill().As(out itemScrollViewRoot),
                                    Box(cards.Fill()).Fill().As(out arvScrollViewRoot),
                                    Column(
                                            Glyph(Glyphs.Star, Theme.MaxLevel, 48),
                                            Line(TextOf<UnitsText>("FinishLevelup"), TextLook.Title)
                                        )
                                        .Gap(12)
                                        .At(Anchor.Center)
                                        .Hidden()
                                        .As(out finishLevelup)
                                )
                                .Grow(),
                            Row(
                                    Line(TextOf<UnitsText>("GameCoinCost"), TextLook.Caption),
                                    Line(out cost, TextLook.Strong),
                                    Spacer().Grow(),
                                    SmallButton(out auto, TextOf<UnitsText>("AutoSelect")),
                                    PositiveButton(out decision, TextOf<UnitsText>("Enhance"))
                                )
                                .Gap(12)
                        )
                        .Gap(12)
                        .Padded(new(12, 12))
                        .On(Surface.Hud)
                        .Grow()
                )
                .Gap(12)
        );

        expRoot = parameterPresenter.ExpLine;
        (tabListPresenter.Presenters[0].ActiveObjects, tabListPresenter.Presenters[1].ActiveObjects) = (
            [items],
            [cards]
        );

        static Wording Text(string key) => TextOf<UnitsText>(key);
    }
}
