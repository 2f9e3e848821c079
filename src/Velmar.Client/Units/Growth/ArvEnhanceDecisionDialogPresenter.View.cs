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
                    // What is gained beside what is paid, so that the boxes to tick under the coins show whole
                    // without the body scrolling; then the coins held going down by the cost, or with nothing to pay,
                    // only what is held.
                    Row(
                            StatRow(TextOf<UnitsText>("ExperienceGained"), out getExp).Grow(),
                            StatRow(TextOf<UnitsText>("EnhanceCoinCost"), out cost).Grow().As(out costRow)
                        )
                        .Gap(12),
                    BeforeAfterRow(TextOf<UnitsText>("GameCoin"), out coins).As(out coinsRow),
                    StatRow(TextOf<UnitsText>("EnhanceCoinsHeld"), out heldCoin).As(out heldRow),
                    Embed(out checkBoxes),
                ],
                out cancel,
                out decision
            )
        );
}
