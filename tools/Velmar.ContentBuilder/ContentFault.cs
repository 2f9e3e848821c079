namespace Velmar.ContentBuilder;

/// <summary>Something wrong with the content, and where: a file and its row, or a recipe's step.</summary>
public sealed record ContentFault(string Where, string Problem)
{
    public override string ToString() => $"{Where}: {Problem}";
}

/// <summary>The content has faults, so the pack was left as it was.</summary>
public sealed class ContentException(IReadOnlyList<ContentFault> faults) : Exception(string.Join('\n', faults))
{
    public IReadOnlyList<ContentFault> Faults => faults;

    internal static void ThrowIfAny(IEnumerable<ContentFault> faults)
    {
        if (faults.ToList() is { Count: > 0 } found)
            throw new ContentException(found);
    }
}
