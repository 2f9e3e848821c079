using Velmar.Apis.Deck;
using Velmar.Units;

namespace Velmar.LocalServer;

/// <summary>The quest decks. One is stored when it is first changed, and only ever holds whole units of the player's own.</summary>
static class Decks
{
    const int Slots = 4;
    const int Attributes = 6;

    /// <summary>Gives a new account a first deck in every attribute's list.</summary>
    public static void FillFirst(Player player)
    {
        var units = player.Arvs.Zip(player.Pilots, (arv, pilot) => new DeckData(arv.ArvUniqueId, pilot.CharacterId));
        for (var attribute = 1; attribute <= Attributes && units.Any(); attribute++)
            FindOrAdd(player, attribute, deckNo: 1).SetSlots([.. units.Take(Slots)]);
    }

    [Endpoint]
    static void Edit(Player player, DeckEditRequest request)
    {
        // The opening tutorial edits stand-in units that live only in the game; it owns none here yet.
        if (player.IsInOpening())
            return;
        Refusal.Unless(request.DeckData?.All(slot => slot is { Key: >= 1 and <= Slots, Value: not null }) == true);
        Store(
            player,
            Require(player, request.DeckAttributeType, request.DeckNo),
            [.. Enumerable.Range(1, Slots).Select(slot => request.DeckData.GetValueOrDefault(slot) ?? new())]
        );
    }

    [Endpoint]
    static void Clear(Player player, DeckClearRequest request) =>
        Store(player, Require(player, request.DeckAttributeType, request.DeckNo), []);

    [Endpoint]
    static void Rename(Player player, DeckRenameRequest request)
    {
        var name = request.Name?.Trim();
        Refusal.Unless(
            name != "" && PlayerTexts.IsLine(name, Define(player, "DECK_NAME_LENGTH")),
            ErrorCode.InvalidDeckName
        );
        Require(player, request.DeckAttributeType, request.DeckNo).DeckName = name;
    }

    /// <summary>The strongest units, with those of the favoured attribute and then battle type ahead of all others.</summary>
    [Endpoint]
    static void Recommend(Player player, DeckRecommendRequest request)
    {
        if (player.IsInOpening())
            return;
        var deck = Require(player, request.DeckAttributeType, request.DeckNo);
        var (arvs, pilots) = Strongest(player, request.PriorityAttributeType, request.BattleType);

        // The hardest Arv goes to the pilot with the best technique, which is the lowest rank.
        var pilotOf = arvs.OrderByDescending(unit => unit.Arv.DifficultyRank)
            .Zip(pilots.OrderBy(pilot => pilot.Technique))
            .ToDictionary(pair => pair.First.ArvUniqueId, pair => pair.Second.CharacterId);
        Store(player, deck, [.. arvs.Select(unit => new DeckData(unit.ArvUniqueId, pilotOf[unit.ArvUniqueId]))]);
        if (request.ScenecardAutoEquipmentFlg)
            Equip(player, arvs.Select(unit => pilotOf[unit.ArvUniqueId]), request.ScenecardEquippedTargetFlg);
    }

    /// <summary>
    /// The units that a recommendation fields: the strongest Arvs, those of the favoured attribute and battle type first,
    /// as many as there are slots and pilots; and as many pilots, those of the battle type first. The attribute comes
    /// counted from 0, so that the one past the last, 6, favours none; the battle type comes counted from 1.
    /// </summary>
    public static (List<(long ArvUniqueId, ArvParameter Arv)> Arvs, List<PilotParameter> Pilots) Strongest(
        Player player,
        int priorityAttributeType,
        int battleType
    )
    {
        var source = player.Units();
        var arvs = player
            .Arvs.Select(owned => (owned.ArvUniqueId, Arv: new ArvParameterFactory(source).Create(owned)))
            .OrderByDescending(unit => unit.Arv.AttributeType == priorityAttributeType + 1)
            .ThenByDescending(unit => unit.Arv.BattleType == battleType)
            .ThenByDescending(unit => unit.Arv.CombatPower)
            .Take(Math.Min(Slots, player.Pilots.Count()))
            .ToList();
        var pilots = player
            .Pilots.Select(owned => new PilotParameterFactory(source).Create(owned))
            .OrderByDescending(pilot => pilot.BattleType == battleType)
            .ThenByDescending(pilot => pilot.CombatPower)
            .Take(arvs.Count)
            .ToList();
        return (arvs, pilots);
    }

    /// <summary>The leader chooses first, and nobody loses a card to a pilot further back.</summary>
    public static void Equip(Player player, IEnumerable<int> pilotIds, bool mayTakeWorn)
    {
        HashSet<long> served = [];
        foreach (var id in pilotIds)
        {
            Equipment.WearBest(player, player.Pilots.Find(id)!, other => mayTakeWorn && !served.Contains(other));
            served.Add(id);
        }
    }

    /// <summary>
    /// Refuses the slots of a deck, of any kind, when one holds half a unit or a unit that is not the player's own, or
    /// when an Arv or a pilot stands in two; an empty slot is let by.
    /// </summary>
    /// <returns>How many whole units the slots hold.</returns>
    public static int RequireWholeUnits(Player player, IEnumerable<(long ArvUniqueId, int CharacterId)> slots)
    {
        var units = slots.Where(slot => slot is not (0, 0)).ToList();
        foreach (var (arvUniqueId, characterId) in units)
        {
            Refusal.Unless(arvUniqueId != 0 && characterId != 0, ErrorCode.HalfUnitInDeck);
            player.Arvs.Require(arvUniqueId, ErrorCode.UnitNotOwned);
            player.Pilots.Require(characterId, ErrorCode.UnitNotOwned);
        }
        Refusal.Unless(
            units.DistinctBy(unit => unit.ArvUniqueId).DistinctBy(unit => unit.CharacterId).Count() == units.Count,
            ErrorCode.UnitTwiceInDeck
        );
        return units.Count;
    }

    static void Store(Player player, UserDeck deck, DeckData[] slots)
    {
        var units = RequireWholeUnits(player, slots.Select(slot => (slot.ArvUniqueId, slot.CharacterId)));
        // Battles fall back on the first deck of all.
        Refusal.Unless(units > 0 || deck is not { AttributeType: 1, DeckNo: 1 }, ErrorCode.DeckNeedsUnit);
        deck.SetSlots(slots);
    }

    static UserDeck Require(Player player, int attribute, int deckNo)
    {
        Refusal.Unless(
            attribute is >= 1 and <= Attributes && deckNo >= 1 && deckNo <= Define(player, "CREATE_DECK_MAX"),
            ErrorCode.DeckNotFound
        );
        return FindOrAdd(player, attribute, deckNo);
    }

    static UserDeck FindOrAdd(Player player, int attribute, int deckNo) =>
        player.Decks.FindOrAdd(
            new()
            {
                DeckNo = deckNo,
                AttributeType = attribute,
                DeckName = $"Deck {deckNo}",
            }
        );

    static int Define(Player player, string key) => player.Master.DeckDefineMasterTable.FindByDefineKey(key).Value;
}
