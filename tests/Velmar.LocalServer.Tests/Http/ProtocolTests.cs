using System.Net;
using System.Net.Sockets;
using System.Text;
using Stowmere;
using Velmar.Apis.App.Info;
using Velmar.Apis.Auths;
using Velmar.Apis.Tutorial;
using Velmar.Auth;
using Velmar.Networks;

namespace Velmar.LocalServer.Tests;

public sealed class ProtocolTests : IDisposable
{
    static readonly StaminaCureRequest drinkOne = new(SmallWorld.Tonic, (int)ContentCategory.Item, 1);

    readonly ServerRig rig = new(SmallWorld.Rows());

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_lost_answer_that_is_asked_for_again_changes_the_account_once_even_across_a_restart()
    {
        var client = rig.NewPlayer();
        rig.Server.Conditions.DropNextAnswer();
        Assert.Throws<HttpRequestException>(() => client.Send(drinkOne));
        rig.Restart();

        Assert.Equal(3, Assert.Single(client.Send(drinkOne).UserData!.UserItemParameters!).Quantity);
        Assert.Equal(2, Assert.Single(client.Send(drinkOne).UserData!.UserItemParameters!).Quantity);
    }

    [Fact]
    public void A_resend_gets_its_first_answer_after_many_newer_requests_for_as_long_as_the_session_lasts()
    {
        var client = rig.NewPlayer();
        var firstToken = client.RetryToken;
        client.Send(drinkOne);
        for (var other = 0; other < 100; other++)
            client.Send(new TutorialStepGetRequest());
        rig.Now += TimeSpan.FromDays(29);
        client.Send(new TutorialStepGetRequest());

        client.RetryToken = firstToken;
        Assert.Equal(3, Assert.Single(client.Send(drinkOne).UserData!.UserItemParameters!).Quantity);
        Assert.Equal(3, client.Inspect(player => player.Items.Find(SmallWorld.Tonic)!.Quantity));
    }

    [Fact]
    public void A_new_players_kept_answer_outlasts_a_flood_of_other_callers_requests()
    {
        var device = rig.NewDevice();
        var nonce = device.Send(new UserNonceRequest()).Action.Nonce;
        var (create, token) = (
            new UserCreateRequest(nonce, NonceSignature.Of(nonce, Settings.Current.SignatureKey), "", ""),
            device.RetryToken
        );
        var made = device.Send(create).Action;

        // Each with a token of its own, as a game's requests are: more than a megabyte of answers in all.
        var stranger = rig.NewPlayer();
        for (var flood = 0; flood < 6000; flood++)
            stranger.Post<ResponseBase>(AppInfoRequest.ApiPath, "");
        for (var flood = 0; flood < 100; flood++)
            stranger.Authenticate();

        device.RetryToken = token;
        var again = device.Send(create).Action;
        Assert.Equal((made.Uuid, made.FriendCode), (again.Uuid, again.FriendCode));
    }

    [Fact]
    public void A_shared_or_an_empty_retry_token_alone_makes_no_resend()
    {
        var client = rig.NewPlayer();
        foreach (var (token, quantity) in new[] { ("shared", 1), ("shared", 2) })
        {
            client.RetryToken = token;
            client.Send(new StaminaCureRequest(SmallWorld.Tonic, (int)ContentCategory.Item, quantity));
        }
        client.RetryToken = "";
        client.Send(drinkOne);
        client.RetryToken = "";

        Assert.Equal(ErrorCode.NotEnoughItems, client.Refused(drinkOne));
    }

    [Fact]
    public void An_answer_carries_only_what_changed()
    {
        var client = rig.NewPlayer();
        rig.Now += TimeSpan.FromMinutes(1);

        var changes = client.Send(drinkOne).UserData!;

        Assert.Equal((125, "2030-04-01 12:01:00"), (changes.Stamina, changes.UserItemParameters![0].UpdatedAt));
        Assert.Equal("2030-04-01 12:00:00", changes.UserItemParameters[0].CreatedAt);
        Assert.Null(changes.CommonUserParameter);
        Assert.Null(changes.UserArvParameters);
        Assert.Null(client.Send(new TutorialStepUpdateRequest(2)).UserData);
    }

    [Fact]
    public void A_removed_record_is_reported_with_its_deletion_time_unless_it_never_left_the_request()
    {
        var client = rig.NewPlayer();

        var changes = client.Inspect(player =>
        {
            player.Grant(ContentCategory.Arv, SmallWorld.Arv, 1);
            foreach (var arv in player.Arvs)
                player.Arvs.Remove(arv);
            player.Call.Save();
            return player.Changes();
        });

        Assert.Equal("2030-04-01 12:00:00", Assert.Single(changes!.UserArvParameters!).DeletedAt);
        Assert.Empty(client.LogIn().UserArvParameters!);
    }

    [Fact]
    public void A_refusal_undoes_all_that_went_before_it()
    {
        var client = rig.NewPlayer();

        Assert.Throws<Refusal>(() =>
            client.Arrange(player =>
            {
                player.Pay(ContentCategory.Item, SmallWorld.Tonic, 4);
                player.Call.Save();
                player.Pay(ContentCategory.GameCoin, 0, 1);
            })
        );

        Assert.Equal(4, client.Inspect(player => player.Held(ContentCategory.Item, SmallWorld.Tonic)));
    }

    [Theory]
    [InlineData("tutorial/step/update", "{", 9011)]
    [InlineData("tutorial/step/update", "null", 9011)]
    [InlineData("tutorial/step/update", """{"step":"two"}""", 9011)]
    [InlineData("tutorial/step/update", """{"step":99999999999}""", 9011)]
    [InlineData("tutorial/step/update", """{"step":8}""", 31003)]
    [InlineData("user/stamina/cure", "", 9011)]
    [InlineData("user/stamina/cure", """{"content_category":2,"content_id":404,"content_quantity":1}""", 9011)]
    [InlineData("user/stamina/cure", """{"content_category":2,"content_id":3,"content_quantity":-1}""", 9011)]
    [InlineData("user/stamina/cure", """{"content_category":2,"content_id":3,"content_quantity":2000000000}""", 9011)]
    [InlineData("user/stamina/cure", """{"content_category":18,"content_quantity":1}""", 9011)]
    [InlineData("no/such/thing", "[]", 9012)]
    [InlineData("debug/time/change", "[]", 9012)]
    public void A_bad_request_gets_an_error_envelope(string path, string json, int code) =>
        Assert.Equal((ErrorCode)code, rig.NewPlayer().Refused(path, json));

    [Fact]
    public void No_endpoint_faults_on_an_empty_or_a_deeply_nested_body()
    {
        var client = rig.NewPlayer();
        foreach (var path in Handlers.Endpoints.Keys)
        foreach (var json in new[] { "", "[]", "{}", $"{{\"a\":{new string('[', 100_000)}" })
            Assert.NotNull(client.Post<ResponseBase>(path, json).Answer);
    }

    [Theory]
    [InlineData("POST", "not Base64 at all!", "00112233445566778899AABBCCDDEEFF", 400)]
    [InlineData("POST", "AAAA", "00112233445566778899AABBCCDDEEFF", 400)]
    [InlineData("POST", "AAAAAAAAAAAAAAAAAAAAAA%3d%3d", "xyz", 400)]
    [InlineData("POST", "AAAAAAAAAAAAAAAAAAAAAA%3d%3d", "0011", 400)]
    [InlineData("POST", null, "", 413)]
    [InlineData("DELETE", "", "", 405)]
    public void What_cannot_be_deciphered_is_turned_away_and_the_server_goes_on(
        string method,
        string? body,
        string vector,
        int status
    )
    {
        using var request = new HttpRequestMessage(new(method), $"{rig.Server.Url}/app/info");
        request.Content = new StringContent(body ?? new string('A', 2 << 20));
        request.Headers.Add(Define.EncodingHeaderKey, vector);
        request.Headers.ExpectContinue = true;

        Assert.Equal((HttpStatusCode)status, TestClient.Http.Send(request).StatusCode);
        rig.NewPlayer();
    }

    [Fact]
    public void A_wrong_key_or_token_is_refused()
    {
        var client = rig.NewPlayer();
        foreach (
            var token in new[] { null, "", "guess", client.Uuid, client.Send(new UserNonceRequest()).Action.Nonce }
        )
        {
            client.Token = token;
            Assert.Equal(ErrorCode.SessionExpired, client.Refused(new TutorialStepGetRequest()));
        }

        client.ApiKey = new('k', 32);
        Assert.Equal(
            HttpStatusCode.BadRequest,
            client.Post<ResponseBase>(AppInfoRequest.ApiPath, """{"uuid":null}""").Status
        );
    }

    [Theory]
    [InlineData("/assets/Asset/file?v=3", 200)]
    [InlineData("/user/nonce?", 200)]
    [InlineData("/assets/Asset", 404)]
    [InlineData("/assets/../master", 404)]
    [InlineData("/assets/%2e%2e/master", 404)]
    [InlineData("/assets/..%2fmaster", 404)]
    [InlineData("/assets/..%5cmaster", 404)]
    [InlineData("/assets/{pack}/master", 404)]
    [InlineData("/pages/{pack}/master", 404)]
    public void Only_the_served_folders_can_be_read(string target, int status)
    {
        var pack = rig.Options.Pack;
        File.WriteAllText(
            Path.Combine(Directory.CreateDirectory(Path.Combine(pack.Served, "Asset")).FullName, "file"),
            "bytes"
        );

        // Written by hand, since an HTTP client would tidy the path.
        using var socket = new TcpClient("127.0.0.1", new Uri(rig.Server.Url).Port);
        socket
            .GetStream()
            .Write(Encoding.ASCII.GetBytes($"GET {target.Replace("{pack}", pack.Root)} HTTP/1.1\r\nHost: x\r\n\r\n"));

        Assert.StartsWith($"HTTP/1.1 {status}", new StreamReader(socket.GetStream()).ReadLine());
    }

    [Theory]
    [InlineData("GET /ASSETS/Asset/file", 200)]
    [InlineData("GET /Pages/Asset/file", 200)]
    [InlineData("POST /assets/Asset/file", 404)]
    [InlineData("HEAD /assets/Asset/file", 405)]
    [InlineData("PUT /pages/Asset/file", 405)]
    [InlineData("GET /assetsAsset/file", 404)]
    [InlineData("POST /user/nonce", 200)]
    public void Assets_and_pages_answer_their_own_methods_under_their_prefix_and_the_rest_goes_to_the_api(
        string line,
        int status
    )
    {
        var pack = rig.Options.Pack;
        foreach (var folder in new[] { pack.Served, pack.Pages })
            File.WriteAllText(
                Path.Combine(Directory.CreateDirectory(Path.Combine(folder, "Asset")).FullName, "file"),
                "bytes"
            );

        using var socket = new TcpClient("127.0.0.1", new Uri(rig.Server.Url).Port);
        socket.GetStream().Write(Encoding.ASCII.GetBytes($"{line} HTTP/1.1\r\nHost: x\r\nContent-Length: 0\r\n\r\n"));

        Assert.StartsWith($"HTTP/1.1 {status}", new StreamReader(socket.GetStream()).ReadLine());
    }

    /// <summary>A body sent in chunks, the first of which says it is this long in hexadecimal.</summary>
    [Theory]
    [InlineData("/user/nonce", "ffffffff")]
    [InlineData("/user/nonce", "ffffffffffffffff")]
    [InlineData("/pages/veskor/sign-in.html", "ffffffff")]
    [InlineData("/pages/veskor/sign-in.html", "ffffffffffffffff")]
    public void A_chunk_past_any_length_is_turned_away(string target, string size)
    {
        using var socket = new TcpClient("127.0.0.1", new Uri(rig.Server.Url).Port);
        socket
            .GetStream()
            .Write(
                Encoding.ASCII.GetBytes(
                    $"POST {target} HTTP/1.1\r\nHost: x\r\nTransfer-Encoding: chunked\r\n"
                        + $"Content-Type: application/x-www-form-urlencoded\r\n\r\n{size}\r\nid=1&pin=2\r\n"
                )
            );

        var status = new StreamReader(socket.GetStream()).ReadLine()!;
        Assert.Matches("^HTTP/1.1 4[0-9][0-9] ", status);
    }

    [Theory]
    [InlineData("multipart/form-data", "--x--")]
    [InlineData("application/x-www-form-urlencoded", "many")]
    [InlineData("application/x-www-form-urlencoded", "long")]
    public void A_form_that_cannot_be_read_is_turned_away_and_the_server_goes_on(string type, string body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, $"{rig.Server.Url}/pages/veskor/sign-in.html");
        request.Content = new StringContent(
            body switch
            {
                "many" => string.Join('&', Enumerable.Range(0, 5000).Select(number => $"f{number}=1")),
                "long" => $"id={new string('1', 5 << 20)}",
                _ => body,
            }
        );
        request.Content.Headers.ContentType = new(type);

        Assert.Equal(HttpStatusCode.BadRequest, TestClient.Http.Send(request).StatusCode);
        rig.NewPlayer();
    }

    [Fact]
    public void Maintenance_and_an_old_game_are_turned_away_with_their_notices()
    {
        var client = rig.NewPlayer();
        rig.Server.Conditions.RequiredAppVersion = new(99, 0);
        Assert.Equal(ErrorCode.UpdateRequired, client.Refused(drinkOne));

        rig.Server.Conditions.Maintenance = "Back at noon.";
        var (status, answer) = client.Post<ResponseBase>(AppInfoRequest.ApiPath, "");
        Assert.Equal((HttpStatusCode.ServiceUnavailable, "Back at noon."), (status, answer!.ErrorInfo!.ErrorMessage));
    }

    [Fact]
    public void A_pack_still_in_the_making_is_offered_as_its_part_until_it_is_whole()
    {
        var encryptor = new EncryptorResolver(AssetKeys.From(rig.Options.Settings)).GetEncryptor(
            EncryptionType.Composite
        );
        Directory.CreateDirectory(rig.Options.Pack.Served);
        File.WriteAllBytes(rig.Options.Pack.CatalogFile, new Catalog("first", [], 0).Encrypt(encryptor));
        var device = rig.NewDevice();
        (string, float?, string) Offered() =>
            (
                device.Send(new AppInfoRequest(null)).ServerInfo.ResourceVersion,
                Catalog
                    .Decrypt(
                        TestClient
                            .Http.GetByteArrayAsync(
                                new Uri(new Uri(rig.Server.Url), $"assets/{RuntimeConst.EncryptedCatalogFileName}?v=1")
                            )
                            .Result,
                        encryptor
                    )
                    .Completion,
                Catalog.Decrypt(File.ReadAllBytes(rig.Options.Pack.CatalogFile), encryptor).Version!
            );

        rig.Server.Conditions.PackMade = 0.4f;
        // The versions name the part, so that a game that asks again sees it grow; the pack itself is untouched.
        Assert.Equal(("first-0.40", 0.4f, "first"), Offered());
        rig.Server.Conditions.PackMade = null;
        Assert.Equal(("first", null, "first"), Offered());
    }

    [Fact]
    public void Rebuilt_content_is_served_without_a_restart()
    {
        Assert.Equal("first", rig.NewDevice().Send(new AppInfoRequest(null)).ServerInfo.ResourceVersion);

        rig.Publish(SmallWorld.Rows(startName: "Cadet"), "second");

        var answer = rig.NewPlayer().Send(new TutorialStepGetRequest());
        Assert.Equal(
            ("second", "Cadet"),
            (answer.ServerInfo.ResourceVersion, answer.UserData!.CommonUserParameter.Name)
        );
    }

    [Fact]
    public void The_server_can_go_away_and_come_back_at_its_address()
    {
        var (client, url) = (rig.NewPlayer(), rig.Server.Url);
        rig.Server.Stop();
        Assert.Throws<HttpRequestException>(client.LogIn);

        rig.Server.Listen();
        client.LogIn();
        Assert.Equal(url, rig.Server.Url);
    }

    [Fact]
    public void What_keeps_the_server_from_starting_is_said_in_a_sentence()
    {
        var port = new Uri(rig.Server.Url).Port;
        Assert.StartsWith($"Port {port} is in use", Failure(rig.Options with { Port = port }));
        Assert.StartsWith(
            "The server cannot keep its data",
            Failure(rig.Options with { DataFolder = rig.Options.Pack.MasterFile })
        );
        Assert.StartsWith(
            "There is no usable content",
            Failure(rig.Options with { Pack = new(rig.Options.DataFolder) })
        );

        static string Failure(ServerOptions options) =>
            Assert.Throws<ServerStartException>(() => GameServer.Start(options)).Message;
    }
}
