using Velmar.Dungeons;
using Velmar.Networks;
using Velmar.Saves;
using DeckSlot = Velmar.Apis.Deck.DeckData;

namespace Velmar.Decks;

/// <summary>
/// Where a deck screen gets and keeps its decks, and which of its controls it offers. A <c>deckNo</c> counts from 1 and a
/// <c>deckIndex</c> from 0.
/// </summary>
public interface IDeckRepository
{
    bool EnableSkillButton { get; }

    bool EnableResetButton { get; }

    bool EnableCopyButton { get; }

    bool EnableAutoEditButton { get; }

    bool EnableEditDeckNameButton { get; }

    bool EnableAutoRoundSetting { get; }

    bool EnableSupportPlayer { get; }

    bool EnableHistoryDeck { get; }

    /// <summary>Whether the deck that is looked at becomes the one to open next time.</summary>
    bool IsEnableBattleDeckSave { get; }

    bool EnableDungeonDeckLimit { get; }

    bool EnableBattlePoint { get; }

    bool EnableScrollButton { get; }

    bool EnableDeckSlot { get; }

    bool EnableDeckStatus { get; }

    bool EnableIndexList { get; }

    bool EnableEditHistoryButton { get; }

    IChallengeCondition ChallengeCondition { get; }

    UsedUnitData UsedUnits { get; }

    int ChallengeConditionGroupId { get; }

    string DeckTopSceneName { get; }

    /// <param name="isNecessaryShift">Packs the units to the front first.</param>
    Task SaveDeck(AttributeType attributeType, DeckData deckData, bool isNecessaryShift);

    Task EditDeckName(int deckNo, AttributeType attributeType, string name);

    int GetDeckNameLengthMax();

    int GetPossessionDeckCount();

    int GetAttributeDeckListMax();

    /// <summary>The whole units of a stored deck, without the gaps.</summary>
    DeckSlot[] GetBattleDeckData(AttributeType attributeType, int deckIndex);

    DeckData GetDeckData(AttributeType attributeType, int deckNo);

    string GetClearDeckName();

    DeckData CreateClearDeckData(DeckSlot[] slots);

    IEnumerable<DeckData> GetDeckList();

    List<string> GetDeckNames(AttributeType attributeType, bool includeEmpty);

    DeckUnitData GetEmptyDeckUnitData(int slotNum);

    /// <summary>Reads the file anew.</summary>
    BattleDeckData GetBattleDeckSaveData(IFileDirector fileDirector);

    /// <summary>
    /// Lets the server build the deck. The attribute is the one to favour, or <see cref="AttributeType.None"/> for any;
    /// the battle type is a position among the choices, from 1, whose first is any.
    /// </summary>
    Task DeckRecommend(
        AttributeType attributeType,
        int deckIndex,
        int priorityAttribute,
        int priorityParameter,
        bool scenecardAutoEquipment,
        bool scenecardEquippedTarget
    );

    IDeckEditRepository CreateDeckEditRepository(IRequestFactory requestFactory, DeckEditSceneData sceneData);

    /// <summary>Remembers the deck that was chosen for battle.</summary>
    void SaveLocal(AttributeType attributeType, int deckIndex, DeckSlot[] slots);

    /// <summary>The slots of a deck that keeps nothing but its first.</summary>
    DeckUnitData[] DeckUnitClear(DeckUnitData firstSlot);
}
