namespace Velmar.Decks;

/// <summary>A stat's present value beside the one that it is compared with.</summary>
public sealed class SideMenuStatRowModel(SideMenuStatRowModel.StatType type, SideMenuStatRowModel.RankDataOrder order)
{
    /// <summary>The other half's value in the aptitude that a rank row shows.</summary>
    const int DefaultRank = 5;

    public enum StatType
    {
        Plain = 1,
        Percent,

        /// <summary>A rank, of which the lower number is the better.</summary>
        Special,
    }

    public enum RankDataOrder
    {
        PilotUnit,
        UnitPilot,
    }

    public bool IsUnset { get; private set; } = true;

    public float Original { get; private set; }

    public float UpdatedValue { get; private set; }

    /// <summary>Above zero for an improvement. A rank's is counted in steps.</summary>
    public float Change =>
        IsUnset ? 0
        : type == StatType.Special ? RankOf(Original) - RankOf(UpdatedValue)
        : UpdatedValue - Original;

    public string ValueText =>
        IsUnset ? ""
        : type == StatType.Special ? DeckRules.NameOf(RankOf(UpdatedValue))
        : Format(UpdatedValue);

    public string ChangeText => Format(Math.Abs(Change));

    public void SetOriginal(float value) => UpdateChangeValue(Original = value);

    public void UpdateChangeValue(float value) => (UpdatedValue, IsUnset) = (value, false);

    public void SetUnset() => IsUnset = true;

    string Format(float value) => type == StatType.Percent ? $"{value:0.00}%" : $"{value:#,0}";

    AptitudeRank RankOf(float value) =>
        order == RankDataOrder.UnitPilot
            ? DeckRules.Aptitudes.Calculate((int)value, DefaultRank)
            : DeckRules.Aptitudes.Calculate(DefaultRank, (int)value);
}
