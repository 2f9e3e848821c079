namespace Velmar.ContentBuilder;

/// <summary>The rules that the master records state for themselves.</summary>
sealed class TableCheck : IPackCheck
{
    public IEnumerable<ContentFault> Check(PackDraft pack) =>
        pack.Master.Validate().Failures.Select(failure => pack.Fault(failure.Record, failure.Message));
}
