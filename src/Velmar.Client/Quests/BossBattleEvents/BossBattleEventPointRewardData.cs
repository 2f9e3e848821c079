using Velmar.Apis.Event;
using Velmar.Contents;

namespace Velmar.BossBattleEvent;

/// <summary>The scene data of the point rewards: the event and the player's standing in it, as the top last heard it.</summary>
public sealed class BossBattleEventPointRewardSceneData
{
    public int eventId;
    public int eventPoint;
    public bool isEventPurchasePass;
    public EventPointRewardData[] rewardData = [];

    public BossBattleEventPointRewardSceneData() { }

    public BossBattleEventPointRewardSceneData(
        int eventId,
        int eventPoint,
        bool isEventPurchasePass,
        EventPointRewardData[] rewardData
    ) =>
        (this.eventId, this.eventPoint, this.isEventPurchasePass, this.rewardData) = (
            eventId,
            eventPoint,
            isEventPurchasePass,
            rewardData
        );

    public int EventId => eventId;

    public int EventPoint => eventPoint;

    public bool IsEventPurchasePass => isEventPurchasePass;

    public EventPointRewardData[] UserRewardData => rewardData;

    public static BossBattleEventPointRewardSceneData Create(
        int eventId,
        int eventPoint,
        bool isEventPurchasePass,
        EventPointRewardData[] rewardData
    ) => new(eventId, eventPoint, isEventPurchasePass, rewardData);
}

/// <summary>One step of the ladder: its free reward and the pass reward beside it, and where the step stands.</summary>
public sealed class BossBattleEventPointRewardData(
    ContentModel normalReward,
    ContentModel premiumReward,
    long id,
    BossBattleEventPointRewardScrollIconModel.PointRewardStatus status,
    int normalRewardId,
    int premiumRewardId,
    int needPoint,
    bool isNormalAccept
) : IconDataBase(IconType.Item)
{
    public ContentModel NormalReward => normalReward;

    public ContentModel PremiumReward => premiumReward;

    public int NormalRewardId => normalRewardId;

    public int PremiumRewardId => premiumRewardId;

    public int NeedPoint => needPoint;

    public bool IsNormalAccept => isNormalAccept;

    public BossBattleEventPointRewardScrollIconModel.PointRewardStatus Status => status;

    /// <summary>The step's place in the ladder, from 0, which orders the list.</summary>
    public override long Id => id;

    /// <summary>A step shows its two rewards' icons, and no picture of its own.</summary>
    public override string? IconSpritePath => "";

    public override string? IconBackgroundSpriteName => "";
}
