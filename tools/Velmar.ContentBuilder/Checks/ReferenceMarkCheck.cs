using Velmar.Database;

namespace Velmar.ContentBuilder;

/// <summary>
/// Every column whose name looks like a reference says what it names, so that the table check can check it, or that
/// it names nothing. A column that says neither would let any value through.
/// </summary>
sealed class ReferenceMarkCheck : IPackCheck
{
    public IEnumerable<ContentFault> Check(PackDraft pack) =>
        Check([.. MasterCatalog.Tables, .. MasterCatalog.ServerTables]);

    internal static IEnumerable<ContentFault> Check(IEnumerable<TableSchema> tables) =>
        from table in tables
        from member in table.UndeclaredReferences
        select new ContentFault(
            $"{table.Name}.{member.Name}",
            "The column looks like a reference: mark the table it names, or declare that it names nothing."
        );
}
