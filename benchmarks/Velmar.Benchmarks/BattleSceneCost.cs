using Velmar.Battles;
using Velmar.Debugging;
using Velmar.Defines;

namespace Velmar.Benchmarks;

/// <summary>
/// What a frame of the battle screen costs at the default quality: four machines a side on a battlefield, with the
/// background, its lights and shadows, and bloom, drawn at 1334 x 750; and once more with the 3D view drawn smaller.
/// The battlefield is 101, or the one that VELMAR_BENCH_BATTLEFIELD names, as 103, whose water mirrors the field.
/// VELMAR_BENCH_PICTURE names a PNG file to keep the first settled frame in, so that two commits' pictures can be
/// compared. The sky and the ground come out the same on every run, but the machines' idle motion, the sparks and the
/// water do not quite: weigh a difference against that of two runs of one commit.
/// </summary>
sealed class BattleSceneCost : IMeasurement
{
    const float FrameTime = 1f / 30;
    const int SettlingFrames = 120;
    const int DefaultBattlefield = 101;
    const float LowResolution = 0.8f;

    static int Battlefield =>
        int.TryParse(Environment.GetEnvironmentVariable("VELMAR_BENCH_BATTLEFIELD"), out var id)
            ? id
            : DefaultBattlefield;

    static string? PictureFile => Environment.GetEnvironmentVariable("VELMAR_BENCH_PICTURE");

    /// <summary>
    /// The smaller machines that the battle is run on as well, each as a run of its own: the driver's threads, and the
    /// cores that the whole run is held to.
    /// </summary>
    internal static readonly (int Threads, int Cores)[] SmallerMachines = [(4, 4), (2, 2)];

    /// <summary>The cores, from the first on, that a run on a smaller machine holds itself to.</summary>
    internal const string CoresVariable = "VELMAR_BENCH_CORES";

    static int? HeldToCores =>
        int.TryParse(Environment.GetEnvironmentVariable(CoresVariable), out var cores) ? cores : null;

    public IEnumerable<Figure> Measure()
    {
        var (scene, saves) = Show();
        if (PictureFile is { } file)
        {
            using var picture = DrawnFrame().Read();
            File.WriteAllBytes(file, picture.ToPng());
        }

        var frames = Sample.Of(Frame, runs: 80);
        var screen = HeldToCores is { } cores
            ? $"Battle screen, {Environment.GetEnvironmentVariable("LP_NUM_THREADS")} driver threads on {cores} cores"
            : "Battle screen";
        // The smallest machine is asked for a battle that still plays smoothly, if not at the full rate.
        var isSmallest = HeldToCores <= SmallerMachines[^1].Cores;
        yield return new(
            $"{screen}: four against four drawn at 1334 x 750",
            1000 / frames.Median,
            "fps",
            AtLeast: isSmallest ? 40 : 60
        );
        yield return new(
            $"{screen}: the slowest 5 % of those frames",
            1000 / frames.Percentile(95),
            "fps",
            AtLeast: isSmallest ? null : 45
        );
        yield return new($"{screen}: CPU time of those frames, all threads", frames.CpuPerRun, "ms");
        if (HeldToCores is not null)
        {
            scene.Node.Destroy();
            Update();
            saves.Delete(recursive: true);
            yield break;
        }
        yield return new("Battle screen: allocation a frame", Sample.Allocation(Frame, runs: 40), "B", AtMost: 512);
        // The lowest resolution setting draws the 3D view at 0.8 of the screen's size, and the HUD at its full size.
        Screen.RenderScale = LowResolution;
        var reduced = Sample.Of(Frame, runs: 40);
        Screen.RenderScale = 1;
        yield return new("Battle screen: with the 3D view at the low resolution setting", 1000 / reduced.Median, "fps");
        yield return new("Battle screen: CPU time of the low-resolution frames, all threads", reduced.CpuPerRun, "ms");
        scene.Node.Destroy();
        Update();
        saves.Delete(recursive: true);
    }

    /// <summary>The battle screen shown with four a side, settled, over a fresh data folder that the caller deletes.</summary>
    internal static (BattleScene Scene, DirectoryInfo Saves) Show()
    {
        var saves = SampleClient.LoadServed();

        var data = SampleBattles.Create(1);
        data.BackgroundId = Battlefield;
        IBattleUnit[] enemies =
        [
            .. data.EnemyWaves.SelectMany(wave => wave.EnemyUnits),
            .. SampleBattles.Create(2).EnemyWaves.SelectMany(wave => wave.EnemyUnits),
        ];
        data.EnemyWaves = [new RuntimeEnemyWaveData { waveNumber = 1, enemyUnits = enemies[..4] }];
        // The game's resident services switch the unit shaders' vertex lighting on before any battle.
        new GraphicsManager().SetupKeyword();
        var scene = BattleScene.CreateShown();
        Scenes.Add(scene.Node);
        scene.Initialize(data);
        Sample.Finish(scene.Prepare(SceneDefine.Battle), FrameTime);
        scene.Node.IsActive = true;
        // The first wave takes its places as the loop would start it, without the loop playing the battle out.
        Sample.Finish(scene.battleLocator.CharacterManager.SetupEnemiesForCurrentWave(), FrameTime);
        // A wave's start gathers the shadow casters again, the enemies who just arrived among them.
        scene.battleLocator.ShadowMapController?.UnInitialize();
        scene.battleLocator.InitializeShadowMap();
        for (var frame = 0; frame < SettlingFrames; frame++)
            Update();

        return (scene, saves);
    }

    static void Update() => GameLoop.Step(FrameTime);

    /// <summary>One frame as the game makes it: updated, drawn, and waited for until the GPU is done.</summary>
    internal static void Frame() => DrawnFrame();

    /// <summary>As <see cref="Frame"/>, and the texture that the screen was drawn into.</summary>
    internal static RenderTexture DrawnFrame()
    {
        Update();
        var drawn = Screen.Render();
        Gpu.Finish();
        return drawn;
    }
}
