using System.Diagnostics.CodeAnalysis;
using Velmar.Apis.CommonResponse;
using Velmar.Database;
using Velmar.Units;
using DeckSlot = Velmar.Apis.Deck.DeckData;

namespace Velmar.Decks;

public interface IDataFactory<out TData, in TKey>
{
    TData Create(TKey id);
}

/// <summary>One of the player's Arvs by its unique id; 0 gives an empty half.</summary>
public sealed class DeckArvDataFactory : IDataFactory<DeckArvData, long>
{
    readonly ArvParameterFactory parameterFactory = new();

    public DeckArvData Create(long id) =>
        id < 1 ? DeckUtility.GetEmptyDeckArvData() : new(id, parameterFactory.Create(id));
}

/// <summary>One of the player's pilots by character id; 0 gives an empty half.</summary>
public sealed class DeckPilotDataFactory : IDataFactory<DeckPilotData, int>
{
    readonly PilotParameterFactory parameterFactory = new();

    public DeckPilotData Create(int id) =>
        id < 1 ? DeckUtility.GetEmptyDeckPilotData() : new(parameterFactory.Create(id, isMaster: false));
}

/// <summary>Builds the player's quest decks afresh from the user data. A deck that was never stored is an empty one.</summary>
public class DeckDataFactory
{
    /// <summary>How many decks each attribute has.</summary>
    public virtual int DeckCountMax { get; } =
        DatabaseManager.Instance.DeckDefineMasterTable.FindByDefineKey("CREATE_DECK_MAX").Value;

    /// <summary>How many of them are shown.</summary>
    public virtual int AttributeDeckListMax => 8;

    readonly IDataFactory<DeckArvData, long> arvFactory = new DeckArvDataFactory();
    readonly IDataFactory<DeckPilotData, int> pilotFactory = new DeckPilotDataFactory();

    public virtual DeckData GetDeckData(AttributeType attributeType, int deckNo) =>
        DeckUtility.FindUserDeck(attributeType, deckNo) is { } stored
            ? CreateDeckData(stored)
            : CreateEmptyDeckData(attributeType, deckNo);

    /// <summary>By attribute, and then by number.</summary>
    public virtual IEnumerable<DeckData> GetDeckList() =>
        [
            .. CreateDeck(UserDataCache.Instance.UserData.UserDecks ?? [])
                .OrderBy(deck => deck.Key)
                .Select(deck => deck.Value),
        ];

    public virtual DeckData CreateClearDeck(DeckSlot[] slots) =>
        new(0, GetText<DeckText>("ClearDeckName"), CreateSlots(slots), AttributeType.None);

    public DeckData CreateDeckData(UserDeck deck) =>
        new(deck.DeckNo, deck.DeckName, CreateSlots(deck.GetSlots()), (AttributeType)deck.AttributeType);

    public DeckData CreateEmptyDeckData(AttributeType attributeType, int deckNo) =>
        new(deckNo, $"{GetText<DeckText>("DefaultDeckName")}{deckNo}", CreateSlots([]), attributeType);

    /// <summary>
    /// Every deck of every attribute, under the key attribute x 10 + number. Two decks that would share a key fail the
    /// build rather than one hiding the other.
    /// </summary>
    public Dictionary<int, DeckData> CreateDeck(UserDeck[] stored)
    {
        var decks = new Dictionary<int, DeckData>();
        foreach (var attribute in DeckUtility.ListedAttributes)
        {
            var ofAttribute = stored.Where(deck => deck.AttributeType == (int)attribute).ToList();
            for (var deckNo = 1; deckNo <= DeckCountMax; deckNo++)
            {
                var deck = ofAttribute.FirstOrDefault(deck => deck.DeckNo == deckNo);
                decks.Add(
                    (int)attribute * 10 + deckNo,
                    deck is null ? CreateEmptyDeckData(attribute, deckNo) : CreateDeckData(deck)
                );
            }
        }
        return decks;
    }

    public DeckArvData GetDeckArvData(long uniqueId) => arvFactory.Create(uniqueId);

    public DeckPilotData GetDeckPilotData(int characterId) => pilotFactory.Create(characterId);

    public DeckUnitData GetEmptyDeckUnitData(int slotNum) => DeckUtility.GetEmptyDeckUnitData(slotNum);

    public DeckArvData GetEmptyDeckArvData() => DeckUtility.GetEmptyDeckArvData();

    public DeckPilotData GetEmptyDeckPilotData() => DeckUtility.GetEmptyDeckPilotData();

    /// <summary>Always four, padded with empty ones.</summary>
    protected DeckUnitData[] CreateSlots(IReadOnlyList<DeckSlot?> slots) =>
        [
            .. Enumerable
                .Range(0, DeckData.SlotCount)
                .Select(index =>
                    slots.ElementAtOrDefault(index) is { } slot
                        ? new(index, GetDeckArvData(slot.ArvUniqueId), GetDeckPilotData(slot.CharacterId))
                        : GetEmptyDeckUnitData(index)
                ),
        ];
}

/// <summary>The PvP parties. Their records only say who stands where; the numbers are those of the units as they are now.</summary>
public sealed class PvpDeckDataFactory : DeckDataFactory
{
    public override int AttributeDeckListMax { get; } =
        DatabaseManager
            .Instance.PvpClassMasterTable.FindClosestByPvpClass(
                PvpDataCache.Instance.PvpData.PvpUserParam.CurrentSeasonParam.PvpClass,
                selectLower: true
            )
            ?.DeckNum
        ?? 3;

    /// <summary>
    /// The party of that number; there is none outside 1 to the deck count. Only that party is built, so that another
    /// party naming a unit the player no longer owns does not fail this one.
    /// </summary>
    public override DeckData GetDeckData(AttributeType attributeType, int deckNo)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(deckNo, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(deckNo, DeckCountMax);
        return CreatePvpDeck(deckNo);
    }

    public override IEnumerable<DeckData> GetDeckList() => [.. Enumerable.Range(1, DeckCountMax).Select(CreatePvpDeck)];

    DeckData CreatePvpDeck(int deckNo)
    {
        if (PvpDataCache.Instance.PvpData.PvpDeckList.FirstOrDefault(party => party?.DeckNo == deckNo) is not { } deck)
            return CreateEmptyDeckData(AttributeType.None, deckNo);
        var slots = new[] { deck.BattleUnitData_1, deck.BattleUnitData_2, deck.BattleUnitData_3, deck.BattleUnitData_4 }
            .Select(unit => unit is null ? null : new DeckSlot(unit.ArvData.ArvUniqueId, unit.PilotData.CharacterId))
            .ToArray();
        return new(deck.DeckNo, deck.DeckName ?? "", CreateSlots(slots), AttributeType.None);
    }
}

/// <summary>Serves one local deck, whichever is asked for.</summary>
public sealed class DummyDeckDataFactory(DeckData deck) : DeckDataFactory
{
    public DeckData DummyDeckData { get; set; } = deck;

    public override DeckData GetDeckData(AttributeType attributeType, int deckNo) => RebuildDeck(DummyDeckData);

    /// <summary>The same line-up, with the units as they are now; no deck gives none.</summary>
    [return: NotNullIfNotNull(nameof(source))]
    public DeckData? RebuildDeck(DeckData? source) =>
        source is null
            ? null
            : new(
                source.DeckNo,
                source.DeckName,
                CreateSlots([.. source.DeckUnitData.Select(DeckUtility.ToRecord)]),
                AttributeType.None
            );
}
