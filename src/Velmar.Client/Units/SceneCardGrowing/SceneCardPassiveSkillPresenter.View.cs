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
                    // The preview's panel is as tall as the card's few skills make it, over the scene: drawn down
                    // to the foot, it stood mostly bare under a card of one skill.
                    Column(Column(parameterPresenter.Node).Padded(new(12, 12)).On(Surface.Hud), Spacer().Grow())
                        .Size(width: 360),
                    // The materials stand in a tray as tall as their rows, and the cost and the key at the foot
                    // on a panel of their own, the key at the bottom right: a card has few such materials, which
                    // in a panel down to the foot stood over a bare expanse.
                    Column(
                            Box(
                                    Column(
                                            Line(TextOf<UnitsText>("MaterialList"), TextLook.Strong),
                                            Box(
                                                    ScrollGrid(
                                                            out _,
                                                            () => new ContentSceneCardPassiveSkillIcomModel(),
                                                            new(Theme.IconSize),
                                                            columns: MaterialColumns,
                                                            name: "materials"
                                                        )
                                                        .With(out itemIconListPresenter)
                                                        .Fill()
                                                        .As(out scrollViewRoot),
                                                    Line(TextOf<UnitsText>("NoPassiveMaterial"), TextLook.Caption)
                                                        .Aligned(Anchor.Center)
                                                        .Fill()
                                                        .As(out emptyScenecardObject),
                                                    Column(
                                                            Glyph(Glyphs.Star, Theme.MaxLevel, 48),
                                                            Line(
                                                                TextOf<UnitsText>("FinishPassiveSkill"),
                                                                TextLook.Title
                                                            )
                                                        )
                                                        .Gap(12)
                                                        .At(Anchor.Center)
                                                        .As(out finishSkillLevelup)
                                                )
                                                .Grow()
                                                .As(out var tray)
                                        )
                                        .Gap(12)
                                        .Padded(new(12, 12))
                                        .On(Surface.Hud)
                                        .Along(Anchor.Top)
                                        .With(new FitsRows(tray, () => MaterialRows, Theme.IconSize, Theme.Unit))
                                )
                                .Grow(),
                            Column(
                                    // Over the cost, while none is chosen, what the grey key waits for.
                                    Paragraph(TextOf<UnitsText>("PassiveChooseMaterial"), TextLook.Caption)
                                        .As(out chooseHint),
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
                        )
                        .Gap(12)
                        .Grow()
                )
                .Gap(12)
        );
    }
}
