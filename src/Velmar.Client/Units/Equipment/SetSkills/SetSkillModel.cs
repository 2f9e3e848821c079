using Stowmere;
using Velmar.Database;
using Velmar.Database.Scenecard;
using Velmar.Decks;
using Velmar.Networks;
using Velmar.Saves;
using Velmar.ScenecardEquipment;
using Velmar.Units;

namespace Velmar;

/// <summary>The catalogue of released series: the tiers and cards of the selected one, and the player's favourites.</summary>
public sealed class SetSkillModel(ScenecardEquipmentSceneModel screen)
{
    readonly SetSkillFavoritesSaveData favorites = new(SaveData.Instance);
    readonly ISetSkillListRepository repository = new SetSkillListRepository();
    readonly ReactiveProperty<int[]> saveDataSeriesIds = new([]);
    readonly ReactiveProperty<SetSkillScrollItemModel?> selectedItem = new();
    readonly ReactiveProperty<SkillEffectScrollItemModel[]> skillEffectScrollItemModels = new([]);
    readonly ReactiveProperty<IconScrollItemModel[]> scenecardScrollItemModels = new([]);
    IAssetManager assetManager = null!;

    public ScenecardEquipmentSceneModel Screen => screen;

    /// <summary>The tiers of the selected series.</summary>
    public TabModel TabModel_0 { get; } = new();

    /// <summary>The cards of the selected series.</summary>
    public TabModel TabModel_1 { get; } = new();

    public TabListModel TabListModel => field ??= new([TabModel_0, TabModel_1]);

    /// <summary>The newest first.</summary>
    public SetSkillScrollItemModel[] Series { get; private set; } = [];

    /// <summary>The favourite series, in the order in which they were marked.</summary>
    public ReadOnlyReactiveProperty<int[]> SaveDataSeriesIds => saveDataSeriesIds;

    /// <summary>The place in the list of the series last chosen, to come back to.</summary>
    public int CurrentScrollIndex { get; private set; }

    public ReadOnlyReactiveProperty<SetSkillScrollItemModel?> SelectedItem => selectedItem;

    public ReadOnlyReactiveProperty<SkillEffectScrollItemModel[]> SkillEffectScrollItemModels =>
        skillEffectScrollItemModels;

    /// <summary>Those that the player has most of come first.</summary>
    public ReadOnlyReactiveProperty<IconScrollItemModel[]> ScenecardScrollItemModels => scenecardScrollItemModels;

    public Task PrepareSetSkillList(IAssetManager loader)
    {
        assetManager = loader;
        saveDataSeriesIds.Value = [.. favorites.Data.seriesIds];
        repository.Refresh();
        var icons = repository.SetSkillIconRepository;
        Series =
        [
            .. icons
                .GetAllIconData()
                .OrderByDescending(data => data.Id)
                .Select(data => (SetSkillScrollItemModel)icons.CreateScrollItemModel(data)),
        ];
        foreach (var series in Series)
        {
            series.SetIsFavorite(saveDataSeriesIds.Value.Contains(series.SeriesId));
            series.OnSelected.Subscribe(row => UpdateSelectedItem(row).Forget());
        }
        return Series is [var first, ..] ? UpdateSelectedItem(first) : Task.CompletedTask;
    }

    public Task UpdateSelectedItem(SetSkillScrollItemModel item)
    {
        selectedItem.Value?.SetViewSelected(false);
        item.SetViewSelected(true);
        selectedItem.Value = item;
        CurrentScrollIndex = Array.IndexOf(Series, item);
        UpdateSkillEffectScrollView(item.Data.Id);
        UpdateSceneCardScrollView(item.Data);
        return AssetManagerWait();
    }

    /// <summary>The tiers of a series, the fewest cards first.</summary>
    public void UpdateSkillEffectScrollView(long iconId)
    {
        if (repository.SetSkillIconRepository.GetIconData(iconId) is SetSkillIconData series)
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
            series.SetIsFavorite(UpdateFavoriteIds(series.SeriesId));
    }

    /// <summary>Marks a series or unmarks it, and saves the list at once.</summary>
    /// <returns>Whether it is a favourite now.</returns>
    public bool UpdateFavoriteIds(int seriesId)
    {
        List<int> ids = [.. saveDataSeriesIds.Value];
        var isFavorite = !ids.Remove(seriesId);
        if (isFavorite)
            ids.Add(seriesId);
        favorites.Save(ids);
        saveDataSeriesIds.Value = [.. ids];
        return isFavorite;
    }

    static bool IsReleased(string? releasedAt) => ServerInfo.Instance.ValidUnderTime(releasedAt!);

    ScenecardEquipmentEquipableSCScrollItemModel CellOf(int scenecardId, int quantity)
    {
        var card = new ScenecardParameterFactory().CreateByScenecardId(scenecardId, level: 0, levelMax: false);
        var icon = new SceneCardIconModel(new(card, scenecardId, isSmallSize: false));
        icon.Prepare(assetManager);
        icon.OnClick.Subscribe(data =>
            screen.LoadScenecardDetailsScene(data, isSceneCardScroll: true, isPulvo: card.IsPulvo == 1)
        );
        return ScenecardEquipmentEquipableSCScrollItemModel.CreateFunc(
            icon,
            equippedCharacterId: 0,
            scQuantity: quantity
        );
    }

    /// <summary>A card of the catalogue, and how many of it the player holds.</summary>
    public readonly record struct ScenecardParamMasterWithQuantity(ScenecardParamMaster Master, int ScQuantity);
}
