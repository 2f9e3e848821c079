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

    /// <summary>Follows the editor's slot from now on, and compares it with the slot as it is now.</summary>
    public void UpdateContent(UnitEditModel model, UnitStatusModel statusModel)
    {
        bindings.Clear();
        background.Sprite = model.SideMenuBackground;
        unitStatus.UpdateContent(statusModel);
        stats.Show(model.UnitData.CurrentValue, isBase: true);

        statusButton.OnClick.Subscribe(_ => model.ChangeSideView(SideViewType.Status)).AddTo(bindings);
        activeButton.OnClick.Subscribe(_ => model.ChangeSideView(SideViewType.Active)).AddTo(bindings);
        passiveButton.OnClick.Subscribe(_ => model.ChangeSideView(SideViewType.Passive)).AddTo(bindings);
        closeButton.OnClick.Subscribe(_ => model.ToggleSideMenu(false)).AddTo(bindings);
        model.SideView.Subscribe(SwitchViewType).AddTo(bindings);
        model.UnitData.Subscribe(slot => UpdateFields(model, slot)).AddTo(bindings);
    }

    protected override void OnDestroy() => bindings.Dispose();

    void SwitchViewType(SideViewType page)
    {
        statusButton.IsChosen = stats.Node.IsActive = page == SideViewType.Status;
        activeButton.IsChosen = activeSkills.Node.IsActive = page == SideViewType.Active;
        passiveButton.IsChosen = passiveSkills.Node.IsActive = page == SideViewType.Passive;
    }

    void UpdateFields(UnitEditModel model, DeckUnitData slot)
    {
        stats.Show(slot, isBase: false);
        activeSkills.UpdateContent(new(slot));
        passiveSkills.UpdateContent(new(slot));
        activeButton.Button.SetInteractable(slot.ArvData.HasData);
        if (!slot.ArvData.HasData && model.SideView.CurrentValue == SideViewType.Active)
            model.ChangeSideView(SideViewType.Status);
        if (slot.IsEmpty && model.IsSideMenuOpen.CurrentValue)
            model.ToggleSideMenu(false);
    }
}
