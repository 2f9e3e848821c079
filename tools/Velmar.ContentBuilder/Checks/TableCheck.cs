using System.Text.RegularExpressions;

namespace Velmar.ContentBuilder;

/// <summary>The rules that the master records state for themselves.</summary>
sealed partial class TableCheck : IPackCheck
{
    public IEnumerable<ContentFault> Check(PackDraft pack) =>
        pack
            .Master.Validate()
            .Failures.Select(failure => pack.Fault(failure.Record, Emphasis().Replace(failure.Message, "")));

    /// <summary>The rules word their messages for a label, and a terminal would print the tags.</summary>
    [GeneratedRegex("</?(b|color)(=[^>]*)?>")]
    private static partial Regex Emphasis();
}
