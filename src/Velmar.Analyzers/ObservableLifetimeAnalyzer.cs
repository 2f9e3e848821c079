using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Velmar.Analyzers;

/// <summary>
/// The streams of the frame and the clock run until somebody ends them. A poll of every frame that waits for its first
/// answer (<c>Observable.EveryUpdate()...FirstAsync(...)</c>) ends only when the answer comes, which a screen that has
/// gone never gives; and a timer or interval whose subscription a statement drops fires into whatever it was set for,
/// long after that has gone.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class ObservableLifetimeAnalyzer : DiagnosticAnalyzer
{
    /// <summary>The awaits of a stream's first or last value, which end only with it.</summary>
    static readonly string[] Waits = ["FirstAsync", "FirstOrDefaultAsync", "LastAsync", "LastOrDefaultAsync"];

    /// <summary>The streams of the clock that fire later or again.</summary>
    static readonly string[] Clocks = ["Timer", "Interval", "TimerFrame", "IntervalFrame"];

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Rules.FramePoll, Rules.DroppedTimer];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterOperationAction(Polled, OperationKind.Invocation);
        context.RegisterOperationAction(Dropped, OperationKind.ExpressionStatement);
    }

    static void Polled(OperationAnalysisContext context)
    {
        var invocation = (IInvocationOperation)context.Operation;
        if (IsStreamMethod(invocation.TargetMethod, Waits) && StartsWith(invocation, "EveryUpdate"))
            Report(context, Rules.FramePoll, invocation.Syntax);
    }

    static void Dropped(OperationAnalysisContext context)
    {
        var statement = (IExpressionStatementOperation)context.Operation;
        if (
            statement.Operation is IInvocationOperation invocation
            && IsStreamMethod(invocation.TargetMethod, ["Subscribe"])
            && invocation.TargetMethod.ReturnType is { Name: "IDisposable" }
            && Clocks.Any(clock => StartsWith(invocation, clock))
        )
            Report(context, Rules.DroppedTimer, invocation.Syntax);
    }

    /// <summary>Whether the chain of stream operators that ends in this call begins at that factory of streams.</summary>
    static bool StartsWith(IInvocationOperation invocation, string factory)
    {
        for (var source = Source(invocation); source != null; source = Source(source))
            if (source.TargetMethod is { IsStatic: true, Name: var name, ContainingType.Name: "Observable" } method)
                return name == factory && IsR3(method);
        return false;
    }

    /// <summary>The call whose stream this one is applied to, as an extension or an instance method.</summary>
    static IInvocationOperation? Source(IInvocationOperation invocation)
    {
        var receiver = invocation.TargetMethod.IsExtensionMethod
            ? invocation.Arguments.FirstOrDefault()?.Value
            : invocation.Instance;
        while (receiver is IConversionOperation conversion)
            receiver = conversion.Operand;
        return receiver as IInvocationOperation;
    }

    static bool IsStreamMethod(IMethodSymbol method, string[] names) => names.Contains(method.Name) && IsR3(method);

    static bool IsR3(IMethodSymbol method) => method.ContainingNamespace?.ToDisplayString() == "R3";

    static void Report(OperationAnalysisContext context, DiagnosticDescriptor rule, SyntaxNode syntax) =>
        context.ReportDiagnostic(Diagnostic.Create(rule, syntax.GetLocation(), syntax.ToString()));
}
