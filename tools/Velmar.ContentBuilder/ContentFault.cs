namespace Velmar.ContentBuilder;

/// <summary>Something wrong with the content, and where: a file and its row, or a recipe's step.</summary>
public sealed record ContentFault(string Where, string Problem)
{
    /// <summary>
    /// Whether the fault breaks only a habit of the sample world that no rule of the game requires: it is reported,
    /// and the pack is made all the same.
    /// </summary>
    public bool IsWarning { get; init; }

    public override string ToString() => IsWarning ? $"{Where}: warning: {Problem}" : $"{Where}: {Problem}";
}

/// <summary>The content has faults, so the pack was left as it was.</summary>
public sealed class ContentException(IReadOnlyList<ContentFault> faults) : Exception(string.Join('\n', faults))
{
    public IReadOnlyList<ContentFault> Faults => faults;

    /// <summary>What the checks warned of beside the faults.</summary>
    public IReadOnlyList<ContentFault> Warnings { get; init; } = [];

    /// <summary>Throws for the faults that are not warnings, if there are any.</summary>
    internal static void ThrowIfAny(IEnumerable<ContentFault> faults)
    {
        var split = faults.ToLookup(fault => fault.IsWarning);
        if (split[false].ToList() is { Count: > 0 } found)
            throw new ContentException(found) { Warnings = [.. split[true]] };
    }
}
