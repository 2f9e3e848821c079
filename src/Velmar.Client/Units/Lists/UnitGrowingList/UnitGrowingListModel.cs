/*
 * Drives the growing list for one kind of unit: Arv, pilot or scene card. The kinds table holds
 * what differs in title, campaign, sorting and filtering, while the two switches at the end choose
 * the screens to open. The constructor sets a provisional rarity order, Prepare applies the saved
 * choices and fills the list, and Run connects the panel's buttons and counts the units. Prepare
 * has to come before any sorting, since later refreshes reuse the asset manager it stores. The
 * panel's captions and the list's settings are separate state, so each change is made to both.
 */
using Stowmere;
using Velmar.ArvDetails;
using Velmar.ArvGrowing;
using Velmar.Campaigns;
using Velmar.CharacterDetails;
using Velmar.CharacterGrowing;
using Velmar.ScenecardDetails;
using Velmar.SceneCardGrowing;
using Velmar.SortAndFilters;
using Velmar.SubTutorials;
using static Velmar.Defines.FilterDefine;
using static Velmar.UnitGrowingList.UnitGrowingListSceneData;

namespace Velmar.UnitGrowingList;

/// <summary>
/// The list from which the player picks a unit to grow: one kind, sorted and filtered as the player chose last, with a
/// tap to that kind's growth screen on a preset tab and a long tap to the unit's details.
/// </summary>
public sealed class UnitGrowingListModel : SceneModelBase, IDisposable
{
    public static readonly Color NormalPossessionColor = new(1.0f, 0.71f, 0.0f, 1.0f);

    /// <summary>Each kind's title, campaign, first sort key, and the selectors that its dialog edits.</summary>
    static readonly Dictionary<
        ListType,
        (
            string Title,
            CampaignType Campaign,
            SortKeyType Key,
            Func<IconModelComparerData> Saved,
            Func<SortKeySelectorModelBase> Keys,
            Func<FilterSelectorModelBase> Filter
        )
    > kinds = new()
    {
        [ListType.ARV] = (
            "ArvEnhance",
            CampaignType.ArvEnhance,
            SortKeyType.ArvRarity,
            ArvSortKeySelectorModel.LoadSortKeyData,
            () => new ArvSortKeySelectorModel(),
            () => new ArvFilterSelectorModel(new FilterRepository(), ArvSceneType.ListScene)
        ),
        [ListType.Pilot] = (
            "CharacterEnhance",
            CampaignType.PilotEnhance,
            SortKeyType.PilotRarity,
            PilotSortKeySelectorModel.LoadSortKeyData,
            () => new PilotSortKeySelectorModel(),
            () => new CharacterFilterSelectorModel(CharacterSceneType.PilotListScene)
        ),
        [ListType.SceneCard] = (
            "ScenecardEnhance",
            CampaignType.ScenecardEnhance,
            SortKeyType.SceneCardRarity,
            SceneCardSortKeySelectorModel.LoadSortKeyData,
            () => new SceneCardSortKeySelectorModel(),
            () => new SceneCardFilterSelectorModel(SceneCardSceneType.ListScene)
        ),
    };

    string sceneNameKey = "";
    readonly SubTutorialType subTutorialType = SubTutorialType.None;
    readonly CampaignType campaignType;
    readonly ReactiveProperty<int> possessionCount = new();
    readonly ReactiveProperty<int> maxPossessionCount = new();
    readonly IUnitGrowingListRepository unitGrowingListRepository;
    /// <summary>
    /// May be null when the opener asks for no particular tab; SelectIcon then falls back to the
    /// Enhance tab.
    /// </summary>
    readonly UnitGrowingListSceneData? sceneData;
    /// <summary>
    /// Null until Prepare stores it, though UpdateArvListSortAndFilter needs it.
    /// </summary>
    IAssetManager assetManager = null!;
    /// <summary>
    /// Holds the panel's button subscriptions only; Run empties and refills it.
    /// </summary>
    readonly CompositeDisposable disposable = [];
    readonly CaptionTexts captions = new();

    public UnitGrowingListModel(
        IUnitGrowingListRepository repository,
        ListType listType,
        UnitGrowingListSceneData? data
    )
    {
        (unitGrowingListRepository, ListType, sceneData) = (repository, listType, data);
        // A list type without an entry in the table throws here, so a new kind needs its entry
        // first.
        var kind = kinds[listType];
        campaignType = kind.Campaign;
        // The repository must already have its list model at this point. This model takes charge
        // of it and disposes it in OnDestroy.
        IconListModel = repository.IconListModel!;
        // Gives the list an order before Prepare replaces it with the player's saved key.
        IconListModel.SortComparer = UnitSort.Instance.GetComparer(kind.Key);
        IconListModel.SetDescending(true);
        SetSceneNameKey(kind.Title);
        CommonHeaderModel.Instance.UpdateCurrentSceneModel(this);
    }

    public IconListModel IconListModel { get; }

    public ReadOnlyReactiveProperty<int> PossessionCount => possessionCount;

    public ReadOnlyReactiveProperty<int> MaxPossessionCount => maxPossessionCount;

    /// <summary>
    /// A plain value, unlike the two counts, so nothing announces a change; read it after
    /// SetPossessionCount has run.
    /// </summary>
    public bool HasPossessionLimit { get; private set; }

    /// <summary>
    /// Null until the load started in Prepare delivers the sprite.
    /// </summary>
    public Sprite? Background { get; private set; }

    public SortAndFilterPanelModel SortAndFilterPanelModel { get; } = new();

    public ListType ListType { get; }

    public override string SceneNameKey => sceneNameKey;

    public override CampaignType CampaignType => campaignType;

    public override SubtutorialId SubtutorialId => subTutorialType;

    /// <summary>Applies the saved key and filter, unless a tutorial needs every unit listed, and fills the list.</summary>
    public async Task Prepare(IAssetManager manager, bool ignoreFilter)
    {
        // Kept because refreshes after a sort or an order change need the same manager.
        assetManager = manager;
        var kind = kinds[ListType];
        // Both are built afresh on each call, so they reflect what is stored now rather than what
        // an earlier call found.
        var saved = kind.Saved();
        var filter = kind.Filter();
        IconListModel.SortComparer = saved.Comparer;
        SortAndFilterPanelModel.SetSortText(GetSortCaption(saved.Name));
        // A null filter lets every unit through, so a tutorial can count on its unit being listed.
        IconListModel.ContentFilter = ignoreFilter ? null : filter.FilterFunction;
        SortAndFilterPanelModel.SetFilterText(GetFilterCaption(filter.IsFiltering));
        // The direction is not among the saved values read here: each Prepare starts from
        // descending, on the panel and the list alike.
        SortAndFilterPanelModel.SetDescending(true);
        IconListModel.SetDescending(true);
        // Comes after the comparer, filter and direction are set, so that the list is filled once
        // with all three.
        await IconListModel.Refresh(manager);
        // Not awaited here, so Background may still be null when this method returns.
        manager.Load<Sprite>(
            BackgroundPathResolver.GetBackgroundPath(SceneDefine.UnitGrowingList),
            sprite => Background = sprite
        );
    }

    public string GetFilterCaption(bool isFilterOn) => captions.GetFilterCaption(isFilterOn);

    public string GetSortCaption(string sortKeyName) => captions.GetSortCaption(sortKeyName);

    public void Run()
    {
        SetPossessionCount();
        // Drops the subscriptions of an earlier Run. Otherwise a second Run would make one tap
        // open two sort dialogs, or flip the order twice and leave it unchanged.
        disposable.Clear();
        SortAndFilterPanelModel.OnClickSortButton.Subscribe(_ => Scope.Current.Start(() => Sort())).AddTo(disposable);
        // The new direction is the opposite of what the panel shows at the moment of the tap.
        SortAndFilterPanelModel
            .OnClickOrderButton.Subscribe(_ =>
                Scope.Current.Start(() => SetOrder(!SortAndFilterPanelModel.IsDescending.CurrentValue))
            )
            .AddTo(disposable);
    }

    /// <summary>Counts again: growth may have spent units, and the limit may have grown.</summary>
    public void SetPossessionCount()
    {
        // Counts the repository's icon data and not the list's rows, so the list's own filter does
        // not lower the figure.
        possessionCount.Value = unitGrowingListRepository.IconRepository.GetAllIconData().Length;
        maxPossessionCount.Value = unitGrowingListRepository.GetPossessionMax(ListType);
        HasPossessionLimit = unitGrowingListRepository.HasPossessionLimit(ListType);
    }

    public void SetSceneNameKey(string key) => sceneNameKey = key;

    /// <summary>
    /// Opens the dialog on new selectors and applies them only if the player does not cancel. The
    /// task lasts until the dialog has closed.
    /// </summary>
    public async Task Sort()
    {
        var kind = kinds[ListType];
        var (keys, filter) = (kind.Keys(), kind.Filter());
        var dialog = new SortAndFilterDialogModel(keys, filter);
        // Subscribed before the dialog is created below, so its closing cannot be missed. Take(1)
        // keeps the choices from being applied twice.
        dialog
            .OnCloseStart.Where(_ => !dialog.IsCancel)
            .Take(1)
            .Subscribe(_ =>
            {
                // The selectors are read at closing time, when they hold the player's edits. From
                // here on the filter applies even if Prepare was told to ignore it.
                IconListModel.SortComparer = keys.CurrentComparer;
                IconListModel.ContentFilter = filter.FilterFunction;
                SortAndFilterPanelModel.SetFilterText(GetFilterCaption(filter.IsFiltering));
                SortAndFilterPanelModel.SetSortText(GetSortCaption(keys.CurrentComparerName));
                // Started without being awaited: the list refreshes while the dialog closes, and
                // Sort may return before the refresh is done.
                Scope.Current.Start(() => UpdateArvListSortAndFilter());
            });
        Scope.Current.Start(() => SortAndFilterDialogPresenter.Create(dialog));
        await dialog.OnCloseEnd.WaitAsync();
    }

    /// <summary>
    /// The panel must change along with the list because the order button works from the panel's
    /// value. If only the list went from descending to ascending, the next tap would ask for
    /// ascending again.
    /// </summary>
    public async Task SetOrder(bool isDescending)
    {
        IconListModel.SetDescending(isDescending);
        SortAndFilterPanelModel.SetDescending(isDescending);
        await UpdateArvListSortAndFilter();
    }

    /// <summary>
    /// Serves all three kinds, not just Arvs. It refreshes the list first and then waits on the
    /// asset manager, so a caller that awaits it resumes after both.
    /// </summary>
    public async Task UpdateArvListSortAndFilter()
    {
        await IconListModel.Refresh(assetManager);
        await assetManager.Wait();
    }

    /// <summary>A tap opens the kind's growth screen on the tab the opener asked for, or on its first.</summary>
    public void SelectIcon(IconDataBase data) =>
        Scope.Current.Start(() =>
            (
                ListType switch
                {
                    ListType.ARV => Open(
                        SceneDefine.ArvGrowing,
                        ArvGrowingSceneData.Create(
                            data.Id,
                            sceneData?.DefaultArvGrowingTab ?? ArvGrowingSceneData.TabType.Enhance
                        )
                    ),
                    ListType.Pilot => Open(
                        SceneDefine.CharacterGrowing,
                        CharacterGrowingSceneData.Create(
                            data.Id,
                            sceneData?.DefaultCharacterGrowingTab ?? CharacterGrowingSceneData.TabType.Enhance
                        )
                    ),
                    _ => Open(
                        SceneDefine.SceneCardGrowing,
                        SceneCardGrowingSceneData.Create(
                            data.Id,
                            sceneData?.DefaultScenecardGrowingTab ?? SceneCardGrowingSceneData.TabType.Enhance
                        )
                    ),
                }
            )
        );

    /// <summary>A long tap opens the unit's details.</summary>
    public void LongSelectIcon(IconDataBase data) =>
        Scope.Current.Start(() =>
            (
                ListType switch
                {
                    ListType.ARV => Open(SceneDefine.ArvDetails, ArvDetailsSceneData.CreateByUniqueId(data.Id)),
                    ListType.Pilot => Open(
                        SceneDefine.CharacterDetail,
                        CharacterDetailSceneData.Create(data.Id, CharacterDetailsSceneType.Normal)
                    ),
                    _ => Open(
                        SceneDefine.ScenecardDetails,
                        ScenecardDetailsSceneData.CreateByUniqueId(
                            data.Id,
                            ScenecardDetailsSceneData.ScenecardDetailsSceneType.Normal
                        )
                    ),
                }
            )
        );

    public void Dispose() => OnDestroy();

    /// <summary>
    /// Ends the list model received from the repository too, so that model cannot be shared with a
    /// later screen. Run is of no use afterwards, as a disposed CompositeDisposable disposes at
    /// once whatever is added to it.
    /// </summary>
    public void OnDestroy()
    {
        IconListModel.Dispose();
        disposable.Dispose();
    }

    static Task Open(SceneDefine screen, object data) => TransitionInstructor.Instance.LoadScene(screen, data);
}
