using Velmar.Apis.Event.Type2.Quest;
using Velmar.Battles.Serialization;
using Velmar.Campaigns;
using Velmar.Database;
using Velmar.Dialogs;
using Velmar.Quests;

namespace Velmar.BossBattleEvent.Quest;

/// <summary>
/// An auto-round's quest counts no plays: the round's cost is checked by the server's answer to its start. No campaign
/// changes its costs.
/// </summary>
sealed class BossBattleEventQuestMode()
    : QuestModeClient<BossBattleEventQuestBattleRepository, BossBattleEventQuestEntity>(
        QuestModes.BossBattleEventQuest,
        savedAs: EBattleRepositoryType.EventRepository,
        start: BattleStartKind.Of<
            Velmar.Apis.Event.Type2.Battle.BattleStartResponse,
            Velmar.Apis.Event.Type2.Battle.BattleStartData
        >(EBattleStartDataType.Event, response => new(response)),
        campaign: CampaignType.None,
        retireText: RetireCostText.Stamina,
        create: factory => new(factory),
        entityOf: questId =>
            new BossBattleEventQuestFactory().CreateEntity(
                DatabaseManager.Instance.EventQuestQuestMasterTable.FindByQuestId(questId),
                new Type2QuestData(questId, 0, 0, new Dictionary<int, bool>(), 0)
            )
    );
