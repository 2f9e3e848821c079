namespace Velmar.Dialogs;

/// <summary>Asks for a deck's new name.</summary>
/// <param name="body">A format, whose {0} is the longest that a name may be.</param>
public sealed class DeckRenameDialogModel(string deckName, int lengthMax, string body)
    : DialogModelBase(shouldBackgroundClose: true)
{
    readonly Subject<string> onExecute = new();
    readonly ReactiveProperty<bool> executable = new();
    readonly ReactiveProperty<string> trimmedName = new("");

    /// <summary>The confirmed name, trimmed as it was checked.</summary>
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
        // The field hands over its text as typed; the name stored and shown is the one that was checked.
        onExecute.OnNext(name.Trim());
        Close();
    }
}
