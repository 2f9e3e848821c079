using Stowmere;
using Velmar.ArvList;
using Velmar.CharacterLists;
using Velmar.Networks;
using Velmar.SceneCardLists;
using Velmar.SortAndFilters;
using Velmar.Units;
using static Velmar.UnitList.UnitListSceneData;

namespace Velmar.UnitList;

/// <summary>What the owned-unit list reads and sends: its three sources, the limits of what may be held, and the sale.</summary>
public interface IUnitListRepository
{
    IArvListRepository ArvListRepository { get; }

    ICharacterListRepository CharacterListRepository { get; }

    ISceneCardListRepository SceneCardListRepository { get; }

    /// <summary>Reads the player's units again from the cache.</summary>
    void RefreshAll();

    int GetPossessionMax(ListType type);

    bool HasPossessionLimit(ListType type);

    /// <summary>Ends once the player's data has been brought up to date.</summary>
    Task SellUnitsApi(IEnumerable<ISellable> contents);
}

/// <inheritdoc cref="IUnitListRepository"/>
public sealed class UnitListRepository(IAssetManager assetManager, IRequestFactory requestFactory) : IUnitListRepository
{
    public IArvListRepository ArvListRepository { get; } =
        new ArvListRepository(assetManager, ArvListSceneData.ListType.Growing);

    public ICharacterListRepository CharacterListRepository { get; } =
        new CharacterListRepository(
            assetManager,
            CharacterListSceneData.Create(CharacterListSceneData.ListType.Details, CharacterListSceneData.TabType.Pilot)
        );

    public ISceneCardListRepository SceneCardListRepository { get; } = new SceneCardListRepository();

    readonly ISellRepository sellRepository = new SellRepository(requestFactory);

    public void RefreshAll()
    {
        ArvListRepository.Refresh();
        CharacterListRepository.Refresh();
        SceneCardListRepository.Refresh();
    }

    public int GetPossessionMax(ListType type) => PossessionLimits.Max(type);

    public bool HasPossessionLimit(ListType type) => type is ListType.ARV or ListType.SceneCard;

    public async Task SellUnitsApi(IEnumerable<ISellable> contents) => await sellRepository.Sell(contents);
}

/// <summary>How many units of a kind the player may hold. Pilots have no limit.</summary>
static class PossessionLimits
{
    public static int Max(ListType type) =>
        type switch
        {
            ListType.ARV => UserDataCache.Instance.UserData.ShardUserParameter?.ArvLimitPossessions ?? 0,
            ListType.SceneCard => UserDataCache.Instance.UserData.ShardUserParameter?.ScenecardLimitPossessions ?? 0,
            ListType.Pilot => int.MaxValue,
            _ => 0,
        };
}

/// <summary>The pilots of the owned-unit list: those the player owns first, then those still to unlock.</summary>
public sealed class UnitListCharacterIconListModel : IconListModel
{
    public UnitListCharacterIconListModel(IIconRepository pilotIconRepository)
        : base(pilotIconRepository)
    {
        SortComparer = UnitSort.Instance.GetComparer(SortKeyType.PilotRarity);
        SetDescending(true);
    }

    /// <summary>Of the pilots shown, those the player owns.</summary>
    public int ReleasedCount { get; private set; }

    public override async Task RefreshCore(IEnumerable<IconDataBase> iconData, IAssetManager assetManager)
    {
        await base.RefreshCore(iconData, assetManager);
        ReleasedCount = ItemModels.CurrentValue.Count(row => IsRelease(row.IconModel));
    }

    public override int Compare(IconModelBase a, IconModelBase b) =>
        (IsRelease(a), IsRelease(b)) switch
        {
            (true, false) => -1,
            (false, true) => 1,
            _ => base.Compare(a, b),
        };

    protected override void UpdateIconModelViewStatus(List<IconScrollItemModel> rows) =>
        PilotViewValues.Show(SortComparer, rows);

    static bool IsRelease(IconModelBase icon) =>
        icon.IconData.CurrentValue is CharacterListPilotIconData { IsRelease: true };
}

/// <summary>A pilot's cell in the owned-unit list, which knows whether the pilot is owned or can be unlocked.</summary>
[ReadOnlyViews]
public sealed partial class UnitListCharacterScrollItemModel : IconScrollItemModel
{
    readonly ReactiveProperty<bool> isRelease = new();
    readonly ReactiveProperty<bool> releasable = new();

    UnitListCharacterScrollItemModel(IconModelBase model)
        : base(model)
    {
        if (model.IconData.CurrentValue is not CharacterListPilotIconData pilot)
            return;
        isRelease.Value = pilot.IsRelease;
        if (!pilot.IsRelease)
            releasable.Value = pilot.Releasable;
    }

    public static UnitListCharacterScrollItemModel Create(IconModelBase model) => new(model);
}
