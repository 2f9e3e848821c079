namespace Velmar.Extensions;

/// <summary>Limits integers and takes them apart.</summary>
public static class IntExtensions
{
    /// <exception cref="ArgumentOutOfRangeException">The bounds are equal, or the wrong way round.</exception>
    public static int Clamp(this int self, int from, int to) =>
        from < to
            ? Math.Clamp(self, from, to)
            : throw new ArgumentOutOfRangeException(null, $"Invalid from/to range: {from} -> {to}");

    /// <summary>The decimal digits without the sign, most significant first. Zero is never padded.</summary>
    public static int[] SplitDigits(this int self, int minimumDigits) =>
        self == 0
            ? [0]
            : [.. $"{Math.Abs((long)self)}".PadLeft(Math.Max(0, minimumDigits), '0').Select(digit => digit - '0')];
}
