namespace Velmar.Dialogs;

public sealed class UnitReorganizationDialogPresenter
    : DialogPresenterBase<UnitReorganizationDialogPresenter, UnitReorganizationDialogModel>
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

    protected override void Run()
    {
        confirmReorganize.OnClick.Subscribe(this, model.OnClickContinue);
        cancelReorganize.OnClick.Subscribe(this, model.Close);
    }
}
