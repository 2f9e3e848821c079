/*
 * Numbers the conditions of stage missions from 1 to 28 without a gap. Each number is written out,
 * so reordering the lines changes no value, and 0, the default of an unset field, names no
 * condition.
 */
namespace Velmar.Quests;

/// <summary>What a stage mission asks for.</summary>
public enum QuestMissionType
{
    BattleWin = 1,
    DeadArvCountUnder = 2,
    ArvAttributeCountOver = 3,
    ByTurn = 4,
    OverDamage = 5,
    AllAlive = 6,
    QorvPartsDestroy = 7,
    QorvAllPartsDestroy = 8,
    ExtraSkillCount = 9,
    ExtraSkillFinish = 10,
    ExtraSkillNotUse = 11,
    CommandSkillCount = 12,
    CommandSkillFinish = 13,
    CommandSkillNotUse = 14,
    ArvAttributeOnly = 15,
    ArvFrameCountType = 16,
    ArvFrameOnly = 17,
    SpecificPilot = 18,
    SpecificArv = 19,
    PilotBelongCount = 20,
    PilotBelongOnly = 21,
    UnitHpPercentage = 22,
    UnitNoDamage = 23,
    SupportSkillCount = 24,
    BattleUnitSolo = 25,
    MaxLinkSystemLevel = 26,
    SeriesSkillCount = 27,
    NotEnemyTurn = 28,
}
