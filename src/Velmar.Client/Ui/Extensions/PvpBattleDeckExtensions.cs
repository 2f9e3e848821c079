using Velmar.Apis.Pvp.Deck;
using Velmar.Apis.Pvp.Deck.Unit;

namespace Velmar.Extensions;

/// <summary>Reaches the units of a PvP deck by number.</summary>
public static class PvpBattleDeckExtensions
{
    /// <param name="index">The slot, from 1 to 4.</param>
    public static PvpBattleUnitData? FindPvpBattleUnitData(this PvpBattleDeck pvpBattleDeck, int index) =>
        index switch
        {
            1 => pvpBattleDeck.BattleUnitData_1,
            2 => pvpBattleDeck.BattleUnitData_2,
            3 => pvpBattleDeck.BattleUnitData_3,
            4 => pvpBattleDeck.BattleUnitData_4,
            _ => throw new ArgumentOutOfRangeException(nameof(index), "A value outside 1 ~ 4 was given."),
        };
}
