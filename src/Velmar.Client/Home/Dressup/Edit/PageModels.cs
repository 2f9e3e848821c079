using Stowmere;
using Velmar.Homes;
using Velmar.SortAndFilters;
using Velmar.Units;
using static Velmar.Defines.FilterDefine;

namespace Velmar.DressupEdit;

/// <summary>The page of the Arv, the pilot, the background and the tune.</summary>
public sealed class ArvPilotEditModel : EditContentModelBase
{
    readonly ReactiveProperty<ArvIconData?> configuredArvIconData = new();
    readonly ReactiveProperty<PilotIconData?> configuredPilotIconData = new();
    readonly ReactiveProperty<BackGroundIconData?> configuredBackGroundIconData = new();
    readonly ReactiveProperty<ArvIconData?> selectedArvIconData = new();
    readonly ReactiveProperty<PilotIconData?> selectedPilotIconData = new();
    readonly ReactiveProperty<BackGroundIconData?> selectedBackGroundIconData = new();
    readonly CompositeDisposable disposable = [];

    public enum TabType
    {
        Arv = 0,
        Character = 1,
        Background = 2,
        Bgm = 3,
    }

    public ArvPilotEditModel(
        DressupData beforeDressupData,
        DressupData afterDressupData,
        DressupEditUnitListRepository unitListRepository
    )
        : base(beforeDressupData, afterDressupData, unitListRepository, Enum.GetValues<TabType>().Length)
    {
        ArvListModel = new(unitListRepository.ArvIconRepository);
        CharacterListModel = new(unitListRepository.PilotIconRepository);
        BackgroundListModel = new(unitListRepository.BackgroundIconRepository)
        {
            SortComparer = new DressupIdComparer(),
        };
    }

    public IconListModel ArvListModel { get; }
    public IconListModel CharacterListModel { get; }
    public IconListModel BackgroundListModel { get; }
    public SortAndFilterPanelModel ArvSortAndFilterPanelModel { get; } = new();
    public SortAndFilterPanelModel PilotSortAndFilterPanelModel { get; } = new();
    public ReadOnlyReactiveProperty<ArvIconData?> ConfiguredArvIconData => configuredArvIconData;
    public ReadOnlyReactiveProperty<PilotIconData?> ConfiguredPilotIconData => configuredPilotIconData;
    public ReadOnlyReactiveProperty<BackGroundIconData?> ConfiguredBackGroundIconData => configuredBackGroundIconData;
    public ReadOnlyReactiveProperty<ArvIconData?> SelectedArvIconData => selectedArvIconData;
    public ReadOnlyReactiveProperty<PilotIconData?> SelectedPilotIconData => selectedPilotIconData;
    public ReadOnlyReactiveProperty<BackGroundIconData?> SelectedBackGroundIconData => selectedBackGroundIconData;

    protected override HomeDisplayType DisplayType => HomeDisplayType.ArvPilot;

    public override async Task Prepare(IAssetManager assetManager)
    {
        await base.Prepare(assetManager);
        ArvListModel.OnIconClick.Subscribe(data => ArvIconOnClick((ArvIconData)data)).AddTo(disposable);
        CharacterListModel.OnIconClick.Subscribe(data => PilotIconOnClick((PilotIconData)data)).AddTo(disposable);
        BackgroundListModel
            .OnIconClick.Subscribe(data => BackGroundIconOnClick((BackGroundIconData)data))
            .AddTo(disposable);
        ArvSortAndFilterPanelModel
            .OnClickOrderButton.Subscribe(_ => SetOrder(ArvListModel, !ArvListModel.IsDescending.CurrentValue).Forget())
            .AddTo(disposable);
        PilotSortAndFilterPanelModel
            .OnClickOrderButton.Subscribe(_ =>
                SetOrder(CharacterListModel, !CharacterListModel.IsDescending.CurrentValue).Forget()
            )
            .AddTo(disposable);
        ArvListModel.IsDescending.Subscribe(ArvSortAndFilterPanelModel.SetDescending).AddTo(disposable);
        CharacterListModel.IsDescending.Subscribe(PilotSortAndFilterPanelModel.SetDescending).AddTo(disposable);
        PrepareList(ArvListModel, ArvSortAndFilterPanelModel, DressupEditArvSortKeySelectorModel.LoadSortKeyData());
        PrepareList(
            CharacterListModel,
            PilotSortAndFilterPanelModel,
            DressupEditPilotSortKeySelectorModel.LoadSortKeyData()
        );
        await UpdateLists();
        Update();
    }

    public override void Update()
    {
        base.Update();
        UpdateArv();
        UpdateCharacter();
        UpdateBackGround();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        disposable.Dispose();
    }

    public void UpdateArv() =>
        (configuredArvIconData.Value, selectedArvIconData.Value) = (
            GetArvIconData(beforeDressupData.ArvId),
            afterDressupData.ArvId == beforeDressupData.ArvId ? null : GetArvIconData(afterDressupData.ArvId)
        );

    public void UpdateCharacter() =>
        (configuredPilotIconData.Value, selectedPilotIconData.Value) = (
            GetPilotIconData(beforeDressupData.CharacterId),
            afterDressupData.CharacterId == beforeDressupData.CharacterId
                ? null
                : GetPilotIconData(afterDressupData.CharacterId)
        );

    public void UpdateBackGround() =>
        (configuredBackGroundIconData.Value, selectedBackGroundIconData.Value) = (
            GetBackGroundIconData(beforeDressupData.BackgroundId),
            afterDressupData.BackgroundId == beforeDressupData.BackgroundId
                ? null
                : GetBackGroundIconData(afterDressupData.BackgroundId)
        );

    public ArvIconData? GetArvIconData(int arvId) => FindShown<ArvIconData>(ArvListModel, data => data.Id == arvId);

    public PilotIconData? GetPilotIconData(int characterId) =>
        FindShown<PilotIconData>(CharacterListModel, data => data.Id == characterId);

    public BackGroundIconData? GetBackGroundIconData(int backgroundId) =>
        FindShown<BackGroundIconData>(BackgroundListModel, data => data.Id == backgroundId);

    public void ArvIconOnClick(ArvIconData data)
    {
        afterDressupData.ArvId = Choose((int)data.Id, beforeDressupData.ArvId, afterDressupData.ArvId);
        selectedArvIconData.Value = afterDressupData.ArvId == beforeDressupData.ArvId ? null : data;
        UpdateModified();
    }

    public void PilotIconOnClick(PilotIconData data)
    {
        afterDressupData.CharacterId = Choose(
            (int)data.Id,
            beforeDressupData.CharacterId,
            afterDressupData.CharacterId
        );
        selectedPilotIconData.Value = afterDressupData.CharacterId == beforeDressupData.CharacterId ? null : data;
        UpdateModified();
    }

    public void BackGroundIconOnClick(BackGroundIconData data)
    {
        afterDressupData.BackgroundId = Choose(
            data.BackGroundId,
            beforeDressupData.BackgroundId,
            afterDressupData.BackgroundId
        );
        selectedBackGroundIconData.Value =
            afterDressupData.BackgroundId == beforeDressupData.BackgroundId ? null : data;
        UpdateModified();
    }

    protected override bool IsPageChanged() =>
        afterDressupData.ArvId != beforeDressupData.ArvId
        || afterDressupData.CharacterId != beforeDressupData.CharacterId
        || afterDressupData.BackgroundId != beforeDressupData.BackgroundId;

    /// <summary>The stored one, or a second tap on the chosen one, goes back to the stored one.</summary>
    static int Choose(int tapped, int saved, int edited) => tapped == saved || tapped == edited ? saved : tapped;

    async Task SetOrder(IconListModel list, bool isDescending)
    {
        list.SetDescending(isDescending);
        await UpdateLists();
        Update();
    }

    async Task UpdateLists()
    {
        await ArvListModel.Refresh(AssetManager);
        await CharacterListModel.Refresh(AssetManager);
        await BackgroundListModel.Refresh(AssetManager);
        await AssetManager.Wait();
    }

    static void PrepareList(IconListModel list, SortAndFilterPanelModel panel, IconModelComparerData sort)
    {
        list.SortComparer = sort.Comparer;
        panel.SetSortText(GetSortCaption(sort.Name));
        panel.SetSortButtonText(sort.Name);
        list.SetDescending(true);
    }
}

/// <summary>The page of the scene card and the tune. A new card is first seen full size, and taken only from there.</summary>
public sealed class SceneCardEditModel : EditContentModelBase
{
    readonly ReactiveProperty<SceneCardIconData?> configuredSceneCardIconData = new();
    readonly ReactiveProperty<SceneCardIconData?> selectedSceneCardIconData = new();
    readonly CompositeDisposable disposable = [];
    readonly Func<SceneCardIconData, Task<bool>> showPreview;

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
        this.showPreview = showPreview;
        SceneCardListModel = new(unitListRepository.SceneCardIconRepository);
    }

    public IconListModel SceneCardListModel { get; }
    public SortAndFilterPanelModel SceneCardSortAndFilterPanelModel { get; } = new();
    public ReadOnlyReactiveProperty<SceneCardIconData?> ConfiguredSceneCardIconData => configuredSceneCardIconData;
    public ReadOnlyReactiveProperty<SceneCardIconData?> SelectedSceneCardIconData => selectedSceneCardIconData;

    protected override HomeDisplayType DisplayType => HomeDisplayType.SceneCard;

    public override async Task Prepare(IAssetManager assetManager)
    {
        await base.Prepare(assetManager);
        SceneCardListModel
            .OnIconClick.Subscribe(data => SceneCardIconOnClick((SceneCardIconData)data).Forget())
            .AddTo(disposable);
        SceneCardSortAndFilterPanelModel
            .OnClickOrderButton.Subscribe(_ =>
                SetSceneCardSortOrder(!SceneCardListModel.IsDescending.CurrentValue).Forget()
            )
            .AddTo(disposable);
        SceneCardListModel.IsDescending.Subscribe(SceneCardSortAndFilterPanelModel.SetDescending).AddTo(disposable);
        var sort = DressupEditSceneCardSortKeySelectorModel.LoadSortKeyData();
        SceneCardListModel.SortComparer = sort.Comparer;
        SceneCardSortAndFilterPanelModel.SetSortText(GetSortCaption(sort.Name));
        SceneCardSortAndFilterPanelModel.SetSortButtonText(sort.Name);
        SceneCardListModel.SetDescending(true);
        await UpdateSceneCardListSortAndFilter();
        Update();
    }

    public override void Update()
    {
        base.Update();
        configuredSceneCardIconData.Value = GetSceneCardIconData(beforeDressupData.ScenecardId);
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

    public SceneCardIconData? GetSceneCardIconData(int scenecardId) =>
        FindShown<SceneCardIconData>(SceneCardListModel, data => data.Id == scenecardId);

    /// <summary>The stored card does nothing; the chosen one goes back to the stored one; another is previewed first.</summary>
    public async Task SceneCardIconOnClick(SceneCardIconData data)
    {
        var id = (int)data.Id;
        if (id == beforeDressupData.ScenecardId)
            return;
        if (id == afterDressupData.ScenecardId)
        {
            afterDressupData.ScenecardId = beforeDressupData.ScenecardId;
            selectedSceneCardIconData.Value = null;
        }
        else if (await showPreview(data))
        {
            afterDressupData.ScenecardId = id;
            selectedSceneCardIconData.Value = data;
        }
        UpdateModified();
    }

    public async Task SetSceneCardSortOrder(bool isDescending)
    {
        SceneCardListModel.SetDescending(isDescending);
        await UpdateSceneCardListSortAndFilter();
    }

    public async Task UpdateSceneCardListSortAndFilter()
    {
        await SceneCardListModel.Refresh(AssetManager);
        await AssetManager.Wait();
        configuredSceneCardIconData.Value = GetSceneCardIconData(beforeDressupData.ScenecardId);
        selectedSceneCardIconData.Value = GetSceneCardIconData(afterDressupData.ScenecardId);
    }

    protected override bool IsPageChanged() => afterDressupData.ScenecardId != beforeDressupData.ScenecardId;
}

/// <summary>The Arv list's sort, remembered apart from every other list.</summary>
public sealed class DressupEditArvSortKeySelectorModel()
    : SortKeySelectorModelBase(
        [SortKeyType.ArvRarity, SortKeyType.ArvAttribute, SortKeyType.ArvObtainedDate],
        SortKeyType.ArvRarity,
        SavePath
    )
{
    public const string SavePath = "DressupEditArvSelectedSortKeyOption";

    public static IconModelComparerData LoadSortKeyData() => LoadSortKeyData(SavePath, SortKeyType.ArvRarity);
}

/// <summary>The pilot list's sort.</summary>
public sealed class DressupEditPilotSortKeySelectorModel()
    : SortKeySelectorModelBase(
        [SortKeyType.PilotRarity, SortKeyType.PilotObtainedDate],
        SortKeyType.PilotRarity,
        SavePath
    )
{
    public const string SavePath = "DressupEditCharacterSelectedSortKeyOption";

    public static IconModelComparerData LoadSortKeyData() => LoadSortKeyData(SavePath, SortKeyType.PilotRarity);
}

/// <summary>The scene-card list's sort.</summary>
public sealed class DressupEditSceneCardSortKeySelectorModel()
    : SortKeySelectorModelBase(
        [SortKeyType.SceneCardRarity, SortKeyType.SceneCardObtainedDate],
        SortKeyType.SceneCardRarity,
        SavePath
    )
{
    public const string SavePath = "DressupEditSceneCardSelectedSortKeyOption";

    public static IconModelComparerData LoadSortKeyData() => LoadSortKeyData(SavePath, SortKeyType.SceneCardRarity);
}
