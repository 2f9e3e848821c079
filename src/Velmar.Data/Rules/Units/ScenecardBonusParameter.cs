using System.Globalization;
using Velmar.Database.Scenecard;
using static Velmar.Defines.ExternalTextLoader;
using static Velmar.Units.ScenecardBonusParameterType;

namespace Velmar.Units;

/// <summary>One bonus of a scene card. One with no type row fills an unused slot.</summary>
public sealed class ScenecardBonusParameter(ScenecardParamTypeMaster? type, int value)
{
    const int PercentCalcType = 1;

    /// <summary>For a percentage, in hundredths of a percent.</summary>
    public int Value { get; } = type is null ? 0 : value;

    /// <summary>Whether it comes with the card, and was not drawn.</summary>
    public bool IsFixed { get; set; }

    public int EvaluationValue { get; } = type?.CombatPowerEvaluationValue ?? 0;

    public ScenecardParamTypeMaster? ParamTypeMaster { get; set; } = type;

    /// <summary>Whether it multiplies its stat; any other bonus is added.</summary>
    public bool IsPercentage => ParamTypeMaster?.CalcType == PercentCalcType;

    public ScenecardBonusParameterType GetParameterType =>
        (ScenecardBonusParameterType)(ParamTypeMaster?.ParamType ?? 0);

    /// <summary>Whether its stat is itself a percentage, which is another matter than <see cref="IsPercentage"/>.</summary>
    public bool IsDisplayPercentage =>
        GetParameterType switch
        {
            None
            or PilotStrength
            or PilotAgility
            or (>= UnitHp and <= UnitAgility)
            or (>= ArvAttack and <= ArvAgility) => false,
            ArvHp or DamageFixed or DamageResistFixed or TypesCount => false,
            var other => Enum.IsDefined(other)
                ? true
                : throw new ArgumentOutOfRangeException(nameof(GetParameterType), other, null),
        };

    public bool IsAttackParameterType => GetParameterType is PilotStrength or UnitAttack or ArvAttack;

    public bool IsAgilityParameterType => GetParameterType is PilotAgility or UnitAgility or ArvAgility;

    public bool IsCriticalHitRatioParameterType => GetParameterType is PilotCriticalHitRatio;

    public bool IsBlowPowerParameterType => GetParameterType is PilotBlowPower or UnitBlowPower;

    public bool IsSlashPowerParameterType => GetParameterType is PilotSlashPower or UnitSlashPower;

    public bool IsShootPowerParameterType => GetParameterType is PilotShootPower or UnitShootPower;

    public bool IsBombPowerParameterType => GetParameterType is PilotBombPower or UnitBombPower;

    public string GetTypeText => ParamTypeMaster is { } row ? GetText<ParameterText>(row.NameKey) : "";

    /// <summary>"12.50%" or "120", written the same whatever language the machine is set to.</summary>
    public string GetValueText =>
        ParamTypeMaster is null ? ""
        : IsDisplayPercentage ? (Value * 0.01f).ToString("F", CultureInfo.InvariantCulture) + "%"
        : Value.ToString(CultureInfo.InvariantCulture);
}

public sealed class ScenecardBonusParameterFactory(UnitSource? source = null)
{
    /// <param name="type">The id of a bonus-type row; one that has none gives an empty bonus.</param>
    public ScenecardBonusParameter Create(int type, int value) =>
        new(
            (source ?? UnitSource.Current).Master.ScenecardParamTypeMasterTable.TryFindByParamTypeId(type, out var row)
                ? row
                : null,
            value
        );
}
