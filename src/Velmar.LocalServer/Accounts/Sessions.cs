using Velmar.Apis.Auths;
using Velmar.Networks;

namespace Velmar.LocalServer;

/// <summary>Logging in, and knowing the player again on every later request.</summary>
static class Sessions
{
    /// <summary>How long a login is good for, and so how long its requests may be sent again.</summary>
    public static readonly TimeSpan Lifetime = TimeSpan.FromDays(30);

    /// <summary>
    /// A later login does not end a session: parts of the game keep the token that they were made with. A player's
    /// oldest sessions end once they hold this many, as every login would otherwise be kept for the whole lifetime.
    /// </summary>
    static readonly TicketPurpose session = new("session", Lifetime, ErrorCode.SessionExpired) { MostPerPlayer = 32 };

    public static Player Authenticate(Call call, string? authorization)
    {
        var token = authorization?.Split(' ') is [Define.AuthHanderValue, var given] ? given : null;
        var player = call.PlayerOf(call.Tickets.Check(session, token).PlayerId);
        Refusal.Unless(Ban(player) is null, ErrorCode.AccountBanned);
        return player;
    }

    /// <summary>The ban that the player is under, if any.</summary>
    public static Sanction? Ban(Player player) =>
        player.Account.Sanction is { State: BanState.Banned } ban && player.Call.Now < ban.Until ? ban : null;

    public static Player Identify(Call call, string? uuid) =>
        call.FindByUuid(uuid) ?? throw new Refusal(ErrorCode.UnknownAccount);

    [Endpoint]
    static LoginData Auth(Call call, LoginRequest request)
    {
        var player = Identify(call, request.Uuid);
        var account = player.Account;
        var answer = new LoginData { TokenType = Define.AuthHanderValue, Token = "" };
        var ban = Ban(player);
        if ((ban ?? account.Sanction) is { } sanction && call.Now < sanction.Until)
        {
            (answer.BanState, answer.BanNoticeText, answer.IsDisplayBanMessage) = (
                (int)sanction.State,
                sanction.Notice,
                true
            );
            answer.BanReleaseAt = ban?.Until.ToTimestamp();
        }
        if (ban is not null)
            return answer;

        account.Sanction = null;
        account.RegulationVersion = Math.Max(account.RegulationVersion, request.UpdateRegulationVersion);
        answer.Token = call.Tickets.Issue(session, player.Id);
        return answer;
    }

    [Endpoint]
    static UserLoginData Login(Player player, UserLoginRequest request)
    {
        Tutorials.Close(player);
        NoteDevice(player, request.PlatformUserId, request.AdvertisementId);
        player.Common.LastLoginAt = player.Now.ToTimestamp();
        player.Report = Report.Everything;
        player.Raise(new LoggedIn());
        return new();
    }

    [Endpoint]
    static void Advertisement(Player player, UserAdvertisementRequest request) =>
        NoteDevice(player, request.PlatformUserId, request.AdvertisementId);

    static void NoteDevice(Player player, string? deviceId, string? advertisementId)
    {
        Refusal.Unless(Registration.IsDeviceText(deviceId) && Registration.IsDeviceText(advertisementId));
        player.Account.DeviceId = deviceId;
        player.Account.AdvertisementId = player.State<PrivacyChoice>().AllowsAdvertisingId ? advertisementId : null;
    }
}
