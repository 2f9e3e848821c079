using Velmar.Apis.CommonResponse;
using Velmar.Apis.Dungeon.Battle;
using Velmar.Apis.Pvp.Battle;
using Velmar.Apis.Pvp.Deck;
using Velmar.Apis.Quest.Battle;

namespace Velmar.Battles;

/// <summary>What the server answered when the battle started, in one shape for every quest kind.</summary>
public sealed class UnifiedBattleStartData
{
    public UnifiedBattleStartData(Velmar.Apis.Quest.Battle.BattleStartResponse response)
        : this(response, response.Action) { }

    public UnifiedBattleStartData(Velmar.Apis.EnhanceQuest.Battle.BattleStartResponse response)
        : this(response, response.Action) { }

    public UnifiedBattleStartData(Velmar.Apis.BossBattle.Battle.BattleStartResponse response)
        : this(response, response.Action) { }

    /// <summary>A dungeon floor announces no drops.</summary>
    public UnifiedBattleStartData(DungeonBattleStartResponse response)
    {
        (WaveDropDataList, WaveIds, StartApi) = ([], response.Action.WaveIds, response);
    }

    public UnifiedBattleStartData(Velmar.Apis.Event.Type2.Battle.BattleStartResponse response)
        : this(response, response.Action) { }

    public UnifiedBattleStartData(PvpBattleStartResponse response)
    {
        (OpponentDeckData, UserDeckData, StartApi, WaveDropDataList, WaveIds) = (
            response.Action.OpponentDeckData,
            response.Action.UserDeckData,
            response,
            [],
            []
        );
    }

    /// <summary>A quest mode's start, which announces the waves and the drop boxes.</summary>
    UnifiedBattleStartData(ResponseBase response, IBattleStartData start)
    {
        (WaveDropDataList, WaveIds, StartApi) = (start.EnemyDropContent, start.WaveIds, response);
    }

    /// <summary>The boxes that the enemies drop, and their rarity; none in PvP.</summary>
    public EnemyDropContentData[]? WaveDropDataList { get; }

    /// <summary>In play order; none in PvP.</summary>
    public int[]? WaveIds { get; }

    /// <summary>A fixed player deck: no exchange fills it and nothing reads it.</summary>
    public ArvBattleUnit[]? FixedDeck { get; set; }

    public PvpBattleDeck? OpponentDeckData { get; set; }

    /// <summary>The player's deck in a PvP battle.</summary>
    public PvpBattleDeck? UserDeckData { get; set; }

    /// <summary>The whole answer, envelope included, so that a saved battle can keep it and rebuild the record of its kind.</summary>
    public object StartApi { get; }

    public bool IsFixedDeck => false;
}
