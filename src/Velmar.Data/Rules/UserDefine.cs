/*
 * Spells each key in one place for callers to share; a string must match the key stored in the
 * table, so change both together.
 */
namespace Velmar;

/// <summary>The keys of the user-define table.</summary>
public static class UserDefine
{
    /// <summary>
    /// These are readonly fields and not constants, so they cannot serve as case labels or
    /// attribute arguments.
    /// </summary>
    public static readonly string GameCoinMax = "GAMECOIN_MAX";
    public static readonly string NameLengthMax = "NAME_LENGTH_MAX";
    public static readonly string CommentLengthMax = "COMMENT_LENGTH_MAX";
    public static readonly string StaminaLimitValue = "STAMINA_LIMIT_VALUE";
    public static readonly string BirthdayLowerLimit = "BIRTHDAY_LOWER_LIMIT";
    public static readonly string StaminaCurePurchasePoint = "STAMINA_CURE_PURCHASE_POINT";
    public static readonly string PurchaseItemMax = "PURCHASE_ITEM_MAX";
    public static readonly string DayUpdateTime = "DAY_UPDATE_TIME";
    public static readonly string StaminaMaxValue = "STAMINA_MAX_VALUE";
    public static readonly string FriendLimitPossession = "FRIEND_LIMIT_POSSESSION";
}
