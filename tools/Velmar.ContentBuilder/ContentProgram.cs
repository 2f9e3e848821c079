using System.Diagnostics;

namespace Velmar.ContentBuilder;

/// <summary>
/// Builds and checks the pack of the working copy on its own, with none of the game's programs: the launcher starts it
/// as soon as this project is compiled, while the rest of the game still compiles.
/// </summary>
public static class ContentProgram
{
    const string ReportsProgress = "--progress";

    static int Main(string[] args)
    {
        try
        {
            switch (args)
            {
                case [BuildProcesses.RenderShare, var claims]:
                    BuildProcesses.ServeRenderShare(claims);
                    return 0;
                case [] or [ReportsProgress]:
                    var build = ContentBuild.OfWorkingCopy() with
                    {
                        StartRenderer = BuildProcesses.Renderers(typeof(ContentProgram).Assembly),
                    };
                    Run(build, withProgress: args is [ReportsProgress]);
                    return 0;
                default:
                    Console.Error.WriteLine($"Usage: Velmar.ContentBuilder [{ReportsProgress}]");
                    return 2;
            }
        }
        catch (Exception error) when (error is ContentException or PlatformException or SettingsException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    /// <summary>Brings the pack up to date and says so, with each step's share of the work on a line if asked.</summary>
    public static void Run(ContentBuild build, bool withProgress)
    {
        var clock = Stopwatch.StartNew();
        var result = (
            withProgress ? build with { OnProgress = at => Console.WriteLine((float)at.Done / at.Total) } : build
        ).Run();
        Console.WriteLine(
            $"Content {result.Version} passed its check ({result.StepsRun} steps run, {clock.Elapsed.TotalSeconds:0.0} s)."
        );
    }
}
