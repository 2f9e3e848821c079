/*
 * Carries a scene card's enhancement to its toast, with parameters as ready texts and a flag for
 * each arrow. The raw numbers beside the texts serve only to work out those flags at construction
 * and are not exposed. The main and first sub-parameter have no visibility flag, so their rows are
 * not optional; the second to fourth have one each, supplied by the caller.
 */
namespace Velmar.Toast;

/// <summary>
/// A scene card's figures before and after an enhancement by items: its level, combat power, main parameter and up to
/// four sub-parameters, these as the screen writes them, each with the values that tell whether it rose.
/// </summary>
public sealed class SceneCardEnhanceStrengthResultToastModel(
    bool isGreetSuccess,
    int prevLevel,
    int nextLevel,
    int maxLevel,
    float combatPrevValue,
    float combatNextValue,
    string mainPrevValue,
    string mainNextValue,
    string mainTextName,
    float mPrevValue,
    float mNextValue,
    string sub1PrevValue,
    string sub1NextValue,
    string sub1TextName,
    float s1PrevValue,
    float s1NextValue,
    string sub2PrevValue,
    string sub2NextValue,
    string sub2TextName,
    float s2PrevValue,
    float s2NextValue,
    bool isShowSub2,
    string sub3PrevValue,
    string sub3NextValue,
    string sub3TextName,
    float s3PrevValue,
    float s3NextValue,
    bool isShowSub3,
    string sub4PrevValue,
    string sub4NextValue,
    string sub4TextName,
    float s4PrevValue,
    float s4NextValue,
    bool isShowSub4
) : ToastModelBase(UntilClosed)
{
    public bool IsGreatSuccess { get; } = isGreetSuccess;
    /// <summary>
    /// Worked out here from the success flag, so the headline and the flag that the performer
    /// receives cannot disagree.
    /// </summary>
    public string SuccessText { get; } = Growth.SuccessText(isGreetSuccess);

    public int PrevLevel { get; } = prevLevel;
    public int NextLevel { get; } = nextLevel;
    public int MaxLevel { get; } = maxLevel;
    /// <summary>
    /// The comparison is strict: 40 to 40 gives no arrow, and neither does a fall.
    /// </summary>
    public bool IsShowLevelArrow { get; } = prevLevel < nextLevel;

    public float CombatPrevValue { get; } = combatPrevValue;
    public float CombatNextValue { get; } = combatNextValue;
    /// <summary>
    /// Compares the unrounded values, so a rise too small to change the written figure still
    /// counts.
    /// </summary>
    public bool IsShowCombatArrow { get; } = combatPrevValue < combatNextValue;

    public string MainPrevValue { get; } = mainPrevValue;
    public string MainNextValue { get; } = mainNextValue;
    public string MainTextName { get; } = mainTextName;
    /// <summary>
    /// Taken from the numbers and not from the two texts, which are already formatted and could not
    /// be compared as amounts. Texts that round alike, such as 12.501 and 12.504 at two decimals,
    /// may thus read the same beside an arrow.
    /// </summary>
    public bool IsShowMainArrow { get; } = mPrevValue < mNextValue;

    public string Sub1PrevValue { get; } = sub1PrevValue;
    public string Sub1NextValue { get; } = sub1NextValue;
    public string Sub1TextName { get; } = sub1TextName;
    public bool IsShowSub1Arrow { get; } = s1PrevValue < s1NextValue;

    public string Sub2PrevValue { get; } = sub2PrevValue;
    public string Sub2NextValue { get; } = sub2NextValue;
    public string Sub2TextName { get; } = sub2TextName;
    public bool IsShowSub2 { get; } = isShowSub2;
    /// <summary>
    /// Does not depend on IsShowSub2; a hidden row can still have its arrow flag set, and hiding
    /// the row's root covers it.
    /// </summary>
    public bool IsShowSub2Arrow { get; } = s2PrevValue < s2NextValue;

    public string Sub3PrevValue { get; } = sub3PrevValue;
    public string Sub3NextValue { get; } = sub3NextValue;
    public string Sub3TextName { get; } = sub3TextName;
    public bool IsShowSub3 { get; } = isShowSub3;
    public bool IsShowSub3Arrow { get; } = s3PrevValue < s3NextValue;

    public string Sub4PrevValue { get; } = sub4PrevValue;
    public string Sub4NextValue { get; } = sub4NextValue;
    public string Sub4TextName { get; } = sub4TextName;
    public bool IsShowSub4 { get; } = isShowSub4;
    public bool IsShowSub4Arrow { get; } = s4PrevValue < s4NextValue;

    public static Color StatusUpColor => Growth.UpColor;
}
