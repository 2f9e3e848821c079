using Stowmere;
using Velmar.ArvGrowing;
using Velmar.Items;

namespace Velmar.Enhance;

/// <summary>
/// The level tab of a growth screen: the list of experience items with auto select and clear on the left, the level panel
/// and the level-up button on the right.
/// </summary>
public abstract partial class GrowingEnhancePresenter : RectComponent
{
    readonly CompositeDisposable rows = [];
    GrowingEnhanceModel model = null!;

    protected GrowingEnhanceModel Model => model;
    IAssetManager assetManager = null!;

    /// <summary>The level-up being presented, until it ends or a touch cuts it short.</summary>
    GrowthShow? playing;

    /// <summary>The level panel.</summary>
    public EnhanceParameterPresenter ParameterPresenter { get; }

    /// <summary>The rows of experience items.</summary>
    public IEnumerable<GrowingItemRow> ItemRows =>
        itemRows.Children.OfType<RectNode>().Select(row => row.Get<GrowingItemRow>()).OfType<GrowingItemRow>();

    public ButtonComponent EnhanceButton => enhance;

    /// <summary>The level-up presentation, drawn over the whole screen, which is why the screen places it.</summary>
    public LvEnhancementPerformer EnhancePerformer { get; } = new();

    public void Initialize(GrowingEnhanceModel tab)
    {
        model = tab;
        ParameterPresenter.Initialize(
            tab.PlanParameterModel,
            tab.LevelPlan.Gauge,
            tab.LevelPlan.IsCapReachedChanges,
            tab.Unit.Rules.CoinsPerExp > 0
        );
    }

    public void Prepare(IAssetManager assets) => assetManager = assets;

    public void Run()
    {
        ParameterPresenter.Run();
        costRow.IsActive = model.Unit.Rules.CoinsPerExp > 0;
        model.PlanParameterModel.SumCost.Subscribe(sum => cost.Text = Formats.Plain(sum)).AddTo(this);
        model.OverCost.Subscribe(isOver => cost.Color = isOver ? new(1, 0, 0) : Color.White).AddTo(this);
        model.ItemMaterialIconListModel.ItemModels.Subscribe(_ => BuildItemRows()).AddTo(this);
        autoSelect.OnClick.Subscribe(this, model.AutoSelect);
        clear.OnClick.Subscribe(this, model.SelectClear);
        enhance.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Decision()));
        // With nothing chosen the key goes grey, as the card screen's does; a tap still says what is missing.
        model
            .IsEnableEnhance.Subscribe(isChosen =>
            {
                enhance.SetEnabledColor(isChosen ? ButtonComponent.EnableColor : ButtonComponent.DisableColor);
                chooseHint.IsActive = !isChosen;
            })
            .AddTo(this);
        // At the cap with nothing chosen there is nothing to feed: a finished panel takes the lists' place.
        model
            .PlanParameterModel.IsLevelMax.CombineLatest(model.IsEnableEnhance, (isMax, isChosen) => isMax && !isChosen)
            .Subscribe(isFinished =>
            {
                (finishedPanel.IsActive, materialColumn.IsActive) = (isFinished, !isFinished);
                ParameterPresenter.SetExpVisible(!isFinished);
            })
            .AddTo(this);
        RunEffect();
        RunCore();
        Refresh();
    }

    /// <summary>Binds what the tab offers beyond the items.</summary>
    protected virtual void RunCore() { }

    /// <summary>The side of a unit offered as material, and how many stand in a line.</summary>
    const float UnitCellSide = 112;
    const int UnitColumns = 3;

    /// <summary>
    /// A level-up answered: the picture gathers its light, the gauge plays the growth, and the light is given up, with a
    /// burst when a level was gained; then the result toast. A touch ends it at once.
    /// </summary>
    void RunEffect()
    {
        var gauge = model.EnhanceEffectGaugeModel;
        EnhancePerformer.GaugePresenter.Initialize(gauge);
        model
            .EffectImage.Where(sprite => sprite is not null)
            .Subscribe(sprite => EnhancePerformer.Initialize(sprite, isApplySize: true))
            .AddTo(this);
        model
            .EffectStart.Subscribe(show =>
            {
                EnhancePerformer.Run();
                playing = show;
                model.UpdateEnhanceEffectGaugeModel();
            })
            .AddTo(this);
        EnhancePerformer
            .OnCompleteFirstAnimation.Subscribe(_ =>
                gauge.StartGaugeAnimation(() => EnhancePerformer.PlayEndAnimaiton(model.IsUpLevel))
            )
            .AddTo(this);
        EnhancePerformer.OnCompleteAnimationAsObservable.Subscribe(_ => EndEffect(skipped: false)).AddTo(this);
    }

    protected override void OnUpdate()
    {
        if (playing is null || !Input.WasPointerPressed)
            return;
        EnhancePerformer.Reset();
        model.EnhanceEffectGaugeModel.Skip();
        EndEffect(skipped: true);
    }

    void EndEffect(bool skipped)
    {
        var ended = playing;
        playing = null;
        ended?.End(skipped);
    }

    /// <summary>Shows the unit as it now stands; the rows follow the tab's list of items.</summary>
    public void Refresh() => finishedNext.IsActive = model.Unit.OverLimitLevel < model.Unit.MaxOverLimit;

    /// <summary>The level panel's combat power, which the screen shows while this tab is chosen.</summary>
    public void InitializeCombatParameter() => ParameterPresenter.InitializeCombatParameter();

    /// <summary>The most that a row of a short list grows by, so that a row still reads as one item.</summary>
    const float MostRowGrowth = 64;

    /// <summary>The gap between the item rows.</summary>
    const float RowGap = Theme.Unit;

    /// <summary>How much each item row stands taller than its content, out of the list's bare room.</summary>
    float rowGrowth;

    /// <summary>The gap between the figures, the room under them and the key.</summary>
    const float FiguresGap = Theme.Unit * 1.5f;

    protected override void OnLateUpdate() => ShareListRoom();

    /// <summary>
    /// The few rows of a short list share the room left bare under them and the hint, so that the list fills its
    /// column rather than ending over a blank band; a list longer than its column keeps its rows as they are.
    /// </summary>
    /// <remarks>
    /// A row's natural height is asked of its content, not read off its last layout: rows made this frame have not been
    /// laid out yet, and a height worked out from theirs would squeeze them onto one another.
    /// </remarks>
    void ShareListRoom()
    {
        var rows = itemRows.Children.OfType<RectNode>().Where(row => row.IsActive).ToList();
        if (rows.Count == 0 || itemsView.Rect.Height <= 0)
            return;
        var naturals = rows.Select(row => row.Get<ILayoutContent>()?.Measure(Axis.Vertical) ?? 0).ToList();
        var hint = chooseHint.IsActive ? chooseHint.Rect.Height + Theme.Unit * 1.5f : 0;
        var natural = naturals.Sum() + RowGap * (rows.Count - 1);
        var bare = itemsView.Rect.Height - natural - hint;
        var growth = MathF.Floor(Math.Clamp(bare / rows.Count, 0, MostRowGrowth));
        if (growth == rowGrowth && rows.All(row => (row.Height is not null) == (growth > 0)))
            return;
        for (var i = 0; i < rows.Count; i++)
            rows[i].Height = growth > 0 ? naturals[i] + growth : null;
        rowGrowth = growth;
    }

    void BuildItemRows()
    {
        rows.Clear();
        itemRows.DestroyChildren();
        rowGrowth = 0;
        foreach (
            var cell in model.ItemMaterialIconListModel.ItemModels.CurrentValue.OfType<MaterialScrollItemIconModel>()
        )
        {
            var (itemId, icon) = ((int)cell.Item.Id, cell.ItemIconModel);
            icon.Prepare(assetManager);
            var row = new GrowingItemRow(itemId, cell.Item.Quantity, cell.EffectValue);
            itemRows.Holding(row.Node);
            Start(() => ShowWhenLoaded(row, icon));
            cell.UseCount.Subscribe(row.SetCount).AddTo(rows);
            row.Add.OnClick.Subscribe(_ => model.AddItem(itemId)).AddTo(rows);
            row.Subtract.OnClick.Subscribe(_ => model.SubtractItem(itemId)).AddTo(rows);
        }
    }

    async Task ShowWhenLoaded(GrowingItemRow row, IconModelBase icon)
    {
        await assetManager.Wait();
        row.Show(icon);
    }

    protected override void OnDestroy() => rows.Dispose();
}

/// <summary>
/// An experience item of the level tab: its icon and name, what it gives, how many are held and chosen. A row stands as
/// tall as a large icon, so that the few items a unit is fed fill the tab's list rather than a third of it.
/// </summary>
public sealed class GrowingItemRow : RectComponent
{
    /// <summary>What an item gives, in the amber of a gain, small enough to stand beside the stepper.</summary>
    static readonly TextLook GainLook = TextLook.Caption with { Color = Theme.Amber, IsBold = true };

    readonly ItemIconPresenter icon;
    readonly Label chosen;

    public GrowingItemRow(int itemId, int held, int exp)
    {
        ItemId = itemId;
        // The stepper stands under the name, beside the count held, so that a long name keeps its line. On a tall
        // screen the icons are drawn larger and the words stand level with their middle: the rows then take the room
        // that they left bare under them.
        Build(
            Row(
                    Embed(out icon).SquareLargerOnTallScreens(88, share: 0.2f, most: 136),
                    Column(
                            Line(
                                Game.ContentFactory.GetContent(ContentCategory.Item, itemId, held).Name,
                                TextLook.Strong
                            ),
                            Line(string.Format(GetText<UnitsText>("GrowExpGain"), Formats.Count(exp)), GainLook),
                            Row(
                                    Line(
                                            string.Format(GetText<UnitsText>("GrowHeld"), Formats.Count(held)),
                                            TextLook.Caption
                                        )
                                        .Grow(),
                                    IconButton(out ButtonComponent subtract, Glyphs.Minus, name: $"Sub{itemId}"),
                                    Line(out chosen, TextLook.Title).Size(width: 48).Aligned(Anchor.Center),
                                    IconButton(out ButtonComponent add, Glyphs.Plus, name: $"Add{itemId}")
                                )
                                .Gap(Theme.Unit)
                        )
                        .Gap(2)
                        .Aligned(Anchor.Left)
                        .Grow()
                )
                .Gap(Theme.Unit * 1.5f)
                .Padded(new(12, 10))
                .On(Surface.Chip)
                .Named($"Item{itemId}")
        );
        (Add, Subtract) = (add, subtract);
    }

    public int ItemId { get; }

    public ButtonComponent Add { get; }

    public ButtonComponent Subtract { get; }

    public void Show(IconModelBase model) => icon.UpdateContent(model);

    public void SetCount(int count)
    {
        chosen.Text = Formats.Count(count);
        chosen.Color = count > 0 ? Theme.Amber : Theme.Dim;
    }
}
