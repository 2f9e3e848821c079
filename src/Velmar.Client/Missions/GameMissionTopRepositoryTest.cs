/*
 * Builds the mission tabs and rows from the master tables and a few lists of ids kept in memory.
 * Prepare works out a status for each first mission, hands groups and missions to the two
 * factories, and refreshes the list models built on them. ExecuteGetReward and BuySpecialMission
 * write ids to those lists, which StatusOf and Grouped read, so a receipt or purchase reaches the
 * factories at the next Prepare. Receiving looks its missions up in the icon list, so Prepare has
 * to run first. The beginner variant swaps only the icon list model.
 */
using Stowmere;
using Velmar.Apis.GameMission;
using Velmar.Apis.Users;
using Velmar.BeginnerMissions;
using Velmar.Database;
using Velmar.Database.GameMission;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.Toast;
using ApiGroup = Velmar.Apis.GameMission.GameMissionGroupData;
using ServerContent = Velmar.Apis.Contents.Content;

namespace Velmar.GameMissions;

/// <summary>
/// The missions without a server: every first mission of the tables on a clock of the screen data's own, with what
/// is received and bought kept for as long as this lives. A mission screen given this runs as it does on the server's.
/// </summary>
public class GameMissionTopRepositoryTest : IGameMissionTopRepository
{
    public IAssetManager AssetManager { get; }

    public GameMissionGroupListModel GameMissionGroupListModel { get; }

    public GameMissionIconListModel GameMissionIconListModel { get; }

    /// <summary>
    /// Held by reference and read again at each use, so a change to its clock or debug status
    /// counts from the next call; the group id is taken once, in the constructor.
    /// </summary>
    readonly GameMissionTopSceneData gameMissionTopSceneData;
    readonly GameMissionGroupFactory gameMissionGroupFactory = new();
    readonly GameMissionIconFactory gameMissionIconFactory = new();
    /// <summary>
    /// Missions whose reward was received; StatusOf tests this before anything else.
    /// </summary>
    readonly List<int> clearGameMissionIdList = [];
    /// <summary>
    /// Group completion missions whose other rows have all been received; StatusOf moves them from
    /// Progress to Clear.
    /// </summary>
    readonly List<int> completeGameMissionIdList = [];
    /// <summary>
    /// Bought packs, kept by group id and not by pack id.
    /// </summary>
    readonly List<int> buyGameMissionGroupIdList = [];

    /// <param name="requestFactory">Not used: nothing is sent.</param>
    public GameMissionTopRepositoryTest(
        IAssetManager assetManager,
        IRequestFactory requestFactory,
        GameMissionTopSceneData gameMissionTopSceneData
    )
    {
        _ = requestFactory;
        AssetManager = assetManager;
        this.gameMissionTopSceneData = gameMissionTopSceneData;
        GameMissionGroupListModel = new(new IconRepository(gameMissionGroupFactory));
        GameMissionIconListModel = CreateGameMissionIconListModel(gameMissionIconFactory);
        GameMissionIconListModel.MissionGroupId = gameMissionTopSceneData.GameMissionGroupId;
    }

    /// <summary>The screen data's clock, running on from the start of the game.</summary>
    public DateTime NowTime => Timestamps.Parse(gameMissionTopSceneData.NowTime).AddSeconds(Time.UnscaledNow);

    /// <summary>
    /// Runs inside the base constructor, before a subclass's constructor body, so an override must
    /// rely on its argument and not on state which that body sets.
    /// </summary>
    protected virtual GameMissionIconListModel CreateGameMissionIconListModel(GameMissionIconFactory factory) =>
        new(new IconRepository(factory));

    public async Task Prepare()
    {
        var tables = DatabaseManager.Instance;
        // Receiving the first mission of a chain changes its status but brings no successor, since
        // a mission with a predecessor is filtered out here.
        var listed = tables
            .GameMissionMasterTable.All.Where(mission =>
                mission.PreMissionId == 0 && IsOpen(mission.GameMissionGroupId)
            )
            .Select(mission => new GameMissionData(
                mission.GameMissionId,
                ProgressOf(mission, StatusOf(mission)),
                (int)StatusOf(mission),
                null,
                null
            ))
            .ToList();
        var (normal, special) = Grouped(listed);
        // Walks the kinds in tab order and their groups by id, dropping a group with no listed
        // mission. The three counts are in progress, no longer in progress, and ready to receive:
        // missions at Progress, Clear and Receive give 1, 2 and 1, as the ready one is counted in
        // the second number too.
        var states = gameMissionTopSceneData
            .ShowMissionTypes.SelectMany(type =>
                tables
                    .GameMissionGroupMasterTable.All.Where(group =>
                        group.MissionType == (int)type && IsOpen(group.GameMissionGroupId)
                    )
                    .OrderBy(group => group.GameMissionGroupId)
            )
            .Select(group =>
                (Group: group, Missions: listed.Where(mission => GroupOf(mission) == group.GameMissionGroupId).ToList())
            )
            .Where(group => group.Missions.Count > 0)
            .Select(group => new UserGameMissionGroup(
                group.Group.GameMissionGroupId,
                false,
                group.Missions.Count(mission => mission.Status == (int)MissionStatus.Progress),
                group.Missions.Count(mission => mission.Status != (int)MissionStatus.Progress),
                group.Missions.Count(mission => mission.Status == (int)MissionStatus.Clear),
                null,
                null
            ))
            .ToArray();
        gameMissionGroupFactory.UpdateData(states, special);
        GameMissionGroupListModel.ShowMissionTypes = gameMissionTopSceneData.ShowMissionTypes;
        await GameMissionGroupListModel.Refresh(AssetManager);
        // Takes the missions of all open groups, including kinds that have no tab, because the
        // list was not filtered by ShowMissionTypes.
        gameMissionIconFactory.UpdateData([
            .. normal.SelectMany(group => group.MissionList ?? []),
            .. special.SelectMany(group => group.MissionList ?? []),
        ]);
        // Picks a group only while none is set, so a later Prepare keeps the current tab. The
        // first group of the current kind wins, then the first of any shown kind, then 0 when
        // there are no tabs at all.
        if (GameMissionIconListModel.MissionGroupId < 1)
            GameMissionIconListModel.MissionGroupId =
                (
                    states.FirstOrDefault(state =>
                        tables
                            .GameMissionGroupMasterTable.FindByGameMissionGroupId(state.GameMissionGroupId)
                            .MissionType == (int)gameMissionTopSceneData.CurrentMissionType
                    ) ?? states.FirstOrDefault()
                )?.GameMissionGroupId
                ?? 0;
        await GameMissionIconListModel.Refresh(AssetManager);
    }

    public Task<GameMissionReceiveResponse> ExecuteGetReward(int[] missionIds)
    {
        var response = new GameMissionReceiveResponse { Action = new([], [], [], false) };
        // With receiving switched off, the empty response goes back and no id is recorded, so
        // statuses stay as they were.
        if (!gameMissionTopSceneData.DebugRewardReceive)
            return Task.FromResult(response);
        var rows = GameMissionIconListModel
            .GameMissionIconModels.Where(row => missionIds.Contains((int)row.GameMissionIconData.Id))
            .ToList();
        // The group completion mission is held apart from the rows, so it is looked for separately
        // and added only if the rows did not already contain it.
        if (
            GameMissionIconListModel.CompleteGameMissionIconModel is { } complete
            && missionIds.Contains((int)complete.GameMissionIconData.Id)
            && !rows.Contains(complete)
        )
            rows.Add(complete);
        // The rows' data go in unchanged, so the response carries the status from before this
        // receipt.
        var (normal, special) = Grouped([.. rows.Select(row => row.GameMissionIconData.GameMissionData)]);
        var received = rows.SelectMany(row =>
                DatabaseManager
                    .Instance.GameMissionRewardMasterTable.All.Where(reward =>
                        reward.GameMissionId == (int)row.GameMissionIconData.Id
                    )
                    .Select(reward => new ServerContent(
                        reward.ContentCategory,
                        reward.ContentId,
                        reward.ContentQuantity
                    ))
            )
            .ToArray();
        response.Action = new(normal, special, received, false);
        // The filter runs lazily, id by id, after each earlier Add, so a repeated id is stored
        // once: [7, 7] adds a single 7.
        foreach (var id in missionIds.Where(id => !clearGameMissionIdList.Contains(id)))
            clearGameMissionIdList.Add(id);
        // Has to follow the loop above, so that the ids just received count. With rows 11 and 12
        // beside completion mission 20, receiving 11 alone changes nothing, and receiving 12 later
        // records 20, which the next Prepare shows as Clear.
        if (
            GameMissionIconListModel.CompleteGameMissionIconModel is { } groupComplete
            && GameMissionIconListModel
                .GameMissionIconModels.Where(row => row != groupComplete)
                .All(row => clearGameMissionIdList.Contains((int)row.GameMissionIconData.Id))
            && !completeGameMissionIdList.Contains((int)groupComplete.GameMissionIconData.Id)
        )
            completeGameMissionIdList.Add((int)groupComplete.GameMissionIconData.Id);
        foreach (var row in rows)
        {
            var data = row.GameMissionIconData;
            Scope.Current.Start(() =>
                MissionClearToastPresenter.Create(
                    new(data.GameMissionGroupMaster.MissionType, $"{data.MissionName} achieved", 4)
                )
            );
        }
        return Task.FromResult(response);
    }

    /// <summary>The chosen packs are owned from now on; their tabs are told of.</summary>
    public async Task<bool> BuySpecialMission()
    {
        // The list is made at once because the filter reads the bought ids: run again after they
        // are added below, it would find nothing and the dialog would be skipped.
        var bought = GameMissionGroupListModel
            .ItemModels.CurrentValue.Where(row =>
                row.IconModel is GameMissionGroupModel { IsSelect.Value: true } tab
                && !buyGameMissionGroupIdList.Contains(tab.GameMissionGroupData.GameMissionGroupId)
            )
            .ToList();
        buyGameMissionGroupIdList.AddRange(
            bought.Select(row => ((GameMissionGroupModel)row.IconModel).GameMissionGroupData.GameMissionGroupId)
        );
        if (bought.Count > 0)
        {
            var complete = new SpecialMissionPurchaseCompleteDialogModel([.. bought]);
            // Subscribed before the dialog starts, so its closing cannot be missed; the purchase
            // then returns only after the dialog has closed.
            var done = complete.OnCloseEnd.FirstOrDefaultAsync();
            Scope.Current.Start(() => SpecialMissionPurchaseCompleteDialogPresenter.Create(complete));
            await done;
        }
        // Also true when no tab was selected or the selected packs were already owned.
        return true;
    }

    /// <summary>A group without both ends is always open.</summary>
    bool IsOpen(int groupId)
    {
        var group = DatabaseManager.Instance.GameMissionGroupMasterTable.FindByGameMissionGroupId(groupId);
        // One missing end is enough: a group with only a start is open even before that start.
        if (string.IsNullOrEmpty(group.StartAt) || string.IsNullOrEmpty(group.EndAt))
            return true;
        // Both ends are inclusive, so a group that ends at 00:01:00 is still open at that second
        // and closed at 00:01:01.
        var now = NowTime;
        return Timestamps.Parse(group.StartAt) <= now && now <= Timestamps.Parse(group.EndAt);
    }

    /// <summary>
    /// A received mission comes first, whatever the debug status says. Ordinary missions then take
    /// the debug status as it is, while a group completion mission follows it only for Receive:
    /// with debug at Clear it stays in Progress until its group's other rows have been received.
    /// </summary>
    MissionStatus StatusOf(GameMissionMaster mission)
    {
        if (clearGameMissionIdList.Contains(mission.GameMissionId))
            return MissionStatus.Receive;
        var debug = gameMissionTopSceneData.DebugMissionStatus;
        if (mission.ConditionType != (int)MissionConditionType.GroupClearCount)
            return (MissionStatus)debug;
        return debug == (int)MissionStatus.Receive ? MissionStatus.Receive
            : completeGameMissionIdList.Contains(mission.GameMissionId) ? MissionStatus.Clear
            : MissionStatus.Progress;
    }

    /// <summary>
    /// Progress is all or nothing: a mission that needs 5 shows 0 while in progress and 5 in any
    /// other status.
    /// </summary>
    static int ProgressOf(GameMissionMaster mission, MissionStatus status) =>
        status == MissionStatus.Progress ? 0 : mission.ConditionValue;

    static int GroupOf(GameMissionData mission) =>
        DatabaseManager.Instance.GameMissionMasterTable.FindByGameMissionId(mission.GameMissionId).GameMissionGroupId;

    /// <summary>Groups in the order in which each first comes; a pack's group tells its pack and whether it was bought.</summary>
    (ApiGroup[] Normal, SpecialMissionGroupData[] Special) Grouped(IReadOnlyList<GameMissionData> missions)
    {
        // Missions of groups 3, 5 and 3 become group 3 with two missions, then group 5 with one.
        // The kind then sends each group to exactly one of the two arrays, and both keep this
        // order.
        var groups = missions.GroupBy(GroupOf).ToList();
        var tables = DatabaseManager.Instance.GameMissionGroupMasterTable;
        return (
            [
                .. groups
                    .Where(group => tables.FindByGameMissionGroupId(group.Key).MissionType != (int)MissionType.Special)
                    .Select(group => new ApiGroup(group.Key, [.. group])),
            ],
            [
                .. groups
                    .Where(group => tables.FindByGameMissionGroupId(group.Key).MissionType == (int)MissionType.Special)
                    .Select(group => new SpecialMissionGroupData(
                        group.Key,
                        tables.FindByGameMissionGroupId(group.Key).SpecialMissionId,
                        buyGameMissionGroupIdList.Contains(group.Key),
                        [.. group]
                    )),
            ]
        );
    }
}

/// <summary>The beginner missions without a server: the local missions, listed as the beginner screen lists them.</summary>
public sealed class BeginnerMissionTopRepositoryTest(
    IAssetManager assetManager,
    IRequestFactory requestFactory,
    GameMissionTopSceneData gameMissionTopSceneData
) : GameMissionTopRepositoryTest(assetManager, requestFactory, gameMissionTopSceneData)
{
    /// <summary>
    /// The base class works with the result through its base type, so preparing and receiving run
    /// unchanged on the beginner list.
    /// </summary>
    protected override GameMissionIconListModel CreateGameMissionIconListModel(GameMissionIconFactory factory) =>
        new BeginnerMissionIconListModel(new IconRepository(factory));
}
