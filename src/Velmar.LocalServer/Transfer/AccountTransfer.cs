/*
 * Links an account by storing the digest of a PIN against the player's ID, and moves it to another
 * device through a chain of single-use tickets. To link or unlink, the player opens a page address
 * that carries a visit ticket and brings back the code which that page issued. To move, SignIn
 * trades the sign-in page's code for a takeover ticket, which Confirm trades for the result of
 * ReplaceUuid.
 */
using Velmar.Apis.AccountTransfer;
using Velmar.Apis.AccountTransfer.Veskor;

namespace Velmar.LocalServer;

/// <summary>Linking an account to Veskor, unlinking it, and taking it over on another device.</summary>
static class AccountTransfer
{
    const int Unlinked = 0;
    const int Linked = 1;

    /// <summary>
    /// Lives an hour; a ninth one issued to the same player deletes the oldest.
    /// </summary>
    static readonly TicketPurpose takeover = VeskorPages.Purpose("takeover");

    [Endpoint]
    static InfoData Info(Player player, InfoRequest _) => new(VeskorLink.Of(player) is not null);

    [Endpoint]
    static RegisterInfoData RegisterInfo(Player player, RegisterInfoRequest _) =>
        new(Visit(player, VeskorPages.RegisterPage));

    [Endpoint]
    static ReleaseInfoData ReleaseInfo(Player player, ReleaseInfoRequest _) =>
        new(Visit(player, VeskorPages.ReleasePage));

    [Endpoint]
    static SignInInfoData SignInInfo(Call call, SignInInfoRequest _) => new(call.PageUrl(VeskorPages.SignInPage));

    [Endpoint]
    static RegisterData Register(Player player, RegisterRequest request)
    {
        var pinDigest = Redeem(player, VeskorPages.RegisterCode, request.AuthorizationCode).Note;
        var links = VeskorLink.All(player.Call);
        // The page drew a PIN that no link used then, but another player may have registered the
        // same digest since, and the digest is the row's key.
        Refusal.Unless(VeskorLink.Of(player) is null && !links.Contains(pinDigest), ErrorCode.AlreadyLinked);
        links.Put(new(pinDigest, player.Id));
        return new(Linked);
    }

    [Endpoint]
    static ReleaseData Release(Player player, ReleaseRequest request)
    {
        Redeem(player, VeskorPages.ReleaseCode, request.AuthorizationCode);
        VeskorLink.All(player.Call).Remove(VeskorLink.Of(player) ?? throw new Refusal(ErrorCode.NotLinked));
        return new(Unlinked);
    }

    [Endpoint]
    static SignInData SignIn(Call call, SignInRequest request)
    {
        var player = call.PlayerOf(call.Tickets.Redeem(VeskorPages.SignInCode, request.AuthorizationCode).PlayerId);
        var ban = Sessions.Ban(player);
        var isLinked = VeskorLink.Of(player) is not null;
        // A ban or a missing link is reported in the answer, with an empty token, so that Confirm
        // cannot follow.
        return new()
        {
            UserName = player.Common.Name,
            FriendCode = player.Account.FriendCode,
            AccessToken = ban is null && isLinked ? call.Tickets.Issue(takeover, player.Id) : "",
            BanNoticeText = ban?.Notice,
            BanReleaseAt = ban?.Until.ToTimestamp(),
            IsAccountTransferInvalid = !isLinked,
        };
    }

    [Endpoint]
    static SignInConfirmData Confirm(Call call, SignInConfirmRequest request)
    {
        var player = call.PlayerOf(call.Tickets.Redeem(takeover, request.AccessToken).PlayerId);
        Refusal.Unless(player.Account.FriendCode == request.FriendCode, ErrorCode.SignInExpired);
        // The ticket may be nearly an hour old, so the link and the ban are looked up again.
        Refusal.Unless(VeskorLink.Of(player) is not null, ErrorCode.NotLinked);
        Refusal.Unless(Sessions.Ban(player) is null, ErrorCode.AccountBanned);
        Refusal.Unless(Registration.IsDeviceText(request.DeviceName));
        player.Account.DeviceName = request.DeviceName;
        return new(Registration.ReplaceUuid(player), player.Account.FriendCode);
    }

    /// <summary>
    /// The page's handler receives no Player, and learns whose visit it is from this ticket.
    /// </summary>
    static string Visit(Player player, string page) =>
        player.Call.PageUrl($"{page}?visit={player.Call.Tickets.Issue(VeskorPages.Visit, player.Id)}");

    static Ticket Redeem(Player player, TicketPurpose purpose, string? code)
    {
        var ticket = player.Call.Tickets.Redeem(purpose, code);
        // Tickets match on secret and purpose alone; without this, player 9 could register with a
        // code issued to player 7.
        Refusal.Unless(ticket.PlayerId == player.Id, ErrorCode.SignInExpired);
        return ticket;
    }
}
