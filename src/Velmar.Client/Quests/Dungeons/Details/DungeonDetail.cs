using Scenario.Scripts.Commands;
using Stowmere;
using Velmar.Apis.Dungeon;
using Velmar.Apis.Dungeon.Reset;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.Notices;
using Velmar.Quests;
using Velmar.Quests.BattlePrepares;
using Velmar.Quests.DungeonBattlePrepares;
using Velmar.Stamina;
using Velmar.SubTutorials;
using Velmar.Units;
using DeckSlot = Velmar.Apis.Deck.DeckData;

namespace Velmar.Dungeons;

/// <summary>
/// The floors of the dungeon, highest first, with the panel of the chosen one; only the current floor can be
/// challenged, with a challenge of the day, and the climb can be begun anew.
/// </summary>
[ReadOnlyViews]
public sealed partial class DungeonDetailModel : SceneModelBase
{
    readonly ReactiveProperty<int> remainChallengeCount = new();

    /// <summary>Only the current floor of a climb not yet complete is challenged.</summary>
    readonly ReactiveProperty<bool> isEnableChallengeButton = new();

    /// <summary>Away from the current floor, the way back to it.</summary>
    readonly ReactiveProperty<bool> isEnableCurrentFloorBackButton = new();

    /// <summary>Pressable once the climb has gone past the first floor; a complete climb has its own way back.</summary>
    readonly ReactiveProperty<bool> isEnableDungeonResetButton = new();

    /// <summary>Every floor cleared: the climb can only begin anew.</summary>
    readonly ReactiveProperty<bool> isEnableAllFloorClearButton = new();

    /// <summary>The units that the climb has used; none until it is read.</summary>
    readonly ReactiveProperty<Velmar.Apis.Dungeon.DungeonUsedUnit?> dungeonUsedUnitData = new();

    /// <summary>The best floor ever reached, which no reset takes back.</summary>
    readonly ReactiveProperty<int> clearFloorMax = new();

    /// <summary>The floors of the dungeon.</summary>
    readonly ReactiveProperty<int> floorMax = new();
    readonly Dictionary<int, DungeonFloorEntity> dungeonFloorEntities = [];

    public DungeonFloorDetailModel FloorDetailModel { get; }

    /// <summary>The floors, highest first; made in <see cref="Prepare"/>.</summary>
    public DungeonFloorIconListModel FloorIconListModel { get; private set; } = null!;

    readonly DungeonFloorFactory floorfactory = new();
    readonly DungeonFloorBattleRepository dungeonBattleRepository;
    readonly DungeonFloorRepository? dungeonFloorRepository;
    DungeonDetailSceneData sceneData = null!;

    /// <summary>The climb's deck in four slots: the server's, or as the last preparation left it.</summary>
    DeckSlot[] currentDeck = [];

    /// <summary>The deck restrictions of the current floor.</summary>
    int dungeonFloorConditionGroupId;

    /// <summary>What the last challenge opened preparation with, read back on the way here.</summary>
    DungeonBattlePrepareSceneData? battlePrepareSceneData;
    IAssetManager assetManager = null!;
    readonly CompositeDisposable disposable = [];

    /// <summary>The subscriptions to the reset question that is open.</summary>
    readonly CompositeDisposable dialogDisposable = [];

    /// <param name="questRepository">Kept when it is the dungeon's own.</param>
    public DungeonDetailModel(DungeonFloorBattleRepository dungeonBattleRepository, IQuestRepository questRepository)
    {
        this.dungeonBattleRepository = dungeonBattleRepository;
        dungeonFloorRepository = questRepository as DungeonFloorRepository;
        FloorDetailModel = new();
    }

    public override string SceneNameKey => SceneNameText.DungeonDetail;

    public override SubtutorialId SubtutorialId => SubTutorialType.Dungeon;

    public override SceneDefine BackSceneId => SceneDefine.DungeonTop;

    /// <summary>The climb as the screen was opened with it, and as resets and returns have changed it since.</summary>
    DungeonData DungeonData => sceneData.DungeonData!;

    public async Task Prepare(
        IAssetManager assetManager,
        IDungeonFloorListRepository dungeonFloorListRepository,
        DungeonDetailSceneData data
    )
    {
        (sceneData, this.assetManager) = (data, assetManager);
        FloorIconListModel = new(dungeonFloorListRepository.DungeonFloorIconRepository);
        FloorDetailModel.Prepare(assetManager);
        await FloorIconListModel.Refresh(assetManager);
        await UpdateDungeon(DungeonData.dungeonId, DungeonData.currentFloor, DungeonData.floors ?? []);
        OnClickCurrentFloorBackButton();
        FloorIconListModel
            .SelectedItem.Subscribe(row =>
            {
                if (row?.IconModel.IconData.CurrentValue is DungeonFloorIconData floor)
                    Scope.Current.Start(() => ShowFloorDetail(floor.FloorNo));
            })
            .AddTo(disposable);
    }

    /// <summary>
    /// Back from a later screen: the run afresh, since a buy-back of challenges in preparation changes it, and the deck
    /// that preparation left for the next one.
    /// </summary>
    public async Task FromNext()
    {
        // In place: the dungeon's quest repository reads the same run.
        DungeonDetailSceneData.Fill(
            DungeonData,
            await dungeonBattleRepository.DungeonTopRepository.GetDungeonTopData()
        );
        await UpdateDungeon(DungeonData.dungeonId, DungeonData.currentFloor, DungeonData.floors ?? []);
        if (battlePrepareSceneData is { } prepared)
        {
            prepared.UpdateCurrentDeck();
            currentDeck = prepared.CurrentDeck;
        }
    }

    /// <summary>
    /// The floors rebuilt and marked on the run as it stands, the current floor shown. Callers pass the run's own
    /// dungeon, current floor and floor records.
    /// </summary>
    public async Task UpdateDungeon(int dungeonId, int currentFloor, DungeonFloorData[] floors)
    {
        dungeonFloorEntities.Clear();
        foreach (var floor in floorfactory.DungeonFloorEntities(dungeonId, floors, DungeonData.clearFloorMax))
            dungeonFloorEntities[floor.FloorNo] = floor;
        await ShowFloorDetail(currentFloor);
        foreach (var row in FloorIconListModel.ItemModels.CurrentValue.Cast<DungeonFloorScrollItemModel>())
        {
            var floorNo = ((DungeonFloorIconModel)row.IconModel).FloorId;
            if (dungeonFloorEntities.GetValueOrDefault(floorNo) is { IsCleared: true })
                row.SetViewClear(true);
            else if (floorNo == currentFloor)
                row.SetViewChallenging(true);
            else
                row.ViewHide();
        }
        currentDeck = [.. DungeonData.currentDeck.Values];
        remainChallengeCount.Value = DungeonFloorRepository.DailyChallenges - DungeonData.dailyFailedCount;
        dungeonUsedUnitData.Value = DungeonData.usedUnit;
        clearFloorMax.Value = DungeonData.clearFloorMax;
        floorMax.Value = dungeonFloorEntities.Count;
        // A current floor without its row, which the server never names, has no conditions to show.
        dungeonFloorConditionGroupId = DatabaseManager.Instance.DungeonFloorMasterTable.TryFindByDungeonIdAndFloorNo(
            (DungeonData.dungeonId, DungeonData.currentFloor),
            out var current
        )
            ? current.ConditionGroupId
            : 0;
        isEnableDungeonResetButton.Value = DungeonData.currentFloor > 1;
    }

    /// <summary>
    /// One floor in the panel: the current floor of a climb not yet complete offers its challenge, another floor the
    /// way back to the current one, a complete climb neither. The panel slides in once the screen stands.
    /// </summary>
    public async Task ShowFloorDetail(int floorNo)
    {
        isEnableAllFloorClearButton.Value = DungeonData.isDungeonCopmpleted;
        isEnableChallengeButton.Value = !DungeonData.isDungeonCopmpleted && DungeonData.currentFloor == floorNo;
        isEnableCurrentFloorBackButton.Value = !DungeonData.isDungeonCopmpleted && !isEnableChallengeButton.Value;
        if (dungeonFloorEntities.GetValueOrDefault(floorNo) is not { } floor)
            return;
        await FloorDetailModel.SetEntity(floor);
    }

    /// <summary>Brings the current floor to the middle of the list; the panel keeps what it shows.</summary>
    public void OnClickCurrentFloorBackButton() =>
        FloorIconListModel.ScrollToGroup(FloorIconListModel.Count - DungeonData.currentFloor);

    /// <summary>With challenges left, preparation; without, the way to buy them back.</summary>
    public Task OnClickChallengeButton() =>
        remainChallengeCount.Value >= 1 ? ToBattlePrepare() : OnClickChallengeButtonWithoutChallenges();

    /// <summary>Preparation for the current floor, with the climb's deck and the units it has used.</summary>
    public Task ToBattlePrepare()
    {
        var floor = dungeonFloorEntities[DungeonData.currentFloor];
        var sceneData = battlePrepareSceneData = DungeonBattlePrepareSceneData.Create(floor.DungeonId, floor.FloorNo);
        (dungeonBattleRepository.dungeonId, dungeonBattleRepository.floorNo) = (floor.DungeonId, floor.FloorNo);
        sceneData.SetDungeonInfo(
            SceneDefine.StageSelect,
            string.Format(GetText<SceneNameText>(SceneNameText.DungeonBattlePrepare), floor.QuestName),
            floor,
            [new ConsumeChallengeCountBattleData(remainChallengeCount.Value, 1)],
            dungeonBattleRepository,
            dungeonFloorRepository!,
            DungeonData.usedUnit,
            currentDeck,
            DungeonData.deckHistory
        );
        return TransitionInstructor.Instance.LoadScene(SceneDefine.BattlePrepare, sceneData);
    }

    public Task OnClickUnitUsedStatusButton() => OpenUnitUsedStatus();

    /// <summary>Ends the question's subscriptions, then the screen's.</summary>
    public void Destroy()
    {
        dialogDisposable.Dispose();
        disposable.Dispose();
    }

    /// <summary>The dungeon's help pages, the first time the player climbs.</summary>
    public async Task Run(CancellationToken cancellationToken) =>
        await SubTutorialUtility.TryFirstOpen(
            assetManager,
            new SubTutorialRepository(RequestFactory.Instance),
            SubtutorialId
        );

    /// <summary>
    /// Begins the climb anew: free once a dungeon day, then for stones; without the stones the shop is offered. The
    /// server decides and charges by the same rule.
    /// </summary>
    public void ClearStateResetConfirmation()
    {
        if (
            DungeonFloorBattleRepository.IsPossibleToReset(
                ServerInfo.Instance.NowTime.CurrentValue,
                DungeonData.lastResetDate
            )
        )
            ShowClearStateResetConfirmationDialog();
        else if (IsEnoughStoneForStateReset())
            ShowClearStatePaidResetConfirmationDialog();
        else
            ShowStoneLackForStateResetDialog();
    }

    public static bool IsEnoughStoneForStateReset() =>
        EnhanceQuests.EnhanceQuestBattleRepository.GetUserStone() >= Define(DungeonDefine.DungeonResetPurchasePointNum);

    public static bool IsEnoughStoneForCountReset() => DungeonFloorBattleRepository.IsEnoughStoneForReset();

    public void ShowClearStateResetConfirmationDialog()
    {
        dialogDisposable.Clear();
        var question = new DungeonClearStatusResetConfirmationDialogModel(
            isPaidClearStatusReset: false,
            isAllFloorCleared: DungeonData.isDungeonCopmpleted,
            shouldBackgroundClose: true
        );
        question
            .OnExecute.Subscribe(_ =>
            {
                question.Close();
                Scope.Current.Start(() => ResetProgress(ShowClearStatusResetDialog));
            })
            .AddTo(dialogDisposable);
        Scope.Current.Start(() => DungeonClearStatusResetConfirmationDialogPresenter.Create(question));
    }

    /// <summary>The notice on purchases leads back to the question.</summary>
    public void ShowClearStatePaidResetConfirmationDialog()
    {
        dialogDisposable.Clear();
        var question = new DungeonClearStatusResetConfirmationDialogModel(
            isPaidClearStatusReset: true,
            isAllFloorCleared: DungeonData.isDungeonCopmpleted,
            shouldBackgroundClose: true
        );
        question
            .OnExecute.Subscribe(_ =>
            {
                question.Close();
                Scope.Current.Start(() => ResetProgress(ShowClearStatusPaidResetDialog));
            })
            .AddTo(dialogDisposable);
        question
            .OnClickSpecifiedCommercialCodeButton.Subscribe(_ =>
            {
                question.Close();
                Scope.Current.Start(async () =>
                {
                    await StaminaCureService.ShowSpecifiedCommercialCode();
                    ShowClearStatePaidResetConfirmationDialog();
                });
            })
            .AddTo(dialogDisposable);
        Scope.Current.Start(() => DungeonClearStatusResetConfirmationDialogPresenter.Create(question));
    }

    async Task ResetProgress(Func<Task> showDone)
    {
        await DungeonClearReset(await dungeonBattleRepository.DungeonTopRepository.ResetProgress());
        await showDone();
    }

    /// <summary>Short of the price: the shop, and the question once the stones are there.</summary>
    public void ShowStoneLackForStateResetDialog()
    {
        var lack = new StoneLackDialogModel(
            Define(DungeonDefine.DungeonResetPurchasePointNum),
            isOnlyPaid: false,
            shouldBackgroundClose: true,
            isShowConsumeStoneCount: true
        );
        var own = new CompositeDisposable();
        lack.OnShop.Subscribe(_ =>
                Scope.Current.Start(async () =>
                {
                    await OpenShop();
                    own.Dispose();
                    if (IsEnoughStoneForStateReset())
                        ShowClearStatePaidResetConfirmationDialog();
                })
            )
            .AddTo(own);
        Scope.Current.Start(() => StoneLackDialogPresenter.Create(lack));
    }

    /// <summary>The shop on its stone tab, until the player closes it.</summary>
    public static Task OpenShop() => Purchases.ShopOpener.OpenStoneShop(isWaitClose: true);

    public static Task ShowFailureCountResetDialog() => DungeonFloorBattleRepository.ShowFailureCountResetDialog();

    public static Task ShowFailureCountOverDialog() => DungeonFloorBattleRepository.ShowFailureCountOverDialog();

    /// <summary>
    /// The run as the reset left it, from the server's answer, and the screen built on it, with the new current floor
    /// in view. The deck, the best floor and the day's failures are not the reset's.
    /// </summary>
    public async Task DungeonClearReset(DungeonResetProgressData resetProgressData)
    {
        var run = DungeonData;
        (run.currentFloor, run.floors, run.deckHistory, run.usedUnit, run.lastResetDate, run.isDungeonCopmpleted) = (
            resetProgressData.CurrentFloor,
            resetProgressData.Floors,
            resetProgressData.DeckHistory,
            resetProgressData.UsedUnit,
            resetProgressData.LastResetDate,
            resetProgressData.IsCompleted
        );
        await UpdateDungeon(run.dungeonId, run.currentFloor, run.floors);
        OnClickCurrentFloorBackButton();
    }

    public static Task ShowClearStatusResetDialog() =>
        ShowMessage(
            GetText<DungeonText>(DungeonText.ClearStatusReset),
            GetText<DungeonText>(DungeonText.ClearStatusResetDialogBody)
        );

    public static async Task ShowClearStatusPaidResetDialog()
    {
        var result = new StonePurchaseResultDialogModel(
            GetText<DungeonText>(DungeonText.ClearStatusReset),
            GetText<DungeonText>(DungeonText.DungeonStateResetCompletedByStone),
            Define(DungeonDefine.DungeonResetPurchasePointNum),
            isOnlyPaid: false,
            shouldBackgroundClose: true
        );
        var closed = result.OnCloseEnd.WaitAsync();
        await StonePurchaseResultDialogPresenter.Create(result);
        await closed;
    }

    /// <summary>
    /// With no challenge left: once a dungeon day the challenges can be bought back for stones, with the shop offered
    /// when they fall short.
    /// </summary>
    public async Task OnClickChallengeButtonWithoutChallenges()
    {
        if (
            !DungeonFloorBattleRepository.IsPossibleToReset(
                ServerInfo.Instance.NowTime.CurrentValue,
                DungeonData.lastFailedCountResetDate
            )
        )
        {
            await ShowFailureCountOverDialog();
            return;
        }
        if (IsEnoughStoneForCountReset())
            ShowFailedCountResetConfirmationDialog();
        else
            ShowStoneLackForCountResetDialog();
    }

    /// <summary>
    /// Only the newest question is answered, and only while the screen stands: its subscriptions are the screen's.
    /// Stones that fell short by the time of the decision close it, and nothing is sent.
    /// </summary>
    public void ShowFailedCountResetConfirmationDialog()
    {
        dialogDisposable.Clear();
        var question = new DungeonFailureCountResetConfirmationDialogModel(shouldBackgroundClose: true);
        question
            .OnExecute.Subscribe(_ =>
            {
                question.Close();
                if (question.IsPossibleCure)
                    Scope.Current.Start(ResetFailedCount);
            })
            .AddTo(dialogDisposable);
        question
            .OnClickSpecifiedCommercialCodeButton.Subscribe(_ =>
            {
                question.Close();
                Scope.Current.Start(async () =>
                {
                    await StaminaCureService.ShowSpecifiedCommercialCode();
                    ShowFailedCountResetConfirmationDialog();
                });
            })
            .AddTo(dialogDisposable);
        Scope.Current.Start(() => DungeonFailureCountResetConfirmationDialogPresenter.Create(question));
    }

    async Task ResetFailedCount()
    {
        var reset = await dungeonBattleRepository.DungeonTopRepository.ResetFailedCount();
        (DungeonData.lastFailedCountResetDate, DungeonData.dailyFailedCount) = (
            reset.LastFailedCountResetDate,
            reset.FailedCount
        );
        Scope.Current.Start(() => DungeonFailedCountReset());
        await ShowFailureCountResetDialog();
    }

    /// <summary>Short of the price: the shop, and the question once the stones are there.</summary>
    public void ShowStoneLackForCountResetDialog()
    {
        var lack = DungeonFloorBattleRepository.CreateStoneLackDialog();
        var own = new CompositeDisposable();
        lack.OnShop.Subscribe(_ =>
                Scope.Current.Start(async () =>
                {
                    await OpenShop();
                    own.Dispose();
                    if (IsEnoughStoneForCountReset())
                        ShowFailedCountResetConfirmationDialog();
                })
            )
            .AddTo(own);
        Scope.Current.Start(() => StaminaCureStoneLackDialogPresenter.Create(lack));
    }

    /// <summary>Runs beside the result dialog: the screen is built again on the run as it now stands.</summary>
    public Task DungeonFailedCountReset() =>
        UpdateDungeon(DungeonData.dungeonId, DungeonData.currentFloor, DungeonData.floors ?? []);

    /// <summary>The climb's units, with the current floor's conditions marking those it refuses.</summary>
    public Task OpenUnitUsedStatus() =>
        TransitionInstructor.Instance.LoadScene(
            SceneDefine.DungeonUnitUsedStatus,
            DungeonUnitUsedStatusSceneData.Create(DungeonData.usedUnit, dungeonFloorConditionGroupId)
        );

    static async Task ShowMessage(string title, string body)
    {
        var notice = new MediumOneButtonDialogModel(
            title,
            body,
            GetText<CommonText>(CommonText.Close),
            buttonType: DialogButtonType.Negative
        );
        var closed = notice.OnCloseEnd.WaitAsync();
        await MediumOneButtonDialogPresenter.Create(notice);
        await closed;
    }

    static int Define(string key) => DatabaseManager.Instance.DungeonDefineMasterTable.FindByKey(key).Value.ToInt();
}

/// <summary>
/// The selected floor's panel: its number and condition icons, the enemies of the wave chosen, the first-clear reward
/// and the daily ones. The challenge and the way between floors are the screen's.
/// </summary>
[ReadOnlyViews]
public sealed partial class DungeonFloorDetailModel
{
    public const int MaxDailyReward = 3;
    public const int MaxEnemyUnit = 4;

    /// <summary>0 until a floor is shown.</summary>
    readonly ReactiveProperty<int> selectFloorNo = new();
    readonly ReactiveProperty<int> conditionGroupId = new();

    /// <summary>The first of the floor's first-clear rewards, or none.</summary>
    readonly ReactiveProperty<ContentModel?> firstRewardIconModel = new();

    /// <summary>Always <see cref="MaxDailyReward"/> entries once a floor is shown, none where it has fewer.</summary>
    readonly ReactiveProperty<IReadOnlyList<ContentModel?>> dailyRewardIconModels = new([]);
    readonly ReactiveProperty<int> selectedWaveIndex = new();

    /// <summary>Rare waves are not counted: they come by chance.</summary>
    readonly ReactiveProperty<int> waveCount = new();

    /// <summary>The panel's two pages: the stage and its rewards.</summary>
    public TabListModel StageInfoTabListModel { get; }

    /// <summary>The slots of the selected wave's enemies.</summary>
    public IReadOnlyList<EnemyUnitInfoModel> EnemyUnitInfoModels { get; }

    /// <summary>Cleared at least once: both kinds of reward are drawn as received.</summary>
    public bool IsClearedOnce { get; private set; }

    IAssetManager assetManager = null!;
    readonly ContentModelFactory contentModelFactory = new(UnitDetailType.InitialStatus, ReferenceType.Master);

    public DungeonDeckLimitModel DungeonDeckLimitModel { get; } = new();

    DungeonFloorEntity? dungeonFloorEntity;
    readonly EnemyIconFactory enemyIconFactory = new(null, isCleared: false, isSmallSize: true);
    readonly IIconRepository arvIconRepository;
    readonly IIconRepository pilotIconRepository;

    public DungeonFloorDetailModel()
    {
        contentModelFactory.Refresh();
        StageInfoTabListModel = new(ChoiceModels.Tabs(2), firstViewIndex: 0);
        StageInfoTabListModel.SetTabIndex(0);
        EnemyUnitInfoModels = EnemyUnitInfoModel.CreateSlots(
            MaxEnemyUnit,
            enemyIconFactory,
            out arvIconRepository,
            out pilotIconRepository
        );
    }

    public void Prepare(IAssetManager assetManager)
    {
        this.assetManager = assetManager;
        foreach (var slot in EnemyUnitInfoModels)
            slot.Prepare(assetManager);
    }

    /// <summary>The floor's number and conditions first, then its enemies, then its rewards once their icons load.</summary>
    public async Task SetEntity(DungeonFloorEntity dungeonFloorEntity)
    {
        this.dungeonFloorEntity = dungeonFloorEntity;
        selectFloorNo.Value = dungeonFloorEntity.FloorNo;
        // The same conditions keep their icons as they are drawn.
        if (conditionGroupId.Value != dungeonFloorEntity.ConditionGroupId)
        {
            DungeonDeckLimitModel.SetConditionGroupId(dungeonFloorEntity.ConditionGroupId);
            conditionGroupId.Value = dungeonFloorEntity.ConditionGroupId;
        }
        waveCount.Value = dungeonFloorEntity.Waves.Count(wave => !wave.IsRare);
        enemyIconFactory.SetEntities(dungeonFloorEntity.Waves.SelectMany(wave => wave.Enemies));
        arvIconRepository.Refresh();
        await SetWaveIndex(0);
        IsClearedOnce = dungeonFloorEntity.IsClearedOnce;
        await SetFirstClearReward(dungeonFloorEntity.FirstClearRewards);
        await SetDailyReward(dungeonFloorEntity.DailyRewards);
    }

    /// <summary>An index past the floor's waves leaves the enemies shown as they are.</summary>
    public async Task SetWaveIndex(int index)
    {
        selectedWaveIndex.Value = index;
        if (dungeonFloorEntity?.Waves is { } waves && index >= 0 && index < waves.Length)
            await SetEnemyInfo(waves[index]);
    }

    /// <summary>The wave's enemies in its order, known; the slots after the last are emptied.</summary>
    public async Task SetEnemyInfo(IWaveEntity waveEntity)
    {
        for (var slot = 0; slot < EnemyUnitInfoModels.Count; slot++)
            EnemyUnitInfoModels[slot]
                .SetEnemyEntity(slot < waveEntity.Enemies.Length ? waveEntity.Enemies[slot] : null, unknown: false);
        await assetManager.Wait();
    }

    /// <summary>Only the first reward is shown.</summary>
    public async Task SetFirstClearReward(Content[] firstClearRewards)
    {
        if (firstClearRewards is not [var first, ..])
        {
            firstRewardIconModel.Value = null;
            return;
        }
        var icon = contentModelFactory.Create(first);
        icon.Prepare(assetManager);
        await assetManager.Wait();
        firstRewardIconModel.Value = icon;
    }

    /// <summary>The first three, in place; the places beyond the floor's rewards stay empty.</summary>
    public async Task SetDailyReward(Content[] dailyRewards)
    {
        var icons = new ContentModel?[MaxDailyReward];
        for (var index = 0; index < Math.Min(dailyRewards.Length, MaxDailyReward); index++)
        {
            icons[index] = contentModelFactory.Create(dailyRewards[index]);
            icons[index]!.Prepare(assetManager);
        }
        await assetManager.Wait();
        dailyRewardIconModels.Value = icons;
    }
}

public sealed class DungeonDetailScene : SceneBase<DungeonDetailPresenter, DungeonDetailModel>
{
    IDungeonFloorListRepository dungeonFloorListRepository = null!;
    DungeonDetailSceneData? sceneData;

    protected override void InitializeCore(object? sceneData) => this.sceneData = sceneData as DungeonDetailSceneData;

    /// <summary>Opened without the climb, after a floor's battle, the screen asks the server for it, once.</summary>
    protected override async Task PrepareCore()
    {
        await base.PrepareCore();
        sceneData ??= DungeonDetailSceneData.Create(
            await new DungeonTopRepository(RequestFactory.Instance).GetDungeonTopData()
        );
        model = new(
            new DungeonFloorBattleRepository(RequestFactory.Instance),
            new DungeonFloorRepository(RequestFactory.Instance, sceneData.DungeonData!)
        );
        dungeonFloorListRepository = new DungeonFloorListRepository(assetManager, sceneData.DungeonData!.dungeonId);
        await model.Prepare(assetManager, dungeonFloorListRepository, sceneData);
        await assetManager.Wait();
        presenter.Initialize(model);
    }

    public override void FromPrevious()
    {
        base.FromPrevious();
        presenter.Run();
        Start(() => NoticeQueue.Instance.ShowNotice(assetManager, NoticeType.LimitedExchangeRelease));
        Scope.Current.Start(() => model.Run(DestroyToken));
    }

    public override async Task FromNext()
    {
        await model.FromNext();
        await assetManager.Wait();
        await base.FromNext();
    }
}
