using Stowmere;
using Velmar.Decks;
using Velmar.Dungeons;
using Velmar.ScenecardDetails;
using Velmar.SortAndFilters;
using Velmar.SubTutorials;
using Velmar.Toast;
using Velmar.Units;
using static Velmar.Decks.UnitStatusModel;
using static Velmar.Defines.FilterDefine;
using static Velmar.ScenecardDetails.ScenecardDetailsSceneData;

namespace Velmar.ScenecardEquipment;

/// <summary>Keeps the parts of the equipment screen in step with the slots. Leaving without deciding drops the edits.</summary>
[ReadOnlyViews]
public sealed partial class ScenecardEquipmentSceneModel : SceneModelBase
{
    public const int MostSetSkills = 8;

    const float ToastTime = 2;

    readonly IScenecardEquipmentRepository repository;
    readonly ScenecardSortAndFilterModel scenecardSortAndFilterModel;
    readonly ReactiveProperty<bool> isSideMenuOpen = new();
    readonly ReactiveProperty<bool> isSetSkillOpen = new();
    readonly ReactiveProperty<SideViewType> sideView = new(SideViewType.Status);

    readonly Subject<IAssetManager> prepareSubject = new();
    readonly Subject<Unit> fromPreviousSubject = new();
    readonly Subject<Unit> fromNextSubject = new();
    readonly Subject<Unit> showSubject = new();
    readonly Subject<Unit> refreshContents = new();
    readonly Subject<UnitStatusModel> unitStatusUpdated = new();
    bool needBackSceneRefresh;

    /// <summary>By slot, what the saved card is worth there. The list's arrows compare with it.</summary>
    int[] userEquippedScenecardCombatPowerList = [];

    public ScenecardEquipmentSceneModel(IScenecardEquipmentRepository repository, IAssetManager assetManager)
    {
        (this.repository, AssetManager) = (repository, assetManager);
        PilotModel = new(repository);
        EquippedScenecardModel = new(repository, isScenecardEditScene: true);
        ScenecardListModel = new(repository);
        scenecardSortAndFilterModel = new(ScenecardListModel, SortAndFilterPanelModel, SceneCardSceneType.Equipment);
        UnitStatusModel = new(repository.UnitData, AttributeType.None, EUnitStatusType.detailed);
        SideMenuModel = new(repository.UnitData);
        DungeonDeckLimitModel = new(repository.ChallengeCondition.GetChallengeConditionGroupId());
        SetSkillModel = new(this);
    }

    public override string SceneNameKey => "ScenecardEquipment";
    public override bool IsViewUserParams => false;
    public override SubtutorialId SubtutorialId => SubTutorialType.SceneCard;

    public IScenecardEquipmentRepository ScenecardEquipmentRepository => repository;
    public IAssetManager AssetManager { get; }
    public bool EnableAutoEquip => repository.EnableAutoEquip;
    public bool EnableDungeonDeckLimit => repository.EnableDungeonDeckLimit;
    public Sprite? SideMenuBackground { get; private set; }

    /// <summary>Set by the presenter once its own preparation is done; the screen does not open before.</summary>
    public bool IsPrepareFinish { get; set; }

    /// <summary>Fires once, with the screen's asset manager, for the presenter to prepare its parts.</summary>
    public Observable<IAssetManager> PrepareSubject => prepareSubject;

    /// <summary>Fires once, when the screen is entered.</summary>
    public Observable<Unit> FromPreviousSubject => fromPreviousSubject;

    /// <summary>Fires each time the player comes back from a screen opened from here.</summary>
    public Observable<Unit> FromNextSubject => fromNextSubject;

    public Observable<Unit> ShowSubject => showSubject;

    /// <summary>Asks for everything to be shown again from the repository.</summary>
    public Observable<Unit> RefreshContents => refreshContents;

    /// <summary>Fires after every recomputation of the unit with the edited cards.</summary>
    public Observable<UnitStatusModel> UnitStatusUpdated => unitStatusUpdated;

    public ScenecardSortAndFilterModel ScenecardSortAndFilterModel => scenecardSortAndFilterModel;

    public ScenecardEquipmentPilotModel PilotModel { get; }
    public ScenecardEquipmentEquippedScenecardModel EquippedScenecardModel { get; }
    public ScenecardEquipmentEquipableSCIconListModel ScenecardListModel { get; }
    public SortAndFilterPanelModel SortAndFilterPanelModel { get; } = new();
    public ScenecardEquipmentStatusModel StatusModel { get; } = new();
    public DungeonDeckLimitModel DungeonDeckLimitModel { get; }
    public UnitStatusModel UnitStatusModel { get; }
    public ScenecardSideMenuModel SideMenuModel { get; }
    public SetSkillModel SetSkillModel { get; }
    public ActivatedSetSkillModel[] ActiveSetSkillModels { get; } =
    [.. Enumerable.Range(0, MostSetSkills).Select(_ => new ActivatedSetSkillModel())];

    public static void CreateTextToast(string text) =>
        Scope.Current.Start(() => TextToastPresenter.Create(new(text, ToastTime)));

    public static bool IsDefaultScenecard(EquippedScenecardParameter totals) =>
        totals is { passiveSkills: [], setSkills: [] }
        && new[]
        {
            totals.Strength,
            totals.Agility,
            totals.BlowResist,
            totals.SlashResist,
            totals.ShootResist,
            totals.BombResist,
            totals.CriticalHitRate,
        }.All(line => line.ValueEntity == 0);

    /// <summary>The presenter prepares the parts in between; the side menu's background is ordered after them.</summary>
    public async Task Prepare()
    {
        repository.Prepare();
        prepareSubject.OnNext(AssetManager);
        prepareSubject.OnCompleted();
        while (!IsPrepareFinish)
            await Wait.NextFrame();
        AssetManager.Load<Sprite>(UnitEditModel.SideMenuBackgroundPath, sprite => SideMenuBackground = sprite);
    }

    public void FromPrevious()
    {
        fromPreviousSubject.OnNext(Unit.Default);
        fromPreviousSubject.OnCompleted();
    }

    public void Show() => showSubject.OnNext(Unit.Default);

    /// <summary>Leaving will ask the screen before to load its units again.</summary>
    public void SetNeedBackSceneRefreshFlagTrue() => needBackSceneRefresh = true;

    /// <summary>Says why, when a challenge does not let the card into a slot.</summary>
    public bool CheckEquipmentScenecard(long scenecardUniqueId)
    {
        var refusal =
            repository.UsedUnits.IsUsedScenecard(scenecardUniqueId) ? "SceneCardUsed"
            : repository.ChallengeCondition.IsUsableScenecard(scenecardUniqueId) ? null
            : "SceneCardDeckUnusable";
        if (refusal is not null)
            CreateTextToast(GetText<DungeonText>(refusal));
        return refusal is null;
    }

    /// <summary>Puts a card in the selected slot, or with 0 empties it.</summary>
    public Task UpdateEquippedScenecardStatus(long scenecardUniqueId)
    {
        var loading = EquippedScenecardModel.SetData(scenecardUniqueId);
        repository.SetEquippedScenecardId(EquippedScenecardModel.GetEquipmentScenecardUniqueIdList());
        UpdateAfterStatusByEquippedScenecard();
        return loading;
    }

    public async Task DecideEquipmentAsync()
    {
        await repository.DecideEquipmentApi();
        needBackSceneRefresh = true;
        StatusModel.DecideData();
    }

    public async Task AutoEquipmentAsync()
    {
        await repository.AutoEquipmentApi();
        needBackSceneRefresh = true;
    }

    public override async Task Back()
    {
        if (!await repository.Back())
            await Back(ScenecardEquipmentBackSceneData.Create(needBackSceneRefresh));
    }

    /// <summary>An owned card is shown as it is; a card of the series catalogue, at its best if it can be drawn.</summary>
    public Task LoadScenecardDetailsScene(IconDataBase iconData, bool isSceneCardScroll, bool isPulvo)
    {
        var card = (SceneCardIconData)iconData;
        var details = isSceneCardScroll
            ? CreateByScenecardId(
                card.SceneCardId,
                isPulvo ? ScenecardDetailsSceneType.FixedMaxStatus : ScenecardDetailsSceneType.Reward
            )
            : CreateByUniqueId(card.UniqueId, ScenecardDetailsSceneType.Normal);
        return TransitionInstructor.Instance.LoadScene(SceneDefine.ScenecardDetails, details);
    }

    /// <summary>A card's details may have changed the cards: then the repository takes the server's cards again.</summary>
    public void FromNext(object? fromSceneData)
    {
        if (fromSceneData is ScenecardDetailsBackSceneData { NeedRefresh: true })
        {
            repository.Refresh(isRefreshEquipmentScenecards: false);
            refreshContents.OnNext(Unit.Default);
            SetNeedBackSceneRefreshFlagTrue();
        }
        fromNextSubject.OnNext(Unit.Default);
    }

    /// <summary>The edits outlive a visit to a card's details, except for cards that are gone.</summary>
    public async Task UpdateVariableContents()
    {
        var edited = repository.EquipmentScenecardUniqueIdList;
        repository.Refresh(isRefreshEquipmentScenecards: true);
        TakeBaseline();
        repository.SetEquippedScenecardId(edited);
        await ShowSlots(isResetSlot: false);
    }

    public void ToggleSideMenu(bool state)
    {
        isSideMenuOpen.Value = state;
        ShowHeader(!state);
    }

    public void ToggleSetSkill(bool state)
    {
        isSetSkillOpen.Value = state;
        ShowHeader(!state && !isSideMenuOpen.Value);
    }

    public void ChangeSideView(SideViewType sideViewType) => sideView.Value = sideViewType;

    public void UpdateActivatedSkillCardList(IEnumerable<ScenecardParameter> equippedSceneCards)
    {
        var active = WornSeries.Of(equippedSceneCards).Where(series => series.Reached is not null).ToList();
        foreach (var (index, row) in ActiveSetSkillModels.Index())
        {
            if (index < active.Count)
                row.UpdateContent(active[index]);
            row.SetActivated(index < active.Count);
        }
    }

    /// <summary>The header with its menu: the menu stands apart from the header's band, and goes with it.</summary>
    internal static void ShowHeader(bool isShown)
    {
        CommonHeaderModel.Instance.SetActive(isShown);
        CommonHeaderModel.Instance.SetActiveMainMenuRoot(isShown);
    }

    /// <summary>Rebuilds the pilot from the saved cards, makes them the power baseline and shows the slots' status.</summary>
    public void RefreshPilotData()
    {
        TakeBaseline();
        UpdateAfterStatusByEquippedScenecard();
    }

    /// <summary>Makes the repository's slots what later edits are compared with.</summary>
    void TakeBaseline()
    {
        userEquippedScenecardCombatPowerList =
        [
            .. repository.EquipmentScenecardUniqueIdList.Select(
                repository.CalcScenecardWithPilotAndEquipScenecardPassiveStrength
            ),
        ];
        DressPilot();
        UnitStatusModel.AddBaseCombatPower(repository.UnitData.CombatPower);
        SideMenuModel.PilotStatus.UpdateBaseValue(repository.FindEquippedSceneCards());
    }

    async Task ShowSlots(bool isResetSlot)
    {
        EquippedScenecardModel.Prepare(AssetManager);
        await ScenecardListModel.Refresh(AssetManager);
        await EquippedScenecardModel.SetAllData(repository.EquipmentScenecardUniqueIdList, isResetSlot);
        UpdateAfterStatusByEquippedScenecard();
    }

    void DressPilot()
    {
        var pilot = repository.UnitData.Pilot!;
        var dressed = new PilotParameterFactory().Create(
            pilot.CharacterId,
            pilot.Growth,
            repository.FindEquippedSceneCards(),
            pilot.Rarity
        );
        repository.UnitData.UpdatePilot(new(dressed), forceChange: true);
    }

    void UpdateAfterStatusByEquippedScenecard()
    {
        var (totals, cards) = (repository.EquippedScenecardParameter, repository.FindEquippedSceneCards());
        DressPilot();
        UnitStatusModel.UpdateAfterStatus(repository.UnitData);
        unitStatusUpdated.OnNext(UnitStatusModel);
        StatusModel.SetData(totals);
        SideMenuModel.UpdateSideMenuContents(cards);
        UpdateActivatedSkillCardList(cards);
        UpdateScenecardList();
    }

    /// <summary>Brings every list cell in line with the slots and the selected one.</summary>
    public void UpdateScenecardList()
    {
        var (slot, ids) = (EquippedScenecardModel.SelectedIdx, repository.EquipmentScenecardUniqueIdList);
        foreach (var cell in ScenecardListModel.Cells)
        {
            cell.SetEquippedIndex(Array.IndexOf(ids, cell.Id));
            cell.SetPowerComparison(
                slot < 0
                    ? 0
                    : repository.CalcScenecardWithPilotAndEquipScenecardPassiveStrength(cell.Id, slot)
                        - userEquippedScenecardCombatPowerList[slot]
            );
        }
        ScenecardListModel.SetSelectedIcon(slot < 0 ? 0 : ids[slot]);
        if (SideMenuModel.SeriesId.CurrentValue is > 0 and var series)
            FindBySeriesID(series);
        else
            ResetFindBySeriesID();
    }

    /// <summary>Marks the cards of a series, in the list and in the slots.</summary>
    public void FindBySeriesID(int seriesId) =>
        MarkSeries([.. repository.FindMatchingScenecardParameters(seriesId).Select(card => card.UniqueId)]);

    public void ResetFindBySeriesID() => MarkSeries([]);

    void MarkSeries(HashSet<long> found)
    {
        foreach (var cell in ScenecardListModel.Cells)
            cell.SetSameId(found.Contains(cell.Id));
        foreach (
            var icon in EquippedScenecardModel.EquippedScenecardIconModelList.CurrentValue.OfType<SceneCardIconModel>()
        )
            icon.SetSameSkillIcon(found.Contains(icon.IconData.CurrentValue.Id));
    }
}
