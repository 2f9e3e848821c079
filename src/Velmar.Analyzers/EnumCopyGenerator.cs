/*
 * Emits source that repeats an existing enum inside each type carrying the attribute. The
 * attribute's own declaration is handed to PartSource along with the callback, which collects all
 * of one type's marks into a single part, writes an enum for each usable mark and finishes the
 * part under the name Enums.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;

namespace Velmar.Analyzers;

/// <summary>
/// Declares, inside a partial class marked <c>[CopiesEnum(typeof(E))]</c>, an enum named as <c>E</c> with its members
/// and values: where two types each own an enum that must stay the same, one body serves both.
/// </summary>
[Generator]
public sealed class EnumCopyGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        PartSource.Generate(
            context,
            target => Read((INamedTypeSymbol)target.TargetSymbol, target.Attributes),
            (
                "CopiesEnumAttribute",
                "global::System.AttributeTargets.Class | global::System.AttributeTargets.Struct",
                "Declares in this type an enum of the given enum's name, members and values.",
                "global::System.Type source"
            )
        );
    }

    static PartSource.Part Read(INamedTypeSymbol owner, ImmutableArray<AttributeData> marks)
    {
        var part = new PartSource(owner);
        // A mark with no argument yields a null value and, like one naming a type that isn't an
        // enum, fails the pattern and adds nothing, so half-typed code doesn't throw here.
        foreach (var mark in marks)
            if (mark.ConstructorArguments.FirstOrDefault().Value is INamedTypeSymbol { TypeKind: TypeKind.Enum } copied)
                WriteEnum(part, copied);
        return part.Finish("Enums");
    }

    static void WriteEnum(PartSource part, INamedTypeSymbol copied)
    {
        var name = copied.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);
        part.Line($"/// <summary>The same members and values as <see cref=\"{name}\"/>.</summary>")
            .Line($"{Accessibility(copied)} enum {copied.Name} : {copied.EnumUnderlyingType!.ToDisplayString()}")
            .Line("{");
        // Each value is written out rather than left to counting, so gaps, aliases and negatives
        // survive: A = 1, B = 4 over byte gives "A = 1," and "B = 4," under "enum E : byte".
        foreach (var member in copied.GetMembers().OfType<IFieldSymbol>().Where(field => field.HasConstantValue))
            part.Line($"{member.Name} = {Invariant(member.ConstantValue)},", indent: 2);
        part.Line("}");
    }

    /// <summary>
    /// The invariant culture keeps a negative value's sign a plain minus, which the generated C#
    /// needs to parse.
    /// </summary>
    static string Invariant(object? value) =>
        System.Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "";

    static string Accessibility(INamedTypeSymbol type) =>
        type.DeclaredAccessibility switch
        {
            Microsoft.CodeAnalysis.Accessibility.Public => "public",
            Microsoft.CodeAnalysis.Accessibility.Protected => "protected",
            Microsoft.CodeAnalysis.Accessibility.Private => "private",
            _ => "internal",
        };
}
