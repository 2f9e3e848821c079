/*
 * Registers the enhance-quest mode with the shared quest client and rebuilds a single quest from
 * its id alone. The quest's row gives its category and the category's row gives the type. A
 * repository made for that type then fetches the counts and the list from which the entity is
 * built.
 */
using Velmar.Battles.Serialization;
using Velmar.Campaigns;
using Velmar.Database;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.Quests;

namespace Velmar.EnhanceQuests;

sealed class EnhanceQuestMode()
    : QuestModeClient<EnhanceQuestBattleRepository, EnhanceQuestEntity>(
        QuestModes.EnhanceQuest,
        savedAs: EBattleRepositoryType.EnhanceQuestRepository,
        start: BattleStartKind.Of<
            Velmar.Apis.EnhanceQuest.Battle.BattleStartResponse,
            Velmar.Apis.EnhanceQuest.Battle.BattleStartData
        >(EBattleStartDataType.EnhanceQuest, response => new(response)),
        campaign: CampaignType.EnhanceQuest,
        retireText: RetireCostText.DayBattles,
        create: factory => new(factory)
    )
{
    /// <summary>With the day's battles of its category as the server has them now.</summary>
    public override async Task<IQuestEntity?> CreateQuestEntity(int questId)
    {
        var row = DatabaseManager.Instance.EnhanceQuestQuestMasterTable.FindByQuestId(questId);
        var type = DatabaseManager.Instance.EnhanceQuestCategoryMasterTable.FindByCategoryId(row.CategoryId).TypeId;
        var repository = new EnhanceQuestRepository(
            RequestFactory.Instance,
            new EnhanceQuestStageRepository(RequestFactory.Instance),
            type
        );
        // Must come before GetEntity, which takes the battles left from the counts stored here and
        // would otherwise read 0.
        await repository.Prepare(type);
        return await repository.GetEntity(row.CategoryId, questId);
    }
}
