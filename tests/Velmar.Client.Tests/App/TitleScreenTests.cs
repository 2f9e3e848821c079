using Velmar.Auth;
using Velmar.Networks;
using Velmar.Saves;
using Velmar.Tops;

namespace Velmar.Client.Tests.App;

public sealed class TitleScreenTests : IDisposable
{
    readonly OnlineGame online = new();

    public void Dispose() => online.Dispose();

    /// <summary>
    /// A save that cannot be read as a battle is no battle to give up: it is left to the resume of the home screen, and
    /// the running version is stored all the same.
    /// </summary>
    [Fact]
    public void A_saved_battle_that_cannot_be_read_is_not_given_up_at_the_title()
    {
        online.LogIn();
        var save = new BattleSaveData();
        save.Data.serializedBattleData = "not a battle";
        save.Save();
        new SaveUpdatedAssetStatus(SaveData.Instance, SaveDataPath.UpdatedAsset).SaveParameter(true);
        var title = new TopModel(
            null,
            new LoginRepository(RequestFactory.Instance),
            new RegulationRepository(RequestFactory.Instance),
            AssetManagerUtility.CreateAssetManager(),
            SaveData.Instance
        );

        online.Game.Run(title.BattleDataDeleteCheck());

        Assert.Equal("not a battle", new BattleSaveData().Data.serializedBattleData);
        Assert.True(new SaveUpdatedAssetStatus(SaveData.Instance, SaveDataPath.UpdatedAsset).Data.IsUpdated);
        Assert.Equal(
            Application.Version,
            new SaveApplicationVersion(SaveData.Instance, SaveDataPath.ApplicationVersion).Data.ApplicationVersion
        );
    }

    [Fact]
    public void The_title_shows_the_version_and_the_players_id_as_written_once_its_entrance_has_played()
    {
        online.LogIn();
        var title = online.Game.Spawn(new TopPresenter());
        title.Initialize(
            new TopModel(
                null,
                new LoginRepository(RequestFactory.Instance),
                new RegulationRepository(RequestFactory.Instance),
                AssetManagerUtility.CreateAssetManager(),
                SaveData.Instance
            )
        );
        title.Run();
        online.Game.Step();
        List<string> Shown() => [.. title.Node.FindAllInChildren<TextGraphic>().Select(label => label.ShownText)];

        // The controls come with the slide at the end of the entrance, and not before.
        Assert.DoesNotContain("Ver." + Application.Version, Shown());
        online.Game.StepSeconds(2);
        var shown = Shown();
        Assert.Contains("Ver." + Application.Version, shown);
        Assert.Contains("ID:" + EnvironmentUserList.Saved.FriendCode, shown);
    }
}
