/*
 * Plays the client against a local server, or an impostor, to check logins, retries, refusals and
 * the dialogs that report them. A call that meets an error stays pending until its dialog is
 * answered, so a test starts it without waiting, uses WaitFor to step until a text shows, answers
 * with Tap or PressBack, and then lets Game.Run finish the task. Running the task first would wait
 * for an answer that nobody gives. Later tests skip the connection and hand a status and a code
 * straight to NetworkErrorHandler, whose result tells whether to send again. Each case has its own
 * OnlineGame, released in Dispose.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;
using Velmar.Apis.App.Info;
using Velmar.Apis.Users;
using Velmar.Database;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.Records;
using Velmar.Saves;

namespace Velmar.Client.Tests.Network;

public sealed class TransportTests : IDisposable
{
    readonly OnlineGame online = new();

    TestGame Game => online.Game;

    public void Dispose() => online.Dispose();

    [Fact]
    public void The_account_is_the_same_after_both_ends_restart_on_another_port()
    {
        online.LogIn();
        var friendCode = EnvironmentUserList.Saved.FriendCode;
        // The name is changed on the server alone, so the client can learn "Rin" only by logging
        // in again. The unchanged friend code shows that the saved account was used and no new one
        // made.
        online.Server.Edit(friendCode, player => player.Common.Name = "Rin");

        online.Restart();
        online.LogIn();

        Assert.Equal(
            (friendCode, "Rin"),
            (EnvironmentUserList.Saved.FriendCode, UserDataCache.Instance.UserData.CommonUserParameter.Name)
        );
    }

    [Fact]
    public void A_lost_answer_is_retried_and_paid_for_once_even_if_another_request_succeeds_meanwhile()
    {
        online.LogIn();
        var friendCode = EnvironmentUserList.Saved.FriendCode;
        online.Server.Edit(friendCode, player => player.Stones.OverwriteFrom(new(120, 0)));
        // The server takes the payment but its answer is lost, which leaves the client unable to
        // tell whether it was charged.
        online.Server.Conditions.DropNextAnswer();

        var cure = OnlineGame.Request.Send(new StaminaCureRequest(0, (int)ContentCategory.MixStoreCoin, 50));
        online.WaitFor("could not be reached");
        // Another request succeeds between the loss and the retry, so the retry must still be
        // recognised as the same purchase. Paid once, 120 stones become 70; paid twice, they would
        // be 20.
        Game.Run(OnlineGame.Request.Send(new AppInfoRequest(null)));
        online.Tap("Retry");
        Game.Run(cure);

        Assert.Equal(70, UserDataCache.Instance.UserData.UserPurchase!.UserPurchasePointQuantity!.Free);
        Assert.Equal(70, online.Server.Read(friendCode, player => player.Stones.Free));
        AssertOverlayIsBalanced();
    }

    /// <summary>
    /// The code shown is the status received, even 200 when the header or body makes no sense, and
    /// 0 when no HTTP answer could be read. A null answer means silence until the call times out.
    /// </summary>
    [Theory]
    [InlineData(null, "taking too long")]
    [InlineData("HTTP/1.1 502 Bad Gateway\r\nContent-Length: 8\r\n\r\n<h1>oops", "ErrorCode : 502")]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 24\r\n\r\nAAAAAAAAAAAAAAAAAAAAAA==", "ErrorCode : 200")]
    [InlineData("HTTP/1.1 200 OK\r\nX-CONTENT-ENCODING: zz\r\nContent-Length: 0\r\n\r\n", "ErrorCode : 200")]
    [InlineData("not HTTP at all\r\n\r\n", "ErrorCode : 0")]
    public void A_slow_or_nonsensical_server_is_met_with_the_retry_dialog(string? answer, string shown)
    {
        // Port 0 lets the system pick a free port, so the address can be read only after Start.
        using var impostor = new TcpListener(IPAddress.Loopback, 0);
        impostor.Start();
        OnlineGame.PointAt($"http://{impostor.LocalEndpoint}");
        // Only the silent case changes this value, as it has no answer to wait for; the others
        // assign what is already there.
        Background.HoldsClockFor = answer is null ? TimeSpan.Zero : Background.HoldsClockFor;

        var call = OnlineGame.Request.Send(new AppInfoRequest(null));
        using var first = impostor.AcceptTcpClient();
        // Waits for the request to begin arriving, so that the answer does not precede it. The
        // connection then stays open to the end of the test, since closing it would turn silence
        // into a different error.
        first.GetStream().ReadAtLeast(new byte[4096], 1);
        first.GetStream().Write(Encoding.ASCII.GetBytes(answer ?? ""));
        online.WaitFor(shown);

        // The call still waits for the player here, yet the overlay must already be released, or
        // it would cover the dialog's wait.
        Assert.False(call.IsCompleted);
        AssertOverlayIsBalanced();
    }

    [Fact]
    public void A_refusal_shows_its_row_and_ends_the_call_without_logging_a_fault()
    {
        online.LogIn();
        // With no stones the price of 50 cannot be paid, which brings about the refusal 10016.
        online.Server.Edit(EnvironmentUserList.Saved.FriendCode, player => player.Stones.OverwriteFrom(new(0, 0)));
        var closings = 0;
        var request = OnlineGame.Request;
        request.OnCloseErrorDialog.Subscribe(_ => closings++);

        List<LogEntry> logged = [];
        Action<LogEntry> collect = logged.Add;
        // Attached before the request starts and removed in the finally block even if an assertion
        // fails, because the event is static and would otherwise keep the collector.
        Log.Written += collect;
        try
        {
            var cure = request.Send(new StaminaCureRequest(0, (int)ContentCategory.MixStoreCoin, 50));
            // The task is let go as by a caller that does not wait, but also kept, so that its
            // exception can be checked below.
            cure.Forget();
            online.WaitFor("You do not have enough stones.\nErrorCode : 10016");
            online.PressBack();

            Assert.Throws<RequestFailedException>(() => Game.Run(cure));
        }
        finally
        {
            Log.Written -= collect;
        }
        Assert.Equal(1, closings);
        // The player is told; the log notes no warning.
        Assert.DoesNotContain(logged, entry => entry.Level > LogLevel.Info);
        AssertOverlayIsBalanced();
    }

    /// <summary>The request that went out is let go of once its call has ended, with an answer or a refusal.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_request_sent_is_released_when_its_call_ends(bool refused)
    {
        var token = online.LogIn().Token;
        online.Server.Edit(EnvironmentUserList.Saved.FriendCode, player => player.Stones.OverwriteFrom(new(0, 0)));
        // Built apart from the game's own requester, so it needs the address and the token of the
        // login above to act for the same account.
        var request = new WatchedRequest($"{online.Server.Url}/", token!);

        if (refused)
        {
            var cure = request.Send(new StaminaCureRequest(0, (int)ContentCategory.MixStoreCoin, 50));
            cure.Forget();
            online.WaitFor("ErrorCode : 10016");
            online.PressBack();
            Assert.Throws<RequestFailedException>(() => Game.Run(cure));
        }
        else
            Game.Run(request.Send(new AppInfoRequest(null)));

        var sent = Assert.Single(request.Sent);
        // Disposing a request message disposes its content too, and reading disposed content
        // throws; that is how the release becomes visible.
        Assert.Throws<ObjectDisposedException>(() => sent.Content!.ReadAsStream());
    }

    /// <summary>
    /// Before the application info a lost answer can only be tried again; after it, the back key gives up the call and
    /// stays on the screen, while the second button heads for the title once the requester's own task has run.
    /// </summary>
    [Theory]
    [InlineData(false, "Retry", true, false)]
    [InlineData(false, null, true, false)]
    [InlineData(true, "Retry", true, false)]
    [InlineData(true, null, false, false)]
    [InlineData(true, "To title", false, true)]
    public void A_network_error_is_retried_as_the_player_answers(
        bool hasInfo,
        string? tapped,
        bool retries,
        bool headsForTitle
    )
    {
        // The resource address stands for the application info: without it the dialog lacks the
        // second button, and the back key counts as a retry.
        AssetManagerUtility.ResourceUrl = hasInfo ? "http://assets.example" : null;
        List<int> before = [];
        var handling = new NetworkErrorHandler().HandleNetworkError(
            408,
            "Request timeout",
            // Never done, so that the move to a title this game has no screen for is held back.
            code =>
            {
                before.Add(code);
                return new TaskCompletionSource().Task;
            }
        );
        online.WaitFor("taking too long");
        Assert.Equal(hasInfo, Shows("To title"));
        if (tapped is null)
            online.PressBack();
        else
            online.Tap(tapped);

        Assert.Equal(retries, Game.Run(handling));
        // The handler's result can come before the callback has run. The extra second gives it
        // time to record 408, and in the other rows shows that it is not called.
        Game.StepSeconds(1);
        Assert.Equal(headsForTitle ? [408] : [], before);

        // Markup tags are cut out first, since a tag inside the caption would break up the text
        // searched for.
        static bool Shows(string text) =>
            DialogManager
                .Instance.Node.FindAllInChildren<TextGraphic>()
                .Any(label => Regex.Replace(label.Text, "<[^>]*>", "").Contains(text));
    }

    /// <summary>A move home, or to the arena for its own code, ends the call while its dialog is still open.</summary>
    [Theory]
    [InlineData(50001)]
    [InlineData(51004)]
    public void An_error_that_moves_the_player_ends_the_call_before_its_dialog_is_closed(int code)
    {
        var handling = new NetworkErrorHandler().HandleApplicationError(new(code, "Gone."), 400, null);
        online.WaitFor("Gone.");

        // No button is pressed, so the task can finish only if it does not depend on the dialog.
        Assert.False(Game.Run(handling));
        Assert.True(DialogManager.Instance.IsShow);
    }

    [Theory]
    [InlineData("http://store.example/velmar", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("calc.exe", false)]
    public void Only_a_web_address_from_the_server_is_opened(string link, bool opens)
    {
        List<string> opened = [];
        Application.UrlOpened += opened.Add;
        // For this code the link travels in the place of the message. The button ends the call
        // with false whether or not the link is opened.
        var handling = new NetworkErrorHandler().HandleApplicationError(
            new(ErrorDefine.AppVersionErrorCode, link),
            400,
            null
        );
        online.Tap(ErrorDefine.OpenStoreText);

        Assert.False(Game.Run(handling));
        // This creates a new delegate, but delegates with the same target and method are equal, so
        // the one added above is removed.
        Application.UrlOpened -= opened.Add;
        Assert.Equal(opens ? [link] : [], opened);
    }

    /// <summary>
    /// IsType wants the exact class, so a class derived from the expected one would fail.
    /// </summary>
    [Theory]
    [InlineData(9011, typeof(MessageError))]
    [InlineData(9006, typeof(RetryableError))]
    [InlineData(9026, typeof(RebootTopError))]
    [InlineData(50001, typeof(RebootHomeError))]
    [InlineData(51004, typeof(AnyTransitionError))]
    [InlineData(50012, typeof(BattleSaveDataDeleteError))]
    public void A_code_has_the_kind_of_its_row(int code, Type kind) =>
        Assert.IsType(kind, ErrorFactory.Create(new(code, null)));

    /// <summary>
    /// A row of the external kind, or of a kind that the game does not know, asks to retry with the retry captions,
    /// which show their keys when they have no text; the other kinds, the retry kind among them, leave a caption
    /// without text empty.
    /// </summary>
    [Theory]
    [InlineData(5, true, true)]
    [InlineData(9, true, true)]
    [InlineData(2, true, false)]
    [InlineData(1, false, false)]
    public void A_row_of_the_external_or_an_unknown_kind_retries_with_the_retry_captions(
        int kind,
        bool retries,
        bool showsKeys
    )
    {
        // Loads a single error row of the kind under test and leaves out the texts of the
        // ERROR_BUTTON captions, so that a caption falling back to its key can be told from an
        // empty one.
        DatabaseManager.Instance.Preload(
            MasterFileWriter.Write([
                new Database.Error.ErrorMaster(5005, "Fault", kind),
                new Database.Texts.Errors.ErrorTextMaster { Key = "Fault", Value = "Something went wrong" },
                new Database.Texts.Errors.ErrorTextMaster { Key = "ERROR_HEADER", Value = "Error" },
                new Database.Texts.Commons.CommonTextMaster { Key = "Close", Value = "Close" },
                new Database.Texts.Commons.CommonTextMaster { Key = "Ok", Value = "OK" },
                new Database.Texts.Commons.CommonTextMaster { Key = "Cancel", Value = "Cancel" },
            ]),
            RecordCodec.Resolver
        );

        AssetManagerUtility.ResourceUrl = "http://assets.example";
        var error = ErrorFactory.Create(new(5005, null));
        new NetworkErrorHandler().HandleApplicationError(new(5005, null), 400, null).Forget();
        online.WaitFor("Something went wrong");

        Assert.Equal(retries, error is RetryableError);
        // Ordinal order puts CANCEL before OK, as in the expected list, whatever the order of the
        // labels in the dialog.
        Assert.Equal(
            showsKeys ? ["ERROR_BUTTON_CANCEL_TEXT_0002", "ERROR_BUTTON_OK_TEXT_0002"] : [],
            DialogManager
                .Instance.Node.FindAllInChildren<TextGraphic>()
                .Select(label => label.ShownText)
                .Where(text => text.StartsWith("ERROR_BUTTON", StringComparison.Ordinal))
                .Order(StringComparer.Ordinal)
        );
        // The text tables report the captions they lack.
        Assert.All(
            Game.TakeErrors(),
            entry => Assert.StartsWith("Missing text: ErrorText.ERROR_BUTTON", entry.Message)
        );
    }

    /// <summary>Status 503 and code 9007 mean maintenance before the code's row is looked at; code 0 is no error to show.</summary>
    [Theory]
    [InlineData(503, 9003, "Under maintenance")]
    [InlineData(400, 9007, "Under maintenance")]
    [InlineData(503, 9010, "Under maintenance")]
    [InlineData(400, 9003, "A new version of the app has been released.\nPlease update it in the store.")]
    [InlineData(400, 9010, "This feature is closed for maintenance. Please come back later.\nErrorCode : 9010")]
    [InlineData(503, 0, null)]
    public void The_status_and_the_code_choose_the_dialog(int status, int code, string? shown)
    {
        // Code 9003 asks for an update under status 400 but means maintenance under 503. Code 0
        // wins even over 503: the handler ends with false and opens nothing.
        var handling = new NetworkErrorHandler().HandleApplicationError(new(code, null), status, null);

        if (shown is null)
            Assert.False(Game.Run(handling));
        else
            online.WaitFor(shown);
        Assert.Equal(shown is not null, DialogManager.Instance.IsShow);
    }

    /// <summary>A new day returns to the title like a lost session, but is not told as a fault.</summary>
    [Theory]
    [InlineData(9026, "A new day", "OK", false)]
    [InlineData(9020, "Session ended", "To title", true)]
    public void A_return_to_the_title_shows_the_code_unless_a_new_day_began(
        int code,
        string title,
        string button,
        bool showsCode
    )
    {
        new NetworkErrorHandler().HandleApplicationError(new(code, "The title awaits."), 400, null).Forget();

        // WaitFor returns the label it found, so the message itself is searched for the code:
        // present for 9020, absent for 9026.
        Assert.Equal(showsCode, online.WaitFor("The title awaits.").Text.Contains($"ErrorCode : {code}"));
        online.WaitFor(title);
        online.WaitFor(button);
    }

    [Fact]
    public void A_code_that_the_table_lacks_is_told_as_a_message_and_ends_the_call()
    {
        // With no row to supply a text, the server's own message is shown with the code below it,
        // and closing it with the back key gives false, so nothing is sent again.
        var handling = new NetworkErrorHandler().HandleApplicationError(
            new(99999, "The arena is closed tonight."),
            400,
            null
        );
        online.WaitFor("The arena is closed tonight.\nErrorCode : 99999");
        online.PressBack();

        Assert.False(Game.Run(handling));
    }

    /// <summary>With its count at zero, the overlay stays up until the last of two users has gone.</summary>
    void AssertOverlayIsBalanced()
    {
        // Two shows and two hides reveal a count that was off before. Starting from one left over,
        // the overlay would still be up after the second hide; starting from minus one, it would
        // go down after the first. The two seconds give it time to disappear.
        var overlay = LoadingManager.Instance;
        overlay.Show(LoadingTipsType.None, LoadingType.Transition);
        overlay.Show(LoadingTipsType.None, LoadingType.Transition);
        foreach (var isUp in new[] { true, false })
        {
            overlay.Hide(LoadingType.Transition);
            Game.StepSeconds(2);
            Assert.Equal(isUp, overlay.IsLoading);
        }
    }

    /// <summary>A request after login that keeps what it sent.</summary>
    sealed class WatchedRequest(string rootUrl, string authToken)
        : RequestBase(
            rootUrl,
            new NullAssetManager(),
            new Encryption.Aes256Encryptor(Settings.Current.ApiKey),
            new NetworkErrorHandler(),
            NoticeQueue.Instance
        )
    {
        /// <summary>
        /// Holds references without owning them: the test reads the message after the base class
        /// has finished with it.
        /// </summary>
        public List<HttpRequestMessage> Sent { get; } = [];

        protected override void SetHeaderCore(HttpRequestMessage request)
        {
            // Adds the login token as plain text, without the format check of the typed headers,
            // and then keeps the message before it goes out.
            request.Headers.TryAddWithoutValidation(Define.AuthHeaderKey, $"{Define.AuthHanderValue} {authToken}");
            Sent.Add(request);
        }
    }
}
