using Stowmere;
using Velmar.Apis.GameMission;
using Velmar.GameMissions;
using Velmar.Networks;

namespace Velmar.BossBattleEvent;

/// <summary>The scene data of an event's missions: the mission screen's, and the event whose groups are its tabs.</summary>
[SceneData]
public sealed class BossBattleEventMissionSceneData : GameMissionTopSceneData
{
    // A master row's parameter names the event alone, by this field.
    public int eventId;

    public int EventId => eventId;

    public static BossBattleEventMissionSceneData Create(
        int eventId,
        MissionType current,
        MissionType[] shown,
        int missionGroupId
    )
    {
        var data = new BossBattleEventMissionSceneData();
        data.Initialize(eventId, current, shown, missionGroupId);
        return data;
    }

    public void Initialize(int eventId, MissionType current, MissionType[] shown, int missionGroupId)
    {
        this.eventId = eventId;
        Initialize(current, shown, missionGroupId);
    }
}

/// <summary>The mission groups of one event that may be its tabs: its daily and its other side-story groups.</summary>
public sealed class BossBattleEventMissionGroupFactory(int eventId) : GameMissionGroupFactory
{
    public override bool GameMissionGroupMasterFilter(Database.GameMission.GameMissionGroupMaster master) =>
        master.EventId == eventId
        && (MissionType)master.MissionType is MissionType.SideStoryNormal or MissionType.SideStoryDaily;
}

/// <summary>The game's missions as the server keeps them, with the tabs of one event's groups alone.</summary>
public sealed class BossBattleEventMissionRepository : IGameMissionTopRepository
{
    readonly GameMissionTopSceneData gameMissionTopSceneData;
    readonly BossBattleEventMissionGroupFactory gameMissionGroupFactory;
    readonly GameMissionIconFactory gameMissionIconFactory;
    readonly IRequest request;

    public BossBattleEventMissionRepository(
        IAssetManager assetManager,
        IRequestFactory requestFactory,
        GameMissionTopSceneData gameMissionTopSceneData
    )
    {
        AssetManager = assetManager;
        this.gameMissionTopSceneData = gameMissionTopSceneData;
        request = requestFactory.Create();
        gameMissionGroupFactory = new((gameMissionTopSceneData as BossBattleEventMissionSceneData)?.EventId ?? 0);
        gameMissionIconFactory = new();
        GameMissionGroupListModel = new(new IconRepository(gameMissionGroupFactory));
        GameMissionIconListModel = CreateGameMissionIconListModel(gameMissionIconFactory);
        GameMissionIconListModel.MissionGroupId = gameMissionTopSceneData.GameMissionGroupId;
    }

    public IAssetManager AssetManager { get; }

    public GameMissionGroupListModel GameMissionGroupListModel { get; }

    public GameMissionIconListModel GameMissionIconListModel { get; }

    public DateTime NowTime => ServerInfo.Instance.NowTime.CurrentValue;

    /// <summary>
    /// The groups and missions afresh; without a group asked for, the player's first of the current type, else the
    /// player's first.
    /// </summary>
    public async Task Prepare()
    {
        var list = (await ExecuteGameMissionList()).Action;
        var groups = UserDataCache.Instance.UserData.UserGameMissionGroups ?? [];
        gameMissionGroupFactory.UpdateData([.. groups], list.SpecialMissionList ?? []);
        GameMissionGroupListModel.ShowMissionTypes = gameMissionTopSceneData.ShowMissionTypes;
        await GameMissionGroupListModel.Refresh(AssetManager);
        gameMissionIconFactory.UpdateData([
            .. (list.GameMissionList ?? []).SelectMany(group => group.MissionList ?? []),
            .. (list.SpecialMissionList ?? []).SelectMany(group => group.MissionList ?? []),
        ]);
        if (GameMissionIconListModel.MissionGroupId < 1)
        {
            var masters = Database.DatabaseManager.Instance.GameMissionGroupMasterTable;
            var chosen =
                groups.FirstOrDefault(group =>
                    masters.FindByGameMissionGroupId(group.GameMissionGroupId).MissionType
                    == (int)gameMissionTopSceneData.CurrentMissionType
                ) ?? groups.FirstOrDefault();
            GameMissionIconListModel.MissionGroupId = chosen?.GameMissionGroupId ?? 0;
        }
        await GameMissionIconListModel.Refresh(AssetManager);
    }

    public Task<GameMissionReceiveResponse> ExecuteGetReward(int[] missionIds) =>
        request.Send(new GameMissionReceiveRequest(missionIds));

    /// <summary>The event's screen has no special missions to buy.</summary>
    public Task<bool> BuySpecialMission() => Task.FromResult(false);

    public Task<GameMissionListResponse> ExecuteGameMissionList() => request.Send(new GameMissionListRequest());

    public GameMissionIconListModel CreateGameMissionIconListModel(GameMissionIconFactory factory) =>
        new(new IconRepository(factory));
}

/// <summary>
/// An event's missions under two tabs, the daily ones and the others, received through the game's mission requests.
/// A tab is there only while a group of its kind is running with missions.
/// </summary>
public sealed class BossBattleEventMissionModel : GameMissionTopModelBase
{
    public static readonly MissionType[] TabTypes = [MissionType.SideStoryDaily, MissionType.SideStoryNormal];

    readonly bool[] tabVisibility;

    public BossBattleEventMissionModel(IGameMissionTopRepository repository)
        : base(repository)
    {
        var tabs = new List<TabModel>();
        tabVisibility = new bool[TabTypes.Length];
        foreach (var (index, type) in TabTypes.Index())
        {
            tabs.Add(new TabModel());
            tabVisibility[index] = MissionExists(type);
        }
        TabListModel = new(tabs, firstViewIndex: 0);
    }

    public TabListModel TabListModel { get; }

    /// <summary>Whether each tab is shown, fixed when the screen is made.</summary>
    public IReadOnlyList<bool> TabVisibility => tabVisibility;

    /// <summary>Whether a group of the kind runs now and has missions, whichever event it belongs to.</summary>
    public static bool MissionExists(MissionType missionType)
    {
        var (tables, server) = (Database.DatabaseManager.Instance, ServerInfo.Instance);
        var group = tables
            .GameMissionGroupMasterTable.All.OrderBy(master => master.GameMissionGroupId)
            .FirstOrDefault(master =>
                (MissionType)master.MissionType == missionType
                && (string.IsNullOrEmpty(master.StartAt) || server.ValidUnderTime(master.StartAt))
                && (string.IsNullOrEmpty(master.EndAt) || server.ValidOverTime(master.EndAt))
            );
        return group is not null
            && tables.GameMissionMasterTable.All.Any(mission => mission.GameMissionGroupId == group.GameMissionGroupId);
    }

    /// <summary>The top hears where the player comes from, and refreshes its mission badge.</summary>
    public override Task Back() =>
        base.Back(BossBattleEventTopBackSceneData.Create(BossBattleEventTopBackSceneData.BackScene.Mission));

    /// <summary>The cleared missions of the shown group, in their rows' order; the lists come again unless the dialog leads away.</summary>
    public override async Task OnAllGet()
    {
        int[] ids =
        [
            .. GameMissionIconListModel
                .GameMissionIconModels.Select(row => row.GameMissionIconData)
                .Where(data => data.Status == MissionStatus.Clear)
                .Select(data => data.GameMissionData.GameMissionId),
        ];
        Taking(ids, isAll: true);
        var response = await gameMissionTopRepository.ExecuteGetReward(ids);
        if (!await gameMissionTopRepository.OpenReceivedDialog(response))
            await Prepare();
    }

    /// <summary>A mission under way leads to where it is played; a cleared one is received, with no step before its dialog.</summary>
    public override async Task OnMission(GameMissionIconData gameMissionIconData)
    {
        switch (gameMissionIconData.Status)
        {
            case MissionStatus.Progress:
                await TransitionInstructor.Instance.LoadSceneFromTransitionMaster(
                    gameMissionIconData.GameMissionMaster.TransitionId
                );
                break;
            case MissionStatus.Clear:
                int[] ids = [gameMissionIconData.GameMissionMaster.GameMissionId];
                Taking(ids);
                var response = await gameMissionTopRepository.ExecuteGetReward(ids);
                if (!await gameMissionTopRepository.OpenReceivedDialog(response))
                {
                    await ReceiveStart(gameMissionIconData);
                    await Prepare();
                    await ReceiveEnd();
                }
                break;
        }
    }
}

/// <summary>An event's mission screen.</summary>
public sealed class BossBattleEventMissionScene
    : SceneBase<BossBattleEventMissionPresenter, BossBattleEventMissionModel>
{
    // The event that the screen shows when it is opened with no scene data at all.
    const int DefaultEventId = 200;

    protected override void InitializeCore(object? sceneData)
    {
        var data =
            sceneData as BossBattleEventMissionSceneData
            ?? BossBattleEventMissionSceneData.Create(
                DefaultEventId,
                MissionType.SideStoryNormal,
                [MissionType.SideStoryNormal, MissionType.SideStoryDaily],
                0
            );
        // A banner's row names only the event: the screen opens on its daily missions.
        if (data.ShowMissionTypes.Length == 0)
            data.Initialize(
                data.EventId,
                MissionType.SideStoryDaily,
                BossBattleEventMissionModel.TabTypes,
                data.GameMissionGroupId
            );
        moviePlayer = presenter.MoviePlayer;
        eventId = data.EventId;
        model = new(new BossBattleEventMissionRepository(assetManager, RequestFactory.Instance, data));
        presenter.Initialize(model);
    }

    /// <summary>The event's own movie behind its missions, as behind its top; it stands in the view's back layer.</summary>
    BackgroundMoviePlayerPresenter moviePlayer = null!;
    int eventId;

    protected override async Task PrepareCore()
    {
        await model.Prepare();
        moviePlayer.TryPrepare(assetManager, Movies.MovieDefine.EventTop, eventId);
        await assetManager.Wait();
    }

    protected override void OnSceneCore()
    {
        base.OnSceneCore();
        moviePlayer.Play();
    }

    public override void FromPrevious() => presenter.Run();

    /// <summary>Back from a mission's own screen, the missions are fetched anew.</summary>
    public override async Task FromNext()
    {
        await base.FromNext();
        await model.Prepare();
    }

    public override async Task FromNext(object fromData)
    {
        await base.FromNext(fromData);
        await model.Prepare();
    }
}
