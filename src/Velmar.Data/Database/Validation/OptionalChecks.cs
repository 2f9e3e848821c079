using System.Runtime.CompilerServices;

namespace Velmar.Database;

/// <summary>Checks of dates, and of the columns that a row may leave empty.</summary>
static class OptionalChecks
{
    public static void CheckExistsUnlessZero<T>(
        this RecordValidator validator,
        int id,
        [CallerArgumentExpression(nameof(id))] string sourceText = ""
    )
        where T : class
    {
        if (id != 0)
            validator.CheckExists<T>(id, sourceText);
    }

    public static void CheckExistsIfPositive<T>(
        this RecordValidator validator,
        int id,
        [CallerArgumentExpression(nameof(id))] string sourceText = ""
    )
        where T : class
    {
        if (id > 0)
            validator.CheckExists<T>(id, sourceText);
    }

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
        if (!string.IsNullOrEmpty(text))
            validator.CheckDate(text, sourceText);
    }
}
