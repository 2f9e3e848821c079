using Velmar.Apis.Users.Title;

namespace Velmar.LocalServer;

/// <summary>The titles that a player holds, and the one that they show.</summary>
static class Titles
{
    /// <summary>A rank that has a title finds it at this id plus the rank.</summary>
    const int RankTitles = 100;

    [Endpoint]
    static void Edit(Player player, TitleEditRequest request)
    {
        Refusal.Unless(player.Titles.Contains(request.TargetTitleId), ErrorCode.TitleNotOwned);
        player.Common.TitleId = request.TargetTitleId;
    }

    [Endpoint]
    static void Checked(Player player, TitleCheckedRequest _)
    {
        foreach (var title in player.Titles)
            title.IsNew = false;
    }

    [Listener]
    static void Award(Player player, RankReached reached)
    {
        if (player.Master.TitleParamMasterTable.TryFindByTitleId(RankTitles + reached.Rank, out var title))
            player.Grant(ContentCategory.Title, title.TitleId, 1);
    }
}
