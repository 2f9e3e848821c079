/*
 * Checks the project's own analyzers by compiling small C# samples in memory and comparing the ids
 * of the diagnostics they raise. Both theories build a sample from their row and hand it to
 * Analyze, which adds stub sources for the types that the samples lean on, insists that the whole
 * compiles, and then runs five analyzers over it together. A row therefore also shows that the
 * other four rules stay silent on its sample. The stubs are analyzed as well, so they must
 * themselves keep to the rules, or every row would gain an extra id.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Velmar.Analyzers.Tests;

public sealed class ConventionAnalyzerTests
{
    const string Bases = """
        namespace Velmar;
        public abstract class ScenePresenterBase<TModel>;
        public abstract class DialogPresenterBase;
        public abstract class DialogPresenterBase<TPresenter, TModel> : DialogPresenterBase;
        public abstract class ToastPresenterBase<TPresenter, TModel>;
        """;

    /// <summary>
    /// The smallest engine surface that the task and layout samples call. Start takes a function
    /// that returns a task, so `scope.Start(() =&gt; Work())` hands the task over, while a lambda
    /// given to an Action drops it. Clear gives a template something to do to its node before
    /// returning it.
    /// </summary>
    const string Engine = """
        namespace Velmar.Engine;
        public static class Tasks { public static void Forget(this System.Threading.Tasks.Task task) { } }
        public sealed class Scope { public void Start(System.Func<System.Threading.Tasks.Task?> work) { } }
        public class RectNode { public void Clear() { } }
        """;

    /// <summary>
    /// A small model of the R3 streams, declared in the R3 namespace so that samples can write
    /// `R3.Observable`. Nothing here is executed, so null results do; what counts is that the calls
    /// bind. Where and Take return a stream again, which lets rows put operators between the source
    /// and FirstAsync or Subscribe. Return and plain stream parameters serve as the
    /// counterexamples, being neither a frame poll nor a timer.
    /// </summary>
    const string Streams = """
        namespace R3;
        public abstract class Observable<T>;
        public readonly struct Unit;
        public static class Observable
        {
            public static Observable<Unit> EveryUpdate() => null!;
            public static Observable<Unit> Timer(System.TimeSpan due) => null!;
            public static Observable<Unit> Interval(System.TimeSpan period) => null!;
            public static Observable<T> Return<T>(T value) => null!;
        }
        public static class ObservableExtensions
        {
            public static Observable<T> Where<T>(this Observable<T> source, System.Func<T, bool> predicate) => source;
            public static Observable<T> Take<T>(this Observable<T> source, int count) => source;
            public static System.Threading.Tasks.Task<T> FirstAsync<T>(this Observable<T> source, System.Func<T, bool> predicate) => null!;
            public static System.IDisposable Subscribe<T>(this Observable<T> source, System.Action<T> next) => null!;
            public static T AddTo<T>(this T disposable, object owner) where T : System.IDisposable => disposable;
        }
        """;

    /// <summary>
    /// Appended to the class around each Flow.cs sample, so that its rows can call a method that
    /// returns a task without declaring one.
    /// </summary>
    const string Work = "System.Threading.Tasks.Task Work() => System.Threading.Tasks.Task.CompletedTask;";

    /// <summary>
    /// A row gives the sample's file name, its code and the expected ids, parted by spaces; an
    /// empty string expects no diagnostic. An id is repeated for each report: a key made of groupId
    /// and subId gives VEL101 twice, and Dialogs.cs gives VEL102 twice, for Lack and for Stone. The
    /// Slot row gives a single VEL101 although two records use the struct.
    /// </summary>
    [Theory]
    // A reference-looking member says what it names; the whole key is the row's own name.
    [InlineData(
        "Rows.cs",
        "[Master] partial class RowMaster([Key] int rowId, int rewardGroupId, int count);",
        "VEL101"
    )]
    [InlineData("Rows.cs", "[Master] partial class RowMaster([Key] int rowId, string nameKey);", "VEL101")]
    [InlineData("Rows.cs", "[Master] partial class RowMaster([Key] int groupId, [Key] int subId);", "VEL101 VEL101")]
    [InlineData(
        "Rows.cs",
        "[Master] partial class RowMaster([Key] int rowId, [WireKey(\"target_id\")] int target);",
        "VEL101"
    )]
    [InlineData(
        "Rows.cs",
        """
            [Master] partial class RowMaster(
                [Key] int rowId,
                [References<RowMaster>(None = NoRow.Zero)] int nextId,
                int category,
                [Content(nameof(category))] int contentId,
                [NamesNothing("its picture")] int imageId,
                [Validated("by its rule")] int targetId,
                int validFrom
            );
            """,
        ""
    )]
    [InlineData("Rows.cs", "[ApiRecord] partial class Data(int rewardGroupId);", "")]
    [InlineData(
        "Rows.cs",
        """
            [Columns] readonly record struct Slot(int Kind, int ContentId);
            [Master] partial class RowMaster([Key] int rowId, [Slots(2)] Slot[] slots);
            [ApiRecord] partial class Data(Slot slot);
            """,
        "VEL101"
    )]
    // A presenter lives in files named after it.
    [InlineData("MenuScene.cs", "sealed class MenuPresenter : ScenePresenterBase<int>;", "VEL102")]
    [InlineData("MenuPresenter.cs", "sealed partial class MenuPresenter : ScenePresenterBase<int>;", "")]
    [InlineData("MenuPresenter.View.cs", "sealed partial class MenuPresenter : ScenePresenterBase<int>;", "")]
    [InlineData("MenuPresenter.Stage.cs", "sealed partial class MenuPresenter : ScenePresenterBase<int>;", "")]
    [InlineData(
        "Dialogs.cs",
        "abstract class Lack<P, M> : DialogPresenterBase<P, M>; sealed class Stone : Lack<Stone, int>;",
        "VEL102 VEL102"
    )]
    [InlineData(
        "AnyDialog.cs",
        "sealed class AnyDialogModel; sealed class AnyDialogPresenter : DialogPresenterBase<AnyDialogPresenter, AnyDialogModel>;",
        "VEL102"
    )]
    [InlineData("Toasts.cs", "sealed class NewToast : ToastPresenterBase<NewToast, int>;", "VEL102")]
    [InlineData("MenuScene.cs", "sealed class MenuModel; sealed class MenuScene;", "")]
    // A task that nobody awaits is started in a scope.
    [InlineData("Flow.cs", "void Go() { Work(); }", "VEL103")]
    [InlineData("Flow.cs", "void Go() { _ = Work(); }", "VEL103")]
    [InlineData("Flow.cs", "void Go() => Work().Forget();", "VEL103")]
    [InlineData("Flow.cs", "void Go(Action<int> then) => Go(_ => Work());", "VEL103")]
    [InlineData(
        "Flow.cs",
        "async System.Threading.Tasks.Task Go() { await Work(); var later = Work(); await later; }",
        ""
    )]
    [InlineData("Flow.cs", "void Go(Scope scope) => scope.Start(() => Work());", "")]
    // A poll of every frame is a wait that ends with its flow, and a timer's subscription is kept by its owner.
    [InlineData(
        "Flow.cs",
        "System.Threading.Tasks.Task Go() => R3.Observable.EveryUpdate().FirstAsync(_ => true);",
        "VEL106"
    )]
    [InlineData(
        "Flow.cs",
        "System.Threading.Tasks.Task Go() => R3.Observable.EveryUpdate().Where(_ => true).Take(2).FirstAsync(_ => true);",
        "VEL106"
    )]
    [InlineData(
        "Flow.cs",
        "System.Threading.Tasks.Task Go(R3.Observable<int> clicks) => clicks.Where(_ => true).FirstAsync(_ => true);",
        ""
    )]
    [InlineData("Flow.cs", "System.Threading.Tasks.Task Go() => R3.Observable.Return(1).FirstAsync(_ => true);", "")]
    [InlineData("Flow.cs", "void Go() { R3.Observable.Timer(TimeSpan.Zero).Subscribe(_ => { }); }", "VEL107")]
    [InlineData(
        "Flow.cs",
        "void Go() { R3.Observable.Interval(TimeSpan.Zero).Where(_ => true).Subscribe(_ => { }); }",
        "VEL107"
    )]
    [InlineData("Flow.cs", "void Go() { R3.Observable.Interval(TimeSpan.Zero).Subscribe(_ => { }).AddTo(this); }", "")]
    [InlineData(
        "Flow.cs",
        "IDisposable? kept; void Go() { kept = R3.Observable.Timer(TimeSpan.Zero).Subscribe(_ => { }); }",
        ""
    )]
    [InlineData("Flow.cs", "void Go(R3.Observable<int> clicks) { clicks.Subscribe(_ => { }); }", "")]
    [InlineData("Flow.cs", "void Go() { using (R3.Observable.EveryUpdate().Take(1).Subscribe(_ => { })) { } }", "")]
    public async Task A_convention_is_a_build_error(string file, string declarations, string expected)
    {
        // Flow.cs rows hold bare members, which need a class around them to compile; other rows
        // declare whole types and go in unchanged. A new row with bare members must use this exact
        // file name.
        var diagnostics = await Analyze(
            file,
            file == "Flow.cs" ? $"sealed class Flows {{ {declarations} {Work} }}" : declarations
        );

        // Comparing the joined ids checks their number as well as their kind, so a second report
        // of the same rule fails the row.
        Assert.Equal(expected, string.Join(" ", diagnostics.Select(diagnostic => diagnostic.Id)));
    }

    /// <summary>
    /// Each member is a format string, so its own braces are doubled: `void Go() {{{0}}}` becomes
    /// an opening brace, the line breaks and a closing brace. The rows at 80 and 81 hold the limit
    /// from both sides, and those at 200 show code that is exempt from it. In the row with Step,
    /// the method and its local function are both too long, yet one report is expected. A member
    /// text may use {0} twice, which stretches both of its methods.
    /// </summary>
    [Theory]
    // Code runs to at most 80 lines, a table in a property as much as a method; {0} stretches the member to its length.
    [InlineData("Flows.cs", "void Go() {{{0}}}", 80, "")]
    [InlineData("Flows.cs", "void Go() {{{0}}}", 81, "VEL104")]
    [InlineData("Flows.cs", "Flows() {{{0}}}", 81, "VEL104")]
    [InlineData("Flows.cs", "int[] Rows => [{0}1];", 81, "VEL104")]
    [InlineData("Flows.cs", "int Rows {{ get {{{0}return 0; }} }}", 81, "VEL104")]
    [InlineData("Flows.cs", "void Go() {{ void Step() {{{0}}} }}", 81, "VEL104")]
    // A field's table runs no code; a layout reads like its picture, by what it does and in whichever file it stands:
    // a constructor that builds its view, a template that returns its node. Other code in a layout file does not.
    [InlineData("Flows.cs", "static readonly int[] Rows = [{0}1];", 200, "")]
    [InlineData("Flows.View.cs", "Flows() => Build({0}0);", 200, "")]
    [InlineData("Flows.cs", "Flows() {{ var rows = 1;{0} Build(rows); }}", 200, "")]
    [InlineData("Flows.View.cs", "static RectNode Part() => new({0});", 200, "")]
    [InlineData("Flows.View.cs", "RectNode? Part() {{ var node = new RectNode();{0} return node; }}", 200, "")]
    [InlineData("Flows.View.cs", "Flows() {{{0}}}", 81, "VEL104")]
    [InlineData("Flows.View.cs", "void Part() {{{0}}}", 81, "VEL104")]
    [InlineData(
        "Flows.View.cs",
        "RectNode Part() {{ var node = new RectNode();{0} node.Clear(); return node; }} RectNode Other() {{{0} return new(); }}",
        81,
        ""
    )]
    [InlineData("Flows.cs", "Flows() {{ Built();{0} }}", 81, "VEL104")]
    public async Task A_method_runs_to_eighty_lines_outside_a_layout(
        string file,
        string member,
        int lines,
        string expected
    )
    {
        // The class takes the file name up to the first dot, so Flows.View.cs also gives Flows.
        // Rows that declare a constructor write it as `Flows()` and compile only if the names
        // agree.
        var type = Path.GetFileName(file).Split('.')[0];
        // A text with n line breaks covers n + 1 lines, hence the minus one: for 80, 79 breaks go
        // between the braces and the member spans exactly 80 lines.
        var stretched = string.Format(member, new string('\n', lines - 1));
        // Build and Built are there for the constructor rows to call. Their names differ by one
        // letter on purpose of the rows: a constructor that calls Build passes at 200 lines, while
        // one that calls Built is reported at 81.
        var diagnostics = await Analyze(
            file,
            $"sealed class {type} {{ {stretched} void Build(int root) {{ }} void Built() {{ }} }}"
        );

        Assert.Equal(expected, string.Join(" ", diagnostics.Select(diagnostic => diagnostic.Id)));
    }

    /// <summary>
    /// Compiles one sample with the stubs and returns what the analyzers report. It fails the test
    /// itself when the sample does not compile.
    /// </summary>
    static async Task<ImmutableArray<Diagnostic>> Analyze(string file, string declarations)
    {
        // The attributes that samples put on their records come from source embedded in this test
        // assembly under the name Attributes.cs. If that resource is missing, the stream is null
        // and the reader's constructor throws.
        using var attributes = new StreamReader(
            typeof(ConventionAnalyzerTests).Assembly.GetManifestResourceStream("Attributes.cs")!
        );
        // The paths matter as much as the text, since the presenter rule compares a type with the
        // name of its file. The sample is placed under /src/ with the row's file name, and its
        // usings and namespace stand on the same line as its first declaration.
        SyntaxTree[] trees =
        [
            CSharpSyntaxTree.ParseText(attributes.ReadToEnd(), path: "Attributes.cs"),
            // The generic dialog base derives from the plain one, beside it in its file.
            CSharpSyntaxTree.ParseText(Bases, path: "/src/DialogPresenterBase.cs"),
            CSharpSyntaxTree.ParseText(Engine, path: "/src/Scope.cs"),
            CSharpSyntaxTree.ParseText(Streams, path: "/src/Observable.cs"),
            CSharpSyntaxTree.ParseText(
                $"global using System; using R3; using Velmar.Engine; using Velmar.Records; namespace Velmar; {declarations}",
                path: "/src/" + file
            ),
        ];
        // The core library is the sole reference, so any other type that a sample uses has to be
        // declared in one of the trees above. Building a library spares the samples an entry
        // point.
        var compilation = CSharpCompilation.Create(
            "Sample",
            trees,
            [MetadataReference.CreateFromFile(typeof(object).Assembly.Location)],
            new(OutputKind.DynamicallyLinkedLibrary)
        );
        // A sample with a typing mistake could raise no diagnostic and so pass a row that expects
        // none; stopping at compile errors rules that out. Warnings are let through, as samples
        // may leave variables unused.
        var compiled = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).ToArray();
        Assert.Empty(compiled);
        // This returns the analyzers' diagnostics without the compiler's own, so compiler warnings
        // do not reach the compared ids. A new analyzer must be added to this list before rows can
        // expect its id.
        return await compilation
            .WithAnalyzers([
                new ReferenceMarkAnalyzer(),
                new PresenterFileAnalyzer(),
                new UnownedTaskAnalyzer(),
                new LongMethodAnalyzer(),
                new ObservableLifetimeAnalyzer(),
            ])
            .GetAnalyzerDiagnosticsAsync();
    }
}
