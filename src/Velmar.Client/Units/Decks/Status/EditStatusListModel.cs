namespace Velmar.Decks;

/// <summary>One value of a slot, and how far it is from where it started.</summary>
[ReadOnlyViews]
public sealed partial class EditStatusModel
{
    readonly ReactiveProperty<float> afterStatusNum = new();
    readonly ReactiveProperty<float> statusDifference = new();
    readonly string format;
    readonly string unit;
    float beforeStatusNum;

    public EditStatusModel(float beforeStatusNum, float afterStatusNum, string format, string unit)
    {
        (this.beforeStatusNum, this.format, this.unit) = (beforeStatusNum, format, unit);
        UpdateStatus(afterStatusNum);
    }

    public string Format => format;

    public string Unit => unit;

    public void UpdateStatus(float value) =>
        (afterStatusNum.Value, statusDifference.Value) = (value, value - beforeStatusNum);

    public void Reset(float statusValue) => UpdateStatus(beforeStatusNum = statusValue);
}

/// <summary>A slot's battle values, before and after a change.</summary>
public sealed class EditStatusListModel
{
    public const string PercentUnit = "%";
    public const string PercentFormat = "N2";

    /// <summary>
    /// How each row reads its value from a slot. The slot holds the power and resist ratios in hundredths of a percent,
    /// as the critical ones, so that each row reads in percent.
    /// </summary>
    readonly Dictionary<ParamType, Func<DeckUnitData, float>> parameterMap = new()
    {
        [ParamType.Hp] = slot => slot.Hp,
        [ParamType.Attack] = slot => slot.Attack,
        [ParamType.Agility] = slot => slot.Agility,
        [ParamType.CriticalRatio] = slot => slot.CriticalRate / 100f,
        [ParamType.CriticalMultiplier] = slot => slot.CriticalDamageRatio / 100f,
        [ParamType.BlowPower] = slot => slot.BlowPower / 100f,
        [ParamType.SlashPower] = slot => slot.SlashPower / 100f,
        [ParamType.ShootPower] = slot => slot.ShootPower / 100f,
        [ParamType.BombPower] = slot => slot.BombPower / 100f,
        [ParamType.BlowResistRatio] = slot => slot.BlowResistRatio / 100f,
        [ParamType.SlashResistRatio] = slot => slot.SlashResistRatio / 100f,
        [ParamType.ShootResistRatio] = slot => slot.ShootResistRatio / 100f,
        [ParamType.BombResistRatio] = slot => slot.BombResistRatio / 100f,
        [ParamType.BeamResistRatio] = slot => slot.BeamResistRatio / 100f,
    };

    public EditStatusListModel(DeckUnitData unitData)
    {
        UnitData = unitData;
        StatusModels =
        [
            .. RowTypes.Select(type =>
                type is ParamType.Hp or ParamType.Attack or ParamType.Agility
                    ? new EditStatusModel(Read(type, unitData), Read(type, unitData), "N0", "")
                    : CreateModelForPercent(Read(type, unitData))
            ),
        ];
    }

    /// <summary>The rows, in the order of <see cref="ParamType"/>.</summary>
    public static IReadOnlyList<ParamType> RowTypes { get; } =
    [.. Enumerable.Range((int)ParamType.Hp, ParamType.ParamCountMax - ParamType.Hp).Select(type => (ParamType)type)];

    /// <summary>In the order of <see cref="ParamType"/>.</summary>
    public IReadOnlyList<EditStatusModel> StatusModels { get; }

    /// <summary>The slot given last, as it was built or as it was updated to.</summary>
    public DeckUnitData UnitData { get; private set; }

    /// <summary>The row of one value.</summary>
    public EditStatusModel this[ParamType type] => StatusModels[(int)type - 1];

    public static EditStatusModel CreateModelForPercent(float value) => new(value, value, PercentFormat, PercentUnit);

    public void Reset(DeckUnitData afterUnitData)
    {
        foreach (var type in RowTypes)
            this[type].Reset(Read(type, afterUnitData));
    }

    public void UpdateAfterStatus(DeckUnitData afterUnitData)
    {
        UnitData = afterUnitData;
        foreach (var type in RowTypes)
            this[type].UpdateStatus(Read(type, afterUnitData));
    }

    float Read(ParamType type, DeckUnitData slot) => parameterMap[type](slot);
}
