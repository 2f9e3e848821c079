/*
 * Drives the screen where owned units are browsed, sorted, filtered and picked for conversion. The
 * constructor builds the lists and the panel's first captions, Prepare fills the lists and builds
 * the tabs, and Run then connects the panel buttons and selection flags. After that, the current
 * tab and the current mode decide which list, captions and counts apply, and nearly every method
 * reads one or both. A mode change takes two calls, ChangeListMode and then OnChangeListMode. Sort
 * and Order change the settings held by the lists first, then refresh them so that the change
 * shows.
 */
using Stowmere;
using Velmar.ArvDetails;
using Velmar.ArvList;
using Velmar.Campaigns;
using Velmar.CharacterDetails;
using Velmar.CharacterLists;
using Velmar.Networks;
using Velmar.ScenecardDetails;
using Velmar.SceneCardLists;
using Velmar.SortAndFilters;
using Velmar.SubTutorials;
using Velmar.Units;
using static Velmar.Defines.FilterDefine;
using static Velmar.UnitList.UnitListSceneData;

namespace Velmar.UnitList;

/// <summary>
/// The owned-unit list: three tabs, each with a list to browse and a list to convert from, every one of the six with
/// its own sort key, filter and order, and one panel above them that describes the list on display.
/// </summary>
public sealed partial class UnitListModel : SceneModelBase, IDisposable
{
    public enum UnitListMode
    {
        NormalListMode,
        ConvertListMode,
    }

    /// <summary>The columns of the convert lists, which place the quantity popup beside a piece.</summary>
    public const int ConvertListColumnCount = 9;

    static readonly int convertListColumnCount = ConvertListColumnCount;

    /// <summary>
    /// Derived from mode and tab by UpdateSubtutorial alone. The header and the help pages get it
    /// through SubtutorialId, so it has to be updated before either of them.
    /// </summary>
    SubTutorialType subTutorialType = SubTutorialType.None;
    /// <summary>
    /// Written only by ChangeListMode; the rest of the class reads it, mostly through
    /// IsConvertMode.
    /// </summary>
    readonly ReactiveProperty<UnitListMode> currentListMode = new(UnitListMode.NormalListMode);
    readonly ArvListIconListModel arvThumbnailListModel;
    readonly UnitListCharacterIconListModel pilotThumbnailListModel;
    readonly SceneCardIconListModel sceneCardThumbnailListModel;
    readonly ReactiveProperty<int> possessionCount = new();
    readonly ReactiveProperty<int> maxPossessionCount = new();
    /// <summary>
    /// One flag fed by all three convert lists, where the latest report wins. It describes the
    /// current tab only as long as the other tabs hold no selection, which ChangeTab sees to.
    /// </summary>
    readonly ReactiveProperty<bool> canConvert = new();
    readonly ReactiveProperty<bool> enableAutoSelect = new();
    readonly ReactiveProperty<string> modeChangeButtonText = new("");
    readonly ReactiveProperty<string> pilotTabText = new("");
    readonly Subject<Unit> isSelectOver = new();
    readonly IUnitListRepository unitListRepository;
    readonly Subject<ListType> changeListTypeSubject = new();
    readonly UnitListConvertAutoSelectDialogModel unitListConvertAutoSelectDialogModel = new();
    readonly SortKeySelectorModelBase arvThumbnailSortKeySelectorModelBase = new ArvSortKeySelectorModel();
    readonly SortKeySelectorModelBase arvConvertSortKeySelectorModelBase = new ArvSortKeySelectorModel();
    readonly SortKeySelectorModelBase pilotThumbnailSortKeySelectorModelBase = new PilotSortKeySelectorModel();
    readonly SortKeySelectorModelBase sceneCardThumbnailSortKeySelectorModelBase = new SceneCardSortKeySelectorModel();
    readonly SortKeySelectorModelBase sceneCardConvertSortKeySelectorModelBase = new SceneCardSortKeySelectorModel();
    /// <summary>
    /// Null until Prepare stores it. Refreshing the current tab, changing mode and showing help
    /// pages all use it, so none of them may run before Prepare.
    /// </summary>
    IAssetManager assetManager = null!;
    readonly CompositeDisposable disposables = [];
    readonly CaptionTexts captions = new();
    readonly Subject<Unit> onFromScene = new();

    /// <summary>
    /// Builds everything that needs no assets. The lists have their settings but are not refreshed
    /// until Prepare.
    /// </summary>
    public UnitListModel(IUnitListRepository repository, ListType listType)
    {
        (unitListRepository, CurrentSelectListType) = (repository, listType);
        // Reads the tab just assigned above, so it cannot move before that assignment.
        UpdateSubtutorial();
        // Each saved key is read once and shared by the browse and convert lists of its tab, so
        // both start in the same sequence.
        var (arvKey, pilotKey, sceneCardKey) = (
            ArvSortKeySelectorModel.LoadSortKeyData().Comparer,
            PilotSortKeySelectorModel.LoadSortKeyData().Comparer,
            SceneCardSortKeySelectorModel.LoadSortKeyData().Comparer
        );
        var arvFilter = new ArvFilterSelectorModel(new FilterRepository(), ArvSceneType.ListScene);
        var pilotFilter = new CharacterFilterSelectorModel(CharacterSceneType.PilotListScene);
        var sceneCardFilter = new SceneCardFilterSelectorModel(SceneCardSceneType.ListScene);
        var pieceFilter = new CharacterPieceFilterSelectorModel(CharacterSceneType.Convert);
        var notSelling = new ReactiveProperty<bool>(false);
        arvThumbnailListModel = new(repository.ArvListRepository.IconRepository, notSelling)
        {
            SortComparer = arvKey,
            ContentFilter = arvFilter.FilterFunction,
        };
        pilotThumbnailListModel = new(repository.CharacterListRepository.PilotIconRepository)
        {
            SortComparer = pilotKey,
            ContentFilter = pilotFilter.FilterFunction,
        };
        sceneCardThumbnailListModel = new(repository.SceneCardListRepository.SceneCardIconRepository)
        {
            SortComparer = sceneCardKey,
            ContentFilter = sceneCardFilter.FilterFunction,
        };
        ArvIconListModel = new(repository.ArvListRepository.ConvertIconRepository, CreateArvMaterialRow, [0])
        {
            MakesModelsAsShown = true,
            SortComparer = arvKey,
            ContentFilter = arvFilter.FilterFunction,
        };
        // This list gets a filter but no SortComparer, because pieces offer no choice of key. The
        // code that later hands out comparers skips it for the same reason, and its caption is the
        // fixed PieceSortName.
        CharacterListPieceMaterialIconListModel = new(
            repository.CharacterListRepository.ConvertCharacterPieceIconRepository,
            CreatePieceRow,
            []
        )
        {
            ContentFilter = pieceFilter.FilterFunction,
        };
        SceneCardIconListModel = new(
            repository.SceneCardListRepository.ConvertSceneCardIconRepository,
            CreateSceneCardMaterialRow,
            [0]
        )
        {
            SortComparer = sceneCardKey,
            ContentFilter = sceneCardFilter.FilterFunction,
        };
        // Runs after all six lists are assigned, since AllLists reads each of them. The panel is
        // set to descending further down to agree with this.
        foreach (var list in AllLists)
            list.SetDescending(true);

        unitListConvertAutoSelectDialogModel.Initialize();
        PointAutoSelectAt(listType);

        // The screen opens in normal mode, so the captions come from the browse list's key and
        // filter; the piece filter is not a candidate here. A type other than pilot or scene card
        // falls back to the ARV pair.
        var (openingKey, openingFilter) = listType switch
        {
            ListType.Pilot => (PilotSortKeySelectorModel.LoadSortKeyData(), (FilterSelectorModelBase)pilotFilter),
            ListType.SceneCard => (SceneCardSortKeySelectorModel.LoadSortKeyData(), sceneCardFilter),
            _ => (ArvSortKeySelectorModel.LoadSortKeyData(), arvFilter),
        };
        SortAndFilterPanelModel.SetFilterText(GetFilterCaption(openingFilter.IsFiltering));
        SortAndFilterPanelModel.SetSortText(GetSortCaption(openingKey.Name));
        SortAndFilterPanelModel.SetDescending(true);
        UpdateHeader();
    }

    public ReadOnlyReactiveProperty<UnitListMode> CurrentListMode => currentListMode;

    public ListType CurrentSelectListType { get; private set; }

    public ReadOnlyReactiveProperty<int> PossessionCount => possessionCount;

    public ReadOnlyReactiveProperty<int> MaxPossessionCount => maxPossessionCount;

    public ReactiveProperty<bool> HasPossessionLimit { get; } = new();

    /// <summary>
    /// False only on the pilot tab in convert mode. Both ChangeListMode and ChangeTab keep it so,
    /// since either can enter or leave that combination.
    /// </summary>
    public ReactiveProperty<bool> HasHaveCount { get; } = new(true);

    /// <summary>
    /// Null until the load begun in Prepare calls back. Prepare does not await that load itself.
    /// </summary>
    public Sprite? Background { get; private set; }

    public ReadOnlyReactiveProperty<bool> CanConvert => canConvert;

    public ReadOnlyReactiveProperty<bool> EnableAutoSelect => enableAutoSelect;

    public ReadOnlyReactiveProperty<string> ModeChangeButtonText => modeChangeButtonText;

    public ReadOnlyReactiveProperty<string> PilotTabText => pilotTabText;

    public Observable<Unit> IsSelectOver => isSelectOver;

    public Observable<ListType> ChangeListTypeSubject => changeListTypeSubject;

    public Observable<Unit> OnFromScene => onFromScene;

    /// <summary>
    /// Null until Prepare, and ChangeTab depends on it.
    /// </summary>
    public TabListModel TabListModel { get; private set; } = null!;

    public SortAndFilterPanelModel SortAndFilterPanelModel { get; } = new();

    public string GetFilterCaption(bool isFilterOn) => captions.GetFilterCaption(isFilterOn);

    public string GetSortCaption(string sortKeyName) => captions.GetSortCaption(sortKeyName);

    public UnitListConvertAutoSelectDialogModel AutoSelectDialogModel => unitListConvertAutoSelectDialogModel;

    public ArvListIconListModel ArvThumbnailListModel => arvThumbnailListModel;

    public UnitListCharacterIconListModel PilotThumbnailListModel => pilotThumbnailListModel;

    public SceneCardIconListModel SceneCardThumbnailListModel => sceneCardThumbnailListModel;

    public ArvMaterialIconListModel ArvIconListModel { get; }

    public CharacterListPieceMaterialIconListModel CharacterListPieceMaterialIconListModel { get; }

    public SceneCardMaterialIconListModel SceneCardIconListModel { get; }

    public override CampaignType CampaignType => CampaignType.UnitGrowing;

    public override string SceneNameKey => "UnitList";

    public override SubtutorialId SubtutorialId => subTutorialType;

    /// <summary>
    /// Built anew on each read from the list members, so it is usable only once the constructor has
    /// assigned them all.
    /// </summary>
    IEnumerable<IconListModel> AllLists =>
        [
            arvThumbnailListModel,
            pilotThumbnailListModel,
            sceneCardThumbnailListModel,
            ArvIconListModel,
            CharacterListPieceMaterialIconListModel,
            SceneCardIconListModel,
        ];

    /// <summary>
    /// Stands in the sort caption for the piece list, which has no key selector to name a key.
    /// </summary>
    static string PieceSortName => UnitSort.Instance.GetName(SortKeyType.PilotRarity);

    bool IsConvertMode => currentListMode.Value == UnitListMode.ConvertListMode;

    /// <summary>
    /// Must complete before Run, which reads counts from the lists filled here.
    /// </summary>
    public async Task Prepare(IAssetManager manager)
    {
        assetManager = manager;
        // Tabs are laid out in the order of the enum's values, but the selected index is the value
        // cast to int. The two agree only while the ListType values run from 0 without gaps; a gap
        // would select the wrong tab.
        TabListModel = new(
            [.. Enum.GetValues<ListType>().Select(type => new TabModel(tab => ChangeTab(type, tab)))],
            (int)CurrentSelectListType
        );
        await AllIconListRefresh(manager);
        manager.Load<Sprite>(
            BackgroundPathResolver.GetBackgroundPath(SceneDefine.UnitList),
            sprite => Background = sprite
        );
    }

    /// <summary>
    /// Call once, after Prepare. A second call would subscribe again, so each click would be
    /// handled twice and a doubled Order would flip the direction straight back.
    /// </summary>
    public void Run()
    {
        UpdateCounts(CurrentSelectListType);
        // Each convert list reports whether it has a selection, and that value is copied as it
        // stands, not combined with the other two.
        ArvIconListModel.HasSelectIcon.Subscribe(has => canConvert.Value = has).AddTo(disposables);
        CharacterListPieceMaterialIconListModel
            .HasSelectIcon.Subscribe(has => canConvert.Value = has)
            .AddTo(disposables);
        SceneCardIconListModel.HasSelectIcon.Subscribe(has => canConvert.Value = has).AddTo(disposables);
        // The handlers start Sort and Order as separate tasks, so a click does not wait for a
        // dialog or a refresh.
        SortAndFilterPanelModel.OnClickSortButton.Subscribe(_ => Scope.Current.Start(() => Sort())).AddTo(disposables);
        SortAndFilterPanelModel
            .OnClickOrderButton.Subscribe(_ => Scope.Current.Start(() => Order()))
            .AddTo(disposables);
    }

    /// <summary>Which help pages go with the tab and mode.</summary>
    public void UpdateSubtutorial() =>
        subTutorialType =
            IsConvertMode ? SubTutorialType.UnitConvert
            : CurrentSelectListType == ListType.Pilot ? SubTutorialType.UnitListPilot
            : SubTutorialType.None;

    /// <summary>
    /// Passes the whole model, so fields that the header may show, such as subTutorialType, must be
    /// current before the call.
    /// </summary>
    public void UpdateHeader() => CommonHeaderModel.Instance.UpdateCurrentSceneModel(this);

    /// <summary>
    /// Flips the mode and nothing that depends on the lists. OnChangeListMode must follow to bring
    /// captions, counts and rows into line with the new mode.
    /// </summary>
    public void ChangeListMode()
    {
        currentListMode.Value = IsConvertMode ? UnitListMode.NormalListMode : UnitListMode.ConvertListMode;
        // IsConvertMode already gives the new mode here: going from normal to convert on the pilot
        // tab sets the flag to false. The other tabs show their count in both modes, so they need
        // no change.
        if (CurrentSelectListType == ListType.Pilot)
            HasHaveCount.Value = !IsConvertMode;
    }

    /// <summary>Once the old mode's lists are hidden: captions, counts, and the new mode's lists.</summary>
    public async Task OnChangeListMode()
    {
        // Comes before UpdateHeader and ShowHelpPages, which would otherwise use the help type of
        // the old mode.
        UpdateSubtutorial();
        // Set directly because UpdateCounts returns early for pieces. The maximum depends only on
        // the tab, so a mode change leaves it alone.
        possessionCount.Value = GetListPossession(CurrentSelectListType);
        // The button names the mode it leads to, not the one on display: in convert mode it shows
        // the normal mode's text.
        modeChangeButtonText.Value = GetText<UnitsText>(IsConvertMode ? "NormalListMode" : "ConvertListMode");
        pilotTabText.Value = IsConvertMode
            ? GetText<UnitsText>(UnitsText.PilotPiece)
            : GetText<CommonText>(CommonText.Pilot);
        UpdateHeader();
        await UpdateSortAndFilterCaptionAndList(currentListMode.Value, CurrentSelectListType);
        ShowHelpPages();
    }

    /// <summary>
    /// Captions change first, then both lists of the tab are rebuilt with the comparers and filters
    /// they already hold. The task ends only after the asset manager's wait.
    /// </summary>
    public async Task UpdateSortAndFilterCaptionAndList(UnitListMode mode, ListType type)
    {
        UpdateSortAndFilterCation(mode, type);
        UpdateSortAndFilterButtonText(mode, type);
        await IconListRefresh(type, assetManager, isReload: false);
        await assetManager.Wait();
    }

    /// <summary>
    /// Gives both lists of a tab whatever the mode, and the caller picks one or treats both. An
    /// unknown type gives two nulls, on which the refresh and order methods simply return.
    /// </summary>
    public (IconListModel? Thumbnails, IconListModel? Convert) GetCurrentIconListModel(ListType type) =>
        type switch
        {
            ListType.ARV => (arvThumbnailListModel, ArvIconListModel),
            ListType.Pilot => (pilotThumbnailListModel, CharacterListPieceMaterialIconListModel),
            ListType.SceneCard => (sceneCardThumbnailListModel, SceneCardIconListModel),
            _ => (null, null),
        };

    /// <summary>The panel's key selector and a filter selector loaded from its file, for a mode and tab.</summary>
    public (SortKeySelectorModelBase? Keys, FilterSelectorModelBase? Filter) GetCurrentListSortAndFilterKey(
        UnitListMode mode,
        ListType type
    )
    {
        (SortKeySelectorModelBase?, FilterSelectorModelBase?) pair = (mode, type) switch
        {
            (UnitListMode.NormalListMode, ListType.ARV) => (arvThumbnailSortKeySelectorModelBase, ArvFilter()),
            (UnitListMode.NormalListMode, ListType.Pilot) => (pilotThumbnailSortKeySelectorModelBase, PilotFilter()),
            (UnitListMode.NormalListMode, ListType.SceneCard) => (
                sceneCardThumbnailSortKeySelectorModelBase,
                SceneCardFilter()
            ),
            (UnitListMode.ConvertListMode, ListType.ARV) => (arvConvertSortKeySelectorModelBase, ArvFilter()),
            (UnitListMode.ConvertListMode, ListType.Pilot) => (
                null,
                new CharacterPieceFilterSelectorModel(CharacterSceneType.Convert)
            ),
            (UnitListMode.ConvertListMode, ListType.SceneCard) => (
                sceneCardConvertSortKeySelectorModelBase,
                SceneCardFilter()
            ),
            _ => (null, null),
        };
        // Loading on every call brings back the saved settings. The key selectors are long-lived
        // fields, while each filter is a new object. Keys are null for the piece list, and both
        // parts are null for an unknown mode or tab.
        pair.Item1?.Load();
        pair.Item2?.Load();
        return pair;
    }

    public void UpdateSortAndFilterCation(UnitListMode mode, ListType type)
    {
        var (keys, filter) = GetCurrentListSortAndFilterKey(mode, type);
        // A filter exists for every known pairing of mode and tab, so getting past this check also
        // means that the list looked up below is not null.
        if (filter is null)
            return;
        SortAndFilterPanelModel.SetSortText(GetSortCaption(keys?.CurrentComparerName ?? PieceSortName));
        SortAndFilterPanelModel.SetFilterText(GetFilterCaption(filter.IsFiltering));
        var (thumbnails, convert) = GetCurrentIconListModel(type);
        // The direction comes from the list itself rather than from saved data, since the two
        // pilot lists can differ.
        var shown = mode == UnitListMode.ConvertListMode ? convert : thumbnails;
        SortAndFilterPanelModel.SetDescending(shown!.IsDescending.CurrentValue);
    }

    /// <summary>
    /// Pieces can only be filtered, so in convert mode the pilot tab's button says so.
    /// </summary>
    public void UpdateSortAndFilterButtonText(UnitListMode mode, ListType type) =>
        SortAndFilterPanelModel.SetSortButtonText(
            GetText<CommonText>(
                mode == UnitListMode.ConvertListMode && type == ListType.Pilot ? CommonText.Filter : CommonText.Sort
            )
        );

    /// <summary>The sort button: the sort-and-filter dialog, or on the piece list the filter dialog alone.</summary>
    public async Task Sort()
    {
        // Pieces have no key selector, so the general path below would return without opening
        // anything.
        if (IsConvertMode && CurrentSelectListType == ListType.Pilot)
        {
            var pieces = new CharacterPieceFilterDialogModel();
            // Subscribed before the dialog starts, so that its close cannot be missed. A cancelled
            // close is filtered out and leaves the list and the caption untouched.
            pieces
                .OnCloseStart.Where(_ => !pieces.IsCancel)
                .Take(1)
                .Subscribe(_ =>
                {
                    CharacterListPieceMaterialIconListModel.ContentFilter = pieces.FilterFunction;
                    SortAndFilterPanelModel.SetFilterText(GetFilterCaption(pieces.FilterSelectorModel.IsFiltering));
                    Scope.Current.Start(() => RefreshAndReselect());
                });
            Scope.Current.Start(() => FilterDialogPresenter.Create(pieces));
            // The task covers the dialog's closing, not the refresh. The refresh was started as a
            // separate task at the start of the close and may still be running when Sort returns.
            await pieces.OnCloseEnd.WaitAsync();
            return;
        }
        var (keys, filter) = GetCurrentListSortAndFilterKey(currentListMode.Value, CurrentSelectListType);
        if (keys is null || filter is null)
            return;
        var dialog = new SortAndFilterDialogModel(keys, filter);
        dialog
            .OnCloseStart.Where(_ => !dialog.IsCancel)
            .Take(1)
            .Subscribe(_ =>
            {
                var (thumbnails, convert) = GetCurrentIconListModel(CurrentSelectListType);
                // Applies the choice to both modes' lists, so a key picked while browsing ARVs
                // also orders the ARV convert list.
                foreach (var list in new[] { thumbnails, convert }.OfType<IconListModel>())
                {
                    // On the pilot tab the second list holds pieces, which keep their own filter
                    // and take no comparer.
                    if (list is CharacterLists.CharacterListPieceMaterialIconListModel)
                        continue;
                    // Both settings must be in place before RefreshAndReselect rebuilds the rows.
                    list.SortComparer = keys.CurrentComparer;
                    list.ContentFilter = filter.FilterFunction;
                }
                SortAndFilterPanelModel.SetFilterText(GetFilterCaption(filter.IsFiltering));
                SortAndFilterPanelModel.SetSortText(GetSortCaption(keys.CurrentComparerName));
                Scope.Current.Start(() => RefreshAndReselect());
            });
        Scope.Current.Start(() => SortAndFilterDialogPresenter.Create(dialog));
        await dialog.OnCloseEnd.WaitAsync();
    }

    /// <summary>The order button. The order is never saved: every visit starts descending.</summary>
    public async Task Order()
    {
        var (thumbnails, convert) = GetCurrentIconListModel(CurrentSelectListType);
        if (thumbnails is null || convert is null)
            return;
        // Pilots and pieces turn independently: pieces can be ascending while pilots stay
        // descending, and UpdateSortAndFilterCation shows the right arrow when the mode changes.
        if (CurrentSelectListType == ListType.Pilot)
        {
            var shown = IsConvertMode ? convert : thumbnails;
            shown.SetDescending(!shown.IsDescending.CurrentValue);
            SortAndFilterPanelModel.SetDescending(shown.IsDescending.CurrentValue);
        }
        else
        {
            // Both lists start descending and are flipped together here, so they stay equal and
            // the browse list's direction can speak for both.
            thumbnails.SetDescending(!thumbnails.IsDescending.CurrentValue);
            convert.SetDescending(!convert.IsDescending.CurrentValue);
            SortAndFilterPanelModel.SetDescending(thumbnails.IsDescending.CurrentValue);
        }
        // The new direction reaches the rows through this refresh.
        await RefreshAndReselect();
    }

    /// <summary>Both lists of a tab, rebuilt from the cache; with a reload, first with the saved key and filter.</summary>
    public async Task IconListRefresh(ListType type, IAssetManager manager, bool isReload)
    {
        var (thumbnails, convert) = GetCurrentIconListModel(type);
        if (thumbnails is null || convert is null)
            return;
        // Without a reload the lists keep the comparer and filter they hold. With one, the saved
        // key and a new filter replace them before the rebuild.
        if (isReload)
        {
            var (key, filter) = type switch
            {
                ListType.ARV => (
                    ArvSortKeySelectorModel.LoadSortKeyData().Comparer,
                    (FilterSelectorModelBase)ArvFilter()
                ),
                ListType.Pilot => (PilotSortKeySelectorModel.LoadSortKeyData().Comparer, PilotFilter()),
                _ => (SceneCardSortKeySelectorModel.LoadSortKeyData().Comparer, SceneCardFilter()),
            };
            // Leaves out the piece list, so a reload of the pilot tab changes settings on the
            // pilot list only, though both lists are still refreshed below.
            foreach (
                var list in new[] { thumbnails, convert }.Where(list =>
                    list is not CharacterLists.CharacterListPieceMaterialIconListModel
                )
            )
                (list.SortComparer, list.ContentFilter) = (key, filter.FilterFunction);
        }
        await thumbnails.Refresh(manager);
        await convert.Refresh(manager);
    }

    /// <summary>Both lists of every tab, one tab after another.</summary>
    public async Task AllIconListRefresh(IAssetManager manager)
    {
        // No settings are reloaded: the lists still hold what the constructor, or a later Sort,
        // gave them.
        await IconListRefresh(ListType.ARV, manager, isReload: false);
        await IconListRefresh(ListType.Pilot, manager, isReload: false);
        await IconListRefresh(ListType.SceneCard, manager, isReload: false);
    }

    /// <summary>
    /// The count is taken after the refresh because it is read from the lists themselves. The
    /// maximum is left as it was.
    /// </summary>
    public async Task CurrentIconListRefresh()
    {
        await IconListRefresh(CurrentSelectListType, assetManager, isReload: false);
        possessionCount.Value = GetListPossession(CurrentSelectListType);
        await assetManager.Wait();
    }

    /// <summary>
    /// Meant to follow a refresh, as in RefreshAndReselect. It acts on the convert list of the
    /// current tab even in normal mode, and does nothing when the tab has no lists.
    /// </summary>
    public void CurrentIconListApplyBeforeRefreshSelectIcon()
    {
        switch (GetCurrentIconListModel(CurrentSelectListType).Convert)
        {
            case ArvMaterialIconListModel arvs:
                arvs.ApplyBeforeRefreshSelectIcon();
                break;
            case SceneCardMaterialIconListModel cards:
                cards.ApplyBeforeRefreshSelectIcon();
                break;
            case CharacterLists.CharacterListPieceMaterialIconListModel pieces:
                pieces.ApplyBeforeRefreshSelectIcon();
                break;
        }
    }

    /// <summary>The units shown on a tab: on the pilot tab the owned pilots, or in convert mode the kinds of piece.</summary>
    public int GetListPossession(ListType type) =>
        type switch
        {
            ListType.ARV => arvThumbnailListModel.Count,
            ListType.Pilot => IsConvertMode
                ? CharacterListPieceMaterialIconListModel.Count
                : pilotThumbnailListModel.ReleasedCount,
            ListType.SceneCard => sceneCardThumbnailListModel.Count,
            _ => 0,
        };

    /// <summary>A tap or long tap on a unit opens its detail screen.</summary>
    public Task OnTapIcon(IconDataBase data) => OpenDetails(data);

    public Task OnLongTapIcon(IconDataBase data) => OpenDetails(data);

    /// <summary>Back from a later screen that left nothing behind.</summary>
    public Task FromNext()
    {
        // Only signals the return; lists and counts stay as they are.
        onFromScene.OnNext(Unit.Default);
        return Task.CompletedTask;
    }

    /// <summary>Back from a later screen that says whether a unit changed there.</summary>
    public async Task FromNext(IAssetManager manager, object? backData)
    {
        // Sent before the result is examined, so listeners hear of the return even when nothing
        // needs a refresh.
        onFromScene.OnNext(Unit.Default);
        switch (backData)
        {
            // The patterns match only when NeedRefresh is true. A false flag, a null or another
            // type of result falls to the default and skips the counts too.
            case ArvDetailsBackSceneData { NeedRefresh: true }:
            case ScenecardDetailsBackSceneData { NeedRefresh: true }:
                await IconListRefresh(CurrentSelectListType, manager, isReload: false);
                break;
            case CharacterDetailsBackSceneData { NeedRefresh: true }:
                // A change to a character also rebuilds the scene card lists, with their saved key
                // and filter. The current tab follows with its settings kept; coming from the
                // pilot tab, that makes four list refreshes in all.
                await IconListRefresh(ListType.SceneCard, manager, isReload: true);
                await IconListRefresh(CurrentSelectListType, manager, isReload: false);
                break;
            default:
                return;
        }
        // Has to follow the refreshes, since the counts come from the rebuilt lists.
        UpdateCounts(CurrentSelectListType);
    }

    /// <summary>
    /// Ends the subscriptions made in Run. Once disposed, the collection disposes whatever is added
    /// to it, so Run cannot revive this model.
    /// </summary>
    public void Dispose()
    {
        arvThumbnailListModel.Dispose();
        disposables.Dispose();
    }

    /// <summary>
    /// Moves to another tab without rebuilding any list, as Prepare has already filled those of
    /// every tab. The new type is stored first because the later steps read it.
    /// </summary>
    void ChangeTab(ListType type, Subject<Unit> select)
    {
        CurrentSelectListType = type;
        TabListModel.SetTabIndex((int)type);
        select.OnNext(Unit.Default);
        // Listeners run at this point, when the tab is already the new one but the counts, the
        // captions and HasHaveCount still belong to the old one.
        changeListTypeSubject.OnNext(type);
        // All three are cleared, not only the list being left, so that no hidden selection carries
        // over into CanConvert.
        ArvIconListModel.SelectClear();
        CharacterListPieceMaterialIconListModel.SelectClear();
        SceneCardIconListModel.SelectClear();
        UpdateCounts(type);
        // Pilot with convert gives false; pilot with normal gives true, and so does any other tab
        // in either mode.
        HasHaveCount.Value = type != ListType.Pilot || !IsConvertMode;
        PointAutoSelectAt(type);
        UpdateSortAndFilterCation(currentListMode.Value, type);
        UpdateSortAndFilterButtonText(currentListMode.Value, type);
        if (enableAutoSelect.Value)
            ToggleEnableAuto();
        // The help type comes first, since the header and the help pages both depend on it.
        UpdateSubtutorial();
        UpdateHeader();
        ShowHelpPages();
    }

    /// <summary>The pilot tab counts only in normal mode: pieces have no limit to show.</summary>
    void UpdateCounts(ListType type)
    {
        // Leaves the previous tab's numbers in place: going from ARV to pilot in convert mode
        // keeps the ARV count and limit, while ChangeTab turns HasHaveCount off.
        if (type == ListType.Pilot && IsConvertMode)
            return;
        possessionCount.Value = GetListPossession(type);
        maxPossessionCount.Value = unitListRepository.GetPossessionMax(type);
        HasPossessionLimit.Value = unitListRepository.HasPossessionLimit(type);
    }

    /// <summary>
    /// Gives the dialog exactly one list, with null for the other kind. For the pilot tab neither
    /// branch runs, so the dialog keeps the list it was last given.
    /// </summary>
    void PointAutoSelectAt(ListType type)
    {
        if (type == ListType.ARV)
            unitListConvertAutoSelectDialogModel.SetListModel(ArvIconListModel, null);
        else if (type == ListType.SceneCard)
            unitListConvertAutoSelectDialogModel.SetListModel(null, SceneCardIconListModel);
    }

    /// <summary>
    /// SubtutorialId is read when the started task runs, not when this method is called.
    /// </summary>
    void ShowHelpPages() =>
        Scope.Current.Start(() =>
            SubTutorialUtility.TryFirstOpen(
                assetManager,
                new SubTutorialRepository(RequestFactory.Instance),
                SubtutorialId
            )
        );

    /// <summary>
    /// The selection step waits for the refresh to finish, so it works on lists that are already
    /// rebuilt.
    /// </summary>
    async Task RefreshAndReselect()
    {
        await CurrentIconListRefresh();
        CurrentIconListApplyBeforeRefreshSelectIcon();
    }

    /// <summary>
    /// The current tab, not the type of the data, chooses the screen, so the data must come from a
    /// list on that tab. A pilot opens in the Normal scene only when its data is
    /// CharacterListPilotIconData with IsRelease true; any other data there opens the Release
    /// scene.
    /// </summary>
    Task OpenDetails(IconDataBase data) =>
        CurrentSelectListType switch
        {
            ListType.ARV => Open(SceneDefine.ArvDetails, ArvDetailsSceneData.CreateByUniqueId(data.Id)),
            ListType.Pilot => Open(
                SceneDefine.CharacterDetail,
                CharacterDetailSceneData.Create(
                    data.Id,
                    data is CharacterListPilotIconData { IsRelease: true }
                        ? CharacterDetailsSceneType.Normal
                        : CharacterDetailsSceneType.Release
                )
            ),
            ListType.SceneCard => Open(
                SceneDefine.ScenecardDetails,
                ScenecardDetailsSceneData.CreateByUniqueId(
                    data.Id,
                    ScenecardDetailsSceneData.ScenecardDetailsSceneType.Normal
                )
            ),
            _ => Task.CompletedTask,
        };

    static Task Open(SceneDefine screen, object data) => TransitionInstructor.Instance.LoadScene(screen, data);

    /// <summary>
    /// This and the two helpers below make a new selector per call, so a filter edited in a dialog
    /// is a different object from the one whose function a list already uses.
    /// </summary>
    static ArvFilterSelectorModel ArvFilter() => new(new FilterRepository(), ArvSceneType.ListScene);

    static CharacterFilterSelectorModel PilotFilter() => new(CharacterSceneType.PilotListScene);

    static SceneCardFilterSelectorModel SceneCardFilter() => new(SceneCardSceneType.ListScene);
}
