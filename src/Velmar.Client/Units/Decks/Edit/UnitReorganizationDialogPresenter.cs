namespace Velmar.Dialogs;

public sealed class UnitReorganizationDialogPresenter
    : DialogPresenterBase<UnitReorganizationDialogPresenter, UnitReorganizationDialogModel>
{
    readonly ButtonComponent confirmReorganize;
    readonly ButtonComponent cancelReorganize;

    public UnitReorganizationDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Small,
                TextOf<DeckText>("EditorUnfinished"),
                body: Message(Paragraph(TextOf<DeckText>("DeckReorganizationConfirmBody"), TextLook.Body)),
                footer: Row(
                    NegativeButton(out cancelReorganize, TextOf<DeckText>("EditorStay")),
                    PositiveButton(out confirmReorganize, TextOf<DeckText>("EditorLeave"))
                )
            )
        );

    protected override void Run()
    {
        confirmReorganize.OnClick.Subscribe(this, model.OnClickContinue);
        cancelReorganize.OnClick.Subscribe(this, model.Close);
    }
}
