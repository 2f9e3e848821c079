/*
 * Lays out one row of the multi-item dialog: the icon at the left, the name and held count in the
 * middle, and the stepper at the right. The constructor fills the fields below, and UpdateContent
 * puts a model into them.
 */
using Velmar.Items;

namespace Velmar.Dialogs;

public sealed partial class StaminaCureUseItemScrollItemPresenter
{
    readonly ItemIconPresenter contentPresenter;
    readonly Label itemName;
    readonly Label possession;
    readonly CountStepper stepper;

    /// <summary>
    /// Only the middle column grows, so it takes the spare width and the stepper keeps to the right
    /// edge. The layout holds no item data, which lets one row serve different models in turn.
    /// </summary>
    public StaminaCureUseItemScrollItemPresenter() =>
        Build(
            Row(
                    Embed(out contentPresenter),
                    Column(
                            Line(out itemName, TextLook.Strong),
                            Row(
                                    Line(TextOf<ItemListText>("Held"), TextLook.Caption),
                                    Line(out possession, TextLook.Strong)
                                )
                                .Gap(Theme.Unit)
                        )
                        .Aligned(Anchor.Left)
                        .Grow(),
                    Embed(out stepper)
                )
                .Gap(20)
                .Padded(new(Theme.Unit, Theme.Unit, 20, Theme.Unit))
                .On(Surface.Well)
        );
}
