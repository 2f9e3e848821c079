using System.Globalization;
using Stowmere;
using Velmar.Battles;
using Velmar.Database;

namespace Velmar.Test;

/// <summary>
/// The stage that the feature testers share: a battlefield, a camera on it, a key light and a fill, and Arv models
/// standing on it, each with the battle animations of its original weapon.
/// </summary>
sealed class ArvTestStage
{
    const string Field = "3D/Backgrounds/0103/stage_0103";

    ArvTestStage(Node world, Camera camera) => (World, Camera) = (world, camera);

    public Node World { get; }

    public Camera Camera { get; }

    /// <summary>Builds the stage in the scene of the tester, with its field loaded.</summary>
    public static async Task<ArvTestStage> Build(Scene scene, IAssetManager assets)
    {
        var world = scene.Add(new Node("World"));
        var lens = world.AddChild(
            new Node("Camera") { LocalPosition = new(0, 16, -52), LocalEulerAngles = new(10, 0, 0) }
        );
        var camera = lens.Add(
            new Camera
            {
                FieldOfView = 40,
                NearClip = 2,
                FarClip = 2000,
                ClearColor = Theme.Ink,
            }
        );
        world.AddChild(new Node("Sun") { LocalEulerAngles = new(45, 30, 0) }).Add(new Light { Intensity = 1.05f });
        world
            .AddChild(new Node("Fill") { LocalEulerAngles = new(20, 200, 0) })
            .Add(new Light { Intensity = 0.35f, CanBeKey = false });
        (await Require<Template>(assets, Field)).Instantiate(world).ResetTransform();
        return new(world, camera);
    }

    /// <summary>An Arv of the catalog at a place, facing the camera, with the animator that a battle gives it.</summary>
    /// <param name="controller">The states to play its clips in; by default the battle's own.</param>
    public async Task<(Node Model, Animator Animator)> Place(
        IAssetManager assets,
        int category,
        int number,
        Vector3 at,
        AnimatorController? controller = null
    )
    {
        var stem = string.Format(
            CultureInfo.InvariantCulture,
            "3D/Models/ARV/{0:D3}/{1:D2}/arv_{0:D3}_{1:D2}",
            category,
            number
        );
        var model = (await Require<Template>(assets, stem)).Instantiate(World);
        model.ResetTransform();
        (model.LocalPosition, model.LocalEulerAngles) = (at, new(0, 180, 0));
        var row = DatabaseManager.Instance.ArvParamMasterTable.All.First(row =>
            row.ArvCategory == category && row.ArvNo == number
        );
        var own = await Require<AnimatorController>(
            assets,
            BattleAssetPathResolver.OverrideControllerArvAssetName(category, number, row.OriginalWeapon)
        );
        var animator = model.Add(
            new Animator(controller is null ? own : controller with { Overrides = own.Overrides })
        );
        return (model, animator);
    }

    static async Task<T> Require<T>(IAssetManager assets, string path)
        where T : class =>
        await assets.LoadImmediatelyAsync<T>(path)
        ?? throw new InvalidOperationException($"'{path}' is no {typeof(T).Name}.");
}
