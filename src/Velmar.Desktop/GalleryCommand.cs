using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Velmar.ContentBuilder;
using Velmar.Debugging;
using Velmar.Defines;
using Velmar.Drive;

namespace Velmar.Desktop;

/// <summary><c>gallery</c>: a picture of every screen, dialog and toast, from the plays or else from its sample.</summary>
static partial class GalleryCommand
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
        Description =
            "Draw only the pictures of these names: from the plays that name them, or else from their samples",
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
        string[] drawing = arguments.GetValue(screen) is { } size
            ? [DriveCommand.ScreenSize.Name, $"{size.Width}x{size.Height}"]
            : [];
        string[] named = arguments.GetValue(only) ?? [];
        bool IsAsked(string name) => named.Length == 0 || named.Any(asked => Stem(asked) == Stem(name));
        var shots = new Shots(Directory.CreateTempSubdirectory("velmar-gallery-"), drawing);

        // A play of the developer tools names a view only where no other play reaches it: its dialogs carry the tools'
        // own messages, and the header its line about the screen.
        var plays = Plays()
            .OrderBy(play => ScriptsOf(play).Any(script => File.ReadLines(script).Contains(Script.ToolsOn)));
        // A view whose sample outranks the plays is drawn from it whether or not a play passes it first, so that the
        // whole gallery and a gallery of that view alone draw the same picture.
        var outranking = SampleCatalog.All.Where(sample => sample.OutranksPlays && IsAsked(sample.Name)).ToArray();
        if (named.Length == 0)
            shots.Take([.. outranking.Select(shots.OfSample), .. plays.Select(shots.OfPlay)]);
        else
        {
            shots.Take(outranking.Select(shots.OfSample));
            TakeFromPlays(shots, [.. plays], named);
        }
        shots.Take(
            SampleCatalog
                .All.Where(sample => !sample.OutranksPlays && !shots.Has(sample.Name) && IsAsked(sample.Name))
                .Select(shots.OfSample)
        );
        shots.Take(
            TestScenes.Registered.Where(test => !shots.Has(test.Name) && IsAsked(test.Name)).Select(shots.OfTest)
        );

        shots.CopyTo(gallery, IsAsked);
        Console.WriteLine($"{shots.Count(IsAsked)} pictures in {gallery.FullName}");
        foreach (var name in named.Where(name => !shots.HasAny(picture => Stem(picture) == Stem(name))))
            Console.WriteLine($"not drawn: {name}, which no play names and no sample or test scene is called");
        if (named.Length == 0)
            foreach (
                var view in ViewRegistry
                    .All.Where(view => view.Type.IsAssignableTo(typeof(Component)) && !shots.HasSeen(view.Type.Name))
                    .OrderBy(view => view.Path)
            )
                Console.WriteLine($"not shown: {view.Path}");
        shots.Finish();
        return shots.HasFailed ? 1 : 0;
    }

    /// <summary>
    /// Runs, for each picture asked for, the plays that name it, shortest first, one after another until one has taken
    /// it: a play's pictures are named after the screen or dialog that they show, which only its run can tell, and a
    /// play names that screen or dialog where it waits for it or taps its way into it.
    /// </summary>
    static void TakeFromPlays(Shots shots, string[] plays, string[] named)
    {
        var words = plays.ToDictionary(
            play => play,
            play =>
                ScriptsOf(play)
                    .SelectMany(script => Words().Matches(File.ReadAllText(script)))
                    .Select(word => Stem(word.Value))
                    .ToHashSet()
        );
        var untried = named.ToDictionary(
            name => name,
            name => new Queue<string>(
                plays
                    .Where(play => words[play].Contains(Stem(name)) || words[play].Contains(WithoutState(Stem(name))))
                    .OrderBy(play => ScriptsOf(play).Sum(script => File.ReadLines(script).Count()))
            )
        );
        var tried = new HashSet<string>();
        while (true)
        {
            var next = untried
                .Where(entry => !shots.HasAny(picture => Stem(picture) == Stem(entry.Key)))
                .Select(entry => Dequeue(entry.Value))
                .OfType<string>()
                .Distinct()
                .ToArray();
            if (next.Length == 0)
                return;
            shots.Take(next.Select(shots.OfPlay));
        }

        string? Dequeue(Queue<string> candidates)
        {
            while (candidates.TryDequeue(out var play))
                if (tried.Add(play))
                    return play;
            return null;
        }
    }

    /// <summary>A screen id, or a dialog's name as a play waits for it, its presenter's or its picture's: "ArvSkillDecision".</summary>
    static string Stem(string name)
    {
        foreach (var ending in (string[])[".png", "Presenter", "Dialog"])
            if (name.EndsWith(ending, StringComparison.Ordinal) && name.Length > ending.Length)
                name = name[..^ending.Length];
        return name;
    }

    /// <summary>A screen's picture's name without the state that it adds to the screen's id: "ArvDetails".</summary>
    static string WithoutState(string name) =>
        Photographer.ScreenStates.FirstOrDefault(state => name.EndsWith(state, StringComparison.Ordinal)) is { } state
            ? name[..^state.Length]
            : name;

    [GeneratedRegex(@"[A-Z][A-Za-z0-9]+")]
    private static partial Regex Words();

    /// <summary>The pictures of a gallery as its sittings take them: the first of a name wins.</summary>
    /// <param name="scratch">Where the sittings run; dropped at the end unless one of them failed.</param>
    /// <param name="drawing">The drive command's options of the size to draw at.</param>
    sealed class Shots(DirectoryInfo scratch, string[] drawing)
    {
        readonly Dictionary<string, string> pictures = [];
        readonly HashSet<string> seen = [];

        public bool HasFailed { get; private set; }

        public int Count(Func<string, bool> isAsked) => pictures.Keys.Count(isAsked);

        public bool Has(string name) => pictures.ContainsKey($"{name}.png");

        public bool HasAny(Func<string, bool> matches) => pictures.Keys.Any(matches);

        /// <summary>Whether a picture showed a view of that type, even where it is not the picture's subject.</summary>
        public bool HasSeen(string typeName) => seen.Contains(typeName);

        public void Take(IEnumerable<Sitting> planned)
        {
            Sitting[] sittings = [.. planned];
            Parallel.ForEach(
                sittings,
                new() { MaxDegreeOfParallelism = Environment.ProcessorCount },
                sitting => sitting.Run()
            );
            foreach (var sitting in sittings)
            {
                HasFailed |= sitting.HasFailed;
                seen.UnionWith(sitting.Seen);
                foreach (var picture in sitting.Pictures)
                    pictures.TryAdd(Path.GetFileName(picture), picture);
            }
        }

        public void CopyTo(DirectoryInfo gallery, Func<string, bool> isAsked)
        {
            foreach (var (name, file) in pictures.Where(picture => isAsked(picture.Key)))
                File.Copy(file, Path.Combine(gallery.FullName, name), overwrite: true);
        }

        /// <summary>Drops the scratch folder; a run that failed leaves it, for the log and the screenshot.</summary>
        public void Finish()
        {
            if (!HasFailed)
                scratch.Delete(recursive: true);
        }

        public Sitting OfPlay(string play) =>
            new(scratch, Path.GetFileName(play), ScriptsOf(play), [.. drawing, .. SeedOf(play)]);

        /// <summary>A test scene that no play reaches, started by itself with the developer tools on.</summary>
        public Sitting OfTest(TestSceneDeclaration test) =>
            new(
                scratch,
                test.Name,
                [
                    Write(
                        $"{test.Name}.test",
                        [
                            Script.ToolsOn,
                            $"begin test {test.Name}",
                            "wait loaded",
                            .. test.BeforePicture,
                            Shot(test.Name),
                        ]
                    ),
                ],
                drawing,
                test.Name
            );

        /// <summary>
        /// A sample's sitting: where its world holds more than a new account's, a first run makes the account and has the
        /// server give the rest, and the second comes in as the player would and reaches the screen behind the sample.
        /// </summary>
        public Sitting OfSample(Sample sample) =>
            new(
                scratch,
                sample.Name,
                [
                    .. sample.World.Length > 0
                        ?
                        [
                            Write(
                                $"{sample.Name}.world",
                                ["begin home", .. sample.World.Select(order => $"server {order}")]
                            ),
                        ]
                        : Array.Empty<string>(),
                    Write(
                        $"{sample.Name}.sample",
                        [
                            .. sample.HasScene ? Behind(sample) : [$"begin sample {sample.Name}"],
                            .. sample.ReadyWhenShown is { } text ? [$"wait \"{text}\""] : Array.Empty<string>(),
                            $"wait {Moment(sample)}",
                            Shot(sample.Name),
                        ]
                    ),
                ],
                drawing,
                sample.Name
            );

        static string Shot(string name) => $"shot pictures/{name}.png";

        string Write(string file, string[] lines)
        {
            var script = Path.Combine(scratch.FullName, file);
            File.WriteAllLines(script, lines);
            return script;
        }
    }

    /// <summary>The steps that bring up the screen or the sample that a dialog's sample belongs over, and open it.</summary>
    static IEnumerable<string> Behind(Sample sample)
    {
        if (sample.OverSample is { } name)
        {
            var behind = SampleCatalog.All.Single(other => other.Name == name);
            // A dialog behind a dialog is opened first over its own screen, as a player reaches the second from it.
            if (behind is { Open: not null, OverScreen: not null })
                foreach (var step in Behind(behind))
                    yield return step;
            else
                yield return $"begin sample {name}";
            if (behind.ReadyWhenShown is { } text)
                yield return $"wait \"{text}\"";
            yield return $"wait {Moment(behind)}";
        }
        else
        {
            yield return sample.World.Length > 0 ? "enter" : "begin home";
            if (sample.OverScreen is { } screen and not SceneDefine.Home)
            {
                yield return $"go screen {screen}";
                yield return "wait idle";
                foreach (var step in sample.OnScreen)
                    yield return step;
                if (sample.OnScreen.Length > 0)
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
