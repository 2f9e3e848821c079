/*
 * Runs the built desktop program, and a few system tools, as real processes and judges them by
 * exit code, output and the files they leave. Sandbox.Drive writes a script to script.play and
 * runs it, Sandbox.Velmar passes a bare command line, and Sandbox.Run starts any program; all
 * three work in the sandbox's folder, so relative paths such as "data" lie there. Making a Sandbox
 * empties the folder of that name, so sandboxes in use together need different names, and runs
 * that build on each other's data must share one Sandbox.
 */
using System.Buffers.Binary;

namespace Velmar.Desktop.Tests;

public class CommandTests
{
    const string Kit = "begin sample KitSample\n";

    [Fact]
    public async Task OneScriptAndOneSeedGiveOnePicture()
    {
        var pictures = await Task.WhenAll(Picture("first", "7"), Picture("again", "7"), Picture("other", "8"));
        Assert.Equal(pictures[0], pictures[1]);
        // Without this, a picture that took no notice of the seed would pass too.
        Assert.NotEqual(pictures[0], pictures[2]);

        static async Task<byte[]> Picture(string name, string seed)
        {
            var sandbox = new Sandbox($"seed-{name}");
            (await sandbox.Drive(Kit + "monkey 40\nshot end.png", "--seed", seed)).AssertPassed();
            return sandbox.Read("end.png");
        }
    }

    /// <summary>
    /// The first text must appear in the output; the others are the command line.
    /// </summary>
    [Theory]
    [InlineData("--colour", "play", "--colour")]
    [InlineData("--seed", "drive", "-", "--seed", "x")]
    [InlineData("no script 'absent.play'", "drive", "absent.play")]
    [InlineData("--strip-every takes a number of seconds above zero", "drive", "-", "--strip-every", "0")]
    [InlineData("'script.play/data' cannot be written to", "drive", "script.play", "--data", "script.play/data")]
    [InlineData("'4:3' is not a size in pixels", "gallery", "pictures", "--screen", "4:3")]
    public async Task AWrongArgumentNamesItself(string expected, params string[] arguments)
    {
        var sandbox = new Sandbox("arguments");
        // One case asks for a data folder below this script, which cannot be made because
        // script.play is a file.
        File.WriteAllText(Path.Combine(sandbox.Folder, "script.play"), "back");
        var outcome = await sandbox.Velmar(arguments);
        Assert.Equal(1, outcome.ExitCode);
        // Output holds standard output followed by standard error, so the message may come on
        // either.
        Assert.Contains(expected, outcome.Output);
    }

    /// <summary>The gallery draws every play at one shape so; a script's own size still wins.</summary>
    [Theory]
    [InlineData("", 1000, 750)]
    [InlineData("screen 1750 750\n", 1750, 750)]
    public async Task AScreenSizeForTheWholeRunGivesWayToTheScripts(string setting, int width, int height)
    {
        // The setting comes before the kit, so that the script's size is read first. The width in
        // the name gives the two cases separate folders.
        var sandbox = new Sandbox($"screen-{width}");
        (await sandbox.Drive(setting + Kit + "shot end.png", "--screen", "1000x750")).AssertPassed();
        // A PNG opens with an 8-byte signature, then the length and name of its first chunk, 4
        // bytes each. The width thus stands at byte 16 and the height at byte 20, highest byte
        // first: 1750 is 00 00 06 D6.
        var png = sandbox.Read("end.png");
        Assert.Equal(
            (width, height),
            (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)))
        );
    }

    [Fact]
    public async Task AFailedRunLeavesAScreenshotAndAKilledOneItsClock()
    {
        var sandbox = new Sandbox("endings");
        (await sandbox.Drive(Kit + "wait 5\nkill\nexpect \"never reached\"", "--data", "data")).AssertPassed();
        var outcome = await sandbox.Drive(Kit + "wait 5\nexpect \"absent\"", "--data", "data");
        Assert.Equal(1, outcome.ExitCode);
        Assert.StartsWith("line 3:", outcome.Output);
        Assert.NotEmpty(sandbox.Read("data/logs/failure.png"));
        // The clock is carried over in the shared data folder: five seconds waited before the kill
        // and five in the second run make the ten.
        Assert.StartsWith(
            "2030-04-01T12:00:10",
            File.ReadAllText(Path.Combine(sandbox.Folder, "data/drive-clock.txt"))
        );
    }

    [Fact]
    public async Task ADamagedServerFileIsNamedInTheWindowInPlaceOfTheGame()
    {
        var sandbox = new Sandbox("damaged-server");
        var file = Path.Combine(sandbox.Folder, "data", "server", "players.db");
        // The game has not run here yet, so the folder for the planted file must be made first.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, new string('x', 8192));

        // The window must name the file by its full path but keep the database library's name out;
        // the technical reason is looked for in the log below.
        var outcome = await sandbox.Drive(
            $"expect \"The game cannot start\"\nexpect \"{file}, is damaged\"\nexpect no \"SQLite\"\nshot damaged.png",
            "--data",
            "data"
        );

        // The script itself succeeds although the game could not start, so the exit code is 0.
        outcome.AssertPassed();
        Assert.NotEmpty(sandbox.Read("damaged.png"));
        Assert.Contains(
            "file is not a database",
            File.ReadAllText(Path.Combine(sandbox.Folder, "data/logs/client.log"))
        );
    }

    /// <summary>
    /// The server alone, on a disk that is full before it writes anything, or with room for a few pages only. A disk of
    /// that size is made for the test, which only the system's administrator can do.
    /// </summary>
    [Theory]
    [InlineData(200)]
    [InlineData(40)]
    public async Task A_full_disk_keeps_the_server_from_starting_in_the_disks_own_words(int filledKilobytes)
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
            Assert.Skip("A small disk of its own can be made only by the administrator of a Linux system.");
        // The process id keeps test runs that overlap on one machine from mounting over each
        // other.
        var disk = Path.Combine(Path.GetTempPath(), $"velmar-full-disk-{Environment.ProcessId}");
        Directory.CreateDirectory(disk);
        var sandbox = new Sandbox("full-disk-server");
        (await sandbox.Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", disk)).AssertPassed();
        // Entered only once the mount has succeeded; from here on the disk is unmounted however
        // the test ends.
        try
        {
            try
            {
                // The disk holds 64 KB. Writing 200 KB fills it and fails, which is the aim, so
                // the exception is swallowed; 40 KB fits and leaves at most 24 KB.
                File.WriteAllBytes(Path.Combine(disk, "filler"), new byte[filledKilobytes * 1024]);
            }
            catch (IOException) { }

            // Port 0 asks the system for any free port, so no other server can be in the way.
            var outcome = await sandbox.Velmar("serve", "--data", Path.Combine(disk, "data"), "--port", "0");

            Assert.Equal(1, outcome.ExitCode);
            Assert.Contains(
                $"The disk that holds the server's data folder {disk}/data/server is full. Free some space on it",
                outcome.Output
            );
            // Lines of a .NET stack trace begin like this; the user must get the sentence alone.
            Assert.DoesNotContain("   at ", outcome.Output);
        }
        finally
        {
            // The order matters: a mounted folder cannot be deleted, and Delete without recursion
            // takes only an empty one, which is what unmounting leaves.
            await sandbox.Run("umount", disk);
            Directory.Delete(disk);
        }
    }

    /// <summary>Every stored file of the pack cut in half, as a full disk leaves them, or spoilt at its first byte.</summary>
    [Theory]
    [InlineData("cut")]
    [InlineData("spoilt")]
    public async Task EveryDamagedFileOfThePackIsFetchedAgainBeforeItIsUsed(string damage)
    {
        var sandbox = new Sandbox($"damaged-pack-{damage}");
        (await sandbox.Drive("begin home", "--data", "data")).AssertPassed();
        foreach (
            var file in Directory.GetFiles(
                Path.Combine(sandbox.Folder, "data", "client", "assets"),
                "*",
                SearchOption.AllDirectories
            )
        )
        {
            // Closed at the end of each round, so that the files are free when the game starts
            // again.
            using var stream = File.Open(file, FileMode.Open);
            if (damage == "cut")
                stream.SetLength(stream.Length / 2);
            else
            {
                // Reading moves the position on by one, hence the step back. Flipping all bits
                // surely changes the value, 0x55 into 0xAA, while the length stays right, so a
                // check of sizes alone would miss it.
                var first = stream.ReadByte();
                stream.Position = 0;
                stream.WriteByte((byte)~first);
            }
        }

        (
            await sandbox.Drive(
                "begin home\ntap informationButton\nwait dialog InfoList\ntap \"Events\"\n"
                    + "tap \"A launch gift for every commander\"\nwait \"VELM-ARGO-2030\"\nshot news.png",
                "--data",
                "data"
            )
        ).AssertPassed();
        // Reached only when the run passed; after a failure the pack stays to be looked at.
        sandbox.DeleteDownloads("data");
    }

    [Fact]
    public async Task AnAccountFileOfAnotherPlayerGivesWayToTheCopyAndThePlayerIsTold()
    {
        // Different seeds, in separate folders, give two different players.
        var (mine, theirs) = (new Sandbox("account-mine"), new Sandbox("account-theirs"));
        await Task.WhenAll([
            .. new[] { (mine, "1"), (theirs, "2") }.Select(async run =>
                (await run.Item1.Drive("begin home", "--data", "data", "--seed", run.Item2)).AssertPassed()
            ),
        ]);
        // Found by its neighbour: the one file ending in .last-good, with that ending cut off.
        // Single throws if there is none or more than one.
        var file = AccountFile(mine);
        // Must be read before the other player's file is copied over it.
        var own = File.ReadAllBytes(file);
        File.Copy(AccountFile(theirs), file, overwrite: true);

        (await mine.Drive("wait \"had been replaced\"\nwait idle\nshot replaced.png", "--data", "data")).AssertPassed();

        // The player's own account is back byte for byte, and a file with the ending .replaced-1
        // now lies beside it.
        Assert.Equal(own, File.ReadAllBytes(file));
        Assert.True(File.Exists(file + ".replaced-1"));

        // The one record that keeps a copy beside it.
        static string AccountFile(Sandbox sandbox) =>
            Directory.GetFiles(Path.Combine(sandbox.Folder, "data", "client", "hydrogen"), "*.last-good").Single()[
                ..^".last-good".Length
            ];
    }

    /// <summary>A program slowed down is waited for however long it takes; one that waits on nothing is named.</summary>
    [Fact]
    public async Task AProgramIsWaitedForWhileItRunsAndOneThatStallsIsNamedWithWhereItWaits()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The processes are read from /proc.");
        // The limit is cut from three minutes to keep the test short, yet stays above the ten
        // seconds of work in the first run.
        var sandbox = new Sandbox("stalls") { LongestStall = TimeSpan.FromSeconds(15) };

        // Ten seconds of work, in pieces, by a child of the program.
        (
            await sandbox.Run(
                "bash",
                "-c",
                "for n in $(seq 20); do timeout 0.5 sh -c 'while :; do :; done'; done; echo done"
            )
        ).AssertPassed();
        // A sleeping process uses no processor time, so the tick count stands still and the watch
        // gives up well before the 60 seconds are over.
        var stall = await Assert.ThrowsAsync<TimeoutException>(() => sandbox.Run("bash", "-c", "sleep 60"));

        Assert.StartsWith("bash -c sleep 60 stalled: for 15 s none of its processes ran.", stall.Message);
        // Process id, state S for sleeping, command line, then the kernel function that its single
        // thread waits in.
        Assert.Matches(@"\d+ S sleep 60: \w*sleep\w* x1", stall.Message);
    }

    [Fact]
    public async Task WithNoDisplayPlayingEndsWithOneSentence()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only here can a display be taken away.");
        // Outcome is a record, so this compares the exit code and the whole output; one more line
        // would fail it. Sandbox.Run blanks the display variables.
        Assert.Equal(
            new(1, "There is no display to open a window on.\n"),
            await new Sandbox("no-display").Velmar("play", "--data", "data")
        );
    }

    [Fact]
    public async Task AWindowWithNoSoundOutputSaysOnceThatSoundIsOff()
    {
        Assert.SkipUnless(
            OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd") && File.Exists("/usr/bin/xvfb-run"),
            "Needs a Linux machine with no sound card, and Xvfb."
        );
        var sandbox = new Sandbox("no-sound");
        // Written by hand because Drive would start the program directly, not under xvfb-run.
        await File.WriteAllTextAsync(Path.Combine(sandbox.Folder, "script.play"), "wait 1");

        // Sandbox.Run takes the display away, and xvfb-run gives its child a virtual one; -a picks
        // a free display number.
        var outcome = await sandbox.Run(
            "xvfb-run",
            "-a",
            "dotnet",
            Sandbox.Executable,
            "drive",
            "script.play",
            "--window"
        );

        outcome.AssertPassed();
        // The whole output is compared, so a second notice would fail the test.
        Assert.Equal("Sound is off: this computer has no sound output that the game can use.\n", outcome.Output);
    }

    [Fact]
    public async Task A_test_scene_opens_only_with_the_developer_tools_on() =>
        Assert.Equal(
            new(1, "A test scene opens only with the developer tools on: add --debug.\n"),
            await new Sandbox("test-scene-off").Velmar("play", "--data", "data", "--scene", "ApiTester")
        );

    [Fact]
    public async Task ARealWindowTakesRealInputAndShowsTheHeadlessPicture()
    {
        Assert.SkipUnless(
            File.Exists("/usr/bin/xvfb-run") && File.Exists("/usr/bin/xdotool"),
            "Needs Xvfb and xdotool."
        );
        // Both pictures land in this one folder: headless.png from the run without a display, then
        // window.png from the shell script.
        var sandbox = new Sandbox("window");
        (await sandbox.Drive(Kit + "wait idle\nshot headless.png")).AssertPassed();
        // A full path, since the working directory is the sandbox and not the repository.
        var script = Path.Combine(Sandbox.Repository, "tests", "Velmar.Desktop.Tests", "real-input.sh");
        (
            await sandbox.Run("xvfb-run", "-a", "-s", "-screen 0 1600x1200x24", "bash", script, Sandbox.Executable)
        ).AssertPassed();
        // Compared byte for byte, so a single differing pixel fails.
        Assert.Equal(sandbox.Read("headless.png"), sandbox.Read("window.png"));
    }
}
