using ShaderLib.Cameras;
using Velmar.Scenarios;
using Velmar.Sounds;
using Velmar.Timelines;
using Velmar.Tutorials;

namespace Velmar.Battles;

/// <summary>
/// The root of the battle screen. It wires the battle's services together, seeds the battle's chance, builds the
/// loop, waits until everything is ready, starts the battle when the screen is shown, and rebuilds it in place on a
/// reset.
/// </summary>
public partial class BattleScene : SceneBase
{
    public BattleLocator battleLocator = null!;
    public Battle2dPresenter? battle2dPresenter;
    public Battle3dPresenter? battle3dPresenter;
    public Node? battleDebug;
    public TutorialBattle? tutorialBattle;
    BattleLoopManager? battleLoopManager;
    BattleSceneReset? battleSceneReset;
    IBattleData? battleData;

    /// <summary>The pages of the common atlas that the status icons lie on, kept decoded while the battle lasts.</summary>
    IDisposable[] keptPages = [];

    /// <summary>The battle hides the common header and the main menu.</summary>
    public sealed class BattleSceneModelBase : SceneModelBase
    {
        public override bool IsViewCommonHeader => false;
        public override bool IsViewMainMenu => false;
    }

    public override ISceneModelBase? SceneModel => new BattleSceneModelBase();

    /// <summary>The running loop; a reset replaces it.</summary>
    public BattleLoopManager? Loop => battleLoopManager;

    protected override void InitializeCore(object? sceneData)
    {
        battleData = sceneData as IBattleData;
        battleDebug?.SetActive(false);
    }

    protected override async Task PrepareCore()
    {
        var data =
            battleData ?? throw new InvalidOperationException("The battle scene was opened without battle data.");
        keptPages = BattleAhead.TakeOver(Scope);
        UseMainRenderTarget();
        UseCommandCameras();
        // The driver holds the command camera, so it is put at rest rather than switched off.
        battleLocator.CameraDriver?.ChangeState(ECameraState.SceneStart);
        BattleRandom.SetSeed(data.RandomSeed);
        BattleRandom.FastForward(data.RandomUsageCount);
        battleSceneReset = new BattleSceneReset();
        battleSceneReset.RegisterPostResetHandler(ResetScene);
        battleLocator.Inject(data, assetManager, battleSceneReset);
        battleLocator.PlayerInput?.SetupAutoRound();
        battleLoopManager = new BattleLoopManager(battleLocator, data, null);
        await SetUp(battleLoopManager, data, isReset: false);
        TimelineContext.Instance.Locator = battleLocator;
        ScreenController.SetScreenProperties();
        ScreenController.SetFps(ScreenController.InGameFps);
        if (TutorialManager.Instance?.IsPlaying == true)
            tutorialBattle?.Initialize(battleLocator);
    }

    /// <summary>
    /// Fetches what the battle that the locator was given needs, and sets it up on its loop and presenters, with the
    /// shadows drawn afresh. A reset first lets go of the shadows of the battle that it replaces.
    /// </summary>
    protected async Task SetUp(BattleLoopManager loop, IBattleData data, bool isReset)
    {
        if (isReset)
            loop.UnInitializeShadowMap();
        battle3dPresenter?.OrderAhead(assetManager);
        battle2dPresenter?.OrderAhead(assetManager);
        await battleLocator.PrepareAfterInject(isReset);
        await battleLocator.Sounds.Prepare(data, assetManager);
        await assetManager.Wait();
        battleLocator.AssetManager?.AfterSceneAssetsDownloaded(battleLocator);
        await SoundSheetsRead();
        if (!isReset)
            loop.UnInitializeShadowMap();
        await loop.Initialize();
        await InitializePresenters(isReset);
        loop.InitializeShadowMap();
    }

    /// <summary>The battle's sheets are read on the workers; its first cue may play only once they are registered.</summary>
    static Task SoundSheetsRead() => SoundManager.IsNotNull ? SoundManager.Instance.SheetsRead() : Task.CompletedTask;

    /// <summary>The texture that the battle's cameras draw into when they draw at less than the screen's resolution.</summary>
    public const string MainRenderTargetName = "MainRenderTarget";

    /// <summary>
    /// Has the timeline camera and the command camera draw into one texture at the process's camera resolution, which
    /// their converters stretch over the screen. At the full resolution the converters refuse it, and the cameras draw
    /// to the screen; the texture, which nobody took, is let go.
    /// </summary>
    protected void UseMainRenderTarget()
    {
        var rate = CameraResolution.Instance.Ratio;
        var target = ResolutionConverter.CreateRenderTexture(rate, depthBits: 24, MainRenderTargetName);
        Camera?[] cameras = [battle3dPresenter?.Layout?.TimelineCamera, battleLocator.CommandCamera];
        foreach (
            var converter in cameras
                .Select(camera => camera?.Node.Get<ResolutionConverter>())
                .OfType<ResolutionConverter>()
        )
            converter.Apply(rate, target);
        if (cameras.All(camera => camera?.Target != target))
            target.Dispose();
    }

    /// <summary>
    /// The battle opens on the command camera, with the camera rig on its opening shot until a step asks it for another, and
    /// with the timelines' sound effects heard.
    /// </summary>
    protected void UseCommandCameras()
    {
        if (battle3dPresenter?.Layout is { } layout)
            layout.TimelineCamera.Enabled = false;
        battleLocator.CommandCamera?.Enabled = true;
        TimelineContext.Instance.SeMute = false;
    }

    protected async Task InitializePresenters(bool isReset)
    {
        if (battle3dPresenter is not null)
            await battle3dPresenter.Initialize(assetManager, isReset);
        if (battle2dPresenter is not null)
            await battle2dPresenter.Initialize(isReset);
    }

    /// <summary>The battle starts only once its screen is shown.</summary>
    protected override void OnSceneCore()
    {
        base.OnSceneCore();
        Start(() => battleLoopManager?.OnStart());
    }

    public override void FromPrevious()
    {
        base.FromPrevious();
        if (battleData?.SceneType != EBattleSceneType.Story || battleLocator.ScenarioPresenter is not { } stage)
            return;
        stage.SetActiveCameras(true);
        stage.Run();
    }

    /// <summary>
    /// Rebuilds the battle from the next battle data once every pre-reset handler has run. The battle's chance is not
    /// seeded again: it goes on from where the last battle left it.
    /// </summary>
    async Task ResetScene(IBattleData next)
    {
        battleData = next;
        UseCommandCameras();
        battleLocator.Inject(next, assetManager, battleSceneReset);
        battleLocator.PlayerInput?.SetupAutoRound();
        battleLoopManager = new BattleLoopManager(battleLocator, next, null);
        await SetUp(battleLoopManager, next, isReset: true);
        Start(() => battleLoopManager.OnStart());
    }

    public override async Task ToNext()
    {
        await base.ToNext();
        battleLocator.DisposeVoiceAnalyzer();
        if (battleLocator.ScenarioModel is { } scenario)
            await scenario.ForceRelease();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (battleData?.Repository?.IsRetire == true && SoundManager.IsNotNull)
            SoundManager.Instance.ReleaseBattleSoundBundle(assetManager);
        battleLoopManager?.Dispose();
        Array.ForEach(keptPages, kept => kept.Dispose());
        BattleAhead.LetGoOfStatusPages();
        TimelineContext.Instance.Locator = null;
        BattleAccessor.BattleLocator = null;
        ScreenController.SetScreenProperties();
        Application.KeepsScreenAwake = false;
    }
}
