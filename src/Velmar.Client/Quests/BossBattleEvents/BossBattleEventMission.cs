using Stowmere;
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
public sealed class BossBattleEventMissionRepository(
    IAssetManager assetManager,
    IRequestFactory requestFactory,
    GameMissionTopSceneData sceneData,
    int eventId
) : GameMissionTopRepository(assetManager, requestFactory, sceneData, new BossBattleEventMissionGroupFactory(eventId));

/// <summary>
/// An event's missions under two tabs, the daily ones and the others, received through the game's mission requests.
/// A tab is there only while a group of its kind of this event is running.
/// </summary>
public sealed class BossBattleEventMissionModel(IGameMissionTopRepository repository, int eventId)
    : GameMissionTopModelBase(repository)
{
    public static readonly MissionType[] TabTypes = [MissionType.SideStoryDaily, MissionType.SideStoryNormal];

    readonly ReactiveProperty<MissionType> selectedType = new(MissionType.SideStoryDaily);

    public override string SceneNameKey => "GameMissionTop";

    public override SceneDefine BackSceneId => SceneDefine.BossBattleEventTop;

    public ReadOnlyReactiveProperty<MissionType> SelectedType => selectedType;

    /// <summary>Whether a tab of the kind is shown: only this event's groups count.</summary>
    public bool[] TabVisibility => [.. TabTypes.Select(type => GroupOf(type) is not null)];

    public bool MissionExists => TabVisibility.Any(shown => shown);

    public override async Task Prepare()
    {
        SetBackSceneData(BossBattleEventTopSceneData.Create(eventId));
        await base.Prepare();
        var first = TabTypes.FirstOrDefault(type => GroupOf(type) is not null, MissionType.SideStoryDaily);
        await SetTab(first);
    }

    /// <summary>The top hears where the player comes from, and refreshes its mission badge.</summary>
    public override Task Back() =>
        base.Back(BossBattleEventTopBackSceneData.Create(BossBattleEventTopBackSceneData.BackScene.Mission));

    public async Task SetTab(MissionType type)
    {
        selectedType.Value = type;
        await OnClick(GroupOf(type));
    }

    GameMissionGroupData? GroupOf(MissionType type) =>
        GameMissionGroupListModel
            .GameMissionGroupModels.Select(model => model.GameMissionGroupData)
            .FirstOrDefault(group =>
                group.GameMissionGroupMaster.EventId == eventId
                && (MissionType)group.GameMissionGroupMaster.MissionType == type
            );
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
        eventId = data.EventId;
        model = new(
            new BossBattleEventMissionRepository(assetManager, RequestFactory.Instance, data, data.EventId),
            data.EventId
        );
        presenter.Initialize(model);
    }

    int eventId;

    protected override async Task PrepareCore()
    {
        await model.Prepare();
        presenter.MoviePlayer.TryPrepare(assetManager, Movies.MovieDefine.EventTop, eventId);
        await assetManager.Wait();
    }

    protected override void OnSceneCore()
    {
        base.OnSceneCore();
        presenter.MoviePlayer.Play();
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
