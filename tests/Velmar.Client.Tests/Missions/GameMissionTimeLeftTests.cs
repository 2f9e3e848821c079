/*
 * Prepares the mission screen's model at a set moment and compares the time left it shows with the
 * text that the same model makes for the expected day change, so only the choice of the change is
 * tested and not its wording.
 */
using Velmar.Dialogs;
using Velmar.GameMissions;

namespace Velmar.Client.Tests.Missions;

public sealed class GameMissionTimeLeftTests
{
    /// <summary>A daily group counts to the next day change: today's before it, tomorrow's from it on.</summary>
    [Theory]
    [InlineData("2030-04-01 03:59:00", "2030-04-01 04:00:00")]
    [InlineData("2030-04-01 04:00:00", "2030-04-02 04:00:00")]
    [InlineData("2030-04-01 23:00:00", "2030-04-02 04:00:00")]
    public void A_daily_group_counts_to_the_next_day_change(string now, string change)
    {
        using var game = TestContent.StartGame();
        Scenes.Active = Scenes.Load(nameof(Defines.SceneDefine.GameMissionTop));
        game.Spawn(new LoadingManager());
        game.Spawn(new Sounds.SoundManager());
        game.Run(AssetManagerUtility.ServeFrom(TestContent.Pack));
        var data = GameMissionTopSceneData.Create(MissionType.Daily, [MissionType.Daily], 0);
        data.NowTime = now;
        var missions = new GameMissionTopRepositoryTest(DialogModelBase.CreateAssetManager(), null!, data);
        var model = new GameMissionTopModelBase(missions);

        game.Run(model.Prepare());

        Assert.Equal(model.GetRemainingText(Timestamps.Parse(change)), model.LimitTime.CurrentValue);
        // Both sides above come from the model, so two empty texts would also be equal; this rules
        // that case out.
        Assert.NotEqual("", model.LimitTime.CurrentValue);
    }
}
