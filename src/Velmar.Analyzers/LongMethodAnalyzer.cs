using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Velmar.Analyzers;

/// <summary>
/// A method is a few steps, each a method that says what it does: no method, constructor, accessor or computed
/// property runs over <see cref="Limit"/> lines. A view's layout reads like its picture and may run longer: whatever
/// an <c>X.View.cs</c> file declares, and the few layout constructors that stand in a component's own file.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class LongMethodAnalyzer : DiagnosticAnalyzer
{
    public const int Limit = 80;

    /// <summary>The layout constructors that stand beside their component's behaviour, by type.</summary>
    static readonly ImmutableHashSet<string> LayoutConstructors =
    [
        "GrowingScreenPresenter",
        "HomeMenuPresenter",
        "PulvoMovieCardIcon",
    ];

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Rules.LongMethod];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterSyntaxTreeAction(Analyze);
    }

    static void Analyze(SyntaxTreeAnalysisContext context)
    {
        if (Path.GetFileName(context.Tree.FilePath).EndsWith(".View.cs", System.StringComparison.Ordinal))
            return;
        var members = context
            .Tree.GetRoot(context.CancellationToken)
            .DescendantNodes(node => node is not (BaseMethodDeclarationSyntax or BasePropertyDeclarationSyntax))
            .OfType<MemberDeclarationSyntax>();
        foreach (var member in members)
        {
            if (Named(member) is not { } name || IsAllowed(member, name))
                continue;
            var lines = member.GetLocation().GetLineSpan();
            var count = lines.EndLinePosition.Line - lines.StartLinePosition.Line + 1;
            if (count > Limit)
                context.ReportDiagnostic(Diagnostic.Create(Rules.LongMethod, Start(member), name, count, Limit));
        }
    }

    /// <summary>The members that run code, by name; a field or a property with plain accessors runs none.</summary>
    static string? Named(MemberDeclarationSyntax member) =>
        member switch
        {
            MethodDeclarationSyntax method => method.Identifier.Text,
            ConstructorDeclarationSyntax constructor => constructor.Identifier.Text,
            OperatorDeclarationSyntax or ConversionOperatorDeclarationSyntax or DestructorDeclarationSyntax => member
                .Kind()
                .ToString(),
            PropertyDeclarationSyntax property when RunsCode(property) => property.Identifier.Text,
            IndexerDeclarationSyntax indexer when RunsCode(indexer) => "this[]",
            EventDeclarationSyntax declared => declared.Identifier.Text,
            _ => null,
        };

    static bool RunsCode(BasePropertyDeclarationSyntax property) =>
        property
            is PropertyDeclarationSyntax { ExpressionBody: not null }
                or IndexerDeclarationSyntax { ExpressionBody: not null }
        || property.AccessorList?.Accessors.Any(accessor =>
            accessor.Body is not null || accessor.ExpressionBody is not null
        ) == true;

    static bool IsAllowed(MemberDeclarationSyntax member, string name)
    {
        var type = member.Parent is BaseTypeDeclarationSyntax parent ? parent.Identifier.Text : "";
        return member is ConstructorDeclarationSyntax && LayoutConstructors.Contains(type);
    }

    /// <summary>The member's name, not its comment or its attributes.</summary>
    static Location Start(MemberDeclarationSyntax member) =>
        member switch
        {
            MethodDeclarationSyntax method => method.Identifier.GetLocation(),
            ConstructorDeclarationSyntax constructor => constructor.Identifier.GetLocation(),
            PropertyDeclarationSyntax property => property.Identifier.GetLocation(),
            _ => member.GetFirstToken().GetLocation(),
        };
}
