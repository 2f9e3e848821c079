/*
 * Lays out the draw's decision dialog: the present effects on top, then the price, then cancel and
 * go. Both forms of the price, an item strip and a stone block, are built here, and Run shows one
 * of them by the model's IsShowStone. The constructor only places the controls; Run fills their
 * texts and binds their clicks.
 */
namespace Velmar.Dialogs;

public sealed partial class OptionEffectDecisionDialogPresenter
{
    readonly IconListPresenter itemMaterialIconListPresenter;
    /// <summary>
    /// Holds the purchase notice button as well, so that button is out of sight when items pay.
    /// </summary>
    readonly RectNode stones;
    readonly RectNode items;
    readonly RichLabel consumeStone;
    readonly Label currentStone;
    readonly Label payedStone;
    readonly Label stoneDetail;
    readonly ButtonComponent specifiedCommercialCode;
    readonly ButtonComponent cancel;
    readonly ButtonComponent decision;

    /// <summary>
    /// Relies on the effects field, whose initializer runs before this body.
    /// </summary>
    public OptionEffectDecisionDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<UnitsText>("OptionDrawTitle"),
                body: Column(
                        effects.Node,
                        IconStrip(out _, () => new IconScrollItemPresenter(new ItemList.ItemListIconListPresenter()), 1)
                            .With(out itemMaterialIconListPresenter)
                            .As(out items),
                        Column(
                                Paragraph(out consumeStone, TextLook.Body),
                                BeforeAfterRow(TextOf<UnitsText>("OptionStonesHeld"), out currentStone, out payedStone),
                                Row(
                                    SmallButton(out specifiedCommercialCode, TextOf<StaminaCureText>("PurchaseNotice")),
                                    Line(out stoneDetail, TextLook.Caption).Aligned(Anchor.Right).Grow()
                                )
                            )
                            .Gap(Theme.Unit)
                            .As(out stones)
                    )
                    .Gap(16),
                footer: CancelOrGo(out cancel, out decision, TextOf<UnitsText>("OptionDraw"))
            )
        );
}
