using Velmar.Apis.Quest;
using Velmar.Battles;
using Velmar.Battles.Serialization;
using Velmar.Database;

namespace Velmar.Quests;

/// <summary>An auto-round's stage has no status, mission group or cleared missions: it needs only the stage.</summary>
sealed class MainQuestMode()
    : QuestModeClient<BattleRepository>(
        QuestModes.MainQuest,
        EBattleRepositoryType.BattleRepository,
        factory => new(factory),
        questId =>
            new MainQuestFactory().CreateEntity(
                DatabaseManager.Instance.MainQuestQuestMasterTable.FindByQuestId(questId),
                new QuestData(questId, 0, 0, null)
            )
    );
