/*
 * Applies computed HP and status recovery to units, and works out the HP that a unit drains or
 * regains at the end of its action. ApplyRecovery takes the flat HP entries first, then the
 * percentage ones, then sets off passives for the units gathered on the way, and only then removes
 * statuses. AutoRecoverySequence turns each continuous-recovery effect into an HP entry on its own
 * unit and hands the list to ApplyRecovery, so those amounts meet the same blocks, bonuses and
 * logs. GetDrain only logs and returns an amount.
 */
namespace Velmar.Battles;

public abstract partial class BattleSequence
{
    /// <summary>
    /// Applies a computed recovery unit by unit: HP, with the effects that block it or turn it into damage, its logs,
    /// the passives it sets off, and the status effects it removes.
    /// </summary>
    public static async Task ApplyRecovery(BattleRecovery recoveryInfo, BattleLocator locator)
    {
        if (!recoveryInfo.HasData)
            return;
        // ApplyHpRecovery fills these four lists entry by entry; they are read only once all HP
        // entries are done.
        var cured = new List<EUnitPosition>();
        var self = new List<EUnitPosition>();
        var other = new List<EUnitPosition>();
        var givers = new List<EUnitPosition>();
        var roster = locator.CharacterManager;

        // Drained HP takes no bonuses from giver or target; other flat entries do.
        foreach (var entry in recoveryInfo.PlusHpRecovery)
            await ApplyHpRecovery(entry, entry.Recovery, withBonuses: !entry.IsDrain);
        foreach (var entry in recoveryInfo.MultiplierHpRecovery)
        {
            var target = roster.GetArvAtPosition(entry.TargetPosition)!;
            // The entry holds a percentage of max HP, rounded down: 25 with a max HP of 1999 gives
            // 499.75, so 499.
            var amount = (int)MathF.Floor(unchecked(entry.Recovery * target.State.CurrentMaxHp.CurrentValue) / 100f);
            await ApplyHpRecovery(entry, amount, withBonuses: true);
        }

        (List<EUnitPosition> Units, ESkillTriggerType Trigger)[] passives =
        [
            (cured, ESkillTriggerType.StatusEffectRecovery),
            (self, ESkillTriggerType.SelfCommandSkillRecovery),
            (other, ESkillTriggerType.OtherCommandSkillRecovery),
            (givers, ESkillTriggerType.GiveRecovery),
        ];
        // Passives run trigger by trigger in the order of the table, one unit per call, after
        // every HP entry has landed and while the statuses to be cured are still on.
        foreach (var (units, trigger) in passives)
        foreach (var position in units)
            ApplyPassives(locator, [position], trigger);
        await RecoverStatuses(recoveryInfo, locator);

        async Task ApplyHpRecovery(HpRecoveryData entry, int amount, bool withBonuses)
        {
            var target = roster.GetArvAtPosition(entry.TargetPosition)!;
            // A unit at 0 HP is passed over without glow, log or passive, so a recovery does not
            // revive it.
            if (target.State.CurrentHp.CurrentValue < 1)
                return;
            // The glow comes before the block is looked up, so a blocked recovery still glows.
            await Glow(locator, EUnitStatus.HpRecovery, target);
            // The block is tested before the effect that turns recovery into damage, so a unit
            // with both neither gains nor loses HP.
            var blocked = FirstActive(target, ESkillType.RecoveryInvalid);
            if (blocked is not null)
            {
                StatusLog(locator, entry.TargetPosition, blocked);
                return;
            }
            if (withBonuses)
            {
                var giver = roster.GetArvAtPosition(entry.ActivePosition)!;
                // Both bonuses are reckoned from the amount before either is added: 100 with
                // bonuses of 10 and 20 becomes 130, and the target's 20 is not raised by the
                // giver's 10.
                amount +=
                    StatusEffectCalculator.GetGiveHpRecovery(giver, amount)
                    + StatusEffectCalculator.GetHpRecovery(target, amount);
            }
            var harmful = FirstActive(target, ESkillType.DamageWhenRecovery);
            var value = harmful is null ? amount : -amount;
            // The record takes the full value, even the part above the HP that the target lacks.
            if (value > 0 && value > locator.BattleData!.MaxRecovery)
                locator.BattleData.MaxRecovery = value;
            // This has to come before AffectHp, because the number is capped by the HP missing at
            // this moment: at 80 of 100 HP, a value of 50 shows 20. Afterwards the gap would
            // already be closed.
            if (value > 0)
                PlayRecoveryNumber(locator, target, value);
            target.State.AffectHp(value, locator, isAlreadyApplyDamageHp: false);
            // A recovery turned into damage logs the effect that turned it and stops here, so the
            // entry's own log is dropped and no passive is set off.
            if (harmful is not null)
            {
                StatusLog(locator, entry.TargetPosition, harmful);
                return;
            }
            if (entry.Log is not { } log)
                return;
            foreach (var item in log.LogData)
            {
                // There is no duplicate check here, unlike the other lists: a unit cured by two
                // entries is listed twice and its passive trigger runs twice.
                if (item is BattleStatusEffectSkillLog)
                    cured.Add(entry.TargetPosition);
                if (!givers.Contains(entry.ActivePosition))
                    givers.Add(entry.ActivePosition);
                // The giver is noted before this exit, so a log whose first item is of another
                // kind still counts for GiveRecovery.
                if (item is not BattleSkillActiveSkillLog skill)
                    break;
                var list = entry.ActivePosition == entry.TargetPosition ? self : other;
                if (!list.Contains(entry.TargetPosition))
                    list.Add(entry.TargetPosition);
                // Writes the final value, bonuses included, into the item before the log is added
                // below.
                skill.SetValue(value);
            }
            locator.BattleContext!.AddBattleLog(locator, log);
        }
    }

    /// <summary>Takes off the status effects that a recovery cures, each with its log and its glow.</summary>
    static async Task RecoverStatuses(BattleRecovery recoveryInfo, BattleLocator locator)
    {
        foreach (var entry in recoveryInfo.StatusesRecovery)
        {
            var target = locator.CharacterManager.GetArvAtPosition(entry.TargetPosition)!;
            // The entry's log goes in ahead of the removal, which writes logs of its own.
            if (entry.Log is { } log)
                locator.BattleContext!.AddBattleLog(locator, log);
            target.State.RemoveStatusesOfType(locator, entry.StatusEffect, isShowLog: true);
            await Glow(locator, EUnitStatus.DebuffRecovery, target);
        }
    }

    static StatusEffect? FirstActive(ArvInstanceData unit, ESkillType type) =>
        unit.State.ActiveStatusEffects.FirstOrDefault(status => status.SkillType == type);

    /// <summary>One action log of a unit that names a status effect.</summary>
    protected static void StatusLog(BattleLocator locator, EUnitPosition position, StatusEffect effect, int value = 0)
    {
        var context = locator.BattleContext!;
        context.AddActionLog(
            locator,
            EBattleLogType.Skill,
            position,
            [new BattleStatusEffectSkillLog(position, effect, value, null, null)]
        );
    }

    /// <summary>The HP that the acting unit drains from its damage by its skill, logged; 0 for the support unit.</summary>
    public static int GetDrain(int damage, BattleLocator locator)
    {
        var context = locator.BattleContext!;
        var acting = context.ActingArv;
        if (acting == EUnitPosition.Support)
            return 0;
        var skill = context.CurrentCommand.SkillType;
        var product = BattleContextHelper.GetDrainRatio(locator, acting, skill) * damage;
        // Rounds up, so any positive product drains at least 1: 101 damage at a ratio of 0.25
        // gives 25.25, so 26. An infinite product becomes int.MinValue and leaves as 0 just below.
        var drain = float.IsInfinity(product) ? int.MinValue : (int)MathF.Ceiling(product);
        if (drain <= 0)
            return 0;
        // First throws when no row matches, so a positive drain ratio must come with a matching
        // row in the table that the acting unit uses.
        var effectId = BattleContextHelper.UsesCommandSkills(locator, acting)
            ? BattleContextHelper
                .GetCommandSkillEffectMasters(locator, acting, skill)
                .First(row => row.ActiveSkillEffectId == 1 && row.CustomizeValue_2 > 0)
                .SkillEffectId
            : BattleContextHelper
                .GetEnemySkillEffectMasters(locator, acting, skill)
                .First(row => row.ActiveSkillEffectId == 1 && row.CustomizeValue_2 > 0)
                .SkillEffectId;
        context.AddActionLog(
            locator,
            EBattleLogType.Skill,
            acting,
            [new BattleSkillActiveSkillLog(locator, acting, acting, effectId, drain, "")]
        );
        return drain;
    }

    /// <summary>A unit's status glow, waited for as it starts; the pool takes it back by itself.</summary>
    static Task Glow(BattleLocator locator, EUnitStatus status, ArvInstanceData target) =>
        locator.Presenter3d?.EffectManager?.PlayStatusEffect(
            status,
            target.Position,
            target.Controller?.effectScaleAdjustment ?? 1,
            0
        ) ?? Task.CompletedTask;
}

/// <summary>The recovery that a unit's continuous-recovery effects give at the end of its action.</summary>
public sealed class AutoRecoverySequence(ArvInstanceData arvInstanceData, List<StatusEffect> recoveryStatusEffects)
    : BattleSequence
{
    public override Task Play(BattleLocator locator)
    {
        // The units come back from wherever the turn left them, the parts of a Qorv with them, and the free camera
        // shows the recovery.
        foreach (var value in locator.CharacterManager.AllValidArv().ToArray())
        {
            value.Data.ResetRootPosition();
            locator.CharacterManager.ShowUnit(value.Position);
            if (value.InstanceObject is { } model)
                model.LocalPosition = Vector3.Zero;
            value.Controller?.ToggleVisibleWeapon(locator, 1, false);
        }
        locator.CameraDriver?.ChangeState(ECameraState.FreeCamera);
        var position = arvInstanceData.Position;
        var context = locator.BattleContext!;
        var entries = new List<HpRecoveryData>();
        foreach (var effect in recoveryStatusEffects)
        {
            // The amount is in ten-thousandths of max HP, rounded down: 500 with a max HP of 2000
            // gives 100.
            var recovery = (int)
                MathF.Floor(unchecked(arvInstanceData.State.CurrentMaxHp.CurrentValue * effect.Amount) / 10000f);
            // The log only travels with its entry here; ApplyRecovery adds it, unless the unit is
            // at 0 HP, blocked or harmed by recovery.
            var log = new BattleActionLog(
                EBattleLogType.Skill,
                context.Wave,
                context.Turn,
                position,
                [new BattleStatusEffectSkillLog(position, effect, recovery, null, null)],
                0,
                0
            );
            // The unit is both giver and target, so it counts as its own healer for bonuses and
            // passives.
            entries.Add(new HpRecoveryData(position, position, recovery, log, false));
        }
        return ApplyRecovery(new BattleRecovery(entries, [], []), locator);
    }
}
