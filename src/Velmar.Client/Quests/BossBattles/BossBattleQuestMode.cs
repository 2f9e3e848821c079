/*
 * Sets up the boss-battle quest mode entirely through the arguments it passes to its base class,
 * which receives the repository and entity types, the start response's wrapper and the stamina
 * wording for retiring.
 */
using Velmar.Apis.BossBattle;
using Velmar.Battles.Serialization;
using Velmar.Campaigns;
using Velmar.Database;
using Velmar.Dialogs;

namespace Velmar.Quests.BossBattleQuest;

/// <summary>
/// The entity is built from a non-null record, so it counts as unlocked even if the server never
/// listed that quest.
/// </summary>
sealed class BossBattleQuestMode()
    : QuestModeClient<BossBattleQuestBattleRepository, BossBattleQuestEntity>(
        QuestModes.BossBattle,
        savedAs: EBattleRepositoryType.BossBattleRepository,
        start: BattleStartKind.Of<
            Velmar.Apis.BossBattle.Battle.BattleStartResponse,
            Velmar.Apis.BossBattle.Battle.BattleStartData
        >(EBattleStartDataType.BossBattle, response => new(response)),
        campaign: CampaignType.BossQuest,
        retireText: RetireCostText.Stamina,
        create: factory => new(factory),
        entityOf: questId =>
            new BossBattleQuestFactory().CreateEntity(
                DatabaseManager.Instance.BossBattleMasterTable.FindByBossBattleId(questId),
                new BossBattleData(questId, 0, 0, null)
            )
    );
