using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Velmar.LocalServer;

namespace Velmar.Drive;

/// <summary>One run of a script: one seed and one clock, at a fixed step, so that it goes the same way every time.</summary>
/// <param name="Now">Null goes on from where the data folder's last run ended.</param>
public sealed record DriveRun(string DataFolder, int Seed, DateTime? Now, GameWindow? Window)
{
    const float FrameTime = 1f / 60;

    static readonly TimeSpan longestHold = TimeSpan.FromSeconds(20);

    public Photographer? Photographer { get; init; }

    public FrameStrip? Strip { get; init; }

    string ClockFile => Path.Combine(DataFolder, "drive-clock.txt");

    /// <summary>Sets the clock and the seed. Call it before starting anything that shares them.</summary>
    public void Prepare()
    {
        Chance.Seed(Seed);
        Time.SimulateDevice(Now ?? ReadClock());
        Background.HoldsClockFor = longestHold;
    }

    /// <exception cref="PlayFailure">With the line, the reason and the path of a screenshot.</exception>
    public void Play(Action startGame, IReadOnlyList<Step> steps, GameServer? server = null)
    {
        try
        {
            new Player(RunFrame, Kill, Console.Out, Seed)
            {
                EmbeddedServer = server,
                Photographer = Photographer,
                Strip = Strip,
                OnStuck = FailStuck,
            }.Play(startGame, steps);
        }
        catch (PlayFailure failure)
        {
            var picture = Path.Combine(DataFolder, "logs", "failure.png");
            try
            {
                Sight.SavePicture(picture);
            }
            // The failure is still told, without its picture, on a disk that has no room for it.
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                throw new PlayFailure($"{failure.Message}\nNo screenshot: {error.Message}");
            }
            throw new PlayFailure($"{failure.Message}\nScreenshot: {picture}");
        }
        finally
        {
            SaveClock();
        }
    }

    [DllImport("libc", EntryPoint = "_exit")]
    static extern void ExitAtOnce(int code);

    void RunFrame()
    {
        if (Window is null)
            GameLoop.Step(FrameTime);
        else if (Application.IsQuitting)
            throw new PlayFailure("The window was closed.");
        else
            Window.RunFrame(FrameTime);
    }

    /// <summary>The main thread is caught in a frame, so the run ends from the watch's thread, as a failure.</summary>
    static void FailStuck(string reason)
    {
        Console.Error.WriteLine(reason);
        Console.Error.Flush();
        if (!OperatingSystem.IsWindows())
            ExitAtOnce(1);
        Environment.Exit(1);
    }

    void Kill()
    {
        SaveClock();
        if (!OperatingSystem.IsWindows())
            ExitAtOnce(0);
        Process.GetCurrentProcess().Kill();
    }

    DateTime ReadClock() =>
        File.Exists(ClockFile)
        && DateTime.TryParse(File.ReadAllText(ClockFile), CultureInfo.InvariantCulture, out var left)
            ? left
            : WorldCalendar.FirstDay;

    /// <summary>
    /// Keeps the clock for the next run. One that cannot be kept, on a full disk or a folder that cannot be written to,
    /// is said and the next run starts on the first day: the outcome of this run is what it was.
    /// </summary>
    void SaveClock()
    {
        try
        {
            File.WriteAllText(ClockFile, $"{Time.DeviceNow:O}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The clock could not be kept for the next run: {error.Message}");
        }
    }
}
