namespace Velmar.Battles;

/// <summary>A record of one moment of a battle, in a wave and a turn.</summary>
public interface IBattleLog
{
    EBattleLogType LogType { get; }

    int Wave { get; }

    int Turn { get; }
}

public interface IBattleCommonLog : IBattleLog
{
    IBattleCommonLogData[] LogData { get; }
}

/// <summary>A log of something a unit did.</summary>
public interface IBattleActionLog : IBattleCommonLog
{
    EUnitPosition ActiveUnit { get; }
}

public interface IBattleDropLog : IBattleCommonLog;

/// <summary>One effect within a log. Its text is composed from the text tables only when it is shown.</summary>
public interface IBattleCommonLogData
{
    string GetEffectText(BattleLocator locator);

    /// <summary>Whether the on-screen log line shows it.</summary>
    bool IsNoticeLog();
}

public interface IBattleActionLogData : IBattleCommonLogData
{
    EUnitPosition TargetUnit { get; }

    /// <summary>The unit next to which the entry is shown.</summary>
    EUnitPosition DisplayUnit { get; }
}

public interface IBattleDropLogData : IBattleCommonLogData
{
    EBattleDropRarity Rarity { get; }

    int Count { get; }
}
