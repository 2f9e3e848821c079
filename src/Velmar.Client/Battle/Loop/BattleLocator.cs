using ShaderLib.Graphic;
using ShaderLib.ShadowMapping;
using Stowmere;
using Velmar.Apis.Pvp.Battle;
using Velmar.Apis.Pvp.Deck;
using Velmar.Apis.Pvp.Deck.Unit;
using Velmar.Networks;
using Velmar.Options;
using Velmar.Pvps;
using Velmar.Saves;
using Velmar.Scenarios;
using Velmar.Sounds;
using Velmar.Timelines;
using GraphicQuality = ShaderLib.Cameras.GraphicQuality;
using ResolutionType = ShaderLib.ShadowMapping.ResolutionType;

namespace Velmar.Battles;

/// <summary>
/// The battle scene's service locator, handed to every battle operation. The scene fills its references; the loop and
/// the set-up inject the running services. A reference the scene lacks is none: the rules then run without that view.
/// </summary>
public partial class BattleLocator : Component
{
    public BattleLocator() => CharacterManager = new BattleCharacterManager(this);

    readonly Dictionary<string, Timeline> timelineAssets = [];

    // Presenters and performers.
    public Battle3dPresenter? Presenter3d { get; set; }
    public Battle2dPresenter? Presenter2d { get; set; }

    /// <summary>The 3D view as the rules see it.</summary>
    public IBattleField? Field => Presenter3d;

    /// <summary>The HUD's unit panels as the roster sees them.</summary>
    public IUnitPanels? UnitPanels => Presenter2d;
    public NextWavePerformer? NextWavePerformer { get; set; }
    public BonusWavePerformer? BonusWavePerformer { get; set; }
    public NextTurnPerformer? NextTurnPerformer { get; set; }
    public StartEffectPerformer? StartEffect { get; set; }
    public ForcedActionPerformer? ForcedActionPerformer { get; set; }
    public StrongAttackMotionPresenter? StrongAttackPresenter { get; set; }
    public CutInCommandSkillPerformer? CommandSkillPerformer { get; set; }
    public CutInCommandSkillPerformer? ExSkillPerformer { get; set; }
    public UnitUiPerformer? UnitUiPerformer { get; set; }
    public UnitUiPerformer? EnemyUiPerformer { get; set; }
    public ReActionPerformer? ReActionPerformer { get; set; }
    public ReliefPerformer? ReliefPerformer { get; set; }
    public EffectBandPerformer? EffectBand { get; set; }
    public CounterAttackPerformer? CounterAttackPerformer { get; set; }
    public DropItemCountPerformer? DropItemCountPerformer { get; set; }
    public Node? InstantiatedUiViewsRoot { get; set; }

    // The 3D view and its cameras.
    public ShadowMapController? ShadowMapController { get; set; }
    public FogParameterSO? FogParameters { get; set; }

    // The HUD.
    public CommandSelect? CommandSelect { get; set; }
    public TargetUnitSelect? TargetUnitSelect { get; set; }
    public TurnDisplayPresenter? TurnDisplay { get; set; }
    public UiColorAnimation? ScreenOverlay { get; set; }

    /// <summary>What draws the HUD: the scripts' camera commands take it away with the field's camera.</summary>
    public Node? UiCamera { get; set; }
    public Node? TurnText { get; set; }
    public Node? WaveText { get; set; }
    public Node? WaveTextObject { get; set; }
    public Node? BonusWaveObject { get; set; }
    public BattleLogController? LogController { get; set; }
    public BattleUiTarget? BattleUiTarget { get; set; }

    // Libraries.
    public BattleStatusIconLibrary? StatusIconLibrary { get; set; }
    public BattleSkillEffectImages? SkillEffectImages { get; set; }
    public DamageEffectBundle? DamageEffects { get; set; }

    // Debug, templates and containers.
    public AwaitableButton? WaitButton { get; set; }
    public Node? SkillName { get; set; }
    public BattleDebugPanel? BattleDebugPanel { get; set; }
    public UnitUiPresenter? UnitUiView { get; set; }

    /// <summary>The agent of the player panels, through which the battle lets go of the units' thumbnails.</summary>
    public ArvUiAssetAgent UnitUiAssetAgent { get; } = new();

    public EnemyUnitUiPresenter? EnemyUnitUiView { get; set; }
    public ScenarioPresenter? ScenarioPresenter { get; set; }

    /// <summary>Runs the scenario's parallel routines.</summary>
    public ParallelRoutine? ParallelCoroutine { get; set; }

    /// <summary>The thruster that a unit's idle effects use where they name none of their own.</summary>
    public Template? DefaultThrusterEffect { get; set; }

    /// <summary>The template of a unit's barrier performer.</summary>
    public BarrierPerformer? BarrierPerformerView { get; set; }
    public Node? ArvUiContainer { get; set; }
    public Node? EnemyArvUiContainer { get; set; }
    public CanvasGroup? ArvUiCanvasGroup { get; set; }
    public CanvasGroup? EnemyArvUiCanvasGroup { get; set; }
    public Node? UiEffectContainer { get; set; }
    public Node? Content3d { get; set; }
    public BattlePlayerInput? PlayerInput { get; set; }
    public BattleTime? BattleTime { get; set; }

    /// <summary>The looping visuals of status effects.</summary>
    public LoopStatusEffectBundle? LoopStatusEffects { get; set; }

    // The running battle's services.
    public IBattleData? BattleData { get; private set; }

    public BattleAssetManager? AssetManager { get; private set; }

    public IBattleContext? BattleContext { get; private set; }

    public IBattleManipulator? Manipulator { get; private set; }

    public ITurnManager? TurnManager { get; private set; }

    /// <summary>
    /// Made anew as each battle is prepared. The first stands from the start, for the dialog samples and fixtures that
    /// place units on a locator they never prepare.
    /// </summary>
    public BattleCharacterManager CharacterManager { get; private set; }

    public BattleTimelineBinder? TimelineBinder { get; private set; }

    public BattleSceneReset? SceneReset { get; set; }

    /// <summary>The scenario that plays inside the battle; made once a scene.</summary>
    public ScenarioModel? ScenarioModel { get; set; }

    public AudioChannel? VoiceAudioChannel { get; set; }

    public SystemOptionModel? Options { get; set; }

    /// <summary>The animation-controller override of the unit at the position, which must be there.</summary>
    public string OverrideControllerAssetName(EUnitPosition position) =>
        (CharacterManager.GetArvAtPosition(position) ?? throw new InvalidOperationException($"No unit at {position}."))
            .Data
            .OverrideControllerAssetName;

    public void Inject(IBattleData battleData, IAssetManager? assetManager, BattleSceneReset? sceneReset)
    {
        BattleData = battleData;
        SceneReset = sceneReset;
        AssetManager = assetManager is null ? null : new BattleAssetManager(assetManager);
    }

    /// <summary>Called by the loop as it is made.</summary>
    public void Inject(IBattleContext battleContext, IBattleManipulator? manipulator, ITurnManager turnManager)
    {
        BattleContext = battleContext;
        Manipulator = manipulator;
        TurnManager = turnManager;
    }

    /// <summary>Prepares the services that belong to the locator, at the battle's start and after each reset in place.</summary>
    public async Task PrepareAfterInject(bool isReset)
    {
        if (!isReset)
        {
            SceneReset?.RegisterPreResetHandler(HandleReset);
            RestoreOptions();
        }
        if (BattleData?.SceneType == EBattleSceneType.Story)
            PlayerInput?.ForceSetAutoMode(false);
        else
            BattleContext?.SetAutoMode(PlayerInput?.AutoModeState.CurrentValue ?? false);
        BattleTime?.Resume();
        CharacterManager = new BattleCharacterManager(this);
        TimelineBinder = new BattleTimelineBinder(this);
        CameraChangeTiming = new CameraChangeTiming();
        PrepareScenario();
        // The music set loads alongside the turn-order bar and the scene start, and is in hand before the battle runs.
        var bgm = AssetManager is { } loading ? LoadBgmData(loading) : Task.CompletedTask;
        if (TurnDisplay is { } display)
            await display.Init(this, isReset);
        if (AssetManager is { } assets)
        {
            await assets.OnSceneStart(this);
            await bgm;
            await LoadPresentationData(assets);
        }
        if (SoundManager.IsNotNull)
        {
            VoiceAudioChannel = SoundManager.Instance.GetVoiceSound();
            VoiceAudioChannel.Stop();
            await Wait.NextFrame();
            VoiceAudioChannel.AttachToAnalyzer();
            VoiceAudioChannel.Resume();
        }
    }

    /// <summary>The battle's music set, which the sequences ask to start and to change the music.</summary>
    async Task LoadBgmData(BattleAssetManager assets)
    {
        var path = BattleAssetPathResolver.BgmDataAssetPath(BattleData?.BgmDataId ?? 0);
        if (BattleData is null || !assets.BaseAssetManager.ExistsInCatalog(path))
            return;
        BattleBgmData = await assets.LoadImmediatelyAsync<BattleBgmData>(path);
        BattleBgmData.Initialize();
    }

    /// <summary>The scenario model of the scene, whose resources the battle releases itself.</summary>
    void PrepareScenario()
    {
        if (
            ScenarioModel is not null
            || ScenarioPresenter is not { } presenter
            || ParallelCoroutine is not { } routines
        )
            return;
        var sceneData = new ScenarioSceneData { StoryConstitutionData = BattleData?.StoryConstitutionData };
        var playerName = UserDataCache.Instance.UserData.CommonUserParameter?.Name ?? "";
        ScenarioModel = new ScenarioModel(sceneData, routines, presenter.CommandManager, playerName)
        {
            IsAutoRelease = false,
        };
        presenter.Initialize(ScenarioModel);
    }

    /// <summary>Loads the options, and with them the player's last auto and speed choices where the options keep them.</summary>
    public void RestoreOptions()
    {
        Options = new SystemOptionModel(SaveData.Instance);
        var autoRound = PlayerInput?.IsAutoRound ?? false;
        if (Options.InheritAuto.CurrentValue && BattleData?.SceneType != EBattleSceneType.Story && !autoRound)
            PlayerInput?.RestoreAutoModeFromPreferences();
        if (Options.InheritSpeed.CurrentValue && !autoRound)
        {
            BattleTime?.RestoreSettingFromPreferences();
            PlayerInput?.SyncSpeedButton();
        }
    }

    /// <summary>After the battle menu closes: the options may have changed.</summary>
    public void OnOptionsRefresh()
    {
        Options?.Reload();
        if (Options is not null)
            Presenter2d?.RefreshCompatibilityDisplay(Options.DisplayAttributeCompatibility.CurrentValue);
    }

    async Task HandleReset()
    {
        timelineAssets.Clear();
        CameraDriver?.ChangeState(ECameraState.SceneStart);
        CommandSelect?.Hide();
        DisposeVoiceAnalyzer();
        if (ScenarioModel is { } scenario)
            await scenario.ForceRelease();
    }

    /// <summary>
    /// A battle timeline, loaded once and kept; none when the catalogue lacks it or it fails to load. Asked to swap, it
    /// comes as a copy whose slots play the motions of the units that play them.
    /// </summary>
    /// <exception cref="OperationCanceledException">
    /// The battle was left while the timeline loaded. The load may end long after, when another battle asks for the same
    /// asset, and the step that waited for it must not go on in a battle whose units and views are gone.
    /// </exception>
    public async Task<Timeline?> GetTimelineAsset(string assetPath, bool swapAnimations)
    {
        if (!timelineAssets.TryGetValue(assetPath, out var timeline))
        {
            if (AssetManager is not { } assets || !assets.ExistsInCatalog(assetPath))
                return null;
            try
            {
                timeline = assets.ExistsInLoadedAssets(assetPath)
                    ? assets.GetLoaded<Timeline>(assetPath, null)
                    : await assets.LoadImmediatelyAsync<Timeline>(assetPath);
            }
            catch (InvalidOperationException)
            {
                return null;
            }
            ThrowIfLeft();
            if (timeline is null)
                return null;
            timelineAssets[assetPath] = timeline;
        }
        if (!swapAnimations)
            return timeline;
        var swapped = await TimelineAnimationSwapper.SwapAnimations(timeline, this);
        ThrowIfLeft();
        return swapped;
    }

    void ThrowIfLeft()
    {
        if (IsDestroyed)
            throw new OperationCanceledException("The battle was left.");
    }

    public void DisposeVoiceAnalyzer()
    {
        if (SoundManager.IsNotNull && VoiceAudioChannel is { } voice)
            voice.DetachFromAnalyzer();
    }

    /// <summary>
    /// The shadow map's resolution follows the graphic quality in force: 512 px at the lowest, 1024 px at medium and
    /// 2048 px above; any other quality keeps the controller's own.
    /// </summary>
    public void InitializeShadowMap()
    {
        if (ShadowMapController is not { } shadows)
            return;
        shadows.ResolutionType = ScreenController.CurrentGraphicQualitySetting switch
        {
            GraphicQuality.Low => ResolutionType.Medium,
            GraphicQuality.Medium => ResolutionType.High,
            GraphicQuality.High or GraphicQuality.VeryHigh => ResolutionType.VeryHigh,
            _ => shadows.ResolutionType,
        };
        shadows.Initialize();
    }

    protected override void OnDestroy()
    {
        BattleOverrideColorManager.ClearOverrides();
        Options?.Dispose();
        AssetManager?.OnBattleSceneExit(this);
    }

    /// <summary>Keeps the result of a PvP battle for the result screen.</summary>
    public async Task SetPvpResultRequest(int resultStatus)
    {
        var status = PlayerStatusList();
        var units = GetResultUnitData(BattleData!.StartData!.UserDeckData!, status);
        await PvpCacheCheck();
        var context = BattleContext!;
        var turns = Math.Max(1, context.Wave > 1 ? context.Turn - (context.Wave - 1) : context.Turn);
        PvpDataCache.Instance.PvpResultRequest = new PvpBattleResultRequest(resultStatus, turns, units);
    }

    /// <summary>Asks the server for the PvP top again when the cache has lost its decks; the top refills the cache.</summary>
    public async Task PvpCacheCheck()
    {
        if (PvpDataCache.Instance.PvpData.PvpDeckList is { Length: > 0 })
            return;
        await new PvpTopRepository(RequestFactory.Instance).PvpTop();
    }

    /// <summary>The status list of each unit at a player position, in roster order: (HP, largest damage dealt).</summary>
    public List<(int Hp, int MaxDamage)> PlayerStatusList() =>
        [
            .. CharacterManager
                .AllArv()
                .Where(value => value.Position.IsPlayer())
                .Select(value =>
                    (value.State.CurrentHp.CurrentValue, BattleData!.History.ARVMostDamageDealtToEnemy(value.Position))
                ),
        ];

    /// <summary>
    /// Pairs the deck's units with the status list. The list holds only the units that stand in the battle, in slot
    /// order, so a deck with a gap is read in packed order and not by slot.
    /// </summary>
    public PvpResultUnitData[] GetResultUnitData(PvpBattleDeck deck, List<(int Hp, int MaxDamage)> status) =>
        [
            .. Slots(deck)
                .Select(
                    (slot, index) =>
                        new PvpResultUnitData(slot.ArvData.ArvUniqueId, status[index].Hp, status[index].MaxDamage)
                ),
        ];

    public List<PvpBattleUnitData> GetPvpBattleUnitDataList() =>
        BattleData?.StartData?.UserDeckData is { } deck ? [.. Slots(deck)] : [];

    static IEnumerable<PvpBattleUnitData> Slots(PvpBattleDeck deck) =>
        new[] { deck.BattleUnitData_1, deck.BattleUnitData_2, deck.BattleUnitData_3, deck.BattleUnitData_4 }
            .OfType<PvpBattleUnitData>()
            .Where(slot => slot.ArvData.ArvUniqueId > 0);
}
