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
public sealed class EditStatusListModel(DeckUnitData unitData)
{
    /// <summary>The slot given last, as it was built or as it was updated to.</summary>
    public DeckUnitData UnitData { get; private set; } = unitData;

    public const string PercentUnit = "%";
    public const string PercentFormat = "N2";

    /// <summary>In the order of <see cref="ParamType"/>.</summary>
    internal static readonly (string CaptionKey, bool IsPercent, Func<DeckUnitData, float> Read)[] Rows =
    [
        ("StatusHP", false, slot => slot.Hp),
        ("StatusAttack", false, slot => slot.Attack),
        ("StatusAgility", false, slot => slot.Agility),
        ("StatusCriticalRatio", true, slot => slot.CriticalRate / 100f),
        ("StatusCriticalStrength", true, slot => slot.CriticalDamageRatio / 100f),
        ("StatusBlow", true, slot => slot.BlowPower / 100f),
        ("StatusSlash", true, slot => slot.SlashPower / 100f),
        ("StatusShoot", true, slot => slot.ShootPower / 100f),
        ("StatusBomb", true, slot => slot.BombPower / 100f),
        ("StatusBlowResist", true, slot => slot.BlowResistRatio / 100f),
        ("StatusSlashResist", true, slot => slot.SlashResistRatio / 100f),
        ("StatusShootResist", true, slot => slot.ShootResistRatio / 100f),
        ("StatusBombResist", true, slot => slot.BombResistRatio / 100f),
        ("StatusBeamResist", true, slot => slot.BeamResistRatio / 100f),
    ];

    public IReadOnlyList<EditStatusModel> StatusModels { get; } =
    [
        .. Rows.Select(row =>
            row.IsPercent
                ? CreateModelForPercent(row.Read(unitData))
                : new(row.Read(unitData), row.Read(unitData), "N0", "")
        ),
    ];

    /// <summary>The row of one value.</summary>
    public EditStatusModel this[ParamType type] => StatusModels[(int)type - 1];

    public static EditStatusModel CreateModelForPercent(float value) => new(value, value, PercentFormat, PercentUnit);

    public void Reset(DeckUnitData afterUnitData)
    {
        foreach (var (status, row) in StatusModels.Zip(Rows))
            status.Reset(row.Read(afterUnitData));
    }

    public void UpdateAfterStatus(DeckUnitData afterUnitData)
    {
        UnitData = afterUnitData;
        foreach (var (status, row) in StatusModels.Zip(Rows))
            status.UpdateStatus(row.Read(afterUnitData));
    }
}
