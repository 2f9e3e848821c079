using Velmar.Database;
using Velmar.Database.Tables;

namespace Velmar.Battles;

/// <summary>
/// Answers what the status effects on a unit do: how they change a stat, whether the unit counts a counter-attack, how
/// guts, drain and fear play out. What it remembers lives in the effects' use counts and saved values.
/// </summary>
public static partial class StatusEffectCalculator
{
    /// <summary>The change that the unit's active effects of a kind make to a base value; not the new value.</summary>
    public static float StatusEffectParameterRatio(ArvInstanceData unit, ESkillType kind, float baseValue) =>
        Ratio(unit.State.ActiveStatusEffects, kind, baseValue);

    /// <summary>As <see cref="StatusEffectParameterRatio"/>, over the ordinary effects alone.</summary>
    public static float NormalStatusEffectParameterRatio(ArvInstanceData unit, ESkillType kind, float baseValue) =>
        Ratio(unit.State.CurrentStatuses, kind, baseValue);

    /// <summary>As <see cref="StatusEffectParameterRatio"/>, over the active passive statuses alone.</summary>
    public static float PassiveStatusEffectParameterRatio(ArvInstanceData unit, ESkillType kind, float baseValue) =>
        Ratio(ActivePassives(unit), kind, baseValue);

    /// <summary>The part of the passive ratio that passives with a trigger gave as statuses.</summary>
    public static float GetStartStatusEffectParameterRatio(ArvInstanceData unit, ESkillType kind, float baseValue) =>
        Ratio(
            ActivePassives(unit)
                .Where(status =>
                    status.PassiveSkillType
                        is EPassiveSkillEffectType.PassiveStatus
                            or EPassiveSkillEffectType.PlayerTypeStatusEffect
                    && status.HaveTrigger
                ),
            kind,
            baseValue
        );

    /// <summary>The flat changes, plus the percentage changes of the base already raised by the flat ones.</summary>
    static float Ratio(IEnumerable<StatusEffect> effects, ESkillType kind, float baseValue)
    {
        var (add, mul, any) = (0f, 0f, false);
        foreach (var effect in effects)
        {
            if (effect.SkillType != kind)
                continue;
            any = true;
            if (effect.IsMultiplier)
                mul += effect.Amount;
            else
                add += effect.Amount;
        }
        return any ? add + mul * (add + baseValue) / 10000f : 0;
    }

    static IEnumerable<PassiveStatusEffect> ActivePassives(ArvInstanceData unit) =>
        unit.State.CurrentPassiveStatuses.Select(entry => entry.Item1).Where(status => status.IsActive.CurrentValue);

    /// <summary>Whether a living unit that can act strikes back at a hit of this result.</summary>
    public static bool WillCounterAttack(ArvInstanceData target, DamageHitType hitType) =>
        !target.State.CheckIsDead()
        && target.State.CanAction()
        && target
            .State.ActiveStatusEffects.Where(effect => effect.SkillType == ESkillType.CounterAttack)
            .Any(effect =>
                effect.CustomizeValue_1 switch
                {
                    0 => true,
                    1 => hitType == DamageHitType.Miss,
                    2 => hitType == DamageHitType.Avoidance,
                    3 => hitType is DamageHitType.Miss or DamageHitType.Avoidance,
                    4 => hitType == DamageHitType.Barrier,
                    _ => false,
                }
            );

    /// <summary>The bonus to the HP recovery that the unit gives; a debuff lowers it.</summary>
    public static int GetGiveHpRecovery(ArvInstanceData unit, int baseValue) =>
        RecoveryBonus(unit, ESkillType.GiveHpRecovery, baseValue);

    /// <summary>The bonus to the HP recovery that the unit receives; a debuff lowers it.</summary>
    public static int GetHpRecovery(ArvInstanceData unit, int baseValue) =>
        RecoveryBonus(unit, ESkillType.GetHpRecovery, baseValue);

    static int RecoveryBonus(ArvInstanceData unit, ESkillType kind, int baseValue)
    {
        var bonus = 0;
        foreach (var effect in unit.State.ActiveStatusEffects)
            if (effect.SkillType == kind)
                bonus += effect.IsMultiplier
                    ? BattleArithmetic.CeilToInt(effect.Amount / 10000f * baseValue)
                    : effect.Amount;
        return bonus;
    }

    /// <summary>1 plus the power of every cooperation effect times its stacks.</summary>
    public static float GetPowerUpByCooperation(BattleUnitState state)
    {
        var factor = 1f;
        foreach (var effect in state.ActiveStatusEffects)
            if (effect.SkillType == ESkillType.Cooperation)
                factor += effect.Amount / 10000f * effect.SaveValue_1.Value;
        return factor;
    }

    /// <summary>Logs, at a wave's start, each HP power-up whose threshold has started to hold.</summary>
    public static void BattleStartStatusEffectLog(BattleLocator locator)
    {
        foreach (var unit in locator.CharacterManager.PlayerAndEnemyArv())
        {
            LogPowerUp(locator, unit.Position, IsApplyHighHpPowerUp(unit.State));
            LogPowerUp(locator, unit.Position, IsApplyLowHpPowerUp(unit.State));
        }
    }

    static void LogPowerUp(BattleLocator locator, EUnitPosition position, StatusEffect? powerUp)
    {
        if (powerUp is null || powerUp.SaveValue_1.Value != 0)
            return;
        powerUp.SaveValue_1.Value = 1;
        ActionLogs.AddSkillLog(locator, position, new BattleStatusEffectSkillLog(position, powerUp, 0, null));
    }

    /// <summary>
    /// The HP damage that a hit really does. A hit that would leave no displayed HP leaves 1 when the unit holds guts,
    /// which wears out by use.
    /// </summary>
    public static int CheckHpGuts(BattleLocator locator, int hpDamage, ArvInstanceData unit)
    {
        var hp = unit.State.CurrentHp.CurrentValue;
        if (hpDamage < hp)
            return hpDamage;
        var guts = unit.State.ActiveStatusEffects.FirstOrDefault(effect => effect.SkillType == ESkillType.HpGuts);
        if (guts is null)
            return hpDamage;
        guts.UseCount.Value++;
        if (guts.UseCount.Value >= guts.Amount)
            unit.State.RemoveStatusesOfType(locator, guts, isShowLog: true);
        return hp - 1;
    }

    /// <summary>The HP that an attacker's drain restores from a hit, capped; none without a drain effect.</summary>
    public static int? CheckDrain(ArvInstanceData attacker, int damage, BattleLocator locator)
    {
        var drain = attacker.State.ActiveStatusEffects.FirstOrDefault(effect => effect.SkillType == ESkillType.Drain);
        if (drain is null)
            return null;
        var amount = BattleArithmetic.FloorToInt(unchecked(damage * drain.Amount) / 10000f);
        var limit = DatabaseManager
            .Instance.BattleDefineMasterTable.FindByDefineKey((int)BattleDefineMasterTableKey.SuctionHpRecoveryLimit)
            .Value;
        ActionLogs.AddSkillLog(
            locator,
            attacker.Position,
            new BattleStatusEffectSkillLog(attacker.Position, drain, 0, null)
        );
        return Math.Min(amount, limit);
    }

    /// <summary>
    /// Whether a unit under fear may act this time. After a freeze the next chance to freeze is the first value; each
    /// escape raises it by the second, up to the amount.
    /// </summary>
    public static bool CheckFear(StatusEffect fear)
    {
        var chance = fear.SaveValue_1.Value;
        if (chance == 0)
        {
            chance = fear.Amount;
            fear.SaveValue_1.Value = fear.CustomizeValue_1;
        }
        if (chance >= BattleRandom.Next(0, 10001))
        {
            fear.SaveValue_1.Value = fear.CustomizeValue_1;
            return false;
        }
        fear.SaveValue_1.Value = Math.Min(fear.SaveValue_1.Value + fear.CustomizeValue_2, fear.Amount);
        return true;
    }

    /// <summary>Fixes a damage barrier's durability the first time; a ratio is of the maximum HP.</summary>
    public static void DamageBarrierInitialize(BattleLocator locator, int maxHp, StatusEffect effect)
    {
        if (effect.SaveValue_1.Value != 0)
            return;
        var value = effect.IsMultiplier
            ? BattleArithmetic.FloorToInt(unchecked(maxHp * effect.Amount) / 10000f)
            : effect.Amount;
        effect.SaveValue_1.Value = PassiveSkillCalculator.GetBarrierUpValue(locator, effect.TargetPosition, value);
        effect.SaveValue_2.Value = effect.SaveValue_1.Value;
    }
}
