namespace Velmar.Pulvo;

public sealed partial class PulvoBonusDialogPresenter
{
    readonly ButtonComponent close;
    readonly RectNode rows;

    public PulvoBonusDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<PulvoText>("Bonus"),
                // The bonuses side by side, as many to a line as the dialog holds, gathered in its middle.
                body: Scrolling(
                        out _,
                        Grid(new(BonusIconScrollPresenter.TileSide), columns: null)
                            .Gap(Theme.Unit)
                            .Aligned(Anchor.Top)
                            .As(out rows)
                    )
                    .Size(height: 2 * BonusIconScrollPresenter.TileSide + Theme.Unit),
                footer: CloseFooter(out close)
            )
        );
}
