/*
 * Lays out the question before units are sold: a scrolling grid of the units' icons, a row with
 * the amount they fetch, and a footer to cancel or sell. The constructor only makes the empty
 * view; Run fills the grid and the amount and binds the buttons.
 */
using Velmar.Scroll;
using Velmar.Units;

namespace Velmar.Dialogs;

public sealed partial class UnitSellDialogPresenter
{
    /// <summary>
    /// Has a fixed height, so a larger sale scrolls within the dialog instead of stretching it.
    /// </summary>
    readonly ScrollView iconScrollView;
    readonly Label sellAmount;
    readonly ButtonComponent okButton;
    readonly ButtonComponent cancelButton;

    public UnitSellDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<UnitsText>("SellUnits"),
                body: Column(
                        ScrollGrid(
                                out iconScrollView,
                                () => new IconScrollItemPresenter(new SceneCardIconPresenter()),
                                new(Theme.IconSize),
                                columns: 7,
                                gap: 16
                            )
                            .Size(height: 224),
                        StatRow(TextOf<CommonText>(CommonText.GameCoinName), out sellAmount)
                    )
                    .Gap(20),
                footer: CancelOrGo(out cancelButton, out okButton, TextOf<UnitsText>("Sell"))
            )
        );
}
