/*
 * Checks four source generators by running each over a sample program held in a string. Compile
 * turns the string into a compilation, and Generate runs one generator over it, requires a result
 * without faults and hands back the extended compilation. The tests then look either at symbols,
 * when the shape of a type matters, or at the text of one generated tree, when the exact code
 * matters. Cases that expect a diagnostic bypass Generate, since it would fail on the very fault
 * they look for.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Velmar.Analyzers.Tests;

public sealed class GeneratorTests
{
    [Fact]
    public void A_copied_enum_has_the_name_members_and_values_of_its_source_in_each_marked_type()
    {
        // The attribute is declared neither here nor in the core library, the only reference, so
        // the sample compiles only if the generator supplies it too. The negative value needs a
        // signed underlying type in the copy.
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
        var generated = Generate(new EnumCopyGenerator(), source);

        foreach (var owner in new[] { "Velmar.Battles.ActionSet+Target", "Velmar.Battles.Outer+Inner+Target" })
        {
            var copy = generated.GetTypeByMetadataName(owner)!;
            // Reading the underlying type apart from the values matters: 1, 3 and -2 would look
            // the same in an enum based on int.
            Assert.Equal(SpecialType.System_Int16, copy.EnumUnderlyingType!.SpecialType);
            Assert.Equal(
                ["Self 1", "Opponent 3", "Back -2"],
                copy.GetMembers().OfType<IFieldSymbol>().Select(field => $"{field.Name} {field.ConstantValue}")
            );
        }
    }

    [Fact]
    public void A_model_shows_each_reactive_field_read_only_unless_it_shows_it_itself()
    {
        // The sample declares its own small R3 types because only the core library is referenced.
        // Use reads the views from outside their classes, so a missing or private view, or one of
        // the wrong type, breaks the compilation. The nullable and generic fields are there so
        // that the annotation and the type parameter have to be carried into the view: parameter
        // of Growth<long?> must read as a property of long?.
        const string source = """
            #nullable enable
            namespace R3
            {
                public class ReadOnlyReactiveProperty<T> { }
                public class ReactiveProperty<T> : ReadOnlyReactiveProperty<T> { public T Value = default!; }
            }
            namespace Velmar.Units
            {
                using R3;
                [Velmar.ReadOnlyViews]
                public sealed partial class Panel
                {
                    /// <summary>The level shown.</summary>
                    readonly ReactiveProperty<int> level = new();
                    readonly ReactiveProperty<string?> title = new();
                    readonly ReactiveProperty<bool> hidden = new();
                    readonly ReadOnlyReactiveProperty<int> derived = new();
                    public bool Hidden => hidden.Value;
                }
                [Velmar.ReadOnlyViews]
                public abstract partial class Growth<TParameter>
                {
                    readonly ReactiveProperty<TParameter?> parameter = new();
                }
                public static class Use
                {
                    public static (ReadOnlyReactiveProperty<int>, ReadOnlyReactiveProperty<string?>, bool) Read(Panel panel) =>
                        (panel.Level, panel.Title, panel.Hidden);
                    public static ReadOnlyReactiveProperty<long?> Read(Growth<long?> growth) => growth.Parameter;
                }
            }
            """;

        var generated = Generate(new ReadOnlyViewsGenerator(), source);

        var panel = generated.GetTypeByMetadataName("Velmar.Units.Panel")!;
        // The symbol merges the handwritten and generated parts. Level and Title come from the
        // generator, Hidden is the handwritten bool, and derived, whose field type is already
        // read-only, gets no view. Sorting the names keeps the check independent of the order of
        // generation.
        Assert.Equal(
            ["Hidden", "Level", "Title"],
            panel.GetMembers().OfType<IPropertySymbol>().Select(property => property.Name).Order()
        );
        // Single fails both when no tree ends in this name and when several do. Only the end is
        // compared because the driver puts its own folders in front.
        var views = generated
            .SyntaxTrees.Single(tree => tree.FilePath.EndsWith("Panel.Views.g.cs", StringComparison.Ordinal))
            .ToString();
        Assert.Contains("/// <summary>The level shown.</summary>", views, StringComparison.Ordinal);
    }

    [Fact]
    public void A_performer_shows_and_hides_each_group_by_the_name_of_its_page()
    {
        // The three parameters cover the naming cases. The ending Objects is dropped and Page goes
        // last: mainPageObjects gives MainPage, mainPageWithoutLockObjects gives
        // MainWithoutLockPage, and viewerObjects, which has no Page, gives ViewerPage. Run calls
        // one method of each, so a wrong name already fails in Generate.
        const string source = """
            namespace Velmar.Units;
            public abstract class Performer
            {
                public static System.Threading.Tasks.Task SetActiveObjects(bool[] objects, bool active)
                {
                    for (var index = 0; index < objects.Length; index++)
                        objects[index] = active;
                    return System.Threading.Tasks.Task.CompletedTask;
                }
            }
            [Velmar.PageGroups]
            public sealed partial class Pages(bool[] mainPageObjects, bool[] mainPageWithoutLockObjects, bool[] viewerObjects)
                : Performer;
            public static class Use
            {
                public static object Run(Pages pages) =>
                    (pages.ShowMainPage(), pages.HideMainWithoutLockPage(), pages.ShowViewerPage());
            }
            """;

        var generated = Generate(new PageGroupsGenerator(), source);

        var steps = generated
            .SyntaxTrees.Single(tree => tree.FilePath.EndsWith("Pages.Pages.g.cs", StringComparison.Ordinal))
            .ToString();
        // Compiling cannot tell true from false or one bool array from another, so the text is
        // compared: a hide passes false and a show passes true, each with its own group.
        Assert.Contains("HideMainWithoutLockPage() => SetActiveObjects(mainPageWithoutLockObjects, false);", steps);
        Assert.Contains("ShowViewerPage() => SetActiveObjects(viewerObjects, true);", steps);
    }

    [Theory]
    // A key is read as the type that its mark names, with the conversion of that type's text.
    [InlineData(
        "[Reads(typeof(float))] public const string Wait = \"wait\";",
        "public float GetWait() => command.Get(Wait).ToFloat();"
    )]
    [InlineData(
        "[Reads(typeof(Side))] public const string Side = \"side\";",
        "GetSide() => command.Get(Side).ToMember<global::Velmar.Side>();"
    )]
    [InlineData(
        "[Reads(typeof(string))] public const string Name = \"name\";",
        "public bool HasName() => command.Has(Name);"
    )]
    // A type with no conversion, or a key that is no constant, is a build error rather than a read that is not there.
    [InlineData("[Reads(typeof(decimal))] public const string Cost = \"cost\";", "VEL105")]
    [InlineData("[Reads(typeof(int))] public static readonly string Count = \"count\";", "VEL105")]
    public void A_marked_script_key_is_read_as_its_type(string key, string expected)
    {
        // With two dollar signs a single brace is plain text and only the doubled braces insert
        // the key. Has and Get are declared in the sample because the generated reads call them,
        // as they call ToFloat and ToMember.
        var source = $$"""
            namespace Velmar;
            public enum Side { Left, Right }
            public sealed class Command { public System.Collections.Generic.Dictionary<string, string> Parameters = new(); }
            static class Texts
            {
                public static float ToFloat(this string text) => float.Parse(text);
                public static T ToMember<T>(this string text) where T : struct => default;
            }
            [ScriptKeys]
            static partial class Keys
            {
                {{key}}
                extension(Command command)
                {
                    public bool Has(string key) => command.Parameters.ContainsKey(key);
                    string Get(string key) => command.Parameters[key];
                }
            }
            """;
        // The expected text also picks the path: one that starts with VEL is a diagnostic id,
        // anything else is a fragment of generated code.
        if (expected.StartsWith("VEL", StringComparison.Ordinal))
        {
            // The run result holds only what the generator itself reported, so compiler errors in
            // the sample do not mix with the expected id.
            var run = CSharpGeneratorDriver
                .Create(new ScriptKeysGenerator())
                .RunGenerators(Compile(source))
                .GetRunResult();
            // Joining the ids also checks their count: two reports would read "VEL105 VEL105" and
            // fail.
            Assert.Equal(expected, string.Join(" ", run.Diagnostics.Select(fault => fault.Id)));
            return;
        }
        var keys = Generate(new ScriptKeysGenerator(), source)
            .SyntaxTrees.Single(tree => tree.FilePath.EndsWith("Keys.g.cs", StringComparison.Ordinal));
        // Containment lets a fragment leave out what it does not test, such as the return type in
        // front of GetSide.
        Assert.Contains(expected, keys.ToString(), StringComparison.Ordinal);
    }

    /// <summary>Runs the generator over the source and holds that the result compiles without a fault.</summary>
    static Compilation Generate(IIncrementalGenerator generator, string source)
    {
        CSharpGeneratorDriver
            .Create(generator)
            .RunGeneratorsAndUpdateCompilation(Compile(source), out var generated, out var faults);
        // A generator that throws does not throw here; the driver reports it as a diagnostic,
        // which this line catches.
        Assert.Empty(faults);
        // This covers the sample and the generated code together and fails on warnings too, such
        // as a nullable mismatch between them.
        Assert.Empty(generated.GetDiagnostics().Where(d => d.Severity != DiagnosticSeverity.Hidden));
        return generated;
    }

    /// <summary>
    /// Building a library spares the samples an entry point. Nothing is checked here: faults in the
    /// source show only when a caller asks for diagnostics.
    /// </summary>
    static CSharpCompilation Compile(string source) =>
        CSharpCompilation.Create(
            "Sample",
            [CSharpSyntaxTree.ParseText(source, path: "/src/Sample.cs")],
            [MetadataReference.CreateFromFile(typeof(object).Assembly.Location)],
            new(OutputKind.DynamicallyLinkedLibrary)
        );
}
