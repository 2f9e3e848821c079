/*
 * Holds the diagnostics for bad declarations, with identifiers built from the numbers below, and
 * the helper that places one on a symbol. Code that reads declarations calls At and stores the
 * result in its model's Faults, and RecordGenerator reports it when it comes to write output. The
 * numbers must stay distinct and stable, since warning settings and suppressions refer to a
 * diagnostic by its identifier.
 */
using Microsoft.CodeAnalysis;

namespace Velmar.Generators;

/// <summary>The ways in which a declaration can be wrong.</summary>
static class Faults
{
    public static readonly DiagnosticDescriptor Shape = Error(
        1,
        "'{0}' must be a partial, top-level, non-generic class in a namespace under Velmar"
    );
    public static readonly DiagnosticDescriptor MemberType = Error(2, "'{0}' has no wire form");
    public static readonly DiagnosticDescriptor RepeatedWireKey = Error(3, "The wire key \"{0}\" is used twice");
    public static readonly DiagnosticDescriptor PrimaryKey = Error(
        4,
        "The key of '{0}' must be its first member (int or string), or its first two or three (int)"
    );
    public static readonly DiagnosticDescriptor Index = Error(
        5,
        "'{0}' cannot be indexed: an index is an int or string member that is not the whole primary key"
    );
    /// <summary>
    /// Takes two arguments, the name and the ending it needs, in that order.
    /// </summary>
    public static readonly DiagnosticDescriptor Suffix = Error(6, "The name '{0}' must end in '{1}'");
    public static readonly DiagnosticDescriptor KeyOutsideMaster = Error(7, "Only master records have keys: '{0}'");
    /// <summary>
    /// The second argument supplies the rest of the sentence, so one descriptor serves several
    /// complaints about a key.
    /// </summary>
    public static readonly DiagnosticDescriptor TextKey = Error(8, "'{0}' {1}");
    public static readonly DiagnosticDescriptor Reference = Error(
        9,
        "The reference of '{0}' must name members of its own row, give When with Is, and compare a Field alone"
    );

    public static readonly DiagnosticDescriptor NamesNothing = Error(
        10,
        "'{0}' is declared to name nothing and marked as naming a row"
    );

    public static readonly DiagnosticDescriptor Validated = Error(
        11,
        "'{0}' is declared to be checked by the record's Validate or Advise, which it has neither of"
    );

    /// <summary>
    /// One fault covers both checks in BattleRecordsSource.Read, the namespace and the entries, so
    /// the message states both rules.
    /// </summary>
    public static readonly DiagnosticDescriptor BattleRecords = Error(
        12,
        "The battle records of '{0}' need a namespace under Velmar, and each entry of WinGives must read "
            + "\"after: type name, type name\" after a member of every mode's win"
    );

    /// <summary>
    /// Points at the symbol's first location, and the arguments fill the message's placeholders in
    /// order.
    /// </summary>
    public static Diagnostic At(this DiagnosticDescriptor fault, ISymbol symbol, params object[] arguments) =>
        Diagnostic.Create(fault, symbol.Locations[0], arguments);

    /// <summary>
    /// Pads the number to three digits, so 12 gives "VEL012".
    /// </summary>
    static DiagnosticDescriptor Error(int number, string message) =>
        new($"VEL{number:D3}", "Wrong record declaration", message, "Records", DiagnosticSeverity.Error, true);
}
