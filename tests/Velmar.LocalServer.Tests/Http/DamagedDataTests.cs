/*
 * Tests how the server treats a store of players that is damaged, missing, unreadable or out of
 * room. The start-up tests let a player log in so that there is data, spoil or copy the files in
 * the data folder, then start a server on them and check what it says and that it leaves the files
 * as they were. The others keep the rig's server running, spoil a record or cap the file's growth
 * through its own store, and check the error code, the faults told and the accounts kept.
 */
using Velmar.Auth;

namespace Velmar.LocalServer.Tests;

public sealed class DamagedDataTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case meets the damage done
    /// by another.
    /// </summary>
    readonly ServerRig rig = new(SmallWorld.Rows());

    public void Dispose() => rig.Dispose();

    /// <summary>A page overwritten, and a file cut to nothing, as a crash in a copy or a full disk leaves it.</summary>
    public static TheoryData<string, string> Damages =>
        new() { { "page", "is damaged, and the players it holds cannot be read." }, { "empty", "is empty:" } };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_keeps_the_server_from_starting_is_named_in_plain_words_and_is_kept(
        string damage,
        string told
    )
    {
        rig.NewPlayer().LogIn();
        // Closed first, so that the server neither holds the file nor writes to it after the
        // damage.
        rig.Server.Dispose();
        var file = Path.Combine(rig.Options.DataFolder, "players.db");
        using (var stream = File.OpenWrite(file))
        {
            if (damage == "empty")
                stream.SetLength(0);
            else
            {
                // OpenWrite does not truncate, so only bytes 4096 to 8191 change. SQLite's header,
                // the first 100 bytes, stays whole, and the file still passes for a database until
                // the damaged part is read.
                stream.Position = 4096;
                stream.Write(Enumerable.Repeat((byte)0x5A, 4096).ToArray());
            }
        }
        // Read after the damage, to show below that the refused start changed nothing.
        var kept = File.ReadAllBytes(file);

        var failure = Assert.Throws<ServerStartException>(() => GameServer.Start(rig.Options));

        Assert.StartsWith($"The server's file of players, {Path.GetFullPath(file)}, {told}", failure.Message);
        Assert.EndsWith("Move it elsewhere to start again with no players, or put back a copy of it.", failure.Message);
        // The player is told in plain words; the technical cause is left to the inner exception.
        Assert.DoesNotContain("SQLite", failure.Message);
        Assert.DoesNotContain("page", failure.Message);
        Assert.NotNull(failure.InnerException);
        Assert.Equal(kept, File.ReadAllBytes(file));
    }

    [Fact]
    public void A_file_deleted_from_under_its_log_keeps_the_server_from_starting_until_the_log_is_moved_away_too()
    {
        rig.NewPlayer().LogIn();
        var file = Path.Combine(rig.Options.DataFolder, "players.db");
        // Read while the server is still open: SQLite removes the log when the last connection
        // closes cleanly, so it is put back by hand after the delete.
        var log = File.ReadAllBytes(file + "-wal");
        rig.Server.Dispose();
        File.Delete(file);
        File.WriteAllBytes(file + "-wal", log);

        var failure = Assert.Throws<ServerStartException>(() => GameServer.Start(rig.Options));
        Assert.StartsWith(
            $"The server's file of players, {Path.GetFullPath(file)}, is missing, but {Path.GetFullPath(file)}-wal, which a server leaves beside it, is there: the players it held are lost.",
            failure.Message
        );
        Assert.Equal(log, File.ReadAllBytes(file + "-wal"));
        // A refused start must not leave a new, empty database beside the old log.
        Assert.False(File.Exists(file));

        File.Move(file + "-wal", file + "-wal.moved");
        rig.Restart();
        Assert.Equal(0L, rig.Server.AccountCount());
    }

    /// <summary>
    /// The files as a server that is killed leaves them, with its write-ahead log as it was, or lost: deleted, emptied,
    /// cut short or with a byte changed, from which SQLite passes over the commits from the damage on.
    /// </summary>
    [Theory]
    [InlineData("kept", false)]
    [InlineData("deleted", true)]
    [InlineData("emptied", true)]
    [InlineData("cut", true)]
    [InlineData("flipped", true)]
    public void A_log_lost_while_the_server_had_it_open_is_told(string log, bool isTold)
    {
        rig.NewPlayer().LogIn();
        var (from, to) = (
            rig.Options.DataFolder,
            Directory.CreateDirectory(rig.Options.DataFolder + ".killed").FullName
        );
        // Copied while the rig's server still runs, so the copy has the open marker and the log
        // that a clean close would have removed.
        foreach (var name in new[] { "players.db", "players.db.open", "players.db-wal" })
            File.Copy(Path.Combine(from, name), Path.Combine(to, name));
        var wal = Path.Combine(to, "players.db-wal");
        var bytes = File.ReadAllBytes(wal);
        Assert.NotEmpty(bytes);
        switch (log)
        {
            case "deleted":
                File.Delete(wal);
                break;
            case "emptied":
                File.WriteAllBytes(wal, []);
                break;
            case "cut":
                // The last frame of the log is now 100 bytes short, so SQLite does not count it.
                File.WriteAllBytes(wal, bytes[..(bytes.Length - 100)]);
                break;
            case "flipped":
                // The hundredth byte from the end lies in the last frame's page, whose checksum
                // then no longer matches.
                bytes[^100] ^= 0x10;
                File.WriteAllBytes(wal, bytes);
                break;
        }

        using (GameServer.Start(rig.Options with { DataFolder = to }))
        {
            // The second server keeps the rig's other options, so its faults are read through the
            // rig; taking them also clears them for the check after the next start.
            var told = rig.TakeFaults();
            Assert.Equal(isTold ? 1 : 0, told.Count);
            Assert.All(told, fault => Assert.Contains("players.db-wal cannot be read: It was lost", fault.Message));
        }
        // Closed, it is as a server that closes leaves it, and is not told again.
        Assert.False(File.Exists(Path.Combine(to, "players.db.open")));
        using (GameServer.Start(rig.Options with { DataFolder = to }))
            Assert.Empty(rig.TakeFaults());
    }

    [Fact]
    public void A_file_and_its_log_deleted_from_under_a_server_that_wrote_to_them_are_not_taken_for_a_new_server()
    {
        rig.NewPlayer().LogIn();
        var to = Directory.CreateDirectory(rig.Options.DataFolder + ".killed").FullName;
        // Only the marker is copied, so it alone shows that a server had written here.
        File.Copy(Path.Combine(rig.Options.DataFolder, "players.db.open"), Path.Combine(to, "players.db.open"));

        var failure = Assert.Throws<ServerStartException>(() => GameServer.Start(rig.Options with { DataFolder = to }));

        Assert.Contains(
            $"is missing, but {Path.Combine(to, "players.db.open")}, which a server leaves",
            failure.Message
        );
        Assert.Equal(["players.db.open"], Directory.GetFiles(to).Select(Path.GetFileName));
    }

    [Fact]
    public void Each_commit_is_on_the_disk_before_it_is_answered()
    {
        // The setting belongs to a connection, not to the file, so it is asked through a Store.
        using var store = new Store(Path.Combine(rig.Options.DataFolder, "other.db"));
        // FULL: a power cut loses no transaction that was answered.
        Assert.Equal(2L, store.Scalar("PRAGMA synchronous"));
    }

    [Fact]
    public void A_record_that_cannot_be_read_is_refused_without_a_retry_and_told_once_with_its_key()
    {
        var client = rig.NewPlayer();
        // The JSON lacks its closing brace, so it cannot be parsed.
        client.Arrange(player =>
            player.Call.Store.Execute(
                "UPDATE state SET json = '{\"Name\": 7' WHERE owner = $1 AND kind LIKE '%.CommonUserParameter'",
                player.Id
            )
        );

        Assert.Equal(ErrorCode.DamagedData, client.Refused(new UserLoginRequest("device", "")));
        Assert.Equal(ErrorCode.DamagedData, client.Refused(new UserLoginRequest("device", "")));

        // Two refusals, yet one fault.
        var told = Assert.IsType<DamagedDataException>(Assert.Single(rig.TakeFaults()));
        Assert.Contains("row of state with owner", told.Message);
        Assert.Contains("CommonUserParameter and key ''", told.Message);

        // A new start tells it again, with no request sent here.
        rig.Restart();
        Assert.Contains("CommonUserParameter", Assert.Single(rig.TakeFaults()).Message);
    }

    [Fact]
    public void A_full_disk_refuses_the_request_in_its_own_words_keeps_nothing_of_it_and_lets_it_through_once_there_is_room()
    {
        var player = rig.NewPlayer();
        // SQLite answers as it would on a full disk once the file may grow no further.
        void LimitTo(string pages) =>
            player.Arrange(found => found.Call.Store.Execute($"PRAGMA max_page_count = {pages}"));
        // SQLite does not set the limit below the file's present size, so pages in use can be
        // rewritten but none added. The limit is the connection's own, hence the server's store.
        LimitTo("1");
        var newcomer = rig.NewDevice();
        var nonce = newcomer.Send(new UserNonceRequest()).Action.Nonce;
        var creation = new UserCreateRequest(
            nonce,
            NonceSignature.Of(nonce, Settings.Current.SignatureKey),
            "Test",
            "Test"
        );

        Assert.Equal(ErrorCode.DiskFull, newcomer.Refused(creation));
        // Only the first player counts; nothing of the refused account was kept.
        Assert.Equal(1L, rig.Server.AccountCount());
        Assert.Empty(rig.TakeFaults());

        LimitTo("1073741823");
        newcomer.Register();
        Assert.Equal(2L, rig.Server.AccountCount());
    }
}
