/*
 * Turns the mission tables and the server's answers into the tabs and rows of the mission screen.
 * Two factories do the joining: one makes a tab candidate per mission group, the other a row per
 * mission that the server listed. UpdateData only stores the server's arrays, so a factory's
 * Refresh has to follow before the new data shows. The list models then decide through Contents
 * what is shown and through Compare in which order, and keep typed copies of the result. Their
 * settings, ShowMissionTypes and MissionGroupId, must be in place before they refresh.
 */
using Stowmere;
using Velmar.Apis.GameMission;
using Velmar.Apis.Users;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Database.GameMission;
using Velmar.Lock;
using ServerContent = Velmar.Apis.Contents.Content;

namespace Velmar.GameMissions;

/// <summary>One mission group as a tab, with the player's counts and, for a pack, whether it is bought.</summary>
public sealed class GameMissionGroupData(
    UserGameMissionGroup userGameMissionGroup,
    GameMissionGroupMaster gameMissionGroupMaster,
    SpecialMissionGroupData? specialMissionGroupData,
    GameSpecialMissionMaster? gameSpecialMissionMaster
) : IconDataBase(IconType.Item)
{
    /// <summary>
    /// Built from the banner in the special mission's table row, so a group without such a row has
    /// no picture to load.
    /// </summary>
    public override string? IconSpritePath { get; } =
        gameSpecialMissionMaster is null ? "" : "2D/Missions/" + gameSpecialMissionMaster.BannerPath;

    public override string? IconBackgroundSpriteName => null;

    public string Name { get; } = GetText<GameMissionText>(gameMissionGroupMaster.TitleKey);

    public UserGameMissionGroup UserGameMissionGroup => userGameMissionGroup;

    public GameMissionGroupMaster GameMissionGroupMaster => gameMissionGroupMaster;

    public SpecialMissionGroupData? SpecialMissionGroupData => specialMissionGroupData;

    public GameSpecialMissionMaster? GameSpecialMissionMaster => gameSpecialMissionMaster;

    /// <summary>
    /// The group's id widened to long, the key under which the factory stores it.
    /// </summary>
    public override long Id => gameMissionGroupMaster.GameMissionGroupId;

    public int GameMissionGroupId => gameMissionGroupMaster.GameMissionGroupId;

    /// <summary>
    /// Goes by the pack data passed in and not by the table row, so a group can have a
    /// GameSpecialMissionMaster and still answer false.
    /// </summary>
    public bool IsSpecialMission => specialMissionGroupData is not null;

    public MissionType MissionType => (MissionType)gameMissionGroupMaster.MissionType;
}

/// <summary>A tab of mission groups.</summary>
public sealed class GameMissionGroupModel(GameMissionGroupData data) : IconModelBase(data)
{
    readonly ReactiveProperty<bool> isSelect = new();

    /// <summary>
    /// Hands out the writable property itself, so a caller can set the selection as well as watch
    /// it.
    /// </summary>
    public ReactiveProperty<bool> IsSelect => isSelect;

    public GameMissionGroupData GameMissionGroupData => data;

    /// <summary>Only a pack's tab has a picture.</summary>
    public override void Prepare(IAssetManager loader)
    {
        if (!string.IsNullOrEmpty(data.IconSpritePath))
            base.Prepare(loader);
    }
}

/// <summary>Every group of the tables as a tab candidate, whether or not the player has counts for it.</summary>
public class GameMissionGroupFactory : IIconFactory
{
    /// <summary>
    /// Keyed by group id and rebuilt by each Refresh; lookups before the first one find nothing.
    /// </summary>
    readonly Dictionary<long, GameMissionGroupData> icons = [];
    UserGameMissionGroup[] userGameMissionGroups = [];
    SpecialMissionGroupData[] specialMissionGroupDataArray = [];

    public void UpdateData(UserGameMissionGroup[] userGroups, SpecialMissionGroupData[] packs) =>
        (userGameMissionGroups, specialMissionGroupDataArray) = (userGroups, packs);

    /// <summary>
    /// Joins each group of the tables with the player's counts, the pack data and the special
    /// mission row. The earlier icons must be cleared first, because Add throws on an id that is
    /// already there.
    /// </summary>
    public virtual void Refresh()
    {
        icons.Clear();
        var master = DatabaseManager.Instance;
        foreach (var group in master.GameMissionGroupMasterTable.All.OrderBy(group => group.GameMissionGroupId))
        {
            // A subclass narrows the candidates here, before any lookup is made for the group.
            if (!GameMissionGroupMasterFilter(group))
                continue;
            // A group that the server sent no counts for gets a new record with just its id, so
            // that the tab can read UserGameMissionGroup without a null check.
            var user =
                Array.Find(userGameMissionGroups, row => row.GameMissionGroupId == group.GameMissionGroupId)
                ?? new UserGameMissionGroup { GameMissionGroupId = group.GameMissionGroupId };
            // Stays null for a group without pack data, which is what makes IsSpecialMission
            // false.
            var pack = Array.Find(
                specialMissionGroupDataArray,
                row => row.GameMissionGroupId == group.GameMissionGroupId
            );
            // An id of 0 or less means that the group has no special mission, so the table is not
            // asked.
            var packMaster =
                group.SpecialMissionId > 0
                    ? master.GameSpecialMissionMasterTable.FindByGameSpecialMissionId(group.SpecialMissionId)
                    : null;
            var data = new GameMissionGroupData(user, group, pack, packMaster);
            icons.Add(data.Id, data);
        }
    }

    public virtual IconDataBase[] GetAllIconData() => [.. icons.Values];

    /// <summary>
    /// Throws for an id that the last Refresh did not store.
    /// </summary>
    public virtual IconDataBase GetIconData(long id) => icons[id];

    public virtual IconScrollItemModel CreateScrollItemModel(IconDataBase data) => new(CreateIconModel(data));

    public virtual IconModelBase CreateIconModel(IconDataBase data) =>
        new GameMissionGroupModel((GameMissionGroupData)data);

    /// <summary>Whether a group may become a tab; all may here.</summary>
    public virtual bool GameMissionGroupMasterFilter(GameMissionGroupMaster master) => true;
}

/// <summary>The tabs of the shown kinds, in the order of the kinds.</summary>
public sealed class GameMissionGroupListModel(IIconRepository repository) : IconListModel(repository)
{
    /// <summary>
    /// Serves as filter and as order: a kind that is missing gets no tab, and an earlier place puts
    /// its tabs further to the front. While it is empty, Contents refuses every group.
    /// </summary>
    public MissionType[] ShowMissionTypes { get; set; } = [];

    public GameMissionGroupModel[] GameMissionGroupModels { get; private set; } = [];

    public override async Task Refresh(IAssetManager assetManager)
    {
        // The base builds ItemModels, so the typed copy can be taken only after it has finished.
        await base.Refresh(assetManager);
        GameMissionGroupModels = [.. ItemModels.CurrentValue.Select(row => (GameMissionGroupModel)row.IconModel)];
    }

    public override bool Contents(IconModelBase model) =>
        ShowMissionTypes.Contains(((GameMissionGroupModel)model).GameMissionGroupData.MissionType);

    /// <summary>
    /// Compares the place of the kind first and the group id second. With kinds X and Y shown in
    /// that order, group 30 of X comes before group 5 of Y, as 0 is less than 1; groups 5 and 30 of
    /// the same kind go by their ids.
    /// </summary>
    public override int Compare(IconModelBase a, IconModelBase b)
    {
        var (left, right) = (
            ((GameMissionGroupModel)a).GameMissionGroupData,
            ((GameMissionGroupModel)b).GameMissionGroupData
        );
        var byKind = GetIndex(left.MissionType).CompareTo(GetIndex(right.MissionType));
        return byKind != 0 ? byKind : left.GameMissionGroupId.CompareTo(right.GameMissionGroupId);
    }

    /// <summary>
    /// Gives -1 for a kind that is not shown, which is lower than the place of any shown kind.
    /// </summary>
    public int GetIndex(MissionType missionType) => Array.IndexOf(ShowMissionTypes, missionType);

    /// <summary>
    /// Looks through the tabs of the last Refresh and takes the first of that kind, or null if
    /// there is none.
    /// </summary>
    public GameMissionGroupData? GetGameMissionGroupData(MissionType missionType) =>
        GameMissionGroupModels
            .FirstOrDefault(model => model.GameMissionGroupData.MissionType == missionType)
            ?.GameMissionGroupData;
}

/// <summary>One mission as a row: its name, rewards, the server's progress and the lock of its go-to button.</summary>
public sealed class GameMissionIconData(
    string missionName,
    ContentModel[] contentModels,
    GameMissionData gameMissionData,
    GameMissionMaster gameMissionMaster,
    GameMissionGroupMaster gameMissionGroupMaster,
    LockPopupModel lockPopupModel
) : IconDataBase(IconType.Item)
{
    public override string? IconSpritePath => null;

    public override string? IconBackgroundSpriteName => null;

    public string MissionName => missionName;

    public ContentModel[] ContentModels => contentModels;

    public GameMissionData GameMissionData => gameMissionData;

    public GameMissionMaster GameMissionMaster => gameMissionMaster;

    public GameMissionGroupMaster GameMissionGroupMaster => gameMissionGroupMaster;

    public LockPopupModel LockPopupModel => lockPopupModel;

    /// <summary>
    /// A plain cast of the server's number; a value outside the enum passes through and ranks in
    /// the middle when the list is sorted.
    /// </summary>
    public MissionStatus Status => (MissionStatus)gameMissionData.Status;

    /// <summary>
    /// The mission's id, which is also the key in GameMissionIconFactory.
    /// </summary>
    public override long Id => gameMissionMaster.GameMissionId;
}

/// <summary>Every mission that the server listed, of every group; the list keeps those of the shown group.</summary>
public sealed class GameMissionIconFactory : IIconFactory
{
    readonly Dictionary<long, GameMissionIconData> icons = [];
    readonly ContentModelFactory contentModelFactory = new(UnitDetailType.InitialStatus, ReferenceType.Master);
    GameMissionData[] gameMissionList = [];

    /// <summary>
    /// Replaces the list without touching the icons, which stay as they were until Refresh.
    /// </summary>
    public void UpdateData(GameMissionData[] missions) => gameMissionList = missions;

    /// <summary>
    /// Starts from the server's list, not from the tables, so a mission that the server left out
    /// gets no row. For each one it adds the table rows of the mission and its group, the rewards
    /// and the lock.
    /// </summary>
    public void Refresh()
    {
        // The reward factory is brought up to date first, because the loop below creates its
        // contents with it.
        contentModelFactory.Refresh();
        icons.Clear();
        var master = DatabaseManager.Instance;
        foreach (var mission in gameMissionList)
        {
            var missionMaster = master.GameMissionMasterTable.FindByGameMissionId(mission.GameMissionId);
            var groupMaster = master.GameMissionGroupMasterTable.FindByGameMissionGroupId(
                missionMaster.GameMissionGroupId
            );
            // A mission may have several reward rows under its id, which a lookup by the id finds only one of.
            var rewards = master
                .GameMissionRewardMasterTable.All.Where(reward => reward.GameMissionId == mission.GameMissionId)
                .Select(reward =>
                    contentModelFactory.Create(
                        new ServerContent(reward.ContentCategory, reward.ContentId, reward.ContentQuantity)
                    )
                )
                .ToArray();
            // A mission whose transition is not in the table has nothing that could lock its
            // button, so it gets an open lock; otherwise the transition decides.
            var lockModel = master.TransitionMasterTable.TryFindByTransitionId(
                missionMaster.TransitionId,
                out var transition
            )
                ? UnlockUtility.CreateLockPopupModelForTransitionMaster(transition)
                : new LockPopupModel(isUnlocked: true, "");
            // A mission named twice keeps its first state.
            icons.TryAdd(
                mission.GameMissionId,
                new(
                    GetText<GameMissionText>(missionMaster.TitleKey),
                    rewards,
                    mission,
                    missionMaster,
                    groupMaster,
                    lockModel
                )
            );
        }
    }

    public IconDataBase[] GetAllIconData() => [.. icons.Values];

    /// <summary>
    /// Throws for a mission that was not in the list at the last Refresh.
    /// </summary>
    public IconDataBase GetIconData(long id) => icons[id];

    public IconScrollItemModel CreateScrollItemModel(IconDataBase data) => new(CreateIconModel(data));

    public IconModelBase CreateIconModel(IconDataBase data) => new GameMissionIconModel((GameMissionIconData)data);
}

/// <summary>The missions of one group: cleared first, received last, except for beginners, who go by id.</summary>
public class GameMissionIconListModel(IIconRepository repository) : IconListModel(repository)
{
    /// <summary>
    /// Contents compares with this id, so a change shows only after another Refresh.
    /// </summary>
    public int MissionGroupId { get; set; }

    public GameMissionIconModel[] GameMissionIconModels { get; protected set; } = [];

    /// <summary>The mission that completes the shown group, if it has one.</summary>
    public GameMissionIconModel? CompleteGameMissionIconModel { get; protected set; }

    /// <summary>
    /// Runs the two hooks around the base's refresh. They are started in the current scope and not
    /// awaited here, so an override that waits for something may still be running when this method
    /// returns.
    /// </summary>
    public override async Task Refresh(IAssetManager assetManager)
    {
        Scope.Current.Start(() => RefreshBefore());
        await base.Refresh(assetManager);
        Scope.Current.Start(() => RefreshAfter());
    }

    public override bool Contents(IconModelBase model) =>
        ((GameMissionIconModel)model).GameMissionIconData.GameMissionGroupMaster.GameMissionGroupId == MissionGroupId;

    /// <summary>
    /// Sorts by status and then by id. Take mission 3 received, 7 in progress and 12 cleared: their
    /// ranks are 2, 1 and 0, so the order is 12, 7, 3, while a beginner group keeps 3, 7, 12.
    /// </summary>
    public override int Compare(IconModelBase a, IconModelBase b)
    {
        var (left, right) = (
            ((GameMissionIconModel)a).GameMissionIconData,
            ((GameMissionIconModel)b).GameMissionIconData
        );
        // Checking the kind of one side is enough, since Contents admits a single group and both
        // sides share its kind.
        if ((MissionType)left.GameMissionGroupMaster.MissionType != MissionType.Beginner && left.Status != right.Status)
            return Rank(left.Status).CompareTo(Rank(right.Status));
        return left.Id.CompareTo(right.Id);

        // Puts what can be taken now at the top and what is done with at the bottom; every other
        // status lies between.
        static int Rank(MissionStatus status) =>
            status switch
            {
                MissionStatus.Clear => 0,
                MissionStatus.Receive => 2,
                _ => 1,
            };
    }

    public virtual Task RefreshBefore() => Task.CompletedTask;

    /// <summary>
    /// Takes the rows from the refreshed ItemModels and picks out the completing mission, which is
    /// null if no row has that condition. An override that does not call this has to set both
    /// properties itself.
    /// </summary>
    public virtual Task RefreshAfter()
    {
        GameMissionIconModels = Rows();
        CompleteGameMissionIconModel = Array.Find(GameMissionIconModels, IsComplete);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Builds a new array in the list's present order; a later refresh does not change an array
    /// already handed out.
    /// </summary>
    protected GameMissionIconModel[] Rows() =>
        [.. ItemModels.CurrentValue.Select(row => (GameMissionIconModel)row.IconModel)];

    /// <summary>
    /// Recognises the completing mission by its condition, which counts the cleared missions of a
    /// group, and not by its id or place.
    /// </summary>
    protected static bool IsComplete(GameMissionIconModel row) =>
        row.GameMissionIconData.GameMissionMaster.ConditionType == (int)MissionConditionType.GroupClearCount;
}
