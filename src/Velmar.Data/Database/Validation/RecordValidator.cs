using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Velmar.Database;

/// <summary>A master record with rules of its own, which the master data check runs.</summary>
public interface IValidatableRecord<T>
    where T : class
{
    void Validate(RecordValidator<T> validator);
}

/// <summary>
/// A master record whose members name rows of other tables. The record generator implements it from the members'
/// <c>References</c> and <c>Content</c> marks.
/// </summary>
public interface IReferringRecord<T>
    where T : class
{
    /// <param name="rules">
    /// The marks that the record's rules require, which the master data check runs before the record's own rules;
    /// otherwise the rest, of which the content check only warns.
    /// </param>
    void CheckReferences(RecordValidator<T> validator, bool rules);

    /// <summary>The marks that the record's rules test after its own rules; most records have none.</summary>
    void CheckReferencesAfterRules(RecordValidator<T> validator) { }
}

/// <summary>
/// A master record with checks that the sample world keeps beyond the record's rules: the content check warns of a
/// row that fails them, and the master data check does not run them.
/// </summary>
public interface IAdvisedRecord<T>
    where T : class
{
    void Advise(RecordValidator<T> validator);
}

/// <summary>The checks that one row of a <typeparamref name="T"/> table makes, made for that row alone.</summary>
public sealed class RecordValidator<T>(
    ValidationTableSet tables,
    T row,
    MasterValidationResult result,
    string primaryKeyLabel,
    Func<object, object?> primaryKeyReader
) : RecordValidator(tables, row, result, primaryKeyLabel, primaryKeyReader)
    where T : class;

/// <summary>
/// The checks that one row's rules make, whatever its record type, so that checks shared by several record types take
/// it. Messages quote the checked expressions as the rule wrote them.
/// </summary>
/// <param name="primaryKeyLabel">The name of the row's primary key in messages: <c>Rank</c> or <c>(GroupId, SubId)</c>.</param>
/// <param name="primaryKeyReader">The row's primary key: a value, or a tuple of the key's members.</param>
public abstract partial class RecordValidator(
    ValidationTableSet tables,
    object row,
    MasterValidationResult result,
    string primaryKeyLabel,
    Func<object, object?> primaryKeyReader
)
{
    readonly RecordSchema record = RecordSchema.Of(row.GetType())!;

    string KeyText => $"{primaryKeyReader(row)}";

    string KeyBlock => $"[PK({primaryKeyLabel}) = {Highlight(KeyText)}]";

    /// <summary>The rows of any table, in primary-key order.</summary>
    public IReadOnlyList<T> Rows<T>() => tables.Rows<T>();

    /// <summary>Some row of <typeparamref name="T"/> must have the value as its primary key's first member.</summary>
    public void CheckExists<T>(object? value, [CallerArgumentExpression(nameof(value))] string sourceText = "")
        where T : class
    {
        if (!tables.FirstKeys<T>().Contains(value))
            ReportMissing<T>(value, sourceText, MasterCatalog.Find(typeof(T)).KeyMembers[0].Name);
    }

    /// <summary>Some row of <typeparamref name="T"/> must have the value in the given field.</summary>
    public void CheckExists<T, TValue>(
        TValue value,
        Func<T, TValue> field,
        [CallerArgumentExpression(nameof(value))] string sourceText = "",
        [CallerArgumentExpression(nameof(field))] string referenceText = ""
    )
    {
        if (!Rows<T>().Select(field).Contains(value))
            ReportMissing<T>(value, sourceText, referenceText[(referenceText.LastIndexOf('.') + 1)..]);
    }

    /// <summary>Every piece of the list must be an id that some row of <typeparamref name="T"/> has as its key.</summary>
    public void CheckListed<T>(string? list, string sourceText)
        where T : class
    {
        foreach (var (piece, id) in Records.IdList.Read(list))
        {
            if (id is null)
                ReportMissing<T>($"\"{piece}\"", sourceText, MasterCatalog.Find(typeof(T)).KeyMembers[0].Name);
            else
                CheckExists<T>(id.Value, sourceText);
        }
    }

    /// <summary>Some row of <typeparamref name="T"/> must have these values as the leading members of its primary key.</summary>
    public void CheckKey<T>(object?[] key, string sourceText)
        where T : class
    {
        if (!tables.KeyPrefixes<T>(key.Length).Contains(ValidationTableSet.KeyText(key)))
        {
            var schema = MasterCatalog.Find(typeof(T));
            var label = $"({string.Join(", ", schema.KeyMembers.Take(key.Length).Select(member => member.Name))})";
            ReportMissing<T>($"({string.Join(", ", key)})", sourceText, label);
        }
    }

    /// <summary>A failure lists the values of the row's members that the condition names.</summary>
    public void CheckCondition(bool condition, [CallerArgumentExpression(nameof(condition))] string conditionText = "")
    {
        if (condition)
            return;
        var values = record.Members.Select(member => member.Name).Zip(record.ValuesOf(row)).ToDictionary();
        var read = OwnName().Matches(conditionText).Select(name => name.Value).Distinct().Where(values.ContainsKey);
        var fields = string.Join(", ", read.Select(name => $"{name} = {values[name]}"));
        Fail($"Validate failed: {KeyBlock} {Blanks().Replace(conditionText, " ")} {fields}");
    }

    public void ReportFailure(string message) => Fail($"{KeyBlock}: {message}");

    public void ReportFailure(string message, string? highlight) =>
        ReportFailure($"{message} -> {Highlight(highlight)}]");

    static string Highlight(object? value) => $"<b><color=#F06060>{value}</color></b>";

    [GeneratedRegex(@"(?<=^|[^.\w]|this\.)\w+")]
    private static partial Regex OwnName();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Blanks();

    void ReportMissing<T>(object? value, string sourceText, string field) =>
        Fail(
            $"Exists failed: [PK({primaryKeyLabel}) is {Highlight(KeyText)}] "
                + $":not found ({sourceText} -> {Highlight(value)}) in ({typeof(T).Name}.{field})"
        );

    void Fail(string message) => result.AddFailure(row.GetType(), message, row);
}
