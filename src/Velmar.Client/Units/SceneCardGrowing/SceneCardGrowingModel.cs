/*
 * Holds the state behind the growth screen, where a level-up tab and a passive skill tab work on
 * one owned card. The constructor builds both tab models over one repository; Prepare reads the
 * card, starts loading its art and readies each tab, and Run connects the tabs' signals to the
 * screen. Prepare has to come first, as Refresh and ChangeTab use the asset manager that it
 * stores. A growth reported by either tab leads to Refresh, which hands over the new card data and
 * sets the flag that Back passes on.
 */
using Stowmere;
using Velmar.Campaigns;
using Velmar.Networks;
using Velmar.ScenecardDetails;
using Velmar.SubTutorials;
using Velmar.Tutorials;
using Velmar.Units;

namespace Velmar.SceneCardGrowing;

/// <summary>Handed back on leaving: whether the card was grown, so that the screen before reads it again.</summary>
public sealed class ScenecardGrowingBackSceneData
{
    ScenecardGrowingBackSceneData(bool needRefresh) => NeedRefresh = needRefresh;

    public bool NeedRefresh { get; }

    public static ScenecardGrowingBackSceneData Create(bool needRefresh) => new(needRefresh);
}

/// <summary>
/// The screen that grows one owned scene card: its name, picture and marks over two tabs, the level-up and the passive
/// skills. It sends nothing itself: it reads the card again after each growth that a tab reports.
/// </summary>
[ReadOnlyViews]
public sealed partial class SceneCardGrowingModel : SceneModelBase, IDisposable
{
    /// <summary>
    /// The card's id fills both places: card 50102 gives "2D/Scenecard/50102/scene_card_50102_l".
    /// </summary>
    public const string ImagePath = "2D/Scenecard/{0}/scene_card_{0}_l";
    public const string RarityPath = "rarity_{0}_s";
    public const string EvaluationPath = "equip_rank_{0}_s";

    readonly string sceneName = GetText<SceneNameText>("ScenecardEnhance");
    readonly Subject<bool> isRaycastBlock = new();
    readonly ReactiveProperty<Sprite?> background = new();
    readonly ReactiveProperty<Sprite?> sceneCardImage = new();
    readonly ReactiveProperty<string> rarityName = new("");
    readonly ReactiveProperty<string> evaluationName = new("");
    /// <summary>
    /// A subject keeps no last value, so a tab index sent before anyone subscribes is lost.
    /// </summary>
    readonly Subject<int> refreshCombatParameter = new();
    readonly CompositeDisposable disposables = [];
    readonly long uniqueId;
    readonly IIconRepository sceneCardIconRepository;
    SubTutorialType subTutorialType = SubTutorialType.UnitEnhance;
    /// <summary>
    /// Set by Refresh and not cleared again, so one growth is enough however many tabs are visited
    /// afterwards.
    /// </summary>
    bool needBackSceneRefresh;
    IAssetManager assetManager = null!;

    public SceneCardGrowingModel(
        SceneCardGrowingSceneData data,
        IIconRepository sceneCardIconRepository,
        IIconRepository itemIconRepository
    )
    {
        (uniqueId, this.sceneCardIconRepository) = (data.Id, sceneCardIconRepository);
        var repository = new SceneCardGrowingRepository(RequestFactory.Instance);
        EnhanceModel = new(data, repository, sceneCardIconRepository);
        PassiveSkillModel = new(data, repository, itemIconRepository, sceneCardIconRepository);
        // Both tabs are open to whoever reaches the screen: their locks are opened as they are made.
        TabListModel = new(
            [
                new TabModel(lockModel: OpenedLock(MainContentsUnlockIds.UnitEnhance)),
                new TabModel(lockModel: OpenedLock(MainContentsUnlockIds.BossBattleQuest)),
            ],
            firstViewIndex: 0,
            isActiveTabReversible: true
        );
        // The cast relies on the opening data's enum having the same numbers as TabType here. It
        // is done before Run subscribes, so the screen starts on the requested tab.
        TabListModel.SetTabIndex((int)data.Type);
        EnhanceCampaignBadge = new(CampaignType.ScenecardEnhance, new CampaignRepository());
        EnhanceCampaignBadge.Update();
    }

    /// <summary>The screen's tabs, numbered as its opening data numbers them.</summary>
    public enum TabType
    {
        Enhance = 0,
        Skill = 1,
    }

    public override string SceneName => sceneName;

    public override CampaignType CampaignType => CampaignType.ScenecardEnhance;

    public override SubtutorialId SubtutorialId => subTutorialType;

    public Observable<bool> IsRaycastBlock => isRaycastBlock;

    public string Name { get; private set; } = "";

    public TabListModel TabListModel { get; }

    public SceneCardEnhanceModel EnhanceModel { get; }

    public SceneCardPassiveSkillModel PassiveSkillModel { get; }

    public CampaignBadgeModel EnhanceCampaignBadge { get; }

    /// <summary>The tab whose combat line is to follow its panel.</summary>
    public Observable<int> RefreshCombatParameter => refreshCombatParameter;

    /// <summary>The card's battle type, its mark and its name.</summary>
    public UnitDetailsBattleTypeModel BattleTypeModel { get; } = new();

    /// <summary>
    /// The sprites arrive through callbacks into reactive properties, so they may come after the
    /// view has subscribed. Name is a plain property that the presenter reads once in its Run, so
    /// this must have finished by then.
    /// </summary>
    public async Task Prepare(IAssetManager assets)
    {
        assetManager = assets;
        var path = BackgroundPathResolver.GetBackgroundPath(SceneDefine.SceneCardGrowing);
        // An empty path means that the scene has no background, and the property stays null.
        if (path != "")
            assets.Load<Sprite>(path, sprite => background.Value = sprite);
        var data = (SceneCardIconData)sceneCardIconRepository.GetIconData(uniqueId);
        assets.Load<Sprite>(
            string.Format(ImagePath, data.Parameter.ScenecardId),
            sprite =>
            {
                sceneCardImage.Value = sprite;
                EnhanceModel.SetEffectImage(sprite);
                PassiveSkillModel.SetEffectImage(sprite);
            }
        );
        await EnhanceModel.Prepare(data, assets);
        await PassiveSkillModel.Prepare(data, assets);
        Name = data.Parameter.Name;
        rarityName.Value = string.Format(RarityPath, data.Rarity);
        // Rank 3 gives "equip_rank_3_s"; a rank below 1 gives the empty name, on which the
        // presenter hides the mark.
        evaluationName.Value = data.EvaluationRank >= 1 ? string.Format(EvaluationPath, data.EvaluationRank) : "";
        if (data.Parameter.BattleType != 0)
            BattleTypeModel.SetData(data.Parameter.BattleType);
    }

    static Lock.LockPopupModel OpenedLock(MainContentsUnlockIds feature)
    {
        var lockModel = UnlockUtility.CreateLockPopupModel(feature);
        lockModel.Unlock();
        return lockModel;
    }

    /// <summary>
    /// The screen subscribes to both tabs before it runs them, so that a refresh or a touch block
    /// signalled during their own Run is not missed. Subscribing to the tab index also delivers its
    /// current value, so ChangeTab handles the opening tab too.
    /// </summary>
    public void Run()
    {
        EnhanceModel
            .OnRefresh.Merge(PassiveSkillModel.OnRefresh)
            .Subscribe(_ => Scope.Current.Start(() => Refresh()))
            .AddTo(disposables);
        EnhanceModel
            .IsRaycastBlock.Merge(PassiveSkillModel.IsRaycastBlock)
            .Subscribe(isRaycastBlock.OnNext)
            .AddTo(disposables);
        TabListModel.TabIndex.Subscribe(index => Scope.Current.Start(() => ChangeTab(index))).AddTo(disposables);
        EnhanceModel.Run();
        PassiveSkillModel.Run();
        refreshCombatParameter.OnNext(TabListModel.TabIndex.CurrentValue);
    }

    /// <summary>Reads the grown card again and hands it to both tabs.</summary>
    public async Task Refresh()
    {
        // The icon repository is refreshed before the card is read; otherwise GetIconData could
        // answer with the card as it was before the growth.
        sceneCardIconRepository.Refresh();
        var data = (SceneCardIconData)sceneCardIconRepository.GetIconData(uniqueId);
        EnhanceModel.EnhanceSceneCardData = data;
        // Started here but awaited only below, so the back flag and the campaign badge are updated
        // without waiting for the skill tab, and stay updated if that wait fails.
        var passive = PassiveSkillModel.SetSceneCardData(data);
        needBackSceneRefresh = true;
        EnhanceCampaignBadge.Update();
        await passive;
        await assetManager.Wait();
    }

    /// <summary>
    /// Stores the help topic, which SubtutorialId then reports, and returns it for the header. An
    /// index other than 0 or 1 throws and leaves the stored topic as it was.
    /// </summary>
    public SubTutorialType ChangeSubTutorial(int tabIndex) =>
        subTutorialType = (TabType)tabIndex switch
        {
            TabType.Enhance => SubTutorialType.UnitEnhance,
            TabType.Skill => SubTutorialType.SceneCardPassiveEnhance,
            _ => throw new ArgumentOutOfRangeException(nameof(tabIndex)),
        };

    /// <summary>
    /// Runs on return from a screen opened from here. Badge and decision dialogs are seen to
    /// whatever came back; the cards are read again just when the details screen asks for it, so
    /// null or other data ends the method early.
    /// </summary>
    public async Task FromNext(object? fromData)
    {
        EnhanceCampaignBadge.Update();
        EnhanceModel.MightReopenDecisionDialog();
        PassiveSkillModel.MightReopenDecisionDialog();
        if (fromData is not ScenecardDetailsBackSceneData { NeedRefresh: true })
            return;
        if (TabListModel.TabIndex.CurrentValue == (int)TabType.Enhance)
            await EnhanceModel.RefreshCards();
        else
            await PassiveSkillModel.Refresh();
    }

    public override Task Back() => base.Back(ScenecardGrowingBackSceneData.Create(needBackSceneRefresh));

    public void Dispose()
    {
        disposables.Dispose();
        EnhanceCampaignBadge.Dispose();
    }

    /// <summary>
    /// ChangeSubTutorial throws on an unknown index before anything else happens, so the last
    /// branch below can take any index but 0 to be the skill tab.
    /// </summary>
    async Task ChangeTab(int index)
    {
        CommonHeaderModel.Instance.SetSubTutorialType(ChangeSubTutorial(index));
        EnhanceModel.RefreshData();
        // Sent ahead of the tutorial, so that the combat line does not wait for a player to finish
        // it.
        refreshCombatParameter.OnNext(index);
        // Where no tutorial runs at all, as in the gallery, there is no help to offer.
        if (TutorialManager.IsNull)
            return;
        if (index == 0)
            await TutorialManager.Instance.PlayUnitEnhanceSubTutorialADV(isTransitionScene: true);
        else
            await SubTutorialUtility.TryFirstOpen(
                assetManager,
                new SubTutorialRepository(RequestFactory.Instance),
                SubTutorialType.SceneCardPassiveEnhance
            );
    }
}
