using Stowmere;
using Velmar.ArvList;
using Velmar.Dialogs;
using Velmar.Enhance;
using Velmar.Items;
using Velmar.SortAndFilters;
using Velmar.Toast;
using Velmar.Units;

namespace Velmar.ArvGrowing;

/// <summary>
/// The Arv's level tab: its items cost coins, it is confirmed with the coins before and after, and its toast compares HP,
/// attack and speed. A second list offers the other owned Arvs as material; they give no experience and cost nothing, and
/// confirming them sends nothing.
/// </summary>
public sealed class ArvEnhanceModel
    : GrowingEnhanceModel<ArvEnhanceStrengthResultToastPresenter, ArvEnhanceStrengthResultToastModel>
{
    const int ItemsTab = 0;
    const int ArvsTab = 1;

    readonly ArvGrowingUnit unit;
    readonly IIconRepository arvIcons;
    readonly CompositeDisposable rowSubscriptions = [];
    ArvListRepository? arvListRepository;
    IAssetManager? assetManager;

    /// <param name="gauge">The screen's one gauge, which the plan moves.</param>
    public ArvEnhanceModel(GrowingScreenModel screen, ArvGrowingUnit unit, IIconRepository arvIcons, GaugeModel gauge)
        : base(
            unit,
            ItemMaterialIconListModel.EnhanceType.ArvNormal,
            (isGreat, maxLevel, before, after) =>
                new(
                    isGreat,
                    before.Level,
                    after.Level,
                    maxLevel,
                    before.CombatPower,
                    after.CombatPower,
                    before.Stats[0],
                    after.Stats[0],
                    before.Stats[1],
                    after.Stats[1],
                    before.Stats[2],
                    after.Stats[2]
                ),
            gauge
        )
    {
        (this.screen, this.unit, this.arvIcons) = (screen, unit, arvIcons);
        ParameterModel = new(unit, LevelPlan);
        baseParameterModel = new(unit, null);
        ArvMaterialIconListModel = new(arvIcons, CreateArvMaterialModel, [unit.UniqueId]);
        ArvMaterialIconListModel.HasSelectIcon.Subscribe(SetHasSelectItem);
        foreach (var (index, tab) in TabListModel.TabModels.Index())
            tab.TabClick.Subscribe(_ => SelectSubTab(index));
    }

    readonly ReactiveProperty<string> filterText = new("");
    readonly ReactiveProperty<string> sortText = new("");

    /// <summary>The filter's caption; the list offers no filter, so it reads off.</summary>
    public ReadOnlyReactiveProperty<string> FilterText => filterText;

    /// <summary>The order's caption; the list offers no order, so it reads none.</summary>
    public ReadOnlyReactiveProperty<string> SortText => sortText;

    protected override void RunCore()
    {
        filterText.Value = string.Format(GetText<CommonText>("FilterBy"), "OFF");
        sortText.Value = string.Format(GetText<CommonText>("SortBy"), "None");
    }

    /// <summary>The screen that the tab serves, whose lesson may hold the choice.</summary>
    readonly GrowingScreenModel screen;

    protected override Database.Subtutorial.SubtutorialGrowthMaster? Lesson => screen.Lesson;

    /// <summary>The two kinds of material: items, then other Arvs.</summary>
    public TabListModel TabListModel { get; } = new([new TabModel(), new TabModel()]);

    /// <summary>The other owned Arvs, as material.</summary>
    public ArvMaterialIconListModel ArvMaterialIconListModel { get; }

    /// <summary>The Arv being grown, as the screen last read it.</summary>
    public ArvIconData EnhanceArvData { get; private set; } = null!;

    /// <summary>Reads the deck flags and lists the items and the Arvs that may be material.</summary>
    public async Task Prepare(ArvIconData enhanceArvData, IAssetManager assets)
    {
        assetManager = assets;
        arvListRepository = new(assets, ArvListSceneData.ListType.Growing);
        EnhanceArvData = enhanceArvData;
        await PrepareItems(assets);
        await RefreshArvList();
        SelectSubTab(ItemsTab);
    }

    /// <summary>A level-up lists the items again, then the Arvs, and waits for their pictures.</summary>
    protected override async Task RefreshLists()
    {
        await base.RefreshLists();
        await RefreshArvList();
    }

    protected override Func<ConsumptionItemIconData, int>? GetEnhanceItemCost => unit.Repository.GetEnhanceItemCost;

    /// <summary>The listing of the Arvs under way, which a second call awaits rather than starting another.</summary>
    Task? arvListRefresh;

    /// <summary>Lists the owned Arvs again, as they now stand, with nothing chosen.</summary>
    public Task RefreshArvList() =>
        arvListRefresh is { IsCompleted: false } running ? running : arvListRefresh = ListArvs();

    async Task ListArvs()
    {
        if (assetManager is not { } assets)
            return;
        rowSubscriptions.Clear();
        await ArvMaterialIconListModel.Refresh(assets);
        await assets.Wait();
    }

    /// <summary>The screen has read its Arv again.</summary>
    public void SetArvData(ArvIconData data) => EnhanceArvData = data;

    /// <summary>A change of kind of material drops the choice on both lists.</summary>
    public void SelectSubTab(int index)
    {
        TabListModel.SetTabIndex(index);
        ArvMaterialIconListModel.SelectClear();
        base.Reset();
    }

    /// <summary>After a growth or a change of tab, items are shown again with nothing chosen.</summary>
    public override void Reset() => SelectSubTab(ItemsTab);

    /// <summary>
    /// The screen changed its tab, or a limit break has ended: the items sub-tab, nothing chosen on either list, and
    /// the plan and its base read again from the Arv as it stands.
    /// </summary>
    public void RefreshData() => Reset();

    public override void SelectClear()
    {
        ArvMaterialIconListModel.SelectClear();
        base.SelectClear();
    }

    public override void AutoSelect()
    {
        if (TabListModel.TabIndex.CurrentValue != ArvsTab)
        {
            base.AutoSelect();
            return;
        }
        var id = EnhanceArvData.UniqueId;
        var needExp = unit.Repository.GetMaxExp(id) - unit.Repository.GetCurrentExp(id);
        Scope.Current.Start(() =>
            ItemMaterialAutoDialogPresenter.Create(new ItemMaterialAutoDialogModel(ArvMaterialIconListModel, needExp))
        );
    }

    protected override Task ShowDecisionDialog() =>
        TabListModel.TabIndex.CurrentValue == ArvsTab ? ShowDecisionDialogByArv() : base.ShowDecisionDialog();

    /// <summary>Confirms the chosen Arvs; an Arv's details, opened in the dialog's place, bring it back.</summary>
    async Task ShowDecisionDialogByArv()
    {
        var chosen = ArvMaterialIconListModel.GetSelectIconModel();
        var dialog = new ArvEnhanceDecisionDialogModel(
            chosen,
            (int)Unit.Coins,
            (int)(Unit.Coins - LevelPlan.Cost),
            checked((int)LevelPlan.Gain),
            arvIcons,
            () => Scope.Current.Start(ShowDecisionDialogByArv)
        );
        if (await Confirmed<ArvEnhanceDecisionDialogPresenter, ArvEnhanceDecisionDialogModel>(dialog, d => d.IsStart))
            await DoneEnhanceByArv(unit.UniqueId, [.. chosen.Select(arv => arv.UniqueId)]);
    }

    /// <summary>Arvs give no experience: nothing is sent, and the choice stays as it was.</summary>
    public static Task DoneEnhanceByArv(long id, long[] materialIds) => Task.CompletedTask;

    /// <summary>
    /// The row of one Arv: marked if it is in a deck, numbered in the order of choosing, and taken back with a word when
    /// it would go past the cap. It gives no experience and no cost, so the plan stays as it is.
    /// </summary>
    IconScrollItemModel CreateArvMaterialModel(IconDataBase data)
    {
        var arv = (ArvIconData)arvIcons.GetIconData(data.Id);
        var list = ArvMaterialIconListModel;
        var icon = new ArvMaterialIconModel(
            arv,
            arvListRepository?.GetIsInDeck(arv.Id) ?? false,
            isSkillUp: false,
            arvListRepository?.GetIsInPvpDeck(arv.Id) ?? false
        );
        list.FollowChoice(icon);
        ParameterModel.IsLevelMax.Subscribe(icon.SetIsLevelMax).AddTo(rowSubscriptions);
        return new(icon);
    }

    readonly EnhanceArvParameterModel baseParameterModel;

    /// <summary>The Arv with the chosen items; the panel shown.</summary>
    public EnhanceArvParameterModel ParameterModel { get; }

    public override EnhanceParameterModel PlanParameterModel => ParameterModel;

    protected override EnhanceParameterModel BaseParameterModel => baseParameterModel;

    /// <summary>True while the result toast of a level-up is open; a lesson waits on it.</summary>
    public ReadOnlyReactiveProperty<bool> IsShowArvEnhanceResultToast => IsShowResultToast;

    /// <summary>The Arv's picture, for the presentation.</summary>
    public void SetArvEffectImage(Sprite? image) => SetEffectImage(image);

    /// <summary>The presentation is to play; the header holds still meanwhile.</summary>
    public void ShowEnhanceEffect() => ShowEffectStart();

    /// <summary>The presentation is over.</summary>
    public void ResetEnhanceEffect() => ResetEffectStart();

    protected override Task<bool> Confirm(
        IconRepository icons,
        IReadOnlyList<(Items.ItemIconModel Item, int Count)> chosen,
        int gain
    ) =>
        Confirmed<ArvEnhanceDecisionDialogPresenter, ArvEnhanceDecisionDialogModel>(
            new(
                chosen.ToDictionary(),
                (int)Unit.Coins,
                (int)(Unit.Coins - LevelPlan.Cost),
                gain,
                icons,
                () => Scope.Current.Start(() => Decision())
            ),
            dialog => dialog.IsStart
        );
}

/// <summary>The Arv's level panel: combat power, HP, attack and speed, and the defence that no row shows.</summary>
public sealed class EnhanceArvParameterModel(ArvGrowingUnit unit, GrowingLevelPlan? plan)
    : EnhanceParameterModel(unit, plan)
{
    public StrengthParameterModel WarPotentialModel { get; } = new(Color.White);

    public StrengthParameterModel HpModel { get; } = new(Color.White);

    public StrengthParameterModel AttackModel { get; } = new(Color.White);

    public StrengthParameterModel DefenceModel { get; } = new(Color.White);

    public StrengthParameterModel SpeedModel { get; } = new(Color.White);

    public override StrengthParameterModel CombatPowerModel => WarPotentialModel;

    public override IReadOnlyList<StrengthParameterModel> StatModels => [HpModel, AttackModel, SpeedModel];

    protected override void UpdateParameterCore(int level)
    {
        var (stored, reached) = (unit.ParameterAt(unit.Level), unit.ParameterAt(level));
        DefenceModel.Refresh(reached.Defence, reached.Defence - stored.Defence);
    }
}
