/*
 * Fetches the missions from the server, keeps the two list models the screen subscribes to, and
 * handles receiving rewards and buying packs. Prepare feeds the answer to two factories and then
 * refreshes the lists built on them, groups before missions. ExecuteGetReward turns a failed
 * exchange into an empty answer, which OpenReceivedDialog takes as nothing to show.
 * BuySpecialMission learns what was bought by comparing the cached player data before and after
 * the purchase dialog.
 */
using Stowmere;
using Velmar.Apis.GameMission;
using Velmar.Auth;
using Velmar.Database;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.Purchases;

namespace Velmar.GameMissions;

/// <summary>Where a mission screen takes its tabs and rows from, receives and buys.</summary>
public interface IGameMissionTopRepository
{
    IAssetManager AssetManager { get; }

    GameMissionGroupListModel GameMissionGroupListModel { get; }

    GameMissionIconListModel GameMissionIconListModel { get; }

    DateTime NowTime { get; }

    /// <summary>Fetches the player's missions and refreshes both lists.</summary>
    Task Prepare();

    /// <summary>Never fails: an exchange that fails, or ends without an answer, gives an answer with no contents.</summary>
    Task<GameMissionReceiveResponse> ExecuteGetReward(int[] missionIds);

    /// <summary>True when the player went on from the dialog to the screen of something received.</summary>
    async Task<bool> OpenReceivedDialog(GameMissionReceiveResponse response)
    {
        // No action, no list and an empty list all end here without a dialog, including the answer
        // ExecuteGetReward makes up after a failure.
        if (response.Action?.ReceiveContentList is not { Length: > 0 } contents)
            return false;
        var dialog = new ContentReceiveResultDialogModel(
            GetText<GameMissionText>(GameMissionText.MISSION_RECEIVE),
            contents,
            response.Action.IsSendPresentBox
        );
        await dialog.Prepare();
        await AssetManager.Wait();
        var transitioned = false;
        // Both this and the wait for the close are set up before the dialog starts, so that
        // neither event can pass unheard. The dialog is only started below; awaiting closed is
        // what holds the method until the player is done.
        using var watch = dialog.OnTransition.Subscribe(_ => transitioned = true);
        var closed = dialog.OnCloseEnd.FirstOrDefaultAsync();
        Scope.Current.Start(() => ContentReceiveResultDialogPresenter.Create(dialog));
        await closed;
        return transitioned;
    }

    /// <summary>True when a pack became active.</summary>
    Task<bool> BuySpecialMission();
}

/// <summary>The missions as the server keeps them.</summary>
public class GameMissionTopRepository : IGameMissionTopRepository
{
    readonly IRequest request;
    readonly GameMissionTopSceneData gameMissionTopSceneData;
    readonly GameMissionGroupFactory gameMissionGroupFactory;
    readonly GameMissionIconFactory gameMissionIconFactory;

    public GameMissionTopRepository(
        IAssetManager assetManager,
        IRequestFactory requestFactory,
        GameMissionTopSceneData gameMissionTopSceneData
    )
        : this(assetManager, requestFactory, gameMissionTopSceneData, new GameMissionGroupFactory()) { }

    /// <param name="groupFactory">Which groups may be tabs.</param>
    protected GameMissionTopRepository(
        IAssetManager assetManager,
        IRequestFactory requestFactory,
        GameMissionTopSceneData gameMissionTopSceneData,
        GameMissionGroupFactory groupFactory
    )
    {
        gameMissionGroupFactory = groupFactory;
        AssetManager = assetManager;
        request = requestFactory.Create();
        this.gameMissionTopSceneData = gameMissionTopSceneData;
        gameMissionIconFactory = new();
        GameMissionGroupListModel = new(new IconRepository(gameMissionGroupFactory));
        // A virtual call from the constructor: an override runs before its own class's constructor
        // body, so it can rely on the factory it is given but not on fields set there.
        GameMissionIconListModel = CreateGameMissionIconListModel(gameMissionIconFactory);
        GameMissionIconListModel.MissionGroupId = gameMissionTopSceneData.GameMissionGroupId;
    }

    public IAssetManager AssetManager { get; }

    public GameMissionGroupListModel GameMissionGroupListModel { get; }

    public GameMissionIconListModel GameMissionIconListModel { get; }

    public DateTime NowTime => ServerInfo.Instance.NowTime.CurrentValue;

    protected virtual GameMissionIconListModel CreateGameMissionIconListModel(GameMissionIconFactory factory) =>
        new(new IconRepository(factory));

    public Task<GameMissionListResponse> ExecuteGameMissionList() => request.Send(new GameMissionListRequest());

    public async Task Prepare()
    {
        var response = await ExecuteGameMissionList();
        var groups = UserDataCache.Instance.UserData.UserGameMissionGroups ?? [];
        var list = response.Action;
        // The list models draw on these same factory instances, so each UpdateData must come
        // before the Refresh that uses it; the other way round the list would show the previous
        // data.
        gameMissionGroupFactory.UpdateData([.. groups], list.SpecialMissionList ?? []);
        GameMissionGroupListModel.ShowMissionTypes = gameMissionTopSceneData.ShowMissionTypes;
        await GameMissionGroupListModel.Refresh(AssetManager);
        // Missions of normal groups and of packs go into one flat list, and missing lists count as
        // empty: groups of 3 and 2 missions and a pack of 4 give 9.
        gameMissionIconFactory.UpdateData([
            .. (list.GameMissionList ?? []).SelectMany(group => group.MissionList ?? []),
            .. (list.SpecialMissionList ?? []).SelectMany(group => group.MissionList ?? []),
        ]);
        // Chooses a group only while none is set, so a later Prepare keeps the one the player is
        // looking at. The first group of the scene's mission type wins, then the first group of
        // all; with no groups the id becomes 0 and the next Prepare tries again. Each group
        // checked needs its row in the master table.
        if (GameMissionIconListModel.MissionGroupId < 1)
        {
            var chosen =
                groups.FirstOrDefault(group =>
                    DatabaseManager
                        .Instance.GameMissionGroupMasterTable.FindByGameMissionGroupId(group.GameMissionGroupId)
                        .MissionType == (int)gameMissionTopSceneData.CurrentMissionType
                ) ?? groups.FirstOrDefault();
            GameMissionIconListModel.MissionGroupId = chosen?.GameMissionGroupId ?? 0;
        }
        await GameMissionIconListModel.Refresh(AssetManager);
    }

    public async Task<GameMissionReceiveResponse> ExecuteGetReward(int[] missionIds)
    {
        try
        {
            // The await must stay inside the try: returning the bare task would let a failed send
            // past the catch. The filter takes a RequestFailedException and whatever is not a
            // cancellation; other OperationCanceledExceptions go on to the caller.
            return await request.Send(new GameMissionReceiveRequest(missionIds));
        }
        catch (Exception failure) when (failure is RequestFailedException or not OperationCanceledException)
        {
            // The request layer has shown its dialog; to the screen this is a refresh.
            if (failure is not RequestFailedException)
                Log.Warning($"Mission receive failed: {failure.Message}");
            return new() { Action = new([], [], [], false) };
        }
    }

    public async Task<bool> BuySpecialMission()
    {
        // Copies the ids and flags as values, so that changes to the cached groups during the
        // purchase cannot alter the state compared with below.
        var before = (UserDataCache.Instance.UserData.UserGameMissionGroups ?? [])
            .Select(group => (group.GameMissionGroupId, group.IsActive))
            .ToList();
        var tabs = GameMissionGroupListModel.ItemModels.CurrentValue.ToList();
        await new PurchaseDialogHelper(new RegulationRepository(RequestFactory.Instance)).Show(
            PurchaseDialogModel.TabType.StoreCoin,
            isWaitClose: false
        );
        // Waits until no dialog is showing; only then is the player data compared.
        await Wait.While(() => DialogManager.Instance.IsShow);

        // A pack counts as opened only if it was known and inactive before and is active now. With
        // 7 inactive and 8 active before, and 7, 8 and a new 9 active after, only 7 counts.
        var opened = (UserDataCache.Instance.UserData.UserGameMissionGroups ?? [])
            .Where(group =>
                group.IsActive && before.Any(old => old.GameMissionGroupId == group.GameMissionGroupId && !old.IsActive)
            )
            .Select(group => group.GameMissionGroupId)
            .ToHashSet();
        IconScrollItemModel[] rows =
        [
            .. tabs.Where(row =>
                opened.Contains(((GameMissionGroupModel)row.IconModel).GameMissionGroupData.GameMissionGroupId)
            ),
        ];
        // Also the way out when the player closed the dialog without buying.
        if (rows.Length == 0)
            return false;
        // The notice tells of the packs from the rows as they were; the screen behind is listed again under it, so
        // that it no longer offers to sell what the notice says was bought.
        var complete = new SpecialMissionPurchaseCompleteDialogModel(rows);
        // Started without waiting, so the caller gets its true while the notice is still up and
        // can refresh the screen behind it.
        Scope.Current.Start(() => SpecialMissionPurchaseCompleteDialogPresenter.Create(complete));
        return true;
    }
}
