namespace Velmar;

/// <summary>The keys of the dungeons' constants.</summary>
public static class DungeonDefine
{
    public const string DungeonDailyFailedCountMax = "DUNGEON_DAILY_FAILED_COUNT_MAX";
    public const string DungeonFailedCountResetPurchasePointNum = "DUNGEON_FAILED_COUNT_RESET_PURCHASE_POINT_NUM";
    public const string DungeonResetPurchasePointNum = "DUNGEON_RESET_PURCHASE_POINT_NUM";
    public const string DungeonResetTime = "DUNGEON_RESET_DATETIME";
}
