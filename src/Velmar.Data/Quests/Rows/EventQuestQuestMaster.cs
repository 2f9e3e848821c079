using Velmar.Quests;

namespace Velmar.Database.Event;

/// <summary>An event quest as a quest of any mode.</summary>
partial class EventQuestQuestMaster : IQuestRow
{
    string IQuestRow.NameKey => QuestNameKey;
}
