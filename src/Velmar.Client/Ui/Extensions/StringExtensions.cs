using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

namespace Velmar.Extensions;

/// <summary>Tests and conversions of strings.</summary>
public static partial class StringExtensions
{
    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? value) => string.IsNullOrEmpty(value);

    /// <summary>Splits only between a small letter and a capital: "item2Name" gives "item2name".</summary>
    public static string ToSnakeCase(this string value) => WordBoundary().Replace(value, "$1_$2").ToLowerInvariant();

    /// <summary>Transparent black for a text that is no colour.</summary>
    public static Color ToColor(this string self) => Color.TryParse(self, out var color) ? color : Color.Clear;

    [GeneratedRegex("([a-z])([A-Z])")]
    private static partial Regex WordBoundary();
}
