using System.Diagnostics;
using Velmar.Battles;
using Velmar.ContentBuilder;
using Velmar.Database;
using Velmar.Debugging;
using Velmar.Defines;
using Velmar.Toast;

namespace Velmar.Benchmarks;

/// <summary>What a whole battle on auto costs, headless, at a fixed step.</summary>
sealed class BattleCost : IMeasurement
{
    const float FrameTime = 1f / 60;
    const int Battles = 20;

    public IEnumerable<Figure> Measure()
    {
        var pack = ContentBuild.OfWorkingCopy().Run().Pack;
        var saves = Directory.CreateTempSubdirectory("velmar-bench-");
        (AppPaths.Persistent, AppPaths.Streaming) = (saves.FullName, pack.Streaming);
        GameLoop.Reset();
        DatabaseManager.Instance.Preload(File.ReadAllBytes(pack.MasterFile));
        ExternalTextLoader.Initialize();
        Spawn(new LoadingManager());
        Spawn(new ToastManager());
        Run(AssetManagerUtility.ServeFrom(pack));

        // The first battle is played only to warm up, so that the figure is of battles and not of starting up.
        Play(0);
        var frames = 0L;
        var clock = Stopwatch.StartNew();
        for (var seed = 1; seed <= Battles; seed++)
            frames += Play(seed);
        var played = frames * FrameTime;
        var spent = clock.Elapsed.TotalSeconds;
        saves.Delete(recursive: true);
        yield return new(
            $"Battles: a whole battle on auto, headless (mean of {Battles})",
            spent * 1000 / Battles,
            "ms"
        );
        // Headless, the steps take only the battle time that their waits ask for; the presentation's is not there yet.
        yield return new("Battles: battle time played against the clock", played / spent, "x");
    }

    /// <summary>The frames that the battle of the seed takes, from its preparation to its end.</summary>
    static long Play(int seed)
    {
        Chance.Seed(seed);
        var scene = BattleScene.Create();
        Scenes.Add(scene.Node);
        scene.battleLocator.PlayerInput!.SetAutoMode(true);
        scene.Initialize(SampleBattles.Create(seed));
        var frames = Run(scene.Prepare(SceneDefine.Battle));
        scene.battleLocator.BattleContext!.SetAutoMode(true);
        scene.OnScene();
        for (; !scene.battleLocator.PlayerInput!.IsEndGame; frames++)
            GameLoop.Step(FrameTime);
        scene.Node.Destroy();
        GameLoop.Step(FrameTime);
        return frames;
    }

    static void Spawn(Component component)
    {
        if (!component.IsAttached)
            new Node(component.GetType().Name).Add(component);
        Scenes.Add(component.Node.Root);
    }

    static long Run(Task task)
    {
        var steps = 0L;
        for (; !task.IsCompleted; steps++)
            GameLoop.Step(FrameTime);
        task.GetAwaiter().GetResult();
        return steps;
    }
}
