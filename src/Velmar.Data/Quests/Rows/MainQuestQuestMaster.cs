using Velmar.Quests;

namespace Velmar.Database.Quest;

/// <summary>A main-quest stage as a quest of any mode.</summary>
partial class MainQuestQuestMaster : IQuestRow
{
    string IQuestRow.NameKey => QuestNameKey;
}
