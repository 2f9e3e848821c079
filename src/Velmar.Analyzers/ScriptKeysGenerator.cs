using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Velmar.Analyzers;

/// <summary>
/// Gives a static class marked <c>[ScriptKeys]</c>, for each of its key constants marked <c>[Reads(typeof(T))]</c>, a
/// test of the key's presence and a read of its value as a <c>T</c>, as members of the class's extension block:
/// <c>[Reads(typeof(bool))] const string IsLoop = "isLoop"</c> gives <c>HasIsLoop()</c> and <c>GetIsLoop()</c>. The block
/// has <c>Has(key)</c> and <c>Get(key)</c>, and the file the conversions that its types name.
/// </summary>
[Generator]
public sealed class ScriptKeysGenerator : IIncrementalGenerator
{
    /// <summary>The conversion of a value's text, by the name of the type that it is read as.</summary>
    static readonly Dictionary<string, string> Conversions = new()
    {
        ["bool"] = ".ToBool()",
        ["int"] = ".ToInt()",
        ["float"] = ".ToFloat()",
        ["string"] = "",
        ["string[]"] = ".ToStrings()",
        ["System.Numerics.Vector3[]"] = ".ToVector3s()",
        ["Velmar.Engine.Color"] = ".ToColor()",
        ["Velmar.Engine.Rect"] = ".ToRect()",
    };

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        PartSource.Generate(
            context,
            target => Write((INamedTypeSymbol)target.TargetSymbol, (TypeDeclarationSyntax)target.TargetNode),
            (
                "ScriptKeysAttribute",
                "global::System.AttributeTargets.Class",
                "A class of script keys whose marked keys are read by generated members.",
                ""
            ),
            (
                "ReadsAttribute",
                "global::System.AttributeTargets.Field",
                "The type that a script key's value is read as.",
                "global::System.Type type"
            )
        );
    }

    static PartSource.Part Write(INamedTypeSymbol owner, TypeDeclarationSyntax declaration)
    {
        var faults = ImmutableArray.CreateBuilder<Diagnostic>();
        var receiver = owner.GetTypeMembers().FirstOrDefault(type => type.IsExtension)?.ExtensionParameter;
        // The conversions are extensions that the class's own file brings into scope.
        var usings = declaration.SyntaxTree.GetRoot() is CompilationUnitSyntax file
            ? file.Usings.Select(directive => directive.ToString())
            : [];
        var part = new PartSource(owner, usings);
        if (receiver is null)
            faults.Add(Diagnostic.Create(Rules.ScriptKey, declaration.Identifier.GetLocation(), owner.Name));
        else
        {
            part.Line($"extension({Name(receiver.Type)} {receiver.Name})").Line("{");
            foreach (var key in owner.GetMembers().OfType<IFieldSymbol>())
                WriteKey(part, key, receiver.Name, faults);
            part.Line("}");
        }
        return part.Finish("Keys", faults.ToImmutable());
    }

    static void WriteKey(PartSource part, IFieldSymbol key, string receiver, ImmutableArray<Diagnostic>.Builder faults)
    {
        var mark = key.GetAttributes().FirstOrDefault(attribute => attribute.AttributeClass?.Name == "ReadsAttribute");
        if (mark?.ConstructorArguments.FirstOrDefault().Value is not ITypeSymbol type)
            return;
        var conversion =
            type.TypeKind == TypeKind.Enum ? $".ToMember<{Name(type)}>()"
            : Conversions.TryGetValue(type.ToDisplayString(), out var known) ? known
            : null;
        if (conversion is null || !key.IsConst || key.Type.SpecialType != SpecialType.System_String)
        {
            faults.Add(Diagnostic.Create(Rules.ScriptKey, key.Locations.FirstOrDefault(), key.Name));
            return;
        }
        part.Line($"public bool Has{key.Name}() => {receiver}.Has({key.Name});", indent: 2)
            .Line()
            .Line($"public {Name(type)} Get{key.Name}() => {receiver}.Get({key.Name}){conversion};", indent: 2)
            .Line();
    }

    static string Name(ITypeSymbol type) => type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);
}
