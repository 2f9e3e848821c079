namespace Velmar;

/// <summary>The keys of the user-define table.</summary>
public static class UserDefine
{
    public const string GameCoinMax = "GAMECOIN_MAX";
    public const string NameLengthMax = "NAME_LENGTH_MAX";
    public const string CommentLengthMax = "COMMENT_LENGTH_MAX";
    public const string StaminaLimitValue = "STAMINA_LIMIT_VALUE";
    public const string BirthdayLowerLimit = "BIRTHDAY_LOWER_LIMIT";
    public const string StaminaCurePurchasePoint = "STAMINA_CURE_PURCHASE_POINT";
    public const string PurchaseItemMax = "PURCHASE_ITEM_MAX";
    public const string DayUpdateTime = "DAY_UPDATE_TIME";
    public const string StaminaMaxValue = "STAMINA_MAX_VALUE";
    public const string FriendLimitPossession = "FRIEND_LIMIT_POSSESSION";
    public const string EnhanceQuestCurePurchasePoint = "ENHANCE_QUEST_CURE_PURCHASE_POINT";
    public const string EnhanceQuestCureMaxCount = "ENHANCE_QUEST_CURE_MAX_COUNT";
}
