using Velmar.Apis.Dungeon;
using Velmar.Battles;
using Velmar.Decks;
using Velmar.DungeonDecks;
using Velmar.Networks;
using Velmar.Quests.BattlePrepares;
using DeckSlot = Velmar.Apis.Deck.DeckData;

namespace Velmar.Quests.DungeonBattlePrepares;

/// <summary>
/// Battle preparation for a dungeon floor: the climb's one deck, or else the deck of the previous challenge, with the
/// units the climb has used. On the way back the deck is read in the four-slot form the floors keep.
/// </summary>
public sealed class DungeonBattlePrepareSceneData : BattlePrepareSceneData
{
    int dungeonId;
    int floorId;

    public int DungeonId => dungeonId;

    public int FloorId => floorId;

    /// <summary>Four slots once set up; (0, 0) is an empty one.</summary>
    public DeckSlot[] CurrentDeck { get; set; } = [];

    /// <summary>The deck of the previous challenge, by slot key, as the server reports it.</summary>
    public Dictionary<int, DeckSlot> DeckHistory { get; set; } = [];

    public static DungeonBattlePrepareSceneData Create(int dungeonId, int floorNo) =>
        new() { dungeonId = dungeonId, floorId = floorNo };

    public void SetDungeonInfo(
        SceneDefine previousScene,
        string sceneName,
        IQuestEntity questEntity,
        ConsumeBattlePointData[] consumeBattlePointData,
        IBattleRepository battleRepository,
        IQuestRepository questRepository,
        DungeonUsedUnit? usedUnit,
        DeckSlot[] currentDeck,
        Dictionary<int, DeckSlot> deckHistory
    )
    {
        SetInfo(previousScene, sceneName, questEntity, consumeBattlePointData, battleRepository, questRepository);
        CurrentDeck = currentDeck;
        if (currentDeck.All(slot => slot.ArvUniqueId == 0))
        {
            DeckSlot[] history = [.. deckHistory.Values];
            if (questRepository.ValidateClearDeck(history))
                CurrentDeck = history;
        }
        // A deck that names an Arv no longer owned is given up whole, in the caller's array too.
        else if (!questRepository.ValidateClearDeck(currentDeck))
            foreach (var slot in currentDeck)
                (slot.ArvUniqueId, slot.CharacterId) = (0, 0);
        DeckHistory = deckHistory;
        var title = string.Format(GetText<SceneNameText>("DungeonUnitEdit"), questEntity.QuestName);
        var used = usedUnit is null
            ? UsedUnitData.Empty
            : new UsedUnitData(usedUnit.UsedArvUniqueIds, usedUnit.UsedPilotIds, usedUnit.UsedScenecardUniqueIds);
        var enableHistoryDeck = deckHistory.Values.Any(slot => slot is { ArvUniqueId: not 0, CharacterId: not 0 });
        DeckRepository = new DungeonDeckRepository(
            RequestFactory.Instance,
            CurrentDeck,
            used,
            questEntity,
            enableHistoryDeck,
            title
        );
    }

    /// <summary>The filled slots of the deck as preparation left it, moved to the front, padded to four.</summary>
    public void UpdateCurrentDeck()
    {
        var filled = DeckRepository!.GetBattleDeckData(0, 0);
        CurrentDeck =
        [
            .. filled,
            .. Enumerable
                .Range(0, Math.Max(0, DungeonDeckDataFactory.Slots - filled.Length))
                .Select(_ => new DeckSlot()),
        ];
    }
}
