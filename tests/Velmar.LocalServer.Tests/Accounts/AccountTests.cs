/*
 * Plays the life of an account against a local server: creation with a signed nonce, login, ban
 * and warning, the tutorial and its help pages. A test opens its own ServerRig, usually on a small
 * world of master rows, takes a player with an account or a bare device from it, and compares
 * replies; Refused gives the error code of a request that must fail. Inspect and Arrange reach
 * into the server's state where replies do not show it. Time is moved by adding to rig.Now, which
 * is how nonces, bounds and bans run out.
 */
using System.Text;
using Velmar.Apis.Auths;
using Velmar.Apis.Deck;
using Velmar.Apis.Subtutorial.Complete;
using Velmar.Apis.Tutorial;
using Velmar.Auth;
using Velmar.Database.PresentBox;
using Velmar.Records;

namespace Velmar.LocalServer.Tests;

public sealed class AccountTests
{
    [Fact]
    public void An_account_is_the_same_after_a_restart_on_another_port()
    {
        using var rig = new ServerRig(SmallWorld.Rows());
        var client = rig.NewPlayer();
        var before = client.LogIn();

        rig.Restart();
        client.Authenticate();

        Assert.Equal(RecordCodec.ToJson(before), RecordCodec.ToJson(client.LogIn()));
        // A section that is null both times would also compare equal, so the User sections must be
        // filled. Going through the properties takes in sections added later.
        Assert.DoesNotContain(
            typeof(UserData).GetProperties(),
            part => part.Name.StartsWith("User") && part.GetValue(before) is null
        );
        Assert.Equal(
            (SmallWorld.Arv, 8),
            (before.CommonUserParameter.FavoriteArvId, before.UserTutorial!.TutorialStep)
        );
        Assert.Equal(before.UserArvParameters![0].ArvUniqueId, before.UserDecks![0].ArvUniqueId_1);
    }

    [Fact]
    public void No_secret_is_stored_as_it_was_handed_out()
    {
        using var rig = new ServerRig(SmallWorld.Rows());
        var client = rig.NewPlayer();
        // Closes the server before its files are read; the client still holds its secrets in
        // memory for the comparison.
        rig.Server.Dispose();

        // Latin-1 turns each byte into one character, so plain text can be found inside binary
        // files.
        var stored = string.Concat(
            Directory.GetFiles(rig.Options.DataFolder).Select(file => File.ReadAllText(file, Encoding.Latin1))
        );

        // Shows that the search does find stored text; without it the two checks below could pass
        // on an empty folder.
        Assert.Contains(client.FriendCode, stored);
        Assert.DoesNotContain(client.Uuid, stored);
        Assert.DoesNotContain(client.Token!, stored);
    }

    [Fact]
    public void Creating_an_account_takes_a_fresh_nonce_and_its_signature()
    {
        using var rig = new ServerRig(SmallWorld.Rows());
        var client = rig.NewDevice();
        // Both nonces are taken now, so stale is still unused when it is tried two hours later.
        var (nonce, stale) = (NewNonce(), NewNonce());

        Assert.Equal(ErrorCode.RegistrationFailed, client.Refused(Signed(nonce, "wrong key")));
        Assert.Equal(ErrorCode.RegistrationFailed, client.Refused(Signed("made up")));
        // The refusal for a wrong key has not used up the nonce: it works here, and then not a
        // second time.
        client.Send(Signed(nonce));
        Assert.Equal(ErrorCode.RegistrationFailed, client.Refused(Signed(nonce)));
        rig.Now += TimeSpan.FromHours(2);
        Assert.Equal(ErrorCode.RegistrationFailed, client.Refused(Signed(stale)));
        Assert.Equal(ErrorCode.UnknownAccount, client.Refused(new LoginRequest("nobody", 0)));

        string NewNonce() => client.Send(new UserNonceRequest()).Action.Nonce;

        // Hides the class's own Signed, to let a case sign with another key.
        static UserCreateRequest Signed(string nonce, string? key = null) =>
            new(nonce, NonceSignature.Of(nonce, key ?? Settings.Current.SignatureKey), "", "");
    }

    [Fact]
    public void Nonces_asked_for_over_and_over_push_out_the_oldest_instead_of_filling_the_disk()
    {
        using var rig = new ServerRig(SmallWorld.Rows());
        var (inspector, device) = (rig.NewPlayer(), rig.NewDevice());
        // Twenty are asked for and eight kept, so the first is gone while the last still makes an
        // account.
        var nonces = Enumerable.Range(0, 20).Select(_ => device.Send(new UserNonceRequest()).Action.Nonce).ToList();

        Assert.Equal(8L, inspector.Inspect(player => player.Call.Store.Scalar(Count, "nonce")));
        Assert.Equal(ErrorCode.RegistrationFailed, device.Refused(Signed(nonces[0])));
        device.Send(Signed(nonces[^1]));

        // Callers that each stay within their own bound still share one.
        var few = new TicketPurpose("few", TimeSpan.FromHours(1), ErrorCode.InvalidRequest) { MostUnused = (2, 3) };
        // Two per caller and three in all: the third a pushes out the first, and the second b, a
        // fourth ticket, pushes out the older a left. What remains is a, b, b in the order of
        // issue.
        var kept = inspector.Inspect(player =>
        {
            foreach (var caller in "aaabb")
                player.Call.Tickets.Issue(few, note: $"{caller}");
            return player.Call.Store.Query(
                "SELECT note FROM tickets WHERE purpose = $1 ORDER BY rowid",
                row => row.GetString(0),
                "few"
            );
        });
        Assert.Equal(["a", "b", "b"], kept);
    }

    [Fact]
    public void Logging_in_over_and_over_ends_the_oldest_sessions_instead_of_filling_the_disk()
    {
        using var rig = new ServerRig(SmallWorld.Rows());
        var (client, other) = (rig.NewPlayer(), rig.NewPlayer());
        var tokens = Enumerable.Range(0, 40).Select(_ => client.Authenticate().Token).ToList();

        // Thirty-two sessions of this player and one of the other make 33. Of the 40 new tokens, 0
        // to 7 have ended, so 8 is the oldest that works.
        Assert.Equal(33L, client.Inspect(player => player.Call.Store.Scalar(Count, "session")));
        client.Token = tokens[7];
        Assert.Equal(ErrorCode.SessionExpired, client.Refused(new TutorialStepGetRequest()));
        client.Token = tokens[8];
        client.Send(new TutorialStepGetRequest());
        // The bound counts per account, so the other player's older session is untouched.
        other.Send(new TutorialStepGetRequest());
    }

    [Fact]
    public void Accounts_made_over_and_over_are_refused_past_an_hours_bound_as_device_texts_past_their_length_are()
    {
        using var rig = new ServerRig(SmallWorld.Rows());
        var (player, device) = (rig.NewPlayer(), rig.NewDevice());
        var tooLong = new string('x', 257);
        string NewNonce() => device.Send(new UserNonceRequest()).Action.Nonce;

        // Nonce and signature are good here, so the refusal comes from the device name alone.
        var named = Signed(NewNonce());
        named.DeviceName = tooLong;
        Assert.Equal(ErrorCode.InvalidRequest, device.Refused(named));
        Assert.Equal(ErrorCode.InvalidRequest, player.Refused(new UserLoginRequest(tooLong, "")));
        // With the player's own, the refused one not counted, an address makes ten accounts an hour.
        for (var made = 1; made < 10; made++)
            device.Send(Signed(NewNonce()));
        Assert.Equal(ErrorCode.RegistrationFailed, device.Refused(Signed(NewNonce())));
        // An hour on, the first ten no longer count against the address.
        rig.Now += TimeSpan.FromHours(1);
        device.Send(Signed(NewNonce()));

        // Past the bound of all addresses together, an address that made none this hour still makes one.
        player.Arrange(account =>
            account
                .Call.Shared.State<Registration.AccountsMade>()
                .Recent.AddRange(Enumerable.Repeat(new Registration.Made("192.0.2.1", rig.Now), 99))
        );
        // The 99 entries and the device's one make 100 this hour. The device itself is far below
        // its ten, so it is the shared bound that refuses it.
        Assert.Equal(ErrorCode.RegistrationFailed, device.Refused(Signed(NewNonce())));
        var newcomer = rig.NewDevice();
        newcomer.Connection = TestClient.From("127.0.3.1");
        newcomer.Send(Signed(newcomer.Send(new UserNonceRequest()).Action.Nonce));
        // The exception covers one account: the newcomer's second is refused like the others.
        Assert.Equal(
            ErrorCode.RegistrationFailed,
            newcomer.Refused(Signed(newcomer.Send(new UserNonceRequest()).Action.Nonce))
        );
        // Ten in the first hour, one in the second and the newcomer's one; the 99 were entries in
        // the count, not accounts.
        Assert.Equal(12L, rig.Server.AccountCount());
    }

    [Fact]
    public void No_account_is_made_into_the_room_kept_free_on_the_disk()
    {
        using var rig = new ServerRig(
            SmallWorld.Rows(),
            adjust: options => options with { RoomKeptFree = long.MaxValue }
        );
        // No disk has long.MaxValue bytes free, so creation must fail, though the nonce before it
        // is still handed out.
        var device = rig.NewDevice();
        Assert.Equal(
            ErrorCode.RegistrationFailed,
            device.Refused(Signed(device.Send(new UserNonceRequest()).Action.Nonce))
        );
        Assert.Equal(0L, rig.Server.AccountCount());
    }

    /// <summary>
    /// Serves the nonce and the session test alike, as both kinds are rows of the tickets table
    /// told apart by purpose.
    /// </summary>
    const string Count = "SELECT count(*) FROM tickets WHERE purpose = $1";

    /// <summary>
    /// Gives a request with the right signature and empty device texts, so whether it is taken
    /// depends on the nonce and the server's bounds.
    /// </summary>
    static UserCreateRequest Signed(string nonce) =>
        new(nonce, NonceSignature.Of(nonce, Settings.Current.SignatureKey), "", "");

    [Fact]
    public void A_ban_ends_the_session_and_withholds_the_token_until_it_lapses()
    {
        using var rig = new ServerRig(SmallWorld.Rows());
        var client = rig.NewPlayer();
        rig.Server.Ban(client.FriendCode, "Cheating.", TimeSpan.FromDays(1));

        Assert.Equal(ErrorCode.AccountBanned, client.Refused(new TutorialStepGetRequest()));
        // A banned login gets an answer, not a refusal: it carries state 2, an empty token and the
        // time the ban ends.
        var login = client.Authenticate();
        Assert.Equal((2, "", "2030-04-02 12:00:00"), (login.BanState, login.Token, login.BanReleaseAt));

        // Lands exactly on the release time, when the ban must already be over.
        rig.Now += TimeSpan.FromDays(1);
        Assert.Equal(0, client.Authenticate().BanState);
        rig.Server.Warn(client.FriendCode, "Be kind.");
        // The calls run left to right: the first login shows the warning as state 1, and the next
        // is back at 0.
        Assert.Equal([1, 0], [client.Authenticate().BanState, client.Authenticate().BanState]);
    }

    [Fact]
    public void The_tutorial_is_walked_once_and_ends_with_the_starting_units()
    {
        using var rig = new ServerRig(SmallWorld.Rows(startStep: 1));
        var client = rig.NewPlayer();
        var start = client.Send(new TutorialStepGetRequest()).UserData!;
        Assert.Equal((1, 100, null), (start.UserTutorial!.TutorialStep, start.Stamina, start.UserArvParameters));
        // Before the tutorial is finished, login is refused, and so is completing it straight from
        // step 1.
        Assert.Equal(ErrorCode.TutorialOutOfStep, client.Refused(new UserLoginRequest("", "")));
        Assert.Equal(ErrorCode.TutorialOutOfStep, client.Refused(new TutorialCompleteRequest("Early")));

        Assert.Equal(6, client.Send(new TutorialStepUpdateRequest(6)).UserData!.UserTutorial!.TutorialStep);
        // The names are blank, too long, or hold a control character, markup, a right-to-left
        // override or a zero-width space. A bad name comes back as ErrorInfo in a normal reply,
        // hence Send and not Refused, and the tutorial stays open for another try.
        foreach (var name in new[] { " ", "Much too long", "a\vb", "<b>", "Ri\u202Eexe", "R\u200Bin" })
            Assert.Equal(
                (int)ErrorCode.InvalidName,
                client.Send(new TutorialCompleteRequest(name)).ErrorInfo?.ErrorCode
            );
        // Braces are allowed and must be kept as typed, not read as a format placeholder.
        Assert.Equal(7, client.Send(new TutorialCompleteRequest("Rin {0}")).UserData!.UserTutorial!.TutorialStep);
        // Completing again is accepted but changes nothing: the login below still has the first
        // name and a single unit.
        client.Send(new TutorialCompleteRequest("Again"));

        var state = client.LogIn();
        Assert.Equal(("Rin {0}", 1), (state.CommonUserParameter.Name, state.UserArvParameters!.Length));
    }

    /// <summary>The welcome presents are the server's own table, which the client's master data no longer carries.</summary>
    [Fact]
    public void The_finished_tutorial_leaves_the_welcome_presents_in_the_box()
    {
        // The last number of a welcome row decides the expiry: 0 leaves the present without one, 7
        // gives it an ExpireAt.
        using var rig = new ServerRig([
            .. SmallWorld.Rows(startStep: 1),
            new WelcomePresentMaster(1, (int)ContentCategory.GameCoin, 0, 30000, 3, 0),
            new WelcomePresentMaster(2, (int)ContentCategory.FreeStoreCoin, 0, 500, 2, 7),
        ]);
        var client = rig.NewPlayer();
        // Completing straight from step 1 would be refused, so the step is moved on first.
        client.Send(new TutorialStepUpdateRequest(6));
        client.Send(new TutorialCompleteRequest("Rin"));

        // Sorting by category makes the result independent of the order in the box. A null or an
        // empty ExpireAt counts as no expiry.
        Assert.Equal(
            [(1, 30000, 3, false), (3, 500, 2, true)],
            client.Inspect(player =>
                player
                    .Presents.Select(present => present.Present)
                    .Select(present =>
                        (
                            present.ContentCategory,
                            present.ContentQuantity,
                            present.MessageId,
                            !string.IsNullOrEmpty(present.ExpireAt)
                        )
                    )
                    .OrderBy(present => present.ContentCategory)
                    .ToArray()
            )
        );
    }

    [Fact]
    public void The_tutorials_own_deck_edits_are_taken_without_a_change()
    {
        using var rig = new ServerRig(SmallWorld.Rows(startStep: 2));
        var client = rig.NewPlayer();
        // In the middle of the tutorial the edit is answered with neither an error nor decks, so
        // the client is told of no change.
        var edited = client.Send(new DeckEditRequest(1, 1, new() { [1] = new(1, 1001) }));
        Assert.Equal((null, null), (edited.ErrorInfo, edited.UserData?.UserDecks));

        // Set on the running server, this acts on the player made after it, who starts at step 7
        // in spite of the world's start step of 2.
        rig.Server.Conditions.StartsPastTutorial = true;
        Assert.Equal(7, rig.NewPlayer().Send(new TutorialStepGetRequest()).UserData!.UserTutorial!.TutorialStep);
    }

    [Fact]
    public void Help_pages_are_marked_once_and_only_on_the_players_own_units()
    {
        using var rig = new ServerRig(SmallWorld.Rows());
        var client = rig.NewPlayer();

        Assert.Equal(ErrorCode.UnitNotOwned, client.Refused(new SubtutorialCompleteRequest(100_000_000, 5)));
        Assert.Equal(ErrorCode.InvalidRequest, client.Refused(new SubtutorialCompleteRequest(7, 0)));
        client.Send(new SubtutorialCompleteRequest(80_000_000, 0));
        // Sent twice on purpose: the login below must list the page once, and neither of the
        // refused ones.
        client.Send(new SubtutorialCompleteRequest(80_000_000, 0));

        Assert.Equal([80_000_000], client.LogIn().UserTutorial!.SubtutorialCompleteData!);
    }

    [Fact]
    public void The_sample_world_opens_an_account_and_knows_every_error()
    {
        using var rig = new ServerRig();
        var client = rig.NewDevice();
        // The account is made on the server's side, so its id and friend code must be handed to
        // the device before it can authenticate.
        var account = rig.Server.CreateSettledAccount();
        (client.Uuid, client.FriendCode) = (account.Uuid, account.FriendCode);
        client.Authenticate();

        Assert.Contains(80_000_000, client.LogIn().UserTutorial!.SubtutorialCompleteData!);
        var master = client.Inspect(player => player.Master);
        // Assert.All fails when its action throws, so the lookup itself is the test: an error code
        // needs a row here, and a row needs its text below.
        Assert.All(Enum.GetValues<ErrorCode>(), code => master.ErrorMasterTable.FindByErrorId((int)code));
        Assert.All(master.ErrorMasterTable.All, error => master.ErrorTextMasterTable.FindByKey(error.TextKey));
        // Page addresses in the table are taken as paths below the pack's page folder, and a file
        // must stand at each.
        Assert.All(
            master.WebViewMasterTable.All,
            page => Assert.True(File.Exists(Path.Combine(rig.Options.Pack.Pages, page.Url)))
        );
    }
}
