using Velmar.Battles;
using Velmar.Defines;
using Velmar.Timelines;

namespace Velmar.ContentBuilder;

/// <summary>One timeline that a battle may ask for, and what it is for.</summary>
/// <param name="Mirror">An enemy plays it: its stage is turned about, so that the actor strikes from the other side.</param>
readonly record struct DemandedTimeline(
    string Path,
    TimelineType Kind,
    Machine? Actor,
    int Targets,
    int Weapon = 0,
    bool Mirror = false
);

/// <summary>
/// Every timeline a battle can ask for: the shared ones, and each unit's own, named as the units name them. A timeline
/// that a unit asks for and the pack lacks plays nothing, so the pack is checked against this list.
/// </summary>
static class BattleTimelineDemand
{
    public const int MaxQorvSkills = 9;

    static readonly ESkillMotionType[] meleeMotions =
    [
        ESkillMotionType.MeleeSingleTarget1XAttack,
        ESkillMotionType.MeleeSingleTarget2XAttack,
        ESkillMotionType.MeleeSingleTarget3XAttack,
        ESkillMotionType.MeleeSingleTargetMultiAttack,
        ESkillMotionType.MeleeAllTargetAttack,
    ];

    static readonly ESkillMotionType[] rangedMotions =
    [
        ESkillMotionType.RangedSingleTarget1XAttack,
        ESkillMotionType.RangedSingleTarget2XAttack,
        ESkillMotionType.RangedSingleTarget3XAttack,
        ESkillMotionType.RangedSingleTargetMultiAttack,
        ESkillMotionType.RangedAllTargetAttack,
        ESkillMotionType.RangedMultiTargetMultiAttack,
    ];

    public static bool IsRanged(WeaponType type) =>
        type is WeaponType.Rifle or WeaponType.MachineGun or WeaponType.Bazooka;

    /// <summary>How many targets a motion strikes at most.</summary>
    public static int TargetsOf(ESkillMotionType motion) =>
        motion
            is ESkillMotionType.MeleeAllTargetAttack
                or ESkillMotionType.RangedAllTargetAttack
                or ESkillMotionType.RangedMultiTargetMultiAttack
            ? 4
            : 1;

    public static IEnumerable<DemandedTimeline> Shared() =>
        [
            new(TimelineStrings.StartTimelinePath, TimelineType.BattleStart, null, 0),
            new(TimelineStrings.WaveTimelinePath, TimelineType.WaveMove, null, 0),
            .. Enumerable
                .Range(1, 4)
                .Select(count => new DemandedTimeline(
                    TimelineStrings.BossTimelinePath(count),
                    TimelineType.BossAppearance,
                    null,
                    count
                )),
            .. Enumerable
                .Range(1, 4)
                .Select(count => new DemandedTimeline(
                    TimelineStrings.NextTurnTimelinePath(count),
                    TimelineType.NormalSkill,
                    null,
                    count
                )),
            // A ranged command skill shows the shot from afar, the same for every Arv.
            .. from weapon in Enum.GetValues<WeaponType>()
            where IsRanged(weapon)
            from motion in rangedMotions
            select new DemandedTimeline(
                ArvBattleUnit.TimelineAssetName(0, 0, (int)weapon, TimelineType.FreeCameraCommand, false, motion),
                TimelineType.FreeCameraCommand,
                null,
                TargetsOf(motion)
            ),
        ];

    /// <summary>The timelines of one machine: an Arv's attacks with each type of weapon, a Qorv's entrance, falls and skills.</summary>
    public static IEnumerable<DemandedTimeline> Of(Machine machine) =>
        machine.IsQorv ? OfQorv(machine) : OfArv(machine);

    static IEnumerable<DemandedTimeline> OfArv(Machine arv)
    {
        var (category, number, own) = (arv.Category, arv.Number, arv.Weapon!.Type);
        DemandedTimeline Make(int group, TimelineType kind, bool mirror, ESkillMotionType motion, int targets) =>
            new(
                ArvBattleUnit.TimelineAssetName(category, number, group, kind, mirror, motion),
                kind,
                arv,
                targets,
                group,
                mirror
            );

        foreach (var mirror in new[] { false, true })
        {
            yield return Make(own, TimelineType.ExtraSkill, mirror, ESkillMotionType.Default, 4);
            foreach (var weapon in Enum.GetValues<WeaponType>())
                if (IsRanged(weapon))
                    foreach (var motion in rangedMotions)
                        yield return Make((int)weapon, TimelineType.CommandSkillRanged, mirror, motion, 0);
                else
                    yield return Make((int)weapon, TimelineType.CommandSkill, mirror, ESkillMotionType.Default, 0);
        }
        yield return Make(own, TimelineType.FreeCameraNormal, false, ESkillMotionType.Default, 1);
        foreach (var weapon in Enum.GetValues<WeaponType>().Where(weapon => !IsRanged(weapon)))
        foreach (var motion in meleeMotions)
            yield return Make((int)weapon, TimelineType.FreeCameraCommand, false, motion, TargetsOf(motion));
    }

    static IEnumerable<DemandedTimeline> OfQorv(Machine qorv)
    {
        var (category, number) = (qorv.Category, qorv.Number);
        DemandedTimeline Make(TimelineType kind, int targets, bool mirror = false) =>
            new(QorvBattleUnit.TimelineAssetName(category, number, 0, kind, false), kind, qorv, targets, 0, mirror);

        yield return Make(TimelineType.BattleStart, 0);
        yield return Make(TimelineType.Damage, 0);
        yield return Make(TimelineType.Down, 0);
        yield return Make(TimelineType.SummonSkelk, 0);
        // A Qorv that is struck may strike back, as any unit's counter-attack does.
        yield return Make(TimelineType.FreeCameraNormal, 1);
        // A skill of a plain motion, as a Skelk's are, plays the timelines of an Arv's attacks. Their names hold no
        // motion, so each must serve a skill that strikes every target; they play on the enemies' side of the stage.
        yield return Make(TimelineType.FreeCameraCommand, 4);
        yield return Make(TimelineType.CommandSkill, 0, mirror: true);
        yield return Make(TimelineType.CommandSkillRanged, 0, mirror: true);
        yield return Make(TimelineType.ExtraSkill, 4, mirror: true);
        for (var slot = 1; slot <= MaxQorvSkills; slot++)
            yield return Make(TimelineType.SummonSkelk + slot, 4);
    }
}
