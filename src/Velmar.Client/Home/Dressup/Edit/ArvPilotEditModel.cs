/*
 * Runs the editor page on which the player picks an Arv, a pilot and a background, by comparing
 * two records: beforeDressupData, the stored settings, and afterDressupData, the ones being
 * edited. Prepare must run first; it fills the lists, connects clicks and sort buttons, and sorts
 * each list for the first time. A tap on an icon writes an id to afterDressupData and updates the
 * selected mark. A new sort order or direction rebuilds the list and then looks both marks up
 * again by id. OnDestroy ends the subscriptions.
 */
using Stowmere;
using Velmar.Homes;
using Velmar.SortAndFilters;
using Velmar.SortAndFilters.Comparer;
using Velmar.Units;
using static Velmar.Defines.FilterDefine;

namespace Velmar.DressupEdit;

/// <summary>The page of the Arv, the pilot, the background and the tune.</summary>
[ReadOnlyViews]
public sealed partial class ArvPilotEditModel : EditContentModelBase
{
    /// <summary>The background list's sort button goes between these.</summary>
    public IconModelComparerData[] BackgroundSortSequence { get; } =
    [
        new(new BackgroundIdComparer(), GetText<SortAndFilterText>("IdOrder")),
        new(new BackgroundObtainedDateComparer(), GetText<SortAndFilterText>(SortAndFilterText.ObtainedDate)),
    ];

    public IconListModel ArvListModel { get; }
    public IconListModel CharacterListModel { get; }
    public IconListModel BackgroundListModel { get; }
    public SortAndFilterPanelModel ArvSortAndFilterPanelModel { get; }
    public SortAndFilterPanelModel PilotSortAndFilterPanelModel { get; }
    public SortAndFilterPanelModel BackgroundSortAndFilterPanelModel { get; }

    /// <summary>
    /// The configured values stand for the stored settings and the selected values for the edited
    /// ones. They hold icon data taken from the lists, so they have to be found again after a list
    /// is rebuilt.
    /// </summary>
    readonly ReactiveProperty<ArvIconData?> configuredArvIconData = new();
    readonly ReactiveProperty<PilotIconData?> configuredPilotIconData = new();
    readonly ReactiveProperty<BackGroundIconData?> configuredBackGroundIconData = new();
    readonly ReactiveProperty<ArvIconData?> selectedArvIconData = new();
    readonly ReactiveProperty<PilotIconData?> selectedPilotIconData = new();
    readonly ReactiveProperty<BackGroundIconData?> selectedBackGroundIconData = new();
    readonly CompositeDisposable disposable = [];
    /// <summary>
    /// Position in BackgroundSortSequence; -1 stands before the first, so that the next step lands
    /// on 0.
    /// </summary>
    int backgroundSortIndex = -1;

    /// <summary>
    /// The constructor passes the number of these values, now 4, to the base class, so adding or
    /// removing one changes that count. Bgm is counted too, though this class makes no list for it.
    /// </summary>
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
        // The list models are only made here; Prepare fills them and connects their clicks.
        ArvListModel = new(unitListRepository.ArvIconRepository);
        CharacterListModel = new(unitListRepository.PilotIconRepository);
        BackgroundListModel = new(unitListRepository.BackgroundIconRepository);
        ArvSortAndFilterPanelModel = new();
        PilotSortAndFilterPanelModel = new();
        BackgroundSortAndFilterPanelModel = new();
    }

    public override async Task Prepare(IAssetManager assetManager)
    {
        // The base page is prepared first and the three lists next, so that they are filled before
        // sorting, filtering and marking begin.
        await base.Prepare(assetManager);
        await ArvListModel.Refresh(assetManager);
        await CharacterListModel.Refresh(assetManager);
        await BackgroundListModel.Refresh(assetManager);
        // The casts rely on each list holding the one type of icon data that its factory makes.
        ArvListModel.OnIconClick.Subscribe(data => ArvIconOnClick((ArvIconData)data)).AddTo(disposable);
        CharacterListModel.OnIconClick.Subscribe(data => PilotIconOnClick((PilotIconData)data)).AddTo(disposable);
        BackgroundListModel
            .OnIconClick.Subscribe(data => BackGroundIconOnClick((BackGroundIconData)data))
            .AddTo(disposable);
        // The Arv and pilot buttons open a dialog for key and filter, while the background's
        // button steps straight to its next order.
        ArvSortAndFilterPanelModel
            .OnClickSortButton.Subscribe(_ => Scope.Current.Start(() => ShowArvSortAndFilterDialog()))
            .AddTo(disposable);
        PilotSortAndFilterPanelModel
            .OnClickSortButton.Subscribe(_ => Scope.Current.Start(() => ShowPilotSortAndFilterDialog()))
            .AddTo(disposable);
        BackgroundSortAndFilterPanelModel
            .OnClickSortButton.Subscribe(_ => Scope.Current.Start(() => NextBackgroundSort()))
            .AddTo(disposable);
        // The list's present direction is read when the press is handled, so each press turns the
        // order round.
        ArvSortAndFilterPanelModel
            .OnClickOrderButton.Subscribe(_ =>
                Scope.Current.Start(() => SetArvSortOrder(!ArvListModel.IsDescending.CurrentValue))
            )
            .AddTo(disposable);
        PilotSortAndFilterPanelModel
            .OnClickOrderButton.Subscribe(_ =>
                Scope.Current.Start(() => SetPilotSortOrder(!CharacterListModel.IsDescending.CurrentValue))
            )
            .AddTo(disposable);
        BackgroundSortAndFilterPanelModel
            .OnClickOrderButton.Subscribe(_ =>
                Scope.Current.Start(() => SetBackgroundSortOrder(!BackgroundListModel.IsDescending.CurrentValue))
            )
            .AddTo(disposable);
        // A reactive property sends its current value on subscribing, so the panels show the right
        // direction at once and follow later changes.
        ArvListModel.IsDescending.Subscribe(ArvSortAndFilterPanelModel.SetDescending).AddTo(disposable);
        CharacterListModel.IsDescending.Subscribe(PilotSortAndFilterPanelModel.SetDescending).AddTo(disposable);
        BackgroundListModel.IsDescending.Subscribe(BackgroundSortAndFilterPanelModel.SetDescending).AddTo(disposable);
        // The first sorting comes after the subscriptions, so a change of direction made during it
        // reaches the panels.
        await PrepareArvList();
        await PrepareCharacterList();
        // Starts the sequence from the beginning: NextBackgroundSort moves from -1 to 0, which is
        // the order by id.
        backgroundSortIndex = -1;
        await NextBackgroundSort();
        // Comes last because it looks the marks up in the finished lists. It also sets the
        // selected marks back to null where nothing was changed, since the rebuilds above fill
        // them in either case.
        Update();
    }

    /// <summary>
    /// Works from the two records and not from the earlier marks, so calling it again without a
    /// change gives the same marks.
    /// </summary>
    public override void Update()
    {
        base.Update();
        UpdateArv();
        UpdateCharacter();
        UpdateBackGround();
    }

    /// <summary>
    /// Ends what Prepare put in disposable; otherwise the lists and panels could go on calling this
    /// page after it is gone.
    /// </summary>
    public override void OnDestroy()
    {
        base.OnDestroy();
        disposable.Dispose();
    }

    public override Task ShowConfirmDialog(Func<Task> onExecute) => ShowSettingConfirmDialog(onExecute);

    /// <summary>
    /// The selected mark is null when nothing was changed. With Arv 5 stored and 5 edited only the
    /// configured mark is looked up; with 5 stored and 7 edited, both are.
    /// </summary>
    public void UpdateArv() =>
        (configuredArvIconData.Value, selectedArvIconData.Value) = (
            GetArvIconData(beforeDressupData.ArvId),
            afterDressupData.ArvId == beforeDressupData.ArvId ? null : GetArvIconData(afterDressupData.ArvId)
        );

    /// <summary>
    /// Follows the rule of UpdateArv with full character ids, so another costume of the same person
    /// counts as a change.
    /// </summary>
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

    /// <summary>
    /// The result can be null, and the mark made from it is then empty.
    /// </summary>
    public ArvIconData? GetArvIconData(int arvId) => FindShown<ArvIconData>(ArvListModel, data => data.Id == arvId);

    public PilotIconData? GetPilotIconData(int characterId) =>
        FindShown<PilotIconData>(CharacterListModel, data => data.Id == characterId);

    public BackGroundIconData? GetBackGroundIconData(int backgroundId) =>
        FindShown<BackGroundIconData>(BackgroundListModel, data => data.Id == backgroundId);

    public void ArvIconOnClick(ArvIconData data)
    {
        // With 5 stored and 7 edited, a tap on 9 gives 9, while a tap on 7 or on 5 gives 5.
        afterDressupData.ArvId = Choose((int)data.Id, beforeDressupData.ArvId, afterDressupData.ArvId);
        // Depends on the new ArvId, so it must follow the assignment above. The tapped data is
        // used as it is, without a search of the list.
        selectedArvIconData.Value = afterDressupData.ArvId == beforeDressupData.ArvId ? null : data;
        UpdateModified();
    }

    /// <summary>
    /// A tap that leads back to the stored pilot clears the selected mark; any other tap marks the
    /// tapped icon.
    /// </summary>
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
        // The background's id is read from BackGroundId, which needs no cast, unlike the Id used
        // for an Arv or a pilot.
        afterDressupData.BackgroundId = Choose(
            data.BackGroundId,
            beforeDressupData.BackgroundId,
            afterDressupData.BackgroundId
        );
        selectedBackGroundIconData.Value =
            afterDressupData.BackgroundId == beforeDressupData.BackgroundId ? null : data;
        // Comes last, so that it runs when afterDressupData already holds the new id.
        UpdateModified();
    }

    /// <summary>The saved key and the saved filter of the home setting; always descending at first.</summary>
    public Task PrepareArvList()
    {
        // Uses the same HomeSetting scene type as ShowArvSortAndFilterDialog, so the page and its
        // dialog refer to the same filter.
        var filter = new ArvFilterSelectorModel(new FilterRepository(), ArvSceneType.HomeSetting);
        PrepareList(
            ArvListModel,
            ArvSortAndFilterPanelModel,
            DressupEditArvSortKeySelectorModel.LoadSortKeyData(),
            filter
        );
        // Rebuilds the list once PrepareList has been given the key and the filter, and finds both
        // marks in the result.
        return UpdateArvListSortAndFilter();
    }

    public Task PrepareCharacterList()
    {
        var filter = new CharacterFilterSelectorModel(CharacterSceneType.HomeSetting);
        PrepareList(
            CharacterListModel,
            PilotSortAndFilterPanelModel,
            DressupEditPilotSortKeySelectorModel.LoadSortKeyData(),
            filter
        );
        return UpdatePilotListSortAndFilter();
    }

    /// <summary>
    /// Makes new selector models at each opening, so none is shared between two openings. The
    /// update method is handed over so that a rebuild started from there also finds the marks
    /// again.
    /// </summary>
    public Task ShowArvSortAndFilterDialog() =>
        ShowSortAndFilterDialog(
            new DressupEditArvSortKeySelectorModel(),
            new ArvFilterSelectorModel(new FilterRepository(), ArvSceneType.HomeSetting),
            ArvListModel,
            ArvSortAndFilterPanelModel,
            UpdateArvListSortAndFilter
        );

    public Task ShowPilotSortAndFilterDialog() =>
        ShowSortAndFilterDialog(
            new DressupEditPilotSortKeySelectorModel(),
            new CharacterFilterSelectorModel(CharacterSceneType.HomeSetting),
            CharacterListModel,
            PilotSortAndFilterPanelModel,
            UpdatePilotListSortAndFilter
        );

    public Task SetArvSortOrder(bool isDescending) => SetOrder(ArvListModel, isDescending, UpdateArvListSortAndFilter);

    public Task SetPilotSortOrder(bool isDescending) =>
        SetOrder(CharacterListModel, isDescending, UpdatePilotListSortAndFilter);

    /// <summary>
    /// The direction is independent of the order chosen: NextBackgroundSort leaves it alone.
    /// </summary>
    public Task SetBackgroundSortOrder(bool isDescending) =>
        SetOrder(BackgroundListModel, isDescending, UpdateBackgroundListSortAndFilter);

    /// <summary>Between id and the date obtained; the background list has no filter. Its order starts ascending.</summary>
    public Task NextBackgroundSort()
    {
        // Wraps round at the end: with two orders the index goes 0, 1, 0.
        backgroundSortIndex = (backgroundSortIndex + 1) % BackgroundSortSequence.Length;
        // The comparer has to be in place before the rebuild at the end of this method, or the
        // list would keep the previous order under the new button text.
        BackgroundListModel.SortComparer = BackgroundSortSequence[backgroundSortIndex].Comparer;
        BackgroundSortAndFilterPanelModel.SetSortButtonText(BackgroundSortSequence[backgroundSortIndex].Name);
        return UpdateBackgroundListSortAndFilter();
    }

    /// <summary>Each rebuild makes new icon data, so both marks are found again.</summary>
    public async Task UpdateArvListSortAndFilter()
    {
        // The marks are looked up only after the rebuild has finished; an earlier lookup would
        // return data of the old list.
        await Rebuild(ArvListModel);
        (configuredArvIconData.Value, selectedArvIconData.Value) = (
            GetArvIconData(beforeDressupData.ArvId),
            GetArvIconData(afterDressupData.ArvId)
        );
    }

    /// <summary>
    /// The selected mark is looked up even when the edited pilot is the stored one, so both marks
    /// can refer to the same icon until the next Update or tap.
    /// </summary>
    public async Task UpdatePilotListSortAndFilter()
    {
        await Rebuild(CharacterListModel);
        (configuredPilotIconData.Value, selectedPilotIconData.Value) = (
            GetPilotIconData(beforeDressupData.CharacterId),
            GetPilotIconData(afterDressupData.CharacterId)
        );
    }

    public async Task UpdateBackgroundListSortAndFilter()
    {
        // Awaited for the same reason as in the other two lists: the ids must be searched for in
        // the new icon data.
        await Rebuild(BackgroundListModel);
        (configuredBackGroundIconData.Value, selectedBackGroundIconData.Value) = (
            GetBackGroundIconData(beforeDressupData.BackgroundId),
            GetBackGroundIconData(afterDressupData.BackgroundId)
        );
    }

    /// <summary>The stored one, or a second tap on the chosen one, goes back to the stored one.</summary>
    static int Choose(int tapped, int saved, int edited) => tapped == saved || tapped == edited ? saved : tapped;

    static async Task SetOrder(IconListModel list, bool isDescending, Func<Task> update)
    {
        // Set first, because the update rebuilds the list in the direction it has by then.
        list.SetDescending(isDescending);
        await update();
    }
}
