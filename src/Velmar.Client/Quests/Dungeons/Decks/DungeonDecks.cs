using Velmar.Apis.Dungeon.Deck;
using Velmar.Database;
using Velmar.Decks;
using Velmar.Dialogs;
using Velmar.Dungeons;
using Velmar.Networks;
using Velmar.Quests;
using Velmar.Saves;
using Velmar.ScenecardEquipment;
using DeckSlot = Velmar.Apis.Deck.DeckData;

namespace Velmar.DungeonDecks;

/// <summary>
/// The dungeon's one deck, as the deck screens see it: no attribute and no number, whatever they ask for. It lives in
/// memory, from the deck the server keeps for the climb, until a save or a recommended build replaces it.
/// </summary>
public sealed class DungeonDeckDataFactory(DeckSlot[] currentDeckData, string currentDeckName) : DeckDataFactory
{
    public const int Slots = DeckData.SlotCount;

    DeckSlot[] currentDeckData = currentDeckData;

    public override int DeckCountMax => 1;

    public override int AttributeDeckListMax => 1;

    /// <summary>In slot order; an empty slot is (0, 0).</summary>
    public IReadOnlyList<DeckSlot> CurrentDeckData => currentDeckData;

    public override DeckData GetDeckData(AttributeType type, int deckIndex) => CreateCurrentDeck();

    public DeckData CreateCurrentDeck() => new(0, currentDeckName, CreateUnitData(currentDeckData), AttributeType.None);

    public override IEnumerable<DeckData> GetDeckList() => [CreateCurrentDeck()];

    /// <summary>A slot for each entry, numbered by its place.</summary>
    public DeckUnitData[] CreateUnitData(IReadOnlyList<DeckSlot> deckData) =>
        [
            .. deckData.Select(
                (slot, index) =>
                    new DeckUnitData(index, GetDeckArvData(slot.ArvUniqueId), GetDeckPilotData(slot.CharacterId))
            ),
        ];

    public override DeckData CreateClearDeck(DeckSlot[] deckData) =>
        new(0, GetText<DungeonText>("PrevChallengeDeck"), CreateUnitData(deckData), AttributeType.None);

    public void UpdateCurrentDeck(DeckSlot[] deckData) => currentDeckData = deckData;
}

/// <summary>
/// The decks of a dungeon floor: the climb's one deck, saved with the server's dungeon deck and mirrored on this
/// device as the battle's deck. The units the climb has used and the floor's conditions go with it, so that the deck
/// screens mark and refuse them.
/// </summary>
public sealed class DungeonDeckRepository : IDeckRepository
{
    readonly DungeonDeckDataFactory dataFactory;
    readonly IRequestFactory requestFactory;
    readonly DungeonFloorEntity questEntity;
    readonly string deckName;
    readonly DungeonBattleDeckSaveData dungeonBattleDeckSaveData;

    public DungeonDeckRepository(
        IRequestFactory requestFactory,
        DeckSlot[] currentDeck,
        UsedUnitData usedUnits,
        IQuestEntity questEntity,
        bool enableHistoryDeck,
        string deckTopSceneName
    )
    {
        this.requestFactory = requestFactory;
        this.questEntity =
            questEntity as DungeonFloorEntity
            ?? throw new ArgumentException("Not a dungeon floor.", nameof(questEntity));
        deckName = string.Format(GetText<DungeonText>("DungeonNumber"), questEntity.QuestName);
        dataFactory = new(currentDeck, deckName);
        dungeonBattleDeckSaveData = new(SaveData.Instance);
        UsedUnits = usedUnits;
        ChallengeConditionGroupId = DatabaseManager
            .Instance.DungeonFloorMasterTable.FindByDungeonIdAndFloorNo(
                (this.questEntity.DungeonId, this.questEntity.FloorNo)
            )
            .ConditionGroupId;
        ChallengeCondition = new DungeonFloorChallengeCondition(ChallengeConditionGroupId);
        (EnableHistoryDeck, DeckTopSceneName) = (enableHistoryDeck, deckTopSceneName);
    }

    /// <summary>Made at the first exchange, so that a repository that only shows a deck needs no connection.</summary>
    IRequest Request => field ??= requestFactory.Create();

    public bool EnableSkillButton => false;

    public bool EnableResetButton => true;

    public bool EnableCopyButton => false;

    public bool EnableAutoEditButton => true;

    public bool EnableEditDeckNameButton => false;

    public bool EnableAutoRoundSetting => false;

    public bool EnableSupportPlayer => false;

    public bool EnableHistoryDeck { get; }

    public bool IsEnableBattleDeckSave => false;

    public bool EnableDungeonDeckLimit => true;

    public bool EnableBattlePoint => true;

    public bool EnableScrollButton => false;

    public bool EnableDeckSlot => false;

    public bool EnableDeckStatus => false;

    public bool EnableIndexList => false;

    public bool EnableEditHistoryButton => false;

    public IChallengeCondition ChallengeCondition { get; }

    public UsedUnitData UsedUnits { get; }

    public int ChallengeConditionGroupId { get; }

    public string DeckTopSceneName { get; }

    public Task SaveDeck(AttributeType type, DeckData deckData, bool isNecessaryShift) =>
        DungeonDeckSaving.Save(Request, dataFactory, dungeonBattleDeckSaveData, deckName, deckData, isNecessaryShift);

    /// <summary>The dungeon deck has no name of its own to change.</summary>
    public Task EditDeckName(int deckIndex, AttributeType deckAttributeType, string deckName) => Task.CompletedTask;

    public int GetDeckNameLengthMax() =>
        DatabaseManager.Instance.DeckDefineMasterTable.FindByDefineKey("DECK_NAME_LENGTH").Value;

    public int GetPossessionDeckCount() => dataFactory.DeckCountMax;

    public int GetAttributeDeckListMax() => dataFactory.AttributeDeckListMax;

    /// <summary>The whole units of the current deck, in slot order.</summary>
    public DeckSlot[] GetBattleDeckData(AttributeType attributeType, int deckNo) =>
        [.. dataFactory.CurrentDeckData.Where(slot => slot is { ArvUniqueId: >= 1, CharacterId: >= 1 })];

    public DeckData GetDeckData(AttributeType type, int deckIndex) => dataFactory.CreateCurrentDeck();

    public string GetClearDeckName() => GetText<DungeonText>("PrevChallengeDeck");

    public DeckData CreateClearDeckData(DeckSlot[] data) => dataFactory.CreateClearDeck(data);

    public IEnumerable<DeckData> GetDeckList() => dataFactory.GetDeckList();

    public List<string> GetDeckNames(AttributeType type, bool includeEmpty) => [deckName];

    public DeckUnitData GetEmptyDeckUnitData(int slotNum) => dataFactory.GetEmptyDeckUnitData(slotNum);

    public BattleDeckData GetBattleDeckSaveData(IFileDirector fileDirector)
    {
        var saved = new DungeonBattleDeckSaveData(fileDirector).Data;
        return new() { index = saved.DeckNo - 1, AttributeType = saved.AttributeType };
    }

    /// <summary>
    /// The server builds the deck from the units the climb has left. The build is kept in memory until it is saved; when
    /// it holds no Arv at all, the deck stays and a dialog says what was lacking.
    /// </summary>
    public async Task DeckRecommend(
        AttributeType attribute,
        int deckNo,
        int priorityAttributeType,
        int priorityParamType,
        bool scenecardAutoEquipmentFlg,
        bool scenecardEquippedTargetFlg
    )
    {
        var response = await Request.Send(
            new DungeonDeckRecommendRequest(
                priorityAttributeType - 1,
                priorityParamType - 1,
                scenecardAutoEquipmentFlg,
                scenecardEquippedTargetFlg
            )
        );
        var built = response.Action!;
        DeckSlot[] slots = [.. built.RecommendDeck.Values];
        if (slots.Any(slot => slot.ArvUniqueId != 0))
        {
            dataFactory.UpdateCurrentDeck(slots);
            return;
        }
        var dialog = new OneButtonDialogModel(
            GetText<DungeonText>("AutoPartyUnitNotFoundDialogTitle"),
            LackBody(built.IsArvLack, built.IsPilotLack),
            "",
            buttonType: DialogButtonType.Positive
        );
        var closed = dialog.OnCloseEnd.WaitAsync();
        await OneButtonDialogPresenter.Create(dialog);
        await closed;
    }

    /// <summary>What the auto-build found lacking, in words; empty when it names nothing.</summary>
    public static string LackBody(bool isArvLack, bool isPilotLack) =>
        (isArvLack, isPilotLack) switch
        {
            (true, true) => GetText<DungeonText>("AutoPartyArvAndPilotNotFoundDialogBody"),
            (true, false) => GetText<DungeonText>("AutoPartyArvNotFoundDialogBody"),
            (false, true) => GetText<DungeonText>("AutoPartyPilotNotFoundDialogBody"),
            _ => "",
        };

    public IDeckEditRepository CreateDeckEditRepository(IRequestFactory factory, DeckEditSceneData sceneData) =>
        new DungeonDeckEditRepository(factory, sceneData, dataFactory, UsedUnits, ChallengeCondition);

    /// <summary>The deck chosen for battle, padded to four slots; more than four are not kept.</summary>
    public void SaveLocal(AttributeType attributeType, int index, DeckSlot[] deck) =>
        dungeonBattleDeckSaveData.SaveSlots(
            deckName,
            [.. deck, .. Enumerable.Repeat(new DeckSlot(), Math.Max(0, DungeonDeckDataFactory.Slots - deck.Length))]
        );

    /// <summary>Every slot is emptied, the first as well: the dungeon deck keeps no leader.</summary>
    public DeckUnitData[] DeckUnitClear(DeckUnitData firstUnitData) =>
        [.. Enumerable.Range(0, DungeonDeckDataFactory.Slots).Select(dataFactory.GetEmptyDeckUnitData)];
}

/// <summary>The slot editor over the dungeon deck, sharing its factory, so that a save here is the deck there at once.</summary>
public sealed class DungeonDeckEditRepository : DeckEditRepository
{
    /// <summary>The name the device's record takes when the deck is saved from the slot editor.</summary>
    const string EditorDeckName = "Dungeon floor 1";

    readonly DungeonDeckDataFactory dungeonDeckDataFactory;
    readonly DungeonBattleDeckSaveData dungeonBattleDeckSaveData = new(SaveData.Instance);

    public DungeonDeckEditRepository(
        IRequestFactory requestFactory,
        DeckEditSceneData sceneData,
        DungeonDeckDataFactory dungeonDeckDataFactory,
        UsedUnitData usedUnits,
        IChallengeCondition challengeCondition
    )
        : base(requestFactory, sceneData, dungeonDeckDataFactory)
    {
        this.dungeonDeckDataFactory = dungeonDeckDataFactory;
        (UsedUnits, ChallengeCondition) = (usedUnits, challengeCondition);
    }

    public override bool EnableDungeonDeckLimit => true;

    public override async Task SaveDeck(AttributeType type, DeckData deckData, bool isNecessaryShift)
    {
        await DungeonDeckSaving.Save(
            request,
            dungeonDeckDataFactory,
            dungeonBattleDeckSaveData,
            EditorDeckName,
            deckData,
            isNecessaryShift
        );
        AdoptEdits(isNecessaryShift);
    }

    public override IScenecardEquipmentRepository CreateScenecardEquipmentRepository(
        int characterId,
        DeckUnitData unitData,
        IRequestFactory requestFactory
    ) => new DungeonScenecardEquipmentRepository(characterId, unitData, requestFactory, UsedUnits, ChallengeCondition);

    public override string CreateUsedText(bool isUsedArv, bool isUsedPilot, bool isUsedScenecard) =>
        SlotText(isUsedArv, isUsedPilot, isUsedScenecard, ["Used", "ArvUsed", "PilotUsed", "SceneCardUsed"]);

    public override string CreateUnusableText(bool isUnusableArv, bool isUnusablePilot, bool isUnusableScenecard) =>
        SlotText(
            isUnusableArv,
            isUnusablePilot,
            isUnusableScenecard,
            ["DeckUnusable", "ArvDeckUnusable", "PilotDeckUnusable", "SceneCardDeckUnusable"]
        );

    /// <summary>The first that holds of: both halves, the Arv, the pilot, a card.</summary>
    static string SlotText(bool arv, bool pilot, bool scenecard, string[] keys) =>
        (arv, pilot, scenecard) switch
        {
            (true, true, _) => GetText<DungeonText>(keys[0]),
            (true, _, _) => GetText<DungeonText>(keys[1]),
            (_, true, _) => GetText<DungeonText>(keys[2]),
            (_, _, true) => GetText<DungeonText>(keys[3]),
            _ => "",
        };
}

/// <summary>The one way the dungeon deck is saved, from the deck screens and from the slot editor alike.</summary>
static class DungeonDeckSaving
{
    /// <summary>
    /// Slot by slot to the server, packed to the front first when asked; then the factory's current deck and the
    /// device's record take it. A refused save changes neither.
    /// </summary>
    public static async Task Save(
        IRequest request,
        DungeonDeckDataFactory factory,
        DungeonBattleDeckSaveData record,
        string recordName,
        DeckData deckData,
        bool isNecessaryShift
    )
    {
        var slots = isNecessaryShift ? DeckUtility.DeckShift(deckData.DeckUnitData) : deckData.DeckUnitData;
        var map = CreateDeckMap(slots);
        await request.Send(new DungeonDeckEditRequest(map));
        DeckSlot[] saved = [.. map.OrderBy(slot => slot.Key).Select(slot => slot.Value)];
        factory.UpdateCurrentDeck(saved);
        record.SaveSlots(recordName, saved);
    }

    /// <summary>Keys from 1 in slot order; an empty half is 0.</summary>
    public static Dictionary<int, DeckSlot> CreateDeckMap(IReadOnlyList<DeckUnitData> slots) =>
        slots
            .Select((slot, index) => (Key: index + 1, Value: DeckUtility.ToRecord(slot)))
            .ToDictionary(slot => slot.Key, slot => slot.Value);
}
