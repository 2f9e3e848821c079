using Velmar.Apis.Pvp.Deck;
using Velmar.Apis.Pvp.Deck.Unit;

namespace Velmar.LocalServer;

/// <summary>
/// The player's PvP parties: up to three decks of four slots, of the player's own units, each with a name. A slot's cards
/// are those its pilot wears. Raising the parties' power can raise the player's rank, which the answer then reports.
/// </summary>
static class PvpDecks
{
    const int Slots = 4;

    /// <summary>The parties that the highest class fields.</summary>
    static int MostDecks(MemoryDatabase master) =>
        master.PvpClassMasterTable.All.Select(row => row.DeckNum).DefaultIfEmpty(1).Max();

    /// <summary>The parties that the player's class lets them field, each as a battle takes it.</summary>
    public static PvpBattleDeck[] Lineup(Player player)
    {
        var count = PvpSeason.DeckCount(player.Master, PvpSeason.Standing(player).PvpClass);
        return [.. Enumerable.Range(1, count).Select(no => PvpSnapshots.Snapshot(player, no))];
    }

    /// <summary>What the player's parties are worth together, for the ranking and the profile.</summary>
    public static int LineupPower(Player player) => Lineup(player).Sum(deck => deck.CombatPower);

    /// <summary>The slots come after one empty entry, so that each stands at its number.</summary>
    [Endpoint(TakesNulls = true)]
    static PvpDeckEditData Edit(Player player, PvpDeckEditRequest request)
    {
        var deckNo = Require(player, request.DeckNo);
        Refusal.Unless(
            request.EditPvpDeckData is [null, _, _, _, _] slots && slots.Skip(1).All(slot => slot is not null)
        );
        var before = player.Common.Rank;
        Store(player, deckNo, [.. request.EditPvpDeckData.Skip(1).Select(slot => slot!)]);
        var rewards = Ranks.Raise(player);
        return new(PvpSnapshots.Snapshot(player, deckNo), RiseOf(player, before), [.. rewards]);
    }

    [Endpoint]
    static PvpDeckRenameData Rename(Player player, PvpDeckRenameRequest request)
    {
        var deckNo = Require(player, request.DeckNo);
        var name = request.DeckName?.Trim();
        Refusal.Unless(
            name != ""
                && PlayerTexts.IsLine(
                    name,
                    player.Master.DeckDefineMasterTable.FindByDefineKey("DECK_NAME_LENGTH").Value
                ),
            ErrorCode.InvalidDeckName
        );
        player.State<PvpSnapshots.PvpDeckNames>().Names[deckNo] = name;
        return new(PvpSnapshots.Snapshot(player, deckNo));
    }

    /// <summary>The strongest units, those of the favoured attribute and battle type first, each Arv with a pilot.</summary>
    [Endpoint]
    static PvpDeckRecommendData Recommend(Player player, PvpDeckRecommendRequest request)
    {
        var deckNo = Require(player, request.DeckNo);
        var (arvs, pilots) = Decks.Strongest(player, request.PriorityAttributeType, request.BattleType);
        PvpUnitData[] slots =
        [
            .. arvs.Zip(pilots, (arv, pilot) => new PvpUnitData(arv.ArvUniqueId, pilot.CharacterId)),
            .. Enumerable.Repeat(new PvpUnitData(), Slots - arvs.Count),
        ];
        if (request.ScenecardAutoEquipmentFlg)
            Decks.Equip(player, pilots.Select(pilot => pilot.CharacterId), request.ScenecardEquippedTargetFlg);
        var before = player.Common.Rank;
        Store(player, deckNo, slots);
        var rewards = Ranks.Raise(player);
        return new(PvpSnapshots.Snapshot(player, deckNo), RiseOf(player, before), [.. rewards]);
    }

    /// <summary>The arena's sub-tutorial, as the game numbers its completion.</summary>
    const int ArenaHelp = 80_000_000;

    /// <summary>
    /// The first party the first deck's units, each further party the next four units the player holds that no party
    /// fields yet, and the arena's help read, as a play that is not about them wants. A player who holds too few fields
    /// the first deck's units again, so that every party can fight.
    /// </summary>
    /// <param name="pvpClass">The class to stand in, which decides how many parties fight.</param>
    public static void SetUpForPlays(Player player, int pvpClass)
    {
        player.Master.PvpClassMasterTable.FindByPvpClass(pvpClass);
        var standing = player.State<PvpStanding>();
        (standing.PvpClass, standing.BestClass) = (pvpClass, Math.Max(standing.BestClass, pvpClass));
        PvpUnitData[] first =
        [
            .. (player.Decks.Find((1, 1))?.GetSlots() ?? [])
                .Take(Slots)
                .Select(unit => new PvpUnitData(unit.ArvUniqueId, unit.CharacterId)),
        ];
        var fielded = first.Where(unit => unit.ArvUniqueId != 0 && unit.CharacterId != 0).ToList();
        // One of each kind before a second of any, so that the other parties field the machines that the first
        // leaves out rather than a row of copies.
        var spareArvs = player
            .Arvs.GroupBy(arv => arv.ArvId)
            .SelectMany(kind => kind.OrderBy(arv => arv.ArvUniqueId).Select((arv, copy) => (arv, copy)))
            .OrderBy(owned => owned.copy)
            .ThenBy(owned => owned.arv.ArvUniqueId)
            .Select(owned => owned.arv.ArvUniqueId)
            .Where(id => fielded.All(unit => unit.ArvUniqueId != id))
            .ToList();
        var sparePilots = player
            .Pilots.Select(pilot => pilot.CharacterId)
            .Where(id => fielded.All(unit => unit.CharacterId != id))
            .ToList();
        var spare = spareArvs.Zip(sparePilots, (arv, pilot) => new PvpUnitData(arv, pilot)).ToList();
        for (var deckNo = 1; deckNo <= MostDecks(player.Master); deckNo++)
        {
            PvpUnitData[] own = deckNo == 1 ? [] : spare.Skip((deckNo - 2) * Slots).Take(Slots).ToArray();
            var units = own.Length == Slots ? own : first;
            Store(player, deckNo, [.. units, .. Enumerable.Repeat(new PvpUnitData(), Slots - units.Length)]);
        }
        var completed = player.Tutorial.SubtutorialCompleteData ?? [];
        if (!completed.Contains(ArenaHelp))
            player.Tutorial.SubtutorialCompleteData = [.. completed, ArenaHelp];
    }

    static UserRankUp? RiseOf(Player player, int before) =>
        player.Common.Rank > before ? new(before, player.Common.Rank) : null;

    static int Require(Player player, int deckNo)
    {
        Refusal.Unless(deckNo >= 1 && deckNo <= MostDecks(player.Master), ErrorCode.DeckNotFound);
        return deckNo;
    }

    static void Store(Player player, int deckNo, PvpUnitData[] slots)
    {
        Decks.RequireWholeUnits(player, slots.Select(slot => (slot.ArvUniqueId, slot.CharacterId)));
        var decks = player.PvpDecks;
        while (decks.Count < deckNo)
            decks.Add(
                new()
                {
                    UnitData_1 = new(),
                    UnitData_2 = new(),
                    UnitData_3 = new(),
                    UnitData_4 = new(),
                }
            );
        PvpLoginUnitData[] stored =
        [
            .. slots.Select(slot =>
            {
                var cards =
                    slot.CharacterId == 0
                        ? new long[Slots]
                        : player.Pilots.Find(slot.CharacterId)!.GetEquippedScenecards();
                return new PvpLoginUnitData(
                    slot.ArvUniqueId,
                    slot.CharacterId,
                    (int)cards[0],
                    (int)cards[1],
                    (int)cards[2],
                    (int)cards[3]
                );
            }),
        ];
        decks[deckNo - 1] = new(stored[0], stored[1], stored[2], stored[3]);
    }
}
