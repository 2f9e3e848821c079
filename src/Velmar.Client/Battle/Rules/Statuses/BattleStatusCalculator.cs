using Velmar.Database;
using Velmar.Database.Skill;

namespace Velmar.Battles;

/// <summary>
/// Decides which status effects each target of the running action receives, rolling their chances on the battle
/// stream, and records them for the applier. Nothing is put on a unit here except the values of barriers.
/// </summary>
public static class BattleStatusCalculator
{
    /// <summary>Effects recorded for one effect row, and their log entries, which grow together.</summary>
    public readonly record struct EffectGroup(List<StatusEffect> Statuses, List<IBattleCommonLogData?> Logs)
    {
        public EffectGroup()
            : this([], []) { }
    }

    /// <summary>
    /// The status effects of the acting unit's command: one entry for each of its five effect rows, empty ones too, then
    /// one for each added-status effect that the unit holds.
    /// </summary>
    public static BattleStatus Calculate(BattleLocator locator, int hitCount)
    {
        List<(List<StatusEffect>, IBattleCommonLog)> addedStatuses = [];
        List<IBattleCommonLog> logs = [];
        var actor = Unit(locator, locator.BattleContext!.ActingArv);
        int skillId;
        if (BattleContextHelper.UsesCommandSkills(locator, actor.Position))
        {
            var skill = BattleContextHelper.CurrentCommandSkillMaster(locator);
            var link = BattleContextHelper.LinkRow(locator, actor.Position, skill);
            skillId = skill.SkillId;
            foreach (var rowId in link.SkillEffectIds)
            {
                var group = new EffectGroup();
                PopulateSkillEffects(locator, actor, rowId, group, logs, hitCount, skillId);
                SetAddedStatuses(locator, addedStatuses, group, actor.Position, skillId);
            }
        }
        else
        {
            var skill = BattleContextHelper.CurrentEnemyCommandSkillMaster(locator);
            skillId = skill.EnemySkillId;
            foreach (var rowId in skill.EnemySkillEffectIds)
            {
                var group = new EffectGroup();
                PopulateEnemySkillEffects(locator, actor, rowId, group, logs, hitCount, skillId);
                SetAddedStatuses(locator, addedStatuses, group, actor.Position, skillId);
            }
        }
        foreach (var giver in actor.State.ActiveStatusEffects.Where(e => e.SkillType == ESkillType.AddStatusEffect))
            AddStatusEffect(locator, actor, giver, addedStatuses, logs, hitCount, skillId);
        return new BattleStatus(addedStatuses, [], logs);
    }

    /// <summary>A command skill's effect row that gives a status effect, to the targets that it applies to.</summary>
    public static void PopulateSkillEffects(
        BattleLocator locator,
        ArvInstanceData actionArv,
        int skillEffectId,
        EffectGroup addedStatuses,
        List<IBattleCommonLog> logs,
        int hitCount,
        int skillId
    ) =>
        PopulateRow(
            locator,
            actionArv,
            skillEffectId,
            DatabaseManager.Instance.CommandSkillEffectMasterTable.FindBySkillEffectId,
            addedStatuses,
            logs,
            hitCount
        );

    /// <summary>An enemy skill's effect row that gives a status effect, to the targets that it applies to.</summary>
    public static void PopulateEnemySkillEffects(
        BattleLocator locator,
        ArvInstanceData actionArv,
        int skillEffectId,
        EffectGroup addedStatuses,
        List<IBattleCommonLog> logs,
        int hitCount,
        int skillId
    ) =>
        PopulateRow(
            locator,
            actionArv,
            skillEffectId,
            DatabaseManager.Instance.EnemyActiveSkillEffectMasterTable.FindBySkillEffectId,
            addedStatuses,
            logs,
            hitCount
        );

    /// <summary>The effect row of either kind of skill, found by its id; id 0 is an empty slot of the skill.</summary>
    static void PopulateRow(
        BattleLocator locator,
        ArvInstanceData actionArv,
        int skillEffectId,
        Func<int, IActiveSkillEffect> findRow,
        EffectGroup addedStatuses,
        List<IBattleCommonLog> logs,
        int hitCount
    )
    {
        if (skillEffectId == 0)
            return;
        var row = findRow(skillEffectId);
        if (row.ActiveSkillEffectId != (int)EActiveSkillType.StatusEffect)
            return;
        var statusMaster = DatabaseManager.Instance.StatusEffectMasterTable.FindByStatusEffectId(row.CustomizeValue_1);
        var define = DatabaseManager.Instance.StatusEffectDefineMasterTable.FindByStatusEffectId(
            statusMaster.StatusEffectDefineId
        );
        var targetType = (ESkillTargetType)row.TargetSelectType;
        var targets = locator
            .CharacterManager.TargetTypeForPositions(targetType, actionArv.Position)
            .Where(target =>
                ActiveSkillCalculator.CanActiveSkill(locator, actionArv.Position, target, row, ESkillTriggerType.None)
            )
            .ToList();
        PopulateSkillEffects(
            locator,
            actionArv,
            addedStatuses,
            logs,
            hitCount,
            targets,
            row.CustomizeValue_1,
            row.CustomizeValue_2,
            row.CustomizeValue_3,
            statusMaster,
            define,
            targetType.IsMultiTargetType(),
            row.SkillEffectId,
            isActiveSkill: true
        );
    }

    /// <summary>
    /// One status effect to each target, against the target's immunities, blocks and resists and the giver's hit
    /// bonus. Each target draws once a hit until one succeeds; beacons and cooperation draw every hit and are recorded
    /// for each success. A dead, immune or blocked target, or an effect that always lands, draws nothing.
    /// </summary>
    public static void PopulateSkillEffects(
        BattleLocator locator,
        ArvInstanceData actionArv,
        EffectGroup addedStatuses,
        List<IBattleCommonLog> logs,
        int hitCount,
        IReadOnlyList<EUnitPosition> targets,
        int effectId,
        int effectTurn,
        int ratio,
        StatusEffectMaster statusEffectMaster,
        StatusEffectDefineMaster statusEffectDefineMaster,
        bool isMultiTargetType,
        int skillEffectId,
        bool isActiveSkill
    )
    {
        if (hitCount == 0)
            return;
        var hitBonus = 0f;
        foreach (var effect in actionArv.State.ActiveStatusEffects)
            if (effect.SkillType == ESkillType.StatusEffectDebuffHit)
                hitBonus += effect.Amount;
        foreach (var position in targets)
        {
            var target = Unit(locator, position);
            // Only a unit already down is passed over. One that this action's damage destroys still draws for its
            // status, so that the draws stay those of the replay; the applier gives nothing to the fallen.
            if (target.State.CheckIsDead())
                continue;
            var addTurn = PassiveSkillCalculator.GetAddTurnStatusEffectValue(locator, actionArv.Position);
            var effect = StatusEffect.Create(
                effectId,
                effectTurn == 0 ? 0 : effectTurn + addTurn,
                actionArv.Position,
                position
            )!;
            if (Resistance(target, effect) is not { } resistance)
                continue;
            List<IBattleCommonLogData> blocks = [];
            List<StatusEffect> resists = [];
            StatusEffect? rankedResist = null;
            foreach (var held in target.State.ActiveStatusEffects)
            {
                if (effect.IsBuff && held.SkillType == ESkillType.EnhanceStatusEffectInvalid)
                    blocks.Add(new BattleStatusEffectSkillLog(position, held, 0, effect));
                if (effect.IsBuff || held.SkillType != ESkillType.StatusEffectDebuffResist)
                    continue;
                if (held.CustomizeValue_2 == 0)
                    resists.Add(held);
                else if (rankedResist is null || held.CustomizeValue_2 < rankedResist.CustomizeValue_2)
                    rankedResist = held;
            }
            if (blocks.Count > 0)
                logs.Add(ActionLogs.Action(locator, EBattleLogType.Skill, position, [.. blocks]));
            var bonus = effect.IsBuff ? 0 : hitBonus;
            if (blocks.Count > 0)
                continue;
            if (statusEffectDefineMaster.CanSuccessful)
            {
                AddSkillEffects(locator, addedStatuses, effect, isMultiTargetType, skillEffectId, isActiveSkill);
                continue;
            }
            var resist = 0;
            if (rankedResist is not null)
                resist = UseResist(locator, logs, target, position, rankedResist, effect, isShowLog: false);
            foreach (var held in resists)
                resist += UseResist(locator, logs, target, position, held, effect, isShowLog: true);
            var chance = resistance * ((bonus + ratio) * (resist / -10000f + 1));
            var stacks = effect.SkillType is ESkillType.Beacon or ESkillType.Cooperation;
            for (var hit = hitCount; hit >= 1; hit--)
            {
                if (!(chance > BattleRandom.Next(0, 10001)))
                    continue;
                AddSkillEffects(locator, addedStatuses, effect, isMultiTargetType, skillEffectId, isActiveSkill);
                if (!stacks)
                    break;
            }
        }
    }

    /// <summary>The share of a debuff that gets past the target's resistance to its kind; none when it is immune.</summary>
    static float? Resistance(ArvInstanceData target, StatusEffect effect) =>
        effect.IsBuff
        || target
            .Data.StatusEffectResistanceData?.Where(entry =>
                entry.StatusEffectDefineId == effect.StatusEffectDefineMasterId
            )
            .Select(entry => (StatusEffectResistanceData?)entry)
            .FirstOrDefault()
            is not { } entry
            ? 1f
        : entry.IsInvalid ? null
        : 1 - entry.Value / 100f;

    /// <summary>
    /// A resist of the target is spent on the effect: it is logged when it stops the effect whole, and goes once it has
    /// been used up. What it takes off the effect's chance, in ten-thousandths.
    /// </summary>
    static int UseResist(
        BattleLocator locator,
        List<IBattleCommonLog> logs,
        ArvInstanceData target,
        EUnitPosition position,
        StatusEffect held,
        StatusEffect effect,
        bool isShowLog
    )
    {
        var amount = held.Amount;
        held.UseCount.Value++;
        if (amount >= 10000)
            StatusEffectResistLog(locator, logs, position, held, effect);
        if (held.UseCount.Value >= held.CustomizeValue_1)
            target.State.RemoveStatusesOfType(locator, held, isShowLog);
        return amount;
    }

    /// <summary>
    /// Records one success. A barrier's value is fixed here and its presentation starts, after the camera's barrier
    /// delay, unless the command is an extra skill; nobody waits for it. An attack barrier of amount 0 absorbs any hit.
    /// </summary>
    public static void AddSkillEffects(
        BattleLocator locator,
        EffectGroup addedStatuses,
        StatusEffect statusEffect,
        bool isMultiTargetType,
        int effectMasterId,
        bool isActiveSkill
    )
    {
        var log = isActiveSkill
            ? new BattleSkillActiveSkillLog(
                locator,
                statusEffect.GivePosition,
                statusEffect.TargetPosition,
                effectMasterId,
                0,
                ""
            )
            : null;
        statusEffect.IsMultiTargetType = isMultiTargetType;
        var target = Unit(locator, statusEffect.TargetPosition);
        // An extra skill's own presentation shows what it gives.
        var field =
            locator.BattleContext!.CurrentCommand.MotionSkillType != ECommandSkillType.SkillExtra
                ? locator.Field
                : null;
        switch (statusEffect.SkillType)
        {
            case ESkillType.AttackBarrier:
                field?.ShowBarrier(target, statusEffect.GivePosition, againstDamage: false);
                statusEffect.SaveValue_1.Value = statusEffect.Amount == 0 ? int.MaxValue : statusEffect.Amount;
                break;
            case ESkillType.DamageBarrier:
                field?.ShowBarrier(target, statusEffect.GivePosition, againstDamage: true);
                StatusEffectCalculator.DamageBarrierInitialize(
                    locator,
                    target.State.CurrentMaxHp.CurrentValue,
                    statusEffect
                );
                break;
        }
        addedStatuses.Statuses.Add(statusEffect);
        addedStatuses.Logs.Add(log);
    }

    /// <summary>Wraps one group into an entry of the result, with its action log.</summary>
    public static void SetAddedStatuses(
        BattleLocator locator,
        List<(List<StatusEffect>, IBattleCommonLog)> addedStatuses,
        EffectGroup group,
        EUnitPosition position,
        int skillId
    ) =>
        addedStatuses.Add(
            (
                group.Statuses,
                ActionLogs.Action(locator, EBattleLogType.Skill, position, [.. group.Logs.Select(log => log!)], skillId)
            )
        );

    /// <summary>The status that an added-status effect gives to every target of the holder's action.</summary>
    static void AddStatusEffect(
        BattleLocator locator,
        ArvInstanceData actor,
        StatusEffect giver,
        List<(List<StatusEffect>, IBattleCommonLog)> addedStatuses,
        List<IBattleCommonLog> logs,
        int hitCount,
        int skillId
    )
    {
        var statusMaster = DatabaseManager.Instance.StatusEffectMasterTable.FindByStatusEffectId(giver.Amount);
        var define = DatabaseManager.Instance.StatusEffectDefineMasterTable.FindByStatusEffectId(
            statusMaster.StatusEffectDefineId
        );
        var targets = locator.BattleContext!.TargetArv.ToList();
        var group = new EffectGroup();
        PopulateSkillEffects(
            locator,
            actor,
            group,
            logs,
            hitCount,
            targets,
            giver.Amount,
            giver.CustomizeValue_1,
            giver.CustomizeValue_2,
            statusMaster,
            define,
            targets.Count > 1,
            skillEffectId: 0,
            isActiveSkill: false
        );
        for (var i = 0; i < group.Statuses.Count; i++)
            group.Logs[i] = new BattleStatusEffectSkillLog(
                group.Statuses[i].TargetPosition,
                giver,
                group.Statuses[i].StatusEffectMasterId,
                null
            );
        giver.UseCount.Value++;
        if (giver.CustomizeValue_3 != 0 && giver.UseCount.Value >= giver.CustomizeValue_3)
            actor.State.RemoveStatusesOfType(locator, giver, isShowLog: false);
        SetAddedStatuses(locator, addedStatuses, group, actor.Position, skillId);
    }

    static void StatusEffectResistLog(
        BattleLocator locator,
        List<IBattleCommonLog> logs,
        EUnitPosition position,
        StatusEffect resist,
        StatusEffect refused
    ) =>
        logs.Add(
            ActionLogs.Action(
                locator,
                EBattleLogType.Skill,
                position,
                [new BattleStatusEffectSkillLog(position, resist, 0, refused)]
            )
        );

    /// <summary>Puts every enemy's start status effects on it, with no rule or chance.</summary>
    public static void ApplyEnemyStartStatusEffect(BattleLocator locator)
    {
        foreach (var position in locator.CharacterManager.AllEnemiesPosition())
        {
            var unit = Unit(locator, position);
            foreach (var (id, turns) in unit.Data.StartStatusEffects)
                if (StatusEffect.Create(id, turns, position, position) is { } effect)
                    unit.State.AddStatus(effect);
        }
    }

    /// <summary>HP in whole percent for display; a living unit never shows 0.</summary>
    public static int UnitHpRatioTrim(int currentHp, int maxHp)
    {
        var percent = BattleArithmetic.TruncateToInt((float)currentHp / maxHp * 100);
        return percent == 0 && currentHp > 0 ? 1 : percent;
    }

    static ArvInstanceData Unit(BattleLocator locator, EUnitPosition position) =>
        locator.CharacterManager.GetArvAtPosition(position)
        ?? throw new InvalidOperationException($"No unit stands at {position}.");
}
