using System.Diagnostics;
using System.Reflection;

namespace Velmar.ContentBuilder;

/// <summary>
/// The processes of a <see cref="RenderCrew"/>: a program that builds the pack starts copies of itself, each given its
/// own command followed by <see cref="RenderShare"/> and the build's claim folder, and answers that by <see cref="ServeRenderShare"/>.
/// </summary>
public static class BuildProcesses
{
    public const string RenderShare = "--render-share";

    /// <param name="program">The assembly whose entry point answers <paramref name="command"/>.</param>
    /// <param name="command">What precedes <see cref="RenderShare"/> on the program's command line.</param>
    public static Func<string, Process> Renderers(Assembly program, params string[] command) =>
        claims =>
        {
            var helper = StartAgain(program, [.. command, RenderShare, claims]);
            helper.OutputDataReceived += (_, _) => { };
            helper.ErrorDataReceived += (_, _) => { };
            helper.BeginOutputReadLine();
            helper.BeginErrorReadLine();
            return helper;
        };

    /// <summary>
    /// The same program again, with its output and input given to this one. It compiles each new method optimised at once,
    /// as the content builder's own program does: the game's program, which starts a build in this way, compiles quickly
    /// first for its own start, which a build that keeps compiling new methods never gets past for its hot ones.
    /// </summary>
    public static Process StartAgain(Assembly program, params string[] arguments)
    {
        var host = Environment.ProcessPath!;
        string[] prefix = Path.GetFileNameWithoutExtension(host) == "dotnet" ? [program.Location] : [];
        var start = new ProcessStartInfo(host, [.. prefix, .. arguments])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DOTNET_TC_QuickJit"] = "0";
        return Process.Start(start)!;
    }

    /// <summary>A helper has nothing to do once the build that started it is gone, which closes its input.</summary>
    public static void ServeRenderShare(string claims)
    {
        new Thread(() =>
        {
            Console.In.ReadToEnd();
            Environment.Exit(1);
        })
        {
            IsBackground = true,
        }.Start();
        ContentBuild.OfWorkingCopy().RenderShare(claims);
    }
}
