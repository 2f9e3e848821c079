/*
 * Holds the entries of the battle log, which carry the result of an action and turn it into a line
 * of text on request. The skill entries look up their master rows when constructed, and for status
 * effects also read the target unit, so they must be created while the battle is in the state they
 * describe. GetEffectText runs later and picks a localized text by effect type, filling in the
 * stored values. IsNoticeLog sorts entries into notices and others, independently of the text.
 * BattleHistory also reads the passive entries, matching their effect ids against the acting
 * unit's set bonuses.
 */
using System.Globalization;
using Velmar.Database;
using Velmar.Timelines;
using static Velmar.Battles.BattleLogHelper;

namespace Velmar.Battles;

/// <summary>An effect of an active skill.</summary>
public sealed class BattleSkillActiveSkillLog : IBattleActionLogData
{
    readonly EUnitPosition activeUnit;
    readonly int skillEffectId;
    /// <summary>
    /// Not readonly, since SetValue can replace it after construction.
    /// </summary>
    int value;
    /// <summary>
    /// The name shown when one particular buff or debuff is removed; the other texts do not use it.
    /// </summary>
    readonly string textValue;
    /// <summary>
    /// Stays null unless the effect gives a status effect.
    /// </summary>
    readonly int? cooperationLimit;

    /// <summary>
    /// Fills the entry in a fixed order: the units first, then the master row, then what is derived
    /// from both.
    /// </summary>
    public BattleSkillActiveSkillLog(
        BattleLocator locator,
        EUnitPosition activeUnit,
        EUnitPosition targetUnit,
        int skillEffectId,
        int value,
        string textValue
    )
    {
        TargetUnit = targetUnit;
        this.activeUnit = activeUnit;
        this.skillEffectId = skillEffectId;
        this.value = value;
        this.textValue = textValue;
        // Effect ids are looked up in one of two tables. Units that pass IsPlayerAndSupport, and
        // all units in a Pvp battle, use the command skill table; the rest use the enemy table.
        // Missing BattleData does not count as Pvp. Here "is var" just names the found row, so
        // that its four columns come from a single lookup.
        var tables = DatabaseManager.Instance;
        (ActiveSkillType, CustomizeValue_1, CustomizeValue_2, CustomizeValue_3) =
            activeUnit.IsPlayerAndSupport() || locator.BattleData?.SceneType == EBattleSceneType.Pvp
                ? tables.CommandSkillEffectMasterTable.FindBySkillEffectId(skillEffectId) is var command
                    ? (
                        (EActiveSkillType)command.ActiveSkillEffectId,
                        command.CustomizeValue_1,
                        command.CustomizeValue_2,
                        command.CustomizeValue_3
                    )
                    : default
                : tables.EnemyActiveSkillEffectMasterTable.FindBySkillEffectId(skillEffectId) is var enemy
                    ? (
                        (EActiveSkillType)enemy.ActiveSkillEffectId,
                        enemy.CustomizeValue_1,
                        enemy.CustomizeValue_2,
                        enemy.CustomizeValue_3
                    )
                    : default;
        // Must follow the assignments of TargetUnit and ActiveSkillType, because GetDisplayUnit
        // reads both; earlier it would see their default values.
        DisplayUnit = GetDisplayUnit();
        var target = locator.CharacterManager.GetArvAtPosition(targetUnit);
        // For this type CustomizeValue_1 is the id of the status effect. The limit is taken now,
        // from the target as it stands, and is not worked out again when the text is built.
        if (ActiveSkillType == EActiveSkillType.StatusEffect)
            cooperationLimit = CooperationLimit(CustomizeValue_1, target);
    }

    public EUnitPosition TargetUnit { get; }

    public EUnitPosition DisplayUnit { get; }

    public EActiveSkillType ActiveSkillType { get; }

    public int CustomizeValue_1 { get; }

    public int CustomizeValue_2 { get; }

    public int CustomizeValue_3 { get; }

    public int SkillEffectId => skillEffectId;

    public int Value => value;

    public EUnitPosition ActiveUnit => activeUnit;

    /// <summary>
    /// Changes the amount that later calls of GetEffectText show. The display unit and the
    /// cooperation limit stay as the constructor set them.
    /// </summary>
    public void SetValue(int newValue) => value = newValue;

    /// <summary>
    /// The listed effects are shown at the unit they reach. Others, such as Penetration, are shown
    /// at the acting unit.
    /// </summary>
    EUnitPosition GetDisplayUnit() =>
        ActiveSkillType
            is EActiveSkillType.Damage
                or EActiveSkillType.StatusEffect
                or EActiveSkillType.HpRecovery
                or EActiveSkillType.UpRage
                or EActiveSkillType.DebuffRecovery
                or EActiveSkillType.BuffDelete
                or EActiveSkillType.CoolTimeDecrease
                or EActiveSkillType.Pursuit
                or EActiveSkillType.FixedSummonSkelk
                or EActiveSkillType.VariableSummonSkelk
            ? TargetUnit
            : activeUnit;

    /// <summary>The name of the drone that stands where it was summoned.</summary>
    string SummonedName(BattleLocator locator)
    {
        var tables = DatabaseManager.Instance;
        // The unit is looked up when the text is built, not when the entry is created, so the
        // drone must be in place by then or this throws.
        var target =
            locator.CharacterManager.GetArvAtPosition(TargetUnit)
            ?? throw new InvalidOperationException($"No drone stands at {TargetUnit}.");
        // The effect's CustomizeValue_1 selects the summon group, and the unit's own number
        // selects the row within it.
        var drone = tables.QorvSkelkGroupMasterTable.FindBySkelkGroupIdAndNo((CustomizeValue_1, target.Data.Number));
        return GetText<ArvNameText>(tables.EnemyMasterTable.FindByEnemyId(drone.EnemyId).EnemyNameKey);
    }

    /// <summary>
    /// For DebuffRecovery and BuffDelete, a CustomizeValue_1 of 0 means everything was removed, and
    /// any other value shows textValue. For CoolTimeDecrease, value only tells failure from
    /// success: with value 1 and CustomizeValue_1 2, the success text gets 2. A type without an arm
    /// gives an empty text instead of an error.
    /// </summary>
    public string GetEffectText(BattleLocator locator) =>
        ActiveSkillType switch
        {
            EActiveSkillType.Damage or EActiveSkillType.HpRecovery => Format(BattleText.HpRecoveryLog, value),
            EActiveSkillType.StatusEffect => GetApplyStatusEffectLogText(CustomizeValue_1, value, cooperationLimit),
            EActiveSkillType.UpRage => Format(BattleText.UpRageLog, value),
            EActiveSkillType.DebuffRecovery => CustomizeValue_1 == 0
                ? Format(BattleText.AllDebuffRecoveryLog)
                : Format(BattleText.StatusRecoveryLog, textValue),
            EActiveSkillType.BuffDelete => CustomizeValue_1 == 0
                ? Format(BattleText.AllBuffRecoveryLog)
                : Format(BattleText.StatusRecoveryLog, textValue),
            EActiveSkillType.CoolTimeDecrease => value == 0
                ? Format(BattleText.FailureCoolTimeLog)
                : Format(BattleText.SuccessCoolTimeLog, CustomizeValue_1),
            EActiveSkillType.Pursuit => Format(BattleText.PursuitLog, value),
            EActiveSkillType.Penetration => Format(BattleText.PenetrationLog),
            EActiveSkillType.FixedSummonSkelk or EActiveSkillType.VariableSummonSkelk => Format(
                BattleText.SummonSkelkLog,
                SummonedName(locator)
            ),
            _ => "",
        };

    /// <summary>
    /// Written as a list of exceptions, so a new skill type is a notice unless it is added here.
    /// </summary>
    public bool IsNoticeLog() =>
        ActiveSkillType
            is not (
                EActiveSkillType.Damage
                or EActiveSkillType.HpRecovery
                or EActiveSkillType.Pursuit
                or EActiveSkillType.FixedSummonSkelk
                or EActiveSkillType.VariableSummonSkelk
            );
}

/// <summary>An effect of a passive skill.</summary>
public sealed class BattleSkillPassiveSkillLog : IBattleActionLogData
{
    readonly int skillEffectId;
    /// <summary>
    /// The final amount, which for a status effect can differ from the one passed in.
    /// </summary>
    readonly int value;
    readonly EPassiveSkillEffectType type;
    readonly string logKey;
    /// <summary>
    /// Read from CustomizeValue_1 for every type, but used as a status effect id only when the type
    /// is StatusEffect.
    /// </summary>
    readonly int statusEffectId;
    readonly int? cooperationLimit;

    /// <summary>
    /// Passive effects have a single master table, so unlike the active entry this one does not ask
    /// which side the unit is on.
    /// </summary>
    public BattleSkillPassiveSkillLog(
        BattleLocator locator,
        EUnitPosition activeUnit,
        EUnitPosition targetUnit,
        int skillEffectId,
        int value,
        EUnitPosition? displayUnit = null
    )
    {
        ActiveUnit = activeUnit;
        TargetUnit = targetUnit;
        // Without an explicit display unit the entry appears at the unit that owns the passive,
        // not at its target.
        DisplayUnit = displayUnit ?? activeUnit;
        this.skillEffectId = skillEffectId;
        var row = DatabaseManager.Instance.PassiveSkillEffectMasterTable.FindBySkillEffectId(skillEffectId);
        type = (EPassiveSkillEffectType)row.PassiveSkillEffectType;
        logKey = row.EffectLogKey;
        statusEffectId = row.CustomizeValue_1;
        if (type == EPassiveSkillEffectType.StatusEffect)
        {
            var target = locator.CharacterManager.GetArvAtPosition(targetUnit);
            // A positive value found for the target takes the place of the caller's: if 5 was
            // passed and the lookup gives 8, the entry logs 8. If the lookup gives 0, the 5 stays.
            if (GetStatusEffectLogValue(statusEffectId, target) is > 0 and var kept)
                value = kept;
            cooperationLimit = CooperationLimit(statusEffectId, target);
        }
        // Comes last because the parameter may just have been replaced; stored earlier, the field
        // would keep the caller's amount.
        this.value = value;
    }

    public EUnitPosition ActiveUnit { get; }

    public EUnitPosition TargetUnit { get; }

    public EUnitPosition DisplayUnit { get; }

    public int SkillEffectId => skillEffectId;

    public int Value => value;

    /// <summary>
    /// Looked up by the row's key at each use. Status effects do not need it, as their text comes
    /// from the shared helper.
    /// </summary>
    string PassiveText => GetText<PassiveSkillEffectLogText>(logKey);

    /// <summary>
    /// PowerUpDebuffCount shows its value divided by 100, so 150 appears as 1.5. The plain-text
    /// test comes after the named types, which keeps a type that needs a number from being shown
    /// unformatted. A type that fits nowhere throws, so a new passive effect needs an arm here or
    /// an entry in IsPlainText.
    /// </summary>
    public string GetEffectText(BattleLocator locator) =>
        type switch
        {
            EPassiveSkillEffectType.StatusEffect => GetApplyStatusEffectLogText(
                statusEffectId,
                value,
                cooperationLimit
            ),
            EPassiveSkillEffectType.CoolTimeRecovery
            or EPassiveSkillEffectType.Rage
            or EPassiveSkillEffectType.Pursuit
            or EPassiveSkillEffectType.PursuitWhenLowHp
            or EPassiveSkillEffectType.PursuitWhenHighHp
            or EPassiveSkillEffectType.PursuitWhenDebuffTarget => string.Format(
                CultureInfo.InvariantCulture,
                PassiveText,
                value
            ),
            EPassiveSkillEffectType.PowerUpDebuffCount => string.Format(
                CultureInfo.InvariantCulture,
                PassiveText,
                value / 100f
            ),
            _ when IsPlainText(type) => PassiveText,
            _ => throw new ArgumentException($"No log text for the passive effect {type}.", nameof(type)),
        };

    /// <summary>
    /// Compares by number. The gaps matter: 302, 306, 311, 312 and 315 are not plain, so they need
    /// an arm of their own in GetEffectText. The range 401 to 414 is the one that
    /// IsStartParameterUp tests.
    /// </summary>
    static bool IsPlainText(EPassiveSkillEffectType type) =>
        (int)type
            is 0
                or 200
                or (>= 401 and <= 414)
                or 301
                or 303
                or 304
                or 305
                or 307
                or 308
                or 309
                or 310
                or 313
                or 314
                or 316
                or 317
                or 318
                or 319;

    /// <summary>
    /// The four pursuit types are the exceptions; all other passive effects are notices.
    /// </summary>
    public bool IsNoticeLog() =>
        type
            is not (
                EPassiveSkillEffectType.Pursuit
                or EPassiveSkillEffectType.PursuitWhenLowHp
                or EPassiveSkillEffectType.PursuitWhenHighHp
                or EPassiveSkillEffectType.PursuitWhenDebuffTarget
            );
}

/// <summary>A status effect that acted, was given or was refused.</summary>
public sealed class BattleStatusEffectSkillLog(
    EUnitPosition targetUnit,
    StatusEffect statusEffect,
    int value,
    StatusEffect? targetEffect,
    EUnitPosition? displayUnit = null
) : IBattleActionLogData
{
    public EUnitPosition TargetUnit { get; } = targetUnit;

    /// <summary>
    /// Falls back to the target, whereas a passive entry falls back to the acting unit.
    /// </summary>
    public EUnitPosition DisplayUnit { get; } = displayUnit ?? targetUnit;

    public StatusEffect StatusEffect => statusEffect;

    /// <summary>
    /// The other status effect involved, named in the text when an effect was refused; null leaves
    /// that name empty.
    /// </summary>
    public StatusEffect? TargetEffect => targetEffect;

    /// <summary>
    /// Its meaning depends on the skill type: an amount for damage, recovery and rage, a flag for
    /// the incapacitating statuses, and a status effect id for AddStatusEffect.
    /// </summary>
    public int Value => value;

    public string GetEffectText(BattleLocator locator)
    {
        var name = statusEffect.Name;
        // Sleep, Fear, Restraint and Fainted read value as a flag: 0 gives the incapacitated text,
        // and anything else the recovery text. ActionStartRage chooses between increase and
        // decrease by IsBuff, not by the sign of value. An unlisted type gives a fixed English
        // string instead of throwing.
        return statusEffect.SkillType switch
        {
            ESkillType.DamageHp or ESkillType.HpFixedDamage => Format(BattleText.DamageHpLog, name, value),
            ESkillType.ActionStartRage => Format(
                statusEffect.IsBuff ? BattleText.RageIncreaseLog : BattleText.RageDecreaseLog,
                value
            ),
            ESkillType.RageSeal => Format(BattleText.RageSealLog),
            ESkillType.Sleep or ESkillType.Fear or ESkillType.Restraint or ESkillType.Fainted => Format(
                value != 0 ? BattleText.StatusRecoveryLog : BattleText.IncapacitatedLog,
                name
            ),
            ESkillType.HpGuts => Format(BattleText.HpGutsLog),
            ESkillType.AttackBarrier or ESkillType.DamageBarrier => Format(BattleText.BarrierLog, value),
            ESkillType.ContinueHpRecovery or ESkillType.Drain => Format(BattleText.HpRecoveryLog, value),
            ESkillType.StatusEffectDebuffResist or ESkillType.EnhanceStatusEffectInvalid => Format(
                BattleText.StatusEffectInvalidLog,
                targetEffect?.Name ?? ""
            ),
            ESkillType.LowHpPowerUp or ESkillType.HighHpPowerUp => Format(BattleText.PowerUpLog),
            ESkillType.RecoveryInvalid => Format(BattleText.RecoveryInvalidLog),
            ESkillType.DamageWhenRecovery => Format(BattleText.DamageWhenRecoveryLog),
            ESkillType.CoolTimeSealed => Format(BattleText.CoolTimeSealedLog),
            ESkillType.TurnEndContinueRage => Format(BattleText.UpRageLog, value),
            ESkillType.AddStatusEffect => Format(BattleText.AddStatusEffectLog, name, StatusEffectName(value)),
            _ => "Effect log not supported",
        };
    }

    /// <summary>
    /// Damage, healing and counterattacks are left out; a skill type that is not named here is a
    /// notice.
    /// </summary>
    public bool IsNoticeLog() =>
        statusEffect.SkillType
            is not (
                ESkillType.DamageHp
                or ESkillType.ContinueHpRecovery
                or ESkillType.CounterAttack
                or ESkillType.Drain
                or ESkillType.HpFixedDamage
            );
}

/// <summary>A status effect that ended or was removed.</summary>
public sealed class BattleStatusEffectRemoveLog(
    EUnitPosition targetUnit,
    StatusEffect statusEffect,
    EUnitPosition displayUnit
) : IBattleActionLogData
{
    public EUnitPosition TargetUnit { get; } = targetUnit;

    /// <summary>
    /// Has no fallback here, so the caller must decide where the removal is shown.
    /// </summary>
    public EUnitPosition DisplayUnit { get; } = displayUnit;

    public StatusEffect StatusEffect => statusEffect;

    /// <summary>
    /// Finds the name through the master id, not through the Name property that the status entry
    /// above uses.
    /// </summary>
    public string GetEffectText(BattleLocator locator) =>
        Format(BattleText.StatusRecoveryLog, StatusEffectName(statusEffect.StatusEffectMasterId));

    public bool IsNoticeLog() => false;
}

/// <summary>One hit.</summary>
public sealed class BattleDamageLog(BattleDamage damageInfo, bool isCounterAttack) : IBattleActionLogData
{
    public EUnitPosition TargetUnit { get; } = damageInfo.DamagedUnit;

    /// <summary>
    /// The entry is shown at the unit that was hit, also for a counterattack.
    /// </summary>
    public EUnitPosition DisplayUnit { get; } = damageInfo.DamagedUnit;

    public BattleDamage DamageInfo => damageInfo;

    public bool IsCounterAttack => isCounterAttack;

    /// <summary>
    /// A counterattack has its own wording for Hit only; Miss, Barrier and Avoidance read the same
    /// either way. The two Alpha activities give a text without a number, and any other barrier
    /// activity shows BarrierValue. An unknown hit type throws.
    /// </summary>
    public string GetEffectText(BattleLocator locator) =>
        damageInfo.HitType switch
        {
            DamageHitType.Hit => Format(
                isCounterAttack ? BattleText.CounterAttackDamageLog : BattleText.DamageLog,
                damageInfo.HpDamageAmount
            ),
            DamageHitType.Miss => Format(BattleText.AttackMiss),
            DamageHitType.Barrier => damageInfo.BarrierActivity
                is EBarrierActivity.AlphaBarrierAbsorbed
                    or EBarrierActivity.AlphaBarrierDestroyed
                ? Format(BattleText.AttackBarrierLog)
                : Format(BattleText.BarrierLog, damageInfo.BarrierValue),
            DamageHitType.Avoidance => Format(BattleText.DamageLog, damageInfo.HpDamageAmount),
            _ => throw new ArgumentException($"Unknown hit type {damageInfo.HitType}.", nameof(damageInfo)),
        };

    /// <summary>
    /// Lists the hit types in full and throws on others, as GetEffectText does, so a new hit type
    /// must be added to both.
    /// </summary>
    public bool IsNoticeLog() =>
        damageInfo.HitType switch
        {
            DamageHitType.Barrier => true,
            DamageHitType.Hit or DamageHitType.Miss or DamageHitType.Avoidance => false,
            _ => throw new ArgumentException($"Unknown hit type {damageInfo.HitType}.", nameof(damageInfo)),
        };
}

public sealed class BattleDieLog(EUnitPosition targetUnit) : IBattleActionLogData
{
    public EUnitPosition TargetUnit { get; } = targetUnit;

    public EUnitPosition DisplayUnit { get; } = targetUnit;

    public string GetEffectText(BattleLocator locator) => Format(BattleText.DieLog);

    public bool IsNoticeLog() => false;
}

/// <summary>
/// Uses the same text as the active skill effect UpRage, with its own amount filled in.
/// </summary>
public sealed class BattleRageUpLog(EUnitPosition targetUnit, int rageUpAmount) : IBattleActionLogData
{
    public EUnitPosition TargetUnit { get; } = targetUnit;

    public EUnitPosition DisplayUnit { get; } = targetUnit;

    public int RageUpAmount => rageUpAmount;

    public string GetEffectText(BattleLocator locator) => Format(BattleText.UpRageLog, rageUpAmount);

    public bool IsNoticeLog() => false;
}

public sealed class BattleCriticalLog(EUnitPosition targetUnit) : IBattleActionLogData
{
    public EUnitPosition TargetUnit { get; } = targetUnit;

    public EUnitPosition DisplayUnit { get; } = targetUnit;

    public string GetEffectText(BattleLocator locator) => Format(BattleText.CriticalLog);

    public bool IsNoticeLog() => false;
}

/// <summary>
/// Belongs to no unit, so it implements the drop interface and has neither target nor display unit.
/// The text shows the count; the rarity is there for callers to read.
/// </summary>
public sealed class BattleDropItemLog(EBattleDropRarity rarity, int count) : IBattleDropLogData
{
    public EBattleDropRarity Rarity { get; } = rarity;

    public int Count { get; } = count;

    public string GetEffectText(BattleLocator locator) => Format(BattleText.DropItemLog, Count);

    public bool IsNoticeLog() => false;
}
