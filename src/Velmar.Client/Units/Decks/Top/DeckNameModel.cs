/*
 * Keeps the name shown for a deck and handles renaming it. DeckNameModel tracks which deck is
 * meant through SetDeckIndex and SetAttributeType; Rename hands the view a dialog, whose execute
 * event runs Save. DummyDeckNameModel meets the same interface with a name that can be set, but
 * with renaming switched off.
 */
using Velmar.Dialogs;

namespace Velmar.Decks;

/// <summary>The name of the deck that is shown, and the way to change it.</summary>
public interface IDeckNameModel
{
    ReadOnlyReactiveProperty<string> DeckName { get; }

    /// <summary>Dialogs for the view to open.</summary>
    Observable<DeckRenameDialogModel> OnDeckRename { get; }

    ReadOnlyReactiveProperty<bool> EnableRename { get; }

    /// <summary>Moves to the first deck of that list.</summary>
    void SetAttributeType(AttributeType type);

    void SetDeckName(string name);

    void Rename();

    void EnableEdit(bool enable);
}

[ReadOnlyViews]
public sealed partial class DeckNameModel(IDeckRepository repository, AttributeType currentType, int currentIndex)
    : IDeckNameModel
{
    /// <summary>
    /// [ReadOnlyViews] supplies the DeckName and EnableRename that the interface asks for from the
    /// fields of those names.
    /// </summary>
    readonly ReactiveProperty<string> deckName = new("");
    readonly Subject<DeckRenameDialogModel> deckRenameDialog = new();
    readonly ReactiveProperty<bool> enableRename = new(true);

    public Observable<DeckRenameDialogModel> OnDeckRename => deckRenameDialog;

    /// <summary>
    /// The index counts from 0 and the repository's deck numbers from 1, so index 2 means deck 3 in
    /// the calls below.
    /// </summary>
    public void SetDeckIndex(int index) => currentIndex = index;

    public void SetAttributeType(AttributeType type) => (currentType, currentIndex) = (type, 0);

    public void SetDeckName(string name) => deckName.Value = name;

    public void EnableEdit(bool enable) => enableRename.Value = enable;

    public void Rename()
    {
        var dialog = new DeckRenameDialogModel(
            repository.GetDeckData(currentType, currentIndex + 1).DeckName,
            repository.GetDeckNameLengthMax(),
            GetText<DeckText>("EditDeckNameBody")
        );
        // Subscribed before the dialog is handed to the view, so no execute event is missed; the
        // subscription ends once the dialog has closed.
        dialog.OnExecute.TakeUntil(dialog.OnCloseEnd).Subscribe(name => Scope.Current.Start(() => Save(name)));
        deckRenameDialog.OnNext(dialog);
    }

    async Task Save(string name)
    {
        // The name on screen changes only after the repository call completes; if that throws, the
        // old name stays.
        await repository.EditDeckName(currentIndex + 1, currentType, name);
        SetDeckName(name);
    }
}

/// <summary>The name of a local deck, which cannot be changed.</summary>
public sealed class DummyDeckNameModel : IDeckNameModel
{
    readonly ReactiveProperty<string> deckName = new("");

    public ReadOnlyReactiveProperty<string> DeckName => deckName;

    public Observable<DeckRenameDialogModel> OnDeckRename => Observable.Never<DeckRenameDialogModel>();

    public ReadOnlyReactiveProperty<bool> EnableRename { get; } = new ReactiveProperty<bool>(false);

    public void SetDeckName(string name) => deckName.Value = name;

    public void SetAttributeType(AttributeType type) { }

    public void Rename() { }

    public void EnableEdit(bool enable) { }
}
