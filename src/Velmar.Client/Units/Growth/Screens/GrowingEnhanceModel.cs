using Stowmere;
using Velmar.ArvGrowing;
using Velmar.Dialogs;
using Velmar.Items;
using Velmar.Toast;

namespace Velmar.Enhance;

/// <summary>
/// The level tab of a growth screen: experience items are chosen, the plan panel shows where they take the unit, the
/// choice is confirmed, and the screen's one growth road sends it, presents it and shows its result. The twins say
/// only which dialog confirms it, which toast tells the result and whether a voice follows.
/// </summary>
[ReadOnlyViews]
public abstract partial class GrowingEnhanceModel
{
    /// <summary>True while something is chosen.</summary>
    readonly ReactiveProperty<bool> isEnableEnhance = new();

    /// <summary>True while the chosen items cost more coins than the player holds.</summary>
    readonly ReactiveProperty<bool> overCost = new();

    /// <summary>True while the level-up presentation plays.</summary>
    readonly ReactiveProperty<bool> isEffectStart = new();

    /// <summary>True from the moment the result toast opens until it has closed.</summary>
    readonly ReactiveProperty<bool> isShowResultToast = new();

    /// <summary>The unit's picture for the presentation.</summary>
    readonly ReactiveProperty<Sprite?> effectImage = new();
    readonly GrowthStreams streams = new();
    readonly CompositeDisposable disposables = [];

    /// <summary>Every item of the master with the quantity held; the cells show the counts themselves.</summary>
    readonly IconRepository itemIconRepository = new(new ItemIconFactory(ReferenceType.MasterAndUser, false));

    /// <summary>What the cells of the present list report to; made again with the list.</summary>
    readonly CompositeDisposable rowSubscriptions = [];
    IAssetManager? itemAssets;

    /// <summary>Something is chosen on the list of the material shown; whichever list changed last decides.</summary>
    bool hasSelectItem;

    /// <summary>The levels of the last growth answered: before it, after it, and the cap.</summary>
    (int From, int To, int Max) grown;

    /// <param name="unit">The unit that the tab levels.</param>
    /// <param name="gauge">The screen's gauge that the plan moves; else one of the tab's own.</param>
    protected GrowingEnhanceModel(GrowingUnit unit, ItemMaterialIconListModel.EnhanceType kind, GaugeModel? gauge)
    {
        Unit = unit;
        LevelPlan = new(gauge);
        LevelPlan.Reset(unit);
        ItemMaterialIconListModel = new(kind, itemIconRepository, CreateModel);
    }

    public GrowingUnit Unit { get; }

    /// <summary>The lesson that plays on the screen and holds the tab to its one choice; none for most tabs.</summary>
    protected virtual Database.Subtutorial.SubtutorialGrowthMaster? Lesson => null;

    /// <summary>The items chosen, and where they take the unit.</summary>
    public GrowingLevelPlan LevelPlan { get; }

    /// <summary>The experience items of the unit, a counter on each.</summary>
    public ItemMaterialIconListModel ItemMaterialIconListModel { get; }

    /// <summary>The plan's experience: the stored total with what the chosen items add, and the total at the cap.</summary>
    public ExpParameterModel ExpParamModel { get; } = new();

    /// <summary>The coins of one copy of an item; none where items cost nothing.</summary>
    protected virtual Func<ConsumptionItemIconData, int>? GetEnhanceItemCost => null;

    /// <summary>The plan panel, which the view shows.</summary>
    public abstract EnhanceParameterModel PlanParameterModel { get; }

    /// <summary>The unit as it is stored: what the plan's changes and the result toast compare with.</summary>
    protected abstract EnhanceParameterModel BaseParameterModel { get; }

    /// <summary>Once for each level-up that the server has answered: the screen reads the unit again.</summary>
    public Observable<Unit> OnRefresh => streams.OnRefresh;

    /// <summary>True from the level-up's request until its result toast has closed: the screen takes no touch.</summary>
    public Observable<bool> IsRaycastBlock => streams.IsRaycastBlock;

    /// <summary>The gauge that the level-up presentation plays; between growths its base bar follows the plan.</summary>
    public EnhanceEffectGaugeModel EnhanceEffectGaugeModel { get; } = new();

    /// <summary>Each level-up that the server has answered, for the tab's view to present and end.</summary>
    public Observable<GrowthShow> EffectStart => streams.EffectStart;

    /// <summary>Whether the last growth answered raised the level.</summary>
    public bool IsUpLevel => grown.To > grown.From;

    public void Run()
    {
        LevelPlan
            .Changed.Subscribe(_ =>
            {
                PlanParameterModel.Refresh();
                FollowPlan();
                overCost.Value = LevelPlan.IsOverCost;
            })
            .AddTo(disposables);
        ItemMaterialIconListModel.SelectCount.Subscribe(count => SetHasSelectItem(count != 0)).AddTo(disposables);
        Reset();
        EnhanceEffectGaugeModel.Initialize(LevelPlan.Gauge, Unit.Level);
        EnhanceEffectGaugeModel.Run();
        EnhanceEffectGaugeModel.AddTo(disposables);
        RunCore();
    }

    /// <summary>What a tab sets up beyond the items as it starts.</summary>
    protected virtual void RunCore() { }

    /// <summary>Sets the presentation's gauge up from the level before the last growth to the level it reached.</summary>
    public void UpdateEnhanceEffectGaugeModel() =>
        EnhanceEffectGaugeModel.AnimationSetup(grown.From, grown.To, grown.Max);

    public void SetEffectImage(Sprite? image)
    {
        if (image is not null)
            effectImage.Value = image;
    }

    /// <summary>Another list of material reports whether something is chosen on it.</summary>
    protected void SetHasSelectItem(bool isChosen)
    {
        hasSelectItem = isChosen;
        isEnableEnhance.Value = isChosen;
    }

    /// <summary>Drops the choice and reads the unit again, as after a growth or a change of tab.</summary>
    public virtual void Reset()
    {
        ItemMaterialIconListModel.SelectClear();
        LevelPlan.Reset(Unit);
        BaseParameterModel.Refresh();
        PlanParameterModel.Refresh();
    }

    public bool AddItem(int itemId)
    {
        if (
            Lesson is { ItemQuantity: > 0 } lesson
            && (itemId != lesson.ItemId || LevelPlan.Count(itemId) >= lesson.ItemQuantity)
        )
            return GrowingScreenModel.Refuse("InvalidAddItem");
        // The cell refuses by itself when all held copies are chosen or the plan stands at its cap.
        return Cell(itemId) is { } cell && Changed(cell, cell.Add);
    }

    /// <summary>Takes back everything chosen.</summary>
    public virtual void SelectClear() => ItemMaterialIconListModel.SelectClear();

    public bool SubtractItem(int itemId) => Cell(itemId) is { } cell && Changed(cell, cell.Subtract);

    /// <summary>Chooses items for the experience that the cap still takes.</summary>
    public virtual void AutoSelect() => ItemMaterialIconListModel.AutoSelect(LevelPlan.CapExp - LevelPlan.StoredExp);

    /// <summary>The cell of a listed item.</summary>
    internal MaterialScrollItemIconModel? Cell(int itemId) =>
        ItemMaterialIconListModel
            .ItemModels.CurrentValue.OfType<MaterialScrollItemIconModel>()
            .FirstOrDefault(cell => cell.Item.Id == itemId);

    static bool Changed(MaterialScrollItemIconModel cell, Action step)
    {
        var before = cell.UseCount.CurrentValue;
        step();
        return cell.UseCount.CurrentValue != before;
    }

    /// <summary>Keeps the asset manager for the cells, and lists the items.</summary>
    public Task PrepareItems(IAssetManager assets)
    {
        itemAssets = assets;
        return RefreshItemList();
    }

    /// <summary>Lists the items again from what the player now holds, with nothing chosen.</summary>
    public async Task RefreshItemList()
    {
        if (itemAssets is not { } assets)
            return;
        rowSubscriptions.Clear();
        await ItemMaterialIconListModel.Refresh(assets);
    }

    /// <summary>What the level-up awaits once the unit has been read again: its lists, from the new holdings.</summary>
    protected virtual async Task RefreshLists()
    {
        itemIconRepository.Refresh();
        await RefreshItemList();
        if (itemAssets is { } assets)
            await assets.Wait();
    }

    /// <summary>
    /// The cell of one item: its changes price the plan and count towards the list's choice, and it takes no copy once
    /// the plan stands at its cap.
    /// </summary>
    IconScrollItemModel CreateModel(IconDataBase data)
    {
        var cell = new MaterialScrollItemIconModel(
            new ItemIconModel((ItemIconDataBase)data, isDisplay: true, imageOffset: 0),
            GetEnhanceItemCost,
            Unit.Level,
            itemIconRepository,
            ExpParamModel
        );
        if (itemAssets is { } assets)
            cell.Prepare(assets);
        var (list, itemId) = (ItemMaterialIconListModel, (int)data.Id);
        cell.UseCount.Subscribe(count => LevelPlan.SetCount(itemId, count)).AddTo(rowSubscriptions);
        cell.OnAdd.Merge(cell.OnMax).Subscribe(list.AddSelectCount).AddTo(rowSubscriptions);
        cell.OnSubtract.Subscribe(count => list.AddSelectCount(-count)).AddTo(rowSubscriptions);
        LevelPlan.IsCapReachedChanges.Subscribe(cell.SetIsLevelMax).AddTo(rowSubscriptions);
        return cell;
    }

    /// <summary>The counter that the cells' max buttons read follows the plan.</summary>
    void FollowPlan()
    {
        ExpParamModel.SetMaxParam(LevelPlan.CapExp);
        ExpParamModel.SetCurrentParam(LevelPlan.StoredExp);
        ExpParamModel.AddCurrenParam(checked((int)LevelPlan.Gain));
    }

    /// <summary>During a lesson, only the lesson's own choice may be confirmed.</summary>
    bool IsLessonChoice =>
        Lesson is not { ItemQuantity: > 0 } lesson
        || LevelPlan.Chosen.SequenceEqual([(lesson.ItemId, lesson.ItemQuantity)]);

    /// <summary>The checks that the server would make too, in the order in which the player is told of them.</summary>
    public Task Decision() => ShowInvalidToast() ? Task.CompletedTask : ShowDecisionDialog();

    /// <summary>Tells the player why the choice cannot be confirmed; true when it stops the decision.</summary>
    public bool ShowInvalidToast()
    {
        if (Refusal() is not { } key)
            return false;
        GrowingScreenModel.Refuse(key);
        return true;
    }

    /// <summary>Why the choice cannot be confirmed: coins first, then a unit at its cap, then nothing chosen.</summary>
    public string? Refusal() =>
        LevelPlan.IsOverCost ? "NotEnoughGameCoinToastText"
        : LevelPlan.IsStoredAtCap ? "IsLevelMaxSelect"
        : !hasSelectItem || !IsLessonChoice ? "NoneSelectITem"
        : null;

    /// <summary>
    /// Confirms the chosen items; the details of an item, opened in the dialog's place, bring it back when they close.
    /// True when the player went on.
    /// </summary>
    protected abstract Task<bool> Confirm(
        IconRepository icons,
        IReadOnlyList<(Items.ItemIconModel Item, int Count)> chosen,
        int gain
    );

    /// <summary>Opens a confirmation and waits until it has closed; true when the player went on.</summary>
    protected static async Task<bool> Confirmed<TPresenter, TModel>(TModel dialog, Func<TModel, bool> isStart)
        where TPresenter : DialogPresenterBase<TPresenter, TModel>
        where TModel : DialogModelBase
    {
        await DialogPresenterBase<TPresenter, TModel>.Create(dialog);
        await dialog.OnCloseEnd.WaitAsync();
        return isStart(dialog);
    }

    /// <summary>Opens the confirmation of the material shown.</summary>
    protected virtual async Task ShowDecisionDialog()
    {
        if (
            await Confirm(
                itemIconRepository,
                ItemMaterialIconListModel.GetSelectItemData(),
                checked((int)LevelPlan.Gain)
            )
        )
            await DoneEnhance([
                .. ItemMaterialIconListModel
                    .GetSelectItemData()
                    .Select(item => ((int)item.Item.ItemIconData.CurrentValue.Id, item.Count)),
            ]);
    }

    /// <summary>Sends the items, and presents what they reached; the result toast compares with the unit before.</summary>
    protected Task DoneEnhance(IReadOnlyList<(int ItemId, int Quantity)> items)
    {
        var before = Snapshot(BaseParameterModel);
        var (maxLevel, expBefore) = (Unit.MaxLevel, Unit.ExpTotal);
        return streams.Grow(
            itemAssets,
            async () => await Unit.EnhanceByItems(items),
            isGreat =>
            {
                // The unit has been read again: the gauge plays from where it stood to where the answer took it, a
                // great success's bonus included.
                grown = (before.Level, Unit.Level, maxLevel);
                LevelPlan.ShowGrowth(expBefore);
                ShowEffectStart();
                return new GrowthShow(
                    isGreat ? GrowthShow.Kind.GreatSuccess : GrowthShow.Kind.Success,
                    Unit.Level,
                    async () =>
                    {
                        isEffectStart.Value = false;
                        LevelPlan.Reset(Unit);
                        PlayVoice(Unit.Level > before.Level);
                        try
                        {
                            await ShowEnhanceResultToast(isGreat, before, maxLevel, Snapshot(PlanParameterModel));
                        }
                        finally
                        {
                            ResetEffectStart();
                        }
                    }
                );
            },
            isShowResultToast,
            Block,
            RefreshLists
        );
    }

    /// <summary>From when a level-up keeps touches off the screen.</summary>
    protected virtual GrowthBlock Block => GrowthBlock.FromRequest;

    /// <summary>The level and the rows of a panel as they stand, for a toast to compare.</summary>
    static StrengthFigures Snapshot(EnhanceParameterModel panel) =>
        new(
            panel.NextLevel.CurrentValue,
            panel.CombatPowerModel.Parameter.CurrentValue,
            [.. panel.StatModels.Select(row => row.Parameter.CurrentValue)]
        );

    public void ShowEffectStart()
    {
        isEffectStart.Value = true;
        CommonHeaderModel.Instance?.SetInteractable(false);
    }

    /// <summary>The presentation and its toast are over: the header takes touches again.</summary>
    public void ResetEffectStart()
    {
        isEffectStart.Value = false;
        CommonHeaderModel.Instance?.SetInteractable(true);
    }

    /// <summary>The unit's line when the level rose; units without a voice say nothing.</summary>
    protected virtual void PlayVoice(bool isLevelUp) { }

    /// <summary>Shows the result toast, and waits until the player has closed it.</summary>
    protected abstract Task ShowEnhanceResultToast(
        bool isGreat,
        StrengthFigures before,
        int maxLevel,
        StrengthFigures after
    );

    /// <summary>Shows a result toast, and waits until the player has closed it.</summary>
    protected static Task ShowResultToast<TPresenter, TModel>(TModel toast)
        where TPresenter : ToastPresenterBase<TPresenter, TModel>
        where TModel : ToastModelBase => GrowingScreenModel.Toast<TPresenter, TModel>(toast);

    public void OnDestroy() => disposables.Dispose();
}

/// <summary>
/// A level tab whose result toast compares the unit's figures before and after; the twins name only that toast, and
/// how it is made from the figures.
/// </summary>
public abstract class GrowingEnhanceModel<TToast, TToastModel>(
    GrowingUnit unit,
    ItemMaterialIconListModel.EnhanceType kind,
    Func<bool, int, StrengthFigures, StrengthFigures, TToastModel> toast,
    GaugeModel? gauge = null
) : GrowingEnhanceModel(unit, kind, gauge)
    where TToast : ToastPresenterBase<TToast, TToastModel>
    where TToastModel : ToastModelBase
{
    protected sealed override Task ShowEnhanceResultToast(
        bool isGreat,
        StrengthFigures before,
        int maxLevel,
        StrengthFigures after
    ) => ShowResultToast<TToast, TToastModel>(toast(isGreat, maxLevel, before, after));
}
