namespace Velmar.Dialogs;

/// <summary>Asks for a deck's new name.</summary>
/// <param name="body">A format, whose {0} is the longest that a name may be.</param>
public sealed class DeckRenameDialogModel(string deckName, int lengthMax, string body) : DialogModelBase
{
    readonly Subject<string> onExecute = new();
    readonly ReactiveProperty<bool> executable = new();
    readonly ReactiveProperty<string> trimmedName = new("");

    /// <summary>The name as it was typed, spaces and all.</summary>
    public Observable<string> OnExecute => onExecute;

    public ReadOnlyReactiveProperty<bool> Executable => executable;

    public ReadOnlyReactiveProperty<string> DeckName => trimmedName;

    public string Body => string.Format(body, lengthMax);

    public int LengthMax => lengthMax;

    public string CurrentDeckName => deckName;

    public void SetDeckName(string text)
    {
        trimmedName.Value = text.Trim();
        // The server refuses a name with markup in it, which its labels would read.
        executable.Value =
            trimmedName.Value != "" && trimmedName.Value != deckName && WrittenText.ShowsAsItReads(trimmedName.Value);
    }

    public void Execute(string name)
    {
        onExecute.OnNext(name);
        Close();
    }
}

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
