using Velmar.Apis.Users.Profile;
using Velmar.Apis.Users.Profile.Edit;

namespace Velmar.LocalServer;

/// <summary>
/// The player's public profile: name, comment, the unit shown and whether the friend code is. A name or a comment is
/// taken only as a line that shows as it reads, within the tables' length.
/// </summary>
static class Profiles
{
    [Endpoint]
    static UserProfileTopData Top(Player player, UserProfileTopRequest _) =>
        new([.. player.Arvs.Select(arv => arv.ArvId).Distinct().Order()]);

    [Endpoint]
    static UserProgressData Progress(Player player, UserProgressRequest _) => new(ProgressOf(player));

    /// <summary>What a player's profile tells of how far they are.</summary>
    public static UserProfileProgressData ProgressOf(Player player)
    {
        var master = player.Master;
        return new(
            0,
            0,
            0,
            player.LastClearedQuestId,
            player.Arvs.Select(arv => arv.ArvId).Distinct().Count(),
            master.ArvParamMasterTable.Count,
            player.Pilots.Count,
            master.PilotParamMasterTable.Count,
            player.Scenecards.Select(card => card.ScenecardId).Distinct().Count(),
            master.ScenecardParamMasterTable.Count,
            player.State<PvpStanding>().BestRanking,
            0,
            player.Common.CreatedAt ?? player.Now.ToTimestamp()
        );
    }

    [Endpoint]
    static void EditName(Player player, UserEditNameRequest request)
    {
        var name = request.Name?.Trim();
        Refusal.Unless(PlayerTexts.IsName(player.Master, name), ErrorCode.InvalidName);
        player.Common.Name = name;
    }

    [Endpoint]
    static void EditComment(Player player, UserEditCommentRequest request)
    {
        var comment = request.Comment?.Trim();
        Refusal.Unless(
            PlayerTexts.IsLine(comment, player.Master.UserNumber(UserDefine.CommentLengthMax)),
            ErrorCode.InvalidComment
        );
        player.Common.Comment = comment;
    }

    /// <summary>A profile shows one unit: choosing a pilot puts the Arv away, and the other way round.</summary>
    [Endpoint]
    static void EditCharacter(Player player, UserEditProfileCharacterRequest request)
    {
        player.Pilots.Require(request.CharacterId, ErrorCode.UnitNotOwned);
        (player.Common.ProfileCharacterId, player.Common.ProfileArvId) = (request.CharacterId, 0);
    }

    [Endpoint]
    static void EditArv(Player player, UserEditProfileArvRequest request)
    {
        Refusal.Unless(player.Arvs.Any(arv => arv.ArvId == request.ArvId), ErrorCode.UnitNotOwned);
        (player.Common.ProfileArvId, player.Common.ProfileCharacterId) = (request.ArvId, 0);
    }

    [Endpoint]
    static void VisibleFriendCode(Player player, VisibleFriendCodeRequest request) =>
        player.Common.IsVisibleFriendCode = request.IsVisible;
}
