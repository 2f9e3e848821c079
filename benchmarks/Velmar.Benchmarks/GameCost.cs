using System.Diagnostics;
using System.Runtime;
using Morvik;
using Velmar.Drive;
using Velmar.LocalServer;
using Velmar.Saves;

namespace Velmar.Benchmarks;

/// <summary>
/// The whole game as a player meets it: launched with its pack already built, then walked by taps through every menu
/// screen, into a battle, through a draw, and 50 times from home to a battle and home again, drawn at 1334 x 750.
/// </summary>
/// <remarks>
/// The walk goes headless at a fixed step, so a screen change costs what its work costs and not the length of its
/// animations. Each screen, once at rest, is then drawn for a while and run for a while without drawing.
/// With VELMAR_BENCH_WALK=1 it walks once and stops before the trips, and writes on the error stream each change's
/// work and first drawn frame apart, with the collections it caused, and at the end what set each collection off and
/// what large objects each change made: the quick run for mending changes. Each line ends with the change's span on
/// the system's monotonic clock, which is perf's with <c>-k CLOCK_MONOTONIC</c>, so that a recording of the walk can
/// be cut to the changes alone; <c>DOTNET_PerfMapEnabled=1</c> and
/// <c>DOTNET_EnableWriteXorExecute=0</c> let it name the code compiled as the game runs.
/// With VELMAR_BENCH_TRIPS=1 it leaves the walk out and goes from home to one battle, set to play itself, and then
/// on the trips, writing what each trip's end holds on the error stream: the quick run for mending the memory that
/// trips leave behind. It reads memory, not time, so it needs no quiet machine. With VELMAR_BENCH_TOUR=1 and
/// VELMAR_BENCH_MEMORY=1 the tour's peak is broken down as well as the battle's, after it. With VELMAR_BENCH_JIT=1 as
/// well as VELMAR_BENCH_WALK=1 it lists, after the collections, the methods compiled on the main thread in each change.
/// With VELMAR_BENCH_FIRST_CALLS naming a file and VELMAR_BENCH_WALK=1, it writes there what the game compiles
/// behind its first screens: <c>src/Velmar.Client/App/Startup/first-calls.txt</c> is made so, after a change that
/// the walk finds compiling much on first call again.
/// With VELMAR_BENCH_SERVER=apart the server runs in a process of its own, as <c>serve</c> runs it, and not inside the
/// game as <c>play</c> runs it: the difference in the peaks is what the server costs the game. With
/// VELMAR_BENCH_TOUCHED=1 it writes what each mapped file holds resident from the battle's mark on
/// (<see cref="TouchedPages"/>).
/// </remarks>
sealed class GameCost : IMeasurement
{
    const float FrameTime = 1f / 60;
    const int MeasuredFrames = 120;
    const int BattleFrames = 300;
    const int Trips = 50;
    const int SettlingTrips = 5;

    static readonly bool walkOnly = Environment.GetEnvironmentVariable("VELMAR_BENCH_WALK") == "1";
    static readonly bool tripsOnly = Environment.GetEnvironmentVariable("VELMAR_BENCH_TRIPS") == "1";

    /// <summary>
    /// The cold run, as a player's first start has it: the driver's program cache is empty, so that each screen's first
    /// visit links its programs. It walks once, and reports the changes alone.
    /// </summary>
    internal const string ColdRun = "VELMAR_BENCH_COLD";

    static readonly bool isCold = Environment.GetEnvironmentVariable(ColdRun) == "1";

    /// <summary>Whether the tour's peak is broken down too, beside the battle's; the menus' peak lies above it.</summary>
    static readonly bool isTourBrokenDown = Environment.GetEnvironmentVariable("VELMAR_BENCH_TOUR") == "1";

    /// <summary>On the quick run, the collections of each change and their causes.</summary>
    readonly Collections? causes = walkOnly ? new() : null;

    /// <summary>On the quick run, if asked for, what each change compiled on first call.</summary>
    readonly Compilations? jitted =
        walkOnly
        && (Environment.GetEnvironmentVariable("VELMAR_BENCH_JIT") == "1" || Compilations.ListAsked is not null)
            ? new()
            : null;

    static readonly string openBar = "tap open\nwait idle\n";
    static readonly string toHome = openBar + "tap \"Home\"";
    static readonly string toStageSelect =
        "tap \"Quests\"\nwait screen QuestTop\nwait idle\ntap MainQuest\nwait screen EpisodeSelect\n"
        + "wait idle\ntap \"The Outer Wall\"\nwait screen StageSelect\nwait idle\n";
    static readonly string openStagePanel = "tap Stage1\nwait idle";
    static readonly string toBattlePrepare = toStageSelect + openStagePanel + "\nwait 1\ntap \"Sortie\"\n";

    /// <summary>From home, ten Arvs drawn with the opening movie skipped, to the list of what came.</summary>
    static readonly string draw =
        "tap \"Recruit\"\nwait screen Pulvo\nwait idle\ntap \"300\"\nwait dialog PulvoExecuteDialog\ntap execute\n"
        + "wait screen PulvoResult\nwait 1\ntap skipButton\nwait \"Recruitment results\"\nwait idle";

    static readonly string fromResultToStageSelect =
        "wait screen BattleResult\nwait idle\ntap nextButton\nwait idle\ntap nextScene\nwait screen StageSelect\nwait idle";

    /// <summary>The arena and the dungeon.</summary>
    static readonly int[] unlockedFeatures = [100, 400];

    static readonly string unlocks = string.Concat(unlockedFeatures.Select(id => $"server unlock {id}\n"));

    /// <summary>
    /// The arena and the dungeon open to the account, which the game learns at its next login: back to the title and
    /// in again, past the news.
    /// </summary>
    static readonly string unlockArenaAndDungeon =
        unlocks
        + "tap menuButton\nwait screen Menu\nwait idle\ntap \"To title\"\n"
        + "wait \"Return to the title screen?\"\ntap \"OK\"\nwait screen Top\nwait idle\ntap start\nwait screen Home\n"
        + "wait dialog InfoList\ntap \"Close\"\nwait idle\n";

    /// <summary>The walk: what leads up to a change, the tap that makes it, and the screen it reaches.</summary>
    static readonly (string Before, string Tap, string Screen)[] walk =
    [
        ("", "tap \"Quests\"", "QuestTop"),
        ("", "tap MainQuest", "EpisodeSelect"),
        ("", "tap \"The Outer Wall\"", "StageSelect"),
        (openStagePanel, "tap \"Sortie\"", "BattlePrepare"),
        ("", toHome, "Home"),
        ("", "tap \"Menu\"", "Menu"),
        ("", "tap titleButton", "Title"),
        ("", "back", "Menu"),
        ("", "tap \"Items\"", "ItemList"),
        ("", toHome, "Home"),
        ("", "tap \"Units\"", "UnitTop"),
        ("", "tap deckListButton", "DeckTop"),
        ("tap slot1\nwait idle", "tap editScenecardButton", "ScenecardEquipment"),
        ("", toHome, "Home"),
        ("", "tap favoriteSelectButton", "DressupEdit"),
        ("", "back", "Home"),
        ("", "tap \"Story\"", "StoryTop"),
        ("", "tap Brakmere", "StoryList"),
        ("", "tap \"Finder's Fee\"", "StoryDetail"),
        ("", toHome, "Home"),
        ("", "tap \"Units\"", "UnitTop"),
        ("", "tap saleButton", "UnitList"),
        ("", "back", "UnitTop"),
        ("tap strengthenButton\nwait \"Enhance Arvs\"\nwait idle", "tap arvStrengthButton", "UnitGrowingList"),
        ("", "tap cell1", "ArvGrowing"),
        ("", toHome, "Home"),
        ("", "tap \"Recruit\"", "Pulvo"),
        ("", toHome, "Home"),
        ("", "tap \"Exchange\"", "Exchange"),
        ("", toHome, "Home"),
        ("", "tap \"Missions\"", "GameMissionTop"),
        ("", toHome, "Home"),
        ("", "tap \"Quests\"", "QuestTop"),
        ("", "tap EventBanner", "BossBattleEventTop"),
        ("", toHome, "Home"),
        (unlockArenaAndDungeon + "tap \"Quests\"\nwait screen QuestTop\nwait idle", "tap Dungeon", "DungeonTop"),
        ("", toHome, "Home"),
        ("tap \"Quests\"\nwait screen QuestTop\nwait idle", "tap Arena", "PvpTop"),
        ("", toHome, "Home"),
    ];

    readonly Stopwatch sinceLaunch = Stopwatch.StartNew();
    readonly TimeSpan processAge = DateTime.Now - Process.GetCurrentProcess().StartTime;
    readonly List<Figure> figures = [];
    readonly List<(string Screen, double Change, double Compiling)> changes = [];
    readonly Dictionary<string, (Sample Drawn, Sample Updated, double Allocated)> screens = [];
    double? launch;
    double? stagePanelOpening;

    /// <summary>The update of the last frame, without its drawing.</summary>
    double lastUpdate;
    double? stagePanelLongestFrame;

    /// <summary>The longest frame so far while the stage panel opens; null at other times.</summary>
    double? stagePanelFrame;
    bool isDrawing = true;
    PeakMemory? peakMemory;

    /// <summary>From the launch on: the battle's own mark, set later, leaves it to be read before and after.</summary>
    PeakMemory? tourMemory;
    long tourPeak;
    Player player = null!;

    /// <summary>The server in a process of its own, when the game is measured without it; else null.</summary>
    ServerApart? apart;

    /// <summary>
    /// Walks to the battle as before, screen by screen with each first frame drawn, but times no screen at rest and
    /// stops once the battle's peak memory is read.
    /// </summary>
    public bool MemoryOnly { get; init; }

    public IEnumerable<Figure> Measure()
    {
        SkiaPrograms.StartIfAsked();
        // A list recorded while the game compiles the last one behind it would miss what that compiled.
        FirstCalls.IsOff = Compilations.ListAsked is not null;
        // The game with its pack built, as a player's second start is, takes the pack without loading the builder.
        var pack = PackStamp.IsWorkingCopyBuilt()
            ? PackStamp.WorkingCopyPack
            : throw new InvalidOperationException("The pack is not built.");
        AppPaths.Streaming = pack.Streaming;
        GameLoop.Reset();
        var data = Directory.CreateTempSubdirectory("velmar-bench-");
        AppPaths.Persistent = Directory.CreateDirectory(Path.Combine(data.FullName, "client")).FullName;
        new DriveRun(data.FullName, Seed: 1, Now: null, Window: null).Prepare();
        apart = ServerApart.IsAsked ? ServerApart.Start(data.FullName) : null;
        using (apart)
        using (var server = apart is null ? StartServer(data.FullName, pack) : null)
        {
            if (apart is not null)
                UseServerApart(apart);
            player = new(
                RunFrame,
                () => throw new InvalidOperationException("Nothing here kills the game."),
                TextWriter.Null,
                1
            )
            {
                EmbeddedServer = server,
            };
            Walk();
        }
        data.Delete(recursive: true);
        return figures;
    }

    static GameServer StartServer(string data, PackLayout pack)
    {
        var server = GameServer.Start(
            new(Path.Combine(data, "server"), pack)
            {
                Clock = Time.Device,
                Seed = 1,
                Log = _ => { },
                ReportFault = error => Log.Error(error, "Server"),
            }
        );
        RequestServerInfo.Instance.SetServerUrl(server.Url);
        return server;
    }

    /// <summary>As <c>play --server</c> is given another server, with the account that it has made.</summary>
    static void UseServerApart(ServerApart server)
    {
        RequestServerInfo.Instance.SetServerUrl(server.Url);
        var accounts = new EnvironmentUserSaveData(SaveData.Instance);
        accounts.SetUuid(server.Uuid);
        accounts.SetFriendCode(server.FriendCode);
    }

    void Walk()
    {
        tourMemory = MemoryOnly || tripsOnly ? null : PeakMemory.Start(isBrokenDown: isTourBrokenDown);
        Play("begin home");
        figures.Add(
            new(
                $"Game{(isCold ? ", cold run" : "")}: launch to the first frame, with the pack built",
                launch ?? double.NaN,
                "ms",
                AtMost: 1500
            )
        );
        isDrawing = false;
        if (tripsOnly)
        {
            CloseNotices();
            Play(
                toBattlePrepare
                    + "wait screen BattlePrepare\nwait idle\ntap startButton\nwait screen Battle\ntap autoplayButton\n"
                    + fromResultToStageSelect
            );
            CloseNotices();
            Play(toHome + "\nwait screen Home\nwait idle");
            MeasureTrips();
            return;
        }
        MeasureScreen("Home");

        foreach (var (before, tap, screen) in walk)
            Change(before, tap, screen);
        // Named for what it reaches, so that the memory it takes on the way, the battle's files fetched ahead, is not
        // put down to the home screen that it starts from.
        SkiaPrograms.Screen = "BattlePrepare";
        Play(toBattlePrepare + "wait screen BattlePrepare\nwait idle");
        // The player sees the preparation before starting: drawn, the deck's pictures that it shows are the screen's
        // own textures at the mark, and not pictures uploaded ahead for a battle that never draws them.
        isDrawing = true;
        RunFrame();
        isDrawing = false;
        // The battle's peak comes while it loads as often as while it plays, so the mark is set before the tap.
        PeakBreakdown.CountPrograms("at the mark");
        tourPeak = tourMemory?.Bytes ?? 0;
        peakMemory = PeakMemory.Start();
        TouchedPages.Report("at the battle's mark");
        TouchedPages.LetGo();
        Change("", "tap startButton", "Battle", atRest: false);
        TouchedPages.Report("after the battle's change");
        MeasureBattle();
        PeakBreakdown.CountPrograms("after the battle");
        TouchedPages.Report("after the battle");
        if (MemoryOnly)
            return;
        Play("wait screen BattleResult");
        Play("wait idle");
        MeasureScreen("BattleResult");
        Change("tap nextButton\nwait idle", "tap nextScene", "StageSelect");
        Change("", toHome, "Home");
        if (isCold)
        {
            tourMemory?.Dispose();
            ReportScreens();
            return;
        }
        MeasureTour();
        TouchedPages.Report("at the tour's end");
        if (SpriteRecord.IsAsked)
            SpriteRecord.Write();
        ReportScreens();
        if (!walkOnly)
            MeasureTrips();
        else if (causes is not null)
        {
            Console.Error.WriteLine("Collections by change:");
            foreach (var line in causes.Report())
                Console.Error.WriteLine(line);
            causes.Dispose();
            foreach (var line in jitted?.Report() ?? [])
                Console.Error.WriteLine(line);
            if (Compilations.ListAsked is { } list)
                jitted?.WriteList(list);
            jitted?.Dispose();
        }
    }

    /// <summary>Goes to the screen with real taps, timing the work from the last tap until the screen is at rest.</summary>
    void Change(string before, string tap, string screen, bool atRest = true)
    {
        if (before == openStagePanel)
        {
            // The panel fetches the battle's files behind it, work that the change to battle preparation then finds
            // done: it is timed on its own so that it stays in sight.
            var opening = Stopwatch.GetTimestamp();
            stagePanelFrame = 0;
            Play(openStagePanel);
            stagePanelOpening = Stopwatch.GetElapsedTime(opening).TotalMilliseconds;
            Play("wait 1");
            (stagePanelLongestFrame, stagePanelFrame) = (stagePanelFrame, null);
        }
        else if (before is not "")
        {
            // The server apart takes its orders on its own line, not from the script.
            if (apart is not null && before.StartsWith(unlocks, StringComparison.Ordinal))
            {
                foreach (var feature in unlockedFeatures)
                    apart.Unlock(feature);
                before = before[unlocks.Length..];
            }
            Play(before);
            CloseNotices();
        }
        var (start, startedAt, compiling, cpu) = (
            Stopwatch.GetTimestamp(),
            DateTime.UtcNow,
            JitInfo.GetCompilationTime(currentThread: true),
            Environment.CpuUsage.TotalTime
        );
        var (collections, full, pauses, allocated) = (
            GC.CollectionCount(0),
            GC.CollectionCount(GC.MaxGeneration),
            GC.GetTotalPauseDuration(),
            GC.GetTotalAllocatedBytes()
        );
        var (uploads, uploadsWaiting, targetsAhead) = (
            Picture.Uploads,
            Picture.UploadsWaitingForSkia,
            TargetsAhead.Taken
        );
        var assets = AssetSpending.Now();
        SkiaPrograms.Screen = screen;
        Play($"{tap}\nwait screen {screen}" + (atRest ? "\nwait idle" : ""));
        var work = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var spent = AssetSpending.Now() - assets;
        // What the player waits for ends with the screen on the display: the drawing that the walk leaves out until
        // now uploads its pictures and lays out its text.
        isDrawing = true;
        var firstFrame = Sample.Once(RunFrame);
        isDrawing = false;
        if (walkOnly)
            Console.Error.WriteLine(
                $"{screen, -20} work {work, 6:0} ms, first frame {firstFrame, 6:0} ms "
                    + $"(update {lastUpdate:0}, drawing {firstFrame - lastUpdate:0}), "
                    + $"CPU {(Environment.CpuUsage.TotalTime - cpu).TotalMilliseconds:0} ms, "
                    + $"compiling {(JitInfo.GetCompilationTime(currentThread: true) - compiling).TotalMilliseconds:0} ms, "
                    + $"{spent}, "
                    + $"{Picture.Uploads.Made - uploads.Made} textures made and {Picture.Uploads.Filled - uploads.Filled} "
                    + $"filled in {(Picture.Uploads.Time - uploads.Time).TotalMilliseconds:0} ms "
                    + $"({(Picture.UploadsWaitingForSkia - uploadsWaiting).TotalMilliseconds:0} ms of it finishing the "
                    + "frame's drawing so far), "
                    + $"{Picture.Uploads.Ahead - uploads.Ahead} made ahead in "
                    + $"{(Picture.Uploads.AheadTime - uploads.AheadTime).TotalMilliseconds:0} ms off the main thread, "
                    + $"{TargetsAhead.Taken - targetsAhead} targets' textures made ahead, "
                    + $"{GC.CollectionCount(0) - collections} collections "
                    + $"({GC.CollectionCount(GC.MaxGeneration) - full} full) pausing "
                    + $"{(GC.GetTotalPauseDuration() - pauses).TotalMilliseconds:0} ms, "
                    + $"{(GC.GetTotalAllocatedBytes() - allocated) / 1e6:0.0} MB allocated, "
                    + $"{AssetManagerUtility.KeptBundleBytes / 1e6:0.0} MB kept in bundles, "
                    + $"{Environment.WorkingSet / 1e6:0} MB resident, "
                    + $"{GC.GetGCMemoryInfo().HeapSizeBytes / 1e6:0} MB in the managed heap after its last collection, "
                    + $"from {Seconds(start)} to {Seconds(Stopwatch.GetTimestamp())} s"
            );
        causes?.Add(screen, startedAt, DateTime.UtcNow);
        jitted?.Add(screen, startedAt, DateTime.UtcNow);
        changes.Add(
            (screen, work + firstFrame, (JitInfo.GetCompilationTime(currentThread: true) - compiling).TotalMilliseconds)
        );
        if (atRest)
            CloseNotices();
        if (atRest && !screens.ContainsKey(screen))
            MeasureScreen(screen);
    }

    /// <summary>
    /// Ends the tour with a draw of ten and the way home, and reads the most memory it held: the menus, the battle with
    /// its result, and the draw's movie and cards.
    /// </summary>
    void MeasureTour()
    {
        SkiaPrograms.Screen = "the draw and the way home";
        Play(draw);
        // New Arvs may lift the commander's rank, whose notice over the results goes with a tap.
        for (var count = 0; count < 3 && IsShown("UserRankUpResultToastPresenter"); count++)
            Play("tap windowButton\nwait idle");
        Play("tap \"Back\"\nwait screen Pulvo\nwait idle");
        CloseNotices();
        Play(toHome + "\nwait screen Home\nwait idle");
        CloseNotices();
        using (tourMemory)
            tourPeak = Math.Max(tourPeak, tourMemory!.Bytes);
        figures.Add(
            new(
                "Game: peak memory over a tour: title, home, quests, a battle and its result, a draw, the unit list",
                tourPeak / 1e6,
                "MB",
                AtMost: 300
            )
        );
    }

    /// <summary>
    /// A won battle may bring the wandering trader, whose notice opens over the next screen and holds it until it is
    /// closed: a player closes it, and so does the walk, as it does any other notice that comes.
    /// </summary>
    void CloseNotices()
    {
        for (var count = 0; count < 5 && HasDialog(); count++)
            Play("tap \"Close\"\nwait idle");

        static bool HasDialog() =>
            Canvas
                .ShownNodes()
                .Any(node =>
                    node.Components.Any(c => c.GetType().Name.EndsWith("DialogPresenter", StringComparison.Ordinal))
                );
    }

    static bool IsShown(string presenter) =>
        Canvas.ShownNodes().Any(node => node.Components.Any(component => component.GetType().Name == presenter));

    static string Seconds(long timestamp) => ((double)timestamp / Stopwatch.Frequency).ToString("0.000000");

    void MeasureScreen(string screen)
    {
        if (MemoryOnly || isCold)
            return;
        isDrawing = true;
        var drawn = Sample.Of(RunFrame, MeasuredFrames);
        var allocated = Sample.Allocation(RunFrame, MeasuredFrames);
        isDrawing = false;
        screens[screen] = (drawn, Sample.Of(RunFrame, MeasuredFrames), allocated);
    }

    void MeasureBattle()
    {
        Play("tap autoplayButton");
        if (isCold)
        {
            peakMemory?.Dispose();
            return;
        }
        var fullCollections = GC.CollectionCount(2);
        var (allocated, young) = (GC.GetTotalAllocatedBytes(), GC.CollectionCount(0));
        isDrawing = true;
        var drawn = Sample.Of(RunFrame, BattleFrames);
        isDrawing = false;
        (allocated, young) = (GC.GetTotalAllocatedBytes() - allocated, GC.CollectionCount(0) - young);
        var updated = Sample.Of(RunFrame, MeasuredFrames);
        fullCollections = GC.CollectionCount(2) - fullCollections;
        figures.Add(new("Game: battle frame, 95th percentile", drawn.Percentile(95), "ms", AtMost: 33));
        figures.Add(new("Game: battle update without drawing, median", updated.Median, "ms", AtMost: 1));
        // Every byte that a battle's frames allocate is counted against the youngest generation, whose collections
        // leave the heap committed well above what it holds.
        figures.Add(new("Game: allocation in a drawn battle frame", allocated / 1e3 / BattleFrames, "kB"));
        figures.Add(new("Game: young collections while the battle is measured", young, ""));
        using (peakMemory)
            figures.Add(
                new("Game: peak memory over a battle and its loading", peakMemory!.Bytes / 1e6, "MB", AtMost: 280)
            );
        figures.Add(new("Game: full garbage collections while the battle is measured", fullCollections, "", AtMost: 0));
    }

    void ReportScreens()
    {
        foreach (
            var (screen, change, _) in changes
                .GroupBy(change => change.Screen)
                .Select(group => group.MaxBy(c => c.Change))
        )
            figures.Add(
                new(
                    $"Game{(isCold ? ", cold run" : "")}: change to {screen}, with its first drawn frame",
                    change,
                    "ms",
                    // Warm, the driver has every program already: only the battle's own loading is allowed longer.
                    AtMost: isCold || screen == "Battle" ? 100 : 50
                )
            );
        if (isCold)
            return;
        figures.Add(
            new(
                "Game: the stage panel's opening, with the battle's files fetched behind it",
                stagePanelOpening ?? double.NaN,
                "ms"
            )
        );
        figures.Add(
            new(
                "Game: the stage panel's longest frame while it fetches the battle's files",
                stagePanelLongestFrame ?? double.NaN,
                "ms"
            )
        );
        // What the assemblies compiled ahead leave to the runtime: generic code of other assemblies, mostly.
        figures.Add(
            new(
                "Game: compiling code on first call, in the worst menu change",
                changes.Where(change => change.Screen is not "Battle").Max(change => change.Compiling),
                "ms"
            )
        );
        foreach (var (screen, (drawn, updated, allocated)) in screens)
        {
            figures.Add(new($"Game: {screen} frame, 95th percentile", drawn.Percentile(95), "ms", AtMost: 12));
            figures.Add(new($"Game: {screen} update without drawing, median", updated.Median, "ms", AtMost: 1));
            figures.Add(new($"Game: {screen} allocation in an idle frame", allocated, "B", AtMost: 1024));
        }
    }

    /// <summary>Home, a battle on auto to its result, and home again, over and over: what is left behind each time.</summary>
    void MeasureTrips()
    {
        var toResult = Script.Parse(
            toBattlePrepare
                + "wait screen BattlePrepare\nwait idle\ntap startButton\nwait screen Battle\n"
                + fromResultToStageSelect
        );
        var backHome = Script.Parse(toHome + "\nwait screen Home\nwait idle");
        var after = new List<(double Managed, double WorkingSet, double SkiaCache, int Nodes, int GlObjects)>();
        for (var count = 1; count <= Trips; count++)
        {
            player.Play(() => { }, toResult);
            CloseNotices();
            player.Play(() => { }, backHome);
            // The holes that large arrays leave between them otherwise keep a varying part of the managed heap
            // committed, which moved the process's memory by several megabytes from one trip to the next. So does the
            // room that the collector keeps free for what comes next, sized by how the trip's allocations fell: with
            // live objects flat, it alone moved the process's memory by as much as ten megabytes either way. The last
            // collection gives that room back, so that what is read is what the process keeps.
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            Gpu.Skia.GetResourceCacheUsage(out _, out var skiaBytes);
            after.Add(
                (
                    GC.GetTotalMemory(true) / 1e6,
                    Environment.WorkingSet / 1e6,
                    skiaBytes / 1e6,
                    Scenes.Nodes(true).Count(),
                    Gpu.LiveObjects
                )
            );
            if (tripsOnly)
                TripBreakdown.Write(count);
        }
        var (first, last) = (after[SettlingTrips - 1], after[^1]);
        var trips = $"trips {SettlingTrips + 1} to {Trips}";
        figures.Add(new($"Game: managed memory gained over {trips}", last.Managed - first.Managed, "MB", AtMost: 1));
        figures.Add(
            new($"Game: process memory gained over {trips}", last.WorkingSet - first.WorkingSet, "MB", AtMost: 1)
        );
        // Two readings alone cannot tell a slow growth from the scatter of single trips; the line through all of them
        // can. Code run once a trip is compiled a second time, optimised, once it has run thirty times: a megabyte or
        // two that comes some thirty trips in and then stops, which this line shows and the two readings may not.
        var settled = after[(SettlingTrips - 1)..].Select(trip => trip.WorkingSet).ToArray();
        figures.Add(
            new(
                $"Game: process memory gained over {trips}, by the trend of every trip",
                Slope(settled) * (settled.Length - 1),
                "MB",
                AtMost: 1
            )
        );
        figures.Add(new($"Game: Skia's cache gained over {trips}", last.SkiaCache - first.SkiaCache, "MB"));
        figures.Add(new($"Game: nodes gained over {trips}", last.Nodes - first.Nodes, "", AtMost: 0));
        figures.Add(new($"Game: GL objects gained over {trips}", last.GlObjects - first.GlObjects, "", AtMost: 0));
    }

    /// <summary>The least-squares slope of the values against their index: what each step adds, on average.</summary>
    static double Slope(double[] values)
    {
        var meanIndex = (values.Length - 1) / 2.0;
        var meanValue = values.Average();
        var (covariance, variance) = (0.0, 0.0);
        for (var index = 0; index < values.Length; index++)
        {
            covariance += (index - meanIndex) * (values[index] - meanValue);
            variance += (index - meanIndex) * (index - meanIndex);
        }
        return covariance / variance;
    }

    void Play(string script) => player.Play(() => { }, Script.Parse(script));

    void RunFrame()
    {
        var start = Stopwatch.GetTimestamp();
        GameLoop.Step(FrameTime);
        lastUpdate = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (stagePanelFrame is { } longest)
            stagePanelFrame = Math.Max(longest, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        if (!isDrawing)
            return;
        // Only a frame that is drawn draws its sprites: a step of the walk that is not drawn, such as the deck's editor
        // that it passes through on its way to the equipment, shows them to nobody.
        if (SpriteRecord.IsAsked)
            SpriteRecord.Note(TransitionInstructor.Instance.CurrentSceneDefine.ToString());
        Screen.Render();
        Gpu.Finish();
        launch ??= (processAge + sinceLaunch.Elapsed).TotalMilliseconds;
    }
}
