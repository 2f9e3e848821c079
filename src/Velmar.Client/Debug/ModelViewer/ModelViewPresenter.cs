using ShaderLib.ShadowMapping;
using Stowmere;
using Velmar.Battles;
using Velmar.Timelines;

namespace Velmar.Tests;

/// <summary>
/// The model viewer's controls over its 3D stage: the Arv, weapon and backdrop lists, a drag that orbits the camera
/// round the model, and a camera reset. While the catalogue loads, a gauge counts the models.
/// </summary>
public sealed partial class ModelViewPresenter : RectComponent
{
    /// <summary>Degrees of orbit for each pixel dragged.</summary>
    const float OrbitPerPixel = 0.1f;

    public static readonly Vector3 CameraHome = new(0, 10, -30);

    Node root = null!;
    Camera mainCamera = null!;
    Light mainLight = null!;
    Light secondLight = null!;
    ShadowMapController shadowMapController = null!;
    Node cameraTargetPoint = null!;
    ModelViewModel model = null!;
    Node? instance;
    Animator? instanceAnimator;
    readonly List<Node> weaponInstanceList = [];
    bool isShowDropdown;
    Scene? backgroundScene;
    IAssetManager assets = null!;

    /// <summary>The 3D stage the presenter works on, which its screen builds beside it.</summary>
    public void Attach(
        Node root,
        Camera camera,
        (Light Main, Light Second) lights,
        ShadowMapController shadows,
        Node cameraTarget
    ) =>
        (this.root, mainCamera, mainLight, secondLight, shadowMapController, cameraTargetPoint) = (
            root,
            camera,
            lights.Main,
            lights.Second,
            shadows,
            cameraTarget
        );

    public ModelViewModel? Model => model;

    public Node? Instance => instance;

    public IReadOnlyList<Node> WeaponInstances => weaponInstanceList;

    public Camera MainCamera => mainCamera;

    public Node CameraTarget => cameraTargetPoint;

    public Dropdown ModelList => modelDropdown;

    public Dropdown WeaponList => weaponDropdown;

    public Dropdown BackgroundList => backgroundDropdown;

    /// <summary>Shows the loading view, whose gauge follows the models loaded.</summary>
    public void Initialize(ModelViewModel model, IAssetManager assetManager)
    {
        (this.model, assets) = (model, assetManager);
        loading.IsActive = true;
        model
            .LoadingCount.Subscribe(count =>
            {
                loadingGauge.FillAmount = model.LoadingCountMax == 0 ? 1 : (float)count / model.LoadingCountMax;
                loadingCountText.Text = $"{count} / {model.LoadingCountMax}";
            })
            .AddTo(this);
        loadingText.FadeTo(0.25f, 0.75f).SetLoops(Tween.Forever, LoopKind.Yoyo).SetLink(this);
    }

    /// <summary>Fills and binds the lists; the entries they stand on are shown at once.</summary>
    public void Run()
    {
        modelDropdown.Options = [.. model.ArvDataSet.Select(entry => $"{entry.Id} {entry.Name}")];
        viewUiButton.OnClick.Subscribe(_ => model.SetViewUi(!model.IsViewUi.CurrentValue)).AddTo(this);
        model.IsViewUi.Subscribe(isShown => hideUiRoot.IsActive = isShown).AddTo(this);
        weaponDropdown.Options = ["No weapon", .. model.WeaponDataSet.Select(entry => entry.Name ?? "")];
        backgroundDropdown.Options = [.. model.BackgroundDataSet.Select(entry => entry.Name)];
        if (model.ArvDataSet.Count > 0)
            modelDropdown.Shown.Subscribe(ChooseModel).AddTo(this);
        weaponDropdown.Shown.Subscribe(ChooseWeapon).AddTo(this);
        if (model.BackgroundDataSet.Count > 0)
            backgroundDropdown.Shown.Subscribe(index => Start(() => ChooseBackground(index))).AddTo(this);
        gestureController.SingleSwipe.Subscribe(UpdateCamera).AddTo(this);
        cameraResetButton.OnClick.Subscribe(_ => ResetCamera()).AddTo(this);
        loading.IsActive = false;
    }

    void ChooseModel(int index)
    {
        if (instance is not null)
        {
            instance.Destroy();
            instance = null;
            instanceAnimator = null;
            weaponInstanceList.Clear();
        }
        var entry = model.ArvDataSet[index];
        instance = entry.view?.Instantiate(root);
        if (instance is null)
            return;
        instance.Name = entry.view!.Name;
        instance.GetOrAdd<ArvBattleController>();
        instanceAnimator = instance.FindInChildren<Animator>(includeInactive: true);
        if (instanceAnimator is not null && entry.animator is not null)
            instanceAnimator.Controller = entry.animator;
        SetMaterial();
        CreateWeapon(weaponDropdown.Value);
        instanceAnimator?.SetBool("AttackStance", true);
    }

    void ChooseWeapon(int index)
    {
        if (weaponInstanceList.Count > 0)
        {
            instance?.Require<ArvBattleController>().ClearWeapon();
            foreach (var weapon in weaponInstanceList.Where(weapon => !weapon.IsDestroyed))
                weapon.Destroy();
            weaponInstanceList.Clear();
        }
        CreateWeapon(index);
    }

    /// <summary>Hangs each hand's piece of the weapon on its attach point; the first entry is no weapon.</summary>
    public void CreateWeapon(int index)
    {
        if (index == 0 || instance is null)
            return;
        var controller = instance.Require<ArvBattleController>();
        var placed = new List<Node>();
        foreach (var hand in model.WeaponDataSet[index - 1].WeaponData)
        {
            if (instance.DeepFind(TimelineStrings.AttachPointName(hand.AttachPoint)) is not { } attach)
                continue;
            if (hand.View?.Instantiate(attach) is not { } piece)
                continue;
            piece.Name = hand.View.Name;
            placed.Add(piece);
            weaponInstanceList.Add(piece);
        }
        if (placed.Count > 0)
            controller.SetWeapon(1, placed);
    }

    /// <summary>One backdrop at a time, lit as its data says, with its rim light on the model.</summary>
    async Task ChooseBackground(int index)
    {
        if (backgroundScene is { } previous)
            Scenes.Unload(previous);
        backgroundScene = null;
        var entry = model.BackgroundDataSet[index];
        backgroundScene = await assets.LoadSceneImmediatelyAsync(
            BattleAssetPathResolver.GetBackgroundScenePath(entry.BackgroundId),
            LoadSceneMode.Additive
        );
        if (entry.BackgroundData is { } data)
        {
            data.SetLightProperties(mainLight, secondLight);
            data.PostProcessingSettings.ApplyBloomAndAOSettings(mainCamera);
            shadowMapController.SetLightAngle(data.ShadowLightRotation);
            // The profile kept beside the data, not the copy inside it.
            data.PostProcessingSettings.postProcessProfile = entry.PostProcessProfile;
            data.PostProcessingSettings.ApplyProfileToCameras([mainCamera]);
        }
        model.SetCurrentBackground(entry.SceneName);
        shadowMapController.UnInitialize();
        shadowMapController.Initialize();
        SetMaterial();
    }

    /// <summary>A drag orbits the camera round the target: sideways about the world's up, upwards about its own right.</summary>
    public void UpdateCamera(Vector2 delta)
    {
        if (isShowDropdown)
            return;
        var camera = mainCamera.Node;
        var target = cameraTargetPoint.Position;
        RotateAround(camera, target, Vector3.UnitY, delta.X * OrbitPerPixel);
        RotateAround(camera, target, camera.Right, delta.Y * -OrbitPerPixel);
    }

    static void RotateAround(Node node, Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), float.DegreesToRadians(degrees));
        node.Position = point + Vector3.Transform(node.Position - point, turn);
        node.Rotation = turn * node.Rotation;
    }

    public void ResetCamera()
    {
        mainCamera.Node.LocalPosition = CameraHome;
        mainCamera.Node.LocalEulerAngles = Vector3.Zero;
    }

    /// <summary>The model takes the rim light and matcap of the chosen backdrop.</summary>
    public void SetMaterial()
    {
        if (instance?.Get<BattleControllerBase>() is not { } controller)
            return;
        if (model.BackgroundDataSet.ElementAtOrDefault(backgroundDropdown.Value)?.BackgroundData is not { } data)
            return;
        var settings = data.PostProcessingSettings;
        controller.SetMaterialData(settings.ArvRimLightColor, settings.ArvRimLightPower, settings.MatCapTexture);
    }

    /// <summary>Swipes over an open list choose from it; they move no camera.</summary>
    protected override void OnUpdate() =>
        isShowDropdown = modelDropdown.IsOpen || weaponDropdown.IsOpen || backgroundDropdown.IsOpen;

    protected override void OnDestroy()
    {
        if (backgroundScene is { } scene)
            Scenes.Unload(scene);
        shadowMapController.UnInitialize();
    }
}
