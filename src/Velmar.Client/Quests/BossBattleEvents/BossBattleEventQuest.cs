using Stowmere;
using Velmar.Battles;
using Velmar.Networks;
using Velmar.Notices;
using Velmar.Quests;
using Velmar.Quests.BattlePrepares;
using Velmar.Quests.StageSelects;
using Velmar.Scroll;
using Velmar.Sounds;
using Velmar.Toast;

namespace Velmar.BossBattleEvent.Quest;

/// <summary>An event quest's row, pictured by its boss.</summary>
public sealed class BossBattleEventQuestMenuItemModel : QuestMenuItemModelBase
{
    public BossBattleEventQuestMenuItemModel(BossBattleEventQuestEntity entity)
        : base(entity)
    {
        EventQuestEntity = entity;
        UnlockCondition = entity.UnlockCondition ?? "";
    }

    public BossBattleEventQuestEntity EventQuestEntity { get; }

    public override string ArvImagePath => EventQuestEntity.ArvImagePath;
}

/// <summary>
/// The stage panel of an event quest. A shut quest's battle is not fetched ahead, and its lock is told only when its
/// sortie is tapped.
/// </summary>
public sealed class BossBattleEventQuestBattleDetailModel(
    IBattleRepository battleRepository,
    IQuestRepository questRepository
) : QuestBattleDetailModel(battleRepository, questRepository)
{
    protected override bool IsSortieOpen() =>
        QuestEntity is BossBattleEventQuestEntity { IsUnlocked: true } && base.IsSortieOpen();
}

/// <summary>
/// The event's quests under two tabs, normal and EX, with the stage panel of the chosen one. A quest that has just
/// opened shows its opening before it can be played. The EX tab always opens, and its rows say what opens them.
/// </summary>
[ReadOnlyViews]
public sealed partial class BossBattleEventQuestModel : SceneModelBase
{
    const float ToastTime = 2;
    const float FadeDuration = 0.1f;
    const Ease FadeEaseType = Ease.Linear;
    const float QuestTypeButtonFadeDuration = 0.1f;
    const float UnlockLeadTime = 0.5f;
    const float UnlockHoldTime = 1.5f;

    readonly BossBattleEventQuestSceneData sceneData;
    readonly IBossBattleEventQuestRepository questRepository;
    readonly BossBattleEventQuestBattleRepository battleRepository;
    readonly ReactiveProperty<BossBattleEventQuestType> selectedQuestType = new();

    /// <summary>Some EX quest is open, or has just opened.</summary>
    readonly ReactiveProperty<bool> canPlayExQuest = new();
    readonly Subject<Unit> questMenuItemsOnChanged = new();
    readonly Subject<Unit> selectedQuestItemOnChanged = new();

    /// <summary>The opacity of the stage panel; it takes touches only when whole.</summary>
    readonly ReactiveProperty<float> questDetailAlpha = new(0);

    /// <summary>The panel is hidden on the way in, and shown once the quests' openings have played.</summary>
    readonly ReactiveProperty<bool> isQuestDetailVisible = new(false);
    readonly ReactiveProperty<float> questTypeButtonAlpha = new(1);
    readonly CompositeDisposable menuItemDisposable = [];
    BossBattleEventQuestEntity[] questEntities = [];
    BossBattleEventQuestMenuItemModel? selectedMenuItem;
    BossBattleEventQuestEntity? selectedQuestEntity;
    int selectedQuestId;
    CancellationTokenSource updateCancellation = new();
    readonly CancellationTokenSource lifetime = new();
    IAssetManager assetManager;
    bool isDetailMoving;
    bool isQuestMenuMoving;

    public BossBattleEventQuestModel(IAssetManager assetManager, BossBattleEventQuestSceneData sceneData)
    {
        (this.assetManager, this.sceneData) = (assetManager, sceneData);
        selectedQuestType.Value = sceneData.eventQuestType;
        selectedQuestId = sceneData.eventQuestId;
        questRepository = new BossBattleEventQuestRepository(RequestFactory.Instance, sceneData.eventId);
        battleRepository = new(RequestFactory.Instance, sceneData);
        QuestDetailModel = new BossBattleEventQuestBattleDetailModel(battleRepository, questRepository)
        {
            IsLock = true,
        };
        QuestDetailModel.CanExecute = CanExecute;
        // After a battle the history is gone, and the way back opens the event's top afresh.
        SetBackSceneData(BossBattleEventTopSceneData.Create(sceneData.eventId));
    }

    /// <summary>
    /// A shut quest can be looked at but not started: a toast says that the day's EX plays are spent, or what opens
    /// it.
    /// </summary>
    bool CanExecute()
    {
        if (QuestDetailModel.QuestEntity is not BossBattleEventQuestEntity quest)
            return false;
        if (quest.IsUnlocked)
            return true;
        var text =
            quest.QuestType == BossBattleEventQuestType.ExQuset && quest.IsDayLimitOver
                ? GetText<QuestText>(QuestText.EventQuestDailyBattleLimitOver)
                : LockedText(quest.UnlockCondition);
        Scope.Current.Start(() => TextToastPresenter.Create(new(text, ToastTime)));
        return false;
    }

    public override string SceneName => GetText<QuestText>(QuestText.EventQuestSceneTitleText);

    public override SceneDefine BackSceneId => SceneDefine.BossBattleEventTop;

    public QuestBattleDetailModel QuestDetailModel { get; }

    /// <summary>The window of the quest list, which slides out while a tab changes.</summary>
    public SlideWindowModel MenuListWindowModel { get; } = new(isOpened: false);

    public Sprite? Background { get; private set; }

    public int EventId => sceneData.eventId;

    public List<ScrollItemModelBase> QuestMenuItems { get; } = [];

    public Observable<Unit> QuestMenuItemsOnChanged => questMenuItemsOnChanged;

    /// <summary>A quest was chosen for its opening: the list scrolls to it.</summary>
    public Observable<Unit> SelectedQuestItemOnChanged => selectedQuestItemOnChanged;

    /// <summary>Some EX quest has just opened, and has its opening still to show.</summary>
    public bool IsUnlockExQuest => questRepository.IsUnlockExQuest;

    /// <summary>Where the quest chosen stands in the tab's list; -1 for none.</summary>
    public int SelectedQuestIndex => Array.FindLastIndex(questEntities, quest => quest.QuestId == selectedQuestId);

    public async Task Prepare(IAssetManager sceneAssets)
    {
        assetManager = sceneAssets;
        QuestDetailModel.Prepare(sceneAssets);
        await questRepository.Prepare();
        sceneAssets.Load<Sprite>(BackgroundPathResolver.GetBackgroundPath(), sprite => Background = sprite);
        sceneData.pointBonusRate = questRepository.EventBonusParam;
        await UpdateMenuList(selectedQuestType.Value);
        await UpdateDetail();
    }

    /// <summary>The list slides in; no tab changes meanwhile.</summary>
    public async Task Run()
    {
        (isDetailMoving, isQuestMenuMoving) = (true, true);
        await MenuListWindowModel.FrameIn(lifetime.Token);
        (isDetailMoving, isQuestMenuMoving) = (false, false);
    }

    public async Task PlayAllUnlockQuestEffect()
    {
        await Wait.While(() => isQuestMenuMoving, lifetime.Token);
        var played = await PlayUnlockQuestEffect();
        if (IsUnlockExQuest && selectedQuestType.Value == BossBattleEventQuestType.NormalQuset)
        {
            if (SoundManager.IsNotNull)
                SoundManager.Instance.GetSeSound().Play("SeCommon_Button_Decide");
            await SetQuestType(BossBattleEventQuestType.ExQuset);
            played = await PlayUnlockQuestEffect();
        }
        if (played)
            await UpdateDetail();
        questDetailAlpha.Value = 0;
        isQuestDetailVisible.Value = true;
        Scope.Current.Start(() => FadeInQuestDetail(CancellationToken.None));
        QuestDetailModel.IsLock = false;
        await QuestDetailModel.Open(lifetime.Token);
    }

    /// <summary>
    /// The quests of the tab that have just opened show their opening: the last of them is chosen and the list scrolls
    /// to it, then all open together and stay a moment in view. The screen's going ends it cancelled.
    /// </summary>
    public async Task<bool> PlayUnlockQuestEffect()
    {
        var opened = QuestMenuItems
            .Cast<BossBattleEventQuestMenuItemModel>()
            .Where(row => row.EventQuestEntity.IsUnlock)
            .ToList();
        if (opened.Count == 0)
            return false;
        SetSelectedMenuItem(opened[^1]);
        selectedQuestItemOnChanged.OnNext(Unit.Default);
        await Wait.Seconds(UnlockLeadTime, lifetime.Token);
        await Task.WhenAll(opened.Select(row => row.PlayUnlock())).WaitAsync(lifetime.Token);
        await Wait.Seconds(UnlockHoldTime, lifetime.Token);
        return true;
    }

    static string LockedText(string? condition) =>
        string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            GetText<QuestText>(QuestText.EventExQuestLockedToastText),
            condition ?? ""
        );

    /// <summary>The new tab chooses its last open quest; a tap while a tab or the panel moves is ignored.</summary>
    public Task SetQuestType(BossBattleEventQuestType type)
    {
        if (type == selectedQuestType.Value)
            return Task.CompletedTask;
        selectedQuestId = -1;
        return SetQuestTypeCore(type);
    }

    async Task SetQuestTypeCore(BossBattleEventQuestType type)
    {
        if (isQuestMenuMoving || isDetailMoving)
            return;
        (isQuestMenuMoving, isDetailMoving) = (true, true);
        try
        {
            Scope.Current.Start(() => FadeOutQuestDetail(CancellationToken.None));
            Scope.Current.Start(() => FadeOutQuestTypeButtons());
            await MenuListWindowModel.FrameOut(lifetime.Token);
            selectedQuestType.Value = type;
            await UpdateMenuList(type);
            await UpdateDetail();
            Scope.Current.Start(() => FadeInQuestDetail(CancellationToken.None));
            Scope.Current.Start(() => FadeInQuestTypeButtons());
            await MenuListWindowModel.FrameIn(lifetime.Token);
        }
        finally
        {
            (isQuestMenuMoving, isDetailMoving) = (false, false);
        }
    }

    /// <summary>
    /// The tab's rows, with the quest to choose: the last open one when a quest has just opened or none was asked
    /// for, else the one asked for; the first row when the rule finds none.
    /// </summary>
    public async Task UpdateMenuList(BossBattleEventQuestType type)
    {
        menuItemDisposable.Clear();
        QuestMenuItems.Clear();
        questEntities = [.. await questRepository.GetQuestEntities(type)];
        canPlayExQuest.Value = questRepository.CanPlayExQuest;
        await questRepository.ViewQuestType(type);
        List<BossBattleEventQuestMenuItemModel> rows = [];
        foreach (var quest in questEntities)
        {
            var row = new BossBattleEventQuestMenuItemModel(quest);
            row.Prepare(assetManager);
            row.OnClick.Subscribe(item =>
                    Scope.Current.Start(() => MenuItemOnClick((BossBattleEventQuestMenuItemModel)item))
                )
                .AddTo(menuItemDisposable);
            rows.Add(row);
        }
        QuestMenuItems.AddRange(rows);
        await assetManager.Wait();
        var chosen =
            rows.Any(row => row.EventQuestEntity.IsUnlock) || selectedQuestId < 0
                ? rows.FindLast(row => row.EventQuestEntity.IsUnlocked)
                : rows.Find(row => row.EventQuestEntity.QuestId == selectedQuestId);
        SetSelectedMenuItem(chosen ?? rows.FirstOrDefault());
        questMenuItemsOnChanged.OnNext(Unit.Default);
    }

    public void SetSelectedMenuItem(BossBattleEventQuestMenuItemModel? entry)
    {
        selectedMenuItem?.SetSelected(false);
        selectedMenuItem = entry;
        entry?.SetSelected(true);
        selectedQuestEntity = entry?.EventQuestEntity;
        selectedQuestId = entry?.EventQuestEntity.QuestId ?? -1;
    }

    /// <summary>
    /// The panel shows the quest chosen, and the scene data remembers it for the way back; a tab with no quest keeps
    /// the panel as it was and remembers only the tab.
    /// </summary>
    public async Task UpdateDetail()
    {
        if (selectedQuestEntity is not { } quest)
        {
            sceneData.eventQuestType = selectedQuestType.Value;
            return;
        }
        await QuestDetailModel.SetEntity(quest);
        WriteSelection(quest);
    }

    /// <summary>A newer choice cancels the change of the panel that an older one began.</summary>
    public async Task MenuItemOnClick(BossBattleEventQuestMenuItemModel entry)
    {
        if (entry == selectedMenuItem)
            return;
        selectedMenuItem?.SetSelected(false);
        (selectedMenuItem = entry).SetSelected(true);
        updateCancellation.Cancel();
        updateCancellation = new();
        try
        {
            await SetDetailView(entry.EventQuestEntity, updateCancellation.Token);
        }
        catch (OperationCanceledException) { }
    }

    public async Task SetDetailView(BossBattleEventQuestEntity entity, CancellationToken token)
    {
        if (entity == selectedQuestEntity)
            return;
        isDetailMoving = true;
        await CloseDetail(token);
        if (token.IsCancellationRequested)
            return;
        await OpenDetail(entity, token);
        isDetailMoving = false;
    }

    async Task CloseDetail(CancellationToken token)
    {
        if (selectedQuestEntity is null)
            return;
        selectedQuestEntity = null;
        await FadeOutQuestDetail(token);
    }

    async Task OpenDetail(BossBattleEventQuestEntity entity, CancellationToken token)
    {
        await QuestDetailModel.SetEntity(entity);
        (selectedQuestEntity, selectedQuestId) = (entity, entity.QuestId);
        WriteSelection(entity);
        if (!token.IsCancellationRequested)
            await FadeInQuestDetail(token);
    }

    void WriteSelection(BossBattleEventQuestEntity quest)
    {
        sceneData.eventQuestType = selectedQuestType.Value;
        sceneData.eventQuestId = quest.QuestId;
        sceneData.remainBattleCount = quest.RemainBattleCount;
    }

    /// <summary>The panel steps aside while the list is dragged, and comes back when it is let go.</summary>
    public void BeginDragMenuList() => Scope.Current.Start(() => FadeOutQuestDetail(CancellationToken.None));

    public void EndDragMenuList() => Scope.Current.Start(() => FadeInQuestDetail(CancellationToken.None));

    public Task FadeInQuestDetail(CancellationToken token) => FadeQuestDetail(0, 1, FadeDuration, token);

    public Task FadeOutQuestDetail(CancellationToken token) => FadeQuestDetail(1, 0, FadeDuration, token);

    /// <summary>A cancelled fade stops where it is. Fades of the panel that overlap both write until they end.</summary>
    public async Task FadeQuestDetail(float from, float to, float duration, CancellationToken token)
    {
        var tween = Tween.Between(from, to, duration, alpha => questDetailAlpha.Value = alpha).SetEase(FadeEaseType);
        using (token.Register(() => tween.Kill()))
            await tween;
        token.ThrowIfCancellationRequested();
    }

    public Task FadeInQuestTypeButtons() => FadeQuestTypeButtons(0, 1);

    public Task FadeOutQuestTypeButtons() => FadeQuestTypeButtons(1, 0);

    async Task FadeQuestTypeButtons(float from, float to) =>
        await Tween
            .Between(from, to, QuestTypeButtonFadeDuration, alpha => questTypeButtonAlpha.Value = alpha)
            .SetEase(FadeEaseType);

    /// <summary>
    /// The screen goes: the slides of its arrival and of a change of tab, and a change of the panel, still under way stop,
    /// for the list and the panel go with it.
    /// </summary>
    public void Release()
    {
        lifetime.Cancel();
        updateCancellation.Cancel();
        menuItemDisposable.Dispose();
    }
}

/// <summary>The event's quest screen.</summary>
public sealed class BossBattleEventQuestScene : SceneBase
{
    readonly BossBattleEventQuestPresenter presenter;

    // Nothing is pressed while the screen introduces itself: the summary, the notices and the quests' openings.
    readonly TouchArea raycastBlock;
    BossBattleEventQuestSceneData sceneData = new();
    BossBattleEventQuestModel model = null!;

    public BossBattleEventQuestScene() =>
        BuildScreen(
            Box(
                Embed(out presenter).Fill(),
                Of(raycastBlock = new TouchArea { TakesTouches = true }, nameof(raycastBlock)).Fill()
            )
        );

    public override ISceneModelBase SceneModel => model;

    protected override void InitializeCore(object? sceneData)
    {
        if (sceneData is BossBattleEventQuestSceneData data)
            this.sceneData = data;
        presenter.Initialize(model = new(assetManager, this.sceneData));
    }

    protected override async Task PrepareCore()
    {
        await model.Prepare(assetManager);
        await assetManager.Wait();
    }

    public override void FromPrevious()
    {
        base.FromPrevious();
        Scope.Current.Start(() => model.Run());
        presenter.Run();
        Start(() => Introduction());
    }

    /// <summary>
    /// What the screen has to say on arrival, in its order: the summary of a retired auto-round, the server's notices,
    /// then the openings of the quests just opened, after which the panel comes in.
    /// </summary>
    public async Task Introduction()
    {
        try
        {
            await ShowAutoRoundResult();
            await ShowNotice();
            await Wait.NextFrame();
            await model.PlayAllUnlockQuestEffect();
        }
        finally
        {
            raycastBlock.TakesTouches = false;
        }
    }

    /// <summary>The exchange's new offers, then the stories that the event's points have opened.</summary>
    public async Task ShowNotice()
    {
        await NoticeQueue.Instance.ShowNotice(assetManager, NoticeType.LimitedExchangeRelease);
        await NoticeQueue.Instance.ShowNotice(assetManager, NoticeType.StoryUnlock);
    }

    /// <summary>
    /// The summary of an auto-round that was retired, while the auto-round stays switched on; with it off the question
    /// stays for the next battle's start to take back.
    /// </summary>
    public async Task ShowAutoRoundResult()
    {
        if (await AutoRoundResultDialogModel.ShowAfterRetirement(sceneData.IsShowAutoRoundResult))
            sceneData.IsShowAutoRoundResult = false;
    }
}

sealed class BossBattleEventViews : IViewSet, Debugging.ISampleSet
{
    /// <summary>Every screen of the event plays the event's own music.</summary>
    const string EventBgm = "Bgm_M053";

    static readonly QuestScreens.Folder screens = new("Scenes/Quests/BossBattleEventQuests", EventBgm);

    public IEnumerable<Debugging.Sample> Samples =>
        [
            Debugging.Sample.OfDialog<
                Dialogs.BossBattleEventPointRatioDialogPresenter,
                Dialogs.BossBattleEventPointRatioDialogModel
            >(
                () =>
                {
                    var factory = new Contents.ContentModelFactory(
                        Contents.UnitDetailType.InitialStatus,
                        ReferenceType.Master
                    );
                    BossBattleEventPointRatioUnitIconModel Arv(int id, int count) =>
                        new(factory.Create(Game.ContentFactory.GetContent(ContentCategory.Arv, id, count)));
                    // A new account's: one of each of the event's units, under the tables' caps.
                    return new(15, 300, 10, 5, [Arv(10103, 1)], [Arv(10203, 1)]);
                },
                (model, _) => model.Initialize()
            ),
            Debugging.Sample.OfDialog<
                Dialogs.BossBattleEventRareWaveBonusInfoDialogPresenter,
                Dialogs.BossBattleEventRareWaveBonusInfoDialogModel
            >(() => new(450)),
            Debugging.Sample.OfDialog<
                Dialogs.BossBattleEventBuyBattlePassDialogPresenter,
                Dialogs.BossBattleEventBuyBattlePassDialogModel
            >(() => new(3000, 300, shouldBackgroundClose: true)),
            Debugging.Sample.OfDialog<
                Dialogs.BossBattleEventFeaturePointRewardListDialogPresenter,
                Dialogs.BossBattleEventFeaturePointRewardListDialogModel
            >(
                () =>
                    new(
                        new BossBattleEventPointRewardRepository().GetFeatureRewardContent(21001),
                        shouldBackgroundClose: true
                    ),
                (model, assets) =>
                {
                    model.Prepare(assets);
                    return assets.Wait();
                }
            ),
        ];

    public IEnumerable<ViewBuilder> Views =>
        [
            Dialogs.BossBattleEventPointRatioDialogPresenter.View(
                "Quests/BossBattleEvents/BossBattleEventPointRatioDialog"
            ),
            Dialogs.BossBattleEventRareWaveBonusInfoDialogPresenter.View(
                "Quests/BossBattleEvents/BossBattleEventRareWaveBonusInfoDialog"
            ),
            Dialogs.BossBattleEventBuyBattlePassDialogPresenter.View(
                "Quests/BossBattleEvents/BossBattleEventBuyBattlePassDialog"
            ),
            Dialogs.BossBattleEventFeaturePointRewardListDialogPresenter.View(
                "Quests/BossBattleEvents/BossBattleEventFeaturePointRewardListDialog"
            ),
            screens.Of(SceneDefine.BossBattleEventTop, () => new BossBattleEventTopScene()),
            screens.Of(SceneDefine.BossBattleEventQuest, () => new BossBattleEventQuestScene()),
            TransitionManager.SceneOf(
                SceneDefine.BossBattleEventMission,
                "Scenes/Quests/BossBattleEventQuests/BossBattleEventMission",
                () => new BossBattleEventMissionScene()
            ) with
            {
                Background = BackgroundPathResolver.Common,
                Bgm = EventBgm,
            },
            QuestScreens.Of(
                SceneDefine.BossBattleEventPointReward,
                "Scenes/Quests/BossBattleEventQuests/BossBattleEventPointReward",
                () => new BossBattleEventPointRewardScene(),
                EventBgm
            ),
        ];
}
