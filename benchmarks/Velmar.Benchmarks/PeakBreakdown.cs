using System.Diagnostics;
using System.Diagnostics.Tracing;
using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Velmar.Benchmarks;

/// <summary>
/// What the process held at the mark and at its peak, part by part: the managed heap by generation, the C library's
/// heap, the driver's textures and targets, Skia's cache, the runtime's compiled code and each mapped file. Large
/// objects allocated meanwhile are counted by type, and resident memory is logged with a few of those parts, every
/// 50 ms while the battle loads and twice a second after.
/// </summary>
/// <remarks>
/// With VELMAR_BENCH_MEMORY=1, on Linux. Resident memory is polled, and the parts are read again each time it passes
/// the highest reading by a step, so that the last reading is within a step of the peak. Reading costs a few
/// milliseconds and some memory of its own, and its garbage counts against the game's young generation: the peak it
/// reports lies within the few megabytes by which runs without it differ, but the managed heap's committed bytes at
/// the peak, and the small objects that the samples name, include the poller's. The poller stops with every other thread while the collector works, so a peak reached during a collection shows only in
/// the high-water mark of the next entry.
/// </remarks>
sealed class PeakBreakdown : IDisposable
{
    const long Step = 2 << 20;
    const int PageSize = 4096;
    const int FineEntries = 40;
    const double FineSeconds = 2;

    static readonly string[] generations = ["gen0", "gen1", "gen2", "large", "pinned"];

    readonly Thread poller;
    readonly LargeObjects large = new();
    readonly Stopwatch sinceMark = Stopwatch.StartNew();
    readonly List<string> timeline = [];

    /// <summary>
    /// The most resident memory polled on the way to or at each screen, in the order they came, with a few of its parts
    /// read within a megabyte of it, as the timeline reads them, and the pictures uploaded ahead and not yet drawn.
    /// </summary>
    readonly List<(string Screen, long Resident, double Seconds, string Parts)> highestByScreen = [];

    /// <summary>
    /// With VELMAR_BENCH_MOMENTS=1, the whole breakdown at each screen's highest moment, as at the peak, printed for the
    /// ten highest: reading it so often costs the poller time and memory, so the figures of such a run are not the
    /// walk's own.
    /// </summary>
    static readonly bool isEveryMomentBrokenDown = Environment.GetEnvironmentVariable("VELMAR_BENCH_MOMENTS") == "1";

    readonly Dictionary<int, string> momentBreakdowns = [];
    volatile bool isStopping;
    long highest;
    string? atMark;
    string? atPeak;

    PeakBreakdown()
    {
        poller = new(Poll) { IsBackground = true, Name = "Peak breakdown" };
        poller.Start();
    }

    /// <summary>
    /// The linked GL programs alive now, ours and Skia's, found by asking for every name in turn: they share one run of
    /// names with shaders, handed out from 1. On the main thread, which holds the context.
    /// </summary>
    public static void CountPrograms(string when)
    {
        if (!IsAsked)
            return;
        var (gl, programs, shaders) = (Gpu.Gl, 0, 0);
        for (var name = 1u; name < 20000; name++)
            if (gl.IsProgram(name))
                programs++;
            else if (gl.IsShader(name))
                shaders++;
        // A shader deleted while attached lives on, source and all, until its program is deleted or lets it go.
        Console.Error.WriteLine(
            $"GL programs alive {when}: {programs}, of which {ShaderProgram.Linked} ours; shaders alive: {shaders}"
        );
        foreach (var name in ShaderProgram.LinkedNames)
            Console.Error.WriteLine($"  {name}");
        CountTextures(gl, when);
        using var dump = new SkiaResources();
        Gpu.Skia.DumpMemoryStatistics(dump);
        Console.Error.WriteLine($"Skia's resources {when}: {dump.Report()}");
        SkiaPrograms.Write(when);
    }

    /// <summary>
    /// The two-dimensional GL textures alive now, found as the programs are, with what their levels take at the size and
    /// format that GL reports, beside what the textures and targets of ours reckon they hold: a texture made and not
    /// counted, or counted and deleted, shows as the difference. Skia's own are among them.
    /// </summary>
    static void CountTextures(GL gl, string when)
    {
        var bound = (uint)gl.GetInteger(GetPName.TextureBinding2D);
        var (textures, bytes) = (0, 0L);
        while (gl.GetError() != GLEnum.NoError) { }
        for (var name = 1u; name < 20000; name++)
        {
            if (!gl.IsTexture(name))
                continue;
            gl.BindTexture(TextureTarget.Texture2D, name);
            // A texture of another kind cannot be bound here; multisampled targets and lookups in three dimensions.
            if (gl.GetError() != GLEnum.NoError)
                continue;
            textures++;
            for (var level = 0; level < 16; level++)
            {
                var width = LevelParameter(gl, level, GLEnum.TextureWidth);
                var height = LevelParameter(gl, level, GLEnum.TextureHeight);
                if (width == 0 || height == 0)
                    break;
                // The compressed size is asked of a compressed level alone: of any other it is an error.
                bytes +=
                    LevelParameter(gl, level, GLEnum.TextureCompressed) != 0
                        ? LevelParameter(gl, level, GLEnum.TextureCompressedImageSize)
                        : (long)width
                            * height
                            * BytesPerPixel((GLEnum)LevelParameter(gl, level, GLEnum.TextureInternalFormat));
            }
        }
        gl.BindTexture(TextureTarget.Texture2D, bound);
        var ahead = UploadContext.Unadopted.Sum(picture => picture.Bytes);
        var ours = Gpu.HeldTextures.Sum(texture => texture.DriverBytes) + SpareTextures.Bytes;
        Console.Error.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"GL textures alive {when}: {textures}, {bytes / 1e6:0.0} MB by their levels; of ours counted, {ours / 1e6:0.0} MB with the spares, and {ahead / 1e6:0.0} MB uploaded ahead and not yet drawn"
            )
        );

        static int LevelParameter(GL gl, int level, GLEnum name)
        {
            gl.GetTexLevelParameter(TextureTarget.Texture2D, level, (GetTextureParameter)name, out int value);
            return value;
        }

        static int BytesPerPixel(GLEnum format) =>
            format switch
            {
                GLEnum.R8 => 1,
                GLEnum.R16f or GLEnum.DepthComponent16 => 2,
                GLEnum.Rgba16f => 8,
                _ => 4,
            };
    }

    /// <summary>
    /// The GPU resources that Skia made itself, by kind, as it reckons them: its atlases, scratch targets and uploaded
    /// images, but not the textures and targets of ours that it draws with or into.
    /// </summary>
    sealed class SkiaResources() : SKTraceMemoryDump(detailedDump: true, dumpWrappedObjects: false)
    {
        readonly Dictionary<string, string> kinds = [];
        readonly Dictionary<string, ulong> sizes = [];

        protected override void OnDumpNumericValue(string dumpName, string valueName, string units, ulong value)
        {
            if (valueName == "size")
                sizes[dumpName] = value;
        }

        protected override void OnDumpStringValue(string dumpName, string valueName, string value)
        {
            if (valueName is "type" or "category")
                kinds[dumpName] = kinds.TryGetValue(dumpName, out var kind) ? $"{kind}/{value}" : value;
        }

        public string Report() =>
            string.Join(
                ", ",
                sizes
                    .GroupBy(entry => kinds.GetValueOrDefault(entry.Key, "?"))
                    .OrderByDescending(group => group.Sum(entry => (double)entry.Value))
                    .Select(group =>
                        string.Create(
                            CultureInfo.InvariantCulture,
                            $"{group.Key} {group.Sum(entry => (double)entry.Value) / 1e6:0.0} MB in {group.Count()}"
                        )
                    )
            );
    }

    static bool IsAsked =>
        Environment.GetEnvironmentVariable("VELMAR_BENCH_MEMORY") == "1" && OperatingSystem.IsLinux();

    public static PeakBreakdown? StartIfAsked() => IsAsked ? new() : null;

    public void Dispose()
    {
        isStopping = true;
        poller.Join();
        large.Dispose();
        var full = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        // No full collection comes in a battle, so this one is the battle's own, once it has loaded: what it kept is
        // what the battle holds, and it varies far less from run to run than the peak does.
        Console.Error.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"The last full collection, {full.Index}, kept {full.HeapSizeBytes / 1e6:0.0} MB (large objects {full.GenerationInfo[3].SizeAfterBytes / 1e6:0.0}) and {full.TotalCommittedBytes / 1e6:0.0} MB committed"
            )
        );
        Console.Error.WriteLine($"At the mark, {atMark}");
        Console.Error.WriteLine($"At the peak, {atPeak}");
        Console.Error.WriteLine(large.Report());
        Console.Error.WriteLine($"Resident MB, and the high-water mark, after the mark: {string.Join(' ', timeline)}");
        Console.Error.WriteLine(
            "Highest resident MB on the way to or at each screen, highest first: "
                + string.Join(
                    ", ",
                    highestByScreen
                        .Index()
                        .OrderByDescending(entry => entry.Item.Resident)
                        .Select(entry =>
                            string.Create(
                                CultureInfo.InvariantCulture,
                                $"#{entry.Index} {entry.Item.Screen} {entry.Item.Resident / 1e6:0.0} ({entry.Item.Parts})"
                            )
                        )
                )
        );
        foreach (
            var (index, item) in highestByScreen
                .Index()
                .Where(entry => momentBreakdowns.ContainsKey(entry.Index))
                .OrderByDescending(entry => entry.Item.Resident)
                .Take(10)
        )
            Console.Error.WriteLine($"At the highest moment of #{index} {item.Screen}, {momentBreakdowns[index]}");
    }

    void Poll()
    {
        while (!isStopping)
        {
            var resident = Resident();
            var seconds = sinceMark.Elapsed.TotalSeconds;
            var screen = SkiaPrograms.Screen;
            var isNewHighest = highestByScreen.Count == 0 || highestByScreen[^1].Screen != screen;
            if (isNewHighest)
                highestByScreen.Add((screen, resident, seconds, ScreenParts(seconds, resident)));
            else if (resident > highestByScreen[^1].Resident + (1 << 20))
            {
                highestByScreen[^1] = (screen, resident, seconds, ScreenParts(seconds, resident));
                isNewHighest = true;
            }
            if (isNewHighest && isEveryMomentBrokenDown)
                momentBreakdowns[highestByScreen.Count - 1] = ReadUntorn(resident);
            if (IsDueInTimeline(seconds))
                timeline.Add(TimelineEntry(seconds, resident));
            if (atPeak is null || resident > highest + Step)
            {
                highest = resident;
                atPeak =
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"{seconds:0.0} s after the mark, on the way to or at {SkiaPrograms.Screen}, "
                    ) + ReadUntorn(resident);
                atMark ??= atPeak;
            }
            Thread.Sleep(2);
        }
    }

    /// <summary>
    /// Every 50 ms over the first two seconds, where the battle's loading lies and its peak with it, and every half
    /// second after.
    /// </summary>
    bool IsDueInTimeline(double seconds) =>
        timeline.Count < FineEntries
            ? seconds * FineEntries / FineSeconds >= timeline.Count
            : (seconds - FineSeconds) * 2 + FineEntries >= timeline.Count;

    /// <summary>The timeline's parts, with the pictures uploaded ahead and not yet drawn, the spares and Skia's cache.</summary>
    static string ScreenParts(double seconds, long resident) =>
        TimelineEntry(seconds, resident)
        + string.Create(
            CultureInfo.InvariantCulture,
            $" ahead {UploadContext.Unadopted.Sum(picture => picture.Bytes) / 1e6:0.0} spares {SpareTextures.Bytes / 1e6:0.0} skia {SkiaCacheBytes() / 1e6:0.0}"
        );

    /// <summary>
    /// "0.35:446/489 m48 c158 a260 f174 g36": seconds, resident and high-water MB, then MB of managed objects, of the
    /// C heap in use, of anonymous and of file-backed resident pages, and the full collections so far.
    /// </summary>
    static string TimelineEntry(double seconds, long resident)
    {
        var heap = mallinfo2();
        var (anonymous, files, highest) = ResidentParts();
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{seconds:0.00}:{resident / 1e6:0}/{highest / 1e6:0} m{GC.GetTotalMemory(false) / 1e6:0} "
                + $"c{(heap.uordblks + heap.hblkhd) / 1e6:0} a{anonymous / 1e6:0} f{files / 1e6:0} g{GC.CollectionCount(2)}"
        );
    }

    [ThreadStatic]
    static long anonymousRead,
        filesRead,
        highestRead;

    /// <summary>
    /// The lines "RssAnon:  123 kB", "RssFile:  456 kB" and "VmHWM:  789 kB", in bytes, read into the poller's buffer:
    /// read as a string a line, the file made a few kilobytes of garbage at every entry of the timeline.
    /// </summary>
    static (long Anonymous, long Files, long Highest) ResidentParts()
    {
        (anonymousRead, filesRead, highestRead) = (0, 0, 0);
        ForEachLine(
            "/proc/self/status",
            static line =>
            {
                if (line.StartsWith("RssAnon:"u8))
                    anonymousRead = Kilobytes(line, "RssAnon:"u8.Length) * 1024;
                else if (line.StartsWith("RssFile:"u8))
                    filesRead = Kilobytes(line, "RssFile:"u8.Length) * 1024;
                else if (line.StartsWith("VmHWM:"u8))
                    highestRead = Kilobytes(line, "VmHWM:"u8.Length) * 1024;
            }
        );
        return (anonymousRead, filesRead, highestRead);

        static long Kilobytes(ReadOnlySpan<byte> line, int name) =>
            long.Parse(line[name..^"kB".Length], CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The bytes that "/proc/self/statm" is read into, one buffer a thread: the walk's poller and the tour's may read at
    /// once.
    /// </summary>
    [ThreadStatic]
    static byte[]? statm;

    /// <summary>"/proc/self/statm", opened once: each read from its start writes it afresh.</summary>
    [ThreadStatic]
    static SafeFileHandle? statmFile;

    /// <summary>
    /// The second number of "/proc/self/statm", in pages, read without allocating: read every few milliseconds as text
    /// and split, it made some 5 MB of garbage a second, which the game's young generation then counted as its own,
    /// and opened at every reading, a megabyte of handles over a battle.
    /// </summary>
    static long Resident()
    {
        var file = statmFile ??= File.OpenHandle("/proc/self/statm");
        var statm = PeakBreakdown.statm ??= new byte[256];
        var length = RandomAccess.Read(file, statm, 0);
        var (pages, field) = (0L, 0);
        for (var index = 0; index < length && field < 2; index++)
            if (statm[index] == ' ')
                field++;
            else if (field == 1)
                pages = pages * 10 + (statm[index] - '0');
        return pages * PageSize;
    }

    /// <summary>
    /// <see cref="Read"/>, read again when the list of mappings changed under it, which tears its lines, or what
    /// stopped it the third time: a breakdown is not worth the walk.
    /// </summary>
    static string ReadUntorn(long resident)
    {
        for (var tries = 1; ; tries++)
            try
            {
                return Read(resident);
            }
            catch (Exception error) when (error is ArgumentException or FormatException)
            {
                if (tries == 3)
                    return $"not read: {error.Message}";
            }
    }

    static string Read(long resident)
    {
        var text = new StringBuilder();
        var culture = CultureInfo.InvariantCulture;
        text.AppendLine(culture, $"{resident / 1e6:0.0} MB resident:");
        var gc = GC.GetGCMemoryInfo();
        text.Append(culture, $"  managed heap after collection {gc.Index} (gen{gc.Generation}), MB:");
        foreach (var (index, info) in gc.GenerationInfo.ToArray().Index())
            text.Append(
                culture,
                $" {generations[index]} {info.SizeAfterBytes / 1e6:0.0} ({info.FragmentationAfterBytes / 1e6:0.0} free)"
            );
        text.AppendLine();
        text.AppendLine(
            culture,
            $"  managed heap now: {GC.GetTotalMemory(false) / 1e6:0.0} MB of objects, the dead included; {gc.TotalCommittedBytes / 1e6:0.0} MB committed after that collection"
        );
        var heap = mallinfo2();
        text.AppendLine(
            culture,
            $"  C heap: {(heap.uordblks + heap.hblkhd) / 1e6:0.0} MB in use, of which {heap.hblkhd / 1e6:0.0} MB in blocks of their own; {heap.fordblks / 1e6:0.0} MB free in its arenas"
        );
        var textures = Gpu.HeldTextures;
        text.AppendLine(
            culture,
            $"  driver: {textures.Sum(texture => texture.DriverBytes) / 1e6:0.0} MB in {textures.Length} textures and targets of ours; {SpareTextures.Bytes / 1e6:0.0} MB in spares; {SkiaCacheBytes() / 1e6:0.0} MB in Skia's cache"
        );
        foreach (var texture in textures.OrderByDescending(texture => texture.DriverBytes).Take(12))
            text.AppendLine(
                culture,
                $"    {texture.Name} {texture.Width}x{texture.Height}: {texture.DriverBytes / 1e6:0.0} MB{(texture is RenderTexture target && RenderTexturePool.IsUnlent(target) ? ", kept unlent in the pool" : "")}"
            );
        var unadopted = UploadContext.Unadopted;
        text.AppendLine(
            culture,
            $"  uploaded ahead and not yet drawn: {unadopted.Sum(picture => picture.Bytes) / 1e6:0.0} MB in {unadopted.Length}"
        );
        foreach (var picture in unadopted.OrderByDescending(picture => picture.Bytes))
            text.AppendLine(
                culture,
                $"    {picture.Name} {picture.Width}x{picture.Height}: {picture.Bytes / 1e6:0.0} MB"
            );
        text.AppendLine(
            culture,
            $"  Skia in memory: {SKGraphics.GetResourceCacheTotalBytesUsed() / 1e6:0.0} MB in its cache of decoded pictures and masks, {SKGraphics.GetFontCacheUsed() / 1e6:0.0} MB of glyphs"
        );
        var (encodedBytes, encodedPictures) = Picture.EncodedKept;
        text.AppendLine(
            culture,
            $"  encoded bytes kept by pictures to decode them again: {encodedBytes / 1e6:0.0} MB in {encodedPictures}"
        );
        var pictures = Picture.InMemory;
        text.AppendLine(
            culture,
            $"  pictures whose pixels are in memory: {pictures.Sum(picture => picture.MemoryBytes) / 1e6:0.0} MB in {pictures.Length}"
        );
        foreach (var picture in pictures.OrderByDescending(picture => picture.MemoryBytes).Take(20))
            text.AppendLine(
                culture,
                $"    {picture.Name} {picture.Width}x{picture.Height}: {picture.MemoryBytes / 1e6:0.0} MB"
            );
        var meshes = Mesh.Alive;
        text.AppendLine(
            culture,
            $"  meshes: {meshes.Length}, holding {meshes.Sum(mesh => mesh.MemoryBytes) / 1e6:0.0} MB in memory (the large still ones in the C heap) and {meshes.Sum(mesh => mesh.GpuBytes) / 1e6:0.0} MB in the driver"
        );
        foreach (
            var group in meshes
                .GroupBy(mesh => mesh.Name is "" ? "(unnamed)" : mesh.Name)
                .OrderByDescending(group => group.Sum(mesh => mesh.MemoryBytes + mesh.GpuBytes))
                .Take(12)
        )
            text.AppendLine(
                culture,
                $"    {group.Key} x{group.Count()}: {group.Sum(mesh => mesh.MemoryBytes) / 1e6:0.0} MB in memory, {group.Sum(mesh => mesh.GpuBytes) / 1e6:0.0} MB in the driver"
            );
        text.AppendLine(StoredOutside());
        text.AppendLine(SceneTrees());
        text.AppendLine(BundlesHeld());
        text.AppendLine("  resident by mapping, MB:");
        foreach (var (part, bytes) in Mappings().OrderByDescending(part => part.Value).Where(part => part.Value >= 1e6))
            text.AppendLine(culture, $"    {part}: {bytes / 1e6:0.0}");
        return text.ToString();
    }

    /// <summary>
    /// The bundles in memory, largest first. Read aside from the main thread, which may change them meanwhile: such a
    /// reading is given up.
    /// </summary>
    static string BundlesHeld()
    {
        try
        {
            var bundles = AssetManagerUtility.Bundles.ToArray();
            return string.Join(
                '\n',
                bundles
                    .OrderByDescending(bundle => bundle.Bytes)
                    .Take(15)
                    .Select(bundle =>
                        string.Create(
                            CultureInfo.InvariantCulture,
                            $"    {bundle.LoadPath}{(bundle.IsKept ? " (kept)" : "")}: {bundle.Bytes / 1e6:0.0} MB"
                        )
                    )
                    .Prepend(
                        string.Create(
                            CultureInfo.InvariantCulture,
                            $"  bundles: {bundles.Length} held or kept, {bundles.Sum(bundle => bundle.Bytes) / 1e6:0.0} MB ({bundles.Where(bundle => bundle.IsKept).Sum(bundle => bundle.Bytes) / 1e6:0.0} kept)"
                        )
                    )
            );
        }
        catch (InvalidOperationException)
        {
            return "  bundles: changing as they were read";
        }
    }

    /// <summary>
    /// The trees of the loaded scenes, shown or not, largest first, with their nodes and components: what the screens
    /// before keep alive through the one shown.
    /// </summary>
    static string SceneTrees()
    {
        try
        {
            var roots = Scenes
                .All.ToArray()
                .Append(Scenes.Persistent)
                .SelectMany(scene => scene.Roots.ToArray().Select(root => (Scene: scene.Name, Root: root)))
                .Select(tree =>
                    (
                        tree.Scene,
                        tree.Root.Name,
                        tree.Root.IsActive,
                        Nodes: tree.Root.Subtree().Count(),
                        Components: tree.Root.Subtree().Sum(node => node.Components.Count)
                    )
                )
                .ToArray();
            return string.Join(
                '\n',
                roots
                    .OrderByDescending(tree => tree.Nodes)
                    .Take(12)
                    .Select(tree =>
                        string.Create(
                            CultureInfo.InvariantCulture,
                            $"    {tree.Scene}/{tree.Name}{(tree.IsActive ? "" : " (hidden)")}: {tree.Nodes} nodes, {tree.Components} components"
                        )
                    )
                    .Prepend(
                        string.Create(
                            CultureInfo.InvariantCulture,
                            $"  scenes' trees: {roots.Length}, {roots.Sum(tree => tree.Nodes)} nodes ({roots.Where(tree => !tree.IsActive).Sum(tree => tree.Nodes)} hidden), {roots.Sum(tree => tree.Components)} components"
                        )
                    )
            );
        }
        catch (Exception error)
            when (error is InvalidOperationException or ArgumentException or IndexOutOfRangeException)
        {
            return "  scenes' trees: changing as they were read";
        }
    }

    static string StoredOutside()
    {
        try
        {
            var outside = AssetBundle.StoredOutside;
            var (alive, bytes, dropped, droppedBytes) = NativeArrays.Counts;
            return string.Join(
                '\n',
                outside
                    .OrderByDescending(asset => asset.Length)
                    .Take(8)
                    .Select(asset =>
                        string.Create(CultureInfo.InvariantCulture, $"    {asset.Path}: {asset.Length / 1e6:0.0} MB")
                    )
                    .Prepend(
                        string.Create(
                            CultureInfo.InvariantCulture,
                            $"  arrays in the C heap: {bytes / 1e6:0.0} MB in {alive} alive; {droppedBytes / 1e6:0.0} MB in {dropped} given back only as they were collected, since the start; of those alive, models stored, not decoded: {outside.Sum(asset => (long)asset.Length) / 1e6:0.0} MB in {outside.Length}"
                        )
                    )
            );
        }
        catch (InvalidOperationException)
        {
            return "  models stored in the C heap: changing as they were read";
        }
    }

    /// <summary>Read aside from the main thread, which alone may bind the context.</summary>
    static long SkiaCacheBytes()
    {
        if (
            typeof(Gpu).GetField("skia", BindingFlags.NonPublic | BindingFlags.Static)?.GetValue(null)
            is not GRContext skia
        )
            return 0;
        skia.GetResourceCacheUsage(out _, out var bytes);
        return bytes;
    }

    /// <summary>
    /// Resident bytes by mapping: each file by name, the managed heap, compiled code and the rest. Read a piece at a time
    /// into one buffer and named only once for each part: read as a line of text at a time, the thousands of mappings
    /// made some 10 MB of garbage at each reading, and the poller, reading again at each step of a battle's climb, made
    /// the young generation that it measured, hundreds of megabytes of it over a battle that itself allocated a few.
    /// </summary>
    static Dictionary<string, long> Mappings()
    {
        var managed = ManagedRange();
        var parts = new Dictionary<string, long>();
        var names = parts.GetAlternateLookup<ReadOnlySpan<char>>();
        var part = "";
        ForEachLine(
            "/proc/self/smaps",
            line =>
            {
                if (IsMapping(line))
                {
                    var (start, _) = RangeOf(line);
                    var isExecutable = Field(line, 1).Contains((byte)'x');
                    var path = Field(line, 5, toEnd: true).Trim((byte)' ');
                    if (start >= managed.Start && start < managed.End)
                        part = "managed heap";
                    else if (path.IsEmpty)
                        part = isExecutable
                            ? "anonymous code (the runtime's compiled code, software GL's shaders)"
                            : "anonymous (the C heap's blocks and arenas, stacks, the driver)";
                    else if (path.SequenceEqual("[heap]"u8))
                        part = "the C heap's main arena";
                    else if (path.IndexOf("doublemapper"u8) >= 0)
                        part = "compiled code, in both its views";
                    else
                    {
                        var shown = path[0] == (byte)'[' ? path : path[(path.LastIndexOf((byte)'/') + 1)..];
                        var buffer = nameChars ??= new char[1024];
                        var chars = buffer.AsSpan(
                            0,
                            Encoding.UTF8.GetChars(shown[..Math.Min(shown.Length, 256)], buffer)
                        );
                        part = names.TryGetValue(chars, out var known, out _) ? known : new string(chars);
                    }
                }
                else if (line.StartsWith("Rss:"u8))
                {
                    var kilobytes = long.Parse(line["Rss:".Length..^"kB".Length], CultureInfo.InvariantCulture);
                    parts[part] = parts.GetValueOrDefault(part) + kilobytes * 1024;
                }
            }
        );
        return parts;
    }

    delegate void LineReader(ReadOnlySpan<byte> line);

    /// <summary>A mapping's name as text, to be looked up among the parts named already.</summary>
    [ThreadStatic]
    static char[]? nameChars;

    /// <summary>
    /// The bytes that the lines of a file in /proc are read into, one buffer a thread: two pollers sharing one tore
    /// each other's lines.
    /// </summary>
    [ThreadStatic]
    static byte[]? lines;

    /// <summary>Hands each line of a file to the reader, without its end, from one buffer that nothing else keeps.</summary>
    static void ForEachLine(string path, LineReader read)
    {
        using var file = File.OpenHandle(path);
        var lines = PeakBreakdown.lines ??= new byte[64 << 10];
        var (offset, kept) = (0L, 0);
        while (true)
        {
            var length = RandomAccess.Read(file, lines.AsSpan(kept), offset);
            offset += length;
            var filled = kept + length;
            var rest = lines.AsSpan(0, filled);
            for (var end = rest.IndexOf((byte)'\n'); end >= 0; end = rest.IndexOf((byte)'\n'))
            {
                read(rest[..end]);
                rest = rest[(end + 1)..];
            }
            if (length == 0)
            {
                if (!rest.IsEmpty)
                    read(rest);
                return;
            }
            // A line longer than the buffer is cut where the buffer ends.
            kept = rest.Length == lines.Length ? 0 : rest.Length;
            rest[..kept].CopyTo(lines);
        }
    }

    /// <summary>A mapping's line begins with its address range; its fields' lines, with a name and a colon.</summary>
    static bool IsMapping(ReadOnlySpan<byte> line)
    {
        var first = line[..Math.Max(0, line.IndexOf((byte)' '))];
        return first.Contains((byte)'-') && !first.Contains((byte)':');
    }

    /// <summary>The field of a line by its place among those that spaces part, or all from it on.</summary>
    static ReadOnlySpan<byte> Field(ReadOnlySpan<byte> line, int place, bool toEnd = false)
    {
        for (var index = 0; index < place; index++)
        {
            var space = line.IndexOf((byte)' ');
            if (space < 0)
                return default;
            line = line[(space + 1)..].TrimStart((byte)' ');
        }
        var end = line.IndexOf((byte)' ');
        return toEnd || end < 0 ? line : line[..end];
    }

    /// <summary>The address range that begins a mapping's line.</summary>
    static (ulong Start, ulong End) RangeOf(ReadOnlySpan<byte> line)
    {
        var range = Field(line, 0);
        var dash = range.IndexOf((byte)'-');
        return (
            ulong.Parse(range[..dash], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
            ulong.Parse(range[(dash + 1)..], NumberStyles.HexNumber, CultureInfo.InvariantCulture)
        );
    }

    /// <summary>
    /// The collector's reservation: the run of adjacent anonymous mappings around a pinned array, which together
    /// span what the collector reserved, committed or not.
    /// </summary>
    /// <remarks>
    /// Followed run by run as the lines come, with nothing listed: the breakdown is read again at each step of a
    /// battle's loading, and a list of every mapping was garbage counted against the change being measured.
    /// </remarks>
    static (ulong Start, ulong End) ManagedRange()
    {
        var probe = GC.AllocateArray<byte>(16, pinned: true);
        var address = (ulong)Marshal.UnsafeAddrOfPinnedArrayElement(probe, 0);
        (ulong Start, ulong End) run = (0, 0),
            found = (0, 0);
        var isInRun = false;
        ForEachLine(
            "/proc/self/maps",
            line =>
            {
                if (!Field(line, 5).IsEmpty)
                    return;
                var range = RangeOf(line);
                if (range.Start != run.End)
                {
                    if (isInRun && found == (0, 0))
                        found = run;
                    run = range;
                }
                else
                    run.End = range.End;
                isInRun |= address >= range.Start && address < range.End;
            }
        );
        GC.KeepAlive(probe);
        return found != (0, 0) ? found
            : isInRun ? run
            : (0, 0);
    }

    /// <summary>
    /// The runtime's allocation events: large objects, bytes and count by type; and the small ones that its samples
    /// name, one a 100 KB or so allocated, what a battle churns through its young generation.
    /// </summary>
    sealed class LargeObjects : EventListener
    {
        const int LargeKind = 1;
        const EventKeywords Collector = (EventKeywords)0x1;

        readonly Dictionary<string, (long Bytes, int Count)> byType = [];
        readonly Dictionary<string, (long Bytes, int Count)> smallByType = [];

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, EventLevel.Verbose, Collector);
        }

        protected override void OnEventWritten(EventWrittenEventArgs data)
        {
            if (data.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true)
                return;
            var isLarge = Convert.ToInt32(Value(data, "AllocationKind"), CultureInfo.InvariantCulture) == LargeKind;
            var bytes = isLarge
                ? Convert.ToInt64(
                    Value(data, "ObjectSize") ?? Value(data, "AllocationAmount64"),
                    CultureInfo.InvariantCulture
                )
                : Convert.ToInt64(Value(data, "AllocationAmount64"), CultureInfo.InvariantCulture);
            var type = (string)Value(data, "TypeName")!;
            var counted = isLarge ? byType : smallByType;
            lock (counted)
            {
                var (total, count) = counted.GetValueOrDefault(type);
                counted[type] = (total + bytes, count + 1);
            }
        }

        /// <summary>A field of the event by its name, found in place: a table of them made for each event was garbage.</summary>
        static object? Value(EventWrittenEventArgs data, string name) =>
            data.PayloadNames!.IndexOf(name) is >= 0 and var at ? data.Payload![at] : null;

        public string Report() =>
            $"Large objects allocated since the mark:\n{Top(byType, 10)}\n"
            + $"Small objects allocated since the mark, by the runtime's samples of their types:\n{Top(smallByType, 15)}";

        static string Top(Dictionary<string, (long Bytes, int Count)> counted, int count)
        {
            lock (counted)
                return string.Join(
                    '\n',
                    counted
                        .OrderByDescending(entry => entry.Value.Bytes)
                        .Take(count)
                        .Select(entry =>
                            string.Create(
                                CultureInfo.InvariantCulture,
                                $"  {entry.Key}: {entry.Value.Bytes / 1e6:0.0} MB in {entry.Value.Count}"
                            )
                        )
                );
        }
    }

    /// <summary>glibc's account of its heap, in bytes.</summary>
    [StructLayout(LayoutKind.Sequential)]
    internal struct MallocInfo
    {
        public nuint arena;
        public nuint ordblks;
        public nuint smblks;
        public nuint hblks;
        public nuint hblkhd;
        public nuint usmblks;
        public nuint fsmblks;
        public nuint uordblks;
        public nuint fordblks;
        public nuint keepcost;
    }

    [DllImport("libc")]
    internal static extern MallocInfo mallinfo2();

    internal static long HeapInUse()
    {
        var heap = mallinfo2();
        return (long)(heap.uordblks + heap.hblkhd);
    }
}
