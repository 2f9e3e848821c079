/*
 * Lays out the dialog for choosing copies: a scrolling grid, a row with the chosen count against
 * the needed one, and a footer to cancel or decide. The constructor only captures the controls;
 * Run then binds them to the model's counts, list and commands.
 */
using Velmar.Units;

namespace Velmar.ArvGrowing;

public sealed partial class ArvEvolveSelectUseArvDialogPresenter
{
    /// <summary>
    /// Kept beside list because Run resizes it to the copies listed: 6 copies in 5 columns give (6
    /// + 4) / 5 = 2 rows.
    /// </summary>
    readonly RectNode copies;

    readonly IconListPresenter list;
    readonly Label selectCount;
    readonly Label needCount;
    readonly ButtonComponent cancel;
    readonly ButtonComponent decision;

    /// <summary>
    /// The grid starts two rows high; Run lowers it to one row when five or fewer copies are
    /// listed, none included.
    /// </summary>
    public ArvEvolveSelectUseArvDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<UnitsText>("OverLimitSelectArvTitle"),
                body: Column(
                        ScrollGrid(
                                out _,
                                () => new ArvMaterialIconScrollItemPresenter(),
                                new(CellSide),
                                Columns,
                                empty: TextOf<UnitsText>("NoArvs")
                            )
                            .With(out list)
                            .Named("copies")
                            .Size(height: RowsShown * RowHeight)
                            .As(out copies),
                        Row(
                                Line(TextOf<UnitsText>("OverLimitSelectArvCount"), TextLook.Caption).Grow(),
                                Line(out selectCount, TextLook.Strong),
                                Line("/", TextLook.Quiet),
                                Line(out needCount, TextLook.Body)
                            )
                            .Gap(Theme.Unit)
                            .Padded(new(20, 0))
                            .On(Surface.Chip)
                            .Size(height: 48)
                    )
                    .Gap(16),
                footer: CancelOrGo(out cancel, out decision, TextOf<CommonText>("Decide"))
            )
        );
}
