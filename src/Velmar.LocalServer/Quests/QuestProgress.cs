using Velmar.Apis.Deck;

namespace Velmar.LocalServer;

/// <summary>Where a quest stands for the player, on the scale that every quest mode keeps. The order matters.</summary>
enum QuestState
{
    New = 0,
    Seen = 1,
    Challenged = 2,
    Cleared = 3,
}

/// <summary>
/// What every quest mode keeps of the player's way through one of its quests. Each mode stores its own rows, under their
/// own names and keys, beside what it keeps of its own.
/// </summary>
interface IQuestProgress
{
    QuestState Status { get; set; }

    SortedSet<int> Missions { get; }

    /// <summary>The deck of the last win, offered for the next battle.</summary>
    List<DeckData> ClearDeck { get; set; }
}

/// <summary>How a quest's progress moves, the same in every mode: it only ever moves up.</summary>
static class QuestProgress
{
    extension(IQuestProgress progress)
    {
        /// <summary>The quest has been listed to the player; one listed for the first time is new that once.</summary>
        public void MarkSeen() => Raise(progress, QuestState.Seen);

        /// <summary>A battle or a story of the quest has begun.</summary>
        public void MarkChallenged() => Raise(progress, QuestState.Challenged);

        /// <summary>The quest is won, with these of its missions achieved now, and with this deck when it keeps one.</summary>
        /// <returns>Whether this was its first clear.</returns>
        public bool MarkCleared(IEnumerable<int> achievedMissionIds, IEnumerable<DeckData>? deck = null)
        {
            var isFirst = progress.Status < QuestState.Cleared;
            progress.Status = QuestState.Cleared;
            progress.Missions.UnionWith(achievedMissionIds);
            if (deck is not null)
                progress.ClearDeck = [.. deck];
            return isFirst;
        }

        /// <summary>The achieved missions, as a list of the quest shows them.</summary>
        public Dictionary<int, bool> MissionFlags => progress.Missions.ToDictionary(mission => mission, _ => true);
    }

    static void Raise(IQuestProgress progress, QuestState state) =>
        progress.Status = (QuestState)Math.Max((int)progress.Status, (int)state);

    extension(Player player)
    {
        /// <summary>The deck that last won the quest; empty for one never won, or whose winners the player no longer has.</summary>
        public DeckData[] HeldClearDeck(IQuestProgress? progress)
        {
            var deck = progress?.ClearDeck ?? [];
            return deck.All(slot => player.Arvs.Contains(slot.ArvUniqueId) && player.Pilots.Contains(slot.CharacterId))
                ? [.. deck]
                : [];
        }
    }
}
