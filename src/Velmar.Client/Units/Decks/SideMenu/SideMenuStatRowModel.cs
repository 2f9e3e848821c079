namespace Velmar.Decks;

/// <summary>A stat's present value beside the base that it is compared with; a base of -1 leaves the row blank.</summary>
[ReadOnlyViews]
public sealed partial class SideMenuStatRowModel
{
    /// <summary>The other half's value in the aptitude that a rank row shows.</summary>
    public const int DefaultRank = 5;

    readonly ReactiveProperty<bool> isUnset;
    readonly ReactiveProperty<float> original;
    readonly ReactiveProperty<float> updatedValue;

    /// <summary>The difference from the base; for a rank row the new value itself.</summary>
    readonly ReactiveProperty<float> change = new();
    readonly ReactiveProperty<RankDataOrder> dataOrder;
    readonly ReactiveProperty<bool> isUpArrow = new();
    readonly ReactiveProperty<bool> isDownArrow = new();

    public SideMenuStatRowModel(string statName, float originalValue, StatType type, RankDataOrder order)
    {
        (StatName, StringStatType) = (statName, type);
        isUnset = new(originalValue == -1);
        (original, updatedValue) = (new(originalValue), new(originalValue));
        dataOrder = new(order);
    }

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

    public string StatName { get; }

    public StatType StringStatType { get; }

    public void UpdateChangeValue(float value)
    {
        isUnset.Value = false;
        var difference =
            value == original.Value ? 0
            : StringStatType == StatType.special ? value
            : value - original.Value;
        (isUpArrow.Value, isDownArrow.Value) = (difference > 0, difference < 0);
        change.Value = difference;
        updatedValue.Value = value;
    }

    public void SetUnset(bool isActive) => isUnset.Value = isActive;

    /// <summary>The aptitude of a value of the row with an average partner.</summary>
    public AptitudeRank RankOf(float value) =>
        dataOrder.Value == RankDataOrder.unitPilot
            ? DeckRules.Aptitudes.Calculate((int)value, DefaultRank)
            : DeckRules.Aptitudes.Calculate(DefaultRank, (int)value);
}
