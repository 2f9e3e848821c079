using System.Buffers;
using System.Buffers.Text;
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
            foreach (var (path, start, length, offset) in UnwrittenMappings(fileName))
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
    /// Where a library's code is mapped, by the process's short map: a library stays where it was loaded, so its
    /// mappings can be found once. Empty where the process has no map to read.
    /// </summary>
    /// <param name="fileName">The start of the library's file name, such as <c>libLLVM</c>.</param>
    public static (ulong Start, ulong Length)[] CodeMappings(string fileName)
    {
        if (!OperatingSystem.IsLinux())
            return [];
        var name = Encoding.UTF8.GetBytes(fileName);
        var found = new List<(ulong, ulong)>();
        ReadLines(
            "/proc/self/maps",
            line =>
            {
                if (CodeOf(line, name) is { } mapping)
                    found.Add(mapping);
            }
        );
        return [.. found];
    }

    /// <summary>
    /// The mappings of files that the process can only read, or read and run, are its own copies of, and hold no page
    /// of its own (<see cref="UnwrittenScan"/>), by its detailed map: each one's file, start, length and offset in the
    /// file. Empty where the process has no map to read.
    /// </summary>
    /// <param name="fileName">The start of the files' names, such as <c>libLLVM</c>; empty for every file.</param>
    public static List<(string Path, ulong Start, ulong Length, ulong Offset)> UnwrittenMappings(string fileName = "")
    {
        if (!OperatingSystem.IsLinux())
            return [];
        var scan = new UnwrittenScan(fileName);
        ReadLines("/proc/self/smaps", scan.Read);
        return scan.End();
    }

    /// <summary>Takes one line of a file, without its line break.</summary>
    delegate void LineReader(ReadOnlySpan<byte> line);

    /// <summary>
    /// Reads one of the system's files about the process a line at a time, into one pooled buffer and without a string
    /// for each: read as strings, the lines of the detailed map made 16 MB of garbage and young collections of their
    /// own in the screen that asked. A line longer than the buffer is no mapping's, and is dropped. Reads nothing where
    /// the file cannot be read.
    /// </summary>
    static void ReadLines(string path, LineReader read)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(16 << 10);
        try
        {
            using var file = File.OpenHandle(path);
            var (offset, kept) = (0L, 0);
            while (true)
            {
                var count = RandomAccess.Read(file, buffer.AsSpan(kept), offset);
                offset += count;
                var rest = buffer.AsSpan(0, kept + count);
                for (
                    var end = rest.IndexOf((byte)'\n');
                    end >= 0 || count == 0 && !rest.IsEmpty;
                    end = rest.IndexOf((byte)'\n')
                )
                {
                    read(end >= 0 ? rest[..end] : rest);
                    rest = end >= 0 ? rest[(end + 1)..] : [];
                }
                if (count == 0)
                    return;
                kept = rest.Length == buffer.Length ? 0 : rest.Length;
                rest[..kept].CopyTo(buffer);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A system without the process's map keeps its pages.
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
    /// Follows the process's detailed map a line at a time for the mappings of a file's code and constants that hold no
    /// page of their own, which can be given back to the file whole: what can only be read, or read and run, and is the
    /// process's own copy (a shared or writable mapping may hold what no file does), with no page copied on a write or
    /// standing in swap for such a copy.
    /// </summary>
    /// <param name="fileName">The start of the files' names; empty for every file.</param>
    internal sealed class UnwrittenScan(string fileName)
    {
        readonly List<(string Path, ulong Start, ulong Length, ulong Offset)> found = [];
        (string Path, ulong Start, ulong Length, ulong Offset)? mapping;
        long written;

        public void Read(ReadOnlySpan<byte> line)
        {
            var rest = line;
            var first = Field(ref rest);
            if (first.IsEmpty)
                return;
            if (first[^1] == (byte)':')
            {
                // Pages copied on a write, and pages that stand in swap for such copies.
                if (mapping is not null && (first.SequenceEqual("Anonymous:"u8) || first.SequenceEqual("Swap:"u8)))
                    written += Utf8Parser.TryParse(Field(ref rest), out long kb, out _) ? kb : 1;
                return;
            }
            var dash = first.IndexOf((byte)'-');
            if (dash <= 0)
                return;
            Close();
            var access = Field(ref rest);
            var offset = Field(ref rest);
            Field(ref rest); // the device
            Field(ref rest); // the file's node
            var path = rest.Trim((byte)' ');
            if (
                (access.SequenceEqual("r-xp"u8) || access.SequenceEqual("r--p"u8))
                && path.StartsWith("/"u8)
                && Hexadecimal(first[..dash]) is { } start
                && Hexadecimal(first[(dash + 1)..]) is { } end
                && end > start
                && Hexadecimal(offset) is { } at
            )
            {
                var file = Encoding.UTF8.GetString(path);
                if (Path.GetFileName(file).StartsWith(fileName, StringComparison.Ordinal))
                    mapping = (file, start, end - start, at);
            }
        }

        /// <summary>The mappings found, once the map has been read to its end.</summary>
        public List<(string Path, ulong Start, ulong Length, ulong Offset)> End()
        {
            Close();
            return found;
        }

        void Close()
        {
            if (mapping is { } done && written == 0)
                found.Add(done);
            (mapping, written) = (null, 0);
        }

        static ReadOnlySpan<byte> Field(ref ReadOnlySpan<byte> rest)
        {
            rest = rest.TrimStart((byte)' ');
            var space = rest.IndexOf((byte)' ');
            var field = space < 0 ? rest : rest[..space];
            rest = space < 0 ? [] : rest[space..];
            return field;
        }

        static ulong? Hexadecimal(ReadOnlySpan<byte> text) =>
            ulong.TryParse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value) ? value : null;
    }

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int madvise(nint start, nuint length, int advice);
}
