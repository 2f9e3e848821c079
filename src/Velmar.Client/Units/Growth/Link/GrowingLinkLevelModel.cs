using Stowmere;
using Velmar.ArvGrowing;
using Velmar.Contents;
using Velmar.Items;
using Velmar.Toast;

namespace Velmar.Enhance;

/// <summary>
/// The link tab of a growth screen: one step of the link level at a time, paid in a fixed material (and, for an Arv,
/// coins), confirmed, sent through the screen's one growth road, presented by the ring presentation and told by its
/// toast. The twins say only which panel they show and whether the unit speaks afterwards.
/// </summary>
public abstract class GrowingLinkLevelModel
{
    readonly ContentFactory contentFactory = new();

    readonly ReactiveProperty<bool> isEnableEnhance = new();
    readonly ReactiveProperty<bool> isOverCost = new();
    readonly ReactiveProperty<Sprite?> effectImage = new();

    /// <summary>Lists the material with 0 held when none is; its cell, not its icon, writes the counts.</summary>
    readonly IIconRepository materialIconRepository = new IconRepository(
        new MaterialIconFactory(ReferenceType.MasterAndUser, MaterialCategory.None, isDisplay: false)
    );
    readonly ReactiveProperty<LinkLevelMaterialScrollItemIconModel?> material = new();
    readonly GrowthStreams streams = new();
    readonly CompositeDisposable disposables = [];
    IAssetManager? assetManager;
    bool isEnoughItem = true;
    bool isLevelMax;
    bool isShowDialog;

    protected GrowingLinkLevelModel(ItemMaterialIconListModel.EnhanceType kind)
    {
        ItemMaterialIconListModel = new(
            kind,
            new IconRepository(new MaterialIconFactory(ReferenceType.Master, MaterialCategory.None, isDisplay: false)),
            CreateMaterialRow
        );
    }

    /// <summary>The one material that a step takes, listed from the master data so that it shows also when none is held.</summary>
    public ItemMaterialIconListModel ItemMaterialIconListModel { get; }

    /// <summary>The unit that the tab raises.</summary>
    public abstract GrowingUnit Unit { get; }

    /// <summary>The panel of the link level and the combat power one level up.</summary>
    public abstract LinkLevelParameterModel LinkParameterModel { get; }

    /// <summary>The material that a step takes, with how many it uses and how many are held.</summary>
    public ReadOnlyReactiveProperty<LinkLevelMaterialScrollItemIconModel?> MaterialModel => material;

    /// <summary>Enough material and coins, and the link level below its highest.</summary>
    public ReadOnlyReactiveProperty<bool> IsEnableEnhance => isEnableEnhance;

    public ReadOnlyReactiveProperty<bool> IsOverCost => isOverCost;

    /// <summary>A step to present: the view plays it and ends it when it is over or tapped.</summary>
    public Observable<GrowthShow> EffectStart => streams.EffectStart;

    /// <summary>Once for each step that the server has answered: the screen reads the unit again.</summary>
    public Observable<Unit> OnRefresh => streams.OnRefresh;

    /// <summary>True while a step keeps touches off the screen, until its result toast has closed.</summary>
    public Observable<bool> IsRaycastBlock => streams.IsRaycastBlock;

    /// <summary>The unit's picture, for the presentation.</summary>
    public ReadOnlyReactiveProperty<Sprite?> EffectImage => effectImage;

    /// <summary>The unit's icon data, as the screen last read it.</summary>
    public IconDataBase UnitData { get; private set; } = null!;

    /// <summary>Keeps the unit and the asset manager, shows the unit's link level and lists the material.</summary>
    public async Task Prepare(IconDataBase unitData, IAssetManager assets)
    {
        (UnitData, assetManager) = (unitData, assets);
        KeepUnit(unitData);
        LinkParameterModel.Prepare(unitData);
        await Refresh();
    }

    /// <summary>The unit that the tab raises becomes that of the icon data, also another one after a switch.</summary>
    protected virtual void KeepUnit(IconDataBase unitData) { }

    /// <summary>The screen has read its unit again: the panel shows it, and the material list stays.</summary>
    protected void SetUnitData(IconDataBase unitData)
    {
        UnitData = unitData;
        KeepUnit(unitData);
        LinkParameterModel.Refresh(unitData.Id);
    }

    public void Run()
    {
        LinkParameterModel
            .Cost.Subscribe(cost =>
            {
                isOverCost.Value = Unit.Coins < cost;
                UpdateEnableEnhance();
            })
            .AddTo(disposables);
        LinkParameterModel
            .IsLinkLevelMax.Subscribe(isMax =>
            {
                isLevelMax = isMax;
                UpdateEnableEnhance();
            })
            .AddTo(disposables);
    }

    /// <summary>Reads the material held again; ends once the material's picture has come.</summary>
    public async Task Refresh()
    {
        isEnoughItem = true;
        materialIconRepository.Refresh();
        // The step is checked again with the flag: material held anew would else leave it refused.
        UpdateEnableEnhance();
        if (assetManager is not { } assets)
            return;
        await ItemMaterialIconListModel.Refresh(assets);
        var rows = ItemMaterialIconListModel.ItemModels.CurrentValue.OfType<LinkLevelMaterialScrollItemIconModel>();
        // A listed row whose step uses more than is held stops the step.
        if (rows.Any(row => !row.IsEnoughItem))
        {
            isEnoughItem = false;
            UpdateEnableEnhance();
        }
        material.Value = rows.FirstOrDefault();
        await assets.Wait();
    }

    /// <summary>The listed material's row, with the count held where the player holds any.</summary>
    IconScrollItemModel CreateMaterialRow(IconDataBase data)
    {
        var entry = materialIconRepository.GetAllIconData().FirstOrDefault(held => held.Id == data.Id) ?? data;
        var row = new LinkLevelMaterialScrollItemIconModel(
            (ItemIconModel)materialIconRepository.CreateIconModel(entry)
        );
        row.SetUseCount(Unit.Rules.LinkMaterialQuantity);
        return row;
    }

    public void SetEffectImage(Sprite? image)
    {
        if (image is not null)
            effectImage.Value = image;
    }

    public void UpdateEnableEnhance() => isEnableEnhance.Value = isEnoughItem && !isLevelMax && !isOverCost.Value;

    /// <summary>Tells why a step cannot be made, or confirms it; a second tap while confirming does nothing.</summary>
    public async Task Decision()
    {
        if (!isEnableEnhance.Value)
        {
            if (RefusalOf(isLevelMax, isEnoughItem, isOverCost.Value) is { } key)
                GrowingScreenModel.Refuse(key);
            return;
        }
        if (isShowDialog)
            return;
        isShowDialog = true;
        bool isStart;
        try
        {
            isStart = await OpenArvEvolveDecisionDialog();
        }
        finally
        {
            isShowDialog = false;
        }
        if (isStart)
            await LinkLevelEnhance();
    }

    /// <summary>Why a step is refused, the highest level first; none when nothing stands in the way.</summary>
    public static string? RefusalOf(bool isMax, bool isEnoughItem, bool isOverCost) =>
        (isMax, isEnoughItem, isOverCost) switch
        {
            (true, _, _) => "LinkLevelStrengthMaxToastText",
            (_, true, true) => "NotEnoughGameCoinToastText",
            (_, false, true) => "OverLimitNoneCoinAndItem",
            (_, false, false) => "NotEnoughMaterialToastText",
            _ => null,
        };

    /// <summary>
    /// The confirmation with the material and its count, and the coins before and after where a step costs any; a
    /// material's details in its place bring it back when they close. True when the player went on.
    /// </summary>
    public async Task<bool> OpenArvEvolveDecisionDialog()
    {
        var (rules, before) = (Unit.Rules, Unit.LinkLevel);
        IReadOnlyList<(Content, int)> rows =
        [
            (
                contentFactory.GetContent(
                    ContentCategory.Material,
                    rules.LinkMaterialId,
                    (int)Unit.MaterialHeld(rules.LinkMaterialId)
                ),
                rules.LinkMaterialQuantity
            ),
        ];
        Action reopen = () => Scope.Current.Start(() => Decision());
        var dialog = Unit.PaysCoins
            ? new ArvEvolveDecisionDialogModel(
                rows,
                (int)Unit.Coins,
                (int)(Unit.Coins - LinkParameterModel.Cost.CurrentValue),
                before,
                before + 1,
                materialIconRepository,
                reopen
            )
            : new ArvEvolveDecisionDialogModel(
                rows,
                before,
                before + 1,
                materialIconRepository,
                reopen,
                isEvolve: false
            );
        await ArvEvolveDecisionDialogPresenter.Create(dialog);
        await dialog.OnCloseEnd.WaitAsync();
        return dialog.IsStart;
    }

    /// <summary>Sends the confirmed step, and presents the level that it reached.</summary>
    public Task LinkLevelEnhance()
    {
        var before = Unit.LinkLevel;
        return streams.Grow(
            assetManager,
            async () =>
            {
                await Unit.RaiseLink();
                return false;
            },
            _ =>
            {
                ShowEffectStart();
                return new GrowthShow(GrowthShow.Kind.Link, Unit.LinkLevel, () => ShowResultToast(before));
            },
            block: GrowthBlock.WhileToast,
            afterRefresh: Refresh
        );
    }

    /// <summary>The presentation is to play over the whole screen, header and all.</summary>
    public static void ShowEffectStart() => CommonHeaderModel.Instance?.SetActive(false);

    /// <summary>The level before and after, until the player closes it; the header takes touches again after.</summary>
    public async Task ShowResultToast(int before)
    {
        var header = CommonHeaderModel.Instance;
        header?.SetActive(true);
        header?.SetInteractable(false);
        PlayVoice();
        try
        {
            await GrowingScreenModel.Toast<ArvLinkLevelResultToastPresenter, ArvLinkLevelResultToastModel>(
                new(before, before + 1)
            );
        }
        finally
        {
            // The tab reads the material and the unit again as the step has left them, and checks the next step.
            materialIconRepository.Refresh();
            AfterResultToast();
            header?.SetInteractable(true);
        }
    }

    /// <summary>What a tab reads again of its unit once the result toast has closed.</summary>
    protected virtual void AfterResultToast() => LinkParameterModel.Refresh();

    /// <summary>The unit's line when its link rose; units without a voice say nothing.</summary>
    public virtual void PlayVoice() { }

    public void OnDestroy() => disposables.Dispose();
}
