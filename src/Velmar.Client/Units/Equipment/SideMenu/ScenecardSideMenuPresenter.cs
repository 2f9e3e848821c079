using Velmar.Decks;

namespace Velmar.ScenecardEquipment;

/// <summary>A drawer of three pages, which leaves the card list in sight for a search to mark.</summary>
sealed partial class ScenecardSideMenuPresenter : RectComponent
{
    static readonly SideViewType[] pageTypes = [SideViewType.Status, SideViewType.Passive, SideViewType.SetSkill];

    /// <summary>Behind the drawer; the screen gives it its picture once that has arrived.</summary>
    public Image Background { get; }

    /// <summary>Draws the status page's unit panel from this status.</summary>
    public void UpdateUnitStatus(UnitStatusModel status) => unitStatusPresenter.UpdateContent(status);

    public void Run(ScenecardEquipmentSceneModel model)
    {
        unitStatusPresenter.IsPowerOnly = true;
        UpdateUnitStatus(model.UnitStatusModel);
        pilotStatusPresenter.Initialize(model.SideMenuModel.PilotStatus);
        var skills = new ScenecardSideMenuSkillModel(model.ScenecardEquipmentRepository.UnitData);
        skills.UpdateEquippedSceneCards(model.SideMenuModel.EquippedSceneCards.CurrentValue);
        model.SideMenuModel.EquippedSceneCards.Subscribe(skills.UpdateEquippedSceneCards).AddTo(this);
        scenecardSideMenuSkillPresenter.UpdateContent(skills);
        model.SideMenuModel.SetSkillScrollItems.Subscribe(setSkillsScrollView.UpdateContents).AddTo(this);

        var tabs = new TabListModel(ChoiceModels.Tabs(pageTypes.Length));
        sideTabs.Initialize(tabs);
        sideTabs.Run();
        tabs.TabIndex.Subscribe(index => model.ChangeSideView(pageTypes[index])).AddTo(this);
        closeButton.OnClick.Subscribe(
            this,
            () =>
            {
                tabs.SetTabIndex(0);
                model.ToggleSideMenu(false);
            }
        );
    }
}
