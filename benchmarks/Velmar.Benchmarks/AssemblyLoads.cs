using System.Diagnostics;
using System.Text;

namespace Velmar.Benchmarks;

/// <summary>
/// With VELMAR_BENCH_LOADS=1, each assembly that the measured process loads, written on the error stream as it
/// loads, with the screen that was being reached and the calls that led to it: what maps a library's pages, and when.
/// Each exception thrown is written too, as it is thrown, caught or not: the text of one with its files and lines is
/// what loads the readers of symbol files.
/// </summary>
/// <remarks>The calls are named without files or lines, which would themselves load the readers of symbol files.</remarks>
static class AssemblyLoads
{
    const int Depth = 40;

    public static bool IsAsked { get; } = Environment.GetEnvironmentVariable("VELMAR_BENCH_LOADS") == "1";

    public static void Start()
    {
        foreach (var loaded in AppDomain.CurrentDomain.GetAssemblies())
            Console.Error.WriteLine($"Loaded before the measurement: {loaded.GetName().Name}");
        AppDomain.CurrentDomain.AssemblyLoad += (_, loaded) => Write($"Loaded {loaded.LoadedAssembly.GetName().Name}");
        AppDomain.CurrentDomain.FirstChanceException += (_, thrown) =>
            Write($"Thrown {thrown.Exception.GetType().Name} ({thrown.Exception.Message})");
    }

    static void Write(string what)
    {
        var text = new StringBuilder(
            $"{what} at {Environment.WorkingSet / 1e6:0} MB resident, reaching {SkiaPrograms.Screen}, "
                + $"on thread {Environment.CurrentManagedThreadId}:\n"
        );
        foreach (var frame in new StackTrace(2, fNeedFileInfo: false).GetFrames().Take(Depth))
            if (frame.GetMethod() is { } method)
                text.Append("    ")
                    .Append(method.DeclaringType?.FullName)
                    .Append("::")
                    .Append(method.Name)
                    .Append('\n');
        Console.Error.Write(text);
    }
}
