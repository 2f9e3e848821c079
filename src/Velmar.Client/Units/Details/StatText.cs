namespace Velmar.Units;

/// <summary>How a unit's figures read, the same on its details, its growth screens and their results.</summary>
public static class StatText
{
    /// <summary>A rate kept in hundredths of a percent: 200 reads "2%", 1450 "14.5%".</summary>
    public static string Percentage(float hundredths) => Formats.Percent(hundredths * 0.01, 2);

    /// <summary>A plain figure, with separators.</summary>
    public static string Figure(float value) => $"{value:#,0.##}";
}
