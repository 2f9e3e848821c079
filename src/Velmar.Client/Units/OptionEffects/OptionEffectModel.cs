using Stowmere;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Dialogs;
using Velmar.Items;
using Velmar.Networks;
using Velmar.SortAndFilters.Comparer;
using Velmar.Tutorials;
using ArvEnchantResult = Velmar.Apis.Arv.OptionEffect.ArvEnchantResult;
using CharacterEnchantResult = Velmar.Apis.Character.OptionEffect.CharacterEnchantResult;

namespace Velmar.Units.OptionEffect;

/// <summary>The effects that were drawn for a unit, by slot. The server holds them until they are taken or discarded.</summary>
/// <param name="UnitId">An Arv's unique id, or a pilot's character id.</param>
sealed record OptionEffectDraw(int UnitId, int[] DrawResult);

/// <summary>
/// The option tab of a growth screen. A draw runs: choose a cost, agree to it, watch the draw, and keep or overwrite. One that
/// was left unsettled must be settled before the next.
/// </summary>
[ReadOnlyViews]
public sealed partial class OptionEffectModel
{
    readonly Subject<bool> isRaycastBlock = new();
    readonly ReactiveProperty<int> combatPower = new();
    readonly Subject<Unit> onRefresh = new();
    readonly Subject<Unit> startEffect = new();
    readonly Subject<Unit> onShowOverrideDialog = new();
    readonly ReactiveProperty<List<string>?> addOptionEffectNames = new();

    /// <summary>The effects just drawn, for the presentation, which shows each with its icon.</summary>
    readonly ReactiveProperty<List<OptionEffectData>?> addOptionEffects = new();
    readonly Subject<long> changeUnitView = new();
    readonly IIconRepository itemIconRepository;
    readonly IIconRepository unitIconRepository;
    readonly IOptionEffectRepository optionEffectRepository;
    readonly bool isArv;
    readonly OptionEffectDataFactory optionEffectDataFactory;
    IAssetManager assetManager = null!;
    IconDataBase targetIconData = null!;
    int targetUniqueId;
    OptionEffectDraw? heldDraw;
    int costItemId;

    /// <param name="uniqueId">An Arv's unique id, or a pilot's character id.</param>
    /// <param name="requestFactory">Where its draws are asked for; the game's own by default.</param>
    public OptionEffectModel(
        int uniqueId,
        bool isArv,
        IIconRepository itemIconRepository,
        IIconRepository unitIconRepository,
        IRequestFactory? requestFactory = null
    )
    {
        (targetUniqueId, this.isArv) = (uniqueId, isArv);
        optionEffectDataFactory = new(isArv);
        (this.itemIconRepository, this.unitIconRepository) = (itemIconRepository, unitIconRepository);
        optionEffectRepository = TutorialManager.Instance is { IsPlaying: true }
            ? new TutorialOptionEffectRepository(requestFactory ?? RequestFactory.Instance)
            : new OptionEffectRepository(requestFactory ?? RequestFactory.Instance);
        OptionEffectParameterModel = new(isArv, unitIconRepository);
        BaseOptionEffectParameterModel = new(isArv, unitIconRepository);
        itemIconRepository.Refresh();
        IconListModel = CreateCostIcons();
    }

    /// <summary>The unit's effects as the decision dialog shows them.</summary>
    public OptionEffectParameterModel OptionEffectParameterModel { get; }

    /// <summary>The unit's effects as the tab shows them, and the side that a draw would overwrite.</summary>
    public OptionEffectParameterModel BaseOptionEffectParameterModel { get; }

    /// <summary>The two ways to pay: the item, and stones.</summary>
    public IconListModel IconListModel { get; }

    /// <summary>Tells the screen to lift the block that it raised while changing the unit.</summary>
    public Observable<bool> IsRaycastBlock => isRaycastBlock;

    /// <summary>The screen answers by reading the unit again, and calling <see cref="SetIconData"/>.</summary>
    public Observable<Unit> OnRefresh => onRefresh;

    public Observable<Unit> StartEffect => startEffect;

    public Observable<Unit> OnShowOverrideDialog => onShowOverrideDialog;

    /// <summary>Asks the screen to prepare the tab for the unit that holds a draw, and then to call <see cref="ShowOverrideDialog"/>.</summary>
    public Observable<long> ChangeUnitView => changeUnitView;

    public async Task Prepare(IconDataBase target, IAssetManager assets)
    {
        (targetIconData, assetManager) = (target, assets);
        await CheckHoldOptionEffect();
        OptionEffectParameterModel.Prepare(target);
        BaseOptionEffectParameterModel.Prepare(target);
        await Refresh();
    }

    public async Task Refresh()
    {
        await IconListModel.Refresh(assetManager);
        await assetManager.Wait();
        UpdateCombatPower();
    }

    public void SetIconData(IconDataBase target)
    {
        targetIconData = target;
        OptionEffectParameterModel.Refresh(target.Id);
    }

    public async Task OnClickOptionEffectItem(bool isItem)
    {
        if (MightChangeUnitOrOverride() || isShowDialog)
            return;
        await OpenOptionEffectSelectItemDialog(isItem);
    }

    /// <summary>The step after the presentation: keep or overwrite, and tell the server.</summary>
    public async Task ShowOverrideDialog()
    {
        CommonHeaderModel.Instance.SetActive(true);
        isRaycastBlock.OnNext(false);
        onShowOverrideDialog.OnNext(Unit.Default);
        if (heldDraw is not { DrawResult: [_, ..] drawn })
        {
            await AfterOverrideRefresh();
            return;
        }

        var dialog = new OptionEffectOverrideDialogModel(
            combatPower.Value,
            GetAfterCombat(drawn),
            BaseOptionEffectParameterModel.Effects,
            optionEffectDataFactory.CreateSlots(drawn)
        )
        {
            Unit = DrawnFor(),
        };
        await OptionEffectOverrideDialogPresenter.Create(dialog);
        await dialog.OnCloseEnd.WaitAsync();
        await LoadingManager.Instance.Cover(async () =>
        {
            await ConfirmOptionEffect(dialog.IsOverride);
            await AfterOverrideRefresh();
        });
    }

    public void OnDestroy() => IconListModel.Dispose();

    /// <summary>The unit that the draw is for; its picture arrives with the loader, as the dialog opens.</summary>
    UnitIconModelBase DrawnFor() => IconOf(targetIconData);

    UnitIconModelBase IconOf(IconDataBase unit)
    {
        var icon = (UnitIconModelBase)unitIconRepository.CreateIconModel(unit);
        icon.Prepare(assetManager);
        Scope.Current.Start(() => assetManager.Wait());
        return icon;
    }

    IconListModel CreateCostIcons()
    {
        var category = isArv ? ItemDefine.ItemCategory.ArvOptionEffect : ItemDefine.ItemCategory.PilotOptionEffect;
        var itemId = costItemId = DatabaseManager
            .Instance.ItemParamMasterTable.All.Where(item => item.ItemCategory == (int)category)
            .Min(item => item.ItemId);
        var icons = new ContentIconFactory([
            ContentFactory.GetContent(ContentCategory.Item, itemId, 0),
            ContentFactory.GetContent(ContentCategory.MixStoreCoin, 0, 0),
        ]);
        var list = new IconListModel(
            new IconRepository(icons),
            data => CreateRow(data, PerDraw(((ContentData)data).Content.IsItem))
        )
        {
            SortComparer = new ContentIdCompare(),
        };
        list.SetDescending(true);
        // A tap reports the inner icon's data: the item's own, or the stones' content, whose id is 0.
        list.OnIconClick.Subscribe(icon => Scope.Current.Start(() => OnClickOptionEffectItem(icon.Id == itemId)));
        return list;

        // Both tiles count what the cheapest draw paid that way takes, as the caption over them says; what is held of
        // each stands under its name (HeldItems, HeldStones), so that a count on a picture never means two things.
        static IconScrollItemModel CreateRow(IconDataBase data, int perDraw)
        {
            var content = ((ContentData)data).Content;
            if (!content.IsItem)
                (content.Rarity, content.ImagePath) = (
                    OptionEffectCostIconFactory.StoneRarity,
                    OptionEffectCostIconFactory.StoneImagePath
                );
            content.Quantity = perDraw;
            var icon = new ContentModelFactory().Create((ContentData)data, disableContentDetail: true);
            icon.SetShowCount(perDraw > 0);
            return new(icon);
        }
    }

    /// <summary>What the cheapest draw paid with the item, or with stones, takes; 0 where none is offered.</summary>
    int PerDraw(bool isItem) =>
        OptionEffectItemSelectDialogModel.Costs(isItem, isArv).Select(cost => cost.Quantity).DefaultIfEmpty(0).Min();

    /// <summary>The items that pay for a draw held, under the item's tile.</summary>
    public int HeldItems => new ItemRepository().GetUserItemCount(costItemId);

    /// <summary>The stones held, paid and free, under the stones' tile.</summary>
    public int HeldStones => optionEffectRepository.GetStone();

    // A transport that answers nothing, as the gallery's does, holds no draw.
    async Task CheckHoldOptionEffect() =>
        heldDraw =
            (
                isArv
                    ? DrawOf((await optionEffectRepository.CheckArv())?.Action?.EnchantResult)
                    : DrawOf((await optionEffectRepository.CheckPilot())?.Action?.EnchantResult)
            ) ?? heldDraw;

    /// <summary>Brings up an unsettled draw, unless its unit is gone.</summary>
    bool MightChangeUnitOrOverride()
    {
        if (unitIconRepository.GetAllIconData().FirstOrDefault(unit => unit.Id == heldDraw?.UnitId) is not { } holder)
            return false;
        Scope.Current.Start(() => (holder.Id == targetUniqueId ? ShowOverrideDialog() : ShowHoldUnitDialog(holder)));
        return true;
    }

    /// <summary>The name of the unit that the draws are for, which the draw shows under its title.</summary>
    public string TargetName => NameOf(targetIconData);

    static string NameOf(IconDataBase unit) =>
        unit is ArvIconData arv ? arv.Parameter.Name : ((PilotIconData)unit).Parameter.Name;

    async Task ShowHoldUnitDialog(IconDataBase holder)
    {
        var dialog = new OptionEffectHoldUnitDialogModel(NameOf(holder)) { Unit = IconOf(holder) };
        await OptionEffectHoldUnitDialogPresenter.Create(dialog);
        await dialog.OnCloseEnd.WaitAsync();
        targetUniqueId = (int)holder.Id;
        changeUnitView.OnNext(holder.Id);
    }

    async Task DoneEnhance(int costId)
    {
        heldDraw = isArv
            ? DrawOf((await optionEffectRepository.EnhanceArv(targetUniqueId, costId)).Action.EnchantResult)
            : DrawOf((await optionEffectRepository.EnhancePilot(targetUniqueId, costId)).Action.EnchantResult);
        StartGetEffect();
    }

    /// <summary>Hides the header, which the presentation covers, and starts it.</summary>
    void StartGetEffect()
    {
        CommonHeaderModel.Instance.SetActive(false);
        var effects = CreateAddOptionEffects();
        addOptionEffects.Value = effects;
        addOptionEffectNames.Value = [.. effects.Select(effect => effect.Name)];
        startEffect.OnNext(Unit.Default);
    }

    List<OptionEffectData> CreateAddOptionEffects()
    {
        if (heldDraw is { DrawResult: [_, ..] drawn })
            return [.. optionEffectDataFactory.CreateSlots(drawn)];
        unitIconRepository.Refresh();
        OptionEffectParameterModel.Refresh(targetUniqueId);
        return [.. OptionEffectParameterModel.Effects];
    }

    int GetAfterCombat(int[] effectIds)
    {
        if (targetIconData is ArvIconData { Parameter: var arv })
            return new ArvParameterFactory()
                .Create(arv.ArvId, arv.Growth with { OptionEffectIds = effectIds })
                .CombatPower;
        var pilot = ((PilotIconData)targetIconData).Parameter;
        return new PilotParameterFactory()
            .Create(pilot.CharacterId, pilot.Growth with { OptionEffectIds = effectIds }, pilot.EquippedSceneCards)
            .CombatPower;
    }

    static OptionEffectDraw? DrawOf(ArvEnchantResult? result) =>
        result is null ? null : new(result.ArvUniqueId, result.DrawResult);

    static OptionEffectDraw? DrawOf(CharacterEnchantResult? result) =>
        result is null ? null : new(result.CharacterId, result.DrawResult);

    Task ConfirmOptionEffect(bool isOverride) =>
        isArv ? optionEffectRepository.ConfirmArv(isOverride) : optionEffectRepository.ConfirmPilot(isOverride);

    Task AfterOverrideRefresh()
    {
        heldDraw = null;
        onRefresh.OnNext(Unit.Default);
        itemIconRepository.Refresh();
        unitIconRepository.Refresh();
        SetIconData(unitIconRepository.GetIconData(targetUniqueId));
        BaseOptionEffectParameterModel.Refresh();
        return Refresh();
    }

    void UpdateCombatPower() =>
        combatPower.Value = targetIconData is ArvIconData arv
            ? arv.Parameter.CombatPower
            : ((PilotIconData)targetIconData).Parameter.CombatPower;
}
