/*
 * Follows the web pages that stand beside the game's requests: linking an account, signing in with
 * a pin, unlinking, and the privacy choice. The game asks the server for an address, Open or
 * EnterPin fetches the page as a browser would, and WebPage picks out the link or code that goes
 * back in the next game request. Link runs the whole linking step and returns the pin that later
 * sign-ins type in. Limits that depend on time are tested by moving rig.Now forward instead of
 * waiting.
 */
using System.Net;
using System.Text.RegularExpressions;
using Velmar.Apis.AccountTransfer;
using Velmar.Apis.AccountTransfer.Veskor;
using Velmar.Apis.Auths;
using Velmar.Apis.Vantrel;

namespace Velmar.LocalServer.Tests;

public sealed class PageFlowTests : IDisposable
{
    /// <summary>
    /// Each test gets its own rig, so wrong pins, visits and the moved clock do not carry over to
    /// another test.
    /// </summary>
    readonly ServerRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public async Task An_account_is_taken_over_and_its_old_device_shut_out()
    {
        // The new device has no account yet, but it can already ask for the sign-in page and send
        // the sign-in requests.
        var (old, fresh) = (rig.NewPlayer(), rig.NewDevice());
        var pin = await Link(old);
        Assert.True(old.Send(new InfoRequest()).Action.IsRegisterAccountTransfer);

        // The code works once: the first request finds the account and the same request sent again
        // is refused as expired.
        var signIn = new SignInRequest((await EnterPin(fresh, old.FriendCode, pin)).Code("Continue"));
        var found = fresh.Send(signIn).Action;
        Assert.Equal(ErrorCode.SignInExpired, fresh.Refused(signIn));
        // The access token belongs to the account that was found, so it is refused with another
        // player's friend code. That failure does not use it up, as the proper confirmation below
        // still succeeds.
        Assert.Equal(
            ErrorCode.SignInExpired,
            fresh.Refused(new SignInConfirmRequest(rig.NewPlayer().FriendCode, found.AccessToken, ""))
        );
        var moved = fresh.Send(new SignInConfirmRequest(found.FriendCode, found.AccessToken, "New")).Action;

        // The move gives the account a new Uuid, so the device has to adopt it and authenticate
        // before its next request as that player.
        fresh.Uuid = moved.Uuid;
        fresh.Authenticate();
        Assert.Equal(old.FriendCode, moved.FriendCode);
        Assert.True(fresh.Send(new InfoRequest()).Action.IsRegisterAccountTransfer);
        // The old device is shut out twice over: its running session has ended, and its old Uuid
        // no longer names an account to log in with.
        Assert.Equal(ErrorCode.SessionExpired, old.Refused(new InfoRequest()));
        Assert.Equal(ErrorCode.UnknownAccount, old.Refused(new LoginRequest(old.Uuid, 0)));
    }

    /// <summary>
    /// The owner's unlink code is refused to another player, both for unlinking and for signing in,
    /// and those attempts leave it valid for the owner. Once the owner has used it, the pin that
    /// was right before finds no linked account.
    /// </summary>
    [Fact]
    public async Task A_code_serves_only_its_own_player_and_a_released_pin_nobody()
    {
        var (owner, other) = (rig.NewPlayer(), rig.NewPlayer());
        var pin = await Link(owner);
        var code = (await Open(owner.Send(new ReleaseInfoRequest()).Action.LoginUrl)).Code("Unlink this account");

        Assert.Equal(ErrorCode.SignInExpired, other.Refused(new ReleaseRequest(code)));
        Assert.Equal(ErrorCode.SignInExpired, other.Refused(new SignInRequest(code)));
        owner.Send(new ReleaseRequest(code));

        Assert.Contains("No account is linked", (await EnterPin(other, owner.FriendCode, pin)).Html);
    }

    [Fact]
    public async Task Guessing_pins_is_held_to_the_accounts_limits_and_never_keeps_out_an_owner_or_another_account()
    {
        var (owner, bystander, thief) = (rig.NewPlayer(), rig.NewPlayer(), rig.NewDevice());
        var (pin, otherPin) = (await Link(owner), await Link(bystander));
        // The next number after the right pin, kept to eight digits: 00000041 gives 00000042, and
        // 99999999 wraps round to 00000000. It is replaced if it happens to be the bystander's
        // pin.
        var wrong = $"{(int.Parse(pin) + 1) % 100_000_000:D8}";
        if (wrong == otherPin)
            wrong = "00000000";
        // Returns how many guesses were heard before the page answered "Too many", or the full
        // number tried if it never did. With a limit of ten and twenty tries, the eleventh is
        // turned away and the result is 10.
        async Task<int> Guesses(HttpClient from, int most)
        {
            for (var guess = 0; guess < most; guess++)
                if ((await EnterPin(thief, owner.FriendCode, wrong, from)).Html.Contains("Too many"))
                    return guess;
            return most;
        }

        // One address: heard up to the account's ten in a minute. The bystander behind the same address is not
        // shut out of theirs, nor is the owner elsewhere.
        var stranger = From("127.0.0.2");
        Assert.Equal(10, await Guesses(stranger, 20));
        // Once the limit is reached even the right pin is turned away from that address.
        Assert.Contains("Too many", (await EnterPin(thief, owner.FriendCode, pin, stranger)).Html);
        Assert.Contains("Continue", (await EnterPin(bystander, bystander.FriendCode, otherPin, stranger)).Html);
        Assert.Contains("Continue", (await EnterPin(owner, owner.FriendCode, pin)).Html);

        // A minute on it is heard again, up to the account's two hundred in a day; past those, each other address
        // has its three, and the owner, who has not mistyped, still signs in.
        for (var minute = 1; minute < 20; minute++)
        {
            // The clock moves before each round so that the minute's limit starts again. The ten
            // guesses above and these nineteen rounds of ten make up the day's two hundred.
            rig.Now += TimeSpan.FromMinutes(1);
            Assert.Equal(10, await Guesses(stranger, 20));
        }
        rig.Now += TimeSpan.FromMinutes(1);
        // The minute has passed, so this 0 can only come from the day's limit.
        Assert.Equal(0, await Guesses(stranger, 5));
        // Two addresses are tried to show that the three guesses are counted for each one; if they
        // were shared, the second would get none.
        foreach (var last in new[] { 3, 4 })
            Assert.Equal(3, await Guesses(From($"127.0.0.{last}"), 5));
        Assert.Contains("Continue", (await EnterPin(owner, owner.FriendCode, pin)).Html);

        // A day on, all is forgotten; a banned player is found, and given no way in.
        rig.Now += TimeSpan.FromDays(1);
        rig.Server.Ban(owner.FriendCode, "Cheating.", TimeSpan.FromDays(1));
        // The thief's address was turned away a day earlier and is heard again here, now with the
        // right pin.
        var found = thief
            .Send(new SignInRequest((await EnterPin(thief, owner.FriendCode, pin, stranger)).Code("Continue")))
            .Action;
        // The ban's text is told, but the access token is empty, so there is nothing to confirm
        // the move with.
        Assert.Equal(("Cheating.", ""), (found.BanNoticeText, found.AccessToken));
        // Forgotten means that the tally rows are gone from storage, not just that they no longer
        // count.
        Assert.Equal(
            0,
            owner.Inspect(player => player.Call.Shared.Rows((VeskorPages.WrongPinTally wrong) => wrong.Against).Count)
        );
    }

    /// <summary>
    /// Each guess names a different id, from 100000000 to 100000019, as would happen when someone
    /// runs through ids. All twenty get the same answer, and no tally row is stored for them, so
    /// such guesses cannot make the table grow.
    /// </summary>
    [Fact]
    public async Task Wrong_pins_against_an_id_that_no_account_has_are_not_kept()
    {
        var (owner, thief) = (rig.NewPlayer(), rig.NewDevice());
        for (var guess = 0; guess < 20; guess++)
            Assert.Contains("No account is linked", (await EnterPin(thief, $"{100_000_000 + guess}", "12345678")).Html);
        Assert.Equal(
            0,
            owner.Inspect(player => player.Call.Shared.Rows((VeskorPages.WrongPinTally wrong) => wrong.Against).Count)
        );
    }

    /// <summary>
    /// The id and pin are right, but they come in the query of a plain page visit. Only the posted
    /// form signs in, so the page shows its empty form again.
    /// </summary>
    [Fact]
    public async Task A_pin_in_the_address_signs_nobody_in()
    {
        var owner = rig.NewPlayer();
        var pin = await Link(owner);
        var url = owner.Send(new SignInInfoRequest()).Action.LoginUrl;

        var page = await Open($"{url}?id={owner.FriendCode}&pin={pin}");

        Assert.DoesNotContain("Continue", page.Html);
        Assert.Contains("Enter your player ID", page.Html);
    }

    [Fact]
    public async Task The_privacy_page_records_its_choice_at_the_address_that_the_game_waits_for()
    {
        var client = rig.NewPlayer();
        Assert.False(client.Send(new VantrelCheckRequest(client.Uuid)).Action.IsVantrelSelected);
        var url = client.Send(new VantrelContentRequest(client.Uuid)).Action.Url;
        // An address with anything added to it is answered as expired, and trying it does not
        // spend the real one, which is opened next.
        Assert.Contains("Expired", (await Open(url + "<b>")).Html);

        // Two visits: the first page holds the choice, and following its Allow link records it.
        var receiver = await Open((await Open(url)).Link("Allow"));

        var choice = client.Send(new VantrelCheckRequest(client.Uuid)).Action;
        // WebPage keeps the address that was asked for, so this checks where the Allow link leads.
        Assert.Contains("vantrel/receiver.html", receiver.Url);
        Assert.Equal((true, true), (choice.IsVantrelSelected, choice.IsIdfaPermission));
    }

    [Fact]
    public async Task Pages_opened_over_and_over_push_out_the_oldest_visits_instead_of_filling_the_disk()
    {
        var client = rig.NewPlayer();
        // Select is lazy: nothing is sent until the lists are made below, and then each is made
        // once, so there are twenty requests of each kind.
        var links = Enumerable.Range(0, 20).Select(_ => client.Send(new RegisterInfoRequest()).Action.LoginUrl);
        var choices = Enumerable
            .Range(0, 20)
            .Select(_ => client.Send(new VantrelContentRequest(client.Uuid)).Action.Url);
        var (link, choice) = (links.ToList(), choices.ToList());
        List<string> codes = [];
        // The newest link is opened every time, since the oldest ones have been pushed out by
        // then. Each visit yields another code.
        for (var visit = 0; visit < 20; visit++)
            codes.Add((await Open(link[^1])).Code("Link this account"));

        Assert.Contains("Expired", (await Open(link[0])).Html);
        Assert.Contains("Expired", (await Open(choice[0])).Html);
        // Twenty were asked for of each kind and eight are kept. The expected values are longs
        // because count(*) comes back as one.
        Assert.Equal(
            [8L, 8L, 8L],
            client.Inspect(player =>
                new[] { "Veskor visit", "register code", "privacy visit" }
                    .Select(purpose =>
                        (long)player.Call.Store.Scalar("SELECT count(*) FROM tickets WHERE purpose = $1", purpose)!
                    )
                    .ToList()
            )
        );
        Assert.DoesNotContain("Expired", (await Open(choice[^1])).Html);
        // The limit drops codes from the oldest end as well: the first is refused, while the
        // latest still links the account.
        Assert.Equal(ErrorCode.SignInExpired, client.Refused(new RegisterRequest(codes[0])));
        client.Send(new RegisterRequest(codes[^1]));
    }

    /// <summary>
    /// The page shows the pin as eight digits with spaces between them, so "1 2 3 4 5 6 7 8" is
    /// returned as "12345678". The same page holds the code that the register request has to send
    /// before the pin is of use.
    /// </summary>
    static async Task<string> Link(TestClient client)
    {
        var page = await Open(client.Send(new RegisterInfoRequest()).Action.LoginUrl);
        client.Send(new RegisterRequest(page.Code("Link this account")));
        return Regex.Match(page.Html, @"(\d ){7}\d").Value.Replace(" ", "");
    }

    /// <summary>Fills in the sign-in page's form, and sends it as the page says.</summary>
    static async Task<WebPage> EnterPin(TestClient client, string friendCode, string pin, HttpClient? from = null)
    {
        // Only the page visits come from this address; the game request for the page's address
        // still uses the client's own connection.
        from ??= TestClient.Http;
        var url = client.Send(new SignInInfoRequest()).Action.LoginUrl;
        var page = new WebPage(url, await from.GetStringAsync(url));
        // The form's action may be relative, so it is resolved against the page's address.
        var action = new Uri(
            new(page.Url),
            Regex.Match(page.Html, "<form method=\"post\" action=\"([^\"]*)\"").Groups[1].Value
        );
        using var form = new FormUrlEncodedContent([new("id", friendCode), new("pin", pin)]);
        using var answer = await from.PostAsync(action, form);
        return new(action.AbsoluteUri, await answer.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// GetStringAsync throws on a failing status, so even the pages that say "Expired" have to
    /// arrive with a successful one.
    /// </summary>
    static async Task<WebPage> Open(string url) => new(url, await TestClient.Http.GetStringAsync(url));

    static HttpClient From(string address) => TestClient.From(address);

    sealed record WebPage(string Url, string Html)
    {
        /// <summary>
        /// Takes the first link whose whole text matches, undoes the HTML escaping (such as
        /// &amp;amp; for &amp;) and makes the address absolute. The text goes into the pattern as
        /// it is, so characters special to a regular expression would need escaping.
        /// </summary>
        public string Link(string text) =>
            new Uri(
                new(Url),
                WebUtility.HtmlDecode(Regex.Match(Html, $"href=\"([^\"]*)\">{text}<").Groups[1].Value)
            ).AbsoluteUri;

        /// <summary>
        /// Everything after "?code=" is taken, so the code must be the only query value:
        /// "page?code=abc" gives "abc". A link without it makes the index fail, and the test with
        /// it.
        /// </summary>
        public string Code(string linkText) => Link(linkText).Split("?code=")[1];
    }
}
