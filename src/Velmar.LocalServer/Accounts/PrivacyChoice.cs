/*
 * Holds a player's answer and serves the two web pages that collect it. Content gives the game a
 * link with a visit ticket, the options page passes that ticket on, and the receiver page stores
 * the answer under the player whom the ticket names. Check reports the result, and Sessions
 * consults it before keeping an advertising identifier.
 */
using Microsoft.AspNetCore.Http;
using Velmar.Apis.Vantrel;

namespace Velmar.LocalServer;

/// <summary>Whether the player lets the advertising identifier be used, as chosen on the Vantrel page.</summary>
sealed class PrivacyChoice
{
    const string OptionsPage = "vantrel/options.html";

    /// <summary>The game closes the page when it reaches this address.</summary>
    const string ReceiverPage = "vantrel/receiver.html";

    static readonly TicketPurpose visit = new("privacy visit", TimeSpan.FromHours(1), ErrorCode.SignInExpired)
    {
        MostPerPlayer = VeskorPages.MostOpenPages,
    };

    public bool IsMade { get; set; }

    /// <summary>
    /// False until a choice is made, so IsMade is needed to tell a refusal from no answer yet.
    /// </summary>
    public bool AllowsAdvertisingId { get; set; }

    [Endpoint]
    static VantrelCheckData Check(Call call, VantrelCheckRequest request)
    {
        var choice = Sessions.Identify(call, request.Uuid).State<PrivacyChoice>();
        return new(choice.IsMade, choice.AllowsAdvertisingId, call.PageUrl("privacy.html"));
    }

    [Endpoint]
    static VantrelContentData Content(Call call, VantrelContentRequest request) =>
        new(call.PageUrl($"{OptionsPage}?visit={call.Tickets.Issue(visit, Sessions.Identify(call, request.Uuid).Id)}"));

    [Page(OptionsPage)]
    static Page Options(Call call, IQueryCollection query) =>
        new(OptionsPage, ("visit", $"{query["visit"]}"), ("current", Of(call, query).Wording));

    [Page(ReceiverPage)]
    static Page Receive(Call call, IQueryCollection query)
    {
        // The ticket is checked before anything is stored. Just the exact value "yes" allows; a
        // missing or different value is kept as a refusal.
        var choice = Of(call, query);
        (choice.IsMade, choice.AllowsAdvertisingId) = (true, query["allow"] == "yes");
        return new(ReceiverPage, ("current", choice.Wording));
    }

    string Wording =>
        !IsMade ? "not chosen yet"
        : AllowsAdvertisingId ? "allowed"
        : "not allowed";

    static PrivacyChoice Of(Call call, IQueryCollection query) =>
        call.PlayerOf(call.Tickets.Check(visit, query["visit"]).PlayerId).State<PrivacyChoice>();
}
