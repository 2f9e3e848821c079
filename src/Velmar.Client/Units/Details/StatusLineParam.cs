namespace Velmar.Units;

/// <summary>One line of a block of stats.</summary>
/// <param name="ValueEntity">For a percentage, in hundredths of a percent.</param>
public sealed record StatusLineParam(string Title, int ValueEntity, StatusLineParam.StatusValueType Type, bool IsFixed)
{
    /// <summary>How a line's value reads.</summary>
    public enum StatusValueType
    {
        Normal,
        Percentage,
    }

    public string Value => Type == StatusValueType.Percentage ? StatText.Percentage(ValueEntity) : $"{ValueEntity}";

    public static StatusLineParam Create(string title, int value, StatusValueType statusValueType, bool isFixed) =>
        new(title, value, statusValueType, isFixed);
}
