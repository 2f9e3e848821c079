/*
 * Runs the boss-battle detail screen: one row for each boss battle of the selected open category,
 * and a panel for the chosen battle. The scene builds the model from its scene data, awaits
 * Prepare, which loads the open categories and fills the first list, and then starts presenter and
 * model. A category change or a tap on a row leads to UpdateDetailView, which closes the panel and
 * opens it on the new battle under a token that the next choice cancels. The battle repository is
 * shared with the panel and learns of each battle opened there, so that the result can lead back
 * to it.
 */
using Stowmere;
using Velmar.Campaigns;
using Velmar.Networks;
using Velmar.Notices;
using Velmar.Quests.BattlePrepares;
using Velmar.Quests.StageSelects;
using Velmar.Scroll;
using Velmar.SubTutorials;

namespace Velmar.Quests.BossBattleQuest;

/// <summary>A boss battle's row, pictured by its boss.</summary>
public sealed class BossBattleQuestMenuItemModel : QuestMenuItemModelBase
{
    public BossBattleQuestMenuItemModel(BossBattleQuestEntity entity)
        : base(entity)
    {
        BossBattleQuestEntity = entity;
        // A null unlock condition becomes an empty text.
        UnlockCondition = entity.UnlockCondition ?? "";
    }

    /// <summary>
    /// Kept under its own type, because a tap passes it on to UpdateDetailView, which needs more
    /// than the base row's entity.
    /// </summary>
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
    /// <summary>
    /// Covers the panel change under way and is replaced at each choice by Renew; lifetime instead
    /// lasts until Dispose and covers the first opening in Run.
    /// </summary>
    CancellationTokenSource updateCancellation = new();
    readonly CancellationTokenSource lifetime = new();
    IAssetManager assetManager = null!;

    public BossBattleQuestDetailModel(IBossBattleQuestRepository questRepository)
    {
        this.questRepository = questRepository;
        battleRepository = new(RequestFactory.Instance);
        // The panel gets the same battle repository that OpenDetail writes to. It starts locked,
        // and Run takes the lock off just before the first opening on the visible screen.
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

    /// <summary>
    /// One list, cleared and refilled in place, so a view has to take its contents again at each
    /// QuestMenuItemsOnChanged.
    /// </summary>
    public List<ScrollItemModelBase> QuestMenuItems { get; } = [];

    public ReadOnlyReactiveProperty<int> QuestMenuListScrollIndex => questMenuListScrollIndex;

    public Observable<BossBattleQuestCategoryEntity> SelectedCategoryOnChanged => selectedCategoryOnChanged;

    public Observable<Unit> QuestMenuItemsOnChanged => questMenuItemsOnChanged;

    /// <summary>A category that is not open (a banner's, say) opens the first open one in its place.</summary>
    public async Task Prepare(IAssetManager assetManager, int initialCategoryId, int initialQuestId)
    {
        this.assetManager = assetManager;
        QuestDetailModel.Prepare(assetManager);
        // The sprite arrives through the callback, and the presenter reads Background just once in
        // its Run, so the loading has to be over before then.
        assetManager.Load<Sprite>(BackgroundPathResolver.Common, sprite => Background = sprite);
        categoryEntities = [.. (await questRepository.GetCategoryEntities()).Where(category => category.IsUnlocked)];
        // FindIndex gives -1 for a category that is not open, and Max turns that into 0. With
        // categories 2 and 4 open and 7 asked for, category 2 opens, and the call below passes -1
        // so that its first battle is chosen instead of the requested one.
        SelectedCategoryIndex = Math.Max(
            0,
            Array.FindIndex(categoryEntities, category => category.CategoryId == initialCategoryId)
        );
        IsCategoryButtonEnabled = categoryEntities.Length > 1;
        questEntities = [.. await questRepository.GetQuestEntities(initialCategoryId)];
        await assetManager.Wait();
        if (SelectedCategory is { } category)
            await UpdateMenuList(category, category.CategoryId == initialCategoryId ? initialQuestId : -1);
    }

    public async Task Run()
    {
        await Wait.NextFrame();
        // Subscribed only now, as Prepare has already filled the first list by calling
        // UpdateMenuList directly. From here on each step of the arrows reloads the rows and
        // starts at the first battle.
        disposable.Add(
            selectedCategoryOnChanged.Subscribe(category => Scope.Current.Start(() => UpdateMenuList(category, -1)))
        );
        QuestDetailModel.IsLock = false;
        await QuestDetailModel.Open(lifetime.Token);
        await SubTutorialUtility.TryFirstOpen(
            assetManager,
            new SubTutorialRepository(RequestFactory.Instance),
            SubtutorialId
        );
    }

    /// <summary>
    /// Rebuilds the rows for a category, then selects one and shows it in the panel. A negative id,
    /// or one that is not among the battles, selects the first row; a category without battles
    /// selects none and closes the panel.
    /// </summary>
    public async Task UpdateMenuList(BossBattleQuestCategoryEntity category, int initialQuestId)
    {
        // The old rows' click subscriptions go together with the rows; otherwise they would stay
        // alive until the model is disposed.
        menuItemDisposable.Clear();
        QuestMenuItems.Clear();
        questEntities = [.. await questRepository.GetQuestEntities(category.CategoryId)];
        // The category still carries its New badge although none of its battles is new, so it is
        // reported as viewed here.
        if (category.DisplayBadgeType == DisplayBadgeType.New && !questEntities.Any(quest => quest.IsNew))
            await questRepository.ViewCategory(category.CategoryId);
        foreach (var quest in questEntities)
        {
            var row = new BossBattleQuestMenuItemModel(quest);
            row.Prepare(assetManager);
            menuItemDisposable.Add(
                row.OnClick.Subscribe(item =>
                    Scope.Current.Start(() => MenuItemOnClick((BossBattleQuestMenuItemModel)item))
                )
            );
            QuestMenuItems.Add(row);
        }
        await assetManager.Wait();
        // The rows are announced before the scroll index is set, so that the list already holds
        // the row it is told to scroll to.
        questMenuItemsOnChanged.OnNext(Unit.Default);
        // An id that is not found gives -1, which the presenter filters out: the list does not
        // scroll, while the first row is still selected below.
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
        // Renewed before anything is awaited, so that an older change stops before this one
        // touches the panel.
        var token = Renew();
        SetSelectedInQuestMenuItems(menuItem);
        await Quietly(UpdateDetailView(menuItem.BossBattleQuestEntity, token));
    }

    public void SetSelectedInQuestMenuItems(BossBattleQuestMenuItemModel menuItem)
    {
        // The former row may belong to a category whose rows have already been replaced; it is
        // null only before the first selection.
        selectedItemModel?.SetSelected(false);
        menuItem.SetSelected(true);
        selectedItemModel = menuItem;
    }

    /// <summary>
    /// Swaps the panel's battle: close, check, open. The battle already shown is left as it is,
    /// while null, from an empty category, closes the panel and opens nothing.
    /// </summary>
    public async Task UpdateDetailView(BossBattleQuestEntity? entity, CancellationToken cancellationToken)
    {
        if (entity is not null && entity == selectedQuestEntity)
            return;
        await CloseDetail(cancellationToken);
        // A newer choice may have come during the closing, and it opens its own battle.
        if (cancellationToken.IsCancellationRequested)
            return;
        await OpenDetail(entity, cancellationToken);
    }

    public async Task OpenDetail(BossBattleQuestEntity? entity, CancellationToken cancellationToken)
    {
        if (entity is null)
            return;
        await QuestDetailModel.SetEntity(entity);
        // Recorded before the token is checked, because the panel already holds this entity. Even
        // if the opening is cancelled, the next choice then finds a battle to close, and the way
        // back matches what the panel was given.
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
        // Cleared before the await: if the player returns to the same battle while the panel is
        // still closing, UpdateDetailView does not take it for shown and opens it again.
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
        // Matches IsCategoryButtonEnabled, and also keeps the remainder below from dividing by
        // zero when no category is open.
        if (categoryEntities.Length <= 1)
            return;
        // Adding the length keeps the remainder from going negative. With three categories, back
        // from 0 gives (0 - 1 + 3) % 3 = 2, and on from 2 gives (2 + 1 + 3) % 3 = 0.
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
        // Only cancellation is swallowed; a failed request still reaches the caller.
        try
        {
            await update;
        }
        catch (OperationCanceledException) { }
    }
}

/// <summary>The boss-battle detail.</summary>
public sealed class BossBattleQuestDetailScene : SceneBase<BossBattleQuestDetailPresenter, BossBattleQuestDetailModel>
{
    BossBattleQuestDetailSceneData data = new();

    protected override void InitializeCore(object? sceneData)
    {
        // Without scene data of this type the defaults apply: category 1 and its first battle.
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
        base.FromPrevious();
        // The presenter can draw at once because Prepare has filled the model. It subscribes
        // before the model runs, so it misses none of the model's later signals.
        presenter.Run();
        Scope.Current.Start(() => model.Run());
        Start(() => Arrive());
    }

    async Task Arrive()
    {
        // Each step is awaited, so the auto-round's result and the notices come one after another.
        await ShowAutoRoundResult();
        await NoticeQueue.Instance.ShowNotice(assetManager, NoticeType.Unlock);
        await NoticeQueue.Instance.ShowNotice(assetManager, NoticeType.LimitedExchangeRelease);
        await NoticeQueue.Instance.ShowNotice(assetManager, NoticeType.StoryUnlock);
    }

    /// <summary>After an auto-round that was retired.</summary>
    async Task ShowAutoRoundResult()
    {
        // The flag is cleared in the scene data itself, and only once the dialog reports true, so
        // the same data does not bring the summary up twice.
        if (await AutoRoundResultDialogModel.ShowAfterRetirement(data.IsShowAutoRoundResult))
            data.IsShowAutoRoundResult = false;
    }
}

sealed class BossBattleQuestViews : IViewSet
{
    static readonly QuestScreens.Folder screens = new("Scenes/Quests/BossBattleQuests", "Bgm_M043");

    /// <summary>
    /// The detail is a copy made by "with" that differs only in background and assets; the asset it
    /// lists is the one that the model's Prepare loads.
    /// </summary>
    public IEnumerable<ViewBuilder> Views =>
        [
            screens.Of(SceneDefine.BossBattleQuestTop, () => new BossBattleQuestTopScene()),
            // The detail's picture is the shared one, as its own part of the screen rather than a screen background.
            screens.Of(SceneDefine.BossBattleQuestDetail, () => new BossBattleQuestDetailScene()) with
            {
                Background = "",
                Assets = [BackgroundPathResolver.Common],
            },
        ];
}
