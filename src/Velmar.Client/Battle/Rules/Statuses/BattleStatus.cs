namespace Velmar.Battles;

/// <summary>The status effects that one action gives and removes, computed before it is shown.</summary>
public readonly record struct BattleStatus(
    List<(List<StatusEffect> Statuses, IBattleCommonLog Log)> AddedStatuses,
    List<(EUnitPosition Position, StatusEffect Status)> RemovedStatuses,
    List<IBattleCommonLog> Logs
);
