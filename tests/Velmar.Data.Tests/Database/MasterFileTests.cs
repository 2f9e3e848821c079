/*
 * Exercises the master file format from both ends: MemoryDatabase reading it, and MasterFileWriter
 * producing it. A file is a MessagePack map from table name to an offset and a length, followed by
 * the segments that those ranges cut out, each an array of rows that may be LZ4-compressed. The
 * tests on broken or unusual input spell files out in hex, with quoted text standing for
 * MessagePack strings, mostly through FileOf; the others write rows, load them and compare. Tests
 * that go through DatabaseManager.Instance share its state, so they load a known file first.
 */
using MessagePack;
using Velmar.Data.Tests.Records;
using Velmar.Database;
using Velmar.Database.Menu;
using Velmar.Database.Texts.Commons;
using Velmar.Database.Texts.Menus;
using Velmar.Database.User;
using Velmar.Records;
using static Velmar.Data.Tests.Records.Wire;

namespace Velmar.Data.Tests.Database;

public sealed class MasterFileTests
{
    // Two rows of seven bytes; as LZ4, the second row's first six are a match seven bytes back.
    const string Plain = "92 81 'rank' 01 81 'rank' 02";
    /// <summary>
    /// The first token copies 8 literal bytes and then 2 + 4 = 6 matched ones, the distance 7 is
    /// little-endian, and the last token copies the final 02. These 13 bytes unpack to the 15 of
    /// Plain, which is the size 0f given in front of them.
    /// </summary>
    const string Block = "82 92 81 'rank' 01 0700 10 02";

    /// <summary>
    /// The forms are a plain array, one with stray bytes after it, a single LZ4 block whose size is
    /// a short or a five-byte integer, and a block array of 4 and 11 bytes. That split falls inside
    /// the first 'rank', so a row has to be read across two blocks.
    /// </summary>
    [Theory]
    [InlineData(Plain)]
    [InlineData(Plain + " c1 c1")]
    [InlineData("c7 0e 63 0f " + Block)]
    [InlineData("c7 12 63 d20000000f " + Block)]
    [InlineData("93 d5 62 04 0b c405 40 9281a472 c40c b0 616e6b 01 81 'rank' 02")]
    public void Every_segment_form_loads(string segment) =>
        Assert.Equal([1, 2], new MemoryDatabase(FileOf(segment)).UserRankMasterTable.All.Select(row => row.Rank));

    /// <summary>Until a file has loaded there is no database, so a table asked for is a null reference.</summary>
    [Fact]
    public void A_table_asked_for_before_any_load_is_a_null_reference()
    {
        // The shared Instance may already have been loaded by another test, so a separate one is
        // made through the non-public constructor.
        var fresh = (DatabaseManager)Activator.CreateInstance(typeof(DatabaseManager), nonPublic: true)!;

        Assert.Throws<NullReferenceException>(() => fresh.UserRankMasterTable);
        fresh.Preload(FileOf(Plain), RecordCodec.Resolver);
        Assert.Equal(2, fresh.UserRankMasterTable.Count);
    }

    /// <summary>
    /// Among the cases are a row that is nil, a row count far beyond the data, text in an integer
    /// column, a stated size of 14 or 16 for a block that yields 15, a spare byte after the block,
    /// and a match reaching 9 bytes back when only 8 have been written.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("c0")]
    [InlineData("91 c0")]
    [InlineData("dd 7fffffff")]
    [InlineData("91 81 'rank' 'x'")]
    [InlineData("c7 0e 63 0e " + Block)]
    [InlineData("c7 0e 63 10 " + Block)]
    [InlineData("c7 0f 63 0f " + Block + " 00")]
    [InlineData("c7 12 63 d27fffff00 " + Block)]
    [InlineData("c7 0e 63 0f 82 92 81 'rank' 01 0900 10 02")]
    [InlineData("91 c7 00 62")]
    public void A_damaged_segment_names_its_table_and_leaves_the_old_database(string segment)
    {
        // With two good rows loaded first, the count of 2 at the end shows that a failed Preload
        // neither swaps nor clears the database in use.
        DatabaseManager.Instance.Preload(FileOf(Plain), RecordCodec.Resolver);

        var error = Assert.Throws<MessagePackSerializationException>(() =>
            DatabaseManager.Instance.Preload(FileOf(segment), RecordCodec.Resolver)
        );

        Assert.Contains("UserRankMaster[]", error.Message);
        Assert.Equal(2, DatabaseManager.Instance.UserRankMasterTable.Count);
    }

    /// <summary>
    /// Refused are an empty or nil header, a key that is not text, an entry that is nil or has
    /// three values, a table listed twice, a negative offset, and a range that runs past the end of
    /// the data.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("c0")]
    [InlineData("81 01 92 00 01 90")]
    [InlineData("81 'UserRankMaster' c0 90")]
    [InlineData("81 'Other' 93 00 01 01 90")]
    [InlineData("82 'Other' 92 00 01 'Other' 92 00 01 90")]
    [InlineData("81 'UserRankMaster' 92 ff 01 90")]
    [InlineData("81 'UserRankMaster' 92 00 02 90")]
    public void A_damaged_header_fails(string file) =>
        Assert.Throws<MessagePackSerializationException>(() => new MemoryDatabase(Bytes(file)));

    /// <summary>
    /// Offsets count from the end of the header, so offset 1 skips the stray c1. Names are matched
    /// by case, and an entry under an unknown name is passed over without checking its range, here
    /// -1 and -1.
    /// </summary>
    [Theory]
    [InlineData("80")]
    [InlineData("81 'UserRankMaster' 92 01 01 c1 90")]
    [InlineData("81 'userRankMaster' 92 ff ff")]
    public void Absent_tables_are_empty(string file) =>
        Assert.All(new MemoryDatabase(Bytes(file)).Tables, table => Assert.Empty(table.Rows));

    [Theory]
    [InlineData(MessagePackCompression.None)]
    [InlineData(MessagePackCompression.Lz4Block)]
    [InlineData(MessagePackCompression.Lz4BlockArray)]
    public void What_is_written_loads_in_key_order(MessagePackCompression compression)
    {
        // The rows go in unsorted, and the icon names vary from 0 to 699 characters.
        object[] rows =
        [
            .. Enumerable
                .Range(0, 5_000)
                .Reverse()
                .Select(rank => new UserRankMaster(rank, 0, 0, new string('x', rank % 700))),
            .. "abAB".Select(key => new CommonTextMaster { Key = $"{key}", Value = "Shared" }),
            new MenuTextMaster { Key = "Help", Value = "Shared" },
            new CopyrightMaster(2, 0, null, ""),
            new CopyrightMaster(1, 10, null, ""),
            new CopyrightMaster(1, 9, null, ""),
        ];
        var file = MasterFileWriter.Write(rows, compression);

        var database = new MemoryDatabase(file);

        Assert.Equal(Enumerable.Range(0, 5_000), database.UserRankMasterTable.All.Select(row => row.Rank));
        Assert.All(
            database.UserRankMasterTable.All,
            row => Assert.Equal(new string('x', row.Rank % 700), row.IconName)
        );
        // Text keys sort by character code, so capitals come before small letters; a culture-aware
        // order would mix them.
        Assert.Equal(["A", "B", "a", "b"], database.CommonTextMasterTable.All.Select(text => text.Key));
        // The first id decides and SubId breaks ties, compared as numbers: (1, 9), (1, 10), (2,
        // 0).
        Assert.Equal([9, 10, 0], database.CopyrightMasterTable.All.Select(row => row.SubId));
        // Equal strings from different tables must be one object in memory, not merely equal.
        Assert.Same(database.CommonTextMasterTable.FindByKey("a").Value, database.MenuTextMasterTable.All.First.Value);
        // Reversed input must give the same bytes, so the output cannot depend on the order in
        // which rows are handed over.
        Assert.Equal(file, MasterFileWriter.Write(rows.Reverse(), compression));
    }

    [Theory]
    [InlineData(MessagePackCompression.None)]
    [InlineData(MessagePackCompression.Lz4Block)]
    [InlineData(MessagePackCompression.Lz4BlockArray)]
    public void A_damaged_file_is_read_or_refused(MessagePackCompression compression)
    {
        var samples = new SampleRecords();
        Type[] types = [typeof(CreditMaster), typeof(CommonTextMaster), typeof(UserRankMaster)];
        var file = MasterFileWriter.Write(
            Enumerable.Range(0, 30).Select(index => samples.Make(types[index % 3])),
            compression
        );
        ReadOrRefuseMutations(file, bytes => _ = new MemoryDatabase(bytes));
    }

    [Fact]
    public void Every_table_loads_what_was_written()
    {
        var samples = new SampleRecords();
        object[] rows = [.. MasterCatalog.Tables.Select(table => samples.Make(table.RecordType))];

        // Single also fails for a table that comes back empty or with more than one row.
        var loaded = new MemoryDatabase(MasterFileWriter.Write(rows)).Tables.Select(table => table.Rows.Single());

        Assert.Equal(SampleRecords.Leaves(rows, ""), SampleRecords.Leaves(loaded.ToArray(), ""));
    }

    /// <summary>
    /// The encoding may be wider than the value needs, such as -200 in eight bytes. Only the range
    /// of int counts: 80000000 unsigned is one more than int.MaxValue and is refused, as is a
    /// boolean.
    /// </summary>
    [Theory]
    [InlineData("d3 ffffffffffffff38", -200)]
    [InlineData("d0 df", -33)]
    [InlineData("ff", -1)]
    [InlineData("cc 80", 128)]
    [InlineData("cd ffff", 65_535)]
    [InlineData("d2 80000000", int.MinValue)]
    [InlineData("ce 7fffffff", int.MaxValue)]
    [InlineData("ce 80000000", null)]
    [InlineData("c3", null)]
    public void A_whole_row_takes_any_integer_that_fits(string value, int? rank)
    {
        var file = FileOf($"91 84 'rank' {value} 'next_rank_total_combat_power' 00 'reward_id' 00 'icon_name' c0");
        if (rank is null)
            Assert.Throws<MessagePackSerializationException>(() => new MemoryDatabase(file));
        else
            Assert.Equal(rank, new MemoryDatabase(file).UserRankMasterTable.All.First.Rank);
    }

    [Theory]
    [InlineData(typeof(UserRankMaster[]), true)]
    [InlineData(typeof(CommonTextMaster[]), true)]
    [InlineData(typeof(Velmar.Database.Background.BackgroundParamMaster[]), true)]
    [InlineData(typeof(Velmar.Database.WebView.WebViewMaster[]), true)]
    [InlineData(typeof(Velmar.Database.PresentBox.WelcomePresentMaster[]), false)]
    [InlineData(typeof(UserRankMaster), false)]
    [InlineData(typeof(List<UserRankMaster>), false)]
    [InlineData(typeof(UserRankMaster[][]), false)]
    [InlineData(typeof(UserRankMaster[,]), false)]
    [InlineData(typeof(string[]), false)]
    public void The_master_resolver_answers_row_arrays_alone(Type type, bool answered)
    {
        var getFormatter = typeof(MasterRecordResolver).GetMethod(nameof(MasterRecordResolver.GetFormatter))!;
        // The type is known only at run time, so the generic method is closed over it by
        // reflection.
        var ask = () => getFormatter.MakeGenericMethod(type).Invoke(MasterRecordResolver.Instance, null);

        Assert.Equal(answered, ask() is not null);
        // A second request must return the same formatter, or null again.
        Assert.Same(ask(), ask());
    }

    [Fact]
    public void Rows_are_parsed_from_cells()
    {
        var table = MasterCatalog.Find(typeof(UserRankMaster));
        var cells = new Dictionary<string, string>
        {
            ["rank"] = "3",
            ["reward_id"] = "",
            ["icon_name"] = "",
        };

        // The combat power has no cell at all and the reward id a blank one; both become 0, while
        // a blank text stays empty.
        Assert.Equal(
            [3, 0, 0, ""],
            table.Record.ValuesOf(table.ParseRow(member => cells.GetValueOrDefault(member.WireKey)))
        );
        // The value is too large for an int, and the error must start with the wire key of the
        // column that failed.
        Assert.StartsWith("rank:", Assert.Throws<FormatException>(() => table.ParseRow(_ => "9999999999")).Message);
    }

    /// <summary>
    /// The segment sits at offset 0 and its length is written as one byte, which MessagePack reads
    /// as that number only up to 7f, so a segment must stay below 128 bytes.
    /// </summary>
    static byte[] FileOf(string segment) => Bytes($"81 'UserRankMaster' 92 00 {Bytes(segment).Length:x2} {segment}");
}
