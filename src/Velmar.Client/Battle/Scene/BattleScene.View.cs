using ShaderLib.Cameras;
using ShaderLib.Graphic;
using ShaderLib.ShadowMapping;
using Velmar.Timelines;

namespace Velmar.Battles;

public partial class BattleScene
{
    /// <summary>Where the players stand, left of the centre, and the enemies, right of it: x, z and the heading.</summary>
    static readonly (float X, float Z, float Heading)[] playerPlaces =
    [
        (-13, -6, 64),
        (-31, 6, 68),
        (-22, 26, 72),
        (-44, 24, 76),
    ];

    static readonly (float X, float Z, float Heading)[] enemyPlaces =
    [
        (13, -6, 244),
        (31, 6, 248),
        (22, 26, 252),
        (44, 24, 256),
    ];

    /// <summary>The layout that every wave takes here: four places a side and one behind the players.</summary>
    static readonly Template defaultLayout = new("BattleLayout_Default", BuildLayout);

    /// <summary>
    /// The battle screen: the scene's objects, the 3D view with its camera and lights, and the canvas over it.
    /// </summary>
    public static BattleScene CreateShown()
    {
        var scene = Create();
        var root = scene.Node;
        var locator = scene.battleLocator;

        var content = root.AddChild(new Node("Content3d"));
        locator.Content3d = content;
        var presenter = content.AddChild(new Node("Battle3dPresenter")).Add(new Battle3dPresenter());
        presenter.locator = locator;
        presenter.hiddenObjectsContainer = content.AddChild(new Node("HiddenObjects") { IsActive = false });
        presenter.layoutBundle = new BattleLayoutBundle
        {
            DefaultLayout = defaultLayout.Prototype.Require<Battle3dLayout>(),
        };
        var first = presenter.layoutBundle.DefaultLayout.Instantiate(presenter.Node);
        first.Node.Name = defaultLayout.Name;
        first.TimelineCamera.Node.IsActive = false;
        presenter.layout = first;
        locator.Presenter3d = scene.battle3dPresenter = presenter;

        var main = content.AddChild(new Node("MainLight")).Add(new Light { Intensity = 1.05f });
        var second = content.AddChild(new Node("SecondLight")).Add(new Light { Intensity = 0.35f, CanBeKey = false });
        (locator.MainLight, locator.SecondLight) = (main, second);
        content.Add(new Render3DController { assistanceLightsList = [second] });

        var lens = content.AddChild(
            new Node("CommandCamera") { LocalPosition = new(0, 24, -78), LocalEulerAngles = new(8, 0, 0) }
        );
        var camera = lens.Add(
            new Camera
            {
                FieldOfView = 30,
                NearClip = 2,
                FarClip = 2000,
                ClearColor = Color.Black,
            }
        );
        lens.Add(new BattleCameraFov());
        lens.Add(
            new PostProcessPlayerTransparent(lens.Add(new BloomController { SoftThreshold = 0.12f, Intensity = 1 }))
        );
        locator.CommandCamera = camera;

        var shadows = content.Add(
            new ShadowMapController
            {
                LightAngle = null,
                ShadowThreshold = 0.8f,
                ResolutionType = ResolutionType.High,
            }
        );
        shadows.SetMainLight(main);
        locator.ShadowMapController = shadows;

        // The HUD lies over the 3D view, and the way off the field over both.
        var hud = new Battle2dPresenter();
        hud.ConnectInput(locator.PlayerInput!);
        hud.Attach(locator);
        scene.battle2dPresenter = hud;
        scene.tutorialBattle = hud.CreateTutorialBattle(root, camera);
        root.AddChild(Box(hud.Node.Fill()).With(new Canvas()).Named("BattleHud"));
        root.AddChild(BattleEndPanel.Build(scene));
        return scene;
    }

    static Node BuildLayout()
    {
        var root = new Node("BattleLayout_Default");
        var layout = root.Add(new Battle3dLayout());
        BattleArvPose Pose(string name, (float X, float Z, float Heading) place)
        {
            var node = root.AddChild(
                new Node(name) { LocalPosition = new(place.X, 0, place.Z), LocalEulerAngles = new(0, place.Heading, 0) }
            );
            var pose = node.Add(new BattleArvPose());
            pose.hitEffectPosition = node.AddChild(new Node("HitEffect") { LocalPosition = new(0, 12, 0) });
            return pose;
        }
        layout.playerPositions = [.. playerPlaces.Select((place, i) => Pose($"Player_{i + 1}", place))];
        layout.enemyPositions = [.. enemyPlaces.Select((place, i) => Pose($"Enemy_{i + 1}", place))];
        layout.supportPosition = Pose("Support", (-58, 40, 80));
        layout.playersCenter = root.AddChild(new Node("PlayersCenter") { LocalPosition = new(-27, 0, 12) });
        layout.enemiesCenter = root.AddChild(new Node("EnemiesCenter") { LocalPosition = new(27, 0, 12) });
        var view = layout.timelineView = root.AddChild(new Node("TimelineView"));
        layout.timelineCamera = view.AddChild(new Node("TimelineCamera") { LocalPosition = new(0, 24, -78) })
            .Add(
                new Camera
                {
                    FieldOfView = 30,
                    NearClip = 2,
                    FarClip = 2000,
                }
            );
        layout.director = root.Add(new Director());
        layout.notificationReceiver = root.Add(new NotificationReceiver());
        layout.worldEffectRoot = root.AddChild(new Node("WorldEffects"));
        layout.hitEffectRoot = root.AddChild(new Node("HitEffects"));
        layout.deathEffectRoot = root.AddChild(new Node("DeathEffects"));
        return root;
    }
}
