using System.Runtime.InteropServices;
using System.Text;

namespace Velmar.Benchmarks;

/// <summary>
/// The GL programs that Skia links, each with its sources and the screen it was first linked on, kept while they are
/// alive: Skia's GL functions are looked up through <see cref="Gpu.SkiaFunctionHook"/>, and four of them are answered
/// with our own, which note what passes and call GL's; a fifth notes which programs each screen draws with.
/// </summary>
/// <remarks>
/// With VELMAR_BENCH_PROGRAMS=DIR, the memory breakdown writes there the sources of each program alive, one file a
/// program, and a list of them by screen, and says how many programs were linked on each screen's way, those linked
/// again after Skia let them go among them.
/// </remarks>
static unsafe class SkiaPrograms
{
    static readonly Dictionary<uint, string> shaderSources = [];
    static readonly Dictionary<uint, List<string>> attached = [];
    static readonly Dictionary<uint, (string Screen, string[] Sources)> alive = [];

    /// <summary>How many programs Skia linked on the way to each screen, again or for the first time.</summary>
    static readonly Dictionary<string, int> linked = [];

    /// <summary>The programs that Skia drew with on the way to each screen and while it was shown.</summary>
    static readonly Dictionary<string, HashSet<uint>> used = [];

    static delegate* unmanaged<uint, int, byte**, int*, void> shaderSource;
    static delegate* unmanaged<uint, uint, void> attachShader;
    static delegate* unmanaged<uint, void> linkProgram;
    static delegate* unmanaged<uint, void> deleteProgram;
    static delegate* unmanaged<uint, void> useProgram;

    static string? Folder => Environment.GetEnvironmentVariable("VELMAR_BENCH_PROGRAMS");

    /// <summary>Where the walk is, for the programs linked from now on.</summary>
    public static string Screen { get; set; } = "Launch";

    /// <summary>Watches Skia's programs from the context's making on, if they are asked for.</summary>
    public static void StartIfAsked()
    {
        if (Folder is null)
            return;
        Gpu.SkiaFunctionHook = (name, address) =>
        {
            switch (name)
            {
                case "glShaderSource":
                    shaderSource = (delegate* unmanaged<uint, int, byte**, int*, void>)address;
                    return (nint)(delegate* unmanaged<uint, int, byte**, int*, void>)&ShaderSource;
                case "glAttachShader":
                    attachShader = (delegate* unmanaged<uint, uint, void>)address;
                    return (nint)(delegate* unmanaged<uint, uint, void>)&AttachShader;
                case "glLinkProgram":
                    linkProgram = (delegate* unmanaged<uint, void>)address;
                    return (nint)(delegate* unmanaged<uint, void>)&LinkProgram;
                case "glDeleteProgram":
                    deleteProgram = (delegate* unmanaged<uint, void>)address;
                    return (nint)(delegate* unmanaged<uint, void>)&DeleteProgram;
                case "glUseProgram":
                    useProgram = (delegate* unmanaged<uint, void>)address;
                    return (nint)(delegate* unmanaged<uint, void>)&UseProgram;
                default:
                    return address;
            }
        };
    }

    [UnmanagedCallersOnly]
    static void ShaderSource(uint shader, int count, byte** strings, int* lengths)
    {
        var text = new StringBuilder();
        for (var index = 0; index < count; index++)
            text.Append(
                lengths is null || lengths[index] < 0
                    ? Marshal.PtrToStringUTF8((nint)strings[index])
                    : Marshal.PtrToStringUTF8((nint)strings[index], lengths[index])
            );
        shaderSources[shader] = text.ToString();
        shaderSource(shader, count, strings, lengths);
    }

    [UnmanagedCallersOnly]
    static void AttachShader(uint program, uint shader)
    {
        if (!attached.TryGetValue(program, out var sources))
            attached[program] = sources = [];
        sources.Add(shaderSources.GetValueOrDefault(shader, "?"));
        attachShader(program, shader);
    }

    [UnmanagedCallersOnly]
    static void LinkProgram(uint program)
    {
        alive[program] = (Screen, [.. attached.GetValueOrDefault(program, [])]);
        linked[Screen] = linked.GetValueOrDefault(Screen) + 1;
        attached.Remove(program);
        linkProgram(program);
    }

    [UnmanagedCallersOnly]
    static void DeleteProgram(uint program)
    {
        alive.Remove(program);
        deleteProgram(program);
    }

    [UnmanagedCallersOnly]
    static void UseProgram(uint program)
    {
        if (program != 0)
        {
            if (!used.TryGetValue(Screen, out var programs))
                used[Screen] = programs = [];
            programs.Add(program);
        }
        useProgram(program);
    }

    /// <summary>Writes the programs alive now into a folder of their own, named for the moment.</summary>
    public static void Write(string when)
    {
        if (Folder is not { } folder)
            return;
        var into = Directory.CreateDirectory(Path.Combine(folder, when.Replace(' ', '-')));
        var list = new StringBuilder();
        foreach (var (program, (screen, sources)) in alive.OrderBy(entry => entry.Key))
        {
            File.WriteAllText(Path.Combine(into.FullName, $"{program}.glsl"), string.Join("\n//----\n", sources));
            list.AppendLine(
                $"{program} {screen}, drawn with on: {string.Join(", ", used.Where(entry => entry.Value.Contains(program)).Select(entry => entry.Key))}"
            );
        }
        File.WriteAllText(Path.Combine(into.FullName, "programs.txt"), list.ToString());
        Console.Error.WriteLine($"Skia's programs alive {when}: {alive.Count}, written to {into.FullName}");
        Console.Error.WriteLine(
            $"Skia's programs linked so far, by the screen they were linked on: {linked.Values.Sum()}, "
                + string.Join(", ", linked.Select(entry => $"{entry.Key} {entry.Value}"))
        );
        Console.Error.WriteLine(
            "Skia's programs drawn with, by screen, and of those how many are alive now: "
                + string.Join(
                    ", ",
                    used.Select(entry => $"{entry.Key} {entry.Value.Count} ({entry.Value.Count(alive.ContainsKey)})")
                )
        );
    }
}
