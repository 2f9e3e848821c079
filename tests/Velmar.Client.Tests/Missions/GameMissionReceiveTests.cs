using Velmar.Apis.GameMission;
using Velmar.Dialogs;
using Velmar.GameMissions;
using ServerContent = Velmar.Apis.Contents.Content;

namespace Velmar.Client.Tests.Missions;

public sealed class GameMissionReceiveTests
{
    /// <summary>
    /// The local missions, every one cleared, answering each receive with a reward and noting which rows still took a
    /// tap when the dialog that shows the reward opened.
    /// </summary>
    sealed class Watched(GameMissionTopSceneData data)
        : GameMissionTopRepositoryTest(DialogModelBase.CreateAssetManager(), null!, data),
            IGameMissionTopRepository
    {
        public long[] LiveAtDialog { get; private set; } = [];

        Task<GameMissionReceiveResponse> IGameMissionTopRepository.ExecuteGetReward(int[] missionIds) =>
            Task.FromResult(
                new GameMissionReceiveResponse { Action = new([], [], [new ServerContent(3, 0, 50)], false) }
            );

        Task<bool> IGameMissionTopRepository.OpenReceivedDialog(GameMissionReceiveResponse response)
        {
            LiveAtDialog =
            [
                .. GameMissionIconListModel
                    .GameMissionIconModels.Where(row => row.IsInteractable.CurrentValue)
                    .Select(row => row.GameMissionIconData.Id),
            ];
            // The player goes on to another screen from the dialog, so the screen is not made again.
            return Task.FromResult(true);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Rows_whose_rewards_are_taken_no_longer_offer_them_behind_the_dialog(bool receiveAll)
    {
        using var game = TestContent.StartGame();
        var data = GameMissionTopSceneData.Create(MissionType.Daily, [MissionType.Daily], 0);
        data.DebugMissionStatus = (int)MissionStatus.Clear;
        var missions = new Watched(data);
        await missions.Prepare();
        var rows = missions.GameMissionIconListModel.GameMissionIconModels;
        Assert.True(rows.Length > 1);
        var model = new GameMissionTopModelBase(missions);

        if (receiveAll)
            await model.OnAllGet();
        else
            await model.OnMission(rows[0].GameMissionIconData);

        // Receive all takes what is cleared, which the mission that counts the others is not yet.
        long[] untouched =
        [
            .. rows.Skip(receiveAll ? 0 : 1)
                .Where(row => !receiveAll || row.GameMissionIconData.Status != MissionStatus.Clear)
                .Select(row => row.GameMissionIconData.Id),
        ];
        Assert.NotEqual(rows.Length, untouched.Length);
        Assert.Equal(untouched, missions.LiveAtDialog);
        Assert.Empty(game.TakeErrors());
    }

    /// <summary>The event's mission screen brings no character, even on a group whose settings name one.</summary>
    [Fact]
    public async Task The_event_s_mission_screen_brings_no_character()
    {
        using var game = TestContent.StartGame();
        var data = BossBattleEvent.BossBattleEventMissionSceneData.Create(
            21001,
            MissionType.Daily,
            [MissionType.Daily],
            1
        );
        var model = new GameMissionTopModelBase(
            new BossBattleEvent.BossBattleEventMissionRepository(new NullAssetManager(), new FakeServer(), data)
        );

        await model.UpdateCharacter();
        model.PlayCharacterAction();

        Assert.False(model.HasCharacter);
    }
}
