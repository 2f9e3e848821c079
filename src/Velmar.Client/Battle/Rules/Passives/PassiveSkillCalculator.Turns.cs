using Velmar.Timelines;

namespace Velmar.Battles;

public static partial class PassiveSkillCalculator
{
    /// <summary>
    /// Whether the acting unit is fast enough to act again after hitting the target: at least the effect's share of the
    /// target's effective agility, and not yet against this target in this turn.
    /// </summary>
    public static bool IsReAction(
        BattleLocator locator,
        PassiveSkillEffectData data,
        ArvInstanceData actionArv,
        float actionArvAgility,
        EUnitPosition target
    )
    {
        var agility = EffectiveAgility(Unit(locator, target));
        if (actionArv.State.DidReActionTargets.Contains(target))
            return false;
        return actionArvAgility >= agility * data.CustomizeValue_2 / 10000f;
    }

    /// <summary>
    /// The log of the re-action that the current action brings, or none. Unless this is only a confirmation for
    /// display, the target is recorded and the effect used.
    /// </summary>
    public static IBattleCommonLog? GetReActionLog(BattleLocator locator, bool isConfirmation)
    {
        var units = locator.CharacterManager;
        if (!units.AllValidArv().Any(unit => unit.Position.IsEnemy() && !unit.State.CheckIsDead()))
            return null;
        var context = locator.BattleContext!;
        var actor = context.ActingArv;
        var kind = context.CurrentCommand.SkillType;
        foreach (
            var (effect, owner) in CanPassiveSkillData(
                locator,
                EPassiveSkillEffectType.ReActionByAgility,
                actor,
                ESkillTriggerType.AttackDamage
            )
        )
        {
            if (!CommandMatches(effect.CustomizeValue_1, kind))
                continue;
            var acting = Unit(locator, actor);
            var agility = EffectiveAgility(acting);
            foreach (var target in context.TargetArv)
            {
                if (!IsReAction(locator, effect, acting, agility, target))
                    continue;
                if (!isConfirmation)
                {
                    acting.State.DidReActionTargets.Add(target);
                    effect.UseSelf();
                }
                return ActionLogs.Action(
                    locator,
                    EBattleLogType.Skill,
                    owner,
                    [new BattleSkillPassiveSkillLog(locator, owner, actor, effect.EffectMasterId, 0)]
                );
            }
        }
        return null;
    }

    /// <summary>Whether the current action brings a re-action; see <see cref="GetReActionLog"/>.</summary>
    public static bool IsReAction(BattleLocator locator, bool isConfirmation) =>
        GetReActionLog(locator, isConfirmation) is not null;

    /// <summary>
    /// For each command kind, the enemies against which the acting unit would act again; for display, so nothing is
    /// used. Only the kinds 0 to 3 of an effect are shown.
    /// </summary>
    public static Dictionary<ECommandSkillType, List<EUnitPosition>> CanReAction(BattleLocator locator)
    {
        Dictionary<ECommandSkillType, List<EUnitPosition>> result = new()
        {
            [ECommandSkillType.SkillNormal] = [],
            [ECommandSkillType.SkillFirst] = [],
            [ECommandSkillType.SkillSecond] = [],
            [ECommandSkillType.SkillExtra] = [],
            [ECommandSkillType.SkillSupport] = [],
        };
        var actor = locator.BattleContext!.ActingArv;
        foreach (
            var (effect, _) in CanPassiveSkillData(
                locator,
                EPassiveSkillEffectType.ReActionByAgility,
                actor,
                ESkillTriggerType.AttackDamage
            )
        )
        {
            var acting = Unit(locator, actor);
            var agility = EffectiveAgility(acting);
            var matches = locator
                .CharacterManager.AllEnemiesPosition()
                .Where(enemy =>
                    IsReAction(locator, effect, acting, agility, enemy) && !Unit(locator, enemy).State.CheckIsDead()
                )
                .ToList();
            ECommandSkillType[] kinds = effect.CustomizeValue_1 switch
            {
                0 =>
                [
                    ECommandSkillType.SkillNormal,
                    ECommandSkillType.SkillFirst,
                    ECommandSkillType.SkillSecond,
                    ECommandSkillType.SkillExtra,
                ],
                1 => [ECommandSkillType.SkillNormal],
                2 => [ECommandSkillType.SkillFirst, ECommandSkillType.SkillSecond],
                3 => [ECommandSkillType.SkillExtra],
                _ => [],
            };
            foreach (var kind in kinds)
                result[kind].AddRange(matches);
        }
        return result;
    }

    /// <summary>
    /// The positions that act first in this turn, in the order found. The first turn of a wave tests its start
    /// triggers, that of the first wave the battle's start as well; other turns test no event.
    /// </summary>
    public static List<EUnitPosition> FirstAction(BattleLocator locator)
    {
        var context = locator.BattleContext!;
        ESkillTriggerType[] triggers =
            context.TurnInWave != 0 ? [ESkillTriggerType.None]
            : context.Wave == 1 ? [ESkillTriggerType.StartBattle, ESkillTriggerType.StartWave]
            : [ESkillTriggerType.StartWave];
        List<EUnitPosition> result = [];
        foreach (var position in Owners(locator))
        foreach (var trigger in triggers)
        {
            List<(EUnitPosition Owner, List<IBattleCommonLogData> Entries)> byOwner = [];
            var pairs = CanPassiveSkillData(locator, EPassiveSkillEffectType.FirstAction, position, trigger);
            foreach (var (effect, owner) in pairs)
            {
                if (result.Contains(position))
                    continue;
                result.Add(position);
                effect.UseSelf();
                var entry = new BattleSkillPassiveSkillLog(locator, owner, position, effect.EffectMasterId, 0);
                var index = byOwner.FindIndex(group => group.Owner == owner);
                if (index < 0)
                    byOwner.Add((owner, [entry]));
                else
                    byOwner[index].Entries.Add(entry);
            }
            foreach (var (owner, entries) in byOwner)
            {
                var skillId = pairs[0].Effect.MasterId;
                context.AddBattleLog(
                    locator,
                    ActionLogs.Action(
                        locator,
                        EBattleLogType.Passive,
                        owner,
                        [.. entries],
                        skillId,
                        LevelOf(Unit(locator, owner), skillId)
                    )
                );
            }
        }
        return result;
    }

    /// <summary>
    /// Counts the hits of a unit; every so many of them grant it a passive status, up to a number of times in the
    /// battle. Counters: slot p for the hits not yet turned into a status, p + 10 for the statuses granted.
    /// </summary>
    public static void AddStatusConsecutiveHits(BattleLocator locator, EUnitPosition position, int hitCount)
    {
        var slot = (int)position;
        foreach (var (effect, owner) in ConsecutiveHits(locator, position))
        {
            var counters = effect.SaveValue;
            counters[slot] += hitCount;
            List<IBattleCommonLogData> entries = [];
            while (counters[slot] >= effect.CustomizeValue_2 && counters[slot + 10] < effect.CustomizeValue_3)
            {
                var status = ConsecutiveHitsStatus(effect, owner, position);
                Unit(locator, position)
                    .State.AddPassiveStatus(status, position, effect.PositionUniqueString, isForced: true);
                counters[slot + 10]++;
                counters[slot] -= effect.CustomizeValue_2;
                effect.UseSelf();
                entries.Add(new BattleSkillPassiveSkillLog(locator, owner, position, effect.EffectMasterId, 0));
            }
            if (entries.Count > 0)
                locator.BattleContext!.AddBattleLog(
                    locator,
                    ActionLogs.Action(locator, EBattleLogType.Skill, owner, [.. entries])
                );
        }
    }

    /// <summary>Whether some consecutive-hit effect can still grant the unit a status.</summary>
    public static bool HaveConsecutiveHits(BattleLocator locator, EUnitPosition position) =>
        ConsecutiveHits(locator, position)
            .Any(pair => pair.Effect.SaveValue[(int)position + 10] < pair.Effect.CustomizeValue_3);

    /// <summary>
    /// Whether a status may come of consecutive hits at all: some unit whose passives act has a usable effect of that
    /// kind. Neither its triggers, its conditions nor its targets are asked, so nothing is drawn, and an action can ask
    /// it before it plays without moving the battle's draws.
    /// </summary>
    public static bool MayGrantConsecutiveHits(BattleLocator locator) =>
        Owners(locator)
            .Any(owner =>
                locator.CharacterManager.GetArvAtPosition(owner) is { } unit
                && unit.Data.PassiveSkills.SelectMany(EffectsOf)
                    .Any(effect =>
                        effect is { SkillEffectType: EPassiveSkillEffectType.AddStatusConsecutiveHits, CanUse: true }
                    )
            );

    /// <summary>
    /// Whether a status would be granted at this count of hits. The first effect that is used up ends the search.
    /// </summary>
    public static bool IsNextConsecutiveHits(BattleLocator locator, EUnitPosition position, int hitCount)
    {
        var slot = (int)position;
        foreach (var (effect, _) in ConsecutiveHits(locator, position))
        {
            if (effect.SaveValue[slot + 10] >= effect.CustomizeValue_3)
                return false;
            if ((hitCount + effect.SaveValue[slot]) % effect.CustomizeValue_2 == 0)
                return true;
        }
        return false;
    }

    /// <summary>The status that the first consecutive-hit effect grants, for display; added nowhere.</summary>
    public static PassiveStatusEffect? GetConsecutiveHitsStatusEffect(BattleLocator locator, EUnitPosition position) =>
        CanPassiveSkillData(locator, EPassiveSkillEffectType.AddStatusConsecutiveHits, position, ESkillTriggerType.None)
            is [var (effect, owner), ..]
            ? ConsecutiveHitsStatus(effect, owner, position)
            : null;

    static PassiveStatusEffect ConsecutiveHitsStatus(
        PassiveSkillEffectData effect,
        EUnitPosition owner,
        EUnitPosition position
    )
    {
        var status = PassiveStatusEffect.CreatePassiveStatus(
            effect.CustomizeValue_1,
            Permanent,
            owner,
            position,
            EPassiveSkillEffectType.AddStatusConsecutiveHits,
            HaveTrigger(effect),
            effect.PositionUniqueString
        )!;
        status.SaveValue_1.Value = effect.CustomizeValue_3;
        return status;
    }

    /// <summary>The consecutive-hit effects that reach the unit, their eighteen counters made.</summary>
    static List<(PassiveSkillEffectData Effect, EUnitPosition Owner)> ConsecutiveHits(
        BattleLocator locator,
        EUnitPosition position
    )
    {
        var pairs = CanPassiveSkillData(
            locator,
            EPassiveSkillEffectType.AddStatusConsecutiveHits,
            position,
            ESkillTriggerType.None
        );
        foreach (var (effect, _) in pairs)
            if (effect.SaveValue.Count == 0)
                effect.SaveValue = [.. new int[18]];
        return pairs;
    }

    /// <summary>Agility with the change that the unit's status effects make to it.</summary>
    static float EffectiveAgility(ArvInstanceData unit)
    {
        var agility = unit.Data.Parameters.Agility;
        return agility + StatusEffectCalculator.StatusEffectParameterRatio(unit, ESkillType.Agility, agility);
    }
}
