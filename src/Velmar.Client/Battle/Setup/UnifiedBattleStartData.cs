using Velmar.Apis.Dungeon.Battle;
using Velmar.Apis.Pvp.Battle;
using Velmar.Apis.Pvp.Deck;
using Velmar.Apis.Quest.Battle;

namespace Velmar.Battles;

/// <summary>What the server answered when the battle started, in one shape for every quest kind.</summary>
public sealed class UnifiedBattleStartData
{
    /// <summary>The quest modes' starts, which announce the waves and the drop boxes.</summary>
    public UnifiedBattleStartData(IBattleStartData start)
    {
        (WaveDropDataList, WaveIds, StartApi) = (start.EnemyDropContent, start.WaveIds, start);
    }

    /// <summary>A dungeon floor announces no drops.</summary>
    public UnifiedBattleStartData(DungeonBattleStartData start)
    {
        (WaveDropDataList, WaveIds, StartApi) = ([], start.WaveIds, start);
    }

    public UnifiedBattleStartData(PvpBattleStartData start)
    {
        (OpponentDeckData, UserDeckData, StartApi) = (start.OpponentDeckData, start.UserDeckData, start);
    }

    /// <summary>The boxes that the enemies drop, and their rarity; none in PvP.</summary>
    public EnemyDropContentData[]? WaveDropDataList { get; }

    /// <summary>In play order; none in PvP.</summary>
    public int[]? WaveIds { get; }

    public PvpBattleDeck? OpponentDeckData { get; set; }

    /// <summary>A fixed player deck: no exchange fills it and nothing reads it.</summary>
    public ArvBattleUnit[]? FixedDeck { get; set; }

    /// <summary>The player's deck in a PvP battle.</summary>
    public PvpBattleDeck? UserDeckData { get; set; }

    /// <summary>The whole answer, so that a saved battle can keep it and rebuild the record of its kind.</summary>
    public object StartApi { get; }

    public bool IsFixedDeck => false;
}
