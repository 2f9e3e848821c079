/*
 * Routes each edit through Change, which applies it to the loaded account list and then saves the
 * record.
 */
namespace Velmar.Saves;

/// <summary>Changes the account list, saving each change at once.</summary>
public sealed class EnvironmentUserSaveData(IFileDirector fileDirector)
    : SaveDataBase<EnvironmentUserList>(fileDirector, SaveDataPath.EnvironmentSaveDataPath)
{
    public void SetUuid(string uuid, string? serverUrl = null) => Change(list => list.SetUuid(uuid, serverUrl));

    public void SetFriendCode(string friendCode, string? serverUrl = null) =>
        Change(list => list.SetFriendCode(friendCode, serverUrl));

    public void SetUseAssetBundleLoad(bool useAssetBundleLoad, string? serverUrl = null) =>
        Change(list => list.SetUseAssetBundleLoad(useAssetBundleLoad, serverUrl));

    /// <summary>
    /// Also empties the friend code and turns off asset-bundle loading; the entry itself stays in
    /// the list.
    /// </summary>
    public void ClearUuid(string? serverUrl = null) => Change(list => list.Clear(serverUrl));

    /// <summary>
    /// Saves even when the address has no entry and the list was left as it was.
    /// </summary>
    void Change(Action<EnvironmentUserList> change)
    {
        change(data);
        Save();
    }
}
