using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Velmar.Analyzers;

/// <summary>
/// A presenter of a screen, a dialog or a toast is written in files of its own, named after it: <c>X.cs</c> for its
/// behaviour, <c>X.View.cs</c> for its layout, and <c>X.Part.cs</c> for a part of a large one.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class PresenterFileAnalyzer : DiagnosticAnalyzer
{
    static readonly string[] Bases = ["ScenePresenterBase", "DialogPresenterBase", "ToastPresenterBase"];

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Rules.PresenterFile];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterSymbolAction(Analyze, SymbolKind.NamedType);
    }

    static void Analyze(SymbolAnalysisContext context)
    {
        var type = (INamedTypeSymbol)context.Symbol;
        if (type.TypeKind != TypeKind.Class || !IsPresenter(type))
            return;
        foreach (var location in type.Locations.Where(location => location.IsInSource))
        {
            var path = location.SourceTree!.FilePath.Replace('\\', '/');
            var isOwn = Path.GetFileName(path).StartsWith(type.Name + ".", System.StringComparison.Ordinal);
            if (!isOwn)
                context.ReportDiagnostic(Diagnostic.Create(Rules.PresenterFile, location, type.Name));
        }
    }

    static bool IsPresenter(INamedTypeSymbol type)
    {
        for (var ancestor = type.BaseType; ancestor != null; ancestor = ancestor.BaseType)
            if (Bases.Contains(ancestor.Name))
                return true;
        return false;
    }
}
