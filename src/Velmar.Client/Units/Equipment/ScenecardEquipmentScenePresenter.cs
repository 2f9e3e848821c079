using Velmar.Decks;
using Velmar.Dialogs;
using Velmar.Dungeons;
using Velmar.SortAndFilters;

namespace Velmar.ScenecardEquipment;

/// <summary>Binds the equipment screen, and asks before the two ways of saving.</summary>
sealed partial class ScenecardEquipmentScenePresenter : ScenePresenterBase<ScenecardEquipmentSceneModel>
{
    readonly Image backGroundImage;
    readonly ButtonComponent autoEquipmentButton;
    readonly ButtonComponent unequipButton;
    readonly ButtonComponent cancelButton;
    readonly ButtonComponent decideButton;
    readonly ButtonComponent setSkillButton;
    readonly RectNode searchingRoot;
    readonly Label searchingText;
    readonly RectNode noSetSkills;
    readonly RectNode activeSetSkills;
    readonly ScenecardEquipmentPilotPresenter pilotIconPresenter;
    readonly ScenecardEquipmentEquippedScenecardPresenter equippedScenecardPresenter;
    readonly ScenecardEquipmentStatusPresenter statusPresenter;
    readonly IconListPresenter scenecardListPresenter;
    readonly SortAndFilterPanelPresenter sortAndFilterPanelPresenter;
    readonly DungeonDeckLimitPresenter dungeonDeckLimitPresenter;
    readonly UnitStatusPresenter unitStatusPresenter;
    readonly ScenecardSideMenuPresenter scenecardSideMenu;
    readonly SetSkillPresenter setSkill;
    readonly ActivatedSetSkillPresenter[] activatedSetSkillPresenters;

    internal TutorialScenecardEquipment CreateTutorial() =>
        new()
        {
            DecideButton = decideButton,
            ScenecardList = scenecardListPresenter.IconScrollView,
            ActiveSetSkills = activeSetSkills,
        };

    public override void Run()
    {
        backGroundImage.Sprite = model.Background;
        pilotIconPresenter.Run(model.PilotModel);
        statusPresenter.Initialize(model.StatusModel);
        statusPresenter.Run();
        unitStatusPresenter.IsPowerOnly = true;
        unitStatusPresenter.UpdateContent(model.UnitStatusModel, () => model.ToggleSideMenu(true));
        model.HasDetails.Subscribe(has => unitStatusPresenter.UpdateDetailsButtonState(!has)).AddTo(this);
        RunSlots();
        RunList();
        RunPanels();

        autoEquipmentButton.SetInteractable(model.EnableAutoEquip);
        autoEquipmentButton.OnClick.Subscribe(this, OpenAutoEquipmentDialog);
        cancelButton.OnClick.Subscribe(this, () => model.Back().Forget());
        decideButton.OnClick.Subscribe(this, OnClickDecideButton);
    }

    void RunSlots()
    {
        equippedScenecardPresenter.Initialize(model.EquippedScenecardModel);
        equippedScenecardPresenter.Run();
        model.EquippedScenecardModel.OnIconLongTap.Subscribe(model.LoadScenecardDetailsScene).AddTo(this);
        model.CanUnequip.Subscribe(can => unequipButton.SetInteractable(can)).AddTo(this);
        unequipButton.OnClick.Subscribe(this, () => model.UpdateEquippedScenecardStatus(0).Forget());
        foreach (var (row, skill) in activatedSetSkillPresenters.Zip(model.ActiveSetSkillModels))
            row.Run(skill);
        model.ActiveSetSkillModels[0].IsActivated.Subscribe(isAny => noSetSkills.IsActive = !isAny).AddTo(this);
    }

    void RunList()
    {
        var list = model.ScenecardListModel;
        scenecardListPresenter.Initialize(list);
        scenecardListPresenter.Run();
        sortAndFilterPanelPresenter.Initialize(model.SortAndFilterPanelModel);
        sortAndFilterPanelPresenter.Run();
        dungeonDeckLimitPresenter.Node.IsActive = model.EnableDungeonDeckLimit;
        dungeonDeckLimitPresenter.Initialize(model.DungeonDeckLimitModel);
        dungeonDeckLimitPresenter.Run();
        list.OnIconClick.Where(card => model.CheckEquipmentScenecard(card.Id))
            .Subscribe(card => model.UpdateEquippedScenecardStatus(card.Id).Forget())
            .AddTo(this);
        list.OnIconLongTap.Subscribe(model.LoadScenecardDetailsScene).AddTo(this);
        model.SideMenuModel.SeriesId.Subscribe(id => searchingRoot.IsActive = id > 0).AddTo(this);
        model.SideMenuModel.SeriesName.Subscribe(name => searchingText.Text = name).AddTo(this);
    }

    void RunPanels()
    {
        scenecardSideMenu.Run(model);
        setSkill.Run(model.SetSkillModel);
        setSkillButton.OnClick.Subscribe(this, () => model.ToggleSetSkill(true));
        model.IsSideMenuOpen.Subscribe(scenecardSideMenu.Node.SetActive).AddTo(this);
        model.IsSetSkillOpen.Subscribe(setSkill.Node.SetActive).AddTo(this);
    }

    void OnClickDecideButton()
    {
        if (model.ScenecardEquipmentRepository.SameEquipmentScenecardUniqueIdList is [_, ..] taken)
            OpenEquipmentConfirmDialog(taken).Forget();
        else
            Decide().Forget();
    }

    async Task OpenEquipmentConfirmDialog(long[] taken)
    {
        var question = new ScenecardEquipmentConfirmDialogModel();
        question.OnYesButton.Subscribe(_ => Decide().Forget());
        await ScenecardEquipmentConfirmDialogPresenter.Create(question);
        await question.SetData(taken);
    }

    async Task Decide()
    {
        await model.DecideEquipmentAsync();
        await model.Back();
    }

    void OpenAutoEquipmentDialog()
    {
        var question = new TwoButtonDialogModel(
            GetText<UnitsText>("AutoEquipment"),
            GetText<UnitsText>("AutoEquipmentAttention"),
            GetText<CommonText>("Yes"),
            GetText<CommonText>("No")
        );
        question.OnExecute.Subscribe(_ => Recommend().Forget());
        TwoButtonDialogPresenter.Create(question).Forget();
    }

    async Task Recommend()
    {
        await model.AutoEquipmentAsync();
        ScenecardEquipmentSceneModel.CreateTextToast(GetText<UnitsText>("AutoScenecardsSavedToast"));
    }
}
