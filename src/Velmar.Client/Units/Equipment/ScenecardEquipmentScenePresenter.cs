using Stowmere;
using Velmar.Decks;
using Velmar.Dialogs;
using Velmar.Dungeons;
using Velmar.SortAndFilters;
using Velmar.Units;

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
    readonly RectNode activeSetSkills;
    readonly ScenecardEquipmentPilotPresenter pilotIconPresenter;
    readonly ScenecardEquipmentEquippedScenecardPresenter equippedScenecardPresenter;
    readonly ScenecardEquipmentStatusPresenter statusPresenter;
    readonly IconListPresenter scenecardListPresenter;
    readonly SortAndFilterPanelPresenter sortAndFilterPanelPresenter;
    readonly DungeonDeckLimitPresenter dungeonDeckLimitPresenter;
    readonly RectNode dungeonDeckLimitRow;
    readonly UnitStatusPresenter unitStatusPresenter;
    readonly ScenecardSideMenuPresenter scenecardSideMenu;
    readonly SetSkillPresenter setSkill;
    readonly ActivatedSetSkillPresenter[] activatedSetSkillPresenters;

    readonly Image SetSkillBackground;
    readonly Image SideMenuBackground;
    readonly CompositeDisposable disposable = [];
    readonly UnitDetailsBgModel bgModel = new();

    internal TutorialScenecardEquipment CreateTutorial() =>
        new((RectNode)decideButton.Node, decideButton, scenecardListPresenter.IconScrollView, activeSetSkills);

    /// <summary>The list of the cards that can be equipped.</summary>
    public ScenecardEquipmentEquipableSCIconListModel ScenecardListModel => model.ScenecardListModel;

    /// <summary>The screen prepares through this presenter, and is bound again each time it is entered.</summary>
    public override void Initialize(ScenecardEquipmentSceneModel sceneModel)
    {
        base.Initialize(sceneModel);
        model.PrepareSubject.Subscribe(loader => Start(() => OnPrepare(loader))).AddTo(this);
        model.FromPreviousSubject.Subscribe(_ => Run()).AddTo(this);
        model.FromNextSubject.Subscribe(_ => Run()).AddTo(this);
        autoEquipmentButton.SetInteractable(model.EnableAutoEquip);
        dungeonDeckLimitRow.IsActive = model.EnableDungeonDeckLimit;
        dungeonDeckLimitPresenter.WordsAtLeft();
    }

    /// <summary>Prepares every part of the screen in turn; the screen opens only once this has ended.</summary>
    public async Task OnPrepare(IAssetManager assetManager)
    {
        model.RefreshContents.Subscribe(_ => Scope.Current.Start(() => model.UpdateVariableContents())).AddTo(this);
        model.UnitStatusUpdated.Subscribe(scenecardSideMenu.UpdateUnitStatus).AddTo(this);
        model
            .ScenecardSortAndFilterModel.OnExecuteSortAndFilterDialog.Subscribe(_ => model.UpdateScenecardList())
            .AddTo(this);
        model
            .SideMenuModel.FindBySeriesId.Subscribe(menu => model.FindBySeriesID(menu.SeriesId.CurrentValue))
            .AddTo(this);
        model.SideMenuModel.ResetFindBySeriesId.Subscribe(_ => model.ResetFindBySeriesID()).AddTo(this);
        bgModel.ChangeBackGroundSubject.Subscribe(sprite => backGroundImage.Sprite = sprite).AddTo(this);
        RunChildren();

        bgModel.LoadBackGround(assetManager);
        model.ScenecardSortAndFilterModel.Prepare(assetManager);
        model.PilotModel.Prepare(assetManager);
        model.PilotModel.SetData(model.ScenecardEquipmentRepository.CharacterId);
        model.EquippedScenecardModel.Prepare(assetManager);
        await model.EquippedScenecardModel.SetAllData(
            model.ScenecardEquipmentRepository.EquipmentScenecardUniqueIdList,
            isResetSlot: true
        );
        model.StatusModel.SetData(model.ScenecardEquipmentRepository.EquippedScenecardParameter);
        model.RefreshPilotData();
        await model.ScenecardListModel.Refresh(assetManager);
        await model.SetSkillModel.PrepareSetSkillList(assetManager);
        await assetManager.Wait();
        setSkill.Prepare(model.SetSkillModel);
        setSkill.Run();
        UpdateDetailsButtonState(forceSet: false);
        model.UpdateScenecardList();
        UpdateUnequipButtonState();
        model.IsPrepareFinish = true;
    }

    /// <summary>Binds the screen's own widgets, dropping those of an earlier visit.</summary>
    public override void Run()
    {
        disposable.Clear();
        SetSkillBackground.Sprite = SideMenuBackground.Sprite = model.SideMenuBackground;
        var list = model.ScenecardListModel;
        list.OnIconClick.Subscribe(card => Start(() => ChooseScenecard(card))).AddTo(disposable);
        list.OnIconLongTap.Subscribe(GoToScenecardDetailsScene).AddTo(disposable);
        model.EquippedScenecardModel.OnIconLongTap.Subscribe(GoToScenecardDetailsScene).AddTo(disposable);
        model
            .EquippedScenecardModel.SelectIdxSubject.Subscribe(_ =>
            {
                model.UpdateScenecardList();
                UpdateDetailsButtonState(forceSet: false);
                UpdateUnequipButtonState();
            })
            .AddTo(disposable);
        autoEquipmentButton.OnClick.Subscribe(_ => OpenAutoEquipmentDialog()).AddTo(disposable);
        unequipButton.OnClick.Subscribe(_ => Start(() => Unequip())).AddTo(disposable);
        cancelButton.OnClick.Subscribe(_ => Scope.Current.Start(() => model.Back())).AddTo(disposable);
        decideButton.OnClick.Subscribe(_ => OnClickDecideButton()).AddTo(disposable);
        setSkillButton.OnClick.Subscribe(_ => model.ToggleSetSkill(true)).AddTo(disposable);
        model.IsSideMenuOpen.Subscribe(scenecardSideMenu.Node.SetActive).AddTo(disposable);
        model.IsSetSkillOpen.Subscribe(setSkill.Node.SetActive).AddTo(disposable);
        model.SideMenuModel.SeriesId.Subscribe(id => searchingRoot.IsActive = id > 0).AddTo(disposable);
        model.SideMenuModel.SeriesName.Subscribe(name => searchingText.Text = name).AddTo(disposable);
        GraphicBlinker.StartBlink();
    }

    protected override void OnDestroy()
    {
        disposable.Dispose();
        GraphicBlinker.StopBlink();
    }

    /// <summary>The parts that bind themselves, once for the screen's life.</summary>
    void RunChildren()
    {
        equippedScenecardPresenter.Initialize(model.EquippedScenecardModel);
        equippedScenecardPresenter.Run();
        pilotIconPresenter.Run(model.PilotModel);
        statusPresenter.Initialize(model.StatusModel);
        statusPresenter.Run();
        scenecardListPresenter.Initialize(model.ScenecardListModel);
        scenecardListPresenter.Run();
        sortAndFilterPanelPresenter.Initialize(model.SortAndFilterPanelModel);
        sortAndFilterPanelPresenter.Run();
        foreach (var (row, skill) in activatedSetSkillPresenters.Zip(model.ActiveSetSkillModels))
        {
            row.Initialize(skill);
            row.Run();
        }
        dungeonDeckLimitPresenter.Initialize(model.DungeonDeckLimitModel);
        dungeonDeckLimitPresenter.Run();
        unitStatusPresenter.IsPowerOnly = true;
        unitStatusPresenter.UpdateContent(model.UnitStatusModel, OpenDetails);
        scenecardSideMenu.Run(model);
    }

    /// <summary>The side menu details what the cards add; with nothing added there is nothing to open.</summary>
    void OpenDetails()
    {
        if (
            !ScenecardEquipmentSceneModel.IsDefaultScenecard(
                model.ScenecardEquipmentRepository.EquippedScenecardParameter
            )
        )
            model.ToggleSideMenu(true);
    }

    /// <summary>A card that the challenge refuses stays out; the model has said why.</summary>
    async Task ChooseScenecard(IconDataBase card)
    {
        if (!model.CheckEquipmentScenecard(card.Id))
            return;
        await model.UpdateEquippedScenecardStatus(card.Id);
        UpdateDetailsButtonState(forceSet: model.EquippedScenecardModel.SelectedIdx >= 0);
        UpdateUnequipButtonState();
    }

    async Task Unequip()
    {
        await model.UpdateEquippedScenecardStatus(0);
        UpdateDetailsButtonState(forceSet: false);
        UpdateUnequipButtonState();
    }

    /// <summary>With nothing that the cards add the details are shut, unless a card has just been chosen.</summary>
    void UpdateDetailsButtonState(bool forceSet) =>
        unitStatusPresenter.UpdateDetailsButtonState(
            !forceSet
                && ScenecardEquipmentSceneModel.IsDefaultScenecard(
                    model.ScenecardEquipmentRepository.EquippedScenecardParameter
                )
        );

    void UpdateUnequipButtonState()
    {
        var slots = model.EquippedScenecardModel;
        unequipButton.SetInteractable(
            slots.SelectedIdx >= 0 && slots.GetEquipmentScenecardUniqueIdList()[slots.SelectedIdx] != 0
        );
    }

    /// <summary>Cards in the list and in the slots are the player's own, shown as they are.</summary>
    void GoToScenecardDetailsScene(IconDataBase iconData) =>
        Start(() => model.LoadScenecardDetailsScene(iconData, isSceneCardScroll: false, isPulvo: false));

    void OnClickDecideButton()
    {
        if (model.ScenecardEquipmentRepository.SameEquipmentScenecardUniqueIdList is [_, ..] taken)
            Start(() => OpenEquipmentConfirmDialog(taken));
        else
            Start(() => Decide());
    }

    async Task OpenEquipmentConfirmDialog(long[] taken)
    {
        var question = new ScenecardEquipmentConfirmDialogModel();
        var answers = new CompositeDisposable();
        question.OnYesButton.Subscribe(_ => Start(() => Decide(question, answers))).AddTo(answers);
        // Closed without a yes, the dialog changes nothing.
        question.OnCloseStart.Subscribe(_ => answers.Dispose()).AddTo(answers);
        Start(() => ScenecardEquipmentConfirmDialogPresenter.Create(question));
        await question.SetData(taken);
    }

    async Task Decide()
    {
        await model.DecideEquipmentAsync();
        await model.Back();
    }

    async Task Decide(ScenecardEquipmentConfirmDialogModel question, CompositeDisposable answers)
    {
        await model.DecideEquipmentAsync();
        question.Close();
        await model.Back();
        answers.Dispose();
    }

    void OpenAutoEquipmentDialog()
    {
        var question = new TwoButtonDialogModel(
            GetText<UnitsText>("AutoEquipment"),
            GetText<UnitsText>("AutoEquipmentAttention"),
            GetText<CommonText>("Yes"),
            GetText<CommonText>("No")
        );
        var answers = new CompositeDisposable();
        question.OnCancel.Subscribe(_ => answers.Dispose()).AddTo(answers);
        question.OnExecute.Subscribe(_ => Start(() => Recommend(answers))).AddTo(answers);
        Start(() => TwoButtonDialogPresenter.Create(question));
    }

    /// <summary>The recommended cards are saved at once, and the player stays on the screen.</summary>
    internal async Task Recommend(IDisposable? answers = null)
    {
        await model.AutoEquipmentAsync();
        var repository = model.ScenecardEquipmentRepository;
        repository.Refresh(isRefreshEquipmentScenecards: true);
        model.PilotModel.SetData(repository.CharacterId);
        await model.EquippedScenecardModel.SetAllData(repository.EquipmentScenecardUniqueIdList, isResetSlot: true);
        model.StatusModel.SetData(repository.EquippedScenecardParameter);
        await model.ScenecardListModel.Refresh(model.AssetManager);
        await model.SetSkillModel.PrepareSetSkillList(model.AssetManager);
        await model.AssetManager.Wait();
        // The set-skill panel is bound already: its list is built again and its bindings renewed, not added to.
        setSkill.Prepare(model.SetSkillModel);
        setSkill.Run();
        UpdateDetailsButtonState(forceSet: false);
        model.RefreshPilotData();
        model.UpdateScenecardList();
        ScenecardEquipmentSceneModel.CreateTextToast(GetText<UnitsText>("AutoScenecardsSavedToast"));
        answers?.Dispose();
    }
}
