using Velmar.Auth;
using Velmar.Defines;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.Saves;

namespace Velmar.Drive;

/// <summary><c>begin home</c>: the way in of a player who has answered every first-run question already.</summary>
static class Arrival
{
    public static void AtHome(Player player)
    {
        var isNew = string.IsNullOrEmpty(EnvironmentUserList.SavedUuid);
        if (isNew && player.EmbeddedServer?.CreateSettledAccount() is { } account)
        {
            var accounts = new EnvironmentUserSaveData(SaveData.Instance);
            accounts.SetUuid(account.Uuid);
            accounts.SetFriendCode(account.FriendCode);
        }
        new SaveSystemSettings(SaveData.Instance).Save();

        player.Begin(Game.Start);
        player.WaitUntil(() => Initializer.MasterLoaded, "the master data");
        AcceptEverything();
        player.Tap(new Target.ByPath("start"));
        // Another server's account can only be made as a player makes it.
        if (isNew && player.EmbeddedServer is null)
        {
            player.Tap(new Target.ByText(ExternalTextLoader.GetText<ExternalTextLoader.TransferText>("NewGame")));
            player.Tap(new Target.ByPath("skip"));
        }
        player.WaitUntil(() => Sight.ScreenId == nameof(SceneDefine.Home), "the home screen");
        player.WaitIdle();
        // The home greets a player from the title with the news and its pop-ups, which such a player has read.
        for (var read = 0; read < GreetingDialogs && DialogManager.Instance.IsShow; read++)
        {
            player.Back();
            player.WaitIdle();
        }
    }

    /// <summary>
    /// <c>enter</c>: the way in of a player whose game went away at some moment, the first start included. It answers
    /// whatever the title asks, as that player would, and ends once home is idle with nothing open: the login bonus
    /// sheets of a new day are skipped.
    /// </summary>
    public static void Returning(Player player)
    {
        for (var answered = 0; ; answered++)
        {
            if (answered > LongestWayIn)
                throw new PlayFailure($"The way in asked more than {LongestWayIn} questions.");
            player.WaitIdle();
            if (IsHome && !DialogManager.Instance.IsShow && !Sight.HasLoginBonusSheet)
                return;
            Target? reply = null;
            player.WaitUntil(
                () =>
                    (reply = WayIn.FirstOrDefault(answer => answer.IsAsked() && Takes(answer.Reply)).Reply) is not null
                    || IsHome,
                "a question of the way in"
            );
            // At home, what is still open is a greeting.
            if (reply is null)
                player.Back();
            else
                player.Tap(reply);
        }
    }

    static bool IsHome => Sight.ScreenId == nameof(SceneDefine.Home);

    static bool Takes(Target target) => target.FindPoint<IPressHandler>() is not null;

    const int LongestWayIn = 30;

    static string NewGame => ExternalTextLoader.GetText<ExternalTextLoader.TransferText>("NewGame");

    /// <summary>In order: the first that is asked, and whose reply can be tapped, is answered.</summary>
    static readonly (Func<bool> IsAsked, Target Reply)[] WayIn =
    [
        (() => Sight.HasDialog("TermsOfService"), new Target.ByPath("agreeButton")),
        (() => Sight.HasDialog("PrivacyOption"), new Target.ByText("Do not allow")),
        (() => Sight.HasDialog("FirstTimeOption"), new Target.ByText("OK")),
        (() => Sight.Shows(NewGame), new Target.ByText(NewGame)),
        (() => Sight.HasDialog("InfoList"), new Target.ByPath("closeButton")),
        (() => Sight.Shows("Skip"), new Target.ByText("Skip")),
        (() => Sight.ScreenId == nameof(SceneDefine.Top) && !DialogManager.Instance.IsShow, new Target.ByPath("start")),
    ];

    /// <summary>The news list, and then each pop-up.</summary>
    const int GreetingDialogs = 4;

    static void AcceptEverything()
    {
        var regulations = new RegulationRepository(RequestFactory.Instance);
        var newest = regulations.GetRegulationState();
        regulations.UpdateTermsOfServicesVersion(newest.TermsOfServiceVersion);
        regulations.UpdatePrivacyPolicyVersion(newest.PrivacyPolicyVersion);
        regulations.UpdatePrivacyOptionVersion(newest.PrivacyOptionVersion);
        regulations.UpdateGlobalConsentVersion(newest.GlobalConsentVersion);
    }
}
