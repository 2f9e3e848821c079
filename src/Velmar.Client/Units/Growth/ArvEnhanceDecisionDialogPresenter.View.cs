using Velmar.Enhance;
using Velmar.Items;
using Velmar.Units;

namespace Velmar.Dialogs;

public sealed partial class ArvEnhanceDecisionDialogPresenter
{
    readonly IconListPresenter itemList;
    readonly IconListPresenter cardList;
    readonly ArvEnhanceCheckBoxPresenter checkBoxes;
    readonly Label getExp;
    readonly Label cost;
    readonly RectNode costRow;
    readonly BeforeAfter coins;
    readonly RectNode coinsRow;
    readonly Label heldCoin;
    readonly RectNode heldRow;
    readonly ButtonComponent cancel;
    readonly ButtonComponent decision;

    public ArvEnhanceDecisionDialogPresenter() =>
        Build(
            GrowthDialogParts.EnhanceDecision(
                DialogSize.Medium,
                TextOf<UnitsText>("EnhanceBody"),
                [
                    IconStrip(out _, () => new IconScrollItemPresenter(new ItemIconPresenter()), 5).With(out itemList),
                    IconStrip(out _, () => new IconScrollItemPresenter(new SceneCardIconPresenter()), 5)
                        .With(out cardList),
                    StatRow(TextOf<UnitsText>("ExperienceGained"), out getExp),
                    // What is paid, and the coins held going down by it; with nothing to pay, only what is held.
                    StatRow(TextOf<UnitsText>("EnhanceCoinCost"), out cost).As(out costRow),
                    BeforeAfterRow(TextOf<UnitsText>("GameCoin"), out coins).As(out coinsRow),
                    StatRow(TextOf<UnitsText>("EnhanceCoinsHeld"), out heldCoin).As(out heldRow),
                    Embed(out checkBoxes),
                ],
                out cancel,
                out decision
            )
        );
}
