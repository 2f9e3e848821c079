namespace Velmar.Debugging;

/// <summary>
/// Puts a property or a parameterless method of an options object in the debug panel: a value option becomes a field
/// (a switch, a number, or a choice among an enumeration's values), an action a button.
/// </summary>
/// <param name="label">Shown in place of the member's name.</param>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Method)]
public sealed class DebugOptionAttribute(string label) : Attribute
{
    public string Label => label;

    /// <summary>The group that the panel shows it in; null for the default group.</summary>
    public string? Category { get; init; }

    /// <summary>The bounds of a number; a number without both has a field to type in.</summary>
    public double Minimum { get; init; } = double.NaN;

    public double Maximum { get; init; } = double.NaN;

    /// <summary>The step of a number between bounds; 0 for none.</summary>
    public double Step { get; init; }

    /// <summary>Lower first within its group; options of equal priority keep their order of declaration.</summary>
    public int Priority { get; init; }
}
