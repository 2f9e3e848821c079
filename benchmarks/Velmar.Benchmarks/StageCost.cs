using Velmar.ContentBuilder;
using Velmar.Debugging;

namespace Velmar.Benchmarks;

/// <summary>What a frame of the test stage costs at the default quality: eight machines, shadows, particles and bloom.</summary>
sealed class StageCost : IMeasurement
{
    const float FrameTime = 1f / 30;

    /// <summary>Long enough for every machine to have struck, so that the particle buffers have their full size.</summary>
    const int SettlingFrames = 600;

    public IEnumerable<Figure> Measure()
    {
        var (pack, folder) = (
            ContentBuild.OfWorkingCopy().Run().Pack,
            Directory.CreateTempSubdirectory("velmar-bench-")
        );
        GameLoop.Reset();
        (AppPaths.Streaming, AppPaths.Persistent) = (pack.Streaming, folder.FullName);
        Sample.Finish(SampleCatalog.All.First(sample => sample.Name == nameof(StageSample)).Show());
        for (var frame = 0; frame < SettlingFrames; frame++)
            Update();

        yield return new("Stage: update of eight machines", Sample.Of(Update).Median, "ms", AtMost: 1);
        yield return new("Stage: allocation in that update", Sample.Allocation(Update), "B", AtMost: 0);
        var frames = Sample.Of(Frame, runs: 80);
        yield return new("Stage: drawn at 1334 x 750", 1000 / frames.Median, "fps", AtLeast: 30);
        yield return new("Stage: CPU time of those frames, all threads", frames.CpuPerRun, "ms");
        folder.Delete(recursive: true);
    }

    static void Update() => GameLoop.Step(FrameTime);

    static void Frame()
    {
        Update();
        Screen.Render();
        Gpu.Finish();
    }
}
