/*
 * Takes the local mission repositories through prepare, receive and prepare again, and checks what
 * their row and tab lists hold after each. The settings object given to a repository stays shared
 * with the test, so a changed time counts from the next Prepare. The list models are likewise
 * fetched once and read again later, which relies on Prepare refreshing them in place.
 */
using Velmar.Client.Tests.Ui;
using Velmar.Dialogs;
using Velmar.GameMissions;

namespace Velmar.Client.Tests.Missions;

public sealed class GameMissionTopRepositoryTestTests : OverlayTest
{
    [Fact]
    public async Task The_local_missions_clear_as_told_and_complete_the_group_once_the_rest_are_received()
    {
        var data = GameMissionTopSceneData.Create(MissionType.Beginner, [MissionType.Beginner], 4);
        data.DebugMissionStatus = (int)MissionStatus.Clear;
        var local = new BeginnerMissionTopRepositoryTest(DialogModelBase.CreateAssetManager(), null!, data);
        await local.Prepare();
        var rows = local.GameMissionIconListModel;
        Assert.All(
            rows.GameMissionIconModels,
            row => Assert.Equal(MissionStatus.Clear, row.GameMissionIconData.Status)
        );
        // The completing mission counts the others as received, not as cleared, so it stays in
        // progress although the settings ask for cleared missions.
        Assert.Equal(MissionStatus.Progress, rows.CompleteGameMissionIconModel!.GameMissionIconData.Status);

        // The player's group states are counted but left as the server would send them before it marks them.
        Assert.All(
            local.GameMissionGroupListModel.GameMissionGroupModels,
            tab => Assert.False(tab.GameMissionGroupData.UserGameMissionGroup.IsActive)
        );

        // The completing mission is kept out of the request, as it is not cleared yet.
        int[] ordinary = [.. rows.GameMissionIconModels.Select(row => (int)row.GameMissionIconData.Id)];
        var received = await local.ExecuteGetReward(ordinary);
        Assert.NotEmpty(received.Action!.ReceiveContentList!);
        game.StepSeconds(1);
        Assert.Contains($"{rows.GameMissionIconModels[0].GameMissionIconData.MissionName} achieved", Texts);
        // Receiving moves the ordinary rows from Clear to Receive, and that in turn moves the
        // completing mission from Progress to Clear.
        await local.Prepare();
        Assert.All(
            rows.GameMissionIconModels,
            row => Assert.Equal(MissionStatus.Receive, row.GameMissionIconData.Status)
        );
        Assert.Equal(MissionStatus.Clear, rows.CompleteGameMissionIconModel!.GameMissionIconData.Status);
    }

    [Fact]
    public async Task A_pack_group_is_listed_with_its_pack_and_nothing_is_given_when_receiving_is_off()
    {
        var data = GameMissionTopSceneData.Create(MissionType.Special, [MissionType.Special], 0);
        data.NowTime = "2030-04-01 00:00:00";
        // With receiving off, the answer still carries its Action, but with an empty reward list.
        data.DebugRewardReceive = false;
        var local = new GameMissionTopRepositoryTest(DialogModelBase.CreateAssetManager(), null!, data);
        await local.Prepare();
        // Assert.Single returns the match and also fails if the pack is listed twice.
        var pack = Assert.Single(
            local.GameMissionGroupListModel.ItemModels.CurrentValue,
            row => ((GameMissionGroupModel)row.IconModel).GameMissionGroupData.IsSpecialMission
        );
        var special = ((GameMissionGroupModel)pack.IconModel).GameMissionGroupData.SpecialMissionGroupData!;
        Assert.Equal((5, 1, false), (special.GameMissionGroupId, special.MissionPackId, special.IsBuy));
        var nothing = await local.ExecuteGetReward([.. special.MissionList!.Select(mission => mission.GameMissionId)]);
        Assert.Empty(nothing.Action!.ReceiveContentList!);

        // Out of its dates, the pack's group is neither listed nor given a tab.
        data.NowTime = "2031-06-01 00:00:00";
        await local.Prepare();
        Assert.DoesNotContain(
            local.GameMissionGroupListModel.ItemModels.CurrentValue,
            row => ((GameMissionGroupModel)row.IconModel).GameMissionGroupData.IsSpecialMission
        );
    }
}
