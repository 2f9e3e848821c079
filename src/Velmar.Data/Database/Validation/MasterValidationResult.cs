namespace Velmar.Database;

/// <summary>One finding of the master data check, with the row that it concerns.</summary>
public sealed record MasterValidationFailure(Type RecordType, string Message, object Record);

/// <summary>The findings of one master data check, in the order in which they were made.</summary>
public sealed class MasterValidationResult
{
    readonly List<MasterValidationFailure> failures = [];

    public IReadOnlyList<MasterValidationFailure> Failures => failures;
    public bool HasFailures => failures.Count > 0;

    public void AddFailure(Type recordType, string message, object record) =>
        failures.Add(new(recordType, message, record));

    public string FormatFailures() =>
        string.Concat(failures.Select(failure => $"{failure.RecordType.FullName} - {failure.Message}\n"));
}
