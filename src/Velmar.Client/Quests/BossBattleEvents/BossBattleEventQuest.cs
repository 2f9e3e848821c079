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

    public override string ArvImagePath => EventQuestEntity.BossImagePath;
}

/// <summary>
/// The event's quests under two tabs, normal and EX, with the stage panel of the chosen one. A quest that has just
/// opened shows its opening before it can be played; the EX tab stays shut while no EX quest is open.
/// </summary>
public sealed class BossBattleEventQuestModel : SceneModelBase
{
    const float ToastTime = 2;

    readonly BossBattleEventQuestSceneData sceneData;
    readonly IBossBattleEventQuestRepository questRepository;
    readonly BossBattleEventQuestBattleRepository battleRepository;
    readonly ReactiveProperty<BossBattleEventQuestType> selectedQuestType = new();
    readonly Subject<Unit> questMenuItemsOnChanged = new();
    IReadOnlyList<BossBattleEventQuestEntity> questEntities = [];
    BossBattleEventQuestMenuItemModel? selectedItem;
    CancellationTokenSource updateCancellation = new();
    IAssetManager assetManager = null!;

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
    }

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
            if (QuestDetailModel.QuestEntity is not null)
                await QuestDetailModel.Cancel(token);
            if (token.IsCancellationRequested)
                return;
            await QuestDetailModel.SetEntity(row.EventQuestEntity);
            sceneData.questId = row.Entity.QuestId;
            if (!token.IsCancellationRequested)
                await QuestDetailModel.Open(token);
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
                            .Gap(Theme.Unit),
                        ScrollList(out questMenuList, () => new QuestMenuItemPresenter(), 132).Grow()
                    )
                    .Gap(2 * Theme.Unit)
                    .BelowHeader(right: Theme.Margin + PanelWidth + 2 * Theme.Unit),
                Box(questDetailPresenter.Node.Along(Anchor.Right).Named("Panel"))
                    .Fill(new(0, Theme.HeaderHeight + 8, 0, 16))
            )
        );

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
            Debugging.Sample.OfDialog<BossBattleEventPointRatioDialogPresenter, BossBattleEventPointRatioDialogModel>(
                () =>
                {
                    var factory = new Contents.ContentModelFactory();
                    Contents.ContentModel Arv(int id, int count) =>
                        factory.Create(Contents.ContentFactory.GetContent(ContentCategory.Arv, id, count));
                    return new(15, 300, 10, 5, [Arv(10103, 1)], [Arv(10203, 1)]);
                },
                (model, assets) =>
                {
                    model.Prepare(assets);
                    return assets.Wait();
                }
            ),
            Debugging.Sample.OfDialog<
                Dialogs.BossBattleEventRareWaveBonusInfoDialogPresenter,
                Dialogs.BossBattleEventRareWaveBonusInfoDialogModel
            >(() => new(450)),
        ];

    public IEnumerable<ViewBuilder> Views =>
        [
            BossBattleEventPointRatioDialogPresenter.View("Quests/BossBattleEvents/BossBattleEventPointRatioDialog"),
            Dialogs.BossBattleEventRareWaveBonusInfoDialogPresenter.View(
                "Quests/BossBattleEvents/BossBattleEventRareWaveBonusInfoDialog"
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
