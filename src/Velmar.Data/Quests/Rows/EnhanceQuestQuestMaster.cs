using Velmar.Quests;

namespace Velmar.Database.EnhanceQuests;

/// <summary>An enhance quest as a quest of any mode.</summary>
partial class EnhanceQuestQuestMaster : IQuestRow
{
    /// <summary>It costs a play of its category's day, not stamina.</summary>
    int IQuestRow.LostStamina => 0;
}
