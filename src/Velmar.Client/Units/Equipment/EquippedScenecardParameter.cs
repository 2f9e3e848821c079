/*
 * Gathers the passive skills, series and status values of a pilot's worn cards into one object
 * without setters. Code outside the class gets one through Create, which turns each raw number
 * into a captioned status line, and the private constructor hands those lines to the properties by
 * position. The arrays are kept as passed, not copied, so a later change to their elements shows
 * here too.
 */
using Velmar.Units;
using static Velmar.Units.StatusLineParam;

namespace Velmar.ScenecardEquipment;

/// <summary>What the cards in a pilot's slots give together.</summary>
public sealed class EquippedScenecardParameter
{
    /// <summary>
    /// The lines are read by index and must keep the order in which Create lists them: 0 strength,
    /// 1 agility, 2 to 5 the resistances, 6 the critical hit rate. Two swapped entries would still
    /// compile and put each value under the other's property.
    /// </summary>
    EquippedScenecardParameter(
        PassiveSkillParameter[] passiveSkills,
        int[] setSkills,
        PassiveSkillParameter[] equipSetSkills,
        StatusLineParam[] lines
    )
    {
        (this.passiveSkills, this.setSkills, this.equipSetSkills) = (passiveSkills, setSkills, equipSetSkills);
        (Strength, Agility, BlowResist, SlashResist, ShootResist, BombResist, CriticalHitRate) = (
            lines[0],
            lines[1],
            lines[2],
            lines[3],
            lines[4],
            lines[5],
            lines[6]
        );
    }

    /// <summary>In slot order. A skill that two cards carry is here twice.</summary>
    public PassiveSkillParameter[] passiveSkills { get; }

    /// <summary>The series of every card, whether or not there are enough for a set skill.</summary>
    public int[] setSkills { get; }

    /// <summary>The set skills that are switched on, one for each series.</summary>
    public PassiveSkillParameter[] equipSetSkills { get; }

    public StatusLineParam Strength { get; }

    public StatusLineParam Agility { get; }

    public StatusLineParam BlowResist { get; }

    public StatusLineParam SlashResist { get; }

    public StatusLineParam ShootResist { get; }

    public StatusLineParam BombResist { get; }

    public StatusLineParam CriticalHitRate { get; }

    /// <summary>
    /// The seven status values are all plain ints, so the compiler cannot catch two passed in the
    /// wrong order.
    /// </summary>
    public static EquippedScenecardParameter Create(
        PassiveSkillParameter[] passiveSkills,
        int[] setSkills,
        PassiveSkillParameter[] equipSetSkills,
        int strength,
        int agility,
        int blowResist,
        int slashResist,
        int shootResist,
        int bombResist,
        int criticalHitRate
    ) =>
        new(
            passiveSkills,
            setSkills,
            equipSetSkills,
            [
                Line("PilotStrength", strength, StatusValueType.Normal),
                Line("Agility", agility, StatusValueType.Normal),
                Line("BlowResist", blowResist),
                Line("SlashResist", slashResist),
                Line("ShootResist", shootResist),
                Line("BombResist", bombResist),
                Line("PilotCritical", criticalHitRate),
            ]
        );

    /// <summary>
    /// Reads a value as a percentage unless told otherwise; strength and agility are the two that
    /// pass Normal.
    /// </summary>
    static StatusLineParam Line(string key, int value, StatusValueType reads = StatusValueType.Percentage) =>
        StatusLineParam.Create(GetText<ParameterText>(key), value, reads, isFixed: false);
}
