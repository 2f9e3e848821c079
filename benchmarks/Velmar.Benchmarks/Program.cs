using System.Diagnostics;
using System.Text.Json;
using Velmar.Benchmarks;
using Velmar.ContentBuilder;

// bench [--json] [NAME...] prints the table; "--only NAME" is how it runs one measurement in a child process, and
// the master load measures its cold load in one more.
var measurements = typeof(IMeasurement)
    .Assembly.GetTypes()
    .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(IMeasurement)))
    .OrderBy(type => type.Name, StringComparer.Ordinal)
    .ToArray();
const string SoftwareGlThreads = "LP_NUM_THREADS";

if (args is [MasterLoadCost.ColdLoad, var masterFile])
{
    MasterLoadCost.LoadOnce(masterFile);
    return 0;
}

if (args is [ServerApart.Serve, var data])
{
    ServerApart.Run(data);
    return 0;
}

if (args is ["--only", var only])
{
    // Threads made from here on, the driver's among them, keep to the cores of the machine that the run stands for.
    if (
        (OperatingSystem.IsLinux() || OperatingSystem.IsWindows())
        && int.TryParse(Environment.GetEnvironmentVariable(BattleSceneCost.CoresVariable), out var cores)
    )
        Process.GetCurrentProcess().ProcessorAffinity = (nint)((1L << cores) - 1);
    if (AssemblyLoads.IsAsked)
        AssemblyLoads.Start();
    var measurement = (IMeasurement)Activator.CreateInstance(measurements.Single(type => type.Name == only))!;
    Console.WriteLine(JsonSerializer.Serialize(measurement.Measure().ToArray()));
    return 0;
}

var names = args.Where(argument => argument != "--json").ToArray();
if (names.FirstOrDefault(name => !measurements.Any(type => Matches(type, name))) is { } unknown)
{
    Console.Error.WriteLine($"No measurement is named '{unknown}'.");
    return 1;
}

// Measurements time the game from its launch with the pack already built, as a player's second start is.
BuildPack();
var figures = measurements
    .Where(type =>
        names.Length == 0
            ? !type.IsDefined(typeof(AskedByNameAttribute), inherit: false)
            : names.Any(name => Matches(type, name))
    )
    .SelectMany(Run);
if (args.Contains("--json"))
    Console.WriteLine(JsonSerializer.Serialize(figures, JsonSerializerOptions.Web));
else
    foreach (var figure in figures)
        Console.WriteLine($"{figure.Name, -86} {figure.Value, 10:0.###} {figure.Unit, -6} {Verdict(figure)}".TrimEnd());
return 0;

// Apart, so that a measurement's own process, which runs the lines above, does not load the builder.
static void BuildPack() => ContentBuild.OfWorkingCopy().Run();

static bool Matches(Type type, string name) => type.Name.Contains(name, StringComparison.OrdinalIgnoreCase);

// The battle runs again as on each smaller machine, and the tour's changes again with the driver's program cache empty,
// as a player's first start has it.
static IEnumerable<Figure> Run(Type type)
{
    IEnumerable<Figure> figures = RunOnce(type, []);
    if (type == typeof(BattleSceneCost))
        foreach (var (threads, cores) in BattleSceneCost.SmallerMachines)
            figures = figures.Concat(
                RunOnce(
                    type,
                    new() { [SoftwareGlThreads] = $"{threads}", [BattleSceneCost.CoresVariable] = $"{cores}" }
                )
            );
    if (type == typeof(GameCost))
        figures = figures.Concat(RunCold(type));
    return figures;
}

static Figure[] RunCold(Type type)
{
    var cache = Directory.CreateTempSubdirectory("velmar-bench-cold-");
    try
    {
        return RunOnce(type, new() { [GameCost.ColdRun] = "1", ["MESA_SHADER_CACHE_DIR"] = cache.FullName });
    }
    finally
    {
        cache.Delete(recursive: true);
    }
}

static Figure[] RunOnce(Type type, Dictionary<string, string> environment)
{
    var start = new ProcessStartInfo("dotnet", [type.Assembly.Location, "--only", type.Name])
    {
        RedirectStandardOutput = true,
    };
    // Software GL takes every core it finds; the figures are of the smallest machine the game is tried on.
    if (Environment.GetEnvironmentVariable(SoftwareGlThreads) is null)
        start.Environment[SoftwareGlThreads] = "8";
    foreach (var (name, value) in environment)
        start.Environment[name] = value;
    using var child = Process.Start(start)!;
    var lastLine = child.StandardOutput.ReadToEnd().TrimEnd().Split('\n')[^1];
    child.WaitForExit();
    return child.ExitCode == 0
        ? JsonSerializer.Deserialize<Figure[]>(lastLine)!
        : throw new InvalidOperationException($"{type.Name} failed.");
}

static string Verdict(Figure figure) =>
    (figure.IsOnTarget ? "" : "MISSED ")
    + figure switch
    {
        { AtMost: { } most } => $"(at most {most})",
        { AtLeast: { } least } => $"(at least {least})",
        _ => "",
    };
