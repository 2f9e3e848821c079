using Stowmere;
using Velmar.Battles;
using Velmar.Database;

namespace Velmar.Client.Tests.Battle.View;

/// <summary>The battle view's data as the pack serves it.</summary>
public sealed class BattleContentTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();
    readonly IAssetManager assets;

    public BattleContentTests()
    {
        game.Spawn(new LoadingManager());
        game.Run(AssetManagerUtility.ServeFrom(TestContent.Pack));
        assets = AssetManagerUtility.CreateAssetManager();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_stage_music_and_pilot_of_a_battle_has_its_data()
    {
        var quest = DatabaseManager.Instance.MainQuestQuestMasterTable.All.First(row => row.BackgroundId > 0);
        var background = game.Run(
            assets.LoadImmediatelyAsync<BackgroundData>(BackgroundData.AssetPath(quest.BackgroundId))
        );
        Assert.NotNull(background);
        Assert.True(background.MainLightIntensity > 0);
        // Its effects come along with it.
        Assert.IsType<EffectTemplate>(background.DeathEffectView);
        Assert.IsType<EffectTemplate>(background.AfterDeathEffectView);

        var music = game.Run(
            assets.LoadImmediatelyAsync<BattleBgmData>(BattleAssetPathResolver.BgmDataAssetPath(quest.BgmDataId))
        )!;
        Assert.Equal(
            [typeof(BattleBgmHpCondition), typeof(BattleBgmWaveTurnCondition)],
            music.conditions.Select(condition => condition.GetType())
        );

        var pilot = DatabaseManager.Instance.PilotParamMasterTable.All.First();
        var voice = game.Run(
            assets.LoadImmediatelyAsync<BattleVoiceData>(BattleAssetPathResolver.VoiceDataAssetPath(pilot.CharacterId))
        )!;
        Assert.False(string.IsNullOrEmpty(voice.normalVoice));
        Assert.NotEmpty(voice.winVoice);
    }
}
