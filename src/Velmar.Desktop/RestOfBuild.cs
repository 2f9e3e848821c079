using System.Diagnostics;

namespace Velmar.Desktop;

/// <summary>
/// A build of the pack in a process of its own, since some recipes need the engine to themselves and here it draws the
/// window. It goes on behind the game once the title's part of a first pack is served; ending this ends it.
/// </summary>
sealed class RestOfBuild : IDisposable
{
    readonly Process process;
    readonly Task<string> faults;

    public RestOfBuild(Process process)
    {
        this.process = process;
        faults = process.StandardError.ReadToEndAsync();
        process.OutputDataReceived += (_, line) =>
            Fraction = float.TryParse(line.Data, out var reported) ? reported : Fraction;
        process.BeginOutputReadLine();
    }

    /// <summary>The share of the build done, as it last said.</summary>
    public float Fraction { get; private set; }

    public bool HasEnded => process.HasExited;

    /// <exception cref="PlatformException">The build has ended, and has failed: its faults.</exception>
    public void ThrowIfFailed()
    {
        if (process.HasExited && process.ExitCode != 0)
            throw new PlatformException(faults.Result.TrimEnd());
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        process.Dispose();
    }
}
