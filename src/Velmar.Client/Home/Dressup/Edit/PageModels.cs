/*
 * Runs the editor page on which the player picks a scene card, while the inherited code runs the
 * tune, and supplies the remembered sort keys of three lists. Prepare fills the card list, joins
 * its clicks and panel buttons to handlers, then applies the saved sort and the filter. A click
 * changes the card id in afterDressupData, which is compared with beforeDressupData to tell
 * whether anything is modified. The icon data beside those ids only marks and pictures the choice.
 * Prepare has to come first, because until then AssetManager is a NullAssetManager.
 */
using Stowmere;
using Velmar.Homes;
using Velmar.Saves;
using Velmar.SortAndFilters;
using Velmar.Units;
using static Velmar.Defines.FilterDefine;

namespace Velmar.DressupEdit;

/// <summary>The page of the scene card and the tune. A new card is first seen full size, and taken only from there.</summary>
[ReadOnlyViews]
public sealed partial class SceneCardEditModel : EditContentModelBase
{
    public IconListModel SceneCardListModel { get; }
    public SortAndFilterPanelModel SceneCardSortAndFilterPanelModel { get; }

    readonly ReactiveProperty<SceneCardIconData?> configuredSceneCardIconData = new();
    /// <summary>
    /// The preview falls back on the configured card while this is null.
    /// </summary>
    readonly ReactiveProperty<SceneCardIconData?> selectedSceneCardIconData = new();
    /// <summary>
    /// Apart from the base class's private field of the same name; each class disposes its own in
    /// OnDestroy.
    /// </summary>
    readonly CompositeDisposable disposable = [];

    /// <summary>Shows a card full size; true when the player takes it.</summary>
    public Func<SceneCardIconData, Task<bool>> ShowPreview { get; }

    /// <summary>
    /// The constructor passes the number of values, now 2, to the base class as the tab count, so a
    /// new value here also adds a tab.
    /// </summary>
    public enum TabType
    {
        SceneCard = 0,
        Bgm = 1,
    }

    public SceneCardEditModel(
        DressupData beforeDressupData,
        DressupData afterDressupData,
        DressupEditUnitListRepository unitListRepository,
        Func<SceneCardIconData, Task<bool>> showPreview
    )
        : base(beforeDressupData, afterDressupData, unitListRepository, Enum.GetValues<TabType>().Length)
    {
        ShowPreview = showPreview;
        SceneCardListModel = new(unitListRepository.SceneCardIconRepository);
        SceneCardSortAndFilterPanelModel = new();
    }

    public override async Task Prepare(IAssetManager assetManager)
    {
        // Goes first because it stores the asset manager that the card list's later rebuilds read
        // from AssetManager.
        await base.Prepare(assetManager);
        await SceneCardListModel.Refresh(assetManager);
        SceneCardListModel
            .OnIconClick.Subscribe(data => Scope.Current.Start(() => SceneCardIconOnClick((SceneCardIconData)data)))
            .AddTo(disposable);
        SceneCardSortAndFilterPanelModel
            .OnClickSortButton.Subscribe(_ => Scope.Current.Start(() => ShowSceneCardSortAndFilterDialog()))
            .AddTo(disposable);
        SceneCardSortAndFilterPanelModel
            .OnClickOrderButton.Subscribe(_ =>
                Scope.Current.Start(() => SetSceneCardSortOrder(!SceneCardListModel.IsDescending.CurrentValue))
            )
            .AddTo(disposable);
        // Joined before PrepareSceneCardList, whose SetDescending(true) then reaches the panel's
        // order button too.
        SceneCardListModel.IsDescending.Subscribe(SceneCardSortAndFilterPanelModel.SetDescending).AddTo(disposable);
        await PrepareSceneCardList();
        Update();
    }

    public Task PrepareSceneCardList()
    {
        PrepareList(
            SceneCardListModel,
            SceneCardSortAndFilterPanelModel,
            DressupEditSceneCardSortKeySelectorModel.LoadSortKeyData(),
            new SceneCardFilterSelectorModel(SceneCardSceneType.HomeSetting)
        );
        // The comparer, filter and order are only set above; this rebuild puts them into the rows.
        return UpdateSceneCardListSortAndFilter();
    }

    /// <summary>
    /// The task ends when the dialog has closed. The rebuild is started on its own as closing
    /// begins, so it may still be running then; a cancelled dialog starts none.
    /// </summary>
    public Task ShowSceneCardSortAndFilterDialog() =>
        ShowSortAndFilterDialog(
            new DressupEditSceneCardSortKeySelectorModel(),
            new SceneCardFilterSelectorModel(SceneCardSceneType.HomeSetting),
            SceneCardListModel,
            SceneCardSortAndFilterPanelModel,
            UpdateSceneCardListSortAndFilter
        );

    public override void Update()
    {
        base.Update();
        configuredSceneCardIconData.Value = GetSceneCardIconData(beforeDressupData.ScenecardId);
        // With card 10 stored, an edited id of 10 gives null, and 12 gives the data of row 12.
        selectedSceneCardIconData.Value =
            afterDressupData.ScenecardId == beforeDressupData.ScenecardId
                ? null
                : GetSceneCardIconData(afterDressupData.ScenecardId);
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        disposable.Dispose();
    }

    /// <summary>
    /// Searches only the rows now in the list, so a card that the filter hides gives null although
    /// its id stays in the settings.
    /// </summary>
    public SceneCardIconData? GetSceneCardIconData(int scenecardId) =>
        FindShown<SceneCardIconData>(SceneCardListModel, data => data.SceneCardId == scenecardId);

    /// <summary>The stored card does nothing; the chosen one goes back to the stored one; another is previewed first.</summary>
    public async Task SceneCardIconOnClick(SceneCardIconData data)
    {
        // With 10 stored and 12 chosen, a click on 10 changes nothing, 12 goes back to 10 without
        // a preview, and 15 replaces 12 only if the preview returns true.
        var id = data.SceneCardId;
        if (id == beforeDressupData.ScenecardId)
            return;
        if (id == afterDressupData.ScenecardId)
        {
            afterDressupData.ScenecardId = beforeDressupData.ScenecardId;
            selectedSceneCardIconData.Value = null;
        }
        else if (await ShowPreview(data))
        {
            afterDressupData.ScenecardId = id;
            selectedSceneCardIconData.Value = data;
        }
        // Reached after a declined preview too, and notifies even if the result is the same. A
        // changed card counts only while the stored display type is not ArvPilot.
        UpdateModified();
    }

    public override Task ShowConfirmDialog(Func<Task> onExecute) => ShowSettingConfirmDialog(onExecute);

    public async Task SetSceneCardSortOrder(bool isDescending)
    {
        SceneCardListModel.SetDescending(isDescending);
        await UpdateSceneCardListSortAndFilter();
    }

    public async Task UpdateSceneCardListSortAndFilter()
    {
        await SceneCardListModel.Refresh(AssetManager);
        await AssetManager.Wait();
        // Looked up after the refresh, because the rebuilt rows carry new icon data and the old
        // objects would no longer match them.
        configuredSceneCardIconData.Value = GetSceneCardIconData(beforeDressupData.ScenecardId);
        selectedSceneCardIconData.Value = GetSceneCardIconData(afterDressupData.ScenecardId);
    }
}

/// <summary>The Arv list's sort, remembered apart from every other list.</summary>
public sealed class DressupEditArvSortKeySelectorModel()
    : SortKeySelectorModelBase(displayKeys, defaultSortKey, filePath)
{
    /// <summary>
    /// Static, like the constants below, because arguments to the base constructor cannot read
    /// instance members.
    /// </summary>
    static readonly SortKeyType[] displayKeys =
    [
        SortKeyType.ArvRarity,
        SortKeyType.ArvAttribute,
        SortKeyType.ArvObtainedDate,
    ];
    const SortKeyType defaultSortKey = SortKeyType.ArvRarity;
    const string filePath = SaveDataPath.DressupEditArvSelectedSortKeyOptionSavePath;

    /// <summary>
    /// Calls the inherited overload with two parameters, not itself.
    /// </summary>
    public static IconModelComparerData LoadSortKeyData() => LoadSortKeyData(filePath, defaultSortKey);
}

/// <summary>The pilot list's sort.</summary>
public sealed class DressupEditPilotSortKeySelectorModel()
    : SortKeySelectorModelBase(displayKeys, defaultSortKey, filePath)
{
    static readonly SortKeyType[] displayKeys = [SortKeyType.PilotRarity, SortKeyType.PilotObtainedDate];
    const SortKeyType defaultSortKey = SortKeyType.PilotRarity;
    const string filePath = SaveDataPath.DressupEditCharacterSelectedSortKeyOptionSavePath;

    public static IconModelComparerData LoadSortKeyData() => LoadSortKeyData(filePath, defaultSortKey);
}

/// <summary>The scene-card list's sort.</summary>
public sealed class DressupEditSceneCardSortKeySelectorModel()
    : SortKeySelectorModelBase(displayKeys, defaultSortKey, filePath)
{
    static readonly SortKeyType[] displayKeys = [SortKeyType.SceneCardRarity, SortKeyType.SceneCardObtainedDate];
    const SortKeyType defaultSortKey = SortKeyType.SceneCardRarity;
    /// <summary>
    /// The dialog's selector and LoadSortKeyData share this path, so the page opens with the key
    /// last saved there.
    /// </summary>
    const string filePath = SaveDataPath.DressupEditSceneCardSelectedSortKeyOptionSavePath;

    public static IconModelComparerData LoadSortKeyData() => LoadSortKeyData(filePath, defaultSortKey);
}
