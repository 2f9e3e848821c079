using Velmar.Scroll;
using Velmar.Units;

namespace Velmar.Dialogs;

public sealed partial class UnitSellDialogPresenter
{
    readonly ScrollView iconScrollView;
    readonly Label sellAmount;
    readonly ButtonComponent okButton;
    readonly ButtonComponent cancelButton;

    public UnitSellDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<UnitsText>("SellUnits"),
                body: Column(
                        ScrollGrid(
                                out iconScrollView,
                                () => new IconScrollItemPresenter(new SceneCardIconPresenter()),
                                new(Theme.IconSize),
                                columns: 5,
                                gap: 16
                            )
                            .Size(height: 224),
                        StatRow(TextOf<CommonText>(CommonText.GameCoinName), out sellAmount)
                    )
                    .Gap(20),
                footer: Row(
                    NegativeButton(out cancelButton, TextOf<CommonText>(CommonText.Cancel)),
                    PositiveButton(out okButton, TextOf<UnitsText>("Sell"))
                )
            )
        );
}
