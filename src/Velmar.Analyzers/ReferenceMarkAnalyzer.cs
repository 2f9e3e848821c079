using System.Collections.Immutable;
using System.Linq;
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;
using Velmar.Records;

namespace Velmar.Analyzers;

/// <summary>
/// A member of a master record whose name looks like a reference says what it names: a mark, or a declaration that it
/// names nothing. The member that is the whole primary key is the row's own name. The columns of a set that masters
/// share are held to the same rule.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class ReferenceMarkAnalyzer : DiagnosticAnalyzer
{
    static readonly string[] Declarations =
    [
        "ReferencesAttribute",
        "ContentAttribute",
        "NamesNothingAttribute",
        "ValidatedAttribute",
    ];

    static readonly Regex WordStart = new("(?<=[a-z0-9])(?=[A-Z])|(?<=[A-Z])(?=[A-Z][a-z])");

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Rules.UnmarkedReference];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterSymbolAction(Analyze, SymbolKind.NamedType);
    }

    static void Analyze(SymbolAnalysisContext context)
    {
        var type = (INamedTypeSymbol)context.Symbol;
        // A column set's columns are members of the masters that hold it, so it answers to the same rule.
        if (!type.GetAttributes().Any(mark => IsOurs(mark, "MasterAttribute") || IsOurs(mark, "ColumnsAttribute")))
            return;
        var primary = type.InstanceConstructors.FirstOrDefault(constructor =>
            constructor.DeclaringSyntaxReferences.Any(reference =>
                reference.GetSyntax(context.CancellationToken) is TypeDeclarationSyntax
            )
        );
        if (primary == null)
            return;
        var keys = primary.Parameters.Where(parameter => Has(parameter, "KeyAttribute")).ToArray();
        foreach (var parameter in primary.Parameters)
        {
            var isOwnName = keys.Length == 1 && SymbolEqualityComparer.Default.Equals(keys[0], parameter);
            var looks =
                ReferenceNames.LooksLikeReference(parameter.Name)
                || ReferenceNames.LooksLikeReference(WireKey(parameter));
            if (looks && !isOwnName && !Declarations.Any(name => Has(parameter, name)))
                context.ReportDiagnostic(
                    Diagnostic.Create(Rules.UnmarkedReference, parameter.Locations[0], parameter.Name)
                );
        }
    }

    static string WireKey(IParameterSymbol parameter) =>
        parameter
            .GetAttributes()
            .FirstOrDefault(mark => IsOurs(mark, "WireKeyAttribute"))
            ?.ConstructorArguments.FirstOrDefault()
            .Value as string
        ?? WordStart
            .Replace(char.ToUpperInvariant(parameter.Name[0]) + parameter.Name.Substring(1), "_")
            .ToLowerInvariant();

    static bool Has(IParameterSymbol parameter, string mark) =>
        parameter.GetAttributes().Any(found => IsOurs(found, mark));

    static bool IsOurs(AttributeData mark, string name) =>
        mark.AttributeClass is { } type
        && type.Name == name
        && type.ContainingNamespace.ToDisplayString() == "Velmar.Records";
}
