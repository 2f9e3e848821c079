/*
 * Lays out the level-up decision dialog: material icons, experience gained, coins before and
 * after, tick boxes and the two buttons. A strip is built for each kind of material, because the
 * model is not consulted here; Run later shows one and hides the other two.
 */
using Velmar.Enhance;
using Velmar.Units;

namespace Velmar.Dialogs;

public sealed partial class ArvEnhanceDecisionDialogPresenter
{
    readonly IconListPresenter itemList;
    readonly IconListPresenter arvList;
    readonly IconListPresenter cardList;
    readonly ArvEnhanceCheckBoxPresenter checkBoxes;
    readonly Label getExp;
    readonly BeforeAfter coins;
    readonly ButtonComponent cancel;
    readonly ButtonComponent decision;

    /// <summary>
    /// Each strip gets a factory for its own kind of row, so a list model must go to the strip that
    /// matches it.
    /// </summary>
    public ArvEnhanceDecisionDialogPresenter() =>
        Build(
            GrowthDialogParts.EnhanceDecision(
                DialogSize.Medium,
                TextOf<UnitsText>("EnhanceBody"),
                [
                    IconStrip(out _, () => new IconScrollItemPresenter(new ItemList.ItemListIconListPresenter()), 5)
                        .With(out itemList),
                    IconStrip(out _, () => new ArvMaterialIconScrollItemPresenter(), 5).With(out arvList),
                    IconStrip(out _, () => new IconScrollItemPresenter(new SceneCardIconPresenter()), 5)
                        .With(out cardList),
                    StatRow(TextOf<UnitsText>("ExperienceGained"), out getExp),
                    BeforeAfterRow(TextOf<UnitsText>("GameCoin"), out coins),
                    Embed(out checkBoxes),
                ],
                out cancel,
                out decision
            )
        );
}
