/*
 * Turns the result of a won battle into the reward page's state. The constructor resolves and
 * sorts the drops, builds the mission and first-clear rewards, joins what was received into
 * allRewardContents, and from that picks the new units to present. Prepare then loads the assets,
 * PerformerComplete opens the page to input, and OnCompleteResultDialog may start the countdown to
 * the next round. Taps on rewards go through ShowContentDetail, which holds the countdown while a
 * detail is open. The buttons' ways out are events that the page's owner subscribes to.
 */
using Stowmere;
using Velmar.Apis.Users;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Database.Drop;
using Velmar.Dungeons;
using Velmar.Networks;
using Velmar.Notices;
using Velmar.Quests;
using Velmar.Quests.BattlePrepares;
using Velmar.Quests.Dialogs;
using Velmar.Quests.Rewards;
using Velmar.Saves;
using Velmar.ScenecardDetails;
using Velmar.Toast;
using Velmar.Tutorials;
using Velmar.Units;
using static Performances.DropRewardContentPerformer;
using ClearMissionData = Velmar.Apis.Quest.Battle.ClearMissionData;
using DropContentData = Velmar.Apis.Quest.Battle.DropContentData;
using ServerContent = Velmar.Apis.Contents.Content;

namespace Velmar.Battles;

/// <summary>
/// The reward page of a win: the boxes and their contents in display order, the first-clear rewards, the stage
/// missions, the new units whose presentation plays, and where the page's buttons lead.
/// </summary>
[ReadOnlyViews]
public sealed partial class RewardAcquireModel
{
    readonly ContentFactory contentFactory = new();

    /// <summary>
    /// Only contents of exactly this rarity get a presentation in CreateUnitPerformDatas.
    /// </summary>
    const int TopRarity = 4;
    const int AutoRoundWaitSeconds = 5;

    readonly Subject<Unit> onExit = new();
    readonly Subject<Unit> onRetry = new();
    readonly Subject<Unit> onNextRound = new();
    readonly Subject<Unit> onExitAutoRound = new();
    readonly Subject<Unit> onCompleted = new();
    /// <summary>
    /// Seconds left; stopping the timer keeps the value, so that resuming goes on from it.
    /// </summary>
    readonly ReactiveProperty<int> autoRoundTimer = new(0);
    /// <summary>
    /// Turns true once the countdown has started, which tells ShowContentDetail whether there is
    /// one to resume.
    /// </summary>
    readonly ReactiveProperty<bool> autoRoundTimerVisible = new(false);
    /// <summary>
    /// Keyed by content id, as are the two below, so several copies of one unit give a single
    /// presentation.
    /// </summary>
    readonly Dictionary<int, ReceiveArvPerformData> receiveArvPerformDatas = [];
    readonly Dictionary<int, ReceivePilotPerformData> receivePilotPerformDatas = [];
    readonly Dictionary<int, ReceiveScenecardPerformData> receiveScenecardPerformDatas = [];
    readonly IBattleRepository battleRepository;
    readonly ContentModelFactory contentModelFactory = new(UnitDetailType.InitialStatus, ReferenceType.Master);
    readonly int[] newPilots;
    /// <summary>
    /// Holds the tap subscriptions of the reward models until OnDestroy.
    /// </summary>
    readonly CompositeDisposable disposable = new();
    /// <summary>
    /// Holds the same Content objects as the models on the page, not equal copies;
    /// PositionAmongCopies finds a tapped reward by reference and depends on this.
    /// </summary>
    readonly Content[] allRewardContents;
    readonly Content[] allRewardScenecards;
    readonly Content[] allRewardArvs;
    readonly UserScenecardParameter[] rewardScenecardParameters;
    readonly UserArvParameter[] rewardArvParameters;
    /// <summary>
    /// Null while no countdown is ticking.
    /// </summary>
    IDisposable? autoRoundTimerDisposable;
    IAssetManager? assetManager;
    /// <summary>
    /// Set when the page is being left, after which ShowContentDetail ignores taps.
    /// </summary>
    bool isExited;

    public RewardAcquireModel(
        IBattleRepository battleRepository,
        ServerContent[] firstClearReward,
        ClearMissionData clearMissionData,
        DropContentData[] dropContentData,
        ConsumeBattlePointModel battlePointModel,
        int[] newPilots,
        UserScenecardParameter[]? rewardScenecardParameters,
        UserArvParameter[]? rewardArvParameters,
        int waveGroupId
    )
    {
        (this.battleRepository, this.newPilots) = (battleRepository, newPilots);
        (this.rewardScenecardParameters, this.rewardArvParameters) = (
            rewardScenecardParameters ?? [],
            rewardArvParameters ?? []
        );
        // Needed before the drops are built, as each one looks up its SubId here.
        var dropTable = DropTableOf(waveGroupId);
        contentModelFactory.Refresh();
        IsNotDrop = dropContentData.Length == 0;

        // Flattens the boxes into one entry per content, each keeping its box's rarity, then sorts
        // by SubId downwards and by id upwards. Entries with SubId 0, 3 and 3 and ids 7, 9 and 2
        // come out as 2, 9, 7. ToArray matters: the Select creates models and subscribes to them,
        // and the two reads below would otherwise do so twice.
        var drops = dropContentData
            .SelectMany(box => box.DropResult.Select(content => (Box: (BoxRarity)box.Rarity, Content: content)))
            .Select(drop =>
            {
                var resolved = contentFactory.GetContent(drop.Content);
                var model = contentModelFactory.Create(resolved);
                SubscribeOnClick(model, isInteractable: true);
                return (drop.Box, Icon: new RewardIconModel(model, 0), SubId: GetSubId(dropTable, resolved));
            })
            .OrderByDescending(drop => drop.SubId)
            .ThenBy(drop => drop.Icon.Content.Id)
            .ToArray();
        // Shares its index with BoxRarities: element i of both comes from the same drop, so
        // neither may be sorted or filtered alone.
        RewardIconModels = [.. drops.Select(drop => drop.Icon)];
        BoxRarities = [.. drops.Select(drop => drop.Box)];
        contentModelFactory.Refresh();

        QuestMissionGroupResult = new(clearMissionData);
        QuestMissionConditionModels = CreateMissionConditionModels(clearMissionData);
        // Must be set before the first-clear models are created, as that method reads it to decide
        // whether they react to taps.
        IsRecieveFirstRewards = firstClearReward.Length > 0;
        // The contents come from the repository's reward group, not from firstClearReward, so they
        // are listed even when nothing was received this time.
        FirstRewardContentModels = CreateFirstRewardContentModels(
            battleRepository.QuestType(),
            battleRepository.FirstClearRewardContentGroupId
        );

        // Only what this battle gave: rewards of newly cleared missions, first-clear rewards if
        // received, then drops. Missions without a reward fall out at OfType. The order counts,
        // because the nth copy of a card here is matched with the nth created card of that id.
        allRewardContents =
        [
            .. QuestMissionConditionModels
                .Where(mission => clearMissionData.ClearMissionIds.Contains(mission.MissionId))
                .Select(mission => mission.Content?.Content)
                .OfType<Content>(),
            .. IsRecieveFirstRewards ? FirstRewardContentModels.Select(model => model.Content) : [],
            .. RewardIconModels.Select(icon => icon.Content),
        ];
        allRewardScenecards = [.. allRewardContents.Where(content => content.IsSceneCard)];
        allRewardArvs = [.. allRewardContents.Where(content => content.IsArv)];
        // Runs after the lists above are filled, since the first-acquire checks count copies in
        // them.
        CreateUnitPerformDatas();

        IsAutoRoundEnabled = new AutoRoundSetting(SaveData.Instance).Data.AutoRound;
        if (IsAutoRoundEnabled)
        {
            var progress = new AutoRoundResultSaveData(SaveData.Instance).Data;
            // Three saved results of three planned rounds make this the last one. Outside an
            // automatic run the property stays false.
            IsFinishAutoRound = progress.RoundResults.Count >= progress.TotalRoundCount;
        }
        BattlePointModel = battlePointModel;
        // A tutorial battle is played once, as its script leads.
        EnableRetry = battleRepository is not TutorialBattleRepository;
    }

    public Observable<Unit> OnExit => onExit;

    public Observable<Unit> OnRetry => onRetry;

    public Observable<Unit> OnNextRound => onNextRound;

    public Observable<Unit> OnExitAutoRound => onExitAutoRound;

    public Observable<Unit> OnCompleted => onCompleted;

    public RewardIconModel[] RewardIconModels { get; }

    public BoxRarity[] BoxRarities { get; }

    public QuestMissionGroupResultData QuestMissionGroupResult { get; }

    public IReadOnlyList<QuestMissionConditionModel> QuestMissionConditionModels { get; }

    public bool IsRecieveFirstRewards { get; }

    public IReadOnlyList<ContentModel> FirstRewardContentModels { get; }

    public bool IsAutoRoundEnabled { get; }

    public bool IsFinishAutoRound { get; }

    public bool EnableRetry { get; }

    public ConsumeBattlePointModel BattlePointModel { get; }

    /// <summary>
    /// Gates ToNext and ShowContentDetail: until it is true, both return without doing anything.
    /// </summary>
    public bool IsPerformerCompleted { get; set; }

    public IReadOnlyDictionary<int, ReceiveArvPerformData> ReceiveArvPerformDatas => receiveArvPerformDatas;

    public IReadOnlyDictionary<int, ReceivePilotPerformData> ReceivePilotPerformDatas => receivePilotPerformDatas;

    public IReadOnlyDictionary<int, ReceiveScenecardPerformData> ReceiveScenecardPerformDatas =>
        receiveScenecardPerformDatas;

    public bool IsNotDrop { get; }

    static DatabaseManager Tables => DatabaseManager.Instance;

    /// <summary>
    /// Call it after construction and before PerformerComplete, which shows the favorites notice
    /// only if an asset manager was kept here.
    /// </summary>
    public void Prepare(IAssetManager assets)
    {
        assetManager = assets;
        foreach (var icon in RewardIconModels)
            icon.Prepare(assets);
        foreach (var content in FirstRewardContentModels)
            content.Prepare(assets);
        foreach (var mission in QuestMissionConditionModels)
            mission.Prepare(assets);
        foreach (var arv in receiveArvPerformDatas.Values)
            arv.Prepare(assets);
        foreach (var card in receiveScenecardPerformDatas.Values)
            card.Prepare(assets);
    }

    public void Run() { }

    public void Retry() => onRetry.OnNext(Unit.Default);

    /// <summary>
    /// The flag is set before the event, so a tap on a reward during the exit opens nothing.
    /// </summary>
    public void ToNext()
    {
        if (!IsPerformerCompleted)
            return;
        isExited = true;
        onExit.OnNext(Unit.Default);
    }

    /// <summary>
    /// Reached from the button or from the last tick. Stopping the timer first keeps the countdown
    /// from raising the event again after an early press.
    /// </summary>
    public void NextRound()
    {
        StopAutoRoundTimer();
        onNextRound.OnNext(Unit.Default);
    }

    /// <summary>
    /// Unlike ToNext, this works while the performance is still playing.
    /// </summary>
    public void ExitAutoRound()
    {
        isExited = true;
        StopAutoRoundTimer();
        onExitAutoRound.OnNext(Unit.Default);
    }

    /// <summary>
    /// The notice is started but not awaited, so completion does not wait for it. The flag is set
    /// before the event, which lets a subscriber call ToNext straight away.
    /// </summary>
    public void PerformerComplete()
    {
        if (assetManager is not null)
            Scope.Current.Start(() => ShowNotification());
        IsPerformerCompleted = true;
        onCompleted.OnNext(Unit.Default);
    }

    /// <summary>
    /// After the last round no countdown starts, and the page stays until the player acts.
    /// </summary>
    public void OnCompleteResultDialog()
    {
        if (IsAutoRoundEnabled && !IsFinishAutoRound)
            StartAutoRoundTimer();
    }

    /// <summary>
    /// The first tick comes a second after subscribing, when the value is already 5; the fifth tick
    /// brings it to 0 and calls NextRound.
    /// </summary>
    public void StartAutoRoundTimer()
    {
        ResumeAutoRoundTimer();
        (autoRoundTimer.Value, autoRoundTimerVisible.Value) = (AutoRoundWaitSeconds, true);
    }

    /// <summary>
    /// May be called repeatedly or with no timer running. The seconds left are not reset.
    /// </summary>
    public void StopAutoRoundTimer()
    {
        autoRoundTimerDisposable?.Dispose();
        autoRoundTimerDisposable = null;
    }

    public void PauseAutoRoundTimer() => StopAutoRoundTimer();

    /// <summary>
    /// Drops any running interval first, so two can't count down together. A count paused at 3 goes
    /// on from 3, with a full second before the next tick.
    /// </summary>
    public void ResumeAutoRoundTimer()
    {
        StopAutoRoundTimer();
        autoRoundTimerDisposable = Observable.Interval(TimeSpan.FromSeconds(1)).Subscribe(_ => OnTickAutoRoundTimer());
    }

    public void OnTickAutoRoundTimer()
    {
        // At 0 there is nothing left to count, so a stray tick can't go negative or raise the next
        // round again.
        if (autoRoundTimer.Value < 1)
            return;
        autoRoundTimer.Value--;
        if (autoRoundTimer.Value == 0)
            NextRound();
    }

    /// <summary>The player owns exactly the copies that this battle gave, and one of them is still marked new.</summary>
    public bool IsFirstAcquireArv(int arvId)
    {
        // A missing list counts as owning none, and the result is then false because Any finds
        // nothing.
        var owned = UserDataCache.Instance.UserData.UserArvParameters?.Where(arv => arv.ArvId == arvId).ToArray() ?? [];
        // With two copies given and two owned, no earlier copy exists; a third owned one makes the
        // counts differ, and the unit is not new.
        return allRewardArvs.Count(content => content.Id == arvId) == owned.Length && owned.Any(arv => arv.IsNew);
    }

    /// <summary>
    /// Decided by the list passed to the constructor, not by comparing copies as for the other two
    /// kinds.
    /// </summary>
    public bool IsFirstAcquirePilot(int characterId) => newPilots.Contains(characterId);

    /// <summary>
    /// Follows the same rule as IsFirstAcquireArv: equal counts and at least one card still marked
    /// new.
    /// </summary>
    public bool IsFirstAcquireScenecard(int scenecardId)
    {
        var owned =
            UserDataCache
                .Instance.UserData.UserScenecardParameters?.Where(card => card.ScenecardId == scenecardId)
                .ToArray()
            ?? [];
        return allRewardScenecards.Count(content => content.Id == scenecardId) == owned.Length
            && owned.Any(card => card.IsNew);
    }

    /// <summary>
    /// Removing an id that has no entry does nothing, which holds for the two methods below as
    /// well.
    /// </summary>
    public void RemoveArvPerformData(int arvId) => receiveArvPerformDatas.Remove(arvId);

    public void RemovePilotPerformData(int characterId) => receivePilotPerformDatas.Remove(characterId);

    public void RemoveScenecardPerformData(int scenecardId) => receiveScenecardPerformDatas.Remove(scenecardId);

    public async Task ShowContentDetail(ContentModel contentModel)
    {
        if (!IsPerformerCompleted || isExited)
            return;
        // Without the pause, the countdown could move on to the next round while the player is
        // reading a detail.
        PauseAutoRoundTimer();
        if (contentModel.Content.IsSceneCard)
            await ShowScenecardDetail(contentModel);
        else if (contentModel.Content.IsArv)
            await ShowArvDetail(contentModel);
        else
            await contentModel.ShowDetail();
        // Each branch above is awaited until it ends, so the count goes on only after that. If the
        // countdown never started, it isn't started here either.
        if (autoRoundTimerVisible.Value)
            ResumeAutoRoundTimer();
    }

    /// <summary>
    /// The very card this copy became, and back to the result once the player leaves it. A copy that went to the
    /// present box has no card of its own yet.
    /// </summary>
    public async Task ShowScenecardDetail(ContentModel contentModel)
    {
        // Matches copies with created cards by order. With three copies received and two cards
        // created, tapping the second opens cards[1], while the third has position 2 and gets the
        // toast.
        var cards = rewardScenecardParameters.Where(card => card.ScenecardId == contentModel.Content.Id).ToArray();
        var position = PositionAmongCopies(allRewardScenecards, contentModel.Content);
        if (position < 0 || position >= cards.Length)
        {
            await ShowRewardToPresentBoxToast();
            return;
        }
        var instructor = TransitionInstructor.Instance;
        // Remembered before the load, because afterwards the current scene is the detail page.
        var resultScene = instructor.CurrentSceneModel.CurrentValue;
        var sceneData = ScenecardDetailsSceneData.CreateByUniqueId(
            cards[position].ScenecardUniqueId,
            IsAutoRoundEnabled
                ? ScenecardDetailsSceneData.ScenecardDetailsSceneType.NormalWithoutTransition
                : ScenecardDetailsSceneData.ScenecardDetailsSceneType.Normal
        );
        if (IsAutoRoundEnabled)
            sceneData.SetIsPulvoResult(true);
        await instructor.LoadScene(SceneDefine.ScenecardDetails, sceneData);
        // Waits until the very same scene model is current again, which keeps the countdown paused
        // for the whole visit. Without a remembered scene the method returns right after loading.
        if (resultScene is not null)
            await instructor.CurrentSceneModel.FirstAsync(scene => scene == resultScene);
    }

    /// <summary>
    /// Only the number of created units matters here: with two created, the first two copies open
    /// their detail and the third shows the toast.
    /// </summary>
    public Task ShowArvDetail(ContentModel contentModel) =>
        CopyBecameUnit(
            allRewardArvs,
            contentModel.Content,
            rewardArvParameters.Count(arv => arv.ArvId == contentModel.Content.Id)
        )
            ? contentModel.ShowDetail()
            : ShowRewardToPresentBoxToast();

    /// <summary>Copies are told apart by identity: two drops of one unit are equal as values.</summary>
    static bool CopyBecameUnit(Content[] rewards, Content tapped, int createdCount)
    {
        // A position of -1 means the tapped content was not received in this battle, and it counts
        // as not created.
        var position = PositionAmongCopies(rewards, tapped);
        return position >= 0 && position < createdCount;
    }

    /// <summary>
    /// Counts only among contents of the same id: for ids 5, 8, 5, tapping the last gives 1, not 2.
    /// </summary>
    static int PositionAmongCopies(Content[] rewards, Content tapped) =>
        rewards
            .Where(content => content.Id == tapped.Id)
            .ToList()
            .FindIndex(content => ReferenceEquals(content, tapped));

    /// <summary>
    /// Ends when the toast has closed, so ShowContentDetail resumes the countdown only then.
    /// </summary>
    public async Task ShowRewardToPresentBoxToast()
    {
        var toast = new TextToastModel(GetText<BattleResultText>("DropRewardToPresentBoxToast"), 2.0f);
        await TextToastPresenter.Create(toast);
        await toast.OnCloseEnd.FirstAsync();
    }

    /// <summary>
    /// Ends the tap and long-tap subscriptions made in SubscribeOnClick.
    /// </summary>
    public void OnDestroy() => disposable.Dispose();

    /// <summary>Every drop row that the battle's waves could have given, by wave number, member number and row.</summary>
    static DropContentMaster[] DropTableOf(int waveGroupId) =>
        [
            .. Tables
                .WaveMasterTable.FindByWaveGroupId(waveGroupId)
                .OrderBy(wave => wave.WaveNo)
                .SelectMany(wave =>
                    Tables.EnemyGroupMasterTable.FindByEnemyGroupId(wave.EnemyGroupId).OrderBy(enemy => enemy.No)
                )
                .SelectMany(enemy => Tables.DropContentMasterTable.FindByDropContentId(enemy.DropContentId)),
        ];

    /// <summary>
    /// Id, quantity and category must all match, so two pieces of an item don't match a row that
    /// gives one. The first matching row in table order wins. Without a match the result is 0,
    /// which sorts such a drop behind those with a positive SubId.
    /// </summary>
    public static int GetSubId(IEnumerable<DropContentMaster> dropTable, Content content) =>
        dropTable
            .FirstOrDefault(row =>
                row.ContentId == content.Id
                && row.ContentQuantity == content.Quantity
                && row.ContentCategory == (int)content.ContentCategory
            )
            ?.SubId
        ?? 0;

    IReadOnlyList<ContentModel> CreateFirstRewardContentModels(QuestType questType, int rewardGroupId)
    {
        // A dungeon floor's first-clear rewards are a group of the dungeon's own reward table.
        IRewardContentFactory factory =
            questType == QuestType.DungeonFloor ? new DungeonRewardContentFactory() : new RewardContentFactory();
        var contents = factory.CreateFirstClearContentGroup(rewardGroupId);
        return
        [
            .. contents.Select(content =>
            {
                var model = contentModelFactory.Create(new ContentData(content));
                // Rewards not received this time are still shown, but they don't react to taps.
                SubscribeOnClick(model, IsRecieveFirstRewards);
                return model;
            }),
        ];
    }

    IReadOnlyList<QuestMissionConditionModel> CreateMissionConditionModels(ClearMissionData data)
    {
        // Maps each mission of the group to whether it was cleared before: missions 1, 2 and 3
        // with 2 cleared give false, true, false. Mission ids must be unique within the group, as
        // ToDictionary throws on a repeated key.
        var clearedBefore = Tables
            .QuestMissionMasterTable.FindByMissionGroupId(data.MissionGroupId)
            .ToDictionary(row => row.MissionId, row => data.ClearedMissionIds.Contains(row.MissionId));
        return
        [
            .. new StageMissionFactory()
                .CreateStageMissions(data.MissionGroupId, clearedBefore)
                .OrderBy(mission => mission.MissionId)
                .Select(mission =>
                {
                    // A mission may have no reward, in which case there is nothing to subscribe; a
                    // reward reacts to taps only if this battle cleared its mission.
                    var model = new QuestMissionConditionModel(mission, contentModelFactory);
                    if (model.Content is { } reward)
                        SubscribeOnClick(reward, data.ClearMissionIds.Contains(mission.MissionId));
                    return model;
                }),
        ];
    }

    /// <summary>
    /// Takes each received content of top rarity that the player had not owned before. TryAdd, and
    /// ContainsKey for cards, let the first copy make the entry and pass over later ones.
    /// </summary>
    void CreateUnitPerformDatas()
    {
        foreach (var content in allRewardContents.Where(content => content.Rarity == TopRarity))
        {
            if (content.IsArv && IsFirstAcquireArv(content.Id))
                receiveArvPerformDatas.TryAdd(content.Id, new(content.Id, isNew: true));
            else if (content.IsPilot && IsFirstAcquirePilot(content.Id))
                receivePilotPerformDatas.TryAdd(content.Id, new(CharacterId.FromFullID(content.Id), isNew: true));
            else if (
                content.IsSceneCard
                && IsFirstAcquireScenecard(content.Id)
                && !receiveScenecardPerformDatas.ContainsKey(content.Id)
            )
            {
                // IsFirstAcquireScenecard has already found a new card of this id, so the list is
                // not null and Last has an element. Sorting by Evaluation makes it the best of the
                // new cards.
                var best = UserDataCache
                    .Instance.UserData.UserScenecardParameters!.Where(card =>
                        card.ScenecardId == content.Id && card.IsNew
                    )
                    .OrderBy(card => card.Evaluation)
                    .Last();
                receiveScenecardPerformDatas.Add(content.Id, new(content.Id, best.Evaluation, isNew: true));
            }
        }
    }

    /// <summary>
    /// The model's own detail dialog is turned off even for rewards that can't be tapped. For the
    /// others, a tap and a long tap both lead to ShowContentDetail, which applies the page's checks
    /// and pauses the countdown.
    /// </summary>
    void SubscribeOnClick(ContentModel model, bool isInteractable)
    {
        model.SetShowContentDetailDialog(false);
        if (!isInteractable)
            return;
        model.OnClick.Subscribe(_ => Scope.Current.Start(() => ShowContentDetail(model))).AddTo(disposable);
        model.OnLongTap.Subscribe(_ => Scope.Current.Start(() => ShowContentDetail(model))).AddTo(disposable);
    }

    async Task ShowNotification()
    {
        NoticeQueue.Instance.OrganizeFavoritesBySeriesId();
        // The asset manager can't be null here, because PerformerComplete checks it before
        // starting this method.
        await NoticeQueue.Instance.DelayedShowNotice(assetManager!, NoticeType.Favorite);
    }
}

/// <summary>How a stage mission stands after a won battle.</summary>
public enum QuestMissionResultStatus
{
    NotCleared = 0,
    Cleared = 1,
    NewClear = 2,
}

public sealed class QuestMissionResultData(int missionId, QuestMissionResultStatus status)
{
    public int MissionId { get; } = missionId;

    public QuestMissionResultStatus Status { get; } = status;
}

/// <summary>Each stage mission of the quest, by ascending id; one cleared now counts as new even if listed before.</summary>
public sealed class QuestMissionGroupResultData(ClearMissionData data)
{
    /// <summary>
    /// Computed once at construction, with missions not cleared included.
    /// </summary>
    public IReadOnlyList<QuestMissionResultData> MissionResults { get; } =
    [
        .. DatabaseManager
            .Instance.QuestMissionMasterTable.FindByMissionGroupId(data.MissionGroupId)
            .OrderBy(row => row.MissionId)
            .Select(row => CreateMissionResultData(row.MissionId, data)),
    ];

    /// <summary>
    /// Tests new clears first, the opposite of QuestMissionResultModel. For missions 1, 2 and 3,
    /// with 2 newly cleared and both 1 and 2 listed as cleared, the results are Cleared, NewClear
    /// and NotCleared.
    /// </summary>
    static QuestMissionResultData CreateMissionResultData(int missionId, ClearMissionData data) =>
        new(
            missionId,
            data.ClearMissionIds.Contains(missionId) ? QuestMissionResultStatus.NewClear
                : data.ClearedMissionIds.Contains(missionId) ? QuestMissionResultStatus.Cleared
                : QuestMissionResultStatus.NotCleared
        );
}
