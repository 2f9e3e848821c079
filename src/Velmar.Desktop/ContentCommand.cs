using System.CommandLine;
using Velmar.ContentBuilder;

namespace Velmar.Desktop;

/// <summary><c>content</c>: builds and checks the pack. The commands that need the pack get it here too.</summary>
static class ContentCommand
{
    const string Name = ContentProgram.Name;

    public static Command Create() => ContentProgram.Command(typeof(ContentCommand).Assembly, Name);

    /// <summary>The build of the working copy, which renders in several processes.</summary>
    static ContentBuild Build => ContentProgram.Build(typeof(ContentCommand).Assembly, Name);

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

    /// <summary>Some recipes need the engine to themselves, and here it is drawing the window.</summary>
    static void BuildInOwnProcess(GameWindow window)
    {
        using var builder = BuildProcesses.StartAgain(
            typeof(ContentCommand).Assembly,
            Name,
            ContentProgram.ReportsProgress
        );
        var faults = builder.StandardError.ReadToEndAsync();
        var fraction = 0f;
        builder.OutputDataReceived += (_, line) =>
            fraction = float.TryParse(line.Data, out var reported) ? reported : fraction;
        builder.BeginOutputReadLine();

        var scene = Scenes.Load(Name, new ContentProgress(() => fraction).Node);
        // The gauge moves a hundredth at a time, which ten frames a second show as well as sixty, and each frame drawn
        // in software takes from the build the cores that it shares.
        var frameRate = Screen.FrameRateLimit;
        Screen.FrameRateLimit = 10;
        while (!builder.HasExited && !Application.IsQuitting)
            window.RunFrame();
        Screen.FrameRateLimit = frameRate;
        Scenes.Unload(scene);
        if (Application.IsQuitting)
            builder.Kill();
        else if (builder.ExitCode != 0)
            throw new PlatformException(faults.Result.TrimEnd());
    }
}
