using Stowmere;
using Velmar.Decks.Edits;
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
[ReadOnlyViews]
public sealed partial class UnitEditModel
{
    public const string SideMenuBackgroundPath = "2D/Decks/bg_battleunit";

    readonly IDeckEditRepository repository;
    readonly IScenecardEquipmentRepository scenecardEquipmentRepository;
    readonly SkillIconBundle skillIconBundle;
    readonly int linkLevelMax;
    readonly ArvSortAndFilterModel arvSortAndFilter;
    readonly PilotSortAndFilterModel pilotSortAndFilter;
    readonly CompositeDisposable unitEditDisposable = [];

    /// <summary>The slot under edit: a new object after every change.</summary>
    readonly ReactiveProperty<DeckUnitData> unitData;

    /// <summary>The slot as it was last stored: what the arrows of the lists compare with.</summary>
    readonly ReactiveProperty<DeckUnitData> baseUnitData;

    /// <summary>The row of the Arv list that is marked as the slot's, if any.</summary>
    readonly ReactiveProperty<IconScrollItemModel?> selectedArv = new();

    /// <summary>The row of the pilot list that is marked as the slot's, if any.</summary>
    readonly ReactiveProperty<IconScrollItemModel?> selectedPilot = new();

    /// <summary>Whether the quest's deck limits are in view: only while a list is.</summary>
    readonly ReactiveProperty<bool> isEnableDungeonDeckLimit = new();
    readonly UnitChoice arvs;
    readonly UnitChoice pilots;

    /// <summary>Which list is open, or <see cref="UnitType.BattleUnit"/> for the overview.</summary>
    readonly ReactiveProperty<UnitType> viewType;
    readonly ReactiveProperty<bool> isEditMode = new();
    readonly ReactiveProperty<SideViewType> sideView = new();
    readonly ReactiveProperty<bool> isSideMenuOpen = new();

    /// <summary>
    /// Flips whenever the side menu should forget the bases of its sections: each section then takes the slot of its next
    /// update as its new base.
    /// </summary>
    readonly ReactiveProperty<bool> toggleResetBooleans = new();

    /// <param name="editSlotNum">The slot's index in its deck, counted from 0.</param>
    /// <param name="firstViewType">What a slot that lacks the Arv or the pilot opens on; a whole one opens on itself.</param>
    public UnitEditModel(
        IDeckEditRepository repository,
        AttributeType attributeType,
        int editSlotNum,
        DeckUnitData unitData,
        UnitType firstViewType,
        SkillIconBundle skillIconBundle
    )
    {
        var slot = unitData;
        (this.repository, this.skillIconBundle) = (repository, skillIconBundle);
        this.unitData = new(slot);
        baseUnitData = new(slot);
        editAttributeType = new(attributeType);
        EditSlotNum = editSlotNum + 1;
        linkLevelMax = DeckRules.LinkLevelMax;
        linkLevelModel = new(new(0, linkLevelMax));
        StatusListModel = new(slot);
        DungeonDeckLimitModel = new(repository.ChallengeCondition.GetChallengeConditionGroupId());

        arvs = new(
            UnitType.Arv,
            repository,
            repository.ArvLargeIconRepository,
            id => repository.ChallengeCondition.IsUsableArv(id),
            IsUsableArvIconModel,
            IsUsedArvIconModel,
            icon => new(Slot.SlotNum, new(icon.Id, ((ArvIconData)icon).Parameter), Slot.PilotData)
        );
        pilots = new(
            UnitType.Pilot,
            repository,
            repository.PilotLargeIconRepository,
            id => repository.ChallengeCondition.IsUsablePilotWithEquippedScenecard((int)id),
            IsUsablePilotIconModel,
            IsUsedPilotIconModel,
            icon => new(Slot.SlotNum, Slot.ArvData, new(((PilotIconData)icon).Parameter))
        );
        arvSortAndFilter = new(arvs.List, arvs.SortPanel, FilterDefine.ArvSceneType.DeckEditScene);
        pilotSortAndFilter = new(pilots.List, pilots.SortPanel, FilterDefine.CharacterSceneType.DeckEditScene);
        arvSortAndFilter.OnSortClose.Subscribe(ResetSelectedArv).AddTo(unitEditDisposable);
        pilotSortAndFilter.OnSortClose.Subscribe(ResetSelectedPilot).AddTo(unitEditDisposable);
        Watch(arvs);
        Watch(pilots);
        selectedArv.Pairwise().Subscribe(pair => SwapSelected(pair.Previous, pair.Current)).AddTo(unitEditDisposable);
        selectedPilot.Pairwise().Subscribe(pair => SwapSelected(pair.Previous, pair.Current)).AddTo(unitEditDisposable);
        viewType = new(slot.IsValidateSlot ? UnitType.BattleUnit : firstViewType);
        if (slot.Arv is { } arv)
            (weakBlow.Value, weakSlash.Value, weakShoot.Value, weakBomb.Value, weakBeam.Value) = (
                arv.WeakBlow,
                arv.WeakSlash,
                arv.WeakShoot,
                arv.WeakBomb,
                arv.WeakBeam
            );
        UpdateEnabledDeckLimit(viewType.Value);

        scenecardEquipmentRepository = repository.CreateScenecardEquipmentRepository(
            slot.PilotData.CharacterId,
            slot,
            RequestFactory.Instance
        );
        EquippedScenecardModel = new(scenecardEquipmentRepository, isScenecardEditScene: false);
    }

    public DeckEditIconListModel ArvIconListModel => arvs.List;

    public DeckEditIconListModel PilotIconListModel => pilots.List;

    public SortAndFilterPanelModel ArvSortAndFilterPanelModel => arvs.SortPanel;

    public SortAndFilterPanelModel PilotSortAndFilterPanelModel => pilots.SortPanel;

    public TabListModel StatusTabListModel { get; } = new(ChoiceModels.Tabs(2));

    /// <summary>What is in view: the whole unit, or the list of Arvs or of pilots.</summary>
    public ReadOnlyReactiveProperty<UnitType> ViewType => viewType;

    public EditStatusListModel StatusListModel { get; }

    public ScenecardEquipmentEquippedScenecardModel EquippedScenecardModel { get; }

    /// <summary>What the quest asks of its decks; nothing for a deck of no quest.</summary>
    public DungeonDeckLimitModel DungeonDeckLimitModel { get; }

    /// <summary>Counted from 1.</summary>
    public int EditSlotNum { get; }

    public Sprite? SideMenuBackground { get; private set; }

    public IAssetManager AssetManager { get; private set; } = null!;

    DeckUnitData Slot => unitData.Value;

    public async Task Prepare(IAssetManager assetManager)
    {
        AssetManager = assetManager;
        scenecardEquipmentRepository.Prepare();
        EquippedScenecardModel.Prepare(assetManager);
        await UpdateAfterStatus(Slot);
        arvSortAndFilter.Prepare(assetManager);
        pilotSortAndFilter.Prepare(assetManager);
        await arvs.List.Refresh(assetManager);
        await pilots.List.Refresh(assetManager);
        selectedPilot.Value = pilots.List.Rows.FirstOrDefault(row => row.IsViewSelectedValue);
        selectedArv.Value = arvs.List.Rows.FirstOrDefault(row => row.IsViewSelectedValue);
        UpdateArvPowerChangeArrows(selectedArv.Value);
        UpdatePilotPowerChangeArrows(selectedPilot.Value);
        if (Slot.PilotData.HasData)
            DownloadCharacterVoice(Slot.PilotData.CharacterId);
        assetManager.Load<Sprite>(SideMenuBackgroundPath, sprite => SideMenuBackground = sprite);
    }

    public void Destroy()
    {
        disposable.Dispose();
        unitEditDisposable.Dispose();
    }

    public void ChangeView(UnitType type)
    {
        viewType.Value = type;
        if (type == UnitType.Arv)
            UpdateArvDeckCombat();
        else
            UpdatePilotDeckCombat();
        UpdateEnabledDeckLimit(type);
        UpdateArvPowerChangeArrows(selectedArv.Value);
        UpdatePilotPowerChangeArrows(selectedPilot.Value);
        Slot.UpdateStatus();
    }

    /// <summary>Names what is in view, and nothing more: the arrows stay as they are.</summary>
    public void SetEditType(UnitType type) => viewType.Value = type;

    /// <summary>The deck limits show over a list, if the quest has any, and never over the overview.</summary>
    public void UpdateEnabledDeckLimit(UnitType type)
    {
        switch (type)
        {
            case UnitType.Arv or UnitType.Pilot when repository.EnableDungeonDeckLimit:
                isEnableDungeonDeckLimit.Value = true;
                break;
            case UnitType.Arv or UnitType.Pilot:
                break;
            case UnitType.BattleUnit:
                isEnableDungeonDeckLimit.Value = false;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(type));
        }
    }

    public void SwitchEditMode(bool isEdit) => isEditMode.Value = isEdit;

    public void ChangeSideView(SideViewType page) => sideView.Value = page;

    public void TriggerToggleResetBooleans() => toggleResetBooleans.Value = !toggleResetBooleans.Value;

    public void ToggleSideMenu(bool isOpen)
    {
        isSideMenuOpen.Value = isOpen;
        CommonHeaderModel.Instance.SetActive(!isOpen);
    }

    /// <summary>The slot has been stored: what follows is compared with it.</summary>
    public void UpdateBaseData(DeckUnitData newData)
    {
        baseUnitData.Value = newData;
        arvs.UpdateLabels(newData);
        pilots.UpdateLabels(newData);
        (selectedArv.Value as DeckEditIconModel)?.UpdatePowerArrows(DeckEditIconModel.EPowerChange.neutral);
        (selectedPilot.Value as DeckEditIconModel)?.UpdatePowerArrows(DeckEditIconModel.EPowerChange.neutral);
    }

    /// <summary>Marks the Arv row of that unique id as the slot's; with no such row, none is marked.</summary>
    public void ResetSelectedArv(long selectedId) => ResetSelected(arvs, selectedArv, selectedId);

    /// <summary>Marks the pilot row of that character id as the slot's; with no such row, none is marked.</summary>
    public void ResetSelectedPilot(long selectedId) => ResetSelected(pilots, selectedPilot, selectedId);

    /// <summary>Marks the rows of the slot's own units again, where a row of another is marked or none is.</summary>
    public void ResetSelected()
    {
        if (Slot.ArvData.HasData && selectedArv.Value?.IconModel.IconData.CurrentValue.Id != Slot.ArvData.UniqueId)
            ResetSelectedArv(Slot.ArvData.UniqueId);
        if (
            Slot.PilotData.HasData
            && selectedPilot.Value?.IconModel.IconData.CurrentValue.Id != Slot.PilotData.CharacterId
        )
            ResetSelectedPilot(Slot.PilotData.CharacterId);
    }

    public void SetSelectedArv(IconScrollItemModel? icon)
    {
        if (icon is not null)
            ResetSelectedArv(icon.IconModel.IconData.CurrentValue.Id);
    }

    public void SetSelectedPilot(IconScrollItemModel? icon)
    {
        if (icon is not null)
            ResetSelectedPilot(icon.IconModel.IconData.CurrentValue.Id);
    }

    /// <summary>
    /// Reads the list's units again, for another screen may have changed them, and the slot's own icons of them with
    /// it: a unit drawn or received meanwhile is offered by the list, and the slot must find its icon once it is chosen.
    /// </summary>
    public async Task RefreshList(UnitType type)
    {
        (type == UnitType.Arv ? repository.ArvIconRepository : repository.PilotIconRepository).Refresh();
        await ChoiceOf(type).List.Refresh(AssetManager);
        await AssetManager.Wait();
    }

    internal static void ApplyOwnPassives(DeckUnitData slot)
    {
        StatusEffectParameterCalculator.ApplyPassiveSkill([slot.StatusEffectParameterData]);
        slot.UpdateStatus();
    }

    /// <summary>Free to choose: not spent elsewhere, and allowed by the quest.</summary>
    bool IsUsableArvIconModel(long uniqueId) =>
        !IsUsedArvIconModel(uniqueId) && repository.ChallengeCondition.IsUsableArv(uniqueId);

    bool IsUsedArvIconModel(long uniqueId) => repository.UsedUnits.IsUsedArv(uniqueId);

    /// <summary>A pilot is judged with the cards it wears.</summary>
    bool IsUsablePilotIconModel(long characterId) =>
        !IsUsedPilotIconModel(characterId)
        && repository.ChallengeCondition.IsUsablePilotWithEquippedScenecard((int)characterId);

    bool IsUsedPilotIconModel(long characterId) =>
        repository.UsedUnits.IsUsedPilotWithEquippedScenecard((int)characterId);

    static void ResetSelected(UnitChoice choice, ReactiveProperty<IconScrollItemModel?> selected, long selectedId)
    {
        DeckEditIconModel? match = null;
        foreach (var row in choice.List.Rows)
        {
            var isMatch = row.Id == selectedId;
            row.SetViewSelected(isMatch);
            if (isMatch)
                match = row;
        }
        if (match is not null)
            selected.Value = match;
    }

    static void SwapSelected(IconScrollItemModel? previous, IconScrollItemModel? current)
    {
        previous?.SetViewSelected(false);
        current?.SetViewSelected(true);
    }

    UnitChoice ChoiceOf(UnitType type) =>
        type switch
        {
            UnitType.Arv => arvs,
            UnitType.Pilot => pilots,
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };

    void Watch(UnitChoice choice)
    {
        choice
            .List.OnIconClick.Subscribe(icon => Scope.Current.Start(() => OnSelectIcon(choice.Type, icon)))
            .AddTo(unitEditDisposable);
        choice
            .List.OnIconLongTap.Subscribe(icon => Scope.Current.Start(() => OpenDetail(choice.Type, icon.Id)))
            .AddTo(unitEditDisposable);
        choice
            .List.ItemModels.Subscribe(_ =>
            {
                if (choice.Type == UnitType.Arv)
                {
                    UpdateArvDeckCombat();
                    UpdateArvPowerChangeArrows();
                }
                else
                {
                    UpdatePilotDeckCombat();
                    UpdatePilotPowerChangeArrows();
                }
            })
            .AddTo(unitEditDisposable);
    }

    /// <summary>Tries every Arv of the list with the slot's pilot. The slot is worked out again afterwards.</summary>
    void UpdateArvDeckCombat()
    {
        arvs.UpdateDeckCombat();
        Slot.UpdateStatus();
    }

    /// <summary>Tries every pilot of the list with the slot's Arv.</summary>
    void UpdatePilotDeckCombat()
    {
        pilots.UpdateDeckCombat();
        Slot.UpdateStatus();
    }

    /// <summary>Against the row of the stored slot's Arv; without one, or once the filter has left it out, against 0.</summary>
    void UpdateArvPowerChangeArrows() =>
        UpdateArvPowerChangeArrows(
            StoredRow(arvs, baseUnitData.Value.ArvData.HasData, baseUnitData.Value.ArvData.UniqueId)
        );

    void UpdatePilotPowerChangeArrows() =>
        UpdatePilotPowerChangeArrows(
            StoredRow(pilots, baseUnitData.Value.PilotData.HasData, baseUnitData.Value.PilotData.CharacterId)
        );

    static DeckEditIconModel? StoredRow(UnitChoice choice, bool isHeld, long id) =>
        isHeld ? choice.List.Rows.FirstOrDefault(row => row.Id == id) : null;

    void UpdateArvPowerChangeArrows(IconScrollItemModel? reference) =>
        arvs.UpdatePowerChangeArrows(arvs.PowerOf(reference));

    void UpdatePilotPowerChangeArrows(IconScrollItemModel? reference) =>
        pilots.UpdatePowerChangeArrows(pilots.PowerOf(reference));
}
