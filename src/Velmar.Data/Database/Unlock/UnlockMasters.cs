using Velmar.Database.BossBattle;
using Velmar.Database.EnhanceQuests;
using Velmar.Database.Event;
using Velmar.Database.Quest;
using Velmar.Database.Story;
using Velmar.Database.Texts.Lock;
using Velmar.Database.Transition;
using Velmar.Database.User;

namespace Velmar.Database.Unlock;

/// <summary>Something that stays locked until its conditions are met. An id below 1 names nothing.</summary>
/// <param name="mustUnlockId">The unlock that has to be open first.</param>
[Master]
public sealed partial class UnlockMaster(
    [Key] int unlockId,
    int unlockType,
    [Validated("an unlock of this table; below 1 none")] int mustUnlockId,
    [Index, References<UnlockConditionGroupMaster>(IsRequired = true, None = NoRow.BelowOne, Order = 1)]
        int conditionGroupId,
    [Index, References<UnlockReleaseMaster>(IsRequired = true, None = NoRow.BelowOne)] int releaseId
)
{
    /// <remarks>
    /// The release and the conditions are checked first, in that order; the unlock that must come first is checked here
    /// alone, so that a missing one is one failure.
    /// </remarks>
    public void Validate(RecordValidator<UnlockMaster> validator)
    {
        if (MustUnlockId > 0 && !validator.Rows<UnlockMaster>().Any(unlock => unlock.UnlockId == MustUnlockId))
            validator.ReportFailure($"The MustUnlockId {MustUnlockId} of {UnlockId} does not exist in UnlockMaster.");
        if (!Enum.IsDefined((UnlockContentType)UnlockType))
            validator.ReportFailure($"The UnlockType of {UnlockId} is not 1 or 2.");
    }
}

/// <summary>One condition of an unlock; its type says what the target and the value mean.</summary>
[Master]
public sealed partial class UnlockConditionGroupMaster(
    [Key, Index, NamesNothing("the group's own id: its rows make up the group")] int conditionGroupId,
    [Key, NamesNothing("its place in its group")] int subId,
    [Index] int conditionType,
    [References<MainQuestQuestMaster>(
        IsRequired = true,
        When = nameof(conditionType),
        Is = [(int)UnlockCondition.MainQuestClear]
    )]
    [References<StoryPartMaster>(
        IsRequired = true,
        When = nameof(conditionType),
        Is = [(int)UnlockCondition.StoryPartClear]
    )]
        int targetId,
    int targetValue
)
{
    public void Validate(RecordValidator<UnlockConditionGroupMaster> validator)
    {
        if (!Enum.IsDefined((UnlockCondition)ConditionType))
            validator.ReportFailure($"The condition {ConditionType} of {ConditionGroupId},{SubId} is not defined.");
    }
}

/// <summary>What an unlock opens, and from when until just before when; an empty bound is open.</summary>
[Master]
public sealed partial class UnlockReleaseMaster(
    [Key] int releaseId,
    [Index] int releaseType,
    [References<MainQuestQuestMaster>(
        IsRequired = true,
        When = nameof(releaseType),
        Is = [(int)UnlockTarget.MainQuestQuest]
    )]
    [References<MainQuestEpisodeMaster>(
        IsRequired = true,
        When = nameof(releaseType),
        Is = [(int)UnlockTarget.MainQuestEpisode]
    )]
    [References<StoryPartMaster>(IsRequired = true, When = nameof(releaseType), Is = [(int)UnlockTarget.StoryPart])]
        int targetId,
    string? validFrom,
    string? validTo
)
{
    public void Validate(RecordValidator<UnlockReleaseMaster> validator)
    {
        if (!Enum.IsDefined((UnlockTarget)ReleaseType))
            validator.ReportFailure($"The released content kind {ReleaseType} of {ReleaseId} is not defined.");
    }
}

/// <summary>An event at which an unlock is checked.</summary>
[Master]
public sealed partial class UnlockTriggerMaster(
    [Key, Index] int triggerType,
    [Key, Index, References<UnlockMaster>] int unlockId,
    [
        Key,
        References<MainQuestQuestMaster>(
            When = nameof(triggerType),
            Is = [(int)UnlockTiming.MainQuestWin],
            None = NoRow.Zero
        ),
        References<EnhanceQuestQuestMaster>(
            When = nameof(triggerType),
            Is = [(int)UnlockTiming.EnhanceQuestWin],
            None = NoRow.Zero
        ),
        References<BossBattleMaster>(
            When = nameof(triggerType),
            Is = [(int)UnlockTiming.BossBattleQuestWin],
            None = NoRow.Zero
        ),
        References<EventQuestQuestMaster>(
            When = nameof(triggerType),
            Is = [ServerUnlockTiming.EventQuestWin],
            None = NoRow.Zero
        ),
        References<UserRankMaster>(When = nameof(triggerType), Is = [(int)UnlockTiming.RankUp], None = NoRow.Zero)
    ]
        int targetId,
    string? validFrom,
    string? validTo
);

/// <summary>The dialog that announces an unlock. Its title and message are the texts themselves, not keys.</summary>
[Master]
public sealed partial class UnlockNoticeMaster(
    [Key, References<UnlockMaster>(IsRequired = true)] int unlockId,
    int noticeType,
    [NamesNothing("the text itself, not a key")] string titleKey,
    [NamesNothing("the text itself, not a key")] string messageKey,
    string? imagePath,
    [References<TransitionMaster>(None = NoRow.Zero)] int transitionId
);

/// <summary>The dialog that explains a lock, and leads to where it can be lifted.</summary>
[Master]
public sealed partial class LockNoticeMaster(
    [Key] int unlockId,
    [References<LockDialogTitleTextMaster>] string titleTextKey,
    [References<LockDialogButtonTextMaster>] string buttonTextKey,
    [References<TransitionMaster>(None = NoRow.Zero)] int transitionId
);
