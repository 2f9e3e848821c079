/*
 * Runs the mission screens' state and opens their scenes. Prepare loads the groups through the
 * repository, subscribes to the tabs and opens the current group through OnClick, which refreshes
 * the rows and hooks their buttons to OnMission. Claiming disables the rows concerned, sends the
 * request and then shows a dialog or runs Prepare again. Subscriptions gather in
 * CompositeDisposable, which each Prepare empties, so tabs and rows are hooked anew after a
 * rebuild. GameMissionTopModel adds the menu, the special packs and the badge counts, and its
 * OnClick override may change the view before, or instead of, loading rows.
 */
using System.Globalization;
using Velmar.Common;
using Velmar.Database;
using Velmar.Homes;
using Velmar.Sounds;
using Velmar.Voices;

namespace Velmar.GameMissions;

/// <summary>What the normal mission screen shows.</summary>
public enum GameMissionTopViewType
{
    Top = 0,
    Default = 1,
    SpecialTop = 2,
    Special = 3,
}

/// <summary>
/// The state of every mission screen: one tab list and one row list from its repository, receiving one or all, and the
/// character who presents the shown group.
/// </summary>
[ReadOnlyViews]
public partial class GameMissionTopModelBase : SceneModelBase, IDisposable
{
    const string GreetingBody = "105_body";
    const string GreetingLoop = "105_body_loop";

    protected readonly IGameMissionTopRepository gameMissionTopRepository;
    readonly ReactiveProperty<bool> enableAllGetButton = new(false);
    readonly ReactiveProperty<string> limitTime = new("");
    readonly MissionSoundBundle missionSoundBundle = new();
    readonly BeginnerMissionSoundBundle beginnerMissionSoundBundle = new();
    readonly VoiceFactory voiceFactory = new();
    /// <summary>
    /// 0 until a character is first chosen; afterwards it lets UpdateCharacter skip loading the one
    /// already shown.
    /// </summary>
    int lastCharacterId;
    /// <summary>
    /// Null until a line has been played, which is how PlayCharacterAction tells the first call
    /// from later ones.
    /// </summary>
    VoiceTextEntity? lastPlayedVoiceEntity;

    public GameMissionTopModelBase(IGameMissionTopRepository gameMissionTopRepository) =>
        this.gameMissionTopRepository = gameMissionTopRepository;

    public override bool IsViewUserParams => false;

    public Sprite? Background { get; private set; }

    public HomeSkeletonModel HomeSkeletonModel { get; } = new();

    public CompositeDisposable CompositeDisposable { get; } = [];

    public GameMissionGroupListModel GameMissionGroupListModel => gameMissionTopRepository.GameMissionGroupListModel;

    public GameMissionIconListModel GameMissionIconListModel => gameMissionTopRepository.GameMissionIconListModel;

    public IGameMissionTopRepository Repository => gameMissionTopRepository;

    /// <summary>A character to show: the group's, once it has loaded.</summary>
    public bool HasCharacter => lastCharacterId != 0;

    /// <summary>
    /// Chooses both the voice category and the sound bundle in PlayCharacterAction; the two must
    /// change together, as cue names are looked up in the bundle by the chosen line's id.
    /// </summary>
    protected virtual bool IsBeginner => false;

    public virtual async Task Prepare()
    {
        // Cleared and not disposed, because Prepare runs again after rewards or a purchase and the
        // collection must accept new subscriptions. Without it, each rebuild would leave the old
        // tab and row handlers alive. It also cancels a greeting still being played.
        CompositeDisposable.Clear();
        var assets = gameMissionTopRepository.AssetManager;
        assets.Load<Sprite>(BackgroundPathResolver.GetBackgroundPath(), sprite => Background = sprite);
        await gameMissionTopRepository.Prepare();
        // Each tab gets its click handler, and the one whose id matches the row list's
        // MissionGroupId is opened at once. If none matches, no rows are loaded here. The call is
        // virtual, so a derived OnClick runs during Prepare as well.
        foreach (var tab in GameMissionGroupListModel.GameMissionGroupModels)
        {
            var data = tab.GameMissionGroupData;
            tab.OnClick.Subscribe(_ => Scope.Current.Start(() => OnClick(data))).AddTo(CompositeDisposable);
            if (data.GameMissionGroupId == GameMissionIconListModel.MissionGroupId)
                await OnClick(data);
        }
        missionSoundBundle.LoadAndRegister(assets);
        beginnerMissionSoundBundle.LoadAndRegister(assets);
        await assets.Wait();
    }

    public virtual async Task OnClick(GameMissionGroupData? gameMissionGroupData)
    {
        var assets = gameMissionTopRepository.AssetManager;
        // Set before Refresh, which is given only the asset manager; Settings reads the same id
        // later to find the group's character. No group is stored as 0.
        GameMissionIconListModel.MissionGroupId = gameMissionGroupData?.GameMissionGroupId ?? 0;
        await GameMissionIconListModel.Refresh(assets);
        await assets.Wait();
        // The rows are hooked only after the refresh, so the handlers sit on the models now in the
        // list.
        foreach (var row in GameMissionIconListModel.GameMissionIconModels)
            SetupGameMissionIconModel(row);
        // Without a group there is no limit to show and nothing to claim; the tabs' selection and
        // the character are left as they are.
        if (gameMissionGroupData is null)
        {
            (limitTime.Value, enableAllGetButton.Value) = ("", false);
            return;
        }
        // Selection goes by reference, so the argument must be the data object held by the current
        // tab list; an equal copy would leave every tab unselected.
        foreach (var tab in GameMissionGroupListModel.GameMissionGroupModels)
            tab.IsSelect.Value = ReferenceEquals(tab.GameMissionGroupData, gameMissionGroupData);
        limitTime.Value = LimitTextOf(gameMissionGroupData.GameMissionGroupMaster);
        var user = gameMissionGroupData.UserGameMissionGroup;
        // A special pack must be bought before its rewards can be claimed: two waiting rewards in
        // a pack not yet bought leave the button off, while in an ordinary group they switch it
        // on.
        enableAllGetButton.Value = gameMissionGroupData.SpecialMissionGroupData is { } pack
            ? pack.IsBuy && user.UnreceivedCount > 0
            : user.UnreceivedCount > 0;
        await UpdateCharacter();
    }

    /// <summary>A daily group counts to the next update time; another to its end while it runs.</summary>
    string LimitTextOf(Database.GameMission.GameMissionGroupMaster master)
    {
        var now = gameMissionTopRepository.NowTime;
        if ((MissionType)master.MissionType is MissionType.Daily or MissionType.SideStoryDaily)
        {
            var update = DatabaseManager.Instance.UserDefineMasterTable.FindByDefineKey(UserDefine.DayUpdateTime).Value;
            // Puts today's date and the defined time of day together as text; the invariant
            // culture on both sides keeps the result independent of the device's language
            // settings.
            var reset = DateTime.Parse(
                now.ToString("yyyy/MM/dd", CultureInfo.InvariantCulture) + " " + update,
                CultureInfo.InvariantCulture
            );
            // Once today's reset is reached, the next is tomorrow's. If the update time were
            // 04:00, 03:00 would leave one hour, 05:00 would leave 23, and exactly 04:00 would
            // leave a full day.
            if (now >= reset)
                reset = reset.AddDays(1);
            return GetRemainingText(reset);
        }
        // Either date missing means the group has no period to count, so no text is shown.
        if (string.IsNullOrEmpty(master.StartAt) || string.IsNullOrEmpty(master.EndAt))
            return "";
        var (start, end) = (Timestamps.Parse(master.StartAt), Timestamps.Parse(master.EndAt));
        // The start belongs to the period and the end does not, so the text is empty from the very
        // moment of the end.
        return now >= start && now < end ? GetRemainingText(end) : "";
    }

    public virtual async Task OnAllGet()
    {
        // Takes only the rows of the group on show, and of those only the finished ones whose
        // reward is waiting.
        int[] ids =
        [
            .. GameMissionIconListModel
                .GameMissionIconModels.Select(row => row.GameMissionIconData)
                .Where(data => data.Status == MissionStatus.Clear)
                .Select(data => data.GameMissionData.GameMissionId),
        ];
        // Comes before the request is awaited, so that a second tap cannot claim the same rewards
        // while the answer is under way.
        Taking(ids, isAll: true);
        var response = await gameMissionTopRepository.ExecuteGetReward(ids);
        // The lists are rebuilt here only when no dialog was opened.
        if (!await gameMissionTopRepository.OpenReceivedDialog(response))
            await Prepare();
    }

    public virtual async Task OnMission(GameMissionIconData gameMissionIconData)
    {
        // A mission already received matches no case, so tapping it does nothing.
        switch (gameMissionIconData.Status)
        {
            case MissionStatus.Progress:
                await TransitionInstructor.Instance.LoadSceneFromTransitionMaster(
                    gameMissionIconData.GameMissionMaster.TransitionId
                );
                break;
            case MissionStatus.Clear:
                // Same path as OnAllGet with a single id, but with hooks for a derived screen
                // around it.
                int[] ids = [gameMissionIconData.GameMissionMaster.GameMissionId];
                Taking(ids);
                var response = await gameMissionTopRepository.ExecuteGetReward(ids);
                // Runs once the request has returned but before the dialog, whichever way that
                // goes; ReceiveStart and ReceiveEnd run only when no dialog opens.
                await ReceivePrepare(gameMissionIconData);
                if (!await gameMissionTopRepository.OpenReceivedDialog(response))
                {
                    // The order matters to overrides: ReceiveStart still sees the old rows,
                    // Prepare replaces them, and ReceiveEnd sees the new ones.
                    await ReceiveStart(gameMissionIconData);
                    await Prepare();
                    await ReceiveEnd();
                }
                break;
        }
    }

    /// <summary>
    /// The rows whose rewards are being taken refuse a second tap, and no longer offer them behind the dialog that
    /// shows what they gave; the lists are made again once it closes. Taking them all switches the button off too.
    /// </summary>
    protected void Taking(int[] missionIds, bool isAll = false)
    {
        if (isAll)
            enableAllGetButton.Value = false;
        // Matches on the master's id, while OnAllGet collects ids from the user's mission data, so
        // both must carry the same value for a mission. The flag reaches the button through the
        // row model's IsInteractable.
        foreach (var row in GameMissionIconListModel.GameMissionIconModels)
            if (missionIds.Contains(row.GameMissionIconData.GameMissionMaster.GameMissionId))
                row.SetInteractable(false);
    }

    public virtual Task ReceivePrepare(GameMissionIconData gameMissionIconData) => Task.CompletedTask;

    public virtual Task ReceiveStart(GameMissionIconData gameMissionIconData) => Task.CompletedTask;

    public virtual Task ReceiveEnd() => Task.CompletedTask;

    /// <summary>
    /// Finds the settings of the group last opened, or null when it has none; the callers then
    /// leave the character alone.
    /// </summary>
    Database.GameMission.GameMissionGroupSettingsMaster? Settings() =>
        DatabaseManager.Instance.GameMissionGroupSettingsMasterTable.All.FirstOrDefault(row =>
            row.GameMissionGroupId == GameMissionIconListModel.MissionGroupId
        );

    /// <summary>The event's mission screen shows no character.</summary>
    bool IsEventMissions => gameMissionTopRepository is BossBattleEvent.BossBattleEventMissionRepository;

    public async Task UpdateCharacter()
    {
        // In each of these cases the character shown before stays, so moving between groups with
        // the same presenter does not load the skeleton again.
        if (IsEventMissions || Settings() is not { } settings || settings.CharacterId == lastCharacterId)
            return;
        // Stored before the load is awaited, so a second call for the same character returns at
        // the check above instead of loading it twice. HasCharacter is true from here on.
        lastCharacterId = settings.CharacterId;
        await HomeSkeletonModel.Prepare(gameMissionTopRepository.AssetManager, settings.CharacterId);
        HomeSkeletonModel.SetCharacterName(
            DatabaseManager
                .Instance.CharacterNameTextMasterTable.FindByKey($"CharacterName_{settings.CharacterId}")
                .Value
        );
    }

    /// <summary>The first line is the lowest and comes with the greeting; each later one differs from the last.</summary>
    public void PlayCharacterAction()
    {
        if (IsEventMissions || Settings() is not { } settings)
            return;
        var lines = voiceFactory
            .FindByCharacterIdAndVoiceCategory(
                settings.CharacterId,
                VoiceCategory.FromType(
                    IsBeginner ? VoiceInductionCategory.BeginnersMission : VoiceInductionCategory.Mission
                ),
                ignoreDate: false
            )
            .ToList();
        VoiceTextEntity? line;
        // Later calls pick at random among the lines other than the last: with ids 3, 7 and 9, the
        // first call plays 3 and the next plays 7 or 9. If the last line is the only one, nothing
        // is left and the method returns in silence.
        if (lastPlayedVoiceEntity is { } last)
            line = lines.Where(other => !Equals(other, last)).Shuffle().FirstOrDefault();
        else
        {
            line = lines.OrderBy(other => other.VoiceId).FirstOrDefault();
            var greeting = new CancellationTokenSource();
            // Ties the greeting to the subscriptions: the next Prepare or Dispose cancels its
            // wait.
            Disposable.Create(greeting.Cancel).AddTo(CompositeDisposable);
            Scope.Current.Start(() => PlayCharacterAnimation(greeting));
        }
        // The greeting above has already been started by now, so it plays even for a character
        // with no line to say.
        if (line is null)
            return;
        // A line still being spoken is stopped first, so that quick taps do not make two lines
        // overlap.
        var voice = SoundManager.Instance.GetVoiceSound();
        if (voice.IsPlaying())
            voice.Stop(-1, 0);
        if (IsBeginner)
            voice.Play(
                beginnerMissionSoundBundle.GetCueName(line.VoiceId),
                cueSheet: beginnerMissionSoundBundle.GetCueSheet()
            );
        else
            voice.Play(missionSoundBundle.GetCueName(line.VoiceId), cueSheet: missionSoundBundle.GetCueSheet());
        HomeSkeletonModel.SetCharacterMessage(line.VoiceText);
        // Recorded only when a line was really played; after an empty result the next call still
        // compares with the earlier line.
        lastPlayedVoiceEntity = line;
    }

    public async Task PlayCharacterAnimation(CancellationTokenSource cancellation)
    {
        if (HomeSkeletonModel.SkeletonModel.CurrentValue is not { } skeleton)
            return;
        // Played in this order, each waiting for the one before. A skeleton lacking one of them
        // skips it, and one lacking both goes straight to idle.
        foreach (var name in new[] { GreetingBody, GreetingLoop })
        {
            if (!skeleton.ContainsBodyAnimation(name))
                continue;
            var ended = false;
            // Subscribed before the animation starts, so its end cannot be missed; leaving the
            // block drops the subscription, so each animation waits for its own end.
            using (HomeSkeletonModel.OnEndAnimation.Take(1).Subscribe(_ => ended = true))
            {
                // The second animation is also played without looping, otherwise it would have no
                // end to wait for and idle would not be reached.
                HomeSkeletonModel.PlayBodyAnimation(name, isLoop: false);
                await Wait.Until(() => ended, cancellation.Token);
            }
        }
        HomeSkeletonModel.PlayIdleAnimation();
    }

    /// <summary>Taken once: it does not count down while it shows.</summary>
    public string GetRemainingText(DateTime time)
    {
        using var remaining = new RemainingTime(time, gameMissionTopRepository.NowTime);
        return remaining.RemainingTimeText.CurrentValue;
    }

    /// <summary>
    /// A null row is ignored. The handler lives until the next Prepare or Dispose empties the
    /// collection.
    /// </summary>
    public void SetupGameMissionIconModel(GameMissionIconModel? gameMissionIconModel) =>
        gameMissionIconModel
            ?.OnButton.Subscribe(data => Scope.Current.Start(() => OnMission(data)))
            .AddTo(CompositeDisposable);

    /// <summary>
    /// Ends the handlers and the greeting first, then gives both sound bundles back to the asset
    /// manager they were registered with in Prepare.
    /// </summary>
    public virtual void Dispose()
    {
        CompositeDisposable.Dispose();
        missionSoundBundle.Release(gameMissionTopRepository.AssetManager);
        beginnerMissionSoundBundle.Release(gameMissionTopRepository.AssetManager);
    }
}

/// <summary>The normal mission screen: a menu, the default missions under four tabs, and the packs of special missions.</summary>
[ReadOnlyViews]
public sealed partial class GameMissionTopModel : GameMissionTopModelBase
{
    /// <summary>
    /// The order is the order of the tabs: one TabModel is made for each entry, and index 0, Daily,
    /// is the first shown.
    /// </summary>
    public static readonly MissionType[] DefaultTabs =
    [
        MissionType.Daily,
        MissionType.Normal,
        MissionType.Title,
        MissionType.Event,
    ];

    readonly ReactiveProperty<GameMissionTopViewType> gameMissionTopViewType = new(
        GameMissions.GameMissionTopViewType.Default
    );
    /// <summary>
    /// The position among the special packs and the time the move takes: 0 when a pack is opened
    /// directly, 0.5 when stepping to a neighbour.
    /// </summary>
    readonly ReactiveProperty<(int Index, float Duration)> specialMissionIndex = new((0, 0));
    readonly ReactiveProperty<int> defaultMissionBadgeCount = new();
    readonly ReactiveProperty<int> specialMissionBadgeCount = new();

    public GameMissionTopModel(IGameMissionTopRepository repository)
        : base(repository) => TabListModel = new(DefaultTabs.Select(_ => new TabModel()), firstViewIndex: 0);

    public ReadOnlyReactiveProperty<GameMissionTopViewType> GameMissionTopViewType => gameMissionTopViewType;

    public TabListModel TabListModel { get; }

    public Sprite? TopBackground { get; private set; }

    /// <summary>
    /// Built anew at each read from the current tab list, so an index found in it is valid only
    /// until the groups are loaded again.
    /// </summary>
    GameMissionGroupData[] SpecialGroups =>
        [
            .. GameMissionGroupListModel
                .GameMissionGroupModels.Select(tab => tab.GameMissionGroupData)
                .Where(data => data.IsSpecialMission),
        ];

    public override async Task Prepare()
    {
        await base.Prepare();
        gameMissionTopRepository.AssetManager.Load<Sprite>(
            BackgroundPathResolver.Common,
            sprite => TopBackground = sprite
        );
        await gameMissionTopRepository.AssetManager.Wait();
        // OnClick updates the badges too, but base.Prepare opens no group when none matches, so
        // they are counted here in any case.
        UpdateBadgeCount();
    }

    public override async Task OnClick(GameMissionGroupData? gameMissionGroupData)
    {
        // In the Top view, or without a group, the view stays as it is and the group is simply
        // loaded.
        if (gameMissionGroupData is not null && gameMissionTopViewType.Value != GameMissions.GameMissionTopViewType.Top)
        {
            var view = gameMissionTopViewType.Value;
            // An ordinary group always leads to Default. A special one goes one step deeper, from
            // Default to SpecialTop and from there to Special; once in Special, no branch applies
            // and the click loads the pack's rows.
            if (!gameMissionGroupData.IsSpecialMission)
                gameMissionTopViewType.Value = GameMissions.GameMissionTopViewType.Default;
            else if (view == GameMissions.GameMissionTopViewType.Default)
                gameMissionTopViewType.Value = GameMissions.GameMissionTopViewType.SpecialTop;
            else if (view == GameMissions.GameMissionTopViewType.SpecialTop)
            {
                gameMissionTopViewType.Value = GameMissions.GameMissionTopViewType.Special;
                // FindIndex gives -1 for a group not in the list, which becomes the first pack.
                var index = Math.Max(
                    0,
                    Array.FindIndex(
                        SpecialGroups,
                        data => data.GameMissionGroupId == gameMissionGroupData.GameMissionGroupId
                    )
                );
                specialMissionIndex.Value = (index, 0f);
                // Opening the first pack may assign the (0, 0) already held, which the property
                // would not announce; this makes sure that subscribers hear of the opening.
                specialMissionIndex.ForceNotify();
                // Returns without loading rows or updating badges; only the view and the index
                // have changed.
                return;
            }
        }
        await base.OnClick(gameMissionGroupData);
        UpdateBadgeCount();
    }

    public void ChangeTop() => gameMissionTopViewType.Value = GameMissions.GameMissionTopViewType.Top;

    public Task ChangeDefaultMission()
    {
        gameMissionTopViewType.Value = GameMissions.GameMissionTopViewType.Default;
        // Sets the index already held, so force is what makes the call count although nothing
        // changes.
        TabListModel.SetTabIndex(TabListModel.TabIndex.CurrentValue, force: true);
        return Task.CompletedTask;
    }

    public void ChangeSpecialMissionTop() =>
        gameMissionTopViewType.Value = GameMissions.GameMissionTopViewType.SpecialTop;

    public Task BackBanner() => AddSpecialMissionBannerIndex(-1);

    public Task NextBanner() => AddSpecialMissionBannerIndex(1);

    public Task AddSpecialMissionBannerIndex(int step)
    {
        // Counts by mission type, while SpecialGroups filters on IsSpecialMission; the two must
        // agree for the index to point at the right pack.
        var count = GameMissionGroupListModel.GameMissionGroupModels.Count(tab =>
            tab.GameMissionGroupData.MissionType == MissionType.Special
        );
        var next = specialMissionIndex.Value.Index + step;
        // Wraps round at both ends: with three packs, back from 0 gives 2 and next from 2 gives 0.
        // A step larger than one past the end lands on the end pack, not on a remainder.
        specialMissionIndex.Value = (
            next < 0 ? count - 1
            : next < count ? next
            : 0,
            0.5f
        );
        return Task.CompletedTask;
    }

    public async Task BuySpecialMission()
    {
        // A purchase that did not go through returns false and leaves the screen untouched.
        if (await gameMissionTopRepository.BuySpecialMission())
            await Prepare();
    }

    public void UpdateBadgeCount()
    {
        var groups = GameMissionGroupListModel.GameMissionGroupModels.Select(tab => tab.GameMissionGroupData).ToList();
        // Sums over all the groups, not just the open one, and leaves out inactive ones: Daily
        // with 2, Normal with 1 and an inactive Event with 4 give 3.
        defaultMissionBadgeCount.Value = groups
            .Where(data => !data.IsSpecialMission && data.UserGameMissionGroup.IsActive)
            .Sum(data => data.UserGameMissionGroup.UnreceivedCount);
        specialMissionBadgeCount.Value = groups
            .Where(data => data.IsSpecialMission && data.UserGameMissionGroup.IsActive)
            .Sum(data => data.UserGameMissionGroup.UnreceivedCount);
    }

    public override Task Back()
    {
        // Walks back one level at a time, from Special to SpecialTop to Top; from Top and Default
        // the base class handles leaving.
        switch (gameMissionTopViewType.Value)
        {
            case GameMissions.GameMissionTopViewType.SpecialTop:
                ChangeTop();
                return Task.CompletedTask;
            case GameMissions.GameMissionTopViewType.Special:
                ChangeSpecialMissionTop();
                return Task.CompletedTask;
            default:
                return base.Back();
        }
    }
}

/// <summary>Opens the mission screens.</summary>
public static class GameMissionUtility
{
    /// <summary>
    /// The types of DefaultTabs plus Special, kept as a list of its own: a type added there is not
    /// added here.
    /// </summary>
    public static readonly MissionType[] ShownTypes =
    [
        MissionType.Daily,
        MissionType.Normal,
        MissionType.Title,
        MissionType.Event,
        MissionType.Special,
    ];

    /// <summary>Always opens as with no group: a pack's id is not a group's.</summary>
    public static Task OpenGameMissionTop(int gameMissionGroupId) =>
        Open(SceneDefine.GameMissionTop, GameMissionTopSceneData.Create(MissionType.Daily, ShownTypes, 0));

    /// <summary>
    /// Beginner is both the type opened first and the only one listed, so the screen has no other
    /// type to switch to.
    /// </summary>
    public static Task OpenBeginnerMissionTop() =>
        Open(
            SceneDefine.BeginnerMissionTop,
            GameMissionTopSceneData.Create(MissionType.Beginner, [MissionType.Beginner], 0)
        );

    /// <summary>A boss-battle event's own missions, daily and otherwise.</summary>
    public static Task OpenSideStoryMissionTop(int eventId) =>
        Open(
            SceneDefine.BossBattleEventMission,
            BossBattleEvent.BossBattleEventMissionSceneData.Create(
                eventId,
                MissionType.SideStoryDaily,
                BossBattleEvent.BossBattleEventMissionModel.TabTypes,
                0
            )
        );

    /// <summary>
    /// Fixes the loading options for all the mission screens, so the callers differ only in target
    /// and data. The data is passed as a plain object, so the compiler does not check that it fits
    /// the target: the boss-battle scene gets a type of its own.
    /// </summary>
    static Task Open(SceneDefine target, object sceneData) =>
        TransitionInstructor.Instance.LoadScene(
            target,
            sceneData,
            isHistoryReset: false,
            LoadingTipsType.All,
            isSceneLoading: true,
            forceTransition: false,
            loadingEndAction: null,
            LoadingType.Transition,
            isHideScenes: true
        );
}
