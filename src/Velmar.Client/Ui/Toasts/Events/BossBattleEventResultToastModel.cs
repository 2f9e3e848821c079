/*
 * Turns the raw figures of an event result into the texts and switches that the result toasts
 * show. Each text is formatted when it is read, from a localized pattern, and nothing changes
 * after construction. The view time goes straight to the base class.
 */
namespace Velmar.Toast;

/// <summary>The points and coins that a win in a boss-battle event brought.</summary>
/// <param name="pointBonusRate">In hundredths.</param>
/// <param name="coinIconModel">Already prepared.</param>
public sealed class BossBattleEventResultToastModel(
    int baseGetPoint,
    int pointBonusRate,
    int bonusGetPoint,
    int totalGetPoint,
    int hasPoint,
    bool isPointOverflow,
    int getCoin,
    int getCoinAllAmount,
    IconModelBase coinIconModel,
    bool isCoinOverflow,
    bool isShowStoryButton,
    bool isShowGetRewardButton,
    float viewTime
) : ToastModelBase(viewTime)
{
    public string BaseGetPoint => Format(BattleResultText.EventGetPointFormat, baseGetPoint);

    /// <summary>Its format takes the whole part and the tenths apart.</summary>
    public string PointRatio =>
        Format(BattleResultText.EventPointBonusRateFormat, [.. $"{pointBonusRate / 100f:F1}".Split('.')]);

    public string BonusGetPoint => Format(BattleResultText.EventResultToastBonusGetPointFormat, bonusGetPoint);
    public string GetPointAllAmount => Format(BattleResultText.EventTotalPointFormat, totalGetPoint);
    public string HasPoint => Format(BattleResultText.EventResultToastHasPointFormat, hasPoint);
    public bool IsPointOverflow => isPointOverflow;
    /// <summary>
    /// Ten hundredths make one tenth, the smallest step that PointRatio can show. A rate of 9
    /// therefore hides the bonus, while 10 shows it with the parts 0 and 1, and 150 with 1 and 5.
    /// </summary>
    public bool IsPointRatioVisible => pointBonusRate > 9;

    public IconModelBase EventCoinIconModel => coinIconModel;
    public string GetCoin => Format(BattleResultText.EventGetCoinFormat, getCoin);
    public string GetCoinAllAmount => Format(BattleResultText.EventTotalCoinFormat, getCoinAllAmount);
    public bool IsCoinOverflow => isCoinOverflow;

    public bool IsShowStoryButton => isShowStoryButton;
    public bool IsShowGetRewardButton => isShowGetRewardButton;

    /// <summary>
    /// The values fill the pattern's places in order, so their number must suit the key: PointRatio
    /// passes two, the others one.
    /// </summary>
    static string Format(string key, params object[] values) => string.Format(GetText<BattleResultText>(key), values);
}
