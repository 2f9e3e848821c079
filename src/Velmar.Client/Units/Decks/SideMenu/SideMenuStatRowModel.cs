namespace Velmar.Decks;

/// <summary>A stat's present value beside the one that it is compared with.</summary>
public sealed class SideMenuStatRowModel(
    string captionKey,
    SideMenuStatRowModel.StatType type = SideMenuStatRowModel.StatType.plain,
    SideMenuStatRowModel.RankDataOrder order = SideMenuStatRowModel.RankDataOrder.pilotUnit
)
{
    /// <summary>The other half's value in the aptitude that a rank row shows.</summary>
    public const int DefaultRank = 5;

    public enum StatType
    {
        plain = 1,
        percent,

        /// <summary>A rank, of which the lower number is the better.</summary>
        special,
    }

    /// <summary>Which side of the aptitude a rank row's value stands on.</summary>
    public enum RankDataOrder
    {
        /// <summary>The value is the pilot's technique.</summary>
        pilotUnit,

        /// <summary>The value is the Arv's difficulty rank.</summary>
        unitPilot,
    }

    public string CaptionKey => captionKey;

    public string StatName => SideMenuStatsModel.GetDefinedText(captionKey);

    public StatType StringStatType => type;

    public RankDataOrder DataOrder => order;

    public bool IsUnset { get; private set; } = true;

    public float Original { get; private set; }

    public float UpdatedValue { get; private set; }

    /// <summary>Above zero for an improvement. A rank's is counted in steps, of the ranks that the row shows.</summary>
    public float Change =>
        IsUnset ? 0
        : type == StatType.special ? RankOf(Original) - RankOf(UpdatedValue)
        : UpdatedValue - Original;

    public bool IsUpArrow => Change > 0;

    public bool IsDownArrow => Change < 0;

    public void SetOriginal(float value) => UpdateChangeValue(Original = value);

    public void UpdateChangeValue(float value) => (UpdatedValue, IsUnset) = (value, false);

    public void SetUnset() => IsUnset = true;

    /// <summary>The aptitude of the row's value with an average partner.</summary>
    public AptitudeRank RankOf(float value) =>
        order == RankDataOrder.unitPilot
            ? DeckRules.Aptitudes.Calculate((int)value, DefaultRank)
            : DeckRules.Aptitudes.Calculate(DefaultRank, (int)value);
}
