using Velmar.Apis.BossBattle;
using Velmar.Battles.Serialization;
using Velmar.Database;

namespace Velmar.Quests.BossBattleQuest;

sealed class BossBattleQuestMode()
    : QuestModeClient<BossBattleQuestBattleRepository>(
        QuestModes.BossBattle,
        EBattleRepositoryType.BossBattleRepository,
        factory => new(factory),
        questId =>
            new BossBattleQuestFactory().CreateEntity(
                DatabaseManager.Instance.BossBattleMasterTable.FindByBossBattleId(questId),
                new BossBattleData(questId, 0, 0, null)
            )
    );
