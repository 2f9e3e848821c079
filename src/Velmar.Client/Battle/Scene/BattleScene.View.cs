using ShaderLib.Cameras;
using ShaderLib.ShadowMapping;
using Velmar.Scenarios;
using Velmar.Timelines;

namespace Velmar.Battles;

public partial class BattleScene
{
    /// <summary>
    /// Where the players stand, left of the centre, and the enemies, right of it: x, z and the heading. The battle's
    /// timelines are made to begin and end on these places.
    /// </summary>
    public static IReadOnlyList<(float X, float Z, float Heading)> PlayerPlaces => playerPlaces;

    public static IReadOnlyList<(float X, float Z, float Heading)> EnemyPlaces => enemyPlaces;

    // Plain arrays, walked as arrays here: the read-only lists that the compiler builds for a list's initialiser, and
    // their enumerators, were compiled on the first battle's way in.
    // An attacker lunges straight at its target and back, so the places keep every such lane clear of the units that
    // stand by: none walks through another on its way in, nor stops inside one. The back pair stand side by side as
    // seen over a player's shoulder at any foe, so that no foe stands right behind another in the picture at rest.
    static readonly (float X, float Z, float Heading)[] playerPlaces =
    [
        (-20, -13, 64),
        (-37, 2, 68),
        (-41, 36, 72),
        (-41, 19, 76),
    ];

    static readonly (float X, float Z, float Heading)[] enemyPlaces =
    [
        (20, -13, 244),
        (37, 2, 248),
        (41, 36, 252),
        (41, 19, 256),
    ];

    /// <summary>
    /// The enemies' positions as a player reads the field from behind the players, left to right: the players face
    /// along x, so the further a place lies along z, the further left it stands. The fourth place stands between the
    /// second and the third.
    /// </summary>
    public static IReadOnlyList<EUnitPosition> EnemiesLeftToRight => enemiesLeftToRight;

    static readonly EUnitPosition[] enemiesLeftToRight = LeftToRight(enemyPlaces, EUnitPosition.Enemy1);

    static EUnitPosition[] LeftToRight((float X, float Z, float Heading)[] places, EUnitPosition first)
    {
        var (positions, rightward) = (new EUnitPosition[places.Length], new float[places.Length]);
        for (var i = 0; i < places.Length; i++)
            (positions[i], rightward[i]) = (first + i, -places[i].Z);
        Array.Sort(rightward, positions);
        return positions;
    }

    /// <summary>Enough renderers of numbers for every unit hit by one blow, and its pursuits, to have its own.</summary>
    const int NumberRenderers = 10;

    /// <summary>The layout that every wave takes here: four places a side and one behind the players.</summary>
    static readonly Template defaultLayout = new("BattleLayout_Default", BuildLayout);

    /// <summary>
    /// The battle screen: the scene's objects, the 3D view with its camera and lights, and the canvas over it.
    /// </summary>
    public static BattleScene CreateShown() => CreateShown(new BattleScene());

    /// <summary>The battle screen under another root, for a screen that runs the battle its own way.</summary>
    public static T CreateShown<T>(T scene)
        where T : BattleScene
    {
        Create(scene);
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
        var numbers = content.AddChild(new Node("NumberPerformers"));
        presenter.numberMaterials = new DamageNumberMaterials();
        var look = DamageNumberSheets.CreateParameters();
        presenter.numberPerformers =
        [
            .. Enumerable
                .Range(0, NumberRenderers)
                .Select(index =>
                    presenter.numberMaterials.CreatePerformer(numbers, $"NumberPerformer_{index}", 3, look)
                ),
        ];

        var camera = AddLightsAndCameras(content, locator);

        // A tint that scripts lay over the field, then the HUD, the way off the field, and the stage on which a
        // battle's story scenes play over all of them.
        var overlay = Of(new Shape { Color = Color.Clear }, "ScreenOverlay").Fill();
        locator.ScreenOverlay = overlay.Add(new UiColorAnimation());
        root.AddChild(Box(overlay).Fill().With(new Canvas()).Named("ScreenOverlayCanvas"));
        var hud = new Battle2dPresenter();
        hud.ConnectInput(locator.PlayerInput!);
        hud.Attach(locator);
        scene.battle2dPresenter = hud;
        scene.tutorialBattle = hud.CreateTutorialBattle(root, camera);
        locator.UiCamera = root.AddChild(Box(hud.Node.Fill()).With(new Canvas()).Named("BattleHud"));
        root.AddChild(BattleEndPanel.Build(scene));
        // Only a story battle shows the stage, from the moment its screen is shown.
        var stage = new ScenarioPresenter();
        stage.SetActiveCameras(false);
        locator.ScenarioPresenter = stage;
        // The scenario's routines run on the scene itself: a battle without a story still lets its stage go at the
        // end, and routines on a hidden stage would never start.
        locator.ParallelCoroutine = root.Add(new ParallelRoutine());
        root.AddChild(Box(stage.Node.Fill()).With(new Canvas()).Named("ScenarioStage"));
        return scene;
    }

    /// <summary>
    /// The field's two lights, the camera rig with the command camera and its lens effects, and the shadows the key
    /// light casts; gives back the command camera.
    /// </summary>
    static Camera AddLightsAndCameras(Node content, BattleLocator locator)
    {
        var main = content.AddChild(new Node("MainLight")).Add(new Light { Intensity = 1.05f });
        var second = content.AddChild(new Node("SecondLight")).Add(new Light { Intensity = 0.35f, CanBeKey = false });
        (locator.MainLight, locator.SecondLight) = (main, second);
        content.Add(new Render3DController { assistanceLightsList = [second] });

        // The command camera sits under the camera rig, whose animation frames each camera state and hands the
        // picture to the free camera in its free states.
        var (driver, free, camera) = BattleCameraRig.Build(content);
        var lens = camera.Node;
        lens.Add(new BattleCameraFov());
        AddLensEffects(lens);
        lens.Add(new ResolutionConverter());
        locator.CommandCamera = camera;
        (locator.FreeCamera, locator.CameraDriver) = (free, driver);

        var shadows = content.Add(
            new ShadowMapController
            {
                LightAngle = null,
                ShadowThreshold = 0.8f,
                ResolutionType = ResolutionType.High,
                FramesPerDraw = 2,
                StillWithin = 0.5f,
            }
        );
        shadows.SetMainLight(main);
        locator.ShadowMapController = shadows;
        return camera;
    }

    /// <summary>
    /// What a battle camera does to its picture: the two blurs that timelines call for, off until a blur clip plays,
    /// then the bloom, which the background tunes and timelines flash.
    /// </summary>
    static BlurCompositeController AddLensEffects(Node lens)
    {
        var motion = lens.Add(new MotionBlurController { EnableMotionBlur = false });
        var radial = lens.Add(new RadialBlurController { EnableRadialBlur = false });
        var bloom = lens.Add(new BloomController { SoftThreshold = 0.12f, Intensity = 1 });
        lens.Add(new PostProcessPlayerTransparent(motion, radial, bloom));
        return lens.Add(new BlurCompositeController());
    }

    public static readonly (float X, float Z, float Heading) SupportPlace = (-58, 40, 80);

    /// <summary>
    /// The framings of a unit in focus: at rest it shares the frame with its foe; a melee blow follows the attacker in
    /// and frames the target, a blow taken frames the unit hit from over the heads of its side, and a shot stays nearer the shooter. A place further
    /// from the other side has further to go to its foe, so its blow pushes in further and narrows the view more.
    /// </summary>
    static FreeCameraViewpoint NewViewpoint((float X, float Z, float Heading) place)
    {
        var (nearest, far) = (44f, Vector2.Distance(new(place.X, place.Z), new(-MathF.Sign(place.X) * 27, 12)));
        var reach = Math.Max(0, far - nearest);
        return new()
        {
            IdleParameters = new(40, 0.5f, 0, 0, 0),
            EnemyAttackViewParameters = new(40, 0.55f, 0, 14, 0),
            ReceiveMeleeHitParameters = new(30, 0.7f, 0, 10, 12),
            MeleeHitParameters = new(33 - 0.1f * reach, 0.35f, 0, 0, 16 + 0.3f * reach),
            RangedHitParameters = new(32 - 0.1f * reach, 0.55f, 0, 0, 8 + 0.2f * reach),
        };
    }

    /// <summary>
    /// Where the close-ups of a unit may stand, in its place's own frame, best first: straight before it, else to one
    /// side or the other, for a neighbour that stands in front would fill the view.
    /// </summary>
    static readonly Vector3[] nearViews = [new(-4, 14, 26), new(12, 16, 22), new(-20, 16, 18)];

    static readonly Vector3[] farViews = [new(-8, 12, 48), new(18, 14, 44), new(-28, 14, 38)];

    /// <summary>How far every other place must stay from the line between a close-up and its unit.</summary>
    const float ViewClearance = 10;

    /// <summary>The first of the views whose line to the unit passes clear of every other place, else the clearest.</summary>
    /// <remarks>
    /// Plain loops over the places: the sequence operators over these tuples would each be compiled on the first
    /// battle's way in.
    /// </remarks>
    internal static Vector3 ClearView(Vector3[] views, (float X, float Z, float Heading) place)
    {
        var (sine, cosine) = MathF.SinCos(float.DegreesToRadians(place.Heading));
        List<Vector2> others = new(playerPlaces.Length + enemyPlaces.Length + 1);
        void AddOther((float X, float Z, float Heading) other)
        {
            if (other == place)
                return;
            var (x, z) = (other.X - place.X, other.Z - place.Z);
            others.Add(new(x * cosine - z * sine, x * sine + z * cosine));
        }
        foreach (var other in playerPlaces)
            AddOther(other);
        foreach (var other in enemyPlaces)
            AddOther(other);
        AddOther(SupportPlace);
        float Clearance(Vector3 view)
        {
            var eye = new Vector2(view.X, view.Z);
            var nearest = float.PositiveInfinity;
            foreach (var other in others)
            {
                var along = Math.Clamp(Vector2.Dot(other, eye) / eye.LengthSquared(), 0, 1);
                nearest = Math.Min(nearest, Vector2.Distance(other, eye * along));
            }
            return nearest;
        }
        var (clearest, widest) = (views[0], float.NegativeInfinity);
        foreach (var view in views)
        {
            var clearance = Clearance(view);
            if (clearance >= ViewClearance)
                return view;
            if (clearance > widest)
                (clearest, widest) = (view, clearance);
        }
        return clearest;
    }

    /// <summary>
    /// Behind the unit and well over its head: the free camera keeps this height, so that it looks over the unit's
    /// teammates rather than through them, and stands here when it cannot swing round. Its view at rest is wide
    /// enough for a wave of three to stand whole beside the unit.
    /// </summary>
    static readonly Vector3 ViewpointPlace = new(0, 30, -44);

    /// <summary>
    /// The anchors of the positions lie on the timeline's stage, beside its camera, so that a timeline's camera track
    /// places the units that it shows along with its shots. Each anchor's place is also kept as its base pose, which
    /// the anchors go back to when a timeline ends.
    /// </summary>
    internal static Node BuildLayout()
    {
        var root = new Node("BattleLayout_Default");
        var layout = root.Add(new Battle3dLayout());
        var view = layout.timelineView = root.AddChild(new Node("TimelineView"));
        var poses = layout.poseManager = root.AddChild(new Node("Poses")).Add(new BattlePoseManager());
        BattleArvPose Pose(
            string name,
            (float X, float Z, float Heading) place,
            EBattlePose basePose,
            (float X, float Z, float Heading)? framedAs = null
        )
        {
            var (position, heading) = (new Vector3(place.X, 0, place.Z), new Vector3(0, place.Heading, 0));
            var node = view.AddChild(new Node(name) { LocalPosition = position, LocalEulerAngles = heading });
            var pose = node.Add(new BattleArvPose());
            pose.hitEffectPosition = node.AddChild(new Node("HitEffect") { LocalPosition = new(0, 12, 0) });
            // The free camera keeps the height of the viewpoint and swings it round the unit to face its foe; the
            // close-ups stand in front of the unit, one at its chest and one far enough off to see it whole.
            pose.viewPoint = node.AddChild(new Node("FreeCameraViewpoint") { LocalPosition = ViewpointPlace })
                .Add(NewViewpoint(framedAs ?? place));
            pose.frontalViewpointNear = node.AddChild(
                new Node("FrontalNear") { LocalPosition = ClearView(nearViews, place) }
            );
            pose.frontalViewpointFar = node.AddChild(
                new Node("FrontalFar") { LocalPosition = ClearView(farViews, place) }
            );
            var rest = poses.Node.AddChild(
                new Node(basePose.ToString()) { LocalPosition = position, LocalEulerAngles = heading }
            );
            poses.allPoses.Add(rest.Add(new BattlePose { pose = basePose }));
            return pose;
        }
        layout.playerPositions = new BattleArvPose[playerPlaces.Length];
        for (var i = 0; i < playerPlaces.Length; i++)
            layout.playerPositions[i] = Pose($"Player_{i + 1}", playerPlaces[i], EBattlePose.BasePlayer1 + i);
        layout.enemyPositions = new BattleArvPose[enemyPlaces.Length];
        for (var i = 0; i < enemyPlaces.Length; i++)
        {
            var pose = layout.enemyPositions[i] = Pose($"Enemy_{i + 1}", enemyPlaces[i], EBattlePose.BaseEnemy1 + i);
            // The mark of a coming strong attack, hidden until the enemy prepares one.
            var mark = pose.Node.AddChild(new Node(nameof(DangerIcon)) { IsActive = false });
            mark.Add(
                new DangerIcon { unitPosition = EUnitPosition.Enemy1 + i, iconSprite = mark.Add(new SpriteRenderer()) }
            );
            pose.dangerIcon = mark;
        }
        // The support unit's blow ends as near its foe as the front player's, so its camera pushes in as that one's.
        layout.supportPosition = Pose("Support", SupportPlace, EBattlePose.BaseSupport, framedAs: playerPlaces[0]);
        layout.playersCenter = root.AddChild(new Node("PlayersCenter") { LocalPosition = new(-27, 0, 12) });
        layout.enemiesCenter = root.AddChild(new Node("EnemiesCenter") { LocalPosition = new(27, 0, 12) });
        var lens = view.AddChild(
            new Node(TimelineStrings.TimelineCameraObjectName) { LocalPosition = new(0, 24, -78) }
        );
        layout.timelineCamera = lens.Add(
            new Camera
            {
                FieldOfView = 30,
                NearClip = 2,
                FarClip = 2000,
            }
        );
        // The timeline's shots are framed at 16:9; on a narrower screen they keep their width, so that the opening's
        // line of units stays whole at 4:3.
        lens.Add(new HeldWidthView());
        layout.blurController = AddLensEffects(lens);
        lens.Add(new ResolutionConverter());
        layout.director = root.Add(new Director());
        layout.notificationReceiver = root.Add(new NotificationReceiver());
        layout.worldEffectRoot = root.AddChild(new Node("WorldEffects"));
        layout.hitEffectRoot = root.AddChild(new Node("HitEffects"));
        layout.deathEffectRoot = root.AddChild(new Node("DeathEffects"));
        return root;
    }
}
