/*
 * Carries the card level-up from choosing materials to the result toast. Rows made by MakeItemRow
 * and MakeCardRow report experience and coins to ParameterModel, the preview, while
 * baseParameterModel keeps the card without them. Prepare supplies the card and asset manager that
 * later steps read, and Run connects the lists to the flags. Decision checks the plan and opens a
 * dialog, whose close leads through AfterDecision to Done; that sends the growth and starts the
 * presentation. ShowArvEnhanceResultToast then compares the two models and, once closed, sets both
 * back to the card as it stands.
 */
using Stowmere;
using Velmar.Apis.Scenecard.Enhance;
using Velmar.Dialogs;
using Velmar.Enhance;
using Velmar.Items;
using Velmar.SortAndFilters;
using Velmar.Toast;
using Velmar.Units;
using static Velmar.Defines.FilterDefine;

namespace Velmar.SceneCardGrowing;

/// <summary>
/// The level-up tab: experience items or other cards are chosen, the preview shows what they would give, and once the
/// server has grown the card its presentation and result follow. The server decides the result; the screen only shows it.
/// </summary>
[ReadOnlyViews]
public sealed partial class SceneCardEnhanceModel
{
    /// <summary>The most cards that one level-up may feed.</summary>
    public const int MostCards = 99;

    readonly ISceneCardGrowingRepository sceneCardGrowingRepository;
    readonly IIconRepository itemIconRepository = new IconRepository(
        new ItemIconFactory(ReferenceType.MasterAndUser, isDisplay: false)
    );
    readonly IIconRepository sceneCardIconRepository;
    /// <summary>
    /// The card without the chosen materials: rows report to ParameterModel alone, so this one
    /// gives the toast its values from before the growth and tells Decision whether the card is
    /// already at its highest level.
    /// </summary>
    readonly SceneCardEnhanceParameterModel baseParameterModel;
    readonly ReactiveProperty<bool> isEnableEnhance = new();
    /// <summary>
    /// True once the server has answered a growth, and false again when the result toast has
    /// closed.
    /// </summary>
    readonly Subject<bool> isRaycastBlock = new();
    readonly Subject<Unit> onRefresh = new();
    readonly ReactiveProperty<bool> overCost = new();
    readonly ReactiveProperty<bool> isStartEffect = new();
    readonly ReactiveProperty<Sprite?> effectImage = new();
    readonly CompositeDisposable disposables = [];
    readonly string filterCaptionFormat = GetText<CommonText>(CommonText.FilterBy);
    readonly string filerOnText = GetText<SortAndFilterText>(SortAndFilterText.FilterOn);
    readonly string filerOffText = GetText<SortAndFilterText>(SortAndFilterText.FilterOff);
    readonly string sortCaptionFormat = GetText<CommonText>(CommonText.SortBy);
    IAssetManager assetManager = null!;
    /// <summary>
    /// The plain twin of isEnableEnhance, written with it in SetHasSelect and read by Decision.
    /// </summary>
    bool hasSelectItem;
    bool isGrateSuccess;
    /// <summary>
    /// Holds the planned level while the decision dialog is open, then the level reached once Done
    /// has the answer.
    /// </summary>
    int nextLevel;
    /// <summary>
    /// Keeps a second tap from opening another decision dialog. It is set as one opens and cleared
    /// when its close has ended.
    /// </summary>
    bool isShowDecisionDialog;
    /// <summary>
    /// Copied from the dialog as it closes, and used up by the next MightReopenDecisionDialog.
    /// </summary>
    bool isMightShowDecisionReopen;

    public SceneCardEnhanceModel(
        SceneCardGrowingSceneData data,
        ISceneCardGrowingRepository repository,
        IIconRepository sceneCardIconRepository
    )
    {
        (sceneCardGrowingRepository, this.sceneCardIconRepository) = (repository, sceneCardIconRepository);
        // The row makers are handed over as callbacks and read ParameterModel, which is set
        // further down, so no row may be built before the constructor has passed that point.
        ItemMaterialIconListModel = new(
            ItemMaterialIconListModel.EnhanceType.SceneCardNormal,
            itemIconRepository,
            MakeItemRow
        );
        SceneCardMaterialIconListModel = new(sceneCardIconRepository, MakeCardRow, repository.GetContainIds(data.Id))
        {
            MaxSelectCount = MostCards,
        };
        ParameterModel = new(sceneCardIconRepository, repository, data.Id);
        baseParameterModel = new(sceneCardIconRepository, repository, data.Id);
        TabListModel = new(
            [new TabModel(_ => ChangeMaterialTab(0)), new TabModel(_ => ChangeMaterialTab(1))],
            firstViewIndex: 0
        );
        // Stands just until Prepare puts the comparer of the sort dialog in its place.
        SceneCardMaterialIconListModel.SortComparer = UnitSort.Instance.GetComparer(SortKeyType.SceneCardRarity);
        SetDescending(true);
    }

    /// <summary>
    /// Null until it is first set, as Prepare does. ResetPanels and MakeItemRow allow for that,
    /// while AutoSelect, the decision dialogs and Done read it straight away.
    /// </summary>
    public SceneCardIconData EnhanceSceneCardData { get; set; } = null!;

    public ItemMaterialIconListModel ItemMaterialIconListModel { get; }

    public SceneCardMaterialIconListModel SceneCardMaterialIconListModel { get; }

    /// <summary>The card with the chosen materials; the one shown.</summary>
    public SceneCardEnhanceParameterModel ParameterModel { get; }

    public Observable<bool> IsRaycastBlock => isRaycastBlock;

    /// <summary>Once for each growth, before this tab refreshes: the screen reads the card again.</summary>
    public Observable<Unit> OnRefresh => onRefresh;

    /// <summary>
    /// The running sum of the chosen materials' prices, which the rows raise and lower through
    /// UpdateCost.
    /// </summary>
    public ReadOnlyReactiveProperty<int> Cost => ParameterModel.UnitLevelModel.SumCost;

    /// <summary>Items, then cards.</summary>
    public TabListModel TabListModel { get; }

    public SortAndFilterPanelModel SortAndFilterPanelModel { get; } = new();

    /// <summary>The level reached, for the presentation.</summary>
    public int NextLevel => nextLevel;

    public bool IsGreatSuccess => isGrateSuccess;

    /// <summary>
    /// 0 for items and 1 for cards, the order in which the constructor lists the tabs.
    /// </summary>
    int MaterialTab => TabListModel.TabIndex.CurrentValue;

    public async Task Prepare(SceneCardIconData data, IAssetManager assets)
    {
        assetManager = assets;
        EnhanceSceneCardData = data;
        // The order last chosen in this tab's own sort dialog, which that dialog shows as chosen.
        var sortKeys = new EnhanceSceneCardSortKeySelectorModel();
        SceneCardMaterialIconListModel.SortComparer = sortKeys.CurrentComparer;
        SortAndFilterPanelModel.SetSortText(string.Format(sortCaptionFormat, sortKeys.CurrentComparerName));
        var filter = new SceneCardFilterSelectorModel(SceneCardSceneType.ListScene);
        // Filter, comparer and direction are all in place before Refresh below, so the first list
        // is built with them and agrees with the captions on the panel.
        SceneCardMaterialIconListModel.ContentFilter = filter.FilterFunction;
        SortAndFilterPanelModel.SetFilterText(GetFilterCaption(filter.IsFiltering));
        SetDescending(true);
        ParameterModel.Prepare(assets);
        baseParameterModel.Prepare(assets);
        await Refresh();
        TabListModel.SetTabIndex(0);
    }

    public async Task Refresh()
    {
        await ItemMaterialIconListModel.Refresh(assetManager);
        await RefreshCards();
        await assetManager.Wait();
    }

    /// <summary>The card list alone, as when a card's details have changed it.</summary>
    public async Task RefreshCards()
    {
        await SceneCardMaterialIconListModel.Refresh(assetManager);
        await assetManager.Wait();
    }

    public void Run()
    {
        baseParameterModel.Run();
        // Both lists write the same flag and the last to report decides it. Changing tabs clears
        // both, so a choice left in the hidden list does not keep the button enabled.
        ItemMaterialIconListModel.SelectCount.Subscribe(count => SetHasSelect(count != 0)).AddTo(disposables);
        SceneCardMaterialIconListModel.HasSelectIcon.Subscribe(SetHasSelect).AddTo(disposables);
        // Coins are compared each time the cost changes, and a cost equal to the holdings can
        // still be paid: with 500 coins, 500 is not over but 501 is.
        Cost.Subscribe(cost => overCost.Value = sceneCardGrowingRepository.GetGameCoin() < cost).AddTo(disposables);
        ResetPanels();
        SortAndFilterPanelModel.OnClickSortButton.Subscribe(_ => Scope.Current.Start(() => Sort())).AddTo(disposables);
        SortAndFilterPanelModel
            .OnClickOrderButton.Subscribe(_ => Scope.Current.Start(() => Order()))
            .AddTo(disposables);
    }

    /// <summary>
    /// Opens the sort and filter dialog; a choice made there orders and filters the card list, whose refresh lets its
    /// chosen cards go. Ends once the dialog has closed.
    /// </summary>
    public async Task Sort()
    {
        // The dialog works on these same two selectors, so once it closes they hold the player's
        // choice.
        var (sortKeys, filter) = (
            new EnhanceSceneCardSortKeySelectorModel(),
            new SceneCardFilterSelectorModel(SceneCardSceneType.ListScene)
        );
        var dialog = new SortAndFilterDialogModel(sortKeys, filter);
        // Subscribed before the dialog is created, so its close cannot be missed. A cancelled
        // close is filtered out and leaves list and captions alone.
        dialog
            .OnCloseStart.Where(_ => !dialog.IsCancel)
            .Take(1)
            .Subscribe(_ =>
                Scope.Current.Start(async () =>
                {
                    var list = SceneCardMaterialIconListModel;
                    (list.SortComparer, list.ContentFilter) = (sortKeys.CurrentComparer, filter.FilterFunction);
                    SortAndFilterPanelModel.SetFilterText(GetFilterCaption(filter.IsFiltering));
                    SortAndFilterPanelModel.SetSortText(string.Format(sortCaptionFormat, sortKeys.CurrentComparerName));
                    // Runs in a scope of its own: Sort ends with the dialog's close and does not
                    // wait for this refresh.
                    await list.Refresh(assetManager);
                    await assetManager.Wait();
                })
            );
        Scope.Current.Start(() => SortAndFilterDialogPresenter.Create(dialog));
        await dialog.OnCloseEnd.WaitAsync();
    }

    /// <summary>Turns the card list round; the refresh lets its chosen cards go.</summary>
    public async Task Order()
    {
        SetDescending(!SceneCardMaterialIconListModel.IsDescending.CurrentValue);
        await SceneCardMaterialIconListModel.Refresh(assetManager);
        await assetManager.Wait();
    }

    public string GetFilterCaption(bool isFilterOn) =>
        string.Format(filterCaptionFormat, isFilterOn ? filerOnText : filerOffText);

    /// <summary>
    /// List and panel are turned together here, so that the direction shown is the one the cards
    /// are in.
    /// </summary>
    void SetDescending(bool descends)
    {
        SceneCardMaterialIconListModel.SetDescending(descends);
        SortAndFilterPanelModel.SetDescending(descends);
    }

    /// <summary>Clears both lists' choices and shows the card as it is.</summary>
    public void RefreshData() => ChangeMaterialTab(0);

    public void SetEffectImage(Sprite? image) => effectImage.Value = image;

    /// <summary>
    /// The first check that fails gives the message. A card at its highest level with 1000 coins
    /// against a cost of 1200 therefore hears about the coins, not the level. With a dialog already
    /// open, a further tap does nothing.
    /// </summary>
    public void Decision()
    {
        if (sceneCardGrowingRepository.GetGameCoin() < Cost.CurrentValue)
            ShowInvalidToast(0);
        else if (baseParameterModel.IsLevelMax)
            ShowInvalidToast(2);
        else if (!hasSelectItem)
            ShowInvalidToast(1);
        else if (!isShowDecisionDialog)
            ShowDecisionDialog();
    }

    public void ShowDecisionDialog()
    {
        isShowDecisionDialog = true;
        // What the plan would reach; Done replaces it with the level that the growth did reach.
        nextLevel = ParameterModel.NextLevel;
        if (MaterialTab == 1)
            ShowDecisionDialogBySceneCard();
        else
            ShowDecisionDialogByItem();
    }

    public void ShowDecisionDialogByItem()
    {
        // Set here as well as in ShowDecisionDialog, because the dialog is handed this very method
        // as a callback and a call through that goes round the other.
        isShowDecisionDialog = true;
        var chosen = ItemMaterialIconListModel.GetSelectItemData();
        var coins = sceneCardGrowingRepository.GetGameCoin();
        // Takes the coins held and those left over: with 5000 held and a cost of 1200, these are
        // 5000 and 3800.
        var dialog = new ArvEnhanceDecisionDialogModel(
            chosen.ToDictionary(),
            coins,
            coins - Cost.CurrentValue,
            ParameterModel.UnitLevelModel.ExpParamModel.TotalParam,
            itemIconRepository,
            ShowDecisionDialogByItem
        );
        AfterDecision(
            dialog,
            () =>
                DoneEnhanceByItem(
                    EnhanceSceneCardData.UniqueId,
                    [
                        .. chosen.Select(item => new SecenecardEnhanceItem(
                            (int)item.Item.IconData.CurrentValue.Id,
                            item.Count
                        )),
                    ]
                )
        );
    }

    public void ShowDecisionDialogBySceneCard()
    {
        // Set here too, since MightReopenDecisionDialog comes straight to this method.
        isShowDecisionDialog = true;
        var cards = SceneCardMaterialIconListModel.GetSelectIconModelSortBySelectNumber();
        var coins = sceneCardGrowingRepository.GetGameCoin();
        var dialog = new ArvEnhanceDecisionDialogModel(
            cards,
            coins,
            coins - Cost.CurrentValue,
            ParameterModel.UnitLevelModel.ExpParamModel.TotalParam,
            sceneCardIconRepository
        );
        // The ids are read from the list when the growth starts, not from the cards handed to the
        // dialog, so a choice changed in between is the one sent.
        AfterDecision(
            dialog,
            () =>
                DoneEnhanceBySceneCard(
                    EnhanceSceneCardData.UniqueId,
                    [.. SceneCardMaterialIconListModel.GetSelectIconModel().Select(card => card.UniqueId)]
                )
        );
    }

    /// <summary>
    /// Opens the card dialog again if the last one closed asking for it. The flag is dropped first,
    /// so one request reopens it once.
    /// </summary>
    public void MightReopenDecisionDialog()
    {
        if (!isMightShowDecisionReopen)
            return;
        isMightShowDecisionReopen = false;
        ShowDecisionDialogBySceneCard();
    }

    /// <summary>
    /// Item and card growths differ just in the request; each hands Done a call that answers
    /// whether the growth was a great success.
    /// </summary>
    public Task DoneEnhanceByItem(long id, SecenecardEnhanceItem[] items) =>
        Done(async () => (await sceneCardGrowingRepository.EnhanceByItem(id, items)).Action.IsGreatSuccess);

    public Task DoneEnhanceBySceneCard(long id, long[] materials) =>
        Done(async () => (await sceneCardGrowingRepository.EnhanceBySceneCard(id, materials)).Action.IsGreatSuccess);

    /// <summary>Hands the preview the experience that a great success added beyond the plan.</summary>
    public void GrateResult(int afterExp, int beforeExp) =>
        ParameterModel.UnitLevelModel.GreatSuccess(
            afterExp - beforeExp - ParameterModel.UnitLevelModel.ExpParamModel.TotalParam
        );

    /// <summary>
    /// Sets the presentation going and locks the header. ShowArvEnhanceResultToast ends the
    /// presentation, but the header stays locked until the toast has closed.
    /// </summary>
    public void ShowEffect()
    {
        isStartEffect.Value = true;
        CommonHeaderModel.Instance.SetInteractable(false);
    }

    /// <summary>
    /// The values before and after, over the tab as the growth left it; once the toast has closed, the preview's lines
    /// show the grown card as it is.
    /// </summary>
    public void ShowArvEnhanceResultToast()
    {
        isStartEffect.Value = false;
        var (before, after) = (baseParameterModel, ParameterModel);
        // A preview that shows no changed parameter falls back to the card's own, and the toast
        // then has the same values on both sides.
        var (was, now) = (before.BaseParameter, after.ShownParameter ?? before.BaseParameter);
        var toast = new SceneCardEnhanceStrengthResultToastModel(
            isGrateSuccess,
            before.NextLevel,
            nextLevel,
            before.MaxLevel,
            before.CombatModel.Parameter.CurrentValue,
            after.CombatModel.Parameter.CurrentValue,
            was.MainParameter.GetValueText,
            now.MainParameter.GetValueText,
            now.MainParameter.GetTypeText,
            was.MainParameter.Value,
            now.MainParameter.Value,
            was.SubParameter1.GetValueText,
            now.SubParameter1.GetValueText,
            now.SubParameter1.GetTypeText,
            was.SubParameter1.Value,
            now.SubParameter1.Value,
            was.SubParameter2.GetValueText,
            now.SubParameter2.GetValueText,
            now.SubParameter2.GetTypeText,
            was.SubParameter2.Value,
            now.SubParameter2.Value,
            now.SubParameter2.GetValueText != "",
            was.SubParameter3.GetValueText,
            now.SubParameter3.GetValueText,
            now.SubParameter3.GetTypeText,
            was.SubParameter3.Value,
            now.SubParameter3.Value,
            now.SubParameter3.GetValueText != "",
            was.SubParameter4.GetValueText,
            now.SubParameter4.GetValueText,
            now.SubParameter4.GetTypeText,
            was.SubParameter4.Value,
            now.SubParameter4.Value,
            now.SubParameter4.GetValueText != ""
        );
        // Has to follow the building of the toast: it refreshes baseParameterModel, which has just
        // supplied the values from before the growth.
        ShowGrownBehind();
        toast
            .OnCloseEnd.Take(1)
            .Subscribe(_ =>
            {
                // Unlocked before the panels are reset, because a locked preview would go on
                // showing the gains.
                ParameterModel.IsLock = false;
                ResetPanels();
                isRaycastBlock.OnNext(false);
                CommonHeaderModel.Instance.SetInteractable(true);
            });
        Scope.Current.Start(() => SceneCardEnhanceStrengthResultToastPresenter.Create(toast));
    }

    public void AutoSelect()
    {
        // The experience still wanting to the card's highest level: with 12000 needed and 4500
        // gained, 7500. Items are then chosen at once, while cards go through a dialog first.
        var missing =
            sceneCardGrowingRepository.GetMaxExp(EnhanceSceneCardData.UniqueId)
            - sceneCardGrowingRepository.GetCurrentExp(EnhanceSceneCardData.UniqueId);
        if (MaterialTab == 0)
            ItemMaterialIconListModel.AutoSelect(missing);
        else
            ShowAutoSelectDialog(missing);
    }

    public void ShowAutoSelectDialog(int missing) =>
        Scope.Current.Start(() =>
            SceneCardItemMaterialAutoDialogPresenter.Create(
                new SceneCardItemMaterialAutoDialogModel(SceneCardMaterialIconListModel, missing)
            )
        );

    /// <summary>
    /// Decision uses types 0 to 2 and a card row uses 3 when too many are chosen. Any other number
    /// shows an empty text.
    /// </summary>
    public static void ShowInvalidToast(int type) =>
        Scope.Current.Start(() =>
            TextToastPresenter.Create(
                new(
                    type switch
                    {
                        0 => GetText<UnitsText>("NotEnoughGameCoinToastText"),
                        1 => GetText<UnitsText>("NoneSelectITem"),
                        2 => GetText<UnitsText>("IsLevelMaxSelect"),
                        3 => GetText<UnitsText>("IsSelectOver"),
                        _ => "",
                    },
                    2
                )
            )
        );

    /// <summary>
    /// Clear ends the subscriptions made by Run and by the rows, and leaves the collection able to
    /// take new ones.
    /// </summary>
    public void OnDestroy()
    {
        disposables.Clear();
        ParameterModel.OnDestroy();
        baseParameterModel.OnDestroy();
    }

    /// <summary>
    /// Both decision dialogs end here. The close is subscribed to before the dialog is created, and
    /// the growth is sent just when the player has started it.
    /// </summary>
    void AfterDecision(ArvEnhanceDecisionDialogModel dialog, Func<Task> grow)
    {
        dialog
            .OnCloseEnd.Take(1)
            .Subscribe(_ =>
            {
                // Cleared on a cancel as well as on a start; otherwise Decision would not open a
                // dialog again.
                isShowDecisionDialog = false;
                isMightShowDecisionReopen = dialog.IsReopenDialog;
                if (dialog.IsStart)
                    Scope.Current.Start(() => grow());
            });
        Scope.Current.Start(() => ArvEnhanceDecisionDialogPresenter.Create(dialog));
    }

    /// <summary>
    /// Sends the growth. Once answered, the preview is held where the plan put it, the lists are rebuilt from the new
    /// holdings, and a great success adds what the server gave beyond the plan.
    /// </summary>
    async Task Done(Func<Task<bool>> send)
    {
        // Read before the send, because once the server has answered, the same call gives the
        // grown card's experience.
        var expBefore = sceneCardGrowingRepository.GetCurrentExp(EnhanceSceneCardData.UniqueId);
        var isGreatSuccess = await send();
        // Input is blocked and the preview locked after the answer, so a send that throws leaves
        // the tab as it was, with neither in force.
        isRaycastBlock.OnNext(true);
        // Must come before the refresh below: rebuilding the lists drops the chosen materials, and
        // an unlocked preview would lose the planned gain with them.
        ParameterModel.IsLock = true;
        onRefresh.OnNext(Unit.Default);
        itemIconRepository.Refresh();
        await Refresh();
        // The bonus is what came beyond the plan: from 1000 to 1750 with 500 planned, GrateResult
        // adds 1750 - 1000 - 500 = 250. An ordinary success already matches the preview.
        if (isGreatSuccess)
            GrateResult(sceneCardGrowingRepository.GetCurrentExp(EnhanceSceneCardData.UniqueId), expBefore);
        // Read after the bonus has been added, so that a level gained through it is counted.
        nextLevel = ParameterModel.NextLevel;
        isGrateSuccess = isGreatSuccess;
        ShowEffect();
    }

    /// <summary>
    /// Behind the result, the card's new level with nothing chosen and nothing to pay, so that the tab no longer offers
    /// the growth just made; the preview's locked lines keep what it gave until the result closes.
    /// </summary>
    void ShowGrownBehind()
    {
        // The choices go first, then both repositories are refreshed, and the two models last,
        // since they read the grown card from what the repositories hold.
        ItemMaterialIconListModel.SelectClear();
        ClearCards();
        itemIconRepository.Refresh();
        sceneCardIconRepository.Refresh();
        baseParameterModel.Refresh(EnhanceSceneCardData.UniqueId);
        ParameterModel.Refresh(EnhanceSceneCardData.UniqueId);
    }

    /// <summary>
    /// Runs from the tab buttons and from RefreshData. Choices do not carry over from one tab to
    /// the other: both lists are emptied each time.
    /// </summary>
    void ChangeMaterialTab(int index)
    {
        TabListModel.SetTabIndex(index);
        ItemMaterialIconListModel.SelectClear();
        ClearCards();
        // Last, so that the panels are read again after the cleared rows have taken back their
        // experience and coins.
        ResetPanels();
    }

    void ClearCards()
    {
        SceneCardMaterialIconListModel.SelectClear();
    }

    void ResetPanels()
    {
        // With no card set yet there is nothing to show, as when Run comes before Prepare.
        if (EnhanceSceneCardData is null)
            return;
        baseParameterModel.Refresh(EnhanceSceneCardData.UniqueId);
        baseParameterModel.UpdateParameter(baseParameterModel.BaseParameter, force: false);
        ParameterModel.Refresh(EnhanceSceneCardData.UniqueId);
        // Given its own base parameter, the preview shows the card with no gain over its present
        // values.
        ParameterModel.UpdateParameter(ParameterModel.BaseParameter, force: false);
    }

    void SetHasSelect(bool has) => isEnableEnhance.Value = hasSelectItem = has;

    IconScrollItemModel MakeItemRow(IconDataBase data)
    {
        var level = ParameterModel.UnitLevelModel;
        // Before a card has been set, the row is built as for level 1.
        var row = new MaterialScrollItemIconModel(
            new ItemIconModel((ItemIconDataBase)data, isDisplay: true, imageOffset: 0),
            sceneCardGrowingRepository.GetEnhanceItemCost,
            EnhanceSceneCardData?.Parameter.Level ?? 1,
            itemIconRepository,
            level.ExpParamModel
        );
        row.Prepare(assetManager);
        // The row reports changes, not totals, and the preview adds them up, so each report has to
        // reach it exactly once.
        row.OnChangeExp.Subscribe(exp => level.AddExp(exp, forceUpdate: false)).AddTo(disposables);
        row.OnChangeCost.Subscribe(level.UpdateCost).AddTo(disposables);
        // Single steps and a jump to the most possible go into one count, which Run turns into the
        // flag for having a choice.
        row.OnAdd.Merge(row.OnMax).Subscribe(ItemMaterialIconListModel.AddSelectCount).AddTo(disposables);
        // Several units may be taken back at once; the count falls by all of them.
        row.OnSubtract.Subscribe(count => ItemMaterialIconListModel.AddSelectCount(-count)).AddTo(disposables);
        // The preview's level rules the rows: each one is told when the planned experience reaches
        // the highest level, and when it no longer does.
        level.IsLevelMax.Subscribe(row.SetIsLevelMax).AddTo(disposables);
        return row;
    }

    IconScrollItemModel MakeCardRow(IconDataBase data)
    {
        // Fetched again by id, so the cell shows the card as the repository holds it now.
        var card = (SceneCardIconData)sceneCardIconRepository.GetIconData(data.Id);
        var cell = new SceneCardMaterialIconModel(card, card.IsEquippedCharacter);
        var level = ParameterModel.UnitLevelModel;
        // Two cards of the same worth report the same change, so the worth is read from the card itself.
        var (exp, cost) = (card.Parameter.AcquireExp, card.Parameter.AcquireExpCost);
        cell.OnAdd.Subscribe(added =>
            {
                // Experience, coins and number are all counted before the limit is tested, so the
                // test sees the list with this card in it.
                level.AddExp(exp, forceUpdate: false);
                level.UpdateCost(cost);
                Renumber(added);
                if (!SceneCardMaterialIconListModel.IsSelectOver())
                    return;
                ShowInvalidToast(3);
                added.UpdateSelectState();
            })
            .AddTo(disposables);
        cell.OnSubtract.Subscribe(_ =>
            {
                // Takes back exactly what the add gave: a card worth 300 experience at 90 coins
                // gives -300 and -90, and the sums return to where they were.
                level.AddExp(-exp, forceUpdate: false);
                level.UpdateCost(-cost);
                Renumber(cell);
            })
            .AddTo(disposables);
        level.IsLevelMax.Subscribe(cell.SetIsLevelMax).AddTo(disposables);
        return new(cell);

        // Each chosen card shows its place in the order of choosing, as every list of units to spend numbers them.
        void Renumber(SceneCardMaterialIconModel card)
        {
            // Used for a removal as well as for an add, since taking out an early card moves up
            // those chosen after it. The list learns of the change first, and the numbers are then
            // applied.
            SceneCardMaterialIconListModel.SetSelectMaterialIconModel(card);
            SceneCardMaterialIconListModel.ApplySelectNumber();
        }
    }
}
