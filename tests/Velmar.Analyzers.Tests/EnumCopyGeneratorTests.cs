/*
 * Runs EnumCopyGenerator over a small in-memory program and inspects the enums it adds. The driver
 * returns the input compilation extended with the generated trees. The test first requires that
 * this compiles, then reads the copies back as symbols and compares type, names and values.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Velmar.Analyzers.Tests;

public sealed class EnumCopyGeneratorTests
{
    [Fact]
    public void A_copied_enum_has_the_name_members_and_values_of_its_source_in_each_marked_type()
    {
        // The marks sit on a top-level class and on a struct nested in a static class, so both
        // shapes of owner are covered. Sum is never run; it only has to compile, which proves that
        // the copies can be reached by name.
        const string source = """
            namespace Velmar.Battles;
            public sealed class Trigger
            {
                public enum Target : short { Self = 1, Opponent = 3, Back = -2 }
            }
            [Velmar.CopiesEnum(typeof(Trigger.Target))]
            public sealed partial class ActionSet { }
            public static partial class Outer
            {
                [Velmar.CopiesEnum(typeof(Trigger.Target))]
                public partial struct Inner { }
            }
            public static class Use
            {
                public static int Sum() =>
                    (int)ActionSet.Target.Self + (int)ActionSet.Target.Opponent + (int)Outer.Inner.Target.Back;
            }
            """;
        var compilation = CSharpCompilation.Create(
            "Sample",
            [CSharpSyntaxTree.ParseText(source, path: "/src/Use.cs")],
            [MetadataReference.CreateFromFile(typeof(object).Assembly.Location)],
            new(OutputKind.DynamicallyLinkedLibrary)
        );

        CSharpGeneratorDriver
            .Create(new EnumCopyGenerator())
            .RunGeneratorsAndUpdateCompilation(compilation, out var generated, out var faults);

        Assert.Empty(faults);
        // Warnings and infos fail the test as well as errors; only hidden diagnostics pass.
        Assert.Empty(generated.GetDiagnostics().Where(d => d.Severity != DiagnosticSeverity.Hidden));
        foreach (var owner in new[] { "Velmar.Battles.ActionSet+Target", "Velmar.Battles.Outer+Inner+Target" })
        {
            // A metadata name joins nested types with a plus sign, and the lookup yields null when
            // no such type was generated.
            var copy = generated.GetTypeByMetadataName(owner)!;
            Assert.Equal(SpecialType.System_Int16, copy.EnumUnderlyingType!.SpecialType);
            Assert.Equal(
                ["Self 1", "Opponent 3", "Back -2"],
                copy.GetMembers().OfType<IFieldSymbol>().Select(field => $"{field.Name} {field.ConstantValue}")
            );
        }
    }
}
