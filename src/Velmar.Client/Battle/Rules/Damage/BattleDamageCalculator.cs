/*
 * Computes a command's hits in a chain: the Calculate that takes a hit count walks the targets and
 * calls the single-hit Calculate, which adds pursuits to the result of CalculateAmount. That
 * method runs BaseDamage, SkillDamage, Attenuate and Land in turn, then lets the guts check change
 * the amount. Rates from parameters and tables are in ten-thousandths and are divided by 10000f on
 * their way into the formula. A current BattleContext is required. The work changes live battle
 * state, namely target HP and barrier statuses, so the order of hits matters, and moving a random
 * draw shifts the rolls after it.
 */
using Velmar.Database;
using Velmar.Database.Tables;
using Velmar.Timelines;
using Velmar.Units;
using static Velmar.Units.ScenecardBonusParameterType;

namespace Velmar.Battles;

/// <summary>
/// Turns the acting unit's command into the damage of every hit, before any of it is shown. All arithmetic is in
/// single precision in the order written; every chance is drawn from the battle stream in a fixed order.
/// </summary>
public static class BattleDamageCalculator
{
    /// <summary>
    /// The two attribute ratios multiply the base damage. The LIMIT constants below are lower
    /// bounds, applied with a maximum, so that stacked penalties cannot push a factor to zero or
    /// below.
    /// </summary>
    public const float WEAK_ATTRIBUTE_RATIO = 1.5f;
    public const float RESIST_ATTRIBUTE_RATIO = 0.75f;
    public const float WEAPON_POWER_PARAMETER_LIMIT_RATIO = 0.01f;
    public const float WEAPON_POWER_DAMAGE_LIMIT_RATIO = 0.3f;
    public const float ATTRIBUTE_LIMIT_RATIO = 0.3f;
    public const float CRITICAL_DAMAGE_LIMIT_RATIO = 1.0f;
    public const float SKILL_LIMIT_RATIO = 0.3f;
    public const float NON_ADVANTAGE_ATTRIBUTE_LIMIT_RATIO = 0.1f;

    /// <summary>Stands beside the others; no factor of the formula reads it.</summary>
    public const float WEAPON_RESIST_DAMAGE_LIMIT_RATIO = 0.7f;

    /// <summary>The command types of the damage attenuation rows.</summary>
    public enum EDamageAttenuationType
    {
        /// <summary>
        /// The numbers are cast to int and used as the first part of the key when Attenuate looks
        /// up its rows, so they must match the command types in the table.
        /// </summary>
        Normal = 1,
        Command = 2,
        Extra = 3,
    }

    /// <summary>One hit before its pursuit.</summary>
    public readonly record struct BattleDamageCalculationResult(
        int HpDamageAmount,
        bool IsCritical,
        DamageHitType HitType,
        StatusEffect? Guts,
        ECompatibilityType CompatibilityType,
        ECompatibilityType WeaponCompatibilityType,
        EBarrierActivity BarrierActivity,
        List<IBattleCommonLog> Logs,
        int BarrierValue
    );

    /// <summary>
    /// Every hit of the acting unit's command, in order. Random target types pick a target for each hit from those
    /// still standing; others strike every target each round. A target leaves the list when the damage computed so far
    /// has used up its HP.
    /// </summary>
    public static BattleDamage[] Calculate(BattleLocator locator, int hitCount, bool isCounterAttack)
    {
        // Requires a running battle with a current command; the null-forgiving operator only
        // silences the compiler.
        var context = locator.BattleContext!;
        var nonce = BattleRandom.CreateNonce();
        var skill = context.CurrentCommand.SkillType;
        var targetType = BattleContextHelper.CheckTargetAndMotionType(locator, context.ActingArv, skill).TargetType;
        // A local HP count per target, taken before the first hit, that alone decides when a
        // target leaves the list. ToDictionary throws if a position occurs twice among the
        // targets.
        var trackedHp = context.TargetArv.ToDictionary(
            position => position,
            position => Unit(locator, position).State.CurrentHp.CurrentValue
        );
        // A copy, so that removing fallen targets leaves the context's own list as it was.
        List<EUnitPosition> targets = [.. context.TargetArv];
        List<BattleDamage> damages = [];
        void Strike(EUnitPosition key)
        {
            var damage = Calculate(locator, context.ActingArv, key, skill, nonce, isCounterAttack);
            damages.Add(damage);
            // Hit and pursuit count together. The sum goes to the target's state before the next
            // hit is computed, so later hits work from the updated state. Unchecked lets an
            // overflow wrap instead of throwing.
            var dealt = unchecked(damage.HpDamageAmount + damage.PursuitDamage);
            Unit(locator, damage.DamagedUnit).State.ReduceApplyDamageHp(dealt);
            trackedHp[key] = unchecked(trackedHp[key] - dealt);
        }
        if (
            targetType
            is ESkillTargetType.RandomEnemy
                or ESkillTargetType.RandomPlayer
                or ESkillTargetType.RandomPlayersAndEnemies
        )
            for (var hit = 0; hit < hitCount && targets.Count > 0; hit++)
            {
                // The upper bound is exclusive, so the index fits the list. Here hitCount is the
                // total number of hits: 3 hits on 2 targets give at most 3 results, and fewer if
                // both fall early.
                var key = targets[BattleRandom.Next(0, targets.Count)];
                Strike(key);
                if (trackedHp[key] < 1)
                    targets.Remove(key);
            }
        else
            for (var round = 0; round < hitCount && targets.Count > 0; round++)
            {
                // Here hitCount is a number of rounds: 2 rounds on 3 targets give 6 results if
                // none falls in the first. Removal waits until the loop ends, because changing a
                // list while foreach runs over it throws.
                foreach (var key in targets)
                    Strike(key);
                targets.RemoveAll(key => trackedHp[key] <= 0);
            }
        return [.. damages];
    }

    /// <summary>One hit with the pursuits that follow it, whose logs join the hit's.</summary>
    public static BattleDamage Calculate(
        BattleLocator locator,
        EUnitPosition sourceArvPosition,
        EUnitPosition targetArvPosition,
        ECommandSkillType skill,
        string nonce,
        bool isCounterAttack
    )
    {
        // The hit must come first, since both pursuit lookups need its final amount and critical
        // flag. That amount is what remains after barrier and guts, and the flag is false unless
        // the hit landed cleanly.
        var hit = CalculateAmount(locator, sourceArvPosition, targetArvPosition, skill, isCounterAttack);
        // The passive part is evaluated before the active one. Both receive the same list, which
        // is the one the returned BattleDamage carries, and this fixes the order of their log
        // entries.
        var pursuit = unchecked(
            PassiveSkillCalculator.PursuitValue(
                locator,
                targetArvPosition,
                hit.IsCritical,
                hit.HpDamageAmount,
                hit.Logs
            )
            + ActiveSkillCalculator.GetSkillPursuitValueDamage(
                locator,
                targetArvPosition,
                skill,
                hit.HpDamageAmount,
                hit.IsCritical,
                hit.Logs
            )
        );
        return new BattleDamage(
            targetArvPosition,
            hit.HpDamageAmount,
            hit.IsCritical,
            hit.HitType,
            hit.Guts,
            pursuit,
            hit.CompatibilityType,
            hit.WeaponCompatibilityType,
            hit.BarrierActivity,
            hit.Logs,
            nonce,
            hit.BarrierValue
        );
    }

    /// <summary>
    /// One hit's amount. The battle stream is drawn for the critical roll, the variance, the miss (unless the skill
    /// always hits) and the avoidance, in that order; the passive lookups between them draw what they draw.
    /// </summary>
    public static BattleDamageCalculationResult CalculateAmount(
        BattleLocator locator,
        EUnitPosition sourceArvPosition,
        EUnitPosition targetArvPosition,
        ECommandSkillType skill,
        bool isCounterAttack
    )
    {
        // A fresh list for each hit. Nothing is added in this method; it is handed on for the
        // pursuit lookups to use.
        List<IBattleCommonLog> logs = [];
        var source = Unit(locator, sourceArvPosition);
        var target = Unit(locator, targetArvPosition);
        var skillId = source.Data.GetSkillData(locator, skill).SkillId;
        // The skill id belongs to one of two tables, so the source unit decides which one is
        // searched. AlwaysHit then switches off both miss and avoidance in Land.
        var alwaysHit = BattleContextHelper.UsesCommandSkills(locator, sourceArvPosition)
            ? DatabaseManager.Instance.CommandSkillMasterTable.FindBySkillId(skillId).AlwaysHit
            : DatabaseManager.Instance.EnemyActiveSkillMasterTable.FindByEnemySkillId(skillId).AlwaysHit;
        var (baseDamage, critical, compatibility, weapon) = BaseDamage(
            locator,
            sourceArvPosition,
            targetArvPosition,
            skill,
            isCounterAttack
        );
        var damage = SkillDamage(
            locator,
            sourceArvPosition,
            targetArvPosition,
            skill,
            critical,
            compatibility,
            baseDamage
        );
        // Attenuation works on the whole float damage, fixed damage included, before Land rounds
        // it up and offers it to a barrier.
        var result = Attenuate(source, SkillKind(skill).Attenuation, damage);
        var (amount, hitType, activity, absorbed) = Land(locator, target, source, alwaysHit, result);

        // Looked up before CheckHpGuts runs, so the effect is at hand whatever that call does to
        // the list. Null if the target has no such status.
        var gutsStatus = target.State.ActiveStatusEffects.FirstOrDefault(effect =>
            effect.SkillType == ESkillType.HpGuts
        );
        var final = StatusEffectCalculator.CheckHpGuts(locator, amount, target);
        // Guts is reported only when the check changed the amount. If 500 comes back as 500, the
        // status played no part in this hit and the result carries null.
        var guts = final != amount ? gutsStatus : null;
        var weaponCompatibility = BattleCompatibility.GetWeaponCompatibility(locator, weapon, targetArvPosition);
        // A hit taken by a barrier does not count as a clean hit here. It is reported as
        // non-critical with normal compatibility, even though those multipliers are already part
        // of the absorbed damage.
        var isHit = hitType == DamageHitType.Hit;
        return new BattleDamageCalculationResult(
            final,
            isHit && critical,
            hitType,
            guts,
            isHit ? compatibility : ECompatibilityType.Normal,
            isHit ? weaponCompatibility : ECompatibilityType.Normal,
            activity,
            logs,
            absorbed
        );
    }

    /// <summary>
    /// The hit's base before the skill: attack over defence, by attribute and weapon, bonuses and resistances, the
    /// critical roll and the variance, the two draws in that order.
    /// </summary>
    static (float BaseDamage, bool Critical, ECompatibilityType Compatibility, EWeaponAttribute Weapon) BaseDamage(
        BattleLocator locator,
        EUnitPosition sourceArvPosition,
        EUnitPosition targetArvPosition,
        ECommandSkillType skill,
        bool isCounterAttack
    )
    {
        var context = locator.BattleContext!;
        var source = Unit(locator, sourceArvPosition);
        var target = Unit(locator, targetArvPosition);
        var (attacker, defender) = (source.Data.Parameters, target.Data.Parameters);
        var attackerConstant = Define(BattleDefineMasterTableKey.AttackerConstant);
        var defenderConstant = Define(BattleDefineMasterTableKey.DefenderConstant);

        var debuffCountUp = PassiveSkillCalculator.PowerUpDebuffCount(locator, source, target);
        // The low and high HP bonuses add up rather than multiply: amounts of 2000 and 1000 give 1
        // + 0.2 + 0.1 = 1.3. A status that does not apply adds nothing.
        var hpUp = 1 + (StatusEffectCalculator.IsApplyLowHpPowerUp(source.State) is { } low ? low.Amount / 10000f : 0);
        if (StatusEffectCalculator.IsApplyHighHpPowerUp(source.State) is { } high)
            hpUp += high.Amount / 10000f;
        var cooperation = StatusEffectCalculator.GetPowerUpByCooperation(source.State);
        // Status returns only the change, not the total, so the deltas are added to the plain
        // parameters in the formula below.
        var attack = attacker.Attack;
        var attackDelta = Status(source, ESkillType.Attack, attack);
        var defense = defender.Defense;
        var defenseDelta = Status(target, ESkillType.Defense, defense);

        var compatibility = BattleCompatibility.GetAttributeCompatibility(
            locator,
            context.ActingArv,
            targetArvPosition
        );
        var compatibilityRatio = compatibility switch
        {
            ECompatibilityType.Weak => WEAK_ATTRIBUTE_RATIO,
            ECompatibilityType.Resist => RESIST_ATTRIBUTE_RATIO,
            _ => 1f,
        };
        var weapon = context.CurrentCommand.AttackWeaponAttribute;
        var (weaponPower, weak) = WeaponPower(source, target, weapon);
        // This extra factor needs both weaknesses at once, to the attribute and to the weapon.
        // With either one missing it stays at 1.
        var superWeak =
            compatibility == ECompatibilityType.Weak && weak
                ? Define(BattleDefineMasterTableKey.WeaponResistRatio) / 10000f
                : 1f;
        // Bonuses of this group are summed into one factor, so two of 0.2 give 1.4, not 1.44. The
        // counter-attack bonus joins only when the hit is a counter.
        var damageUp =
            1
            + Status(source, ESkillType.Damage, 1)
            + ScenecardParameterRatio(source, ScenecardBonusParameterType.Damage, 1)
            + PassiveSkillCalculator.GetDamageUpToType(locator, sourceArvPosition, targetArvPosition)
            + (isCounterAttack ? Status(source, ESkillType.CounterAttackDamage, 1) : 0);
        // Each resistance is subtracted, so a negative one raises the damage taken. The result may
        // fall below zero here; the formula lifts it to 0.3.
        var damageResist =
            1
            - Status(target, ESkillType.DamageResist, 1)
            - ScenecardParameterRatio(target, DamageResist, 1)
            - PassiveSkillCalculator.GetDamageDecreaseWhenDebuffValue(locator, sourceArvPosition, targetArvPosition);

        // The critical roll must stay ahead of the variance draw on the next line. Swapping them
        // would give each the other's random number.
        var (critical, criticalMultiplier) = Critical(locator, source, sourceArvPosition, targetArvPosition, skill);
        // The draw is 0 to 99, so the factor runs from 0.95 to 1.049 in steps of 0.001.
        var varianceFactor = BattleRandom.Next(0, 100) * 0.001f + 0.95f;

        // The result is a ratio rather than an HP amount; SkillDamage scales it up. With both
        // constants at 10000, attack 1000, defence 500 and every other factor at 1, it is 1000 /
        // 500 = 2. The inner maxima keep attack and defence at 1 or more, so a unit with its
        // defence stripped does not bring the divisor's defence part to zero. Regrouping the
        // factors can change the last digits of a float and so the rounded damage.
        var baseDamage =
            attackerConstant
            / 10000f
            * MathF.Max(1, cooperation * (hpUp * (debuffCountUp * (attackDelta + attack))))
            / (defenderConstant / 10000f * MathF.Max(1, defense + defenseDelta))
            * compatibilityRatio
            * MathF.Max(WEAPON_POWER_DAMAGE_LIMIT_RATIO, weaponPower)
            * superWeak
            * MathF.Max(ATTRIBUTE_LIMIT_RATIO, damageUp)
            * MathF.Max(ATTRIBUTE_LIMIT_RATIO, damageResist)
            * criticalMultiplier
            * varianceFactor;
        return (baseDamage, critical, compatibility, weapon);
    }

    /// <summary>
    /// The power of the weapon's attribute on the attacker, at least its floor, and whether the defender is weak to it.
    /// </summary>
    static (float Power, bool Weak) WeaponPower(ArvInstanceData source, ArvInstanceData target, EWeaponAttribute weapon)
    {
        // The power comes from the attacker alone; the defender is read only for its weak flag.
        var (attacker, defender) = (source.Data.Parameters, target.Data.Parameters);
        // One row per weapon attribute keeps its power ratio, two status kinds, card bonus and
        // weakness together. A new attribute needs a row here, or the hit throws.
        var (power, powerStatus, damageStatus, cardType, weak) = weapon switch
        {
            EWeaponAttribute.Blow => (
                attacker.BlowPowerRatio,
                ESkillType.BlowPower,
                ESkillType.DamageBlow,
                DamageBlow,
                defender.WeakBlow
            ),
            EWeaponAttribute.Slash => (
                attacker.SlashPowerRatio,
                ESkillType.SlashPower,
                ESkillType.DamageSlash,
                DamageSlash,
                defender.WeakSlash
            ),
            EWeaponAttribute.Shoot => (
                attacker.ShootPowerRatio,
                ESkillType.ShootPower,
                ESkillType.DamageShoot,
                DamageShoot,
                defender.WeakShoot
            ),
            EWeaponAttribute.Bomb => (
                attacker.BombPowerRatio,
                ESkillType.BombPower,
                ESkillType.DamageBomb,
                DamageBomb,
                defender.WeakBomb
            ),
            EWeaponAttribute.Beam => (
                attacker.BeamPowerRatio,
                ESkillType.BeamPower,
                ESkillType.DamageBeam,
                None,
                defender.WeakBeam
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(weapon), weapon, null),
        };
        // The attribute power is scaled down twice over, as a stat and as the status change to
        // that stat, while the damage status is already a share of 1. A power of 2000 with no
        // bonuses gives 0.2 + 1 = 1.2. Beam has no card kind in the table above, so cards are left
        // out for it.
        var weaponPower =
            power / 10000f
            + Status(source, powerStatus, power) / 10000f
            + 1
            + Status(source, damageStatus, 1)
            + (weapon == EWeaponAttribute.Beam ? 0 : ScenecardParameterRatio(source, cardType, 1));
        // Keeps the returned power positive; BaseDamage then applies its own, higher floor of 0.3.
        if (weaponPower < WEAPON_POWER_PARAMETER_LIMIT_RATIO)
            weaponPower = WEAPON_POWER_PARAMETER_LIMIT_RATIO;
        return (weaponPower, weak);
    }

    /// <summary>Whether the hit is critical, drawn from the battle stream first, and by how much.</summary>
    static (bool Critical, float Multiplier) Critical(
        BattleLocator locator,
        ArvInstanceData source,
        EUnitPosition sourceArvPosition,
        EUnitPosition targetArvPosition,
        ECommandSkillType skill
    )
    {
        var attacker = source.Data.Parameters;
        // Drawn even when the skill is sure to be critical, so the battle stream moves on by the
        // same step either way.
        var roll = BattleRandom.NextFloat(false);
        // With a rate of 500 and no bonuses, a roll below 0.05 is critical. The bonus lookups are
        // skipped when the skill forces a critical.
        var critical =
            ActiveSkillCalculator.IsAbsolutelyCritical(locator, targetArvPosition, skill)
            || roll
                < attacker.CriticalRate / 10000f
                    + Status(source, ESkillType.CriticalChance, attacker.CriticalRate) / 10000f
                    + PassiveSkillCalculator.GetValueWhenCommand(
                        locator,
                        sourceArvPosition,
                        skill,
                        EPassiveSkillEffectType.CriticalRatioUpWhenCommand
                    ) / 10000f;
        var criticalMultiplier = 1f;
        if (critical)
        {
            // A multiplier parameter of 15000 with no bonuses gives 1.5. The floor of 1 means that
            // penalties can cancel the critical bonus but never make a critical weaker than a
            // normal hit.
            var ratio = attacker.CriticalMultiplier;
            criticalMultiplier =
                ratio / 10000f
                + (
                    Status(source, ESkillType.CriticalDamageRatio, ratio) / 10000f
                    + Status(source, ESkillType.CriticalDamage, ratio) / 10000f
                )
                + PassiveSkillCalculator.GetValueWhenCommand(
                    locator,
                    sourceArvPosition,
                    skill,
                    EPassiveSkillEffectType.CriticalDamageUpWhenCommand
                ) / 10000f;
            if (criticalMultiplier < CRITICAL_DAMAGE_LIMIT_RATIO)
                criticalMultiplier = CRITICAL_DAMAGE_LIMIT_RATIO;
        }
        return (critical, criticalMultiplier);
    }

    /// <summary>
    /// The damage of the skill on the hit's base: the skill's ratios and bonuses, the defender's non-advantage
    /// resistance, fixed damage, the skill's power, a sleeping or bound target, debuffs and the arena's ratio.
    /// </summary>
    static float SkillDamage(
        BattleLocator locator,
        EUnitPosition sourceArvPosition,
        EUnitPosition targetArvPosition,
        ECommandSkillType skill,
        bool critical,
        ECompatibilityType compatibility,
        float baseDamage
    )
    {
        var context = locator.BattleContext!;
        var source = Unit(locator, sourceArvPosition);
        var target = Unit(locator, targetArvPosition);
        var skillDamageRatio = BattleContextHelper.GetSkillDamageRatio(
            locator,
            sourceArvPosition,
            targetArvPosition,
            skill
        );
        // Beacon and deck damage and the status bonus receive the critical flag from BaseDamage,
        // which is why this method runs after that roll.
        var beacon = ActiveSkillCalculator.GetBeaconDamage(
            locator,
            sourceArvPosition,
            targetArvPosition,
            skill,
            critical
        );
        var deck = ActiveSkillCalculator.GetDeckDamage(locator, sourceArvPosition, targetArvPosition, skill, critical);
        var statusBonus =
            ActiveSkillCalculator.GetDamageStatusEffect(locator, sourceArvPosition, targetArvPosition, skill, critical)
            ?? 0;
        // The status applies only where the attribute gives no advantage. A weak target, or an
        // acting unit for which IsPlayerAndSupport is true, leaves the factor at 1.
        var nonAdvantage =
            compatibility == ECompatibilityType.Weak || context.ActingArv.IsPlayerAndSupport()
                ? 1f
                : MathF.Max(
                    NON_ADVANTAGE_ATTRIBUTE_LIMIT_RATIO,
                    1 + Status(target, ESkillType.NonAdvantageAttributeSpecial, 1)
                );
        // Fixed attack less fixed defence. It is added outside the product below, so neither skill
        // power nor compatibility scales it, and it can be negative.
        var flat =
            Status(source, ESkillType.FixedAttack, 1)
            + ScenecardParameterRatio(source, DamageFixed, 1)
            - (Status(target, ESkillType.FixedDefense, 1) + ScenecardParameterRatio(target, DamageResistFixed, 1));
        var (_, skillPowerStatus, skillPowerCard) = SkillKind(skill);
        // The skill's kind picks which status and card bonus count, so a bonus to normal skills
        // does nothing for an extra skill.
        var skillPower = Status(source, skillPowerStatus, 1) + 1 + ScenecardParameterRatio(source, skillPowerCard, 1);

        // Amounts add up over the matching statuses: 2000 and 3000 make the factor 1.5.
        var sleepUp = 1f;
        foreach (var effect in target.State.ActiveStatusEffects)
            if (effect.SkillType is ESkillType.Sleep or ESkillType.Restraint or ESkillType.Fainted)
                sleepUp += effect.Amount / 10000f;
        var debuffUp = PassiveSkillCalculator.PowerUpDebuff(locator, source, target);
        // A missing BattleData counts as not being in the arena and leaves the ratio at 1.
        var pvp =
            locator.BattleData?.SceneType == EBattleSceneType.Pvp
                ? Define(BattleDefineMasterTableKey.PvpDamageRatio) / 10000f
                : 1f;
        // With flat 50, ratios summing to 300, a base of 2, skill power 1.5 and the remaining
        // factors at 1, this gives 50 + 300 * 3 = 950.
        var damage =
            flat
            + (skillDamageRatio + beacon + deck + statusBonus)
                * (baseDamage * nonAdvantage * MathF.Max(SKILL_LIMIT_RATIO, skillPower))
                * sleepUp
                * debuffUp
                * pvp;

        return damage;
    }

    /// <summary>
    /// Where the hit lands: a miss or an avoidance, each drawn from the battle stream, or into a barrier, which takes
    /// what it can hold and may break; a hit that lands does at least 1.
    /// </summary>
    static (int Amount, DamageHitType HitType, EBarrierActivity Activity, int Absorbed) Land(
        BattleLocator locator,
        ArvInstanceData target,
        ArvInstanceData source,
        bool alwaysHit,
        float result
    )
    {
        // One barrier at most meets a hit. An attack barrier takes precedence over a damage
        // barrier wherever each stands in the list, and among barriers of one kind the first wins.
        // Avoidance amounts are summed in the same pass.
        StatusEffect? barrier = null;
        var activity = EBarrierActivity.NoBarrier;
        var avoidance = 0;
        foreach (var effect in target.State.ActiveStatusEffects)
            switch (effect.SkillType)
            {
                case ESkillType.DamageBarrier when barrier is null:
                    (barrier, activity) = (effect, EBarrierActivity.BetaBarrierAbsorbed);
                    break;
                case ESkillType.AttackBarrier when barrier is null || barrier.SkillType == ESkillType.DamageBarrier:
                    (barrier, activity) = (effect, EBarrierActivity.AlphaBarrierAbsorbed);
                    break;
                case ESkillType.Avoidance:
                    avoidance += effect.Amount;
                    break;
            }
        // Decreases are added, so they lower the rate only if their amounts are negative: -2000
        // leaves 8000.
        var hitRate = 10000;
        foreach (var effect in source.State.ActiveStatusEffects)
            if (effect.SkillType == ESkillType.HitRateDecrease)
                hitRate += effect.Amount;

        var hitType = DamageHitType.Hit;
        // The roll runs from 0 to 10000, so a rate of 10000 cannot miss and 8000 misses on 8001
        // and above. The check on alwaysHit comes first, so such a skill takes no draw here.
        if (!alwaysHit && hitRate < BattleRandom.Next(0, 10001))
        {
            hitType = DamageHitType.Miss;
            result = 0;
        }
        // The draw stands first in the condition on purpose: it happens even after a miss or for a
        // sure hit, which keeps the stream in step. An avoidance of 3000 succeeds on rolls 0 to
        // 2999, and 0 never does.
        if (avoidance > BattleRandom.Next(0, 10001) && hitType != DamageHitType.Miss && !alwaysHit)
        {
            hitType = DamageHitType.Avoidance;
            result = 0;
        }
        var amount = BattleArithmetic.CeilToInt(result);

        var absorbed = 0;
        if (hitType == DamageHitType.Hit && barrier is not null)
        {
            // The stored value is read before it is reduced, because the overflow test, the
            // absorbed amount and the remainder all need what the barrier held at the start.
            var value = barrier.SaveValue_1.Value;
            var overflow = false;
            if (barrier.SkillType == ESkillType.DamageBarrier)
            {
                // Only a damage barrier is worn down by what it takes. Holding 300 against a hit
                // of 450, it drops to -150, absorbs 300 and lets 150 through. An attack barrier
                // keeps its value from hit to hit.
                overflow = amount >= value;
                barrier.SaveValue_1.Value = unchecked(value - amount);
                if (barrier.SaveValue_1.Value <= 0)
                    activity = EBarrierActivity.BetaBarrierDestroyed;
            }
            absorbed = amount >= value ? value : amount;
            // Counts on the live status, so every path into Land that reaches a barrier uses it,
            // CheckDamage included.
            barrier.UseCount.Value++;
            amount = Math.Max(0, unchecked(amount - value));
            hitType = DamageHitType.Barrier;
            // The barrier goes when its uses reach CustomizeValue_1, when a damage barrier was
            // overrun, or when its stored value is used up. A damage barrier can therefore go by
            // use count while it still holds value.
            if (barrier.UseCount.Value >= barrier.CustomizeValue_1 || overflow || barrier.SaveValue_1.Value <= 0)
            {
                target.State.RemoveStatusesOfType(locator, barrier, isShowLog: false);
                // Turns absorbed into destroyed for the barrier's own kind; a damage barrier
                // already marked destroyed above falls through unchanged.
                activity = activity switch
                {
                    EBarrierActivity.AlphaBarrierAbsorbed => EBarrierActivity.AlphaBarrierDestroyed,
                    EBarrierActivity.BetaBarrierAbsorbed => EBarrierActivity.BetaBarrierDestroyed,
                    _ => activity,
                };
            }
        }
        // The minimum of 1 is for clean hits only. Misses and avoidances stay at 0, and a barrier
        // may take everything.
        if (hitType == DamageHitType.Hit && amount < 1)
            amount = 1;

        return (amount, hitType, activity, absorbed);
    }

    /// <summary>
    /// Flattens large damage: each band between thresholds keeps its share; what lies above the last band is lost.
    /// </summary>
    static float Attenuate(ArvInstanceData source, EDamageAttenuationType type, float damage)
    {
        var (result, previous) = (0f, 0f);
        // The range spans every stage of one command type. The loop relies on rows coming in order
        // of rising threshold, since each band starts where the last one ended.
        var rows = DatabaseManager.Instance.DamageAttenuationMasterTable.FindRangeByCommandTypeAndStage(
            ((int)type, int.MinValue),
            ((int)type, int.MaxValue),
            true
        );
        foreach (var row in rows)
        {
            var limit = row.DamageAttenuationLimit;
            // Status and card bonuses widen the band by raising its upper limit, so more damage is
            // kept before the next reduction sets in.
            var threshold =
                Status(source, ESkillType.DamageLimit, limit)
                + limit
                + ScenecardParameterRatio(source, DamageLimit, limit);
            var factor = 1 - row.DamageAttenuationRatio / 10000f;
            // With thresholds of 1000 at no reduction and 2000 at 5000, damage of 1500 gives 1000
            // + 500 * 0.5 = 1250. Damage of 5000 never enters this branch and ends at 1500.
            if (damage < threshold)
            {
                result += (damage - previous) * factor;
                break;
            }
            result += (threshold - previous) * factor;
            previous = threshold;
        }
        // Without rows the result is 0, which Land raises to 1 for a clean hit.
        return result;
    }

    /// <summary>
    /// The command case is tested by IsCommandSkill after the normal and extra skills; a skill type
    /// that fits none of them throws.
    /// </summary>
    static (EDamageAttenuationType Attenuation, ESkillType Power, ScenecardBonusParameterType Card) SkillKind(
        ECommandSkillType skill
    ) =>
        skill switch
        {
            ECommandSkillType.SkillNormal => (EDamageAttenuationType.Normal, ESkillType.NormalSKillPower, DamageNormal),
            ECommandSkillType.SkillExtra => (EDamageAttenuationType.Extra, ESkillType.ExtraSkillPower, DamageExtra),
            _ when skill.IsCommandSkill() => (
                EDamageAttenuationType.Command,
                ESkillType.CommandSkillPower,
                DamageCommand
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(skill), skill, null),
        };

    /// <summary>
    /// The scene-card bonuses of a kind on a unit: flat limits and fixed damage by their value, everything else as a
    /// share of the base.
    /// </summary>
    public static float ScenecardParameterRatio(
        ArvInstanceData arvData,
        ScenecardBonusParameterType scenecardBonusParameterType,
        int baseValue
    )
    {
        if (arvData.Data.Scenecards() is not { } cards)
            return 0;
        // Flat kinds still honour a bonus marked as a percentage. For a limit of 2000, a value of
        // 500 adds 500 when flat, but 500 / 10000 * 2000 = 100 as a percentage.
        var flatKinds = scenecardBonusParameterType is DamageLimit or DamageFixed or DamageResistFixed;
        var sum = 0f;
        foreach (var card in cards)
        foreach (var bonus in card.BonusParameters)
            if (bonus.GetParameterType == scenecardBonusParameterType)
                sum += flatKinds && !bonus.IsPercentage ? bonus.Value : bonus.Value / 10000f * baseValue;
        return sum;
    }

    /// <summary>One hit of a command, with no nonce and no counter-attack.</summary>
    public static BattleDamage CheckDamage(
        BattleLocator locator,
        EUnitPosition actingArv,
        EUnitPosition targetArv,
        ECommandSkillType skill
    ) => Calculate(locator, actingArv, targetArv, skill, "", isCounterAttack: false);

    /// <summary>
    /// The composite values show a stat with its status effects only; scene cards, passives and the
    /// formula's floors are not included.
    /// </summary>
    public static float CalculateCompositeAttack(ArvInstanceData arvData) =>
        Composite(arvData, ESkillType.Attack, arvData.Data.Parameters.Attack);

    public static float CalculateCompositeDefense(ArvInstanceData arvData) =>
        Composite(arvData, ESkillType.Defense, arvData.Data.Parameters.Defense);

    public static float CalculateCompositeAgility(ArvInstanceData arvData) =>
        Composite(arvData, ESkillType.Agility, arvData.Data.Parameters.Agility);

    /// <summary>
    /// The result stays in ten-thousandths, like the parameter itself.
    /// </summary>
    public static float CalculateCompositeCriticalRate(ArvInstanceData arvData) =>
        Composite(arvData, ESkillType.CriticalChance, arvData.Data.Parameters.CriticalRate);

    /// <summary>
    /// Counts the CriticalDamageRatio statuses alone, whereas Critical also adds CriticalDamage
    /// statuses and passives.
    /// </summary>
    public static float CalculateCompositeCriticalCriticalMultiplier(ArvInstanceData arvData) =>
        Composite(arvData, ESkillType.CriticalDamageRatio, arvData.Data.Parameters.CriticalMultiplier);

    static float Composite(ArvInstanceData unit, ESkillType kind, float baseValue) =>
        baseValue + Status(unit, kind, baseValue);

    /// <summary>
    /// Returns the change that statuses make to the base value, so callers add the base, or 1 for a
    /// factor, themselves.
    /// </summary>
    static float Status(ArvInstanceData unit, ESkillType kind, float baseValue) =>
        StatusEffectCalculator.StatusEffectParameterRatio(unit, kind, baseValue);

    /// <summary>
    /// Returns the raw table number; callers divide by 10000f where it stands for a ratio.
    /// </summary>
    static int Define(BattleDefineMasterTableKey key) =>
        DatabaseManager.Instance.BattleDefineMasterTable.FindByDefineKey((int)key).Value;

    /// <summary>
    /// Throws on an empty position, so the rest of the calculation can use the unit without null
    /// checks.
    /// </summary>
    static ArvInstanceData Unit(BattleLocator locator, EUnitPosition position) =>
        locator.CharacterManager.GetArvAtPosition(position)
        ?? throw new InvalidOperationException($"No unit stands at {position}.");
}
