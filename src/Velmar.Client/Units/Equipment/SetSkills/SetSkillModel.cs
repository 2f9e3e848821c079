using Stowmere;
using Velmar.Database;
using Velmar.Database.Scenecard;
using Velmar.Decks;
using Velmar.Saves;
using Velmar.ScenecardEquipment;
using Velmar.Units;

namespace Velmar;

/// <summary>The catalogue of released series: the tiers and cards of the selected one, and the player's favourites.</summary>
[ReadOnlyViews]
public sealed partial class SetSkillModel
{
    readonly ScenecardEquipmentSceneModel screen;
    readonly SetSkillFavoritesSaveData favorites = new(SaveData.Instance);
    readonly ISetSkillListRepository repository = new SetSkillListRepository();
    readonly IconRepository iconRepository = new(new SceneCardIconFactory(ReferenceType.User, IconSize.Medium));

    /// <summary>The taps of the card rows shown.</summary>
    readonly CompositeDisposable cardRows = [];

    /// <summary>The favourite series, in the order in which they were marked.</summary>
    readonly ReactiveProperty<int[]> saveDataSeriesIds;

    /// <summary>The place in the list of the series last chosen, to come back to.</summary>
    const int DefaultScrollIndex = 0;

    readonly ReactiveProperty<int> currentScrollIndex = new();

    /// <summary>The series whose tiers and cards are open.</summary>
    readonly ReactiveProperty<SetSkillScrollItemModel?> selectedItem = new();
    readonly ReactiveProperty<SkillEffectScrollItemModel[]> skillEffectScrollItemModels = new([]);

    /// <summary>Those that the player has most of come first.</summary>
    readonly ReactiveProperty<IconScrollItemModel[]> scenecardScrollItemModels = new([]);
    IAssetManager assetManager = null!;

    /// <summary>Reads the saved favourites at once.</summary>
    public SetSkillModel(ScenecardEquipmentSceneModel screen)
    {
        this.screen = screen;
        saveDataSeriesIds = new([.. favorites.Data.seriesIds]);
    }

    public ScenecardEquipmentSceneModel Screen => screen;

    /// <summary>The tiers of the selected series.</summary>
    public TabModel TabModel_0 { get; } = new();

    /// <summary>The cards of the selected series.</summary>
    public TabModel TabModel_1 { get; } = new();

    public TabListModel TabListModel => field ??= new([TabModel_0, TabModel_1]);

    /// <summary>Every released series, the newest first.</summary>
    public SetSkillIconListModel SetSkillIconListModel => field ??= new(repository.SetSkillIconRepository);

    public SetSkillScrollItemModel[] Series => [.. SetSkillIconListModel.Rows];

    /// <summary>
    /// Lists the released series and selects the newest; the view shows its tiers and cards once the selection has
    /// settled.
    /// </summary>
    public async Task PrepareSetSkillList(IAssetManager loader)
    {
        assetManager = loader;
        await SetSkillIconListModel.Refresh(loader);
        // Nothing else marks a row as a favourite: without this the saved favourites would show unmarked.
        foreach (var series in SetSkillIconListModel.Rows)
            series.SetIsFavorite(saveDataSeriesIds.Value.Contains(series.SeriesId));
        currentScrollIndex.Value = DefaultScrollIndex;
        SetSkillIconListModel.ScrollToGroup(DefaultScrollIndex);
        await UpdateSelectedItem(Series.ElementAtOrDefault(DefaultScrollIndex));
        foreach (var row in scenecardScrollItemModels.Value)
            row.IconModel.Prepare(assetManager);
    }

    /// <summary>
    /// Marks the row of the item's series as the open one, and remembers where the item is in the list. An item whose
    /// series no row holds leaves none open.
    /// </summary>
    public Task UpdateSelectedItem(SetSkillScrollItemModel? item)
    {
        var rows = Series;
        foreach (var row in rows)
        {
            row.SetViewSelected(false);
            ((SetSkillIconModel)row.IconModel).SetSelected(false);
        }
        var selected = item is null ? null : Array.Find(rows, row => row.IconData == item.IconData);
        if (selected is not null)
        {
            selected.SetViewSelected(true);
            ((SetSkillIconModel)selected.IconModel).SetSelected(true);
        }
        selectedItem.Value = selected;
        if (item is not null && Array.IndexOf(rows, item) is >= 0 and var index)
            currentScrollIndex.Value = index;
        return Task.CompletedTask;
    }

    /// <summary>The tiers of a series, the fewest cards first.</summary>
    public void UpdateSkillEffectScrollView(long iconId)
    {
        if (
            repository.SetSkillIconRepository.GetAllIconData().FirstOrDefault(data => data.Id == iconId)
            is SetSkillIconData series
        )
            skillEffectScrollItemModels.Value = PrepareSkillEffectModels(series.SeriesId);
    }

    /// <summary>Every released card of a series, with how many the player holds.</summary>
    public void UpdateSceneCardScrollView(SetSkillIconData iconData) =>
        scenecardScrollItemModels.Value = PrepareSceneCardModels(iconData);

    static SkillEffectScrollItemModel[] PrepareSkillEffectModels(int seriesId) =>
        [.. WornSeries.TiersOf(seriesId).Select((tier, index) => new SkillEffectScrollItemModel(index + 1, tier))];

    /// <summary>Those the player holds most of come first, then by card id.</summary>
    IconScrollItemModel[] PrepareSceneCardModels(SetSkillIconData iconData)
    {
        cardRows.Clear();
        iconRepository.Refresh();
        var held = (UserDataCache.Instance.UserData.UserScenecardParameters ?? []).ToLookup(card => card.ScenecardId);
        return
        [
            .. DatabaseManager
                .Instance.ScenecardParamMasterTable.All.Where(row =>
                    new[] { row.SeriesId_1, row.SeriesId_2, row.SeriesId_3, row.SeriesId_4 }.Contains(iconData.SeriesId)
                )
                .Select(row => new ScenecardParamMasterWithQuantity(row, held[row.ScenecardId].Count()))
                .OrderByDescending(card => card.ScQuantity)
                .ThenBy(card => card.Master.ScenecardId)
                .Where(card => IsReleased(card.Master.ReleasedAt))
                .Select(card => CellOf(card.Master.ScenecardId, card.ScQuantity)),
        ];
    }

    /// <summary>Done when the pictures asked for so far have arrived.</summary>
    public Task AssetManagerWait() => assetManager.Wait();

    /// <summary>Makes the selected series a favourite, or no longer one.</summary>
    public void ToggleFavorite()
    {
        if (selectedItem.Value is { } series)
            UpdateFavoriteIds(series.SeriesId);
    }

    /// <summary>Marks a series or unmarks it, on the open series too, and saves the list at once.</summary>
    /// <returns>Whether it is a favourite now.</returns>
    public bool UpdateFavoriteIds(int seriesId)
    {
        List<int> ids = [.. saveDataSeriesIds.Value];
        var isFavorite = !ids.Remove(seriesId);
        if (isFavorite)
            ids.Add(seriesId);
        favorites.Save(ids);
        saveDataSeriesIds.Value = [.. ids];
        selectedItem.Value?.SetIsFavorite(isFavorite);
        return isFavorite;
    }

    static bool IsReleased(string? releasedAt) => ServerInfo.Instance.ValidUnderTime(releasedAt!);

    ScenecardEquipmentEquipableSCScrollItemModel CellOf(int scenecardId, int quantity)
    {
        var card = new ScenecardParameterFactory().CreateByScenecardId(scenecardId, level: 0, levelMax: false);
        var icon = (SceneCardIconModel)
            iconRepository.CreateIconModel(
                new SceneCardIconData(card, scenecardId, isLock: false, 0, card.UniqueId, IconSize.Medium)
            );
        icon.Prepare(assetManager);
        icon.OnClick.Subscribe(data =>
                Scope.Current.Start(() =>
                    screen.LoadScenecardDetailsScene(data, isSceneCardScroll: true, isPulvo: card.IsPulvo == 1)
                )
            )
            .AddTo(cardRows);
        return ScenecardEquipmentEquipableSCScrollItemModel.CreateFunc(
            icon,
            equippedCharacterId: 0,
            scQuantity: quantity
        );
    }

    /// <summary>A card of the catalogue, and how many of it the player holds.</summary>
    public readonly record struct ScenecardParamMasterWithQuantity(ScenecardParamMaster Master, int ScQuantity);
}
