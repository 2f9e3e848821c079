/*
 * Reads decks through a DeckDataFactory, which builds them anew on each call, and turns changes
 * into requests. After a save, callers therefore have to fetch a deck again to see it as stored.
 * Numbers come in two kinds: deckNo counts from 1 and deckIndex from 0, and methods that look up
 * or request a deck by index add 1 themselves. DummyDeckRepository swaps in a factory with one
 * local deck, and overrides saving and editing so that both write to that factory.
 */
using Velmar.Apis.Deck;
using Velmar.Database;
using Velmar.Dungeons;
using Velmar.Networks;
using Velmar.Saves;
using DeckSlot = Velmar.Apis.Deck.DeckData;

namespace Velmar.Decks;

/// <summary>The player's quest decks. It keeps none itself: a change comes back from the server in the user data.</summary>
public class DeckRepository(
    IRequestFactory requestFactory,
    IFileDirector? fileDirector = null,
    bool enableHistoryDeck = false,
    DeckDataFactory? deckDataFactory = null
) : IDeckRepository
{
    protected DeckDataFactory Factory { get; } = deckDataFactory ?? new();

    readonly IRequest request = requestFactory.Create();
    readonly BattleDeckSaveData battleDeckSaveData = new(fileDirector ?? SaveData.Instance);

    public bool EnableSkillButton => false;

    public bool EnableResetButton => true;

    public bool EnableCopyButton => true;

    public bool EnableAutoEditButton => true;

    public bool EnableEditDeckNameButton => true;

    public bool EnableAutoRoundSetting => true;

    public bool EnableSupportPlayer => true;

    public bool EnableHistoryDeck => enableHistoryDeck;

    public bool IsEnableBattleDeckSave => true;

    public bool EnableDungeonDeckLimit => false;

    public bool EnableBattlePoint => true;

    public bool EnableScrollButton => true;

    public virtual bool EnableDeckSlot => true;

    public bool EnableDeckStatus => true;

    public bool EnableIndexList => true;

    public bool EnableEditHistoryButton => true;

    public IChallengeCondition ChallengeCondition { get; } = new UnlimitedChallengeCondition();

    public UsedUnitData UsedUnits => UsedUnitData.Empty;

    public int ChallengeConditionGroupId => 0;

    public string DeckTopSceneName => GetText<SceneNameText>("UnitEdit");

    public virtual Task SaveDeck(AttributeType attributeType, DeckData deckData, bool isNecessaryShift) =>
        request.Send(DeckUtility.CreateEditRequest(attributeType, deckData, isNecessaryShift));

    public Task EditDeckName(int deckNo, AttributeType attributeType, string name) =>
        request.Send(new DeckRenameRequest(deckNo, (int)attributeType, name));

    /// <summary>
    /// Shifts its numbers between two ways of counting: deckIndex 0 is sent as deck number 1, while
    /// a priorityParameter of 1 is sent as battle type 0 and a priority of 0 as -1. Pass the values
    /// unshifted, or they are moved twice.
    /// </summary>
    public virtual Task DeckRecommend(
        AttributeType attributeType,
        int deckIndex,
        int priorityAttribute,
        int priorityParameter,
        bool scenecardAutoEquipment,
        bool scenecardEquippedTarget
    ) =>
        request.Send(
            new DeckRecommendRequest(
                deckNo: deckIndex + 1,
                (int)attributeType,
                battleType: priorityParameter - 1,
                priorityAttributeType: priorityAttribute - 1,
                scenecardAutoEquipment,
                scenecardEquippedTarget
            )
        );

    public int GetDeckNameLengthMax() =>
        DatabaseManager.Instance.DeckDefineMasterTable.FindByDefineKey("DECK_NAME_LENGTH").Value;

    public int GetPossessionDeckCount() => Factory.DeckCountMax;

    public int GetAttributeDeckListMax() => Factory.AttributeDeckListMax;

    /// <summary>
    /// Keeps only slots with both an Arv and a pilot and closes the gaps, so an entry's place is
    /// not its slot number: with slots 0 and 2 filled, the result has two entries, and slot 2 is at
    /// index 1. A deck that was never stored gives an empty array.
    /// </summary>
    public DeckSlot[] GetBattleDeckData(AttributeType attributeType, int deckIndex) =>
        [
            .. DeckUtility
                .FindUserDeck(attributeType, deckIndex + 1)
                ?.GetSlots()
                .Where(slot => slot is { ArvUniqueId: > 0, CharacterId: > 0 })
                ?? [],
        ];

    public DeckData GetDeckData(AttributeType attributeType, int deckNo) => Factory.GetDeckData(attributeType, deckNo);

    public string GetClearDeckName() => GetText<DeckText>("ClearDeckName");

    public DeckData CreateClearDeckData(DeckSlot[] slots) => Factory.CreateClearDeck(slots);

    public IEnumerable<DeckData> GetDeckList() => Factory.GetDeckList();

    /// <summary>
    /// Builds the whole deck list to read the names. Without the empty decks a name's place no
    /// longer tells its deck number: if deck 1 is empty, the first name is that of a later deck.
    /// </summary>
    public List<string> GetDeckNames(AttributeType attributeType, bool includeEmpty) =>
        [
            .. from deck in GetDeckList()
            where deck.AttributeType == attributeType && (includeEmpty || !deck.IsEmpty)
            orderby deck.DeckNo
            select deck.DeckName,
        ];

    public DeckUnitData GetEmptyDeckUnitData(int slotNum) => Factory.GetEmptyDeckUnitData(slotNum);

    public BattleDeckData GetBattleDeckSaveData(IFileDirector fileDirector) =>
        new BattleDeckSaveData(fileDirector).Data;

    /// <summary>
    /// The edit gets a default DeckDataFactory, not this repository's Factory. A repository with a
    /// factory of its own has to override this, as DummyDeckRepository does.
    /// </summary>
    public virtual IDeckEditRepository CreateDeckEditRepository(
        IRequestFactory requestFactory,
        DeckEditSceneData sceneData
    ) => new DeckEditRepository(requestFactory, sceneData);

    public void SaveLocal(AttributeType attributeType, int deckIndex, DeckSlot[] slots) =>
        battleDeckSaveData.Save(attributeType, deckIndex);

    /// <summary>
    /// Keeps the given slot object itself, not a copy, and adds empty slots 1 to 3. The given slot
    /// should therefore be number 0.
    /// </summary>
    public DeckUnitData[] DeckUnitClear(DeckUnitData firstSlot) =>
        [firstSlot, .. Enumerable.Range(1, DeckData.SlotCount - 1).Select(GetEmptyDeckUnitData)];
}

/// <summary>The decks while a tutorial plays. They are the real ones, and are really saved.</summary>
public sealed class TutorialDeckRepository(IRequestFactory requestFactory) : DeckRepository(requestFactory);

/// <summary>One local deck, which the server never hears of.</summary>
public sealed class DummyDeckRepository(DeckData deck, IFileDirector? fileDirector, bool enableHistoryDeck)
    : DeckRepository(RequestFactory.Instance, fileDirector, enableHistoryDeck, new DummyDeckDataFactory(deck))
{
    public override bool EnableDeckSlot => false;

    /// <summary>
    /// The cast holds because the constructor always passes a DummyDeckDataFactory to the base
    /// class.
    /// </summary>
    DummyDeckDataFactory Local => (DummyDeckDataFactory)Factory;

    /// <summary>
    /// Replaces the deck in the factory, from which the next GetDeckData rebuilds it. Nothing is
    /// sent, so the task is already complete.
    /// </summary>
    public override Task SaveDeck(AttributeType attributeType, DeckData deckData, bool isNecessaryShift)
    {
        Local.DummyDeckData = deckData;
        return Task.CompletedTask;
    }

    /// <summary>
    /// Shares the factory with the edit, so a deck saved there is the one that this repository
    /// gives next.
    /// </summary>
    public override IDeckEditRepository CreateDeckEditRepository(
        IRequestFactory requestFactory,
        DeckEditSceneData sceneData
    ) => new DummyDeckEditRepository(sceneData, Local);
}
