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
                // Leaving drops the slot's changes: the key that keeps them is the main one.
                DestructiveButton(out confirmReorganize, TextOf<DeckText>("EditorLeave")),
                PositiveButton(out cancelReorganize, TextOf<DeckText>("EditorStay"))
            )
        );
}
