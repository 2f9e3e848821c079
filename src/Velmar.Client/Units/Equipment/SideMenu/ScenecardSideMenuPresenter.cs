using Velmar.Decks;

namespace Velmar.ScenecardEquipment;

/// <summary>A drawer of three pages, which leaves the card list in sight for a search to mark.</summary>
sealed partial class ScenecardSideMenuPresenter : RectComponent
{
    /// <summary>The pages of the tabs, in their order; the menu has no page of active skills.</summary>
    static readonly SideViewType[] pageTypes = [SideViewType.Status, SideViewType.Passive, SideViewType.SetSkill];

    readonly CompositeDisposable disposable = [];
    UnitStatusModel unitStatusModel = null!;
    ScenecardEquipmentSceneModel model = null!;
    ScenecardSideMenuModel sideMenuModel = null!;
    ScenecardSideMenuSkillModel scenecardSideMenuSkillModel = null!;

    /// <summary>Behind the drawer; the screen gives it its picture once that has arrived.</summary>
    public Image Background { get; }

    public void Initialize(ScenecardSideMenuModel sideMenu)
    {
        sideMenuModel = sideMenu;
        pilotStatusPresenter.Initialize(sideMenu.PilotStatus);
        sideTabs.Initialize(tabs);
        sideTabs.Run();
        sideMenu.SetSkillScrollItems.Subscribe(setSkillsScrollView.UpdateContents).AddTo(this);
    }

    /// <param name="sceneModel">The screen's, whose page and menu the buttons change.</param>
    /// <param name="unitStatus">The unit that the status page shows.</param>
    public void UpdateContent(ScenecardEquipmentSceneModel sceneModel, UnitStatusModel unitStatus)
    {
        disposable.Clear();
        (model, unitStatusModel) = (sceneModel, unitStatus);
        scenecardSideMenuSkillModel = new(unitStatus.UnitData.CurrentValue);
        scenecardSideMenuSkillModel.UpdateEquippedSceneCards(sideMenuModel.EquippedSceneCards.CurrentValue);
        scenecardSideMenuSkillPresenter.UpdateContent(scenecardSideMenuSkillModel);
        sideMenuModel
            .EquippedSceneCards.Subscribe(scenecardSideMenuSkillModel.UpdateEquippedSceneCards)
            .AddTo(disposable);

        tabs.TabIndex.Subscribe(index =>
            {
                model.ChangeSideView(pageTypes[index]);
                if (pageTypes[index] == SideViewType.Passive)
                    scenecardSideMenuSkillPresenter.RebuildLayout();
            })
            .AddTo(disposable);
        closeButton
            .OnClick.Subscribe(_ =>
            {
                SwitchViewType(SideViewType.Status);
                model.ChangeSideView(SideViewType.Status);
                model.ToggleSideMenu(false);
            })
            .AddTo(disposable);
        model.SideView.Subscribe(SwitchViewType).AddTo(disposable);
        PrepareUnitStatus();
    }

    /// <summary>Shows the page of the type and marks its tab.</summary>
    public void SwitchViewType(SideViewType viewType)
    {
        if (Array.IndexOf(pageTypes, viewType) is >= 0 and var index)
            tabs.SetTabIndex(index);
    }

    /// <summary>Draws the status page's unit panel from this status.</summary>
    public void UpdateUnitStatus(UnitStatusModel status) => unitStatusPresenter.UpdateContent(status);

    public void PrepareUnitStatus()
    {
        unitStatusPresenter.IsPowerOnly = true;
        UpdateUnitStatus(unitStatusModel);
    }

    protected override void OnDestroy() => disposable.Dispose();
}
