/*
 * Runs a script against the game from the command line and, on request, records pictures of it.
 * Create ties the options to Run, which reads and parses the script, prepares the pack, opens the
 * data folder and the server, then hands the steps to a DriveRun. The gallery command starts this
 * same command in child processes through the two hidden options, and borrows ParseSize for its
 * own size option.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Velmar.Drive;
using Velmar.LocalServer;

namespace Velmar.Desktop;

/// <summary><c>drive</c>: the game played from a script.</summary>
static class DriveCommand
{
    static readonly Argument<string> script = new("SCRIPT")
    {
        Description = "The script's file, or - for standard input",
    };
    static readonly Option<int> seed = new("--seed")
    {
        Description = "The seed of all chance",
        HelpName = "N",
        DefaultValueFactory = _ => 1,
    };
    static readonly Option<DateTime?> now = new("--now")
    {
        Description = "The date and time to start at",
        HelpName = "TIME",
    };
    static readonly Option<bool> inWindow = new("--window") { Description = "Show the run in a window" };
    static readonly Option<string> strip = new("--strip")
    {
        Description = "Keep numbered frames of the run in this folder, with an index of their steps and screens",
        HelpName = "DIR",
    };
    static readonly Option<double> stripEvery = new("--strip-every")
    {
        Description = "The seconds of game time between the frames of --strip, as well as one after every step",
        HelpName = "SECONDS",
        DefaultValueFactory = _ => 1,
        Validators =
        {
            result =>
            {
                // Written as a negated range so that NaN, which fails both comparisons, is turned
                // away along with zero, negatives and infinity.
                if (result.GetValueOrDefault<double>() is not (> 0 and < double.PositiveInfinity))
                    result.AddError("--strip-every takes a number of seconds above zero.");
            },
        },
    };

    /// <summary>How <see cref="GalleryCommand"/> has a play take pictures on its way.</summary>
    public static Option<string> Gallery { get; } = new("--gallery") { Hidden = true };

    /// <summary>How <see cref="GalleryCommand"/> has a play draw at one size, unless the script sets its own.</summary>
    public static Option<(int Width, int Height)?> ScreenSize { get; } =
        new("--screen")
        {
            Hidden = true,
            HelpName = "WIDTHxHEIGHT",
            CustomParser = result => ParseSize(result.Tokens.Single().Value, result),
        };

    public static Command Create()
    {
        Command command = new("drive", "Play a script")
        {
            script,
            DataFolder.Option,
            ServerLink.Option,
            seed,
            now,
            inWindow,
            strip,
            stripEvery,
            DebugSwitch.Option,
            Gallery,
            ScreenSize,
        };
        command.SetAction(Run);
        return command;
    }

    static void Run(ParseResult arguments)
    {
        var scriptPath = arguments.GetRequiredValue(script);
        // Parsing comes first because the steps themselves can ask for the developer tools, and a
        // missing script then ends the run before a pack is prepared or a folder made.
        var steps = Script.Parse(ReadScript(scriptPath));
        DebugSwitch.Apply(arguments.GetValue(DebugSwitch.Option) || Script.TurnsOnTools(steps));
        var pack = ContentCommand.Prepare();
        GameLoop.Reset();
        if (arguments.GetValue(ScreenSize) is { } size)
            Screen.NativeSize = size;
        // Without --window this is null, which using accepts and DriveRun receives as its window.
        using var window = arguments.GetValue(inWindow) ? GameWindows.Open() : null;

        var given = arguments.GetValue(DataFolder.Option);
        // Only a run without --data gets a temporary folder of its own; the null kept in given is
        // what later allows its deletion.
        var folder = given ?? Directory.CreateTempSubdirectory("velmar-drive-").FullName;
        using (var data = new DataFolder(folder))
        {
            // Photographer and Strip stay null unless their options are given, so --strip-every
            // has no effect without --strip.
            var run = new DriveRun(data.Root, arguments.GetValue(seed), arguments.GetValue(now), window)
            {
                Photographer = arguments.GetValue(Gallery) is { } pictures ? new(pictures) : null,
                Strip = arguments.GetValue(strip) is { } frames
                    ? new(frames, arguments.GetValue(stripEvery), scriptPath)
                    : null,
            };
            run.Prepare();
            GameServer? server = null;
            // Held as a delegate so that a server failure can swap what the play opens with;
            // nothing starts until run.Play is called.
            Action start = Game.Start;
            try
            {
                server = ServerLink.Open(arguments, data, pack, run.Seed);
            }
            catch (ServerStartException failure)
            {
                // A play can look at what the window shows in place of the game.
                start = () => StartFailure.Show(failure);
            }
            // After a failed start server is still null and the steps play all the same. The
            // server is disposed before the data folder, whose log it may outlast in no case.
            using (server)
                run.Play(start, steps, server);
        }
        // A run that failed leaves its folder, for the log and the screenshot.
        if (given is null)
            Directory.Delete(folder, recursive: true);
    }

    /// <summary>Reads a size such as "1000x750", in whole pixels.</summary>
    public static (int Width, int Height)? ParseSize(string text, ArgumentResult result)
    {
        // "1000x750" splits into two parts and gives (1000, 750). NumberStyles.None allows digits
        // alone, so "-5x10" and "10 x 20" fail, as do "0x750", a third part, and a number too
        // large for an int.
        if (
            text.Split('x') is [var width, var height]
            && int.TryParse(width, NumberStyles.None, CultureInfo.InvariantCulture, out var x)
            && int.TryParse(height, NumberStyles.None, CultureInfo.InvariantCulture, out var y)
            && x > 0
            && y > 0
        )
            return (x, y);
        // Null is also what an absent option yields, so the error added here is what marks the
        // text as wrong.
        result.AddError($"'{text}' is not a size in pixels, such as 1000x750.");
        return null;
    }

    /// <summary>
    /// The dash is tested before the disk, so a file really named "-" has to be given as "./-".
    /// </summary>
    static string ReadScript(string path) =>
        path == "-" ? Console.In.ReadToEnd()
        : File.Exists(path) ? File.ReadAllText(path)
        : throw new PlayFailure($"There is no script '{path}'.");
}
