using Morvik;

namespace Velmar.Saves;

/// <summary>
/// The player's account on each server. Where a server address is left empty, the current server's account is meant;
/// an address with no entry changes nothing.
/// </summary>
public sealed class EnvironmentUserList
{
    [Stored]
    readonly List<EnvironmentUserData> environmentData = [];

    EnvironmentUserData? currentUserData;

    /// <summary>The list as it is saved now; an empty one before the first account.</summary>
    public static EnvironmentUserList Saved =>
        SaveData.Instance.LoadOrNew<EnvironmentUserList>(SaveDataPath.EnvironmentSaveDataPath);

    /// <summary>The current server's UUID as the server is told it: null until a list has been saved.</summary>
    public static string? SavedUuid =>
        SaveData.Instance.Exists(SaveDataPath.EnvironmentSaveDataPath) ? Saved.Uuid : null;

    /// <summary>
    /// Puts back the list that the game last saved when the file holds another account for this server, or none at all,
    /// as a file of another device or server would: the file is the only key to the account. The other file is kept.
    /// </summary>
    /// <returns>Whether the copy was put back.</returns>
    public static bool RestoreIfReplaced(IFileDirector director)
    {
        const string path = SaveDataPath.EnvironmentSaveDataPath;
        if (
            !director.Exists(path)
            || !director.TryLoadCopy<EnvironmentUserList>(path, out var copy)
            || copy.Uuid == ""
            || director.LoadOrNew<EnvironmentUserList>(path).Uuid == copy.Uuid
        )
            return false;
        director.RestoreCopy(path);
        return true;
    }

    /// <summary>Found, or added, on first use; a later switch of server does not move it.</summary>
    public EnvironmentUserData CurrentUserData =>
        currentUserData ??= FindOrAdd(RequestServerInfo.Instance.SettingsHandler.ServerUrl);

    public string Uuid => CurrentUserData.uuid;

    public string FriendCode => CurrentUserData.friendCode;

    public string ServerUrl => CurrentUserData.serverUrl;

    public bool UseAssetBundleLoad => CurrentUserData.useAssetBundleLoad;

    public void SetUuid(string uuid, string? serverUrl = null) => Select(serverUrl)?.uuid = uuid;

    public void SetFriendCode(string friendCode, string? serverUrl = null) =>
        Select(serverUrl)?.friendCode = friendCode;

    public void SetUseAssetBundleLoad(bool useAssetBundleLoad, string? serverUrl = null) =>
        Select(serverUrl)?.useAssetBundleLoad = useAssetBundleLoad;

    public void Clear(string? serverUrl = null)
    {
        if (Select(serverUrl) is { } entry)
            (entry.uuid, entry.friendCode, entry.useAssetBundleLoad) = ("", "", false);
    }

    public IEnumerable<(string ServerUrl, string Uuid)> GetEnvironmentUser() =>
        environmentData.Select(entry => (entry.serverUrl, entry.uuid));

    EnvironmentUserData? Select(string? serverUrl) =>
        string.IsNullOrEmpty(serverUrl) ? CurrentUserData : Find(serverUrl);

    EnvironmentUserData? Find(string serverUrl) => environmentData.Find(entry => entry.serverUrl == serverUrl);

    EnvironmentUserData FindOrAdd(string serverUrl)
    {
        if (Find(serverUrl) is not { } entry)
            environmentData.Add(entry = new() { serverUrl = serverUrl });
        return entry;
    }

    /// <summary>The account on one server. An empty UUID means that there is none yet.</summary>
    public sealed class EnvironmentUserData
    {
        public string serverUrl = "";
        public string uuid = "";
        public string friendCode = "";
        public bool useAssetBundleLoad;
    }
}
