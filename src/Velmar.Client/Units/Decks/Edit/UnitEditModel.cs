using Stowmere;
using Velmar.Dungeons;
using Velmar.Networks;
using Velmar.ScenecardEquipment;
using Velmar.SortAndFilters;
using Velmar.Units;

namespace Velmar.Decks;

/// <summary>
/// The slot editor: the slot as the player is filling it, the two lists to fill it from, and what is in view. It sends
/// nothing; <see cref="DeckEditModel"/> stores and saves what it holds.
/// </summary>
public sealed partial class UnitEditModel
{
    const string SideMenuBackgroundPath = "2D/Decks/bg_battleunit";

    readonly IDeckEditRepository repository;
    readonly IScenecardEquipmentRepository scenecardEquipmentRepository;
    readonly ArvSortAndFilterModel arvSortAndFilter;
    readonly PilotSortAndFilterModel pilotSortAndFilter;
    readonly CompositeDisposable unitEditDisposable = [];
    readonly ReactiveProperty<DeckUnitData> unitData;
    readonly ReactiveProperty<UnitType> viewType = new(UnitType.BattleUnit);
    readonly ReactiveProperty<bool> isEditMode = new();
    readonly ReactiveProperty<SideViewType> sideView = new();
    readonly ReactiveProperty<bool> isSideMenuOpen = new();

    public UnitEditModel(IDeckEditRepository repository)
    {
        this.repository = repository;
        var slot = repository.TargetUnitData;
        unitData = new(slot);
        StatusListModel = new(slot);
        DungeonDeckLimitModel = repository.EnableDungeonDeckLimit ? new(repository.ChallengeConditionGroupId) : null;

        Arvs = new(
            UnitType.Arv,
            repository,
            repository.ArvLargeIconRepository,
            id => repository.ChallengeCondition.IsUsableArv(id),
            id => repository.UsedUnits.IsUsedArv(id),
            icon => new(Slot.SlotNum, new(icon.Id, ((ArvIconData)icon).Parameter), Slot.PilotData)
        );
        Pilots = new(
            UnitType.Pilot,
            repository,
            repository.PilotLargeIconRepository,
            id => repository.ChallengeCondition.IsUsablePilotWithEquippedScenecard((int)id),
            id => repository.UsedUnits.IsUsedPilotWithEquippedScenecard((int)id),
            icon => new(Slot.SlotNum, Slot.ArvData, new(((PilotIconData)icon).Parameter))
        );
        arvSortAndFilter = new(Arvs.List, Arvs.SortPanel, FilterDefine.ArvSceneType.DeckEditScene);
        pilotSortAndFilter = new(Pilots.List, Pilots.SortPanel, FilterDefine.CharacterSceneType.DeckEditScene);
        Watch(Arvs);
        Watch(Pilots);

        scenecardEquipmentRepository = repository.CreateScenecardEquipmentRepository(
            slot.PilotData.CharacterId,
            slot,
            RequestFactory.Instance
        );
        EquippedScenecardModel = new(scenecardEquipmentRepository, isScenecardEditScene: false);
    }

    /// <summary>The slot under edit: a new object after every change.</summary>
    public ReadOnlyReactiveProperty<DeckUnitData> UnitData => unitData;

    /// <summary>Which list is open, or <see cref="UnitType.BattleUnit"/> for the overview.</summary>
    public ReadOnlyReactiveProperty<UnitType> ViewType => viewType;

    public ReadOnlyReactiveProperty<bool> IsEditMode => isEditMode;

    public ReadOnlyReactiveProperty<SideViewType> SideView => sideView;

    public ReadOnlyReactiveProperty<bool> IsSideMenuOpen => isSideMenuOpen;

    public UnitChoice Arvs { get; }

    public UnitChoice Pilots { get; }

    public TabListModel StatusTabListModel { get; } = new(count: 2);

    public EditStatusListModel StatusListModel { get; }

    public ScenecardEquipmentEquippedScenecardModel EquippedScenecardModel { get; }

    /// <summary>What the quest asks of its decks, if it asks anything.</summary>
    public DungeonDeckLimitModel? DungeonDeckLimitModel { get; }

    /// <summary>Counted from 1.</summary>
    public int EditSlotNum => repository.SlotIndex + 1;

    public Sprite? SideMenuBackground { get; private set; }

    public IAssetManager AssetManager { get; private set; } = null!;

    DeckUnitData Slot => unitData.Value;

    public async Task Prepare(IAssetManager assetManager)
    {
        AssetManager = assetManager;
        scenecardEquipmentRepository.Prepare();
        EquippedScenecardModel.Prepare(assetManager);
        await UpdateUnitData(pilotData: Slot.PilotData);
        StatusListModel.Reset(Slot);
        arvSortAndFilter.Prepare(assetManager);
        pilotSortAndFilter.Prepare(assetManager);
        await Arvs.List.Refresh(assetManager);
        await Pilots.List.Refresh(assetManager);
        assetManager.Load<Sprite>(SideMenuBackgroundPath, sprite => SideMenuBackground = sprite);
    }

    public void Destroy() => unitEditDisposable.Dispose();

    public void ChangeView(UnitType type)
    {
        if (type != UnitType.BattleUnit)
            UpdateArrows(ChoiceOf(type), Slot);
        viewType.Value = type;
    }

    /// <summary>Leaving the lists always leads to the overview.</summary>
    public void SwitchEditMode(bool isEdit)
    {
        isEditMode.Value = isEdit;
        if (!isEdit)
            viewType.Value = UnitType.BattleUnit;
    }

    public void ChangeSideView(SideViewType page) => sideView.Value = page;

    public void ToggleSideMenu(bool isOpen)
    {
        isSideMenuOpen.Value = isOpen;
        CommonHeaderModel.Instance.SetActive(!isOpen);
        CommonHeaderModel.Instance.SetActiveMainMenuRoot(!isOpen);
    }

    /// <summary>The slot has been stored: what follows is compared with it.</summary>
    public void UpdateBaseData()
    {
        StatusListModel.Reset(Slot);
        Arvs.UpdateLabels();
        Pilots.UpdateLabels();
    }

    /// <summary>Reads the list's units again, for another screen may have changed them.</summary>
    public async Task RefreshList(UnitType type)
    {
        await ChoiceOf(type).List.Refresh(AssetManager);
        await AssetManager.Wait();
    }

    internal static void ApplyOwnPassives(DeckUnitData slot)
    {
        StatusEffectParameterCalculator.ApplyPassiveSkill([slot.StatusEffectParameterData]);
        slot.UpdateStatus();
    }

    UnitChoice ChoiceOf(UnitType type) =>
        type switch
        {
            UnitType.Arv => Arvs,
            UnitType.Pilot => Pilots,
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };

    void Watch(UnitChoice choice)
    {
        choice.List.OnIconClick.Subscribe(icon => OnSelectIcon(choice.Type, icon).Forget()).AddTo(unitEditDisposable);
        choice
            .List.OnIconLongTap.Subscribe(icon => OpenDetail(choice.Type, icon.Id).Forget())
            .AddTo(unitEditDisposable);
        choice
            .List.ItemModels.Subscribe(_ =>
            {
                choice.UpdateLabels();
                choice.MarkSelected(GetUnitId(choice.Type));
                UpdateArrows(choice, repository.TargetUnitData);
            })
            .AddTo(unitEditDisposable);
    }

    /// <summary>Compares each unit of the list with the one that the given slot has in its place.</summary>
    void UpdateArrows(UnitChoice choice, DeckUnitData reference)
    {
        var (isHeld, trial) =
            choice.Type == UnitType.Arv
                ? (reference.ArvData.HasData, new DeckUnitData(Slot.SlotNum, reference.ArvData, Slot.PilotData))
                : (reference.PilotData.HasData, new DeckUnitData(Slot.SlotNum, Slot.ArvData, reference.PilotData));
        ApplyOwnPassives(trial);
        var power = isHeld ? CombatPowerCalculator.CalcBattleUnit(trial, includePassive: true) : 0;
        choice.UpdateDeckCombat();
        choice.UpdatePowerChangeArrows(power);
        Slot.UpdateStatus();
    }
}
