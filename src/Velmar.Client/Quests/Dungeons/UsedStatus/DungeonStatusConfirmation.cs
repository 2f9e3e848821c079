/*
 * Shows which of the player's units a dungeon climb can still use. The repository supplies icons
 * by kind; the model counts the units, marks each one as used or refused and sorts the lists, and
 * the presenters bind the result to tabs, cells and labels. The model's Prepare comes first, since
 * it makes the tab model that the presenter's Prepare hands to the tab bar. The presenter itself
 * is called in the order Initialize, Prepare, Run. A tap goes from a list model back to the status
 * model, which picks the detail scene by the selected tab.
 */
using Stowmere;
using Velmar.Apis.CommonResponse;
using Velmar.Apis.Dungeon;
using Velmar.ArvDetails;
using Velmar.CharacterDetails;
using Velmar.Networks;
using Velmar.ScenecardDetails;
using Velmar.Scroll;
using Velmar.UnitList;
using Velmar.Units;

namespace Velmar.Dungeons;

/// <summary>
/// The owned Arvs, pilots and scene cards of the climb in three tabs: free first, then those the floor refuses, then
/// those the climb has used; a tap opens the unit's detail screen.
/// </summary>
public sealed class DungeonStatusConfirmationModel
{
    /// <summary>
    /// Chooses the icon source, the set of used ids and the floor check in CreateUnitIconModel; any
    /// other value throws there.
    /// </summary>
    public enum UnitType
    {
        Arv = 0,
        Pilot = 1,
        SceneCard = 2,
    }

    /// <summary>
    /// ShowOnTab casts these values to an index into the tab bar, so they must follow the order in
    /// which the tabs are built, here and in SetupTab.
    /// </summary>
    public enum TabType
    {
        ArvUsedStatus = 0,
        PilotUsedStatus = 1,
        SceneCardUsedStatus = 2,
    }

    readonly ReactiveProperty<int> arvUnusedNum = new();
    readonly ReactiveProperty<int> arvNum = new();
    readonly ReactiveProperty<int> pilotUnusedNum = new();
    readonly ReactiveProperty<int> pilotNum = new();
    readonly ReactiveProperty<int> sceneCardUnusedNum = new();
    readonly ReactiveProperty<int> sceneCardNum = new();

    public DungeonStatusConfirmationModel(
        IDungeonStatusConfirmationRepository repository,
        DungeonUsedUnit? usedUnit,
        int dungeonFloorConditionGroupId
    )
    {
        (this.repository, this.usedUnit) = (repository, usedUnit);
        // The counts are a snapshot: nothing writes them after this constructor, so a changed
        // record needs a new model.
        var counts = Count(UserDataCache.Instance.UserData, usedUnit);
        (arvNum.Value, arvUnusedNum.Value) = (counts.ArvNum, counts.ArvUnusedNum);
        (pilotNum.Value, pilotUnusedNum.Value) = (counts.PilotNum, counts.PilotUnusedNum);
        (sceneCardNum.Value, sceneCardUnusedNum.Value) = (counts.SceneCardNum, counts.SceneCardUnusedNum);
        ArvUsedStatusListModel = new(
            repository.ArvLargeIconRepository,
            data => CreateUnitIconModel(UnitType.Arv, data)
        );
        PilotUsedStatusListModel = new(
            repository.PilotLargeIconRepository,
            data => CreateUnitIconModel(UnitType.Pilot, data)
        );
        SceneCardUsedStatusStatusListModel = new(
            repository.ScenecardLargeIconRepository,
            data => CreateUnitIconModel(UnitType.SceneCard, data)
        );
        // The row factories above read this field when they are called, not when they are made, so
        // it must be set before the first refresh creates a row.
        challengeCondition = new(dungeonFloorConditionGroupId);
    }

    public ReadOnlyReactiveProperty<int> ArvUnusedNum => arvUnusedNum;

    public ReadOnlyReactiveProperty<int> ArvNum => arvNum;

    public ReadOnlyReactiveProperty<int> PilotUnusedNum => pilotUnusedNum;

    public ReadOnlyReactiveProperty<int> PilotNum => pilotNum;

    public ReadOnlyReactiveProperty<int> SceneCardUnusedNum => sceneCardUnusedNum;

    public ReadOnlyReactiveProperty<int> SceneCardNum => sceneCardNum;

    public DungeonUnitIconListModel ArvUsedStatusListModel { get; }

    public DungeonUnitIconListModel PilotUsedStatusListModel { get; }

    public DungeonUnitIconListModel SceneCardUsedStatusStatusListModel { get; }

    /// <summary>
    /// Written only by the tab callbacks of SetupTab and read by ShowUnitDetail, so a tap opens the
    /// right scene only while this matches the visible list.
    /// </summary>
    public UnitListSceneData.ListType CurrentSelectListType { get; private set; }

    /// <summary>Made by <see cref="SetupTab"/>.</summary>
    public TabListModel TabListModel { get; private set; } = null!;

    readonly IDungeonStatusConfirmationRepository repository;
    /// <summary>
    /// Null means that there is no record of the climb: no unit is then marked as used, and all are
    /// counted as free.
    /// </summary>
    readonly DungeonUsedUnit? usedUnit;
    readonly DungeonFloorChallengeCondition challengeCondition;

    /// <summary>
    /// The owned units of each kind and those of them the record leaves free. Only owned units whose id is in the
    /// record count as used: an id of a unit since sold or converted takes nothing from the free count.
    /// </summary>
    public static DungeonUnitCounts Count(UserData user, DungeonUsedUnit? used)
    {
        // A missing list counts as an empty one and gives 0 of 0.
        var arvs = user.UserArvParameters ?? [];
        var pilots = user.UserPilotParameters ?? [];
        var cards = user.UserScenecardParameters ?? [];
        // Comparing with "!= true" also covers a null record, for which every unit is free. With
        // owned ids 1 to 5 and a record of 2 and 9, the owned count is 5 and the free count 4, as
        // 9 matches no owned unit.
        return new(
            arvs.Count(),
            arvs.Count(arv => used?.UsedArvUniqueIds.Contains((int)arv.ArvUniqueId) != true),
            pilots.Count(),
            pilots.Count(pilot => used?.UsedPilotIds.Contains(pilot.CharacterId) != true),
            cards.Count(),
            cards.Count(card => used?.UsedScenecardUniqueIds.Contains((int)card.ScenecardUniqueId) != true)
        );
    }

    /// <summary>
    /// The tabs are made first, then the lists are refreshed one after another. Await this before
    /// the presenter's Prepare, which reads TabListModel and the lists.
    /// </summary>
    public async Task Prepare(IAssetManager assetManager)
    {
        SetupTab();
        await ArvUsedStatusListModel.Refresh(assetManager);
        await PilotUsedStatusListModel.Refresh(assetManager);
        await SceneCardUsedStatusStatusListModel.Refresh(assetManager);
    }

    public void SetupTab()
    {
        // The order must match the tab bar's titles and TabType, because the position in this
        // array is the tab's index.
        UnitListSceneData.ListType[] kinds =
        [
            UnitListSceneData.ListType.ARV,
            UnitListSceneData.ListType.Pilot,
            UnitListSceneData.ListType.SceneCard,
        ];
        // The kind is set before the index, so that whoever reacts to the new index already finds
        // the new kind. The callback looks TabListModel up when it runs, which lets it refer to
        // the model that is only assigned below.
        TabModel Tab(int index) =>
            new(_ =>
            {
                CurrentSelectListType = kinds[index];
                TabListModel.SetTabIndex(index);
            });
        TabListModel = new([Tab(0), Tab(1), Tab(2)], 0, isActiveTabReversible: false);
    }

    /// <summary>
    /// Called by the lists for each icon they make. The two marks are found independently, so a
    /// unit can be both used and refused by the floor.
    /// </summary>
    public IconScrollItemModel CreateUnitIconModel(UnitType type, IconDataBase data)
    {
        var id = data.Id;
        // With no record, "== true" turns the null result into false. The floor's check is
        // negated, since it answers whether a unit is usable: a free unit that the floor bars gets
        // isUsed false and isUnusable true.
        var (source, isUsed, isUnusable) = type switch
        {
            UnitType.Arv => (
                repository.ArvLargeIconRepository,
                usedUnit?.UsedArvUniqueIds.Contains((int)id) == true,
                !challengeCondition.IsUsableArv(id)
            ),
            UnitType.Pilot => (
                repository.PilotLargeIconRepository,
                usedUnit?.UsedPilotIds.Contains((int)id) == true,
                !challengeCondition.IsUsablePilot(id)
            ),
            UnitType.SceneCard => (
                repository.ScenecardLargeIconRepository,
                usedUnit?.UsedScenecardUniqueIds.Contains((int)id) == true,
                !challengeCondition.IsUsableScenecard(id)
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };
        return new DungeonUnitIconModel(type, source.CreateIconModel(data), repository, isUsed, isUnusable);
    }

    /// <summary>The kind is the selected tab's.</summary>
    public void ShowUnitDetail(IconDataBase data)
    {
        (SceneDefine Scene, object SceneData)? target = CurrentSelectListType switch
        {
            UnitListSceneData.ListType.ARV => (SceneDefine.ArvDetails, ArvDetailsSceneData.CreateByUniqueId(data.Id)),
            UnitListSceneData.ListType.Pilot => (
                SceneDefine.CharacterDetail,
                CharacterDetailSceneData.Create(data.Id, CharacterDetailsSceneType.Normal)
            ),
            UnitListSceneData.ListType.SceneCard => (
                SceneDefine.ScenecardDetails,
                ScenecardDetailsSceneData.CreateByUniqueId(
                    data.Id,
                    ScenecardDetailsSceneData.ScenecardDetailsSceneType.Normal
                )
            ),
            _ => null,
        };
        // The pattern matches only a non-null target, so a kind without a detail scene does
        // nothing. Otherwise the load is started in the current scope and not awaited here.
        if (target is var (scene, sceneData))
            Scope.Current.Start(() => TransitionInstructor.Instance.LoadScene(scene, sceneData));
    }
}

/// <summary>A unit of the climb: used, refused by the floor, and grayed out when either.</summary>
public sealed class DungeonUnitIconModel : IconScrollItemModel
{
    readonly ReactiveProperty<bool> isUsed = new();
    readonly ReactiveProperty<bool> isUnusable = new();
    /// <summary>
    /// Kept apart from the two marks: it starts true when either is set, but SetGrayOut can change
    /// it later.
    /// </summary>
    readonly ReactiveProperty<bool> isGrayOut = new();

    public DungeonUnitIconModel(
        DungeonStatusConfirmationModel.UnitType tabType,
        IconModelBase iconModel,
        IDungeonStatusConfirmationRepository repository,
        bool isUsed,
        bool isUnusable
    )
        : base(iconModel)
    {
        (this.isUsed.Value, this.isUnusable.Value) = (isUsed, isUnusable);
        // Only true needs setting, as the property starts as false.
        if (isUsed || isUnusable)
            SetGrayOut(true);
    }

    public ReadOnlyReactiveProperty<bool> IsUsed => isUsed;

    public ReadOnlyReactiveProperty<bool> IsUnusable => isUnusable;

    public ReadOnlyReactiveProperty<bool> IsGrayOut => isGrayOut;

    /// <summary>
    /// Changes the dimming alone; the marks, and the place in the list that follows from them, stay
    /// as they are.
    /// </summary>
    public void SetGrayOut(bool grayOut) => isGrayOut.Value = grayOut;
}

/// <summary>Free units first, then the refused, then the used; each group by rising id.</summary>
public sealed class DungeonUnitIconListModel(IIconRepository repository, Func<IconDataBase, IconScrollItemModel> create)
    : IconListModel(repository, create)
{
    /// <summary>
    /// The base call must come first, because it makes the rows that are sorted here.
    /// </summary>
    public override async Task RefreshCore(IEnumerable<IconDataBase> iconData, IAssetManager assetManager)
    {
        await base.RefreshCore(iconData, assetManager);
        // OrderBy is stable, so rows of one group keep the order that the base refresh gave them.
        // The used mark is tested first: rows A used, B free, C refused and D both get the keys 2,
        // 0, 1, 2 and end as B, C, A, D. The result is copied into a list of its own because
        // OrderBy is lazy and would find nothing after the Clear below.
        List<IconScrollItemModel> ordered =
        [
            .. itemModels.Value.OrderBy(row =>
                row switch
                {
                    DungeonUnitIconModel { IsUsed.CurrentValue: true } => 2,
                    DungeonUnitIconModel { IsUnusable.CurrentValue: true } => 1,
                    _ => 0,
                }
            ),
        ];
        itemModels.Value.Clear();
        itemModels.Value.AddRange(ordered);
        // The same list object was changed in place, which the property can't notice by itself, so
        // subscribers have to be told.
        itemModels.ForceNotify();
    }
}

/// <summary>The owned units as the status lists show them, with large pictures.</summary>
public interface IDungeonStatusConfirmationRepository
{
    IIconRepository ArvLargeIconRepository { get; }

    IIconRepository PilotLargeIconRepository { get; }

    IIconRepository ScenecardLargeIconRepository { get; }

    IIconRepository RewardIconRepository { get; }
}

/// <inheritdoc cref="IDungeonStatusConfirmationRepository"/>
public sealed class DungeonStatusConfirmationRepository : IDungeonStatusConfirmationRepository
{
    readonly IIconRepository arvLargeIconRepository;
    readonly IIconRepository pilotLargeIconRepository;
    readonly IIconRepository scenecardLargeIconRepository;
    readonly IIconRepository rewardIconRepository;

    /// <summary>
    /// Builds and refreshes the four icon sources once. The properties below hand out these same
    /// instances, so the holders of this object share them.
    /// </summary>
    public DungeonStatusConfirmationRepository(IRequestFactory requestFactory)
    {
        arvLargeIconRepository = new IconRepository(new ArvIconFactory(ReferenceType.User, isSmallSize: false));
        pilotLargeIconRepository = new IconRepository(
            new PilotIconFactory(ReferenceType.User, isSmallSize: false, isEnemy: false)
        );
        scenecardLargeIconRepository = new IconRepository(
            new SceneCardIconFactory(ReferenceType.User, IconSize.Medium)
        );
        rewardIconRepository = new IconRepository(new ArvIconFactory(ReferenceType.User, isSmallSize: false));
        rewardIconRepository.Refresh();
        arvLargeIconRepository.Refresh();
        pilotLargeIconRepository.Refresh();
        scenecardLargeIconRepository.Refresh();
    }

    public IIconRepository ArvLargeIconRepository => arvLargeIconRepository;

    public IIconRepository PilotLargeIconRepository => pilotLargeIconRepository;

    public IIconRepository ScenecardLargeIconRepository => scenecardLargeIconRepository;

    public IIconRepository RewardIconRepository => rewardIconRepository;
}

/// <summary>A cell of a status list: the unit's icon with its used and refused marks.</summary>
public sealed partial class DungeonUnitIconPresenter : ScrollItemPresenterBase
{
    readonly UnitIconPresenter iconPresenter;
    readonly RectNode used;
    readonly RectNode unusable;
    readonly RectNode grayOut;
    /// <summary>
    /// Holds the subscriptions to the row now shown, and no others.
    /// </summary>
    readonly CompositeDisposable compositeDisposable = [];
    DungeonUnitIconModel? model;

    public override void Initialize()
    {
        base.Initialize();
        iconPresenter.Initialize();
    }

    /// <summary>
    /// A cell may be given one row after another. The old row's subscriptions are dropped first, or
    /// its later changes would still switch the marks of the new one. Clear is used and not
    /// Dispose, because a disposed collection would at once dispose whatever is added to it.
    /// </summary>
    public override void UpdateContent(ScrollItemModelBase item)
    {
        compositeDisposable.Clear();
        model = item as DungeonUnitIconModel;
        // Null or another type of item ends here, with no subscriptions held and without the call
        // to SetVisible.
        if (model is null)
            return;
        iconPresenter.UpdateContent(model.IconModel);
        model.IsUsed.Subscribe(used.SetActive).AddTo(compositeDisposable);
        model.IsUnusable.Subscribe(unusable.SetActive).AddTo(compositeDisposable);
        // Either mark needs the band on the icon, so used false and unusable true give true. It
        // follows the marks and not the gray-out, which can be set separately.
        model
            .IsUsed.CombineLatest(model.IsUnusable, (isUsed, isUnusable) => isUsed || isUnusable)
            .Subscribe(iconPresenter.MakeRoomForNotice)
            .AddTo(compositeDisposable);
        model.IsGrayOut.Subscribe(grayOut.SetActive).AddTo(compositeDisposable);
        SetVisible(true);
    }

    /// <summary>
    /// The cell is finished here, so the collection is disposed for good and not just cleared.
    /// </summary>
    protected override void OnDestroy() => compositeDisposable.Dispose();
}

/// <summary>Binds the tabs, the three lists and the six counts of the status model.</summary>
public sealed partial class DungeonStatusConfirmationPresenter : RectComponent
{
    readonly TabListPresenter tabListPresenter;
    readonly IconListPresenter arvUsedStatusListPresenter;
    readonly Label arvUnusedNum;
    readonly Label arvNum;
    readonly IconListPresenter pilotUsedStatusListPresenter;
    readonly Label pilotUnusedNum;
    readonly Label pilotNum;
    readonly IconListPresenter sceneCardUsedStatusListPresenter;
    readonly Label sceneCardUnusedNum;
    readonly Label sceneCardNum;
    readonly RectNode counts;
    /// <summary>
    /// Set, like fits, only when the list is built as a page of its own. In a dialog both stay
    /// null, and Foot then does nothing.
    /// </summary>
    RectNode? room;
    FitsRows? fits;
    /// <summary>
    /// Null until Initialize, which must therefore come before Prepare and Run.
    /// </summary>
    DungeonStatusConfirmationModel model = null!;

    public void Initialize(DungeonStatusConfirmationModel statusModel) => model = statusModel;

    /// <summary>
    /// Hands each part its model. The model's SetupTab must have run, as TabListModel is null
    /// before it.
    /// </summary>
    public void Prepare()
    {
        tabListPresenter.Initialize(model.TabListModel);
        arvUsedStatusListPresenter.Initialize(model.ArvUsedStatusListModel);
        pilotUsedStatusListPresenter.Initialize(model.PilotUsedStatusListModel);
        sceneCardUsedStatusListPresenter.Initialize(model.SceneCardUsedStatusStatusListModel);
    }

    /// <summary>
    /// Call it once, after Prepare: each call adds subscriptions, so a second one would make a
    /// single tap open the details twice.
    /// </summary>
    public void Run()
    {
        tabListPresenter.Run();
        arvUsedStatusListPresenter.Run();
        pilotUsedStatusListPresenter.Run();
        sceneCardUsedStatusListPresenter.Run();
        Bind(model.ArvUnusedNum, arvUnusedNum);
        Bind(model.ArvNum, arvNum);
        Bind(model.PilotUnusedNum, pilotUnusedNum);
        Bind(model.PilotNum, pilotNum);
        Bind(model.SceneCardUnusedNum, sceneCardUnusedNum);
        Bind(model.SceneCardNum, sceneCardNum);
        // A tap and a held press alike open the unit's details.
        IconListModel[] lists =
        [
            model.ArvUsedStatusListModel,
            model.PilotUsedStatusListModel,
            model.SceneCardUsedStatusStatusListModel,
        ];
        // All the lists share one handler that goes by the selected tab and not by the list that
        // was tapped. The two agree because each tab shows only its own list.
        foreach (var list in lists)
            list.OnIconClick.Subscribe(model.ShowUnitDetail).AddTo(this);
        foreach (var list in lists)
            list.OnIconLongTap.Subscribe(model.ShowUnitDetail).AddTo(this);
    }

    /// <summary>
    /// Subscribing delivers the current value at once, so the label is filled without waiting for a
    /// change; the subscription ends with this component.
    /// </summary>
    void Bind(ReadOnlyReactiveProperty<int> count, Label label) =>
        count.Subscribe(value => label.Text = Formats.Count(value)).AddTo(this);
}
