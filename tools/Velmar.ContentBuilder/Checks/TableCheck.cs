using System.Text.RegularExpressions;
using Velmar.Database;

namespace Velmar.ContentBuilder;

/// <summary>The rules that the master records state for themselves: a row that breaks one fails the build.</summary>
sealed partial class TableCheck : IPackCheck
{
    public IEnumerable<ContentFault> Check(PackDraft pack) =>
        Faults(pack, pack.Master.Validate()).Concat(Faults(pack, pack.Sources.ServerTables.Validate(pack.Master)));

    internal static IEnumerable<ContentFault> Faults(PackDraft pack, MasterValidationResult result) =>
        result.Failures.Select(failure => pack.Fault(failure.Record, Emphasis().Replace(failure.Message, "")));

    /// <summary>The rules word their messages for a label, and a terminal would print the tags.</summary>
    [GeneratedRegex("</?(b|color)(=[^>]*)?>")]
    private static partial Regex Emphasis();
}

/// <summary>
/// The sample world's own habits beyond the records' rules, such as a row named by every marked member: a row that
/// breaks one is reported, and the game takes it as the rules do.
/// </summary>
sealed class TableAdvice : IPackCheck
{
    public IEnumerable<ContentFault> Check(PackDraft pack) =>
        TableCheck
            .Faults(pack, pack.Master.Advise())
            .Concat(TableCheck.Faults(pack, pack.Sources.ServerTables.Advise(pack.Master)))
            .Select(fault => fault with { IsWarning = true });
}
