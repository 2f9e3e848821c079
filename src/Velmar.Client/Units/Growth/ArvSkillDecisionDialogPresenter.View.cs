/*
 * Lays out the confirmation dialog for a passive skill growth and keeps the nodes that need data.
 * The constructor builds the whole tree once, before any model is read, so it holds the parts for
 * both kinds of material. Run, in the other half of the class, then fills the labels, binds the
 * buttons and switches off what the model does not use.
 */
using Velmar.Common;
using Velmar.Units;

namespace Velmar.Dialogs;

public sealed partial class ArvSkillDecisionDialogPresenter
{
    /// <summary>
    /// Both strips are built side by side in one row, each with its own icon presenter; Run
    /// deactivates one, so exactly one stays bound to a list.
    /// </summary>
    readonly IconListPresenter itemMaterialIconListPresenter;
    readonly IconListPresenter sceneCardMaterialIconListPresenter;
    readonly Label skillTitle;
    /// <summary>
    /// The three rows pair by position with the model's Skills, so their order here decides which
    /// skill each one shows.
    /// </summary>
    readonly SceneCardGrowing.SceneCardPassiveSkillStrengthPresenter skill1StrengthPresenter;
    readonly SceneCardGrowing.SceneCardPassiveSkillStrengthPresenter skill2StrengthPresenter;
    readonly SceneCardGrowing.SceneCardPassiveSkillStrengthPresenter skill3StrengthPresenter;
    readonly BeforeAfter currency;
    /// <summary>
    /// The root is kept apart from the presenter so that the tick and its caption can be hidden
    /// together.
    /// </summary>
    readonly RectNode useUnitCheckboxRoot;
    readonly CheckBoxPresenter useUnitCheckboxPresenter;
    readonly ButtonComponent cancel;
    readonly ButtonComponent decision;

    /// <summary>
    /// The out arguments assign the readonly fields while the tree is being built, which C# allows
    /// only directly in the constructor, not inside a lambda.
    /// </summary>
    public ArvSkillDecisionDialogPresenter() =>
        Build(
            GrowthDialogParts.EnhanceDecision(
                DialogSize.Large,
                TextOf<UnitsText>("PassiveEnhanceBody"),
                [
                    Row(
                            IconStrip(
                                    out _,
                                    () => new IconScrollItemPresenter(new ItemList.ItemListIconListPresenter()),
                                    1
                                )
                                .With(out itemMaterialIconListPresenter),
                            IconStrip(out _, () => new IconScrollItemPresenter(new SceneCardIconPresenter()), 1)
                                .With(out sceneCardMaterialIconListPresenter),
                            Column(
                                    Line(out skillTitle, TextLook.Strong),
                                    Row(
                                            Embed(out skill1StrengthPresenter),
                                            Embed(out skill2StrengthPresenter),
                                            Embed(out skill3StrengthPresenter)
                                        )
                                        .Gap(Theme.Margin / 2)
                                )
                                .Gap(8)
                                .Grow()
                        )
                        .Gap(Theme.Margin / 2),
                    BeforeAfterRow(TextOf<UnitsText>("GameCoin"), out currency),
                    CheckBox(out useUnitCheckboxPresenter, TextOf<UnitsText>("UseGrownCardCheck"))
                        .As(out useUnitCheckboxRoot),
                ],
                out cancel,
                out decision
            )
        );
}
