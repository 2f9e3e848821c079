using System.CommandLine;
using System.CommandLine.Help;
using System.Diagnostics;
using System.Reflection;

namespace Velmar.ContentBuilder;

/// <summary>
/// Builds and checks the pack of the working copy on its own, with none of the game's programs: the launcher starts it
/// as soon as this project is compiled, while the rest of the game still compiles. The game's own <c>content</c>
/// command is the same <see cref="Command"/>.
/// </summary>
public static class ContentProgram
{
    public const string Name = "content";

    static readonly Option<bool> reportsProgress = new("--progress") { Hidden = true };
    static readonly Option<string> rendersShare = new(BuildProcesses.RenderShare) { Hidden = true };

    /// <summary>The option that has a build write its share of the work done on a line of its own.</summary>
    public static string ReportsProgress => reportsProgress.Name;

    static int Main(string[] args)
    {
        // Named as the launcher's command, so that its help reads as the game's own.
        Command launcher = new("velmar") { new HelpOption(), Command(typeof(ContentProgram).Assembly) };
        try
        {
            return launcher.Parse([Name, .. args]).Invoke(new() { EnableDefaultExceptionHandler = false });
        }
        catch (Exception error) when (error is ContentException or PlatformException or SettingsException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    /// <summary>The <c>content</c> command, whose builds render in copies of <paramref name="program"/>.</summary>
    /// <param name="program">The assembly whose entry point answers <paramref name="command"/>.</param>
    /// <param name="command">What precedes the <c>content</c> command's options on that program's command line.</param>
    public static Command Command(Assembly program, params string[] command)
    {
        Command content = new(Name, "Build and check the content pack") { reportsProgress, rendersShare };
        content.SetAction(arguments =>
        {
            if (arguments.GetValue(rendersShare) is { } claims)
                BuildProcesses.ServeRenderShare(claims);
            else
                Run(Build(program, command), arguments.GetValue(reportsProgress));
        });
        return content;
    }

    /// <summary>The build of the working copy, which renders in several processes.</summary>
    public static ContentBuild Build(Assembly program, params string[] command) =>
        ContentBuild.OfWorkingCopy() with
        {
            StartRenderer = BuildProcesses.Renderers(program, command),
        };

    /// <summary>Brings the pack up to date and says so, with each step's share of the work on a line if asked.</summary>
    public static void Run(ContentBuild build, bool withProgress)
    {
        var clock = Stopwatch.StartNew();
        var result = (
            withProgress ? build with { OnProgress = at => Console.WriteLine((float)at.Done / at.Total) } : build
        ).Run();
        foreach (var warning in result.Warnings)
            Console.WriteLine(warning);
        Console.WriteLine(
            $"Content {result.Version} passed its check ({result.StepsRun} steps run, {clock.Elapsed.TotalSeconds:0.0} s)."
        );
    }
}
