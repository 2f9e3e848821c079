using Velmar.Apis.Quest.Battle;
using Velmar.Battles;

namespace Velmar.Tests;

/// <summary>
/// The context the viewer's panels see: the viewed loop's own, through which a command fired by hand may also make any
/// unit the acting one. A running battle's context refuses that, since its loop chooses the acting unit itself.
/// </summary>
public sealed class BattleViewContext(BattleLoopManager.ManagedBattleContext managed) : IBattleContext
{
    /// <summary>The loop's own context, with what only the loop writes.</summary>
    public BattleLoopManager.ManagedBattleContext Managed => managed;

    public EUnitPosition ActingArv => managed.ActingArv;

    public EUnitPosition[] TargetArv => managed.TargetArv;

    public CommandInput CurrentCommand => managed.CurrentCommand;

    public bool IsCurrentAutoMode => managed.IsCurrentAutoMode;

    public bool IsNextTurnAutoMode => managed.IsNextTurnAutoMode;

    public bool IsToggleAutoMode => managed.IsToggleAutoMode;

    public EAttackResultState AttackResult
    {
        get => managed.AttackResult;
        set => managed.AttackResult = value;
    }

    public void ToggleAutoMode() => managed.ToggleAutoMode();

    public void UpDateAutoMode() => managed.UpDateAutoMode();

    public void SetAutoMode(bool isAuto) => managed.SetAutoMode(isAuto);

    public int Wave => managed.Wave;

    public int Turn => managed.Turn;

    public int TurnInWave => managed.TurnInWave;

    public int ActionInTurn => managed.ActionInTurn;

    public bool IsForceWin
    {
        get => managed.IsForceWin;
        set => managed.IsForceWin = value;
    }

    public bool IsRestoreFirstTurn(BattleLocator locator) => managed.IsRestoreFirstTurn(locator);

    public string? UnfinishedPlayerActionData
    {
        get => managed.UnfinishedPlayerActionData;
        set => managed.UnfinishedPlayerActionData = value;
    }

    public ReadOnlyReactiveProperty<bool> IsInputStandby => managed.IsInputStandby;

    public void SetPlayerAutoTargetEnemy(BattleLocator locator, EUnitPosition playerUnit, EUnitPosition targetUnit) =>
        managed.SetPlayerAutoTargetEnemy(locator, playerUnit, targetUnit);

    public EUnitPosition? GetPlayerAutoTargetEnemy(BattleLocator locator, EUnitPosition playerUnit) =>
        managed.GetPlayerAutoTargetEnemy(locator, playerUnit);

    public void UpdatePlayerAutoTargetEnemy(BattleLocator locator, EUnitPosition playerUnit, bool isReset) =>
        managed.UpdatePlayerAutoTargetEnemy(locator, playerUnit, isReset);

    public void ResetPlayerAutoTargetEnemy(BattleLocator locator) => managed.ResetPlayerAutoTargetEnemy(locator);

    public Observable<EUnitPosition> OnUpdateAutoTarget => managed.OnUpdateAutoTarget;

    public Observable<IBattleCommonLog> NoticeBattleLog => managed.NoticeBattleLog;

    public IBattleCommonLog[] GetBattleLogs() => managed.GetBattleLogs();

    public void AddBattleLog(BattleLocator locator, IBattleCommonLog battleLog) =>
        managed.AddBattleLog(locator, battleLog);

    public void ClearBattleLog() => managed.ClearBattleLog();

    public BattleDrop BattleDrop => managed.BattleDrop;

    public QorvResultData? BreakQorvPartsData
    {
        get => managed.BreakQorvPartsData;
        set => managed.BreakQorvPartsData = value;
    }

    /// <summary>Makes the unit at the position the acting one, as a command fired by hand for it needs.</summary>
    public void SetActingArv(EUnitPosition actingArv) => managed.ActingArv = actingArv;

    public void SetInputStandby(bool isStandby) => managed.SetInputStandby(isStandby);
}
