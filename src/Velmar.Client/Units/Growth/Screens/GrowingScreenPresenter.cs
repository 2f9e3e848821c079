using Stowmere;
using Velmar.Items;
using Velmar.Units;

namespace Velmar.Enhance;

/// <summary>
/// The growth screen of an Arv or a pilot: the unit on the left, and the tab bar with the level, limit and link tabs on
/// the right. The presentation of a growth covers the screen until it ends or is tapped.
/// </summary>
public sealed class GrowingScreenPresenter : ScenePresenterBase<GrowingScreenModel>
{
    const float PanelWidth = 420;

    // The node strip: one node a step, the highest at the top, in a view that centres any node it snaps to.
    const float NodeSpacing = 112;
    const float StripHeight = 448;
    const float StripPadding = (StripHeight - NodeSpacing) / 2;
    const float SnapSeconds = 0.2f;

    readonly Image background;
    readonly Image unitImage;
    readonly Label unitName;
    readonly Label level;
    readonly Label maxLevel;
    readonly Label overLimit;
    readonly Label link;
    readonly Label combat;
    readonly TabListPresenter tabs;
    readonly RectNode levelPage;
    readonly RectNode overLimitPage;
    readonly RectNode linkPage;
    readonly RectNode optionPage;
    readonly OptionPresenter optionPresenter;
    readonly RectNode campaignLabel;
    readonly CharacterGrowing.CharacterTalentAwakeningPresenter talentAwakening;
    readonly ArvGrowing.ArvAwakeningPresenter awakening;
    readonly RectNode awakeningPage;
    readonly ButtonComponent awakeningOpen;

    // The level tab, with its two lists.
    const int ArvColumns = 4;
    readonly TabListPresenter materialTabs;
    readonly RectNode itemPage;
    readonly RectNode arvPage;
    readonly IconListPresenter arvMaterialList;
    readonly RectNode itemRows;
    readonly Label planLevel;
    readonly Label planMax;
    readonly Label planExp;
    readonly EnhanceGaugePresenter planGauge = new();
    readonly Label planCost;
    readonly RectNode planCostRow;
    readonly RectNode statRows;
    readonly ButtonComponent autoSelect;
    readonly ButtonComponent clear;
    readonly ButtonComponent enhance;

    // The limit tab.
    readonly RectNode nodeStrip;
    readonly ScrollArea nodeScroll;
    readonly Label stepCaption;
    readonly Label stepMaxLevel;
    readonly RectNode stepCosts;
    readonly ButtonComponent breakLimit;
    readonly ButtonComponent needItems;
    readonly ButtonComponent selectMax;

    // The link tab.
    readonly Label linkLevel;
    readonly Label linkCost;
    readonly Label linkHeld;
    readonly ButtonComponent raiseLink;

    readonly RectNode blocker;
    readonly GrowthPerformer performer;
    readonly CompositeDisposable rows = [];
    readonly IIconRepository items = new IconRepository(new ItemIconFactory(ReferenceType.MasterAndUser, true));
    readonly IIconRepository materials = new IconRepository(
        new MaterialIconFactory(ReferenceType.MasterAndUser, MaterialCategory.None, isDisplay: true)
    );
    IAssetManager assetManager = null!;
    Color planCostColor;
    int? pendingCentre;

    public GrowingScreenPresenter()
    {
        var unit = Column(
                Box(
                        SpriteImage(out unitImage, ImageFit.Contain).Fill(),
                        Tag(TextOf<UnitsText>("CampaignRunning"), Theme.Amber)
                            .At(Anchor.TopLeft, 0, 0)
                            .Hidden()
                            .As(out campaignLabel)
                    )
                    .Grow(),
                Line(out unitName, TextLook.Title),
                Row(
                        Line(TextOf<CommonText>("LevelDot"), TextLook.Caption),
                        LevelOfMax(out level, out maxLevel, TextLook.Strong)
                    )
                    .Gap(6),
                StatRow(TextOf<UnitsText>("Overlimit"), out overLimit),
                StatRow(TextOf<UnitsText>("LinkSkills"), out link),
                StatRow(TextOf<UnitsText>("CombatPower"), out combat),
                SmallButton(out awakeningOpen, TextOf<UnitsText>("AwakeningOpen")).Hidden()
            )
            .Gap(Theme.Unit)
            .Padded(new(Theme.Margin / 2, Theme.Margin / 2))
            .On(Surface.Hud)
            .Size(width: PanelWidth);

        var levelTab = Row(
                Column(
                        TabBar(out materialTabs, [TextOf<UnitsText>("GrowItemsTab"), TextOf<UnitsText>("GrowArvsTab")]),
                        Box(
                                Scrolling(out _, Column().Gap(Theme.Unit).As(out itemRows), name: "items")
                                    .Fill()
                                    .As(out itemPage),
                                ScrollGrid(
                                        out _,
                                        () => new ArvMaterialIconScrollItemPresenter(),
                                        new(Theme.IconSize),
                                        ArvColumns,
                                        empty: TextOf<UnitsText>("NoArvs")
                                    )
                                    .With(out arvMaterialList)
                                    .Named("arvMaterials")
                                    .Fill()
                                    .Hidden()
                                    .As(out arvPage)
                            )
                            .Grow(),
                        Row(
                                SmallButton(out autoSelect, TextOf<UnitsText>("GrowAutoSelect")).Grow(),
                                SmallButton(out clear, TextOf<UnitsText>("GrowClear")).Grow()
                            )
                            .Gap(Theme.Unit)
                    )
                    .Gap(Theme.Unit)
                    .Grow(),
                Column(
                        Row(
                                Line(TextOf<CommonText>("LevelDot"), TextLook.Caption),
                                LevelOfMax(out planLevel, out planMax, TextLook.Headline),
                                Spacer().Grow(),
                                Line(out planExp, TextLook.Caption)
                            )
                            .Gap(6),
                        planGauge.Node,
                        Column().Gap(4).As(out statRows),
                        StatRow(TextOf<UnitsText>("GrowCost"), out planCost).As(out planCostRow),
                        Spacer().Grow(),
                        PositiveButton(out enhance, TextOf<UnitsText>("Enhance"))
                    )
                    .Gap(Theme.Unit * 1.5f)
                    .Size(width: 320)
            )
            .Gap(Theme.Margin)
            .Fill(new(Theme.Margin / 2, Theme.Margin / 2));

        var strip = Column().As(out nodeStrip).Padded(new(0, StripPadding));
        var overLimitTab = Row(
                Box(
                        Box(strip.Along(Anchor.Top))
                            .Fill()
                            .Touchable()
                            .Clipped()
                            .With(nodeScroll = new(strip))
                            .Named("nodeStrip")
                    )
                    .On(Surface.Well)
                    .Size(width: 180, height: StripHeight),
                Column(
                        Line(TextOf<UnitsText>("SelectOverLimitNode"), TextLook.Caption),
                        Row(
                            Line(out stepCaption, TextLook.Title),
                            Spacer().Grow(),
                            Line(out stepMaxLevel, TextLook.Strong)
                        ),
                        Row(
                                Heading(TextOf<UnitsText>("MaterialList")).Grow(),
                                SmallButton(out needItems, TextOf<UnitsText>("GrowNeedItems")),
                                SmallButton(out selectMax, TextOf<UnitsText>("GrowSelectMax"))
                            )
                            .Gap(Theme.Unit),
                        Scrolling(out _, Column().Gap(4).As(out stepCosts), name: "stepCosts").Grow(),
                        Row(
                            Spacer().Grow(),
                            PositiveButton(out breakLimit, TextOf<UnitsText>("Overlimit")).Size(width: 360)
                        )
                    )
                    .Gap(Theme.Unit * 1.5f)
                    .Grow()
            )
            .Gap(Theme.Margin / 2)
            .Fill(new(Theme.Margin / 2, Theme.Margin / 2));

        var linkTab = Column(
                Line(out linkLevel, TextLook.Headline),
                StatRow(TextOf<UnitsText>("MaterialList"), out linkHeld),
                StatRow(TextOf<UnitsText>("GrowCost"), out linkCost),
                Spacer().Grow(),
                Row(Spacer().Grow(), PositiveButton(out raiseLink, TextOf<UnitsText>("GrowRaiseLink")).Size(width: 360))
            )
            .Gap(Theme.Unit * 2)
            .Fill(new(Theme.Margin / 2, Theme.Margin / 2));

        Build(
            Box(
                SpriteImage(out background, ImageFit.Cover).Fill(),
                Row(
                        unit,
                        Column(
                                TabBar(
                                    out tabs,
                                    [
                                        TextOf<UnitsText>("Enhance"),
                                        TextOf<UnitsText>("Overlimit"),
                                        TextOf<UnitsText>("LinkSkills"),
                                        TextOf<UnitsText>("OptionEffectTab"),
                                    ]
                                ),
                                Pane(
                                        Surface.Hud,
                                        levelTab.As(out levelPage),
                                        overLimitTab.As(out overLimitPage),
                                        linkTab.As(out linkPage),
                                        Embed(out optionPresenter).Fill().As(out optionPage),
                                        // An Arv's awakening covers the tabs while it is open; no tab opens it.
                                        Box(Embed(out awakening))
                                            .Fill()
                                            .On(Surface.Card)
                                            .Hidden()
                                            .As(out awakeningPage)
                                    )
                                    .Grow()
                            )
                            .Gap(Theme.Unit * 2)
                            .Grow()
                    )
                    .Gap(Theme.Margin / 2)
                    .BelowHeader(),
                // A pilot's talent awakening is carried by the screen, and shown by none of its tabs.
                Embed(out talentAwakening).Size(width: 420).At(Anchor.Center).Hidden(),
                Embed(out performer).Fill(),
                Box().Fill().Touchable().Hidden().As(out blocker, "blocker")
            )
        );
        (materialTabs.Presenters[0].ActiveObjects, materialTabs.Presenters[1].ActiveObjects) = ([itemPage], [arvPage]);
        (
            tabs.Presenters[0].ActiveObjects,
            tabs.Presenters[1].ActiveObjects,
            tabs.Presenters[2].ActiveObjects,
            tabs.Presenters[3].ActiveObjects
        ) = ([levelPage], [overLimitPage], [linkPage], [optionPage]);
    }

    /// <summary>The level tab's rows of experience items.</summary>
    public IEnumerable<GrowingItemRow> ItemRows =>
        itemRows.Children.OfType<RectNode>().Select(row => row.Get<GrowingItemRow>()).OfType<GrowingItemRow>();

    public ButtonComponent EnhanceButton => enhance;

    public ButtonComponent OverLimitButton => breakLimit;

    /// <summary>The button of a tab of the bar.</summary>
    public ButtonComponent TabButton(GrowingTab tab) => tabs.Presenters[(int)tab].TabButton;

    /// <summary>The node strip of the limit tab, which a drag scrolls.</summary>
    public ScrollArea OverLimitScrollRect => nodeScroll;

    /// <summary>The picture of a node, which a lesson points at.</summary>
    public const string OverLimitImage = "OverLimitImage";

    /// <summary>The node of a step on the strip, which a tap chooses the steps up to.</summary>
    public ButtonComponent? OverLimitNode(int step) =>
        nodeStrip.FindAllInChildren<ButtonComponent>().FirstOrDefault(button => button.Node.Name == $"Step{step}");

    public OptionPresenter OptionPresenter => optionPresenter;

    public void Prepare(IAssetManager assets)
    {
        planCostColor = planCost.Color;
        assetManager = assets;
        items.Refresh();
        materials.Refresh();
    }

    public override void Initialize(GrowingScreenModel screen)
    {
        base.Initialize(screen);
        optionPresenter.Initialize(screen.OptionModel);
        optionPresenter.InitializeCombatParameter();
        if (screen is CharacterGrowingModel pilot)
            talentAwakening.Initialize(pilot.TalentAwakeningModel);
        if (screen is ArvGrowingModel arv)
            awakening.Initialize(arv.AwakeningModel);
    }

    public override void Run()
    {
        (background.Sprite, unitImage.Sprite) = (model.Background, model.UnitImage);
        optionPresenter.Run();
        model.Run();
        if (model is CharacterGrowingModel)
            talentAwakening.Run();
        if (model is ArvGrowingModel)
        {
            awakening.Run();
            awakeningOpen.OnClick.Subscribe(this, () => awakeningPage.IsActive = true);
            awakening.CloseButton.OnClick.Subscribe(this, () => awakeningPage.IsActive = false);
            model.TabListModel.TabIndex.Subscribe(_ => awakeningPage.IsActive = false).AddTo(this);
        }
        model.EnhanceCampaignBadge.IsVisible.Subscribe(campaignLabel.SetActive).AddTo(this);
        tabs.Initialize(model.TabListModel);
        foreach (var (index, tab) in tabs.Presenters.Index())
            tab.TabButton.OnClick.Subscribe(this, () => model.SelectTab((GrowingTab)index));
        tabs.Run();
        model
            .TabListModel.TabIndex.Subscribe(_ => CommonHeaderModel.Instance?.SetHeaderTitle(model.SceneName))
            .AddTo(this);
        model.IsRaycastBlock.Subscribe(blocker.SetActive).AddTo(this);
        model.Refreshed.Subscribe(_ => ShowAll()).AddTo(this);
        planGauge.Initialize(model.LevelPlan.Gauge, model.LevelPlan.IsCapReachedChanges);
        model.LevelPlan.Changed.Subscribe(_ => ShowPlan()).AddTo(this);
        model.Presentation.Subscribe(show => performer.Play(show, model.UnitImage)).AddTo(this);
        autoSelect.OnClick.Subscribe(this, model.LevelPlan.AutoSelect);
        clear.OnClick.Subscribe(
            this,
            () =>
            {
                model.LevelPlan.Clear();
                model.ArvMaterials?.SelectClear();
            }
        );
        materialTabs.Initialize(model.MaterialTabListModel);
        foreach (var (index, tab) in materialTabs.Presenters.Index())
            tab.TabButton.OnClick.Subscribe(this, () => model.SelectMaterialTab(index));
        materialTabs.Run();
        // An Arv given as material raises nothing, so only the items are chosen for the player.
        model.MaterialTabListModel.TabIndex.Subscribe(index => autoSelect.Node.IsActive = index == 0).AddTo(this);
        materialTabs.Node.IsActive = model.ArvMaterials is not null;
        if (model.ArvMaterials is { } arvs)
        {
            arvMaterialList.Initialize(arvs.ArvMaterialIconListModel);
            arvMaterialList.Run();
        }
        enhance.OnClick.Subscribe(this, () => model.Enhance().Forget());
        breakLimit.OnClick.Subscribe(this, () => model.BreakLimit().Forget());
        raiseLink.OnClick.Subscribe(this, () => model.RaiseLink().Forget());
        needItems.OnClick.Subscribe(this, () => model.ShowNeedItemDialog().Forget());
        selectMax.OnClick.Subscribe(
            this,
            () =>
            {
                model.SelectMaxOverLimit();
                BuildNodeStrip();
                ShowStep();
                CentreNode(model.OverLimit.Target, SnapSeconds);
            }
        );
        nodeScroll.DragEnded.Subscribe(_ => SnapToNearestNode()).AddTo(this);
        ShowAll();
    }

    void ShowAll()
    {
        var unit = model.Unit;
        unitName.Text = unit.Name;
        (level.Text, maxLevel.Text) = ($"{unit.Level}", $"{unit.MaxLevel}");
        overLimit.Text = $"{unit.OverLimitLevel} / {unit.MaxOverLimit}";
        link.Text = $"{unit.LinkLevel} / {unit.Rules.LinkLevelMax}";
        combat.Text = $"{unit.CombatPower:N0}";
        awakeningOpen.Node.IsActive = model is ArvGrowingModel { AwakeningModel.IsAwakenable: true };
        planCostRow.IsActive = unit.Rules.CoinsPerExp > 0;
        BuildItemRows();
        if (model.ArvMaterials is { } arvs)
            arvs.Refresh(assetManager).Forget();
        ShowPlan();
        BuildNodeStrip();
        CentreNextNode();
        ShowStep();
        ShowLink();
    }

    void BuildItemRows()
    {
        rows.Clear();
        itemRows.DestroyChildren();
        foreach (var (itemId, held, exp) in model.LevelPlan.Items)
        {
            var icon = items.CreateIconModel(itemId);
            icon.Prepare(assetManager);
            var row = new GrowingItemRow(itemId, held, exp);
            itemRows.Holding(row.Node);
            ShowWhenLoaded(row, icon).Forget();
            row.Add.OnClick.Subscribe(_ => model.AddItem(itemId)).AddTo(rows);
            row.Subtract.OnClick.Subscribe(_ => model.SubtractItem(itemId)).AddTo(rows);
        }
    }

    async Task ShowWhenLoaded(GrowingItemRow row, IconModelBase icon)
    {
        await assetManager.Wait();
        row.Show(icon);
    }

    void ShowPlan()
    {
        var plan = model.LevelPlan;
        var (_, reached) = plan.Reached;
        (planLevel.Text, planMax.Text) = ($"{reached}", $"{plan.MaxLevel}");
        planLevel.Color = reached > plan.StoredLevel ? ArvGrowingModel.UpValueColor : Theme.Text;
        var (into, span) = plan.Progress;
        planExp.Text = span > 0 ? $"{into:N0} / {span:N0}" : "MAX";
        planCost.Text = $"{plan.Cost:N0}";
        planCost.Color = plan.IsOverCost ? Theme.Red : planCostColor;
        foreach (var row in itemRows.Children.OfType<RectNode>())
            row.Get<GrowingItemRow>()?.SetCount(plan.Count(row.Get<GrowingItemRow>()!.ItemId));
        statRows.DestroyChildren();
        var unit = model.Unit;
        var (before, after) = (unit.StatsAt(unit.Level), unit.StatsAt(reached));
        var power = GetText<UnitsText>("CombatPower");
        statRows.Holding(ChangeLine(new(power, unit.CombatPower), new(power, unit.CombatPowerAt(reached))));
        foreach (var (from, to) in before.Zip(after))
            statRows.Holding(ChangeLine(from, to));
    }

    static RectNode ChangeLine(GrowingStat from, GrowingStat to) =>
        Row(
                Line(from.Caption, TextLook.Caption).Grow(),
                Line(from.Text, TextLook.Body),
                Glyph(Glyphs.ChevronRight, Theme.Dim, 16),
                Line(to.Text, to.Value > from.Value ? TextLook.Strong with { Color = Theme.Rise } : TextLook.Body)
                    .Size(width: 110)
            )
            .Gap(Theme.Unit);

    /// <summary>
    /// One node a step, the last at the top and the first at the bottom, joined by a line that is lit up to the unit's own
    /// step. Reached nodes glow, the chosen ones are marked, and a tap chooses the steps up to a node.
    /// </summary>
    void BuildNodeStrip()
    {
        nodeStrip.DestroyChildren();
        var plan = model.OverLimit;
        for (var step = plan.Max; step >= 1; step--)
        {
            var reached = step <= plan.Current;
            var chosen = step > plan.Current && step <= plan.Target;
            var passiveUp = model.Unit.Rules.IsPassiveLevelUp(model.Unit.Rarity, step);
            var target = step;
            var node = Box(
                    Pane(Surface.Flat(step <= plan.Current ? Theme.Amber : Theme.Line))
                        .Size(4, step > 1 ? NodeSpacing : 0)
                        .At(Anchor.Left, x: 46, y: -NodeSpacing / 2),
                    Pane(
                            Surface.Tag(
                                reached ? Theme.Amber
                                : chosen ? Theme.Rise
                                : Theme.Raised
                            ),
                            Glyph(
                                passiveUp ? Glyphs.Star : Glyphs.Diamond,
                                reached || chosen ? Theme.Ink : Theme.Dim,
                                28
                            )
                        )
                        .Square(chosen ? 64 : 56)
                        .At(Anchor.Left, x: chosen ? 16 : 20)
                        .Named(OverLimitImage),
                    Line(
                            string.Format(GetText<UnitsText>("GrowNextStep"), step),
                            reached || chosen ? TextLook.Strong : TextLook.Caption
                        )
                        .At(Anchor.Left, x: 92)
                )
                .Size(height: NodeSpacing)
                .Pressable(out ButtonComponent button, name: $"Step{step}");
            nodeStrip.Holding(node);
            button
                .OnClick.Subscribe(_ =>
                {
                    if (model.OverLimit.Choose(target))
                    {
                        BuildNodeStrip();
                        ShowStep();
                        CentreNode(target, SnapSeconds);
                    }
                })
                .AddTo(rows);
        }
    }

    /// <summary>Where the strip stands when a node is in its middle.</summary>
    float OffsetOf(int step) => (model.OverLimit.Max - step) * NodeSpacing;

    /// <summary>
    /// Brings the node after the unit's own step into the middle, once the strip has been laid out: a strip on a hidden
    /// tab has no length yet.
    /// </summary>
    void CentreNextNode() => pendingCentre = Math.Min(model.OverLimit.Target + 1, model.OverLimit.Max);

    protected override void OnLateUpdate()
    {
        if (pendingCentre is not { } step || nodeScroll.MaxOffset <= 0)
            return;
        pendingCentre = null;
        CentreNode(step, SnapSeconds);
    }

    void CentreNode(int step, float seconds)
    {
        var offset = Math.Clamp(OffsetOf(Math.Max(step, 1)), 0, Math.Max(0, (model.OverLimit.Max - 1) * NodeSpacing));
        if (seconds <= 0)
            nodeScroll.Offset = offset;
        else
            Tween
                .To(() => nodeScroll.Offset, value => nodeScroll.Offset = value, offset, seconds)
                .SetEase(Ease.OutCubic);
    }

    /// <summary>A drag that ends between two nodes settles on the nearer one.</summary>
    void SnapToNearestNode()
    {
        var nearest = model.OverLimit.Max - (int)MathF.Round(nodeScroll.Offset / NodeSpacing);
        CentreNode(Math.Clamp(nearest, 1, Math.Max(model.OverLimit.Max, 1)), SnapSeconds);
    }

    void ShowStep()
    {
        var plan = model.OverLimit;
        stepCosts.DestroyChildren();
        if (plan.IsMax)
        {
            stepCaption.Text = GetText<UnitsText>("MaxOverLimitText");
            stepMaxLevel.Text = "";
            return;
        }
        stepCaption.Text =
            plan.Count > 0
                ? string.Format(GetText<UnitsText>("GrowNextStep"), plan.Target)
                : GetText<UnitsText>("NoneOverLimitReleasePoint");
        stepMaxLevel.Text =
            plan.Count > 0
                ? string.Format(
                    GetText<UnitsText>("GrowMaxLevel"),
                    $"{model.Unit.MaxLevel} → {plan.MaxLevelAt(plan.Target)}"
                )
                : "";
        foreach (var entry in plan.Materials)
            stepCosts.Holding(CostLine(entry));
        if (plan.Coins > 0)
            stepCosts.Holding(
                HeldLine(GetText<CommonText>("GameCoinName"), plan.Coins, model.Unit.Coins, "coins", null)
            );
    }

    RectNode CostLine(OverLimitMaterialData entry)
    {
        if (GrowingOverLimitPlan.IsCopy(entry))
            return HeldLine(
                GetText<UnitsText>("GrowCopies"),
                entry.Quantity,
                model.Unit.Copies().Count(copy => copy.IsFree),
                $"copy{entry.Id}",
                null
            );
        var icon = materials.CreateIconModel(entry.Id);
        icon.Prepare(assetManager);
        var name = ((ItemIconDataBase)icon.IconData.CurrentValue).Name;
        return HeldLine(name, entry.Quantity, model.Unit.MaterialHeld(entry.Id), $"material{entry.Id}", icon);
    }

    RectNode HeldLine(string caption, long needed, long held, string name, IconModelBase? icon)
    {
        var line = Row(
                Line(caption, TextLook.Body).Grow(),
                Line($"{held:N0}", held >= needed ? TextLook.Strong : TextLook.Alert),
                Line("/", TextLook.Quiet),
                Line($"{needed:N0}", TextLook.Body)
            )
            .Gap(Theme.Unit)
            .Padded(new(12, 6))
            .On(Surface.Chip);
        if (icon is not null)
        {
            line = Row(Embed(out ItemIconPresenter presenter).Square(64), line.Grow()).Gap(Theme.Unit);
            ShowWhenLoaded(presenter, icon).Forget();
        }
        return line.Named(name);
    }

    async Task ShowWhenLoaded(IconPresenterBase presenter, IconModelBase icon)
    {
        await assetManager.Wait();
        presenter.UpdateContent(icon);
    }

    void ShowLink()
    {
        var (unit, rules) = (model.Unit, model.Unit.Rules);
        linkLevel.Text = string.Format(GetText<UnitsText>("GrowLinkLevel"), unit.LinkLevel, rules.LinkLevelMax);
        linkHeld.Text = $"{unit.MaterialHeld(rules.LinkMaterialId):N0} / {rules.LinkMaterialQuantity:N0}";
        linkCost.Text = $"{rules.LinkCoins:N0}";
        linkCost.Node.Parent!.IsActive = rules.LinkCoins > 0;
        raiseLink.SetInteractable(!model.IsLinkMax);
    }

    protected override void OnDestroy()
    {
        rows.Dispose();
        model?.Dispose();
    }
}

/// <summary>An experience item of the level tab: its icon, what it gives, how many are held and chosen.</summary>
public sealed class GrowingItemRow : RectComponent
{
    readonly ItemIconPresenter icon;
    readonly Label chosen;

    public GrowingItemRow(int itemId, int held, int exp)
    {
        ItemId = itemId;
        Build(
            Row(
                    Embed(out icon).Square(64),
                    Column(
                            Line($"+{exp:N0}", TextLook.Strong),
                            Line(string.Format(GetText<UnitsText>("GrowHeld"), held), TextLook.Caption)
                        )
                        .Gap(2)
                        .Grow(),
                    IconButton(out ButtonComponent subtract, Glyphs.Minus, name: $"Sub{itemId}"),
                    Line(out chosen, TextLook.Title).Size(width: 48).Aligned(Anchor.Center),
                    IconButton(out ButtonComponent add, Glyphs.Plus, name: $"Add{itemId}")
                )
                .Gap(Theme.Unit)
                .Padded(new(12, 6))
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
        chosen.Text = $"{count}";
        chosen.Color = count > 0 ? Theme.Rise : Theme.Dim;
    }
}
