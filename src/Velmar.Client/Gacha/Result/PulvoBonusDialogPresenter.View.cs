using Velmar.Scroll;

namespace Velmar.Pulvo;

public sealed partial class PulvoBonusDialogPresenter
{
    readonly ButtonComponent close;
    readonly ScrollView list;

    public PulvoBonusDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<PulvoText>("Bonus"),
                // The bonuses side by side, as many to a line as the dialog holds, gathered in its middle.
                body: ScrollGrid(
                        out list,
                        () => new BonusIconScrollPresenter(),
                        new(BonusIconScrollPresenter.TileSide),
                        columns: 1,
                        widens: true
                    )
                    .Size(height: 2 * BonusIconScrollPresenter.TileSide + Theme.Unit),
                footer: CloseFooter(out close)
            )
        );
}
