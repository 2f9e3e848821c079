/*
 * Defines what a deck top screen can read from its model, with defaults for the optional pieces.
 * DeckTopModelBase holds the reset event and the switches that show or hide parts of the view.
 * QuestDeckTopModelBase takes some of those switches from the deck repository and others from
 * whether there is a quest, and its Prepare readies the list and orders the background.
 */
using Stowmere;
using Velmar.Dungeons;
using Velmar.Quests;
using Velmar.SubTutorials;

namespace Velmar.Decks;

/// <summary>What the deck top's view asks of any model that it shows.</summary>
public abstract class DeckTopModelBase : SceneModelBase, IDisposable
{
    /// <summary>
    /// Derived models push decks in here; outsiders only see it as OnReset.
    /// </summary>
    protected readonly Subject<DeckData> onReset = new();

    /// <summary>Asks the screen to reload with a deck.</summary>
    public Observable<DeckData> OnReset => onReset;

    public override SubtutorialId SubtutorialId => subTutorialType;

    protected abstract SubTutorialType subTutorialType { get; }

    public abstract IDeckListModel DeckListModel { get; }

    public abstract IDeckNameModel NameModel { get; }

    public abstract IDeckAttributeModel AttributeModel { get; }

    public abstract Sprite? Background { get; }

    public abstract DungeonDeckLimitModel DungeonDeckLimitModel { get; }

    public virtual void Dispose() { }

    public virtual Task Prepare(IAssetManager controller) => Task.CompletedTask;

    /// <summary>
    /// Does nothing by default; a model whose decks can change must override it, as the scene
    /// awaits it before binding the list again.
    /// </summary>
    public virtual Task Reload(IAssetManager assetManager, DeckData? deckData) => Task.CompletedTask;

    public virtual bool EnableSelectAttributeToggles => true;

    public virtual bool EnableDungeonDeckLimit => false;

    public virtual bool EnableDeckNameAttribute => true;

    public virtual bool EnableDeckSlot => true;

    public virtual bool EnableDeckStatus => true;

    public virtual bool EnableRecommendCombatPower => false;

    public virtual bool EnableEnemyAttribute => false;

    public virtual int RecommendCombatPower => 0;

    public virtual AttributeType EnemyAttribute => AttributeType.Red;

    public virtual void OnInformation() { }
}

/// <summary>A deck top over quest decks, stored or local, which shows what the quest recommends if there is one.</summary>
public abstract class QuestDeckTopModelBase(IDeckRepository deckRepository, IQuestEntity? quest) : DeckTopModelBase
{
    /// <summary>
    /// Null until the load callback has run, so Background is worth reading only after the asset
    /// manager's wait.
    /// </summary>
    Sprite? background;

    public override string SceneName => deckRepository.DeckTopSceneName;

    public override bool IsViewUserParams => false;

    public override Sprite? Background => background;

    public override bool EnableDungeonDeckLimit => deckRepository.EnableDungeonDeckLimit;

    public override bool EnableDeckSlot => deckRepository.EnableDeckSlot;

    /// <summary>
    /// The quest alone decides this and the enemy attribute's switch, so both are shown or hidden
    /// together.
    /// </summary>
    public override bool EnableRecommendCombatPower => quest is not null;

    public override bool EnableEnemyAttribute => quest is not null;

    /// <summary>
    /// The 0 without a quest is never shown as a recommendation, because EnableRecommendCombatPower
    /// is false then.
    /// </summary>
    public override int RecommendCombatPower => quest?.RecommendCombatPower ?? 0;

    /// <summary>
    /// Red without a quest only fills the non-null return type; EnableEnemyAttribute hides it.
    /// </summary>
    public override AttributeType EnemyAttribute =>
        quest is null ? AttributeType.Red : (AttributeType)quest.RecommendAttribute;

    protected IDeckRepository DeckRepository => deckRepository;

    protected override SubTutorialType subTutorialType => SubTutorialType.DeckEdit;

    /// <summary>
    /// Completes with the background ordered but not necessarily loaded; the caller still has to
    /// wait on the asset manager.
    /// </summary>
    public override async Task Prepare(IAssetManager controller)
    {
        await DeckListModel.Prepare(controller);
        OrderBackground(controller);
    }

    /// <summary>The picture behind the screen, which the next wait of the asset manager brings.</summary>
    protected void OrderBackground(IAssetManager controller) =>
        controller.Load<Sprite>(BackgroundPathResolver.GetBackgroundPath(), sprite => background = sprite);
}
