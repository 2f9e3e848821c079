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

    // The link tab.
    readonly Label linkLevel;
    readonly Label linkCost;
    readonly Label linkHeld;
    readonly ButtonComponent raiseLink;

    readonly RectNode blocker;
    readonly GrowthPerformer performer;
    readonly CompositeDisposable rows = [];
    readonly IIconRepository items = new IconRepository(new ItemIconFactory(ReferenceType.MasterAndUser, true));
    IAssetManager assetManager = null!;
    Color planCostColor;
    ArvGrowing.GrowingOverLimitTabPresenter overLimitPresenter = null!;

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
                                        Box().Fill().As(out overLimitPage),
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

    /// <summary>The button of a tab of the bar.</summary>
    public ButtonComponent TabButton(GrowingTab tab) => tabs.Presenters[(int)tab].TabButton;

    public OptionPresenter OptionPresenter => optionPresenter;

    /// <summary>The overlimit tab.</summary>
    public ArvGrowing.GrowingOverLimitTabPresenter OverLimitPresenter => overLimitPresenter;

    public void Prepare(IAssetManager assets)
    {
        planCostColor = planCost.Color;
        assetManager = assets;
        items.Refresh();
    }

    public override void Initialize(GrowingScreenModel screen)
    {
        base.Initialize(screen);
        optionPresenter.Initialize(screen.OptionModel);
        optionPresenter.InitializeCombatParameter();
        overLimitPresenter = CreateOverLimitPresenter(screen.OverLimitTab);
        overLimitPage.Holding(overLimitPresenter.Node.Fill());
        overLimitPresenter.InitializeCombatParameter();
        if (screen is CharacterGrowingModel pilot)
            talentAwakening.Initialize(pilot.TalentAwakeningModel);
        if (screen is ArvGrowingModel arv)
            awakening.Initialize(arv.AwakeningModel);
    }

    static ArvGrowing.GrowingOverLimitTabPresenter CreateOverLimitPresenter(ArvGrowing.GrowingOverLimitModel tab)
    {
        switch (tab)
        {
            case ArvGrowing.ArvEvolveModel arv:
                var arvView = new ArvGrowing.ArvEvolvePresenter();
                arvView.Initialize(arv);
                return arvView;
            default:
                var pilotView = new ArvGrowing.CharacterOverlimitPresenter();
                pilotView.Initialize((CharacterGrowing.CharacterOverlimitModel)tab);
                return pilotView;
        }
    }

    public override void Run()
    {
        (background.Sprite, unitImage.Sprite) = (model.Background, model.UnitImage);
        optionPresenter.Run();
        overLimitPresenter.Run();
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
        raiseLink.OnClick.Subscribe(this, () => model.RaiseLink().Forget());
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
