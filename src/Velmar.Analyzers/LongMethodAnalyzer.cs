using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Velmar.Analyzers;

/// <summary>
/// A method is a few steps, each a method that says what it does: no method, constructor, accessor or computed
/// property runs over <see cref="Limit"/> lines. A view's layout reads like its picture and may run longer, wherever
/// it stands: a constructor that builds its view, and a template that returns the node it builds.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class LongMethodAnalyzer : DiagnosticAnalyzer
{
    public const int Limit = 80;

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Rules.LongMethod];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterSyntaxTreeAction(Analyze);
    }

    static void Analyze(SyntaxTreeAnalysisContext context)
    {
        var members = context
            .Tree.GetRoot(context.CancellationToken)
            .DescendantNodes(node => node is not (BaseMethodDeclarationSyntax or BasePropertyDeclarationSyntax))
            .OfType<MemberDeclarationSyntax>();
        foreach (var member in members)
        {
            if (Named(member) is not { } name || IsLayout(member))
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

    /// <summary>
    /// A view's construction: a constructor that hands its tree to <c>Build</c>, or a template, whose declared type is
    /// a node and which ends by returning the node it made.
    /// </summary>
    static bool IsLayout(MemberDeclarationSyntax member) =>
        member switch
        {
            ConstructorDeclarationSyntax constructor => constructor.ExpressionBody is { } body
                ? IsBuild(body.Expression)
                : constructor.Body?.Statements.Any(statement =>
                    statement is ExpressionStatementSyntax { Expression: var expression } && IsBuild(expression)
                ) == true,
            MethodDeclarationSyntax method when IsNode(method.ReturnType) => method.ExpressionBody is not null
                || method.Body?.Statements.LastOrDefault() is ReturnStatementSyntax { Expression: not null },
            _ => false,
        };

    static bool IsBuild(ExpressionSyntax expression) =>
        expression
            is InvocationExpressionSyntax
            {
                Expression: IdentifierNameSyntax { Identifier.Text: "Build" }
                    or MemberAccessExpressionSyntax { Expression: ThisExpressionSyntax, Name.Identifier.Text: "Build" },
            };

    static bool IsNode(TypeSyntax type) =>
        type switch
        {
            NullableTypeSyntax nullable => IsNode(nullable.ElementType),
            QualifiedNameSyntax qualified => IsNode(qualified.Right),
            SimpleNameSyntax simple => simple.Identifier.Text.EndsWith("Node", System.StringComparison.Ordinal),
            _ => false,
        };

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
