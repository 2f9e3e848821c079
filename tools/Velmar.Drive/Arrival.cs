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
