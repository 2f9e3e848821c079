namespace Velmar.Battles;

/// <summary>The first turn of a battle is turn 1, however a log is made before it starts.</summary>
static class LogTurn
{
    public static int Of(int turn) => turn < 2 ? 1 : turn;
}

public sealed class BattleCommonLog(
    EBattleLogType logType,
    int wave,
    int turn,
    EUnitPosition activeUnit,
    IBattleCommonLogData[] logData
) : IBattleCommonLog
{
    public EBattleLogType LogType { get; } = logType;

    public int Wave { get; } = wave;

    public int Turn { get; } = LogTurn.Of(turn);

    public EUnitPosition ActiveUnit { get; } = activeUnit;

    public IBattleCommonLogData[] LogData { get; } = logData;
}

/// <summary>A log of a unit's action, with the skill behind it when there is one.</summary>
public sealed class BattleActionLog(
    EBattleLogType logType,
    int wave,
    int turn,
    EUnitPosition activeUnit,
    IBattleCommonLogData[] logData,
    int skillId,
    int skillLevel
) : IBattleActionLog
{
    public EBattleLogType LogType { get; } = logType;

    public int Wave { get; } = wave;

    public int Turn { get; } = LogTurn.Of(turn);

    public EUnitPosition ActiveUnit { get; } = activeUnit;

    public IBattleCommonLogData[] LogData { get; } = logData;

    public int SkillId { get; } = skillId;

    public int SKillLevel { get; } = skillLevel;
}

public sealed class BattleDropLog(EBattleLogType logType, int wave, int turn, IBattleCommonLogData[] logData)
    : IBattleDropLog
{
    public EBattleLogType LogType { get; } = logType;

    public int Wave { get; } = wave;

    public int Turn { get; } = LogTurn.Of(turn);

    public IBattleCommonLogData[] LogData { get; } = logData;
}

/// <summary>The logging of a unit's action at the wave and turn that the battle has reached.</summary>
public static class BattleActionLogs
{
    public static void AddActionLog(
        this IBattleContext context,
        BattleLocator locator,
        EBattleLogType type,
        EUnitPosition unit,
        IBattleCommonLogData[] logs,
        int skillId = 0
    ) => context.AddBattleLog(locator, new BattleActionLog(type, context.Wave, context.Turn, unit, logs, skillId, 0));
}
