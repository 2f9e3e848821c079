using Velmar.Apis.Quest.Battle;

namespace Velmar.Battles;

/// <summary>Where a running battle stands: its counters, who acts against whom with what, auto mode, logs and drops.</summary>
public interface IBattleContext
{
    EUnitPosition ActingArv { get; }

    EUnitPosition[] TargetArv { get; }

    CommandInput CurrentCommand { get; }

    bool IsCurrentAutoMode { get; }

    /// <summary>The auto mode in force once a pending switch is applied.</summary>
    bool IsNextTurnAutoMode { get; }

    bool IsToggleAutoMode { get; }

    EAttackResultState AttackResult { get; set; }

    void ToggleAutoMode();

    void UpDateAutoMode();

    void SetAutoMode(bool isAuto);

    int Wave { get; }

    int Turn { get; }

    int TurnInWave { get; }

    int ActionInTurn { get; }

    bool IsForceWin { get; set; }

    bool IsRestoreFirstTurn(BattleLocator locator);

    string? UnfinishedPlayerActionData { get; set; }

    ReadOnlyReactiveProperty<bool> IsInputStandby { get; }

    void SetPlayerAutoTargetEnemy(BattleLocator locator, EUnitPosition playerUnit, EUnitPosition targetUnit);

    EUnitPosition? GetPlayerAutoTargetEnemy(BattleLocator locator, EUnitPosition playerUnit);

    void UpdatePlayerAutoTargetEnemy(BattleLocator locator, EUnitPosition playerUnit, bool isReset);

    void ResetPlayerAutoTargetEnemy(BattleLocator locator);

    /// <summary>The player position whose automatic target was replaced.</summary>
    Observable<EUnitPosition> OnUpdateAutoTarget { get; }

    /// <summary>Each added log that holds a notice.</summary>
    Observable<IBattleCommonLog> NoticeBattleLog { get; }

    IBattleCommonLog[] GetBattleLogs();

    void AddBattleLog(BattleLocator locator, IBattleCommonLog battleLog);

    void ClearBattleLog();

    BattleDrop BattleDrop { get; }

    QorvResultData? BreakQorvPartsData { get; set; }

    /// <summary>Only a battle viewer moves the acting unit from outside; the loop does it itself.</summary>
    void SetActingArv(EUnitPosition actingArv);

    void SetInputStandby(bool isStandby);
}
