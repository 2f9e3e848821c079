using Velmar.Units;
using static Velmar.Units.ScenecardBonusParameterType;
using static Velmar.Units.StatusLineParam;

namespace Velmar.ScenecardEquipment;

/// <summary>What the cards in a pilot's slots give together.</summary>
public sealed class EquippedScenecardParameter
{
    EquippedScenecardParameter(IReadOnlyList<ScenecardParameter> cards)
    {
        var skills = new PassiveSkillParameterFactory();
        PassiveSkills = [.. cards.SelectMany(card => card.PassiveSkills).Where(skill => skill.HasData)];
        SetSkills = [.. cards.SelectMany(card => card.SeriesIds).Where(id => id != 0)];
        EquipSetSkills =
        [
            .. CombatPowerCalculator.GetSetSkill(cards).Select(row => skills.Create(row.PassiveSkillId, row.Level, 0)),
        ];

        var bonuses = cards.SelectMany(card => card.BonusParameters).ToLookup(bonus => bonus.GetParameterType);
        Strength = Sum("PilotStrength", PilotStrength, StatusValueType.Normal);
        Agility = Sum("Agility", PilotAgility, StatusValueType.Normal);
        BlowResist = Sum("BlowResist", PilotBlowPower);
        SlashResist = Sum("SlashResist", PilotSlashPower);
        ShootResist = Sum("ShootResist", PilotShootPower);
        BombResist = Sum("BombResist", PilotBombPower);
        CriticalHitRate = Sum("PilotCritical", PilotCriticalHitRatio);

        StatusLineParam Sum(
            string key,
            ScenecardBonusParameterType type,
            StatusValueType reads = StatusValueType.Percentage
        ) =>
            StatusLineParam.Create(
                GetText<ParameterText>(key),
                bonuses[type].Sum(bonus => bonus.Value),
                reads,
                isFixed: false
            );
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

    public static EquippedScenecardParameter Create(IReadOnlyList<ScenecardParameter> cards) => new(cards);
}
