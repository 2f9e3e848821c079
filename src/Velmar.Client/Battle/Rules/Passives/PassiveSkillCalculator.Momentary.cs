using Velmar.Database;
using Velmar.Timelines;

namespace Velmar.Battles;

public static partial class PassiveSkillCalculator
{
    /// <summary>The turn count of a passive status that lasts the whole battle.</summary>
    const int Permanent = int.MaxValue;

    /// <summary>Fires the passives of the units at the positions, in order, for a moment of the battle.</summary>
    public static void ApplyMomentaryPassive(
        BattleLocator locator,
        IEnumerable<EUnitPosition> arv,
        ESkillTriggerType triggerType,
        bool sameTarget
    )
    {
        foreach (var position in arv)
        foreach (var skill in Unit(locator, position).Data.PassiveSkills)
        foreach (var effect in EffectsOf(skill))
            CheckPassiveSkill(locator, effect, position, triggerType, sameTarget);
    }

    /// <summary>
    /// One effect at a moment: its triggers, then each of its targets. The effect is used when it took effect on any of
    /// them, so that a once-only effect that reached a target is spent even when the last target was out of reach.
    /// </summary>
    public static void CheckPassiveSkill(
        BattleLocator locator,
        PassiveSkillEffectData? data,
        EUnitPosition self,
        ESkillTriggerType triggerType,
        bool sameTarget
    )
    {
        if (data is null || data.SkillEffectType == EPassiveSkillEffectType.None || !data.CanUse)
            return;
        var owner = Unit(locator, self);
        if (!SkillTriggerCalculator.IsActivateTrigger(locator, new TriggerData(locator, owner), data, triggerType))
            return;
        List<IBattleCommonLogData> entries = [];
        var applied = false;
        foreach (var target in locator.CharacterManager.GetTarget(data.TargetType, self))
            applied |= ApplyPassiveSkill(data, Unit(locator, target), self, locator, sameTarget, entries);
        if (entries.Count > 0)
            locator.BattleContext!.AddBattleLog(
                locator,
                ActionLogs.Action(
                    locator,
                    EBattleLogType.Passive,
                    self,
                    [.. entries],
                    data.MasterId,
                    LevelOf(owner, data.MasterId)
                )
            );
        if (applied)
            data.UseSelf();
    }

    /// <summary>One effect on one target; only the momentary kinds do something here.</summary>
    public static bool ApplyPassiveSkill(
        PassiveSkillEffectData data,
        ArvInstanceData applyArv,
        EUnitPosition giveArv,
        BattleLocator locator,
        bool sameTarget,
        List<IBattleCommonLogData> passiveSkillLogs
    )
    {
        if (!SkillTargetConditionsChecker.CheckConditions(data, new TargetConditionsData(applyArv, giveArv)))
            return false;
        switch (data.SkillEffectType)
        {
            case EPassiveSkillEffectType.StatusEffect:
                return GiveStatusEffect(data, applyArv, giveArv, locator, sameTarget, passiveSkillLogs);
            case EPassiveSkillEffectType.CoolTimeRecovery:
                if (applyArv.Position.IsEnemy())
                    return false;
                var counters = ApplicationCounters(data);
                if (counters[(int)applyArv.Position] >= data.CustomizeValue_2)
                    return false;
                counters[(int)applyArv.Position]++;
                applyArv.State.DecreaseCoolTime(locator, data.CustomizeValue_1);
                return Logged();
            case EPassiveSkillEffectType.PassiveStatus:
                var turns =
                    data.CustomizeValue_2 != 0
                        ? data.CustomizeValue_2 + GetAddTurnStatusEffectValue(locator, giveArv)
                        : Permanent;
                var status = PassiveStatusEffect.CreatePassiveStatus(
                    data.CustomizeValue_1,
                    turns,
                    giveArv,
                    applyArv.Position,
                    EPassiveSkillEffectType.PassiveStatus,
                    HaveTrigger(data),
                    data.PositionUniqueString
                )!;
                applyArv.State.AddPassiveStatus(status, giveArv, data.PositionUniqueString, isForced: false);
                return true;
            case EPassiveSkillEffectType.Rage:
                applyArv.RageState.AffectDirectRageValue(data.CustomizeValue_1, locator);
                if (data.CustomizeValue_1 > 0 && applyArv.RageState.RageSealed is not null)
                    return true;
                return Logged();
            case EPassiveSkillEffectType.PlayerTypeStatusEffect:
                return ApplyPlayerTypeStatusEffect(locator, data, applyArv.Position, giveArv);
            default:
                return false;
        }

        // The effect took hold: the log shows the effect and its first value.
        bool Logged()
        {
            passiveSkillLogs.Add(
                new BattleSkillPassiveSkillLog(
                    locator,
                    giveArv,
                    applyArv.Position,
                    data.EffectMasterId,
                    data.CustomizeValue_1
                )
            );
            return true;
        }
    }

    /// <summary>
    /// A status effect through the status calculation, at most so many times for each target position. On a repeated
    /// hit of one target within an attack, only beacons and cooperation are given again.
    /// </summary>
    static bool GiveStatusEffect(
        PassiveSkillEffectData data,
        ArvInstanceData applyArv,
        EUnitPosition giveArv,
        BattleLocator locator,
        bool sameTarget,
        List<IBattleCommonLogData> passiveSkillLogs
    )
    {
        var master = DatabaseManager.Instance.StatusEffectMasterTable.FindByStatusEffectId(data.CustomizeValue_1);
        var define = DatabaseManager.Instance.StatusEffectDefineMasterTable.FindByStatusEffectId(
            master.StatusEffectDefineId
        );
        if (sameTarget && (ESkillType)define.EffectType is not (ESkillType.Beacon or ESkillType.Cooperation))
            return false;
        var counters = ApplicationCounters(data);
        var slot = (int)applyArv.Position;
        if (counters[slot] >= data.CustomizeValue_2)
            return false;
        var giver = Unit(locator, giveArv);
        var group = new BattleStatusCalculator.EffectGroup();
        BattleStatusCalculator.PopulateSkillEffects(
            locator,
            giver,
            group,
            [],
            1,
            [applyArv.Position],
            data.CustomizeValue_1,
            data.CustomizeValue_3,
            data.CustomizeValue_4,
            master,
            define,
            data.TargetType.IsMultiTargetType(),
            data.EffectMasterId,
            isActiveSkill: false
        );
        foreach (var status in group.Statuses)
        {
            BattleStatusApplier.IsApplyStatuses(locator, applyArv.Position, status);
            counters[slot]++;
            passiveSkillLogs.Add(
                new BattleSkillPassiveSkillLog(
                    locator,
                    giver.Position,
                    applyArv.Position,
                    data.EffectMasterId,
                    0,
                    applyArv.Position
                )
            );
        }
        return group.Statuses.Count > 0;
    }

    /// <summary>How often the effect has landed on each position from <c>Player1</c> to <c>Enemy4</c>.</summary>
    static List<int> ApplicationCounters(PassiveSkillEffectData data)
    {
        if (data.SaveValue.Count == 0)
            data.SaveValue = [.. new int[8]];
        return data.SaveValue;
    }

    /// <summary>
    /// A passive status stacked once for each player unit that matches: by attribute (0, 1), frame (2, 3) or affiliation
    /// (4, 5), the odd ones not counting the target itself. The stack is rebuilt each time; with no match it stays.
    /// </summary>
    public static bool ApplyPlayerTypeStatusEffect(
        BattleLocator locator,
        PassiveSkillEffectData data,
        EUnitPosition applyArv,
        EUnitPosition giveArv
    )
    {
        if (data.CustomizeValue_2 is < 0 or > 5)
            return false;
        var value = data.CustomizeValue_3;
        var count = locator
            .CharacterManager.PlayerAndEnemyArv()
            .Count(unit =>
                unit.Position.IsPlayer()
                && (data.CustomizeValue_2 % 2 == 0 || unit.Position != applyArv)
                && (data.CustomizeValue_2 / 2) switch
                {
                    0 => (int)unit.Data.Attribute == value,
                    1 => unit.Data.Parameters.FrameId == value,
                    _ => unit.Data.PilotData().belong == value,
                }
            );
        if (count == 0)
            return false;
        var state = Unit(locator, applyArv).State;
        var key = data.PositionUniqueString;
        state.RemovePassiveStatus(key);
        for (var i = 0; i < count; i++)
            state.AddPassiveStatus(
                PassiveStatusEffect.CreatePassiveStatus(
                    data.CustomizeValue_1,
                    Permanent,
                    giveArv,
                    applyArv,
                    EPassiveSkillEffectType.PlayerTypeStatusEffect,
                    HaveTrigger(data),
                    key
                )!,
                giveArv,
                key,
                isForced: true
            );
        return true;
    }

    /// <summary>The start of the battle: its passives, then the HP-linked bonuses of every owner.</summary>
    public static void ApplyBattleStartPassive(BattleLocator battleLocator)
    {
        ApplyMomentaryPassive(
            battleLocator,
            battleLocator.CharacterManager.AllPlayersAndEnemiesPosition(),
            ESkillTriggerType.StartBattle,
            sameTarget: false
        );
        foreach (var position in Owners(battleLocator))
        {
            ApplyParameterUpWhenLowHp(battleLocator, position);
            ApplyParameterUpWhenHighHp(battleLocator, position);
        }
    }

    /// <summary>Re-evaluates the HP-linked bonuses that a unit gives, after every change of its HP.</summary>
    public static void AfterHpFluctuation(BattleLocator locator, EUnitPosition targetPosition)
    {
        ApplyParameterUpWhenLowHp(locator, targetPosition);
        ApplyParameterUpWhenHighHp(locator, targetPosition);
    }

    /// <summary>The stat bonus that an owner gives while its HP is low, replaced at every change of that HP.</summary>
    public static void ApplyParameterUpWhenLowHp(BattleLocator locator, EUnitPosition damagePosition) =>
        ApplyParameterUpByHp(locator, damagePosition, EPassiveSkillEffectType.ParameterUpWhenLowHp);

    /// <summary>The stat bonus that an owner gives while its HP is high, replaced at every change of that HP.</summary>
    public static void ApplyParameterUpWhenHighHp(BattleLocator locator, EUnitPosition damagePosition) =>
        ApplyParameterUpByHp(locator, damagePosition, EPassiveSkillEffectType.ParameterUpWhenHighHp);

    static void ApplyParameterUpByHp(BattleLocator locator, EUnitPosition owner, EPassiveSkillEffectType kind)
    {
        var state = Unit(locator, owner).State;
        var hpPercent = BattleArithmetic.CeilToInt(
            (float)state.DamageCalculationHp.Value / state.CurrentMaxHp.CurrentValue * 100
        );
        foreach (var target in Owners(locator))
        foreach (
            var (effect, _) in CanPassiveSkillData(locator, kind, target, ESkillTriggerType.None)
                .Where(pair => pair.Owner == owner)
        )
        {
            var targetState = Unit(locator, target).State;
            var key = effect.PositionUniqueString;
            targetState.RemovePassiveStatus(key);
            var up =
                kind == EPassiveSkillEffectType.ParameterUpWhenLowHp
                    ? GetValueWhenLowHp(effect, hpPercent)
                    : GetValueWhenHighHp(effect, hpPercent);
            if (!(up > 0))
                continue;
            var status = CreateOriginalStatusEffect(effect.CustomizeValue_1, up, owner, target, kind, key);
            effect.UseSelf();
            if (status is not null)
                targetState.AddPassiveStatus(status, owner, key, isForced: true);
        }
    }

    /// <summary>A permanent stat status of an HP-linked bonus, given in percent: attack, defence, agility, critical
    /// chance or critical damage (0 to 4); none for another stat.</summary>
    public static PassiveStatusEffect? CreateOriginalStatusEffect(
        int parameterType,
        float upParameter,
        EUnitPosition give,
        EUnitPosition target,
        EPassiveSkillEffectType passiveSkillEffectType,
        string uniquePassive
    )
    {
        (ESkillType Kind, bool IsMultiplier)? stat = parameterType switch
        {
            0 => (ESkillType.Attack, true),
            1 => (ESkillType.Defense, true),
            2 => (ESkillType.Agility, true),
            3 => (ESkillType.CriticalChance, false),
            4 => (ESkillType.CriticalDamageRatio, false),
            _ => null,
        };
        if (stat is not var (kind, isMultiplier))
            return null;
        var amount = BattleArithmetic.CeilToInt(upParameter * 100);
        return new PassiveStatusEffect(
            0,
            0,
            kind,
            0,
            amount,
            isMultiplier,
            amount > 0,
            Permanent,
            EStatusEffectDuplicate.CanDuplicated,
            "",
            "",
            true,
            0,
            0,
            0,
            0,
            0,
            0,
            0,
            give,
            target,
            passiveSkillEffectType,
            haveTrigger: true,
            uniquePassive
        );
    }

    /// <summary>The extra turns of the status effects and timed passive statuses that a unit gives.</summary>
    public static int GetAddTurnStatusEffectValue(BattleLocator locator, EUnitPosition actionPosition) =>
        SumAndUse(locator, EPassiveSkillEffectType.AddTurnStatusEffect, actionPosition, use: true);

    /// <summary>The durability of a damage barrier given to a unit, raised by points or by percent.</summary>
    public static int GetBarrierUpValue(BattleLocator locator, EUnitPosition targetPosition, int barrier)
    {
        var value = barrier;
        foreach (
            var (effect, _) in CanPassiveSkillData(
                locator,
                EPassiveSkillEffectType.UpDamageBarrierDurable,
                targetPosition,
                ESkillTriggerType.None
            )
        )
        {
            value +=
                effect.CustomizeValue_2 != 0
                    ? BattleArithmetic.CeilToInt(unchecked(barrier * effect.CustomizeValue_1) / 100f)
                    : effect.CustomizeValue_1;
            effect.UseSelf();
        }
        return value;
    }

    /// <summary>How much shorter the unit's cool times are; the effects are used only when use is set.</summary>
    public static int GetCoolTimeValue(BattleLocator locator, EUnitPosition position, bool use) =>
        SumAndUse(locator, EPassiveSkillEffectType.CoolTimeDecrease, position, use);

    static int SumAndUse(BattleLocator locator, EPassiveSkillEffectType kind, EUnitPosition position, bool use)
    {
        var sum = 0;
        foreach (var (effect, _) in CanPassiveSkillData(locator, kind, position, ESkillTriggerType.None))
        {
            sum += effect.CustomizeValue_1;
            if (use)
                effect.UseSelf();
        }
        return sum;
    }

    static bool HaveTrigger(PassiveSkillEffectData data) =>
        data.TriggerType_1 != ESkillTriggerType.None || data.TriggerType_2 != ESkillTriggerType.None;

    /// <summary>The level of the unit's first passive skill with the id; 0 for an option effect's id of 0.</summary>
    static int LevelOf(ArvInstanceData unit, int masterId) =>
        masterId == 0 ? 0 : unit.Data.PassiveSkills.FirstOrDefault(skill => skill.MasterId == masterId)?.Level ?? 0;
}
