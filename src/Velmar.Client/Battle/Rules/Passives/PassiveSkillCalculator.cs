namespace Velmar.Battles;

/// <summary>
/// Makes passive skills act in battle. Every rule finds its effects through <see cref="CanPassiveSkillData"/>, whose
/// random target types draw from the battle stream, so the order in which the rules are asked is part of replay.
/// </summary>
public static partial class PassiveSkillCalculator
{
    /// <summary>
    /// The usable effects of a kind that reach a target now, with their owners, in owner, skill and slot order. Outside
    /// PvP only the player side's passives act. Every present, usable effect of every owner has its triggers,
    /// conditions and targets tested whatever its kind, so a random target type draws even when another kind is asked.
    /// </summary>
    public static List<(PassiveSkillEffectData Effect, EUnitPosition Owner)> CanPassiveSkillData(
        BattleLocator locator,
        EPassiveSkillEffectType skillEffectType,
        EUnitPosition target,
        ESkillTriggerType now
    )
    {
        List<(PassiveSkillEffectData, EUnitPosition)> found = [];
        var units = locator.CharacterManager;
        foreach (var owner in Owners(locator))
        {
            var unit = Unit(locator, owner);
            TriggerData? triggerData = null;
            foreach (var skill in unit.Data.PassiveSkills)
            foreach (var effect in EffectsOf(skill))
            {
                if (effect is null || effect.SkillEffectType == EPassiveSkillEffectType.None || !effect.CanUse)
                    continue;
                triggerData ??= new TriggerData(locator, unit);
                if (
                    SkillTriggerCalculator.IsActivateTrigger(locator, triggerData.Value, effect, now)
                    && SkillTargetConditionsChecker.CheckConditions(
                        effect,
                        new TargetConditionsData(units.GetArvAtPosition(target), owner)
                    )
                    && units.GetTarget(effect.TargetType, owner).Contains(target)
                    && effect.SkillEffectType == skillEffectType
                )
                    found.Add((effect, owner));
            }
        }
        return found;
    }

    /// <summary>A damage ratio against targets of an attribute (0), a frame (1), an affiliation (2), or any (other).</summary>
    public static float GetDamageUpToType(
        BattleLocator locator,
        EUnitPosition attackArvPosition,
        EUnitPosition targetPosition
    )
    {
        var target = Unit(locator, targetPosition);
        var sum = 0f;
        foreach (
            var (effect, _) in CanPassiveSkillData(
                locator,
                EPassiveSkillEffectType.DamageUpToType,
                attackArvPosition,
                ESkillTriggerType.None
            )
        )
        {
            var matches = effect.CustomizeValue_2 switch
            {
                0 => (int)target.Data.Attribute == effect.CustomizeValue_3,
                1 => target.Data.Parameters.FrameId == effect.CustomizeValue_3,
                2 => target.Data.PilotData().belong == effect.CustomizeValue_3,
                _ => true,
            };
            if (!matches)
                continue;
            sum += effect.CustomizeValue_1 / 10000f;
            effect.UseSelf();
        }
        return sum;
    }

    /// <summary>The damage the target takes less while its attacker carries a debuff; nothing is looked up otherwise.</summary>
    public static float GetDamageDecreaseWhenDebuffValue(
        BattleLocator locator,
        EUnitPosition attackArvPosition,
        EUnitPosition targetPosition
    )
    {
        if (Unit(locator, attackArvPosition).State.CurrentStatuses.All(effect => effect.IsBuff))
            return 0;
        var sum = 0;
        foreach (
            var (effect, _) in CanPassiveSkillData(
                locator,
                EPassiveSkillEffectType.DamageDecreaseWhenDebuff,
                targetPosition,
                ESkillTriggerType.None
            )
        )
        {
            sum += effect.CustomizeValue_1;
            effect.UseSelf();
        }
        return sum / 10000f;
    }

    /// <summary>
    /// The sum, in ten-thousandths, of a critical bonus for a command kind: normal (0), weapon skill (1), extra (2) or
    /// any (other).
    /// </summary>
    public static float GetValueWhenCommand(
        BattleLocator locator,
        EUnitPosition actionPosition,
        ECommandSkillType commandSkillType,
        EPassiveSkillEffectType skillEffectType
    )
    {
        var sum = 0;
        foreach (
            var (effect, _) in CanPassiveSkillData(locator, skillEffectType, actionPosition, ESkillTriggerType.None)
        )
        {
            var matches = effect.CustomizeValue_2 switch
            {
                0 => commandSkillType == ECommandSkillType.SkillNormal,
                1 => commandSkillType is ECommandSkillType.SkillFirst or ECommandSkillType.SkillSecond,
                2 => commandSkillType == ECommandSkillType.SkillExtra,
                _ => true,
            };
            if (!matches)
                continue;
            sum += effect.CustomizeValue_1;
            effect.UseSelf();
        }
        return sum;
    }

    /// <summary>A damage multiplier against a target that carries any debuff.</summary>
    public static float PowerUpDebuff(BattleLocator locator, ArvInstanceData attackArv, ArvInstanceData targetArv)
    {
        var multiplier = 10000;
        foreach (
            var (effect, _) in CanPassiveSkillData(
                locator,
                EPassiveSkillEffectType.DamageUpDebuff,
                attackArv.Position,
                ESkillTriggerType.None
            )
        )
        {
            if (!HasDebuff(targetArv))
                continue;
            multiplier += effect.CustomizeValue_1;
            effect.UseSelf();
        }
        return multiplier / 10000f;
    }

    /// <summary>A damage multiplier for each of the target's debuffs, capped; a bonus that counts is logged at once.</summary>
    public static float PowerUpDebuffCount(BattleLocator locator, ArvInstanceData attackArv, ArvInstanceData targetArv)
    {
        var multiplier = 10000;
        foreach (
            var (effect, _) in CanPassiveSkillData(
                locator,
                EPassiveSkillEffectType.PowerUpDebuffCount,
                attackArv.Position,
                ESkillTriggerType.None
            )
        )
        {
            var debuffs = targetArv.State.CurrentStatuses.Count(status => !status.IsBuff);
            var value = Math.Min(effect.CustomizeValue_2, unchecked(effect.CustomizeValue_1 * debuffs));
            if (value >= 1)
                locator.BattleContext!.AddBattleLog(
                    locator,
                    ActionLogs.Action(
                        locator,
                        EBattleLogType.Passive,
                        attackArv.Position,
                        [
                            new BattleSkillPassiveSkillLog(
                                locator,
                                attackArv.Position,
                                attackArv.Position,
                                effect.EffectMasterId,
                                value
                            ),
                        ]
                    )
                );
            effect.UseSelf();
            multiplier += value;
        }
        return multiplier / 10000f;
    }

    /// <summary>
    /// The pursuit damage that follows one hit of the acting unit: plain pursuits, then the chance pursuits by the
    /// owner's HP, then the pursuit against a target that carries a status. Each adds its log entries to the hit's.
    /// </summary>
    public static int PursuitValue(
        BattleLocator locator,
        EUnitPosition targetArvPosition,
        bool isCritical,
        int damage,
        List<IBattleCommonLog> logs
    )
    {
        var kind = locator.BattleContext!.CurrentCommand.SkillType;
        var actor = locator.BattleContext!.ActingArv;
        var total = 0;
        foreach (
            var (effect, _) in CanPassiveSkillData(
                locator,
                EPassiveSkillEffectType.Pursuit,
                actor,
                ESkillTriggerType.AttackDamage
            )
        )
        {
            if (effect.CustomizeValue_3 == 1 && !isCritical)
                continue;
            if (!CommandMatches(effect.CustomizeValue_2, kind))
                continue;
            var amount = BattleArithmetic.CeilToInt(effect.CustomizeValue_1 / 10000f * damage);
            total += amount;
            logs.Add(PassiveLog(locator, targetArvPosition, actor, targetArvPosition, effect, amount));
            effect.UseSelf();
        }
        var high = PursuitWhenHighHp(locator, actor, damage, logs);
        var low = PursuitWhenLowHp(locator, actor, damage, logs);
        var debuffed = PursuitWhenDebuffTarget(locator, actor, targetArvPosition, damage, logs);
        return high + total + low + debuffed;
    }

    /// <summary>A pursuit by chance, more likely the higher the owner's HP; each pursuit rounds up on its own.</summary>
    public static int PursuitWhenHighHp(
        BattleLocator locator,
        EUnitPosition actionArv,
        int damage,
        List<IBattleCommonLog> logs
    ) => ChancePursuit(locator, EPassiveSkillEffectType.PursuitWhenHighHp, actionArv, damage, logs);

    /// <summary>
    /// A pursuit by chance, more likely the lower the owner's HP; the pursuits' amounts are added as they are and
    /// rounded up once, at the end, though each one's log line shows its own rounded up.
    /// </summary>
    public static int PursuitWhenLowHp(
        BattleLocator locator,
        EUnitPosition actionArv,
        int damage,
        List<IBattleCommonLog> logs
    ) => ChancePursuit(locator, EPassiveSkillEffectType.PursuitWhenLowHp, actionArv, damage, logs);

    /// <summary>Every effect draws once, fired or not.</summary>
    static int ChancePursuit(
        BattleLocator locator,
        EPassiveSkillEffectType kind,
        EUnitPosition actor,
        int damage,
        List<IBattleCommonLog> logs
    )
    {
        var high = kind == EPassiveSkillEffectType.PursuitWhenHighHp;
        var sum = 0f;
        foreach (var (effect, owner) in CanPassiveSkillData(locator, kind, actor, ESkillTriggerType.None))
        {
            var state = Unit(locator, owner).State;
            var hpPercent = BattleArithmetic.FloorToInt(
                (float)state.DamageCalculationHp.Value / state.CurrentMaxHp.CurrentValue * 100
            );
            var chance = high ? GetValueWhenHighHp(effect, hpPercent) : GetValueWhenLowHp(effect, hpPercent);
            var roll = BattleRandom.Next(0, 10001);
            if (!(chance * 100 >= roll))
                continue;
            effect.UseSelf();
            var amount = unchecked(effect.CustomizeValue_1 * damage) / 10000f;
            logs.Add(
                PassiveLog(
                    locator,
                    owner,
                    locator.BattleContext!.ActingArv,
                    owner,
                    effect,
                    BattleArithmetic.CeilToInt(amount)
                )
            );
            sum += high ? BattleArithmetic.CeilToInt(amount) : amount;
        }
        return BattleArithmetic.CeilToInt(sum);
    }

    /// <summary>
    /// A pursuit against a target that carries a matching status: by define id (0), status id (1), a buff of a kind
    /// (2), a debuff of a kind (3), any buff (4), any debuff (5), or any status (other).
    /// </summary>
    public static int PursuitWhenDebuffTarget(
        BattleLocator locator,
        EUnitPosition actionArvPosition,
        EUnitPosition targetArvPosition,
        int damage,
        List<IBattleCommonLog> logs
    )
    {
        var pairs = CanPassiveSkillData(
            locator,
            EPassiveSkillEffectType.PursuitWhenDebuffTarget,
            actionArvPosition,
            ESkillTriggerType.None
        );
        var target = Unit(locator, targetArvPosition);
        var sum = 0f;
        foreach (var (effect, _) in pairs)
        {
            var (how, id) = (effect.CustomizeValue_2, effect.CustomizeValue_3);
            var matches = target.State.CurrentStatuses.Any(status =>
                how switch
                {
                    0 => status.StatusEffectDefineMasterId == id,
                    1 => status.StatusEffectMasterId == id,
                    2 => (int)status.SkillType == id && status.IsBuff,
                    3 => (int)status.SkillType == id && !status.IsBuff,
                    4 => status.IsBuff,
                    5 => !status.IsBuff,
                    _ => true,
                }
            );
            if (!matches)
                continue;
            var bonus = unchecked(effect.CustomizeValue_1 * damage) / 10000f;
            sum += bonus;
            logs.Add(
                PassiveLog(
                    locator,
                    actionArvPosition,
                    locator.BattleContext!.ActingArv,
                    targetArvPosition,
                    effect,
                    BattleArithmetic.CeilToInt(bonus)
                )
            );
            effect.UseSelf();
        }
        return BattleArithmetic.CeilToInt(sum);
    }

    /// <summary>0 below the threshold; from it, equal steps up to the full value at 100 percent.</summary>
    public static float GetValueWhenHighHp(PassiveSkillEffectData passive, int currentHpPercent) =>
        currentHpPercent < passive.CustomizeValue_2
            ? 0
            : (currentHpPercent + 1 - passive.CustomizeValue_2)
                * (passive.CustomizeValue_3 / (float)(100 - passive.CustomizeValue_2 + 1));

    /// <summary>0 above the threshold; at and below it, growing as the HP falls to 0.</summary>
    public static float GetValueWhenLowHp(PassiveSkillEffectData passive, int currentHpPercent) =>
        currentHpPercent > passive.CustomizeValue_2
            ? 0
            : (passive.CustomizeValue_2 + 1 - currentHpPercent)
                * (passive.CustomizeValue_3 / (float)passive.CustomizeValue_2);

    /// <summary>Pursuit and re-action pick command kinds this way: normal (1), weapon skill (2), extra (3), any (other).</summary>
    static bool CommandMatches(int which, ECommandSkillType kind) =>
        which switch
        {
            1 => kind == ECommandSkillType.SkillNormal,
            2 => kind is ECommandSkillType.SkillFirst or ECommandSkillType.SkillSecond,
            3 => kind == ECommandSkillType.SkillExtra,
            _ => true,
        };

    static BattleActionLog PassiveLog(
        BattleLocator locator,
        EUnitPosition activeUnit,
        EUnitPosition giver,
        EUnitPosition target,
        PassiveSkillEffectData effect,
        int value
    ) =>
        ActionLogs.Action(
            locator,
            EBattleLogType.Passive,
            activeUnit,
            [new BattleSkillPassiveSkillLog(locator, giver, target, effect.EffectMasterId, value, target)]
        );

    static bool HasDebuff(ArvInstanceData unit) => unit.State.CurrentStatuses.Any(status => !status.IsBuff);

    /// <summary>The positions whose passives act: both sides in PvP, the player side otherwise.</summary>
    static List<EUnitPosition> Owners(BattleLocator locator) =>
        locator.BattleData?.SceneType == EBattleSceneType.Pvp
            ? locator.CharacterManager.AllPlayersAndEnemiesPosition()
            : locator.CharacterManager.AllPlayersPosition();

    static IEnumerable<PassiveSkillEffectData?> EffectsOf(PassiveSkillData skill) =>
        [skill.Effect_1, skill.Effect_2, skill.Effect_3];

    static ArvInstanceData Unit(BattleLocator locator, EUnitPosition position) =>
        locator.CharacterManager.GetArvAtPosition(position)
        ?? throw new InvalidOperationException($"No unit stands at {position}.");
}
