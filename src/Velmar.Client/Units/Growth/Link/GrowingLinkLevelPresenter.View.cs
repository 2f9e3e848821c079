using Velmar.ArvGrowing;

namespace Velmar.Enhance;

public abstract partial class GrowingLinkLevelPresenter
{
    /// <summary>The material that a step takes, as the tab's list of it.</summary>
    readonly IconListPresenter materialList;
    readonly RectNode scrollViewRoot;
    readonly RectNode finishLinkLevelRoot;
    readonly Label cost;
    readonly RectNode costRow;
    readonly ButtonComponent decision;

    protected GrowingLinkLevelPresenter(LinkLevelParameterPresenter parameter)
    {
        parameterPresenter = parameter;
        Build(
            Column(
                    // The levels and what the next one gives at the top, what the raise takes at the foot, closed
                    // by the cost, over the key: on a taller screen the links and the material are drawn larger.
                    // The levels' panel takes the room that the rest leaves, its chain in the middle of it, so that
                    // no bare band parts what a raise gives from what it takes.
                    Column(
                            parameter.Node.Grow(),
                            ScrollList(
                                    out _,
                                    () => new LinkLevelMaterialScrollItemIconPresenter(),
                                    LinkLevelMaterialScrollItemIconPresenter.RowHeight
                                )
                                .With(out materialList)
                                .Size(height: LinkLevelMaterialScrollItemIconPresenter.RowHeight)
                                .As(out scrollViewRoot),
                            Row(Line(TextOf<UnitsText>("LinkLevelStrengthMaxToastText"), TextLook.Strong))
                                .Padded(new(20, 16))
                                .On(Surface.Well)
                                .Hidden()
                                .As(out finishLinkLevelRoot),
                            StatRow(TextOf<UnitsText>("GrowCost"), out cost).As(out costRow)
                        )
                        .Gap(Theme.Unit * 2)
                        .Padded(new(16, 16))
                        .On(Surface.Well)
                        .Grow(),
                    Row(
                        Spacer().Grow(),
                        PositiveButton(out decision, TextOf<UnitsText>("GrowRaiseLink"), name: "raiseLink")
                            .Size(width: 360)
                    )
                )
                .Gap(Theme.Unit * 2)
                .Fill(new(Theme.Margin / 2, Theme.Margin / 2))
        );
    }
}
