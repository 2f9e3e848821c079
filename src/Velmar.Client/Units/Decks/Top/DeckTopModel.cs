/*
 * Joins the deck list, the attribute choice and the name panel into one model for the deck top.
 * The constructor builds the parts and links them by subscriptions: a new page index runs
 * ShowName, a new attribute runs ChangeAttribute, and the list's reload and back requests are
 * passed outwards. Reload goes straight to the list, and Dispose ends the links.
 */
using Stowmere;
using Velmar.Dialogs;
using Velmar.Dungeons;
using Velmar.Quests;
using Velmar.Saves;

namespace Velmar.Decks;

/// <summary>The player's decks: it keeps the name panel in step with the list and the choice of attribute.</summary>
public sealed class DeckTopModel : QuestDeckTopModelBase
{
    readonly DeckNameModel nameModel;
    readonly CompositeDisposable disposable = [];

    public DeckTopModel(
        IDeckRepository deckRepository,
        IIconRepository arvIconRepository,
        IIconRepository pilotIconRepository,
        IAssetManager assetManager,
        IFileDirector fileDirector,
        int firstViewIndex,
        AttributeType defaultAttribute,
        SkillIconBundle skillIconBundle,
        IQuestEntity? quest
    )
        : base(deckRepository, quest)
    {
        // The attribute models come first because the list model is given
        // SelectAttributeListModel, and ShowName reads AttributeModel.
        AttributeModel = new DeckAttributeTypeModel(defaultAttribute);
        SelectAttributeListModel = new(defaultAttribute);
        DeckListModel = new DeckListModel(
            deckRepository,
            arvIconRepository,
            pilotIconRepository,
            assetManager,
            fileDirector,
            firstViewIndex,
            SelectAttributeListModel,
            skillIconBundle,
            RecommendCombatPower
        );
        DungeonDeckLimitModel = new(deckRepository.ChallengeConditionGroupId);
        // A reload request without a deck is dropped; the others reach the scene through OnReset.
        DeckListModel.OnReload.WhereNotNull().Subscribe(onReset.OnNext).AddTo(disposable);
        DeckListModel.OnBack.Subscribe(_ => Scope.Current.Start(() => Back())).AddTo(disposable);
        nameModel = new(deckRepository, defaultAttribute, firstViewIndex);
        nameModel.EnableEdit(deckRepository.EnableEditDeckNameButton);
        // CurrentIndex replays its value on subscribing, so ShowName runs right here and nameModel
        // must already exist.
        DeckListModel.CurrentIndex.Subscribe(ShowName).AddTo(disposable);
        // Pairwise stays silent until a second value: starting on Red emits nothing, and then
        // choosing another type T emits (Red, T).
        SelectAttributeListModel.CurrentType.Pairwise().Subscribe(ChangeAttribute).AddTo(disposable);
    }

    public override IDeckListModel DeckListModel { get; }

    public override IDeckNameModel NameModel => nameModel;

    public override IDeckAttributeModel AttributeModel { get; }

    public DeckSelectAttributeListModel SelectAttributeListModel { get; }

    public override DungeonDeckLimitModel DungeonDeckLimitModel { get; }

    public override bool EnableDeckStatus => DeckRepository.EnableDeckStatus;

    public override Task Reload(IAssetManager assetManager, DeckData? deckData) =>
        DeckListModel.Reload(assetManager, deckData);

    public override void Dispose() => disposable.Dispose();

    public override void OnInformation() => Scope.Current.Start(() => AttributeInfoDialogPresenter.Create(new()));

    void ChangeAttribute((AttributeType Previous, AttributeType Current) change)
    {
        // This resets the name model's index to 0, so it must precede the list's switch, which may
        // set a new index through ShowName.
        nameModel.SetAttributeType(change.Current);
        DeckListModel.SetDeckAttribute(change);
        var deck = DeckRepository.GetDeckData(change.Current, DeckListModel.CurrentIndex.CurrentValue + 1);
        // The type comes from the deck itself. Until here ShowName still looks decks up by the
        // previous type, so the name set last replaces anything it wrote during the switch.
        AttributeModel.SetType(deck.AttributeType);
        nameModel.SetDeckName(deck.DeckName);
    }

    void ShowName(int index)
    {
        // Page index 0 is deck number 1.
        var deck = DeckRepository.GetDeckData(AttributeModel.AttributeType.CurrentValue, index + 1);
        nameModel.SetDeckIndex(index);
        nameModel.SetDeckName(deck.DeckName);
    }
}
