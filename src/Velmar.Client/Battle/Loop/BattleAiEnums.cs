/*
 * Gives the vocabulary for an AI's target search and its comparisons as enums with explicit
 * numbers, so reordering members leaves their values unchanged.
 */
namespace Velmar.Battles;

/// <summary>Which side an AI's target search looks at.</summary>
public enum EBattleAiTargetSearchGroup
{
    None = 0,
    Player = 1,
    Enemy = 2,
    /// <summary>
    /// Equals Player | Enemy (1 | 2 = 3), so a bitwise test for either side matches it too.
    /// </summary>
    PlayerAndEnemy = 3,
}

/// <summary>How an AI narrows its candidate targets.</summary>
public enum EBattleAiTargetSearchType
{
    /// <summary>
    /// Zero is the default, so an unset search type reads as Random, whereas unset compare enums
    /// read as Invalid.
    /// </summary>
    Random = 0,
    FixedPosition = 1,
    HP_LessThanValue = 20,
    HP_GreaterThanValue = 21,
    HP_LessThanPercent = 22,
    HP_GreaterThanPercent = 23,
    HasAttackBuff = 30,
    HasAttackDebuff = 31,
    HasDefenseBuff = 40,
    HasDefenseDebuff = 41,
    TODO_HasStatus = 50,
    SameAttribute = 61,
    WeakAttribute = 62,
    ResistAttribute = 63,
    NoneUnitPosition = 100,
}

public enum EBattleAiActionCompareBase
{
    Invalid = 0,
    HP = 1,
    AttackBuff = 2,
    DefenseBuff = 3,
}

public enum EBattleAiActionCompareMethod
{
    Invalid = 0,
    GreaterThan = 1,
    LessThan = 2,
}

public enum EBattleAiActionCompareType
{
    Invalid = 0,
    FixedValue = 1,
    Percent = 2,
}
