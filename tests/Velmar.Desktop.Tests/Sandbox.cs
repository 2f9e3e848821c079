using System.Diagnostics;

namespace Velmar.Desktop.Tests;

sealed record Outcome(int ExitCode, string Output)
{
    public void AssertPassed() => Assert.True(ExitCode == 0, $"Exit code {ExitCode}:\n{Output}");
}

/// <summary>A folder under <c>artifacts/plays</c> in which the real executable is run. It stays, for its screenshots.</summary>
sealed class Sandbox
{
    static readonly DirectoryInfo ownOutput = new(AppContext.BaseDirectory);
    static readonly Cores cores = new(Environment.ProcessorCount);

    /// <summary>Whether the work under way already holds one of the <see cref="cores"/>.</summary>
    static readonly AsyncLocal<bool> holdsCore = new();

    public Sandbox(string name)
    {
        Folder = Path.Combine(Repository, "artifacts", "plays", name);
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
        Directory.CreateDirectory(Folder);
    }

    public static string Repository { get; } = Path.GetFullPath("../../../..", ownOutput.FullName);

    public static string Executable { get; } =
        Path.Combine(Repository, "artifacts", "bin", "Velmar.Desktop", ownOutput.Name, "Velmar.Desktop.dll");

    public string Folder { get; }

    public byte[] Read(string file) => File.ReadAllBytes(Path.Combine(Folder, file));

    /// <summary>Deletes the assets that the game downloaded into one of the data folders here.</summary>
    public void DeleteDownloads(string dataFolder)
    {
        var assets = Path.Combine(Folder, dataFolder, "client", "assets");
        if (Directory.Exists(assets))
            Directory.Delete(assets, recursive: true);
    }

    public Task<Outcome> Velmar(params string[] arguments) => Run("dotnet", [Executable, .. arguments]);

    public async Task<Outcome> Drive(string script, params string[] options)
    {
        await File.WriteAllTextAsync(Path.Combine(Folder, "script.play"), script);
        return await Velmar(["drive", "script.play", .. options]);
    }

    /// <summary>
    /// Runs work whose programs run one after another on one core, held from the first to the last, so that a long
    /// chain is not sent to the back of the queue with each program that it starts.
    /// </summary>
    public static async Task OnOneCore(Func<Task> work)
    {
        await cores.Take(forChain: true);
        holdsCore.Value = true;
        try
        {
            await work();
        }
        finally
        {
            cores.Release();
        }
    }

    /// <summary>
    /// Waits for the program to end, however slowly a busy machine runs it, unless it stalls: for minutes none of its
    /// processes ran at all. Then it fails with each of them and what its threads wait in.
    /// </summary>
    async Task Watch(Process process, string command)
    {
        var (tree, ended) = (new ProcessTree(process), process.WaitForExitAsync());
        var (ticks, since) = (tree.Ticks, Stopwatch.StartNew());
        while (await Task.WhenAny(ended, Task.Delay(TimeSpan.FromSeconds(5))) != ended)
        {
            if (tree.Ticks is var now && now != ticks)
                (ticks, since) = (now, Stopwatch.StartNew());
            else if (since.Elapsed > LongestStall)
                throw new TimeoutException(
                    $"{command} stalled: for {LongestStall.TotalSeconds:0} s none of its processes ran.\n{tree.Describe()}"
                );
        }
    }

    /// <summary>How long none of a program's processes may run before it counts as stalled.</summary>
    public TimeSpan LongestStall { get; init; } = TimeSpan.FromMinutes(3);

    /// <summary>Runs a program with no display.</summary>
    public async Task<Outcome> Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            WorkingDirectory = Folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = "", ["WAYLAND_DISPLAY"] = "" },
        };
        var takesCore = !holdsCore.Value;
        if (takesCore)
            await cores.Take(forChain: false);
        using var process = Process.Start(start)!;
        try
        {
            var output = Task.WhenAll(process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
            await Watch(process, $"{program} {string.Join(' ', arguments)}");
            return new(process.ExitCode, string.Concat(await output));
        }
        finally
        {
            process.Kill(entireProcessTree: true);
            if (takesCore)
                cores.Release();
        }
    }
}
