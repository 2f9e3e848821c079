namespace Velmar.Quests.BattlePrepares;

/// <summary>What one battle costs in stamina.</summary>
public class ConsumeBattlePointData(int lostPoint)
{
    public int LostPoint { get; } = lostPoint;
}

/// <summary>What one battle of an enhance quest costs: plays of the day.</summary>
public sealed class ConsumePlayCountBattleData(int remainPlayCount, int lostPoint) : ConsumeBattlePointData(lostPoint)
{
    public int RemainPlayCount { get; set; } = remainPlayCount;
}

/// <summary>What one battle of a dungeon floor costs: challenges.</summary>
public sealed class ConsumeChallengeCountBattleData(int remainChallengeCount, int lostPoint)
    : ConsumeBattlePointData(lostPoint)
{
    public int RemainChallengeCount { get; set; } = remainChallengeCount;
}
