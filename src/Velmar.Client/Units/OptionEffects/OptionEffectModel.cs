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

    /// <summary>The cost tiles' taps.</summary>
    readonly CompositeDisposable compositeDisposable = [];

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

        var (before, after) = (
            BaseOptionEffectParameterModel.Effects,
            OptionEffectSlots.Create(optionEffectDataFactory, drawn)
        );
        var dialog = new OptionEffectOverrideDialogModel(
            combatPower.Value,
            GetAfterCombat(drawn),
            before[0],
            before[1],
            before[2],
            before[3],
            after[0],
            after[1],
            after[2],
            after[3]
        );
        await OptionEffectOverrideDialogPresenter.Create(dialog);
        await dialog.OnCloseEnd.WaitAsync();
        await LoadingManager.Instance.Cover(async () =>
        {
            await ConfirmOptionEffect(dialog.IsOverride);
            await AfterOverrideRefresh();
        });
    }

    public void OnDestroy() => compositeDisposable.Dispose();

    IconListModel CreateCostIcons()
    {
        var category = isArv ? ItemDefine.ItemCategory.ArvOptionEffect : ItemDefine.ItemCategory.PilotOptionEffect;
        var itemId = DatabaseManager
            .Instance.ItemParamMasterTable.All.Where(item => item.ItemCategory == (int)category)
            .Min(item => item.ItemId);
        var icons = new ContentIconFactory(
            [
                Game.ContentFactory.GetContent(ContentCategory.Item, itemId, 0),
                Game.ContentFactory.GetContent(ContentCategory.MixStoreCoin, 0, 0),
            ],
            ReferenceType.Master
        );
        var list = new IconListModel(new IconRepository(icons), CreateRow) { SortComparer = new ContentIdCompare() };
        list.SetDescending(true);
        return list;
    }

    /// <summary>The item as the screen's items show it, or the stones with no count; a tap on either asks for a draw.</summary>
    IconScrollItemModel CreateRow(IconDataBase data)
    {
        var contentData = (ContentData)data;
        var content = contentData.Content;
        var isItem = content.ContentCategory == ContentCategory.Item;
        if (!isItem)
            (content.Rarity, content.ImagePath) = (
                OptionEffectCostIconFactory.StoneRarity,
                OptionEffectCostIconFactory.StoneImagePath
            );
        var inner = isItem
            ? itemIconRepository.CreateIconModel(content.Id)
            : new ItemIconModel(new ContentItemModel(content), isDisplay: false, imageOffset: 0);
        var icon = new ContentModel(contentData, inner, disableContentDetail: true, UnitDetailType.InitialStatus);
        icon.OnClick.Subscribe(_ => Scope.Current.Start(() => OnClickOptionEffectItem(isItem)))
            .AddTo(compositeDisposable);
        return new(icon);
    }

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

    static string NameOf(IconDataBase unit) =>
        unit is ArvIconData arv ? arv.Parameter.Name : ((PilotIconData)unit).Parameter.Name;

    async Task ShowHoldUnitDialog(IconDataBase holder)
    {
        var dialog = new OptionEffectHoldUnitDialogModel(NameOf(holder));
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
        addOptionEffectNames.Value = CreateAddOptionEffectNames();
        startEffect.OnNext(Unit.Default);
    }

    /// <summary>The names of the effects drawn, slot by slot; with none drawn, those the unit has now.</summary>
    List<string> CreateAddOptionEffectNames()
    {
        if (heldDraw is { DrawResult: [_, ..] drawn })
            return [.. OptionEffectSlots.Create(optionEffectDataFactory, drawn).Select(effect => effect.Name)];
        unitIconRepository.Refresh();
        OptionEffectParameterModel.Refresh(targetUniqueId);
        return [.. OptionEffectParameterModel.Effects.Select(effect => effect.Name)];
    }

    int GetAfterCombat(int[] effectIds)
    {
        if (targetIconData is ArvIconData { Parameter: var arv })
            return new ArvParameterFactory()
                .CreateGrown(arv.ArvId, UnitGrowth.Of(arv) with { OptionEffectIds = effectIds })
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

    /// <summary>The host hears of the change first and hands the unit as it now stands to <see cref="SetIconData"/>.</summary>
    async Task AfterOverrideRefresh()
    {
        heldDraw = null;
        onRefresh.OnNext(Unit.Default);
        itemIconRepository.Refresh();
        unitIconRepository.Refresh();
        await Refresh();
        OptionEffectParameterModel.Refresh(0);
        BaseOptionEffectParameterModel.Refresh(0);
        UpdateCombatPower();
    }

    void UpdateCombatPower() =>
        combatPower.Value = targetIconData is ArvIconData arv
            ? arv.Parameter.CombatPower
            : ((PilotIconData)targetIconData).Parameter.CombatPower;
}
