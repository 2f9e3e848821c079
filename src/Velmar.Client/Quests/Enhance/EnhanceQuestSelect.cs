/*
 * Runs the quest selection of one enhance-quest type: its cards, its quest lists and the panel of
 * the chosen quest. The scene shares one repository between the cure service and the model,
 * fetches the day's counts, prepares the model and only then binds the presenter. Cards and arrows
 * lead to SwitchCategory, a tapped quest to SelectQuest. Both replace the shared
 * updateCancellation, so an older change stops at its next token check. A refill arrives through
 * the cure service and makes Refresh rebuild the cards and rows.
 */
using Stowmere;
using Velmar.Battles;
using Velmar.Campaigns;
using Velmar.Movies;
using Velmar.Networks;
using Velmar.Notices;
using Velmar.Quests;
using Velmar.Quests.BattlePrepares;
using Velmar.Quests.StageSelects;
using Velmar.Saves;
using Velmar.Scroll;
using Velmar.SubTutorials;

namespace Velmar.EnhanceQuests;

/// <summary>
/// The quests of one enhance-quest type: first the cards of its categories, then the quests of one category with the
/// panel of the chosen one. The arrows step through the open categories without going back to the cards.
/// </summary>
[ReadOnlyViews]
public sealed partial class EnhanceQuestSelectModel : SceneModelBase
{
    readonly ReactiveProperty<Sprite?> backgroundImage = new();
    readonly ReactiveProperty<Sprite?> questSelectBackground = new();
    readonly ReactiveProperty<bool> isVisibleQuestList = new(false);
    /// <summary>
    /// Position in QuestListModels of the list last opened, -1 before the first. Back leaves it as
    /// it is.
    /// </summary>
    readonly ReactiveProperty<int> viewIndex = new(-1);
    readonly ReactiveProperty<string> questCategoryName = new("");
    /// <summary>
    /// By category id, filled on first use and kept for the model's life, so that a refresh works
    /// on the same entities.
    /// </summary>
    readonly Dictionary<int, List<EnhanceQuestEntity>> questEntityCache = [];
    /// <summary>
    /// A negative id opens the screen on the cards.
    /// </summary>
    readonly int firstViewCategoryId;
    readonly int firstViewQuestId;
    readonly IAssetManager assetManager;
    readonly IEnhanceQuestRepository repository;
    readonly EnhanceQuestCureService cureService;
    readonly CompositeDisposable disposable = [];
    /// <summary>
    /// Holds the card list's subscription apart from the others, because BuildCategories renews it
    /// after a refill while those in disposable must go on.
    /// </summary>
    readonly CompositeDisposable categoryDisposable = [];
    /// <summary>
    /// The quest whose panel is shown or opening; null once closing has begun.
    /// </summary>
    EnhanceQuestEntity? selectedQuestEntity;
    CancellationTokenSource updateCancellation = new();
    /// <summary>
    /// Cancelled only by Destroy. Refresh needs it to tell the end of the screen from a mere return
    /// to the cards, which cancels updateCancellation too.
    /// </summary>
    readonly CancellationTokenSource lifetime = new();

    public EnhanceQuestSelectModel(
        IAssetManager assetManager,
        IEnhanceQuestRepository repository,
        IBattleRepository battleRepository,
        EnhanceQuestCureService cureService,
        int firstViewCategoryId,
        int firstViewQuestId
    )
    {
        (this.assetManager, this.repository, this.cureService) = (assetManager, repository, cureService);
        (this.firstViewCategoryId, this.firstViewQuestId) = (firstViewCategoryId, firstViewQuestId);
        QuestDetailModel = new(battleRepository, repository, cureService);
        CategoryListModel = new(repository);
    }

    public override string SceneName => repository.GetQuestTypeName();

    public override SceneDefine BackSceneId => SceneDefine.EnhanceQuestTop;

    public override SubtutorialId SubtutorialId => SubTutorialType.EnhanceQuest;

    public override CampaignType CampaignType => CampaignType.EnhanceQuest;

    public EnhanceQuestCategoryListModel CategoryListModel { get; }

    public List<EnhanceQuestListModel> QuestListModels { get; } = [];

    public EnhanceQuestBattleDetailModel QuestDetailModel { get; }

    public ReadOnlyReactiveProperty<bool> IsVisibleCategoryList => CategoryListModel.IsActive;

    public int CategoryCount => repository.GetCategoryList().Count();

    /// <summary>
    /// Null until a category has been opened.
    /// </summary>
    public EnhanceQuestListModel? CurrentModel =>
        viewIndex.Value >= 0 && viewIndex.Value < QuestListModels.Count ? QuestListModels[viewIndex.Value] : null;

    public async Task Prepare()
    {
        disposable.Clear();
        BuildCategories();
        // The same order as in BuildCategories, so a card's index is also its list's index.
        // Categories 12, 10 and 11 give 10 at index 0, 11 at 1 and 12 at 2 in both.
        foreach (var category in repository.GetCategoryList().OrderBy(category => category.CategoryId))
        {
            var list = new EnhanceQuestListModel(repository, category.CategoryId);
            list.OnSelect.Subscribe(questId => Scope.Current.Start(() => SelectQuest(questId))).AddTo(disposable);
            // No quests are requested here; UpdateQuestList asks for them when the category is
            // opened.
            var rows = list.CreateContents([]);
            foreach (var row in rows)
                row.Prepare(assetManager);
            list.UpdateContent(rows);
            QuestListModels.Add(list);
        }
        QuestDetailModel.Prepare(assetManager);
        cureService.OnCure.Subscribe(_ => Scope.Current.Start(() => Refresh())).AddTo(disposable);
        assetManager.Load<Sprite>(BackgroundPathResolver.GetBackgroundPath(), sprite => backgroundImage.Value = sprite);
        assetManager.Load<Sprite>(
            "2D/Quests/EnhanceQuests/bg_quest_01",
            sprite => questSelectBackground.Value = sprite
        );

        if (firstViewCategoryId < 0)
            return;
        // A lone category leaves nothing to choose among the cards, so its list opens at once.
        // With several, an id that matches no card leaves the cards showing.
        if (CategoryListModel.Count == 1)
            await OpenQuestList(0, -1);
        else if (
            CategoryListModel.CategoryItemModels.CurrentValue.FirstOrDefault(row =>
                row.CategoryId == firstViewCategoryId
            ) is
            { } first
        )
            await OpenQuestList(first.Index, firstViewQuestId);
    }

    void BuildCategories()
    {
        // Without this, each rebuild would add a subscription and one choice would open the list
        // several times. Clear, unlike Dispose, leaves the collection usable.
        categoryDisposable.Clear();
        EnhanceQuestCategoryItemModel[] cards =
        [
            .. repository
                .GetCategoryList()
                .OrderBy(category => category.CategoryId)
                .Select((category, index) => new EnhanceQuestCategoryItemModel(repository, category, index)),
        ];
        foreach (var card in cards)
            card.Prepare(assetManager);
        CategoryListModel.UpdateContents(cards);
        CategoryListModel
            .OnSelect.Subscribe(choice => Scope.Current.Start(() => OpenQuestList(choice.Index, choice.QuestId)))
            .AddTo(categoryDisposable);
    }

    /// <summary>Back goes from the quests to the cards; from the cards, or with one category, it leaves.</summary>
    public override Task Back()
    {
        if (IsVisibleCategoryList.CurrentValue || CategoryListModel.Count == 1)
            return base.Back();
        isVisibleQuestList.Value = false;
        QuestDetailModel.SetVisible(false);
        CategoryListModel.SetActive(true);
        // Stops a switch still loading, which would otherwise hide the cards again. The panel
        // closes with a token of its own kind, None, so that this cancellation does not cut the
        // closing short.
        updateCancellation.Cancel();
        return CloseDetail(CancellationToken.None);
    }

    /// <summary>The screen goes: a change of list or panel still under way stops, for they go with it.</summary>
    public void Destroy()
    {
        // Cancelled before anything is disposed, so that work resuming after an await finds its
        // token cancelled.
        lifetime.Cancel();
        updateCancellation.Cancel();
        CategoryListModel.Dispose();
        disposable.Dispose();
        categoryDisposable.Dispose();
    }

    /// <summary>
    /// The cards stay up until the change has gone through; a refused or overtaken one leaves them
    /// in place.
    /// </summary>
    public async Task OpenQuestList(int index, int firstQuestId)
    {
        if (!await ChangePage(index, firstQuestId))
            return;
        CategoryListModel.SetActive(false);
        isVisibleQuestList.Value = true;
    }

    /// <summary>
    /// A page out of range is refused before SwitchCategory runs, so it does not cancel a change
    /// under way. With three categories, pages 0 to 2 pass and 3 returns false.
    /// </summary>
    public async Task<bool> ChangePage(int page, int firstQuestId) =>
        page >= 0 && page < CategoryCount && await SwitchCategory(page, firstQuestId);

    /// <returns>
    /// False when a newer change, the way back to the cards or the screen's going stopped it: then it has changed
    /// nothing, for the lists and the cards may be gone.
    /// </returns>
    public async Task<bool> SwitchCategory(int target, int firstQuestId)
    {
        // Still valid after the await below: only this method moves viewIndex, and a newer call
        // would have cancelled this one's token.
        var before = viewIndex.Value;
        updateCancellation.Cancel();
        updateCancellation = new();
        // Kept in a local, since the field may hold a newer source by the time the await returns.
        var token = updateCancellation.Token;
        await UpdateQuestList(target, token, firstQuestId);
        if (token.IsCancellationRequested)
            return false;
        // Hiding comes before showing because both can be the same list: reopening page 2 from the
        // cards has before and target at 2, and the reverse order would leave it inactive.
        if (before >= 0)
            QuestListModels[before].SetActive(false);
        QuestListModels[target].SetActive(true);
        QuestDetailModel.SetCategoryId(QuestListModels[target].CategoryId);
        viewIndex.Value = target;
        return true;
    }

    /// <summary>
    /// Builds the rows and waits for their assets first, and checks the token before it changes the
    /// title, the panel or the list. The index must be one of QuestListModels.
    /// </summary>
    public async Task UpdateQuestList(int index, CancellationToken token, int firstQuestId)
    {
        var list = QuestListModels[index];
        var entities = await GetOrFetchEntities(list.CategoryId);
        var rows = list.CreateContents(entities);
        foreach (var row in rows)
            row.Prepare(assetManager);
        await assetManager.Wait();
        if (token.IsCancellationRequested)
            return;
        questCategoryName.Value =
            repository
                .GetCategoryList()
                .FirstOrDefault(category => category.CategoryId == list.CategoryId)
                ?.CategoryName
            ?? "";
        // There is no first row to fall back on, so the list is emptied and the panel keeps its
        // quest.
        if (rows.Length == 0)
        {
            list.UpdateContent(rows);
            return;
        }
        // For rows 101, 102 and 103, a firstQuestId of -1 gives 101, 102 gives 102, and an unknown
        // 999 falls back to 101.
        var chosen = firstQuestId < 0 ? rows[0] : Array.Find(rows, row => row.QuestId == firstQuestId) ?? rows[0];
        if (await GetOrFetchEntity(list.CategoryId, chosen.QuestId) is { } entity)
        {
            await QuestDetailModel.SetEntity(entity);
            // Started without being awaited, so the list need not wait for the old panel to close
            // and the new one to open.
            Scope.Current.Start(() => UpdateDetailView(entity, token));
        }
        list.UpdateContent(rows);
        EnhanceQuestListModel.SetSelectedInEnhanceQuestScrollItemModels(rows, chosen.QuestId);
    }

    /// <summary>
    /// Stops the change under way even if it then finds no open list or no such quest, in which
    /// case it does nothing more.
    /// </summary>
    public async Task SelectQuest(int questId)
    {
        updateCancellation.Cancel();
        updateCancellation = new();
        var token = updateCancellation.Token;
        if (CurrentModel is not { } list || await GetOrFetchEntity(list.CategoryId, questId) is not { } entity)
            return;
        // Being overtaken by a newer choice is a normal end here, not an error.
        try
        {
            await UpdateDetailView(entity, token);
        }
        catch (OperationCanceledException) { }
    }

    /// <summary>
    /// Does nothing with a single category.
    /// </summary>
    public async Task Previous()
    {
        if (CategoryListModel.Count == 1)
            return;
        var cards = CategoryListModel.CategoryItemModels.CurrentValue;
        var index = viewIndex.Value;
        // Steps at least once, wraps below 0 and skips locked cards. From 0 of four with card 3
        // locked it goes to 3, then 2. If no other card is open it ends where it began.
        do index = index - 1 < 0 ? QuestListModels.Count - 1 : index - 1;
        while (!cards[index].IsUnlocked && index != viewIndex.Value);
        await SwitchCategory(index, -1);
    }

    public async Task Next()
    {
        if (CategoryListModel.Count == 1)
            return;
        var cards = CategoryListModel.CategoryItemModels.CurrentValue;
        // The modulo wraps the first step, and the loop wraps the rest: from 3 of four it goes to
        // 0, and on to 1 if card 0 is locked.
        var index = (viewIndex.Value + 1) % cards.Count;
        while (!cards[index].IsUnlocked && index != viewIndex.Value)
            index = index + 1 >= QuestListModels.Count ? 0 : index + 1;
        await SwitchCategory(index, -1);
    }

    /// <summary>
    /// After a refill: the day's counts afresh, on the entities already held. The screen's going stops it at once; the
    /// way back to the cards or a newer change, once the cards have their counts.
    /// </summary>
    public async Task Refresh()
    {
        // Borrowed rather than replaced: a refill must not stop a change under way, but a later
        // change must stop this refresh.
        var token = updateCancellation.Token;
        await repository.StageRepository.Prepare(repository.QuestType);
        if (lifetime.IsCancellationRequested)
            return;
        BuildCategories();
        if (token.IsCancellationRequested || CurrentModel is not { } list)
            return;
        // A list that is open has its entities in the cache, so this sends no request for them.
        var rows = list.CreateContents(await GetOrFetchEntities(list.CategoryId));
        foreach (var row in rows)
            row.Prepare(assetManager);
        await assetManager.Wait();
        if (token.IsCancellationRequested)
            return;
        var current = QuestDetailModel.CurrentQuestId.CurrentValue;
        try
        {
            // Calls OpenDetail directly, because UpdateDetailView returns at once for the quest
            // already shown and the panel would keep its old state.
            await OpenDetail(await GetOrFetchEntity(list.CategoryId, current), token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (token.IsCancellationRequested)
            return;
        list.UpdateContent(rows);
        EnhanceQuestListModel.SetSelectedInEnhanceQuestScrollItemModels(rows, current);
    }

    /// <summary>
    /// Closes the old panel before opening the new one. If cancelled in between, no quest counts as
    /// selected, so the next choice starts from a closed panel.
    /// </summary>
    public async Task UpdateDetailView(EnhanceQuestEntity entity, CancellationToken token)
    {
        if (selectedQuestEntity == entity)
            return;
        await CloseDetail(token);
        if (token.IsCancellationRequested)
            return;
        await OpenDetail(entity, token);
    }

    /// <summary>
    /// The quest counts as shown only once its panel has loaded uncancelled, so that one left while it loads opens
    /// its panel when chosen again.
    /// </summary>
    public async Task OpenDetail(EnhanceQuestEntity? entity, CancellationToken token)
    {
        // GetOrFetchEntity gives null for a quest the category does not hold; the panel is then
        // left alone.
        if (entity is null)
            return;
        await QuestDetailModel.SetEntity(entity);
        if (token.IsCancellationRequested)
            return;
        selectedQuestEntity = entity;
        await QuestDetailModel.Open(token);
    }

    public async Task CloseDetail(CancellationToken token)
    {
        if (selectedQuestEntity is null)
            return;
        // Cleared before the await, so a second call during the closing returns at once and the
        // same quest can be chosen again.
        selectedQuestEntity = null;
        await QuestDetailModel.Cancel(token);
    }

    /// <summary>
    /// A fetch that throws stores nothing, so the next call asks the server again.
    /// </summary>
    public async Task<List<EnhanceQuestEntity>> GetOrFetchEntities(int categoryId)
    {
        if (questEntityCache.TryGetValue(categoryId, out var cached))
            return cached;
        var fetched = (await repository.GetEntities(categoryId)).OfType<EnhanceQuestEntity>().ToList();
        questEntityCache[categoryId] = fetched;
        return fetched;
    }

    public async Task<EnhanceQuestEntity?> GetOrFetchEntity(int categoryId, int questId) =>
        (await GetOrFetchEntities(categoryId)).Find(entity => entity.QuestId == questId);
}

/// <summary>A picture of what a type's quests yield; no screen places it yet.</summary>
[ReadOnlyViews]
public sealed partial class EnhanceQuestRewardSampleModel(int questType)
{
    readonly ReactiveProperty<bool> isVisible = new(true);
    readonly ReactiveProperty<Sprite?> rewardImage = new();

    /// <summary>
    /// Both places take the type, padded to two digits: type 3 loads quest_03/item_reward_03.
    /// </summary>
    public void Prepare(IAssetManager assetManager) =>
        assetManager.Load<Sprite>(
            string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                "2D/Quests/EnhanceQuests/quest_{0:00}/item_reward_{1:00}",
                questType,
                questType
            ),
            sprite => rewardImage.Value = sprite
        );

    public void SetVisible(bool visible) => isVisible.Value = visible;
}

/// <summary>The reward picture, faded in and out with its model.</summary>
public sealed partial class EnhanceQuestRewardSamplePresenter : RectComponent
{
    readonly CanvasGroup canvasGroup;
    readonly Image rewardImage;
    EnhanceQuestRewardSampleModel? model;

    /// <summary>
    /// Subscribing delivers the current values too, so a model left at its default of visible fades
    /// in as soon as it is bound.
    /// </summary>
    public void Initialize(EnhanceQuestRewardSampleModel sampleModel)
    {
        model = sampleModel;
        model.RewardImage.Subscribe(sprite => rewardImage.Sprite = sprite).AddTo(this);
        model.IsVisible.Subscribe(visible => Start(() => (visible ? Show() : Hide()))).AddTo(this);
    }

    public Task Show() => Fade(1);

    public Task Hide() => Fade(0);

    /// <summary>
    /// Turns the fade's completion callback into a task that callers can await.
    /// </summary>
    Task Fade(float alpha)
    {
        var done = new TaskCompletionSource();
        canvasGroup.FadeTo(alpha, 0.2f).Completed = () => done.TrySetResult();
        return done.Task;
    }
}

/// <summary>The enhance quest select screen, opened with the type to show and what to show first.</summary>
public sealed class EnhanceQuestSelectScene : SceneBase<EnhanceQuestSelectPresenter, EnhanceQuestSelectModel>
{
    EnhanceQuestSelectSceneData sceneData = new();
    IEnhanceQuestRepository repository = null!;
    EnhanceQuestCureService cureService = null!;

    BackgroundMoviePlayerPresenter moviePlayer => presenter.MoviePlayer;

    protected override void InitializeCore(object? data)
    {
        // Missing data, or data of another kind, falls back to the defaults. Otherwise this is the
        // caller's own object, not a copy.
        sceneData = data as EnhanceQuestSelectSceneData ?? new();
        var requests = RequestFactory.Instance;
        // One instance serves the cure service and the model, so the counts changed by a refill
        // are those the model reads.
        repository = new EnhanceQuestRepository(
            requests,
            new EnhanceQuestStageRepository(requests),
            sceneData.questType
        );
        cureService = new(repository);
        model = new(
            assetManager,
            repository,
            new EnhanceQuestBattleRepository(requests),
            cureService,
            sceneData.firstViewCategoryId,
            sceneData.firstViewQuestId
        );
    }

    /// <summary>
    /// The counts come first, because model.Prepare may open a list at once and its entities take
    /// their battles left from them. The presenter is bound last, after the assets have loaded.
    /// </summary>
    protected override async Task PrepareCore()
    {
        await repository.Prepare(sceneData.questType);
        await model.Prepare();
        if (!moviePlayer.IsLoaded)
            moviePlayer.Prepare(assetManager, MovieDefine.EnhanceQuest, 0);
        await assetManager.Wait();
        presenter.Initialize(model);
    }

    public override void FromPrevious()
    {
        presenter.Run();
        Start(() => Arrive());
    }

    /// <summary>
    /// The notice waits until the auto round result has been dealt with, so the two do not compete
    /// for the screen.
    /// </summary>
    async Task Arrive()
    {
        await ShowAutoRoundResult();
        Start(() => NoticeQueue.Instance.ShowNotice(assetManager, NoticeType.LimitedExchangeRelease));
    }

    async Task ShowAutoRoundResult()
    {
        // The flag is cleared only when the call reports true, so the same scene data does not ask
        // for the result again.
        if (await AutoRoundResultDialogModel.ShowAfterRetirement(sceneData.IsShowAutoRoundResult))
            sceneData.IsShowAutoRoundResult = false;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The scene made the cure service, so the scene disposes it; the model only subscribes to
        // it.
        cureService.Dispose();
    }
}
