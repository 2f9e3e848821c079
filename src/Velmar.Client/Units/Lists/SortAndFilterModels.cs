using Velmar.SortAndFilters;
using static Velmar.Defines.FilterDefine;

namespace Velmar;

/// <summary>The sorting and filtering of a list in which one unit is highlighted.</summary>
public abstract class UnitSortAndFilterModel(
    IconListModel list,
    SortAndFilterPanelModel panel,
    SortKeySelectorModelBase sortKeys,
    Func<FilterSelectorModelBase> loadFilter
) : SortAndFilterModelBase(list, panel, sortKeys, loadFilter)
{
    readonly Subject<long> onSortClose = new();
    long selectedId = -1;

    /// <summary>After each refresh: the icon that was highlighted when the dialog was last applied, or an id of none.</summary>
    public Observable<long> OnSortClose => onSortClose;

    public override async Task UpdateListSortAndFilter()
    {
        await base.UpdateListSortAndFilter();
        onSortClose.OnNext(selectedId);
    }

    protected override void OnApplying() =>
        selectedId =
            iconListModel
                .ItemModels.CurrentValue.Find(row => row.IsViewSelectedValue)
                ?.IconModel.IconData.CurrentValue.Id
            ?? selectedId;
}

/// <summary>The sorting and filtering of an Arv list.</summary>
public sealed class ArvSortAndFilterModel(IconListModel list, SortAndFilterPanelModel panel, ArvSceneType sceneType)
    : UnitSortAndFilterModel(
        list,
        panel,
        new ArvSortKeySelectorModel(),
        () => new ArvFilterSelectorModel(new FilterRepository(), sceneType)
    )
{
    /// <summary>Opens the sort-and-filter dialog; the task ends once it has closed.</summary>
    public Task ShowArvSortFilterDialog() => ChooseInDialog();

    protected override Task ShowDialog() => ShowArvSortFilterDialog();
}

/// <summary>The sorting and filtering of a pilot list.</summary>
public sealed class PilotSortAndFilterModel(
    IconListModel list,
    SortAndFilterPanelModel panel,
    CharacterSceneType sceneType
)
    : UnitSortAndFilterModel(
        list,
        panel,
        new PilotSortKeySelectorModel(),
        () => new CharacterFilterSelectorModel(sceneType)
    )
{
    /// <summary>Opens the sort-and-filter dialog; the task ends once it has closed.</summary>
    public Task ShowSortFilterDialog() => ChooseInDialog();

    protected override Task ShowDialog() => ShowSortFilterDialog();
}

/// <summary>The sorting and filtering of a scene-card list.</summary>
public sealed class ScenecardSortAndFilterModel(
    IconListModel list,
    SortAndFilterPanelModel panel,
    SceneCardSceneType sceneType
)
    : SortAndFilterModelBase(
        list,
        panel,
        LoadedSortKeySelectorModel(sceneType),
        () => new SceneCardFilterSelectorModel(sceneType)
    )
{
    readonly Subject<Unit> onExecuteSortAndFilterDialog = new();

    /// <summary>The list has been refreshed for a new choice or direction.</summary>
    public Observable<Unit> OnExecuteSortAndFilterDialog => onExecuteSortAndFilterDialog;

    /// <summary>Opens the sort-and-filter dialog; the task ends once it has closed.</summary>
    public Task ShowSortFilterDialog() => ChooseInDialog();

    protected override Task ShowDialog() => ShowSortFilterDialog();

    public static SortKeySelectorModelBase CreateSortKeySelectorModel(SceneCardSceneType sceneType) =>
        sceneType switch
        {
            SceneCardSceneType.EnhanceScene => new EnhanceSceneCardSortKeySelectorModel(),
            SceneCardSceneType.Equipment => new EquipmentSceneCardSortKeySelectorModel(),
            _ => new SceneCardSortKeySelectorModel(),
        };

    static SortKeySelectorModelBase LoadedSortKeySelectorModel(SceneCardSceneType sceneType)
    {
        var keys = CreateSortKeySelectorModel(sceneType);
        keys.Load();
        return keys;
    }

    protected override void OnRearranged() => onExecuteSortAndFilterDialog.OnNext(Unit.Default);
}
