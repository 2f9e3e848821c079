/*
 * Holds the state behind a quest mode's button and passes on its clicks. The lock status is fixed
 * at construction, while the marks are reactive and change when UpdateBadge, SetBadgeActive or,
 * for PvP, SetPvpStatus is called. The presenter subscribes to them in its Run, where it also
 * calls Unlock for a newly opened mode.
 */
using Velmar.Campaigns;
using Velmar.Lock;

namespace Velmar.Quests.Tops;

/// <summary>One mode's button on the quest top: its lock, its new mark and its campaign mark.</summary>
[ReadOnlyViews]
public partial class QuestContentModel
{
    readonly ReactiveProperty<bool> hasNewQuest = new();

    /// <summary>A reward waits; only the dungeon's button has one.</summary>
    readonly ReactiveProperty<bool> isBadgeActive = new();
    readonly BadgeType newBadgeType;
    readonly Subject<Unit> onClick = new();
    /// <summary>
    /// Never reassigned, so IsUnlock stays true even after Unlock has been called on the lock
    /// model.
    /// </summary>
    readonly UnlockStatus unlockStatus;

    public QuestContentModel(
        UnlockStatus unlockStatus,
        string contentUnlockConditionText,
        BadgeType newBadgeType,
        CampaignType campaignType
    )
    {
        (this.unlockStatus, ContentUnlockConditionText, this.newBadgeType) = (
            unlockStatus,
            contentUnlockConditionText,
            newBadgeType
        );
        CampaignBadgeModel = new(campaignType, new CampaignRepository());
        // A newly opened mode is grouped with the opened ones here; Lock and NextUnlock both give
        // false.
        LockModel = new LockPopupModel(
            unlockStatus is UnlockStatus.Unlock or UnlockStatus.Unlocked,
            contentUnlockConditionText
        );
    }

    public LockModelBase LockModel { get; }

    public string ContentUnlockConditionText { get; }

    public CampaignBadgeModel CampaignBadgeModel { get; }

    public Observable<Unit> OnClick => onClick;

    public bool IsLock => unlockStatus == UnlockStatus.Lock;

    /// <summary>
    /// The presenter greys this state as it does Lock, but IsLock is false for it.
    /// </summary>
    public bool IsNextUnlock => unlockStatus == UnlockStatus.NextUnlock;

    /// <summary>Newly opened: the button still plays its opening.</summary>
    public bool IsUnlock => unlockStatus == UnlockStatus.Unlock;

    public void Click() => onClick.OnNext(Unit.Default);

    public void Unlock() => LockModel.Unlock();

    /// <summary>A new mark hides the campaign mark.</summary>
    public void UpdateBadge()
    {
        // Missing badge data gives null, which the comparison with true turns into false. A badge
        // of the right type with Number 0 does not count either.
        hasNewQuest.Value =
            UserDataCache.Instance.UserData.UserBadges?.Any(badge =>
                badge.BadgeType == (int)newBadgeType && badge.Number != 0
            ) == true;
        if (hasNewQuest.Value)
            CampaignBadgeModel.SetVisible(false);
        else
            CampaignBadgeModel.Update();
    }

    public void SetBadgeActive(bool isActive) => isBadgeActive.Value = isActive;
}

/// <summary>The PvP button, which also says when a season is being totalled or has begun.</summary>
[ReadOnlyViews]
public sealed partial class PvpQuestContentModel(
    UnlockStatus unlockStatus,
    string contentUnlockConditionText,
    BadgeType newBadgeType,
    CampaignType campaignType
) : QuestContentModel(unlockStatus, contentUnlockConditionText, newBadgeType, campaignType)
{
    const int Tallying = 1;
    const int NewSeason = 2;

    readonly ReactiveProperty<bool> isAggregation = new();
    readonly ReactiveProperty<bool> isNewSeason = new();

    public void SetPvpStatus(int[] status)
    {
        // A locked mode shows neither label whatever the status holds, and clearing both removes
        // what an earlier call left.
        if (IsLock)
        {
            (isAggregation.Value, isNewSeason.Value) = (false, false);
            return;
        }
        isAggregation.Value = status.Contains(Tallying);
        // Totalling wins, so isAggregation must be set first: [1, 2] shows only totalling, [2]
        // only the new season, and an empty array neither.
        isNewSeason.Value = !isAggregation.Value && status.Contains(NewSeason);
    }

    /// <summary>
    /// Lasts until the next SetPvpStatus, which works the mark out afresh.
    /// </summary>
    public void ClearNewSeason() => isNewSeason.Value = false;
}
