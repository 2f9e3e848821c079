using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Velmar.ContentBuilder;
using Velmar.Debugging;
using Velmar.Defines;
using Velmar.Drive;

namespace Velmar.Desktop;

/// <summary><c>gallery</c>: a picture of every screen, dialog and toast, from the plays or else from its sample.</summary>
static class GalleryCommand
{
    static readonly Argument<DirectoryInfo> target = new("DIR") { Description = "The folder for the pictures" };
    static readonly Option<(int Width, int Height)?> screen = new("--screen")
    {
        Description = "The size in pixels to draw at, such as 1000x750 for 4:3, where a play does not set its own",
        HelpName = "WIDTHxHEIGHT",
        CustomParser = result => DriveCommand.ParseSize(result.Tokens.Single().Value, result),
    };
    static readonly Option<string[]> only = new("--only")
    {
        Description = "Draw only the samples of these names, and none of the plays",
        HelpName = "NAME",
        AllowMultipleArgumentsPerToken = true,
    };

    public static Command Create()
    {
        Command command = new("gallery", "Take a picture of every screen, dialog and toast") { target, screen, only };
        command.SetAction(Run);
        return command;
    }

    static int Run(ParseResult arguments)
    {
        var gallery = Directory.CreateDirectory(arguments.GetRequiredValue(target).FullName);
        ContentCommand.Prepare();
        var scratch = Directory.CreateTempSubdirectory("velmar-gallery-");
        Dictionary<string, string> pictures = [];
        HashSet<string> seen = [];
        var hasFailed = false;
        string[] drawing = arguments.GetValue(screen) is { } size
            ? [DriveCommand.ScreenSize.Name, $"{size.Width}x{size.Height}"]
            : [];

        string[] named = arguments.GetValue(only) ?? [];

        Shoot(
            Plays()
                .Where(_ => named.Length == 0)
                // A play of the developer tools names a view only where no other play reaches it: its dialogs carry
                // the tools' own messages, and the header its line about the screen.
                .OrderBy(play => ScriptsOf(play).Any(script => File.ReadLines(script).Contains(Script.ToolsOn)))
                .Select(play => new Sitting(
                    scratch,
                    Path.GetFileName(play),
                    ScriptsOf(play),
                    [.. drawing, .. SeedOf(play)]
                ))
        );
        Shoot(
            SampleCatalog
                .All.Where(sample => !pictures.ContainsKey($"{sample.Name}.png"))
                .Where(sample => named.Length == 0 || named.Contains(sample.Name))
                .Select(SittingFor)
        );
        Shoot(
            TestScenes
                .Registered.Where(test => !pictures.ContainsKey($"{test.Name}.png"))
                .Where(test => named.Length == 0 || named.Contains(test.Name))
                .Select(SittingForTest)
        );
        foreach (var (name, file) in pictures)
            File.Copy(file, Path.Combine(gallery.FullName, name), overwrite: true);
        Console.WriteLine($"{pictures.Count} pictures in {gallery.FullName}");
        foreach (
            var view in ViewRegistry
                .All.Where(view => view.Type.IsAssignableTo(typeof(Component)))
                .OrderBy(view => view.Path)
        )
            if (named.Length == 0 && !seen.Contains(view.Type.Name))
                Console.WriteLine($"not shown: {view.Path}");
        // A run that failed leaves its folder, for the log and the screenshot.
        if (!hasFailed)
            scratch.Delete(recursive: true);
        return hasFailed ? 1 : 0;

        void Shoot(IEnumerable<Sitting> planned)
        {
            Sitting[] sittings = [.. planned];
            Parallel.ForEach(
                sittings,
                new() { MaxDegreeOfParallelism = Environment.ProcessorCount },
                sitting => sitting.Run()
            );
            foreach (var sitting in sittings)
            {
                hasFailed |= sitting.HasFailed;
                seen.UnionWith(sitting.Seen);
                foreach (var picture in sitting.Pictures)
                    pictures.TryAdd(Path.GetFileName(picture), picture);
            }
        }

        // A test scene that no play reaches, started by itself with the developer tools on.
        Sitting SittingForTest(TestSceneDeclaration test)
        {
            var script = Path.Combine(scratch.FullName, $"{test.Name}.test");
            File.WriteAllLines(
                script,
                [Script.ToolsOn, $"begin test {test.Name}", "wait idle", $"shot pictures/{test.Name}.png"]
            );
            return new(scratch, test.Name, [script], drawing, test.Name);
        }

        Sitting SittingFor(Sample sample)
        {
            var script = Path.Combine(scratch.FullName, $"{sample.Name}.sample");
            File.WriteAllLines(
                script,
                [
                    .. sample.HasScene ? Behind(sample) : [$"begin sample {sample.Name}"],
                    .. sample.ReadyWhenShown is { } text ? [$"wait \"{text}\""] : Array.Empty<string>(),
                    $"wait {Moment(sample)}",
                    $"shot pictures/{sample.Name}.png",
                ]
            );
            return new(scratch, sample.Name, [script], drawing, sample.Name);
        }
    }

    /// <summary>The steps that bring up the screen or the sample that a dialog's sample belongs over, and open it.</summary>
    static IEnumerable<string> Behind(Sample sample)
    {
        if (sample.OverSample is { } name)
        {
            var behind = SampleCatalog.All.Single(other => other.Name == name);
            yield return $"begin sample {name}";
            if (behind.ReadyWhenShown is { } text)
                yield return $"wait \"{text}\"";
            yield return $"wait {Moment(behind)}";
        }
        else
        {
            yield return "begin home";
            if (sample.OverScreen is { } screen and not SceneDefine.Home)
            {
                yield return $"go screen {screen}";
                yield return "wait idle";
            }
            else
                // Home's pilot greets the player with a line typed a letter at a time, for longer than the game takes
                // to come to rest: it is read whole, or has faded, before a dialog is opened over it.
                yield return $"wait {HomeLineSeconds}";
        }
        yield return $"open sample {sample.Name}";
    }

    /// <summary>Long enough for the longest of home's lines to be typed out.</summary>
    const int HomeLineSeconds = 15;

    static string Moment(Sample sample) => sample.BestSeenAfter?.ToString(CultureInfo.InvariantCulture) ?? "idle";

    static IEnumerable<string> Plays() =>
        Directory.GetFileSystemEntries(Path.Combine(ContentBuild.WorkingCopy, "tests", "plays")).Order();

    static string[] ScriptsOf(string play) =>
        Directory.Exists(play) ? [.. Directory.GetFiles(play, "*.play").Order()] : [play];

    /// <summary>The seed that a play's folder fixes in its file <c>seed</c>, as the plays' tests run it.</summary>
    static string[] SeedOf(string play) =>
        File.Exists(Path.Combine(play, "seed")) ? ["--seed", File.ReadAllText(Path.Combine(play, "seed")).Trim()] : [];

    /// <summary>Scripts that run one after another on one data folder, each in a process of its own.</summary>
    /// <param name="options">More of the drive command's options, the same for every script.</param>
    /// <param name="subject">Names the one picture of a sample; a play's pictures are named after what they show.</param>
    sealed class Sitting(DirectoryInfo scratch, string name, string[] scripts, string[] options, string? subject = null)
    {
        readonly string folder = scratch.CreateSubdirectory($"{name}.run/pictures").FullName;

        public bool HasFailed { get; private set; }

        public string[] Pictures => Directory.GetFiles(folder, $"{subject ?? "*"}.png");

        public IEnumerable<string> Seen => Directory.GetFiles(folder, Photographer.SeenFile).SelectMany(File.ReadLines);

        /// <summary>
        /// Runs the scripts, and then drops the data folder of a run that went well: a run that begins at home holds
        /// the whole downloaded pack, and a gallery holds a run for each picture.
        /// </summary>
        public void Run()
        {
            HasFailed = !scripts.All(Drive);
            var data = Path.Combine(Path.GetDirectoryName(folder)!, "data");
            if (!HasFailed && Directory.Exists(data))
                Directory.Delete(data, recursive: true);
        }

        bool Drive(string script)
        {
            var executable = Path.ChangeExtension(
                typeof(Sitting).Assembly.Location,
                OperatingSystem.IsWindows() ? "exe" : null
            );
            using var process = Process.Start(
                new ProcessStartInfo(
                    executable,
                    ["drive", script, "--data", "data", DriveCommand.Gallery.Name, folder, .. options]
                )
                {
                    WorkingDirectory = Path.GetDirectoryName(folder),
                    RedirectStandardOutput = true,
                }
            )!;
            process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0)
                Console.Error.WriteLine($"failed: {name}");
            return process.ExitCode == 0;
        }
    }
}
