using Velmar.Banners;
using Velmar.Database;
using Velmar.Database.Transition;
using Velmar.Database.Unlock;
using Velmar.Dialogs;
using Velmar.EnhanceQuests;
using Velmar.Lock;
using static Velmar.MainContentsUnlockIds;

namespace Velmar;

/// <summary>What the screens show and need around a lock: its conditions in words, its period and its target.</summary>
public static class UnlockUtility
{
    /// <summary>The condition shown for a content that no unlock names.</summary>
    public const string NoUnlockCondition = "Unlock condition not set in the master";

    const string ConditionKeyFormat = "UnlockCondition_{0}";
    const string RankKeyFormat = "UserRank_{0}";

    static DatabaseManager Master => DatabaseManager.Instance;

    /// <summary>The unlocks that open this content.</summary>
    public static IEnumerable<UnlockEntity> CreateUnlockEntities(
        UnlockTarget unlockTarget,
        int targetId,
        bool needUnlockTiming = false
    ) =>
        from release in Master.UnlockReleaseMasterTable.FindByReleaseType((int)unlockTarget)
        where release.TargetId == targetId
        from unlock in Master.UnlockMasterTable.FindByReleaseId(release.ReleaseId)
        select CreateUnlockEntity(unlock.UnlockId, unlock, release, needUnlockTiming);

    /// <summary>The unlocks that have this among their conditions.</summary>
    public static IEnumerable<UnlockEntity> CreateUnlockEntities(
        UnlockCondition conditionType,
        int triggerId,
        bool needUnlockTiming = false
    ) =>
        from condition in Master.UnlockConditionGroupMasterTable.FindByConditionType((int)conditionType)
        where condition.TargetId == triggerId
        from unlock in Master.UnlockMasterTable.FindByConditionGroupId(condition.ConditionGroupId)
        select CreateUnlockEntity(unlock.UnlockId, unlock, releaseMaster: null, needUnlockTiming);

    /// <summary>The rows that are not given are looked up.</summary>
    public static UnlockEntity CreateUnlockEntity(
        int unlockId,
        UnlockMaster? unlockMaster = null,
        UnlockReleaseMaster? releaseMaster = null,
        bool needUnlockTiming = false
    )
    {
        if (unlockMaster is null && !Master.UnlockMasterTable.TryFindByUnlockId(unlockId, out unlockMaster))
            return new();
        releaseMaster ??=
            unlockMaster.ReleaseId > 0 ? Master.UnlockReleaseMasterTable.FindByReleaseId(unlockMaster.ReleaseId) : null;
        var clock = ServerInfo.Instance;
        return new()
        {
            ContentType = Enum.IsDefined((MainContentsUnlockIds)unlockId)
                ? UnlockContentType.MainContents
                : UnlockContentType.SubContents,
            UnlockTarget = new((UnlockTarget)(releaseMaster?.ReleaseType ?? unlockId), releaseMaster?.TargetId ?? 0),
            UnlockTimings = needUnlockTiming
                ?
                [
                    .. from trigger in Master.UnlockTriggerMasterTable.FindByUnlockId(unlockId)
                    select new UnlockTimingSet(
                        (UnlockTiming)trigger.TriggerType,
                        trigger.TargetId,
                        clock.ValidTime(trigger.ValidFrom, trigger.ValidTo)
                    ),
                ]
                : [],
            UnlockConditions =
            [
                .. from row in Master.UnlockConditionGroupMasterTable.FindByConditionGroupId(
                    unlockMaster.ConditionGroupId
                )
                orderby row.SubId
                select new UnlockConditionSet(
                    (UnlockCondition)row.ConditionType,
                    row.TargetId,
                    row.TargetValue,
                    CreateUnlockTarget(row)
                ),
            ],
            MustUnlockId = unlockMaster.MustUnlockId,
            UnlockId = unlockMaster.UnlockId,
            IsEnable = clock.ValidTime(releaseMaster?.ValidFrom, releaseMaster?.ValidTo),
        };
    }

    /// <summary>A condition in words; empty for one of an unknown type.</summary>
    public static string CreateUnlockTarget(UnlockConditionGroupMaster master) =>
        SubjectOf(master) is { } subject
            ? string.Format(
                GetText<UnlockConditionText>(string.Format(ConditionKeyFormat, master.ConditionType)),
                subject,
                master.TargetValue
            )
            : "";

    public static int GetTargetIdFromUnlockId(int unlockId) =>
        Master
            .UnlockReleaseMasterTable.FindByReleaseId(Master.UnlockMasterTable.FindByUnlockId(unlockId).ReleaseId)
            .TargetId;

    public static LockPopupModel CreateLockPopupModel(MainContentsUnlockIds mainContentsUnlockId)
    {
        var status = UserDataCache.Instance.UserData.GetUnlockStatus(mainContentsUnlockId);
        var entity = CreateUnlockEntity((int)mainContentsUnlockId);
        return new(
            status is UnlockStatus.Unlock or UnlockStatus.Unlocked,
            entity.UnlockConditions is null ? "" : entity.GetUnlockCondition()
        );
    }

    /// <summary>
    /// The features that the row's screen offers. Any one of them opens it. A row that names a class but sets none of
    /// its fields is read as naming no data: the class's defaults are not a quest type.
    /// </summary>
    public static MainContentsUnlockIds[] ConvertMainContentsUnlockIds(TransitionMaster transitionMaster) =>
        FeaturesOf(
            (SceneDefine)transitionMaster.SceneId,
            () => string.IsNullOrEmpty(transitionMaster.SceneParam) ? null : SceneDataOf(transitionMaster)
        );

    /// <summary>The features that a screen offers, none for a screen that is always open. Any one of them opens it.</summary>
    /// <param name="sceneData">Read only for a screen whose lock depends on what it is opened on.</param>
    public static MainContentsUnlockIds[] FeaturesOf(SceneDefine screen, Func<object?> sceneData) =>
        screen switch
        {
            SceneDefine.EnhanceQuestTop =>
            [
                .. Master.EnhanceQuestTypeMasterTable.All.Select(type => UnlockOfQuestType(type.TypeId)),
            ],
            SceneDefine.EnhanceQuestSelect =>
            [
                sceneData() is EnhanceQuestSelectSceneData data ? UnlockOfQuestType(data.questType) : EnhanceItemQuest,
            ],
            SceneDefine.UnitGrowingList => [UnitEnhance, UnitOverLimit, UnitOption, UnitLinkEnhance],
            SceneDefine.BossBattleQuestTop or SceneDefine.BossBattleQuestDetail => [BossBattleQuest],
            >= SceneDefine.DungeonTop and <= SceneDefine.DungeonUnitUsedStatus => [Dungeon],
            >= SceneDefine.PvpBattleResult and <= SceneDefine.PvpTop => [PvPBattle],
            _ => [],
        };

    /// <summary>The first feature of the screen that is still locked, while none of them is open; else none.</summary>
    public static MainContentsUnlockIds? LockedFeatureOf(SceneDefine screen, Func<object?> sceneData)
    {
        var features = FeaturesOf(screen, sceneData);
        if (features is [] || features.Any(feature => UserDataCache.Instance.UserData.IsUnlockContents((int)feature)))
            return null;
        return features[0];
    }

    public static LockPopupModel CreateLockPopupModelForTransitionMaster(TransitionMaster transitionMaster)
    {
        var locks = Array.ConvertAll(ConvertMainContentsUnlockIds(transitionMaster), CreateLockPopupModel);
        return Array.Find(locks, model => model.IsUnlocked) ?? locks.FirstOrDefault() ?? new(isUnlocked: true, "");
    }

    /// <returns>Null, and no dialog, for an unlock that has no lock notice.</returns>
    public static ContentsLockDialogModel? OpenContentsLockDialog(int unlockId, bool isHistoryReset)
    {
        var dialog = CreateContentsLockDialogModel(unlockId, isHistoryReset);
        if (dialog is not null)
            Scope.Current.Start(() => ContentsLockDialogPresenter.Create(dialog));
        return dialog;
    }

    /// <summary>The lock notice's dialog: its title names what is locked, and its body what opens it.</summary>
    /// <returns>Null for an unlock that has no lock notice.</returns>
    public static ContentsLockDialogModel? CreateContentsLockDialogModel(int unlockId, bool isHistoryReset)
    {
        if (!Master.LockNoticeMasterTable.TryFindByUnlockId(unlockId, out var notice))
            return null;
        var transition = Master.TransitionMasterTable.FindByTransitionId(notice.TransitionId);
        return new ContentsLockDialogModel(
            Master.LockDialogTitleTextMasterTable.FindByKey(notice.TitleTextKey).Value,
            CreateUnlockEntity(unlockId).GetUnlockCondition(),
            Master.LockDialogButtonTextMasterTable.FindByKey(notice.ButtonTextKey).Value,
            (SceneDefine)transition.SceneId,
            SceneDataOf(transition),
            isHistoryReset
        );
    }

    static object? SceneDataOf(TransitionMaster row) =>
        new TransitionEntity(row.SceneId, row.SceneClass, row.SceneParam).CreateSceneData();

    static MainContentsUnlockIds UnlockOfQuestType(int type) =>
        (MainContentsUnlockIds)EnhanceQuestDefine.GetQuestTypeUnlockId(type);

    /// <summary>What fills the first blank of a condition's template.</summary>
    static string? SubjectOf(UnlockConditionGroupMaster row) =>
        (UnlockCondition)row.ConditionType switch
        {
            UnlockCondition.UserRankOver => GetText<UserProfileText>(string.Format(RankKeyFormat, row.TargetValue)),
            UnlockCondition.MainQuestClear => Master.MainQuestQuestMasterTable.FindByQuestId(row.TargetId).QuestCode,
            UnlockCondition.MainQuestTotalClearOver => $"{row.TargetValue}",
            UnlockCondition.EnhanceQuestClear => EnhanceQuestName(row.TargetId),
            UnlockCondition.BossBattleQuestClear => GetText<BossBattleText>(
                Master.BossBattleMasterTable.FindByBossBattleId(row.TargetId).NameKey
            ),
            UnlockCondition.EventQuestClear or UnlockCondition.EventQuestMissionClear => Master
                .EventQuestTextMasterTable.FindByKey(
                    Master.EventQuestQuestMasterTable.FindByQuestId(row.TargetId).QuestNameKey
                )
                .Value,
            UnlockCondition.StoryPartClear => string.Format(
                GetText<StoryText>("PartName"),
                Master.StoryPartMasterTable.FindByPartId(row.TargetId).OrderNo
            ),
            UnlockCondition.EventPointExceed => Master
                .EventNameTextMasterTable.FindByKey(Master.EventMasterTable.FindByEventId(row.TargetId).NameKey)
                .Value,
            _ => null,
        };

    static string EnhanceQuestName(int questId)
    {
        var quest = Master.EnhanceQuestQuestMasterTable.FindByQuestId(questId);
        var category = Master.EnhanceQuestCategoryMasterTable.FindByCategoryId(quest.CategoryId);
        return $"{GetText<EnhanceQuestText>(category.NameKey)} {GetText<EnhanceQuestQuestText>(quest.NameKey)}";
    }
}
