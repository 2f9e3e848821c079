namespace Velmar.Enhance;

/// <summary>Awakening levels as the awakening views write them.</summary>
public static class NumberToRoman
{
    static readonly IReadOnlyDictionary<int, string> Numerals = new Dictionary<int, string>
    {
        [0] = "0",
        [1] = "I",
        [2] = "II",
        [3] = "III",
        [4] = "IV",
        [5] = "V",
        [6] = "VI",
        [7] = "VII",
        [8] = "VIII",
        [9] = "IX",
        [10] = "X",
    };

    /// <exception cref="KeyNotFoundException">Below 0 or above 10.</exception>
    public static string GetRoman(int number) => Numerals[number];
}
