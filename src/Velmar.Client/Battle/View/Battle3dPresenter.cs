using System.Globalization;
using Stowmere;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// The 3D battle view: it loads the battle's background with its lights, keeps the pool of effects, and puts in the
/// layout of poses that fits each wave.
/// </summary>
public partial class Battle3dPresenter : Component, IBattleField
{
    public BattleLocator locator = null!;
    public Battle3dLayout? layout;
    public BattleLayoutBundle layoutBundle = new();
    public Node hiddenObjectsContainer = null!;

    /// <summary>The renderers of the numbers over the units, handed out in turn.</summary>
    public NumberPerformer3D[] numberPerformers = [];

    /// <summary>What the number renderers draw with; their sheets are loaded with the background.</summary>
    public DamageNumberMaterials? numberMaterials;

    int numbersPerformerIndex;

    /// <summary>An effect under the camera; a reset destroys it.</summary>
    public Node? cameraChildEffectInstance;

    /// <summary>What a background without a sky shows behind it.</summary>
    static readonly Color SolidBackground = new(0.05f, 0.06f, 0.08f);

    BattleEffectManager? effectManager;
    bool isResetHandlerRegistered;

    /// <summary>The background scene that this presenter loaded and has not yet let go.</summary>
    Scene? backgroundScene;

    public virtual Battle3dLayout? Layout => layout;

    /// <summary>Where hidden unit models, hidden weapons and idle effects wait.</summary>
    public virtual Node HiddenObjectsContainer => hiddenObjectsContainer;

    public virtual BattleEffectManager? EffectManager => effectManager;

    public Node? PoseNode(EUnitPosition position) => Layout?.PoseForPosition(position)?.Node;

    public void StandAloneForRangedAttack(EUnitPosition position)
    {
        if (Layout is { } layout)
            layout
                .PoseForPosition(position)
                ?.TemporarilyOverridePosition(
                    locator,
                    layout.CameraParameters.enemyRangedSingleAttackPlayerPosition,
                    addToCurrentPosition: false
                );
    }

    public void OffsetForMultiHit(EUnitPosition position, Node? model, bool isOffsetPosition)
    {
        if (Layout?.PoseForPosition(position) is not { } pose)
            return;
        var offset = isOffsetPosition ? pose.multiHitCameraOffset : Vector3.Zero;
        if (model is not null)
            model.LocalPosition = offset;
        pose.HitEffectPosition.LocalPosition = pose.HitEffectDefaultLocalPosition + offset;
    }

    public void PlayStatusEffects(EUnitPosition position) => EffectManager?.PlayLoopStatusEffectsForPosition(position);

    public void StopStatusEffects(EUnitPosition position) => EffectManager?.StopStatusEffectsAtPosition(position);

    public void HideStatusEffects(EUnitPosition position) => EffectManager?.HideStatusEffectsForPosition(position);

    public void ShowBarrier(ArvInstanceData unit, EUnitPosition giver, bool againstDamage)
    {
        if (unit.Controller?.BarrierPerformer is not { } performer)
            return;
        var delay = BarrierDelay(giver);
        Start(() => (againstDamage ? performer.ShowBetaBarrier(delay) : performer.ShowAlphaBarrier(delay)));
    }

    /// <summary>How long a barrier waits to be shown: it differs for barriers that each side gives.</summary>
    float BarrierDelay(EUnitPosition giver) =>
        Layout?.CameraParameters is not { } parameters ? 0
        : giver.IsPlayer() ? parameters.playerBarrierActivateDelay
        : parameters.enemyBarrierActivateDelay;

    public string BackgroundSceneName =>
        string.Format(CultureInfo.InvariantCulture, "background_{0:D4}", locator.BattleData?.BackgroundId ?? 0);

    /// <summary>The battlefield's stage model, ordered ahead of the background that is built from it.</summary>
    (IAssetManager Assets, string Path)? orderedStage;

    /// <summary>
    /// Orders for the battle's first wait on its assets what <see cref="Initialize"/> would otherwise decode on the main
    /// thread: the number sheets and the battlefield's stage model, which that wait's batch decodes on the workers
    /// beside the battle's other assets.
    /// </summary>
    public void OrderAhead(IAssetManager assetManager)
    {
        numberMaterials?.Order(assetManager);
        if (locator.BattleData is not { } data || orderedStage is not null)
            return;
        var path = BattleViews.StagePath(data.BackgroundId);
        if (!assetManager.ExistsInCatalog(path))
            return;
        assetManager.Load<Template>(path, _ => { });
        orderedStage = (assetManager, path);
    }

    /// <summary>What <see cref="OrderAhead"/> orders, for a screen that decodes the battle's files before it.</summary>
    public static string[] PathsOrderedAhead(IBattleData data) =>
        [BattleViews.StagePath(data.BackgroundId), .. DamageNumberSheets.Paths];

    /// <summary>Loads and lights the background; at the battle's start it also takes the background's post-processing.</summary>
    public async Task Initialize(IAssetManager assetManager, bool isReset)
    {
        effectManager = new BattleEffectManager(locator);
        var data =
            locator.BattleData ?? throw new InvalidOperationException("The battle view needs the battle's data.");
        var path = BattleAssetPathResolver.GetBackgroundScenePath(data.BackgroundId);
        var scene =
            await assetManager.LoadSceneImmediatelyAsync(path, LoadSceneMode.Additive)
            ?? throw new InvalidOperationException("The battle's background could not be loaded: " + path);
        backgroundScene = scene;
        if (numberMaterials is { IsLoaded: false } materials)
            await materials.Load(assetManager);
        if (scene.Roots.FirstOrDefault(root => root.Get<BattleBackground>() is not null) is { } background)
            foreach (var renderer in background.FindAllInChildren<MeshRenderer>(includeInactive: true))
                (renderer.ReceivesShadows, renderer.CastsShadows) = (false, false);
        Scenes.Active = scene;
        locator.FreeCamera?.Initialize(locator);
        ApplyClearFlags();
        var backgroundData = locator.AssetManager?.BackgroundData;
        if (backgroundData is not null)
        {
            if (locator is { MainLight: { } main, SecondLight: { } second })
                backgroundData.SetLightProperties(main, second);
            BattleOverrideColorManager.LoadOverrides(backgroundData);
            locator.ShadowMapController?.SetLightAngle(backgroundData.ShadowLightRotation);
        }
        if (isReset)
            return;
        if (!isResetHandlerRegistered)
        {
            locator.SceneReset?.RegisterPreResetHandler(HandleReset);
            isResetHandlerRegistered = true;
        }
        backgroundData?.PostProcessingSettings.ApplyToScene(locator);
    }

    /// <summary>Whether the wave coming in has a big enemy, whose bulk reaches over the middle of the field.</summary>
    static bool IsHeldByBigEnemy(BattleLocator locator) =>
        locator.BattleContext?.Wave is >= 1 and var wave
        && locator.BattleData?.EnemyWaves is { } waves
        && wave <= waves.Length
        && waves[wave - 1].EnemyUnits.Any(unit => unit is QorvBattleUnit { IsParts: false, IsSkelk: false });

    /// <summary>Puts in the layout for the wave: the units leave the old poses and take their places on the new ones.</summary>
    public virtual void UpdateLayout(int enemiesCount)
    {
        var template = layoutBundle.GetLayoutView(locator, enemiesCount);
        locator.FreeCamera?.OnLayoutChanged(locator);
        locator.CameraDriver?.SetOverrideController(
            locator,
            template.FreeCameraAnimator ?? (IsHeldByBigEnemy(locator) ? BattleCameraRig.BigEnemyController : null)
        );
        var characters = locator.CharacterManager;
        characters.HideAllPlayers();
        characters.HideAllEnemys();
        characters.HideSupport();
        effectManager?.ClearEffectPool();
        layout?.Node.Destroy();
        var instance = template.Instantiate(Node);
        instance.Node.Name = template.Node.Name;
        instance.TimelineCamera.Node.IsActive = false;
        if (locator.CameraParameters is { } parameters)
            instance.cameraParameters = parameters;
        layout = instance;
        characters.ShowAllPlayers();
        characters.ShowSupport();
        characters.ShowAllEnemies();
        var backgroundData = locator.AssetManager?.BackgroundData;
        backgroundData?.PostProcessingSettings.ApplyToScene(locator);
        TimelineContext.Instance.CompatibilitySwapEffects = backgroundData?.CompatibilitySwapEffects;
        if (locator is { FogParameters: { } fog, CommandCamera: { } command })
            fog.Setup(command, instance.TimelineCamera, BackgroundSceneName);
        ApplyClearFlags();
        effectManager?.OnLayoutChanged();
    }

    /// <summary>
    /// The next number renderer, after all the others: one whose numbers still show gives up only the slots that the
    /// new numbers take.
    /// </summary>
    public NumberPerformer3D GetNumbersPerformer()
    {
        var performer = numberPerformers[numbersPerformerIndex];
        numbersPerformerIndex = (numbersPerformerIndex + 1) % numberPerformers.Length;
        return performer;
    }

    public Task PrepareEffectsForTimeline(Timeline timeline) =>
        effectManager?.PrepareTimelineEffects(timeline) ?? Task.CompletedTask;

    /// <summary>Lets go of the effects and of this battle's background. The unload is not awaited.</summary>
    internal Task HandleReset()
    {
        ReleaseView();
        if (orderedStage is var (assets, path))
            assets.Unload(path);
        orderedStage = null;
        cameraChildEffectInstance?.Destroy();
        cameraChildEffectInstance = null;
        return Task.CompletedTask;
    }

    protected override void OnDestroy() => ReleaseView();

    /// <summary>
    /// The background is let go as the scene instance that was loaded, not by its name: a reset usually loads the same
    /// background again, and by the time an unload by name ran, that name would be the new one's.
    /// </summary>
    void ReleaseView()
    {
        effectManager?.Dispose();
        effectManager = null;
        TimelineContext.Instance.CompatibilitySwapEffects = null;
        if (backgroundScene is { } scene)
            Scenes.Unload(scene);
        backgroundScene = null;
    }

    void ApplyClearFlags()
    {
        var skybox = locator.CameraClearFlags == CameraClearFlags.Skybox;
        foreach (var camera in new[] { locator.CommandCamera, layout?.TimelineCamera }.OfType<Camera>())
            camera.ClearColor = skybox ? null : camera.ClearColor ?? SolidBackground;
    }
}
