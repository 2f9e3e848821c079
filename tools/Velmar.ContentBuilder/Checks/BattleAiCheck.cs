/*
 * Compares the enemy tables with the AI assets they name, so that mismatches surface as faults at
 * table rows. `Check` walks the enemies, loads each one's AI and passes both to `Problems`, which
 * yields sentences without a location; `Check` adds the AI's name and the row. Wave sizes and
 * summon counts are then checked from the tables alone. An AI shared by several enemies is
 * examined for each, because the skill slots come from the enemy's own row.
 */
using Velmar.Battles;
using Velmar.Database.Battles;

namespace Velmar.ContentBuilder;

/// <summary>
/// What the battle takes for granted of each enemy's AI: that it loads, that some situation always applies, that its
/// turns and names are sound, that its texts exist, that every skill slot it uses is one its enemies have, and that a
/// summon calls some drones.
/// </summary>
sealed class BattleAiCheck : IPackCheck
{
    public IEnumerable<ContentFault> Check(PackDraft pack)
    {
        var master = pack.Master;
        foreach (var parameters in master.EnemyParamMasterTable.All)
        {
            if (parameters.EnemySkillId_1 <= 0)
                yield return pack.Fault(
                    parameters,
                    "An enemy needs a skill in slot 1, its fallback and counter-attack."
                );
            var path = EnemyAis.LoadPath(parameters.AiId);
            if (pack.Load<BattleAi>(path) is not { } ai)
            {
                yield return pack.Fault(parameters, $"The AI '{path}' is missing.");
                continue;
            }
            foreach (var problem in Problems(ai, parameters, master))
                yield return pack.Fault(parameters, $"{ai.Name}: {problem}");
        }
        // A group one row too large gives a single fault, placed at its last row.
        foreach (var group in master.EnemyGroupMasterTable.All.GroupBy(row => row.EnemyGroupId))
            if (group.Count() > EnumHelper.AllEnemyPositions.Count)
                yield return pack.Fault(group.Last(), "A wave has room for four enemies.");
        // The summon step calls as many drones as the count less those on the field: with none, it calls nobody.
        foreach (var effect in master.EnemyActiveSkillEffectMasterTable.All)
            if (((EActiveSkillType)effect.ActiveSkillEffectId).IsSummonSkill() && effect.CustomizeValue_2 < 1)
                yield return pack.Fault(effect, "A summon needs a drone count of 1 or more in customize_value_2.");
    }

    static IEnumerable<string> Problems(BattleAi ai, EnemyParamMaster parameters, Velmar.Database.MemoryDatabase master)
    {
        // The pattern needs at least one situation and an empty condition list in the first, so an
        // AI without situations fails here too.
        if (ai.aiTriggers is not [{ triggers: [] }, ..])
            yield return "its first situation must have no conditions, so that one always applies.";
        var sets = ai.aiTriggers.SelectMany(trigger => trigger.Turns).ToList();
        foreach (var (index, trigger) in ai.aiTriggers.Index())
        {
            if (trigger.Turns.Length == 0)
                yield return $"situation {index} has no turns.";
            if (
                trigger.triggers.Any(c =>
                    c.triggerType == BattleAiTrigger.TriggerType.ActionCount && c.triggerValue < 0
                )
            )
                yield return $"situation {index} counts actions by a negative number.";
        }
        // Turns of all situations and forced actions share one set of names, so a forced action
        // may not reuse a turn's name.
        foreach (var name in Duplicates(sets.Select(set => set.Name).Concat(ai.forceActions.Select(f => f.name))))
            yield return $"the name '{name}' is used twice.";
        // A turn may leave its warning key empty and is then skipped, while the key of each forced
        // action is looked up.
        var textKeys = sets.Where(set => set.strongActionTextKey.Length > 0)
            .Select(set => set.strongActionTextKey)
            .Concat(ai.forceActions.Select(action => action.ForceActionTextKey));
        foreach (var key in textKeys.Where(key => !master.BattleStrongAttackTextMasterTable.TryFindByKey(key, out _)))
            yield return $"the warning text '{key}' does not exist.";

        var slots = parameters.EnemySkillIds();
        var actions = sets.SelectMany(set => set.Actions.Select(option => option.action))
            .Concat(ai.forceActions.Select(action => action.BattleAiAction));
        foreach (var action in actions.Distinct())
        {
            // The skill type is a zero-based index, and the messages add 1: type 0 reads
            // `slots[0]` and is reported as slot 1.
            var skillId = slots[(int)action.skillType];
            if (skillId <= 0)
            {
                yield return $"it uses skill slot {(int)action.skillType + 1}, which is empty.";
                continue;
            }
            if (!master.EnemyActiveSkillMasterTable.TryFindByEnemySkillId(skillId, out var skill))
                continue;
            // Only the skill's first effect decides the target rules below; without a row for it
            // the target type is 0.
            var first = master.EnemyActiveSkillEffectMasterTable.TryFindBySkillEffectId(
                skill.EnemySkillEffectId_1,
                out var row
            )
                ? (ESkillTargetType)row.TargetSelectType
                : (ESkillTargetType)0;
            // Each search needs a random or fixed-position detail of its own; one such search does
            // not cover another. With no searches this is true, and the last rule below reports
            // that case.
            var narrows = action.targets.All(search =>
                search.targetSearchDetails.Any(detail =>
                    detail.targetSearchType
                        is EBattleAiTargetSearchType.Random
                            or EBattleAiTargetSearchType.FixedPosition
                )
            );
            if (first is ESkillTargetType.SingleEnemy or ESkillTargetType.SinglePlayer && !narrows)
                yield return $"slot {(int)action.skillType + 1} hits one unit, but a search can leave several.";
            // The two sides must agree, so `!=` catches both mismatches: a skill for free
            // positions whose searches never look for them, and a search for free positions under
            // any other skill.
            if (
                first is ESkillTargetType.NoneUnitPosition
                != action.targets.Any(search =>
                    search.targetSearchDetails.Any(detail =>
                        detail.targetSearchType == EBattleAiTargetSearchType.NoneUnitPosition
                    )
                )
            )
                yield return $"slot {(int)action.skillType + 1} summons exactly when its search looks for free positions.";
            if (action.targets.Length == 0)
                yield return $"slot {(int)action.skillType + 1} has no target search.";
        }
    }

    /// <summary>
    /// A name used three times is still given once.
    /// </summary>
    static IEnumerable<string> Duplicates(IEnumerable<string> names) =>
        names.GroupBy(name => name).Where(group => group.Count() > 1).Select(group => group.Key);
}
