/*
 * Lays out the reduced edit screen: a background with cancel and decide keys at the bottom right,
 * which Run subscribes to the model.
 */
namespace Velmar.Decks;

public sealed partial class DeckEditUnitPresenter
{
    readonly Image background;
    readonly ButtonComponent decideButton;
    readonly ButtonComponent cancelButton;

    public DeckEditUnitPresenter() =>
        Build(
            UnderHeader(
                out background,
                CancelOrGo(out cancelButton, out decideButton, TextOf<DeckText>("EditorDecide"))
                    .Gap(16)
                    .Aligned(Anchor.BottomRight)
            )
        );
}
