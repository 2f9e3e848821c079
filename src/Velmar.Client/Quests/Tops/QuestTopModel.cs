/*
 * Holds the state behind the quest top's mode buttons and event banners, and turns their clicks
 * into scene changes. The constructor builds one content model per mode from the repository's
 * unlock states and subscribes to the clicks, so buttons and banners lead to a GoTo method here.
 * Prepare adds what depends on the server's answer or on loading: background, dungeon reward
 * badge, arena season and banners. It has to run after the repository's QuestTop request, because
 * the repository holds empty data until then. The subscriptions last until Dispose.
 */
using Stowmere;
using Velmar.Campaigns;

namespace Velmar.Quests.Tops;

/// <summary>The quest top: one button for each quest mode, and the banners of running events.</summary>
public sealed class QuestTopModel : SceneModelBase, IDisposable
{
    /// <summary>The main quest is open from the start, so this is never shown.</summary>
    const string MainQuestCondition = "The main quest is open from the start";

    readonly IQuestTopRepository repository;
    readonly CompositeDisposable disposable = [];
    IAssetManager? assetManager;

    /// <summary>
    /// Reads the unlock states once, as the model is built, and does so before QuestTop has been
    /// asked. Nothing that comes from that answer, such as the season's state, may be read here; it
    /// belongs in Prepare.
    /// </summary>
    public QuestTopModel(IQuestTopRepository repository)
    {
        this.repository = repository;
        MainQuestModel = new(
            repository.GetMainQuestUnlockStatus(),
            MainQuestCondition,
            BadgeType.NewMainQuest,
            CampaignType.MainQuest
        );
        EnhanceQuestModel = new(
            repository.GetEnhanceQuestUnlockStatus(),
            ConditionOf(MainContentsUnlockIds.EnhanceItemQuest),
            BadgeType.NewEnhanceQuest,
            CampaignType.EnhanceQuest
        );
        // Given neither a badge type nor a campaign, unlike the other modes; its season's state
        // comes later, through SetPvpStatus in Prepare.
        ArenaModel = new(
            repository.GetArenaUnlockStatus(),
            ConditionOf(MainContentsUnlockIds.PvPBattle),
            BadgeType.None,
            CampaignType.None
        );
        DungeonModel = new(
            repository.GetDungeonQuestUnlockStatus(),
            ConditionOf(MainContentsUnlockIds.Dungeon),
            BadgeType.NewDungeon,
            CampaignType.Dungeon
        );
        BossBattleModel = new(
            repository.GetBossBattleUnlockStatus(),
            ConditionOf(MainContentsUnlockIds.BossBattleQuest),
            BadgeType.NewBossBattle,
            CampaignType.BossQuest
        );
        // Scope.Current is looked up at the click, inside the lambda, so the transition starts in
        // the scope current then and not in the one that was current when the model was built.
        disposable.Add(MainQuestModel.OnClick.Subscribe(_ => Scope.Current.Start(() => GoToMainQuest())));
        disposable.Add(EnhanceQuestModel.OnClick.Subscribe(_ => Scope.Current.Start(() => GoToEnhanceQuest())));
        disposable.Add(ArenaModel.OnClick.Subscribe(_ => Scope.Current.Start(() => GoToArenaQuest())));
        disposable.Add(DungeonModel.OnClick.Subscribe(_ => Scope.Current.Start(() => GoToDungeon())));
        disposable.Add(BossBattleModel.OnClick.Subscribe(_ => Scope.Current.Start(() => GoToBossBattle())));
        disposable.Add(
            EventBannerModel.OnClickBannerItem.Subscribe(entity =>
                Scope.Current.Start(() => GoToEvent(entity.Entity.BannerId))
            )
        );
    }

    public QuestContentModel MainQuestModel { get; }

    public QuestContentModel EnhanceQuestModel { get; }

    public QuestContentModel DungeonModel { get; }

    public PvpQuestContentModel ArenaModel { get; }

    public QuestContentModel BossBattleModel { get; }

    public EventBannerModel EventBannerModel { get; } = new();

    /// <summary>
    /// Null until the load ordered in Prepare calls back, so a reader has to wait for the asset
    /// manager first.
    /// </summary>
    public Sprite? Background { get; private set; }

    public bool IsEventBannerVisible { get; private set; }

    public override string SceneNameKey => SceneNameText.QuestTop;

    public override CampaignType CampaignType => CampaignType.Quest;

    /// <summary>
    /// Once the server has answered: orders the background, takes in the dungeon's reward and the arena's season, and
    /// builds the banners of the open events.
    /// </summary>
    public void Prepare(IAssetManager assetManager)
    {
        this.assetManager = assetManager;
        assetManager.Load<Sprite>(BackgroundPathResolver.GetBackgroundPath(), sprite => Background = sprite);
        // True when the player's first dungeon reward badge has a number above zero; a missing
        // badge, or a number of 0, turns the mark off.
        SetDungeonRewardBadgeActive(repository.UnreceivedDungeonReward());
        ArenaModel.SetPvpStatus(repository.GetOpenPvpStatus());
        EventBannerModel.Prepare(assetManager);
        // Read only after the banner model's own Prepare; when it is false the presenter neither
        // initializes nor runs the banners.
        IsEventBannerVisible = EventBannerModel.AnyBanner;
    }

    public void UpdateBadge()
    {
        MainQuestModel.UpdateBadge();
        EnhanceQuestModel.UpdateBadge();
        BossBattleModel.UpdateBadge();
        DungeonModel.UpdateBadge();
        ArenaModel.UpdateBadge();
    }

    public void SetDungeonRewardBadgeActive(bool isActive) => DungeonModel.SetBadgeActive(isActive);

    public Task GoToMainQuest() => GoTo(SceneDefine.EpisodeSelect);

    public Task GoToEnhanceQuest() => GoTo(SceneDefine.EnhanceQuestTop);

    public Task GoToDungeon() => GoTo(SceneDefine.DungeonTop);

    public async Task GoToArenaQuest()
    {
        // The new-season mark is cleared only once the transition's task has ended, so a
        // transition that throws leaves it in place.
        await GoTo(SceneDefine.PvpTop);
        ArenaModel.ClearNewSeason();
    }

    public Task GoToBossBattle() => GoTo(SceneDefine.BossBattleQuestTop);

    /// <summary>An event is a road of its own: the quest top leaves the history, and the event's back leads to it.</summary>
    public Task GoToEvent(int eventId) =>
        TransitionInstructor.Instance.LoadScene(
            SceneDefine.BossBattleEventTop,
            BossBattleEvent.BossBattleEventTopSceneData.Create(eventId),
            isHistoryReset: true
        );

    public void Dispose() => disposable.Dispose();

    static Task GoTo(SceneDefine screen) => TransitionInstructor.Instance.LoadScene(screen);

    /// <summary>
    /// The id given here has to be the one the repository checks for the same mode, or a button
    /// would show another feature's condition: the arena, for example, uses PvPBattle in both
    /// places.
    /// </summary>
    static string ConditionOf(MainContentsUnlockIds feature) =>
        UnlockUtility.CreateUnlockEntity((int)feature).GetUnlockCondition();
}
