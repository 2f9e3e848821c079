using Xunit.Sdk;
using Xunit.v3;

namespace Velmar.Desktop.Tests;

/// <summary>
/// Runs everything in <c>tests/plays</c>, side by side. A play is a file, or a folder of files that run one after
/// another, each in a new process, on one data folder (and, when the folder holds a file <c>seed</c>, with that seed).
/// Only the plays that the run asks for start: all of them at once, as soon as the first is awaited, those of most
/// files, then of the longest scripts, first, so that the run does not end waiting on one long chain.
/// </summary>
[TestCaseOrderer(typeof(LongestFirst))]
public class PlayTests
{
    static readonly string folder = Path.Combine(Sandbox.Repository, "tests", "plays");
    static readonly Lazy<Dictionary<string, Task>> runs = new(() => LongestFirst.Asked.ToDictionary(name => name, Run));

    public static TheoryData<string> Names => [.. Plays()];

    [Theory]
    [MemberData(nameof(Names))]
    public Task Play(string name) => runs.Value.TryGetValue(name, out var run) ? run : Run(name);

    static IEnumerable<string> Plays() =>
        Directory.GetFileSystemEntries(folder).Select(path => Path.GetFileName(path)).Order();

    static string[] Scripts(string name)
    {
        var path = Path.Combine(folder, name);
        return Directory.Exists(path) ? [.. Directory.GetFiles(path, "*.play").Order()] : [path];
    }

    static int Lines(string name) => Scripts(name).Sum(script => File.ReadLines(script).Count());

    static Task Run(string name) =>
        Sandbox.OnOneCore(async () =>
        {
            var (sandbox, path) = (new Sandbox(Path.GetFileNameWithoutExtension(name)), Path.Combine(folder, name));
            // A folder may fix the seed of its runs in a file of that name, for a play that needs a certain draw.
            var seed = Path.Combine(path, "seed");
            string[] seeded = File.Exists(seed) ? ["--seed", File.ReadAllText(seed).Trim()] : [];
            foreach (var script in Scripts(name))
                (await sandbox.Velmar(["drive", script, "--data", "data", .. seeded])).AssertPassed();
            // A play that passed keeps its pictures and records, not the pack it downloaded, some 150 MB a play.
            sandbox.DeleteDownloads("data");
        });

    /// <summary>
    /// Sees, before any play runs, which plays a filtered run kept, and puts them in the order in which they start.
    /// </summary>
    public sealed class LongestFirst : ITestCaseOrderer
    {
        /// <summary>The plays of this run, in the order in which they start.</summary>
        public static string[] Asked { get; private set; } = [];

        public IReadOnlyCollection<TTestCase> OrderTestCases<TTestCase>(IReadOnlyCollection<TTestCase> testCases)
            where TTestCase : notnull, ITestCase
        {
            Asked =
            [
                .. testCases
                    .Select(testCase => NameOf(testCase))
                    .OfType<string>()
                    .OrderByDescending(name => Scripts(name).Length)
                    .ThenByDescending(Lines),
            ];
            return [.. testCases.OrderBy(testCase => NameOf(testCase) is { } name ? Array.IndexOf(Asked, name) : -1)];
        }

        static string? NameOf(ITestCase testCase) =>
            testCase is XunitTestCase { TestMethodArguments: [string name] } ? name : null;
    }
}
