using Stowmere;
using Velmar.Database;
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
    readonly ReactiveProperty<SetSkillScrollItemModel?> selectedItem = new();
    readonly ReactiveProperty<SkillEffectScrollItemModel[]> skillEffectScrollItemModels = new([]);
    readonly ReactiveProperty<IconScrollItemModel[]> scenecardScrollItemModels = new([]);
    IAssetManager assetManager = null!;

    public ScenecardEquipmentSceneModel Screen => screen;

    /// <summary>The tiers, then the cards.</summary>
    public TabListModel TabListModel { get; } = new(2);

    /// <summary>The newest first.</summary>
    public SetSkillScrollItemModel[] Series { get; private set; } = [];

    public ReadOnlyReactiveProperty<SetSkillScrollItemModel?> SelectedItem => selectedItem;

    public ReadOnlyReactiveProperty<SkillEffectScrollItemModel[]> SkillEffectScrollItemModels =>
        skillEffectScrollItemModels;

    /// <summary>Those that the player has most of come first.</summary>
    public ReadOnlyReactiveProperty<IconScrollItemModel[]> ScenecardScrollItemModels => scenecardScrollItemModels;

    public Task PrepareSetSkillList(IAssetManager loader)
    {
        assetManager = loader;
        Series =
        [
            .. from tier in DatabaseManager.Instance.ScenecardSeriesMasterTable.All.DistinctBy(tier => tier.SeriesId)
            where IsReleased(tier.ReleasedAt)
            orderby tier.SeriesId descending
            select new SetSkillScrollItemModel(tier, favorites.Data.seriesIds.Contains(tier.SeriesId), this),
        ];
        return Series is [var first, ..] ? UpdateSelectedItem(first) : Task.CompletedTask;
    }

    public Task UpdateSelectedItem(SetSkillScrollItemModel item)
    {
        selectedItem.Value = item;
        skillEffectScrollItemModels.Value =
        [
            .. WornSeries
                .TiersOf(item.SeriesId)
                .Select((tier, index) => new SkillEffectScrollItemModel(index + 1, tier)),
        ];
        var held = (UserDataCache.Instance.UserData.UserScenecardParameters ?? []).ToLookup(card => card.ScenecardId);
        scenecardScrollItemModels.Value =
        [
            .. from row in DatabaseManager.Instance.ScenecardParamMasterTable.All
            where
                new[] { row.SeriesId_1, row.SeriesId_2, row.SeriesId_3, row.SeriesId_4 }.Contains(item.SeriesId)
                && IsReleased(row.ReleasedAt)
            let quantity = held[row.ScenecardId].Count()
            orderby quantity descending, row.ScenecardId
            select CellOf(row.ScenecardId, quantity),
        ];
        return assetManager.Wait();
    }

    /// <summary>Makes the selected series a favourite, or no longer one, and saves that at once.</summary>
    public void ToggleFavorite()
    {
        if (selectedItem.Value is not { } series)
            return;
        List<int> ids = [.. favorites.Data.seriesIds];
        var isFavorite = !ids.Remove(series.SeriesId);
        favorites.Save(isFavorite ? [.. ids, series.SeriesId] : ids);
        series.SetIsFavorite(isFavorite);
    }

    static bool IsReleased(string? releasedAt) => ServerInfo.Instance.ValidUnderTime(releasedAt!);

    ScenecardEquipmentEquipableSCScrollItemModel CellOf(int scenecardId, int quantity)
    {
        var card = new ScenecardParameterFactory().CreateByScenecardId(scenecardId, level: 0, levelMax: false);
        var icon = new SceneCardIconModel(new(card, scenecardId, isSmallSize: false));
        icon.Prepare(assetManager);
        icon.OnClick.Subscribe(screen.LoadScenecardDetailsScene);
        return ScenecardEquipmentEquipableSCScrollItemModel.CreateFunc(
            icon,
            equippedCharacterId: 0,
            scQuantity: quantity
        );
    }
}
