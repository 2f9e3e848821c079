namespace Velmar.Desktop.Tests;

/// <summary>
/// The tools that play the game over and over, each in a short form: their own plays follow the game only while
/// something runs them.
/// </summary>
public class ToolTests
{
    public static TheoryData<string, string[], string> ShortForms =>
        new()
        {
            // One seed of random actions from home.
            { "monkey", ["1", "300", "1", "31038", "home"], "1 passed, 0 warned, 0 failed" },
            // One seeded moment, killed and restarted.
            { "kills", ["1", "5", "1", "growth-kill.play"], "1 passed, 0 failed" },
            // One seed of spoiled answers, beside the run without faults that it is compared with.
            { "faults", ["1", "0.5", "3", "2"], "1 passed, 0 failed" },
        };

    [Theory]
    [MemberData(nameof(ShortForms))]
    public async Task A_short_run_of_the_tool_passes(string tool, string[] arguments, string summary)
    {
        var sandbox = new Sandbox($"tool-{tool}");
        var outcome = await sandbox.Run(
            "env",
            [
                // Each keeps its runs in the sandbox, apart from those of the same tool run by hand.
                $"{tool.ToUpperInvariant()}_OUT={sandbox.Folder}/out",
                "bash",
                Path.Combine(Sandbox.Repository, "tools", tool),
                .. arguments,
            ]
        );

        outcome.AssertPassed();
        Assert.Contains($"\n{summary}\n", outcome.Output);
    }

    /// <summary>
    /// The bench's walk through every screen, warm and cold, once each and without its trips, as its quick run takes it: the walk's taps
    /// name the game's buttons, and go stale as they change unless something walks them.
    /// </summary>
    [Fact]
    public async Task The_benchs_walk_reaches_every_screen()
    {
        var sandbox = new Sandbox("tool-bench");
        var bench = Path.Combine(
            Sandbox.Repository,
            "artifacts",
            "bin",
            "Velmar.Benchmarks",
            "debug",
            "Velmar.Benchmarks.dll"
        );
        var outcome = await sandbox.Run("env", ["VELMAR_BENCH_WALK=1", "dotnet", bench, "GameCost"]);

        outcome.AssertPassed();
        Assert.Contains("change to PvpTop", outcome.Output);
    }
}
