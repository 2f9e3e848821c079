using System.Globalization;

namespace Velmar.Benchmarks;

/// <summary>
/// Which pages of each mapped file the game reads or runs after the battle's mark: the libraries named are given back
/// to their files at the mark, and each file's resident bytes are written at a few moments after it, so that what a
/// library holds then is what was read again since. A page that stays out over a whole battle and the walk after it is
/// one that the game could do without.
/// </summary>
/// <remarks>
/// With VELMAR_BENCH_TOUCHED=1, on Linux; VELMAR_BENCH_LET_GO names the libraries, by the starts of their file names,
/// separated by commas. Pages that the loader wrote to, such as relocated constants, hold what no file does and stay.
/// </remarks>
static class TouchedPages
{
    static readonly bool isAsked =
        Environment.GetEnvironmentVariable("VELMAR_BENCH_TOUCHED") == "1" && OperatingSystem.IsLinux();

    /// <summary>Gives the libraries named back to their files.</summary>
    public static void LetGo()
    {
        if (!isAsked)
            return;
        var names = Environment.GetEnvironmentVariable("VELMAR_BENCH_LET_GO") ?? "";
        foreach (var name in names.Split(',', StringSplitOptions.RemoveEmptyEntries))
            Console.Error.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"Let go of {LoadedCode.LetGoOfCode(name) / 1e6:0.0} MB of mappings of {name}"
                )
            );
    }

    /// <summary>Writes the files with the most resident bytes, and how many of those the process copied on a write.</summary>
    public static void Report(string when)
    {
        if (!isAsked)
            return;
        var files = new Dictionary<string, (long Resident, long Copied)>();
        var file = "";
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length == 0)
                continue;
            if (fields[0].Contains('-') && !fields[0].EndsWith(':'))
                file = fields.Length > 5 && fields[5].StartsWith('/') ? Path.GetFileName(fields[5].Trim()) : "";
            else if (file != "" && fields[0] is "Rss:" or "Anonymous:")
            {
                var bytes = long.Parse(fields[1], CultureInfo.InvariantCulture) * 1024;
                var (resident, copied) = files.GetValueOrDefault(file);
                files[file] = fields[0] == "Rss:" ? (resident + bytes, copied) : (resident, copied + bytes);
            }
        }
        Console.Error.WriteLine(
            $"Mapped files {when}, resident MB (of which copied on a write): "
                + string.Join(
                    ", ",
                    files
                        .OrderByDescending(entry => entry.Value.Resident)
                        .Take(16)
                        .Select(entry =>
                            string.Create(
                                CultureInfo.InvariantCulture,
                                $"{entry.Key} {entry.Value.Resident / 1e6:0.0} ({entry.Value.Copied / 1e6:0.0})"
                            )
                        )
                )
        );
    }
}
