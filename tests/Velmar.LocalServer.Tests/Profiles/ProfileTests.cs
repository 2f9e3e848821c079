/*
 * Checks profile edits by sending requests as a new player and comparing the answers. One test
 * makes accepted edits, restarts the rig and looks at what a fresh login returns, while the other
 * sends values that must each be refused with a given code. xUnit builds a new instance for each
 * test, so every test has its own rig, which Dispose closes afterwards.
 */
using Velmar.Apis;
using Velmar.Apis.Users.Profile;
using Velmar.Apis.Users.Profile.Edit;

namespace Velmar.LocalServer.Tests.Profiles;

public sealed class ProfileTests : IDisposable
{
    readonly ServerRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Edits_keep_through_a_restart_and_the_profile_shows_one_unit()
    {
        var client = rig.NewPlayer();
        var user = client.LogIn();
        var (arv, pilot) = (user.UserArvParameters!.First().ArvId, user.UserPilotParameters!.First().CharacterId);

        client.Send(new UserEditNameRequest("  Wren Alder "));
        client.Send(new UserEditCommentRequest("Flying the night watch."));
        client.Send(new UserEditProfileArvRequest(arv));
        // Choosing the pilot after the Arv must clear the Arv: the answer holds the pilot's id and
        // 0, so the profile shows one of the two at a time.
        var shown = client.Send(new UserEditProfileCharacterRequest(pilot)).UserData!.CommonUserParameter!;
        Assert.Equal((pilot, 0), (shown.ProfileCharacterId, shown.ProfileArvId));
        client.Send(new VisibleFriendCodeRequest(false));
        rig.Restart();
        client.Authenticate();

        var stored = client.LogIn().CommonUserParameter!;
        // The name was sent with spaces around it and has to come back trimmed.
        Assert.Equal(
            ("Wren Alder", "Flying the night watch.", pilot, false),
            (stored.Name, stored.Comment, stored.ProfileCharacterId, stored.IsVisibleFriendCode)
        );
        Assert.Contains(arv, client.Send(new UserProfileTopRequest()).Action.ArvIds);
        var progress = client.Send(new UserProgressRequest()).Action.ProgressData;
        Assert.True(progress.AcquiredArvCount > 0 && progress.AcquiredArvCount <= progress.ArvCount);
        Assert.True(DateTime.TryParse(progress.UserCreatedAt, out _));
    }

    [Fact]
    public void A_name_or_comment_that_would_not_show_as_it_reads_is_refused()
    {
        var client = rig.NewPlayer();
        client.LogIn();
        (IApiRequest<ResponseBase> Request, ErrorCode Code)[] cases =
        [
            (new UserEditNameRequest("   "), ErrorCode.InvalidName),
            (new UserEditNameRequest(new string('x', 13)), ErrorCode.InvalidName),
            (new UserEditNameRequest("<b>Wren</b>"), ErrorCode.InvalidName),
            (new UserEditNameRequest("Wren\u202E"), ErrorCode.InvalidName),
            (new UserEditCommentRequest(new string('x', 61)), ErrorCode.InvalidComment),
            (new UserEditCommentRequest("line\nbreak"), ErrorCode.InvalidComment),
            (new UserEditCommentRequest("zero\u200Bwidth"), ErrorCode.InvalidComment),
            (new UserEditProfileArvRequest(999999), ErrorCode.UnitNotOwned),
            (new UserEditProfileCharacterRequest(999999), ErrorCode.UnitNotOwned),
        ];
        // The lengths 13 and 61 are refused, and the edit below with 12 characters goes through,
        // so the name limit includes 12.
        Assert.All(cases, refused => Assert.Equal(refused.Code, client.Refused(refused.Request)));
        Assert.Equal(
            new string('x', 12),
            client.Send(new UserEditNameRequest(new string('x', 12))).UserData!.CommonUserParameter!.Name
        );
    }
}
