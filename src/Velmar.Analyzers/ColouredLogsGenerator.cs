using Microsoft.CodeAnalysis;

namespace Velmar.Analyzers;

/// <summary>
/// Gives a static class marked <c>[ColouredLogs(typeof(TSubject), typeof(TLevel))]</c> an extension method on the
/// subject for each level and colour: the colours are the static fields of its nested class <c>Colours</c>, in their
/// order, and the levels the members of the enum, so that <c>Cyan</c> gives <c>LogCyan</c>, <c>LogWarningCyan</c> and
/// <c>LogErrorCyan</c> (the level <c>None</c> adds no word). Each calls the level enum's declaring class's
/// <c>Log</c>(level, colour, the class's <c>Caller</c>, subject, message), and none is inlined, since the line names
/// the method that called it.
/// </summary>
[Generator]
public sealed class ColouredLogsGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context) =>
        PartSource.Generate(
            context,
            target => Write((INamedTypeSymbol)target.TargetSymbol, target.Attributes[0]),
            (
                "ColouredLogsAttribute",
                "global::System.AttributeTargets.Class",
                "A class of log methods, one for each level and colour.",
                "global::System.Type subject, global::System.Type level"
            )
        );

    static PartSource.Part Write(INamedTypeSymbol owner, AttributeData mark)
    {
        var part = new PartSource(owner);
        var types = mark.ConstructorArguments.Select(argument => argument.Value).ToArray();
        if (
            types.Length == 2
            && types[0] is ITypeSymbol subject
            && types[1] is INamedTypeSymbol { ContainingType: { } log } level
        )
        {
            var colours = owner
                .GetTypeMembers("Colours")
                .SelectMany(type => type.GetMembers())
                .OfType<IFieldSymbol>()
                .Where(field => field.IsStatic)
                .Select(field => field.Name)
                .ToArray();
            var levels = level.GetMembers().OfType<IFieldSymbol>().Where(field => field.HasConstantValue);
            part.Line($"extension({Name(subject)} self)").Line("{");
            foreach (var member in levels)
            foreach (var colour in colours)
            {
                var word = member.Name == "None" ? "" : member.Name;
                part.Line(
                        "[global::System.Runtime.CompilerServices.MethodImpl(global::System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]",
                        2
                    )
                    .Line($"public void Log{word}{colour}(params object?[] message) =>", 2)
                    .Line($"{Name(log)}.Log({Name(level)}.{member.Name}, Colours.{colour}, Caller, self, message);", 3)
                    .Line();
            }
            part.Line("}");
        }
        return part.Finish("Logs");
    }

    static string Name(ITypeSymbol type) => type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);
}
