using Velmar.Database;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>Tells whether a trigger of a skill effect holds now for a unit.</summary>
public static class SkillTriggerCalculator
{
    /// <summary>The skill effects with a once-only trigger that have fired, by position, for the running battle.</summary>
    static Dictionary<EUnitPosition, List<int>> useActiveSkill = [];

    /// <summary>
    /// Forgets every once-only firing, or takes those of a resumed battle; the loop calls it when a battle starts.
    /// </summary>
    public static void Initialize(IReadOnlyDictionary<EUnitPosition, List<int>>? restored = null) =>
        useActiveSkill = restored?.ToDictionary(entry => entry.Key, entry => entry.Value.ToList()) ?? [];

    /// <summary>The once-only firings so far, by position in position order, as a save keeps them.</summary>
    public static IEnumerable<(EUnitPosition Position, IReadOnlyList<int> SkillEffectIds)> UsedActiveSkills =>
        useActiveSkill.OrderBy(entry => entry.Key).Select(entry => (entry.Key, (IReadOnlyList<int>)entry.Value));

    /// <param name="locator">None outside battle, where the triggers that need a battle do not hold.</param>
    /// <param name="now">The event that the caller is processing.</param>
    public static bool IsActivateTrigger(
        BattleLocator? locator,
        TriggerData triggerData,
        ESkillTriggerType trigger,
        int value,
        ESkillTriggerType now
    ) =>
        trigger switch
        {
            ESkillTriggerType.Impossible => false,
            ESkillTriggerType.None => true,
            ESkillTriggerType.MoreThanSelfHp => triggerData.CurrentHp >= triggerData.CurrentMaxHp * value / 10000f,
            ESkillTriggerType.LessThanSelfHp or ESkillTriggerType.OnceLessThanSelfHp => triggerData.CurrentHp
                <= triggerData.CurrentMaxHp * value / 10000f,
            ESkillTriggerType.PlayerFrame => triggerData.PlayerFrames.Contains(value),
            ESkillTriggerType.PlayerBelongs => triggerData.PlayerBelongs.Contains(value),
            ESkillTriggerType.SelfBuffStatusEffect => triggerData.CurrentStatuses.Any(status =>
                status.IsBuff && (int)status.SkillType == value
            ),
            ESkillTriggerType.SelfDebuffStatusEffect => triggerData.CurrentStatuses.Any(status =>
                !status.IsBuff && (int)status.SkillType == value
            ),
            ESkillTriggerType.TargetStatusEffect => IsSkillMoment(locator, now)
                && TargetStatuses(locator!).Any(status => status.StatusEffectDefineMasterId == value),
            ESkillTriggerType.TargetBuffStatusEffect => IsSkillMoment(locator, now)
                && TargetStatuses(locator!).Any(status => status.IsBuff && (int)status.SkillType == value),
            ESkillTriggerType.TargetDebuffStatusEffect => IsSkillMoment(locator, now)
                && TargetStatuses(locator!).Any(status => !status.IsBuff && (int)status.SkillType == value),
            ESkillTriggerType.WaveInFirstTurn => locator is not null && locator.BattleContext!.TurnInWave == 1,
            ESkillTriggerType.PreviousPlayer => locator is not null
                && triggerData.Position is { } position
                && locator.TurnManager!.PreviousUnitPosition() is { } previous
                && (position.IsPlayer() ? previous.IsPlayerAndSupport() : previous.IsEnemy()),
            ESkillTriggerType.EnemyTargetValid => locator is not null
                && locator
                    .CharacterManager.AllValidArv()
                    .Any(unit =>
                        (triggerData.Position?.IsPlayer() == true ? unit.Position.IsEnemy() : unit.Position.IsPlayer())
                        && unit.Data.Resource2dAssetId == value
                        && unit.State.IsValid
                    ),
            ESkillTriggerType.AllRecovery => now
                is ESkillTriggerType.CommandSkillRecovery
                    or ESkillTriggerType.SelfCommandSkillRecovery
                    or ESkillTriggerType.OtherCommandSkillRecovery
                    or ESkillTriggerType.StatusEffectRecovery,
            ESkillTriggerType.CommandSkillRecovery => now
                is ESkillTriggerType.SelfCommandSkillRecovery
                    or ESkillTriggerType.OtherCommandSkillRecovery,
            ESkillTriggerType.StartBattle
            or ESkillTriggerType.StartWave
            or ESkillTriggerType.StartTurn
            or ESkillTriggerType.AttackDamage
            or ESkillTriggerType.Critical
            or ESkillTriggerType.EnemyArvDie
            or ESkillTriggerType.DefenseDamage
            or ESkillTriggerType.SelfArvDie
            or ESkillTriggerType.PlayerArvDie
            or ESkillTriggerType.AfterExtraSkill
            or ESkillTriggerType.StartAction
            or ESkillTriggerType.EndAction
            or ESkillTriggerType.EndTurn
            or ESkillTriggerType.CounterAttack
            or ESkillTriggerType.Guts
            or ESkillTriggerType.NormalSkill
            or ESkillTriggerType.ActiveSkill
            or ESkillTriggerType.ExtraSkill
            or ESkillTriggerType.EnemyTargetGiveStatus
            or ESkillTriggerType.GiveRecovery
            or ESkillTriggerType.GiveBuffStatus
            or ESkillTriggerType.ActionPlayer
            or ESkillTriggerType.SelfCommandSkillRecovery
            or ESkillTriggerType.OtherCommandSkillRecovery
            or ESkillTriggerType.StatusEffectRecovery => now == trigger,
            _ => throw new ArgumentOutOfRangeException(nameof(trigger), trigger, null),
        };

    /// <summary>Both triggers of a passive effect; the second is asked only when the first holds.</summary>
    public static bool IsActivateTrigger(
        BattleLocator? locator,
        TriggerData triggerData,
        PassiveSkillEffectData data,
        ESkillTriggerType now
    ) =>
        IsActivateTrigger(locator, triggerData, data.TriggerType_1, data.TriggerValue_1, now)
        && IsActivateTrigger(locator, triggerData, data.TriggerType_2, data.TriggerValue_2, now);

    /// <summary>
    /// Both triggers of a skill effect row. A row with a once-only trigger fires once for a position in a battle; the
    /// firing is recorded here, before its target conditions are checked.
    /// </summary>
    public static bool IsActivateTrigger(
        BattleLocator? locator,
        TriggerData triggerData,
        IActiveSkillEffect commandSkillEffectMaster,
        ESkillTriggerType now
    )
    {
        var (first, second) = (
            (ESkillTriggerType)commandSkillEffectMaster.TriggerType_1,
            (ESkillTriggerType)commandSkillEffectMaster.TriggerType_2
        );
        var fired =
            IsActivateTrigger(locator, triggerData, first, commandSkillEffectMaster.TriggerValue_1, now)
            && IsActivateTrigger(locator, triggerData, second, commandSkillEffectMaster.TriggerValue_2, now)
            && CanActiveSkill(triggerData.Position, commandSkillEffectMaster.SkillEffectId);
        UseActiveSkill(fired, triggerData.Position, commandSkillEffectMaster.SkillEffectId, first, second);
        return fired;
    }

    /// <summary>The effect has not yet fired once for the position.</summary>
    public static bool CanActiveSkill(EUnitPosition? position, int skillEffectId) =>
        position is not { } known || !useActiveSkill.TryGetValue(known, out var used) || !used.Contains(skillEffectId);

    /// <summary>Records a firing of an effect that works once a battle.</summary>
    public static void UseActiveSkill(
        bool isActivate,
        EUnitPosition? position,
        int skillEffectId,
        ESkillTriggerType trigger_1,
        ESkillTriggerType trigger_2
    )
    {
        if (
            position is not { } known
            || !isActivate
            || (trigger_1 != ESkillTriggerType.OnceLessThanSelfHp && trigger_2 != ESkillTriggerType.OnceLessThanSelfHp)
        )
            return;
        if (!useActiveSkill.TryGetValue(known, out var used))
            useActiveSkill[known] = used = [];
        used.Add(skillEffectId);
    }

    static bool IsSkillMoment(BattleLocator? locator, ESkillTriggerType now) =>
        locator is not null
        && now is ESkillTriggerType.NormalSkill or ESkillTriggerType.ActiveSkill or ESkillTriggerType.ExtraSkill;

    static IEnumerable<StatusEffect> TargetStatuses(BattleLocator locator) =>
        locator.BattleContext!.TargetArv.SelectMany(position =>
            locator.CharacterManager.GetArvAtPosition(position) is { HasData: true } unit
                ? unit.State.CurrentStatuses
                : []
        );
}
