using Velmar.Decks;

namespace Velmar.Pvps.Party;

public sealed class PartyDeckTopPresenter : ScenePresenterBase<DeckTopModelBase>
{
    readonly DeckNameSelectPresenter nameSelectPresenter;
    readonly Image background;
    readonly DeckListPresenter deckListPresenter;

    public PartyDeckTopPresenter()
    {
        var title = Row(Embed(out nameSelectPresenter)).Gap(Theme.Margin);
        deckListPresenter = new(title, Spacer());
        Build(
            Box(
                SpriteImage(out background, ImageFit.Cover).Fill(),
                deckListPresenter.Node.BelowHeader(left: 0, right: 0, bottom: 14)
            )
        );
    }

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
        background.Sprite = model.Background;
        deckListPresenter.Run();
        nameSelectPresenter.Run();
    }

    protected override void OnDestroy() => model?.Dispose();
}
