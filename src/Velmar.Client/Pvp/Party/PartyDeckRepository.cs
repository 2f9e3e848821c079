/*
 * Lets the general deck screens work on PvP parties. PartyDeckRepository answers their questions
 * from PvpDeckDataFactory, passes renames and recommendations to the party edit repository, and
 * uses flags to say which controls the screens offer. For editing a slot it creates a
 * PvpDeckEditRepository, which works out the units already taken from the cached parties and the
 * deck under edit. SaveDeck does nothing in either class, so a caller must not count on it to
 * store a party.
 */
using Velmar.Apis.Pvp.Deck.Unit;
using Velmar.Database;
using Velmar.Decks;
using Velmar.Dungeons;
using Velmar.Networks;
using Velmar.Saves;
using DeckSlot = Velmar.Apis.Deck.DeckData;

namespace Velmar.Pvps.Party;

/// <summary>
/// The PvP parties as a source of decks for the deck screens. It keeps none itself: renames and built parties go to the
/// server at once, and an edited party is saved whole by the party deck top.
/// </summary>
public sealed class PartyDeckRepository : IDeckRepository
{
    readonly PvpDeckDataFactory dataFactory = new();
    readonly IRequest request;
    readonly BattleDeckSaveData battleDeckSaveData;
    readonly IPvpPartyEditRepository pvpPartyEditRepository;

    public PartyDeckRepository(
        IRequestFactory request,
        IPvpPartyEditRepository pvpPartyEditRepository,
        IFileDirector? fileDirector,
        bool enableHistoryDeck
    )
    {
        (this.request, this.pvpPartyEditRepository) = (request.Create(), pvpPartyEditRepository);
        // Without a file director the shared save data is used.
        battleDeckSaveData = new(fileDirector ?? SaveData.Instance);
        EnableHistoryDeck = enableHistoryDeck;
        // Scrolling is offered when an attribute's list can hold more than one deck.
        EnableScrollButton = dataFactory.AttributeDeckListMax > 1;
    }

    public bool EnableSkillButton => false;

    public bool EnableResetButton => true;

    public bool EnableCopyButton => false;

    public bool EnableAutoEditButton => true;

    public bool EnableEditDeckNameButton => true;

    public bool EnableAutoRoundSetting => true;

    public bool EnableSupportPlayer => true;

    public bool EnableHistoryDeck { get; }

    public bool IsEnableBattleDeckSave => false;

    public bool EnableDungeonDeckLimit => false;

    public bool EnableBattlePoint => true;

    public bool EnableScrollButton { get; }

    public bool EnableDeckSlot => true;

    public bool EnableDeckStatus => true;

    public bool EnableIndexList => true;

    public bool EnableEditHistoryButton => true;

    public IChallengeCondition ChallengeCondition { get; } = new UnlimitedChallengeCondition();

    /// <summary>
    /// Nothing counts as used at this level; the slot editor works out its own set in
    /// UpdateUsedUnitData.
    /// </summary>
    public UsedUnitData UsedUnits => UsedUnitData.Empty;

    public int ChallengeConditionGroupId => 0;

    public string DeckTopSceneName => GetText<SceneNameText>("UnitEdit");

    /// <summary>
    /// Completes at once and stores nothing, though the interface requires the method.
    /// </summary>
    public Task SaveDeck(AttributeType type, DeckData deckData, bool isNecessaryShift) => Task.CompletedTask;

    /// <summary>
    /// The party is found by its index alone; the attribute plays no part.
    /// </summary>
    public Task EditDeckName(int deckIndex, AttributeType deckAttributeType, string deckName) =>
        pvpPartyEditRepository.EditDeckName(deckIndex, deckName);

    public int GetDeckNameLengthMax() =>
        DatabaseManager.Instance.DeckDefineMasterTable.FindByDefineKey("DECK_NAME_LENGTH").Value;

    public int GetPossessionDeckCount() => dataFactory.DeckCountMax;

    public int GetAttributeDeckListMax() => dataFactory.AttributeDeckListMax;

    /// <summary>As the quest decks answer: the player's normal deck of that attribute, without its gaps.</summary>
    public DeckSlot[] GetBattleDeckData(AttributeType attributeType, int deckNo) =>
        DeckUtility.FindUserDeck(attributeType, deckNo + 1) is { } deck
            ? [.. deck.GetSlots().OfType<DeckSlot>().Where(ValidateDeckUnit)]
            : [];

    public DeckData GetDeckData(AttributeType type, int deckIndex) => dataFactory.GetDeckData(type, deckIndex);

    public string GetClearDeckName() => GetText<DeckText>("ClearDeckName");

    public DeckData CreateClearDeckData(DeckSlot[] slots) => dataFactory.CreateClearDeck(slots);

    public IEnumerable<DeckData> GetDeckList() => dataFactory.GetDeckList();

    /// <summary>
    /// Names come in the factory's order, whatever the type. With includeEmpty false the empty
    /// decks are left out, so a position in this list need not be the deck's index: if the second
    /// of three is empty, the third one's name stands at 1.
    /// </summary>
    public List<string> GetDeckNames(AttributeType type, bool includeEmpty) =>
        [.. GetDeckList().Where(deck => includeEmpty || !deck.IsEmpty).Select(deck => deck.DeckName)];

    public DeckUnitData GetEmptyDeckUnitData(int slotNum) => dataFactory.GetEmptyDeckUnitData(slotNum);

    /// <summary>
    /// Reads through the director passed in, not through the save data that the constructor set up.
    /// </summary>
    public BattleDeckData GetBattleDeckSaveData(IFileDirector fileDirector) =>
        new BattleDeckSaveData(fileDirector).Data;

    /// <summary>
    /// The screens count decks from 0 and the server from 1, so deckNo 0 is sent as 1. The priority
    /// attribute arrives as a plain number and is cast, while attribute itself is not used.
    /// </summary>
    public Task DeckRecommend(
        AttributeType attribute,
        int deckNo,
        int priorityAttributeType,
        int priorityParamType,
        bool scenecardAutoEquipmentFlg,
        bool scenecardEquippedTargetFlg
    ) =>
        pvpPartyEditRepository.PvpDeckRecommend(
            deckNo + 1,
            (AttributeType)priorityAttributeType,
            priorityParamType,
            scenecardAutoEquipmentFlg,
            scenecardEquippedTargetFlg
        );

    public IDeckEditRepository CreateDeckEditRepository(IRequestFactory instance, DeckEditSceneData sceneData) =>
        new PvpDeckEditRepository(instance, pvpPartyEditRepository, sceneData);

    /// <summary>
    /// Remembers which deck was chosen, by attribute and index; the slots in deck are not written.
    /// </summary>
    public void SaveLocal(AttributeType attributeType, int index, DeckSlot[] deck) =>
        battleDeckSaveData.Save(attributeType, index);

    /// <summary>
    /// Keeps the first unit and fills the other places with empty units for slots 1 to SlotCount -
    /// 1, so the result has SlotCount entries.
    /// </summary>
    public DeckUnitData[] DeckUnitClear(DeckUnitData firstUnitData) =>
        [firstUnitData, .. Enumerable.Range(1, DeckData.SlotCount - 1).Select(dataFactory.GetEmptyDeckUnitData)];

    /// <summary>
    /// The pattern also fails for null. Ids below 1 mark a slot without an Arv or pilot, and such a
    /// slot is dropped from the battle deck.
    /// </summary>
    static bool ValidateDeckUnit(DeckSlot slot) => slot is { ArvUniqueId: >= 1, CharacterId: >= 1 };
}

/// <summary>
/// The slot editor over a PvP party. The units of the other parties, and of this party's other slots, count as used;
/// its save does nothing, for the party deck top saves the party that comes back.
/// </summary>
public sealed class PvpDeckEditRepository : DeckEditRepository
{
    readonly IPvpPartyEditRepository pvpPartyEditRepository;
    /// <summary>
    /// The deck under edit and the index of the slot being changed, both read again at each update.
    /// </summary>
    readonly DeckEditSceneData editSceneData;

    public PvpDeckEditRepository(
        IRequestFactory request,
        IPvpPartyEditRepository pvpPartyEditRepository,
        DeckEditSceneData editSceneData
    )
        : base(request, editSceneData)
    {
        (this.pvpPartyEditRepository, this.editSceneData) = (pvpPartyEditRepository, editSceneData);
        // Comes after the fields are set, because the update reads editSceneData.
        UpdateUsedUnitData();
    }

    /// <summary>
    /// Rebuilds the used Arv and pilot ids from nothing, so it can be called again after the deck
    /// under edit has changed.
    /// </summary>
    public void UpdateUsedUnitData()
    {
        List<int> usedArvIds = [],
            usedPilotIds = [];
        var edited = editSceneData.DeckData;
        // A missing list counts as empty, and OfType drops null entries.
        foreach (var party in (PvpDataCache.Instance.PvpData.PvpDeckList ?? []).OfType<Apis.Pvp.Deck.PvpBattleDeck>())
        {
            // Another party blocks its units in the four slots, taken from the cached server data.
            if (party.DeckNo != edited.DeckNo)
            {
                foreach (
                    var unit in new[]
                    {
                        party.BattleUnitData_1,
                        party.BattleUnitData_2,
                        party.BattleUnitData_3,
                        party.BattleUnitData_4,
                    }
                )
                    addUsedUnit(usedArvIds, usedPilotIds, unit, isEditSlot: false);
                continue;
            }
            // For the party under edit the slots come from the scene's data and not from the
            // cache, so changes made but not yet saved are counted.
            foreach (var (slot, index) in edited.DeckUnitData.Select((slot, index) => (slot, index)))
            {
                // The slot being edited is left out, so its present unit can still be chosen: with
                // SlotIndex 1 and four filled slots, the units of 0, 2 and 3 are added.
                if (slot is null || index == editSceneData.SlotIndex)
                    continue;
                usedArvIds.Add((int)slot.ArvData.UniqueId);
                usedPilotIds.Add(slot.PilotData.CharacterId);
            }
        }
        // Replaces the whole set at once; the third list is left empty.
        UsedUnits = new(usedArvIds, usedPilotIds, []);
    }

    public override Task SaveDeck(AttributeType type, DeckData deckData, bool isNecessaryShift) => Task.CompletedTask;

    /// <summary>
    /// Adds an Arv together with its pilot, and skips an empty slot, which is null in the party's
    /// data.
    /// </summary>
    static void addUsedUnit(List<int> usedArvIds, List<int> usedPilotIds, PvpBattleUnitData? unit, bool isEditSlot)
    {
        if (unit is null || isEditSlot)
            return;
        usedArvIds.Add(unit.ArvData.ArvUniqueId);
        usedPilotIds.Add(unit.PilotData.CharacterId);
    }
}
