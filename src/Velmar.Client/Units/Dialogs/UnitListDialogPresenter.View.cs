namespace Velmar.Dialogs;

public sealed partial class UnitListDialogPresenter
{
    readonly IconListPresenter iconListPresenter;
    readonly ButtonComponent sort;
    readonly ButtonComponent filter;
    readonly ButtonComponent order;

    public UnitListDialogPresenter() =>
        Build(
            DialogSize.ExtraLarge,
            TextOf<UnitsText>("ChooseUnit"),
            Column(
                    Row(
                            SmallButton(out sort, TextOf<CommonText>(CommonText.Sort)),
                            SmallButton(out filter, TextOf<CommonText>(CommonText.Filter)),
                            IconButton(out order, Glyphs.ArrowUp)
                        )
                        .Gap(Theme.Unit)
                        .Aligned(Anchor.Right),
                    // Each unit named under its face, so that look-alikes can be told apart, in cells wide enough that a
                    // full name stands on one line: broken onto two under some faces, the rows lost their rhythm.
                    ScrollGrid(
                            out _,
                            () => new NamedUnitScrollItemPresenter(),
                            new(CellWidth, Theme.IconSize + NamedUnitScrollItemPresenter.NameHeight),
                            columns: 7
                        )
                        // Two whole rows, which the room under the header holds at every shape; the rest scroll into view
                        // rather than stand sliced at the foot.
                        .Size(height: 2 * (Theme.IconSize + NamedUnitScrollItemPresenter.NameHeight) + 2 * Theme.Unit)
                        .With(out iconListPresenter)
                )
                .Gap(Theme.Unit)
        );

    /// <summary>A face's width and the room its longest name takes beside it.</summary>
    const float CellWidth = 152;
}
