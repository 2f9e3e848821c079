using Velmar.Apis.Pvp.Deck;
using Velmar.Apis.Quest.Battle;

namespace Velmar.Battles;

/// <summary>What the server answered when the battle started, in one shape for every quest kind.</summary>
public sealed class UnifiedBattleStartData
{
    /// <summary>The player's deck in a PvP battle.</summary>
    public PvpBattleDeck? UserDeckData { get; init; }

    /// <summary>The enemies that will drop something, and what rarity.</summary>
    public EnemyDropContentData[]? WaveDropDataList { get; init; }
}
