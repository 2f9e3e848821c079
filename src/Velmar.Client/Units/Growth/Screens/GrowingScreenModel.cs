using System.Globalization;
using Stowmere;
using Velmar.ArvGrowing;
using Velmar.Campaigns;
using Velmar.Networks;
using Velmar.Sounds;
using Velmar.Toast;
using Velmar.Tutorials;
using Velmar.Units;
using static Velmar.MainContentsUnlockIds;

namespace Velmar.Enhance;

/// <summary>The tabs of a growth screen, in the order of its bar.</summary>
public enum GrowingTab
{
    Level,
    OverLimit,
    LinkLevel,
    OptionEffect,
}

/// <summary>
/// A growth screen: one unit, a tab to level it by items, one to break its limit and one to raise its link level. Each
/// growth blocks the screen, asks the server, plays its presentation (a tap skips it), shows its result toast and only
/// then lets go, on every path, also when the server refuses.
/// </summary>
[ReadOnlyViews]
public abstract partial class GrowingScreenModel : SceneModelBase, IDisposable
{
    const float RefusalSeconds = 2;

    /// <summary>The sprite names of a unit's attribute, rarity and fitness type.</summary>
    public const string AttributeImagePath = "attribute_{0}_s";
    public const string RarityImagePath = "rarity_{0}_s";
    public const string FitnessTypeImagePath = "weapon_attribute_{0}_s";

    /// <summary>The text of a fitness type, "BattleType_1" to "BattleType_4".</summary>
    public const string BattleTypeTextKey = "BattleType_{0}";

    /// <summary>True while a growth is under way: the screen catches every touch.</summary>
    readonly ReactiveProperty<bool> isRaycastBlock = new();

    /// <summary>The option tab is chosen: the level and limit panels make room for it.</summary>
    readonly ReactiveProperty<bool> isOptionEffect = new();

    /// <summary>The tabs' backdrop shows, but behind the limit and option tabs, which bring their own.</summary>
    readonly ReactiveProperty<bool> isTabViewBackGroundActive = new(true);

    /// <summary>The sprite of the unit's fitness type, and its name; an unknown type has no name.</summary>
    readonly ReactiveProperty<string> fitnessTypeImage = new("");
    readonly ReactiveProperty<string> fitnessTypeName = new("");

    /// <summary>The sprite of the phase that the unit's limit steps have reached.</summary>
    readonly ReactiveProperty<string> overLimitPhaseImage = new("");

    /// <summary>The unit's name and the line under it.</summary>
    readonly ReactiveProperty<string> name = new("");
    readonly ReactiveProperty<string> subName = new("");

    /// <summary>The sprite of the unit's rarity.</summary>
    readonly ReactiveProperty<string> rarityName = new("");

    /// <summary>The limit steps that the unit has taken.</summary>
    readonly ReactiveProperty<int> overLimitLevel = new();
    readonly Subject<int> refreshCombatParameter = new();
    SubTutorials.SubTutorialType subTutorialType;
    readonly Subject<Unit> refreshed = new();
    readonly Subject<long> changeUnitView = new();
    readonly CompositeDisposable disposables = [];
    bool needBackSceneRefresh;
    bool isOptionPrepared;
    IAssetManager? assets;

    /// <param name="unitIconRepository">The screen's units of the kind grown, from which the tabs read the unit.</param>
    /// <param name="itemIconRepository">The items that the tabs offer.</param>
    /// <param name="materialIconRepository">The materials that the tabs offer, with the counts held.</param>
    protected GrowingScreenModel(
        GrowingUnit unit,
        IIconRepository unitIconRepository,
        IIconRepository itemIconRepository,
        IIconRepository materialIconRepository
    )
    {
        Unit = unit;
        (unitIcons, itemIcons, materialIcons) = (unitIconRepository, itemIconRepository, materialIconRepository);
        // The limit tab's strip is made from the unit's icon data.
        unitIcons.Refresh();
    }

    /// <summary>Makes the limit tab, its strip from the unit's icon data.</summary>
    protected void BuildEvolveModel(OverLimitSettingBundle bundle) =>
        EvolveModel = Unit switch
        {
            ArvGrowingUnit arvUnit => new ArvEvolveModel(arvUnit, bundle, materialIcons, unitIcons),
            PilotGrowingUnit pilot => new CharacterGrowing.CharacterOverlimitModel(
                pilot.CharacterId,
                unitIcons,
                materialIcons,
                pilot.Repository,
                bundle
            ),
            _ => throw new InvalidOperationException("A growth screen grows an Arv or a pilot."),
        };

    /// <summary>Makes the option tab, for the unit shown, over the items and the units of its kind.</summary>
    protected void BuildOptionModel() =>
        OptionModel = new(
            new Units.OptionEffect.OptionEffectModel(
                Unit.OptionTargetId,
                Unit.IsArv,
                itemIcons,
                unitIcons,
                Unit.Requests
            )
        );

    /// <summary>
    /// The four tabs with the locks of their features, in the bar's order; the opening tab is chosen whether or not
    /// its feature is open.
    /// </summary>
    protected void BuildTabList(GrowingTab firstTab)
    {
        TabListModel = new(
            [
                new TabModel(lockModel: UnlockUtility.CreateLockPopupModel(UnitEnhance)),
                new TabModel(lockModel: UnlockUtility.CreateLockPopupModel(UnitOverLimit)),
                new TabModel(lockModel: UnlockUtility.CreateLockPopupModel(UnitLinkEnhance)),
                new TabModel(lockModel: UnlockUtility.CreateLockPopupModel(UnitOption)),
            ],
            isActiveTabReversible: true
        );
        TabListModel.SetTabIndex((int)firstTab);
    }

    /// <summary>The campaign label, read once: it is not read again while the screen lives.</summary>
    protected void BuildCampaignBadge()
    {
        EnhanceCampaignBadge = new(CampaignType, new CampaignRepository());
        EnhanceCampaignBadge.Update();
    }

    readonly IIconRepository unitIcons;

    /// <summary>The items and materials that the tabs offer.</summary>
    readonly IIconRepository itemIcons;
    readonly IIconRepository materialIcons;

    /// <summary>Reads the units of the kind grown again from the player's data.</summary>
    protected void RefreshUnitIcons() => unitIcons.Refresh();

    /// <summary>Reads the unit, the items and the materials again from the player's data, as the screen loads.</summary>
    public void RefreshIconRepositories()
    {
        unitIcons.Refresh();
        itemIcons.Refresh();
        materialIcons.Refresh();
    }

    /// <summary>The option tab, which draws new option effects onto the unit.</summary>
    public OptionModel OptionModel { get; private set; } = null!;

    /// <summary>Shown while a campaign makes this growth cheaper or better.</summary>
    public CampaignBadgeModel EnhanceCampaignBadge { get; private set; } = null!;

    /// <summary>The unit as the option tab reads it.</summary>
    protected IconDataBase UnitIconData =>
        unitIcons.GetIconData(Unit is ArvGrowingUnit arv ? arv.UniqueId : Unit.UnitId);

    public GrowingUnit Unit { get; }

    /// <summary>The level tab.</summary>
    public abstract GrowingEnhanceModel EnhanceModel { get; }

    /// <summary>The link tab.</summary>
    public abstract GrowingLinkLevelModel LinkLevelModel { get; }

    /// <summary>The overlimit tab.</summary>
    public GrowingOverLimitModel EvolveModel { get; private set; } = null!;

    public TabListModel TabListModel { get; private set; } = null!;

    public GrowingTab Tab => (GrowingTab)TabListModel.TabIndex.CurrentValue;

    /// <summary>Another unit of the same kind that the option tab asks the screen to switch to; the scene switches.</summary>
    public Observable<long> ChangeUnitView => changeUnitView;

    /// <summary>The tab whose combat power the screen's panel shows now.</summary>
    public Observable<int> RefreshCombatParameter => refreshCombatParameter;

    /// <summary>The help pages that the header's help button opens: the chosen tab's.</summary>
    public override SubTutorials.SubtutorialId SubtutorialId => new((int)subTutorialType, 0);

    /// <summary>The header title of a tab.</summary>
    public abstract string ChangeTitle(int tabIndex);

    public override string SceneName => ChangeTitle((int)Tab);

    /// <summary>Each tab has its help pages, 10 on from the tab's index.</summary>
    public void ChangeSubTutorialType(int tabIndex)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(tabIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(tabIndex, (int)GrowingTab.OptionEffect);
        subTutorialType = (SubTutorials.SubTutorialType)((int)SubTutorials.SubTutorialType.UnitEnhance + tabIndex);
    }

    /// <summary>The name of a fitness type from 1 to 4; none for any other.</summary>
    public void SetFitnessTypeName(int battleType) =>
        fitnessTypeName.Value = battleType is >= 1 and <= 4
            ? GetText<UnitsBattleTypeText>(string.Format(CultureInfo.InvariantCulture, BattleTypeTextKey, battleType))
            : "";

    /// <summary>The combat panel follows a tab.</summary>
    public void UpdateStrengthParameter(int tabIndex) => refreshCombatParameter.OnNext(tabIndex);

    /// <summary>
    /// A tab is chosen: the header, the help, the panels and the level tab's choice follow it. The pilot screen names
    /// the title and the help first and the panels after; the Arv screen sets its panels first.
    /// </summary>
    void OnTabChanged(int index)
    {
        var header = CommonHeaderModel.Instance;
        if (Unit.IsArv)
        {
            ShowTabPanels(index);
            ChangeSubTutorialType(index);
            header?.UpdateCurrentSceneModel(this);
            header?.SetHeaderTitle(ChangeTitle(index));
            EnhanceModel.Reset();
        }
        else
        {
            header?.SetHeaderTitle(ChangeTitle(index));
            ChangeSubTutorialType(index);
            header?.UpdateCurrentSceneModel(this);
            EnhanceModel.Reset();
            ShowTabPanels(index);
        }
        EvolveModel.NoticeChangeTabIndex(index == (int)GrowingTab.OverLimit, index == (int)GrowingTab.OptionEffect);
        UpdateStrengthParameter(index);
        Scope.Current.Start(() => OfferSubTutorial());
    }

    void ShowTabPanels(int index)
    {
        isOptionEffect.Value = index == (int)GrowingTab.OptionEffect;
        isTabViewBackGroundActive.Value = index is not ((int)GrowingTab.OverLimit or (int)GrowingTab.OptionEffect);
    }

    /// <summary>
    /// The chosen tab's tutorial, once: the level, limit and option tabs ask to play theirs while it is due (the feature
    /// open and its tutorial not done); the link tab shows its help pages on the first visit and keeps them as seen.
    /// </summary>
    async Task OfferSubTutorial()
    {
        // Where no tutorial runs at all, as in the gallery, there is no help to offer.
        if (TutorialManager.IsNull || assets is null)
            return;
        var tutorials = TutorialManager.Instance;
        _ = subTutorialType switch
        {
            SubTutorials.SubTutorialType.UnitEnhance => await tutorials.PlayUnitEnhanceSubTutorialADV(true),
            SubTutorials.SubTutorialType.ArvLimitBreak => await tutorials.PlayUnitOverLimitSubTutorialADV(true),
            SubTutorials.SubTutorialType.UnitOptionEffect => await tutorials.PlayUnitOptionEffectSubTutorialADV(true),
            _ => await SubTutorials.SubTutorialUtility.TryFirstOpen(
                assets,
                new SubTutorials.SubTutorialRepository(RequestFactory.Instance),
                SubtutorialId
            ),
        };
    }

    /// <summary>What the screen shows of the unit: read once it is prepared, and again when the screen switches units.</summary>
    protected virtual void ShowUnit()
    {
        name.Value = Unit.Name;
        subName.Value = Unit.SubName;
        ShowRarity();
        overLimitLevel.Value = Unit.OverLimitLevel;
        fitnessTypeImage.Value = string.Format(CultureInfo.InvariantCulture, FitnessTypeImagePath, Unit.BattleType);
        SetFitnessTypeName(Unit.BattleType);
        overLimitPhaseImage.Value = OverLimitBenefit.GetOverLimitBenefitMImage(Unit.OverLimitLevel);
    }

    protected void ShowRarity() =>
        rarityName.Value = string.Format(CultureInfo.InvariantCulture, RarityImagePath, Unit.Rarity);

    /// <summary>What a growth changes of what the screen shows of the unit; its name, pictures and kind stay.</summary>
    protected virtual void ShowGrowth()
    {
        overLimitLevel.Value = Unit.OverLimitLevel;
        overLimitPhaseImage.Value = OverLimitBenefit.GetOverLimitBenefitMImage(Unit.OverLimitLevel);
    }

    /// <summary>Back from a later screen: the unit may have changed there.</summary>
    public virtual Task FromNextCommon() => Refresh();

    public Sprite? Background { get; private set; }

    /// <summary>The unit's picture, once it has come.</summary>
    public Sprite? UnitImage => unitImage.Value;

    /// <summary>The unit's picture as it comes, also after a switch to another unit.</summary>
    public ReadOnlyReactiveProperty<Sprite?> UnitImageChanged => unitImage;

    readonly ReactiveProperty<Sprite?> unitImage = new();

    /// <summary>Hands the unit's picture to the presentations of the tabs.</summary>
    protected virtual void SetEffectImages(Sprite image)
    {
        EnhanceModel.SetEffectImage(image);
        EvolveModel.SetEffectImage(image);
        LinkLevelModel.SetEffectImage(image);
    }

    /// <summary>
    /// The lesson that plays on the screen, if it grows the Arv: its row is the one growth that the screen lets the player
    /// choose, since it is the one that the server makes.
    /// </summary>
    public Database.Subtutorial.SubtutorialGrowthMaster? Lesson =>
        Unit.IsArv ? TutorialArvGrowingRepository.PlayingLesson : null;

    /// <summary>The unit has been read again from the cache.</summary>
    public Observable<Unit> Refreshed => refreshed;

    public override CampaignType CampaignType =>
        Unit is ArvGrowingUnit ? CampaignType.ArvEnhance : CampaignType.PilotEnhance;

    public override Task Back() => Back(BackData(needBackSceneRefresh));

    /// <summary>What the screen underneath is handed on Back; it reads the unit again when it says so.</summary>
    protected internal abstract object BackData(bool needRefresh);

    /// <summary>Keeps the scene's asset manager, orders the screen's background and prepares the screen for its unit.</summary>
    public async Task Prepare(IAssetManager assetManager)
    {
        assets = assetManager;
        PrepareCore(assetManager, isBeforeBackground: true);
        assetManager.Load<Sprite>(BackgroundPathResolver.GetBackgroundPath(), sprite => Background = sprite);
        PrepareCore(assetManager, isBeforeBackground: false);
        await Initialize();
    }

    /// <summary>What a kind of screen prepares of its own, before the background is ordered or after.</summary>
    protected virtual void PrepareCore(IAssetManager assetManager, bool isBeforeBackground) { }

    /// <summary>
    /// Reads the unit shown and prepares every tab for it, in the order level, limit, link, option: as the screen is
    /// prepared, and again when it switches to another unit.
    /// </summary>
    public async Task Initialize()
    {
        var assetManager = assets ?? throw new InvalidOperationException("The growth screen is not prepared.");
        var iconData = UnitIconData;
        assetManager.Load<Sprite>(ImagePathOf(iconData), sprite => unitImage.Value = sprite);
        await PrepareEnhance(iconData, assetManager);
        PrepareEvolve(iconData, assetManager);
        PrepareTabsCore(assetManager);
        await LinkLevelModel.Prepare(iconData, assetManager);
        await OptionModel.Prepare(iconData, assetManager);
        isOptionPrepared = true;
        await TabsPrepared(assetManager);
        ShowUnit();
    }

    /// <summary>The picture of the unit shown.</summary>
    protected virtual string ImagePathOf(IconDataBase iconData) => Unit.ImagePath;

    /// <summary>Prepares the limit tab; it does not wait.</summary>
    protected virtual void PrepareEvolve(IconDataBase iconData, IAssetManager assetManager) =>
        EvolveModel.Prepare(assetManager);

    /// <summary>What a kind of screen prepares besides the tabs, after the limit tab and before the link tab.</summary>
    protected virtual void PrepareTabsCore(IAssetManager assetManager) { }

    /// <summary>What a kind of screen awaits once its tabs are prepared, before it shows the unit.</summary>
    protected virtual Task TabsPrepared(IAssetManager assetManager) => Task.CompletedTask;

    /// <summary>Prepares the level tab: its items, and its other material where it offers more.</summary>
    protected virtual async Task PrepareEnhance(IconDataBase iconData, IAssetManager assetManager)
    {
        await EnhanceModel.PrepareItems(assetManager);
        await assetManager.Wait();
    }

    /// <summary>The growths after which the screen reads the unit again, in the order in which it follows them.</summary>
    protected abstract IEnumerable<Observable<Unit>> RefreshStreams();

    /// <summary>The tabs' and panels' touch blocks that the screen follows, in its order.</summary>
    protected abstract IEnumerable<Observable<bool>> RaycastBlockStreams();

    /// <summary>The level tab after a tab change or a limit break's end: nothing chosen, the unit as it stands.</summary>
    protected virtual void RefreshLevelTab() => EnhanceModel.Reset();

    /// <summary>What a kind of screen runs besides the tabs, after the limit tab.</summary>
    protected virtual void RunCore() { }

    /// <summary>
    /// Follows the tabs' growths, which refresh the screen, and their touch blocks, follows the chosen tab, and follows
    /// the option tab naming another unit; then runs the tabs and binds the chosen tab's panel.
    /// </summary>
    public void Run()
    {
        foreach (var growth in RefreshStreams())
            growth.Subscribe(_ => Scope.Current.Start(Refresh)).AddTo(disposables);
        foreach (var block in RaycastBlockStreams())
            block.Subscribe(SetRaycastBlock).AddTo(disposables);
        TabListModel.TabIndex.Subscribe(OnTabChanged).AddTo(disposables);
        EvolveModel.EndEnhanceRefresh.Subscribe(_ => RefreshLevelTab()).AddTo(disposables);
        OptionModel.OptionEffectModel.ChangeUnitView.Subscribe(changeUnitView.OnNext).AddTo(disposables);
        unitImage.Where(image => image is not null).Subscribe(image => SetEffectImages(image!)).AddTo(disposables);
        EnhanceModel.Run();
        EvolveModel.Run();
        RunCore();
        LinkLevelModel.Run();
        OptionModel.Run();
        UpdateStrengthParameter(TabListModel.TabIndex.CurrentValue);
    }

    /// <summary>
    /// The option tab found an undecided draw on another unit of the same kind: the screen switches to that unit in place.
    /// The tabs are pointed at it, not built again, the chosen tab stays, and the draw is offered for settling there.
    /// </summary>
    protected async Task ChangeUnit(long id)
    {
        PointAt(id);
        isRaycastBlock.Value = true;
        var loading = LoadingManager.Instance;
        loading.Show(LoadingTipsType.None, LoadingType.Transition);
        try
        {
            EvolveModel.OverLimitGroupModel.ReCreate((UnitIconData)UnitIconData);
            await Initialize();
            await Refresh();
        }
        finally
        {
            loading.Hide(LoadingType.Transition);
            isRaycastBlock.Value = false;
        }
        // The overlay is down before the draw is offered: the dialog must take the player's taps.
        await OptionModel.OptionEffectModel.ShowOverrideDialog();
    }

    /// <summary>The unit shown becomes another owned unit of the same kind.</summary>
    protected virtual void PointAt(long id) => Unit.PointAt(id);

    public void Dispose()
    {
        disposables.Dispose();
        EnhanceModel.OnDestroy();
        LinkLevelModel.OnDestroy();
        EnhanceCampaignBadge.Dispose();
    }

    /// <summary>Chooses a tab; the level tab drops its choice, so that it opens on the unit as it is.</summary>
    public void SelectTab(GrowingTab tab) => TabListModel.SetTabIndex((int)tab);

    protected void SetRaycastBlock(bool isBlocked) => isRaycastBlock.Value = isBlocked;

    /// <summary>Whether a refresh shows the unit's new figures before it points the tabs at the unit, or after.</summary>
    protected virtual bool ShowsGrowthFirst => false;

    /// <summary>Points the tabs at the unit as it now stands, each kind of screen in its own order.</summary>
    protected abstract void RefreshTabs();

    /// <summary>
    /// Reads the unit again and clears the plans. Its limit step is read again; its name, pictures and kind are not, as a
    /// growth does not change them. From the first, the screen underneath reads the unit again when it is gone back to.
    /// It ends once the pictures that it ordered have come.
    /// </summary>
    public async Task Refresh()
    {
        unitIcons.Refresh();
        if (ShowsGrowthFirst)
            ShowGrowth();
        RefreshTabs();
        OptionModel.SetIconData(UnitIconData);
        if (!ShowsGrowthFirst)
            ShowGrowth();
        needBackSceneRefresh = true;
        // The option tab's combat power is read from the unit as it now stands, once the tab has its assets.
        if (isOptionPrepared)
            Scope.Current.Start(() => OptionModel.OptionEffectModel.Refresh());
        refreshed.OnNext(default);
        if (assets is { } assetManager)
            await assetManager.Wait();
    }

    /// <summary>The items that a growth screen offers, not yet read.</summary>
    internal static IIconRepository ItemIcons() =>
        new IconRepository(new Items.ItemIconFactory(ReferenceType.MasterAndUser, false));

    /// <summary>The materials that a growth screen offers, read from the player's data.</summary>
    internal static IIconRepository MaterialIcons()
    {
        var icons = new IconRepository(
            new Items.MaterialIconFactory(ReferenceType.MasterAndUser, Items.MaterialCategory.None, isDisplay: false)
        );
        icons.Refresh();
        return icons;
    }

    /// <summary>Shows a result toast and waits until the player has closed it.</summary>
    internal static async Task Toast<TPresenter, TModel>(TModel toast)
        where TPresenter : ToastPresenterBase<TPresenter, TModel>
        where TModel : ToastModelBase
    {
        await ToastPresenterBase<TPresenter, TModel>.Create(toast);
        await toast.OnCloseEnd.WaitAsync();
    }

    internal static bool Refuse(string key)
    {
        Scope.Current.Start(() => TextToastPresenter.Create(new(GetText<UnitsText>(key), RefusalSeconds)));
        return false;
    }
}

/// <summary>A presentation of one growth, which the view plays and ends, and the toast that follows it.</summary>
public sealed class GrowthShow(GrowthShow.Kind kind, int reached, Func<Task> showToast)
{
    readonly TaskCompletionSource ended = new();

    public enum Kind
    {
        Success,
        GreatSuccess,
        Link,
    }

    public Kind Type => kind;

    /// <summary>The level or link level reached.</summary>
    public int Reached => reached;

    public Task Ended => ended.Task;

    public bool IsSkipped { get; private set; }

    /// <summary>Ends the presentation; a second end, as a tap after the last frame, changes nothing.</summary>
    public void End(bool skipped)
    {
        IsSkipped |= skipped && !ended.Task.IsCompleted;
        ended.TrySetResult();
    }

    /// <summary>The toast is shown once, whether the presentation ran out or was skipped.</summary>
    public Task ShowToast() => showToast();
}

/// <summary>The Arv growth screen's model, with the awakening panel that the screen carries besides its tabs.</summary>
[ReadOnlyViews]
public sealed partial class ArvGrowingModel : GrowingScreenModel
{
    readonly IIconRepository arvIcons;

    /// <summary>The sprite of the Arv's attribute.</summary>
    readonly ReactiveProperty<string> attributeName = new("");

    /// <summary>The Arv's awakening level, as the screen writes it.</summary>
    readonly ReactiveProperty<string> awakeningLevel = new("");
    bool isAwakeningPrepared;

    /// <param name="sceneData">The Arv to grow and the tab to open on.</param>
    /// <param name="repository">The growth rules and requests that every tab shares.</param>
    /// <param name="arvIconRepository">The player's Arvs, small icons.</param>
    /// <param name="itemIconRepository">The items that the tabs offer.</param>
    /// <param name="materialIconRepository">The materials that the tabs offer.</param>
    /// <param name="bundle">The settings of the overlimit strip.</param>
    public ArvGrowingModel(
        ArvGrowingSceneData sceneData,
        ArvGrowingRepository repository,
        IIconRepository arvIconRepository,
        IIconRepository itemIconRepository,
        IIconRepository materialIconRepository,
        OverLimitSettingBundle bundle
    )
        : this(
            new ArvGrowingUnit(sceneData.Id, repository: repository),
            sceneData,
            repository,
            arvIconRepository,
            itemIconRepository,
            materialIconRepository,
            bundle
        ) { }

    /// <summary>A screen for a unit made elsewhere, on the tab given, with repositories of its own.</summary>
    internal ArvGrowingModel(ArvGrowingUnit unit, GrowingTab firstTab)
        : this(
            unit,
            ArvGrowingSceneData.Create(unit.UniqueId, (ArvGrowingSceneData.TabType)(int)firstTab),
            unit.Repository,
            new IconRepository(new ArvIconFactory(ReferenceType.User)),
            ItemIcons(),
            MaterialIcons(),
            OverLimitSettingBundle.Default
        ) { }

    ArvGrowingModel(
        ArvGrowingUnit unit,
        ArvGrowingSceneData sceneData,
        ArvGrowingRepository repository,
        IIconRepository arvIconRepository,
        IIconRepository itemIconRepository,
        IIconRepository materialIconRepository,
        OverLimitSettingBundle bundle
    )
        : base(unit, arvIconRepository, itemIconRepository, materialIconRepository)
    {
        arvIcons = arvIconRepository;
        uniqueId = sceneData.Id;
        EnhanceModel = new(this, unit, arvIcons, gaugeModel);
        BuildEvolveModel(bundle);
        AwakeningModel = new(sceneData, repository, arvIcons);
        AwakeningModel.IsRaycastBlock.Subscribe(SetRaycastBlock);
        LinkLevelModel = new(sceneData, repository, arvIcons);
        BuildOptionModel();
        BuildTabList(GrowingEntry.TabOf(sceneData.Type));
        ArvFrameModel = new();
        BuildCampaignBadge();
        ChangeSubTutorialType((int)GrowingEntry.TabOf(sceneData.Type));
    }

    /// <summary>The Arv shown: the opening data's, until the screen switches to another.</summary>
    long uniqueId;

    /// <summary>The screen's one experience gauge, which the level tab's plan moves.</summary>
    readonly GaugeModel gaugeModel = new();

    protected override void PointAt(long id)
    {
        uniqueId = id;
        base.PointAt(id);
    }

    /// <summary>The Arv's detail picture, by the asset of its master row; an Arv without a row cannot be shown.</summary>
    protected override string ImagePathOf(IconDataBase iconData) =>
        ResourcePath.GetArvDetailImagePath(
            Database.DatabaseManager.Instance.ArvParamMasterTable.FindByArvId(((ArvIconData)iconData).ArvId).AssetId
        );

    public ArvAwakeningModel AwakeningModel { get; }

    /// <summary>The badge of the Arv's frame.</summary>
    public ArvFrameModel ArvFrameModel { get; }

    protected override void ShowUnit()
    {
        base.ShowUnit();
        var parameter = ((ArvGrowingUnit)Unit).Parameter;
        ArvFrameModel.Prepare(parameter.FrameType);
        attributeName.Value = string.Format(CultureInfo.InvariantCulture, AttributeImagePath, parameter.AttributeType);
        awakeningLevel.Value = parameter.AwakeningLevel.ToString(CultureInfo.InvariantCulture);
    }

    protected override void ShowGrowth()
    {
        base.ShowGrowth();
        awakeningLevel.Value = ((ArvGrowingUnit)Unit).Parameter.AwakeningLevel.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>An Arv that the option tab names, holding a draw that waits to be settled.</summary>
    public Observable<long> ChangeArvView => ChangeUnitView;

    /// <summary>Switches the screen to another owned Arv, on the same tab.</summary>
    public Task ChangeArv(long uniqueId) => ChangeUnit(uniqueId);

    public override ArvEnhanceModel EnhanceModel { get; }

    /// <summary>The Arv's detail picture.</summary>
    public ReadOnlyReactiveProperty<Sprite?> ArvImage => UnitImageChanged;

    /// <summary>The level, limit and link presentations show the Arv's picture.</summary>
    protected override void SetEffectImages(Sprite image)
    {
        EnhanceModel.SetArvEffectImage(image);
        ((ArvEvolveModel)EvolveModel).SetArvImage(image);
        LinkLevelModel.SetEffectImage(image);
    }

    public override ArvLinkLevelModel LinkLevelModel { get; }

    /// <summary>True while the result toast of a level-up is open; a lesson waits on it.</summary>
    public ReadOnlyReactiveProperty<bool> IsShowArvEnhanceResultToast => EnhanceModel.IsShowArvEnhanceResultToast;

    protected override Task PrepareEnhance(IconDataBase iconData, IAssetManager assetManager) =>
        EnhanceModel.Prepare((ArvIconData)iconData, assetManager);

    ArvIconData ArvIconData() => (ArvIconData)arvIcons.GetIconData(uniqueId);

    protected override void PrepareTabsCore(IAssetManager assetManager)
    {
        AwakeningModel.Prepare(assetManager);
        isAwakeningPrepared = true;
    }

    protected override IEnumerable<Observable<Unit>> RefreshStreams() =>
        [
            EnhanceModel.OnRefresh,
            EvolveModel.OnRefresh,
            AwakeningModel.OnRefresh,
            LinkLevelModel.OnRefresh,
            OptionModel.OptionEffectModel.OnRefresh,
        ];

    protected override IEnumerable<Observable<bool>> RaycastBlockStreams() =>
        [
            EnhanceModel.IsRaycastBlock,
            EvolveModel.IsRaycastBlock,
            LinkLevelModel.IsRaycastBlock,
            OptionModel.OptionEffectModel.IsRaycastBlock,
        ];

    protected override void RefreshLevelTab() => EnhanceModel.RefreshData();

    protected override void RunCore() => AwakeningModel.Run();

    /// <summary>
    /// Back from a later screen, such as the details of a copy shown from a limit-break dialog: the tabs read the Arv and
    /// the holdings again, the limit tab opens the node that was open, and the dialog that closed for the details opens
    /// again.
    /// </summary>
    public override async Task FromNextCommon()
    {
        var evolve = (ArvEvolveModel)EvolveModel;
        var opening = evolve.FromBackScene;
        await Refresh();
        await evolve.FromNext(opening);
        await evolve.MightShowNeedItemDialog();
        evolve.MightShowDecisionDialog();
    }

    /// <summary>The limit tab first, then the level tab, the awakening panel and the link tab.</summary>
    protected override void RefreshTabs()
    {
        var arvData = ArvIconData();
        EvolveModel.SetData();
        EnhanceModel.SetArvData(arvData);
        EnhanceModel.Reset();
        Scope.Current.Start(EnhanceModel.RefreshArvList);
        if (isAwakeningPrepared)
            AwakeningModel.SetArvData(arvData);
        LinkLevelModel.SetArvData(arvData);
    }

    /// <summary>The colour of a value that the plan raises, as the growth toasts draw a rise.</summary>
    public static readonly Color UpValueColor = Theme.GrowthRise;

    public override string ChangeTitle(int tabIndex) =>
        tabIndex switch
        {
            0 => GetText<ArvSceneText>(ArvSceneText.ArvEnhance),
            1 => GetText<ArvSceneText>(ArvSceneText.ArvOverLimit),
            2 => GetText<SceneNameText>("LinkEnhance"),
            3 => GetText<SceneNameText>("OptionEffect"),
            _ => throw new ArgumentOutOfRangeException(nameof(tabIndex), tabIndex, null),
        };

    protected internal override object BackData(bool needRefresh) => ArvGrowingBackSceneData.Create(needRefresh);
}

/// <summary>The pilot growth screen's model.</summary>
public sealed class CharacterGrowingModel : GrowingScreenModel
{
    readonly ReactiveProperty<string> organizationName = new("");

    /// <summary>The pilot shown: the opening data's, until the screen switches to another.</summary>
    long pilotId;

    /// <param name="sceneData">The pilot to grow and the tab to open on.</param>
    /// <param name="repository">The growth rules and requests that every tab shares.</param>
    /// <param name="pilotIconRepository">The player's pilots.</param>
    /// <param name="itemIconRepository">The items that the tabs offer.</param>
    /// <param name="materialIconRepository">The materials that the tabs offer.</param>
    /// <param name="bundle">The settings of the overlimit strip.</param>
    public CharacterGrowingModel(
        CharacterGrowing.CharacterGrowingSceneData sceneData,
        CharacterGrowing.ICharacterGrowingRepository repository,
        IIconRepository pilotIconRepository,
        IIconRepository itemIconRepository,
        IIconRepository materialIconRepository,
        OverLimitSettingBundle bundle
    )
        : this(
            new PilotGrowingUnit((int)sceneData.Id, repository: repository),
            GrowingEntry.TabOf(sceneData.Type),
            repository,
            pilotIconRepository,
            itemIconRepository,
            materialIconRepository,
            bundle
        ) { }

    /// <summary>A screen for a pilot made elsewhere, on the tab given, with repositories of its own.</summary>
    internal CharacterGrowingModel(PilotGrowingUnit unit, GrowingTab firstTab)
        : this(
            unit,
            firstTab,
            unit.Repository,
            unit.CreateUnitIcons(),
            ItemIcons(),
            MaterialIcons(),
            OverLimitSettingBundle.Default
        ) { }

    CharacterGrowingModel(
        PilotGrowingUnit unit,
        GrowingTab firstTab,
        CharacterGrowing.ICharacterGrowingRepository repository,
        IIconRepository pilotIconRepository,
        IIconRepository itemIconRepository,
        IIconRepository materialIconRepository,
        OverLimitSettingBundle bundle
    )
        : base(unit, pilotIconRepository, itemIconRepository, materialIconRepository)
    {
        pilotId = unit.CharacterId;
        BuildTabList(firstTab);
        EnhanceModel = new(unit.CharacterId, pilotIconRepository, repository, itemIconRepository);
        BuildEvolveModel(bundle);
        TalentAwakeningModel = new(unit.CharacterId, repository, pilotIconRepository, itemIconRepository);
        LinkLevelModel = new(unit.CharacterId, repository, pilotIconRepository);
        BuildOptionModel();
        BuildCampaignBadge();
        ChangeSubTutorialType((int)firstTab);
    }

    protected override void PointAt(long id)
    {
        pilotId = id;
        base.PointAt(id);
    }

    /// <summary>The talent awakening panel, which the screen carries and no tab shows.</summary>
    public CharacterGrowing.CharacterTalentAwakeningModel TalentAwakeningModel { get; }

    public override CharacterGrowing.CharacterEnhanceModel EnhanceModel { get; }

    /// <summary>The sprite of a pilot's affiliation, by its id.</summary>
    public const string OrganizationImagePath = "organization_{0:D2}";

    /// <summary>The sprite of the pilot's affiliation.</summary>
    public ReadOnlyReactiveProperty<string> OrganizationName => organizationName;

    /// <summary>The sprite of the pilot's rarity.</summary>
    public ReadOnlyReactiveProperty<string> RarityImageName => RarityName;

    /// <summary>The pilot's portrait.</summary>
    public ReadOnlyReactiveProperty<Sprite?> PilotImage => UnitImageChanged;

    protected override void ShowUnit()
    {
        base.ShowUnit();
        organizationName.Value = string.Format(
            CultureInfo.InvariantCulture,
            OrganizationImagePath,
            ((PilotGrowingUnit)Unit).Parameter.BelongId
        );
    }

    /// <summary>A pilot's rarity is read again with its limit step.</summary>
    protected override void ShowGrowth()
    {
        base.ShowGrowth();
        ShowRarity();
    }

    /// <summary>The pilot's figures first, then the level tab, the limit tab and the link tab.</summary>
    protected override bool ShowsGrowthFirst => true;

    /// <summary>A pilot that the option tab names, holding a draw that waits to be settled.</summary>
    public Observable<long> ChangePilotView => ChangeUnitView;

    /// <summary>Switches the screen to another owned pilot, on the same tab.</summary>
    public Task ChangePilot(long changeId) => ChangeUnit(changeId);

    /// <summary>The pilot's growth lines, loaded with the screen; none for no pilot.</summary>
    public void DownLoadSound(int characterId, IAssetManager assetManager)
    {
        if (characterId != 0 && !SoundManager.IsNull)
            SoundManager.Instance.GetCharacterGrowingSoundBundle()?.RegisterCharacter(assetManager, characterId);
    }

    /// <summary>The pilots are read again before the background is ordered; the pilot's voices are loaded after it.</summary>
    protected override void PrepareCore(IAssetManager assetManager, bool isBeforeBackground)
    {
        if (isBeforeBackground)
            RefreshUnitIcons();
        else
            DownLoadSound(((PilotGrowingUnit)Unit).CharacterId, assetManager);
    }

    protected override Task PrepareEnhance(IconDataBase iconData, IAssetManager assetManager) =>
        EnhanceModel.Prepare((PilotIconData)iconData, assetManager);

    protected override void PrepareEvolve(IconDataBase iconData, IAssetManager assetManager) =>
        ((CharacterGrowing.CharacterOverlimitModel)EvolveModel).Prepare((PilotIconData)iconData, assetManager);

    /// <summary>The pilot is shown once everything that the tabs ordered has come.</summary>
    protected override Task TabsPrepared(IAssetManager assetManager) => assetManager.Wait();

    protected override IEnumerable<Observable<Unit>> RefreshStreams() =>
        [
            EnhanceModel.OnRefresh,
            EvolveModel.OnRefresh,
            LinkLevelModel.OnRefresh,
            OptionModel.OptionEffectModel.OnRefresh,
        ];

    protected override IEnumerable<Observable<bool>> RaycastBlockStreams() =>
        [
            EnhanceModel.IsRaycastBlock,
            EvolveModel.IsRaycastBlock,
            TalentAwakeningModel.IsRaycastBlock,
            LinkLevelModel.IsRaycastBlock,
            OptionModel.OptionEffectModel.IsRaycastBlock,
        ];

    /// <summary>Back from a later screen: the limit tab opens again what was open; the pilot is not read again.</summary>
    public override Task FromNextCommon() => EvolveModel.FromNext();

    protected override void RefreshTabs()
    {
        var pilotData = (PilotIconData)UnitIconData;
        EnhanceModel.SetPilotData(pilotData);
        ((CharacterGrowing.CharacterOverlimitModel)EvolveModel).SetPilotData(pilotData);
        LinkLevelModel.SetPilotData(pilotData);
    }

    public override CharacterGrowing.CharacterLinkLevelModel LinkLevelModel { get; }

    /// <summary>The pilot screen's tabs, as its opening data numbers them.</summary>
    public enum TabType
    {
        Enhance,
        Evolve,
        Link,
        Option,
    }

    public override string ChangeTitle(int tabIndex) =>
        (TabType)tabIndex switch
        {
            TabType.Enhance => GetText<SceneNameText>("CharacterEnhance"),
            TabType.Evolve => GetText<CharacterSceneText>(CharacterSceneText.CharacterOverLimit),
            TabType.Link => GetText<SceneNameText>("LinkEnhance"),
            TabType.Option => GetText<SceneNameText>("OptionEffect"),
            _ => throw new ArgumentOutOfRangeException(nameof(tabIndex), tabIndex, null),
        };

    protected internal override object BackData(bool needRefresh) =>
        CharacterGrowing.CharacterGrowingBackSceneData.Create(needRefresh);
}

/// <summary>From when a growth keeps touches off its screen, until its result toast has closed.</summary>
public enum GrowthBlock
{
    /// <summary>From the request on.</summary>
    FromRequest,

    /// <summary>From the server's answer on: while asked, the request's own overlay takes the touches.</summary>
    FromAnswer,

    /// <summary>Only while the result toast shows.</summary>
    WhileToast,
}
