using Stowmere;
using Velmar.Apis.Event.Type2;
using Velmar.BossBattleEvent.Quest;
using Velmar.Common;
using Velmar.Contents;
using Velmar.Dialogs;
using Velmar.Items;
using Velmar.Networks;
using Velmar.Quests;
using Velmar.SubTutorials;
using Velmar.Toast;

namespace Velmar.BossBattleEvent;

/// <summary>
/// The hub of one boss-battle event: its points, its time, the bonus of the player's event units and the rare-wave
/// bonus that the points reach, and the ways to its quests, point rewards and help pages. After the event's end the
/// rewards stay within reach until the top closes, and then the top sends the player home.
/// </summary>
public sealed class BossBattleEventTopModel : SceneModelBase
{
    readonly ContentFactory contentFactory = new();

    const float ToastTime = 2;
    const int PointFontSize = 24;

    readonly CompositeDisposable disposable = [];
    readonly CompositeDisposable eventRemainTimeDisposable = [];
    readonly CompositeDisposable rewardRemainTimeDisposable = [];
    readonly ReactiveProperty<string> eventDuration = new("");
    readonly ReactiveProperty<bool> isFinishEvent = new();
    readonly ReactiveProperty<string> eventPoint = new("");
    readonly ReactiveProperty<string> eventFinishedLimitedTime = new("");
    readonly ReactiveProperty<bool> isShowEventMissionBadge = new();
    readonly ReactiveProperty<int> eventCoin = new();
    readonly IBossBattleEventTopRepository eventTopRepository;
    readonly int eventId;
    readonly string pointFormat = GetText<QuestText>(QuestText.EventPointFormat);
    readonly string eventRemainTimeFormat = GetText<QuestText>(QuestText.EventTimeFormat);
    readonly string finishedText = GetText<QuestText>(QuestText.EventFinishedText);
    readonly string rewardRemainTimeFormat = GetText<QuestText>(QuestText.EventRewardRemainTimeFormat);

    /// <summary>The event's help pages, which the screen's own help button shows; the header offers none.</summary>
    readonly SubtutorialId subTutorialId;
    IAssetManager assetManager;
    EventTopData eventTopData = null!;
    bool isShowPointRatioDialog;
    bool isNeedReopenPointRatioDialog;
    Scenarios.StoryEntity? storyEntity;
    readonly Contents.ContentModelFactory contentModelFactory = new(
        Contents.UnitDetailType.PulvoPickupStatus,
        ReferenceType.Master
    );

    public BossBattleEventTopModel(IAssetManager assetManager, int eventId)
    {
        (this.assetManager, this.eventId) = (assetManager, eventId);
        eventTopRepository = new BossBattleEventTopRepository(RequestFactory.Instance);
        // The real bonus replaces the stand-in once the server has told it.
        PointRatioModel = new(99999, eventTopRepository.GetMaxPointRatio());
        BannerModel = new(new EventBannerRepository(eventId));
        subTutorialId = new SubtutorialId((int)SubTutorialType.Event, eventId);
    }

    public int EventId => eventId;

    public override SceneDefine BackSceneId => SceneDefine.QuestTop;

    public override bool IsViewStamina => false;

    public override bool IsViewUserParams => false;

    public Sprite? Background { get; private set; }

    public Sprite? TitleSprite { get; private set; }

    /// <summary>The icon of the event's coin, beside the count the player holds; none for an event without a coin.</summary>
    public IconModelBase? EventCoinIconModel { get; private set; }

    public ReadOnlyReactiveProperty<string> EventDuration => eventDuration;

    public ReadOnlyReactiveProperty<bool> IsFinishEvent => isFinishEvent;

    public ReadOnlyReactiveProperty<string> EventPoint => eventPoint;

    /// <summary>How many of the event's coin the player holds.</summary>
    public ReadOnlyReactiveProperty<int> EventCoin => eventCoin;

    public ReadOnlyReactiveProperty<string> EventFinishedLimitedTime => eventFinishedLimitedTime;

    /// <summary>The bonus of the player's event units, as the server reports it.</summary>
    public BossBattleEventPointRatioModel PointRatioModel { get; }

    public BossBattleEventRareWaveBonusModel RareWaveBonusModel { get; } = new(0);

    public BossBattleEventButtonAndPointModel RewardButtonModel { get; } = new(false, 0, true, PointFontSize);

    public BossBattleEventButtonAndPointModel ScenarioButtonModel { get; } = new(false, 0, false, PointFontSize);

    /// <summary>The event's banners, which lead on to what the event offers besides its top.</summary>
    public Homes.HomeBannerModel BannerModel { get; }

    /// <summary>The event has a story, whose parts its points release.</summary>
    public bool HasStory { get; private set; }

    /// <summary>A reward waits among the missions of an event.</summary>
    public ReadOnlyReactiveProperty<bool> IsShowEventMissionBadge => isShowEventMissionBadge;

    static Database.DatabaseManager Tables => Database.DatabaseManager.Instance;

    public async Task Prepare(IAssetManager sceneAssets)
    {
        assetManager = sceneAssets;
        eventTopData = await eventTopRepository.EventTop(eventId);
        HasStory = eventTopRepository.GetEventStoryMaster(eventId) is not null;
        if (HasStory)
            storyEntity = await eventTopRepository.GetStoryList(eventId);
        PointRatioModel.SetText(eventTopData.EventBonusParam / 100f);
        RareWaveBonusModel.SetText(BossBattleEventUtility.GetEventRareWaveBonus(eventId, eventTopData.UserEventPoint));
        eventPoint.Value = string.Format(pointFormat, eventTopData.UserEventPoint);
        eventCoin.Value = BossBattleEventUtility.GetUserEventCoin(eventId);
        SetupRewardButton(eventTopData);
        SetupScenarioButton(eventTopData);
        SetupMissionBadge();
        sceneAssets.Load<Sprite>(BackgroundPathResolver.GetBackgroundPath(), sprite => Background = sprite);
        sceneAssets.Load<Sprite>(
            QuestUtility.GetEventAssetDirectory(EventQuestType.BossBattleEvent, eventId)
                + string.Format("event_bossbattle_title_{0}", eventId),
            sprite => TitleSprite = sprite
        );
        PrepareCoinIcon(sceneAssets);
        BannerModel.Prepare(sceneAssets);
    }

    void PrepareCoinIcon(IAssetManager sceneAssets)
    {
        var coinItemId = BossBattleEventUtility.GetEventCoinItemId(eventId);
        if (coinItemId < 0)
            return;
        var items = new ItemIconFactory(ReferenceType.Master, isDisplay: false);
        items.Refresh();
        EventCoinIconModel = items.CreateIconModel(items.GetIconData(coinItemId));
        EventCoinIconModel.Prepare(sceneAssets);
    }

    public async Task Run()
    {
        disposable.Clear();
        disposable.Add(RewardButtonModel.OnClick.Subscribe(_ => Scope.Current.Start(() => GotoPointReward())));
        disposable.Add(ScenarioButtonModel.OnClick.Subscribe(_ => Scope.Current.Start(() => GotoStory())));
        disposable.Add(PointRatioModel.OnClick.Subscribe(_ => Scope.Current.Start(() => ShowPointRatioInfo())));
        disposable.Add(RareWaveBonusModel.OnClick.Subscribe(_ => Scope.Current.Start(() => ShowRareWaveBonusInfo())));
        var closeAt = Tables.EventMasterTable.FindByEventId(eventId).CloseAt;
        if (ServerInfo.Instance.NowTime.CurrentValue < Timestamps.Parse(closeAt))
        {
            var remaining = new RemainingTime(closeAt, atFormat: eventRemainTimeFormat);
            eventRemainTimeDisposable.Add(remaining);
            eventRemainTimeDisposable.Add(remaining.RemainingTimeText.Subscribe(text => eventDuration.Value = text));
            eventRemainTimeDisposable.Add(remaining.OnTimeUp.Subscribe(_ => OnEventTimeUp()));
        }
        else
            OnEventTimeUp();
        SetEventTopCloseTimer();
        await SubTutorialUtility.TryFirstOpen(
            assetManager,
            new SubTutorialRepository(RequestFactory.Instance),
            subTutorialId
        );
    }

    /// <summary>Only the part that the screen the player comes from may have changed is refreshed.</summary>
    public async Task FromNext(BossBattleEventTopBackSceneData? backSceneData)
    {
        eventTopData = await eventTopRepository.EventTop(eventId);
        eventCoin.Value = BossBattleEventUtility.GetUserEventCoin(eventId);
        if (backSceneData?.BackSceneType == BossBattleEventTopBackSceneData.BackScene.PointReward)
            SetupRewardButton(eventTopData);
        else if (backSceneData?.BackSceneType == BossBattleEventTopBackSceneData.BackScene.Mission)
            SetupMissionBadge();
        if (isNeedReopenPointRatioDialog)
        {
            isNeedReopenPointRatioDialog = false;
            Scope.Current.Start(() => ShowPointRatioInfo());
        }
        SetEventTopCloseTimer();
    }

    /// <summary>With no step left the button reads as completed, unless a reward still waits to be taken.</summary>
    public void SetupRewardButton(EventTopData data)
    {
        var next = BossBattleEventUtility.GetNextRewardPoint(eventId, data.UserEventPoint, data.IsEventPurchasePassFlg);
        var badge = eventTopRepository.CanGetReward(
            eventId,
            data.UserEventPoint,
            data.IsEventPurchasePassFlg,
            data.UserEventPointReward
        );
        RewardButtonModel.SetShowBadge(badge);
        if (next < 0)
        {
            RewardButtonModel.SetRewardCompleted(true, isShowLabel: !badge);
            return;
        }
        RewardButtonModel.SetRewardCompleted(false, isShowLabel: true);
        RewardButtonModel.SetPoint(next - data.UserEventPoint);
    }

    /// <summary>The points still missing to the next part of the story; completed once every part is released.</summary>
    public void SetupScenarioButton(EventTopData data)
    {
        var next = BossBattleEventUtility.GetNextStoryPoint(eventId, data.UserEventPoint);
        ScenarioButtonModel.SetShowBadge(storyEntity is { IsNew: true });
        ScenarioButtonModel.SetRewardCompleted(next < 0, isShowLabel: true);
        if (next >= 0)
            ScenarioButtonModel.SetPoint(next - data.UserEventPoint);
    }

    /// <summary>
    /// The list of the story's series: the one in the history when there is one, else a new one. Without a story open
    /// now the button does nothing.
    /// </summary>
    public Task GotoStory()
    {
        if (storyEntity is not { } story)
            return Task.CompletedTask;
        var data = StoryLists.StoryListSceneData.Create(story.SeriesId, isDebug: false, isShared: false);
        // The series' own loading view covers the move either way, as every road into a story's list shows it.
        var loading = Stories.StoryConstitutionData.GetLoadingType(story.SeriesId);
        return TransitionInstructor.Instance.HistorySceneDefines.Contains(SceneDefine.StoryList)
            ? TransitionInstructor.Instance.BackTo(SceneDefine.StoryList, data, loading)
            : Load(SceneDefine.StoryList, data, loading);
    }

    public void SetupMissionBadge() => isShowEventMissionBadge.Value = eventTopRepository.HasGetMission();

    public Task ShowEventMission() => GameMissions.GameMissionUtility.OpenSideStoryMissionTop(eventId);

    public void OnEventTimeUp()
    {
        eventDuration.Value = finishedText;
        eventRemainTimeDisposable.Clear();
        isFinishEvent.Value = true;
    }

    /// <summary>At exactly the top's closing time it is still open.</summary>
    public void SetEventTopCloseTimer()
    {
        var topCloseAt = Tables.EventMasterTable.FindByEventId(eventId).EventTopCloseAt;
        if (!ServerInfo.Instance.ValidOverTime(topCloseAt))
        {
            OnRewardTimeUp();
            return;
        }
        rewardRemainTimeDisposable.Clear();
        var remaining = new RemainingTime(topCloseAt, atFormat: rewardRemainTimeFormat);
        rewardRemainTimeDisposable.Add(remaining);
        rewardRemainTimeDisposable.Add(
            remaining.RemainingTimeText.Subscribe(text => eventFinishedLimitedTime.Value = text)
        );
        rewardRemainTimeDisposable.Add(remaining.OnTimeUp.Subscribe(_ => OnRewardTimeUp()));
    }

    /// <summary>The top closes over any dialog, and its one button leads home.</summary>
    public void OnRewardTimeUp()
    {
        rewardRemainTimeDisposable.Clear();
        var dialog = new OneButtonDialogModel(
            GetText<QuestText>(QuestText.EventFinishedDialogTitle),
            GetText<QuestText>(QuestText.EventFinishedDialogBody),
            GetText<QuestText>(QuestText.EventFinishedDialogButton),
            buttonType: DialogButtonType.Negative
        );
        dialog.OnCloseStart.Take(1).Subscribe(_ => Scope.Current.Start(() => GotoHome()));
        DialogManager.Instance.Clear(isAssetManagerDispose: true);
        Scope.Current.Start(() => OneButtonDialogPresenter.Create(dialog));
    }

    public void StopTopCloseTimer() => rewardRemainTimeDisposable.Clear();

    /// <summary>After the end the quests are closed, and the button only says so.</summary>
    public Task GotoQuest()
    {
        if (isFinishEvent.Value)
        {
            Scope.Current.Start(() =>
                TextToastPresenter.Create(new(GetText<QuestText>(QuestText.EventFinishedNotQuestEntry), ToastTime))
            );
            return Task.CompletedTask;
        }
        return Load(
            SceneDefine.BossBattleEventQuest,
            BossBattleEventQuestSceneData.Create(
                eventId,
                eventTopData.EventBonusParam,
                eventTopData.IsEventPurchasePassFlg,
                (int)BossBattleEventQuestType.NormalQuset,
                -1
            )
        );
    }

    public Task GotoPointReward() =>
        Load(
            SceneDefine.BossBattleEventPointReward,
            BossBattleEventPointRewardSceneData.Create(
                eventId,
                eventTopData.UserEventPoint,
                eventTopData.IsEventPurchasePassFlg,
                eventTopData.UserEventPointReward
            )
        );

    public Task ShowHelp() =>
        SubTutorialUtility.Create(
            assetManager,
            new SubTutorialRepository(RequestFactory.Instance),
            subTutorialId,
            isSave: false
        );

    /// <summary>The exchange, where the event's coin is spent.</summary>
    public Task ShowShop() => TransitionInstructor.Instance.LoadScene(SceneDefine.Exchange);

    /// <summary>How the bonus is made, one dialog at a time.</summary>
    public async Task ShowPointRatioInfo()
    {
        if (isShowPointRatioDialog)
            return;
        isShowPointRatioDialog = true;
        contentModelFactory.Refresh();
        var dialog = new BossBattleEventPointRatioDialogModel(
            eventTopData.EventBonusParam / 100f,
            eventTopRepository.GetMaxPointRatio(),
            eventTopRepository.GetMainPointUpRatio(eventId),
            eventTopRepository.GetSubPointUpRatio(eventId),
            CreateMainModels(),
            CreateSubModels()
        );
        dialog
            .OnCloseEnd.Take(1)
            .Subscribe(_ =>
            {
                isShowPointRatioDialog = false;
                isNeedReopenPointRatioDialog = dialog.IsNeedReopen;
            });
        await dialog.Initialize();
        await BossBattleEventPointRatioDialogPresenter.Create(dialog);
    }

    public BossBattleEventPointRatioUnitIconModel[] CreateMainModels() =>
        CreateScrollModels(eventTopData.EventBonusParamBreakdown.MainParamContents);

    public BossBattleEventPointRatioUnitIconModel[] CreateSubModels() =>
        CreateScrollModels(eventTopData.EventBonusParamBreakdown.SubParamContents);

    /// <summary>The units of a bonus, counting how many the player owns: rarest first, then by category and id.</summary>
    public BossBattleEventPointRatioUnitIconModel[] CreateScrollModels(EventBonusParamContents contents) =>
        [
            .. contents
                .ArvList.Select(arv => contentFactory.GetContent(ContentCategory.Arv, arv.ArvId, arv.Count))
                .Concat(
                    contents.PilotList.Select(pilot =>
                        contentFactory.GetContent(ContentCategory.Pilot, pilot.CharacterId, pilot.Count)
                    )
                )
                .Concat(
                    contents.ScenecardList.Select(card =>
                        contentFactory.GetContent(ContentCategory.SceneCard, card.ScenecardId, card.Count)
                    )
                )
                .OrderByDescending(content => content.Rarity)
                .ThenBy(content => content.ContentCategory)
                .ThenByDescending(content => content.Id)
                .Select(content => new BossBattleEventPointRatioUnitIconModel(contentModelFactory.Create(content))),
        ];

    /// <summary>The table of the rare-wave steps, with those that the player's points reach marked.</summary>
    public async Task ShowRareWaveBonusInfo()
    {
        var dialog = new BossBattleEventRareWaveBonusInfoDialogModel(eventTopData.UserEventPoint);
        var closed = dialog.OnCloseEnd.WaitAsync();
        await BossBattleEventRareWaveBonusInfoDialogPresenter.Create(dialog);
        await closed;
    }

    public Task GotoHome() => TransitionInstructor.Instance.LoadScene(SceneDefine.Home);

    public void Release()
    {
        disposable.Dispose();
        eventRemainTimeDisposable.Dispose();
        rewardRemainTimeDisposable.Dispose();
    }

    static Task Load(SceneDefine screen, object data, LoadingType loading = LoadingType.Transition) =>
        TransitionInstructor.Instance.LoadScene(
            screen,
            data,
            isHistoryReset: false,
            LoadingTipsType.All,
            isSceneLoading: false,
            forceTransition: false,
            loadingEndAction: null,
            loading
        );
}
