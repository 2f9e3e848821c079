using Velmar.Units;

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
                body: ScrollGrid(
                        out _,
                        () => new IconScrollItemPresenter(new SceneCardIconPresenter()),
                        new(Theme.IconSize),
                        columns: 8
                    )
                    .Size(height: 380)
                    .With(out iconListPresenter),
                footer: Row(NegativeButton(out close, TextOf<CommonText>(CommonText.Close)))
            )
        );
}
