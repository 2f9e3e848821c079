using Velmar.Apis.Users;
using Velmar.Dungeons;
using Velmar.Networks;
using Velmar.ScenecardEquipment;

namespace Velmar.Decks;

/// <summary>Holds a deck while one of its slots, the target, is being edited.</summary>
public interface IDeckEditRepository
{
    IIconRepository ArvIconRepository { get; }

    IIconRepository PilotIconRepository { get; }

    IIconRepository ArvLargeIconRepository { get; }

    IIconRepository PilotLargeIconRepository { get; }

    ReadOnlyReactiveProperty<DeckUnitData[]> EditUnitData { get; }

    DeckUnitData TargetUnitData { get; }

    /// <summary>Whether the slots differ from the deck as it was begun, or last saved.</summary>
    bool IsEdit { get; }

    int SlotIndex { get; }

    AttributeType AttributeType { get; }

    /// <summary>Fills the target. A unit that stood elsewhere trades places with what the target held.</summary>
    void UpdateUnitData(DeckUnitData unitData);

    /// <summary>Drops every edit so far, and then empties that much of the target.</summary>
    void EditClear(UnitType unitType);

    /// <summary>Whether another slot holds the Arv.</summary>
    bool ValidateArvEdit(long uniqueId);

    /// <summary>Whether another slot holds the pilot.</summary>
    bool ValidatePilotEdit(int characterId);

    /// <summary>Empties the target, so that the next unit moves here and leaves nothing behind.</summary>
    void OverrideArvEdit();

    /// <summary>The same, for the pilot alone.</summary>
    void OverridePilotEdit();

    /// <param name="isValidateDeck">Empties the slots that hold half a unit, in the store as well.</param>
    DeckData GetEditDeckData(bool isNecessaryShift, bool isValidateDeck);

    DeckArvData GetDeckArvData(long uniqueId);

    DeckPilotData GetDeckPilotData(int characterId);

    /// <summary>Where an Arv or a pilot stands now, or -1.</summary>
    int GetDeckSlotIndex(UnitType type, long id);

    bool IsSetDeck(UnitType type, long id);

    /// <summary>Whether it stood in that slot before the edit.</summary>
    bool IsMatchSetDeck(int slotNum, UnitType type, long id);

    Task SaveDeck(AttributeType attributeType, DeckData deckData, bool isNecessaryShift);

    DeckArvData GetEmptyDeckArvData();

    DeckPilotData GetEmptyDeckPilotData();

    IScenecardEquipmentRepository CreateScenecardEquipmentRepository(
        int characterId,
        DeckUnitData unitData,
        IRequestFactory requestFactory
    );

    /// <summary>The pilot's four places for cards.</summary>
    UserScenecardParameter?[] GetScenecardData(int characterId);

    UsedUnitData UsedUnits { get; }

    IChallengeCondition ChallengeCondition { get; }

    bool EnableDungeonDeckLimit { get; }

    string CreateUsedText(bool usedArv, bool usedPilot, bool usedScenecard);

    string CreateUnusableText(bool unusableArv, bool unusablePilot, bool unusableScenecard);
}
