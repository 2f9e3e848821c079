/*
 * Connects the deck top's view to its model. Initialize hands out the child models and sets which
 * parts are visible; Run starts the children and fills in the pictures and numbers, and can be
 * repeated. ReloadInitialize rebinds only the list after a reload.
 */
namespace Velmar.Decks;

public sealed partial class DeckTopPresenter : ScenePresenterBase<DeckTopModelBase>
{
    public DeckListPresenter DeckListPresenter { get; }

    public override void Initialize(DeckTopModelBase sceneModel)
    {
        base.Initialize(sceneModel);
        ReloadInitialize();
        nameSelectPresenter.Initialize(model.NameModel);
        dungeonDeckLimitPresenter.Initialize(model.DungeonDeckLimitModel);
        dungeonDeckLimitPresenter.Node.IsActive = model.EnableDungeonDeckLimit;
        DeckListPresenter.Slot.IsActive = model.EnableDeckSlot;
        DeckListPresenter.DeckStatus.IsActive = model.EnableDeckStatus;
        enemyAttributeButton.Node.IsActive = model.EnableEnemyAttribute;
        teamPowerAndRecommendPowerRoot.IsActive = model.EnableRecommendCombatPower;
        // Subscribed here and not in Run, so that repeated runs do not open several dialogs per
        // click.
        enemyAttributeButton.OnClick.Subscribe(this, model.OnInformation);
    }

    public void ReloadInitialize() => DeckListPresenter.Initialize(model.DeckListModel);

    public override void Run()
    {
        // Read in Run because the sprite arrives only during preparation, after Initialize.
        background.Sprite = model.Background;
        DeckListPresenter.Run();
        nameSelectPresenter.Run();
        dungeonDeckLimitPresenter.Run();
        enemyAttribute.Sprite = SpriteTables.Attribute.GetBundleData(model.EnemyAttribute).AttributeIconSmall;
        recommendCombatPower.Text = Formats.Count(model.RecommendCombatPower);
    }
}
