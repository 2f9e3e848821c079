using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using Velmar.Database;

namespace Velmar.ContentBuilder;

/// <summary>How many of a build's steps are done, and which one finished last.</summary>
public readonly record struct BuildProgress(int Done, int Total, string Step);

/// <summary>A pack that is up to date, and how many steps had to run for that.</summary>
public sealed record BuildResult(PackLayout Pack, string Version, int StepsRun)
{
    /// <summary>What the checks warned of, when they ran; none when the pack was up to date already.</summary>
    public IReadOnlyList<ContentFault> Warnings { get; init; } = [];
}

/// <summary>Makes a pack from a folder of sources and the recipes, checks it, and only then puts it in place.</summary>
public sealed record ContentBuild(string SourceFolder, PackLayout Pack, string CacheFolder, AssetKeys Keys)
{
    static ContentBuild() => GameTypes.Include(typeof(Game).Assembly);

    /// <summary>May be called on any thread, but on one at a time.</summary>
    public Action<BuildProgress>? OnProgress { get; init; }

    /// <summary>
    /// Starts another process of this program that calls <see cref="RenderShare"/> with the folder given, to render
    /// beside this one. Null: this process renders alone.
    /// </summary>
    public Func<string, Process>? StartRenderer { get; init; }

    /// <summary>
    /// How many processes <see cref="StartRenderer"/> starts, when there is enough to render for them. On a clean build
    /// the pictures, which render one at a time in each process, are the last to finish unless some three cores in eight
    /// render.
    /// </summary>
    public int Renderers { get; init; } = Math.Clamp(Environment.ProcessorCount * 3 / 8, 1, 5);

    // Found on first use: the game asks only whether its pack is up to date, which needs neither, and a search of
    // this assembly's types loads most of what the recipes are built on.
    internal IEnumerable<IRecipe> Recipes
    {
        get => recipes ??= FindAll<IRecipe>();
        init => recipes = value;
    }

    internal IEnumerable<IPackCheck> Checks
    {
        get => checks ??= FindAll<IPackCheck>();
        init => checks = value;
    }

    IEnumerable<IRecipe>? recipes;
    IEnumerable<IPackCheck>? checks;

    /// <summary>The steps that a first build makes first, so that the title shows while it makes the rest.</summary>
    internal TitlePart Title { get; init; } = TitlePart.Game;

    string StampFile => PackStamp.FileOf(Pack);

    string ClaimFolder => Path.Combine(Pack.Root, "claims");

    /// <summary>How far the build that has its turn is, for the builds that wait for it: its steps done and in all.</summary>
    string ProgressFile => Path.Combine(Pack.Root, "progress");

    /// <summary>The folder of the solution that this program was built from.</summary>
    public static string WorkingCopy => PackStamp.WorkingCopy;

    /// <summary>The build of the working copy that this program lies in: from its content folder to its artifacts.</summary>
    public static ContentBuild OfWorkingCopy()
    {
        var root = WorkingCopy;
        var sharedCache = Environment.GetEnvironmentVariable("VELMAR_CONTENT_CACHE");
        return new(
            PackStamp.WorkingCopySources,
            PackStamp.WorkingCopyPack,
            string.IsNullOrEmpty(sharedCache) ? Path.Combine(root, "artifacts", "content-cache") : sharedCache,
            AssetKeys.From(Settings.Current)
        );
    }

    /// <summary>Whether <see cref="Run"/> would find nothing to do.</summary>
    public bool IsUpToDate() => IsBuiltFrom(Stamp());

    /// <summary>
    /// Whether the pack offers only the title's part of a first pack (<see cref="TitlePart"/>), unchecked, while a build
    /// makes the rest. The pack is checked and put in place whole all the same.
    /// </summary>
    public bool OffersTitlePart() => PackWriter.OffersPart(Pack);

    /// <summary>
    /// Steps that render reset the engine and use it on the calling thread, so no game may be running in this process.
    /// Several processes may build one pack: they take turns.
    /// </summary>
    /// <exception cref="ContentException">The content has faults. The last good pack is still in place.</exception>
    public BuildResult Run()
    {
        using var turn = TakeTurn();
        var stamp = Stamp();
        if (IsBuiltFrom(stamp))
            return new(Pack, Pack.ReadVersion(), StepsRun: 0);

        var cache = new StepCache(CacheFolder);
        // A build with nothing in its cache, as on a fresh clone, renders every picture: its helpers start at once and
        // make their own plans while this one reads the sources and makes its.
        var crew = cache.IsEmpty ? StartCrew() : null;
        try
        {
            var sources = new Sources(SourceFolder);
            var writer = new PackWriter(Pack, new(Keys));
            // Where no pack is served yet, the title's part is served as soon as it is made: the game waits for the
            // rest only once the player is past the title. A pack in place serves on until the new one is whole.
            var servesPart = !Pack.IsServed || PackWriter.OffersPart(Pack);
            List<ContentFault> partFaults = [];
            var runner = new StepRunner(
                cache,
                Share(
                    servesPart
                        ? at =>
                        {
                            OnProgress?.Invoke(at);
                            writer.UpdateCompletion(CompletionOf(at));
                        }
                        : OnProgress
                )
            );
            var steps = Plan(sources);
            // A helper costs a few seconds to start, which a handful of pictures does not repay.
            crew ??= runner.RenderingToDo(steps) >= 4 * Renderers ? StartCrew() : null;
            var made = runner.Run(steps, crew, servesPart ? ServePart : null);
            ContentException.ThrowIfAny(partFaults);
            var draft = new PackDraft(sources, made);
            List<ContentFault> found = [.. Checks.SelectMany(check => Guarded(check, () => check.Check(draft)))];
            ContentException.ThrowIfAny(found);

            File.Delete(StampFile);
            var version = writer.Write(draft);
            File.WriteAllText(StampFile, stamp);
            return new(Pack, version, runner.StepsRun) { Warnings = [.. found.Where(fault => fault.IsWarning)] };

            // On the thread of the step that was its last.
            void ServePart(List<Asset> part)
            {
                try
                {
                    writer.WriteTitlePart(new(sources, part), CompletionOf(runner.Progress));
                }
                catch (Exception error)
                {
                    lock (partFaults)
                        partFaults.Add(new("the title's part", error.ToString()));
                }
            }
        }
        finally
        {
            crew?.Dispose();
            File.Delete(ProgressFile);
        }
    }

    /// <summary>The share of the steps done, which the catalog of the title's part offers by hundredths.</summary>
    static float CompletionOf(BuildProgress at) => MathF.Floor(100f * at.Done / at.Total) / 100;

    RenderCrew? StartCrew() => StartRenderer is { } start ? RenderCrew.Start(ClaimFolder, Renderers, start) : null;

    /// <summary>Reports progress to this build's listener and to those of the builds waiting for their turn.</summary>
    Action<BuildProgress> Share(Action<BuildProgress>? listener) =>
        at =>
        {
            listener?.Invoke(at);
            // A hundred updates are enough for a gauge, and cost nothing beside the steps.
            if (at.Done * 100 / at.Total == (at.Done - 1) * 100 / at.Total)
                return;
            try
            {
                File.WriteAllText(ProgressFile, $"{at.Done} {at.Total}");
            }
            catch (IOException)
            {
                // A waiting build that is reading it sees the next one.
            }
        };

    /// <summary>What <see cref="ProgressFile"/> says, if the build that has its turn has said anything yet.</summary>
    BuildProgress? ReadProgress()
    {
        try
        {
            return
                File.ReadAllText(ProgressFile).Split(' ') is [var done, var total]
                && int.TryParse(done, out var doneSteps)
                && int.TryParse(total, out var allSteps)
                ? new(doneSteps, allSteps, "another build")
                : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>A helper's part of a build that another process of the same working copy runs.</summary>
    /// <param name="claims">The folder that the build named.</param>
    public void RenderShare(string claims) =>
        new StepRunner(new(CacheFolder), onProgress: null).RenderClaimed(Plan(new(SourceFolder)), claims);

    static IEnumerable<T> FindAll<T>() => GameTypes.CreateAll<T>(typeof(ContentBuild).Assembly.GetTypes());

    /// <summary>Recipes and checks look rows up freely; one that fails for a missing row is reported by its name.</summary>
    static List<T> Guarded<T>(object author, Func<IEnumerable<T>> work)
    {
        try
        {
            return [.. work()];
        }
        catch (Exception error) when (error is not ContentException)
        {
            throw new ContentException([new(author.GetType().Name, error.ToString())]);
        }
    }

    List<Step> Plan(Sources sources) =>
        Title.Mark([.. Recipes.SelectMany(recipe => Guarded(recipe, () => recipe.Plan(sources)))]);

    bool IsBuiltFrom(string stamp) => PackStamp.IsBuiltFrom(Pack, stamp);

    string Stamp() => PackStamp.Of(SourceFolder, Keys, PackStamp.VersionOf(typeof(ContentBuild).Assembly.Location));

    FileStream TakeTurn()
    {
        var path = Path.Combine(Directory.CreateDirectory(Pack.Root).FullName, "lock");
        while (true)
        {
            try
            {
                return File.Open(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
            }
            catch (IOException) when (File.Exists(path))
            {
                if (OnProgress is { } listener && ReadProgress() is { } progress)
                    listener(progress);
                Thread.Sleep(50);
            }
        }
    }
}
