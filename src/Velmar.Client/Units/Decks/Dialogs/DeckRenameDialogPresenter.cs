namespace Velmar.Dialogs;

/// <summary>Shows a <see cref="DeckRenameDialogModel"/>.</summary>
public sealed class DeckRenameDialogPresenter : DialogPresenterBase<DeckRenameDialogPresenter, DeckRenameDialogModel>
{
    readonly Label body;
    readonly TextInput input;
    readonly ButtonComponent execute;
    readonly ButtonComponent cancel;

    public DeckRenameDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<DeckText>("RenameTitle"),
                body: Message(Paragraph(out body), TextField(out input, TextOf<DeckText>("RenameHint"))),
                footer: Row(
                    NegativeButton(out cancel, TextOf<CommonText>(CommonText.Cancel)),
                    PositiveButton(out execute, TextOf<DeckText>("RenameSave"))
                )
            )
        );

    protected override void Run()
    {
        (body.Text, input.Value, input.MaxLength) = (model.Body, model.CurrentDeckName, model.LengthMax);
        input.OnValueChangedAsObservable().Subscribe(model.SetDeckName).AddTo(this);
        model.Executable.Subscribe(isNew => execute.SetInteractable(isNew)).AddTo(this);
        execute.OnClick.Subscribe(this, () => model.Execute(input.Value));
        cancel.OnClick.Subscribe(this, model.Close);
    }
}
