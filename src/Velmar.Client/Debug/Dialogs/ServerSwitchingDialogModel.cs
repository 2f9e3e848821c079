using Morvik;
using Velmar.Debugging;
using Velmar.Dialogs;
using Velmar.Saves;

namespace Velmar.Debugs;

/// <summary>
/// Lists the servers of the settings, the one in use first, and switches the game to another: the account of the
/// server that is left stays filed with it, and the game starts again from the splash screen.
/// </summary>
[ReadOnlyViews]
public sealed partial class ServerSwitchingDialogModel : DialogModelBase
{
    readonly ReactiveProperty<string> nextServerName = new("");
    readonly ReactiveProperty<int> nextIndex = new(0);
    readonly Subject<Unit> onSwitch = new();
    readonly ReactiveProperty<bool> canSwitch = new(false);
    readonly List<ServerData> data;
    readonly ServerData currentData;
    readonly int currentIndex;

    public ServerSwitchingDialogModel()
        : base(shouldBackgroundClose: true)
    {
        data = [.. Handler.GetDebugItems().Select(item => new ServerData { Label = item.Label, Url = item.ServerUrl })];
        // The handler's own choice is the one in use; the embedded server's real address only stands in for it. A
        // server that the settings do not list is shown first, and is then the only one to stay with.
        currentIndex = data.FindIndex(entry => entry.Url == Handler.ServerUrl);
        if (currentIndex < 0)
        {
            data.Insert(0, new() { Label = NameOf(Handler.ServerUrl), Url = Handler.ServerUrl });
            currentIndex = 0;
        }
        currentData = data[currentIndex];
        SetIndexCore(currentIndex);
        CheckButtonEnable();
    }

    public sealed class ServerData
    {
        public string Url { get; set; } = "";
        public string Label { get; set; } = "";
    }

    public Observable<Unit> OnSwitch => onSwitch;

    /// <summary>The entries' addresses as the player reads them; the built-in server's is where it listens.</summary>
    public IEnumerable<string> Urls => data.Select(entry => DebugServers.AddressOf(entry.Url));

    static string NameOf(string url) => url == ServerSettings.EmbeddedUrl ? "Built-in server" : "Unlisted server";

    public string CurrentServerName => currentData.Label;

    public string CurrentServerUrl => DebugServers.AddressOf(currentData.Url);

    static IServerSettingsHandler Handler => RequestServerInfo.Instance.SettingsHandler;

    public void SetIndex(int index)
    {
        if (index < 0 || index >= data.Count)
            return;
        SetIndexCore(index);
        CheckButtonEnable();
    }

    public void SetIndexCore(int index) => (nextIndex.Value, nextServerName.Value) = (index, data[index].Label);

    public void CheckButtonEnable() => canSwitch.Value = currentIndex != nextIndex.Value;

    public async Task Switch()
    {
        if (!canSwitch.Value)
            return;
        Handler.SetUuid(EnvironmentUserList.SavedUuid ?? "");
        Handler.SwitchDebugServerUrl(nextIndex.Value);
        Handler.Save();
        onSwitch.OnNext(Unit.Default);
        Close();
        DebugServers.Follow();
        Initializer.NetworkInitialize();
        await TransitionInstructor.Instance.LoadScene(SceneDefine.Splash, isHistoryReset: true);
        HeaderDebugInfo.UpdateEnvironmentUserUserData();
    }
}
