using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Velmar.Analyzers;

/// <summary>
/// Gives a details screen's performer marked <c>[PageGroups]</c> the show and hide steps of each group of nodes that its
/// constructor takes, named after the group's page: <c>profilePageObjects</c> gives <c>ShowProfilePage</c> and
/// <c>HideProfilePage</c>, and <c>mainPageWithoutEnhanceLockObjects</c> <c>ShowMainWithoutEnhanceLockPage</c>. Each step
/// switches its whole group at once, through the performer's <c>SetActiveObjects</c>.
/// </summary>
[Generator]
public sealed class PageGroupsGenerator : IIncrementalGenerator
{
    const string Suffix = "Objects";

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        PartSource.Generate(
            context,
            target => Write((INamedTypeSymbol)target.TargetSymbol, (TypeDeclarationSyntax)target.TargetNode),
            (
                "PageGroupsAttribute",
                "global::System.AttributeTargets.Class",
                "Gives this performer a show and a hide step for each group of nodes that its constructor takes.",
                ""
            )
        );
    }

    static PartSource.Part Write(INamedTypeSymbol performer, TypeDeclarationSyntax declaration)
    {
        var part = new PartSource(performer);
        var groups = declaration.ParameterList?.Parameters ?? default;
        foreach (var group in groups.Select(parameter => parameter.Identifier.ValueText))
        {
            if (!group.EndsWith(Suffix, System.StringComparison.Ordinal))
                continue;
            var page = group.Substring(0, group.Length - Suffix.Length).Replace("Page", "");
            if (page.Length == 0)
                continue;
            var name = char.ToUpperInvariant(page[0]) + page.Substring(1) + "Page";
            part.Line($"public global::System.Threading.Tasks.Task Show{name}() => SetActiveObjects({group}, true);")
                .Line()
                .Line($"public global::System.Threading.Tasks.Task Hide{name}() => SetActiveObjects({group}, false);")
                .Line();
        }
        return part.Finish("Pages");
    }
}
