/*
 * Binds the name panel to an IDeckNameModel: the name and the button's visibility come from the
 * model, clicks go back as Rename, and the resulting dialog is opened here. Initialize must
 * precede Run.
 */
using Velmar.Dialogs;

namespace Velmar.Decks;

public sealed partial class DeckNameSelectPresenter : RectComponent
{
    readonly CompositeDisposable disposable = [];
    IDeckNameModel model = null!;

    public void Initialize(IDeckNameModel nameModel) => model = nameModel;

    public void Run()
    {
        // Clear, unlike Dispose, leaves the collection usable, so Run can bind again without
        // doubled subscriptions.
        disposable.Clear();
        model.DeckName.Subscribe(name => deckName.Text = name).AddTo(disposable);
        model.OnDeckRename.Subscribe(dialog => Start(() => DeckRenameDialogPresenter.Create(dialog))).AddTo(disposable);
        model.EnableRename.Subscribe(isOffered => renameButton.Node.IsActive = isOffered).AddTo(disposable);
        renameButton.OnClick.Subscribe(_ => model.Rename()).AddTo(disposable);
    }

    protected override void OnDestroy() => disposable.Dispose();
}
