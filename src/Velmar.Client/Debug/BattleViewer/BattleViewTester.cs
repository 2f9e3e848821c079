using System.Globalization;
using Velmar.Battles;
using Velmar.Database;
using Velmar.Timelines;

namespace Velmar.Tests;

/// <summary>
/// The battle viewer: the real battle presentation (locator, 3D view, HUD, sequences and the loop's execution) on one
/// battle whose units are chosen freely, with every command fired by hand for both sides. It builds and resets the
/// battle scene, makes the viewer's loop and its two panels, and wires the debug controls: which panel shows, the
/// show and hide button, the battlefield, the acting unit's limit release, the status visuals and the reload.
/// </summary>
public sealed partial class BattleViewTester : BattleScene
{
    public EUnitPosition PlayerTargetPosition = EUnitPosition.Player1;
    public EUnitPosition EnemyTargetPosition = EUnitPosition.Enemy1;
    BattleViewLoopManager? battleLoopManager;
    BattleSceneReset? battleSceneReset;
    IBattleData battleData;
    readonly List<int> backgroundList = [];
    CompositeDisposable debugUiDisposable = [];
    readonly ReactiveProperty<bool> showCommandUi = new(true);
    readonly ReactiveProperty<EUnitPosition> actingUnit = new(EUnitPosition.Player1);
    BattleViewPlayerCommandSelectModel? playerCommandSelectModel;
    BattleViewEnemyCommandSelectModel? enemyCommandSelectModel;

    /// <param name="battleData">The battle to show; the viewer's sample battle when none is given.</param>
    BattleViewTester(IBattleData battleData) => this.battleData = battleData;

    /// <summary>The viewer's loop, made once and kept across resets.</summary>
    public BattleViewLoopManager? ViewLoop => battleLoopManager;

    public BattleViewPlayerCommandSelectModel? PlayerModel => playerCommandSelectModel;

    public BattleViewEnemyCommandSelectModel? EnemyModel => enemyCommandSelectModel;

    public ReactiveProperty<bool> ShowCommandUi => showCommandUi;

    public ReactiveProperty<EUnitPosition> ActingUnit => actingUnit;

    public IBattleData BattleData => battleData;

    public IReadOnlyList<int> BackgroundList => backgroundList;

    protected override void InitializeCore(object? sceneData)
    {
        if (sceneData is IBattleData data)
            battleData = data;
    }

    /// <summary>The opening sequence up to the set-up, behind the loading view.</summary>
    protected override async Task PrepareCore()
    {
        UseMainRenderTarget();
        // The registry is filled once: the viewer may open over a game that has filled it already.
        if (ExternalTextLoader.PairCount == 0)
            ExternalTextLoader.Initialize();
        TimelineContext.Instance.SeMute = false;
        battleSceneReset = new BattleSceneReset();
        battleSceneReset.RegisterPostResetHandler(ResetScene);
        battleLocator.Inject(battleData, assetManager, battleSceneReset);
        battleLoopManager = new BattleViewLoopManager(
            battleLocator,
            battleData,
            actingUnit,
            EnemyTargetPosition,
            new BattleViewEmptyManipulator()
        );
        await SetUp(battleLoopManager, battleData, isReset: false);
    }

    protected override void OnSceneCore()
    {
        base.OnSceneCore();
        SetUp();
    }

    void SetUp()
    {
        var loop = battleLoopManager!;
        playerCommandButton.OnClick.Subscribe(_ => ShowPlayerPanel(true)).AddTo(this);
        enemyCommandButton.OnClick.Subscribe(_ => ShowPlayerPanel(false)).AddTo(this);
        Start(() => loop.OnStart());
        viewDebugUiButton.OnClick.Subscribe(_ => showCommandUi.Value = !showCommandUi.Value).AddTo(this);
        string[] statuses = [.. Enum.GetValues<EUnitStatus>().Order().Select(status => status.ToString())];
        playerEffectDropdown.Options = statuses;
        enemyEffectDropdown.Options = statuses;
        playButton.OnClick.Subscribe(_ => Start(() => PlayStatusEffects())).AddTo(this);
        reloadButton.OnClick.Subscribe(_ => Start(() => ReloadScene())).AddTo(this);
        BindDebugUi();
        InitializeUnit();
        InitializeBackground();
        InitializeEffect();
        RunUnit();
        RunBackground();
        RunEffect();
    }

    /// <summary>Shows the enemy panel in place of the player's, as its button does.</summary>
    public void ShowEnemyPanel() => ShowPlayerPanel(false);

    void ShowPlayerPanel(bool isPlayer)
    {
        playerCommandSelectPresenter.Node.IsActive = isPlayer;
        enemyCommandSelectPresenter.Node.IsActive = !isPlayer;
    }

    async Task PlayStatusEffects()
    {
        await PlayPlayerStatusEffect((EUnitStatus)playerEffectDropdown.Value);
        await PlayEnemyStatusEffect((EUnitStatus)enemyEffectDropdown.Value);
    }

    /// <summary>The debug controls follow the loop's wait for a command and the show and hide button.</summary>
    void BindDebugUi()
    {
        debugUiDisposable = [];
        debugUiDisposable.Add(battleLoopManager!.ShowDebugUi.Subscribe(isShown => debugUiRoot.IsActive = isShown));
        debugUiDisposable.Add(
            showCommandUi.Subscribe(isShown =>
            {
                debugUiHideRoot.IsActive = isShown;
                viewDebugUiLabel.Text = isShown ? "Hide" : "Show";
            })
        );
    }

    void InitializeUnit()
    {
        var loop = battleLoopManager!;
        playerCommandSelectModel = new(battleLocator, loop, actingUnit, EnemyTargetPosition, showCommandUi);
        playerCommandSelectPresenter.Initialize(playerCommandSelectModel);
        playerCommandSelectModel
            .ActingUnit.Subscribe(acting =>
            {
                if (battleLocator.BattleContext?.GetPlayerAutoTargetEnemy(battleLocator, acting) is { } target)
                    playerCommandSelectPresenter.SetAttackTarget(target - EUnitPosition.Enemy1);
            })
            .AddTo(this);
        enemyCommandSelectModel = new(battleLocator, loop, EnemyTargetPosition, PlayerTargetPosition, showCommandUi);
        enemyCommandSelectPresenter.Initialize(enemyCommandSelectModel);
        enemyCommandSelectModel
            .AttackTarget.Subscribe(target =>
                Scope.Current.Start(() => playerCommandSelectModel.SwitchActingUnit((int)target))
            )
            .AddTo(this);
    }

    /// <summary>Every background of the background table, in table order, by its text.</summary>
    void InitializeBackground()
    {
        backgroundList.Clear();
        backgroundList.AddRange(
            DatabaseManager.Instance.BackgroundParamMasterTable.All.Select(row => row.BackgroundId)
        );
        backgroundDropdown.Options =
        [
            .. backgroundList.Select(id =>
                GetText<BackgroundText>(string.Format(CultureInfo.InvariantCulture, "Background_{0:D4}", id))
            ),
        ];
    }

    void InitializeEffect() =>
        limitEffectDropdown.Options = ["Limit release: none", "Limit release 1", "Limit release 2", "Limit release 3"];

    void RunUnit()
    {
        playerCommandSelectPresenter.Run();
        enemyCommandSelectPresenter.Run();
    }

    /// <summary>
    /// The list forwards its selection to the scene reset, now and at every change, then selects the battle's own
    /// background. A battle on a background the table lacks keeps the selection as it is.
    /// </summary>
    void RunBackground()
    {
        Start(() => ChooseBackground(backgroundDropdown.Value));
        backgroundDropdown.Changed.Subscribe(index => Start(() => ChooseBackground(index))).AddTo(this);
        var own = backgroundList.IndexOf((battleLocator.BattleData ?? battleData).BackgroundId);
        if (own >= 0)
            backgroundDropdown.Value = own;
    }

    Task ChooseBackground(int index) =>
        index < backgroundList.Count
            ? battleLocator.SceneReset!.ResetBackground(battleLocator.BattleData!, backgroundList[index])
            : Task.CompletedTask;

    void RunEffect()
    {
        limitEffectDropdown.Changed.Subscribe(ShowLimitRelease).AddTo(this);
        actingUnit
            .Skip(1)
            .Subscribe(_ =>
            {
                limitEffectDropdown.SetWithoutNotify(0);
                ShowLimitRelease(0);
            })
            .AddTo(this);
    }

    /// <summary>Effect 0 changes nothing; 1 to 3 light the acting unit's eyes. An empty position has none to light.</summary>
    void ShowLimitRelease(int index)
    {
        if (battleLocator.CharacterManager.GetArvAtPosition(actingUnit.Value)?.Controller is ArvBattleController arv)
            arv.ShowLimitReleaseEffect(index);
    }

    /// <summary>The battle is rebuilt in place on the next battle data; the panels and lists stay as they are.</summary>
    async Task ResetScene(IBattleData next)
    {
        debugUiDisposable.Dispose();
        battleData = next;
        UseCommandCameras();
        battleLocator.Inject(next, assetManager, battleSceneReset);
        var loop = battleLoopManager!;
        await SetUp(loop, next, isReset: true);
        BindDebugUi();
        Start(() => loop.OnStart());
    }

    /// <summary>Rebuilds the battle as it stands, with the units the panels have put in.</summary>
    public Task ReloadScene() =>
        battleSceneReset!.Reset(
            battleLocator.BattleData!,
            AssetManagerUtility.CreateAssetManager(),
            LoadingType.BattleTransition
        );

    public Task PlayPlayerStatusEffect(EUnitStatus status) => PlayStatusEffect(status, PlayerTargetPosition);

    public Task PlayEnemyStatusEffect(EUnitStatus status) => PlayStatusEffect(status, EnemyTargetPosition);

    async Task PlayStatusEffect(EUnitStatus status, EUnitPosition position)
    {
        if (status == EUnitStatus.None)
            return;
        showCommandUi.Value = false;
        if (battle3dPresenter?.EffectManager is { } effects)
            await effects.PlayStatusEffect(status, position, 1, 0);
    }

    protected override void OnDestroy()
    {
        debugUiDisposable.Dispose();
        battleLoopManager?.Dispose();
        base.OnDestroy();
    }
}
