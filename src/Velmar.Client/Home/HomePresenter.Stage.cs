using ShaderLib.Cameras;
using ShaderLib.Graphic;
using ShaderLib.ShadowMapping;
using Velmar.Battles;
using Velmar.Options;
using Velmar.Timelines;

namespace Velmar.Homes;

/// <summary>
/// The home stage: the favourite Arv on the 3D stage of the favourite background, lit by its light, with shadows and
/// bloom, drawn into a texture that the screen shows; or the favourite scene card, as a picture or a movie.
/// </summary>
public sealed partial class HomePresenter
{
    /// <summary>Where the stage stands, out of sight of the screens' own cameras.</summary>
    static readonly Vector3 stagePlace = new(0, -8000, 0);

    /// <summary>
    /// The camera looks almost level, so that the machine stands on the ground above the bottom buttons rather than
    /// behind them. The home backgrounds' opening views are taken from the same place, so that they give way to the live
    /// stage without a jump.
    /// </summary>
    static readonly Vector3 cameraPosition = new(0, 12, -56);
    static readonly Vector3 cameraTarget = new(0, 12.5f, 40);

    const string PlayerStreamName = "Player_1";
    const float DefaultFieldOfView = 32;

    /// <summary>Width over height of the canvas that the stage is framed for.</summary>
    const float FramedAspect = 1334f / 750;

    Scene? stageScene;
    Node stageRoot = null!;
    Node arvRoot = null!;
    Node transformRoot = null!;
    Camera renderCamera = null!;

    /// <summary>The camera rig's, which the timeline's camera track drives.</summary>
    Animator animator = null!;
    Director director = null!;
    Light mainLight = null!;
    Light secondLight = null!;
    ShadowMapController? shadows;
    RenderTexture? renderTexture;

    /// <summary>The vertical view that frames the stage on a screen as wide as the canvas.</summary>
    float stageFieldOfView = DefaultFieldOfView;
    Node? arvInstance;
    Animator? arvAnimator;
    ARVEyeEffectController? eyeFlash;
    ArvBattleController? battleController;

    public bool IsInitializedDirector => director?.Timeline is not null;

    /// <summary>Shows one group of the stage's objects and hides the other's.</summary>
    public void SetViewMode(HomeModel.ViewMode mode)
    {
        if (mode is not (HomeModel.ViewMode.ArvPilot or HomeModel.ViewMode.SceneCard))
            return;
        var isArvPilot = mode == HomeModel.ViewMode.ArvPilot;
        foreach (var node in arvPilotDisplayObjects)
            node.IsActive = isArvPilot;
        foreach (var node in sceneCardDisplayObjects)
            node.IsActive = !isArvPilot;
    }

    /// <summary>Builds the stage and puts the Arv on it, armed, placed as the bundle says, its timeline paused at 0.</summary>
    public async Task PrepareArvAsset(HomeAssetData? asset)
    {
        if (arvInstance is not null)
        {
            arvInstance.Destroy();
            (arvInstance, arvAnimator) = (null, null);
        }
        if (asset is null)
            return;
        BuildStage(asset.Stage);
        arvInstance = asset.ArvAsset.Instantiate(arvRoot);
        List<Node> weapons = [];
        foreach (var weapon in asset.WeaponData)
        {
            var name = $"{weapon.WeaponPosition}";
            if (arvInstance.DeepFind($"{name[0]}_Weapon_Attach_0{name[1]}") is { } hand)
                weapons.Add(weapon.WeaponAsset.Instantiate(hand));
        }
        // A machine that has a battle controller is armed and flashes its eyes through it.
        battleController = arvInstance.FindInChildren<ArvBattleController>();
        if (weapons.Count > 0)
            battleController?.SetWeapon(1, weapons);
        arvAnimator = arvInstance.FindInChildren<Animator>();
        arvInstance.FindInChildren<ARVArmorBreakController>()?.Initialize();
        if ((eyeFlash = arvInstance.FindInChildren<ARVEyeEffectController>()) is { } eye)
            eye.SetupRenderers();
        UpdateArvBackgroundData();
        if (model.ParameterBundle?.GetBundleData(model.DressupData.ArvId) is { } place)
        {
            transformRoot.LocalPosition = place.position;
            transformRoot.EulerAngles = place.rotation;
            stageFieldOfView = FieldOfViewOf(place.sensorSize);
        }
        SetupDirector();
        director.PlaysOnEnable = false;
        director.Time = 0;
        await Wait.Seconds(0.001);
        director.Pause();
    }

    /// <summary>The camera rig, the lights and the machine follow their tracks of the model's home timeline.</summary>
    public void SetupDirector()
    {
        var timeline = director.Timeline = model.AssetData.CurrentValue!.Timeline;
        var binder = new TimelineBinder(director)
            .RegisterBindingUsingStreamName(TimelineStrings.CameraStreamName, animator)
            .RegisterBindingUsingStreamName("MainLight", mainLight.Node)
            .RegisterBindingUsingStreamName("SecondLight", secondLight.Node);
        var unit = arvInstance?.DeepFind(TimelineStrings.QorvArvBodyPattern);
        var eye = arvInstance?.DeepFind("eye_mdl");
        foreach (var track in timeline.Outputs.Where(track => track.Name == PlayerStreamName))
            director.Bind(track, arvAnimator);
        if (unit is not null)
            binder
                .RegisterBindingUsingStreamName(PlayerStreamName, unit)
                .RegisterBindingUsingStreamName(TimelineStrings.WeaponOffStreamName(EUnitPosition.Player1), unit);
        if (eye is not null)
            binder.RegisterBindingUsingStreamName(TimelineStrings.EyeStreamName(EUnitPosition.Player1), eye);
        binder.BindAll();
        director.RebuildGraph();
    }

    /// <summary>
    /// The background's data sets the stage's two lights, the machine's rim light and matcap, and the lens's bloom;
    /// the key light then casts the machine's shadow on the ground.
    /// </summary>
    public void UpdateArvBackgroundData()
    {
        if (model.BackgroundData is not { } data || stageScene is null)
            return;
        var settings = data.PostProcessingSettings;
        battleController?.SetMaterialData(settings.ArvRimLightColor, settings.ArvRimLightPower, settings.MatCapTexture);
        data.SetLightProperties(mainLight, secondLight);
        settings.ApplyBloomAndAOSettings(renderCamera);
        if (shadows is not null)
        {
            shadows.SetMainLight(mainLight);
            shadows.Initialize();
        }
    }

    public void PlaySceneCardMovie()
    {
        if (model.SceneCardMovieData.CurrentValue is not { } bytes)
            return;
        moviePlayer.Node.IsActive = true;
        moviePlayer.Initialize(0);
        Start(() => moviePlayer.SetFile(bytes, Vector3.One));
        moviePlayer.SetVolume(SoundOptionVolume());
        moviePlayer.PlayMovie(onEnd: OnEndSceneCardMovie, isUseRetryPlay: true);
    }

    public void OnEndSceneCardMovie()
    {
        sceneCardImage.Node.IsActive = true;
        moviePlayer.Node.IsActive = false;
        PlayBgmWithFadeIn(1);
    }

    public void StopSceneCardMovie()
    {
        if (moviePlayer.IsPlaying.CurrentValue)
            moviePlayer.StopMovie();
        moviePlayer.Node.IsActive = false;
    }

    /// <summary>Once, as the cover lifts: a view of the stage, which gives way to the live one when it ends.</summary>
    public void PlayBackgroundMovie()
    {
        if (
            model.DressupData.HomeDisplayType != (int)HomeDisplayType.ArvPilot
            || model.BackgroundMovieData.CurrentValue is not { } bytes
        )
        {
            OnEndBackgroundMovie();
            return;
        }
        backgroundMovie.Node.IsActive = true;
        backgroundMovie.Initialize(0);
        Start(() => backgroundMovie.SetFile(bytes, Vector3.One));
        backgroundMovie.PlayMovie(onEnd: OnEndBackgroundMovie, isUseRetryPlay: true);
    }

    public void OnEndBackgroundMovie()
    {
        backgroundMovie.Node.IsActive = false;
        PlayBgmWithFadeIn(1);
    }

    public void StopBackgroundMovie()
    {
        if (backgroundMovie.IsPlaying.CurrentValue)
            backgroundMovie.StopMovie();
        backgroundMovie.Node.IsActive = false;
    }

    /// <summary>The stage is hidden with the screen, since it draws even when nothing shows it.</summary>
    void ShowStage(bool isShown)
    {
        if (stageScene is not null)
            stageRoot.IsActive = isShown;
    }

    void BuildStage(Template stage)
    {
        if (stageScene is not null)
            return;
        stageRoot = stage.Build();
        stageRoot.LocalPosition = stagePlace;
        stageScene = Scenes.Load("HomeStage", stageRoot);
        transformRoot = stageRoot.AddChild(new Node("TransformRoot"));
        arvRoot = transformRoot.AddChild(new Node("ArvRoot"));
        director = stageRoot.Add(new Director());
        // A stage is modelled under its key light; the fill light only helps out, and is never the key.
        mainLight = stageRoot.FindInChildren<Light>() ?? stageRoot.AddChild(new Node("MainLight")).Add(new Light());
        secondLight = stageRoot.AddChild(new Node("SecondLight")).Add(new Light { CanBeKey = false });
        // The home timeline moves the lens by its name under the rig, as a victory moves its camera round the machine:
        // the rig stands where the machine is placed.
        var rig = transformRoot.AddChild(new Node("CameraRig"));
        animator = rig.Add(new Animator(new(new AnimatorState("Idle"))));
        var lens = rig.AddChild(new Node(TimelineStrings.TimelineCameraObjectName) { LocalPosition = cameraPosition });
        lens.LocalRotation = Quaternion.Look(cameraTarget - cameraPosition);
        renderTexture = new(Screen.Width, Screen.Height, "HomeStage");
        renderCamera = lens.Add(
            new Camera
            {
                FieldOfView = stageFieldOfView = DefaultFieldOfView,
                NearClip = 2,
                FarClip = 2000,
                Target = renderTexture,
            }
        );
        var bloom = lens.Add(new BloomController { SoftThreshold = 0.12f, Intensity = 0.8f });
        lens.Add(new PostProcessPlayerTransparent(bloom));
        shadows = stageRoot.Add(
            new ShadowMapController
            {
                LightAngle = null,
                ShadowThreshold = 0.8f,
                ResolutionType = ShaderLib.ShadowMapping.ResolutionType.High,
                DrawsWithScreen = false,
            }
        );
        stageRoot.Add(
            new HomeStageRedraw
            {
                Camera = renderCamera,
                Bloom = bloom,
                Shadows = shadows,
            }
        );
        arvImage.Texture = renderTexture;
    }

    /// <summary>
    /// A resized window gets a stage picture of its own size, so that the stage is never stretched, and a window
    /// narrower than the canvas a wider view, so that the machine stays in the frame.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (renderTexture is null)
            return;
        if (renderTexture.Size != Screen.Size)
        {
            renderTexture.Dispose();
            renderTexture = new(Screen.Width, Screen.Height, "HomeStage");
            (renderCamera.Target, arvImage.Texture) = (renderTexture, renderTexture);
        }
        var aspect = Screen.Size.X / Screen.Size.Y;
        var fieldOfView =
            aspect >= FramedAspect
                ? stageFieldOfView
                : 2
                    * float.RadiansToDegrees(
                        MathF.Atan(MathF.Tan(float.DegreesToRadians(stageFieldOfView) / 2) * FramedAspect / aspect)
                    );
        if (renderCamera.FieldOfView != fieldOfView)
            renderCamera.FieldOfView = fieldOfView;
    }

    void DestroyStage()
    {
        if (stageScene is { } scene)
            Scenes.Unload(scene);
        renderTexture?.Dispose();
        (stageScene, renderTexture, arvAnimator) = (null, null, null);
    }

    float SoundOptionVolume() => SoundOptionModel.SavedBgmVolume.volume / (float)SoundVolume.MaxVolume;

    /// <summary>The vertical angle that a camera of that sensor gives at the home lens.</summary>
    static float FieldOfViewOf(Vector2 sensorSize) => 2 * float.RadiansToDegrees(MathF.Atan(sensorSize.Y / 2 / 42));
}
