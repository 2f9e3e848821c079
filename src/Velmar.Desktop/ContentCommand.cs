using System.CommandLine;
using System.Diagnostics;
using Velmar.ContentBuilder;

namespace Velmar.Desktop;

/// <summary><c>content</c>: builds and checks the pack. The commands that need the pack get it here too.</summary>
static class ContentCommand
{
    const string Name = "content";

    static readonly Option<bool> reportsProgress = new("--progress") { Hidden = true };
    static readonly Option<string> rendersShare = new("--render-share") { Hidden = true };

    public static Command Create()
    {
        Command command = new(Name, "Build and check the content pack") { reportsProgress, rendersShare };
        command.SetAction(arguments =>
        {
            if (arguments.GetValue(rendersShare) is { } claims)
                RenderShare(claims);
            else
                Run(arguments.GetValue(reportsProgress));
        });
        return command;
    }

    /// <summary>The build of the working copy, which renders in several processes.</summary>
    static ContentBuild Build => ContentBuild.OfWorkingCopy() with { StartRenderer = StartRenderer };

    /// <summary>Brings the pack up to date and gives the engine its packaged part. The engine must not be in use yet.</summary>
    public static PackLayout Prepare()
    {
        var pack = Build.Run().Pack;
        AppPaths.Streaming = pack.Streaming;
        return pack;
    }

    /// <summary>Like <see cref="Prepare"/>, while the window shows how far the build is. Null if the player gave up.</summary>
    public static PackLayout? PrepareShowing(GameWindow window)
    {
        if (!ContentBuild.OfWorkingCopy().IsUpToDate())
            BuildInOwnProcess(window);
        return Application.IsQuitting ? null : Prepare();
    }

    static void Run(bool withProgress)
    {
        var clock = Stopwatch.StartNew();
        var build = Build;
        var result = (
            withProgress ? build with { OnProgress = at => Console.WriteLine((float)at.Done / at.Total) } : build
        ).Run();
        Console.WriteLine(
            $"Content {result.Version} passed its check ({result.StepsRun} steps run, {clock.Elapsed.TotalSeconds:0.0} s)."
        );
    }

    /// <summary>Some recipes need the engine to themselves, and here it is drawing the window.</summary>
    static void BuildInOwnProcess(GameWindow window)
    {
        using var builder = StartOwnProcess(reportsProgress.Name);
        var faults = builder.StandardError.ReadToEndAsync();
        var fraction = 0f;
        builder.OutputDataReceived += (_, line) =>
            fraction = float.TryParse(line.Data, out var reported) ? reported : fraction;
        builder.BeginOutputReadLine();

        var scene = Scenes.Load(Name, new ContentProgress(() => fraction).Node);
        while (!builder.HasExited && !Application.IsQuitting)
            window.RunFrame();
        Scenes.Unload(scene);
        if (Application.IsQuitting)
            builder.Kill();
        else if (builder.ExitCode != 0)
            throw new PlatformException(faults.Result.TrimEnd());
    }

    /// <summary>A helper has nothing to do once the build that started it is gone, which closes its input.</summary>
    static void RenderShare(string claims)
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

    static Process StartRenderer(string claims)
    {
        var helper = StartOwnProcess(rendersShare.Name, claims);
        helper.OutputDataReceived += (_, _) => { };
        helper.ErrorDataReceived += (_, _) => { };
        helper.BeginOutputReadLine();
        helper.BeginErrorReadLine();
        return helper;
    }

    static Process StartOwnProcess(params string[] options)
    {
        var host = Environment.ProcessPath!;
        string[] program =
            Path.GetFileNameWithoutExtension(host) == "dotnet" ? [typeof(ContentCommand).Assembly.Location] : [];
        return Process.Start(
            new ProcessStartInfo(host, [.. program, Name, .. options])
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
    }
}
