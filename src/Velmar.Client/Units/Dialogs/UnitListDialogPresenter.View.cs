namespace Velmar.Dialogs;

public sealed partial class UnitListDialogPresenter
{
    readonly IconListPresenter iconListPresenter;
    readonly ButtonComponent close;

    public UnitListDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<UnitsText>("ChooseUnit"),
                // Each unit named under its face, so that look-alikes can be told apart.
                body: ScrollGrid(
                        out _,
                        () => new NamedUnitScrollItemPresenter(),
                        new(Theme.IconSize, Theme.IconSize + NamedUnitScrollItemPresenter.NameHeight),
                        columns: 8
                    )
                    // Two whole rows, which the room under the header holds at every shape; the rest scroll into view
                    // rather than stand sliced at the foot.
                    .Size(height: 2 * (Theme.IconSize + NamedUnitScrollItemPresenter.NameHeight) + 2 * Theme.Unit)
                    .With(out iconListPresenter),
                footer: CloseFooter(out close)
            )
        );
}
