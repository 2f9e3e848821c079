using Stowmere;

namespace Velmar.Decks;

/// <summary>The sheet over the slot editor that shows the slot's stats and skills in full.</summary>
public sealed partial class UnitSideMenuPresenter : RectComponent
{
    readonly CompositeDisposable bindings = [];
    readonly Image background;
    readonly UnitStatusPresenter unitStatus;
    readonly SideMenuStatsPresenter stats;
    readonly SideMenuActiveSkillPresenter activeSkills;
    readonly SideMenuSkillPresenter passiveSkills;
    readonly PageButton statusButton = new("EditorStats");
    readonly PageButton activeButton = new("EditorCommands");
    readonly PageButton passiveButton = new("EditorPassives");
    readonly ButtonComponent closeButton;
    bool isBaseArvSet;
    bool isBasePilotSet;
    bool isArvInitialized;
    bool isPilotInitialized;
    bool isSharedInitialized;
    bool isFirstRunArv = true;
    bool isFirstRunPilot = true;
    UnitEditModel? editor;
    IAssetManager? assetManager;
    DeckUnitData? baseData;

    SideMenuStatsModel Stats => stats.Model;

    /// <summary>Follows the editor's slot from now on, and compares it with the slot as it is now.</summary>
    public void UpdateContent(UnitEditModel model, UnitStatusModel statusModel, IAssetManager assetManager)
    {
        bindings.Clear();
        (editor, this.assetManager) = (model, assetManager);
        var slot = baseData = model.UnitData.CurrentValue;
        (isBaseArvSet, isBasePilotSet) = (slot.ArvData.HasData, slot.PilotData.HasData);
        background.Sprite = model.SideMenuBackground;
        unitStatus.UpdateContent(statusModel);

        // The flag's present value arrives at once, so every binding starts from fresh bases.
        model.ToggleResetBooleans.Subscribe(_ => ResetRunBooleans()).AddTo(bindings);
        statusButton.OnClick.Subscribe(_ => model.ChangeSideView(SideViewType.Status)).AddTo(bindings);
        activeButton.OnClick.Subscribe(_ => model.ChangeSideView(SideViewType.Active)).AddTo(bindings);
        passiveButton.OnClick.Subscribe(_ => model.ChangeSideView(SideViewType.Passive)).AddTo(bindings);
        closeButton.OnClick.Subscribe(_ => model.ToggleSideMenu(false)).AddTo(bindings);
        model.SideView.Subscribe(SwitchViewType).AddTo(bindings);
        stats.Initialize(new());
        model
            .UnitData.Subscribe(slot =>
            {
                UpdateFields(model, slot);
                PrepareUnitStatus(model, slot);
            })
            .AddTo(bindings);
    }

    /// <summary>The decided slot is the base of every section from now on.</summary>
    public void UpdateAfterDecide(DeckUnitData slot)
    {
        (isBaseArvSet, isBasePilotSet) = (slot.ArvData.HasData, slot.PilotData.HasData);
        UpdateArvStats(slot, isAfterDecide: true);
        UpdatePilotStats(slot, isAfterDecide: true);
        UpdateSharedStats(slot, isAfterDecide: true);
    }

    /// <summary>Each section takes its next slot as its base.</summary>
    public void ResetRunBooleans()
    {
        (isArvInitialized, isPilotInitialized, isSharedInitialized) = (false, false, false);
        (isFirstRunArv, isFirstRunPilot) = (true, true);
    }

    /// <summary>Shows a slot in the menu's status panel, in the plain layout, against the slot the menu was bound with.</summary>
    public void RefreshUnitStatus(DeckUnitData slot)
    {
        // The panel takes the colour of the slot's own Arv; a slot without one takes the attribute being edited.
        var status = new UnitStatusModel(
            slot,
            editor?.EditAttributeType.CurrentValue ?? AttributeType.Gray,
            UnitStatusModel.EUnitStatusType.standard
        );
        status.AddBaseData(baseData ?? slot);
        unitStatus.UpdateContent(status);
        status.Prepare();
    }

    /// <summary>Rebuilds the page of passive skills for a slot.</summary>
    public void UpdateSkillModel(DeckUnitData slot) => passiveSkills.UpdateContent(new(slot));

    protected override void OnDestroy() => bindings.Dispose();

    /// <summary>The menu's own panel shows the slot in full, against the slot that the menu was bound with.</summary>
    void PrepareUnitStatus(UnitEditModel model, DeckUnitData slot)
    {
        var status = new UnitStatusModel(
            slot,
            model.EditAttributeType.CurrentValue,
            UnitStatusModel.EUnitStatusType.detailed
        );
        status.AddBaseData(baseData ?? slot);
        unitStatus.UpdateContent(status);
        status.Prepare();
    }

    void SwitchViewType(SideViewType page)
    {
        statusButton.IsChosen = stats.Node.IsActive = page == SideViewType.Status;
        activeButton.IsChosen = activeSkills.Node.IsActive = page == SideViewType.Active;
        passiveButton.IsChosen = passiveSkills.Node.IsActive = page == SideViewType.Passive;
    }

    /// <summary>Without an Arv there are no command skills to show: the page is left for the stats.</summary>
    void SetActiveSkillTabActive(bool isActive)
    {
        activeButton.Button.SetInteractable(isActive);
        if (!isActive && activeSkills.Node.IsActiveInHierarchy)
            editor!.ChangeSideView(SideViewType.Status);
    }

    void UpdateFields(UnitEditModel model, DeckUnitData slot)
    {
        var commands = new SideMenuActiveSkillModel(slot, SpriteTables.SkillIcon);
        commands.Prepare(assetManager!);
        activeSkills.UpdateContent(commands);
        UpdateSkillModel(slot);
        UpdateArvStats(slot, isAfterDecide: false);
        UpdatePilotStats(slot, isAfterDecide: false);
        if (!slot.ArvData.HasData)
        {
            SetActiveSkillTabActive(false);
            stats.SetShouldHideStats(SideMenuStatsPresenter.StatType.arv, true);
        }
        if (!slot.PilotData.HasData)
            stats.SetShouldHideStats(SideMenuStatsPresenter.StatType.pilot, true);
        if (slot.ArvData.HasData && slot.PilotData.HasData)
        {
            UpdateSharedStats(slot, isAfterDecide: false);
            stats.SetShouldHideStats(SideMenuStatsPresenter.StatType.shared, false);
            return;
        }
        if (isBaseArvSet && isBasePilotSet)
        {
            Stats.ZeroOutSharedData();
            stats.SetGeneralStats();
        }
        if (slot.IsEmpty && model.IsSideMenuOpen.CurrentValue)
            model.ToggleSideMenu(false);
        stats.SetShouldHideStats(SideMenuStatsPresenter.StatType.shared, true);
    }

    /// <summary>A base without an Arv leaves the first slot alone; the Arv chosen after it becomes the base.</summary>
    void UpdateArvStats(DeckUnitData slot, bool isAfterDecide)
    {
        if (isFirstRunArv && !isBaseArvSet)
        {
            isFirstRunArv = false;
            return;
        }
        var isMissing = isBaseArvSet && !slot.ArvData.HasData;
        if (isMissing)
        {
            Stats.ZeroOutARVData();
            SetActiveSkillTabActive(false);
        }
        else
        {
            Stats.UpdateArvData(slot, isArvInitialized, isBaseArvSet, isAfterDecide);
            activeButton.Button.SetInteractable(true);
        }
        stats.SetArvStats();
        stats.UpdateWeaponWeakness();
        stats.SetShouldHideStats(
            SideMenuStatsPresenter.StatType.arv,
            isMissing || isAfterDecide && !slot.ArvData.HasData
        );
        isArvInitialized = true;
    }

    void UpdatePilotStats(DeckUnitData slot, bool isAfterDecide)
    {
        if (isFirstRunPilot && !isBasePilotSet)
        {
            isFirstRunPilot = false;
            return;
        }
        var isMissing = isBasePilotSet && !slot.PilotData.HasData;
        if (isMissing)
            Stats.ZeroOutPilotData();
        else
            Stats.UpdatePilotData(slot, isPilotInitialized, isBasePilotSet, isAfterDecide);
        stats.SetPilotStats();
        stats.SetShouldHideStats(
            SideMenuStatsPresenter.StatType.pilot,
            isMissing || isAfterDecide && !slot.PilotData.HasData
        );
        isPilotInitialized = true;
    }

    void UpdateSharedStats(DeckUnitData slot, bool isAfterDecide)
    {
        Stats.UpdateSharedData(slot, isSharedInitialized, isBasePilotSet, isBaseArvSet, isAfterDecide);
        if (!slot.ArvData.HasData || !slot.PilotData.HasData)
        {
            stats.SetShouldHideStats(SideMenuStatsPresenter.StatType.shared, true);
            return;
        }
        stats.SetGeneralStats();
        isSharedInitialized = true;
    }
}
