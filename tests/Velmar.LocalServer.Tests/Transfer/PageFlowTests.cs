using System.Net;
using System.Text.RegularExpressions;
using Velmar.Apis.AccountTransfer;
using Velmar.Apis.AccountTransfer.Veskor;
using Velmar.Apis.Auths;
using Velmar.Apis.Vantrel;

namespace Velmar.LocalServer.Tests;

public sealed class PageFlowTests : IDisposable
{
    readonly ServerRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public async Task An_account_is_taken_over_and_its_old_device_shut_out()
    {
        var (old, fresh) = (rig.NewPlayer(), rig.NewDevice());
        var pin = await Link(old);
        Assert.True(old.Send(new InfoRequest()).Action.IsRegisterAccountTransfer);

        var signIn = new SignInRequest((await EnterPin(fresh, pin)).Code("Continue"));
        var found = fresh.Send(signIn).Action;
        Assert.Equal(ErrorCode.SignInExpired, fresh.Refused(signIn));
        Assert.Equal(
            ErrorCode.SignInExpired,
            fresh.Refused(new SignInConfirmRequest(rig.NewPlayer().FriendCode, found.AccessToken, ""))
        );
        var moved = fresh.Send(new SignInConfirmRequest(found.FriendCode, found.AccessToken, "New")).Action;

        fresh.Uuid = moved.Uuid;
        fresh.Authenticate();
        Assert.Equal(old.FriendCode, moved.FriendCode);
        Assert.True(fresh.Send(new InfoRequest()).Action.IsRegisterAccountTransfer);
        Assert.Equal(ErrorCode.SessionExpired, old.Refused(new InfoRequest()));
        Assert.Equal(ErrorCode.UnknownAccount, old.Refused(new LoginRequest(old.Uuid, 0)));
    }

    [Fact]
    public async Task A_code_serves_only_its_own_player_and_a_released_pin_nobody()
    {
        var (owner, other) = (rig.NewPlayer(), rig.NewPlayer());
        var pin = await Link(owner);
        var code = (await Open(owner.Send(new ReleaseInfoRequest()).Action.LoginUrl)).Code("Unlink this account");

        Assert.Equal(ErrorCode.SignInExpired, other.Refused(new ReleaseRequest(code)));
        Assert.Equal(ErrorCode.SignInExpired, other.Refused(new SignInRequest(code)));
        owner.Send(new ReleaseRequest(code));

        Assert.Contains("No account is linked", (await EnterPin(other, pin)).Html);
    }

    [Fact]
    public async Task Guessing_pins_is_cut_short_and_a_banned_account_cannot_be_moved()
    {
        var (owner, thief) = (rig.NewPlayer(), rig.NewDevice());
        var pin = await Link(owner);
        for (var guess = 0; guess < 10; guess++)
            await EnterPin(thief, $"{(int.Parse(pin) + 1) % 100_000_000:D8}");
        Assert.Contains("Too many", (await EnterPin(thief, pin)).Html);

        rig.Now += TimeSpan.FromMinutes(10);
        rig.Server.Ban(owner.FriendCode, "Cheating.", TimeSpan.FromDays(1));
        var found = thief.Send(new SignInRequest((await EnterPin(thief, pin)).Code("Continue"))).Action;
        Assert.Equal(("Cheating.", ""), (found.BanNoticeText, found.AccessToken));
    }

    [Fact]
    public async Task The_privacy_page_records_its_choice_at_the_address_that_the_game_waits_for()
    {
        var client = rig.NewPlayer();
        Assert.False(client.Send(new VantrelCheckRequest(client.Uuid)).Action.IsVantrelSelected);
        var url = client.Send(new VantrelContentRequest(client.Uuid)).Action.Url;
        Assert.Contains("Expired", (await Open(url + "<b>")).Html);

        var receiver = await Open((await Open(url)).Link("Allow"));

        var choice = client.Send(new VantrelCheckRequest(client.Uuid)).Action;
        Assert.Contains("vantrel/receiver.html", receiver.Url);
        Assert.Equal((true, true), (choice.IsVantrelSelected, choice.IsIdfaPermission));
    }

    static async Task<string> Link(TestClient client)
    {
        var page = await Open(client.Send(new RegisterInfoRequest()).Action.LoginUrl);
        client.Send(new RegisterRequest(page.Code("Link this account")));
        return Regex.Match(page.Html, @"(\d ){7}\d").Value.Replace(" ", "");
    }

    static async Task<WebPage> EnterPin(TestClient client, string pin)
    {
        var page = await Open(client.Send(new SignInInfoRequest()).Action.LoginUrl);
        foreach (var digit in pin)
            page = await Open(page.Link($"{digit}"));
        return page;
    }

    static async Task<WebPage> Open(string url) => new(url, await TestClient.Http.GetStringAsync(url));

    sealed record WebPage(string Url, string Html)
    {
        public string Link(string text) =>
            new Uri(
                new(Url),
                WebUtility.HtmlDecode(Regex.Match(Html, $"href=\"([^\"]*)\">{text}<").Groups[1].Value)
            ).AbsoluteUri;

        public string Code(string linkText) => Link(linkText).Split("?code=")[1];
    }
}
