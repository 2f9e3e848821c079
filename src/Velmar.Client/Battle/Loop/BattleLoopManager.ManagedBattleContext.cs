/*
 * Holds the state of a running battle: whose action it is, the wave, turn and action counters,
 * auto mode, the players' targets and the battle log. The Advance methods move the counters on,
 * and RestoreState refills them from a saved battle. ActingArv has to be set before SetSkill,
 * which looks at it. A request to switch auto mode stays pending until UpDateAutoMode takes it in.
 * Targets come in two kinds, one shared by auto mode and one for each player unit, and observers
 * hear when UpdatePlayerAutoTargetEnemy drops or moves one.
 */
using Velmar.Apis.Quest.Battle;
using Velmar.Timelines;

namespace Velmar.Battles;

public partial class BattleLoopManager
{
    /// <summary>The context of a running battle, which the loop owns and changes step by step.</summary>
    public class ManagedBattleContext : IBattleContext
    {
        public EUnitPosition ActingArv { get; set; }
        public EUnitPosition[] TargetArv { get; set; } = [];

        /// <summary>The acting unit could not act in this action.</summary>
        public bool IsNoAction { get; set; }
        public bool IsBossWave { get; set; }
        public CommandInput CurrentCommand { get; set; }
        public BattleDamage[] damageInfo = [];
        public EAttackResultState AttackResult { get; set; }
        Dictionary<EUnitPosition, EUnitPosition> autoTargetPlayerUnit = [];
        EUnitPosition? autoModeTarget;
        readonly Subject<EUnitPosition> onUpdateAutoTarget = new();
        readonly List<IBattleCommonLog> battleLogs = [];
        readonly Subject<IBattleCommonLog> noticeBattleLog = new();
        /// <summary>
        /// Starts true and is cleared by DeflagRestoreFirstTurn; nothing sets it again.
        /// </summary>
        bool restoreFirstTurnFlag = true;
        public string? UnfinishedPlayerActionData { get; set; }
        readonly ReactiveProperty<bool> isInputStandby = new(false);
        public BattleDrop BattleDrop { get; set; } = new();
        public QorvResultData? BreakQorvPartsData { get; set; }
        public bool IsCurrentAutoMode { get; set; }
        public int Wave { get; set; }
        public int Turn { get; set; }
        public int TurnInWave { get; set; }
        public int ActionInTurn { get; set; }
        public bool IsToggleAutoMode { get; set; }
        public bool IsForceWin { get; set; }
        /// <summary>
        /// True from a wave change until the next AdvanceTurn, which then leaves Turn alone because
        /// AdvanceWave has already counted it.
        /// </summary>
        bool isWaveFirstTime;

        /// <summary>
        /// A pending toggle flips the current mode: auto on with a toggle pending gives false, auto
        /// off with one gives true.
        /// </summary>
        public bool IsNextTurnAutoMode => IsCurrentAutoMode ^ IsToggleAutoMode;

        public ReadOnlyReactiveProperty<bool> IsInputStandby => isInputStandby;

        public Observable<EUnitPosition> OnUpdateAutoTarget => onUpdateAutoTarget;

        public Observable<IBattleCommonLog> NoticeBattleLog => noticeBattleLog;

        public void SetSkill(CommandInput command)
        {
            // An enemy's command, or one whose kind is not above None, leaves the stored JSON as
            // it was.
            if (ActingArv.IsPlayer() && command.SkillType > ECommandSkillType.None)
                UnfinishedPlayerActionData = FieldJson.Write(command);
            CurrentCommand = command;
        }

        public void SetDamageInfo(BattleDamage[] damages) => damageInfo = damages;

        public void SetToFirstWave()
        {
            ActingArv = EUnitPosition.Player1;
            Wave = 1;
            // AdvanceTurn counts before a turn is played, so in a new context its first call takes
            // these zeros to turn 1.
            Turn = TurnInWave = ActionInTurn = 0;
            autoTargetPlayerUnit = [];
        }

        /// <summary>A wave change ends the running turn, and counts the first turn of the new wave at once.</summary>
        public void AdvanceWave()
        {
            // From wave 1, turn 3, this gives wave 2, turn 4 with TurnInWave 0; the AdvanceTurn
            // that follows keeps turn 4 and makes TurnInWave 1.
            Wave++;
            Turn++;
            TurnInWave = 0;
            IsForceWin = false;
            isWaveFirstTime = true;
        }

        public void AdvanceTurn()
        {
            if (isWaveFirstTime)
                isWaveFirstTime = false;
            else
                Turn++;
            TurnInWave++;
            ActionInTurn = 0;
        }

        public void AdvanceAction() => ActionInTurn++;

        public void RestoreState(
            int restoredFromWave,
            int restoredTurn,
            int restoredTurnInWave,
            int restoredActionInTurn,
            BattleDrop? battleDrop,
            QorvResultData? qorvResultData
        )
        {
            // Waves count from 1, so 0 means that there is nothing to restore, and the whole state
            // stays as it is.
            if (restoredFromWave == 0)
                return;
            (Wave, Turn, TurnInWave, ActionInTurn) = (
                restoredFromWave,
                restoredTurn,
                restoredTurnInWave,
                restoredActionInTurn
            );
            BattleDrop = battleDrop ?? new();
            BreakQorvPartsData = qorvResultData;
            isWaveFirstTime = false;
        }

        /// <summary>
        /// Waves count from 1, so the last of three is Wave 3, equal to the array's length. Without
        /// battle data the answer is false.
        /// </summary>
        public void CheckBossWave(BattleLocator locator) =>
            IsBossWave = locator.BattleData is { } data && Wave == data.EnemyWaves.Length && data.HasBossWave;

        /// <summary>
        /// Holds while Turn and ActionInTurn still stand where the battle was restored and the flag
        /// has not been cleared.
        /// </summary>
        public bool IsRestoreFirstTurn(BattleLocator locator) =>
            locator.BattleData is { RestoredFromWave: > 0 } data
            && data.RestoredFromTurn == Turn
            && data.RestoredFromActionInTurn == ActionInTurn
            && restoreFirstTurnFlag;

        public void DeflagRestoreFirstTurn() => restoreFirstTurnFlag = false;

        public void ToggleAutoMode()
        {
            // Two presses before the request is taken in cancel out. During input standby a new
            // request is applied at once instead of staying pending.
            IsToggleAutoMode = !IsToggleAutoMode;
            if (isInputStandby.Value && IsToggleAutoMode)
                UpDateAutoMode();
        }

        public void UpDateAutoMode()
        {
            if (!IsToggleAutoMode)
                return;
            // Taking the request into the mode keeps IsNextTurnAutoMode the same: off with a
            // request pending reads true, and so does on with none.
            IsCurrentAutoMode = !IsCurrentAutoMode;
            IsToggleAutoMode = false;
        }

        public void SetAutoMode(bool isAuto) => IsCurrentAutoMode = isAuto;

        public void SetPlayerAutoTargetEnemy(BattleLocator locator, EUnitPosition playerUnit, EUnitPosition targetUnit)
        {
            // Gives the unit a first target if it has none, because UpdatePlayerAutoTargetEnemy
            // passes over a unit without an entry. When auto mode is next, an existing entry stays
            // and the shared target changes instead.
            autoTargetPlayerUnit.TryAdd(playerUnit, targetUnit);
            if (locator.BattleContext?.IsNextTurnAutoMode == true)
                autoModeTarget = targetUnit;
            else if (!playerUnit.IsEnemy())
                autoTargetPlayerUnit[playerUnit] = targetUnit;
        }

        /// <summary>
        /// In auto mode this is the shared target, which may be null; otherwise it is the unit's
        /// own, or Enemy1 for a unit without one.
        /// </summary>
        public EUnitPosition? GetPlayerAutoTargetEnemy(BattleLocator locator, EUnitPosition playerUnit) =>
            locator.PlayerInput?.AutoModeState.CurrentValue == true ? autoModeTarget
            : autoTargetPlayerUnit.TryGetValue(playerUnit, out var target) ? target
            : EUnitPosition.Enemy1;

        public void UpdatePlayerAutoTargetEnemy(BattleLocator locator, EUnitPosition playerUnit, bool isReset)
        {
            if (!autoTargetPlayerUnit.TryGetValue(playerUnit, out var current))
                return;
            var roster = locator.CharacterManager;
            if (autoModeTarget is { } shared)
            {
                var unit =
                    roster.GetArvAtPosition(shared)
                    ?? throw new InvalidOperationException($"The automatic target {shared} has no unit.");
                if (unit.State.CheckIsDead())
                {
                    autoModeTarget = null;
                    // Passes the player unit rather than a target, so a listener that needs the
                    // target has to look it up.
                    onUpdateAutoTarget.OnNext(playerUnit);
                }
            }
            // The shared target serves auto mode alone, and stays when auto mode is called off before the next turn;
            // the unit's own target, which a turn without auto mode aims at, moves off a fallen enemy all the same.
            if (!isReset && roster.GetArvAtPosition(current) is { } target && !target.State.CheckIsDead())
                return;
            // With isReset true, a living target is given up too. The first other valid enemy of
            // the current wave is taken; if there is none, the old target stays and no move is
            // announced.
            foreach (var wave in locator.BattleData?.EnemyWaves ?? [])
            {
                if (wave.WaveNumber != Wave)
                    continue;
                foreach (var enemy in wave.EnemyUnits)
                {
                    if (enemy.Position == current)
                        continue;
                    var value =
                        roster.GetArvAtPosition(enemy.Position)
                        ?? throw new InvalidOperationException($"The enemy at {enemy.Position} has no unit.");
                    if (!value.State.IsValid)
                        continue;
                    autoTargetPlayerUnit[playerUnit] = enemy.Position;
                    onUpdateAutoTarget.OnNext(playerUnit);
                    break;
                }
            }
        }

        public EUnitPosition GetFirstEnemyPosition(BattleLocator locator)
        {
            // Follows the order of EnemyUnits: with the first fallen and the second alive, the
            // second is returned. Enemy1 also comes back when nobody is left, so the result does
            // not prove that a living enemy stands there.
            foreach (var wave in locator.BattleData?.EnemyWaves ?? [])
                if (wave.WaveNumber == Wave)
                    foreach (var enemy in wave.EnemyUnits)
                        if (
                            locator.CharacterManager.GetArvAtPosition(enemy.Position) is { } value
                            && !value.State.CheckIsDead()
                        )
                            return enemy.Position;
            return EUnitPosition.Enemy1;
        }

        public void ResetPlayerAutoTargetEnemy(BattleLocator locator)
        {
            // Resets the units' own targets, skipping empty player slots; the shared target of
            // auto mode stays as it was.
            var first = GetFirstEnemyPosition(locator);
            foreach (var unit in locator.BattleData?.PlayerUnits ?? [])
                if (unit is not null)
                    autoTargetPlayerUnit[unit.Position] = first;
        }

        public IBattleCommonLog[] GetBattleLogs() => [.. battleLogs];

        public void AddBattleLog(BattleLocator locator, IBattleCommonLog battleLog)
        {
            // Stored before observers are told, so a listener that calls GetBattleLogs finds the
            // new entry.
            battleLogs.Add(battleLog);
            locator.BattleData?.History.RecordSeriesSkills(locator, battleLog);
            if (battleLog.LogData.Any(entry => entry.IsNoticeLog()))
                noticeBattleLog.OnNext(battleLog);
            if (battleLog.LogType != EBattleLogType.Drop)
                return;
            var sums = new int[4];
            // The rarity's distance from Bronze is the index: two Bronze entries of 2 and 3 make
            // sums[0] 5. A rarity outside Bronze to Rainbow throws, by which time the log is
            // already stored.
            foreach (var entry in battleLog.LogData.OfType<IBattleDropLogData>())
                sums[
                    entry.Rarity is >= EBattleDropRarity.Bronze and <= EBattleDropRarity.Rainbow
                        ? entry.Rarity - EBattleDropRarity.Bronze
                        : throw new ArgumentOutOfRangeException(nameof(battleLog), entry.Rarity, null)
                ] += entry.Count;
            locator.DropItemCountPerformer?.Run(sums[0], sums[1], sums[2], sums[3]);
        }

        public void ClearBattleLog() => battleLogs.Clear();

        /// <summary>
        /// A running battle sets the ActingArv property instead; calling this throws.
        /// </summary>
        public void SetActingArv(EUnitPosition actingArv) =>
            throw new NotSupportedException("Battle Viewer Only Method");

        public void SetInputStandby(bool isStandby) => isInputStandby.Value = isStandby;
    }
}
