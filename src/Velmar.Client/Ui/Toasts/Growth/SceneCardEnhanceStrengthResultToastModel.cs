namespace Velmar.Toast;

/// <summary>A scene card's figures before and after an enhancement.</summary>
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
) : EnhanceStrengthResultToastModel(isGreetSuccess, prevLevel, nextLevel, maxLevel, combatPrevValue, combatNextValue)
{
    public string MainPrevValue => mainPrevValue;
    public string MainNextValue => mainNextValue;
    public string MainTextName => mainTextName;
    public bool IsShowMainArrow => mPrevValue < mNextValue;

    public string Sub1PrevValue => sub1PrevValue;
    public string Sub1NextValue => sub1NextValue;
    public string Sub1TextName => sub1TextName;
    public bool IsShowSub1Arrow => s1PrevValue < s1NextValue;

    public string Sub2PrevValue => sub2PrevValue;
    public string Sub2NextValue => sub2NextValue;
    public string Sub2TextName => sub2TextName;
    public bool IsShowSub2 => isShowSub2;
    public bool IsShowSub2Arrow => s2PrevValue < s2NextValue;

    public string Sub3PrevValue => sub3PrevValue;
    public string Sub3NextValue => sub3NextValue;
    public string Sub3TextName => sub3TextName;
    public bool IsShowSub3 => isShowSub3;
    public bool IsShowSub3Arrow => s3PrevValue < s3NextValue;

    public string Sub4PrevValue => sub4PrevValue;
    public string Sub4NextValue => sub4NextValue;
    public string Sub4TextName => sub4TextName;
    public bool IsShowSub4 => isShowSub4;
    public bool IsShowSub4Arrow => s4PrevValue < s4NextValue;
}
