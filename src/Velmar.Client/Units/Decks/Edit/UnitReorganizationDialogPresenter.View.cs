namespace Velmar.Dialogs;

public sealed partial class UnitReorganizationDialogPresenter
{
    readonly ButtonComponent confirmReorganize;
    readonly ButtonComponent cancelReorganize;

    public UnitReorganizationDialogPresenter() =>
        Build(
            Question(
                DialogSize.Small,
                TextOf<DeckText>("EditorUnfinished"),
                TextOf<DeckText>("DeckReorganizationConfirmBody"),
                NegativeButton(out cancelReorganize, TextOf<DeckText>("EditorStay")),
                PositiveButton(out confirmReorganize, TextOf<DeckText>("EditorLeave"))
            )
        );
}
