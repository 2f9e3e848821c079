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
/// names nothing. The member that is the whole primary key is the row's own name. The columns of a set that a master
/// holds are held to the same rule; those of a set that only wire records hold are not.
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
        if (!type.GetAttributes().Any(mark => IsOurs(mark, "MasterAttribute")))
            return;
        var parameters = Primary(type, context)?.Parameters ?? [];
        var keys = parameters.Where(parameter => Has(parameter, "KeyAttribute")).ToArray();
        // A column set that the master holds lends it its columns, which answer to the rule as the master's own.
        var columns = parameters.SelectMany(parameter =>
            ColumnSet(parameter.Type) is { } set ? Primary(set, context)?.Parameters ?? [] : [parameter]
        );
        foreach (var parameter in columns)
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

    static IMethodSymbol? Primary(INamedTypeSymbol type, SymbolAnalysisContext context) =>
        type.InstanceConstructors.FirstOrDefault(constructor =>
            constructor.DeclaringSyntaxReferences.Any(reference =>
                reference.GetSyntax(context.CancellationToken) is TypeDeclarationSyntax
            )
        );

    static INamedTypeSymbol? ColumnSet(ITypeSymbol type) =>
        (type is IArrayTypeSymbol array ? array.ElementType : type) is INamedTypeSymbol set
        && set.GetAttributes().Any(mark => IsOurs(mark, "ColumnsAttribute"))
            ? set
            : null;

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
