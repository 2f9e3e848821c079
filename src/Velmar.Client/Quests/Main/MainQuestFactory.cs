/*
 * Builds main-quest stages by joining each master row with the server's record of the same quest
 * id. The list methods go through Build, which pairs rows with records and calls CreateEntity for
 * each row; CreateEntity can also be called directly for a single stage. Rewards, waves, missions
 * and texts come from master data, while status and cleared missions come from the record. A row
 * without a record still yields an entity, but a locked one.
 */
using Velmar.Apis.Quest;
using Velmar.Battles;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Database.Quest;

namespace Velmar.Quests;

/// <summary>Turns main-quest master rows and the server's records into entities.</summary>
public sealed class MainQuestFactory
{
    readonly IRewardContentFactory contentFactory = new RewardContentFactory();
    readonly IBattleWaveFactory waveFactory = new BattleWaveFactory();
    readonly IStageMissionFactory stageMissionFactory = new StageMissionFactory();
    readonly IBattleFinishConditionFactory battleFinishConditionFactory = new BattleFinishConditionFactory();

    static DatabaseManager Tables => DatabaseManager.Instance;

    /// <param name="questData">Null for a quest that the server did not list, which is then locked.</param>
    public MainQuestEntity CreateEntity(MainQuestQuestMaster questMaster, QuestData? questData)
    {
        // Without a record the cleared-mission data is null, and every mission comes out
        // incomplete.
        IQuestMission[] missions =
        [
            .. stageMissionFactory.CreateStageMissions(questMaster.MissionGroupId, questData?.ClearMissionData),
        ];
        Content[] drops = [.. contentFactory.CreateWaveGroupDrops(questMaster.WaveGroupId, includeRareWave: false)];
        Content[] firstClearRewards = [.. contentFactory.CreateFirstClearContentGroup(questMaster.RewardGroupId)];
        // Held as an array because the waves are read twice: stored in the entity, and searched
        // for a boss to set IsAppearanceBoss.
        var waves = waveFactory.CreateWaveEntities(questMaster.WaveGroupId).ToArray<IWaveEntity>();
        var finishCondition = battleFinishConditionFactory.Create(questMaster.BattleFinishConditionId);
        // The list is read for two separate answers. UnlockCondition takes its text from the first
        // unlock, while PrevQuestId comes from the first one whose MustUnlockId is above 0, so the
        // two may rest on different unlocks.
        var unlocks = UnlockUtility.CreateUnlockEntities(UnlockTarget.MainQuestQuest, questMaster.QuestId).ToList();
        var entity = new MainQuestEntity
        {
            Missions = missions,
            DropRewards = drops,
            FirstClearRewardContentGroupId = questMaster.RewardGroupId,
            FirstClearRewards = firstClearRewards,
            Waves = waves,
            WaveGroupId = questMaster.WaveGroupId,
            IsAppearanceBoss = waves.Any(wave => wave.IsAppearanceBoss),
            BattleFinishCondition = finishCondition,
            PrevQuestId = unlocks.FirstOrDefault(unlock => unlock.MustUnlockId > 0) is { } first
                ? UnlockUtility.GetTargetIdFromUnlockId(first.MustUnlockId)
                : 0,
            UnlockCondition = unlocks.Count > 0 ? unlocks[0].GetUnlockCondition() : null,
            QuestDetail = GetText<BattleStageDetailText>(EStageDetailPrefix.MainQuest.GetKey(questMaster.QuestId)),
            QuestCode = questMaster.QuestCode,
            QuestName = questMaster.QuestCode,
            DetailedQuestName = $"{GetText<QuestText>(QuestModes.MainQuest.TypeNameKey)} {questMaster.QuestCode}",
            StoryPartId = questMaster.PartId,
            EpisodeId = questMaster.EpisodeId,
            LostPoint = questMaster.LostStamina,
            IsMainRoute = questMaster.MainRouteFlg > 0,
            QuestId = questMaster.QuestId,
            RecommendAttribute = questMaster.RecommendedAttributeType,
            RecommendCombatPower = questMaster.RecommendedCombatPower,
            BgmDataId = questMaster.BgmDataId,
            BackgroundId = questMaster.BackgroundId,
            IsHidden = questMaster.HideFlg != 0,
        };
        // Part id 0 marks a stage outside the story: its story texts stay empty and its story
        // flags false, and neither story table is searched.
        if (questMaster.PartId != 0)
        {
            var part = Tables.StoryPartMasterTable.FindByPartId(questMaster.PartId);
            var story = Tables.StoryMasterTable.FindByStoryId(part.StoryId);
            entity.StoryPartName = string.Format(GetText<StoryText>("PartName"), part.OrderNo);
            entity.StoryNumber = GetText<StoryTitleText>($"story_title_{story.StoryId}_episode");
            entity.IsStory = true;
            entity.IsStoryBattle = part.IsBattle != 0;
            entity.IsStoryMovie = part.IsAnimation != 0;
        }
        // The presence of a record opens the stage, whatever its Status says. MainQuestMode relies
        // on this when it passes a made-up record to get an open stage.
        entity.IsUnlocked = questData is not null;
        // Without a record, Status keeps its default of Lock, and IsUnlock, IsCleared and IsNew
        // stay false.
        if (questData is not null)
        {
            entity.Status = questData.Status;
            entity.IsUnlock = questData.Status == (int)MainQuestStatus.Unlock;
            entity.IsCleared = questData.Status == (int)MainQuestStatus.Cleared;
            // New covers both the Unlock and Unlocked statuses, whereas IsUnlock is true for
            // Unlock alone. A stage in Unlocked is therefore still new but has no opening effect
            // left to play.
            entity.IsNew = questData.Status is (int)MainQuestStatus.Unlock or (int)MainQuestStatus.Unlocked;
        }
        return entity;
    }

    /// <summary>In the table's order; <paramref name="questData"/> is the server's list of the episode.</summary>
    public MainQuestEntity[] MainQuestEntities(int episodeId, IEnumerable<QuestData> questData) =>
        [.. Build(Tables.MainQuestQuestMasterTable.FindByEpisodeId(episodeId), questData)];

    /// <summary>
    /// A null record list is treated as an empty one, so every quest comes out locked.
    /// </summary>
    public IQuestEntity[] CreateEntities(
        IEnumerable<MainQuestQuestMaster> questMasters,
        IEnumerable<QuestData>? stageData
    ) => [.. Build(questMasters, stageData ?? [])];

    IEnumerable<MainQuestEntity> Build(IEnumerable<MainQuestQuestMaster> rows, IEnumerable<QuestData> records)
    {
        // Copied to a list because it is searched once for every row. The query below is deferred;
        // both callers spread it into an array, so each entity is built once. If an id is listed
        // twice, the first record wins.
        var listed = records.ToList();
        return rows.Select(row => CreateEntity(row, listed.Find(record => record.QuestId == row.QuestId)));
    }
}
