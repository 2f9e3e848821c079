using System.Security.Cryptography;
using System.Text;
using Velmar.Apis.App.Info;
using Velmar.Auth;

namespace Velmar.LocalServer;

/// <summary>What a game asks before it has an account: where things are, and for an account.</summary>
static class Registration
{
    /// <summary>Noted with the caller's address. A game asks for one just before it makes its account.</summary>
    static readonly TicketPurpose nonce = new("nonce", TimeSpan.FromHours(1), ErrorCode.RegistrationFailed)
    {
        MostUnused = (PerNote: 8, InAll: 1024),
    };

    /// <summary>
    /// Accounts that one address may make in an hour: a household's devices, or a player who starts over a few times.
    /// An account is kept for good, so a caller who asked for nonce after nonce would otherwise fill the disk with them.
    /// </summary>
    const int AccountsPerClient = 10;

    /// <summary>
    /// Accounts made in an hour from all addresses together past which each address makes only one an hour: one who
    /// spreads over many addresses is slowed down to that, while a new player, at an address of their own, still joins.
    /// </summary>
    const int AccountsInAll = 100;

    /// <summary>
    /// Room on the disk that accounts are never made into, so that however many are made, those who play still have
    /// room for what they do.
    /// </summary>
    public const long RoomKeptFree = 512L << 20;

    /// <summary>Longer than any device's name or identifier, which an account only notes.</summary>
    const int LongestDeviceText = 256;

    static readonly TimeSpan madeMemory = TimeSpan.FromHours(1);

    public static (Player Player, UserCreateData Credentials) CreateAccount(Call call)
    {
        var (uuid, friendCode) = (Guid.NewGuid().ToString(), FreeFriendCode(call));
        call.Store.Execute(
            "INSERT INTO accounts (uuid_digest, friend_code) VALUES ($1, $2)",
            Secrets.Digest(uuid),
            friendCode
        );
        var player = call.FindByFriendCode(friendCode)!;
        player.Account.FriendCode = friendCode;
        StartingAccount.Open(player);
        return (player, new(player.Id, friendCode, uuid));
    }

    /// <summary>Gives the account a new identity, which shuts out every device that holds the old one.</summary>
    public static string ReplaceUuid(Player player)
    {
        var uuid = Guid.NewGuid().ToString();
        player.Call.Store.Execute(
            "UPDATE accounts SET uuid_digest = $1 WHERE id = $2",
            Secrets.Digest(uuid),
            player.Id
        );
        player.Call.Tickets.RevokeAll(player);
        return uuid;
    }

    [Endpoint]
    static AppInfoData AppInfo(Call call, AppInfoRequest _) =>
        new(call.RootUrl, call.RootUrl, call.RootUrl + FileServer.AssetRoot, call.RootUrl + FileServer.PageRoot);

    [Endpoint]
    static UserNonceData Nonce(Call call, UserNonceRequest _) => new(call.Tickets.Issue(nonce, note: call.Client));

    [Endpoint]
    static UserCreateData Create(Call call, UserCreateRequest request)
    {
        var isSigned = CryptographicOperations.FixedTimeEquals(
            Encoding.UTF8.GetBytes(request.Signature ?? ""),
            Encoding.UTF8.GetBytes(NonceSignature.Of(request.Nonce, call.Settings.SignatureKey))
        );
        Refusal.Unless(isSigned, ErrorCode.RegistrationFailed);
        Refusal.Unless(IsDeviceText(request.DeviceName));
        call.Tickets.Redeem(nonce, request.Nonce);
        Refusal.Unless(NoteMade(call), ErrorCode.RegistrationFailed);
        var (player, credentials) = CreateAccount(call);
        player.Account.DeviceName = request.DeviceName;
        return credentials;
    }

    /// <summary>What a game may say of its device: each login rewrites it, and a long one would only fill the disk.</summary>
    public static bool IsDeviceText(string? text) => text is not { Length: > LongestDeviceText };

    /// <summary>
    /// Notes an account made by the caller, unless the caller has made as many as an hour allows, or the disk is nearly
    /// full.
    /// </summary>
    static bool NoteMade(Call call)
    {
        var accounts = call.Shared.State<AccountsMade>();
        accounts.Recent = [.. accounts.Recent.Where(made => made.At + madeMemory > call.Now)];
        var byCaller = accounts.Recent.Count(made => made.Client == call.Client);
        var most = accounts.Recent.Count >= AccountsInAll ? 1 : AccountsPerClient;
        if (byCaller >= most || call.World.FreeSpace() < call.World.Options.RoomKeptFree)
            return false;
        accounts.Recent.Add(new(call.Client, call.Now));
        return true;
    }

    static string FreeFriendCode(Call call)
    {
        while (true)
            if ($"{call.Random.Next(100_000_000, 1_000_000_000)}" is var code && call.FindByFriendCode(code) is null)
                return code;
    }

    /// <summary>When the accounts of the last hour were made, and by whom.</summary>
    internal sealed class AccountsMade
    {
        public List<Made> Recent { get; set; } = [];
    }

    internal sealed record Made(string Client, DateTime At);
}
