/*
 * Binds a deck-top model to the list and the name selector in Initialize and draws both in Run;
 * ReloadInitialize rebinds the list alone.
 */
using Velmar.Decks;

namespace Velmar.Pvps.Party;

public sealed partial class PartyDeckTopPresenter : ScenePresenterBase<DeckTopModelBase>
{
    readonly DeckListPresenter deckListPresenter;

    public DeckListPresenter DeckListPresenter => deckListPresenter;

    public override void Initialize(DeckTopModelBase sceneModel)
    {
        base.Initialize(sceneModel);
        ReloadInitialize();
        nameSelectPresenter.Initialize(model.NameModel);
        deckListPresenter.Slot.IsActive = false;
    }

    public void ReloadInitialize() => deckListPresenter.Initialize(model.DeckListModel);

    public override void Run()
    {
        // Read here rather than in Initialize, since the sprite is null until its load has
        // finished.
        background.Sprite = model.Background;
        deckListPresenter.Run();
        nameSelectPresenter.Run();
    }
}
