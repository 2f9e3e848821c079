using Velmar.Contents;

namespace Velmar.Dialogs;

public sealed partial class OptionEffectDecisionDialogPresenter
{
    readonly ContentOptionEffectPresenter item;
    readonly RectNode stones;
    readonly RichLabel consumeStone;
    readonly Label currentStone;
    readonly Label payedStone;
    readonly Label stoneDetail;
    readonly ButtonComponent specifiedCommercialCode;
    readonly ButtonComponent cancel;
    readonly ButtonComponent decision;

    public OptionEffectDecisionDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<UnitsText>("OptionDrawTitle"),
                body: Column(
                        effects.Node,
                        Embed(out item),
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
