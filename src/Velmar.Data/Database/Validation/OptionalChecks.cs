/*
 * Tests that date texts parse, recording a failure through CheckCondition instead of throwing.
 */
using System.Runtime.CompilerServices;

namespace Velmar.Database;

/// <summary>Checks of dates, of which a row may leave some empty.</summary>
static class OptionalChecks
{
    /// <summary>
    /// Null or empty text fails too, as TryParse returns false for it.
    /// </summary>
    public static void CheckDate(
        this RecordValidator validator,
        string? text,
        [CallerArgumentExpression(nameof(text))] string sourceText = ""
    ) => validator.CheckCondition(DateTime.TryParse(text, out _), $"DateTime.TryParse({sourceText}, out _)");

    public static void CheckDateUnlessEmpty(
        this RecordValidator validator,
        string? text,
        [CallerArgumentExpression(nameof(text))] string sourceText = ""
    )
    {
        // Handing on sourceText makes the failure quote the caller's expression, not "text";
        // blanks alone still fail.
        if (!string.IsNullOrEmpty(text))
            validator.CheckDate(text, sourceText);
    }
}
