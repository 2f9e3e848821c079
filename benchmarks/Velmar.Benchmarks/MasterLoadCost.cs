/*
 * Builds a synthetic master file in memory and measures how long a MemoryDatabase takes to load
 * it, and what its key look-ups allocate. The cold figure comes from a child process, which
 * receives the file by path, runs LoadOnce and hands back the time through standard output. The
 * warm figure is taken in this process and set against DecompressAndSkip, which reads the same
 * bytes without building records.
 */
using System.Diagnostics;
using System.Globalization;
using MessagePack;
using MessagePack.Formatters;
using Velmar.Database;
using Velmar.Records;

namespace Velmar.Benchmarks;

/// <summary>Loads a master file with every table and 100,000 rows.</summary>
sealed class MasterLoadCost : IMeasurement
{
    const int RowCount = 100_000;

    public IEnumerable<Figure> Measure()
    {
        var file = MasterFileWriter.Write(Enumerable.Range(0, RowCount).Select(MakeRow));
        yield return new($"master: cold load, {MasterCatalog.Tables.Count} tables", LoadCold(file), "ms", AtMost: 250);

        var times = Sample.SideBySide(40, () => _ = new MemoryDatabase(file), () => DecompressAndSkip(file));
        yield return new("master: warm load", times[0].Median, "ms");
        yield return new("master: warm load / decompress and skip", times[0].Median / times[1].Median, "x", AtMost: 3);

        var database = new MemoryDatabase(file);
        // The keys come from rows that exist, and are fetched before the measurement so that
        // reading them does not count as the look-ups' allocation.
        var (rank, line, text) = (
            database.UserRankMasterTable.All.Last,
            database.CopyrightMasterTable.All.Last,
            database.CommonTextMasterTable.All.Last
        );
        var allocated = Sample.Allocation(() =>
        {
            database.UserRankMasterTable.FindByRank(rank.Rank);
            database.CopyrightMasterTable.FindByHeadingIdAndSubId((line.HeadingId, line.SubId));
            database.CommonTextMasterTable.FindByKey(text.Key);
        });
        yield return new("master: primary-key look-ups allocate", allocated, "B", AtMost: 0);
    }

    /// <summary>
    /// Deals rows out to the tables in turn: with 40 tables, serial 85 goes to table 5 as its row
    /// number 2. There a text member gets a name ending in _2, a bool gets 0, and a member called
    /// Rank gets 2 * 4 = 8. The number differs for each row of a table, which keeps its text values
    /// distinct.
    /// </summary>
    static object MakeRow(int serial)
    {
        var table = MasterCatalog.Tables[serial % MasterCatalog.Tables.Count];
        var number = serial / MasterCatalog.Tables.Count;
        return table.ParseRow(member =>
            member.Type == typeof(string) ? $"{table.Name}_{member.Name}_{number}"
            : member.Type == typeof(bool) ? $"{number % 2}"
            : $"{number * member.Name.Length}"
        );
    }

    /// <summary>
    /// Writing the file has readied the formatters in this process, so the cold load runs in a process of its own,
    /// as a player's first load does.
    /// </summary>
    static double LoadCold(byte[] file)
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(path, file);
            var start = new ProcessStartInfo("dotnet", [typeof(MasterLoadCost).Assembly.Location, ColdLoad, path])
            {
                RedirectStandardOutput = true,
            };
            using var child = Process.Start(start)!;
            // Read to the end before waiting: a child blocked on a full pipe would never exit. The
            // whole output is parsed as one number, so the child may print nothing else there.
            var output = child.StandardOutput.ReadToEnd();
            child.WaitForExit();
            return child.ExitCode == 0
                ? double.Parse(output, CultureInfo.InvariantCulture)
                : throw new InvalidOperationException("The cold load of the master file failed.");
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>The argument with which the bench loads a master file once, and prints how long it took.</summary>
    public const string ColdLoad = "--cold-master-load";

    public static void LoadOnce(string path)
    {
        // Read before the clock starts, so the disk is left out of the time.
        var file = File.ReadAllBytes(path);
        Console.Write(Sample.Once(() => _ = new MemoryDatabase(file)).ToString(CultureInfo.InvariantCulture));
    }

    static void DecompressAndSkip(byte[] file)
    {
        var options = RecordCodec.Options.WithCompression(MessagePackCompression.Lz4Block);
        var reader = new MessagePackReader(file);
        var header = MessagePackSerializer.Deserialize<Dictionary<string, int[]>>(ref reader, RecordCodec.Options);
        // Each segment holds an offset, counted from the end of the header, and a length: after a
        // header of 500 bytes, [200, 80] means bytes 700 to 779.
        foreach (var segment in header.Values)
            MessagePackSerializer.Deserialize<Skipped>(
                file.AsMemory((int)reader.Consumed + segment[0], segment[1]),
                options
            );
    }

    /// <summary>Any value, read past.</summary>
    [MessagePackFormatter(typeof(Formatter))]
    public sealed class Skipped
    {
        public sealed class Formatter : IMessagePackFormatter<Skipped?>
        {
            public void Serialize(ref MessagePackWriter writer, Skipped? value, MessagePackSerializerOptions options) =>
                writer.WriteNil();

            public Skipped? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
            {
                // The reader must still move past the value, though nothing is built from it.
                reader.Skip();
                return null;
            }
        }
    }
}
