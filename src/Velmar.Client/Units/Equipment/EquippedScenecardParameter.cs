using Velmar.Units;
using static Velmar.Units.ScenecardBonusParameterType;
using static Velmar.Units.StatusLineParam;

namespace Velmar.ScenecardEquipment;

/// <summary>What the cards in a pilot's slots give together.</summary>
public sealed class EquippedScenecardParameter
{
    EquippedScenecardParameter(
        PassiveSkillParameter[] passiveSkills,
        int[] setSkills,
        PassiveSkillParameter[] equipSetSkills,
        IReadOnlyList<int> sums
    )
    {
        (PassiveSkills, SetSkills, EquipSetSkills) = (passiveSkills, setSkills, equipSetSkills);
        Strength = Line("PilotStrength", PilotStrength, StatusValueType.Normal);
        Agility = Line("Agility", PilotAgility, StatusValueType.Normal);
        BlowResist = Line("BlowResist", PilotBlowPower);
        SlashResist = Line("SlashResist", PilotSlashPower);
        ShootResist = Line("ShootResist", PilotShootPower);
        BombResist = Line("BombResist", PilotBombPower);
        CriticalHitRate = Line("PilotCritical", PilotCriticalHitRatio);

        StatusLineParam Line(
            string key,
            ScenecardBonusParameterType type,
            StatusValueType reads = StatusValueType.Percentage
        ) => StatusLineParam.Create(GetText<ParameterText>(key), sums[(int)type], reads, isFixed: false);
    }

    /// <summary>In slot order. A skill that two cards carry is here twice.</summary>
    public PassiveSkillParameter[] PassiveSkills { get; }

    /// <summary>The series of every card, whether or not there are enough for a set skill.</summary>
    public int[] SetSkills { get; }

    /// <summary>The set skills that are switched on, one for each series.</summary>
    public PassiveSkillParameter[] EquipSetSkills { get; }

    public StatusLineParam Strength { get; }

    public StatusLineParam Agility { get; }

    public StatusLineParam BlowResist { get; }

    public StatusLineParam SlashResist { get; }

    public StatusLineParam ShootResist { get; }

    public StatusLineParam BombResist { get; }

    public StatusLineParam CriticalHitRate { get; }

    public StatusLineParam[] Lines =>
        [Strength, Agility, BlowResist, SlashResist, ShootResist, BombResist, CriticalHitRate];

    /// <param name="sums">The cards' bonuses added up, indexed by <see cref="ScenecardBonusParameterType"/>.</param>
    public static EquippedScenecardParameter Create(
        PassiveSkillParameter[] passiveSkills,
        int[] setSkills,
        PassiveSkillParameter[] equipSetSkills,
        IReadOnlyList<int> sums
    ) => new(passiveSkills, setSkills, equipSetSkills, sums);
}
