using System.Globalization;

namespace Velmar.Units;

/// <summary>One line of a block of stats.</summary>
/// <param name="ValueEntity">For a percentage, in hundredths of a percent.</param>
public sealed record StatusLineParam(string Title, bool IsFixed, int ValueEntity, StatusLineParam.StatusValueType Type)
{
    /// <summary>How a line's value reads.</summary>
    public enum StatusValueType
    {
        Normal,
        Percentage,
    }

    /// <summary>A percentage to the hundredth, ungrouped, as "12.34%"; any other value as a plain whole number.</summary>
    public string Value =>
        Type == StatusValueType.Percentage
            ? (ValueEntity * 0.01f).ToString("F", CultureInfo.InvariantCulture) + "%"
            : $"{ValueEntity}";

    public static StatusLineParam Create(string title, int value, StatusValueType statusValueType, bool isFixed) =>
        new(title, isFixed, value, statusValueType);
}
