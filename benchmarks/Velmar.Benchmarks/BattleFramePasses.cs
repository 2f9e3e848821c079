using System.Runtime.InteropServices;

namespace Velmar.Benchmarks;

/// <summary>
/// Where the battle frame of <see cref="BattleSceneCost"/> spends its time, by what it draws with: two settled frames
/// are recorded, since the shadow map is drawn on every other one, and each is replayed cut into its pieces, each piece
/// ended by a finish, so that a piece's time is what the driver takes to set up its draws and to shade them. The
/// finishes keep the driver's threads from shading one piece while the next is set up, so the pieces add up to more
/// than the frame; their shares are what is worth cutting. Beside each piece's time stand the CPU time of all threads,
/// the driver's shading threads among them, which is steadier than the time on a busy machine, and that of the main
/// thread alone, which sets up every draw for software GL: where it is most of the time, the piece waits on set-up
/// and not on shading.
/// </summary>
[AskedByName]
sealed partial class BattleFramePasses : IMeasurement
{
    const int Runs = 30;

    public IEnumerable<Figure> Measure()
    {
        GlCalls.Hook();
        var (scene, saves) = BattleSceneCost.Show();
        try
        {
            for (var frame = 0; frame < Runs; frame++)
                BattleSceneCost.Frame();
            var figures = new List<Figure>();
            foreach (var frame in (string[])["first", "second"])
                figures.AddRange(Passes($"Battle frame, the {frame} of two", GlCalls.Record(BattleSceneCost.Frame)));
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
        var pieces = stream.Pieces();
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
