using Morvik;
using Velmar.Auth;
using Velmar.Networks;
using Velmar.Saves;

namespace Velmar.Test;

/// <summary>
/// Drives the application-info and login exchanges by hand, through the request factory, error handler and login
/// repository of the game, against the configured server.
/// </summary>
public sealed partial class ApiTester : RectComponent
{
    const string UuidKey = "uuid";

    readonly Button appButton;
    readonly Button deleteButton;
    readonly Button loginButton;
    ILoginRepository? repository;

    protected override void OnStart() => Start(() => Begin());

    async Task Begin()
    {
        // A second Dialog scene over a game that runs would be a second host of its dialogs.
        await TesterBase.Ensure(SceneDefine.Dialog);
        var url = RequestServerInfo.Instance.ServerUrl;
        RequestFactory.Instance.SetRootUrl(new(url, url, url, url));
        RequestFactory.Instance.SetErrorHandler(new NetworkErrorHandler());
        repository = new LoginRepository(RequestFactory.Instance);
        // Each press starts an exchange of its own; one that fails ends itself, and the buttons go on working.
        appButton.Clicked.Subscribe(_ => Start(() => AppInfo())).AddTo(this);
        deleteButton.Clicked.Subscribe(_ => Delete()).AddTo(this);
        loginButton.Clicked.Subscribe(_ => Start(() => LoginTest())).AddTo(this);
    }

    async Task AppInfo()
    {
        var response = await repository!.GetUrlInfo();
        RequestFactory.Instance.SetRootUrl(response.Action);
    }

    async Task LoginTest()
    {
        await AppInfo();
        await repository!.AuthLogin(SaveData.Instance, RegulationVersion.None);
        await repository.Login();
    }

    void Delete()
    {
        if (!Preferences.Has(UuidKey))
        {
            Log.Info("No UUID is saved");
            return;
        }
        // The account's UUID itself never goes to the log.
        Log.Info("The saved UUID is deleted.");
        Preferences.Delete(UuidKey);
    }
}
