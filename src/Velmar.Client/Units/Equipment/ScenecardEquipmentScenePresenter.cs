using System.Globalization;
using System.Text.RegularExpressions;
using Stowmere;
using Velmar.Decks;
using Velmar.Dialogs;
using Velmar.Dungeons;
using Velmar.SortAndFilters;
using Velmar.Units;
using static Velmar.Decks.UnitStatusModel;
using static Velmar.Defines.FilterDefine;

namespace Velmar.ScenecardEquipment;

/// <summary>
/// Makes the parts of the equipment screen, binds them and keeps them in step with the slots; asks before the two
/// ways of saving.
/// </summary>
sealed partial class ScenecardEquipmentScenePresenter : ScenePresenterBase<ScenecardEquipmentSceneModel>
{
    readonly Image backGroundImage;
    readonly UnitDetailsBgModel bgModel = new();
    readonly Image SetSkillBackground;
    readonly Image SideMenuBackground;
    readonly ButtonComponent autoEquipmentButton;
    readonly ButtonComponent unequipButton;
    readonly ButtonComponent cancelButton;
    readonly ButtonComponent decideButton;
    readonly RectNode searchingRoot;
    readonly Label searchingText;
    readonly ScenecardEquipmentPilotPresenter pilotIconPresenter;
    ScenecardEquipmentPilotModel pilotIconModel = null!;
    readonly ScenecardEquipmentEquippedScenecardPresenter equippedScenecardPresenter;
    ScenecardEquipmentEquippedScenecardModel equippedScenecardModel = null!;
    readonly ScenecardEquipmentStatusPresenter statusPresenter;
    ScenecardEquipmentStatusModel statusModel = null!;
    readonly IconListPresenter scenecardListPresenter;
    ScenecardEquipmentEquipableSCIconListModel scenecardListModel = null!;
    readonly CompositeDisposable disposable = [];
    readonly DungeonDeckLimitPresenter dungeonDeckLimitPresenter;
    DungeonDeckLimitModel dungeonDeckLimitModel = null!;
    readonly RectNode dungeonDeckLimitInfo;
    readonly SortAndFilterPanelPresenter sortAndFilterPanelPresenter;
    ScenecardSortAndFilterModel scenecardSortAndFilterModel = null!;
    readonly UnitStatusPresenter unitStatusPresenter;
    readonly ScenecardSideMenuPresenter scenecardSideMenuPresenter;
    readonly RectNode scenecardSideMenu;
    readonly RectNode scenecardEmptyText;
    readonly SetSkillPresenter setSkillPresenter;
    SetSkillModel setSkillModel = null!;
    readonly RectNode setSkill;
    readonly ButtonComponent setSkillButton;
    readonly ActivatedSetSkillPresenter[] activatedSetSkillPresenters;
    readonly RectNode activeSetSkills;
    ScenecardSideMenuModel sideMenuModel = null!;
    UnitStatusModel unitStatusModel = null!;
    UnitStatusModel unitSideMenuStatusModel = null!;
    PilotParameterFactory pilotParameterFactory = null!;

    /// <summary>By slot, what the saved card is worth there. The list's arrows compare with it.</summary>
    int[] userEquippedScenecardCombatPowerList = [];

    /// <summary>A status text's number: every character but the digits, the point and the signs is dropped.</summary>
    static readonly Regex NotOfANumber = new("[^0-9.+-]");

    /// <summary>The list of the cards that can be equipped.</summary>
    public ScenecardEquipmentEquipableSCIconListModel ScenecardListModel => scenecardListModel;

    internal ScenecardEquipmentEquippedScenecardModel EquippedScenecardModel => equippedScenecardModel;
    internal ScenecardEquipmentPilotModel PilotIconModel => pilotIconModel;
    internal ScenecardEquipmentStatusModel StatusModel => statusModel;
    internal ScenecardSideMenuModel SideMenuModel => sideMenuModel;
    internal UnitStatusModel UnitStatusModel => unitStatusModel;
    internal UnitStatusModel UnitSideMenuStatusModel => unitSideMenuStatusModel;
    internal SetSkillModel SetSkillModel => setSkillModel;

    internal TutorialScenecardEquipment CreateTutorial() =>
        new((RectNode)decideButton.Node, decideButton, scenecardListPresenter.IconScrollView, activeSetSkills);

    /// <summary>Makes the screen's parts on its model; the screen prepares through this presenter.</summary>
    public override void Initialize(ScenecardEquipmentSceneModel sceneModel)
    {
        base.Initialize(sceneModel);
        var repository = model.ScenecardEquipmentRepository;
        model.PrepareSubject.Subscribe(loader => Start(() => OnPrepare(loader))).AddTo(this);
        model.FromPreviousSubject.Subscribe(_ => Run()).AddTo(this);
        model.FromNextSubject.Subscribe(_ => Run()).AddTo(this);

        pilotIconModel = new(repository);
        equippedScenecardModel = new(repository, isScenecardEditScene: true);
        equippedScenecardPresenter.Initialize(equippedScenecardModel);
        statusModel = new();
        statusPresenter.Initialize(statusModel);
        pilotParameterFactory = new();
        scenecardListModel = new(
            new IconRepository(new SceneCardIconFactory(ReferenceType.User, IconSize.Medium)),
            CreateIconScrollItemFunc,
            IsUsableScenecardIconModel,
            IsUsedScenecardIconModel
        );
        scenecardSortAndFilterModel = new(
            scenecardListModel,
            model.SortAndFilterPanelModel,
            SceneCardSceneType.Equipment
        );
        sortAndFilterPanelPresenter.Initialize(model.SortAndFilterPanelModel);
        dungeonDeckLimitModel = new(repository.ChallengeCondition.GetChallengeConditionGroupId());
        dungeonDeckLimitInfo.IsActive = model.EnableDungeonDeckLimit;
        dungeonDeckLimitPresenter.Initialize(dungeonDeckLimitModel);
        dungeonDeckLimitPresenter.WordsAtLeft();
        scenecardListPresenter.Initialize(scenecardListModel);
        autoEquipmentButton.SetInteractable(model.EnableAutoEquip);
        foreach (var (row, skill) in activatedSetSkillPresenters.Zip(model.ActiveSetSkillModels))
            row.Initialize(skill);
        PrepareUnitStatus();
        PrepareSetSkill();
    }

    /// <summary>The unit before and after the edited cards, on the screen and in the side menu, and the menu itself.</summary>
    void PrepareUnitStatus()
    {
        var unit = model.ScenecardEquipmentRepository.UnitData;
        unitStatusModel = new(unit, AttributeType.None, EUnitStatusType.detailed);
        unitSideMenuStatusModel = new(unit, AttributeType.None, EUnitStatusType.standard);
        unitStatusModel.AddBaseCombatPower(unit.CombatPower);
        unitSideMenuStatusModel.AddBaseCombatPower(unit.CombatPower);
        unitStatusPresenter.IsPowerOnly = true;
        unitStatusPresenter.UpdateContent(unitStatusModel, OpenDetails);
        unitStatusModel.Prepare();
        unitSideMenuStatusModel.Prepare();

        var repository = model.ScenecardEquipmentRepository;
        sideMenuModel = new(pilotIconModel.UnitData);
        sideMenuModel.UpdateSideMenuContents(
            repository.EquippedScenecardParameter,
            repository.FindEquippedSceneCards()
        );
        sideMenuModel.FindBySeriesId.Subscribe(menu => FindBySeriesID(menu.SeriesId.CurrentValue)).AddTo(this);
        sideMenuModel.ResetFindBySeriesId.Subscribe(_ => ResetFindBySeriesID()).AddTo(this);
        scenecardSideMenuPresenter.Initialize(sideMenuModel);
        scenecardSideMenuPresenter.UpdateContent(model, unitSideMenuStatusModel);
    }

    void PrepareSetSkill() => setSkillModel = new(model);

    /// <summary>Prepares every part of the screen in turn; the screen opens only once this has ended.</summary>
    public async Task OnPrepare(IAssetManager assetManager)
    {
        var repository = model.ScenecardEquipmentRepository;
        bgModel.ChangeBackGroundSubject.Subscribe(sprite => backGroundImage.Sprite = sprite).AddTo(this);
        model.RefreshContents.Subscribe(_ => Start(() => UpdateVariableContents())).AddTo(this);
        scenecardSortAndFilterModel.OnExecuteSortAndFilterDialog.Subscribe(_ => OnSortAndFilter()).AddTo(this);
        equippedScenecardPresenter.Run();
        pilotIconPresenter.Run(pilotIconModel);
        statusPresenter.Run();
        scenecardListPresenter.Run();
        sortAndFilterPanelPresenter.Run();
        foreach (var row in activatedSetSkillPresenters)
            row.Run();

        bgModel.LoadBackGround(assetManager);
        scenecardSortAndFilterModel.Prepare(assetManager);
        pilotIconModel.Prepare(assetManager);
        pilotIconModel.SetData(repository.CharacterId);
        equippedScenecardModel.Prepare(assetManager);
        await equippedScenecardModel.SetAllData(repository.EquipmentScenecardUniqueIdList, isResetSlot: true);
        statusModel.SetData(repository.EquippedScenecardParameter);
        TakeBaseline(repository.EquipmentScenecardUniqueIdList);
        await scenecardListModel.Refresh(assetManager);
        await setSkillModel.PrepareSetSkillList(assetManager);
        await assetManager.Wait();
        setSkillPresenter.Prepare(setSkillModel);
        setSkillPresenter.Run();
        UpdateDetailsButtonState(forceSet: false);
        UpdateScenecardList();
        UpdateUnequipButtonState();
        model.IsPrepareFinish = true;
    }

    /// <summary>Binds the screen's own widgets, dropping those of an earlier visit.</summary>
    public override void Run()
    {
        disposable.Clear();
        SetSkillBackground.Sprite = SideMenuBackground.Sprite = model.SideMenuBackground;
        scenecardListModel.OnIconClick.Subscribe(card => Start(() => ChooseScenecard(card))).AddTo(disposable);
        scenecardListModel.OnIconLongTap.Subscribe(GoToScenecardDetailsScene).AddTo(disposable);
        scenecardListModel
            .ItemModels.Subscribe(rows => scenecardEmptyText.IsActive = rows.Count == 0)
            .AddTo(disposable);
        equippedScenecardModel.OnIconLongTap.Subscribe(GoToScenecardDetailsScene).AddTo(disposable);
        autoEquipmentButton.OnClick.Subscribe(_ => OpenAutoEquipmentDialog()).AddTo(disposable);
        unequipButton.OnClick.Subscribe(_ => Start(() => Unequip())).AddTo(disposable);
        cancelButton.OnClick.Subscribe(_ => Start(() => model.Back())).AddTo(disposable);
        decideButton.OnClick.Subscribe(_ => Start(() => OnClickDecideButton())).AddTo(disposable);
        setSkillButton.OnClick.Subscribe(_ => model.ToggleSetSkill(true)).AddTo(disposable);
        dungeonDeckLimitPresenter.Run();
        model.IsSideMenuOpen.Subscribe(ToggleSideMenu).AddTo(disposable);
        model.IsSetSkillOpen.Subscribe(ToggleSetSkill).AddTo(disposable);
        equippedScenecardModel
            .SelectIdxSubject.Subscribe(_ =>
            {
                UpdateScenecardList();
                UpdateDetailsButtonState(forceSet: false);
                UpdateUnequipButtonState();
            })
            .AddTo(disposable);
        equippedScenecardModel
            .ToggleUpdateIconList.Subscribe(_ =>
                sideMenuModel.UpdateSideMenuContents(
                    model.ScenecardEquipmentRepository.EquippedScenecardParameter,
                    model.ScenecardEquipmentRepository.FindEquippedSceneCards()
                )
            )
            .AddTo(disposable);
        GraphicBlinker.StartBlink();
    }

    protected override void OnDisable() => disposable.Clear();

    protected override void OnDestroy()
    {
        disposable.Dispose();
        GraphicBlinker.StopBlink();
    }

    public void ToggleSideMenu(bool isActive) => scenecardSideMenu.SetActive(isActive);

    public void ToggleSetSkill(bool isActive) => setSkill.SetActive(isActive);

    /// <summary>The side menu details what the cards add; with nothing added there is nothing to open.</summary>
    void OpenDetails()
    {
        if (!IsDefaultScenecard(model.ScenecardEquipmentRepository.EquippedScenecardParameter))
            model.ToggleSideMenu(true);
    }

    /// <summary>
    /// Nothing that the cards add: no skill of any kind and none of the stat lines above 0. Shoot resistance counts as
    /// the others do, so that cards that raise it alone can still be looked into.
    /// </summary>
    public static bool IsDefaultScenecard(EquippedScenecardParameter scenecard) =>
        scenecard is { passiveSkills: [], setSkills: [], equipSetSkills: [] }
        && new[]
        {
            scenecard.Agility,
            scenecard.BlowResist,
            scenecard.BombResist,
            scenecard.CriticalHitRate,
            scenecard.SlashResist,
            scenecard.Strength,
            scenecard.ShootResist,
        }.All(line => isDefaultValue(line.Value));

    /// <summary>The number that a status text shows.</summary>
    public static float ConvertToInt(string text) =>
        float.Parse(NotOfANumber.Replace(text, ""), NumberStyles.Float, CultureInfo.InvariantCulture);

    public static bool isDefaultValue(string text) => ConvertToInt(text) == 0;

    /// <summary>A card of the list, as this screen's pilot sees it: whether the challenge lets it in and where it is.</summary>
    ScenecardEquipmentEquipableSCScrollItemModel CreateIconScrollItemFunc(IconDataBase card)
    {
        var repository = model.ScenecardEquipmentRepository;
        var cell = ScenecardEquipmentEquipableSCScrollItemModel.CreateFunc(
            (SceneCardIconModel)scenecardListModel.IconRepository.CreateIconModel(card),
            repository.CharacterId,
            isRemoveEquipmentItem: false,
            scQuantity: -1
        );
        var (usable, used) = (
            repository.ChallengeCondition.IsUsableScenecard(card.Id),
            repository.UsedUnits.IsUsedScenecard(card.Id)
        );
        cell.SetUsable(usable);
        cell.SetUsed(used);
        cell.SetGrayOut(!usable || used);
        cell.SetEquippedIndex(Array.IndexOf(repository.EquipmentScenecardUniqueIdList, card.Id));
        return cell;
    }

    /// <summary>A used card is never usable, whatever the challenge allows.</summary>
    public bool IsUsableScenecardIconModel(IconModelBase icon) =>
        !IsUsedScenecardIconModel(icon)
        && model.ScenecardEquipmentRepository.ChallengeCondition.IsUsableScenecard(icon.IconData.CurrentValue.Id);

    public bool IsUsedScenecardIconModel(IconModelBase icon) =>
        model.ScenecardEquipmentRepository.UsedUnits.IsUsedScenecard(icon.IconData.CurrentValue.Id);

    /// <summary>Brings every list cell in line with the slots and the selected one, then the set skills and the menu.</summary>
    public void UpdateScenecardList()
    {
        model.SetNeedBackSceneRefreshFlagTrue();
        var repository = model.ScenecardEquipmentRepository;
        var (slot, ids) = (equippedScenecardModel.SelectedIdx, repository.EquipmentScenecardUniqueIdList);
        // The card of the selected slot shows as selected, and none while that slot is empty or none is selected.
        scenecardListModel.SetSelectedIcon(slot < 0 ? -1 : ids[slot]);
        foreach (var cell in scenecardListModel.Cells)
        {
            cell.SetPowerComparison(
                slot < 0
                    ? 0
                    : repository.CalcScenecardWithPilotAndEquipScenecardPassiveStrength(cell.Id, slot)
                        - userEquippedScenecardCombatPowerList[slot]
            );
            cell.SetEquippedIndex(Array.IndexOf(ids, cell.Id));
        }
        var (totals, cards) = (repository.EquippedScenecardParameter, repository.FindEquippedSceneCards());
        model.UpdateActivatedSkillCardList(cards);
        sideMenuModel.UpdateSideMenuContents(totals, cards);
    }

    /// <summary>A card that the challenge refuses stays out; the model has said why.</summary>
    async Task ChooseScenecard(IconDataBase card)
    {
        if (!model.CheckEquipmentScenecard(card.Id))
            return;
        await UpdateEquippedScenecardStatus(card.Id);
        UpdateDetailsButtonState(forceSet: equippedScenecardModel.SelectedIdx >= 0);
        UpdateUnequipButtonState();
    }

    /// <summary>Puts a card in the selected slot, or with 0 empties it, and brings everything after the slots along.</summary>
    public async Task UpdateEquippedScenecardStatus(long id)
    {
        await equippedScenecardModel.SetData(id);
        UpdateAfterStatusByEquippedScenecard();
        if (IsSearching)
            FindBySeriesID(sideMenuModel.SeriesId.CurrentValue);
        UpdateScenecardList();
    }

    async Task Unequip()
    {
        await UpdateEquippedScenecardStatus(0);
        UpdateDetailsButtonState(forceSet: false);
        UpdateUnequipButtonState();
    }

    /// <summary>The unit before and after the cards of the slots, worked out here: nothing is asked of the server.</summary>
    public void UpdateAfterStatusByEquippedScenecard()
    {
        var repository = model.ScenecardEquipmentRepository;
        repository.SetEquippedScenecardId(equippedScenecardModel.GetEquipmentScenecardUniqueIdList());
        statusModel.SetData(repository.EquippedScenecardParameter);
        long[] ids =
        [
            .. equippedScenecardModel.EquippedScenecardIconModelList.CurrentValue.Select(icon =>
                icon?.IconData.CurrentValue is SceneCardIconData card ? card.UniqueId : 0
            ),
        ];
        var unit = unitStatusModel.UnitData.CurrentValue;
        var pilot = unit.Pilot!;
        var cards = repository.FindEquippedSceneCards();
        var edited = pilotParameterFactory.Create(
            pilot.CharacterId,
            pilot.Growth with
            {
                CreatedAt = null,
            },
            [.. ids.Select(id => cards.FirstOrDefault(card => card.UniqueId == id))],
            pilot.Rarity
        );
        var pilotData = new DeckPilotData(edited, isUsed: false);
        unit.UpdatePilot(pilotData, forceChange: true);
        unitSideMenuStatusModel.UnitData.CurrentValue.UpdatePilot(pilotData, forceChange: true);
        unitStatusModel.UpdateAfterStatus(unitStatusModel.UnitData.CurrentValue);
        unitSideMenuStatusModel.UpdateAfterStatus(unitSideMenuStatusModel.UnitData.CurrentValue);
        scenecardSideMenuPresenter.UpdateUnitStatus(unitSideMenuStatusModel);
    }

    /// <summary>With nothing that the cards add the details are shut, unless a card has just been chosen.</summary>
    public void UpdateDetailsButtonState(bool forceSet) =>
        unitStatusPresenter.UpdateDetailsButtonState(
            !forceSet && IsDefaultScenecard(model.ScenecardEquipmentRepository.EquippedScenecardParameter)
        );

    public void UpdateUnequipButtonState()
    {
        var slots = equippedScenecardModel;
        unequipButton.SetInteractable(
            slots.SelectedIdx >= 0 && slots.GetEquipmentScenecardUniqueIdList()[slots.SelectedIdx] != 0
        );
    }

    /// <summary>Cards in the list and in the slots are the player's own, shown as they are.</summary>
    public void GoToScenecardDetailsScene(IconDataBase iconData) =>
        Start(() => model.LoadScenecardDetailsScene(iconData, isSceneCardScroll: false, isPulvo: false));

    /// <summary>A new order may bring other cells: a running search marks them again.</summary>
    void OnSortAndFilter()
    {
        model.SetNeedBackSceneRefreshFlagTrue();
        if (IsSearching)
            FindBySeriesID(sideMenuModel.SeriesId.CurrentValue);
    }

    /// <summary>Before any search the series is 0, and after one is cancelled -1.</summary>
    bool IsSearching => sideMenuModel.SeriesId.CurrentValue is not (0 or -1);

    /// <summary>Marks the cards of a series, in the list and in the slots, and says which series it is.</summary>
    public void FindBySeriesID(int seriesId)
    {
        foreach (var cell in scenecardListModel.Cells)
            cell.SetSameId(false);
        HashSet<long> found =
        [
            .. model
                .ScenecardEquipmentRepository.FindMatchingScenecardParameters(seriesId)
                .Select(card => card.UniqueId),
        ];
        foreach (var cell in scenecardListModel.Cells.Where(cell => found.Contains(cell.Id)))
            cell.SetSameId(true);
        foreach (
            var icon in equippedScenecardModel.EquippedScenecardIconModelList.CurrentValue.OfType<SceneCardIconModel>()
        )
            icon.SetSameSkillIcon(found.Contains(icon.IconData.CurrentValue.Id));
        searchingText.Text = sideMenuModel.SeriesName.CurrentValue;
        searchingRoot.IsActive = true;
    }

    public void ResetFindBySeriesID()
    {
        foreach (var cell in scenecardListModel.Cells)
            cell.SetSameId(false);
        foreach (
            var icon in equippedScenecardModel.EquippedScenecardIconModelList.CurrentValue.OfType<SceneCardIconModel>()
        )
            icon.SetSameSkillIcon(false);
        searchingRoot.IsActive = false;
    }

    async Task OnClickDecideButton()
    {
        if (model.ScenecardEquipmentRepository.SameEquipmentScenecardUniqueIdList is [_, ..] taken)
        {
            await OpenEquipmentConfirmDialog(taken);
            return;
        }
        await model.DecideEquipmentAsync();
        statusModel.DecideData();
        await model.Back();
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
        pilotIconModel.SetData(repository.CharacterId);
        await equippedScenecardModel.SetAllData(repository.EquipmentScenecardUniqueIdList, isResetSlot: true);
        statusModel.SetData(repository.EquippedScenecardParameter);
        await scenecardListModel.Refresh(model.AssetManager);
        await setSkillModel.PrepareSetSkillList(model.AssetManager);
        await model.AssetManager.Wait();
        // The set-skill panel is bound already: its list is built again and its bindings renewed, not added to.
        setSkillPresenter.Prepare(setSkillModel);
        setSkillPresenter.Run();
        UpdateDetailsButtonState(forceSet: false);
        RefreshPilotData();
        UpdateScenecardList();
        CreateTextToast(GetText<UnitsText>("AutoScenecardsSavedToast"));
        answers?.Dispose();
    }

    /// <summary>Rebuilds the pilot as saved, makes its cards the power baseline and shows the slots' status.</summary>
    public void RefreshPilotData()
    {
        var repository = model.ScenecardEquipmentRepository;
        var saved = pilotParameterFactory.Create(repository.CharacterId, isMaster: false);
        var unit = unitStatusModel.UnitData.CurrentValue;
        unit.UpdatePilot(new(saved), forceChange: true);
        unitStatusModel.AddBaseCombatPower(unit.CombatPower);
        unitSideMenuStatusModel.AddBaseCombatPower(unit.CombatPower);
        TakeBaseline([
            .. new[] { saved.Scenecard_1, saved.Scenecard_2, saved.Scenecard_3, saved.Scenecard_4 }.Select(card =>
                card?.UniqueId ?? 0
            ),
        ]);
        sideMenuModel.PilotStatus.UpdateBaseValue(saved.EquippedSceneCards);
        UpdateAfterStatusByEquippedScenecard();
    }

    /// <summary>Makes the given cards, by slot, what later edits are compared with.</summary>
    void TakeBaseline(long[] savedIds) =>
        userEquippedScenecardCombatPowerList = [
            .. savedIds.Select(
                model.ScenecardEquipmentRepository.CalcScenecardWithPilotAndEquipScenecardPassiveStrength
            ),
        ];

    /// <summary>The cards that a visit to a card's details changed are shown again; the edited slots are kept.</summary>
    public async Task UpdateVariableContents()
    {
        var repository = model.ScenecardEquipmentRepository;
        equippedScenecardModel.ScenecardIconFactory.Refresh();
        await equippedScenecardModel.SetAllData(repository.EquipmentScenecardUniqueIdList, isResetSlot: false);
        statusModel.SetData(repository.EquippedScenecardParameter);
        model.UpdateActivatedSkillCardList(repository.FindEquippedSceneCards());
        RefreshPilotData();
        await scenecardListModel.Refresh(model.AssetManager);
        UpdateScenecardList();
        await model.AssetManager.Wait();
        if (IsSearching)
            FindBySeriesID(sideMenuModel.SeriesId.CurrentValue);
        else
            ResetFindBySeriesID();
    }

    public static void CreateTextToast(string text) => ScenecardEquipmentSceneModel.CreateTextToast(text);
}
