using Velmar.Contents;

namespace Velmar.Quests;

/// <summary>
/// A quest of any mode, with what the stage icons, the detail panels, battle preparation and the auto-round need of it.
/// </summary>
public interface IQuestEntity
{
    /// <summary>Null for a quest that has no words of its own.</summary>
    string? QuestDetail { get; }

    string QuestName { get; set; }

    int QuestId { get; set; }

    int BackgroundId { get; set; }

    int BgmDataId { get; set; }

    /// <summary>Stamina of one battle, before any campaign.</summary>
    int LostPoint { get; set; }

    /// <summary>Plays left, in the modes that limit them.</summary>
    int RemainBattleCount { get; set; }

    int MaxBattleCount { get; set; }

    int RecommendCombatPower { get; set; }

    /// <summary>An <see cref="AttributeType"/>.</summary>
    int RecommendAttribute { get; set; }

    /// <summary>Not yet played.</summary>
    bool IsNew { get; set; }

    /// <summary>Newly opened: its opening effect is still to be played.</summary>
    bool IsUnlock { get; set; }

    /// <summary>Open and playable.</summary>
    bool IsUnlocked { get; set; }

    bool IsCleared { get; set; }

    /// <summary>Null for a quest that no unlock names.</summary>
    string? UnlockCondition { get; set; }

    int FirstClearRewardContentGroupId { get; set; }

    Content[] FirstClearRewards { get; set; }

    /// <summary>A content may come more than once; the lists show its first.</summary>
    Content[] DropRewards { get; set; }

    /// <summary>In rank order.</summary>
    IQuestMission[] Missions { get; set; }

    /// <summary>In wave-number order.</summary>
    IWaveEntity[] Waves { get; set; }

    IBattleFinishCondition BattleFinishCondition { get; set; }

    int WaveGroupId { get; set; }

    /// <summary>Null in the modes whose stages have no icon of their own.</summary>
    string? StageIconPath { get; set; }

    bool IsAppearanceBoss { get; set; }

    /// <summary>The mode's name and the quest's, for lists that mix modes.</summary>
    string DetailedQuestName { get; set; }
}
