using Velmar.Apis.Deck;

namespace Velmar.LocalServer;

/// <summary>What the player has done on one main-quest stage in battle.</summary>
sealed class QuestPlay
{
    public int QuestId { get; set; }

    public int Starts { get; set; }

    public int Wins { get; set; }

    public SortedSet<int> ClearedMissionIds { get; set; } = [];

    /// <summary>The units of the last win, in slot order.</summary>
    public List<DeckData> ClearDeck { get; set; } = [];
}

/// <summary>A main-quest battle was started; its stamina has been paid.</summary>
sealed record QuestBattleStarted(int QuestId);

/// <summary>A main-quest battle was won and its rewards granted.</summary>
sealed record QuestBattleWon(int QuestId, bool IsFirstClear, IReadOnlyList<int> NewMissionIds);

static class QuestPlays
{
    extension(Player player)
    {
        /// <summary>The stage's record, made empty when the player has never fought there.</summary>
        public QuestPlay QuestPlay(int questId) =>
            player.Rows((QuestPlay play) => play.QuestId).FindOrAdd(new() { QuestId = questId });

        public QuestPlay? FoughtQuest(int questId) => player.Rows((QuestPlay play) => play.QuestId).Find(questId);
    }
}
