using Velmar.Apis.Pvp.Deck;
using Velmar.Units;

namespace Velmar.Pvps;

/// <summary>What the screens that open the middle screen leave in the PvP cache for it.</summary>
public static class PvpMatchHandOver
{
    /// <summary>The player's decks of the new match, in battle order, with no battle fought yet.</summary>
    public static void SetMatchingDecks(PvpDeck[] decks)
    {
        var data = PvpDataCache.Instance.PvpData;
        data.PvpSuspension ??= new() { BattleResultList = [], PvpTotalBattleReward = new() };
        data.PvpSuspension.MatchingDeckList = decks;
        data.PvpSuspension.BattleResultList ??= [];
    }

    /// <summary>Four entries, one a slot, with zeros for an empty one; the link level is the lower of the two halves'.</summary>
    public static PvpDeck ToPvpDeck(PvpBattleDeck deck) =>
        new(
            deck.CombatPower,
            [
                .. new[]
                {
                    deck.BattleUnitData_1,
                    deck.BattleUnitData_2,
                    deck.BattleUnitData_3,
                    deck.BattleUnitData_4,
                }.Select(unit => PvpDataConverter.PvpBattleUnitDataToPvpArvData(unit, isUseArvLinkLevel: false)),
            ]
        );

    public static PvpDeck ToPvpDeck(PvpSuspensionDeck deck) => new(deck.CombatPower, deck.ArvDataList);
}
