using Velmar.Quests;

namespace Velmar.Database.BossBattle;

/// <summary>A permanent boss battle as a quest of any mode.</summary>
partial class BossBattleMaster : IQuestRow
{
    int IQuestRow.QuestId => BossBattleId;
}
