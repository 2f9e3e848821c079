using Stowmere;

namespace Velmar.Enhance;

/// <summary>
/// The growth screen of an Arv or a pilot: the unit on the left, and the tab bar with the level, limit and link tabs on
/// the right. A tab's presentation of a growth covers the screen until it ends or is tapped.
/// </summary>
public abstract partial class GrowingScreenPresenter : ScenePresenterBase<GrowingScreenModel>
{
    readonly GrowingEnhancePresenter enhancePresenter;
    readonly GrowingLinkLevelPresenter linkPresenter;
    readonly CompositeDisposable rows = [];
    IAssetManager assetManager = null!;
    ArvGrowing.GrowingOverLimitTabPresenter overLimitPresenter = null!;

    /// <summary>The level tab's rows of experience items.</summary>
    public IEnumerable<GrowingItemRow> ItemRows => enhancePresenter.ItemRows;

    public ButtonComponent EnhanceButton => enhancePresenter.EnhanceButton;

    /// <summary>The level tab.</summary>
    public GrowingEnhancePresenter EnhancePresenter => enhancePresenter;

    /// <summary>The button of a tab of the bar.</summary>
    public ButtonComponent TabButton(GrowingTab tab) => tabs.Presenters[(int)tab].TabButton;

    public OptionPresenter OptionPresenter => optionPresenter;

    /// <summary>The overlimit tab.</summary>
    public ArvGrowing.GrowingOverLimitTabPresenter OverLimitPresenter => overLimitPresenter;

    public void Prepare(IAssetManager assets)
    {
        assetManager = assets;
        enhancePresenter.Prepare(assets);
    }

    public override void Initialize(GrowingScreenModel screen)
    {
        base.Initialize(screen);
        tabs.Initialize(screen.TabListModel);
        enhancePresenter.Initialize(screen.EnhanceModel);
        linkPresenter.Initlialize(screen.LinkLevelModel);
        optionPresenter.Initialize(screen.OptionModel);
        optionPresenter.InitializeCombatParameter();
        overLimitPresenter = CreateOverLimitPresenter(screen.EvolveModel);
        overLimitPage.Holding(overLimitPresenter.Node.Fill());
        overLimitPresenter.InitializeCombatParameter();
        if (screen is CharacterGrowingModel pilot)
            talentAwakening.Initialize(pilot.TalentAwakeningModel);
        if (screen is ArvGrowingModel arv)
        {
            awakening.Initialize(arv.AwakeningModel);
            frameBadge.Initialize(arv.ArvFrameModel);
        }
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
        ShowPilotImageBackground();
        foreach (var (index, tab) in tabs.Presenters.Index())
            tab.TabButton.OnClick.Subscribe(this, () => model.SelectTab((GrowingTab)index));
        // The pages of the tabs not selected are off before the pages are filled: filled while on, their images had
        // the atlas pages that they show decoded and put on the GPU during the change, for no frame to draw (the
        // overlimit tab's skill signs, some 9 MB).
        var selected = model.TabListModel.TabIndex.CurrentValue;
        foreach (var (index, tab) in tabs.Presenters.Index())
            tab.ActiveObjects.Foreach(page => page.IsActive = index == selected);
        frameBadge.Node.IsActive = model is ArvGrowingModel;
        if (model is ArvGrowingModel)
        {
            enhancePresenter.Run();
            overLimitPresenter.Run();
            awakening.Run();
            linkPresenter.Run();
            optionPresenter.Run();
            tabs.Run();
            frameBadge.Run();
        }
        else
        {
            tabs.Run();
            enhancePresenter.Run();
            overLimitPresenter.Run();
            talentAwakening.Run();
            linkPresenter.Run();
            optionPresenter.Run();
        }
        if (model is ArvGrowingModel arv)
        {
            arv.AttributeName.Subscribe(attributeIcon.SetSprite).AddTo(this);
            arv.AwakeningLevel.Subscribe(level => awakeningLevel.Text = level).AddTo(this);
            (attributeIcon.Node.IsActive, awakeningRow.IsActive) = (true, true);
            awakeningOpen.OnClick.Subscribe(this, () => ShowAwakening(true));
            awakening.CloseButton.OnClick.Subscribe(this, () => ShowAwakening(false));
            model.TabListModel.TabIndex.Subscribe(_ => ShowAwakening(false)).AddTo(this);
        }
        model.EnhanceCampaignBadge.IsVisible.Subscribe(campaignLabel.SetActive).AddTo(this);
        model.IsRaycastBlock.Subscribe(blocker.SetActive).AddTo(this);
        // The option effects change neither level nor limit, so their tab leaves those figures out; the combat power
        // that the effects do change rises into their place, and the unit's role stays.
        model.IsOptionEffect.Subscribe(_ => ShowUnitRows()).AddTo(this);
        model.Name.Subscribe(ShowName).AddTo(this);
        model.SubName.Subscribe(name => subName.Text = name).AddTo(this);
        model.RarityName.Subscribe(name => rarityIcon.SetSprite(name)).AddTo(this);
        model.OverLimitLevel.Subscribe(level => overLimit.Text = Formats.Plain(level)).AddTo(this);
        model.FitnessTypeImage.Subscribe(fitnessTypeIcon.SetSprite).AddTo(this);
        model.OverLimitPhaseImage.Subscribe(overLimitPhaseIcon.SetSprite).AddTo(this);
        model.FitnessTypeName.Subscribe(name => fitnessTypeName.Text = name).AddTo(this);
        model.UnitImageChanged.Subscribe(ShowUnitImage).AddTo(this);
        if (model is CharacterGrowingModel pilot)
        {
            pilot.OrganizationName.Subscribe(organizationIcon.SetSprite).AddTo(this);
            organizationIcon.Node.IsActive = true;
        }
        model.Refreshed.Subscribe(_ => ShowAll()).AddTo(this);
        ShowAll();
    }

    void ShowUnitRows()
    {
        var isOption = model.IsOptionEffect.CurrentValue;
        (levelFigures.IsActive, overLimitRow.IsActive) = (!isOption, !isOption);
    }

    /// <summary>Lays out again the combat panel of the tab chosen.</summary>
    public void RefreshCombatParameter(int tabIndex)
    {
        switch ((GrowingTab)tabIndex)
        {
            case GrowingTab.Level:
                enhancePresenter.InitializeCombatParameter();
                break;
            case GrowingTab.OverLimit:
                overLimitPresenter.InitializeCombatParameter();
                break;
            case GrowingTab.LinkLevel:
                linkPresenter.InitializeCombatParameter();
                break;
            case GrowingTab.OptionEffect:
                optionPresenter.InitializeCombatParameter();
                break;
        }
    }

    /// <summary>The unit's picture, also another unit's after a switch.</summary>
    void ShowUnitImage(Sprite? image)
    {
        if (image is null)
            return;
        unitImage.Sprite = image;
        ShowPilotImageBackground();
    }

    /// <summary>The limit tab's strip is laid out again, for the unit that the screen now shows.</summary>
    public void ReCreateOverLimitGroup() => overLimitPresenter.ReCreateOverLimitGroup();

    /// <summary>Only a pilot's screen has the portrait's faint copy behind it.</summary>
    void ShowPilotImageBackground()
    {
        pilotImageBackground.Node.IsActive = model is CharacterGrowingModel;
        pilotImageBackground.Sprite = model is CharacterGrowingModel ? model.UnitImage : null;
        pilotImageBackground.Color = new(1, 1, 1, PilotImageBackgroundOpacity);
    }

    const float PilotImageBackgroundOpacity = 0.2f;

    void ShowAll()
    {
        var unit = model.Unit;
        (level.Text, maxLevel.Text) = (Formats.Count(unit.Level), Formats.Count(unit.MaxLevel));
        combat.Text = Formats.Count(unit.CombatPower);
        awakeningOpen.Node.IsActive = model is ArvGrowingModel { AwakeningModel.IsAwakenable: true };
        enhancePresenter.Refresh();
    }

    /// <summary>
    /// The plate behind the name is as wide as the name has characters, each of the name's font size, and no wider than
    /// the room that the row leaves it: a longer name, as after a switch to another unit, keeps to the plate's room.
    /// </summary>
    void ShowName(string name)
    {
        unitName.Text = name;
        nameBackground.Width = Math.Min(name.Length * unitName.FontSize, NamePlateWidth);
    }

    protected override void OnDestroy() => rows.Dispose();

    /// <summary>The awakening takes the tabs' place, their bar too, until it is closed or a tab is chosen.</summary>
    /// <summary>The key that opens the page wears the chosen plate while the page is open, as a chosen tab does.</summary>
    void ShowAwakening(bool isOpen)
    {
        (awakeningPage.IsActive, tabs.Node.IsActive) = (isOpen, !isOpen);
        awakeningOpen.ShowChosen(isOpen);
    }
}
