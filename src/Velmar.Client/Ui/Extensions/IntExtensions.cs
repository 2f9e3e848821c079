namespace Velmar.Extensions;

/// <summary>Limits integers.</summary>
public static class IntExtensions
{
    /// <exception cref="ArgumentOutOfRangeException">The bounds are equal, or the wrong way round.</exception>
    public static int Clamp(this int self, int from, int to) =>
        from < to
            ? Math.Clamp(self, from, to)
            : throw new ArgumentOutOfRangeException(nameof(from), $"Invalid from/to range: {from} -> {to}");
}
