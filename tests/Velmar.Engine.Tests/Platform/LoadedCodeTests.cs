using System.Runtime.InteropServices;

namespace Velmar.Engine.Tests;

public sealed class LoadedCodeTests
{
    /// <summary>Four mappings of one library and one of another, as the process's detailed map lists them.</summary>
    const string Map = """
        7f0000000000-7f0000200000 r--p 00000000 08:01 42   /usr/lib/libcompiler.so.1
        Rss:                 512 kB
        Anonymous:             0 kB
        Swap:                  0 kB
        7f0000200000-7f0000600000 r-xp 00200000 08:01 42   /usr/lib/libcompiler.so.1
        Rss:                2048 kB
        Anonymous:             0 kB
        Swap:                  0 kB
        VmFlags: rd ex mr mw me
        7f0000600000-7f0000700000 r-xp 00600000 08:01 42   /usr/lib/libcompiler.so.1
        Rss:                  64 kB
        Anonymous:             4 kB
        Swap:                  0 kB
        7f0000700000-7f0000800000 rw-p 00700000 08:01 42   /usr/lib/libcompiler.so.1
        Rss:                  64 kB
        Anonymous:             0 kB
        Swap:                  0 kB
        7f0000900000-7f0000a00000 r-xp 00000000 08:01 43   /usr/lib/libother.so
        Rss:                  32 kB
        Anonymous:             0 kB
        Swap:                  0 kB
        7f0000a00000-7f0000b00000 r-xp 00100000 08:01 42   /usr/lib/libcompiler.so.1
        Rss:                  16 kB
        Anonymous:             0 kB
        Swap:                  8 kB
        7f0000b00000-7f0000c00000 r-xp 00200000 08:01 42   /usr/lib/libcompiler.so.1
        Rss:                 128 kB
        Anonymous:             0 kB
        """;

    [Fact]
    public void Only_mappings_that_were_never_written_to_are_let_go()
    {
        List<(string, ulong, ulong, ulong)> Scan(string fileName)
        {
            var scan = new LoadedCode.UnwrittenScan(fileName);
            foreach (var line in Map.Split('\n'))
                scan.Read(System.Text.Encoding.UTF8.GetBytes(line));
            return scan.End();
        }

        // Not its writable data, not a mapping with a page copied on a write or swapped out, not another library's;
        // and the last mapping of the map counts too.
        const string library = "/usr/lib/libcompiler.so.1";
        (string, ulong, ulong, ulong)[] compiler =
        [
            (library, 0x7f0000000000UL, 0x200000UL, 0UL),
            (library, 0x7f0000200000UL, 0x400000UL, 0x200000UL),
            (library, 0x7f0000b00000UL, 0x100000UL, 0x200000UL),
        ];
        Assert.Equal(compiler, Scan("libcompiler"));
        // Every file's, when none is named.
        Assert.Equal(
            [.. compiler[..2], ("/usr/lib/libother.so", 0x7f0000900000UL, 0x100000UL, 0UL), compiler[2]],
            Scan("")
        );
    }

    [Theory]
    [InlineData(
        "7f0000200000-7f0000600000 r-xp 00200000 08:01 42   /usr/lib/libcompiler.so.1",
        0x7f0000200000,
        0x400000
    )]
    [InlineData(
        "7f0000200000-7f0000600000 r-xp 00200000 08:01 42   /usr/lib/libcompiler.so.1 ",
        0x7f0000200000,
        0x400000
    )]
    // Its constants, which the loader may have written to; its data; a shared mapping; another library's code.
    [InlineData("7f0000000000-7f0000200000 r--p 00000000 08:01 42   /usr/lib/libcompiler.so.1", 0, 0)]
    [InlineData("7f0000700000-7f0000800000 rw-p 00700000 08:01 42   /usr/lib/libcompiler.so.1", 0, 0)]
    [InlineData("7f0000700000-7f0000800000 r-xs 00700000 08:01 42   /usr/lib/libcompiler.so.1", 0, 0)]
    [InlineData("7f0000900000-7f0000a00000 r-xp 00000000 08:01 43   /usr/lib/libother.so", 0, 0)]
    [InlineData("7f0000900000-7f0000a00000 r-xp 00000000 08:01 43   /usr/lib/libcompiler/libother.so", 0, 0)]
    [InlineData("7f0000900000-7f0000a00000 r-xp 00000000 00:00 0 ", 0, 0)]
    public void Only_a_librarys_own_code_is_let_go_of(string line, ulong start, ulong length)
    {
        var code = LoadedCode.CodeOf(System.Text.Encoding.UTF8.GetBytes(line), "libcompiler"u8);

        Assert.Equal(length == 0 ? null : (start, length), code);
    }

    [Fact]
    public void Only_whole_pages_of_a_table_within_the_mapping_are_let_go()
    {
        var page = (ulong)Environment.SystemPageSize;
        (ulong, ulong)[] tables =
        [
            (page / 2, 3 * page), // its first half page is another section's
            (5 * page, page / 2), // less than a page
            (7 * page, 10 * page), // runs past the mapping's end
            (20 * page, page), // wholly outside it
        ];

        Assert.Equal(
            [(page, 3 * page), (7 * page, 12 * page)],
            LoadedCode.WithinPages(tables, offset: 0, length: 12 * page)
        );
    }

    [Fact]
    public void A_librarys_loader_tables_and_code_are_found_and_read_again_after_they_are_let_go()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var libc = File.ReadLines("/proc/self/maps")
            .Select(line => line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries))
            .Where(fields => fields.Length > 5 && Path.GetFileName(fields[5]).StartsWith("libc.so"))
            .Select(fields => fields[5].Trim())
            .First();
        var length = (ulong)new FileInfo(libc).Length;
        var tables = LoadedCode.LoaderTables(libc);
        var notALibrary = Path.GetTempFileName();
        try
        {
            File.WriteAllText(notALibrary, "\u007fELF, but not one");
            Assert.Empty(LoadedCode.LoaderTables(notALibrary));
        }
        finally
        {
            File.Delete(notALibrary);
        }
        // Symbols, their names, a hash and relocations at least, each within the file.
        Assert.True(tables.Count >= 4);
        Assert.All(tables, table => Assert.True(table.Offset + table.Length <= length));

        Assert.True(LoadedCode.LetGoOfLoaderTables("libc.so") > 0);
        // A symbol is looked up in the tables just let go.
        Assert.True(NativeLibrary.GetExport(NativeLibrary.Load(libc), "getpid") != 0);
        Assert.Equal(Environment.ProcessId, getpid());

        // And its code, run again from the file, as often as asked, from mappings found once.
        Assert.True(LoadedCode.LetGoOfCode("libc.so") > 0);
        Assert.Equal(Environment.ProcessId, getpid());
        var code = LoadedCode.CodeMappings("libc.so");
        Assert.NotEmpty(code);
        // The process's own map: its C library's code is among the mappings never written to, and is let go of whole.
        var unwritten = LoadedCode.UnwrittenMappings();
        Assert.Contains(unwritten, mapping => code.Contains((mapping.Start, mapping.Length)));
        Assert.Equal(
            unwritten.Sum(mapping => (long)mapping.Length),
            LoadedCode.LetGoOf([.. unwritten.Select(mapping => (mapping.Start, mapping.Length))])
        );
        Assert.Equal(Environment.ProcessId, getpid());
        Assert.Empty(LoadedCode.CodeMappings("libnothing-of-this-name"));
        for (var time = 0; time < 2; time++)
        {
            Assert.Equal(code.Sum(mapping => (long)mapping.Length), LoadedCode.LetGoOf(code));
            Assert.Equal(Environment.ProcessId, getpid());
        }
    }

    [DllImport("libc")]
    static extern int getpid();
}
