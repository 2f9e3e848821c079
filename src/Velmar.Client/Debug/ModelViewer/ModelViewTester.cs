using ShaderLib.Cameras;
using ShaderLib.ShadowMapping;
using Velmar.Battles;

namespace Velmar.Tests;

/// <summary>
/// The model viewer: any Arv of the catalog, with any original weapon in its hands, over any backdrop, under the
/// backdrop's lights and post-processing. It loads the catalogue behind a loading view, then hands the lists over.
/// </summary>
public sealed class ModelViewTester : SceneBase
{
    ModelViewPresenter modelViewPresenter = null!;
    ModelViewModel? modelViewModel;

    ModelViewTester() { }

    /// <summary>The screen: the 3D stage with its camera, lights and shadows, and the controls over it.</summary>
    public static ModelViewTester Create()
    {
        var root = new Node("ModelView");
        var tester = root.Add(new ModelViewTester());
        root.AddChild(
            Box(Embed(out tester.modelViewPresenter, "modelViewPresenter").Fill())
                .With(new Canvas())
                .Named("ModelViewUi")
        );
        var content = root.AddChild(new Node("Content3d"));
        // The model faces the camera as it first stands.
        var model = content.AddChild(new Node("ModelRoot") { LocalEulerAngles = new(0, 180, 0) });
        var target = content.AddChild(new Node("CameraTargetPoint") { LocalPosition = new(0, 10, 0) });
        var lens = content.AddChild(new Node("MainCamera") { LocalPosition = ModelViewPresenter.CameraHome });
        var camera = lens.Add(
            new Camera
            {
                FieldOfView = 60,
                NearClip = 1,
                FarClip = 2000,
            }
        );
        var bloom = lens.Add(new BloomController { SoftThreshold = 0.12f, Intensity = 1 });
        lens.Add(
            new PostProcessPlayerTransparent(
                lens.Add(new MotionBlurController { EnableMotionBlur = false }),
                lens.Add(new RadialBlurController { EnableRadialBlur = false }),
                bloom
            )
        );
        var main = content.AddChild(new Node("MainLight")).Add(new Light { Intensity = 1.05f });
        var second = content.AddChild(new Node("SecondLight")).Add(new Light { Intensity = 0.35f, CanBeKey = false });
        content.Add(new Render3DController { assistanceLightsList = [second] });
        var shadows = content.Add(new ShadowMapController { ResolutionType = ResolutionType.High });
        shadows.SetMainLight(main);
        tester.modelViewPresenter.Attach(model, camera, (main, second), shadows, target);
        return tester;
    }

    public override ISceneModelBase? SceneModel => new ModelViewSceneModel();

    public ModelViewPresenter Presenter => modelViewPresenter;

    public ModelViewModel? Catalogue => modelViewModel;

    /// <summary>The catalogue is read from the asset catalog and loaded while the loading view counts.</summary>
    protected override async Task PrepareCore()
    {
        modelViewModel = new ModelViewModel(assetManager);
        modelViewPresenter.Initialize(modelViewModel, assetManager);
        await modelViewModel.Prepare();
    }

    protected override void OnSceneCore()
    {
        base.OnSceneCore();
        modelViewPresenter.Run();
    }

    /// <summary>The viewer has neither header nor main menu.</summary>
    sealed class ModelViewSceneModel : SceneModelBase
    {
        public override bool IsViewCommonHeader => false;
        public override bool IsViewMainMenu => false;
    }
}
