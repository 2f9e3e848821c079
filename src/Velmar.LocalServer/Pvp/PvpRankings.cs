using Velmar.Apis.Pvp;
using Velmar.Database.PvP;

namespace Velmar.LocalServer;

/// <summary>
/// A season's ranking: the drill programs and the player, by their best match of the season. The player stands in it
/// once they have fought a match; a program's scores follow from its number and the season.
/// </summary>
static class PvpRankings
{
    /// <summary>The most rows a page may have.</summary>
    const int LongestPage = 100;

    sealed record Entry(int Score, int PvpClass, PvpRoster.Bot? Bot);

    [Endpoint]
    static PvpRankingData Ranking(Player player, PvpRankingRequest request)
    {
        player.Master.PvpSeasonMasterTable.FindBySeasonId(request.SeasonId);
        Refusal.Unless(request.RankingRange is > 0 and <= LongestPage && request.TargetPageNo >= 1);
        Refusal.Unless(
            request.PvpClass == 0 || player.Master.PvpClassMasterTable.TryFindByPvpClass(request.PvpClass, out _)
        );
        var standing = PvpSeason.Standing(player);
        var entries = Entries(player, request.SeasonId, request.PvpClass);

        // The first page holds one row more, so that a full first page tells the game that another follows.
        var (skip, take) =
            request.TargetPageNo == 1
                ? (0, request.RankingRange + 1)
                : ((request.TargetPageNo - 1) * request.RankingRange + 1, request.RankingRange);
        var power = PvpDecks.LineupPower(player);
        return new([
            .. entries
                .Index()
                .Skip(skip)
                .Take(take)
                .Select(entry => Row(player, standing, entry.Index + 1, entry.Item, power)),
        ]);
    }

    static PvpRankingUserData Row(Player player, PvpStanding standing, int place, Entry entry, int playerPower)
    {
        if (entry.Bot is not { } bot)
            return new(place, entry.PvpClass, entry.Score, playerPower, OwnProfile(player, playerPower));
        var power = PvpRoster
            .Decks(player, bot, PvpSeason.DeckCount(player.Master, bot.PvpClass), bot.PvpClass)
            .Sum(deck => deck.CombatPower);
        return new(place, bot.PvpClass, entry.Score, power, PvpRoster.Profile(player, bot, power));
    }

    static Apis.Users.ProfileUserData OwnProfile(Player player, int power) =>
        new(
            player.Common.Name ?? "",
            player.Common.Rank,
            player.Common.ProfileArvId,
            player.Common.ProfileCharacterId,
            player.Account.FriendCode ?? "",
            player.Common.TitleId,
            player.Common.Comment ?? "",
            null,
            power,
            player.Common.IsVisibleFriendCode,
            power
        );

    /// <summary>Best first; the player after the programs that share their score.</summary>
    static List<Entry> Entries(Player player, int seasonId, int pvpClass)
    {
        var standing = player.State<PvpStanding>();
        List<Entry> entries =
        [
            .. PvpRoster
                .All(player.Master)
                .Select(bot => new Entry(PvpRoster.HighScore(bot, seasonId), bot.PvpClass, bot)),
        ];
        var own =
            seasonId == standing.SeasonId ? new Entry(standing.HighScore, standing.PvpClass, null)
            : seasonId == PreviousSeasonId(player) && standing.Previous.HighScore > 0
                ? new Entry(standing.Previous.HighScore, standing.Previous.PvpClass, null)
            : null;
        if (own is { Score: > 0 })
            entries.Add(own);
        return
        [
            .. entries
                .Where(entry => pvpClass == 0 || entry.PvpClass == pvpClass)
                .OrderByDescending(entry => entry.Score)
                .ThenBy(entry => entry.Bot is null),
        ];
    }

    static int PreviousSeasonId(Player player) =>
        player
            .Master.PvpSeasonMasterTable.All.Where(season => season.SeasonId < player.State<PvpStanding>().SeasonId)
            .Select(season => season.SeasonId)
            .DefaultIfEmpty()
            .Max();

    /// <summary>The player's place in a season's ranking, of all or of one class; 0 while they stand in none.</summary>
    public static int PlaceOf(Player player, int seasonId, int pvpClass) =>
        Entries(player, seasonId, pvpClass).FindIndex(entry => entry.Bot is null) + 1;

    /// <summary>The best score among the programs of a class at a place, or 0 past the last.</summary>
    public static int ScoreAt(Player player, int seasonId, int pvpClass, int place) =>
        place < 1
            ? 0
            : Entries(player, seasonId, pvpClass)
                .Where(entry => entry.Bot is not null)
                .Select(entry => entry.Score)
                .ElementAtOrDefault(place - 1);

    /// <summary>The last place of a class of so many that a percentage of them reaches.</summary>
    public static int Border(int members, int percent) => percent <= 0 ? 0 : Math.Max(1, members * percent / 100);

    /// <summary>The band of the ranking's rewards that a place falls in; none for no place.</summary>
    public static PvpRankingRewardMaster? BandOf(MemoryDatabase master, int place) =>
        place < 1 ? null : master.PvpRankingRewardMasterTable.All.FirstOrDefault(band => Holds(band, place));

    /// <summary>A band runs from its first place to its last, or is open from its first place down.</summary>
    static bool Holds(PvpRankingRewardMaster band, int place) =>
        band.RankingMin == 0 ? place >= band.RankingMax : place >= band.RankingMin && place <= band.RankingMax;

    /// <summary>The score that reaches the band above the player's place, or 0 at the top band.</summary>
    public static int NextRewardScore(Player player, int seasonId, int place)
    {
        var bands = player
            .Master.PvpRankingRewardMasterTable.All.OrderBy(band =>
                band.RankingMin == 0 ? band.RankingMax : band.RankingMin
            )
            .ToList();
        if (bands.Count == 0)
            return 0;
        var current = place < 1 ? bands.Count : bands.FindIndex(band => Holds(band, place));
        if (current <= 0)
            return 0;
        var above = bands[current - 1];
        var lastPlace = above.RankingMin == 0 ? above.RankingMax : above.RankingMax;
        return ScoreAt(player, seasonId, pvpClass: 0, lastPlace) + 1;
    }
}
