using System.Buffers;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Velmar.Engine;

/// <summary>The native libraries that the process has mapped from their files.</summary>
static partial class LoadedCode
{
    const int DontNeed = 4;

    /// <summary>
    /// Unmaps the pages of a library's file that only its loading reads: the tables of its symbols, by which the
    /// loader bound it, and of its relocations, which the loader applied. A page read again is mapped anew from the
    /// file. Only mappings that nothing has written to are touched: a page written to holds what the file does not.
    /// Returns how many bytes it let go of.
    /// </summary>
    /// <param name="fileName">The start of the library's file name, such as <c>libLLVM</c>.</param>
    public static long LetGoOfLoaderTables(string fileName)
    {
        if (!OperatingSystem.IsLinux())
            return 0;
        long letGo = 0;
        try
        {
            foreach (var (path, start, length, offset) in UntouchedCode(File.ReadLines("/proc/self/smaps"), fileName))
            foreach (var (from, to) in WithinPages(LoaderTables(path), offset, length))
                if (madvise((nint)(start + from - offset), (nuint)(to - from), DontNeed) == 0)
                    letGo += (long)(to - from);
        }
        catch (Exception error)
            when (error
                    is IOException
                        or UnauthorizedAccessException
                        or ArgumentOutOfRangeException
                        or EntryPointNotFoundException
            )
        {
            // A system without the process's map, or a library that is not where it was, keeps its pages.
        }
        return letGo;
    }

    /// <summary>
    /// Unmaps every page of a library's code, which nothing writes to; a page run again is mapped anew from the file.
    /// Returns how many bytes of mappings it let go of.
    /// </summary>
    /// <param name="fileName">The start of the library's file name, such as <c>libLLVM</c>.</param>
    public static long LetGoOfCode(string fileName) => LetGoOf(CodeMappings(fileName));

    /// <summary>
    /// Unmaps every page of the mappings given, which are a library's code as <see cref="CodeMappings"/> found them: a
    /// page run again is mapped anew from the file. Any thread may ask, while others run that code. Returns how many
    /// bytes of mappings it let go of.
    /// </summary>
    public static long LetGoOf(ReadOnlySpan<(ulong Start, ulong Length)> mappings)
    {
        long letGo = 0;
        try
        {
            foreach (var (start, length) in mappings)
                if (madvise((nint)start, (nuint)length, DontNeed) == 0)
                    letGo += (long)length;
        }
        catch (EntryPointNotFoundException)
        {
            // A C library without the call keeps its pages.
        }
        return letGo;
    }

    /// <summary>
    /// Where a library's code is mapped: a library stays where it was loaded, so its mappings can be found once. The
    /// short map is read, a line at a time and without a string for each: read as strings, the lines of the detailed
    /// map made 16 MB of garbage and young collections of their own in the screen that asked. Empty where the process
    /// has no map to read.
    /// </summary>
    /// <param name="fileName">The start of the library's file name, such as <c>libLLVM</c>.</param>
    public static (ulong Start, ulong Length)[] CodeMappings(string fileName)
    {
        if (!OperatingSystem.IsLinux())
            return [];
        var name = Encoding.UTF8.GetBytes(fileName);
        var buffer = ArrayPool<byte>.Shared.Rent(16 << 10);
        var found = new List<(ulong, ulong)>();
        try
        {
            using var map = File.OpenHandle("/proc/self/maps");
            var (offset, kept) = (0L, 0);
            while (true)
            {
                var read = RandomAccess.Read(map, buffer.AsSpan(kept), offset);
                offset += read;
                var rest = buffer.AsSpan(0, kept + read);
                for (
                    var end = rest.IndexOf((byte)'\n');
                    end >= 0 || read == 0 && !rest.IsEmpty;
                    end = rest.IndexOf((byte)'\n')
                )
                {
                    var line = end >= 0 ? rest[..end] : rest;
                    rest = end >= 0 ? rest[(end + 1)..] : [];
                    if (CodeOf(line, name) is { } mapping)
                        found.Add(mapping);
                }
                if (read == 0)
                    return [.. found];
                // A line longer than the buffer is no library's: it is dropped.
                kept = rest.Length == buffer.Length ? 0 : rest.Length;
                rest[..kept].CopyTo(buffer);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A system without the process's map keeps its pages.
            return [.. found];
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary>
    /// The start and length of a mapping of a library's code, by its line of the process's map
    /// (<c>7f00-7f80 r-xp 00200000 08:01 42   /usr/lib/libcompiler.so.1</c>); none for any other line. Code can only be
    /// read and run, and is the process's own copy of the file: a shared or writable mapping may hold what no file does.
    /// </summary>
    internal static (ulong Start, ulong Length)? CodeOf(ReadOnlySpan<byte> line, ReadOnlySpan<byte> fileName)
    {
        var space = line.IndexOf((byte)' ');
        var path = line.IndexOf((byte)'/');
        if (space < 0 || path < 0 || !line[(space + 1)..].StartsWith("r-xp "u8))
            return null;
        var file = line[path..].TrimEnd((byte)' ');
        if (!file[(file.LastIndexOf((byte)'/') + 1)..].StartsWith(fileName))
            return null;
        var range = line[..space];
        var dash = range.IndexOf((byte)'-');
        return
            dash > 0
            && ulong.TryParse(range[..dash], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)
            && ulong.TryParse(range[(dash + 1)..], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end)
            && end > start
            ? (start, end - start)
            : null;
    }

    /// <summary>
    /// The whole pages of a mapping of <paramref name="length"/> bytes from the file's <paramref name="offset"/> that
    /// lie within the ranges given, as ranges of the file.
    /// </summary>
    internal static IEnumerable<(ulong From, ulong To)> WithinPages(
        IEnumerable<(ulong Offset, ulong Length)> ranges,
        ulong offset,
        ulong length
    )
    {
        var page = (ulong)Environment.SystemPageSize;
        foreach (var range in ranges)
        {
            var from = Math.Max(range.Offset, offset);
            var to = Math.Min(range.Offset + range.Length, offset + length);
            (from, to) = ((from + page - 1) / page * page, to / page * page);
            if (from < to)
                yield return (from, to);
        }
    }

    /// <summary>
    /// Where a 64-bit ELF library holds what its loader reads and nothing else does once it is bound: its dynamic
    /// symbols, their names, hashes and versions, and its relocations. Empty for any other file.
    /// </summary>
    internal static List<(ulong Offset, ulong Length)> LoaderTables(string path)
    {
        const uint Strings = 3,
            Relocations = 4,
            Hashes = 5,
            PlainRelocations = 9,
            Symbols = 11,
            GnuHashes = 0x6ffffff6,
            Versions = 0x6fffffff;
        const ulong Loaded = 2;
        using var reader = new BinaryReader(File.OpenRead(path));
        if (reader.ReadBytes(6) is not [0x7f, (byte)'E', (byte)'L', (byte)'F', 2, 1])
            return [];
        reader.BaseStream.Position = 0x28;
        var sections = reader.ReadInt64();
        reader.BaseStream.Position = 0x3A;
        var (size, count) = (reader.ReadUInt16(), reader.ReadUInt16());
        List<(ulong, ulong)> tables = [];
        for (var index = 0; index < count; index++)
        {
            reader.BaseStream.Position = sections + (long)index * size + 4;
            var (type, flags) = (reader.ReadUInt32(), reader.ReadUInt64());
            reader.BaseStream.Position += 8;
            var (offset, length) = (reader.ReadUInt64(), reader.ReadUInt64());
            // Of the string tables, only the symbols' names are loaded; the others are the linker's.
            if (
                type is Relocations or PlainRelocations or Symbols or Hashes or GnuHashes or Versions
                || (type == Strings && (flags & Loaded) != 0)
            )
                tables.Add((offset, length));
        }
        return tables;
    }

    /// <summary>
    /// The mappings of a file's code and constants, by the lines of the process's detailed map, that hold no page of
    /// their own: each one's file, start, length and offset in the file.
    /// </summary>
    internal static IEnumerable<(string Path, ulong Start, ulong Length, ulong Offset)> UntouchedCode(
        IEnumerable<string> smaps,
        string fileName
    )
    {
        (string Path, ulong Start, ulong Length, ulong Offset)? code = null;
        long written = 0;
        foreach (var line in smaps)
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length == 0)
                continue;
            if (IsMappingLine(fields[0]))
            {
                if (code is { } done && written == 0)
                    yield return done;
                (code, written) = (null, 0);
                var path = fields.Length > 5 ? fields[5].Trim() : "";
                // What can only be read, or read and run, and is the process's own copy: a shared or writable mapping
                // may hold what no file does.
                if (
                    fields[1] is "r-xp" or "r--p"
                    && Path.GetFileName(path).StartsWith(fileName, StringComparison.Ordinal)
                )
                {
                    var range = fields[0].Split('-');
                    var start = Hexadecimal(range[0]);
                    code = (path, start, Hexadecimal(range[1]) - start, Hexadecimal(fields[2]));
                }
            }
            // Pages copied on a write, and pages that stand in swap for such copies.
            else if (code is not null && fields[0] is "Anonymous:" or "Swap:")
                written +=
                    fields.Length > 1 && long.TryParse(fields[1], CultureInfo.InvariantCulture, out var kb) ? kb : 0;
        }
        if (code is { } last && written == 0)
            yield return last;
    }

    static ulong Hexadecimal(string text) => ulong.Parse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    /// <summary>A mapping's line begins with its address range; its fields' lines, with a name and a colon.</summary>
    static bool IsMappingLine(string first) => first.Contains('-') && !first.EndsWith(':');

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int madvise(nint start, nuint length, int advice);
}
