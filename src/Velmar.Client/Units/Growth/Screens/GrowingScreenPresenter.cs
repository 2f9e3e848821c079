using Stowmere;
using Velmar.Items;
using Velmar.Units;

namespace Velmar.Enhance;

/// <summary>
/// The growth screen of an Arv or a pilot: the unit on the left, and the tab bar with the level, limit and link tabs on
/// the right. The presentation of a growth covers the screen until it ends or is tapped.
/// </summary>
public abstract class GrowingScreenPresenter : ScenePresenterBase<GrowingScreenModel>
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
    readonly AtlasImage fitnessTypeIcon;
    readonly AtlasImage organizationIcon;
    readonly Label fitnessTypeName;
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

    // The limit tab.
    readonly RectNode nodeStrip;
    readonly ScrollArea nodeScroll;
    readonly Label stepCaption;
    readonly Label stepMaxLevel;
    readonly RectNode stepCosts;
    readonly ButtonComponent breakLimit;
    readonly ButtonComponent needItems;
    readonly ButtonComponent selectMax;

    readonly RectNode blocker;
    readonly GrowthPerformer performer;
    readonly GrowingEnhancePresenter enhancePresenter;
    readonly GrowingLinkLevelPresenter linkPresenter;
    readonly CompositeDisposable rows = [];
    readonly IIconRepository materials = new IconRepository(
        new MaterialIconFactory(ReferenceType.MasterAndUser, MaterialCategory.None, isDisplay: true)
    );
    IAssetManager assetManager = null!;
    int? pendingCentre;

    /// <param name="enhance">The level tab of the kind of unit.</param>
    /// <param name="linkLevel">The link tab of the kind of unit.</param>
    protected GrowingScreenPresenter(GrowingEnhancePresenter enhance, GrowingLinkLevelPresenter linkLevel)
    {
        (enhancePresenter, linkPresenter) = (enhance, linkLevel);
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
                        LevelOfMax(out level, out maxLevel, TextLook.Strong),
                        Spacer().Grow(),
                        AtlasSprite(out organizationIcon).Square(28).Hidden(),
                        AtlasSprite(out fitnessTypeIcon).Square(28),
                        Line(out fitnessTypeName, TextLook.Caption)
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
                                        enhance.Node.Named("levelTab").As(out levelPage),
                                        overLimitTab.As(out overLimitPage),
                                        linkLevel.Node.Named("linkTab").As(out linkPage),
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
                linkLevel.LinkLevelEffect.Node.Named("linkLevelEffect").Fill(),
                Box().Fill().Touchable().Hidden().As(out blocker, "blocker")
            )
        );
        (
            tabs.Presenters[0].ActiveObjects,
            tabs.Presenters[1].ActiveObjects,
            tabs.Presenters[2].ActiveObjects,
            tabs.Presenters[3].ActiveObjects
        ) = ([levelPage], [overLimitPage], [linkPage], [optionPage]);
    }

    /// <summary>The level tab's rows of experience items.</summary>
    public IEnumerable<GrowingItemRow> ItemRows => enhancePresenter.ItemRows;

    public ButtonComponent EnhanceButton => enhancePresenter.EnhanceButton;

    /// <summary>The level tab.</summary>
    public GrowingEnhancePresenter EnhancePresenter => enhancePresenter;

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
        assetManager = assets;
        enhancePresenter.Prepare(assets);
        materials.Refresh();
    }

    public override void Initialize(GrowingScreenModel screen)
    {
        base.Initialize(screen);
        enhancePresenter.Initialize(screen.EnhanceModel);
        linkPresenter.Initlialize(screen.LinkLevelModel);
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
        enhancePresenter.Run();
        linkPresenter.Run();
        model.EnhanceModel.SetEffectImage(model.UnitImage);
        model.LinkLevelModel.SetEffectImage(model.UnitImage);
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
        model.IsRaycastBlock.Subscribe(blocker.SetActive).AddTo(this);
        model.FitnessTypeImage.Subscribe(fitnessTypeIcon.SetSprite).AddTo(this);
        model.FitnessTypeName.Subscribe(name => fitnessTypeName.Text = name).AddTo(this);
        model.RefreshCombatParameter.Subscribe(RefreshCombatParameter).AddTo(this);
        model.Refreshed.Subscribe(_ => ShowAll()).AddTo(this);
        model
            .Presentation.Where(show => show.Type != GrowthShow.Kind.Link)
            .Subscribe(show => performer.Play(show, model.UnitImage))
            .AddTo(this);
        breakLimit.OnClick.Subscribe(this, () => model.BreakLimit().Forget());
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

    /// <summary>Lays out again the combat panel of the tab chosen.</summary>
    public void RefreshCombatParameter(int tabIndex)
    {
        switch ((GrowingTab)tabIndex)
        {
            case GrowingTab.Level:
                enhancePresenter.InitializeCombatParameter();
                break;
            case GrowingTab.LinkLevel:
                linkPresenter.InitializeCombatParameter();
                break;
            case GrowingTab.OptionEffect:
                optionPresenter.InitializeCombatParameter();
                break;
        }
    }

    void ShowAll()
    {
        var unit = model.Unit;
        if (model is CharacterGrowingModel pilot)
        {
            organizationIcon.SetSprite(pilot.OrganizationName);
            organizationIcon.Node.IsActive = true;
        }
        unitName.Text = unit.Name;
        (level.Text, maxLevel.Text) = ($"{unit.Level}", $"{unit.MaxLevel}");
        overLimit.Text = $"{unit.OverLimitLevel} / {unit.MaxOverLimit}";
        link.Text = $"{unit.LinkLevel} / {unit.Rules.LinkLevelMax}";
        combat.Text = $"{unit.CombatPower:N0}";
        awakeningOpen.Node.IsActive = model is ArvGrowingModel { AwakeningModel.IsAwakenable: true };
        enhancePresenter.Refresh();
        BuildNodeStrip();
        CentreNextNode();
        ShowStep();
    }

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

    protected override void OnDestroy()
    {
        rows.Dispose();
        model?.Dispose();
    }
}
