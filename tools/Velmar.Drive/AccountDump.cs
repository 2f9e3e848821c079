using System.Text.Json;
using Velmar.LocalServer;
using Velmar.Saves;

namespace Velmar.Drive;

/// <summary>
/// <c>server dump FILE</c>: the embedded server's records of the account that the game has saved, as JSON, so that a
/// tool can compare two runs' accounts. A game with no account yet writes none.
/// </summary>
static class AccountDump
{
    static readonly JsonSerializerOptions indented = new() { WriteIndented = true };

    public static void Write(GameServer server, string file)
    {
        var friendCode = EnvironmentUserList.SavedUuid is { Length: > 0 } ? EnvironmentUserList.Saved.FriendCode : "";
        var dump = new
        {
            FriendCode = friendCode,
            Accounts = server.AccountCount(),
            State = friendCode is "" ? [] : server.StateOf(friendCode),
        };
        var folder = Path.GetDirectoryName(Path.GetFullPath(file))!;
        Directory.CreateDirectory(folder);
        File.WriteAllText(file, JsonSerializer.Serialize(dump, indented));
    }
}
