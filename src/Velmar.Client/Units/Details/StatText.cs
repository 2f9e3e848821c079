namespace Velmar.Units;

/// <summary>How a unit's figures read, the same on its details, its growth screens and their results.</summary>
public static class StatText
{
    /// <summary>
    /// A rate kept in hundredths of a percent, always to the hundredth so that the rates of a screen line up with one
    /// another and with the scene cards' bonuses: 200 reads "2.00%", 1450 "14.50%".
    /// </summary>
    public static string Percentage(float hundredths) => Formats.FixedPercent(hundredths * 0.01, 2);

    /// <summary>A plain figure, with separators.</summary>
    public static string Figure(float value) => $"{value:#,0.##}";
}
