using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Velmar.Analyzers;

/// <summary>
/// A task that nobody awaits is started in a scope, which ends it with its view, its screen or the app: a task that a
/// statement or a discard drops, or that a lambda drops as an action, outlives what started it and loses its error.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class UnownedTaskAnalyzer : DiagnosticAnalyzer
{
    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Rules.UnownedTask];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterOperationAction(Dropped, OperationKind.ExpressionStatement);
        context.RegisterOperationAction(Discarded, OperationKind.SimpleAssignment);
        context.RegisterOperationAction(Forgotten, OperationKind.Invocation);
    }

    static void Dropped(OperationAnalysisContext context)
    {
        // What an assignment keeps, or an await hands back, is somebody's to await.
        var statement = (IExpressionStatementOperation)context.Operation;
        if (statement.Operation is not (IAssignmentOperation or IAwaitOperation) && IsTask(statement.Operation.Type))
            Report(context, statement.Operation.Syntax);
    }

    static void Discarded(OperationAnalysisContext context)
    {
        var assignment = (ISimpleAssignmentOperation)context.Operation;
        if (assignment.Target is IDiscardOperation && IsTask(assignment.Value.Type))
            Report(context, assignment.Syntax);
    }

    static void Forgotten(OperationAnalysisContext context)
    {
        var method = ((IInvocationOperation)context.Operation).TargetMethod;
        if (
            method.Name == "Forget"
            && method.ContainingType is { Name: "Tasks" } tasks
            && IsEngine(tasks.ContainingNamespace)
        )
            Report(context, context.Operation.Syntax);
    }

    static void Report(OperationAnalysisContext context, SyntaxNode syntax) =>
        context.ReportDiagnostic(Diagnostic.Create(Rules.UnownedTask, syntax.GetLocation(), syntax.ToString()));

    static bool IsTask(ITypeSymbol? type)
    {
        for (var ancestor = type as INamedTypeSymbol; ancestor != null; ancestor = ancestor.BaseType)
            if (
                ancestor.Name is "Task" or "ValueTask"
                && ancestor.ContainingNamespace?.ToDisplayString() == "System.Threading.Tasks"
            )
                return true;
        return false;
    }

    static bool IsEngine(INamespaceSymbol? space) => space?.ToDisplayString() == "Velmar.Engine";
}
