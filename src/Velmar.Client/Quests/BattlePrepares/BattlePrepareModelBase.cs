/*
 * Shared base of the preparation models: it keeps the scene data and services that subclasses work
 * with, and leaves the recommendations and StartBattleCore to them. The quest is taken from the
 * scene data, and the auto-round setting is built over the file director. The deck selection is
 * exposed read-only, so that only the model and its subclasses publish it.
 */
using Stowmere;
using Velmar.Decks;
using Velmar.Saves;

namespace Velmar.Quests.BattlePrepares;

/// <summary>What every quest mode's battle preparation shares: the deck choice, the auto-round and the start.</summary>
public abstract partial class BattlePrepareModelBase : SceneModelBase, IDisposable
{
    /// <summary>
    /// Holds null until a model is assigned, although its type does not say so.
    /// </summary>
    protected readonly ReactiveProperty<DeckSelectModel> deckSelectModel = new(null!);
    protected readonly IDeckRepository deckRepository;
    protected readonly IAssetManager assetManager;
    protected readonly IFileDirector fileDirector;
    protected readonly CompositeDisposable subscriptions = [];
    protected readonly IQuestEntity questEntity;
    protected readonly IQuestRepository questRepository;
    protected readonly BattlePrepareSceneData sceneData;

    protected BattlePrepareModelBase(
        BattlePrepareSceneData sceneData,
        IAssetManager assetManager,
        IDeckRepository deckRepository,
        IQuestRepository questRepository,
        IFileDirector fileDirector
    )
    {
        (this.sceneData, this.assetManager, this.deckRepository, this.questRepository, this.fileDirector) = (
            sceneData,
            assetManager,
            deckRepository,
            questRepository,
            fileDirector
        );
        // Read once: a quest put into the scene data later does not reach this field.
        questEntity = sceneData.QuestEntity;
        AutoRoundSetting = new(fileDirector);
    }

    public ReadOnlyReactiveProperty<DeckSelectModel> DeckSelectModel => deckSelectModel;

    public AutoRoundSetting AutoRoundSetting { get; protected set; }

    public IQuestEntity QuestEntity => questEntity;

    public abstract int RecommendCombatPower { get; }

    public abstract RecommendAttributeModel RecommendAttributeModel { get; }

    /// <summary>Called when a start ended by cancellation.</summary>
    public virtual void OnCancelBattleBattle() { }

    protected abstract Task StartBattleCore();

    /// <summary>
    /// Subscriptions end first, so that none held there can write to the deck property once it is
    /// disposed. An override has to call this one.
    /// </summary>
    public virtual void Dispose()
    {
        subscriptions.Dispose();
        deckSelectModel.Dispose();
    }
}
