using System.Runtime.InteropServices;

namespace Velmar.Benchmarks;

/// <summary>
/// Where the battle frame of <see cref="BattleSceneCost"/> spends its time, by what it draws with: two settled frames
/// are recorded, and a third in which the shadow map is drawn, which waits for its casters to move. Each is replayed
/// cut into its pieces, each piece ended by a finish, so that a piece's time is what the driver takes to set up its
/// draws and to shade them. The finishes keep the driver's threads from shading one piece while the next is set up, so the pieces add up to more
/// than the frame; their shares are what is worth cutting. Beside each piece's time stand the CPU time of all threads,
/// the driver's shading threads among them, which is steadier than the time on a busy machine, and that of the main
/// thread alone, which sets up every draw for software GL: where it is most of the time, the piece waits on set-up
/// and not on shading.
/// VELMAR_BENCH_HUD=1 takes instead the frame in which the battle's HUD waits for the first command, cuts Skia's calls
/// at each of its draws, and first measures what each of Skia's programs costs the whole frame, its draws left out of a
/// replay; VELMAR_BENCH_PIECES=1 prints every piece with its calls.
/// </summary>
[AskedByName]
sealed partial class BattleFramePasses : IMeasurement
{
    const int Runs = 30;

    /// <summary>Frames from the battle's start until its HUD is up and waits for the player's first command.</summary>
    const int HudSettling = 300;

    static bool OfHud => Environment.GetEnvironmentVariable("VELMAR_BENCH_HUD") is not null;

    static bool PrintsPieces => Environment.GetEnvironmentVariable("VELMAR_BENCH_PIECES") is not null;

    public IEnumerable<Figure> Measure()
    {
        GlCalls.Hook();
        var (scene, saves) = BattleSceneCost.Show();
        try
        {
            for (var frame = 0; frame < Runs; frame++)
                BattleSceneCost.Frame();
            var figures = new List<Figure>();
            if (OfHud)
            {
                scene.OnScene();
                for (var frame = 0; frame < HudSettling; frame++)
                    BattleSceneCost.Frame();
                var hud = GlCalls.Record(BattleSceneCost.Frame);
                figures.AddRange(WithoutSkiaPrograms(hud));
                figures.AddRange(Passes("Battle frame with its HUD", hud));
                scene.Node.Destroy();
                GameLoop.Step(1f / 30);
                return figures;
            }
            foreach (var frame in (string[])["first", "second"])
                figures.AddRange(Passes($"Battle frame, the {frame} of two", GlCalls.Record(BattleSceneCost.Frame)));
            // The map waits for its casters to move, so neither of those frames may have drawn it: this one does, as
            // a frame does once a caster has gone half a texel.
            scene.battleLocator.ShadowMapController?.Initialize();
            figures.AddRange(Passes("Battle frame with its shadow map", GlCalls.Record(BattleSceneCost.Frame)));
            scene.Node.Destroy();
            GameLoop.Step(1f / 30);
            return figures;
        }
        finally
        {
            saves.Delete(recursive: true);
        }
    }

    /// <summary>What a stretch of replay took: the time, the CPU time of all threads, and of this thread.</summary>
    readonly record struct Spent(double Wall, double Cpu, double Main)
    {
        public static Spent operator +(Spent a, Spent b) => new(a.Wall + b.Wall, a.Cpu + b.Cpu, a.Main + b.Main);
    }

    static IEnumerable<Figure> Passes(string what, GlStream stream)
    {
        var pieces = stream.Pieces(skiaByDraw: OfHud);
        var spent = pieces.Select(_ => new List<Spent>()).ToArray();
        var whole = new List<Spent>();
        for (var run = 0; run < Runs + Runs / 4; run++)
        {
            var kept = run >= Runs / 4;
            for (var index = 0; index < pieces.Count; index++)
                if (Timed(pieces[index].First, pieces[index].End) is var piece && kept)
                    spent[index].Add(piece);
            if (Timed(0, int.MaxValue) is var frame && kept)
                whole.Add(frame);
        }
        if (PrintsPieces)
            for (var index = 0; index < pieces.Count; index++)
                Print(index, pieces[index], Median(spent[index]), stream);
        foreach (var figure in Figures($"{what}: replayed whole", Median(whole)))
            yield return figure;
        foreach (
            var figure in Figures($"{what}: its pieces, each finished", spent.Select(Median).Aggregate((a, b) => a + b))
        )
            yield return figure;
        var passes = pieces
            .Select((piece, index) => (Name: NameOf(piece), piece.Draws, piece.Triangles, Spent: Median(spent[index])))
            .GroupBy(piece => piece.Name)
            .OrderByDescending(group => group.Sum(piece => piece.Spent.Wall));
        foreach (var pass in passes)
        {
            var name =
                $"{what}: {pass.Key}, {pass.Sum(piece => piece.Draws)} draws, {pass.Sum(piece => piece.Triangles)} triangles";
            foreach (var figure in Figures(name, pass.Select(piece => piece.Spent).Aggregate((a, b) => a + b)))
                yield return figure;
        }

        Spent Timed(int first, int end)
        {
            var (cpu, main) = (Environment.CpuUsage.TotalTime, ThreadCpu());
            var wall = Sample.Once(() =>
            {
                stream.Replay(first, Math.Min(end, stream.Length));
                Gpu.Gl.Finish();
            });
            return new(wall, (Environment.CpuUsage.TotalTime - cpu).TotalMilliseconds, ThreadCpu() - main);
        }
    }

    static Figure[] Figures(string name, Spent spent) =>
        [
            new(name, spent.Wall, "ms"),
            new($"{name}, CPU time of all threads", spent.Cpu, "ms"),
            new($"{name}, CPU time of the main thread", spent.Main, "ms"),
        ];

    static string NameOf(GlPiece piece) =>
        piece.IsSkia ? "Skia"
        : piece.Program == 0 ? "state and clears"
        : ShaderProgram.NameOf(piece.Program) ?? $"program {piece.Program}";

    static void Print(int index, GlPiece piece, Spent spent, GlStream stream)
    {
        var calls =
            piece.IsSkia ? $"{SkiaProgram(piece.Program)}: {stream.Describe(piece.First, piece.End)}"
            : piece.Program == 0 ? stream.Describe(piece.First, piece.End)
            : "";
        Console.Error.WriteLine(
            $"{index} {NameOf(piece)}, target {piece.Target}, {piece.Draws} draws, {piece.Triangles} triangles, "
                + $"{spent.Wall:F2} ms, CPU {spent.Cpu:F2} ms: {calls}"
        );
    }

    /// <summary>
    /// What Skia's draws cost in the whole frame, by program: the frame replayed whole beside itself without the draws
    /// of each of Skia's programs in turn, and without all of Skia's, the state calls kept.
    /// </summary>
    static IEnumerable<Figure> WithoutSkiaPrograms(GlStream stream)
    {
        var skia = stream.DrawCalls().Where(draw => draw.IsSkia).ToList();
        var groups = skia.GroupBy(draw => draw.Program)
            .Select(group =>
                (
                    Name: $"{SkiaProgram(group.Key)}, {group.Count()} draws",
                    Draws: group.Select(draw => draw.At).ToHashSet()
                )
            )
            .Prepend((Name: "all of Skia's draws", Draws: skia.Select(draw => draw.At).ToHashSet()))
            .ToList();
        Action[] replays =
        [
            () =>
            {
                stream.Replay();
                Gpu.Gl.Finish();
            },
            .. groups.Select(group =>
                (Action)(
                    () =>
                    {
                        stream.ReplayWithout(group.Draws);
                        Gpu.Gl.Finish();
                    }
                )
            ),
        ];
        var samples = Sample.SideBySide(Runs, replays);
        yield return new("HUD frame replayed whole", samples[0].Median, "ms");
        yield return new("HUD frame replayed whole, CPU time of all threads", samples[0].CpuPerRun, "ms");
        for (var index = 0; index < groups.Count; index++)
        {
            yield return new(
                $"HUD frame without {groups[index].Name}: time saved",
                samples[0].Median - samples[index + 1].Median,
                "ms"
            );
            yield return new(
                $"HUD frame without {groups[index].Name}: CPU time saved",
                samples[0].CpuPerRun - samples[index + 1].CpuPerRun,
                "ms"
            );
        }
    }

    static readonly Dictionary<uint, string> skiaPrograms = [];

    /// <summary>A Skia program by its uniforms' names, which tell what it draws.</summary>
    static string SkiaProgram(uint program)
    {
        if (program == 0)
            return "none";
        if (skiaPrograms.TryGetValue(program, out var known))
            return known;
        var gl = Gpu.Gl;
        gl.GetProgram(program, Silk.NET.OpenGL.ProgramPropertyARB.ActiveUniforms, out var count);
        var names = new List<string>();
        for (var index = 0u; index < count; index++)
            names.Add(gl.GetActiveUniform(program, index, out _, out _));
        return skiaPrograms[program] = $"skia {program} [{string.Join(" ", names)}]";
    }

    /// <summary>The middle run by time, with the CPU times of that run.</summary>
    static Spent Median(List<Spent> runs) => runs.OrderBy(run => run.Wall).ElementAt(runs.Count / 2);

    /// <summary>The CPU time of the calling thread, in milliseconds.</summary>
    static unsafe double ThreadCpu()
    {
        const int ThreadCpuClock = 3;
        var time = stackalloc long[2];
        return ClockGetTime(ThreadCpuClock, time) == 0 ? time[0] * 1e3 + time[1] / 1e6 : double.NaN;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static unsafe partial int ClockGetTime(int clock, long* time);
}
