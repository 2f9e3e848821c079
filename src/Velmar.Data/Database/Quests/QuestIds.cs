using Velmar.Database.BossBattle;
using Velmar.Database.EnhanceQuests;
using Velmar.Database.Event;

namespace Velmar.Database.Quest;

/// <summary>A quest id of any mode, as missions and campaigns name one: no single table holds them all.</summary>
static class QuestIds
{
    public static void CheckQuest(this RecordValidator validator, int questId, string source)
    {
        var exists =
            validator.Rows<MainQuestQuestMaster>().Any(quest => quest.QuestId == questId)
            || validator.Rows<EnhanceQuestQuestMaster>().Any(quest => quest.QuestId == questId)
            || validator.Rows<BossBattleMaster>().Any(quest => quest.BossBattleId == questId)
            || validator.Rows<EventQuestQuestMaster>().Any(quest => quest.QuestId == questId);
        if (!exists)
            validator.ReportFailure($"{source} names no quest of any mode", $"{questId}");
    }
}
