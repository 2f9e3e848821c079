/*
 * Numbers the badge kinds with explicit, gapped values; None is -1, apart from the positive kinds.
 */
namespace Velmar;

/// <summary>What a badge counts.</summary>
public enum BadgeType
{
    None = -1,
    FriendRequestComing = 11,
    PresentBox = 21,
    NewMainQuest = 51,
    NewEnhanceQuest = 52,
    NewBossBattle = 53,
    NewDungeon = 54,
    NewStory = 61,
    NewPulvo = 71,
    DungeonReward = 81,
}
