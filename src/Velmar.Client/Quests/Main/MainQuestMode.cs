using Velmar.Apis.Quest;
using Velmar.Battles;
using Velmar.Battles.Serialization;
using Velmar.Campaigns;
using Velmar.Database;
using Velmar.Dialogs;

namespace Velmar.Quests;

/// <summary>An auto-round's stage has no status, mission group or cleared missions: it needs only the stage.</summary>
sealed class MainQuestMode()
    : QuestModeClient<BattleRepository, MainQuestEntity>(
        QuestModes.MainQuest,
        savedAs: EBattleRepositoryType.BattleRepository,
        start: BattleStartKind.Of<
            Velmar.Apis.Quest.Battle.BattleStartResponse,
            Velmar.Apis.Quest.Battle.BattleStartData
        >(EBattleStartDataType.MainQuest, response => new(response)),
        campaign: CampaignType.MainQuest,
        retireText: RetireCostText.Stamina,
        create: factory => new(factory),
        entityOf: questId =>
            new MainQuestFactory().CreateEntity(
                DatabaseManager.Instance.MainQuestQuestMasterTable.FindByQuestId(questId),
                new QuestData(questId, 0, 0, null)
            )
    );
