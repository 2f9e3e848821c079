using Velmar.Database.Battles;
using Velmar.Database.Quest;
using Velmar.Database.Texts.Event;
using Velmar.Database.Transition;

namespace Velmar.Database.Event;

/// <summary>A time-limited event.</summary>
/// <param name="eventType">1 for a side-story event, 2 for a boss-battle event.</param>
/// <param name="closeAt">The end of play.</param>
/// <param name="eventTopCloseAt">The end of its visibility, and of the time to take its rewards.</param>
[Master]
public sealed partial class EventMaster(
    [Key] int eventId,
    int eventType,
    [References<EventNameTextMaster>] string nameKey,
    string openAt,
    string closeAt,
    string eventTopCloseAt
);

/// <summary>A banner on an event's top screen.</summary>
/// <param name="priority">Among banners that end together, the highest comes first.</param>
[Master]
public sealed partial class EventBannerMaster(
    [Key] int bannerId,
    [Index, References<EventMaster>] int eventId,
    string bannerPath,
    string startTime,
    string endTime,
    [References<TransitionMaster>] int transitionId,
    int priority
);

/// <summary>A unit that raises the points gained in an event.</summary>
[Master]
public sealed partial class EventBonusContentMaster(
    [Key, References<EventMaster>] int eventId,
    [Key] int contentCategory,
    [Key, Content(nameof(contentCategory))] int contentId,
    [References<EventBonusParamMaster>] int bonusParamId
);

/// <summary>The size of a point bonus, in hundredths.</summary>
/// <param name="bonusType">1 for a main bonus, 2 for a sub bonus.</param>
[Master]
public sealed partial class EventBonusParamMaster([Key] int bonusParamId, int bonusType, int value);

/// <summary>A named constant of the events.</summary>
[Master]
public sealed partial class EventDefineMaster([Key] string defineKey, int value);

/// <summary>A reward of an event's point ladder; each free reward has a pass reward beside it.</summary>
/// <param name="passFlg">Not 0 for a reward that needs the pass.</param>
/// <param name="featureFlg">Its place among the featured rewards; 0 when it is not featured.</param>
[Master]
public sealed partial class EventPointRewardMaster(
    [Key] int eventRewardId,
    [Index, References<EventMaster>] int eventId,
    int passFlg,
    int needEventPoint,
    int contentCategory,
    [Content(nameof(contentCategory))] int contentId,
    int contentQuantity,
    int featureFlg
);

/// <summary>What reaching a number of event points adds to the chance of a rare wave, in hundredths.</summary>
[Master]
public sealed partial class EventPointWaveBonusMaster([Key] int needEventPoint, int upWaveAppearLotteryRatio);

/// <summary>The pass of an event.</summary>
/// <param name="productPurchaseQuantity">Its price in paid stones.</param>
[Master]
public sealed partial class EventPurchasePassMaster(
    [Key] int eventId,
    int productPurchaseQuantity,
    [References<EventPurchasePassNameTextMaster>] string nameKey,
    [References<EventPurchasePassDescriptionTextMaster>] string descriptionKey
);

/// <summary>A quest of an event.</summary>
/// <param name="questType">1 costs stamina, 2 costs one of the day's plays.</param>
/// <param name="getEventPoint">The points for a win, before bonuses.</param>
[Master]
public sealed partial class EventQuestQuestMaster(
    [Key] int questId,
    [Index, References<EventMaster>] int eventId,
    int dayLimitCount,
    int questType,
    [NamesNothing("the number of a battle stage's assets")] int backgroundId,
    [NamesNothing("the number of the battle's music set, whose asset the battle loads; 0 stands for 1")] int bgmDataId,
    [References<EventQuestTextMaster>] string questNameKey,
    [References<BattleFinishConditionMaster>] int battleFinishConditionId,
    [References<QuestRewardGroupMaster>] int rewardGroupId,
    int lostStamina,
    int getPilotExp,
    int getGamecoin,
    int getEventPoint,
    [References<QuestMissionMaster>] int missionGroupId,
    [References<WaveMaster>(Field = nameof(WaveMaster.WaveGroupId))] int waveGroupId,
    int recommendedCombatPower,
    int needCombatPowerFlg,
    int recommendedAttributeType,
    int appearanceBossFlg
);
