/*
 * Runs the hub screen of one boss-battle event, from loading its state to leaving for quests,
 * rewards, story, missions, shop or home. The scene creates the model and awaits its Prepare; then
 * the presenter's Run binds the labels and buttons to the model's reactive properties and starts
 * the model's own Run. The model keeps the server's last answer, from which it derives texts,
 * button states and the data for the next scenes. Two countdowns change the screen by themselves:
 * one shuts the quests, the other sends the player home. Returning from another screen goes
 * through FromNext, which asks the server again.
 */
using Stowmere;
using Velmar.Apis.Event.Type2;
using Velmar.Common;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.Quests;
using Velmar.SubTutorials;
using Velmar.Toast;

namespace Velmar.BossBattleEvent;

/// <summary>A button of the top with the points still missing to its next step, a badge, and a completed state.</summary>
public sealed class BossBattleEventButtonAndPointModel(bool isRewardCompleted, int point, bool isShowBadge)
{
    readonly ReactiveProperty<bool> isRewardCompleted = new(isRewardCompleted);
    /// <summary>
    /// The points still missing, not the player's total. With no step left it keeps its last value,
    /// so IsRewardCompleted has to be read first.
    /// </summary>
    readonly ReactiveProperty<int> needEventPoint = new(point);
    readonly ReactiveProperty<bool> isShowBadge = new(isShowBadge);
    /// <summary>
    /// Shown from the start; SetupRewardButton hides the reward button's label while the badge
    /// alone should speak.
    /// </summary>
    readonly ReactiveProperty<bool> isShowLabel = new(true);
    readonly Subject<Unit> onClick = new();

    public ReadOnlyReactiveProperty<bool> IsRewardCompleted => isRewardCompleted;

    public ReadOnlyReactiveProperty<int> NeedEventPoint => needEventPoint;

    public ReadOnlyReactiveProperty<bool> IsShowBadge => isShowBadge;

    public ReadOnlyReactiveProperty<bool> IsShowLabel => isShowLabel;

    public Observable<Unit> OnClick => onClick;

    public void SetRewardCompleted(bool completed) => isRewardCompleted.Value = completed;

    public void SetPoint(int point) => needEventPoint.Value = point;

    public void SetShowBadge(bool shown) => isShowBadge.Value = shown;

    public void SetShowLabel(bool shown) => isShowLabel.Value = shown;

    /// <summary>
    /// The presenter passes a press on to here, and the top's model, listening to OnClick, decides
    /// where it leads.
    /// </summary>
    public void Click() => onClick.OnNext(Unit.Default);
}

/// <summary>
/// The hub of one boss-battle event: its points, its time, the bonus of the player's event units and the rare-wave
/// bonus that the points reach, and the ways to its quests, point rewards and help pages. After the event's end the
/// rewards stay within reach until the top closes, and then the top sends the player home.
/// </summary>
public sealed class BossBattleEventTopModel : SceneModelBase
{
    const float ToastTime = 2;

    /// <summary>
    /// Three groups, so that either countdown can be stopped without touching the other or the
    /// button subscriptions.
    /// </summary>
    readonly CompositeDisposable disposable = [];
    readonly CompositeDisposable eventRemainTimeDisposable = [];
    readonly CompositeDisposable rewardRemainTimeDisposable = [];
    readonly ReactiveProperty<string> eventDuration = new("");
    /// <summary>
    /// False until Run or the countdown finds the event over, and not set back afterwards. The
    /// presenter's layout and GotoQuest both follow it.
    /// </summary>
    readonly ReactiveProperty<bool> isFinishEvent = new();
    readonly ReactiveProperty<string> eventPoint = new("");
    readonly ReactiveProperty<string> eventFinishedLimitedTime = new("");
    readonly ReactiveProperty<string> pointRatio = new("");
    readonly ReactiveProperty<bool> isMaxPointRatio = new();
    readonly ReactiveProperty<string> rareWaveBonus = new("");
    readonly ReactiveProperty<bool> isShowEventMissionBadge = new();
    readonly ReactiveProperty<int> eventCoin = new();
    readonly IBossBattleEventTopRepository eventTopRepository;
    readonly int eventId;
    readonly string pointFormat = GetText<QuestText>(QuestText.EventPointFormat);
    readonly string eventRemainTimeFormat = GetText<QuestText>(QuestText.EventTimeFormat);
    readonly string finishedText = GetText<QuestText>(QuestText.EventFinishedText);
    readonly string rewardRemainTimeFormat = GetText<QuestText>(QuestText.EventRewardRemainTimeFormat);
    /// <summary>
    /// Prepare replaces the constructor's manager with the one it is given; the tutorial, the help
    /// pages and the ratio dialog use it later.
    /// </summary>
    IAssetManager assetManager;
    /// <summary>
    /// The server's last answer, null until Prepare has received it. Scene changes and the ratio
    /// dialog read it, so they may be called only after that.
    /// </summary>
    EventTopData eventTopData = null!;
    bool isShowPointRatioDialog;

    public BossBattleEventTopModel(IAssetManager assetManager, int eventId)
    {
        (this.assetManager, this.eventId) = (assetManager, eventId);
        eventTopRepository = new BossBattleEventTopRepository(RequestFactory.Instance);
        // The id pairs the tutorial type with the event, so two events have different ids. Run
        // uses it for the first opening and ShowHelp to show the pages again.
        SubtutorialId = new SubtutorialId((int)SubTutorialType.Event, eventId);
    }

    public override SceneDefine BackSceneId => SceneDefine.QuestTop;

    public override bool IsViewStamina => false;

    public override bool IsViewUserParams => false;

    /// <summary>
    /// The name comes from the event's master row, so the id given must have one there.
    /// </summary>
    public override string SceneName => GetText<EventNameText>(Tables.EventMasterTable.FindByEventId(eventId).NameKey);

    public override SubtutorialId SubtutorialId { get; }

    public Sprite? Background { get; private set; }

    public Sprite? TitleSprite { get; private set; }

    public ReadOnlyReactiveProperty<string> EventDuration => eventDuration;

    public ReadOnlyReactiveProperty<bool> IsFinishEvent => isFinishEvent;

    public ReadOnlyReactiveProperty<string> EventPoint => eventPoint;

    /// <summary>How many of the event's coin the player holds.</summary>
    public ReadOnlyReactiveProperty<int> EventCoin => eventCoin;

    public ReadOnlyReactiveProperty<string> EventFinishedLimitedTime => eventFinishedLimitedTime;

    /// <summary>The bonus of the player's event units, as the player reads it.</summary>
    public ReadOnlyReactiveProperty<string> PointRatio => pointRatio;

    public ReadOnlyReactiveProperty<bool> IsMaxPointRatio => isMaxPointRatio;

    public ReadOnlyReactiveProperty<string> RareWaveBonus => rareWaveBonus;

    /// <summary>
    /// Prepare sets the real state through SetupRewardButton before the presenter subscribes, so
    /// the badge given here is not what the player first sees.
    /// </summary>
    public BossBattleEventButtonAndPointModel RewardButtonModel { get; } = new(false, 0, true);

    public BossBattleEventButtonAndPointModel ScenarioButtonModel { get; } = new(false, 0, false);

    /// <summary>The event has a story, whose parts its points release.</summary>
    public bool HasStory { get; private set; }

    /// <summary>A reward waits among the missions of an event.</summary>
    public ReadOnlyReactiveProperty<bool> IsShowEventMissionBadge => isShowEventMissionBadge;

    static Database.DatabaseManager Tables => Database.DatabaseManager.Instance;

    /// <summary>
    /// The server's answer comes first, because the texts and button states below are worked out
    /// from it. The two sprites arrive through callbacks and may still be null when this task ends;
    /// the scene waits for the asset manager before it shows them.
    /// </summary>
    public async Task Prepare(IAssetManager sceneAssets)
    {
        assetManager = sceneAssets;
        eventTopData = await eventTopRepository.EventTop(eventId);
        // The server gives the bonus in hundredths: 1250 becomes 12.5 and is shown with 12 and 5
        // as separate parts.
        var point = eventTopData.EventBonusParam / 100f;
        // A bonus exactly at the maximum already counts as the maximum.
        isMaxPointRatio.Value = eventTopRepository.GetMaxPointRatio() <= point;
        pointRatio.Value = FormatTenths(GetText<QuestText>(QuestText.EventPointBonusFormat), point);
        rareWaveBonus.Value = FormatTenths(
            GetText<QuestText>(QuestText.EventRareWaveBonusFormat),
            BossBattleEventUtility.GetEventRareWaveBonus(eventId, eventTopData.UserEventPoint)
        );
        eventPoint.Value = string.Format(pointFormat, eventTopData.UserEventPoint);
        eventCoin.Value = BossBattleEventUtility.GetUserEventCoin(eventId);
        SetupRewardButton(eventTopData);
        // A plain property that the presenter reads once, so it has to be set before the presenter
        // runs.
        HasStory = eventTopRepository.GetEventStoryMaster(eventId) is not null;
        SetupScenarioButton(eventTopData);
        SetupMissionBadge();
        sceneAssets.Load<Sprite>(BackgroundPathResolver.GetBackgroundPath(), sprite => Background = sprite);
        // For event 7 the sprite is named event_bossbattle_title_7, in that event's asset
        // directory.
        sceneAssets.Load<Sprite>(
            QuestUtility.GetEventAssetDirectory(EventQuestType.BossBattleEvent, eventId)
                + string.Format("event_bossbattle_title_{0}", eventId),
            sprite => TitleSprite = sprite
        );
    }

    /// <summary>
    /// Starts what lives while the top is shown: the two button subscriptions, both countdowns and
    /// the tutorial of a first visit. It needs Prepare to be done, as a press hands on the server's
    /// answer.
    /// </summary>
    public async Task Run()
    {
        // Drops the subscriptions of an earlier run; without this, one press would load the next
        // scene twice.
        disposable.Clear();
        disposable.Add(RewardButtonModel.OnClick.Subscribe(_ => GotoPointReward().Forget()));
        disposable.Add(ScenarioButtonModel.OnClick.Subscribe(_ => GotoStory().Forget()));
        var closeAt = Tables.EventMasterTable.FindByEventId(eventId).CloseAt;
        // The comparison is strict, so at its closing time the event is already over, while the
        // top itself is still open at its own closing time.
        if (ServerInfo.Instance.NowTime.CurrentValue < Timestamps.Parse(closeAt))
        {
            var remaining = new RemainingTime(closeAt, atFormat: eventRemainTimeFormat);
            // The countdown joins the group with its two subscriptions, so one Clear in
            // OnEventTimeUp releases all three.
            eventRemainTimeDisposable.Add(remaining);
            eventRemainTimeDisposable.Add(remaining.RemainingTimeText.Subscribe(text => eventDuration.Value = text));
            eventRemainTimeDisposable.Add(remaining.OnTimeUp.Subscribe(_ => OnEventTimeUp()));
        }
        else
            OnEventTimeUp();
        // Started whether or not the event is over. The presenter hides this time while the event
        // runs, yet the closing has to be noticed whenever it comes.
        SetEventTopCloseTimer();
        // Awaited last, so that the countdowns already run while the tutorial is open.
        await SubTutorialUtility.TryFirstOpen(
            assetManager,
            new SubTutorialRepository(RequestFactory.Instance),
            SubtutorialId
        );
    }

    /// <summary>Only the part that the screen the player comes from may have changed is refreshed.</summary>
    public async Task FromNext(BossBattleEventTopBackSceneData? backSceneData)
    {
        // The whole answer is replaced even though few labels change, because the quest screen,
        // the reward screen and the ratio dialog are given values from it.
        eventTopData = await eventTopRepository.EventTop(eventId);
        eventCoin.Value = BossBattleEventUtility.GetUserEventCoin(eventId);
        // The back data names the screen just left. With null, or with another screen, neither the
        // reward button nor the mission badge is set up again.
        if (backSceneData?.BackSceneType == BossBattleEventTopBackSceneData.BackScene.PointReward)
            SetupRewardButton(eventTopData);
        else if (backSceneData?.BackSceneType == BossBattleEventTopBackSceneData.BackScene.Mission)
            SetupMissionBadge();
        // The scene stopped this countdown when it was left. Starting it again also checks the
        // time, so a closing that passed on another screen is caught here at once.
        SetEventTopCloseTimer();
    }

    /// <summary>With no step left the button reads as completed, unless a reward still waits to be taken.</summary>
    public void SetupRewardButton(EventTopData data)
    {
        // The next step's own point value, negative when none is left; the pass counts in the
        // search. With 1200 points held and the next step at 1500, the button shows 300.
        var next = BossBattleEventUtility.GetNextRewardPoint(eventId, data.UserEventPoint, data.IsEventPurchasePassFlg);
        var badge = eventTopRepository.CanGetReward(
            eventId,
            data.UserEventPoint,
            data.IsEventPurchasePassFlg,
            data.UserEventPointReward
        );
        RewardButtonModel.SetShowBadge(badge);
        RewardButtonModel.SetRewardCompleted(next < 0);
        // The label is hidden only when no step is left and a reward still waits, so that "all
        // reached" does not stand beside the badge. The completed flag is set in that case too.
        RewardButtonModel.SetShowLabel(next >= 0 || !badge);
        // A negative result must not reach the subtraction: -1 with 1200 points held would give
        // -1201. The old number stays instead, and the completed text is used in its place.
        if (next >= 0)
            RewardButtonModel.SetPoint(next - data.UserEventPoint);
    }

    /// <summary>The points still missing to the next part of the story; completed once every part is released.</summary>
    public void SetupScenarioButton(EventTopData data)
    {
        // Works like the reward button, but neither the pass nor a badge plays a part. With 800
        // points held and the next part at 1000, the button shows 200.
        var next = BossBattleEventUtility.GetNextStoryPoint(eventId, data.UserEventPoint);
        ScenarioButtonModel.SetRewardCompleted(next < 0);
        if (next >= 0)
            ScenarioButtonModel.SetPoint(next - data.UserEventPoint);
    }

    /// <summary>The list of the story's series: the one in the history when there is one, else a new one.</summary>
    public Task GotoStory()
    {
        // An event without a story has no list to open. The presenter also hides the button then,
        // through HasStory.
        if (eventTopRepository.GetEventStoryMaster(eventId) is not { } story)
            return Task.CompletedTask;
        var data = StoryLists.StoryListSceneData.Create(story.SeriesId, isDebug: false, isShared: false);
        // The data goes along on both ways, so a list already in the history is given this event's
        // series too.
        return TransitionInstructor.Instance.HistorySceneDefines.Contains(SceneDefine.StoryList)
            ? TransitionInstructor.Instance.BackTo(SceneDefine.StoryList, data)
            : Load(SceneDefine.StoryList, data);
    }

    /// <summary>
    /// Asked in Prepare and again on the way back from the missions, where a waiting reward may
    /// have been taken.
    /// </summary>
    public void SetupMissionBadge() => isShowEventMissionBadge.Value = eventTopRepository.HasGetMission();

    public Task ShowEventMission() =>
        Load(SceneDefine.BossBattleEventMission, BossBattleEventMissionSceneData.Create(eventId));

    /// <summary>
    /// Reached from the countdown, or straight from Run when the event was over before the top
    /// opened. It only changes properties, so it may also happen while another screen is shown.
    /// </summary>
    public void OnEventTimeUp()
    {
        eventDuration.Value = finishedText;
        // With the countdown released, no later tick can write over the finished text.
        eventRemainTimeDisposable.Clear();
        isFinishEvent.Value = true;
    }

    /// <summary>At exactly the top's closing time it is still open.</summary>
    public void SetEventTopCloseTimer()
    {
        var topCloseAt = Tables.EventMasterTable.FindByEventId(eventId).EventTopCloseAt;
        // When the top is already closed, on opening or on return, the dialog comes at once and no
        // countdown is started.
        if (!ServerInfo.Instance.ValidOverTime(topCloseAt))
        {
            OnRewardTimeUp();
            return;
        }
        // This runs again on each return, so the earlier countdown goes first; two of them would
        // each report the closing and open a dialog.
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
        // Stops the countdown before the dialog opens, so that it cannot report the closing again.
        rewardRemainTimeDisposable.Clear();
        var dialog = new OneButtonDialogModel(
            GetText<QuestText>(QuestText.EventFinishedDialogTitle),
            GetText<QuestText>(QuestText.EventFinishedDialogBody),
            GetText<QuestText>(QuestText.EventFinishedDialogButton)
        );
        // Subscribed before the dialog is created, so its closing cannot be missed. The way home
        // begins as the dialog starts to close, and Take(1) allows only one such trip.
        dialog.OnCloseStart.Take(1).Subscribe(_ => GotoHome().Forget());
        // The open dialogs are cleared before this one is created; in the other order it would be
        // cleared with them.
        DialogManager.Instance.Clear(isAssetManagerDispose: true);
        OneButtonDialogPresenter.Create(dialog).Forget();
    }

    /// <summary>
    /// The scene calls this when it is left. The countdown would otherwise open its dialog over the
    /// next screen and send the player home from there. The event's own countdown may go on, as it
    /// opens nothing.
    /// </summary>
    public void StopTopCloseTimer() => rewardRemainTimeDisposable.Clear();

    /// <summary>After the end the quests are closed, and the button only says so.</summary>
    public Task GotoQuest()
    {
        // The flag is read rather than the clock, so the button agrees with what the screen shows.
        if (isFinishEvent.Value)
        {
            TextToastPresenter
                .Create(new(GetText<QuestText>(QuestText.EventFinishedNotQuestEntry), ToastTime))
                .Forget();
            return Task.CompletedTask;
        }
        // Opens the tab of normal quests, where -1 stands for its first quest. The bonus is passed
        // on in hundredths as the server gave it, not divided as for the texts here.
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

    /// <summary>
    /// Hands over the points, the pass and the rewards taken as of the last answer. On the way back
    /// FromNext loads them anew and sets the reward button again.
    /// </summary>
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

    /// <summary>
    /// Shows the same pages as the first visit, but on request, and therefore with isSave off.
    /// </summary>
    public Task ShowHelp() =>
        SubTutorialUtility.Create(
            assetManager,
            new SubTutorialRepository(RequestFactory.Instance),
            SubtutorialId,
            isSave: false
        );

    /// <summary>The exchange, where the event's coin is spent.</summary>
    public Task ShowShop() => TransitionInstructor.Instance.LoadScene(SceneDefine.Exchange);

    /// <summary>How the bonus is made, one dialog at a time.</summary>
    public async Task ShowPointRatioInfo()
    {
        // The flag is set before anything is awaited, so a second press does nothing, whether the
        // images are still loading or the dialog is already open.
        if (isShowPointRatioDialog)
            return;
        isShowPointRatioDialog = true;
        var factory = new Contents.ContentModelFactory();
        var breakdown = eventTopData.EventBonusParamBreakdown;
        var dialog = new BossBattleEventPointRatioDialogModel(
            eventTopData.EventBonusParam / 100f,
            eventTopRepository.GetMaxPointRatio(),
            eventTopRepository.GetMainPointUpRatio(eventId),
            eventTopRepository.GetSubPointUpRatio(eventId),
            BossBattleEventPointRatioDialogModel.CreateScrollModels(breakdown.MainParamContents, factory),
            BossBattleEventPointRatioDialogModel.CreateScrollModels(breakdown.SubParamContents, factory)
        );
        // Subscribed before the dialog is created. If its closing were missed, the flag would stay
        // set and no later press would open the dialog.
        dialog.OnCloseEnd.Take(1).Subscribe(_ => isShowPointRatioDialog = false);
        // Prepare asks for the dialog's images and the wait lets them arrive, so the view is
        // created only once they are there.
        dialog.Prepare(assetManager);
        await assetManager.Wait();
        await BossBattleEventPointRatioDialogPresenter.Create(dialog);
    }

    public Task GotoHome() => TransitionInstructor.Instance.LoadScene(SceneDefine.Home);

    /// <summary>
    /// Called when the presenter is destroyed. Disposing is final, unlike the Clear used elsewhere,
    /// which leaves a group ready for new entries.
    /// </summary>
    public void Release()
    {
        disposable.Dispose();
        eventRemainTimeDisposable.Dispose();
        rewardRemainTimeDisposable.Dispose();
    }

    /// <summary>The formats take the whole part and the tenths apart, split in the invariant culture.</summary>
    static string FormatTenths(string format, float value)
    {
        // 12.34 becomes 12 and 3, and 10 becomes 10 and 0: the format writes a decimal even for a
        // whole number, so the second part exists. A culture with a decimal comma would leave
        // Split a single part, and reading the second would throw.
        var parts = value.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture).Split('.');
        return string.Format(format, parts[0], parts[1]);
    }

    /// <summary>
    /// Keeps the history, so that the screen opened can lead back to this top and its FromNext.
    /// </summary>
    static Task Load(SceneDefine screen, object data) =>
        TransitionInstructor.Instance.LoadScene(
            screen,
            data,
            isHistoryReset: false,
            LoadingTipsType.All,
            isSceneLoading: false,
            forceTransition: false,
            loadingEndAction: null,
            LoadingType.Transition
        );
}

/// <summary>The event's title over its standing at the left, its ways on at the right, the quests the main one.</summary>
public sealed class BossBattleEventTopPresenter : ScenePresenterBase<BossBattleEventTopModel>
{
    readonly Image background;
    readonly Image titleImage;
    readonly Label eventDurationText;
    readonly Label getEventPointText1;
    /// <summary>
    /// The whole card, apart from its text, so that the end of the event can hide it.
    /// </summary>
    readonly RectNode pointRatioPresenter;
    readonly Label pointRatioText;
    readonly RectNode maxRatioObject;
    readonly RectNode rareWaveBonusPresenter;
    readonly Label rareWaveBonusText;
    readonly RectNode limitedTimeRoot;
    readonly Label limitedTimeText;
    readonly ButtonComponent goToQuestButton;
    readonly ButtonComponent rewardButton;
    readonly Label rewardPointText;
    readonly RectNode rewardBadge;
    readonly ButtonComponent helpButton;
    readonly ButtonComponent eventMissionButton;
    readonly ButtonComponent storyButton;
    /// <summary>
    /// The button's node, kept beside its ButtonComponent so that an event without a story can hide
    /// the button altogether.
    /// </summary>
    readonly RectNode storyNode;
    readonly Label storyPointText;
    readonly Label getCoinText;
    readonly ButtonComponent pointRatioButton;
    readonly ButtonComponent shopButton;
    readonly RectNode eventMissionInfoBadge;

    /// <summary>
    /// The left column takes the width that the right one, fixed at 400, leaves over. Only the tree
    /// is built here, before a model is there; texts, images and visibility follow in Run.
    /// </summary>
    public BossBattleEventTopPresenter() =>
        Build(
            Box(
                SpriteImage(out background, ImageFit.Cover).Fill(),
                Row(
                        Column(
                                Pane(Surface.CardHead, SpriteImage(out titleImage, ImageFit.Cover).Fill())
                                    .With(new Mask { ShowsGraphic = false })
                                    .Size(height: 220),
                                Row(
                                        Stat(TextOf<QuestText>("EventPointCaption"), out getEventPointText1).Grow(),
                                        Stat(TextOf<QuestText>("EventTimeCaption"), out eventDurationText).Grow(),
                                        Stat(TextOf<QuestText>("EventCoinCaption"), out getCoinText)
                                            .Pressable(out shopButton, name: "shopButton")
                                            .Grow()
                                    )
                                    .Gap(2 * Theme.Unit),
                                Row(
                                        Column(
                                                Line(
                                                    TextOf<QuestText>("EventPointBonusCaption"),
                                                    TextLook.SmallCaption
                                                ),
                                                Row(
                                                        Line(out pointRatioText, TextLook.KeyNumber),
                                                        Tag(TextOf<QuestText>("EventPointRatioMax"), Theme.Amber)
                                                            .As(out maxRatioObject)
                                                    )
                                                    .Gap(Theme.Unit)
                                            )
                                            .Gap(4)
                                            .Padded(new(20, 14))
                                            .On(Surface.Card)
                                            .Grow()
                                            .Pressable(out pointRatioButton, name: "pointRatioButton")
                                            .As(out pointRatioPresenter, "pointRatioButton"),
                                        Column(
                                                Line(TextOf<QuestText>("EventRareWaveCaption"), TextLook.SmallCaption),
                                                Line(out rareWaveBonusText, TextLook.KeyNumber)
                                            )
                                            .Gap(4)
                                            .Padded(new(20, 14))
                                            .On(Surface.Card)
                                            .Grow()
                                            .As(out rareWaveBonusPresenter),
                                        Column(
                                                Line(
                                                    TextOf<QuestText>("EventRewardTimeCaption"),
                                                    TextLook.SmallCaption
                                                ),
                                                Line(out limitedTimeText, TextLook.Strong)
                                            )
                                            .Gap(4)
                                            .Padded(new(20, 14))
                                            .On(Surface.Card)
                                            .Grow()
                                            .As(out limitedTimeRoot)
                                    )
                                    .Gap(2 * Theme.Unit)
                            )
                            .Gap(2 * Theme.Unit)
                            .Grow(),
                        Column(
                                Row(
                                        Glyph(Glyphs.Star, Theme.Amber, 36),
                                        Column(
                                                Line(TextOf<QuestText>("EventPointRewardButton"), TextLook.Title),
                                                Line(out rewardPointText, TextLook.Caption)
                                            )
                                            .Gap(4)
                                    )
                                    .Gap(12)
                                    .Padded(new(20, 16))
                                    .On(Surface.Card)
                                    .Holding(BadgeDot().At(Anchor.TopRight, -8, -8).As(out rewardBadge))
                                    .Pressable(out rewardButton, name: "rewardButton"),
                                Row(
                                        Glyph(Glyphs.Book, Theme.Amber, 36),
                                        Column(
                                                Line(TextOf<QuestText>("EventStoryButton"), TextLook.Title),
                                                Line(out storyPointText, TextLook.Caption)
                                            )
                                            .Gap(4)
                                    )
                                    .Gap(12)
                                    .Padded(new(20, 16))
                                    .On(Surface.Card)
                                    .Pressable(out storyButton, name: "storyButton")
                                    .As(out storyNode, "storyButton"),
                                Row(
                                        Glyph(Glyphs.Check, Theme.Amber, 36),
                                        Line(TextOf<QuestText>("EventMissionButton"), TextLook.Title)
                                    )
                                    .Gap(12)
                                    .Padded(new(20, 16))
                                    .On(Surface.Card)
                                    .Holding(BadgeDot().At(Anchor.TopRight, -8, -8).As(out eventMissionInfoBadge))
                                    .Pressable(out eventMissionButton, name: "eventMissionButton"),
                                Row(
                                        Glyph(Glyphs.Info, Theme.Cyan, 36),
                                        Line(TextOf<QuestText>("EventHelpButton"), TextLook.Title)
                                    )
                                    .Gap(12)
                                    .Padded(new(20, 16))
                                    .On(Surface.Card)
                                    .Pressable(out helpButton, name: "helpButton"),
                                Spacer(),
                                PositiveButton(out goToQuestButton, TextOf<QuestText>("EventQuestButton"))
                            )
                            .Gap(2 * Theme.Unit)
                            .Size(width: 400)
                    )
                    .Gap(2 * Theme.Unit)
                    .BelowHeader()
            )
        );

    /// <summary>
    /// A card with a caption over its value. The value's label goes out to the caller, since Run
    /// fills it later; the coin card is also made pressable by the caller and leads to the shop.
    /// </summary>
    static RectNode Stat(Wording caption, out Label value) =>
        Column(Line(caption, TextLook.SmallCaption), Line(out value, TextLook.KeyNumber))
            .Gap(4)
            .Padded(new(20, 14))
            .On(Surface.Card);

    /// <summary>
    /// Binds the view to a prepared model. Subscribing to a reactive property delivers its current
    /// value at once, so the labels need no separate first fill.
    /// </summary>
    public override void Run()
    {
        // The sprites are read once and not watched, so they must have loaded by now; PrepareCore
        // waits for that.
        background.Sprite = model.Background;
        titleImage.Sprite = model.TitleSprite;
        model.EventDuration.Subscribe(text => eventDurationText.Text = text).AddTo(this);
        model.EventPoint.Subscribe(text => getEventPointText1.Text = text).AddTo(this);
        model.PointRatio.Subscribe(text => pointRatioText.Text = text).AddTo(this);
        model.IsMaxPointRatio.Subscribe(shown => maxRatioObject.IsActive = shown).AddTo(this);
        model.RareWaveBonus.Subscribe(text => rareWaveBonusText.Text = text).AddTo(this);
        model.EventFinishedLimitedTime.Subscribe(text => limitedTimeText.Text = text).AddTo(this);
        model
            .IsFinishEvent.Subscribe(finished =>
            {
                // The bonus cards and the time left for rewards share one row: the first two show
                // while the event runs, the last only after its end.
                pointRatioPresenter.IsActive = rareWaveBonusPresenter.IsActive = !finished;
                limitedTimeRoot.IsActive = finished;
            })
            .AddTo(this);
        var reward = model.RewardButtonModel;
        reward.IsShowBadge.Subscribe(shown => rewardBadge.IsActive = shown).AddTo(this);
        // The text depends on both the points and the completed flag, so a change of either writes
        // it anew, whichever the model sets first.
        reward.NeedEventPoint.Subscribe(_ => ShowRewardPoint()).AddTo(this);
        reward.IsRewardCompleted.Subscribe(_ => ShowRewardPoint()).AddTo(this);
        reward.IsShowLabel.Subscribe(shown => rewardPointText.Node.IsActive = shown).AddTo(this);
        rewardButton.OnClick.Subscribe(this, reward.Click);
        // Read only once, as Prepare settles it before this runs.
        storyNode.IsActive = model.HasStory;
        var story = model.ScenarioButtonModel;
        storyButton.OnClick.Subscribe(this, story.Click);
        story.NeedEventPoint.Subscribe(_ => ShowStoryPoint()).AddTo(this);
        story.IsRewardCompleted.Subscribe(_ => ShowStoryPoint()).AddTo(this);
        goToQuestButton.OnClick.Subscribe(this, () => model.GotoQuest().Forget());
        helpButton.OnClick.Subscribe(this, () => model.ShowHelp().Forget());
        eventMissionButton.OnClick.Subscribe(this, () => model.ShowEventMission().Forget());
        shopButton.OnClick.Subscribe(this, () => model.ShowShop().Forget());
        pointRatioButton.OnClick.Subscribe(this, () => model.ShowPointRatioInfo().Forget());
        model
            .EventCoin.Subscribe(coins =>
                getCoinText.Text = coins.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture)
            )
            .AddTo(this);
        model.IsShowEventMissionBadge.Subscribe(shown => eventMissionInfoBadge.IsActive = shown).AddTo(this);
        // Started when the labels are already bound, so an event found over at once shows
        // correctly. It is not awaited, because it lasts as long as the tutorial it may open.
        model.Run().Forget();

        // Takes both current values from the model instead of the one delivered, since either
        // property may have caused the call.
        void ShowStoryPoint() =>
            storyPointText.Text = story.IsRewardCompleted.CurrentValue
                ? GetText<QuestText>("EventStoryAllReleased")
                : string.Format(GetText<QuestText>("EventStoryNextFormat"), story.NeedEventPoint.CurrentValue);

        // Written even while the label is hidden, so the text is right when IsShowLabel shows it
        // again.
        void ShowRewardPoint() =>
            rewardPointText.Text = reward.IsRewardCompleted.CurrentValue
                ? GetText<QuestText>("EventRewardAllReached")
                : string.Format(GetText<QuestText>("EventRewardNextFormat"), reward.NeedEventPoint.CurrentValue);
    }

    /// <summary>
    /// The model is null when the view is destroyed before the scene has initialized it.
    /// </summary>
    protected override void OnDestroy() => model?.Release();
}

/// <summary>The top of a boss-battle event.</summary>
public sealed class BossBattleEventTopScene : SceneBase
{
    readonly BossBattleEventTopPresenter presenter;
    BossBattleEventTopModel? model;

    public BossBattleEventTopScene() => BuildScreen(Embed(out presenter));

    public override ISceneModelBase? SceneModel => model;

    protected override void InitializeCore(object? sceneData)
    {
        // The top cannot open without its scene data, which names the event.
        var data = (BossBattleEventTopSceneData)sceneData!;
        presenter.Initialize(model = new(assetManager, data.eventId));
    }

    protected override async Task PrepareCore()
    {
        // Prepare only asks for the sprites; the wait after it lets the callbacks set them before
        // the presenter reads them.
        await model!.Prepare(assetManager);
        await assetManager.Wait();
    }

    /// <summary>
    /// Entering forwards binds the view and starts the countdowns. A return takes FromNext instead,
    /// which keeps the bindings and refreshes the model behind them.
    /// </summary>
    public override void FromPrevious() => presenter.Run();

    /// <summary>
    /// Data of another type becomes null here and is treated like a return without data.
    /// </summary>
    public override Task FromNext(object fromData) => model!.FromNext(fromData as BossBattleEventTopBackSceneData);

    public override Task FromNext() => model!.FromNext(null);

    public override void OffScene()
    {
        base.OffScene();
        // Leaving pauses the closing countdown, which FromNext starts again. The model is null if
        // the scene was never initialized.
        model?.StopTopCloseTimer();
    }
}
