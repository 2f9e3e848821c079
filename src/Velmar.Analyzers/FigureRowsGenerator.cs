using System.Globalization;
using Microsoft.CodeAnalysis;

namespace Velmar.Analyzers;

/// <summary>
/// Gives a growth toast's model marked <c>[FigureRows("Hp", ...)]</c> the three properties of each row, by the row's
/// place among the figures it compares: <c>HpPrevValue</c>, <c>HpNextValue</c> and <c>IsShowHpArrow</c>. The twins
/// of one toast differ only in their rows, so each says only those.
/// </summary>
[Generator]
public sealed class FigureRowsGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        PartSource.Generate(
            context,
            target => Write((INamedTypeSymbol)target.TargetSymbol, target.Attributes[0]),
            (
                "FigureRowsAttribute",
                "global::System.AttributeTargets.Class",
                "The rows of figures that a toast's model compares, in the order of its figures.",
                "params string[] rows"
            )
        );
    }

    static PartSource.Part Write(INamedTypeSymbol model, AttributeData mark)
    {
        var rows = mark.ConstructorArguments.FirstOrDefault() is { Kind: TypedConstantKind.Array } list
            ? list.Values.Select(row => row.Value as string ?? "").ToArray()
            : [];
        var part = new PartSource(model);
        // Each row's index is its place among the figures, so that the first row reads the first figure.
        foreach (var (row, index) in rows.Select((row, index) => (row, index.ToString(CultureInfo.InvariantCulture))))
            part.Line($"public float {row}PrevValue => Prev({index});")
                .Line($"public float {row}NextValue => Next({index});")
                .Line($"public bool IsShow{row}Arrow => IsUp({index});");
        return part.Finish("Rows");
    }
}
