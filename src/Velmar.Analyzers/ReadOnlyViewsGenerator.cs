using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Velmar.Analyzers;

/// <summary>
/// Gives a model marked <c>[ReadOnlyViews]</c> a public read-only view of each reactive property field that it declares,
/// named after the field: <c>isView</c> gives <c>IsView</c>, with the field's documentation. The model alone sets its
/// values; its presenter only reads them. A field whose view the model writes itself, or names otherwise, is left alone.
/// </summary>
[Generator]
public sealed class ReadOnlyViewsGenerator : IIncrementalGenerator
{
    const string Reactive = "R3.ReactiveProperty<T>";

    static readonly SymbolDisplayFormat typeFormat = SymbolDisplayFormat.FullyQualifiedFormat.WithMiscellaneousOptions(
        SymbolDisplayFormat.FullyQualifiedFormat.MiscellaneousOptions
            | SymbolDisplayMiscellaneousOptions.IncludeNullableReferenceTypeModifier
    );

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        PartSource.Generate(
            context,
            target => Write((INamedTypeSymbol)target.TargetSymbol),
            (
                "ReadOnlyViewsAttribute",
                "global::System.AttributeTargets.Class",
                "Gives each reactive property field of this model a public read-only view named after it.",
                ""
            )
        );
    }

    static PartSource.Part Write(INamedTypeSymbol model)
    {
        var part = new PartSource(model);
        var taken = model.GetMembers().Select(member => member.Name).ToImmutableHashSet();
        foreach (var field in model.GetMembers().OfType<IFieldSymbol>())
        {
            if (field.IsStatic || field.Type is not INamedTypeSymbol { TypeArguments.Length: 1 } type)
                continue;
            if (type.OriginalDefinition.ToDisplayString() != Reactive || field.Name.Length == 0)
                continue;
            var name = char.ToUpperInvariant(field.Name[0]) + field.Name.Substring(1);
            if (name == field.Name || taken.Contains(name))
                continue;
            foreach (var line in Documentation(field))
                part.Line(line);
            var value = type.TypeArguments[0].ToDisplayString(typeFormat);
            part.Line($"public global::R3.ReadOnlyReactiveProperty<{value}> {name} => {field.Name};").Line();
        }
        return part.Finish("Views");
    }

    /// <summary>The field's documentation lines as they stand in its declaration.</summary>
    static string[] Documentation(IFieldSymbol field) =>
        field
            .DeclaringSyntaxReferences.Select(reference => reference.GetSyntax())
            .Select(node => node.FirstAncestorOrSelf<FieldDeclarationSyntax>())
            .Where(declaration => declaration is not null)
            .SelectMany(declaration => declaration!.GetLeadingTrivia())
            .Where(trivia => trivia.IsKind(SyntaxKind.SingleLineDocumentationCommentTrivia))
            .SelectMany(trivia => trivia.ToFullString().Split('\n'))
            .Select(line => line.Trim())
            .Where(line => line.Length > 0)
            .Select(line => line.StartsWith("///", System.StringComparison.Ordinal) ? line : "/// " + line)
            .ToArray();
}
