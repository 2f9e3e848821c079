using Morvik;
using Velmar.Apis.Auths;
using Velmar.Auth;
using Velmar.Dialogs;
using Velmar.LocalServer;
using Velmar.Networks;
using Velmar.Saves;
using Velmar.Toast;
using Velmar.Tutorials;

namespace Velmar.Client.Tests;

/// <summary>A game with its resident services and no screens, talking over HTTP to a server on the sample world.</summary>
sealed class OnlineGame : IDisposable
{
    readonly DirectoryInfo serverFolder = Directory.CreateTempSubdirectory("velmar-server-");

    public OnlineGame()
    {
        Game = TestContent.StartGame();
        Server = StartServer();
        Boot();
    }

    public TestGame Game { get; }

    public GameServer Server { get; private set; }

    public static IRequest Request => RequestFactory.Instance.Create();

    public static void PointAt(string url) => RequestFactory.Instance.SetRootUrl(new(url, url, url, url));

    public LoginData LogIn()
    {
        Game.Run(new LoginRepository(RequestFactory.Instance).GetUrlInfo());
        var repository = new LoginRepository(RequestFactory.Instance);
        var login = Game.Run(repository.AuthLogin(SaveData.Instance, RegulationVersion.None));
        if (login.Token is not "")
            Game.Run(repository.Login());
        return login;
    }

    /// <summary>Starts both ends afresh, the server on another port, and the game on that data folder.</summary>
    public void Restart(string? clientFolder = null)
    {
        using (Server)
            Server = StartServer();
        var now = Time.DeviceNow;
        AppPaths.Persistent = clientFolder ?? AppPaths.Persistent;
        GameLoop.Reset();
        Time.SimulateDevice(now);
        Boot();
    }

    /// <summary>Steps until some label holds the text, and the dialog that shows it takes touches.</summary>
    public TextGraphic WaitFor(string text)
    {
        Game.StepUntil(() => Find(text) is not null, limitSeconds: 30);
        Game.StepSeconds(2);
        return Find(text)!;
    }

    public void Tap(string text) => Game.Tap(WaitFor(text).Node);

    public void PressBack()
    {
        Input.PressKey(Key.Back);
        Game.Step();
    }

    public void Dispose()
    {
        Server.Dispose();
        serverFolder.Delete(recursive: true);
        Game.Dispose();
    }

    static TextGraphic? Find(string text) =>
        DialogManager
            .Instance.Node.FindAllInChildren<TextGraphic>()
            .LastOrDefault(label =>
                System.Text.RegularExpressions.Regex.Replace(label.Text, "<[^>]*>", "").Contains(text)
            );

    /// <summary>New accounts start past the opening tutorial: these tests are about what follows it.</summary>
    GameServer StartServer()
    {
        var server = GameServer.Start(
            new(serverFolder.FullName, TestContent.Pack)
            {
                Clock = Time.Device,
                ReportFault = error => Log.Error(error),
            }
        );
        server.Conditions.StartsPastTutorial = true;
        return server;
    }

    void Boot()
    {
        Game.Spawn(new LoadingManager());
        Game.Spawn(new DialogManager());
        Game.Spawn(new ToastManager());
        Game.Spawn(new TutorialManager());
        Game.Spawn(new Sounds.SoundManager());
        RequestServerInfo.Instance.SetServerUrl(Server.Url);
        PointAt(Server.Url);
        RequestFactory.Instance.SetErrorHandler(new NetworkErrorHandler());
    }
}
