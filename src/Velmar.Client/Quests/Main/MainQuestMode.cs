using Velmar.Apis.Quest;
using Velmar.Battles;
using Velmar.Battles.Serialization;
using Velmar.Database;
using Velmar.Networks;

namespace Velmar.Quests;

sealed class MainQuestMode()
    : QuestModeClient<BattleRepository>(
        QuestModes.MainQuest,
        EBattleRepositoryType.BattleRepository,
        factory => new(factory)
    )
{
    /// <summary>With no status, mission group or cleared missions: the round needs only the stage.</summary>
    public override Task<IQuestEntity?> CreateQuestEntity(int questId) =>
        Task.FromResult<IQuestEntity?>(
            new MainQuestFactory().CreateEntity(
                DatabaseManager.Instance.MainQuestQuestMasterTable.FindByQuestId(questId),
                new QuestData(questId, 0, 0, null)
            )
        );
}
