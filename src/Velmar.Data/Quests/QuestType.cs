namespace Velmar.Quests;

/// <summary>The modes in which a quest is played; the numbers are on the wire and in saved auto-rounds.</summary>
public enum QuestType
{
    MainQuest = 1,
    EnhanceQuest = 2,
    DungeonFloor = 3,
    BossBattle = 4,
    BossBattleEventQuest = 5,
}
