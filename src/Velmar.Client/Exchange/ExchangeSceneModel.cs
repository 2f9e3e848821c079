using Stowmere;
using Velmar.Database;
using Velmar.Homes;
using Velmar.Networks;
using Velmar.SubTutorials;
using Velmar.Units;

namespace Velmar.Exchange;

/// <summary>
/// Where the exchange screen stands, and what each tap and Back does there: the categories, a group's categories, or a
/// lineup; a pack shop opens over them as a dialog. It turns each exchange's result into what the player sees next.
/// </summary>
[ReadOnlyViews]
public sealed partial class ExchangeSceneModel : SceneModelBase, IDisposable
{
    public const int MaxTabs = 3;

    /// <summary>The lineup shown, with its tabs and rows; none at the top and in a group's list.</summary>
    readonly ReactiveProperty<ExchangeContentGroupListModel?> current = new();
    readonly CompositeDisposable disposable = [];

    /// <summary>The taps on a group's members, which the next group's list replaces.</summary>
    readonly CompositeDisposable subCategoryDisposable = [];

    readonly ReactiveProperty<int> selectedCategoryId = new();
    readonly Subject<Unit> onCompleteExchangePerform = new();
    readonly Subject<ReceiveArvPerformData> onPerformArv = new();
    readonly Subject<ReceiveScenecardPerformData> onPerformScenecard = new();
    readonly Subject<ReceivePilotPerformData> onPerformPilot = new();
    readonly CompositeDisposable sceneDisposable = [];
    readonly Dictionary<int, ExchangeCategoryListEntity> listCache = [];
    readonly IExchangeRepository repository;
    readonly IAssetManager assetManager;
    readonly ExchangeSceneData? sceneData;
    readonly ExchangeDialogHelper dialogHelper;
    readonly ExchangeService exchangeService;
    readonly ExchangeShopVoice shopVoice = new();

    public ExchangeSceneModel(IExchangeRepository repository, IAssetManager assetManager, ExchangeSceneData? sceneData)
    {
        (this.repository, this.assetManager, this.sceneData) = (repository, assetManager, sceneData);
        dialogHelper = new(assetManager, repository);
        NewUnits = new(assetManager, onCompleteExchangePerform, onPerformArv, onPerformScenecard, onPerformPilot);
        ExchangeItemStatusModel = new(assetManager, repository);
        CategoryListModel = new(repository);
        SubCategoryListModel = new(repository);
        HomeSkeletonModel.SetCharacterName(GetText<ExchangeText>("CharacterName"));
        exchangeService = new(assetManager, repository);
        exchangeService
            .OnExchangeResult.Subscribe(result => Scope.Current.Start(() => ExchangeResultSequence(result)))
            .AddTo(sceneDisposable);
        exchangeService
            .OnSuddenTimeLimitClose.Subscribe(_ => Scope.Current.Start(() => ReturnToTop()))
            .AddTo(sceneDisposable);
        exchangeService
            .OnExchangeCategoryClosed.Subscribe(_ => Scope.Current.Start(() => ReturnToTop()))
            .AddTo(sceneDisposable);
        UserDataCache
            .Instance.UserData.OnUpdateUserData.Subscribe(_ =>
            {
                foreach (var lineup in ContentGroupListModelModels)
                    lineup.Update();
                ExchangeItemStatusModel.Refresh();
            })
            .AddTo(sceneDisposable);
    }

    public override bool IsViewUserParams => false;

    public override string SceneName => GetText<SceneNameText>("Purchase");

    public override SubtutorialId SubtutorialId => SubTutorialType.Exchange;

    public Sprite? Background { get; private set; }

    public HomeSkeletonModel HomeSkeletonModel { get; } = new();

    public UserExchangeItemStatusModel ExchangeItemStatusModel { get; }

    public ExchangeCategoryListModel CategoryListModel { get; }

    /// <summary>The members of the group that was chosen; empty at the top.</summary>
    public ExchangeSubCategoryListModel SubCategoryListModel { get; }

    /// <summary>One lineup for each category opened during the visit.</summary>
    public List<ExchangeContentGroupListModel> ContentGroupListModelModels { get; set; } = [];

    /// <summary>The rare units that an exchange gave for the first time, each presented in turn.</summary>
    public ExchangeNewUnits NewUnits { get; }

    /// <summary>The view has ended the presentation it was asked for.</summary>
    public Observable<Unit> OnCompleteExchangePerform => onCompleteExchangePerform;

    public Observable<ReceiveArvPerformData> OnPerformArv => onPerformArv;

    public Observable<ReceiveScenecardPerformData> OnPerformScenecard => onPerformScenecard;

    public Observable<ReceivePilotPerformData> OnPerformPilot => onPerformPilot;

    /// <summary>A presentation that ends after the screen has gone tells nobody.</summary>
    public void CompleteExchangePerformer()
    {
        if (!onCompleteExchangePerform.IsDisposed)
            onCompleteExchangePerform.OnNext(Unit.Default);
    }

    public IExchangeRepository Repository => repository;

    public IAssetManager AssetManager => assetManager;

    public ExchangeService ExchangeService => exchangeService;

    /// <summary>Every category that a lineup belongs to: the top's own, and the members of its groups.</summary>
    public IEnumerable<ExchangeCategoryEntity> AllCategories => CategoryListModel.AllCategories;

    public async Task Prepare()
    {
        await HomeSkeletonModel.Prepare(assetManager, ExchangeShopVoice.ShopCharacterId);
        await SetupCategory();
        await ExchangeItemStatusModel.SetRaremetal();
        ExchangeItemStatusModel.SetVisible(true);
        if (sceneData is { IsSpecifyFirstViewExchange: true })
        {
            if (
                DatabaseManager.Instance.ExchangeContentMasterTable.All.FirstOrDefault(row =>
                    row.ExchangeId == sceneData.FirstViewExchangeId
                )
                    is { } row
                && FindCategory(row.ExchangeCategoryId) is { IsPackShop: false }
            )
                await ShowExchangeContent(row.ExchangeCategoryId, row.ExchangeGroup - 1);
        }
        else if (
            sceneData is { IsSpecifyFirstViewCategory: true }
            && FindCategory(sceneData.FirstViewCategoryId) is { IsPackShop: false } first
        )
            await ShowExchangeContent(first.ExchangeCategoryId, 0);
        SubCategoryListModel.SetVisible(false);
        shopVoice.Load(assetManager);
        HomeSkeletonModel.OnClickCharacterMessage.Subscribe(_ => PlayCharacterVoice()).AddTo(sceneDisposable);
        assetManager.Load<Sprite>(BackgroundPathResolver.GetBackgroundPath(), sprite => Background = sprite);
    }

    /// <summary>The shop's help pages on the first visit, then the shop hand's greeting.</summary>
    /// <param name="cancellationToken">Not used: the pages and the greeting end with the screen.</param>
    public async Task Run(CancellationToken cancellationToken)
    {
        await SubTutorialUtility.TryFirstOpen(
            assetManager,
            new SubTutorialRepository(RequestFactory.Instance),
            SubtutorialId
        );
        PlayCharacterVoice();
    }

    /// <summary>The common header draws this screen's title and keys.</summary>
    public void RefreshHeader() => CommonHeaderModel.Instance.UpdateCurrentSceneModel(this);

    /// <summary>A line of the shop hand's, in words beside her and in her voice.</summary>
    public void PlayCharacterVoice() => shopVoice.Play(HomeSkeletonModel);

    public async Task SetupCategory()
    {
        disposable.Clear();
        await CategoryListModel.Prepare(assetManager);
        CategoryListModel.OnClick.Subscribe(category => Scope.Current.Start(() => Choose(category))).AddTo(disposable);
        current.Value = null;
    }

    /// <summary>A group opens its members; a single category, its lineup or its packs.</summary>
    public async Task Choose(IExchangeCompositeCategory category)
    {
        if (category.GetChildren() is { Count: > 0 } children)
        {
            await ShowSubCategory(category, children);
            return;
        }
        if (category is ExchangeCategoryEntity entity)
            await OnSelectCategory(entity);
    }

    /// <summary>A group's members take the place of the top's list, under the group's name.</summary>
    async Task ShowSubCategory(IExchangeCompositeCategory parent, IReadOnlyList<IExchangeCompositeCategory> children)
    {
        subCategoryDisposable.Clear();
        SubCategoryListModel.Update(assetManager, parent, children.OfType<ExchangeCategoryEntity>());
        SubCategoryListModel
            .OnSelect.Subscribe(category => Scope.Current.Start(() => OnSelectCategory(category)))
            .AddTo(subCategoryDisposable);
        await assetManager.Wait();
        CategoryListModel.SetVisible(false);
        SubCategoryListModel.SetVisible(true);
        ExchangeItemStatusModel.SetVisible(false);
        CommonHeaderModel.Instance.SetHeaderTitle(parent.Name);
    }

    async Task OnSelectCategory(ExchangeCategoryEntity category)
    {
        if (IsOver(category, ServerInfo.Instance.NowTime.CurrentValue))
        {
            // A sudden category tells of the trader's leaving, whichever of its times ran out; the list is rebuilt
            // where the player stands, and the category keeps its new mark.
            if (!category.IsSudden())
            {
                await TimeLimitOverDialog();
                return;
            }
            await dialogHelper.SuddenTimeLimitOverDialog();
            await SetupCategory();
            await assetManager.Wait();
            return;
        }
        if (category.IsPackShop)
            Scope.Current.Start(() => OpenStoneCoinLineupDialog(category.ExchangeCategoryId, 0));
        else
            await ShowExchangeContent(category.ExchangeCategoryId, 0);
        CategoryListModel.RemoveNew(category.ExchangeCategoryId);
        SubCategoryListModel.RemoveNew(category.ExchangeCategoryId);
    }

    /// <summary>The notice that a category's time is over, then the categories as the server now lists them.</summary>
    public async Task TimeLimitOverDialog()
    {
        await dialogHelper.TimeLimitOverDialog();
        await SetupCategory();
        await assetManager.Wait();
    }

    public async Task ShowExchangeContent(int categoryId, int firstTabIndex)
    {
        selectedCategoryId.Value = categoryId;
        var list = await SetupContent(categoryId);
        var at = ContentGroupListModelModels.FindIndex(other => other.CategoryId == categoryId);
        if (at >= 0)
        {
            ContentGroupListModelModels[at].Dispose();
            ContentGroupListModelModels[at] = list;
        }
        else
            ContentGroupListModelModels.Add(list);
        list.Prepare(assetManager);
        await assetManager.Wait();
        current.Value = list;
        await UpdateUserStatus(categoryId, 0);
        CommonHeaderModel.Instance.SetHeaderTitle(CategoryListModel.GetCategory(categoryId)?.Name ?? SceneName);
        CategoryListModel.SetVisible(false);
        SubCategoryListModel.SetVisible(false);
        list.SetTabIndex(firstTabIndex);
    }

    /// <summary>A category's lineup, whose tab changes move the holdings above.</summary>
    public async Task<ExchangeContentGroupListModel> SetupContent(int categoryId)
    {
        var category =
            FindCategory(categoryId) ?? throw new KeyNotFoundException($"Category {categoryId} is not listed.");
        var lineup = await repository.GetExchangeCategoryListData(category.ExchangeCategoryId);
        Cache(lineup);
        var list = new ExchangeContentGroupListModel(
            categoryId,
            category,
            GroupsOf(category, lineup),
            category.IsSudden()
        );
        list.CurrentTabIndex.Skip(1)
            .Subscribe(index => Scope.Current.Start(() => UpdateUserStatus(categoryId, index)))
            .AddTo(disposable);
        return list;
    }

    /// <summary>The header shows what the tab's offers are paid with, those still to be had first.</summary>
    public async Task UpdateUserStatus(int categoryId, int index)
    {
        if (!listCache.TryGetValue(categoryId, out var lineup) || index >= lineup.ExchangeContentGroupEntities.Length)
            return;
        var offers = lineup
            .ExchangeContentGroupEntities[index]
            .ContentDataEntities.OrderByDescending(offer => offer.ExchangeableCount.Exchangeable)
            .ToList();
        await ExchangeItemStatusModel.UpdateStatus([.. offers.Select(offer => offer.NeedContent)]);
        ExchangeItemStatusModel.SetVisible(offers.Count > 0);
    }

    /// <summary>The lineup as an exchange left it, standing at its first tab; the lineup shown is drawn again.</summary>
    public void UpdateGroup(ExchangeCategoryListEntity lineup)
    {
        Cache(lineup);
        var category =
            FindCategory(lineup.ExchangeCategoryId)
            ?? throw new KeyNotFoundException($"Category {lineup.ExchangeCategoryId} is not listed.");
        var groups = GroupsOf(category, lineup);
        if (ContentGroupListModelModels.Find(list => list.CategoryId == lineup.ExchangeCategoryId) is { } updated)
        {
            updated.UpdateContent(groups);
            updated.SetRemainingResetCount(lineup.CanResetCount);
        }
        if (current.Value is { } shown)
        {
            shown.SetTabIndex(shown.TabListModel.TabIndex.CurrentValue);
            current.ForceNotify();
        }
        foreach (var list in ContentGroupListModelModels)
            list.Prepare(assetManager);
    }

    /// <summary>The latest lineup data of a category, which the holdings above are read from.</summary>
    public void Cache(ExchangeCategoryListEntity lineup) => listCache[lineup.ExchangeCategoryId] = lineup;

    /// <summary>Back leaves a lineup for the group it was opened from, then the group, then the screen.</summary>
    public override async Task Back()
    {
        if (current.Value is not null && SubCategoryListModel.AnyCategory)
        {
            ExchangeItemStatusModel.SetVisible(false);
            current.Value = null;
            SubCategoryListModel.SetVisible(true);
            CommonHeaderModel.Instance.SetHeaderTitle(SubCategoryListModel.ParentCategory?.Name ?? SceneName);
            return;
        }
        if (current.Value is not null)
        {
            ExchangeItemStatusModel.SetVisible(false);
            SwitchToCategoryTop();
            if (CategoryListModel.Models.CurrentValue.Any(row => row.IsSudden && !row.IsOpen.CurrentValue))
                await SetupCategory();
            await ExchangeItemStatusModel.SetRaremetal();
            await assetManager.Wait();
            return;
        }
        if (SubCategoryListModel.IsVisible.CurrentValue)
        {
            SwitchToCategoryTop();
            await ExchangeItemStatusModel.SetRaremetal();
            return;
        }
        await base.Back();
    }

    /// <summary>Whether a deeper level was left. A group's list is emptied, so that Back cannot lead into it again.</summary>
    public bool SwitchToCategoryTop()
    {
        var left = SubCategoryListModel.IsVisible.CurrentValue || current.Value is not null;
        SubCategoryListModel.SetVisible(false);
        SubCategoryListModel.Clear();
        current.Value = null;
        CategoryListModel.SetVisible(true);
        ExchangeItemStatusModel.SetVisible(true);
        if (left)
            CommonHeaderModel.Instance.SetHeaderTitle(SceneName);
        return left;
    }

    /// <summary>
    /// The lineup and holdings refresh, a rare unit obtained for the first time is presented, and the result follows;
    /// a pack's result leads back to its lineup.
    /// </summary>
    public async Task ExchangeResultSequence(ExchangeResult result)
    {
        var offer = result.ExchangeContent;
        if (result.ResultType == ExchangeResultType.TimeLimitOver)
            return;
        if (result.ResultType == ExchangeResultType.Error)
        {
            if (offer.IsPack)
                Scope.Current.Start(() => OpenStoneCoinLineupDialog(offer.CategoryId, 0));
            return;
        }
        var response = result.Response!;
        if (!response.ExchangeCategoryList.ExistsPackContent)
        {
            UpdateGroup(response.ExchangeCategoryList);
            await UpdateUserStatus(response.ExchangeCategoryList.ExchangeCategoryId, 0);
        }
        await assetManager.Wait();
        var exchanged = response.ReceiveContentList;
        var needContent = offer.NeedContent;
        if (!offer.IsPack)
            await NewUnits.PerformNewUnits(exchanged);
        if (offer.IsPack)
        {
            await dialogHelper.ExchangeResultDialogForItemPack(offer, result.SelectCount);
            Scope.Current.Start(() => OpenStoneCoinLineupDialog(offer.CategoryId, 0));
        }
        else if (exchanged.Count == 0)
            return;
        else if (needContent.IsStoreCoin)
            await dialogHelper.ExchangeResultForRaremetalDialog(
                exchanged[0],
                offer.BeforeExchangeContentPossession,
                needContent,
                offer.BeforeNeedContentPossession
            );
        else
            await dialogHelper.ExchangeResultDialog(
                exchanged,
                offer.BeforeExchangeContentPossession,
                needContent,
                offer.BeforeNeedContentPossession
            );
    }

    /// <summary>The packs of a category, in stones, over the level that is shown.</summary>
    public async Task OpenStoneCoinLineupDialog(int categoryId, int firstTabIndex)
    {
        if (FindCategory(categoryId) is not { } category)
            return;
        var lineup = await repository.GetExchangeCategoryListData(category.ExchangeCategoryId);
        var dialog = new ExchangeStoneLineupDialogModel(
            exchangeService,
            repository,
            dialogHelper,
            category,
            lineup,
            firstTabIndex,
            shouldBackgroundClose: true
        );
        await dialog.Prepare();
        Scope.Current.Start(() => ExchangeStoneLineupDialogPresenter.Create(dialog));
    }

    /// <summary>Asks before sending the sudden trader of that category away.</summary>
    public void ConfirmCloseSudden(int categoryId) =>
        dialogHelper.ConfirmCloseSudden(categoryId, id => Scope.Current.Start(() => CloseSudden(id)));

    /// <summary>One whose time is up only leaves the list; otherwise the server is told, and its list replaces ours.</summary>
    public async Task CloseSudden(int categoryId)
    {
        if (FindCategory(categoryId) is not { } category)
            return;
        if (category.SuddenCloseAt is { } closeAt && closeAt <= ServerInfo.Instance.NowTime.CurrentValue)
        {
            CategoryListModel.Remove(categoryId);
            SwitchToCategoryTop();
            return;
        }
        var remaining = await repository.CloseSuddenExchange(categoryId);
        SwitchToCategoryTop();
        CategoryListModel.Update(assetManager, [.. remaining]);
        await ExchangeItemStatusModel.SetRaremetal();
        await assetManager.Wait();
    }

    /// <summary>A group's list that stayed would lead Back to a level that is no longer there.</summary>
    async Task ReturnToTop()
    {
        await SetupCategory();
        await assetManager.Wait();
        SwitchToCategoryTop();
        await ExchangeItemStatusModel.SetRaremetal();
    }

    /// <summary>A category is over once its close time, or for a sudden one its own close time, has come.</summary>
    public static bool IsOver(ExchangeCategoryEntity category, DateTime now) =>
        category.CloseAt is { } closeAt && now >= closeAt
        || category.IsSudden() && category.SuddenCloseAt is { } suddenCloseAt && now >= suddenCloseAt;

    /// <summary>A group's member is found before the group, which carries its first member's id.</summary>
    public ExchangeCategoryEntity? FindCategory(int categoryId) =>
        AllCategories.FirstOrDefault(category => category.ExchangeCategoryId == categoryId);

    /// <summary>One tab for each group, offers that can still be taken first.</summary>
    ExchangeContentGroupModel[] GroupsOf(ExchangeCategoryEntity category, ExchangeCategoryListEntity lineup)
    {
        var offers = lineup.ExchangeContentGroupEntities.SelectMany(group => group.ContentDataEntities).ToList();
        var iconFactory = new ExchangeIconFactory([
            .. offers.Select(offer => offer.NeedContent),
            .. offers.SelectMany(offer => offer.GetExchangeContents().Select(content => content.Content)),
        ]);
        iconFactory.Refresh();
        return
        [
            .. lineup.ExchangeContentGroupEntities.Select(group =>
            {
                var model = new ExchangeContentGroupModel(group.TabName);
                model.UpdateContent(
                    group
                        .ContentDataEntities.Select(offer => new ExchangeScrollItemModel(
                            offer.ExchangeId,
                            offer.ExchangeableCount.ExchangedCount,
                            category,
                            offer,
                            repository,
                            iconFactory,
                            exchangeService,
                            dialogHelper
                        ))
                        .OrderBy(row => row.IsExchangeLimit.CurrentValue)
                );
                return model;
            }),
        ];
    }

    /// <summary>The view goes away: its lineups, the exchanges and the shop's sounds go with it.</summary>
    public void Destroy()
    {
        disposable.Dispose();
        exchangeService.Dispose();
        foreach (var list in ContentGroupListModelModels)
            list.Dispose();
        shopVoice.Release(assetManager);
    }

    public void Dispose()
    {
        disposable.Dispose();
        selectedCategoryId.Dispose();
        current.Dispose();
        subCategoryDisposable.Dispose();
        exchangeService.Dispose();
        onCompleteExchangePerform.Dispose();
        onPerformArv.Dispose();
        onPerformScenecard.Dispose();
        onPerformPilot.Dispose();
        sceneDisposable.Dispose();
        SubCategoryListModel.Dispose();
    }
}
