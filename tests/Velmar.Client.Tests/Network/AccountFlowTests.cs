/*
 * Plays the account flows through their dialogs against a running local server: linking an account
 * and taking it over, a login held by a ban, and notices left by their close button. A flow that
 * waits for the player is started without being awaited, then driven by taps and by waiting for
 * texts. xUnit makes an instance of the class for each test, so each has its own game and server.
 */
using System.Text.RegularExpressions;
using Velmar.Auth;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.Saves;
using Velmar.Tops;
using Velmar.Transfer;

namespace Velmar.Client.Tests.Network;

public sealed class AccountFlowTests : IDisposable
{
    readonly OnlineGame online = new();

    TestGame Game => online.Game;

    public void Dispose() => online.Dispose();

    /// <summary>
    /// The name must match whole and in case, so error_code and CODE do not count. The code runs to
    /// the end of the address: "code=AbC&amp;state=1" gives "AbC&amp;state=1", with the parameter
    /// after it.
    /// </summary>
    [Theory]
    [InlineData("http://v/done?code=AbC&state=1", "AbC&state=1")]
    [InlineData("http://v/done?error_code=7&code=8", "8")]
    [InlineData("http://v/done?error_code=7", "")]
    [InlineData("http://v/done?CODE=7", "")]
    public void Only_a_parameter_named_code_is_a_code(string address, string expected) =>
        Assert.Equal(
            (expected != "", expected),
            (TransferUtility.GetAuthorizationCodeFromUrl(address, out var code), code)
        );

    [Fact]
    public void An_account_is_linked_on_one_data_folder_and_taken_over_on_another()
    {
        online.LogIn();
        var friendCode = TransferUtility.GetUserId();
        // The flow ends only after the taps below, so running it to its end here would never
        // return.
        TransferUtility.Transition().Forget();
        online.Tap("Link");
        online.Tap("Continue");
        online.WaitFor("This is your transfer PIN");
        // The PIN is shown as eight digits with spaces between them. Labels without one match as
        // an empty text and are dropped, and Single insists that one label is left.
        var pin = DialogManager
            .Instance.Node.FindAllInChildren<TextGraphic>()
            .Select(label => Regex.Match(label.Text, @"(\d ){7}\d").Value)
            .Single(text => text != "");
        online.Tap("Link this account");
        online.WaitFor("is now linked");

        // The new server keeps its folder, and with it the account and the PIN, while the game
        // starts on an empty folder as a second device would.
        online.Restart(Directory.CreateDirectory(Path.Combine(AppPaths.Persistent, "other")).FullName);
        Game.Run(new LoginRepository(RequestFactory.Instance).GetUrlInfo());
        Assert.False(TransferUtility.ExistUserData());
        TransferUtility.OpenTransferCautionDialog().Forget();
        online.Tap("Continue");
        online.WaitFor("Enter your player ID and the transfer PIN");
        // The fields come in page order, player ID first, and the PIN is typed without its spaces.
        var fields = Scenes.Find<Velmar.Ui.Pages.WebViewObject>()!.Node.FindAllInChildren<TextInput>().ToList();
        foreach (var (field, text) in fields.Zip([friendCode, pin.Replace(" ", "")]))
        {
            Game.Tap(field.Node);
            Input.EnterText(text);
        }
        online.Tap("Sign in");
        online.Tap("Continue");
        online.WaitFor(friendCode);
        online.Tap("Transfer");
        online.WaitFor("Welcome back");

        online.LogIn();
        Assert.Equal(friendCode, TransferUtility.GetUserId());
        Assert.True(new TransferredUserSaveData(SaveData.Instance).Data.IsTransferUser);
        Assert.False(new RegulationRepository(RequestFactory.Instance).GetRegulationState().IsUpdated);
    }

    [Fact]
    public void A_ban_holds_the_login_through_the_inquiry_loop_and_the_back_key_ends_it()
    {
        online.LogIn();
        var friendCode = TransferUtility.GetUserId();
        online.Server.Ban(friendCode, "Cheating.", TimeSpan.FromDays(1));
        var title = new TopModel(
            null,
            new LoginRepository(RequestFactory.Instance),
            new RegulationRepository(RequestFactory.Instance),
            AssetManagerUtility.CreateAssetManager(),
            SaveData.Instance
        );

        // The task stays open while the ban's dialogs are up, so it is kept and read at the end.
        var admitted = title.AccountBunProcess(online.LogIn());
        online.WaitFor("2030/04/02 12:00");
        online.Tap("Support");
        online.Tap("Copy");
        online.WaitFor("copied to the clipboard");
        // Each press of back leaves one dialog, from the copied notice to the browser notice and
        // then to the ban itself; only the third press, below, ends the login.
        foreach (var next in new[] { "will open in your browser", "Cheating." })
        {
            DialogManager.Instance.Back();
            online.WaitFor(next);
        }
        Assert.False(admitted.IsCompleted);
        DialogManager.Instance.Back();

        Assert.False(Game.Run(admitted));
        Assert.Equal(friendCode, Application.Clipboard);
    }

    [Fact]
    public void Leaving_a_notice_by_its_close_button_lets_the_caller_go_on_at_the_press()
    {
        var bans = new AccountBanDialogManager();
        var warned = new TaskCompletionSource();
        bans.OpenWarningDialog(warned, "Mind the rules.");
        online.Tap("Close");
        Assert.True(warned.Task.IsCompleted);

        var banned = new TaskCompletionSource();
        bans.OpenAccountBanDialog(banned, "Cheating.", "2025-01-02T03:04:00");
        online.WaitFor("2025/01/02 03:04");
        online.Tap("Support");
        // The first Close leaves the inquiry and the second the ban notice under it.
        online.Tap("Close");
        online.Tap("Close");
        Assert.True(banned.Task.IsCompleted);
    }
}
