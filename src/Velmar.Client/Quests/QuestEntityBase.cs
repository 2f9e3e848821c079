/*
 * Holds a quest's shared data in plain settable properties, whose texts and lists mostly start
 * empty rather than null. The class matters as much as the values: QuestModeClient.OfEntity
 * matches an entity's runtime class against each mode's EntityClass, so a subclass that matches no
 * mode makes GetQuestType throw.
 */
using Velmar.Contents;

namespace Velmar.Quests;

/// <summary>What every mode's quest holds as it is shown and played; a mode adds its own fields.</summary>
public abstract class QuestEntityBase : IQuestEntity
{
    public string? QuestDetail { get; set; } = "";

    public string QuestName { get; set; } = "";

    public int QuestId { get; set; }

    public int BackgroundId { get; set; }

    public int BgmDataId { get; set; }

    /// <summary>
    /// The cost before campaigns. QuestUtility.GetConsumeStamina passes it, with the mode and
    /// QuestId, through the campaign calculator, so the cost charged to a player may differ from
    /// this.
    /// </summary>
    public int LostPoint { get; set; }

    public int RemainBattleCount { get; set; }

    public int MaxBattleCount { get; set; }

    public int RecommendCombatPower { get; set; }

    public int RecommendAttribute { get; set; }

    public bool IsNew { get; set; }

    public bool IsUnlock { get; set; }

    public bool IsUnlocked { get; set; }

    public bool IsCleared { get; set; }

    public string? UnlockCondition { get; set; }

    public int FirstClearRewardContentGroupId { get; set; }

    public Content[] FirstClearRewards { get; set; } = [];

    public Content[] DropRewards { get; set; } = [];

    public IQuestMission[] Missions { get; set; } = [];

    public IWaveEntity[] Waves { get; set; } = [];

    public IBattleFinishCondition BattleFinishCondition { get; set; } = new BattleFinishCondition(0, 0, 0, 0);

    public int WaveGroupId { get; set; }

    public string? StageIconPath { get; set; }

    public bool IsAppearanceBoss { get; set; }

    public string DetailedQuestName { get; set; } = "";
}
