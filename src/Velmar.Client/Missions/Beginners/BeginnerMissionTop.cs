/*
 * Holds the state of the beginner mission screen and receives the mission that completes the group
 * once the slots are done. Contents parts the missions in two: ordinary rows go to the slots, the
 * completing one is set aside in CompleteGameMissionIconModel. OnMission receives one row and then
 * calls ExecuteCompleteGameMission, which sends the kept mission down the same base path. The
 * Receive overrides tell the two kinds apart with IsGroupComplete: a slot plays its animation, the
 * group's mission shows its toast.
 */
using Stowmere;
using Velmar.Dialogs;
using Velmar.GameMissions;
using Velmar.Networks;
using Velmar.Toast;

namespace Velmar.BeginnerMissions;

/// <summary>The beginner missions as the server keeps them: the rows are those of one beginner group, slot by slot.</summary>
public sealed class BeginnerMissionTopRepository(
    IAssetManager assetManager,
    IRequestFactory requestFactory,
    GameMissionTopSceneData gameMissionTopSceneData
) : GameMissionTopRepository(assetManager, requestFactory, gameMissionTopSceneData)
{
    protected override GameMissionIconListModel CreateGameMissionIconListModel(GameMissionIconFactory factory) =>
        new BeginnerMissionIconListModel(new IconRepository(factory));
}

/// <summary>The missions of the shown group by id; the one that completes the group is kept aside.</summary>
public sealed class BeginnerMissionIconListModel(IIconRepository repository) : GameMissionIconListModel(repository)
{
    public override bool Contents(IconModelBase model)
    {
        // The base filter goes first, so a row that it turns away is never kept aside as the
        // completing mission.
        if (!base.Contents(model))
            return false;
        var row = (GameMissionIconModel)model;
        if (!IsComplete(row))
            return true;
        CompleteGameMissionIconModel = row;
        return false;
    }

    public override Task RefreshBefore() => Task.CompletedTask;

    public override Task RefreshAfter()
    {
        GameMissionIconModels = Rows();
        return Task.CompletedTask;
    }
}

/// <summary>
/// The beginner missions: a panel of slots and a count. When every slot is received, the mission that completes the
/// group is received by itself and its rewards shown in a toast.
/// </summary>
[ReadOnlyViews]
public sealed partial class BeginnerMissionTopModel(IGameMissionTopRepository repository)
    : GameMissionTopModelBase(repository)
{
    readonly ReactiveProperty<int> progressMin = new();
    readonly ReactiveProperty<int> progressMax = new();
    readonly ReactiveProperty<bool> allClear = new();
    readonly Subject<Unit> onGetAnimationStart = new();
    readonly Subject<Unit> onGetAnimationEnd = new();

    public Observable<Unit> OnGetAnimationStart => onGetAnimationStart;

    public Observable<Unit> OnGetAnimationEnd => onGetAnimationEnd;

    public Sprite? CompleteBackground { get; private set; }

    protected override bool IsBeginner => true;

    public override async Task Prepare()
    {
        await base.Prepare();
        gameMissionTopRepository.AssetManager.Load<Sprite>(
            "2D/Missions/panel_beginner",
            sprite => CompleteBackground = sprite
        );
        // The sprite arrives through the callback, so the wait must come before Prepare ends: the
        // presenter reads CompleteBackground just once, in Run.
        await gameMissionTopRepository.AssetManager.Wait();
        var rows = GameMissionIconListModel.GameMissionIconModels.Select(row => row.GameMissionIconData).ToList();
        // A cleared mission counts before its reward is received, but allClear needs them all
        // received. With statuses Progress, Clear, Receive and Receive the panel reads 3/4, and
        // allClear is false because 2 is less than 4.
        progressMin.Value = rows.Count(row => row.Status != MissionStatus.Progress);
        progressMax.Value = rows.Count;
        allClear.Value = rows.Count(row => row.Status == MissionStatus.Receive) >= rows.Count;
    }

    public override async Task OnMission(GameMissionIconData gameMissionIconData)
    {
        await base.OnMission(gameMissionIconData);
        await ExecuteCompleteGameMission();
    }

    /// <summary>Receives the group's own mission once every other is received and it has cleared.</summary>
    public async Task ExecuteCompleteGameMission()
    {
        // Calls base.OnMission rather than the override, which would run this check again after
        // the receipt. All is also true of an empty list, so the kept mission's own Clear status
        // then decides alone.
        if (
            GameMissionIconListModel.GameMissionIconModels.All(row =>
                row.GameMissionIconData.Status == MissionStatus.Receive
            )
            && GameMissionIconListModel.CompleteGameMissionIconModel is { } complete
            && complete.GameMissionIconData.Status == MissionStatus.Clear
        )
            await base.OnMission(complete.GameMissionIconData);
    }

    public override async Task ReceivePrepare(GameMissionIconData gameMissionIconData)
    {
        if (IsGroupComplete(gameMissionIconData))
            await PlayBeginnerMissionComplete(gameMissionIconData);
    }

    public override async Task ReceiveStart(GameMissionIconData gameMissionIconData)
    {
        onGetAnimationStart.OnNext(Unit.Default);
        // The start event has gone out by now for both kinds; the group's mission stops here
        // because it has no slot to animate.
        if (IsGroupComplete(gameMissionIconData))
            return;
        if (
            Array.Find(
                GameMissionIconListModel.GameMissionIconModels,
                row => row.GameMissionIconData.Id == gameMissionIconData.Id
            ) is
            { } shown
        )
            await shown.PlayGetAnimation();
    }

    public override Task ReceiveEnd()
    {
        // Pairs with the event in ReceiveStart: the presenter blocks touches on that one and
        // allows them again on this one.
        onGetAnimationEnd.OnNext(Unit.Default);
        return Task.CompletedTask;
    }

    /// <summary>The toast comes back after a reward's details, and ends only when the player closes it.</summary>
    public async Task PlayBeginnerMissionComplete(GameMissionIconData gameMissionIconData)
    {
        while (true)
        {
            var toast = new BeginnerMissionCompleteToastModel(gameMissionIconData.ContentModels);
            var openedDetail = false;
            // The watch lasts one round, so a handler from an earlier round cannot close the toast
            // of a later one.
            using (var watch = new CompositeDisposable())
            {
                foreach (var content in gameMissionIconData.ContentModels)
                {
                    content.SetShowCount(false);
                    content
                        .OnOpenDetail.Subscribe(_ =>
                        {
                            openedDetail = true;
                            toast.Close();
                        })
                        .AddTo(watch);
                }
                // Subscribed before the toast is created, so that a close during its creation is
                // not missed.
                var closed = toast.OnCloseEnd.FirstOrDefaultAsync();
                await BeginnerMissionCompleteToastPresenter.Create(toast);
                await closed;
            }
            if (!openedDetail)
                return;
            // The reward's details are a dialog; once no dialog shows, the loop builds a new
            // toast.
            await Wait.While(() => DialogManager.Instance.IsShow);
        }
    }

    static bool IsGroupComplete(GameMissionIconData data) =>
        data.GameMissionMaster.ConditionType == (int)MissionConditionType.GroupClearCount;
}
