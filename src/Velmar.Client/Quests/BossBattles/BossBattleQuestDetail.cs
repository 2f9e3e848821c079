using Stowmere;
using Velmar.Campaigns;
using Velmar.Networks;
using Velmar.Notices;
using Velmar.Quests.BattlePrepares;
using Velmar.Quests.StageSelects;
using Velmar.Saves;
using Velmar.Scroll;
using Velmar.SubTutorials;
using Velmar.Tips;

namespace Velmar.Quests.BossBattleQuest;

/// <summary>A boss battle's row, pictured by its boss.</summary>
public sealed class BossBattleQuestMenuItemModel : QuestMenuItemModelBase
{
    public BossBattleQuestMenuItemModel(BossBattleQuestEntity entity)
        : base(entity)
    {
        BossBattleQuestEntity = entity;
        UnlockCondition = entity.UnlockCondition ?? "";
    }

    public BossBattleQuestEntity BossBattleQuestEntity { get; }

    public override string ArvImagePath => BossBattleQuestEntity.ArvImagePath;
}

/// <summary>
/// One open category at a time: its boss battles as rows, and the stage panel of the chosen one, whose Sortie leads to
/// battle preparation. The arrows step through the open categories, round and round.
/// </summary>
public sealed class BossBattleQuestDetailModel : SceneModelBase, IDisposable
{
    readonly IBossBattleQuestRepository questRepository;
    readonly BossBattleQuestBattleRepository battleRepository;
    readonly ReactiveProperty<int> questMenuListScrollIndex = new();
    readonly Subject<BossBattleQuestCategoryEntity> selectedCategoryOnChanged = new();
    readonly Subject<Unit> questMenuItemsOnChanged = new();
    readonly CompositeDisposable menuItemDisposable = [];
    readonly CompositeDisposable disposable = [];
    BossBattleQuestCategoryEntity[] categoryEntities = [];
    BossBattleQuestEntity[] questEntities = [];
    BossBattleQuestEntity? selectedQuestEntity;
    BossBattleQuestMenuItemModel? selectedItemModel;
    CancellationTokenSource updateCancellation = new();
    readonly CancellationTokenSource lifetime = new();
    IAssetManager assetManager = null!;

    public BossBattleQuestDetailModel(IBossBattleQuestRepository questRepository)
    {
        this.questRepository = questRepository;
        battleRepository = new(RequestFactory.Instance);
        QuestDetailModel = new(battleRepository, questRepository) { IsLock = true };
    }

    public override string SceneNameKey => SceneNameText.BossBattleQuestDetail;

    public override SceneDefine BackSceneId => SceneDefine.BossBattleQuestTop;

    public override SubtutorialId SubtutorialId => SubTutorialType.BossBattle;

    public override CampaignType CampaignType => CampaignType.BossQuest;

    public QuestBattleDetailModel QuestDetailModel { get; }

    public Sprite? Background { get; private set; }

    public int SelectedCategoryIndex { get; private set; }

    /// <summary>None only when no category is open.</summary>
    public BossBattleQuestCategoryEntity? SelectedCategory =>
        SelectedCategoryIndex < categoryEntities.Length ? categoryEntities[SelectedCategoryIndex] : null;

    public bool IsCategoryButtonEnabled { get; private set; }

    public List<ScrollItemModelBase> QuestMenuItems { get; } = [];

    public ReadOnlyReactiveProperty<int> QuestMenuListScrollIndex => questMenuListScrollIndex;

    public Observable<BossBattleQuestCategoryEntity> SelectedCategoryOnChanged => selectedCategoryOnChanged;

    public Observable<Unit> QuestMenuItemsOnChanged => questMenuItemsOnChanged;

    /// <summary>A category that is not open (a banner's, say) opens the first open one in its place.</summary>
    public async Task Prepare(IAssetManager assetManager, int initialCategoryId, int initialQuestId)
    {
        this.assetManager = assetManager;
        QuestDetailModel.Prepare(assetManager);
        assetManager.Load<Sprite>(BackgroundPathResolver.GetBackgroundPath(), sprite => Background = sprite);
        categoryEntities = [.. (await questRepository.GetCategoryEntities()).Where(category => category.IsUnlocked)];
        SelectedCategoryIndex = Math.Max(
            0,
            Array.FindIndex(categoryEntities, category => category.CategoryId == initialCategoryId)
        );
        IsCategoryButtonEnabled = categoryEntities.Length > 1;
        await assetManager.Wait();
        if (SelectedCategory is { } category)
            await UpdateMenuList(category, category.CategoryId == initialCategoryId ? initialQuestId : -1);
    }

    public async Task Run()
    {
        await Wait.NextFrame();
        disposable.Add(selectedCategoryOnChanged.Subscribe(category => UpdateMenuList(category, -1).Forget()));
        QuestDetailModel.IsLock = false;
        await QuestDetailModel.Open(lifetime.Token);
        await SubTutorialUtility.TryFirstOpen(
            assetManager,
            new SubTutorialRepository(RequestFactory.Instance),
            SubtutorialId
        );
    }

    public async Task UpdateMenuList(BossBattleQuestCategoryEntity category, int initialQuestId)
    {
        menuItemDisposable.Clear();
        QuestMenuItems.Clear();
        questEntities = [.. await questRepository.GetQuestEntities(category.CategoryId)];
        if (category.DisplayBadgeType == DisplayBadgeType.New && !questEntities.Any(quest => quest.IsNew))
            await questRepository.ViewCategory(category.CategoryId);
        foreach (var quest in questEntities)
        {
            var row = new BossBattleQuestMenuItemModel(quest);
            row.Prepare(assetManager);
            menuItemDisposable.Add(
                row.OnClick.Subscribe(item => MenuItemOnClick((BossBattleQuestMenuItemModel)item).Forget())
            );
            QuestMenuItems.Add(row);
        }
        await assetManager.Wait();
        questMenuItemsOnChanged.OnNext(Unit.Default);
        questMenuListScrollIndex.Value =
            initialQuestId < 0 ? 0 : Array.FindIndex(questEntities, quest => quest.QuestId == initialQuestId);
        var token = Renew();
        var rows = QuestMenuItems.Cast<BossBattleQuestMenuItemModel>().ToList();
        var first =
            (initialQuestId >= 0 ? rows.Find(row => row.Entity.QuestId == initialQuestId) : null)
            ?? rows.FirstOrDefault();
        if (first is not null)
            SetSelectedInQuestMenuItems(first);
        await Quietly(UpdateDetailView(first?.BossBattleQuestEntity, token));
    }

    public async Task MenuItemOnClick(BossBattleQuestMenuItemModel menuItem)
    {
        var token = Renew();
        SetSelectedInQuestMenuItems(menuItem);
        await Quietly(UpdateDetailView(menuItem.BossBattleQuestEntity, token));
    }

    public void SetSelectedInQuestMenuItems(BossBattleQuestMenuItemModel menuItem)
    {
        selectedItemModel?.SetSelected(false);
        menuItem.SetSelected(true);
        selectedItemModel = menuItem;
    }

    public async Task UpdateDetailView(BossBattleQuestEntity? entity, CancellationToken cancellationToken)
    {
        if (entity is not null && entity == selectedQuestEntity)
            return;
        await CloseDetail(cancellationToken);
        if (cancellationToken.IsCancellationRequested)
            return;
        await OpenDetail(entity, cancellationToken);
    }

    public async Task OpenDetail(BossBattleQuestEntity? entity, CancellationToken cancellationToken)
    {
        if (entity is null)
            return;
        await QuestDetailModel.SetEntity(entity);
        selectedQuestEntity = entity;
        battleRepository.SetBossBattleQuestDetailSceneData(entity.BossBattleCategoryId, entity.QuestId);
        if (cancellationToken.IsCancellationRequested)
            return;
        await QuestDetailModel.Open(cancellationToken);
    }

    public async Task CloseDetail(CancellationToken cancellationToken)
    {
        if (selectedQuestEntity is null)
            return;
        selectedQuestEntity = null;
        await QuestDetailModel.Cancel(cancellationToken);
    }

    public void NextCategory() => StepCategory(+1);

    public void PreviousCategory() => StepCategory(-1);

    /// <summary>
    /// The screen goes: the panel's first slide, or a change of it, still under way stops, for the panel goes with it.
    /// </summary>
    public void Dispose()
    {
        lifetime.Cancel();
        updateCancellation.Cancel();
        menuItemDisposable.Dispose();
        disposable.Dispose();
    }

    void StepCategory(int step)
    {
        if (categoryEntities.Length <= 1)
            return;
        SelectedCategoryIndex = (SelectedCategoryIndex + step + categoryEntities.Length) % categoryEntities.Length;
        selectedCategoryOnChanged.OnNext(SelectedCategory!);
    }

    CancellationToken Renew()
    {
        updateCancellation.Cancel();
        updateCancellation = new();
        return updateCancellation.Token;
    }

    /// <summary>A newer choice cancels the panel's change for an older one; that ends quietly.</summary>
    static async Task Quietly(Task update)
    {
        try
        {
            await update;
        }
        catch (OperationCanceledException) { }
    }
}

/// <summary>The category's title and stars between its arrows, its boss battles below, the panel at the right.</summary>
public sealed class BossBattleQuestDetailPresenter : ScenePresenterBase<BossBattleQuestDetailModel>
{
    const float ScrollDuration = 0.5f;
    const float PanelWidth = 600;

    readonly Image background;
    readonly ButtonComponent nextCategoryButton;
    readonly ButtonComponent previousCategoryButton;
    readonly Label categoryTitleText;
    readonly Shape categoryPanel;
    readonly RectNode[] categoryDifficultyStars = new RectNode[BossBattleQuestCategoryMenuItemPresenter.MostStars];
    readonly QuestBattleDetailPresenter questDetailPresenter;
    readonly ScrollView questMenuList;

    public BossBattleQuestDetailPresenter()
    {
        questDetailPresenter = new();
        Build(
            Box(
                SpriteImage(out background, ImageFit.Cover).Fill(),
                Column(
                        Row(
                                IconButton(out previousCategoryButton, Glyphs.ChevronLeft),
                                Column(
                                        Line(out categoryTitleText, TextLook.Title),
                                        Row([
                                                .. categoryDifficultyStars.Select(
                                                    (_, star) =>
                                                        Glyph(Glyphs.Star, Theme.Amber, 20)
                                                            .As(out categoryDifficultyStars[star])
                                                ),
                                            ])
                                            .Gap(2)
                                    )
                                    .Gap(4)
                                    .Aligned(Anchor.Center)
                                    .Grow(),
                                IconButton(out nextCategoryButton, Glyphs.ChevronRight)
                            )
                            .Gap(Theme.Unit)
                            .Padded(new(12, 8))
                            .On(new(Contour.Rectangle, Theme.Raised))
                            .As(out var plate),
                        ScrollList(
                                out questMenuList,
                                () => new QuestMenuItemPresenter(),
                                132,
                                empty: TextOf<QuestText>("BossBattleNoQuest")
                            )
                            .Grow()
                    )
                    .Gap(2 * Theme.Unit)
                    .BelowHeader(right: Theme.Margin + PanelWidth + 2 * Theme.Unit),
                Box(questDetailPresenter.Node.Along(Anchor.Right).Named("Panel"))
                    .Fill(new(0, Theme.HeaderHeight + 8, Theme.Margin, 16))
            )
        );
        categoryPanel = plate.Get<Shape>()!;
    }

    public override void Initialize(BossBattleQuestDetailModel sceneModel)
    {
        base.Initialize(sceneModel);
        questDetailPresenter.Initialize(model.QuestDetailModel);
    }

    public override void Run()
    {
        background.Sprite = model.Background;
        questDetailPresenter.Run();
        questMenuList.UpdateContents(model.QuestMenuItems);
        if (model.SelectedCategory is { } category)
            SelectedCategoryOnChanged(category);
        model.SelectedCategoryOnChanged.Subscribe(SelectedCategoryOnChanged).AddTo(this);
        model.QuestMenuItemsOnChanged.Subscribe(_ => questMenuList.UpdateContents(model.QuestMenuItems)).AddTo(this);
        model
            .QuestMenuListScrollIndex.Where(index => index >= 0)
            .Subscribe(index => questMenuList.ScrollTo(index, ScrollDuration))
            .AddTo(this);
        nextCategoryButton.OnClick.Subscribe(this, model.NextCategory);
        previousCategoryButton.OnClick.Subscribe(this, model.PreviousCategory);
        nextCategoryButton.SetInteractable(model.IsCategoryButtonEnabled);
        previousCategoryButton.SetInteractable(model.IsCategoryButtonEnabled);
        nextCategoryButton.Node.IsActive = previousCategoryButton.Node.IsActive = model.IsCategoryButtonEnabled;
    }

    public void SelectedCategoryOnChanged(BossBattleQuestCategoryEntity category)
    {
        categoryTitleText.Text = category.Name;
        categoryPanel.Color = Color.Lerp(
            SpriteTables.BossBattleQuestCategory.GetBundleData(category.Difficulty).StarLabelColor,
            Theme.Ink,
            0.55f
        );
        for (var star = 0; star < categoryDifficultyStars.Length; star++)
            categoryDifficultyStars[star].IsActive = star < category.Difficulty;
    }

    protected override void OnDestroy() => model?.Dispose();
}

/// <summary>The boss-battle detail.</summary>
public sealed class BossBattleQuestDetailScene : SceneBase
{
    readonly BossBattleQuestDetailPresenter presenter;
    BossBattleQuestDetailSceneData data = new();
    BossBattleQuestDetailModel model = null!;

    public BossBattleQuestDetailScene() => BuildScreen(Embed(out presenter));

    public override ISceneModelBase SceneModel => model;

    protected override void InitializeCore(object? sceneData)
    {
        data = sceneData as BossBattleQuestDetailSceneData ?? new();
        data.questRepository ??= new BossBattleQuestRepository(RequestFactory.Instance);
        presenter.Initialize(model = new(data.questRepository));
    }

    protected override async Task PrepareCore()
    {
        await model.Prepare(assetManager, data.categoryId, data.questId);
        await assetManager.Wait();
    }

    public override void FromPrevious()
    {
        presenter.Run();
        model.Run().Forget();
        Arrive().Forget();
    }

    async Task Arrive()
    {
        await ShowAutoRoundResult();
        await NoticeQueue.Instance.ShowNotice(assetManager, NoticeType.Unlock);
        await NoticeQueue.Instance.ShowNotice(assetManager, NoticeType.LimitedExchangeRelease);
        await NoticeQueue.Instance.ShowNotice(assetManager, NoticeType.StoryUnlock);
    }

    /// <summary>After an auto-round that was retired.</summary>
    async Task ShowAutoRoundResult()
    {
        if (await AutoRoundResultDialogModel.ShowAfterRetirement(data.IsShowAutoRoundResult))
            data.IsShowAutoRoundResult = false;
    }
}

sealed class BossBattleQuestViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            QuestScreens.Of(
                SceneDefine.BossBattleQuestTop,
                "Scenes/Quests/BossBattles/BossBattleQuestTop",
                () => new BossBattleQuestTopScene(),
                SceneBgm.Favorite,
                SceneType.QuestAll
            ),
            QuestScreens.Of(
                SceneDefine.BossBattleQuestDetail,
                "Scenes/Quests/BossBattles/BossBattleQuestDetail",
                () => new BossBattleQuestDetailScene(),
                SceneBgm.Favorite,
                SceneType.QuestAll
            ),
        ];
}
