using Stowmere;
using Velmar.ArvGrowing;
using Velmar.Campaigns;
using Velmar.Contents;
using Velmar.Lock;
using Velmar.Networks;
using Velmar.Toast;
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

/// <summary>What the Arv growth screen hands back: whether its Arv changed.</summary>
public sealed record ArvGrowingBackSceneData(bool NeedRefresh);

/// <summary>What the pilot growth screen hands back: whether its pilot changed.</summary>
public sealed record CharacterGrowingBackSceneData(bool NeedRefresh);

/// <summary>
/// A growth screen: one unit, a tab to level it by items, one to break its limit and one to raise its link level. Each
/// growth blocks the screen, asks the server, plays its presentation (a tap skips it), shows its result toast and only
/// then lets go, on every path, also when the server refuses.
/// </summary>
public abstract class GrowingScreenModel : SceneModelBase
{
    const float RefusalSeconds = 2;

    readonly ReactiveProperty<bool> isRaycastBlock = new();
    readonly ReactiveProperty<bool> isShowArvEnhanceResultToast = new();
    readonly Subject<Unit> refreshed = new();
    readonly Subject<GrowthShow> presentation = new();
    readonly CompositeDisposable disposables = [];
    bool needBackSceneRefresh;
    bool isOptionPrepared;
    IAssetManager? assets;

    protected GrowingScreenModel(GrowingUnit unit, GrowingTab firstTab)
    {
        Unit = unit;
        OverLimitTab = unit switch
        {
            ArvGrowingUnit arvUnit => new ArvEvolveModel(
                arvUnit,
                OverLimitSettingBundle.Default,
                MaterialIcons(),
                ArvIcons()
            ),
            _ => new CharacterGrowing.CharacterOverlimitModel(
                (PilotGrowingUnit)unit,
                OverLimitSettingBundle.Default,
                MaterialIcons()
            ),
        };
        TabListModel = new(
            [
                new TabModel(lockModel: UnlockUtility.CreateLockPopupModel(UnitEnhance)),
                new TabModel(lockModel: UnlockUtility.CreateLockPopupModel(UnitOverLimit)),
                new TabModel(lockModel: UnlockUtility.CreateLockPopupModel(UnitLinkEnhance)),
                new TabModel(lockModel: UnlockUtility.CreateLockPopupModel(UnitOption)),
            ],
            (int)firstTab
        );
        LevelPlan.Reset(unit);
        if (unit is ArvGrowingUnit arv)
            ArvMaterials = new(arv.UniqueId);
        MaterialTabListModel = new([new TabModel(), new TabModel(isLock: ArvMaterials is null)], 0);
        unitIcons = unit.CreateUnitIcons();
        OptionModel = new(
            new Units.OptionEffect.OptionEffectModel(
                unit.OptionTargetId,
                unit.IsArv,
                new IconRepository(new Items.ItemIconFactory(ReferenceType.MasterAndUser, false)),
                unitIcons,
                unit.Requests
            )
        );
        EnhanceCampaignBadge = new(CampaignType, new CampaignRepository());
        EnhanceCampaignBadge.Update();
    }

    readonly IIconRepository unitIcons;

    /// <summary>The option tab, which draws new option effects onto the unit.</summary>
    public OptionModel OptionModel { get; }

    /// <summary>Shown while a campaign makes this growth cheaper or better.</summary>
    public CampaignBadgeModel EnhanceCampaignBadge { get; }

    /// <summary>The unit as the option tab reads it.</summary>
    IconDataBase UnitIconData => unitIcons.GetIconData(Unit is ArvGrowingUnit arv ? arv.UniqueId : Unit.UnitId);

    public GrowingUnit Unit { get; }

    public GrowingLevelPlan LevelPlan { get; } = new();

    /// <summary>The level tab's other Arvs as material; none for a pilot, whose tab has items alone.</summary>
    public GrowingArvMaterials? ArvMaterials { get; }

    /// <summary>The level tab's two lists: items, and other Arvs.</summary>
    public TabListModel MaterialTabListModel { get; }

    public bool IsArvMaterialTab => MaterialTabListModel.TabIndex.CurrentValue == 1;

    /// <summary>Switches the level tab's list; what either list had chosen is put back.</summary>
    public void SelectMaterialTab(int index)
    {
        if (index == 1 && ArvMaterials is null)
            return;
        MaterialTabListModel.SetTabIndex(index);
        LevelPlan.Clear();
        ArvMaterials?.SelectClear();
    }

    /// <summary>The overlimit tab.</summary>
    public GrowingOverLimitModel OverLimitTab { get; }

    public TabListModel TabListModel { get; }

    public GrowingTab Tab => (GrowingTab)TabListModel.TabIndex.CurrentValue;

    public Sprite? Background { get; private set; }

    public Sprite? UnitImage { get; private set; }

    /// <summary>True while a growth is under way: the screen catches every touch.</summary>
    public ReadOnlyReactiveProperty<bool> IsRaycastBlock => isRaycastBlock;

    /// <summary>True while the result toast of a level-up is open.</summary>
    public ReadOnlyReactiveProperty<bool> IsShowArvEnhanceResultToast => isShowArvEnhanceResultToast;

    /// <summary>
    /// The lesson that plays on the screen, if it grows the Arv: its row is the one growth that the screen lets the player
    /// choose, since it is the one that the server makes.
    /// </summary>
    public Database.Subtutorial.SubtutorialGrowthMaster? Lesson =>
        Unit.IsArv ? TutorialArvGrowingRepository.PlayingLesson : null;

    /// <summary>The unit has been read again from the cache.</summary>
    public Observable<Unit> Refreshed => refreshed;

    /// <summary>A presentation to play; the view ends it when it is over or tapped.</summary>
    public Observable<GrowthShow> Presentation => presentation;

    public override CampaignType CampaignType => Unit is ArvGrowingUnit ? CampaignType.ArvEnhance : CampaignType.None;

    /// <summary>Levels, links and limits of a pilot cost no coins, so the header leaves them out.</summary>
    public override bool IsViewCoin => Unit.PaysCoins;

    public override Task Back() => Back(BackData(needBackSceneRefresh));

    protected abstract object BackData(bool needRefresh);

    public async Task Prepare(IAssetManager assetManager)
    {
        assets = assetManager;
        assetManager.Load<Sprite>(BackgroundPathResolver.GetBackgroundPath(), sprite => Background = sprite);
        assetManager.Load<Sprite>(Unit.ImagePath, sprite => UnitImage = sprite);
        await OptionModel.Prepare(UnitIconData, assetManager);
        isOptionPrepared = true;
        OverLimitTab.Prepare(assetManager);
        PrepareCore(assetManager);
    }

    /// <summary>What a kind of screen prepares besides the tabs.</summary>
    protected virtual void PrepareCore(IAssetManager assetManager) { }

    /// <summary>What a kind of screen runs besides the tabs.</summary>
    protected virtual void RunCore() { }

    /// <summary>What a kind of screen reads again besides the tabs, when the unit has changed.</summary>
    protected virtual void RefreshCore() { }

    /// <summary>Follows what the option tab does: its growth refreshes the screen, and it may name another unit.</summary>
    public void Run()
    {
        var options = OptionModel.OptionEffectModel;
        options
            .OnRefresh.Subscribe(_ =>
            {
                needBackSceneRefresh = true;
                Refresh();
            })
            .AddTo(disposables);
        options.IsRaycastBlock.Subscribe(isBlocked => isRaycastBlock.Value = isBlocked).AddTo(disposables);
        options.ChangeUnitView.Subscribe(id => ChangeUnit(id).Forget()).AddTo(disposables);
        OptionModel.Run();
        OverLimitTab
            .OnRefresh.Subscribe(_ =>
            {
                needBackSceneRefresh = true;
                Refresh();
            })
            .AddTo(disposables);
        OverLimitTab.IsRaycastBlock.Subscribe(isBlocked => isRaycastBlock.Value = isBlocked).AddTo(disposables);
        TabListModel
            .TabIndex.Subscribe(tab =>
                OverLimitTab.NoticeChangeTabIndex(tab == (int)GrowingTab.OverLimit, tab == (int)GrowingTab.OptionEffect)
            )
            .AddTo(disposables);
        OverLimitTab.Run();
        RunCore();
    }

    /// <summary>
    /// The option tab found an undecided draw on another unit: the screen opens again on that unit, on the same tab, so
    /// that the draw can be settled there.
    /// </summary>
    async Task ChangeUnit(long id)
    {
        isRaycastBlock.Value = true;
        await TransitionInstructor.Instance.LoadScene(
            Unit.IsArv ? SceneDefine.ArvGrowing : SceneDefine.CharacterGrowing,
            Unit.IsArv
                ? ArvGrowingSceneData.Create(id, ArvGrowingSceneData.TabType.OptionEffect)
                : CharacterGrowing.CharacterGrowingSceneData.Create(
                    id,
                    CharacterGrowing.CharacterGrowingSceneData.TabType.OptionEffect
                )
        );
    }

    public void Dispose()
    {
        disposables.Dispose();
        EnhanceCampaignBadge.Dispose();
    }

    public void SelectTab(GrowingTab tab) => TabListModel.SetTabIndex((int)tab);

    protected void SetRaycastBlock(bool isBlocked) => isRaycastBlock.Value = isBlocked;

    /// <summary>Reads the unit again and clears the plans.</summary>
    public void Refresh()
    {
        LevelPlan.Reset(Unit);
        OverLimitTab.SetData();
        unitIcons.Refresh();
        OptionModel.SetIconData(UnitIconData);
        // The option tab's combat power is read from the unit as it now stands, once the tab has its assets.
        if (isOptionPrepared)
            OptionModel.OptionEffectModel.Refresh().Forget();
        RefreshCore();
        refreshed.OnNext(default);
    }

    public bool AddItem(int itemId)
    {
        if (
            Lesson is { ItemQuantity: > 0 } lesson
            && (itemId != lesson.ItemId || LevelPlan.Count(itemId) >= lesson.ItemQuantity)
        )
            return Refuse("InvalidAddItem");
        return LevelPlan.Add(itemId) || Refuse(LevelPlan.IsCapReached ? "IsSelectOver" : "InvalidAddItem");
    }

    /// <summary>During a lesson, only the lesson's own choice may be confirmed.</summary>
    bool IsLessonChoice =>
        Lesson is not { ItemQuantity: > 0 } lesson
        || LevelPlan.Chosen.SequenceEqual([(lesson.ItemId, lesson.ItemQuantity)]);

    public bool SubtractItem(int itemId) => LevelPlan.Subtract(itemId) || Refuse("InvalidSubItem");

    /// <summary>Feeds the chosen items, after the checks that the server would make too.</summary>
    public Task Enhance()
    {
        if (IsArvMaterialTab && ArvMaterials is { } arvs && Unit is ArvGrowingUnit arv)
            return arvs.HasChoice
                ? arvs.ShowDecisionDialogByArv(arv.UniqueId, (int)Unit.Coins)
                : Refused("NoneSelectITem");
        if (LevelPlan.IsStoredAtCap)
            return Refused("IsSelectOver");
        if (LevelPlan.IsEmpty || !IsLessonChoice)
            return Refused("NoneSelectITem");
        if (LevelPlan.IsOverCost)
            return Refused("NotEnoughGameCoinToastText");
        return ConfirmThenEnhance();
    }

    /// <summary>
    /// A level-up is confirmed first, with the items that it uses up and the experience that it gives, and for an Arv the
    /// coins before and after. The details of an item, opened in the dialog's place, bring it back when they close.
    /// </summary>
    async Task ConfirmThenEnhance()
    {
        var icons = new IconRepository(new Items.ItemIconFactory(ReferenceType.MasterAndUser, true));
        icons.Refresh();
        var chosen = LevelPlan
            .Chosen.Select(item => ((Items.ItemIconModel)icons.CreateIconModel(item.ItemId), item.Quantity))
            .ToList();
        Action reopen = () => ConfirmThenEnhance().Forget();
        var gain = checked((int)LevelPlan.Gain);
        if (Unit is PilotGrowingUnit)
        {
            var dialog = new Dialogs.CharacterEnhanceDecisionDialogModel(chosen.ToDictionary(), gain, icons, reopen);
            await Dialogs.CharacterEnhanceDecisionDialogPresenter.Create(dialog);
            await dialog.OnCloseEnd.WaitAsync();
            if (dialog.IsStart)
                await EnhanceChosen();
            return;
        }
        var confirm = new Dialogs.ArvEnhanceDecisionDialogModel(
            chosen,
            (int)Unit.Coins,
            (int)(Unit.Coins - LevelPlan.Cost),
            gain,
            icons,
            reopen
        );
        await Dialogs.ArvEnhanceDecisionDialogPresenter.Create(confirm);
        await confirm.OnCloseEnd.WaitAsync();
        if (confirm.IsStart)
            await EnhanceChosen();
    }

    Task EnhanceChosen()
    {
        var (before, maxLevel, power) = (Unit.Level, Unit.MaxLevel, Unit.CombatPower);
        var stats = Unit.StatsAt(before);
        var items = LevelPlan.Chosen;
        return Grow(
            async () => await Unit.EnhanceByItems(items),
            isGreat => new GrowthShow(
                isGreat ? GrowthShow.Kind.GreatSuccess : GrowthShow.Kind.Success,
                Unit.Level,
                () => ShowLevelToast(isGreat, before, maxLevel, power, stats)
            )
        );
    }

    static IIconRepository ArvIcons()
    {
        var icons = new IconRepository(new ArvIconFactory(ReferenceType.User));
        icons.Refresh();
        return icons;
    }

    static IIconRepository MaterialIcons()
    {
        var icons = new IconRepository(
            new Items.MaterialIconFactory(ReferenceType.MasterAndUser, Items.MaterialCategory.None, isDisplay: true)
        );
        icons.Refresh();
        return icons;
    }

    public bool IsLinkMax => Unit.LinkLevel >= Unit.Rules.LinkLevelMax;

    public bool IsLinkAffordable =>
        Unit.MaterialHeld(Unit.Rules.LinkMaterialId) >= Unit.Rules.LinkMaterialQuantity
        && Unit.Coins >= Unit.Rules.LinkCoins;

    /// <summary>Raises the link level by one, once the player has confirmed what it spends.</summary>
    public async Task RaiseLink()
    {
        if (IsLinkMax)
        {
            Refuse("LinkLevelStrengthMaxToastText");
            return;
        }
        if (!IsLinkAffordable)
        {
            Refuse("NotEnoughMaterialToastText");
            return;
        }
        var before = Unit.LinkLevel;
        IReadOnlyList<(Content, int)> rows =
        [
            (
                ContentFactory.GetContent(
                    ContentCategory.Material,
                    Unit.Rules.LinkMaterialId,
                    Unit.Rules.LinkMaterialQuantity
                ),
                Unit.Rules.LinkMaterialQuantity
            ),
        ];
        Action reopen = () => RaiseLink().Forget();
        var dialog = Unit.PaysCoins
            ? new ArvEvolveDecisionDialogModel(
                rows,
                (int)Unit.Coins,
                (int)(Unit.Coins - Unit.Rules.LinkCoins),
                before,
                before + 1,
                reopen
            )
            : new ArvEvolveDecisionDialogModel(rows, before, before + 1, reopen, isEvolve: false);
        await ArvEvolveDecisionDialogPresenter.Create(dialog);
        await dialog.OnCloseEnd.WaitAsync();
        if (dialog.IsStart)
            await LinkLevelEnhance();
    }

    /// <summary>Sends the confirmed link level, and presents what it reached.</summary>
    public Task LinkLevelEnhance()
    {
        var before = Unit.LinkLevel;
        return Grow(
            async () =>
            {
                await Unit.RaiseLink();
                return false;
            },
            _ => new GrowthShow(
                GrowthShow.Kind.Link,
                Unit.LinkLevel,
                async () =>
                    await Toast<ArvLinkLevelResultToastPresenter, ArvLinkLevelResultToastModel>(
                        new(before, Unit.LinkLevel) { Unit = await Subject() }
                    )
            )
        );
    }

    /// <summary>
    /// The one road of every growth: block, ask, read the unit again, play the presentation until it ends or is tapped,
    /// show the result toast until it closes, and let go. A refusal of the server (shown by the transport) lets go too.
    /// </summary>
    async Task Grow(Func<Task<bool>> request, Func<bool, GrowthShow> show)
    {
        isRaycastBlock.Value = true;
        try
        {
            var flag = await request();
            needBackSceneRefresh = true;
            Refresh();
            var growth = show(flag);
            presentation.OnNext(growth);
            await growth.Ended;
            var shown = growth.Type switch
            {
                GrowthShow.Kind.Success or GrowthShow.Kind.GreatSuccess => isShowArvEnhanceResultToast,
                _ => null,
            };
            shown?.Value = true;
            try
            {
                await growth.ShowToast();
            }
            finally
            {
                shown?.Value = false;
            }
        }
        catch (RequestFailedException)
        {
            // The transport has said why; the screen shows the unit as the cache has it.
            Refresh();
        }
        finally
        {
            isRaycastBlock.Value = false;
        }
    }

    async Task ShowLevelToast(bool isGreat, int before, int maxLevel, int power, IReadOnlyList<GrowingStat> stats)
    {
        var after = Unit.StatsAt(Unit.Level);
        var subject = await Subject();
        await (
            Unit switch
            {
                ArvGrowingUnit => Toast<ArvEnhanceStrengthResultToastPresenter, ArvEnhanceStrengthResultToastModel>(
                    new(
                        isGreat,
                        before,
                        Unit.Level,
                        maxLevel,
                        power,
                        Unit.CombatPower,
                        stats[0].Value,
                        after[0].Value,
                        stats[1].Value,
                        after[1].Value,
                        stats[2].Value,
                        after[2].Value
                    )
                    {
                        Unit = subject,
                    }
                ),
                _ => Toast<CharacterEnhanceStrengthResultToastPresenter, CharacterEnhanceStrengthResultToastModel>(
                    new(
                        isGreat,
                        before,
                        Unit.Level,
                        maxLevel,
                        power,
                        Unit.CombatPower,
                        stats[0].Value,
                        after[0].Value,
                        stats[1].Value,
                        after[1].Value,
                        stats[2].Value,
                        after[2].Value,
                        stats[3].Value,
                        after[3].Value,
                        stats[4].Value,
                        after[4].Value,
                        stats[5].Value,
                        after[5].Value,
                        stats[6].Value,
                        after[6].Value
                    )
                    {
                        Unit = subject,
                    }
                ),
            }
        );
    }

    /// <summary>The unit as it now stands, its picture loaded, for a result toast to show beside its figures.</summary>
    async Task<UnitIconModelBase?> Subject()
    {
        if (assets is null)
            return null;
        unitIcons.Refresh();
        var icon = (UnitIconModelBase)unitIcons.CreateIconModel(UnitIconData);
        icon.Prepare(assets);
        await assets.Wait();
        return icon;
    }

    /// <summary>Shows a result toast and waits until the player has closed it.</summary>
    static async Task Toast<TPresenter, TModel>(TModel toast)
        where TPresenter : ToastPresenterBase<TPresenter, TModel>
        where TModel : ToastModelBase
    {
        await ToastPresenterBase<TPresenter, TModel>.Create(toast);
        await toast.OnCloseEnd.WaitAsync();
    }

    static bool Refuse(string key)
    {
        TextToastPresenter.Create(new(GetText<UnitsText>(key), RefusalSeconds)).Forget();
        return false;
    }

    static Task Refused(string key)
    {
        Refuse(key);
        return Task.CompletedTask;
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
        OverLimit,
        Link,
    }

    public Kind Type => kind;

    /// <summary>The level, step or link level reached.</summary>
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
public sealed class ArvGrowingModel : GrowingScreenModel
{
    readonly IIconRepository arvIcons = new IconRepository(new ArvIconFactory(ReferenceType.User));
    bool isAwakeningPrepared;

    public ArvGrowingModel(ArvGrowingUnit unit, GrowingTab firstTab)
        : this(unit, firstTab, ArvGrowingSceneData.Create(unit.UniqueId, default), new ArvGrowingRepository()) { }

    public ArvGrowingModel(
        ArvGrowingUnit unit,
        GrowingTab firstTab,
        ArvGrowingSceneData sceneData,
        ArvGrowingRepository repository
    )
        : base(unit, firstTab)
    {
        arvIcons.Refresh();
        AwakeningModel = new(sceneData, repository, arvIcons);
        AwakeningModel.IsRaycastBlock.Subscribe(SetRaycastBlock);
    }

    public ArvAwakeningModel AwakeningModel { get; }

    protected override void PrepareCore(IAssetManager assetManager)
    {
        AwakeningModel.Prepare(assetManager);
        isAwakeningPrepared = true;
    }

    protected override void RunCore()
    {
        AwakeningModel.OnRefresh.Subscribe(_ => Refresh());
        AwakeningModel.Run();
    }

    protected override void RefreshCore()
    {
        if (!isAwakeningPrepared)
            return;
        arvIcons.Refresh();
        AwakeningModel.SetArvData((ArvIconData)arvIcons.GetIconData(((ArvGrowingUnit)Unit).UniqueId));
    }

    /// <summary>The colour of a value that the plan raises.</summary>
    public static readonly Color UpValueColor = UnitLevelModel.UpValueColor;

    public override string SceneName =>
        Tab switch
        {
            GrowingTab.Level => GetText<SceneNameText>("ArvEnhance"),
            GrowingTab.OverLimit => GetText<SceneNameText>("ArvEvolve"),
            GrowingTab.OptionEffect => GetText<SceneNameText>("OptionEffect"),
            _ => GetText<SceneNameText>("LinkEnhance"),
        };

    protected override object BackData(bool needRefresh) => new ArvGrowingBackSceneData(needRefresh);
}

/// <summary>The pilot growth screen's model.</summary>
public sealed class CharacterGrowingModel : GrowingScreenModel
{
    public CharacterGrowingModel(PilotGrowingUnit unit, GrowingTab firstTab)
        : base(unit, firstTab)
    {
        TalentAwakeningModel = new(
            unit.CharacterId,
            new CharacterGrowingRepository(unit.Requests),
            unit.CreateUnitIcons()
        );
        TalentAwakeningModel.IsRaycastBlock.Subscribe(SetRaycastBlock);
    }

    /// <summary>The talent awakening panel, which the screen carries and no tab shows.</summary>
    public CharacterGrowing.CharacterTalentAwakeningModel TalentAwakeningModel { get; }

    public override string SceneName =>
        Tab switch
        {
            GrowingTab.Level => GetText<SceneNameText>("CharacterEnhance"),
            GrowingTab.OverLimit => GetText<SceneNameText>("CharacterEnhance"),
            GrowingTab.OptionEffect => GetText<SceneNameText>("OptionEffect"),
            _ => GetText<SceneNameText>("LinkEnhance"),
        };

    protected override object BackData(bool needRefresh) => new CharacterGrowingBackSceneData(needRefresh);
}
