using Velmar.Auth;
using Velmar.Networks;
using Velmar.Saves;
using Velmar.Tops;

namespace Velmar.Client.Tests.App;

public sealed class TitleScreenTests : IDisposable
{
    readonly OnlineGame online = new();

    public void Dispose() => online.Dispose();

    [Fact]
    public void The_title_shows_the_version_and_the_players_id_as_written()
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

        var shown = title.Node.FindAllInChildren<TextGraphic>().Select(label => label.ShownText).ToList();
        Assert.Contains("Ver." + Application.Version, shown);
        Assert.Contains("ID:" + EnvironmentUserList.Saved.FriendCode, shown);
    }
}
