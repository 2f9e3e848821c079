using System.Text.Json;
using Velmar.Apis.Home;
using Velmar.Apis.Home.Favorite;

namespace Velmar.LocalServer;

/// <summary>The home screen: each visit grants the day's login bonuses, and names the banners and the news version.</summary>
static class HomeTop
{
    const string NewsIndex = "news/index.json";

    [Endpoint]
    static HomeTopData Top(Player player, HomeTopRequest _) =>
        new(LoginBonuses.Visit(player), NewsVersion(player), Banners(player));

    /// <summary>What the dress-up editor may choose from: one entry a kind and id, the stored favourites among them.</summary>
    [Endpoint]
    static HomeFavoriteListData FavoriteList(Player player, HomeFavoriteListRequest _) =>
        new(
            [.. Distinct(player.Arvs.Select(arv => new FavoriteContentData(arv.ArvId, arv.CreatedAt)))],
            [.. player.Collected(ContentCategory.Background).Select(id => new FavoriteContentData(id, ""))],
            [.. player.Collected(ContentCategory.Bgm).Select(id => new FavoriteContentData(id, ""))],
            [.. player.Pilots.Select(pilot => new FavoriteContentData(pilot.CharacterId, pilot.CreatedAt))],
            [.. Distinct(player.Scenecards.Select(card => new FavoriteContentData(card.ScenecardId, card.CreatedAt)))]
        );

    /// <summary>Stores all six choices, each of which must be the player's own.</summary>
    [Endpoint]
    static void FavoriteEdit(Player player, HomeFavoriteEditRequest request)
    {
        Refusal.Unless(player.Arvs.Any(arv => arv.ArvId == request.FavoriteArvId), ErrorCode.UnitNotOwned);
        Refusal.Unless(player.Pilots.Contains(request.FavoriteCharaId), ErrorCode.UnitNotOwned);
        Refusal.Unless(
            player.Scenecards.Any(card => card.ScenecardId == request.FavoriteScenecardId),
            ErrorCode.UnitNotOwned
        );
        Refusal.Unless(player.Collected(ContentCategory.Background).Contains(request.FavoriteBackgroundId));
        Refusal.Unless(player.Collected(ContentCategory.Bgm).Contains(request.FavoriteBgmId));
        Refusal.Unless(Enum.IsDefined((HomeDisplayType)request.HomeDisplayType));

        var common = player.Common;
        common.FavoriteArvId = request.FavoriteArvId;
        common.FavoriteCharaId = request.FavoriteCharaId;
        common.FavoriteBackgroundId = request.FavoriteBackgroundId;
        common.FavoriteBgmId = request.FavoriteBgmId;
        common.FavoriteScenecardId = request.FavoriteScenecardId;
        common.HomeDisplayType = request.HomeDisplayType;
    }

    /// <summary>The oldest copy of each id.</summary>
    static IEnumerable<FavoriteContentData> Distinct(IEnumerable<FavoriteContentData> entries) =>
        entries.GroupBy(entry => entry.ContentId).Select(group => group.MinBy(entry => entry.CreatedAt)!);

    /// <summary>Those in their window, highest priority first; the client checks the window again by its clock.</summary>
    static BannerData[] Banners(Player player) =>
        [
            .. from banner in player.Master.HomeBannerMasterTable.All
            where player.Now.IsWithin(banner.StartTime, banner.EndTime)
            orderby banner.Priority descending
            select new BannerData(banner.BannerId),
        ];

    /// <summary>The newest entry's id: it changes whenever news is published, and only then.</summary>
    static int NewsVersion(Player player)
    {
        var file = Path.Combine(player.Call.Pack.Pages, NewsIndex);
        if (!File.Exists(file))
            return 0;
        using var index = JsonDocument.Parse(File.ReadAllBytes(file));
        return index
            .RootElement.GetProperty("info_data")
            .EnumerateArray()
            .Select(entry => entry.GetProperty("info_id").GetInt32())
            .DefaultIfEmpty()
            .Max();
    }
}
