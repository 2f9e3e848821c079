namespace Velmar.Decks;

public sealed partial class DeckEditUnitPresenter : ScenePresenterBase<DeckEditModelBase>
{
    public override void Run()
    {
        background.Sprite = model.Background;
        decideButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Decide()));
        cancelButton.OnClick.Subscribe(this, model.Cancel);
    }
}
