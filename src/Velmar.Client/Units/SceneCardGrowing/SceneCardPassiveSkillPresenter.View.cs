using Velmar.Contents;
using Velmar.Enhance;

namespace Velmar.SceneCardGrowing;

public sealed partial class SceneCardPassiveSkillPresenter
{
    readonly IconListPresenter itemIconListPresenter;
    readonly ButtonComponent decision;
    readonly Label cost;
    readonly RectNode finishSkillLevelup;
    readonly RectNode emptyScenecardObject;
    readonly RectNode scrollViewRoot;
    readonly RectNode chooseHint;

    const int MaterialColumns = 4;

    /// <param name="performer">Drawn over the whole screen, which is why the screen holds it.</param>
    public SceneCardPassiveSkillPresenter(PassiveSkillEnhancementPerformer performer)
    {
        passiveSkillEffect = performer;
        Build(
            Row(
                    // The two panels run to the foot as the level tab's do, so that the screen keeps its shape from
                    // tab to tab: the panels alone at the top left most of a tall screen to the scene under them.
                    Column(parameterPresenter.Node, Spacer().Grow())
                        .Padded(new(12, 12))
                        .On(Surface.Hud)
                        .Size(width: 360),
                    // The materials in a tray down to the cost, and the cost and the key at the foot, the key at the
                    // bottom right.
                    Column(
                            Line(TextOf<UnitsText>("MaterialList"), TextLook.Strong),
                            Box(
                                    ScrollGrid(
                                            out _,
                                            () => new ContentSceneCardPassiveSkillIcomModel(),
                                            new(Theme.IconSize),
                                            columns: MaterialColumns,
                                            // Columns as the tray has room for, as the level tab's cards fill theirs:
                                            // four stood in the middle of a wider tray, off both of its sides.
                                            widens: true,
                                            name: "materials"
                                        )
                                        .With(out itemIconListPresenter)
                                        .Fill(new(Theme.Unit, Theme.Unit))
                                        .As(out scrollViewRoot),
                                    Line(TextOf<UnitsText>("NoPassiveMaterial"), TextLook.Caption)
                                        .Aligned(Anchor.Center)
                                        .Fill()
                                        .As(out emptyScenecardObject),
                                    Column(
                                            Glyph(Glyphs.Star, Theme.MaxLevel, 48),
                                            Line(TextOf<UnitsText>("FinishPassiveSkill"), TextLook.Title)
                                        )
                                        .Gap(12)
                                        .At(Anchor.Center)
                                        .As(out finishSkillLevelup)
                                )
                                .On(Surface.Well)
                                .Grow(),
                            // Over the cost, while none is chosen, what the grey key waits for.
                            Paragraph(TextOf<UnitsText>("PassiveChooseMaterial"), TextLook.Caption).As(out chooseHint),
                            Row(
                                    Line(TextOf<UnitsText>("GameCoinCost"), TextLook.Caption),
                                    Line(out cost, TextLook.Strong),
                                    Spacer().Grow(),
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
    }
}
