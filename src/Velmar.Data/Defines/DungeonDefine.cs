/*
 * Holds the names of the dungeon constants, not their values. They are static readonly rather than
 * const, so they cannot serve as case labels or attribute arguments.
 */
namespace Velmar;

/// <summary>The keys of the dungeons' constants.</summary>
public static class DungeonDefine
{
    public static readonly string DungeonDailyFailedCountMax = "DUNGEON_DAILY_FAILED_COUNT_MAX";
    public static readonly string DungeonFailedCountResetPurchasePointNum =
        "DUNGEON_FAILED_COUNT_RESET_PURCHASE_POINT_NUM";
    public static readonly string DungeonResetPurchasePointNum = "DUNGEON_RESET_PURCHASE_POINT_NUM";
    public static readonly string DungeonResetTime = "DUNGEON_RESET_DATETIME";
}
