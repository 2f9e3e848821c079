using System.Diagnostics;
using Velmar.Battles;
using Velmar.Debugging;
using Velmar.Defines;

namespace Velmar.Benchmarks;

/// <summary>
/// What a whole battle on auto costs on the battle screen that a player sees, with its 3D view, timelines and HUD, but
/// headless: nothing is drawn, and the frames follow at a fixed step as fast as they can.
/// </summary>
sealed class BattleCost : IMeasurement
{
    const float FrameTime = 1f / 60;
    const int Battles = 20;
    const int WarmUps = 3;
    const int Battlefield = 101;

    /// <summary>Far longer than any sample battle: one that takes more has stalled.</summary>
    const int MostFrames = 60 * 60 * 20;

    public IEnumerable<Figure> Measure()
    {
        // Loading takes the frames that its steps take and not the time that the disk does, as in a drive.
        Background.HoldsClockFor = TimeSpan.FromSeconds(30);
        var errors = new List<string>();
        Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Error)
                errors.Add(entry.Message);
        };
        var saves = SampleClient.LoadServed();

        // The first battles are played only to warm up, so that the figure is of battles and not of starting up: the
        // code that runs every frame has been compiled in full by then, as it is a few battles into a session.
        for (var seed = Battles + 1; seed <= Battles + WarmUps; seed++)
            Play(seed);
        var (frames, preparing) = (0L, TimeSpan.Zero);
        var (clock, cpu) = (Stopwatch.StartNew(), Environment.CpuUsage.TotalTime);
        for (var seed = 1; seed <= Battles; seed++)
        {
            var (played, prepared) = Play(seed);
            (frames, preparing) = (frames + played, preparing + prepared);
        }
        var (spent, cpuSpent) = (clock.Elapsed.TotalSeconds, (Environment.CpuUsage.TotalTime - cpu).TotalSeconds);
        saves.Delete(recursive: true);
        if (errors is [var first, ..])
            throw new InvalidOperationException($"The battles logged {errors.Count} errors, the first: {first}");
        yield return new(
            $"Battles: a whole battle on auto, headless (mean of {Battles})",
            spent * 1000 / Battles,
            "ms"
        );
        yield return new("Battles: of which preparing the battle screen", preparing.TotalMilliseconds / Battles, "ms");
        yield return new(
            "Battles: battle time played against the clock",
            frames * FrameTime / spent,
            "x",
            AtLeast: 300
        );
        yield return new(
            "Battles: battle time played against the CPU time, all threads",
            frames * FrameTime / cpuSpent,
            "x"
        );
    }

    /// <summary>The frames that the battle of the seed takes, from its preparation to its end, and the time its preparation took.</summary>
    static (long Frames, TimeSpan Preparing) Play(int seed)
    {
        Chance.Seed(seed);
        var scene = BattleScene.CreateShown();
        Scenes.Add(scene.Node);
        scene.battleLocator.PlayerInput!.SetAutoMode(true);
        var data = SampleBattles.Create(seed);
        data.BackgroundId = Battlefield;
        scene.Initialize(data);
        var start = Stopwatch.GetTimestamp();
        var frames = Sample.Finish(scene.Prepare(SceneDefine.Battle), FrameTime);
        var preparing = Stopwatch.GetElapsedTime(start);
        scene.Node.IsActive = true;
        scene.battleLocator.BattleContext!.SetAutoMode(true);
        scene.OnScene();
        for (; !scene.battleLocator.PlayerInput!.IsEndGame; frames++)
        {
            if (frames > MostFrames)
                throw new InvalidOperationException($"The battle of seed {seed} has not ended in {MostFrames} frames.");
            GameLoop.Step(FrameTime);
        }
        scene.Node.Destroy();
        GameLoop.Step(FrameTime);
        return (frames, preparing);
    }
}
