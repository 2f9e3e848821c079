using Velmar.Apis.Event.Type2.Quest;
using Velmar.Battles.Serialization;
using Velmar.Database;
using Velmar.Quests;

namespace Velmar.BossBattleEvent;

/// <summary>An auto-round's quest counts no plays: the round's cost is checked by the server's answer to its start.</summary>
sealed class BossBattleEventQuestMode()
    : QuestModeClient<BossBattleEventQuestBattleRepository>(
        QuestModes.BossBattleEventQuest,
        EBattleRepositoryType.EventRepository,
        factory => new(factory),
        questId =>
            new BossBattleEventQuestFactory().CreateEntity(
                DatabaseManager.Instance.EventQuestQuestMasterTable.FindByQuestId(questId),
                new Type2QuestData(questId, 0, 0, null, 0)
            )
    );
