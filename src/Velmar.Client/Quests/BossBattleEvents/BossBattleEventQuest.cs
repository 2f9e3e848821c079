using Stowmere;
using Velmar.Networks;
using Velmar.Quests;
using Velmar.Quests.StageSelects;
using Velmar.Scroll;
using Velmar.Sounds;
using Velmar.Tips;
using Velmar.Toast;

namespace Velmar.BossBattleEvent;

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
/// The event's quests under two tabs, normal and EX, with the stage panel of the chosen one. A quest that has just
/// opened shows its opening before it can be played; the EX tab stays shut while no EX quest is open.
/// </summary>
public sealed class BossBattleEventQuestModel : SceneModelBase
{
    const float ToastTime = 2;
    const float FadeDuration = 0.1f;
    const Ease FadeEaseType = Ease.Linear;
    const float QuestTypeButtonFadeDuration = 0.1f;

    readonly BossBattleEventQuestSceneData sceneData;
    readonly IBossBattleEventQuestRepository questRepository;
    readonly BossBattleEventQuestBattleRepository battleRepository;
    readonly ReactiveProperty<BossBattleEventQuestType> selectedQuestType = new();
    readonly Subject<Unit> questMenuItemsOnChanged = new();
    readonly ReactiveProperty<float> questDetailAlpha = new(0);
    readonly ReactiveProperty<bool> isQuestDetailVisible = new(false);
    readonly ReactiveProperty<float> questTypeButtonAlpha = new(1);
    IReadOnlyList<BossBattleEventQuestEntity> questEntities = [];
    BossBattleEventQuestMenuItemModel? selectedItem;
    CancellationTokenSource updateCancellation = new();
    IAssetManager assetManager = null!;
    bool isSwitching;

    public BossBattleEventQuestModel(BossBattleEventQuestSceneData sceneData)
    {
        this.sceneData = sceneData;
        questRepository = new BossBattleEventQuestRepository(RequestFactory.Instance);
        battleRepository = new(RequestFactory.Instance);
        battleRepository.SetSceneData(sceneData);
        // After a battle the history is gone, and the way back opens the event's top afresh.
        SetBackSceneData(BossBattleEventTopSceneData.Create(sceneData.eventId));
        QuestDetailModel = new(battleRepository, questRepository) { IsLock = true };
    }

    public override string SceneName => GetText<QuestText>(QuestText.EventQuestSceneTitleText);

    public override SceneDefine BackSceneId => SceneDefine.BossBattleEventTop;

    public QuestBattleDetailModel QuestDetailModel { get; }

    public Sprite? Background { get; private set; }

    public ReadOnlyReactiveProperty<BossBattleEventQuestType> SelectedQuestType => selectedQuestType;

    public List<ScrollItemModelBase> QuestMenuItems { get; } = [];

    public Observable<Unit> QuestMenuItemsOnChanged => questMenuItemsOnChanged;

    /// <summary>The opacity of the stage panel; it takes touches only when whole.</summary>
    public ReadOnlyReactiveProperty<float> QuestDetailAlpha => questDetailAlpha;

    /// <summary>The panel is hidden on the way in, and shown once the quests' openings have played.</summary>
    public ReadOnlyReactiveProperty<bool> IsQuestDetailVisible => isQuestDetailVisible;

    public ReadOnlyReactiveProperty<float> QuestTypeButtonAlpha => questTypeButtonAlpha;

    public bool CanPlayExQuest =>
        questEntities.Any(quest => quest.ViewQuestType == BossBattleEventQuestType.ExQuset && quest.IsUnlocked);

    public bool IsUnlockExQuest =>
        questEntities.Any(quest =>
            quest.ViewQuestType == BossBattleEventQuestType.ExQuset && (quest.IsUnlocked || quest.IsUnlock)
        );

    public async Task Prepare(IAssetManager sceneAssets)
    {
        assetManager = sceneAssets;
        QuestDetailModel.Prepare(sceneAssets);
        sceneAssets.Load<Sprite>(BackgroundPathResolver.GetBackgroundPath(), sprite => Background = sprite);
        questEntities = await questRepository.GetQuestEntities(sceneData.eventId);
        var type = (BossBattleEventQuestType)sceneData.questType;
        await SetQuestTypeCore(
            type == BossBattleEventQuestType.ExQuset && !IsUnlockExQuest ? BossBattleEventQuestType.NormalQuset : type,
            sceneData.questId
        );
    }

    /// <summary>Plays the openings of the quests just opened, then lets the panel in.</summary>
    public async Task Run()
    {
        await Wait.NextFrame();
        PlayAllUnlockQuestEffect();
        QuestDetailModel.IsLock = false;
        await QuestDetailModel.Open();
        questDetailAlpha.Value = 0;
        isQuestDetailVisible.Value = true;
        FadeInQuestDetail(CancellationToken.None).Forget();
    }

    /// <summary>The panel steps aside while the list is dragged, and comes back when it is let go.</summary>
    public void BeginDragMenuList() => FadeOutQuestDetail(CancellationToken.None).Forget();

    public void EndDragMenuList() => FadeInQuestDetail(CancellationToken.None).Forget();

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

    public void PlayAllUnlockQuestEffect()
    {
        foreach (var row in QuestMenuItems.Cast<BossBattleEventQuestMenuItemModel>())
            if (row.EventQuestEntity is { IsUnlock: true, IsUnlocked: false })
                row.PlayUnlock();
    }

    /// <summary>The EX tab opens only once an EX quest has.</summary>
    public Task SetQuestType(BossBattleEventQuestType type)
    {
        if (type == selectedQuestType.Value)
            return Task.CompletedTask;
        if (type == BossBattleEventQuestType.ExQuset && !IsUnlockExQuest)
        {
            TextToastPresenter
                .Create(new(GetText<QuestText>(QuestText.EventExQuestLockedToastText), ToastTime))
                .Forget();
            return Task.CompletedTask;
        }
        return SetQuestTypeCore(type, -1);
    }

    async Task SetQuestTypeCore(BossBattleEventQuestType type, int questId)
    {
        if (isSwitching)
            return;
        isSwitching = true;
        try
        {
            if (isQuestDetailVisible.Value)
            {
                FadeOutQuestDetail(CancellationToken.None).Forget();
                await FadeOutQuestTypeButtons();
            }
            await FillQuestType(type, questId);
        }
        finally
        {
            isSwitching = false;
        }
        if (isQuestDetailVisible.Value)
            await FadeInQuestTypeButtons();
    }

    async Task FillQuestType(BossBattleEventQuestType type, int questId)
    {
        selectedQuestType.Value = type;
        sceneData.questType = (int)type;
        QuestMenuItems.Clear();
        foreach (var quest in questEntities.Where(quest => quest.ViewQuestType == type))
        {
            var row = new BossBattleEventQuestMenuItemModel(quest);
            row.Prepare(assetManager);
            row.OnClick.Subscribe(item => MenuItemOnClick((BossBattleEventQuestMenuItemModel)item).Forget());
            QuestMenuItems.Add(row);
        }
        await assetManager.Wait();
        questMenuItemsOnChanged.OnNext(Unit.Default);
        var rows = QuestMenuItems.Cast<BossBattleEventQuestMenuItemModel>().ToList();
        var first = rows.Find(row => row.Entity.QuestId == questId) ?? rows.FirstOrDefault();
        if (first is not null)
            await MenuItemOnClick(first);
    }

    public async Task MenuItemOnClick(BossBattleEventQuestMenuItemModel row)
    {
        updateCancellation.Cancel();
        updateCancellation = new();
        var token = updateCancellation.Token;
        selectedItem?.SetSelected(false);
        (selectedItem = row).SetSelected(true);
        try
        {
            if (QuestDetailModel.QuestEntity is not null && questDetailAlpha.Value > 0)
                await FadeOutQuestDetail(token);
            if (token.IsCancellationRequested)
                return;
            await QuestDetailModel.SetEntity(row.EventQuestEntity);
            sceneData.questId = row.Entity.QuestId;
            if (isQuestDetailVisible.Value)
                await FadeInQuestDetail(token);
        }
        catch (OperationCanceledException) { }
    }
}

/// <summary>The tabs and the quests at the left, the stage panel at the right.</summary>
public sealed class BossBattleEventQuestPresenter : ScenePresenterBase<BossBattleEventQuestModel>
{
    const float PanelWidth = 600;

    readonly Image background;
    readonly ButtonComponent normalTab;
    readonly ButtonComponent exTab;
    readonly RectNode normalMark;
    readonly RectNode exMark;
    readonly ScrollView questMenuList;
    readonly QuestBattleDetailPresenter questDetailPresenter = new();
    readonly CanvasGroup questDetailCanvasGroup;
    readonly CanvasGroup questTypeButtonCanvasGroup;

    public BossBattleEventQuestPresenter() =>
        Build(
            Box(
                SpriteImage(out background, ImageFit.Cover).Fill(),
                Column(
                        Row(
                                Tab(
                                    TextOf<QuestText>("EventNormalQuestTab"),
                                    out normalTab,
                                    out normalMark,
                                    "normalTab"
                                ),
                                Tab(TextOf<QuestText>("EventExQuestTab"), out exTab, out exMark, "exTab")
                            )
                            .Gap(Theme.Unit)
                            .With(out questTypeButtonCanvasGroup),
                        ScrollList(out questMenuList, () => new QuestMenuItemPresenter(), 132).Grow()
                    )
                    .Gap(2 * Theme.Unit)
                    .BelowHeader(right: Theme.Margin + PanelWidth + 2 * Theme.Unit),
                Box(questDetailPresenter.Node.Along(Anchor.Right).Named("Panel"))
                    .Fill(new(0, Theme.HeaderHeight + 8, 0, 16))
                    .With(out questDetailCanvasGroup)
            )
        );

    /// <summary>A group takes touches only when whole, so that nothing half faded is pressed.</summary>
    static void Fade(CanvasGroup group, float alpha)
    {
        group.Alpha = alpha;
        group.BlocksTouches = group.IsInteractable = alpha >= 1;
    }

    static RectNode Tab(Wording caption, out ButtonComponent button, out RectNode selected, string name) =>
        Box(
                Pane(Surface.Highlight).Fill().As(out selected),
                Row(Line(caption, TextLook.SmallButton)).Aligned(Anchor.Center).Padded(new(16, 0))
            )
            .On(Surface.SmallButton)
            .Size(height: Theme.FieldHeight)
            .Grow()
            .Pressable(out button, name: name);

    public override void Initialize(BossBattleEventQuestModel sceneModel)
    {
        base.Initialize(sceneModel);
        questDetailPresenter.Initialize(model.QuestDetailModel);
    }

    public override void Run()
    {
        background.Sprite = model.Background;
        questDetailPresenter.Run();
        questMenuList.UpdateContents(model.QuestMenuItems);
        model.QuestMenuItemsOnChanged.Subscribe(_ => questMenuList.UpdateContents(model.QuestMenuItems)).AddTo(this);
        model
            .SelectedQuestType.Subscribe(type =>
            {
                normalMark.IsActive = type == BossBattleEventQuestType.NormalQuset;
                exMark.IsActive = type == BossBattleEventQuestType.ExQuset;
            })
            .AddTo(this);
        model.QuestDetailAlpha.Subscribe(alpha => Fade(questDetailCanvasGroup, alpha)).AddTo(this);
        model.IsQuestDetailVisible.Subscribe(questDetailCanvasGroup.Node.SetActive).AddTo(this);
        model.QuestTypeButtonAlpha.Subscribe(alpha => Fade(questTypeButtonCanvasGroup, alpha)).AddTo(this);
        questMenuList.Scroller.OnBeginDrag.Subscribe(_ => model.BeginDragMenuList()).AddTo(this);
        questMenuList.Scroller.OnEndDrag.Subscribe(_ => model.EndDragMenuList()).AddTo(this);
        normalTab.OnClick.Subscribe(this, () => model.SetQuestType(BossBattleEventQuestType.NormalQuset).Forget());
        exTab.OnClick.Subscribe(this, () => model.SetQuestType(BossBattleEventQuestType.ExQuset).Forget());
        model.Run().Forget();
    }
}

/// <summary>The event's quest screen.</summary>
public sealed class BossBattleEventQuestScene : SceneBase
{
    readonly BossBattleEventQuestPresenter presenter;
    BossBattleEventQuestModel model = null!;

    public BossBattleEventQuestScene() => BuildScreen(Embed(out presenter));

    public override ISceneModelBase SceneModel => model;

    protected override void InitializeCore(object? sceneData) =>
        presenter.Initialize(model = new(sceneData as BossBattleEventQuestSceneData ?? new()));

    protected override async Task PrepareCore()
    {
        await model.Prepare(assetManager);
        await assetManager.Wait();
    }

    public override void FromPrevious() => presenter.Run();
}

sealed class BossBattleEventViews : IViewSet, Debugging.ISampleSet
{
    public IEnumerable<Debugging.Sample> Samples =>
        [
            Debugging.Sample.OfDialog<
                Dialogs.BossBattleEventPointRatioDialogPresenter,
                Dialogs.BossBattleEventPointRatioDialogModel
            >(
                () =>
                {
                    var factory = new Contents.ContentModelFactory();
                    BossBattleEventPointRatioUnitIconModel Arv(int id, int count) =>
                        new(factory.Create(Contents.ContentFactory.GetContent(ContentCategory.Arv, id, count)));
                    return new(15, 20, 10, 5, [Arv(10103, 1), Arv(10101, 0)], [Arv(10203, 0)]);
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
                        new BossBattleEventPointRewardRepository(
                            Networks.RequestFactory.Instance,
                            BossBattleEventPointRewardSceneData.Create(21001, 0, false, [])
                        ).GetFeatureRewardContent(21001),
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
            TransitionManager.SceneOf(
                SceneDefine.BossBattleEventTop,
                "Scenes/Quests/BossBattleEvents/BossBattleEventTop",
                () => new BossBattleEventTopScene()
            ) with
            {
                Background = BackgroundPathResolver.Common,
                Bgm = SceneBgm.Favorite,
                Sounds = [SoundBundleNeed.Of<QuestSoundBundle>()],
                Tips = SceneType.QuestAll,
            },
            TransitionManager.SceneOf(
                SceneDefine.BossBattleEventQuest,
                "Scenes/Quests/BossBattleEvents/BossBattleEventQuest",
                () => new BossBattleEventQuestScene()
            ) with
            {
                Background = BackgroundPathResolver.Common,
                Bgm = SceneBgm.Favorite,
                Sounds = [SoundBundleNeed.Of<QuestSoundBundle>()],
                Tips = SceneType.QuestAll,
            },
            TransitionManager.SceneOf(
                SceneDefine.BossBattleEventMission,
                "Scenes/Quests/BossBattleEvents/BossBattleEventMission",
                () => new BossBattleEventMissionScene()
            ) with
            {
                Background = BackgroundPathResolver.Common,
                Bgm = SceneBgm.Favorite,
            },
            TransitionManager.SceneOf(
                SceneDefine.BossBattleEventPointReward,
                "Scenes/Quests/BossBattleEvents/BossBattleEventPointReward",
                () => new BossBattleEventPointRewardScene()
            ) with
            {
                Background = BackgroundPathResolver.Common,
                Bgm = SceneBgm.Favorite,
                Sounds = [SoundBundleNeed.Of<QuestSoundBundle>()],
            },
        ];
}
