namespace Velmar.Decks;

public sealed partial class DeckEditUnitPresenter : ScenePresenterBase<DeckEditModelBase>
{
    public override void Run()
    {
        background.Sprite = model.Background;
        // A tap while the decision runs is dropped: a double tap would save twice.
        decideButton.OnClick.SubscribeAwait(async (_, _) => await model.Decide(), AwaitOperation.Drop).AddTo(this);
        cancelButton.OnClick.Subscribe(this, model.Cancel);
    }
}
