namespace Velmar.Battles;

/// <summary>Which family of stage-detail texts a quest stage reads.</summary>
public enum EStageDetailPrefix
{
    MainQuest = 0,
    EnhanceQuest = 1,
    StoryQuest = 2,
    BossBattleQuest = 3,
}
