using Velmar.Contents;

namespace Velmar.Quests;

/// <summary>A stage of the main quest. Whether it is open is the server's word alone.</summary>
public class MainQuestEntity : IQuestEntity
{
    public int EpisodeId { get; set; }

    /// <summary>On the episode's road; a side stage is not.</summary>
    public bool IsMainRoute { get; set; }

    /// <summary>The stage's code on the map, such as "1-4".</summary>
    public string QuestCode { get; set; } = "";

    public virtual string QuestName { get; set; } = "";

    /// <summary>A <see cref="MainQuestStatus"/>.</summary>
    public int Status { get; set; } = (int)MainQuestStatus.Lock;

    /// <summary>The stage whose clear opens this one; 0 when none does.</summary>
    public int PrevQuestId { get; set; }

    public virtual string QuestDetail { get; set; } = "";

    public virtual int BackgroundId { get; set; }

    public virtual int BgmDataId { get; set; }

    public virtual int QuestId { get; set; }

    public virtual int LostPoint { get; set; }

    public virtual int RemainBattleCount { get; set; }

    public virtual int MaxBattleCount { get; set; }

    public virtual int RecommendCombatPower { get; set; }

    public virtual int RecommendAttribute { get; set; }

    public virtual bool IsNew { get; set; }

    public virtual bool IsCleared { get; set; }

    public virtual bool IsUnlock { get; set; }

    public virtual bool IsUnlocked { get; set; }

    public virtual string? UnlockCondition { get; set; }

    public virtual int FirstClearRewardContentGroupId { get; set; }

    public virtual Content[] FirstClearRewards { get; set; } = [];

    public virtual Content[] DropRewards { get; set; } = [];

    public virtual IQuestMission[] Missions { get; set; } = [];

    public virtual IWaveEntity[] Waves { get; set; } = [];

    public virtual IBattleFinishCondition BattleFinishCondition { get; set; } = new BattleFinishCondition(0, 0, 0, 0);

    public virtual int WaveGroupId { get; set; }

    public virtual string? StageIconPath { get; set; }

    public virtual bool IsAppearanceBoss { get; set; }

    public virtual string DetailedQuestName { get; set; } = "";

    /// <summary>0 for a stage that is no part of the story.</summary>
    public int StoryPartId { get; set; }

    public bool IsStory { get; set; }

    /// <summary>Such as "Part 2"; empty for a battle stage.</summary>
    public string StoryPartName { get; set; } = "";

    /// <summary>The story's episode title; empty for a battle stage.</summary>
    public string StoryNumber { get; set; } = "";

    public bool IsStoryBattle { get; set; }

    public bool IsStoryMovie { get; set; }

    /// <summary>A hidden stage, found off the road once its conditions are met.</summary>
    public bool IsHidden { get; set; }
}
